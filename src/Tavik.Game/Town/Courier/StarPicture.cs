/*
 * Draws a white star into a new 64 by 64 texture, with the shape held in the alpha channel alone.
 * Draw asks Coverage for the alpha of each pixel, and Coverage tests a grid of sample points
 * against the outline through Contains, which softens the edges.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Courier;

/// <summary>The five-pointed star of the courier's ratings.</summary>
internal static class StarPicture
{
    private const int Size = 64;
    private const int SamplesAcross = 3;

    /// <summary>
    /// In units of the texture's size: even corners are tips at radius 0.48, odd ones are notches
    /// at 0.2, 36 degrees apart.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        .. Enumerable
            .Range(0, 10)
            .Select(i => new Vector2(0.5f, 0.52f) + new Vector2(0f, i % 2 == 0 ? 0.48f : 0.2f).Rotated(36f * i)),
    ];

    public static Texture Draw(string name)
    {
        var star = new Texture(name, Size, Size) { Repeats = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                star[x, y] = new(255, 255, 255, Coverage(x, y));
        }
        return star;
    }

    private static byte Coverage(int x, int y)
    {
        const int samples = SamplesAcross * SamplesAcross;
        var inside = 0;
        for (var i = 0; i < samples; i++)
        {
            var within = new Vector2(i % SamplesAcross + 0.5f, i / SamplesAcross + 0.5f) / SamplesAcross;
            if (Contains((new Vector2(x, y) + within) / Size))
                inside++;
        }
        // With 4 of the 9 samples inside, alpha is 255 * 4 / 9 = 113.
        return (byte)(255 * inside / samples);
    }

    private static bool Contains(Vector2 point)
    {
        var inside = false;
        var from = Corners[^1];
        foreach (var to in Corners)
        {
            // Even-odd rule: each edge crossed to the right of the point flips the answer. Level
            // edges fail the test, so the division never meets a zero height.
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y);
            from = to;
        }
        return inside;
    }
}
