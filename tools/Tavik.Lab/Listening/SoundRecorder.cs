using Tavik.Platform.Audio;

namespace Tavik.Lab.Listening;

/// <summary>
/// Plays the game's mixer as a device would, a frame's worth of sound after each frame, and listens to what comes
/// out; with a file, it also writes it there. The game is booted as if it had a device, so its sounds are made.
/// </summary>
internal sealed class SoundRecorder(string? path) : IDisposable
{
    private const int BlockFrames = 512;

    private readonly float[] _block = new float[2 * BlockFrames];
    private readonly BinaryWriter? _file = path is null ? null : WavFile.Begin(path);
    private readonly MixChecks _mix = new();
    private readonly VoiceWatch _voices = new();
    private double _owed;
    private long _framesMixed;
    private bool _finished;

    public float Peak => _mix.Peak;

    public double Seconds => (double)_framesMixed / Sound.SampleRate;

    /// <summary>Mixes what the last frame played, having waited for the samples of every sound begun.</summary>
    public void Record(float frameSeconds)
    {
        if (_finished)
            return;
        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
                voice.Sound.WaitUntilMade();
        }
        _owed += frameSeconds * Sound.SampleRate;
        while (_owed >= 1)
        {
            var frames = (int)Math.Min(BlockFrames, _owed);
            var stereo = _block.AsSpan(0, 2 * frames);
            Mixer.Mix(stereo);
            _mix.Add(stereo);
            foreach (var sample in stereo)
                _file?.Write(sample);
            (_owed, _framesMixed) = (_owed - frames, _framesMixed + frames);
        }
        _voices.Look(Seconds);
    }

    /// <inheritdoc cref="MixChecks.Restart"/>
    public void Restart() => _mix.Restart();

    public List<string> Faults() => [.. _mix.Faults(), .. _voices.Faults()];

    /// <summary>Completes the file; the sound played after it is no longer heard.</summary>
    public void Dispose()
    {
        if (_file is not null && !_finished)
            WavFile.Finish(_file);
        _finished = true;
    }
}
