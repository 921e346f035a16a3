using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

/// <summary>Paints one plant on a square of 100 units, from its foot in the middle of the bottom edge, with y up.</summary>
internal sealed class LeafPen : IDisposable
{
    private const float Units = 100f;

    // A tree has thousands of leaves, too many to make a path and a brush for each.
    private readonly SKPath _leaf = SKPath.ParseSvgPathData("M0 0Q.35 1 1 0Q.35-1 0 0Z");
    private readonly SKPaint _paint = new() { IsAntialias = true };

    private LeafPen(Painter painter, int seed)
    {
        (Painter, Random) = (painter, new(seed));
        painter.Canvas.Translate(Units / 2f, Units);
        painter.Canvas.Scale(1f, -1f);
    }

    public Painter Painter { get; }

    public Random Random { get; }

    /// <summary>One square picture of each plant, side by side.</summary>
    public static Texture Atlas(string name, int cellPixels, Color averageLeaf, params Action<LeafPen>[] plants)
    {
        // Every plant's card is cut out of it.
        Texture atlas = new(name, cellPixels * plants.Length, cellPixels) { Repeats = false, AlphaIsCut = true };
        Work.For(0, plants.Length, PaintCell);

        // Smaller copies blend in the colour of clear pixels, which would give far plants a black rim.
        atlas.Pixels.AsSpan().Replace(default, (Pixel)averageLeaf.WithAlpha(0f));
        return atlas;

        void PaintCell(int index)
        {
            var cell = Painter.Paint(name, cellPixels, cellPixels, Paint, Units);
            for (var row = 0; row < cellPixels; row++)
                Array.Copy(
                    cell.Pixels,
                    row * cellPixels,
                    atlas.Pixels,
                    row * atlas.Width + index * cellPixels,
                    cellPixels
                );

            void Paint(Painter painter)
            {
                using LeafPen pen = new(painter, seed: index);
                plants[index](pen);
            }
        }
    }

    /// <summary>Evenly spread over a disc of radius 1.</summary>
    public Vector2 InDisc() => new Vector2(MathF.Sqrt(Random.NextSingle()), 0f).Rotated(Random.Range(0f, 360f));

    public float Jitter(float most) => Random.Range(-most, most);

    /// <summary>A pointed leaf that reaches from its stalk to its tip.</summary>
    public void Leaf(Vector2 stalk, Vector2 reach, float width, Color color)
    {
        Pixel pixel = color;
        _paint.Color = new(pixel.R, pixel.G, pixel.B);
        var across = reach.Normalized.Rotated(90f) * width;
        Painter.Canvas.Save();
        Painter.Canvas.Concat(new SKMatrix(reach.X, across.X, stalk.X, reach.Y, across.Y, stalk.Y, 0f, 0f, 1f));
        Painter.Canvas.DrawPath(_leaf, _paint);
        Painter.Canvas.Restore();
    }

    /// <summary>A tapering curve, pulled towards <paramref name="bend"/>: a trunk, a bough or a blade of grass.</summary>
    public void Stem(Vector2 from, Vector2 bend, Vector2 to, (float From, float To) width, Brush brush)
    {
        var (start, end) = (Beside(bend - from, width.From), Beside(to - bend, width.To));
        var middle = Beside(to - from, 0.3f * width.From + 0.5f * width.To);
        Painter.Path(
            $"M{Xy(from + start)}Q{Xy(bend + middle)} {Xy(to + end)}L{Xy(to - end)}Q{Xy(bend - middle)} {Xy(from - start)}Z",
            brush
        );

        static Vector2 Beside(Vector2 heading, float width) => heading.Normalized.Rotated(90f) * width / 2f;
        static string Xy(Vector2 point) => $"{point.X:F2} {point.Y:F2}";
    }

    public static Vector2 OnStem(Vector2 from, Vector2 bend, Vector2 to, float share) =>
        Vector2.Lerp(Vector2.Lerp(from, bend, share), Vector2.Lerp(bend, to, share), share);

    public void Dispose()
    {
        _leaf.Dispose();
        _paint.Dispose();
    }
}

/// <summary>A plant's colours, from its cool depths to where the sun warms it.</summary>
internal readonly record struct Tones(uint Shade, uint Middle, uint Sunlit)
{
    public Color At(float light) =>
        light < 0.5f
            ? Color.Mix(Color.Hex(Shade), Color.Hex(Middle), 2f * light)
            : Color.Mix(Color.Hex(Middle), Color.Hex(Sunlit), 2f * light - 1f);
}
