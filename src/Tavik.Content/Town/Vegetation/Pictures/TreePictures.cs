using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

/// <summary>In the order of their pictures, which tree-picture.glsl repeats.</summary>
internal enum Species
{
    Mango,
    RainTree,
    Coconut,
    FlameTree,
    Teak,
    Bamboo,
    Banana,
    Shrub,
    OilPalm,
}

/// <summary>A square picture of each <see cref="Species"/>, and last the oil palm's crown from above.</summary>
internal static class TreePictures
{
    private static readonly Action<LeafPen>[] Painters =
    [
        Broadleaves.Mango,
        Broadleaves.RainTree,
        Palms.Coconut,
        Broadleaves.FlameTree,
        Broadleaves.Teak,
        Palms.Bamboo,
        Palms.Banana,
        Broadleaves.Shrub,
        Palms.OilPalm,
        Palms.OilPalmFromAbove,
    ];

    private static readonly Lazy<Texture> Painted = new(() =>
        LeafPen.Atlas("Trees", 512, Color.Hex(0x477A32), Painters)
    );

    public static Texture Atlas => Painted.Value;

    /// <summary>A card's width and height in metres, and its smallest and largest scale.</summary>
    public static Vector4 SizeOf(Species species) =>
        species switch
        {
            Species.Mango => new(11f, 11f, 0.75f, 1.25f),
            Species.RainTree => new(13f, 13f, 0.85f, 1.23f),
            Species.Coconut => new(14f, 14f, 0.85f, 1.14f),
            Species.FlameTree => new(11f, 11f, 0.85f, 1.15f),
            Species.Teak => new(14f, 14f, 0.9f, 1.14f),
            Species.Bamboo => new(11f, 11f, 0.8f, 1.15f),
            Species.Banana => new(4.8f, 4.8f, 0.75f, 1.15f),
            Species.Shrub => new(3f, 2.2f, 0.6f, 1.35f),
            _ => new(11f, 11f, 0.9f, 1.09f),
        };

    /// <summary>Undergrowth is not seen from afar.</summary>
    public static bool IsUndergrowth(Species species) => species is Species.Banana or Species.Shrub;

    public static Rect CellOf(Species species) =>
        new(((int)species + 0.01f) / Painters.Length, 0f, 0.98f / Painters.Length, 1f);
}
