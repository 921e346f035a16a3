using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds;

/// <summary>The sound kit: one channel of samples, built up in layers. Times are seconds from the layer's own start.</summary>
internal sealed class Wave(float seconds, int seed = 0)
{
    private const float Tick = 1f / Sound.SampleRate;

    /// <summary>After this many decay times a layer is too quiet to be heard.</summary>
    private const float AudibleDecays = 7f;

    public float[] Samples { get; private set; } = new float[SampleAt(seconds)];

    public Random Random { get; } = new(seed);

    public static int SampleAt(float seconds) => (int)(seconds * Sound.SampleRate);

    /// <summary>A clip that neither clicks at its ends nor clips.</summary>
    public static Sound OneShot(string name, float seconds, int seed, Action<Wave> describe) =>
        new(name, seconds, () => Described(seconds, seed, describe).FadedOut(0.03f).Normalised(0.85f).Samples);

    /// <summary>One-shots that differ by their index and their noise.</summary>
    public static Sound[] Variations(string name, int count, float seconds, Action<Wave, int> describe) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => OneShot($"{name}{index + 1}", seconds, index, wave => describe(wave, index))),
        ];

    /// <summary>A clip whose end runs into its start.</summary>
    public static Sound Loop(string name, float seconds, Action<Wave> describe)
    {
        const float overlap = 0.25f;
        return new(
            name,
            seconds,
            () => Described(seconds + overlap, 1, describe).Wrapped(seconds).Normalised(0.8f).Samples
        );
    }

    /// <summary>A quick rise, then an exponential fall.</summary>
    public static float Strike(float time, float decay, float attack = 0.002f) =>
        MathF.Min(1f, time / attack) * MathF.Exp(-time / decay);

    /// <summary>Rises, holds until <paramref name="length"/>, and falls away.</summary>
    public static float Swell(float time, float attack, float length, float release) =>
        Scalar.Smooth(time / attack) * Scalar.Smooth(1f - (time - length) / release);

    public Wave Add(Func<float, float> sampleAt, float start = 0f, float length = 1000f)
    {
        var first = SampleAt(start);
        for (int i = first, end = Math.Min(Samples.Length, first + SampleAt(length)); i < end; i++)
            Samples[i] += sampleAt((i - first) * Tick);
        return this;
    }

    /// <summary>A struck resonance. With <paramref name="bend"/>, it begins that share higher and sinks, as a skin does.</summary>
    public Wave Ring(float hertz, float gain, float decay, float start = 0f, float bend = 0f, float attack = 0.002f) =>
        Tone(
            t => hertz * (1f + bend * MathF.Exp(-t * 35f)),
            t => gain * Strike(t, decay, attack),
            [1f],
            start,
            decay * AudibleDecays
        );

    /// <summary>A pitched sound with the given strength in each harmonic.</summary>
    public Wave Tone(
        Func<float, float> hertzAt,
        Func<float, float> gainAt,
        float[] harmonics,
        float start = 0f,
        float length = 1000f
    )
    {
        var phase = 0f;
        return Add(
            t =>
            {
                phase = (phase + hertzAt(t) * Tick) % 1f;
                var sum = 0f;
                for (var i = 0; i < harmonics.Length; i++)
                    sum += harmonics[i] * MathF.Sin(MathF.Tau * phase * (i + 1));
                return sum * gainAt(t);
            },
            start,
            length
        );
    }

    public Wave Hiss(Filter filter, Func<float, float> gainAt, float start = 0f, float length = 1000f) =>
        Add(t => filter.Next(Random.Range(-1f, 1f)) * gainAt(t), start, length);

    /// <summary>A short puff of noise in one band.</summary>
    public Wave Burst(float hertz, float sharpness, float gain, float decay, float start = 0f, float attack = 0.001f) =>
        Hiss(Filter.BandPass(hertz, sharpness), t => gain * Strike(t, decay, attack), start, decay * AudibleDecays);

    /// <summary>Tiny clicks at random: grit, leaves, raindrops.</summary>
    public Wave Crackle(int count, float start, float length, float lowHertz, float highHertz, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var loudness = gain * MathF.Pow(Random.NextSingle(), 2f);
            Burst(Random.Range(lowHertz, highHertz), 3f, loudness, 0.003f, start + Random.Range(0f, length));
        }
        return this;
    }

    public Wave Through(Filter filter)
    {
        foreach (ref var sample in Samples.AsSpan())
            sample = filter.Next(sample);
        return this;
    }

    public Wave FadedOut(float seconds)
    {
        var count = Math.Min(Samples.Length, SampleAt(seconds));
        for (var i = 0; i < count; i++)
            Samples[^(i + 1)] *= (float)i / count;
        return this;
    }

    public Wave Normalised(float peak)
    {
        var gain = peak / MathF.Max(1e-6f, Samples.Max(MathF.Abs));
        foreach (ref var sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    private static Wave Described(float seconds, int seed, Action<Wave> describe)
    {
        var wave = new Wave(seconds, seed);
        describe(wave);
        return wave;
    }

    /// <summary>Fades what lies beyond the length into the start, at constant power.</summary>
    private Wave Wrapped(float seconds)
    {
        var count = SampleAt(seconds);
        var overlap = Samples.Length - count;
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2f * i / overlap);
            Samples[i] = Samples[i] * rising + Samples[count + i] * falling;
        }
        Samples = Samples[..count];
        return this;
    }
}
