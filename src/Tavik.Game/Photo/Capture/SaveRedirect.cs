using Tavik.Game.State.Saving;

namespace Tavik.Game.Photo.Capture;

/// <summary>Sends whatever the game saves to a throw-away copy, so that filmed races leave the player's progress alone.</summary>
internal static class SaveRedirect
{
    private const string FileName = "tavik_trailer_save.json";

    /// <summary>Gives the step that ends the redirect.</summary>
    /// <exception cref="IOException">Nothing was redirected, and no progress was dropped.</exception>
    public static Action Begin()
    {
        SaveManager.Flush();
        if (SaveManager.IsDirty)
            throw new IOException("progres terakhir belum tersimpan.");

        var folder = EmptyFolder();
        var copy = $"{folder}/{FileName}";
        if (Engine.Files.Exists(SaveManager.Path))
            Engine.Files.Write(copy, Engine.Files.Read(SaveManager.Path));
        SaveManager.UsePathForTests(copy);
        return () => End(folder);
    }

    // A run that was killed leaves its copy behind, which must not be taken for this run's.
    private static string EmptyFolder() =>
        Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"trailer{number}")
            .First(folder => Engine.Files.List(folder).Count == 0);

    private static void End(string folder)
    {
        SaveManager.UsePathForTests(null);
        foreach (var file in Engine.Files.List(folder))
            Engine.Files.Delete(file);
    }
}
