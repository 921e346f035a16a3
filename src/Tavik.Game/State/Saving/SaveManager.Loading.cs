using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Saving;

public static partial class SaveManager
{
    /// <summary>Files found unreadable, to be moved out of the way before anything is written over them.</summary>
    private static string[] _unreadableFiles = [];

    /// <summary>
    /// Parses and verifies a save without applying it, and brings it within what the game could have written: a file
    /// with a good checksum may still have been made by hand, or synced in from another machine.
    /// </summary>
    public static bool TryParseBytes(byte[]? bytes, [NotNullWhen(true)] out SaveData? save)
    {
        if (!TryVerify(bytes, out save))
            return false;
        SaveLimits.Apply(save);
        return true;
    }

    /// <summary>Only whether the bytes are a save that verifies; safe on any thread.</summary>
    private static bool TryVerify(byte[]? bytes, [NotNullWhen(true)] out SaveData? save)
    {
        save = null;
        return bytes is { Length: > 0 } && TryParse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), out save);
    }

    private static SaveData LoadOrMigrate()
    {
        if (TryRead(Path, out _data))
            return _data;

        if (!IsRedirected)
            CloudSave.DistrustLocalSave();
        if (TryRead(BackupPath, out _data))
        {
            Log.Warning("SaveManager: file utama rusak, memakai cadangan.");
            HudNotif.ShowWhenSeen("Simpanan terakhir rusak, memakai cadangan.");
            _unreadableFiles = [Path];
            return _data;
        }

        if (Engine.Files.Exists(Path) || Engine.Files.Exists(BackupPath))
        {
            Log.Warning("SaveManager: file simpanan tidak terbaca dan tidak ada cadangan; mulai dari awal.");
            HudNotif.ShowWhenSeen("Simpanan rusak dan disimpan terpisah; mulai dari awal.");
        }
        // The backup stays where it is: the next write, over a main file that does not verify, never replaces it.
        _unreadableFiles = [Path];
        _data = SaveLimits.Apply(LegacySave.Migrate(withLoadoutFile: !IsRedirected));
        Save();
        return _data;
    }

    private static bool TryRead(string path, [NotNullWhen(true)] out SaveData? save) =>
        TryParseBytes(ReadBytes(Engine.Files, path), out save);

    private static byte[]? ReadBytes(IFileStore files, string path)
    {
        try
        {
            return files.Exists(path) ? files.Read(path) : null;
        }
        catch (IOException exception)
        {
            Log.Warning($"SaveManager: gagal membaca {path}. {exception.Message}");
            return null;
        }
    }

    private static bool TryParse(string text, [NotNullWhen(true)] out SaveData? save)
    {
        try
        {
            var parsed = Json.Read<SaveData>(text);
            save = parsed.checksum == SaveChecksum.Of(parsed) ? parsed : null;
        }
        catch (JsonException)
        {
            save = null;
        }
        return save is not null;
    }

    // The read may have failed only for a moment, and the main file may be newer than its backup, so nothing is
    // written until those files are out of harm's way.
    private static void SetUnreadableFilesAside(IFileStore files)
    {
        foreach (var path in _unreadableFiles)
            SetAside(files, path);
        _unreadableFiles = [];
    }

    private static void SetAside(IFileStore files, string path)
    {
        if (!files.Exists(path))
            return;
        var aside = path + ".damaged";
        for (var number = 2; files.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        files.Move(path, aside);
    }
}
