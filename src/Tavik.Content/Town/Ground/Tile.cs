using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>Helpers for painting square textures that repeat without a seam.</summary>
internal static class Tile
{
    /// <summary>Paints marks at random places, and again across the edge wherever one could spill over it.</summary>
    /// <param name="nextMark">Draws its random values, and returns what paints the mark at a point.</param>
    public static Painter Scatter(
        this Painter painter,
        Random random,
        int count,
        float size,
        float reach,
        Func<Action<float, float>> nextMark
    )
    {
        for (var i = 0; i < count; i++)
        {
            var (x, y, paint) = (random.Range(0f, size), random.Range(0f, size), nextMark());
            foreach (var wrappedX in Wrapped(x))
            {
                foreach (var wrappedY in Wrapped(y))
                    paint(wrappedX, wrappedY);
            }
        }
        return painter;

        float[] Wrapped(float at) =>
            at < reach ? [at, at + size]
            : at > size - reach ? [at, at - size]
            : [at];
    }

    /// <summary>Lightens and darkens it in blotches, so many across, and from pixel to pixel.</summary>
    public static Texture Weathered(this Texture texture, int blotches, float stain, float grain)
    {
        Work.For(
            0,
            texture.Height,
            y =>
            {
                for (var x = 0; x < texture.Width; x++)
                {
                    var blotch = Noise.Layered(
                        (float)x * blotches / texture.Width,
                        (float)y * blotches / texture.Height,
                        3,
                        seed: 31,
                        period: blotches
                    );
                    var factor = 1f + 2f * stain * (blotch - 0.5f) + 2f * grain * (Noise.Hash(x, y) - 0.5f);
                    texture[x, y] = ((Color)texture[x, y]).Shaded(factor);
                }
            }
        );
        return texture;
    }
}
