using System.Runtime.InteropServices;
using System.Text;

namespace Tavik.Game.Items.Decals;

/// <summary>Packs a share code's values, high byte first. Fractions are rounded and held to the field's range.</summary>
internal sealed class PayloadWriter
{
    private readonly List<byte> _bytes = [];

    public ReadOnlySpan<byte> Bytes => CollectionsMarshal.AsSpan(_bytes);

    /// <summary>The low eight bits.</summary>
    public void Byte(int value) => _bytes.Add((byte)value);

    public void UInt16(float value) => TwoBytes(Math.Clamp(Scalar.RoundToInt(value), 0, ushort.MaxValue));

    public void Int16(float value) => TwoBytes(Math.Clamp(Scalar.RoundToInt(value), short.MinValue, short.MaxValue));

    public void Color(Color color)
    {
        foreach (var channel in (ReadOnlySpan<float>)[color.R, color.G, color.B])
            Byte(Scalar.RoundToInt(Scalar.Clamp01(channel) * byte.MaxValue));
    }

    public void Text(string text)
    {
        Byte(text.Length);
        _bytes.AddRange(Encoding.Latin1.GetBytes(text));
    }

    private void TwoBytes(int value)
    {
        Byte(value >> 8);
        Byte(value);
    }
}
