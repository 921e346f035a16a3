using System.Security.Cryptography;
using System.Text;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Saving;

/// <summary>Tells a save that this game wrote from one that was damaged or edited. It covers values, not bytes.</summary>
internal static class SaveChecksum
{
    // Not a secret, but changing it invalidates every save.
    private const string Salt = "gowes#Tavik77";
    private const int DigestBytes = 8;

    // Fields that older files lack. At their defaults they are left out, so that those files still verify.
    // A record's own newer fields must come before the record.
    private static readonly string[] LaterFieldsAtDefault =
    [
        ""","bikes":{"current":0,"slots":[]}""",
        ""","anomaly":{"found":[],"claimed":[]}""",
        ""","records":{"times":[]}""",
        ""","trainCenti":0""",
        ""","training":{"points":0,"sessions":0}""",
        ""","raceDate":"","race":[]""",
        ""","vaverov":{"count":0,"stars":0,"earned":0,"history":[]}""",
        ""","redeem":{"used":[]}""",
        ""","daily":{"loginDate":"","streak":0,"missionDate":"","missions":[]}""",
        ""","vaverovRegistered":false""",
        ""","tutorialDone":false""",
        ""","shop":{"version":0,"owned":[]}""",
        ""","others":[]""",
        ""","decals":{"active":0,"slots":[]}""",
        ""","flipX":false""",
        ""","seatHeight":0""",
        ""","dopFront":0""",
        ""","dopBack":0""",
        ""","forkFit":0""",
        ""","stangFit":0""",
        ""","stangTilt":0""",
        ""","stangScale":0""",
        ""","stangFits":[]""",
        ""","frameFits":[]""",
        ""","shockFits":[]""",
        ""","wheelFits":[]""",
        ""","seatFits":[]""",
        ""","gearFits":[]""",
        ""","rearFits":[]""",
        ""","gripFits":[]""",
        ",\"imageId\":\"\"",
    ];

    public static string Of(SaveData save) => ComputeChecksum(ChecksumJson(save));

    /// <summary>In UTF-8, and cut down in place, since it is made every two seconds of a ride.</summary>
    private static Span<byte> ChecksumJson(SaveData save)
    {
        var stored = save.checksum;
        save.checksum = "";
        var text = Json.WriteUtf8(save).AsSpan();
        save.checksum = stored;

        foreach (var field in LaterFieldsAtDefault)
            text = Shorten(text, field, lettersKept: 0);
        return Shorten(text, ""","itemId":""}""", lettersKept: 1);
    }

    private static string ComputeChecksum(ReadOnlySpan<byte> text)
    {
        byte[] salted = [.. Encoding.UTF8.GetBytes(Salt), .. text];
        return Convert.ToHexStringLower(SHA256.HashData(salted), 0, DigestBytes);
    }

    /// <summary>Cuts every occurrence of a fragment down to its last letters, and returns what is left of the text.</summary>
    private static Span<byte> Shorten(Span<byte> text, string fragment, int lettersKept)
    {
        Span<byte> sought = stackalloc byte[fragment.Length];
        Encoding.ASCII.GetBytes(fragment, sought);
        var (read, written) = (0, 0);
        while (text[read..].IndexOf(sought) is var before and >= 0)
        {
            text.Slice(read, before).CopyTo(text[written..]);
            sought[^lettersKept..].CopyTo(text[(written + before)..]);
            read += before + sought.Length;
            written += before + lettersKept;
        }
        text[read..].CopyTo(text[written..]);
        return text[..(written + text.Length - read)];
    }
}
