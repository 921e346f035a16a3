namespace Tavik.Platform.Services;

/// <summary>Where the player finds the photos that the game took.</summary>
public interface IGallery
{
    /// <summary>Adds a photo, under another name if this one is taken.</summary>
    /// <exception cref="IOException">The photo is not in the gallery.</exception>
    void SavePhoto(byte[] jpeg, string name);
}
