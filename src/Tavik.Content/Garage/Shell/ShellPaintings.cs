/*
 * Paints the floor and the walls in layers, so the order of calls decides what covers or tints
 * what. Concrete does the floor, Plaster a plain wall, and NorthWall starts from Plaster and adds
 * its own objects. Base colour and mottling come first, then marks and objects, and added light
 * comes last. One seeded Random is handed from helper to helper within a picture, so the result
 * repeats, but an extra draw or a changed order alters what is drawn after it.
 */
using SkiaSharp;
using Tavik.Content.Garage.Furniture;
using Tavik.Content.Pictures;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>What is painted on the floor and the walls, and what has soiled them. Units are metres from the top left.</summary>
internal static class ShellPaintings
{
    /// <summary>
    /// Measured down from the top of the wall, so the dado is what lies below this line.
    /// </summary>
    private const float DadoTop = 1.9f;

    private static readonly Color Grime = Color.Hex(0x3A2C22);

    public static void Concrete(Painter paint)
    {
        var (random, size) = (new Random(11), Floor.Size);
        paint.Wash(Color.Hex(0x988F82));
        Mottle(paint, random, size, 150, 0.085f);
        foreach (var x in (float[])[1.05f, 4.55f])
            paint.Line(x, 0f, x, size.Y, Brush.Stroke(Grime.WithAlpha(0.4f), 0.012f));
        paint.Line(0f, 3.95f, size.X, 3.95f, Brush.Stroke(Grime.WithAlpha(0.4f), 0.012f));
        paint.At(Bike.X - Room.Min.X, Room.Max.Z - Bike.Z, bay => WorkBay(bay, random));
        for (var i = 0; i < 9; i++)
            Crack(paint, random, new(random.Range(0f, size.X), random.Range(1f, size.Y)));
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [(1.9f, 2.75f), (1.2f, 1.1f), (3.7f, 3.3f), (0.7f, 3.4f), (3.1f, 4.3f), (2.2f, 2.5f), (5.1f, 4.2f)]
        )
            OilStain(paint, random, x, y);
        TyreTracks(paint, size);
        Threshold(paint);
        // The mats cover the stains and tracks painted before them, while the edge grime and the
        // daylight that follow fall on the mats too.
        paint.At(Sofa.X - Room.Min.X, 1.15f, Mat, degrees: -2f);
        paint.At(StandSpot.Position.X - Room.Min.X, Room.Max.Z - StandSpot.Position.Z, RagRug);
        DarkenEdges(paint, size);
        Daylight(paint);
    }

    public static void NorthWall(Painter paint)
    {
        Plaster(paint, North, new Random(1));
        Workshop.PaintPegboard(paint);
        paint.At(Sofa.X - Room.Min.X, 1.05f, Mural, scale: 0.01f);
        // Bulbs have y running up from the wall's foot and the picture has it running down, hence
        // the subtraction. Plus blending adds the glow to the colours already there, so the halos
        // must follow the pegboard and the mural that they light.
        foreach (var bulb in Roof.Bulbs)
            paint.Circle(bulb.X, North.Size.Y - bulb.Y, 0.24f, Halo(new(bulb.X, North.Size.Y - bulb.Y), 0.24f));
        paint.Circle(Workshop.Along, 0.9f, 0.9f, Halo(new(Workshop.Along, 0.9f), 0.9f));

        static Brush Halo(Vector2 center, float radius) =>
            Brush.Glow(
                center,
                radius,
                Color.Hex(0xFFCE7A, 0.42f),
                Color.Hex(0xFFCE7A, 0.12f),
                Color.Hex(0xFFCE7A, 0f)
            ) with
            {
                Mode = SKBlendMode.Plus,
            };
    }

    public static void Plaster(Painter paint, Side wall, Random random)
    {
        var size = wall.Size;
        paint.Wash(Color.Hex(0xEBDDBF));
        // The rectangle is as tall as the whole wall and runs off the bottom of the picture. The
        // orange band spans 1.81 to 1.87, which leaves 3 cm of plain wall above the dado.
        paint.Rect(0f, DadoTop, size.X, size.Y, Color.Hex(0x3D8F8A));
        paint.Rect(0f, DadoTop - 0.09f, size.X, 0.06f, Orange);
        paint.Rect(0f, size.Y - 0.1f, size.X, 0.1f, Color.Hex(0x2A4A4C));
        Mottle(paint, random, size, 60, 0.05f);
        for (var i = 0; i < 16; i++)
            paint.Oval(
                random.Range(0f, size.X),
                0f,
                random.Range(0.02f, 0.09f),
                random.Range(0.2f, 0.8f),
                Brush.Soft(Grime.WithAlpha(0.07f), 0.025f)
            );
        // Pale chips, kept between the top of the dado and the skirting.
        for (var i = 0; i < 70; i++)
            paint.Oval(
                random.Range(0f, size.X),
                random.Range(DadoTop, size.Y - 0.1f),
                random.Range(0.004f, 0.03f),
                random.Range(0.003f, 0.009f),
                Cream.WithAlpha(random.Range(0.15f, 0.5f))
            );
        for (var i = 0; i < 3; i++)
            Crack(paint, random, new(random.Range(0f, size.X), random.Range(0f, 0.5f)));
        DarkenEdges(paint, size);
        paint.Wash(Brush.Gradient(Vector2.Zero, new(0f, 1.1f), Grime.WithAlpha(0.35f), Grime.WithAlpha(0f)));
    }

    /// <summary>
    /// Scatters round patches that are strongest in the middle and fade to nothing at the rim. A
    /// strength of 0.05 gives an alpha of 0.08 at the centre, and overlapping patches build up from
    /// there.
    /// </summary>
    private static void Mottle(Painter paint, Random random, Vector2 size, int patches, float strength)
    {
        for (var i = 0; i < patches; i++)
        {
            var (at, radius) = (
                size * new Vector2(random.NextSingle(), random.NextSingle()),
                random.Range(0.12f, 0.6f)
            );
            var tone = random.Chance(0.55f) ? Grime : Cream;
            paint.Circle(
                at.X,
                at.Y,
                radius,
                Brush.Glow(at, radius, tone.WithAlpha(strength * 1.6f), tone.WithAlpha(0f))
            );
        }
    }

    /// <summary>
    /// The left and top gradients start at the origin, the right and bottom ones at the opposite
    /// corner, and they fade inwards over 0.4 m. Two strips overlap in each corner, which therefore
    /// comes out darkest.
    /// </summary>
    private static void DarkenEdges(Painter paint, Vector2 size)
    {
        const float reach = 0.4f;
        Color[] fading = [Grime.WithAlpha(0.4f), Grime.WithAlpha(0.12f), Grime.WithAlpha(0f)];
        paint.Rect(0f, 0f, reach, size.Y, Brush.Gradient(Vector2.Zero, new(reach, 0f), fading));
        paint.Rect(0f, 0f, size.X, reach, Brush.Gradient(Vector2.Zero, new(0f, reach), fading));
        paint.Rect(size.X - reach, 0f, reach, size.Y, Brush.Gradient(size, size - new Vector2(reach, 0f), fading));
        paint.Rect(0f, size.Y - reach, size.X, reach, Brush.Gradient(size, size - new Vector2(0f, reach), fading));
    }

    private static void Crack(Painter paint, Random random, Vector2 at)
    {
        var heading = new Vector2(0f, 0.06f).Rotated(random.Range(-70f, 70f));
        // Steps turn from the one heading and not from the step before, so the crack wanders but
        // keeps its direction. The query moves the point and draws random numbers while it is
        // read, so a second reading would carry on from the end and not repeat the line.
        var points = Enumerable.Range(0, 14).Select(_ => at += heading.Rotated(random.Range(-55f, 55f)));
        paint.Polyline(points, Brush.Stroke(Grime.WithAlpha(0.3f), 0.005f));
    }

    private static void OilStain(Painter paint, Random random, float x, float y)
    {
        for (var i = 0; i < 14; i++)
        {
            // The first five blobs are large and lie close together as the pool, and the other
            // nine are small drops flung up to 0.3 m out along each axis.
            var (spread, radius) = i < 5 ? (0.08f, random.Range(0.04f, 0.11f)) : (0.3f, random.Range(0.006f, 0.02f));
            paint.Circle(
                x + random.Range(-spread, spread),
                y + random.Range(-spread, spread),
                radius,
                Brush.Soft(Grime.WithAlpha(0.17f), radius * 0.15f)
            );
        }
    }

    /// <summary>A chequered ring round the bike, scuffed by shoes and tyres.</summary>
    private static void WorkBay(Painter paint, Random random)
    {
        const float radius = 1.12f;
        const int checks = 80;
        paint.Circle(0f, 0f, radius, Cream.WithAlpha(0.3f));
        // The ring gets a layer of its own so that the eraser below takes away ring paint alone
        // and leaves the pale disc and the concrete under it whole.
        paint.Canvas.SaveLayer();
        paint.Circle(0f, 0f, radius - 0.085f, Brush.Stroke(Yellow, 0.05f));
        paint.Circle(0f, 0f, radius + 0.045f, Brush.Stroke(Cream, 0.16f));
        // Odd checks sit 8 cm further out than even ones, which makes two staggered rows, 1.085 to
        // 1.165 and 1.165 to 1.245, that fill the cream band. At 80 checks a step is about 9 cm
        // along the ring, which matches their 0.09 height.
        for (var i = 0; i < checks; i++)
            paint.At(
                0f,
                0f,
                ring => ring.Rect(radius - 0.035f + i % 2 * 0.08f, -0.045f, 0.08f, 0.09f, Charcoal),
                360f * i / checks
            );
        for (var i = 0; i < 900; i++)
        {
            var at = new Vector2(radius + random.Range(-0.12f, 0.14f), 0f).Rotated(random.Range(0f, 360f));
            // DstOut removes paint in proportion to the alpha drawn, so a spot of 0.6 leaves 40
            // per cent of what was there. The spots are centred 1.00 to 1.26 from the middle,
            // which takes in the yellow line and both rows of checks.
            var wear = Brush.Eraser with
            {
                Mode = SKBlendMode.DstOut,
                Color = Color.Grey(1f, random.Range(0.15f, 0.6f)),
            };
            paint.Oval(at.X, at.Y, random.Range(0.004f, 0.035f), random.Range(0.004f, 0.02f), wear);
        }
        paint.Canvas.Restore();
    }

    /// <summary>
    /// Where bikes were wheeled in from the door. They stop at the bay's ring: run on under the bike, they fanned out
    /// from it like the shadow of its spokes.
    /// </summary>
    private static void TyreTracks(Painter paint, Vector2 size)
    {
        // The bay's paint ends at 1.245, so tracks that stop at 1.3 stay just clear of it.
        const float ringOutside = 1.3f;
        var bay = new Vector2(Bike.X - Room.Min.X, Room.Max.Z - Bike.Z);
        for (var i = 0; i < 3; i++)
        {
            var start = new Vector2(Doorway.Min.X - Room.Min.X + 0.5f + i * 0.55f, size.Y);
            // The direction has a positive y, towards the door, and leans further right for each
            // track. The first ends about (0.25, 1.27) from the bay's centre.
            var end = bay + new Vector2(0.2f + i * 0.3f, 1f).Normalized * ringOutside;
            var bend = new Vector2(float.Lerp(start.X, end.X, 0.3f) + 0.35f, float.Lerp(start.Y, end.Y, 0.55f));
            paint.Path(
                $"M{start.X} {start.Y}Q{bend.X} {bend.Y} {end.X} {end.Y}",
                Brush.Stroke(Grime.WithAlpha(0.1f), 0.032f) with
                {
                    Softness = 0.01f,
                }
            );
        }
    }

    private static void Threshold(Painter paint)
    {
        var (left, y) = (Doorway.Min.X - Room.Min.X, Floor.Size.Y - 0.3f);
        paint.Rect(left, y, Doorway.Size.X, 0.14f, Yellow.WithAlpha(0.8f));
        // With its lean a stripe is 0.22 wide, so stopping 0.2 short of the end keeps the last
        // from running more than 2 cm past the band.
        for (var x = left; x < left + Doorway.Size.X - 0.2f; x += 0.25f)
            paint.Path($"M{x} {y + 0.14f}l.1 -.14h.12l-.1 .14Z", Charcoal.WithAlpha(0.8f));
    }

    /// <summary>The window's four panes, and the gap under the door.</summary>
    private static void Daylight(Painter paint)
    {
        var sun = Brush.Soft(Color.Hex(0x5C4C30), 0.018f) with { Mode = SKBlendMode.Plus };
        // Both the height of a pane and its edges follow a slope of 0.1 along x, so the two
        // columns line up as one slanted window with thin gaps for the bars.
        foreach (var (x, width) in (ReadOnlySpan<(float, float)>)[(0.75f, 0.6f), (1.41f, 0.24f)])
        {
            foreach (var y in (float[])[3.35f, 3.92f])
                paint.Path($"M{x} {y + x * 0.1f}l{width} {width * 0.1f}v.5l{-width} {width * -0.1f}Z", sun);
        }
        paint.Rect(
            Doorway.Min.X - Room.Min.X,
            Floor.Size.Y - 0.14f,
            Doorway.Size.X,
            0.2f,
            sun with
            {
                Softness = 0.045f,
            }
        );
    }

    private static void RagRug(Painter paint)
    {
        Color[] rags = [Navy, Cream, Teal, Teal, Cream, Orange];
        // Rings run from the largest, 0.66, to the smallest, 0.06. Each covers the middle of the
        // one before and leaves a 4 cm band of it showing, so the order cannot be reversed.
        for (var ring = 0; ring < 16; ring++)
        {
            var radius = 0.66f - ring * 0.04f;
            paint
                .Circle(0f, 0f, radius, rags[ring % rags.Length])
                .Circle(0f, 0f, radius, Brush.Stroke(Grime.WithAlpha(0.3f), 0.007f));
        }
    }

    /// <summary>A woven mat with a row of diamonds.</summary>
    private static void Mat(Painter paint)
    {
        // These threads reach 6 cm past the mat at either end. The mat is painted over them, and
        // what is left shows as a fringe.
        for (var y = -0.5f; y < 0.5f; y += 0.025f)
            paint.Line(-1.02f, y, 1.02f, y + 0.006f, Brush.Stroke(Cream, 0.008f));
        paint.Rect(-0.96f, -0.53f, 1.92f, 1.06f, Color.Hex(0x9C3528), 0.02f);
        paint.Rect(-0.88f, -0.45f, 1.76f, 0.9f, Brush.Stroke(Cream, 0.03f));
        paint.Rect(-0.8f, -0.37f, 1.6f, 0.74f, Navy);
        for (var i = 0; i < 15; i++)
        {
            // The remainder gives one of five columns and the whole division one of three rows: i
            // = 7 is column 2 in row 1, the centre. As a row holds an odd number, the colours
            // alternate down the columns as well.
            var (x, y) = (i % 5 * 0.3f - 0.6f, i / 5 * 0.23f - 0.23f);
            paint.Path($"M{x - 0.14f} {y}l.14 -.1l.14 .1l-.14 .1Z", i % 2 == 0 ? Yellow : Orange);
            paint.Circle(x, y, 0.03f, Navy);
        }
    }

    /// <summary>The sign painter's work above the sofa, in centimetres.</summary>
    private static void Mural(Painter paint)
    {
        paint
            .Circle(0f, 0f, 56f, Navy)
            .Circle(0f, 0f, 51f, Brush.Gradient(new(0f, -50f), new(0f, 10f), Orange, Yellow));
        paint.Circle(20f, -22f, 12f, Cream);
        // The closing arc is a half circle of radius 51 about (0, 4). It reaches down to 55 and so
        // stays within the navy disc of 56.
        paint.Path("M-51 4Q-26 -8 -14 -34l4 2l5 -3Q8 -10 51 4A51 51 0 0 1 -51 4Z", Teal.Shaded(0.75f));
        foreach (var side in (float[])[-1f, 1f])
        {
            // The factor side mirrors the feathers left and right. From top to bottom their upper
            // edges shrink from 38 to 28 to 18.
            for (var feather = 0; feather < 3; feather++)
                paint.Path(
                    $"M{side * 58f} {feather * 9f - 33f}h{side * (38f - feather * 10f)}l{side * -6f} 6h{side * (feather * 10f - 30f)}Z",
                    Red
                );
        }
        paint.At(
            0f,
            12f,
            ribbon =>
                ribbon
                    .Path("M-92 -16H96L92 17H-96Z", Navy)
                    .Path("M-88 -13H92L89 14H-92Z", Brush.Stroke(Cream, 1f))
                    .Text("TAVIK RAYA", 1.2f, 11.2f, 27f, Red)
                    .Text("TAVIK RAYA", 0f, 10f, 27f, Cream)
                    .Text("BENGKEL SEPEDA", 0f, 27f, 8f, Cream),
            degrees: -4f
        );
    }
}
