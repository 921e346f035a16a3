/*
 * Paints the map once, when Texture is first read, and keeps it for later reads. PaintAll works
 * from the bottom up: the land coloured by LandColor, the trees, the trail, then the gaps and
 * ramps, so a later layer covers an earlier one. Everything drawn from world positions passes
 * through ToMap. The trees come from Woods, so painting also makes it work out its stands if
 * nothing has yet.
 */
using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;
using static Tavik.Platform.Maths.Color;

namespace Tavik.Content.Downhill;

/// <summary>The painted map of the mountainside, north up.</summary>
internal static class TrailMapPicture
{
    /// <summary>Wider than the land that can be ridden, since the full map's frame takes its shape. A pixel is a metre.</summary>
    public static readonly Rect Area = Rect.Centered(default, new(2048f, Mountainside.Area.Height));

    /// <summary>Single trees fade from the map towards the edges of the planted land.</summary>
    private const float FadeMetres = 120f;

    /// <summary>
    /// Lazy runs Paint once even if several threads ask together; if Paint throws, later reads
    /// throw the same exception.
    /// </summary>
    private static readonly Lazy<Texture> Painted = new(Paint);

    public static Texture Texture => Painted.Value;

    private static Texture Paint()
    {
        var picture = Painter.Paint("Trail map", (int)Area.Width, (int)Area.Height, PaintAll);
        picture.Repeats = false;
        return picture;
    }

    private static void PaintAll(Painter painter)
    {
        using (var bitmap = ImageCodec.ToBitmap(SlopeMaterials.Survey("Relief", Area, 6f, LandColor)))
        using (var relief = SKImage.FromBitmap(bitmap))
            painter.Canvas.DrawImage(
                relief,
                SKRect.Create(Area.Width, Area.Height),
                new SKSamplingOptions(SKFilterMode.Linear)
            );

        // A tree's opacity grows with its depth in the planted land: a palm 60 metres in gets 0.4
        // * 0.5 = 0.2, and from 120 metres the full 0.4.
        foreach (var (point, isPalm) in Woods.Trees)
            painter.Circle(
                ToMap(point).X,
                ToMap(point).Y,
                isPalm ? 2.2f : 3.8f,
                Hex(
                    0x2F6B3C,
                    (isPalm ? 0.4f : 0.2f) * Scalar.Clamp01(TownFrame.DepthIn(Mountainside.Area, point) / FadeMetres)
                )
            );

        painter.Polyline(Line(Trail.First, Trail.Last), Brush.Stroke(Hex(0x7A5A3A), 12f));
        // Laid over the 12 wide stroke, this leaves a darker rim of 1.5 on each side.
        painter.Polyline(Line(Trail.First, Trail.Last), Brush.Stroke(Hex(0xF0D2A0), 9f));
        // A short line across the trail, as thick as the gap is long and centred half a length in,
        // covers it from start to end.
        foreach (var gap in TrailPlan.Gaps)
            painter.Polyline(
                Across(gap + TrailPlan.GapLength / 2f, 9f),
                Brush.Stroke(Hex(0x4A3A30), TrailPlan.GapLength)
            );
        foreach (var ramp in TrailPlan.Ramps)
            painter.Polyline(Across(ramp.Lip - 2f, 4f), Brush.Stroke(Hex(0xE8862A), 4f));
    }

    private static Color LandColor(Vector2 point)
    {
        if (Mountainside.HeightAt(point) < Mountainside.ValleyFloor + 2f && Mountainside.OpennessAt(point) > 0.5f)
            return Mix(Valley.FloorAt(point), Hex(0xD4E4B4), 0.4f);
        var cover = Mix(
            Hex(Mountainside.IsPlantation(point) ? 0x9CC070u : 0x7FB072u),
            Hex(0xBED898),
            Mountainside.OpennessAt(point)
        );
        var normal = Mountainside.NormalAt(point, 6f);
        // Flat ground gets 0.92; slopes that face north or west turn lighter, and those that face
        // south or east darker.
        return Mix(cover, Hex(0x6A5A48), Mountainside.RavineAt(point)).Shaded(0.92f + 0.3f * (normal.Z - normal.X));
    }

    private static IEnumerable<Vector2> Line(float from, float to) =>
        Polyline.Steps(from, to, 3f).Select(along => ToMap(Trail.At(along)));

    private static Vector2[] Across(float along, float reach) =>
        [ToMap(Trail.At(along, -reach)), ToMap(Trail.At(along, reach))];

    /// <summary>
    /// World Y grows northwards but picture Y grows downwards, so Y is flipped: the area's
    /// north-west corner becomes (0, 0).
    /// </summary>
    private static Vector2 ToMap(Vector2 world) => new(world.X - Area.X, Area.Max.Y - world.Y);
}
