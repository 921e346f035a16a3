namespace Tavik.Platform.Maths;

/// <summary>Repeatable smooth noise, for motion and for painting. Safe on any thread.</summary>
public static class Noise
{
    /// <summary>A value in 0..1 that has nothing to do with its neighbours.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        var bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)seed * 0xC2B2AE3Du;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return ((bits ^ bits >> 15) >> 8) / 16777216f;
    }

    /// <summary>Gradient noise in 0..1 with features one unit wide. With a period, it tiles.</summary>
    public static float Smooth(float x, float y, int seed = 0, int period = 0)
    {
        var (cellX, cellY) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var (easedU, easedV) = (Scalar.Smooth(u), Scalar.Smooth(v));
        var bottom = float.Lerp(Corner(0, 0), Corner(1, 0), easedU);
        var top = float.Lerp(Corner(0, 1), Corner(1, 1), easedU);
        return Scalar.Clamp01(0.5f + 0.8f * float.Lerp(bottom, top, easedV));

        float Corner(int dx, int dy)
        {
            var bits = (int)(Hash(Wrap(cellX + dx), Wrap(cellY + dy), seed) * 65536f);
            return ((bits & 255) / 127.5f - 1f) * (u - dx) + ((bits >> 8) / 127.5f - 1f) * (v - dy);
        }

        int Wrap(int cell) => period > 0 ? (cell % period + period) % period : cell;
    }

    /// <summary>Layers of <see cref="Smooth"/>, each twice as fine and half as strong; 0..1.</summary>
    public static float Layered(float x, float y, int layers, int seed = 0, int period = 0)
    {
        float sum = 0f,
            total = 0f;
        for (var layer = 0; layer < layers; layer++)
        {
            var fineness = 1 << layer;
            sum += Smooth(x * fineness, y * fineness, seed + layer, period * fineness) / fineness;
            total += 1f / fineness;
        }
        return sum / total;
    }
}
