using System.Security.Cryptography;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Items.Decals.Livery;

/// <summary>The player's own pictures for stamps, kept as small PNG files that are named after their content.</summary>
internal static class LiveryStore
{
    public const string Folder = "Livery";
    public const int MaxFileBytes = 25 * 1024 * 1024;
    public const int MaxSide = 512;
    public const int MaxImages = 24;

    internal const string Empty = "Gambarnya kosong.";
    internal const string TooLarge = "Gambarnya terlalu besar (maksimal 25 MB).";
    internal const string TooManyPixels = "Gambarnya terlalu besar (maksimal 50 megapiksel).";
    internal const string TooSmall = "Gambarnya terlalu kecil (minimal 2 x 2 piksel).";
    internal const string Unreadable = "Gambar tidak bisa dibaca. Pakai PNG atau JPG ya.";
    internal const string NotAPicture = "Isi file ini bukan gambar PNG atau JPG.";
    internal const string Damaged = "Gambarnya rusak atau terpotong. Coba simpan ulang gambarnya ya.";

    /// <summary>A 50-megapixel photo passes. A small file can claim far more, and would take gigabytes to decode.</summary>
    private const long MaxInputPixels = 50L * 1024 * 1024;

    private const int MinSide = 2;
    private const string Extension = ".png";
    private const char IdPrefix = 'u';
    private const int IdDigits = 10;

    private static readonly Dictionary<string, Texture> Textures = [];

    /// <summary>Oldest first.</summary>
    public static List<string> Ids()
    {
        try
        {
            return
            [
                .. Engine
                    .Files.List(Folder)
                    .Where(path => path.EndsWith(Extension, StringComparison.Ordinal))
                    .Select(path => Path.GetFileNameWithoutExtension(path))
                    .Where(IsId)
                    .Select(id => (Id: id, Facts: FactsOf(id)))
                    .Where(picture => CouldLoad(picture.Facts))
                    .OrderBy(picture => picture.Facts.WrittenUtc)
                    .Select(picture => picture.Id),
            ];
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryStore: {exception.Message}");
            return [];
        }
    }

    public static bool Exists(string? id) => IsId(id) && Engine.Files.Exists(PathOf(id!));

    /// <summary>Null for a picture that is missing or damaged.</summary>
    public static Texture? Get(string? id)
    {
        if (id is not null && Textures.TryGetValue(id, out var known))
            return known;
        return Exists(id) && Load(id!) is { } picture ? Textures[id!] = picture : null;
    }

    /// <summary>Width over height; 1 for a picture that cannot be loaded.</summary>
    public static float Aspect(string? id) => Get(id) is { } picture ? (float)picture.Width / picture.Height : 1f;

    /// <param name="data">A PNG or JPEG file.</param>
    /// <param name="id">Empty on a failure.</param>
    /// <param name="error">The message for the player; empty on success.</param>
    public static bool TryAdd(byte[]? data, out string id, out string error)
    {
        (id, error) = ("", Refusal(data) ?? "");
        if (error.Length > 0)
            return false;

        if (ImageCodec.Decode(Folder, data!) is { } picture)
            (id, error) = Store(ImageCodec.EncodePng(Shrunk(picture)));
        else
            error = Damaged;
        return error.Length == 0;
    }

    public static void Delete(string id)
    {
        if (!IsId(id))
            return;
        try
        {
            Engine.Files.Delete(PathOf(id));
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryStore: gagal menghapus {id}: {exception.Message}");
        }
        if (Textures.Remove(id, out var picture))
            picture.Destroy();
    }

    internal static void ResetStatics() => Textures.Clear();

    // Ids come from the save and become paths, so nothing but this form is ever looked up.
    private static bool IsId(string? id) =>
        id is [IdPrefix, .. { Length: IdDigits } digits] && digits.All(char.IsAsciiHexDigitLower);

    private static string PathOf(string id) => $"{Folder}/{id}{Extension}";

    /// <summary>What can be held against a file without decoding it. The content tells its kind, not the file's name.</summary>
    internal static string? Refusal(byte[]? data)
    {
        if (data is null or [])
            return Empty;
        if (data.Length > MaxFileBytes)
            return TooLarge;
        if (!IsPngOrJpeg(data))
            return NotAPicture;
        if (ImageCodec.ReadSize(data) is not (var width, var height))
            return Unreadable;
        if (width < MinSide || height < MinSide)
            return TooSmall;
        return (long)width * height > MaxInputPixels ? TooManyPixels : null;
    }

    // Other kinds would decode as well, but the player is promised these two.
    private static bool IsPngOrJpeg(byte[] data) =>
        data.AsSpan().StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A])
        || data.AsSpan().StartsWith((byte[])[0xFF, 0xD8, 0xFF]);

    private static bool CouldLoad(FileFacts facts) => facts is { IsFile: true, Length: > 0 and <= MaxFileBytes };

    /// <summary>A link, a folder or a pipe in the folder counts as no picture, and does not hide the others.</summary>
    private static FileFacts FactsOf(string id)
    {
        try
        {
            return Engine.Files.Describe(PathOf(id));
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryStore: {exception.Message}");
            return new(0, default, IsFile: false);
        }
    }

    private static Texture Shrunk(Texture picture)
    {
        var scale = (float)MaxSide / Math.Max(picture.Width, picture.Height);
        return scale >= 1f ? picture : ImageCodec.Resize(picture, Scaled(picture.Width), Scaled(picture.Height));

        int Scaled(int side) => Math.Max(1, Scalar.RoundToInt(side * scale));
    }

    private static (string Id, string Error) Store(byte[] png)
    {
        var id = IdPrefix + Convert.ToHexStringLower(SHA1.HashData(png))[..IdDigits];
        if (!Exists(id) && Ids().Count >= MaxImages)
            return ("", $"Galeri livery penuh ({MaxImages} gambar). Hapus gambar lama dulu.");
        try
        {
            // A stored copy that no longer loads is written anew.
            if (Get(id) is null)
                Engine.Files.Replace(PathOf(id), png);
            return (id, "");
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryStore: gagal menyimpan gambar: {exception.Message}");
            return ("", "Gambar gagal disimpan.");
        }
    }

    private static Texture? Load(string id)
    {
        try
        {
            if (!CouldLoad(Engine.Files.Describe(PathOf(id))))
                return null;
            var file = Engine.Files.Read(PathOf(id), MaxFileBytes);
            var picture = ImageCodec.ReadSize(file) is (<= MaxSide, <= MaxSide)
                ? ImageCodec.Decode("Livery_" + id, file)
                : null;
            picture?.Repeats = false;
            return picture;
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryStore: {exception.Message}");
            return null;
        }
    }
}
