/*
 * Synthesises sounds and inspects their raw samples, for length, peak and quiet ends in songs and
 * one-shots, and for a smooth seam in loops.
 */
using Tavik.Content.Sounds;
using Tavik.Content.Sounds.Music;
using Tavik.Platform.Audio;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Content.Sounds;

public sealed class SoundTests : EngineTest
{
    [Fact]
    public void Songs_and_one_shots_are_loud_enough_and_neither_clip_nor_click()
    {
        Sound[] sounds =
        [
            .. Songs.All(),
            .. BikeSounds.Brakes,
            .. BikeSounds.Falls,
            .. Assets.LoadAll<Sound>("SfxCit"),
            .. new[] { FootSounds.Paved, FootSounds.Earth }.SelectMany(feet => feet.Walk.Concat(feet.JumpStart)),
            BikeSounds.Crash,
        ];
        Assert.All(
            sounds,
            sound =>
            {
                var samples = sound.Synthesise();
                // The samples of all channels share one array, so the count is divided by the
                // channels before the rate.
                Assert.Equal(sound.Length, (float)samples.Length / sound.Channels / Sound.SampleRate, 0.001f);
                Assert.InRange(samples.Max(MathF.Abs), 0.8f, 0.96f);
                // A sound that starts or stops away from zero is heard as a click.
                Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0f, 0.01f);
            }
        );
    }

    [Fact]
    public void Loops_join_without_a_step()
    {
        Sound[] loops = [BikeSounds.Rolling, WeatherSounds.Rain, Assets.Load<Sound>("SfxGear/sfx_gear_tawon")!];
        Assert.All(
            loops,
            loop =>
            {
                var samples = loop.Synthesise();
                var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Order().ToArray();
                // The jump from last sample to first may be no larger than the 99th percentile of
                // the steps within the loop: of 1000 sorted steps, the one at index 990.
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, steps[steps.Length * 99 / 100]);
            }
        );
    }
}
