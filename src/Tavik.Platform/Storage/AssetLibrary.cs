namespace Tavik.Platform.Storage;

/// <summary>Assets by path, without extension. Each is made on first use, once, on whichever thread asks.</summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, (Type Type, Lazy<object> Asset)> _entries = [];

    public AssetLibrary() { }

    /// <summary>A library that begins with another's assets, so that some can be swapped.</summary>
    public AssetLibrary(AssetLibrary basis) => _entries = new(basis._entries);

    public AssetLibrary Add<T>(string path, Func<T> make)
        where T : class
    {
        _entries[path] = (typeof(T), new Lazy<object>(make));
        return this;
    }

    /// <summary>Adds every file below a folder as a string.</summary>
    public AssetLibrary AddTextFiles(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            Add(path, () => File.ReadAllText(file));
        }
        return this;
    }

    internal T? Load<T>(string path)
        where T : class =>
        _entries.TryGetValue(path, out var entry) && entry.Type.IsAssignableTo(typeof(T)) ? (T)entry.Asset.Value : null;

    internal IEnumerable<string> Paths<T>(string prefix) =>
        from entry in _entries
        where entry.Key.StartsWith(prefix, StringComparison.Ordinal) && entry.Value.Type.IsAssignableTo(typeof(T))
        select entry.Key;
}
