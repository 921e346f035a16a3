using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds.Music;

/// <summary>Collects notes on a stereo tape, then gives them a room and masters them near full scale.</summary>
internal sealed class Studio(float seconds)
{
    private const float Peak = 0.95f;

    /// <summary>How hard the loudest moments are rounded off, so that the rest can be louder.</summary>
    private const float Drive = 1.5f;

    private static readonly int[] EchoLengths = [1931, 2339, 2767, 3203];

    private readonly float[] _tape = new float[Wave.SampleAt(seconds) * 2];
    private readonly float[] _room = new float[Wave.SampleAt(seconds)];

    public void Record(Wave note, float start, float gain, float pan, float room)
    {
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        var (first, samples) = (Wave.SampleAt(start), note.Samples);
        for (var i = 0; i < samples.Length && first + i < _room.Length; i++)
        {
            var sample = samples[i] * gain;
            _tape[(first + i) * 2] += sample * left;
            _tape[(first + i) * 2 + 1] += sample * right;
            _room[first + i] += sample * room;
        }
    }

    public float[] Master()
    {
        AddRoom();
        var gain = Drive / _tape.Max(MathF.Abs);
        var ceiling = Peak / MathF.Tanh(Drive);
        for (var i = 0; i < _tape.Length; i++)
            _tape[i] =
                MathF.Tanh(_tape[i] * gain) * ceiling * Scalar.Clamp01((_tape.Length - 1f - i) / Sound.SampleRate);
        return _tape;
    }

    /// <summary>Four delay lines that feed each other, and grow duller with every round.</summary>
    private void AddRoom()
    {
        var lines = Array.ConvertAll(EchoLengths, length => new float[length]);
        var dulled = Vector4.Zero;
        for (var i = 0; i < _room.Length; i++)
        {
            var echoes = Vector4.Zero;
            for (var line = 0; line < lines.Length; line++)
                echoes[line] = lines[line][i % EchoLengths[line]];
            dulled = Vector4.Lerp(dulled, echoes, 0.4f);
            var fedBack = (dulled - new Vector4(Vector4.Sum(dulled) / 2f)) * 0.8f + new Vector4(_room[i]);
            for (var line = 0; line < lines.Length; line++)
                lines[line][i % EchoLengths[line]] = fedBack[line];
            _tape[i * 2] += (dulled.X - dulled.Z) * 0.4f;
            _tape[i * 2 + 1] += (dulled.Y - dulled.W) * 0.4f;
        }
    }
}
