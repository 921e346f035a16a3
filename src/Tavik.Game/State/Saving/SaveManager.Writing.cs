using Tavik.Platform.Storage;

namespace Tavik.Game.State.Saving;

// A slow disk must not hold up a frame, so the delayed write works on another thread, from bytes made on this one.
// Whatever else touches the files waits for it first: an older save can never land on top of a newer one.
public static partial class SaveManager
{
    private static Task<IOException?>? _autoSave;
    private static byte[]? _lastWritten;

    private static byte[] Stamp(SaveData save)
    {
        save.version = SaveData.CurrentVersion;
        save.savedAtUtc = Clock.UtcNow.ToString("o");
        save.checksum = SaveChecksum.Of(save);
        return Json.WriteUtf8(save, indented: true);
    }

    private static void BeginAutoSave()
    {
        var (files, bytes) = (Engine.Files, Stamp(Data));
        if (Engine.Host.Repeatable)
        {
            TryWrite(bytes);
            return;
        }
        IsDirty = false;
        _autoSave = Work.Start(() => WriteFiles(files, bytes));
    }

    private static void FinishAutoSave()
    {
        (var writing, _autoSave) = (_autoSave, null);
        if (writing?.Result is { } failure)
            RetryAfter(failure);
    }

    private static bool TryWrite(byte[] bytes)
    {
        FinishAutoSave();
        if (WriteFiles(Engine.Files, bytes) is { } failure)
        {
            RetryAfter(failure);
            return false;
        }
        IsDirty = false;
        return true;
    }

    private static void RetryAfter(IOException failure)
    {
        Log.Warning($"SaveManager: gagal menulis simpanan. {failure.Message}");
        WriteLater();
    }

    /// <summary>Returns what went wrong, if anything did.</summary>
    private static IOException? WriteFiles(IFileStore files, byte[] bytes)
    {
        try
        {
            SetUnreadableFilesAside(files);
            files.Write(Path + ".tmp", bytes);
            // A damaged file must never replace a good backup.
            if (ReadBytes(files, Path) is { } previous && Verifies(previous))
                files.Replace(BackupPath, previous);
            files.Move(Path + ".tmp", Path);
            _lastWritten = [.. bytes];
            return null;
        }
        catch (IOException exception)
        {
            return exception;
        }
    }

    /// <summary>A file that is still, byte for byte, what this run wrote needs no parsing.</summary>
    private static bool Verifies(byte[] file) =>
        (_lastWritten is not null && file.SequenceEqual(_lastWritten)) || TryVerify(file, out _);
}
