using System.Diagnostics.CodeAnalysis;
using Tavik.Platform.Storage;

namespace Tavik.Game.Items.Decals.Livery;

/// <summary>
/// Lets the player choose a picture in the system's file dialog: <see cref="Begin"/>, ask <see cref="Busy"/> every frame,
/// then <see cref="TryTake"/>. The chosen file is the player's own, and is only ever read.
/// </summary>
internal static class LiveryPicker
{
    private static Task<string?>? _pick;
    private static byte[]? _result;

    /// <summary>The message for the player; empty after a pick that worked or was cancelled.</summary>
    public static string Error { get; private set; } = "";

    /// <summary>Whether the dialog is still open. The first call after it has closed reads the file.</summary>
    public static bool Busy()
    {
        if (_pick is not { IsCompleted: true } ended)
            return _pick is not null;

        _pick = null;
        if (!ended.IsCompletedSuccessfully)
            Fail(ended.Exception?.InnerException, "Galeri tidak bisa dibuka.");
        else if (ended.Result is { } path)
            Read(path);
        return false;
    }

    public static void Begin()
    {
        (_result, Error) = (null, "");
        _pick ??= Engine.Host.Shell.PickPicture();
    }

    /// <summary>Hands out the file's bytes, once.</summary>
    public static bool TryTake([NotNullWhen(true)] out byte[]? data)
    {
        (data, _result) = (_result, null);
        return data is not null;
    }

    internal static void ResetStatics() => (_pick, _result, Error) = (null, null, "");

    private static void Read(string path)
    {
        try
        {
            var (folder, name) = (new DiskFileStore(Path.Combine(path, "..")), Path.GetFileName(path));

            // Devices and pipes have no length either, and reading one might never end.
            var length = folder.Exists(name) ? folder.Describe(name).Length : 0;
            if (length == 0)
                Error = "Gambar tidak bisa dibaca.";
            else if (length > LiveryStore.MaxFileBytes)
                Error = LiveryStore.TooLarge;
            else
                _result = folder.Read(name);
        }
        catch (IOException exception)
        {
            Fail(exception, "Gambar tidak bisa dibuka.");
        }
    }

    private static void Fail(Exception? cause, string error)
    {
        Log.Warning($"LiveryPicker: {cause?.Message}");
        Error = error;
    }
}
