/*
 * Checks playback time and mixed output. The first test lets the clock carry a source along
 * without a device; the second boots with one and pulls samples from Mixer.Mix by hand.
 */
using Tavik.Platform.Audio;

namespace Tavik.Tests.Platform.Audio;

public sealed class MixerTests : EngineTest
{
    /// <summary>
    /// Each read makes a new Sound, so a test that needs the same one twice must keep it.
    /// </summary>
    private static Sound Steady => new("Steady", 1f, () => [.. Enumerable.Repeat(0.9f, Sound.SampleRate)]);

    [Fact]
    public void Without_a_device_a_clip_takes_its_time_and_the_global_pause_outranks_its_source()
    {
        var source = new SceneObject("Radio").Add(new SoundSource { Clip = Steady });
        source.Play();
        Seconds(0.5f);
        Mixer.Paused = true;
        source.Resume();
        Seconds(1f);
        Assert.Equal(0.5f, source.Time, 0.02f);
        Assert.False(source.IsPlaying || source.HasFinished);

        Mixer.Paused = false;
        Seconds(0.6f);
        // 0.5 s before the pause and 0.6 s after it exceed the 1 s clip.
        Assert.True(source.HasFinished);
    }

    [Fact]
    public void Loud_sounds_do_not_clip_and_stopping_does_not_click()
    {
        Boot(new Host { HasAudioDevice = true });
        var (source, sound) = (new SceneObject("Bell").Add<SoundSource>(), Steady);
        source.PlayOneShot(sound);
        source.PlayOneShot(sound);
        SpinWait.SpinUntil(() => sound.ReadySamples is not null);
        var samples = new float[4000];
        Mixer.Mix(samples.AsSpan(0, 2000));
        source.Stop();
        Mixer.Mix(samples.AsSpan(2000));

        // Two voices at 0.9 would add up to 1.8.
        Assert.InRange(samples.Max(), 0.9f, 1f);
        Assert.Equal(0f, samples[^1]);
        Assert.All(samples.Zip(samples.Skip(2)), pair => Assert.InRange(pair.First - pair.Second, -0.01f, 0.01f));
    }
}
