using SkiaSharp;

namespace Tavik.Content.Pictures;

/// <summary>How a <see cref="Painter"/> covers a shape. A plain <see cref="Platform.Maths.Color"/> fills it.</summary>
internal readonly record struct Brush(Color Color)
{
    /// <summary>Above 0, the shape's outline is drawn this wide, with round ends and joins.</summary>
    public float Width { get; init; }

    /// <summary>How far the edge is blurred.</summary>
    public float Softness { get; init; }

    public SKBlendMode Mode { get; init; } = SKBlendMode.SrcOver;

    private Func<SKShader>? Shading { get; init; }

    /// <summary>Makes what it covers transparent.</summary>
    public static Brush Eraser => new(Color.White) { Mode = SKBlendMode.Clear };

    public static Brush Stroke(Color color, float width) => new(color) { Width = width };

    public static Brush Soft(Color color, float softness) => new(color) { Softness = softness };

    /// <summary>Evenly spaced colours along a line.</summary>
    public static Brush Gradient(Vector2 from, Vector2 to, params Color[] colors) =>
        new(Color.White)
        {
            Shading = () =>
                SKShader.CreateLinearGradient(from, to, Array.ConvertAll(colors, ToSkia), SKShaderTileMode.Clamp),
        };

    /// <summary>Evenly spaced colours from a centre outwards.</summary>
    public static Brush Glow(Vector2 center, float radius, params Color[] colors) =>
        new(Color.White)
        {
            Shading = () =>
                SKShader.CreateRadialGradient(center, radius, Array.ConvertAll(colors, ToSkia), SKShaderTileMode.Clamp),
        };

    public static implicit operator Brush(Color color) => new(color);

    public SKPaint ToPaint() =>
        new()
        {
            IsAntialias = true,
            Color = ToSkia(Color),
            BlendMode = Mode,
            Shader = Shading?.Invoke(),
            IsStroke = Width > 0f,
            StrokeWidth = Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = Softness > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness) : null,
        };

    private static SKColor ToSkia(Color color)
    {
        Pixel pixel = color;
        return new(pixel.R, pixel.G, pixel.B, pixel.A);
    }
}
