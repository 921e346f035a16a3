/*
 * Checks the text codes by which decal designs are passed between players. Encode turns stamps and
 * paint into bytes, closes them with a two-byte checksum and writes them as Base64Url behind
 * Prefix; TryDecode reverses this and returns a Result. PayloadOf and CodeOf take a code apart and
 * build one with a matching checksum, so tests can reach the checks that come after it. The shared
 * Code is the intact example that they cut, damage and forge.
 */
using System.Buffers.Text;
using Tavik.Game.Items.Decals;
using static Tavik.Game.Items.Decals.DecalShareCode;

namespace Tavik.Tests.Game.Items;

public sealed class ShareCodeTests
{
    private static readonly Bounds Part = new(new(-0.1f, 0f, -0.5f), new(0.1f, 0.6f, 0.5f));

    private static readonly DecalStamp Star = new()
    {
        shape = 4,
        color = new(1f, 0f, 0.2f),
        localPos = new(-0.1f, 0.6f, 0.25f),
        localNormal = Vector3.Left,
        rotation = new(0f, 0f, -90f),
        scale = new(0.08f, 0.1f, 0.03f),
    };

    private static readonly DecalStamp[] Design =
    [
        Star,
        Star with
        {
            text = " Gowés terus sampai pagi",
            font = 2,
            flipX = true,
            offset = new(0.01f, -0.02f, 0f),
            rotation = new(10f, -20f, 270f),
        },
        Star with
        {
            imageId = "foto",
        },
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this one must stay below Part and
    /// Design; above them, Encode would be handed their unset values.
    /// </summary>
    private static readonly string Code = Encode(Design, hasPaint: true, new(0f, 0.4f, 1f), "krom", Part, modelId: 1);

    [Fact]
    public void The_bytes_are_what_other_players_games_expect()
    {
        // Codes already sent must stay readable, so a change to any of these bytes breaks the
        // exchange. The last two bytes are the checksum, which is left out here and pinned by the
        // next assertion.
        var payload = PayloadOf(Encode([Star], hasPaint: true, Color.White, "satin", Part, modelId: 2));
        Assert.Equal(
            "010201FFFFFF0101" + "0004FF0033" + "0000FFFFBFFF" + "810000" + "DCD8" + "032003E8012C",
            Convert.ToHexString(payload[..^2])
        );
        // The digits 1 to 9 are the customary test input for a CRC, and their result tells its
        // variants apart.
        Assert.Equal(0x29B1, Crc("123456789"u8));
    }

    [Fact]
    public void A_design_arrives_from_the_middle_of_a_message()
    {
        Assert.Equal(
            Result.Ok,
            TryDecode($"coba ini: tavik1:{Code[Prefix.Length..]}, keren!", Part, 1, out var design)
        );
        Assert.Equal((true, "0066FF", "krom"), (design.hasPaint, design.color.ToHex(), design.finishId));

        var (star, text, picture) = (design.stamps[0], design.stamps[1], design.stamps[2]);
        // Positions are stored in coarser steps and come back only nearly equal, so they are
        // compared by distance and then left out of the exact comparison.
        Assert.True(Vector3.Distance(Star.localPos, star.localPos) < 1e-4f);
        Assert.Equal(Star, star with { localPos = Star.localPos });
        // The text is cut to 18 characters first, which here include the leading space, and
        // trimmed afterwards, leaving 17. A letter outside ASCII arrives as a question mark.
        Assert.Equal(("Gow?s terus sampa", 2, true), (text.text, text.font, text.flipX));
        // Angles are wrapped, so 270 comes back as -90.
        Assert.Equal((Design[1].offset, new Vector3(10f, -20f, -90f)), (text.offset, text.rotation));
        // The image itself does not travel: its stamp arrives with the empty image and in white,
        // whatever colour it had.
        Assert.Equal((DecalStamp.EmptyImage, Color.White), (picture.imageId, picture.color));
    }

    [Fact]
    public void A_code_carries_what_is_drawn_and_at_most_thirty_stamps()
    {
        // The limit of thirty applies before blank text is dropped. The first thirty of these 41
        // stamps include the blank one, so 29 arrive.
        DecalStamp[] stamps = [Star with { text = "  " }, .. Enumerable.Repeat(Star, 40)];
        TryDecode(Encode(stamps, hasPaint: true, Color.White, "", Part, 1), Part, 1, out var design);
        Assert.Equal(("mengkilat", 29), (design.finishId, design.stamps.Count));
    }

    [Fact]
    public void Each_kind_of_wrong_text_gets_its_own_refusal()
    {
        Assert.Equal(Result.NoCode, Decode(null));
        Assert.Equal(Result.NoCode, Decode("halo"));
        // CodeOf adds a matching checksum, so these refusals come from the content: first the
        // version, then the model, then the body.
        Assert.Equal(Result.WrongVersion, Decode(CodeOf([2, 1, 0, 0])));
        Assert.Equal(Result.WrongPart, Decode(CodeOf([1, 2, 0, 0])));
        Assert.Equal(Result.Broken, Decode(CodeOf([1, 1, 0, 200])));
        Assert.Equal(Result.Broken, Decode(Code + new string('x', 1_000_001)));
        // The shortest piece is the bare prefix, which already counts as a broken code and not as
        // no code.
        for (var length = Prefix.Length; length < Code.Length; length++)
            Assert.Equal(Result.Broken, Decode(Code[..length]));
    }

    [Fact]
    public void Any_one_damaged_byte_is_refused()
    {
        var payload = PayloadOf(Code);
        for (var index = 0; index < payload.Length; index++)
        {
            for (var flipped = 1; flipped < 256; flipped += 5)
            {
                byte[] damaged = [.. payload];
                // XOR with a non-zero value is certain to change the byte. Damage to the leading
                // version or model byte must also give Broken, so the checksum has to be tested
                // before either is read.
                damaged[index] ^= (byte)flipped;
                Assert.Equal(Result.Broken, Decode(Prefix + Base64Url.EncodeToString(damaged)));
            }
        }
    }

    [Fact]
    public void A_forged_code_with_a_good_crc_is_refused_or_held_to_what_the_editor_could_make()
    {
        var (random, accepted) = (new Random(1), 0);
        for (var attempt = 0; attempt < 5000; attempt++)
        {
            // Cuts the two checksum bytes and up to three bytes of content; CodeOf then computes a
            // new checksum over the altered rest.
            var forged = PayloadOf(Code)[..^random.Next(2, 6)];
            // Changes start at index 2, leaving version and model alone, so only Ok or Broken can
            // result.
            for (var changes = random.Next(1, 12); changes > 0; changes--)
                forged[random.Next(2, forged.Length)] = (byte)random.Next(256);

            var result = TryDecode(CodeOf(forged), Part, 1, out var design);
            accepted += result == Result.Ok ? 1 : 0;
            Assert.True(result == Result.Ok || (result == Result.Broken && design is { stamps: [], hasPaint: false }));
            Assert.All(design.stamps, ExpectSane);
        }
        // Guards against an empty test: both outcomes have to occur often enough among the 5000
        // attempts. The fixed seed repeats the same sequence on each run.
        Assert.InRange(accepted, 100, 4900);
    }

    private static void ExpectSane(DecalStamp stamp)
    {
        Assert.True(Part.Padded(1e-5f).Contains(stamp.localPos));
        Assert.Equal(1f, stamp.localNormal.Length(), 1e-4f);
        // A scale that equals its own clamped value lies within the limits on all three axes.
        Assert.Equal(stamp.scale, Vector3.Clamp(stamp.scale, new(0.005f), new(1f, 1f, 0.2f)));
        Assert.True(stamp is { shape: < 8, font: < 3, offset.Z: >= -0.1f and <= 0.1f, rotation.X: >= -80f and <= 80f });
        Assert.Matches("^[ -~]{0,18}$", stamp.text);
    }

    private static Result Decode(string? text) => TryDecode(text, Part, 1, out _);

    private static byte[] PayloadOf(string code) => Base64Url.DecodeFromChars(code.AsSpan(Prefix.Length));

    private static string CodeOf(byte[] data) =>
        Prefix + Base64Url.EncodeToString([.. data, (byte)(Crc(data) >> 8), (byte)Crc(data)]);
}
