namespace Tavik.Platform.Services;

/// <summary>What the desktop around the window offers.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Shows a web address in the system's browser.</summary>
    void OpenLink(Uri address);

    /// <summary>
    /// Whether the system seems to have a file dialog, as far as can be told before one is asked for. It turns false
    /// once a pick finds that there is none after all.
    /// </summary>
    bool HasPictureDialog { get; }

    /// <summary>Where the player keeps pictures, for the game's own chooser: those that exist, most likely first.</summary>
    IReadOnlyList<FolderPlace> PictureFolders { get; }

    /// <summary>Opens the system's file dialog for one picture, and returns at once.</summary>
    /// <returns>Ends with the chosen path, with null when cancelled, and fails when there is no dialog.</returns>
    Task<string?> PickPicture();
}

/// <param name="Name">What the player reads.</param>
/// <param name="Path">A full path.</param>
public readonly record struct FolderPlace(string Name, string Path);
