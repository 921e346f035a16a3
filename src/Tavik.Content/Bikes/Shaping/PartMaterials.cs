using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>
/// What parts are made of. Nearly all of it is paintable, because a part that mixes both kinds takes the player's
/// paint on one and the player's texture on the other.
/// </summary>
internal static class PartMaterials
{
    public static readonly Material Chrome = Paintable("Krom", 0xF2F4F6, metallic: 1f, smoothness: 0.9f);
    public static readonly Material Alloy = Paintable("Aluminium", 0xD5D9DE, metallic: 0.8f, smoothness: 0.62f);
    public static readonly Material Gold = Paintable("Emas", 0xFFC845, metallic: 0.95f, smoothness: 0.82f);
    public static readonly Material Black = Gloss("Hitam", 0x222429);
    public static readonly Material Red = Anodised("Merah", 0xE0262E);
    public static readonly Material Blue = Anodised("Biru", 0x1F7BEA);
    public static readonly Material Purple = Anodised("Ungu", 0x9B3FE0);
    public static readonly Material Carbon = Gloss("Karbon", 0xFFFFFF, Patterns.Carbon());

    public static Material Gloss(string name, uint color, Texture? map = null) =>
        Paintable(name, color, 0f, 0.85f, map);

    public static Material Anodised(string name, uint color) => Paintable(name, color, 0.65f, 0.72f);

    /// <summary>Rubber, plastic, leather and tape.</summary>
    public static Material Soft(string name, uint color, Texture? map = null) => Paintable(name, color, 0f, 0.38f, map);

    private static Material Paintable(string name, uint color, float metallic, float smoothness, Texture? map = null) =>
        new($"{name} ganti warna")
        {
            BaseColor = Color.Hex(color),
            BaseMap = map,
            Metallic = metallic,
            Smoothness = smoothness,
        };
}
