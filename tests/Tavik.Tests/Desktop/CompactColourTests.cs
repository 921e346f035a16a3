using Tavik.Desktop.Rendering.Device;

namespace Tavik.Tests.Desktop;

public sealed class CompactColourTests
{
    private const int Side = 4;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(1, 2, 3)]
    [InlineData(37, 130, 201)]
    [InlineData(128, 127, 129)]
    [InlineData(250, 5, 100)]
    public void An_even_colour_keeps_its_mean_over_the_pattern_to_within_a_sixteenth_of_a_step(
        byte red,
        byte green,
        byte blue
    )
    {
        // Two patterns across and the picture one pixel wider, so that rows do not start where the pattern does.
        const int width = 2 * Side + 1;
        var pixels = Enumerable.Repeat(new Pixel(red, green, blue), width * Side).ToArray();
        var packed = new ushort[pixels.Length];
        CompactColour.Pack(pixels, width, packed);

        var block = Enumerable.Range(0, Side).SelectMany(y => packed.Skip(y * width).Take(Side)).ToArray();
        Assert.Equal(red * 31 / 255f, block.Average(bits => bits >> 11), 1f / 16f);
        Assert.Equal(green * 63 / 255f, block.Average(bits => (bits >> 5) & 63), 1f / 16f);
        Assert.Equal(blue * 31 / 255f, block.Average(bits => bits & 31), 1f / 16f);
        Assert.All(block, bits => Assert.InRange(bits >> 11, red * 31 / 255, (red * 31 + 254) / 255));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    [InlineData(0, false)]
    public void Only_a_picture_whose_every_pixel_is_opaque_may_lose_its_alpha(byte lastAlpha, bool opaque)
    {
        var pixels = Enumerable.Repeat(new Pixel(255, 255, 255), 99).ToArray();
        pixels[^1] = pixels[^1] with { A = lastAlpha };
        Assert.Equal(opaque, CompactColour.IsOpaque(pixels));
    }
}
