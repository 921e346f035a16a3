/*
 * Checks the chain of ever smaller pictures that Mipmaps.Make hands to its callback, and the
 * averaging that Halve does for one step. The first test uses a single colour, so it shows sizes
 * and order; the second gives the arithmetic.
 */
using Tavik.Desktop.Rendering.Device;

namespace Tavik.Tests.Desktop;

public sealed class MipmapTests
{
    [Theory]
    [InlineData(4, 4, "2x2 1x1")]
    [InlineData(5, 3, "2x1 1x1")]
    [InlineData(1, 4, "1x2 1x1")]
    [InlineData(8, 1, "4x1 2x1 1x1")]
    [InlineData(1, 1, "")]
    public void Every_level_down_to_one_pixel_is_made_largest_first_each_from_the_one_above(
        int width,
        int height,
        string sizes
    )
    {
        // Four different channel values, so channels that were swapped would show.
        Pixel colour = new(10, 20, 30, 40);
        List<string> made = [];
        Mipmaps.Make(
            Enumerable.Repeat(colour, width * height).ToArray(),
            width,
            height,
            (level, w, h, pixels) =>
                made.Add($"{level}:{w}x{h}:{pixels.Length}:{pixels.ToArray().All(pixel => pixel == colour)}")
        );

        // Each side is halved rounding down but stays at least 1, as in 5x3, 2x1, 1x1. Numbering
        // starts at 1, and a 1x1 picture expects no call at all.
        var expected = sizes
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((size, i) => $"{i + 1}:{size}:{Area(size)}:True");
        Assert.Equal(expected, made);

        static int Area(string size) => size.Split('x').Select(int.Parse).Aggregate((a, b) => a * b);
    }

    [Fact]
    public void A_pixel_is_the_rounded_mean_of_the_four_above_it_and_an_odd_edge_is_left_out()
    {
        Pixel[] picture =
        [
            new(0, 10, 255, 255),
            new(1, 20, 255, 0),
            new(99, 99, 99, 99),
            new(2, 30, 255, 255),
            new(2, 41, 254, 0),
            new(99, 99, 99, 99),
        ];
        var level = new Pixel[1];
        Mipmaps.Halve(picture, 3, 2, level, 1, 1);

        // Red is 5 / 4 = 1.25, so 1; green 101 / 4 = 25.25, so 25; blue 1019 / 4 = 254.75, so 255;
        // alpha 510 / 4 = 127.5, so 128. The 99s of the third column would spoil all four.
        Assert.Equal(new Pixel(1, 25, 255, 128), level[0]);
    }
}
