namespace Tavik.Game.State.Saving;

/// <summary>
/// Owns the one <see cref="SaveData"/>. Change it in place, then <see cref="Save"/> what the player must not lose, or
/// <see cref="MarkDirty"/> for what changes all the time.
/// </summary>
public static partial class SaveManager
{
    public const string FileName = "save.json";

    /// <summary>Real seconds from the first change to its write, and between two tries of a write that fails.</summary>
    public const float AutoSaveDelay = 2f;

    private static SaveData? _data;
    private static float _dirtySince;
    private static string? _pathOverride;

    public static SaveData Data => _data ?? LoadOrMigrate();

    /// <summary>Whether <see cref="Data"/> has been read, so that a look at it will not load or create the save.</summary>
    public static bool IsLoaded => _data is not null;

    public static bool IsDirty { get; private set; }

    /// <summary>Within <see cref="Engine.Files"/>.</summary>
    public static string Path => _pathOverride ?? FileName;

    public static string BackupPath => Path + ".bak";

    /// <summary>A stand-in file is in use, and not the player's own.</summary>
    public static bool IsRedirected => _pathOverride is not null;

    /// <summary>Writes at once. A failure is logged and tried again later.</summary>
    public static void Save() => TryWrite(Stamp(Data));

    public static void MarkDirty()
    {
        if (!Engine.IsRunning)
            Save();
        else if (!IsDirty)
            WriteLater();
    }

    public static void Tick()
    {
        if (_autoSave is { IsCompleted: true })
            FinishAutoSave();
        if (_autoSave is null && IsDirty && Clock.RealTime - _dirtySince >= AutoSaveDelay)
            BeginAutoSave();
    }

    public static void Flush()
    {
        FinishAutoSave();
        if (IsDirty)
            Save();
    }

    /// <summary>Drops whatever was not written yet and reads the file again.</summary>
    public static void Reload()
    {
        Forget();
        LoadOrMigrate();
    }

    /// <summary>Saves, and gives the file's bytes; they are the current progress even when the write failed.</summary>
    public static byte[] Export()
    {
        var bytes = Stamp(Data);
        TryWrite(bytes);
        return bytes;
    }

    /// <summary>Replaces the progress with another save's. False, and no change, unless it verified and was written.</summary>
    public static bool Import(byte[]? bytes)
    {
        if (!TryParseBytes(bytes, out var imported) || !TryWrite(Stamp(imported)))
            return false;
        _data = imported;
        return true;
    }

    /// <summary>Works on another file of the data folder from now on, or with null on the player's own again.</summary>
    public static void UsePathForTests(string? path)
    {
        Forget();
        _pathOverride = path;
    }

    internal static void ResetStatics()
    {
        UsePathForTests(null);
        _writesFail = false;
    }

    private static void Forget()
    {
        _autoSave?.Wait();
        (_data, _autoSave, _lastWritten, IsDirty, _unreadableFiles) = (null, null, null, false, []);
    }

    private static void WriteLater()
    {
        (IsDirty, _dirtySince) = (true, Clock.RealTime);
        if (Engine.IsRunning)
            SaveRunner.Ensure();
    }
}
