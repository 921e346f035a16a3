/*
 * Records a looping radio hum, ends it in several ways and checks that SoundRecorder reports a
 * sound only when it outlives its source. Play moves the engine and the recorder on together, so
 * the recorder sees every frame.
 */
using Tavik.Lab.Listening;
using Tavik.Platform.Audio;

namespace Tavik.Tests.Lab;

public sealed class SoundRecorderTests : EngineTest
{
    /// <summary>
    /// Peaks at 0.2, which the final check on the recorder's Peak relies on.
    /// </summary>
    private static Sound Hum =>
        new("Hum", 1f, () => [.. Enumerable.Range(0, Sound.SampleRate).Select(i => 0.2f * MathF.Sin(i * 0.02f))]);

    /// <summary>
    /// The first four endings must leave silence; the last one makes the fault on purpose, to show
    /// that it is noticed.
    /// </summary>
    public static TheoryData<string, string> Endings =>
        new()
        {
            { "stopped by its source", "" },
            { "its source switched off", "" },
            { "its object destroyed", "" },
            { "its object hidden", "" },
            { "begun for a source that no longer runs", "played on after their source stopped" },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_loop_falls_silent_when_its_cause_ends(string ending, string fault)
    {
        Boot(new Host { HasAudioDevice = true });
        var source = new SceneObject("Radio").Add(new SoundSource { Clip = Hum, Loops = true });
        using SoundRecorder recorder = new(null);
        Play(recorder, 0.1f);
        source.Play();
        Play(recorder, 0.5f);

        switch (ending)
        {
            case "stopped by its source":
                source.Stop();
                break;
            case "its source switched off":
                source.Enabled = false;
                break;
            case "its object destroyed":
                source.Owner.Destroy();
                break;
            case "its object hidden":
                source.Owner.Active = false;
                break;
            case "begun for a source that no longer runs":
                source.Enabled = false;
                // Starts the clip in the mixer directly, after the source has been switched off,
                // so the sound has no running source behind it.
                Mixer.Begin(source, source.Clip!, 0, 1f, oneShot: false);
                break;
        }
        Play(recorder, 0.5f);

        var faults = string.Join("; ", recorder.Faults());
        if (fault == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(fault, faults);
        // Guards the cases that expect no fault: a recorder that heard nothing would pass them as
        // well.
        Assert.True(recorder.Peak > 0.15f, "The loop was never heard.");
    }

    /// <summary>
    /// Runs 60 frames to the second, 30 for 0.5 s, and records each right after the engine has made
    /// it.
    /// </summary>
    private static void Play(SoundRecorder recorder, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            Frames();
            recorder.Record(1f / 60f);
        }
    }
}
