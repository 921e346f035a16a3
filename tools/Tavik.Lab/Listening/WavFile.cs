using System.Text;
using Tavik.Desktop;
using Tavik.Platform.Audio;

namespace Tavik.Lab.Listening;

/// <summary>Stereo 32-bit float WAV at the mixer's rate: written as it is played, and read back whole.</summary>
internal static class WavFile
{
    private const int Channels = 2;
    private const int BytesPerSample = sizeof(float);
    private const short FloatFormat = 3;
    private const int HeaderBytes = 44;

    /// <summary>Writes the header with room for the lengths, which <see cref="Finish"/> fills in.</summary>
    public static BinaryWriter Begin(string path)
    {
        BinaryWriter writer = new(File.Create(path), Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(FloatFormat);
        writer.Write((short)Channels);
        writer.Write(Sound.SampleRate);
        writer.Write(Sound.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(0);
        return writer;
    }

    public static void Finish(BinaryWriter writer)
    {
        var length = writer.BaseStream.Length;
        writer.Seek(4, SeekOrigin.Begin);
        writer.Write((int)(length - 8));
        writer.Seek(HeaderBytes - 4, SeekOrigin.Begin);
        writer.Write((int)(length - HeaderBytes));
        writer.Dispose();
    }

    /// <summary>The interleaved samples of a file that <see cref="Begin"/> wrote.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8))
            throw new UsageException($"\"{path}\" is not a recording of the lab.");
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes.AsSpan(HeaderBytes)).ToArray();
    }
}
