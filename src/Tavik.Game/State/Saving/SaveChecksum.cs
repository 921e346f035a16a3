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

    public static string ChecksumJson(SaveData save)
    {
        var stored = save.checksum;
        save.checksum = "";
        var text = Json.Write(save);
        save.checksum = stored;

        foreach (var field in LaterFieldsAtDefault)
            text = text.Replace(field, "");
        return text.Replace(""","itemId":""}""", "}");
    }

    public static string ComputeChecksum(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Salt + text)), 0, DigestBytes);
}
