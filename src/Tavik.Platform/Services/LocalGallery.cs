using Tavik.Platform.Storage;

namespace Tavik.Platform.Services;

/// <summary>An album in a folder of pictures. It never overwrites a photo, and never keeps half of one.</summary>
internal sealed class LocalGallery(IFileStore pictures) : IGallery
{
    public const string Folder = "TavikRaya";

    public void SavePhoto(byte[] jpeg, string name)
    {
        var path = FreePath(name);
        var unfinished = path + ".tmp";
        try
        {
            pictures.Write(unfinished, jpeg);
            pictures.Move(unfinished, path);
        }
        catch (IOException)
        {
            pictures.Delete(unfinished);
            throw;
        }
    }

    private string FreePath(string name)
    {
        var path = $"{Folder}/{name}";
        for (var copy = 2; pictures.Exists(path); copy++)
            path = $"{Folder}/{Path.GetFileNameWithoutExtension(name)}_{copy}{Path.GetExtension(name)}";
        return path;
    }
}
