/*
 * Supplies the garage monitor's screen with its wallpaper and credits. On wraps a monitor's
 * renderer in a new GaragePcScreen, while the wallpaper and the credits are static, made once and
 * shared by every screen. The wallpaper is drawn in code: PaintMorning lays the landscape from
 * back to front, then sets the rider and the palms on the nearest ridge.
 */
using Tavik.Content.Pictures;
using Tavik.Content.Pictures.UiIcons;
using Tavik.Game.Screens.Pc;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Garage;

/// <summary>What the garage PC shows of its own: its wallpaper and the credits.</summary>
internal static class PcDesktop
{
    /// <summary>
    /// 160 units across 1280 pixels makes 8 pixels to a unit, so the picture is 160 by 100 units,
    /// and the land's paths close at y = 100.
    /// </summary>
    internal static readonly Texture Wallpaper = Painter.Paint(
        "WallpaperPC",
        1280,
        800,
        PaintMorning,
        unitsAcross: 160f
    );

    private static readonly Credit[] Credits =
    [
        new("DEVELOPER", "Tim Tavik Raya", "TIKTOK", Link: "", Glyph("musik")),
        new("3D ARTIST", "Wulan Kertaswara", "YOUTUBE", Link: "", Glyph("youtube")),
        new("SOUNDS", "Bayu Nadaprana"),
    ];

    public static GaragePcScreen On(MeshRenderer monitor) =>
        new(monitor)
        {
            // The glass within the panel's bezel, which is a little deeper at the top.
            ScreenFraction = new(0.917f, 0.873f),
            ScreenOffsetY = -0.011f,
            Wallpaper = Wallpaper,
            WallpaperBrightness = 0.8f,
            Credits = Credits,
        };

    private static Texture Glyph(string name) => IconPen.Paint(name, AppIcons.All[name]);

    /// <summary>A rider on a ridge before the volcano. The left half stays calm, for the icons.</summary>
    private static void PaintMorning(Painter painter)
    {
        // The nearest ridge, the rider and the palms share this ink and merge into one silhouette.
        // Their feet are set slightly below the ridge's edge, which is near y = 78.6 under the
        // rider at 79.2, so no gap shows.
        var night = Color.Hex(0x10222E);
        painter
            .Wash(Brush.Gradient(new(0, 0), new(0, 72), Color.Hex(0x1B2F5E), Color.Hex(0x7A5A96), Color.Hex(0xFFB070)))
            .Circle(136, 46, 46, Brush.Glow(new(136, 46), 46, Color.Hex(0xFFE2A0, 0.75f), Color.Hex(0xFFB070, 0f)))
            .Circle(136, 46, 9, Color.Hex(0xFFF3CF))
            .Path("M104 30Q101 22 108 18T124 9", Brush.Soft(Color.Hex(0xF3D9E0, 0.45f), 1.6f) with { Width = 4f })
            .Path(
                "M30 76Q78 62 98 31L102 32.5L105 31.5L109 32Q126 58 170 70V100H30Z",
                Brush.Gradient(new(0, 30), new(0, 74), Color.Hex(0x4B4478), Color.Hex(0xB57E86))
            )
            .Path(
                "M0 60Q14 52 30 60T64 66T104 68T140 64T160 62V100H0Z",
                Brush.Gradient(new(0, 55), new(0, 82), Color.Hex(0x3A4A72), Color.Hex(0x77708A))
            )
            .Path("M0 73Q26 66 52 74T108 77T160 72V100H0Z", Color.Hex(0x27465A))
            .Path("M0 88Q50 86 90 81T160 80V100H0Z", night)
            .At(116, 79.2f, rider => PaintRider(rider, night), degrees: -3f, scale: 0.72f)
            .At(150, 81, palm => PaintPalm(palm, night), scale: 1.15f)
            .At(142, 80, palm => PaintPalm(palm, night), degrees: -10f, scale: 0.7f);
    }

    /// <summary>
    /// The origin is on the ground between the wheels and up is negative: wheels of radius 4.5
    /// centred at -4.5 just touch y = 0. The rider faces +x.
    /// </summary>
    private static void PaintRider(Painter painter, Color ink) =>
        painter
            .Circle(-8, -4.5f, 4.5f, Brush.Stroke(ink, 1f))
            .Circle(8, -4.5f, 4.5f, Brush.Stroke(ink, 1f))
            .Path("M-8 -4.5L-1.5 -4.5L6 -11L-4 -11ZM-1.5 -4.5L-4.5 -13M8 -4.5L5 -15H6.5", Brush.Stroke(ink, 0.9f))
            .Path("M-4.5 -14L1 -11L-0.5 -5H1M-0.5 -20.5L2.5 -17L6 -15", Brush.Stroke(ink, 1.7f))
            .Line(-4.3f, -14.6f, -0.8f, -20.3f, Brush.Stroke(ink, 3.4f))
            .Circle(1, -24, 2.1f, ink);

    private static void PaintPalm(Painter painter, Color ink)
    {
        painter.Path("M0 0Q1.5 -14 -2 -26", Brush.Stroke(ink, 1f));
        // Runs at -60, -24, 12 and 48 degrees. Each turn draws a frond and its mirror image at the
        // opposite angle, eight in all, from the trunk's tip at (-2, -26).
        for (var degrees = -60f; degrees <= 50f; degrees += 36f)
        {
            painter.At(-2, -26, frond => frond.Path("M0 0Q6 -4 11 2Q6 -1 0 0Z", ink), degrees);
            painter.At(-2, -26, frond => frond.Path("M0 0Q-6 -4 -11 2Q-6 -1 0 0Z", ink), -degrees);
        }
    }
}
