/*
 * Paints a face texture from a skin colour, a mouth and a few settings for eyes and brows. Paint
 * fills the sheet with skin and moves the origin to between the eyes; Features then draws nose,
 * mouth, cheeks and eyes from there, with y running downwards. The mouth is a delegate that
 * receives the face itself, so its shading follows the skin. The ready-made faces differ only in
 * these values.
 */
using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>A painted face and the complexion that goes with it. It is drawn in millimetres from between the eyes.</summary>
internal sealed record Face(Color Skin, Action<Painter, Face> Mouth)
{
    private const int Pixels = 512;
    /// <summary>
    /// Must match the eye height in Accessories, where the glasses and the visor are placed by it.
    /// </summary>
    private const float EyeHeight = 1.492f;
    private const float EyeSpacing = 41f;
    private const float EyeSize = 1.08f;
    private const float MouthDrop = 63f;
    /// <summary>
    /// Drawn for an eye whose outer corner is at +x; Eye mirrors it for the other side. It serves
    /// both as the white's shape and as the clip for the iris.
    /// </summary>
    private const string EyeOpening =
        "M-16.5 6C-16 -8 -7 -14 1 -14C10 -14 17 -8 18.5 3C15 11 7 13 0 13C-7 13 -13 11 -16.5 6Z";

    private static readonly Color Ink = Color.Hex(0x24150F);
    private static readonly Color Gums = Color.Hex(0x6B2420);

    public static Face Cheerful { get; } = new(Color.Hex(0xD8A47E), Smile) { BrowTilt = 5f };

    public static Face Cheeky { get; } = new(Color.Hex(0xC08C68), Smirk) { Openness = 0.8f, BrowTilt = -9f };

    public static Face Hearty { get; } = new(Color.Hex(0xA27050), Grin) { Openness = 0.9f, BrowTilt = 5f };

    public static Face Gentle { get; } =
        new(Color.Hex(0xE8BC9C), Lips)
        {
            HasLashes = true,
            BrowTilt = 4f,
            Openness = 1.05f,
        };

    /// <summary>
    /// Scales the eye's height: below 1 narrows it, above 1 widens it. Eye divides by it, so it
    /// must not be zero.
    /// </summary>
    private float Openness { get; init; } = 1f;

    /// <summary>Positive raises the inner ends.</summary>
    private float BrowTilt { get; init; }

    private bool HasLashes { get; init; }

    /// <summary>
    /// A shadow tone that follows the skin. Red is kept at 0.66 but blue at 0.44, so it turns
    /// warmer as it darkens.
    /// </summary>
    private Color Crease => Skin * new Color(0.66f, 0.48f, 0.44f);

    public Texture Paint(string name)
    {
        const float Span = FaceSheet.Span * 1000f;
        // The sheet's middle stands at CentreHeight, and y grows downwards. Eyes 10 mm above that
        // middle therefore land 10 less than half the span from the top.
        const float EyesFromTop = Span / 2f - (EyeHeight - FaceSheet.CentreHeight) * 1000f;
        return Painter.Paint(
            name,
            Pixels,
            Pixels,
            painter => painter.Wash(Skin).At(Span / 2f, EyesFromTop, Features),
            Span
        );
    }

    private static void Smile(Painter painter, Face face) =>
        painter
            .Oval(0f, 9f, 11f, 3.6f, Brush.Soft(face.Skin * new Color(0.97f, 0.82f, 0.8f), 1.3f))
            .Oval(0f, 15f, 8f, 1.8f, Brush.Soft(face.Crease.WithAlpha(0.35f), 1.6f))
            .Path("M-23 -5Q0 10.5 23 -5Q13 7.5 0 7.5Q-13 7.5 -23 -5Z", Gums)
            .Path(
                "M-25.5 -3Q-24.5 -6.5 -21 -7M25.5 -3Q24.5 -6.5 21 -7",
                Brush.Stroke(face.Crease.WithAlpha(0.6f), 1.4f)
            );

    /// <summary>
    /// The tongue and teeth are ovals larger than the mouth, cut to its opening by Within. The
    /// outline is stroked last, to cover the edge of that cut.
    /// </summary>
    private static void Grin(Painter painter, Face face)
    {
        const string Opening = "M-25 -5Q0 2 25 -5Q19 16 0 16Q-19 16 -25 -5Z";
        painter.Oval(0f, 20f, 10f, 2.2f, Brush.Soft(face.Crease.WithAlpha(0.3f), 1.6f)).Path(Opening, Gums);
        Within(
            painter,
            Opening,
            () => painter.Oval(0f, 16f, 11f, 6.5f, Color.Hex(0xE0706A)).Oval(0f, -6f, 34f, 12f, Color.Hex(0xFFFBF2))
        );
        painter.Path(Opening, Brush.Stroke(face.Crease, 1.3f));
    }

    /// <summary>
    /// Lopsided on purpose of expression: the line ends at y -2 on one side and starts at 3 on the
    /// other, so one corner is 5 mm higher.
    /// </summary>
    private static void Smirk(Painter painter, Face face) =>
        painter
            .Oval(1f, 11f, 9f, 2.5f, Brush.Soft(face.Crease.WithAlpha(0.4f), 1.5f))
            .Path("M-15 3Q4 9 19 -2M17 -5Q21 -3.5 21.5 0", Brush.Stroke(face.Crease.Shaded(0.7f), 2.1f));

    private static void Lips(Painter painter, Face face) =>
        painter
            .Path("M-15 0Q-5 -1.5 0 0.5Q5 -1.5 15 0Q9 11 0 11Q-9 11 -15 0Z", Brush.Soft(Color.Hex(0xD0705F), 0.7f))
            .Path("M-17 -1Q0 9 17 -1", Brush.Stroke(face.Crease.Shaded(0.75f), 1.8f));

    /// <summary>
    /// Limits what paint draws to the outline, which must be valid SVG path data. The saved canvas
    /// state comes back on leaving, even after an exception, so the clip does not reach later
    /// strokes.
    /// </summary>
    private static void Within(Painter painter, string outline, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        using var path = SKPath.ParseSvgPathData(outline);
        painter.Canvas.ClipPath(path, antialias: true);
        paint();
    }

    private void Features(Painter painter)
    {
        var blush = Skin * new Color(1f, 0.68f, 0.68f);
        painter
            .Circle(0f, 32f, 14f, Brush.Glow(new(0f, 32f), 14f, blush.WithAlpha(0.4f), blush.WithAlpha(0f)))
            .Path("M-9 39.5Q0 46 9 39.5", Brush.Stroke(Crease.WithAlpha(0.85f), 2f) with { Softness = 0.9f })
            .At(0f, MouthDrop, mouth => Mouth(mouth, this));
        // The cheeks reach up under the eyes, so each is painted before its eye.
        foreach (var side in (float[])[-1f, 1f])
        {
            var cheek = new Vector2(side * 55f, 35f);
            painter.Circle(cheek.X, cheek.Y, 25f, Brush.Glow(cheek, 25f, blush.WithAlpha(0.42f), blush.WithAlpha(0f)));
            painter.At(side * EyeSpacing, 0f, eye => Eye(eye, side));
        }
    }

    // Outwards is +x, but the glints stay on one side, as one light makes them.
    private void Eye(Painter painter, float side)
    {
        // Mirrors all that follows for side -1, so one set of paths, and one sign of BrowTilt,
        // serves both eyes.
        painter.Canvas.Scale(side, 1f);
        var brow = HasLashes ? "M-16 1Q2 -7 21 2Q2 -3 -15.5 4Z" : "M-17 -1Q3 -9 22 2Q3 -2 -16 5Z";
        painter.At(0f, -29f, lifted => lifted.Path(brow, Ink).Path(brow, Brush.Stroke(Ink, 1.4f)), BrowTilt);

        // Comes after the brow, so that Openness changes the eye without squashing or moving the
        // brow above it.
        painter.Canvas.Scale(EyeSize, EyeSize * Openness);
        painter
            .Oval(0f, -5f, 21f, 16f, Brush.Soft(Crease.WithAlpha(0.22f), 3.5f))
            .Path("M-12 -14Q1 -22 15 -14", Brush.Stroke(Crease.WithAlpha(0.55f), 1f))
            .Path(EyeOpening, Color.Hex(0xFFFAF2));
        // Heights divided by Openness cancel the scale above: at 0.8 the iris is drawn 15.75 high
        // and shrinks back to 12.6, so a narrowed eye covers the iris instead of flattening it.
        // The glints' side term undoes the mirroring, which puts them on the same side of both
        // pupils.
        Within(
            painter,
            EyeOpening,
            () =>
                painter
                    .Oval(-1f, -0.5f, 11.2f, 12.6f / Openness, Ink)
                    .Oval(
                        -1f,
                        -0.5f,
                        9.8f,
                        11.2f / Openness,
                        Brush.Gradient(new(0f, -6f), new(0f, 11f), Color.Hex(0x2E1A10), Color.Hex(0x8F5428))
                    )
                    .Oval(-1f, -1f, 5.6f, 6.4f / Openness, Color.Hex(0x120A08))
                    .Oval(0f, -15f, 22f, 7f, Brush.Soft(Ink.WithAlpha(0.3f), 1.5f))
                    .Oval(-1f - 4f * side, -5f, 3.1f, 3.1f / Openness, Color.White)
                    .Circle(-1f + 4.5f * side, 5f, 1.3f, Color.White.WithAlpha(0.8f))
        );
        painter
            .Path("M-14 9.5Q1 17 16 7.5", Brush.Stroke(Crease.WithAlpha(0.7f), 0.9f))
            .Path(
                "M-17.5 6C-17.5 -9 -8 -16.5 1 -16.5C11 -16.5 19 -10 21.5 2L18 4C16 -7 10 -12.5 1 -12.5C-7 -12.5 -15 -7 -17.5 6Z",
                Ink
            );
        if (HasLashes)
            painter.Path("M13 -11Q20 -10 24 -14Q22 -7 18 -5Q23 -4 26 -6Q23 0 19 1Z", Ink);
    }
}
