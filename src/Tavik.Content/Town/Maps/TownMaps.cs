using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Vegetation;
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
    private static readonly Color Undergrowth = Color.Hex(0x477630);
    private static readonly Color TreeShade = Color.Hex(0x284E2A);

    private TownMaps(TownLayout town)
    {
        Work.For(
            0,
            Ground.Height,
            y =>
            {
                for (var x = 0; x < Ground.Width; x++)
                    Paint(town, x, y);
            }
        );
        (Woods, Plantation) = (TownWoods.PlanTrees(this), TownWoods.PlanOilPalms(this));
        foreach (var tree in Woods.Trees.Concat(Plantation.Trees))
            ShadeGroundUnder(tree);
    }

    public static TownMaps Shared => Painted.Value;

    public static Rect Area => TownFrame.Land;

    /// <summary>The colour of the grass, and in alpha how much bare soil or sand shows through it.</summary>
    public Texture Ground { get; } = Blank("Town ground", isData: false);

    /// <summary>The chance that a plant grows: trees in red, grass in green, oil palms in blue, rice in alpha.</summary>
    public Texture Planting { get; } = Blank("Town planting", isData: true);

    /// <summary>
    /// The ground's height above <see cref="LowestHeight"/>: metres in red, 256ths in green; read it unfiltered. Blue is
    /// the share of trees that are coconut palms.
    /// </summary>
    public Texture Heights { get; } = Blank("Town heights", isData: true);

    public TreePlan Woods { get; }

    public TreePlan Plantation { get; }

    /// <summary>A pixel with a height in its red and green, as in <see cref="Heights"/>.</summary>
    public static Pixel WithHeight(Color rest, float metres)
    {
        var height = (int)((metres - LowestHeight) * 256f);
        return (Pixel)rest with { R = (byte)(height >> 8), G = (byte)height };
    }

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
        var tussocks = Scalar.InverseLerp(0.55f, 0.8f, Noise.Layered(point.X / 7f, point.Y / 7f, 2, seed: 23));
        var grass = Color.Mix(Color.Mix(Meadow, DryGrass, 2.2f * (dryness - 0.42f)), Undergrowth, 0.45f * tussocks);
        var shade = MathF.Max(cover.Woods, 0.7f * cover.OilPalms) * (1.35f - dryness);
        // From afar the terraces are not drawn, and the land under them stands in.
        grass = Color.Mix(grass, Rice, cover.Rice);
        var bare = MathF.Max(cover.Bare, 0.8f * LandCover.OnMeadowPath(point));
        Ground[x, y] = Color.Mix(grass, Undergrowth, shade).WithAlpha(bare + 0.5f * (dryness - 0.5f) * (1f - bare));

        Heights[x, y] = WithHeight(new(0f, 0f, cover.Coconuts), town.OnGround(point).Y);
    }

    /// <summary>Pictures of trees cast no shadow, and would seem to float without this.</summary>
    private void ShadeGroundUnder(PlannedTree tree)
    {
        var middle = (tree.Place - Area.Min) / MetresPerPixel;
        var radius = MathF.Max(1f, tree.Height * (tree.Species == Species.Coconut ? 0.22f : 0.46f) / MetresPerPixel);
        var (first, last) = (Vector2.Max(middle - new Vector2(radius), default), middle + new Vector2(radius));
        for (var y = (int)first.Y; y < MathF.Min(last.Y, Ground.Height); y++)
        {
            for (var x = (int)first.X; x < MathF.Min(last.X, Ground.Width); x++)
            {
                Color lit = Ground[x, y];
                var depth = Scalar.Smooth(1.6f * (1f - Vector2.Distance(new(x + 0.5f, y + 0.5f), middle) / radius));
                Ground[x, y] = Color.Mix(lit, TreeShade.WithAlpha(lit.A * lit.A), 0.6f * depth);
            }
        }
    }
}
