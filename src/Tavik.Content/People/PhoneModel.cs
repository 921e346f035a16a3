/*
 * Models the phone once and hands out placed copies of it through Prop. The static members depend
 * on their order: the wallpaper is painted first, BuildHandset puts it on the screen material, and
 * the template then places the finished Handset each time its factory runs. The wallpaper is drawn
 * from back to front, so each later shape covers the ones before it.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The player's phone: its long side runs along +z, and its screen faces +y.</summary>
internal static class PhoneModel
{
    /// <summary>
    /// Width, thickness and length in metres; half the thickness, 0.0045, is where the casing's
    /// faces lie.
    /// </summary>
    private static readonly Vector3 Size = new(0.072f, 0.009f, 0.15f);

    /// <summary>Dusk behind the volcano: dark enough everywhere for white icons and text.</summary>
    public static Texture Wallpaper { get; } = Painter.Paint("Wallpaper", 360, 720, PaintDusk, unitsAcross: 100f);

    private static readonly Model Handset = BuildHandset();

    public static Template Prop { get; } = new(() => Handset.Place().Owner);

    private static Model BuildHandset()
    {
        var casing = new Material("Casing") { Smoothness = 0.6f };
        var screen = new Material("Layar") { Shader = Material.Unlit, BaseMap = Wallpaper };
        var phone = new MeshBuilder(casing).Paint(Color.Hex(0x17a398)).Box(Vector3.Zero, Size, bevel: 0.004f);

        var glass = Color.Hex(0x101318);
        // The glass is centred at 0.0035 and 0.003 thick, so its top lies at 0.005, half a
        // millimetre proud of the casing.
        phone.Paint(glass).Box(new(0f, 0.0035f, 0f), new(0.068f, 0.003f, 0.146f), bevel: 0.001f);
        phone.Box(new(0.018f, -0.005f, 0.052f), new(0.022f, 0.003f, 0.032f), bevel: 0.0014f);
        foreach (var z in (float[])[0.045f, 0.059f])
            phone.Paint(Color.Hex(0x5b7ba8)).Ellipsoid(new(0.018f, -0.0065f, z), new(0.005f, 0.001f, 0.005f));

        // The screen floats at 0.0054, just above the glass top at 0.005, so that the two surfaces
        // don't coincide and flicker.
        var (x, y, end) = (0.032f, 0.0054f, 0.069f);
        phone.Use(screen, Color.White).Quad(new(-x, y, -end), new(-x, y, end), new(x, y, end), new(x, y, -end));
        return phone.Build("HP");
    }

    private static void PaintDusk(Painter paint)
    {
        // The canvas is 100 units across and, at 360 by 720 pixels, 200 units high, with y growing
        // downwards.
        Color[] sky = [Color.Hex(0x141c44), Color.Hex(0x33306b), Color.Hex(0x8a4474), Color.Hex(0xf08a4b)];
        paint.Wash(Brush.Gradient(new(0f, 0f), new(0f, 135f), sky));
        // The fixed seed gives the same stars on each run; changing the order of the draws below
        // rearranges them.
        var random = new Random(7);
        for (var star = 0; star < 40; star++)
            paint.Circle(
                random.Range(0f, 100f),
                random.Range(0f, 70f),
                random.Range(0.15f, 0.35f),
                Color.Grey(1f, 0.6f)
            );
        paint.Circle(
            72f,
            118f,
            34f,
            Brush.Glow(new(72f, 118f), 34f, Color.Hex(0xffc46b, 0.7f), Color.Hex(0xffc46b, 0f))
        );
        paint.Circle(72f, 118f, 9f, Color.Hex(0xffe3a3));

        // The ridges start at -5 and end at 105, past both edges, so no sky shows at the sides.
        paint.Path("M-5 138Q22 122 33 98L37 100L42 97Q56 126 105 140V200H-5Z", Color.Hex(0x43305f));
        paint.Path("M-5 140Q18 130 42 142T105 136V200H-5Z", Color.Hex(0x2a2750));
        paint.Path("M-5 160Q30 148 60 156T105 152V200H-5Z", Color.Hex(0x1a2440));
        // Draws four lines, at 168, 177, 186 and 195. Whole numbers keep a culture's decimal comma
        // out of the path text.
        for (var y = 168f; y < 200f; y += 9f)
            paint.Path($"M-5 {y}q30 -9 58 -2t52 -3", Brush.Stroke(Color.Hex(0xc9705a, 0.3f), 0.7f));
        paint.At(16f, 160f, PaintPalm, degrees: -4f);
        paint.At(88f, 158f, PaintPalm, degrees: -16f, scale: 0.7f);
    }

    /// <summary>
    /// Drawn with the trunk's foot at the origin and the crown at y -36, so the caller's position
    /// is where the palm stands.
    /// </summary>
    private static void PaintPalm(Painter paint)
    {
        var shade = Color.Hex(0x121830);
        paint.Path("M-1 0Q0 -20 4 -36h1Q2 -20 1.5 0Z", shade);
        foreach (var degrees in (float[])[-195f, -160f, -125f, -85f, -45f, -10f, 25f])
            paint.At(4.5f, -36f, frond => frond.Path("M0 0Q7 -4 15 1Q7 0.5 0 0Z", shade), degrees);
    }
}
