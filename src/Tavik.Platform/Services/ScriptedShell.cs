namespace Tavik.Platform.Services;

/// <summary>A shell with no desktop behind it: it remembers what it is given and answers as it is told.</summary>
internal sealed class ScriptedShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    public bool HasPictureDialog { get; set; } = true;

    public IReadOnlyList<FolderPlace> PictureFolders { get; set; } = [];

    public Task<string?> NextPick { get; set; } = Task.FromResult<string?>(null);

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public Task<string?> PickPicture() => NextPick;
}
