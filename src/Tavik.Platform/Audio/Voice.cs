namespace Tavik.Platform.Audio;

/// <summary>One sound being played. The mixer's thread and the game share it under <see cref="Mixer.Gate"/>.</summary>
internal sealed class Voice
{
    /// <summary>The gain follows its goal over a few milliseconds, because a step in it is heard as a click.</summary>
    private const float GainStep = 1f / (0.008f * Sound.SampleRate);

    private float _gain;

    public Sound Sound { get; private set; } = null!;

    public SoundSource Source { get; private set; } = null!;

    /// <summary>Seconds into the sound.</summary>
    public double Time { get; set; }

    public bool Paused { get; set; }

    /// <summary>It has reached its end or was stopped, and only fades out.</summary>
    public bool Ended { get; set; }

    public bool IsOneShot { get; private set; }

    private float Volume { get; set; }

    private bool Loops => Source.Loops && !IsOneShot;

    private bool Halted => Ended || Paused || Mixer.Paused;

    public bool IsSpent => Ended && _gain == 0f;

    /// <summary>It adds to the mix: its samples are made and its gain has not yet faded to nothing.</summary>
    public bool IsAudible => _gain > 0f && Sound.ReadySamples is not null;

    public void Begin(SoundSource source, Sound sound, double time, float volume, bool oneShot)
    {
        (Source, Sound, Time, Volume, IsOneShot) = (source, sound, time, volume, oneShot);
        (Paused, Ended) = (false, false);

        // A sound played from its start keeps its attack.
        _gain = time == 0 && Engine.Host.HasAudioDevice && !Halted ? Goal() : 0f;
    }

    /// <summary>Lets time pass without making any sound.</summary>
    public void Skip(float seconds)
    {
        if (!Halted)
            Move(seconds * Source.Pitch);
    }

    public void AddTo(Span<float> stereo)
    {
        if (Sound.ReadySamples is not { } samples)
        {
            _gain = Ended ? 0f : _gain;
            return;
        }

        var frames = samples.Length / Sound.Channels;
        var goal = Halted ? 0f : Goal();
        var step = (double)Source.Pitch / Sound.SampleRate;
        for (var i = 0; i < stereo.Length && !(Halted && _gain == 0f); i += 2)
        {
            _gain = Scalar.MoveTowards(_gain, Ended ? 0f : goal, GainStep);
            var position = Time * Sound.SampleRate;
            var frame = (int)position;
            if (frame < frames)
            {
                var next =
                    frame + 1 < frames ? frame + 1
                    : Loops ? 0
                    : frame;
                var (from, to, share) = (frame * Sound.Channels, next * Sound.Channels, (float)(position - frame));
                var right = Sound.Channels - 1;
                stereo[i] += float.Lerp(samples[from], samples[to], share) * _gain;
                stereo[i + 1] += float.Lerp(samples[from + right], samples[to + right], share) * _gain;
            }
            Move(step);
        }
    }

    private float Goal() => Volume * Scalar.Clamp01(Source.Volume) * Scalar.Clamp01(Mixer.Volume);

    private void Move(double seconds)
    {
        Time += Math.Max(0, seconds);
        if (Time < Sound.Length)
            return;
        if (Loops && Sound.Length > 0f)
            Time %= Sound.Length;
        else
            Ended = true;
    }
}
