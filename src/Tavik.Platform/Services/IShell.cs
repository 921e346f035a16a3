namespace Tavik.Platform.Services;

/// <summary>What the desktop around the window offers.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Shows a web address in the system's browser.</summary>
    void OpenLink(Uri address);

    /// <summary>Opens the system's file dialog for one picture, and returns at once.</summary>
    /// <returns>Ends with the chosen path, with null when cancelled, and fails when there is no dialog.</returns>
    Task<string?> PickPicture();
}
