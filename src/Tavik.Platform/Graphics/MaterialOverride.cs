namespace Tavik.Platform.Graphics;

/// <summary>Values that one renderer draws with in place of its shared material's. Null leaves the material's.</summary>
/// <param name="GlossMap">Per point of the surface, how metallic it is (red) and a share of its smoothness (alpha).</param>
/// <param name="HasInkEdges">
/// The gloss map's green holds how much of each texel a printed stamp covers: the stamps' cut edges are drawn where
/// half of it is, sharp at any nearness, with the colour and finish of each side of the cut kept apart.
/// </param>
public readonly record struct MaterialOverride(
    Color? BaseColor = null,
    Texture? BaseMap = null,
    float? Metallic = null,
    float? Smoothness = null,
    Texture? GlossMap = null,
    bool HasInkEdges = false
);
