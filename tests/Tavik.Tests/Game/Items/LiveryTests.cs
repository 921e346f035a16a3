/*
 * Tests how a player's picture is picked, checked, scaled and stored. Store tests build PNG or
 * JPEG bytes in memory and go through Add or Refusal, which assert the outcome and return the id
 * or the message. Picker tests use real files in a temporary folder and a scripted shell that
 * answers in place of a dialog.
 */
using System.Buffers.Binary;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;

namespace Tavik.Tests.Game.Items;

public sealed class LiveryTests : StateTest
{
    /// <summary>
    /// The messages are compared word for word, and they are constants because attribute arguments
    /// such as those of InlineData must be.
    /// </summary>
    private const string TooLarge = "Gambarnya terlalu besar (maksimal 25 MB).";
    private const string Unreadable = "Gambar tidak bisa dibaca. Pakai PNG atau JPG ya.";
    private const string NotAPicture = "Isi file ini bukan gambar PNG atau JPG.";
    private const string Damaged = "Gambarnya rusak atau terpotong. Coba simpan ulang gambarnya ya.";
    private const string TooSmall = "Gambarnya terlalu kecil (minimal 2 x 2 piksel).";
    private const string TooManyPixels = "Gambarnya terlalu besar (maksimal 50 megapiksel).";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tavik-livery-").FullName;

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The longer side is held to 512 and the other follows: 1600 x 1200 scales by 0.32 to 512 x
    /// 384. For 2 x 2000 the width comes to 0.512 and is stored as 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 512, 384)]
    [InlineData(300, 200, 300, 200)]
    [InlineData(2, 2000, 1, 512)]
    public void A_picture_is_only_ever_scaled_down(int width, int height, int storedWidth, int storedHeight)
    {
        var id = Add(Png(width, height));
        // The restart makes Get read the stored file, not something still held in memory.
        Restart();
        Assert.Matches("^u[0-9a-f]{10}$", id);
        Assert.Equal((storedWidth, storedHeight), (LiveryStore.Get(id)!.Width, LiveryStore.Get(id)!.Height));
    }

    /// <summary>
    /// Orientations 5 to 8 swap the sides, so the 32 x 16 photo comes out 16 wide. Orientation 3 is
    /// a half turn, which takes the white mark from top left to bottom right.
    /// </summary>
    [Theory]
    [InlineData(1, 32, false, true)]
    [InlineData(2, 32, true, true)]
    [InlineData(3, 32, true, false)]
    [InlineData(4, 32, false, false)]
    [InlineData(5, 16, false, true)]
    [InlineData(6, 16, true, true)]
    [InlineData(7, 16, true, false)]
    [InlineData(8, 16, false, false)]
    public void A_photo_is_stored_the_way_up_that_it_was_taken(byte orientation, int width, bool atRight, bool atTop)
    {
        // Rows count upwards from the bottom, so y of 8 and more is the upper half.
        var markedTopLeft = Texture.Generate("Foto", 32, 16, (x, y) => x < 8 && y >= 8 ? Color.White : Color.Black);
        var jpeg = ImageCodec.EncodeJpeg(markedTopLeft, 95);
        var exif = Convert.FromHexString(
            $"FFE100224578696600004D4D002A000000080001011200030000000100{orientation:X2}000000000000"
        );

        // The extra segment goes after the first two bytes, since a JPEG must begin with its start
        // marker.
        var photo = LiveryStore.Get(Add([.. jpeg[..2], .. exif, .. jpeg[2..]]))!;
        Assert.Equal(width, photo.Width);
        // JPEG is lossy, so white is accepted from 200 up.
        Assert.InRange(photo[atRight ? width - 1 : 0, atTop ? photo.Height - 1 : 0].R, 200, 255);
    }

    [Fact]
    public void A_full_store_lists_the_oldest_first_and_takes_only_what_it_has_already()
    {
        // Its name does not have the form of an id, so it must neither be listed nor use up a
        // place.
        Disk.Write("Livery/notes.png", Png(4, 4));
        var ids = Enumerable.Range(2, LiveryStore.MaxImages).Select(width => Add(Png(width, 2))).ToList();
        // The same bytes give the same id, so a picture already held is accepted even when the
        // store is full; ids[3] is the one 5 wide.
        Assert.Equal(ids[3], Add(Png(5, 2)));
        Assert.Equal("Galeri livery penuh (24 gambar). Hapus gambar lama dulu.", Refusal(Png(40, 2)));
        Assert.Equal(ids, LiveryStore.Ids());

        LiveryStore.Delete(ids[3]);
        Assert.Null(LiveryStore.Get(ids[3]));
        // Arguments are evaluated left to right, so the picture is added before the ids are
        // listed. It goes to the end, not into the gap left by the deletion.
        Assert.Equal(Add(Png(40, 2)), LiveryStore.Ids()[^1]);
    }

    [Fact]
    public void Empty_tiny_and_oversized_files_are_refused()
    {
        // A valid PNG padded with zeros to one byte over the limit. Without its last byte it is
        // exactly at the limit and must be accepted, trailing zeros and all.
        var padded = Png(8, 8);
        Array.Resize(ref padded, LiveryStore.MaxFileBytes + 1);
        Assert.Equal("Gambarnya kosong.", Refusal([]));
        Assert.Equal(TooSmall, Refusal(Png(1, 1)));
        Assert.Equal(TooLarge, Refusal(padded));
        Assert.Equal(TooManyPixels, Refusal(Claiming(20_000, 20_000)));
        Add(padded[..^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_stored_as_a_picture_that_loads_or_is_refused_without_a_trace(bool isJpeg)
    {
        // The fixed seed repeats the same damage on every run.
        var (random, refused) = (new Random(4), 0);
        var whole = isJpeg ? ImageCodec.EncodeJpeg(Picture(24, 16), 80) : Png(24, 16);
        for (var round = 0; round < 2000; round++)
        {
            var isCut = round % 2 == 0;
            // A range on an array makes a copy, so the damage never reaches whole. A cut removes
            // at least 21 bytes.
            var file = whole[..(isCut ? random.Next(1, whole.Length - 20) : whole.Length)];
            // XOR with 1 to 255 is never a no-op, so the chosen byte really changes.
            if (!isCut)
                file[random.Next(file.Length)] ^= (byte)random.Next(1, 256);

            var writes = Disk.Writes;
            if (LiveryStore.TryAdd(file, out var id, out var error))
            {
                Assert.False(isCut);
                Assert.NotNull(LiveryStore.Get(id));
                // Keeps the store from filling up, which would bring a refusal for another reason.
                LiveryStore.Delete(id);
                continue;
            }
            refused++;
            Assert.Contains(error, (string[])[NotAPicture, Unreadable, Damaged, TooSmall, TooManyPixels]);
            Assert.Equal(("", writes), (id, Disk.Writes));
        }
        // The 1000 cut rounds are all refused, so passing 1000 takes at least one refusal of a
        // file with a changed byte.
        Assert.True(refused > 1000);
    }

    [Theory]
    [InlineData(DiskFault.TornWrite, 0)]
    [InlineData(DiskFault.Full, 0)]
    [InlineData(DiskFault.Hiccup, 1)]
    public void A_failed_write_does_not_count_as_stored(DiskFault fault, int afterOperations)
    {
        Disk.Fail(fault, afterOperations);
        Assert.Equal("Gambar gagal disimpan.", Refusal(Png(8, 8)));
        Disk.Heal();
        Assert.Empty(LiveryStore.Ids());
        Assert.NotNull(LiveryStore.Get(Add(Png(8, 8))));
    }

    [Fact]
    public void A_stored_file_that_was_tampered_with_does_not_load_until_it_is_added_again()
    {
        var id = Add(Png(8, 8));
        // The replacement is a valid picture of another size, so loading it would succeed if only
        // the format were checked. Adding the first picture again must rewrite the file, though
        // its id is already there.
        Disk.Write($"Livery/{id}.png", Png(600, 8));
        Assert.Null(LiveryStore.Get(id));
        Assert.Equal(8, LiveryStore.Get(Add(Png(8, 8)))!.Width);
    }

    [Theory]
    [InlineData("-")]
    [InlineData("uABCDEF0123")]
    [InlineData("u012345678")]
    [InlineData("u/../secret")]
    public void An_id_of_another_form_never_becomes_a_path(string id)
    {
        // A real picture waits at that path, so a null result comes from the form of the id and
        // not from a missing file. Delete must leave it in place too.
        Disk.Write($"Livery/{id}.png", Png(4, 4));
        Assert.Null(LiveryStore.Get(id));
        LiveryStore.Delete(id);
        Assert.True(Disk.Exists($"Livery/{id}.png"));
    }

    /// <summary>
    /// The hundred zero bytes are no picture, yet the picker hands them over: it judges length
    /// only.
    /// </summary>
    [Theory]
    [InlineData(100, "")]
    [InlineData(0, "Gambarnya kosong.")]
    [InlineData(LiveryStore.MaxFileBytes + 1, TooLarge)]
    public void The_picker_leaves_the_players_file_as_it_was(int length, string error)
    {
        var path = Path.Combine(_folder, "foto.png");
        File.WriteAllBytes(path, new byte[length]);
        var written = File.GetLastWriteTimeUtc(path);

        // An oversized file is refused by its length alone, and never read.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal((error == "" ? length : null, error), Pick(Task.FromResult<string?>(path)));
        // Reading the oversized file would allocate far more than this million bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.Equal((length, written), (new FileInfo(path).Length, File.GetLastWriteTimeUtc(path)));
    }

    [Fact]
    public void A_cancelled_pick_is_no_error_but_a_missing_dialog_or_file_is()
    {
        Assert.Equal((null, "Galeri tidak bisa dibuka."), Pick(Task.FromException<string?>(new IOException())));
        Assert.Equal((null, "Gambar tidak bisa dibaca."), Pick(Task.FromResult<string?>(Path.Combine(_folder, "x"))));
        // A null path stands for a cancelled dialog and leaves the error empty.
        Assert.Equal((null, ""), Pick(Task.FromResult<string?>(null)));
    }

    /// <summary>
    /// The answer is set before Begin, which asks for it. The task is already complete, so the
    /// picker must not be busy afterwards.
    /// </summary>
    private static (int? Length, string Error) Pick(Task<string?> answer)
    {
        ((ScriptedShell)Engine.Host.Shell).NextPick = answer;
        LiveryPicker.Begin();
        Assert.False(LiveryPicker.Busy());
        return (LiveryPicker.TryTake(out var data) ? data.Length : null, LiveryPicker.Error);
    }

    /// <summary>
    /// Depends on nothing but the size, so equal sizes give equal bytes and hence the same id.
    /// </summary>
    private static Texture Picture(int width, int height) =>
        Texture.Generate("Foto", width, height, (x, y) => new(x % 7 / 7f, y % 5 / 5f, 0.5f));

    private static byte[] Png(int width, int height) => ImageCodec.EncodePng(Picture(width, height));

    /// <summary>A small JPEG whose header gives another size.</summary>
    private static byte[] Claiming(ushort width, ushort height)
    {
        var file = ImageCodec.EncodeJpeg(Picture(8, 8), 80);
        // Finds the baseline frame header by its marker. After two marker bytes, two of length and
        // one of precision come the height at 5 and the width at 7, both big-endian. The span
        // writes straight into file.
        var frameHeader = file.AsSpan(file.AsSpan().IndexOf((byte[])[0xFF, 0xC0]));
        BinaryPrimitives.WriteUInt16BigEndian(frameHeader[5..], height);
        BinaryPrimitives.WriteUInt16BigEndian(frameHeader[7..], width);
        return file;
    }

    private static string Add(byte[] file)
    {
        Assert.True(LiveryStore.TryAdd(file, out var id, out var error), error);
        return id;
    }

    private static string Refusal(byte[] file)
    {
        Assert.False(LiveryStore.TryAdd(file, out _, out var error));
        return error;
    }
}
