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
    public Rect FrameRect
    {
        get
        {
            var width = MathF.Min(Screen.Width, Ratio * Screen.Height);
            return Rect.Centered(Screen.Size * 0.5f, Ratio > 0f ? new(width, width / Ratio) : Screen.Size);
        }
    }

    /// <summary>The field of view that sees <paramref name="factor"/> times as much as another.</summary>
    public static float ScaledFov(float fov, float factor) =>
        2f * MathF.Atan(MathF.Tan(0.5f * fov * Scalar.DegToRad) * factor) * Scalar.RadToDeg;

    /// <summary>The size of a picture of this frame, with both sides multiples of <paramref name="alignment"/>.</summary>
    public (int Width, int Height) CaptureSize(int longSide, int alignment)
    {
        var frame = FrameRect.Size;
        var size = frame * longSide / MathF.Max(frame.X, frame.Y);
        return (Aligned(size.X), Aligned(size.Y));

        int Aligned(float pixels) => Math.Max(1, Scalar.RoundToInt(pixels / alignment)) * alignment;
    }
}
