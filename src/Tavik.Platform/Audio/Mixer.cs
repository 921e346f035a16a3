namespace Tavik.Platform.Audio;

/// <summary>Adds up everything that plays. Its volume and its pause are independent, and outlive scenes.</summary>
public static class Mixer
{
    internal static readonly Lock Gate = new();

    /// <summary>Below this the sum is left as it is; above, it is bent so that it never clips.</summary>
    private const float Knee = 0.8f;

    private static readonly Stack<Voice> SpareVoices = [];

    /// <summary>0..1.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>Holds every source where it is, whatever the source itself is told meanwhile.</summary>
    public static bool Paused { get; set; }

    internal static List<Voice> Voices { get; } = [];

    /// <summary>Fills a buffer of interleaved stereo. The audio device calls this from its own thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(stereo);
        }
        foreach (ref var sample in stereo)
        {
            if (MathF.Abs(sample) - Knee is var excess and > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal static Voice Begin(SoundSource source, Sound sound, double time, float volume, bool oneShot)
    {
        sound.Prepare();
        lock (Gate)
        {
            // A source keeps its main voice to ask how it ended, so only one-shots are used again.
            var voice = oneShot && SpareVoices.TryPop(out var spare) ? spare : new Voice();
            voice.Begin(source, sound, time, volume, oneShot);
            Voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Clears away what has ended. Without a device, sounds still take their time.</summary>
    internal static void Advance(float realSeconds)
    {
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                var voice = Voices[i];
                if (!Engine.Host.HasAudioDevice)
                    voice.Skip(realSeconds);
                if (!voice.IsSpent)
                    continue;
                Voices.RemoveAt(i);
                if (voice.IsOneShot)
                    SpareVoices.Push(voice);
            }
        }
    }

    internal static void Reset()
    {
        lock (Gate)
            Voices.Clear();
        (Volume, Paused) = (1f, false);
    }
}
