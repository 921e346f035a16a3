using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Maps;

/// <summary>
/// The land as textures for shaders. Each covers <see cref="Area"/>, so a point's coordinates are
/// (xz - Area.Min) / Area.Size, and a pixel holds the value at its middle.
/// </summary>
internal sealed class TownMaps
{
    public const float MetresPerPixel = 2f;

    /// <summary>The height that <see cref="Heights"/> stores as 0.</summary>
    public const float LowestHeight = -8f;

    private static readonly Lazy<TownMaps> Painted = new(() => new(TownLayout.Shared));

    private static readonly Color Meadow = Color.Hex(0x6E9A3A);
    private static readonly Color DryGrass = Color.Hex(0x9BA54E);
    private static readonly Color Rice = Color.Hex(0x7DA642);
    private static readonly Color Undergrowth = Color.Hex(0x3B6A2C);

    private TownMaps(TownLayout town)
    {
        Parallel.For(
            0,
            Ground.Height,
            y =>
            {
                for (var x = 0; x < Ground.Width; x++)
                    Paint(town, x, y);
            }
        );
    }

    public static TownMaps Shared => Painted.Value;

    public static Rect Area => TownFrame.Land;

    /// <summary>The colour of the grass, and in alpha how much bare soil or sand shows through it.</summary>
    public Texture Ground { get; } = Blank("Town ground", isData: false);

    /// <summary>The chance that a plant grows: trees in red, grass in green, oil palms in blue, rice in alpha.</summary>
    public Texture Planting { get; } = Blank("Town planting", isData: true);

    /// <summary>
    /// The land's height above <see cref="LowestHeight"/>: metres in red, 256ths in green; read it unfiltered. Blue is
    /// the share of trees that are coconut palms, alpha the ripeness of the rice.
    /// </summary>
    public Texture Heights { get; } = Blank("Town heights", isData: true);

    /// <summary>The pixel of one of these maps that a point lies in.</summary>
    public static Color Read(Texture map, Vector2 point)
    {
        var pixel = (point - Area.Min) / MetresPerPixel;
        return map[Math.Clamp((int)pixel.X, 0, map.Width - 1), Math.Clamp((int)pixel.Y, 0, map.Height - 1)];
    }

    private static Texture Blank(string name, bool isData) =>
        new(name, (int)(Area.Width / MetresPerPixel), (int)(Area.Height / MetresPerPixel))
        {
            Repeats = false,
            Mipmaps = !isData,
            IsData = isData,
        };

    private void Paint(TownLayout town, int x, int y)
    {
        var point = Area.Min + new Vector2(x + 0.5f, y + 0.5f) * MetresPerPixel;
        var cover = LandCover.At(town, point);
        Planting[x, y] = new Color(cover.Woods, cover.Grass, cover.OilPalms, cover.Rice);

        var dryness = Noise.Layered(point.X / 26f, point.Y / 26f, 2, seed: 22);
        var grass = Color.Mix(Meadow, DryGrass, 2.2f * (dryness - 0.42f));
        var shade = MathF.Max(cover.Woods, 0.7f * cover.OilPalms) * (1.35f - dryness);
        // From afar the terraces are not drawn, and the land under them stands in.
        grass = Color.Mix(grass, Rice, cover.Rice);
        Ground[x, y] = Color
            .Mix(grass, Undergrowth, shade)
            .WithAlpha(cover.Bare + 0.5f * (dryness - 0.5f) * (1f - cover.Bare));

        var height = (int)((town.LandHeight(point) - LowestHeight) * 256f);
        Pixel shares = new Color(0f, 0f, cover.Coconuts, cover.Rice > 0f ? Terraces.RipenessAt(point) : 0f);
        Heights[x, y] = shares with { R = (byte)(height >> 8), G = (byte)height };
    }
}
