using System.Globalization;

namespace Tavik.Platform.Maths;

/// <summary>A colour as a person picks it: sRGB, 0..1, straight alpha. Tints and emission may exceed 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    public readonly float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.StartsWith('#') ? text[1..] : text;
        color = White;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        color = text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 255) / 255f);
        return true;
    }

    /// <summary>All three in 0..1; the hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            var sector = Scalar.Repeat(offset + hue * 6f, 6f);
            return value - value * saturation * Scalar.Clamp01(MathF.Min(sector, 4f - sector));
        }
    }

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Color Mix(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The colour in linear light, for shading.</summary>
    public readonly Vector4 ToLinear() => new(Linear(R), Linear(G), Linear(B), A);

    /// <summary>Six upper-case digits, RRGGBB.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        if (range <= 0f)
            return (0f, 0f, max);
        var sector =
            max == R ? (G - B) / range
            : max == G ? 2f + (B - R) / range
            : 4f + (R - G) / range;
        return (Scalar.Repeat(sector / 6f, 1f), range / max, max);
    }

    internal static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);

    // The same fit of the sRGB curve as in the shaders, so that a colour looks alike as a tint and in a texture.
    private static float Linear(float channel) => channel * channel * (0.8f + 0.2f * channel * channel);
}
