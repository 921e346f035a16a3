/*
 * Feeds made-up sound to MixChecks and checks that clicks and clipping are reported, while loud,
 * noisy or faded sound is not. Fixture computes each mono signal from its name; the tests
 * interleave it into stereo and read the result from Faults.
 */
using Tavik.Lab.Listening;
using Tavik.Platform.Audio;

namespace Tavik.Tests.Lab;

public sealed class MixChecksTests
{
    private const int Rate = Sound.SampleRate;

    /// <summary>Half a second of sound, the same in both channels, with the fault of each case put into it.</summary>
    public static TheoryData<string, string> Fixtures =>
        new()
        {
            { "a soft tone", "" },
            { "a tone that begins and ends with a short fade", "" },
            { "noise that starts at once, as a hit does", "" },
            { "low rumble, loud but smooth", "" },
            { "a tone with one sample knocked out of place", "click" },
            { "a hum that stops dead", "click" },
            { "a tick in silence", "click" },
            { "a tone pushed into the mixer's knee", "clipped" },
        };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Clips_and_clicks_are_heard_and_nothing_else(string fixture, string fault)
    {
        var mono = Fixture(fixture);
        var stereo = new float[2 * mono.Length];
        for (var i = 0; i < mono.Length; i++)
            stereo[2 * i] = stereo[2 * i + 1] = mono[i];
        // Each piece holds 367 left and right pairs, so no pair is split. The checker has to carry
        // its state from one Add to the next, or the joins within a smooth tone would count as
        // clicks.
        MixChecks checks = new();
        // In pieces of odd lengths, as a recorder hands them over.
        for (var start = 0; start < stereo.Length; start += 2 * 367)
            checks.Add(stereo.AsSpan(start, Math.Min(2 * 367, stereo.Length - start)));

        var faults = string.Join("; ", checks.Faults());
        // A faulty case only has to name its fault among those reported; a good one must report
        // nothing.
        if (fault == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(fault, faults);
    }

    [Fact]
    public void A_click_is_placed_where_it_is_heard()
    {
        var stereo = new float[2 * Rate];
        // A single sample in the left channel, a quarter of a second in. It jumps up and back
        // down, yet must count as one click.
        stereo[2 * (Rate / 4)] = 0.5f;
        MixChecks checks = new();
        checks.Add(stereo);
        Assert.Equal(["1 click(s), at 0.250 s"], checks.Faults());
    }

    [Fact]
    public void The_sound_that_a_restart_cuts_off_is_no_click_but_the_next_run_is_heard()
    {
        // Cut in the middle, this fixture gives 0.25 s of hum that is still sounding at its end,
        // and 0.25 s of silence. Joined directly they would click.
        var hum = Fixture("a hum that stops dead");
        var (before, after) = (new float[hum.Length], new float[hum.Length]);
        for (var i = 0; i < hum.Length / 2; i++)
        {
            before[2 * i] = before[2 * i + 1] = hum[i];
            after[2 * i] = after[2 * i + 1] = hum[hum.Length / 2 + i];
        }
        MixChecks checks = new();
        checks.Add(before);
        checks.Restart();
        checks.Add(after);
        Assert.Empty(checks.Faults());

        // With no Restart in between, silence is followed by a hum that starts at 0.5 × sin(1) ≈
        // 0.42, a jump that must be heard.
        checks.Add(before);
        Assert.Contains("click", string.Join("; ", checks.Faults()));
    }

    private static float[] Fixture(string name)
    {
        var samples = new float[Rate / 2];
        // The fixed seed makes the noise the same in every run.
        Random noise = new(3);
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = (float)i / Rate;
            var tone = 0.3f * MathF.Sin(2f * MathF.PI * 440f * seconds);
            // The hum's phase of 1 keeps it away from zero both where it starts and where it
            // stops, so the break is a real jump. The last tone would peak at 0.3 × 3 × 1.2 = 1.08
            // and is cut flat at 0.99. A name without an arm throws, so a misspelt case cannot
            // pass as silence.
            samples[i] = name switch
            {
                "a soft tone" or "a tone with one sample knocked out of place" => tone,
                "a tone that begins and ends with a short fade" => tone
                    * Math.Clamp(Math.Min(seconds, 0.5f - seconds) / 0.008f, 0f, 1f),
                "noise that starts at once, as a hit does" => seconds < 0.2f
                    ? 0f
                    : 0.5f * (2f * noise.NextSingle() - 1f) * MathF.Exp(-(seconds - 0.2f) / 0.05f),
                "low rumble, loud but smooth" => 0.75f * MathF.Sin(2f * MathF.PI * 55f * seconds),
                "a hum that stops dead" => seconds < 0.25f ? 0.5f * MathF.Sin(2f * MathF.PI * 50f * seconds + 1f) : 0f,
                "a tick in silence" => i == Rate / 4 ? 0.05f : 0f,
                "a tone pushed into the mixer's knee" => MathF.Min(0.99f, 1.2f * MathF.Abs(tone) * 3f)
                    * MathF.Sign(tone),
                _ => throw new ArgumentException(name),
            };
        }
        // At 0.25 s the 440 Hz tone has made 110 whole turns and is close to zero, so this sample
        // stands at about 0.15 between neighbours near zero.
        if (name == "a tone with one sample knocked out of place")
            samples[Rate / 4] += 0.15f;
        return samples;
    }
}
