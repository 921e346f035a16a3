using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Where a ragdoll's limbs lie: a limb that a wall stands between and the hips has gone into it.</summary>
internal static class Limbs
{
    /// <summary>A face steeper than this is a wall; flatter ones are the ground and floors, which limbs lie on.</summary>
    private const float LeastWallSteepness = 0.7f;

    /// <summary>
    /// A limb whose middle lies nearer a wall, the ground or a kerb than this share of its thickness has sunk into it:
    /// one that rests on them lies a whole radius off.
    /// </summary>
    private const float LeastRestingShare = 0.5f;

    private static readonly Hit[] Hits = new Hit[16];
    private static readonly Collider[] Found = new Collider[16];

    /// <summary>The first limb below the body that is through a wall from the hips, and the wall; null when none is.</summary>
    public static string? ThroughAWall(SceneObject body, SceneObject hips)
    {
        foreach (var limb in body.AllBelow<Body>())
        {
            var way = limb.Owner.Position - hips.Position;
            if (limb.Owner == hips || way.Length() < 0.01f)
                continue;
            var count = Casts.RayAll(hips.Position, way.Normalized, way.Length(), Hits);
            foreach (var hit in Hits.AsSpan(0, count))
            {
                if (hit.IsScenery && MathF.Abs(hit.Normal.Y) < LeastWallSteepness)
                    return $"\"{limb.Owner.Name}\" lies through \"{hit.Owner}\" at {hit.Point}";
            }
        }
        return null;
    }

    /// <summary>The first limb below the body that has sunk into the world, and what into; null when none has.</summary>
    public static string? InsideTheWorld(SceneObject body)
    {
        foreach (var limb in body.AllBelow<RoundCollider>())
        {
            var scale = limb.Owner.WorldScale.X;
            var reach = limb is CapsuleCollider capsule
                ? capsule.Axis * MathF.Max(capsule.Height / 2f - limb.Radius, 0f)
                : default;
            foreach (var end in (ReadOnlySpan<Vector3>)[limb.Center - reach, limb.Center + reach])
            {
                var middle = limb.Owner.PointToWorld(end);
                var count = Casts.Overlap(middle, limb.Radius * scale * LeastRestingShare, Found);
                foreach (var other in Found.AsSpan(0, count))
                {
                    if (other.Body is null && other is not CharacterMover)
                        return $"\"{limb.Owner.Name}\" lies inside \"{other.Owner}\" at {middle}";
                }
            }
        }
        return null;
    }
}
