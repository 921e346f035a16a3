/*
 * Paints the textures of the ground, the trail's dirt and the ravine walls, and wraps them in
 * materials that the models of the slope share. Each material is a Lazy: the first thread to ask
 * for it does the painting while others wait, so modelling on several cores gets one copy. The
 * ground's cover is computed point by point from Mountainside and Trail, whereas dirt and cliff
 * are brushwork driven by a seeded Random, where the order of the draws shapes the picture. Both
 * of those repeat, so what crosses their edges has to meet itself.
 */
using Tavik.Content.Pictures;
using Tavik.Content.Town.Ground;
using Tavik.Platform.Graphics;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Downhill;

/// <summary>What the mountainside and its trail are covered with.</summary>
internal static class SlopeMaterials
{
    /// <summary>The length of trail after which <see cref="Dirt"/> repeats.</summary>
    public const float DirtMetres = 12f;

    /// <summary>The vertex colour that warms the town's pale soil into that of the mountain.</summary>
    public static readonly Color Loam = new(0.94f, 0.9f, 0.76f);

    /// <summary>
    /// Along the trail this is 768 / 12 = 64 pixels to the metre; across, it stretches with the
    /// trail's width.
    /// </summary>
    private const int DirtSize = 768;
    private const int CliffSize = 256;

    /// <summary>The height of ravine wall that <see cref="Cliff"/> covers before it repeats.</summary>
    public const float CliffMetres = 5f;

    /// <summary>
    /// Both the dirt and the ravine's wall are mixed from this, which keeps them akin where the
    /// trail breaks off.
    /// </summary>
    private static readonly Color Clay = Hex(0xB98050);
    private static readonly Color Meadow = Hex(0x7CA83E);
    private static readonly Color LushMeadow = Hex(0x5E9634);
    private static readonly Color DryMeadow = Hex(0xA6AA4C);
    private static readonly Color ForestFloor = Hex(0x3A5F28);
    private static readonly Color PlantationFloor = Hex(0x5F9236);

    private static readonly Lazy<Material> MadeGround = new(() =>
        LandMaterials.GroundFor(PaintCover(), Mountainside.Area)
    );
    /// <summary>
    /// TrailModel lays the dirt at the same height as the ground beneath, so it is marked as an
    /// overlay rather than raised.
    /// </summary>
    private static readonly Lazy<Material> MadeDirt = new(() =>
        new("Tanah Jalur")
        {
            BaseMap = PaintDirt(new(21)),
            Blending = Blending.Cutout,
            IsOverlay = true,
        }
    );

    private static readonly Lazy<Material> MadeCliff = new(() => new("Tebing") { BaseMap = PaintCliff(new(22)) });

    public static Material Ground => MadeGround.Value;

    /// <summary>The bare wall of a ravine: bands of clay and gravel, with stones and roots sticking out.</summary>
    public static Material Cliff => MadeCliff.Value;

    /// <summary>Red clay with ruts along v, which frays out at both sides.</summary>
    public static Material Dirt => MadeDirt.Value;

    /// <summary>A picture of an area, north up.</summary>
    public static Texture Survey(string name, Rect area, float metresPerPixel, Func<Vector2, Color> colorAt)
    {
        // The picture's size is cut to whole pixels, so an area that is no multiple of
        // metresPerPixel loses a strip at its far sides. Colours are taken at the pixels' centres.
        var size = area.Size / metresPerPixel;
        var picture = Texture.Generate(
            name,
            (int)size.X,
            (int)size.Y,
            (x, y) => colorAt(area.Min + new Vector2(x + 0.5f, y + 0.5f) * metresPerPixel)
        );
        picture.Repeats = false;
        return picture;
    }

    private static Texture PaintCover() =>
        Survey(
            "Slope cover",
            Mountainside.Area,
            metresPerPixel: 4f,
            point =>
            {
                var patches = Noise.Layered(point.X / 22f, point.Y / 22f, 2, seed: 62);
                // The trail counts as open ground whatever the woods do: the second term is 1.2 on
                // its middle line, 1 at 2.4 metres and 0 at 14.4 metres.
                var sunlit = MathF.Max(
                    Mountainside.OpennessAt(point),
                    1.2f - MathF.Abs(Trail.Nearest(point).Offset) / 12f
                );
                var shade = Mountainside.IsPlantation(point) ? PlantationFloor : ForestFloor;
                // Patches of 0.5 leave the share of meadow equal to sunlit; other values fray the
                // edge of the woods. The alpha falls to 0 in full sun, and in deep shade patches
                // of 0.8 give 0.45.
                return Mix(shade, MeadowAt(point), sunlit + patches - 0.5f)
                    .WithAlpha(0.9f * (patches - 0.3f) * (1f - Scalar.Clamp01(sunlit)));
            }
        );

    /// <summary>Open grass is lusher in its hollows and drier in its sunniest drifts, so that no slope is one green.</summary>
    private static Color MeadowAt(Vector2 point)
    {
        var (drift, tuft) = (
            Noise.Layered(point.X / 15f, point.Y / 11f, 2, seed: 65),
            Noise.Layered(point.X / 6f, point.Y / 6f, 1, seed: 66)
        );
        // Lush up to a drift of 1/3, plain meadow from 2/3.
        var meadow = Mix(LushMeadow, Meadow, Scalar.Clamp01(3f * drift - 1f));
        // Dry grass sets in where drift + 0.3 * tuft passes 0.65 and has taken over at 0.9. With a
        // tuft of 0.5 that is a drift from 0.5 to 0.75.
        return Mix(meadow, DryMeadow, Scalar.Clamp01(4f * (drift + 0.3f * tuft) - 2.6f));
    }

    private static Texture PaintDirt(Random random)
    {
        var dirt = Painter
            .Paint(
                "Trail dirt",
                DirtSize,
                DirtSize,
                painter =>
                {
                    var (verge, worn) = (Clay.Shaded(0.74f), Mix(Clay, Hex(0xE0B584), 0.55f));
                    // The gradient runs across the trail alone, so the wash has no seam along it.
                    // Its two worn stops make a pair of lanes.
                    painter.Wash(
                        Brush.Gradient(default, new(DirtSize, 0f), verge, Clay, worn, Clay, worn, Clay, verge)
                    );
                    for (var rut = 0; rut < 46; rut++)
                        PaintRut(painter, random);
                    painter.Scatter(random, 1600, DirtSize, 9f, () => Pebble(painter, random));
                    painter.Scatter(random, 2600, DirtSize, 9f, () => FallenLeaf(painter, random));
                }
            )
            .Weathered(blotches: 9, stain: 0.2f, grain: 0.07f);

        for (var y = 0; y < DirtSize; y++)
        {
            for (var x = 0; x < DirtSize; x++)
            {
                var (u, v) = ((float)x / DirtSize, (float)y / DirtSize);
                var inside = MathF.Min(u, 1f - u);
                // The first test spares the middle the cost of the noise. At an inside of 0.05 a
                // hole opens where the noise exceeds about 0.29. The noise has a period of 12 to
                // match v * 12, so the holes meet where the dirt repeats. TrailModel leaves out
                // the ground under the SolidDirt share of the width, so a wider fringe than 0.17
                // could open onto nothing.
                if (inside < 0.17f && inside < 0.17f * Noise.Layered(u * 12f, v * 12f, 5, seed: 63, period: 12))
                    dirt[x, y].A = 0;
            }
        }
        return dirt;
    }

    private static Texture PaintCliff(Random random) =>
        Painter
            .Paint(
                "Ravine wall",
                CliffSize,
                CliffSize,
                painter =>
                {
                    // Layers run across, since a wall's texture is upright, and wave a little; the first and the
                    // last are alike, where the picture repeats.
                    Color[] layers =
                    [
                        Clay.Shaded(0.8f),
                        Hex(0x9A6A44),
                        Clay,
                        Hex(0x8A5A3A),
                        Hex(0xA87C58),
                        Clay.Shaded(0.86f),
                    ];
                    var depth = CliffSize / (float)layers.Length;
                    painter.Wash(layers[0]);
                    for (var i = 0; i < layers.Length; i++)
                    {
                        var middle = Wavy((i + 0.5f) * depth, random).ToArray();
                        // A band is 10 pixels thicker than its share of about 43, so that swaying
                        // neighbours overlap; the wash fills whatever stays bare. The thin dark
                        // line follows the band's upper edge, over the band painted before.
                        painter
                            .Polyline(middle, Brush.Stroke(layers[i], depth + 10f))
                            .Polyline(
                                middle.Select(point => point - new Vector2(0f, depth / 2f + 5f)),
                                Brush.Stroke(Hex(0x5A3622, 0.3f), 2.5f)
                            );
                    }
                    painter.Scatter(random, 40, CliffSize, 16f, () => Stone(painter, random));
                    for (var root = 0; root < 7; root++)
                        painter.Polyline(Root(random), Brush.Stroke(Hex(0x4A3020, 0.8f), random.Range(1.2f, 2.6f)));
                }
            )
            .Weathered(blotches: 5, stain: 0.16f, grain: 0.1f);

    /// <summary>A seam between two bands, which meets itself across the picture's edge.</summary>
    private static IEnumerable<Vector2> Wavy(float y, Random random)
    {
        var (sway, phase) = (random.Range(2f, 6f), random.Range(0f, MathF.Tau));
        // Sixteen steps at an eighth of a turn make two full waves, so the height at x = 0 returns
        // at the far edge.
        return Enumerable
            .Range(0, 17)
            .Select(step => new Vector2(CliffSize * step / 16f, y + sway * MathF.Sin(phase + MathF.Tau * step / 8f)));
    }

    /// <summary>A root that hangs down from a band, kinking as it goes.</summary>
    private static IEnumerable<Vector2> Root(Random random)
    {
        // The lowest start is at 154 pixels and five drops of at most 14 follow, so a root ends
        // above the picture's lower edge. The numbers are drawn during enumeration: a second pass
        // would give another root.
        var point = new Vector2(random.Range(0f, CliffSize), random.Range(0f, CliffSize * 0.6f));
        for (var step = 0; step < 6; step++)
        {
            yield return point;
            point += new Vector2(random.Range(-6f, 6f), random.Range(6f, 14f));
        }
    }

    private static Action<float, float> Stone(Painter painter, Random random)
    {
        // Squaring favours small stones: a draw of 0.5 gives a radius of 6.25, between 4 and 13.
        // The draws come before the returned action, which therefore paints the same stone at
        // whatever place it is given.
        var (radius, squash) = (4f + 9f * MathF.Pow(random.NextSingle(), 2f), random.Range(0.55f, 0.85f));
        var stone = Mix(Hex(0x8E7E6C), Hex(0xB8A590), random.NextSingle());
        return (x, y) =>
            painter
                .Oval(x + 1f, y + 1.5f, radius, radius * squash, Hex(0x3C2414, 0.5f))
                .Oval(x, y, radius, radius * squash, stone)
                .Oval(
                    x - radius * 0.3f,
                    y - radius * 0.25f * squash,
                    radius * 0.45f,
                    radius * 0.3f,
                    stone.Shaded(1.15f)
                );
    }

    /// <summary>A tyre's track, which wanders but comes back to where it began.</summary>
    private static void PaintRut(Painter painter, Random random)
    {
        // The sum of two draws crowds the ruts towards the middle, between 0.2 and 0.8 of the
        // width.
        var x = DirtSize * (random.Range(0.1f, 0.4f) + random.Range(0.1f, 0.4f));
        var (sway, phase, width) = (random.Range(4f, 22f), random.Range(0f, MathF.Tau), random.Range(3f, 8f));
        var tone = random.Chance(0.6f) ? Hex(0x6A4024, random.Range(0.08f, 0.24f)) : Hex(0xF0CEA0, 0.2f);
        // One full wave takes the 24 steps of the picture's height. Steps -1 and 25 carry the
        // stroke past both edges, so that it is not seen to end there.
        var line = Enumerable
            .Range(-1, 27)
            .Select(step => new Vector2(x + sway * MathF.Sin(phase + MathF.Tau * step / 24f), DirtSize * step / 24f));
        painter.Polyline(line, Brush.Stroke(tone, width));
    }

    private static Action<float, float> Pebble(Painter painter, Random random)
    {
        var (radius, stone) = (
            0.7f + 2.2f * MathF.Pow(random.NextSingle(), 5f),
            Mix(Clay, Hex(0xD0B898), random.NextSingle())
        );
        return (x, y) =>
            painter
                .Oval(x + 0.6f, y + 0.6f, radius * 1.3f, radius, Hex(0x50301C, 0.4f))
                .Oval(x, y, radius * 1.3f, radius, stone);
    }

    /// <summary>Tyres sweep them off the middle.</summary>
    private static Action<float, float> FallenLeaf(Painter painter, Random random)
    {
        // A clearance of 0.15 admits the leaf where u is below 0.35 or above 0.65, one of 0.4 just
        // in the outer tenths. A leaf that lands nearer the middle is not painted, so fewer than
        // 2600 show.
        var (turn, clearance) = (random.Range(0f, 180f), random.Range(0.15f, 0.4f) * DirtSize);
        var color = random.Pick([Hex(0xC89A3C), Hex(0x7A5228), Hex(0x7C9038), Hex(0xA8602C)]);
        return (x, y) =>
        {
            if (MathF.Abs(x - DirtSize / 2f) > clearance)
                painter.At(x, y, leaf => leaf.Path("M-7 0Q0-5 7 0Q0 5-7 0Z", color), turn, 0.6f);
        };
    }
}
