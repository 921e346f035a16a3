/*
 * Paints one clothing texture, panel by panel: torso, sleeve, collar, trousers and shoe. Panel
 * clips the canvas to its area, fills in the ground colour and moves the origin to the panel's
 * corner, so each painting method works in its own coordinates. Within a panel later strokes cover
 * earlier ones, so patterns come first, then prints, and folds and seams last. The delegates let a
 * design add its own drawing.
 */
using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>A shirt, with the trousers and shoes that go with it, painted onto the panels of the <see cref="OutfitSheet"/>.</summary>
internal sealed record Outfit(Color Cloth, Color Trousers, Color Shoes)
{
    private static readonly Color Gum = Color.Hex(0xE0B060);
    private static readonly Color Rubber = Color.Hex(0xF6F1E6);

    public Color? Sleeves { get; init; }

    /// <summary>The collar and the cuffs.</summary>
    public Color? Trim { get; init; }

    /// <summary>Covers the trunk and the sleeves, in a panel's pixels.</summary>
    public Action<Painter>? Pattern { get; init; }

    /// <summary>Drawn from the middle of the chest.</summary>
    public Action<Painter>? Front { get; init; }

    /// <summary>Drawn from between the shoulder blades.</summary>
    public Action<Painter>? Back { get; init; }

    public Texture Paint(string name) =>
        Painter.Paint(
            name,
            OutfitSheet.Width,
            OutfitSheet.Height,
            painter =>
            {
                Panel(painter, OutfitSheet.Torso, Cloth, PaintTorso);
                Panel(painter, OutfitSheet.Sleeve, Sleeves ?? Cloth, PaintSleeve);
                Panel(painter, OutfitSheet.Collar, Trim ?? Cloth.Shaded(0.85f), PaintRibbing);
                Panel(painter, OutfitSheet.Trousers, Trousers, PaintTrousers);
                Panel(painter, OutfitSheet.Shoe, Shoes, PaintShoe);
            }
        );

    /// <summary>
    /// The clip takes in the bleed round the panel, so the ground and strokes that start at -10 run
    /// past its edge but cannot spill further over the sheet. Disposing of restore lifts the clip
    /// before the next panel is painted.
    /// </summary>
    private static void Panel(Painter painter, Rect panel, Color ground, Action<Painter> paint)
    {
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        var area = panel.Grown(OutfitSheet.Bleed);
        painter.Canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
        painter.Wash(ground).At(panel.X, panel.Y, paint);
    }

    /// <summary>
    /// Strength is the stroke's opacity. The blur grows with the width: 14 wide gives a softness of
    /// 6.3.
    /// </summary>
    private static Brush Fold(float strength, float width) =>
        Brush.Stroke(Color.Hex(0x1A1020, strength), width) with
        {
            Softness = width * 0.45f,
        };

    private static Brush Seam => Brush.Stroke(Color.Black.WithAlpha(0.16f), 1.5f);

    private static void PaintRibbing(Painter painter)
    {
        for (var x = 0f; x < OutfitSheet.Collar.Width; x += 6f)
            painter.Rect(x, 0f, 2f, OutfitSheet.Collar.Height, Color.Black.WithAlpha(0.08f));
    }

    private void PaintTorso(Painter painter)
    {
        const float ChestFromTop = 170f;
        const string Drape =
            "M-168 170Q-135 215 -112 232M168 170Q135 215 112 232M-150 310Q-95 352 -40 356M160 340Q110 380 50 386M-90 395L-96 430M70 400L76 430";
        Pattern?.Invoke(painter);
        var quarter = OutfitSheet.Torso.Width / 4f;
        // The torso panel holds front and back side by side, so their middles lie at one and three
        // quarters of its width. A missing print is skipped, but the half still gets its folds and
        // seams.
        foreach (var (middle, print) in new[] { (quarter, Front), (3f * quarter, Back) })
        {
            if (print is not null)
                painter.At(middle, ChestFromTop, print);
            painter.At(
                middle,
                0f,
                half => half.Path(Drape, Fold(0.09f, 14f)).Path("M-180 0V440M180 0V440M-190 416H190", Seam)
            );
        }
    }

    private void PaintSleeve(Painter painter)
    {
        Pattern?.Invoke(painter);
        // Without a Trim the cuff keeps the sleeve's colour, whereas the collar falls back to a
        // darker cloth. The band goes over the pattern, and the seam then marks its upper edge.
        if (Trim is { } trim)
            painter.Rect(-10f, 120f, 300f, 30f, trim);
        painter.Path("M-10 120H290M-10 8H290", Seam);
    }

    // The front of the leg is at x 34, the outer seam at 102, the back at 170 and the inner seam at 238.
    private void PaintTrousers(Painter painter)
    {
        // Derived from the trousers' own colour, so the worn patches and the hem suit any cloth.
        // The patches are blurred and lie under the folds and stitching; the hem is painted over
        // the lower ends of the seams.
        var faded = Color.Mix(Trousers, Color.White, 0.22f);
        var stitch = Brush.Stroke(Color.Mix(Trousers, Color.Hex(0xF0D8A8), 0.4f), 1f);
        painter
            .Oval(36f, 140f, 17f, 62f, Brush.Soft(faded.WithAlpha(0.55f), 10f))
            .Oval(170f, 70f, 22f, 26f, Brush.Soft(faded.WithAlpha(0.4f), 9f))
            .Path(
                "M135 178Q170 188 205 179M140 192Q170 186 200 195M10 205Q34 212 62 203M0 292Q40 304 90 294M110 300Q170 288 230 302M4 84Q25 80 50 70",
                Fold(0.15f, 6f)
            )
            .Path("M102 0V350M238 60V350", Fold(0.3f, 2.5f))
            .Path("M99 0V350M241 60V350M56 20Q64 52 99 56M146 40H192V66L169 74L146 66Z", stitch)
            .Rect(-10f, 322f, 300f, 40f, faded)
            .Line(-10f, 322f, 290f, 322f, Fold(0.4f, 2f));
    }

    private void PaintShoe(Painter painter)
    {
        // Order matters here: the upper's shapes run down to y 33, just under the rubber band that
        // starts at 32, so no gap shows between them. The gum sole then covers the band from 46
        // down.
        painter
            .Rect(-10f, -10f, 42f, 42f, Shoes.Shaded(0.7f))
            .Path("M284 -10Q282 20 300 33H370V-10Z", Rubber)
            .Path("M95 33L120 8H134L109 33Z", Gum)
            .Rect(135f, -10f, 125f, 18f, Shoes.Shaded(0.65f))
            .Rect(-10f, 32f, 380f, 30f, Rubber)
            .Rect(-10f, 37f, 335f, 1.5f, Shoes.Shaded(0.6f))
            .Rect(-10f, 46f, 380f, 20f, Gum);
        // Gives four laces, at x 156, 182, 208 and 234, all within the darker patch from 135 to
        // 260.
        for (var x = 156f; x < 255f; x += 26f)
            painter.Rect(x, -10f, 11f, 18f, Rubber, 3f);
    }
}
