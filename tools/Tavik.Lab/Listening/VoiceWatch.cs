using Tavik.Platform.Audio;

namespace Tavik.Lab.Listening;

/// <summary>
/// Looks, between frames, for a sound that does not stop: a voice still heard once its source has stopped it or has
/// itself stopped running (switched off, destroyed, or left behind with its scene).
/// </summary>
internal sealed class VoiceWatch
{
    /// <summary>A voice fades out over 8 ms once stopped; one that is heard for longer has been forgotten.</summary>
    private const double FadeSeconds = 0.1;

    private const int MostReported = 5;

    private readonly Dictionary<Voice, double> _orphanedSince = [];
    private readonly List<string> _stuck = [];

    /// <summary>Looks at every voice of the mixer.</summary>
    /// <param name="now">Seconds into the recording.</param>
    public void Look(double now)
    {
        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
                Look(voice, now);
        }
    }

    public List<string> Faults() =>
        _stuck.Count == 0
            ? []
            :
            [
                $"{_stuck.Count} sound(s) played on after their source stopped: {string.Join("; ", _stuck.Take(MostReported))}",
            ];

    private void Look(Voice voice, double now)
    {
        var orphaned = voice.IsAudible && (voice.Ended || !voice.Source.IsRunning);
        if (!orphaned)
        {
            _orphanedSince.Remove(voice);
            return;
        }
        if (!_orphanedSince.TryAdd(voice, now) && now - _orphanedSince[voice] > FadeSeconds)
        {
            _stuck.Add($"\"{voice.Sound.Name}\" of {voice.Source.Owner.Name}, from {_orphanedSince[voice]:0.000} s");
            _orphanedSince[voice] = double.PositiveInfinity;
        }
    }
}
