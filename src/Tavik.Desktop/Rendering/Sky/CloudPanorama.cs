using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Sky;

/// <summary>
/// Fair-weather cumulus all round the horizon, heaped from balls and painted once. The picture holds no colour, so that
/// the sky shader can light it for any sun: red and green are the slope across and up, blue is how much open sky a
/// point sees, and alpha is the cover.
/// </summary>
internal sealed class CloudPanorama
{
    private const int Width = 3072;
    private const int Height = 512;
    private const float PixelsPerDegree = Width / 360f;
    private const int Columns = 9;

    /// <summary>Below this many degrees clouds stand before one another; higher up, each has the blue to itself.</summary>
    private const float Crowded = 5f;

    /// <summary>How softly neighbouring puffs run together, as a share of a cloud's width.</summary>
    private const float Merging = 0.013f;

    /// <summary>Rows of clouds, far to near: how many, the height of their bases and their width in degrees.</summary>
    private static readonly (int Count, float Base, float Width, float Opacity)[] Rows =
    [
        (22, 1.6f, 13f, 0.75f),
        (8, 3f, 26f, 0.9f),
        (14, 10f, 17f, 1f),
        (9, 17f, 22f, 1f),
        (7, 29f, 22f, 0.9f),
    ];

    private static readonly Lazy<Texture> Painted = new(() => new CloudPanorama().Paint());

    private readonly Random _random = new(12);
    private readonly Texture _picture = new("Clouds", Width, Height) { IsData = true, Mipmaps = false };

    public static Texture Texture => Painted.Value;

    private Texture Paint()
    {
        Array.Fill(_picture.Pixels, new Pixel(128, 128, 220, 0));
        foreach (var row in Rows)
        {
            for (var i = 0; i < row.Count; i++)
            {
                var x = (int)((i + _random.Range(0.15f, 0.85f)) / row.Count * Width);
                var y = (int)(row.Base * _random.Range(0.8f, 1.25f) * PixelsPerDegree);
                var width = row.Width * _random.Range(0.6f, 1.35f) * PixelsPerDegree;
                if (row.Base < Crowded || IsClear(x, y, width))
                    PaintCloud(x, y, width, row.Opacity);
            }
        }

        // Only the renderer reads it, once a scene, so its 6 MB wait compressed in between.
        _picture.Pack();
        return _picture;
    }

    private bool IsClear(int centreX, int baseY, float width) =>
        Enumerable
            .Range((int)(-0.55f * width), (int)(1.1f * width))
            .All(x => _picture[(centreX + x + Width) % Width, baseY - (int)(0.06f * width)].A == 0);

    private void PaintCloud(int centreX, int baseY, float width, float opacity)
    {
        var puffs = Heap(height: _random.Range(0.3f, 0.5f));
        var (columns, rows, below) = ((int)(width * 1.4f), (int)(width * 0.75f), (int)(width * 0.08f));
        var seed = _random.Next();
        Work.For(
            Math.Max(-below, 1 - baseY),
            Math.Min(rows, Height - 1 - baseY),
            y =>
            {
                for (var x = -columns / 2; x < columns / 2; x++)
                {
                    var cloud = Sample(puffs, new Vector2(x, y) / width, seed);
                    if (cloud.A > 0f)
                        Lay(ref _picture[(centreX + x + Width) % Width, baseY + y], cloud, opacity);
                }
            }
        );
    }

    private static void Lay(ref Pixel pixel, Color cloud, float opacity)
    {
        Color behind = pixel;
        var alpha = cloud.A * opacity;
        var cover = alpha + behind.A * (1f - alpha);
        pixel = Color.Mix(behind, cloud, alpha / cover).WithAlpha(cover);
    }

    /// <summary>The balls of a cloud one unit wide that stands on y = 0: centre and radius, z towards the viewer.</summary>
    private Vector4[] Heap(float height)
    {
        List<Vector4> puffs = [];
        var summit = _random.Range(-0.22f, 0.22f);
        for (var column = 0; column < Columns; column++)
        {
            var x = (column + _random.Range(0.2f, 0.8f)) / Columns * 0.9f - 0.45f;
            var fullness = Scalar.Smooth(1.15f - MathF.Abs(x - summit) / (0.5f + (x < summit ? summit : -summit)));
            var top = height * fullness * _random.Range(0.5f, 1f);
            var radius = (0.06f + 0.06f * fullness) * _random.Range(0.85f, 1.15f);
            var y = radius * _random.Range(0f, 0.4f);
            do
            {
                AddPuff(
                    puffs,
                    new(x + _random.Range(-0.03f, 0.03f), y, _random.Range(-0.03f, 0.03f) - y * 0.3f),
                    radius
                );
                y += radius * _random.Range(0.6f, 1f);
            } while (y + radius < top);
        }
        return [.. puffs];
    }

    private void AddPuff(List<Vector4> puffs, Vector3 centre, float radius)
    {
        puffs.Add(new(centre, radius));
        for (var billow = 0; billow < 3; billow++)
        {
            var outwards = new Vector3(_random.Range(-1f, 1f), _random.Range(-0.1f, 0.8f), _random.Range(0f, 0.8f));
            puffs.Add(new(centre + outwards.Normalized * radius * 0.75f, radius * _random.Range(0.3f, 0.6f)));
        }
    }

    private static Color Sample(Vector4[] puffs, Vector2 point, int seed)
    {
        if (!IsNearAny(puffs, point))
            return Color.Clear;
        var ragged = new Vector2(Fray(point, seed), Fray(point, seed + 1));
        point += ragged * 0.06f;

        var (slope, total, clear) = (Vector2.Zero, 1e-20f, 1f);
        foreach (var puff in puffs)
        {
            var offset = (point - puff.AsVector2()) / puff.W;
            if (offset.LengthSquared() >= 1f)
                continue;
            var inside = Scalar.Smooth((1f - offset.Length()) * puff.W / 0.032f);
            var weight = inside * MathF.Exp((puff.Z + puff.W * MathF.Sqrt(1f - offset.LengthSquared())) / Merging);
            (slope, total, clear) = (slope + offset * weight, total + weight, clear * (1f - inside));
        }

        slope = slope / total + ragged * 0.25f;
        var flatBase = Scalar.Smooth((point.Y - ragged.Y * 0.05f + 0.035f) / 0.06f);
        var openness = Scalar.Smooth((point.Y + 0.02f + ragged.X * 0.1f) / 0.22f);
        return new(slope.X * 0.5f + 0.5f, slope.Y * 0.5f + 0.5f, openness, (1f - clear) * flatBase);
    }

    private static bool IsNearAny(Vector4[] puffs, Vector2 point)
    {
        foreach (var puff in puffs)
        {
            if (Vector2.Distance(point, puff.AsVector2()) < puff.W + 0.02f)
                return true;
        }
        return false;
    }

    private static float Fray(Vector2 point, int seed) =>
        Noise.Layered(point.X * 11f + 50f, point.Y * 15f + 50f, 3, seed) - 0.5f;
}
