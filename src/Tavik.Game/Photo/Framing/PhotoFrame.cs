using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo.Framing;

/// <summary>The part of the screen that ends up in a photo or a video.</summary>
/// <param name="Ratio">Width over height; 0 is the whole screen.</param>
internal sealed record PhotoFrame(string Name, float Ratio)
{
    public static PhotoFrame Whole { get; } = new("PENUH", 0f);

    public static IReadOnlyList<PhotoFrame> All { get; } =
    [Whole, new("16:9", 16f / 9f), new("SINEMA", 2.39f), new("1:1", 1f), new("9:16", 9f / 16f)];

    /// <summary>In pixels: the largest centred rectangle of this ratio.</summary>
    public Rect FrameRect => FrameIn(new(0f, 0f, Screen.Width, Screen.Height), Screen.Size);

    /// <summary>
    /// In pixels: the largest rectangle of this ratio in the middle of a part of a screen. The whole screen keeps the
    /// screen's own shape in a smaller part of it, so that a photo beside a panel is as wide as one without.
    /// </summary>
    public Rect FrameIn(Rect room, Vector2 screen)
    {
        var ratio = Ratio > 0f ? Ratio : screen.X / MathF.Max(1f, screen.Y);
        var width = MathF.Min(room.Width, ratio * room.Height);
        return Rect.Centered(room.Center, new(width, width / ratio));
    }

    /// <summary>The middle of a part of the screen, in the screen's -1..1 from its centre.</summary>
    public static Vector2 Middle(Rect framed, Vector2 screen) => framed.Center / screen * 2f - Vector2.One;

    /// <summary>
    /// The lens that shows a framed part of the screen as a whole picture, given the shift of the screen's own lens: the
    /// part's middle and edges become the picture's. The field of view narrows by the part's share of the height.
    /// </summary>
    public static (float Fov, Vector2 Shift) LensFor(Rect framed, Vector2 screen, float fov, Vector2 screenShift)
    {
        var share = framed.Size / screen;
        return (ScaledFov(fov, share.Y), (screenShift - Middle(framed, screen)) / share);
    }

    /// <summary>The field of view that sees <paramref name="factor"/> times as much as another.</summary>
    public static float ScaledFov(float fov, float factor) =>
        2f * MathF.Atan(MathF.Tan(0.5f * fov * Scalar.DegToRad) * factor) * Scalar.RadToDeg;

    /// <summary>The size of a picture of this frame, with both sides multiples of <paramref name="alignment"/>.</summary>
    public (int Width, int Height) CaptureSize(int longSide, int alignment) =>
        CaptureSize(FrameRect, longSide, alignment);

    /// <summary>The size of a picture of a part of the screen, with both sides multiples of <paramref name="alignment"/>.</summary>
    public static (int Width, int Height) CaptureSize(Rect framed, int longSide, int alignment)
    {
        var frame = framed.Size;
        var size = frame * longSide / MathF.Max(frame.X, frame.Y);
        return (Aligned(size.X), Aligned(size.Y));

        int Aligned(float pixels) => Math.Max(1, Scalar.RoundToInt(pixels / alignment)) * alignment;
    }
}
