using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Listening;

/// <summary>
/// A picture of a recording: time to the right, pitch upwards on a scale of octaves from 30 Hz to 20 kHz, loudness
/// from dark (-100 dB) through red to yellow and white (0 dB). Faint lines mark 100 Hz, 1 kHz and 10 kHz, and every
/// ten seconds.
/// </summary>
internal static class Spectrogram
{
    private const int WindowSamples = 4096;
    private const int Width = 1600;
    private const int Height = 480;
    private const float LowestHertz = 30f;
    private const float HighestHertz = 20_000f;
    private const float QuietestDb = -100f;
    private const int SecondsBetweenMarks = 10;

    public static void Draw(float[] stereo, string pngPath)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (stereo[2 * i] + stereo[2 * i + 1]);
        var columns = Columns(mono);
        // A texture's first row is its bottom one.
        var texture = Texture.Generate(
            "spectrogram",
            Width,
            Height,
            (x, y) => Pixel(columns, mono.Length, x, Height - 1 - y)
        );
        File.WriteAllBytes(pngPath, ImageCodec.EncodePng(texture));
    }

    /// <summary>The loudness of each frequency bin in each column, in dB of full scale.</summary>
    private static float[][] Columns(float[] mono)
    {
        var hann = new float[WindowSamples];
        for (var i = 0; i < WindowSamples; i++)
            hann[i] = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / WindowSamples);
        // A full-scale sine gives the sum of the window over two in its bin.
        var fullScale = WindowSamples / 4f;
        var columns = new float[Width][];
        var bins = new Complex[WindowSamples];
        for (var x = 0; x < Width; x++)
        {
            var start = (long)x * Math.Max(0, mono.Length - WindowSamples) / Width;
            for (var i = 0; i < WindowSamples; i++)
                bins[i] = start + i < mono.Length ? mono[start + i] * hann[i] : 0;
            Fft(bins);
            columns[x] = new float[WindowSamples / 2];
            for (var bin = 0; bin < WindowSamples / 2; bin++)
                columns[x][bin] = 20f * MathF.Log10(Math.Max((float)bins[bin].Magnitude / fullScale, 1e-7f));
        }
        return columns;
    }

    /// <param name="y">Rows from the top.</param>
    private static Color Pixel(float[][] columns, int samples, int x, int y)
    {
        var hertz = LowestHertz * MathF.Pow(HighestHertz / LowestHertz, 1f - (y + 0.5f) / Height);
        var bin = Math.Clamp((int)MathF.Round(hertz * WindowSamples / Sound.SampleRate), 0, WindowSamples / 2 - 1);
        var level = Math.Clamp(1f - columns[x][bin] / QuietestDb, 0f, 1f);
        var color = Heat(level);
        var seconds = (double)x * samples / Width / Sound.SampleRate;
        var nextSeconds = (double)(x + 1) * samples / Width / Sound.SampleRate;
        var marked =
            (int)(nextSeconds / SecondsBetweenMarks) > (int)(seconds / SecondsBetweenMarks)
            || IsMarkedRow(y, 100f)
            || IsMarkedRow(y, 1_000f)
            || IsMarkedRow(y, 10_000f);
        return marked ? Color.Mix(color, Color.White, 0.35f) : color;
    }

    private static bool IsMarkedRow(int y, float hertz) =>
        y == (int)((1f - MathF.Log(hertz / LowestHertz) / MathF.Log(HighestHertz / LowestHertz)) * Height);

    private static Color Heat(float level) =>
        new(
            Math.Clamp(3f * level - 0.6f, 0f, 1f),
            Math.Clamp(3f * level - 1.5f, 0f, 1f),
            Math.Clamp(Math.Max(1.5f * level - 0.1f, 0f) * (level < 0.5f ? 1f : Math.Max(0f, 3f * level - 2f)), 0f, 1f)
        );

    /// <summary>An in-place radix-2 transform; the length is a power of two.</summary>
    private static void Fft(Complex[] values)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                Complex w = 1;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * w);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
