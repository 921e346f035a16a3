/*
 * Generates the tiling textures for walls, roofs and ground, and pairs each with its size in
 * metres and a tint. Painted calls one of the At functions for each pixel, with u and v from 0 to
 * 1, and wraps the result in a material. Those functions share a few helpers for stains, streaks,
 * grain and rows of blocks. Opposite edges of a texture have to match, so the patterns use whole
 * numbers of blocks and waves.
 */
using Tavik.Platform.Graphics;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Town.Buildings;

/// <summary>A repeating surface, in a colour.</summary>
internal sealed record Finish(Material Material, float TileMetres, Color Color)
{
    /// <summary>
    /// The copy keeps the same Material, so another colour needs no new texture.
    /// </summary>
    public Finish In(Color color) => this with { Color = color };

    public Finish In(uint rgb) => In(Hex(rgb));
}

/// <summary>The repeating surfaces. Most are nearly white, so that one material serves every colour.</summary>
internal static class Finishes
{
    private const int Size = 256;

    public static readonly Material Plain = new("Town paint");
    public static readonly Material Glazed = new("Town glaze") { Smoothness = 0.7f, Metallic = 0.25f };
    public static readonly Material Glowing = new("Town lamps") { Shader = Material.Unlit };

    /// <summary>For wires, whose vertex colour carries their radius; see <see cref="Wiring"/>.</summary>
    public static readonly Material Wires = new("Town wires") { Shader = "town-wires" };

    /// <summary>
    /// Radii up to this, in metres, fit in a colour's alpha for <see cref="Wires"/>. Their shader repeats it.
    /// </summary>
    public const float MostWireRadius = 0.1f;

    /// <summary>The colour that gives a wire of this radius its look.</summary>
    public static Color Wiring(Color color, float radius) => color.WithAlpha(radius / MostWireRadius);

    public static readonly Finish Plaster = Painted("plaster", 5f, White, PlasterAt);
    public static readonly Finish Tiles = Painted("roof tiles", 2.6f, Palette.Terracotta, TilesAt);
    public static readonly Finish Zinc = Painted("corrugated zinc", 3f, Grey(0.8f), ZincAt);
    public static readonly Finish Planks = Painted("planks", 2f, Hex(0xB88452), PlanksAt);

    /// <summary>The grain of one board, without the seams of many: for boards that are modelled one by one.</summary>
    public static readonly Finish Wood = Painted("wood", 2f, Hex(0xB88452), WoodAt);
    public static readonly Finish Brick = Painted("brick", 1.4f, White, BrickAt);
    public static readonly Finish Stone = Painted("river stone", 1.7f, Hex(0xA8A49C), StoneAt);
    public static readonly Finish Paving = Painted("paving", 2.4f, Hex(0xCFC4B2), PavingAt);
    public static readonly Finish Weave = Painted("woven bamboo", 1.6f, Hex(0xE6CC94), WeaveAt);
    public static readonly Finish Thatch = Painted("thatch", 2f, Hex(0xC8A462), ThatchAt);
    public static readonly Finish Bark = Painted("bark", 1.5f, Hex(0x9A7E62), BarkAt);
    public static readonly Finish Leaves = Painted("dense leaves", 2.2f, Hex(0x5C9A38), LeavesAt);

    /// <summary>
    /// Built from Plaster, so these two must stay below it: static fields are set in the order they
    /// are written.
    /// </summary>
    public static readonly Finish Cement = Plaster.In(Palette.Concrete);
    public static readonly Finish Earth = Plaster.In(0xB8946A) with { TileMetres = 3f };

    private static Finish Painted(string name, float tileMetres, Color color, Func<float, float, Color> colorAt)
    {
        // Samples the middle of each pixel. The largest u or v is then 255.5 / 256, so a block
        // index taken from it never runs one past the end.
        var texture = Texture.Generate(name, Size, Size, (x, y) => colorAt((x + 0.5f) / Size, (y + 0.5f) / Size));
        return new(new("Town " + name) { BaseMap = texture }, tileMetres, color);
    }

    private static float Blotches(float u, float v, int across, int seed) =>
        Noise.Layered(u * across, v * across, 3, seed, across);

    /// <summary>
    /// Noise varies quickly along u and slowly along v, which draws it out into streaks. The sine
    /// brings v = 1 back to the same place as v = 0, so the streaks meet across that edge.
    /// </summary>
    private static float Streaks(float u, float v, int across, int seed) =>
        Noise.Smooth(u * across, 0.5f + 0.45f * MathF.Sin(v * MathF.Tau), seed, across);

    private static float Grain(float u, float v) => Noise.Hash((int)(u * Size), (int)(v * Size), 3);

    /// <summary>
    /// A soft threshold: 0 at from, 1 at to, with an eased rise between them.
    /// </summary>
    private static float Above(float value, float from, float to) => Scalar.Smooth(Scalar.InverseLerp(from, to, value));

    /// <summary>Where a point lies in its block of a running bond, and a value of that block's own.</summary>
    private static (float X, float Y, float Own) Bond(float u, float v, int columns, int rows, float stagger)
    {
        var row = (int)(v * rows);
        var x = u * columns + row % 2 * stagger;
        // The remainder gives the block cut by the right edge the same value as its other half on
        // the left. In brick's row 1, u = 0.99 gives x = 6.44, block 6, which becomes 0, as at u =
        // 0. With a stagger, rows must be even in number, or the bond breaks where the texture
        // repeats.
        return (x % 1f, v * rows - row, Noise.Hash((int)x % columns, row, columns));
    }

    private static Color PlasterAt(float u, float v)
    {
        var damp = Above(Blotches(u, v, 3, 1), 0.48f, 0.78f) * (0.35f + 0.65f * Streaks(u, v, 36, 2));
        return Mix(White, Hex(0xA39C86), damp * 0.36f)
            .Shaded(0.94f + 0.05f * Blotches(u, v, 12, 4) + 0.025f * Grain(u, v));
    }

    private static Color TilesAt(float u, float v)
    {
        var (x, y, own) = Bond(u, v, 10, 8, 0f);
        var roll = MathF.Sin(x * MathF.Tau);
        // Adding the roll bends the edge of the shadow, so that it follows the curve of the tiles
        // instead of running straight.
        var lap = Above(y + 0.09f * roll, 0.7f, 0.98f);
        var light =
            (0.9f + 0.11f * roll) * (1f - 0.5f * lap) * (0.84f + 0.2f * own) + 0.1f * (1f - Above(y, 0f, 0.14f));
        return Mix(White, Hex(0x77806E), 0.55f * Above(Blotches(u, v, 3, 5), 0.5f, 0.8f)).Shaded(light);
    }

    private static Color ZincAt(float u, float v)
    {
        var (_, y, own) = Bond(u, v, 4, 2, 0f);
        var rust = Above(Blotches(u, v, 4, 6) + 0.3f * Streaks(u, v, 30, 7) + 0.15f * (1f - y), 0.78f, 1.05f);
        // Twenty-four whole ridges cross the texture. A sheet is 128 pixels high, so the dark seam
        // past 0.975 is 3 pixels.
        var light = (0.86f + 0.1f * MathF.Sin(u * 24f * MathF.Tau)) * (0.92f + 0.1f * own) * (y > 0.975f ? 0.65f : 1f);
        return Mix(White, Hex(0xB8703E), rust * 0.8f).Shaded(light);
    }

    private static Color PlanksAt(float u, float v)
    {
        var (x, y, own) = Bond(u, v, 1, 10, 0.4f);
        var grain = Noise.Smooth(u * 4f, v * 128f, 8, 4);
        // With one column, a row is a single board. Odd rows are shifted by 0.4, so their joint
        // falls at u = 0.6 instead of at the edge.
        return Grey((0.78f + 0.14f * own + 0.12f * grain) * (y > 0.88f || x < 0.008f ? 0.55f : 1f));
    }

    private static Color WoodAt(float u, float v) => Grey(0.84f + 0.14f * Noise.Smooth(u * 4f, v * 128f, 8, 4));

    private static Color BrickAt(float u, float v)
    {
        var (x, y, own) = Bond(u, v, 6, 16, 0.5f);
        // A brick is about 43 by 16 pixels, so shares of 0.06 and 0.18 both give joints nearly 3
        // pixels wide.
        var color = x < 0.06f || y < 0.18f ? Hex(0xBFB09C) : Mix(Hex(0xB0502E), Hex(0xDC8450), own);
        return color.Shaded(0.78f + 0.28f * Blotches(u, v, 4, 9) + 0.06f * Grain(u, v));
    }

    private static Color StoneAt(float u, float v)
    {
        const int across = 6;
        var point = new Vector2(u, v) * across;
        var (nearest, second, own) = (9f, 9f, 0f);
        // Looks at the point's own cell and its eight neighbours, as the nearest stone centre may
        // lie in any of them.
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            // Hashes use wrapped cells, while distances use the unwrapped ones. Cell -1 borrows
            // the centre of cell 5, so stones continue across the edge.
            var (column, row) = ((x + across) % across, (y + across) % across);
            var distance = Vector2.Distance(point, new(x + Noise.Hash(column, row, 1), y + Noise.Hash(column, row, 2)));
            // Must come before nearest is updated. With nearest 0.5 and second 0.8, a distance of
            // 0.3 moves 0.5 into second and then becomes nearest.
            second = MathF.Min(second, MathF.Max(nearest, distance));
            if (distance < nearest)
                (nearest, own) = (distance, Noise.Hash(column, row, 3));
        }
        // Near the border between two stones both distances are almost equal, and the result is
        // the pale joint; from a difference of 0.11 it is the stone's own grey.
        return Grey(
            float.Lerp(
                1f,
                0.55f + 0.3f * own - 0.15f * nearest + 0.08f * Grain(u, v),
                Above(second - nearest, 0.04f, 0.11f)
            )
        );
    }

    private static Color PavingAt(float u, float v)
    {
        var (x, y, own) = Bond(u, v, 8, 8, 0.5f);
        return Grey((0.8f + 0.1f * own + 0.14f * Blotches(u, v, 3, 10)) * (x < 0.06f || y < 0.06f ? 0.76f : 1f));
    }

    private static Color WeaveAt(float u, float v)
    {
        const int strips = 24;
        var (x, y, own) = Bond(u, v, strips, strips, 0f);
        // Each strip goes over two and under two, one step further along in each row. The strip
        // count must be a multiple of 4 for this to repeat cleanly.
        var isOver = ((int)(u * strips) + (int)(v * strips)) % 4 < 2;
        return Grey((isOver ? 0.82f : 0.6f) + 0.14f * MathF.Sin((isOver ? y : x) * MathF.PI) + 0.05f * own);
    }

    private static Color ThatchAt(float u, float v)
    {
        var straw = Streaks(u, v, 110, 11);
        // Five layers, each darkening towards its end. The straw's own value shifts that end,
        // which makes it ragged.
        return Grey((0.72f + 0.3f * straw) * (1f - 0.4f * Above((v * 5f + 0.3f * straw) % 1f, 0.55f, 1f)));
    }

    private static Color BarkAt(float u, float v) =>
        Grey(0.62f + 0.26f * Streaks(u, v, 40, 14) + 0.2f * Blotches(u, v, 6, 15));

    private static Color LeavesAt(float u, float v)
    {
        var leaf = Above(Noise.Smooth(u * 26f, v * 26f, 12, 26), 0.35f, 0.62f);
        return Mix(Hex(0x7A9490), Hex(0xFFFFE0), leaf * 0.65f + 0.5f * Blotches(u, v, 5, 13) - 0.15f);
    }
}
