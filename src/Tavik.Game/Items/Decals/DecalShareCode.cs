using System.Buffers.Binary;
using System.Buffers.Text;
using Tavik.Game.Items.Styles;

namespace Tavik.Game.Items.Decals;

/// <summary>
/// A design as a line of text that players pass to each other: the prefix, then in URL-safe Base64 the version, the
/// part's model, the paint, the stamps and a CRC. Positions are relative to the bounds of the part's decal mesh.
/// </summary>
internal static partial class DecalShareCode
{
    public const string Prefix = "TAVIK1:";
    public const byte Version = 1;
    public const int MaxTextLength = DecalLimits.MaxTextLength;

    private const int ShortestPayload = 6;
    private const int CrcBytes = 2;

    public enum Result
    {
        Ok,
        NoCode,
        Broken,
        WrongVersion,
        WrongPart,
    }

    public static string Encode(
        IReadOnlyList<DecalStamp> stamps,
        bool hasPaint,
        Color paint,
        string? finishId,
        Bounds bounds,
        int modelId
    )
    {
        var writer = new PayloadWriter();
        writer.Byte(Version);
        writer.Byte(modelId);
        writer.Byte(hasPaint ? 1 : 0);
        if (hasPaint)
        {
            writer.Color(paint);
            writer.Byte(PartFinishes.IndexOf(finishId));
        }

        var count = Math.Min(stamps.Count, DecalSurface.MaxStamps);
        writer.Byte(count);
        foreach (var stamp in stamps.Take(count))
            WriteStamp(writer, stamp, bounds);

        writer.UInt16(Crc(writer.Bytes));
        return Prefix + Base64Url.EncodeToString(writer.Bytes);
    }

    /// <summary>Reads the first code anywhere in a text. The design is empty unless the result is <c>Ok</c>.</summary>
    public static Result TryDecode(string? text, Bounds bounds, int modelId, out DecalDesign design)
    {
        design = new();
        var start = text?.IndexOf(Prefix, StringComparison.OrdinalIgnoreCase) ?? -1;
        if (text is null || start < 0)
            return Result.NoCode;

        var payload = ReadPayload(text[(start + Prefix.Length)..]);
        if (payload.Length < ShortestPayload)
            return Result.Broken;
        // The CRC comes first: random text after the prefix has a first byte as well, and is no code of any version.
        var data = payload[..^CrcBytes];
        if (Crc(data) != BinaryPrimitives.ReadUInt16BigEndian(payload[^CrcBytes..]))
            return Result.Broken;
        if (data[0] != Version)
            return Result.WrongVersion;
        if (data[1] != modelId)
            return Result.WrongPart;

        if (ReadDesign(new(data[2..]), bounds) is not { } read)
            return Result.Broken;
        design = read;
        return Result.Ok;
    }

    /// <summary>CRC-16/CCITT-FALSE.</summary>
    internal static ushort Crc(ReadOnlySpan<byte> bytes)
    {
        const int Polynomial = 0x1021;
        var crc = ushort.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= (ushort)(value << 8);
            for (var bit = 0; bit < 8; bit++)
                crc = (ushort)(crc << 1 ^ (crc >= 0x8000 ? Polynomial : 0));
        }
        return crc;
    }

    /// <summary>The bytes of the run of Base64 that a text begins with; none when it does not decode.</summary>
    private static ReadOnlySpan<byte> ReadPayload(string text)
    {
        var run = string.Concat(text.TakeWhile(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'));
        var padded = run.Replace('-', '+').Replace('_', '/').PadRight((run.Length + 3) / 4 * 4, '=');
        var bytes = new byte[padded.Length];
        return Convert.TryFromBase64String(padded, bytes, out var length) ? bytes.AsSpan(0, length) : [];
    }

    private static DecalDesign? ReadDesign(PayloadReader reader, Bounds bounds)
    {
        var design = new DecalDesign { hasPaint = reader.Byte() == 1 };
        if (design.hasPaint)
        {
            design.color = reader.Color();
            design.finishId = PartFinishes.Entries[Math.Min(reader.Byte(), PartFinishes.Entries.Count - 1)].id;
        }

        for (var left = Math.Min(reader.Byte(), DecalSurface.MaxStamps); left > 0; left--)
        {
            if (ReadStamp(ref reader, bounds) is { } stamp)
                design.stamps.Add(stamp);
        }
        return reader.IsBroken ? null : design;
    }
}
