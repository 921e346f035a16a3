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
            Fail(ended.Exception?.InnerException, NoDialog);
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

    /// <summary>Whatever a chooser hands back, the file is read only when it is a regular one, and never in full past the limit.</summary>
    private static void Read(string path)
    {
        if (path.Length == 0 || path.Contains('\0') || !Path.IsPathFullyQualified(path) || Path.GetFileName(path) is "")
        {
            Fail(new IOException($"\"{path.Replace('\0', '?')}\" is no path of a file."), Unopenable);
            return;
        }
        try
        {
            var (folder, name) = (new DiskFileStore(Path.GetDirectoryName(path)!), Path.GetFileName(path));
            var facts = folder.Describe(name);
            if (!facts.IsFile)
                Error = NotAFile;
            else if (facts.Length == 0)
                Error = LiveryStore.Empty;
            else if (facts.Length > LiveryStore.MaxFileBytes)
                Error = LiveryStore.TooLarge;
            else
                _result = folder.Read(name, LiveryStore.MaxFileBytes);
        }
        catch (FileTooLargeException)
        {
            Error = LiveryStore.TooLarge;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Error = NoFile;
        }
        catch (IOException exception)
        {
            Fail(exception, Unopenable);
        }
    }

    private static void Fail(Exception? cause, string error)
    {
        Log.Warning($"LiveryPicker: {cause?.Message}");
        Error = error;
    }
}
