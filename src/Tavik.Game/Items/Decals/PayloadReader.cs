/*
 * Each read takes its bytes off the front of one shared span, so fields must be read in the order
 * they were written.
 */
using System.Text;

namespace Tavik.Game.Items.Decals;

/// <summary>Unpacks what <see cref="PayloadWriter"/> packed. Past the end it gives zeroes, and is broken.</summary>
internal ref struct PayloadReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> _rest = bytes;

    public bool IsBroken { get; private set; }

    public int Byte() => Take(1) is [var value] ? value : 0;

    public int UInt16() => Byte() << 8 | Byte();

    /// <summary>
    /// The cast restores the sign: 0xFFFE reads as -2.
    /// </summary>
    public int Int16() => (short)UInt16();

    public Color Color() => new(Byte() / 255f, Byte() / 255f, Byte() / 255f);

    public string Text(int maxLength)
    {
        var length = Byte();
        // Set before Take, so an overlong text comes back empty.
        IsBroken |= length > maxLength;
        return Encoding.Latin1.GetString(Take(length));
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Never cleared, so one check after the last read covers them all.
        IsBroken |= count > _rest.Length;
        if (IsBroken)
            return [];
        var taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
