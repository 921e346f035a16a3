namespace Tavik.Platform.Graphics;

/// <summary>Values that one renderer draws with in place of its shared material's. Null leaves the material's.</summary>
/// <param name="GlossMap">Per point of the surface, how metallic it is (red) and a share of its smoothness (alpha).</param>
public readonly record struct MaterialOverride(
    Color? BaseColor = null,
    Texture? BaseMap = null,
    float? Metallic = null,
    float? Smoothness = null,
    Texture? GlossMap = null
);
