namespace Tavik.Platform.Maths;

/// <summary>A <see cref="Color"/> in four bytes, as textures and vertices store it.</summary>
public record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Pixel(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static implicit operator Color(Pixel pixel) =>
        new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);
}
