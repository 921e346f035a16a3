using System.Diagnostics.CodeAnalysis;
using Tavik.Platform.Storage;

namespace Tavik.Game.Items.Decals.Livery;

/// <summary>
/// Lets the player choose a picture, in the system's file dialog or, where the system has none, in the game's own
/// chooser: <see cref="Begin"/>, ask <see cref="Busy"/> every frame, then <see cref="TryTake"/>. The chosen file is the
/// player's own, and is only ever read.
/// </summary>
internal static class LiveryPicker
{
    public const string Unopenable = "Gambar tidak bisa dibuka.";
    public const string NoFile = "Gambar tidak bisa dibaca.";
    public const string NotAFile = "Itu bukan file gambar. Pilih file PNG atau JPG ya.";
    private const string NoDialog = "Galeri tidak bisa dibuka.";

    private static Task<string?>? _pick;
    private static byte[]? _result;

    /// <summary>The game's own chooser. The garage lends it while it runs; it ends with a path, or null when cancelled.</summary>
    public static Func<Task<string?>>? OwnChooser { get; set; }

    /// <summary>Whether a picture can be chosen at all: in the system's dialog, or in the game's own over a folder.</summary>
    public static bool Supported => Engine.Host.Shell.HasPictureDialog || CanChooseOwn;

    /// <summary>The message for the player; empty after a pick that worked or was cancelled.</summary>
    public static string Error { get; private set; } = "";

    private static bool CanChooseOwn => OwnChooser is not null && Engine.Host.Shell.PictureFolders.Count > 0;

    /// <summary>Whether a chooser is still open. The first call after it has closed reads the file.</summary>
    public static bool Busy()
    {
        if (_pick is not { IsCompleted: true } ended)
            return _pick is not null;

        _pick = null;
        if (ended.IsCompletedSuccessfully)
        {
            if (ended.Result is { } path)
                Read(path);
        }
        else if (!Engine.Host.Shell.HasPictureDialog && CanChooseOwn)
        {
            // The system had no dialog after all: the player gets the game's own at once, and every time from now on.
            _pick = OwnChooser!();
            return true;
        }
        else
        {
            Error = Fail(ended.Exception?.InnerException, NoDialog);
        }
        return false;
    }

    public static void Begin()
    {
        (_result, Error) = (null, "");
        _pick ??= Engine.Host.Shell.HasPictureDialog || !CanChooseOwn ? Engine.Host.Shell.PickPicture() : OwnChooser!();
    }

    /// <summary>Hands out the file's bytes, once.</summary>
    public static bool TryTake([NotNullWhen(true)] out byte[]? data)
    {
        (data, _result) = (_result, null);
        return data is not null;
    }

    internal static void ResetStatics() => (_pick, _result, Error, OwnChooser) = (null, null, "", null);

    /// <summary>
    /// Why a file would be refused, found as a pick would read it but without decoding it; "" for one to take. The
    /// game's own chooser asks it before it closes, so that the player can choose again on the spot.
    /// </summary>
    public static string Refusal(string path)
    {
        var error = Read(path, out var data);
        return error.Length > 0 ? error : LiveryStore.Refusal(data) ?? "";
    }

    private static void Read(string path) => Error = Read(path, out _result);

    /// <summary>Whatever a chooser hands back, the file is read only when it is a regular one, and never in full past the limit.</summary>
    /// <returns>The message for the player; "" when the file was read.</returns>
    private static string Read(string path, out byte[]? data)
    {
        data = null;
        if (path.Length == 0 || path.Contains('\0') || !Path.IsPathFullyQualified(path) || Path.GetFileName(path) is "")
            return Fail(new IOException($"\"{path.Replace('\0', '?')}\" is no path of a file."), Unopenable);
        try
        {
            var (folder, name) = (new DiskFileStore(Path.GetDirectoryName(path)!), Path.GetFileName(path));
            var facts = folder.Describe(name);
            if (!facts.IsFile)
                return NotAFile;
            if (facts.Length == 0)
                return LiveryStore.Empty;
            if (facts.Length > LiveryStore.MaxFileBytes)
                return LiveryStore.TooLarge;
            data = folder.Read(name, LiveryStore.MaxFileBytes);
            return "";
        }
        catch (FileTooLargeException)
        {
            return LiveryStore.TooLarge;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return NoFile;
        }
        catch (IOException exception)
        {
            return Fail(exception, Unopenable);
        }
    }

    private static string Fail(Exception? cause, string error)
    {
        Log.Warning($"LiveryPicker: {cause?.Message}");
        return error;
    }
}
