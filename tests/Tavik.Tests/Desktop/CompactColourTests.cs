/*
 * Checks the packing of 8-bit colours into 16-bit words, with and without an alpha bit, and the
 * two tests of a picture's alpha that go with them. A packed channel has too few steps for most
 * colours, so neighbouring pixels are rounded differently in a 4 x 4 pattern; the tests therefore
 * judge the mean over one block of the pattern, not single pixels.
 */
using Tavik.Desktop.Rendering.Device;

namespace Tavik.Tests.Desktop;

public sealed class CompactColourTests
{
    /// <summary>
    /// Sixteen whole values average in steps of 1/16, which is where the tolerance of the mean
    /// comes from.
    /// </summary>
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

        // Cuts the top left 4 x 4 block out of rows that are 9 pixels long, one whole pattern.
        var block = Enumerable.Range(0, Side).SelectMany(y => packed.Skip(y * width).Take(Side)).ToArray();
        // Red 37 is 37 * 31 / 255 = 4.498 in five bits, so about half of the block must hold 4 and
        // the rest 5.
        Assert.Equal(red * 31 / 255f, block.Average(bits => bits >> 11), 1f / 16f);
        Assert.Equal(green * 63 / 255f, block.Average(bits => (bits >> 5) & 63), 1f / 16f);
        Assert.Equal(blue * 31 / 255f, block.Average(bits => bits & 31), 1f / 16f);
        // Bounds each pixel by the value rounded down and up: for red 37 that is 1147 / 255 = 4
        // and 1401 / 255 = 5. A good mean made of wild values would fail here.
        Assert.All(block, bits => Assert.InRange(bits >> 11, red * 31 / 255, (red * 31 + 254) / 255));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    [InlineData(0, false)]
    public void Only_a_picture_whose_every_pixel_is_opaque_may_lose_its_alpha(byte lastAlpha, bool opaque)
    {
        var pixels = Enumerable.Repeat(new Pixel(255, 255, 255), 99).ToArray();
        // The odd pixel is the very last, so a scan that ends early would miss it.
        pixels[^1] = pixels[^1] with { A = lastAlpha };
        Assert.Equal(opaque, CompactColour.IsOpaque(pixels));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(37, 130, 201)]
    [InlineData(250, 5, 100)]
    public void A_cut_out_colour_keeps_its_mean_in_five_bits_each_beside_its_alpha_bit(byte red, byte green, byte blue)
    {
        const int width = 2 * Side + 1;
        var pixels = Enumerable.Repeat(new Pixel(red, green, blue), width * Side).ToArray();
        var packed = new ushort[pixels.Length];
        CompactColour.Pack(pixels, width, packed, cutAlpha: true);

        var block = Enumerable.Range(0, Side).SelectMany(y => packed.Skip(y * width).Take(Side)).ToArray();
        Assert.Equal(red * 31 / 255f, block.Average(bits => bits >> 11), 1f / 16f);
        // With cutAlpha, green gives up its sixth bit: red stays in the top five, green and blue
        // each move to five bits above bit 0, and bit 0 holds the alpha.
        Assert.Equal(green * 31 / 255f, block.Average(bits => (bits >> 6) & 31), 1f / 16f);
        Assert.Equal(blue * 31 / 255f, block.Average(bits => (bits >> 1) & 31), 1f / 16f);
        Assert.All(block, bits => Assert.Equal(1, bits & 1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(127, 0)]
    [InlineData(128, 1)]
    [InlineData(255, 1)]
    public void A_cut_out_pixel_is_solid_where_the_surface_shader_keeps_it(byte alpha, int bit)
    {
        // Every threshold of the pattern, so that no rounding of the colour reaches the alpha.
        var pixels = Enumerable.Repeat(new Pixel(255, 255, 255, alpha), Side * Side).ToArray();
        var packed = new ushort[pixels.Length];
        CompactColour.Pack(pixels, Side, packed, cutAlpha: true);
        // Alpha is cut between 127 and 128, and the pattern must not shift that cut at any of its
        // 16 places.
        Assert.All(packed, bits => Assert.Equal(bit, bits & 1));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(0, true)]
    [InlineData(254, false)]
    [InlineData(1, false)]
    public void Only_a_picture_of_solid_and_clear_pixels_has_its_alpha_whole_in_one_bit(byte lastAlpha, bool cut)
    {
        var pixels = Enumerable.Repeat(new Pixel(255, 255, 255, 0), 99).ToArray();
        // The picture now mixes solid and clear pixels, so the last one alone decides the answer.
        pixels[0] = pixels[0] with { A = 255 };
        pixels[^1] = pixels[^1] with { A = lastAlpha };
        Assert.Equal(cut, CompactColour.HasOnlyCutAlpha(pixels));
    }
}
