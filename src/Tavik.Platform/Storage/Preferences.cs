/*
 * Holds settings in three tables, one per kind of value, and mirrors them in one JSON file. Load
 * replaces the tables with what the file yields, getters read from memory alone, and setters and
 * Delete mark the tables dirty. Flush writes only when that mark is set. A file with bad content
 * is moved aside during Load, and whatever could be read from it is written to a fresh one.
 */
using System.Text.Json;

namespace Tavik.Platform.Storage;

/// <summary>Small per-device settings by key. They reach the disk on <see cref="Flush"/> and at quit.</summary>
public static class Preferences
{
    internal const string FileName = "preferences.json";

    private static Stored _stored = new();
    private static bool _dirty;

    public static bool Has(string key) =>
        _stored.ints.ContainsKey(key) || _stored.floats.ContainsKey(key) || _stored.strings.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => _stored.ints.GetValueOrDefault(key, fallback);

    /// <summary>
    /// SetFloat accepts NaN and infinities, but they read back as the fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        _stored.floats.TryGetValue(key, out var value) && float.IsFinite(value) ? value : fallback;

    public static string GetString(string key, string fallback = "") =>
        _stored.strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(_stored.ints, key, value);

    public static void SetFloat(string key, float value) => Set(_stored.floats, key, value);

    public static void SetString(string key, string value) => Set(_stored.strings, key, value);

    /// <summary>
    /// The single bars matter: a short-circuiting "or" would stop at the first table that held the
    /// key. A key that is in none leaves the mark as it was.
    /// </summary>
    public static void Delete(string key) =>
        _dirty |= _stored.ints.Remove(key) | _stored.floats.Remove(key) | _stored.strings.Remove(key);

    /// <summary>A failed write is logged, and tried again at the next flush.</summary>
    public static void Flush()
    {
        if (!_dirty)
            return;
        try
        {
            Engine.Files.ReplaceText(FileName, Json.Write(_stored, indented: true));
            // Reached only when the replacement succeeded, so after a failure the mark stays for
            // the next flush.
            _dirty = false;
        }
        catch (IOException exception)
        {
            Log.Warning($"Preferences: not written: {exception.Message}");
        }
    }

    internal static void Load()
    {
        (_stored, _dirty) = (new(), false);
        try
        {
            if (!Engine.Files.Exists(FileName))
                return;
            // Fills the new tables in place. The whole text is parsed before the first value is
            // taken, so malformed JSON leaves them empty.
            var dropped = Read(Engine.Files.ReadText(FileName), _stored);
            if (dropped.Count == 0)
                return;
            Log.Warning(
                $"Preferences: {dropped.Count} unreadable values left out: {string.Join(", ", dropped.Take(10))}"
            );
            // The good values are written back at once, or the next start would find no file and lose them all;
            // never over the original, which stays beside it.
            if (SetAside())
            {
                // Reading does not set the mark, and without it Flush would return at once.
                _dirty = true;
                Flush();
            }
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"Preferences: unreadable, so the defaults are used: {exception.Message}");
            // The result is not needed, as there are no values to write back.
            SetAside();
        }
    }

    /// <summary>
    /// Takes every value that reads as its kind, so that one wrong value costs that setting alone; returns the keys
    /// of the others.
    /// </summary>
    /// <exception cref="JsonException">The text is no object of preferences at all.</exception>
    private static List<string> Read(string text, Stored stored)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The text holds no preferences.");
        List<string> dropped = [];
        // Tables of other names are passed over and not reported as dropped.
        foreach (var table in document.RootElement.EnumerateObject())
        {
            if (table.Name == nameof(Stored.ints))
                Take(table, stored.ints, dropped, ReadInt);
            else if (table.Name == nameof(Stored.floats))
                Take(table, stored.floats, dropped, ReadFloat);
            else if (table.Name == nameof(Stored.strings))
                Take(table, stored.strings, dropped, ReadString);
        }
        return dropped;
    }

    /// <summary>
    /// A delegate of its own, because Func cannot express an out parameter.
    /// </summary>
    private delegate bool Reader<T>(JsonElement value, out T read);

    private static bool ReadInt(JsonElement value, out int read)
    {
        read = 0;
        // The kind is tested first because TryGetInt32 throws on anything but a number, which Load
        // does not catch. Numbers such as 1.5 or 3000000000 return false and are dropped.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out read);
    }

    private static bool ReadFloat(JsonElement value, out float read)
    {
        read = 0f;
        // A number too large for a float, such as 1e99, can parse as infinity, so the finite check
        // is what refuses it.
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out read) && float.IsFinite(read);
    }

    private static bool ReadString(JsonElement value, out string read)
    {
        read = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return value.ValueKind == JsonValueKind.String;
    }

    private static void Take<T>(JsonProperty table, Dictionary<string, T> into, List<string> dropped, Reader<T> read)
    {
        // A table of the wrong shape counts as one dropped entry under its own name: "ints": 5
        // reports "ints".
        if (table.Value.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(table.Name);
            return;
        }
        foreach (var entry in table.Value.EnumerateObject())
        {
            if (read(entry.Value, out var value))
                into[entry.Name] = value;
            else
                dropped.Add(entry.Name);
        }
    }

    /// <summary>
    /// Returns whether the file was moved, which Load requires before it writes a new one. A
    /// damaged file kept from an earlier time is replaced.
    /// </summary>
    private static bool SetAside()
    {
        try
        {
            Engine.Files.Move(FileName, FileName + ".damaged");
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning($"Preferences: the damaged file could not be set aside: {exception.Message}");
            return false;
        }
    }

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        // Removes the key from all three tables, so it has one kind at a time: after SetInt and
        // then SetString on the same key, GetInt gives its fallback.
        Delete(key);
        table[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// The field names are the table names in the file, and Read matches them exactly. After a
    /// rename, tables saved under the old name would be skipped without a warning.
    /// </summary>
    private sealed class Stored
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];
    }
}
