/*
 * Renders a rain clip by layering noise, clicks and falling drips on one wave, which Wave.Loop
 * makes seamless.
 */
using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds;

internal static class WeatherSounds
{
    /// <summary>A steady tropical shower: a wash, patter on leaves and tiles, and drips into puddles.</summary>
    public static Sound Rain { get; } =
        Wave.Loop(
            "Hujan",
            8f,
            wave =>
            {
                wave.Hiss(Filter.BandPass(2400f, 0.45f), t => 0.22f + 0.08f * Noise.Smooth(t * 0.6f, 0.5f));
                // Crackle runs to 8.2 seconds because Loop renders 8.25 and blends the excess into
                // the start.
                wave.Hiss(Filter.LowPass(420f), _ => 0.5f).Crackle(3200, 0f, 8.2f, 900f, 6500f, 0.9f);
                for (var drip = 0; drip < 60; drip++)
                    wave.Ring(
                        wave.Random.Range(900f, 2400f),
                        wave.Random.Range(0.02f, 0.09f),
                        0.012f,
                        wave.Random.Range(0f, 8.2f),
                        bend: -0.35f
                    );
                // Through filters what is already in the samples, so it must follow every layer.
                wave.Through(Filter.LowPass(8000f));
            }
        );
}
