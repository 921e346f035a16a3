/*
 * Opens a stereo float stream on the default playback device and feeds it from the mixer. SDL
 * calls Fill whenever the stream wants more, on its audio thread, so Mixer.Mix runs alongside the
 * game's own code.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tavik.Platform.Audio;
using static SDL.SDL3;

namespace Tavik.Desktop.Windowing;

/// <summary>The default playback device, which draws on the <see cref="Mixer"/> from a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* _stream;

    private AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when the machine has none.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Sound.SampleRate,
        };
        // A failed start of the audio subsystem and a failed opening both end as null, with the
        // reason in SDL_GetError.
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream == null)
        {
            Log.Info($"No audio device, so the game is silent: {SDL_GetError()}");
            return null;
        }
        // SDL opens such a stream paused, so without this Fill would not be called.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Only whole blocks of 2,048 bytes are mixed. A request for 5,000 bytes gets three, and
        // the stream keeps the surplus.
        for (; bytesNeeded > 0; bytesNeeded -= BlockSamples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
