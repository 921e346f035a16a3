namespace Tavik.Platform.Audio;

/// <summary>
/// A clip. Its length is known from the start; its samples are made in the background when they are first wanted, so
/// a run without an audio device never makes them.
/// </summary>
/// <param name="synthesise">Makes the samples, in -1..1, with the channels interleaved.</param>
public sealed class Sound(string name, float length, Func<float[]> synthesise, int channels = 1)
{
    public const int SampleRate = 44100;

    private Task<float[]>? _samples;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    public int Channels { get; } = channels;

    /// <summary>Null until they are made.</summary>
    internal float[]? ReadySamples => _samples is { IsCompletedSuccessfully: true } made ? made.Result : null;

    /// <summary>Begins making the samples, if there is anything to play them on.</summary>
    public void Prepare()
    {
        if (Engine.Host.HasAudioDevice)
            _samples ??= Work.Start(SynthesiseOrSilence);
    }

    /// <summary>Waits until the samples begun are made, as a recording that keeps to the game's clock must.</summary>
    internal void WaitUntilMade() => _samples?.Wait();

    /// <summary>Gives back the memory of a long clip; it is made again if it is played again.</summary>
    public void Release() => _samples = null;

    /// <summary>Makes the samples afresh, on this thread.</summary>
    public float[] Synthesise() => synthesise();

    private float[] SynthesiseOrSilence()
    {
        try
        {
            return Synthesise();
        }
        catch (Exception exception)
        {
            Log.Error($"The sound \"{Name}\" could not be made: {exception}");
            return [];
        }
    }
}
