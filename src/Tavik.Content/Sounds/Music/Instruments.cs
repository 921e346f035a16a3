/*
 * Builds the waves that the band plays, by layering rings, tones and noise on a fresh Wave per
 * call. The pitched methods fit the Instrument delegate, so a Musician can carry any of them,
 * while Drum is picked by a stroke's letter. Nothing is shared between calls, and Score renders
 * one wave per distinct note or stroke and records it at every place it occurs. Each wave must
 * therefore reach silence by its own last sample, through its envelope or FadedOut, or it would
 * end in a click.
 */
using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds.Music;

internal static class Instruments
{
    /// <summary>A bronze bar. Its twin is tuned a little apart, which makes the shimmer.</summary>
    public static Wave Saron(float hertz, float seconds) =>
        new Wave(seconds + 0.5f)
            .Ring(hertz, 0.7f, 0.8f)
            .Ring(hertz + 4f, 0.25f, 0.9f)
            .Ring(hertz * 2.76f, 0.2f, 0.2f)
            .Ring(hertz * 5.2f, 0.08f, 0.06f)
            .Burst(2200f, 1.5f, 0.25f, 0.006f)
            .FadedOut(0.45f);

    /// <summary>A small kettle gong, struck with a padded stick.</summary>
    public static Wave Bonang(float hertz, float seconds) =>
        new Wave(0.8f)
            .Ring(hertz, 0.8f, 0.22f, attack: 0.004f)
            .Ring(hertz * 2f, 0.16f, 0.12f)
            .Ring(hertz * 3.48f, 0.09f, 0.05f)
            .FadedOut(0.2f);

    /// <summary>
    /// The written length is ignored: a gong rings for 6 seconds however short its note. The second
    /// ring lies 2.6 Hz above the first, so the pair beats 2.6 times a second. After 6 seconds the
    /// main ring is still at about 4% of its strength, which is why the long fade is needed.
    /// </summary>
    public static Wave Gong(float hertz, float seconds) =>
        new Wave(6f)
            .Ring(hertz, 0.6f, 1.9f, bend: 0.03f, attack: 0.02f)
            .Ring(hertz + 2.6f, 0.3f, 2f, attack: 0.1f)
            .Ring(hertz * 2.01f, 0.3f, 1.3f, attack: 0.04f)
            .Ring(hertz * 2.98f, 0.1f, 0.8f, attack: 0.2f)
            .FadedOut(1.5f);

    /// <summary>A bamboo flute: breathy, sliding up into each note, with a vibrato that comes late.</summary>
    public static Wave Suling(float hertz, float seconds)
    {
        // The pitch starts 4.5% flat, about 0.8 of a semitone, and closes most of that gap within
        // 0.1 seconds. The vibrato starts to grow at 0.16 seconds, where t * 2.5 - 0.4 passes
        // zero, and is full at 0.56.
        return new Wave(seconds + 0.1f)
            .Tone(
                t =>
                    hertz
                    * (
                        1f
                        - 0.045f * MathF.Exp(-t * 28f)
                        + 0.009f * Scalar.Smooth(t * 2.5f - 0.4f) * MathF.Sin(MathF.Tau * 5.4f * t)
                    ),
                Breath,
                [0.75f, 0.14f, 0.1f, 0.02f]
            )
            .Hiss(Filter.BandPass(hertz * 2f, 3f), t => Breath(t) * (0.22f + 0.5f * MathF.Exp(-t * 20f)));

        // The fall starts at seconds - 0.03 and takes 0.12, so it reaches zero at seconds + 0.09,
        // just inside the wave's extra 0.1. That makes FadedOut unnecessary here.
        float Breath(float t) => Wave.Swell(t, 0.04f, seconds - 0.03f, 0.12f) * (0.8f + 0.2f * MathF.Exp(-t * 2f));
    }

    public static Wave ElectricPiano(float hertz, float seconds) =>
        new Wave(seconds + 0.25f)
            .Add(t =>
            {
                // The sine added to the phase makes the pitch waver slowly, 0.9 times a second.
                var phase = MathF.Tau * hertz * t + 0.25f * MathF.Sin(MathF.Tau * 0.9f * t);
                // Phase modulation at the note's own pitch. Its depth falls from 1.45 towards
                // 0.35, so the note starts bright and turns mellow.
                var tine = (0.35f + 1.1f * MathF.Exp(-t * 4f)) * MathF.Sin(phase);
                return MathF.Sin(phase + tine)
                    * Wave.Strike(t, 1.3f, 0.004f)
                    * (0.9f + 0.1f * MathF.Cos(MathF.Tau * 4.2f * t));
            })
            .FadedOut(0.25f);

    /// <summary>A plucked string: its higher harmonics die sooner.</summary>
    public static Wave Guitar(float hertz, float seconds)
    {
        var wave = new Wave(seconds + 0.1f).Burst(2500f, 1f, 0.1f, 0.004f);
        // The limit of a fifth of the sample rate keeps the harmonics of high notes well below
        // half of it, where they would fold back as false tones. The sine shapes their strengths:
        // the fifth almost vanishes, since sin(3.1) is about 0.04. The decay shrinks from 0.7
        // seconds for the first to about 0.22 for the fourth.
        for (var harmonic = 1; harmonic <= 9 && hertz * harmonic < Sound.SampleRate / 5f; harmonic++)
            wave.Ring(hertz * harmonic, MathF.Sin(harmonic * 0.62f) / harmonic, 0.7f / MathF.Pow(harmonic, 0.85f));
        return wave.FadedOut(0.1f);
    }

    public static Wave Strings(float hertz, float seconds)
    {
        var wave = new Wave(seconds + 0.4f);
        // Two copies 0.3% below and above the pitch drift against each other: at 220 Hz they beat
        // about 1.3 times a second. Swell reaches zero at seconds + 0.4, exactly the wave's end.
        foreach (var detune in new[] { 0.997f, 1.003f })
            wave.Tone(_ => hertz * detune, t => Wave.Swell(t, 0.3f, seconds, 0.4f), [0.4f, 0.2f, 0.12f, 0.07f, 0.04f]);
        return wave;
    }

    /// <summary>
    /// The fade covers the last 0.06 seconds of a wave only 0.03 longer than the note, so it begins
    /// 0.03 before the written end and keeps successive notes apart.
    /// </summary>
    public static Wave Bass(float hertz, float seconds) =>
        new Wave(seconds + 0.03f)
            .Tone(_ => hertz, t => Wave.Strike(t, 0.9f, 0.006f), [0.75f, 0.35f, 0.1f])
            .Ring(hertz * 4f, 0.1f, 0.05f)
            .FadedOut(0.06f);

    /// <summary>One stroke by its letter: a drum kit, and the two heads of the kendang.</summary>
    public static Wave Drum(char stroke) =>
        (
            stroke switch
            {
                'K' => new Wave(0.4f).Ring(52f, 1f, 0.09f, bend: 1.6f).Burst(1500f, 1f, 0.15f, 0.004f),
                'S' => new Wave(0.35f).Ring(185f, 0.4f, 0.04f, bend: 0.3f).Burst(2300f, 0.6f, 1f, 0.05f),
                'h' => new Wave(0.12f).Hiss(Filter.HighPass(7000f), t => 0.22f * Wave.Strike(t, 0.016f)),
                'j' => new Wave(0.25f)
                    .Burst(7400f, 5f, 0.8f, 0.04f, attack: 0.006f)
                    .Burst(5200f, 8f, 0.5f, 0.05f, 0.01f),
                'D' => new Wave(0.6f)
                    .Ring(88f, 0.9f, 0.12f, bend: 0.35f)
                    .Ring(197f, 0.2f, 0.05f)
                    .Burst(600f, 1f, 0.4f, 0.01f),

                // The heel of the hand slides over the skin and bends the note up: the "dut" of dangdut.
                'U' => new Wave(0.4f).Tone(
                    t => 95f + 75f * Scalar.Smooth(t * 7f),
                    t => 0.85f * Wave.Strike(t, 0.13f),
                    [1f, 0.2f]
                ),
                'T' => new Wave(0.15f)
                    .Ring(620f, 0.35f, 0.018f)
                    .Ring(1430f, 0.2f, 0.01f)
                    .Burst(2600f, 1f, 0.9f, 0.009f),
                't' => new Wave(0.3f)
                    .Ring(440f, 0.32f, 0.055f, bend: 0.06f)
                    .Ring(885f, 0.12f, 0.03f)
                    .Burst(1800f, 1f, 0.2f, 0.004f),
                _ => throw new ArgumentException($"There is no stroke '{stroke}'.", nameof(stroke)),
            }
        ).FadedOut(0.05f);
}
