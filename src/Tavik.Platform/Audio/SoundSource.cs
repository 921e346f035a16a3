namespace Tavik.Platform.Audio;

/// <summary>Plays one clip, and any number of one-shots over it, with no place in the world. Switched off, it stops.</summary>
public sealed class SoundSource : Component
{
    private Voice? _voice;
    private float _startTime;

    /// <summary>Changing it stops the one before.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public bool Loops { get; set; }

    /// <summary>0..1, for the one-shots too.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The playback speed, for the one-shots too.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>The clip is under way, and neither it nor the mixer is paused.</summary>
    public bool IsPlaying => _voice is { Ended: false, Paused: false } && !Mixer.Paused;

    /// <summary>The clip has played to its end, as against being paused, stopped or never begun.</summary>
    public bool HasFinished => _voice is { Ended: true };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => _voice is { Ended: false } ? (float)_voice.Time : _startTime;
        set
        {
            var time = Scalar.Clamp(value, 0f, Clip?.Length ?? 0f);
            lock (Mixer.Gate)
            {
                if (_voice is { Ended: false })
                    _voice.Time = time;
                else
                    _startTime = time;
            }
        }
    }

    public void Play()
    {
        var time = _startTime;
        StopClip();
        if (Clip is not null && IsRunning)
            _voice = Mixer.Begin(this, Clip, time, 1f, oneShot: false);
    }

    public void PlayOneShot(Sound sound, float volume = 1f)
    {
        if (IsRunning)
            Mixer.Begin(this, sound, 0, volume, oneShot: true);
    }

    public void Pause() => _voice?.Paused = true;

    public void Resume() => _voice?.Paused = false;

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
                voice.Ended |= voice.Source == this;
        }
    }

    protected override void SwitchedOff() => Stop();

    private void StopClip()
    {
        _voice?.Ended = true;
        (_voice, _startTime) = (null, 0f);
    }
}
