namespace Tavik.Platform.Storage;

/// <summary>The running game's assets. They are shared, between boots too, so nobody changes one.</summary>
public static class Assets
{
    private static AssetLibrary _library = new();

    /// <summary>The same instance every time, or null when there is none of that type. Text is a string.</summary>
    public static T? Load<T>(string path)
        where T : class => _library.Load<T>(path);

    /// <summary>The whole paths of the assets of a type below a folder ("" for all), in the order they were added.</summary>
    public static List<string> Paths<T>(string folder) =>
        [.. _library.Paths<T>(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/")];

    public static List<T> LoadAll<T>(string folder)
        where T : class => [.. Paths<T>(folder).Select(path => Load<T>(path)!)];

    internal static void Use(AssetLibrary library) => _library = library;
}
