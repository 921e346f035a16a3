/*
 * Feeds odd files and paths to the livery picker and store, on a real temporary folder, and checks
 * that they are refused with the right message, without large reads and without changing the saved
 * data. Make creates the file for a named case and gives its path; PickAndAdd scripts the shell to
 * pick it, runs it through the picker and hands the bytes to the store. Other tests put such files
 * straight into the livery folder, or read a kernel file that claims to be empty. Symbolic links,
 * pipes and device files make these tests depend on a Unix-like system, and the /proc test on
 * Linux.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.State.Saving;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Items;

/// <summary>Files and paths that a player, or a link, could hand the picker, on a real disk as the game has it.</summary>
public sealed class HostilePictureTests : StateTest
{
    /// <summary>
    /// The messages are written out here, not taken from the code under test, so a change of
    /// wording there has to be made here too.
    /// </summary>
    private const string Unopenable = "Gambar tidak bisa dibuka.";
    private const string NoFile = "Gambar tidak bisa dibaca.";
    private const string NotAFile = "Itu bukan file gambar. Pilih file PNG atau JPG ya.";
    private const string Empty = "Gambarnya kosong.";
    private const string TooLarge = "Gambarnya terlalu besar (maksimal 25 MB).";
    private const string TooManyPixels = "Gambarnya terlalu besar (maksimal 50 megapiksel).";
    private const string TooSmall = "Gambarnya terlalu kecil (minimal 2 x 2 piksel).";
    private const string Unreadable = "Gambar tidak bisa dibaca. Pakai PNG atau JPG ya.";
    private const string NotAPicture = "Isi file ini bukan gambar PNG atau JPG.";
    private const string Damaged = "Gambarnya rusak atau terpotong. Coba simpan ulang gambarnya ya.";

    /// <summary>Reading any of these in full would take far more than this.</summary>
    private const long MostBytesAPickTakes = 4_000_000;

    private static readonly byte[] OnePixelGif = Convert.FromHexString(
        "47494638396101000100800000000000FFFFFF21F90401000000002C00000000010001000002024401003B"
    );

    /// <summary>
    /// A new folder for every test case. Both Data and Player lie inside it, so one delete clears
    /// everything.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tavik-hostile-").FullName;

    public HostilePictureTests()
    {
        Directory.CreateDirectory(Player);
        // The game restarts on a disk store rooted at Data, and the save then puts a file there,
        // so that the snapshots have something to compare.
        Restart(host => host with { Files = new DiskFileStore(Data) });
        SaveManager.Save();
    }

    /// <summary>
    /// Pairs a case that Make knows with the message it must give, where an empty message means the
    /// file is taken. A PNG named .jpg is taken and text named .png is not, because the contents
    /// decide and not the name.
    /// </summary>
    public static TheoryData<string, string> Picks =>
        new()
        {
            { "link to zeros", NotAFile },
            { "link to noise", NotAFile },
            { "link to a sparse file", TooLarge },
            { "pipe", NotAFile },
            { "folder", NotAFile },
            { "nul in the path", Unopenable },
            { "relative path", Unopenable },
            { "missing file", NoFile },
            { "link to nothing", NoFile },
            { "empty file", Empty },
            { "truncated png", Damaged },
            { "header claiming 60000 x 60000", TooManyPixels },
            { "text named .png", NotAPicture },
            { "gif named .png", NotAPicture },
            { "png signature alone", Unreadable },
            { "1 x 1 png", TooSmall },
            { "1 x 400 png", TooSmall },
            { "png named .jpg", "" },
            { "2 x 2 png", "" },
        };

    private string Data => Path.Combine(_root, "data");

    private string Player => Path.Combine(_root, "Pictures");

    public override void Dispose()
    {
        // A recursive delete removes symbolic links themselves and does not follow them to the
        // devices they name.
        Directory.Delete(_root, recursive: true);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_picked_file_is_taken_or_refused_for_its_real_reason_and_leaves_the_data_as_it_was(
        string kind,
        string error
    )
    {
        var path = Make(kind);
        var before = Snapshot(Data);
        // Counted from after the file and the snapshot are made, so that their memory is left out,
        // and checked before the second snapshot for the same reason. The counter covers this
        // thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var (taken, message) = PickAndAdd(path);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesAPickTakes);
        Assert.Equal(error, message);
        Assert.Equal(error == "", taken);
        // A refused file must leave every stored file with the same name and digest; a taken one
        // adds a single picture.
        if (error == "")
            Assert.Single(LiveryStore.Ids());
        else
            Assert.Equal(before, Snapshot(Data));
    }

    [Theory]
    [InlineData("link to zeros")]
    [InlineData("link to a sparse file")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to nothing")]
    public void What_is_no_picture_in_the_livery_folder_hides_no_other_and_never_loads(string kind)
    {
        // A good picture is stored first, to show that the stranger beside it does not break the
        // listing.
        var kept = Add(Png(4, 4));
        // Shaped like a stored picture's name, so the file is turned down for what it is.
        var id = "u" + new string('a', 10);
        var stranger = Make(kind);
        Directory.CreateDirectory(Path.Combine(Data, LiveryStore.Folder));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // A folder needs Directory.Move. Moving a link moves the link itself and not its target,
        // so nothing is read from the device or the large file.
        if (Directory.Exists(stranger))
            Directory.Move(stranger, Path.Combine(Data, LiveryStore.Folder, id + ".png"));
        else
            File.Move(stranger, Path.Combine(Data, LiveryStore.Folder, id + ".png"));

        Assert.Equal([kept], LiveryStore.Ids());
        Assert.Null(LiveryStore.Get(id));
        // A picture that cannot be loaded counts as square.
        Assert.Equal(1f, LiveryStore.Aspect(id));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesAPickTakes);
    }

    [Theory]
    [InlineData("status", 8, true)]
    [InlineData("status", 1 << 20, false)]
    public void A_file_that_says_it_is_empty_is_still_read_no_further_than_the_limit(
        string name,
        int limit,
        bool refused
    )
    {
        // The kernel's own files all say they hold nothing.
        var files = new DiskFileStore("/proc/self");
        // The reported length is 0 although the file has contents, so a limit checked against the
        // length alone would let it through. With a limit of 8 the read must throw; with 1 << 20
        // it must return at least 100 bytes.
        Assert.Equal((0L, true), (files.Describe(name).Length, files.Describe(name).IsFile));
        if (refused)
            Assert.Throws<FileTooLargeException>(() => files.Read(name, limit));
        else
            Assert.InRange(files.Read(name, limit).Length, 100, limit);
    }

    private static (bool Taken, string Error) PickAndAdd(string path)
    {
        ((ScriptedShell)Engine.Host.Shell).NextPick = Task.FromResult<string?>(path);
        // The pick is a task that is already finished, so the picker must be done right after
        // Begin and the result can be taken without waiting.
        LiveryPicker.Begin();
        Assert.False(LiveryPicker.Busy());
        // A file can be refused twice: by the picker, which leaves its reason in Error, or by the
        // store, once the bytes have been read and are looked at as a picture.
        if (!LiveryPicker.TryTake(out var data))
            return (false, LiveryPicker.Error);
        return (LiveryStore.TryAdd(data, out _, out var error), error);
    }

    /// <summary>
    /// Creates what the case needs and returns the path to pick. Cases about the path itself, and
    /// the missing file, create nothing. An unknown name throws, so a misspelt case cannot pass
    /// unnoticed.
    /// </summary>
    private string Make(string kind)
    {
        var path = Path.Combine(Player, "foto.png");
        switch (kind)
        {
            case "link to zeros":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to noise":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "link to a sparse file":
                var sparse = Path.Combine(_root, "sparse");
                // Setting the length writes no data, so the file claims 3 GiB while taking up
                // little room on a file system that supports sparse files.
                using (var stream = File.Create(sparse))
                    stream.SetLength(3L << 30);
                File.CreateSymbolicLink(path, sparse);
                break;
            case "pipe":
                // The mode lets the owner read and write. Opening a pipe that has no writer would
                // normally block, so it has to be recognised before it is opened for reading.
                Assert.Equal(0, MakeFifo(path, 0b110_000_000));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "nul in the path":
                return path + "\0.png";
            case "relative path":
                return "Pictures/foto.png";
            case "missing file":
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(_root, "gone.png"));
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "truncated png":
                // The first 200 bytes keep the signature and the header, so the picture looks
                // sound until its data runs out.
                File.WriteAllBytes(path, Png(64, 64)[..200]);
                break;
            case "header claiming 60000 x 60000":
                File.WriteAllBytes(path, Claiming(Png(8, 8), 60000, 60000));
                break;
            case "text named .png":
                File.WriteAllText(path, "bukan gambar, cuma tulisan\n");
                break;
            case "gif named .png":
                File.WriteAllBytes(path, OnePixelGif);
                break;
            case "png signature alone":
                // Twelve bytes are the 8 of the signature and the 4 that give the first chunk's
                // length, with no header after them.
                File.WriteAllBytes(path, Png(8, 8)[..12]);
                break;
            case "1 x 1 png":
                File.WriteAllBytes(path, Png(1, 1));
                break;
            case "1 x 400 png":
                File.WriteAllBytes(path, Png(1, 400));
                break;
            case "png named .jpg":
                path = Path.ChangeExtension(path, ".jpg");
                File.WriteAllBytes(path, Png(8, 8));
                break;
            case "2 x 2 png":
                File.WriteAllBytes(path, Png(2, 2));
                break;
            default:
                throw new ArgumentException(kind);
        }
        return path;
    }

    /// <summary>Every file below a folder, with a digest of what it holds.</summary>
    private static List<string> Snapshot(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(path =>
                    $"{Path.GetRelativePath(folder, path)} {Convert.ToHexString(MD5.HashData(File.ReadAllBytes(path)))}"
                ),
        ];

    /// <summary>
    /// For pictures that must be accepted; if one is not, the test fails with the store's own
    /// message.
    /// </summary>
    private static string Add(byte[] file)
    {
        Assert.True(LiveryStore.TryAdd(file, out var id, out var error), error);
        return id;
    }

    private static byte[] Png(int width, int height) =>
        ImageCodec.EncodePng(Texture.Generate("Foto", width, height, (x, y) => new(x % 7 / 7f, y % 5 / 5f, 0.5f)));

    /// <summary>A small PNG whose header gives another size, its checksum mended so that the header reads.</summary>
    private static byte[] Claiming(byte[] png, int width, int height)
    {
        // The 8 signature bytes and 4 length bytes come before the chunk's type. From there the
        // width is 4 bytes on and the height 8, and the checksum follows the 4 type bytes and 13
        // data bytes, which are the 17 it covers. The array passed in is changed and returned.
        const int HeaderStart = 8 + 4;
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(HeaderStart + 4), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(HeaderStart + 8), height);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(HeaderStart + 4 + 13), Crc(png.AsSpan(HeaderStart, 4 + 13)));
        return png;
    }

    /// <summary>
    /// The CRC-32 that PNG chunks use, worked out bit by bit: it starts with all bits set and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1u)));
        }
        return ~crc;
    }

    /// <summary>
    /// Returns 0 on success, which Make asserts, so a pipe that could not be made fails the test
    /// there.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
