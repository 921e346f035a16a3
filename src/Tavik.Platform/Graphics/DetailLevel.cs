namespace Tavik.Platform.Graphics;

/// <summary>A lighter mesh for a renderer that is at least <paramref name="From"/> metres away.</summary>
/// <param name="Materials">Null keeps the renderer's own.</param>
public readonly record struct DetailLevel(float From, Mesh Mesh, Material[]? Materials = null);
