namespace Tavik.Platform.Physics.Geometry;

/// <summary>Where a solid comes nearest to a capsule.</summary>
/// <param name="Distance">From surface to surface; negative when they overlap.</param>
/// <param name="Point">On the solid.</param>
/// <param name="Normal">Towards the capsule.</param>
/// <param name="OnFace">The point lies on a flat face rather than on an edge or a curve.</param>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal, bool OnFace);
