/*
 * Gives the game the desktop's clipboard, links, picture folders and file dialog through SDL.
 * PickPicture returns a task at once, and SDL later calls Picked, which completes it with a path,
 * null or an error. A dialog that fails also clears HasPictureDialog, so that value can change
 * while the program runs.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tavik.Platform.Services;
using static SDL.SDL3;

namespace Tavik.Desktop.Windowing;

internal sealed unsafe class DesktopShell(GlWindow window) : IShell
{
    /// <summary>SDL reads the filter for as long as a dialog is open, so it is never freed.</summary>
    private static readonly SDL_DialogFileFilter* PictureFilter = MakeFilter("Gambar", "png;jpg;jpeg");

    /// <summary>Linux has a dialog through the desktop's portal, reached over the session bus, or through zenity.</summary>
    public bool HasPictureDialog { get; private set; } =
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 }
        || IsOnPath("zenity");

    /// <summary>
    /// Worked out once, when the shell is made. Unknown and missing folders drop out, and if both
    /// places are one folder only the first name stays.
    /// </summary>
    public IReadOnlyList<FolderPlace> PictureFolders { get; } =
    [
        .. new FolderPlace[]
        {
            new("Gambar", Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)),
            new("Rumah", Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)),
        }
            .Where(place => place.Path.Length > 0 && Directory.Exists(place.Path))
            .DistinctBy(place => place.Path),
    ];

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    public Task<string?> PickPicture()
    {
        var pick = new TaskCompletionSource<string?>();
        // The handle keeps the shell and the pending task alive while only native code refers to
        // them. Picked takes it back and frees it, so it must run once for each dialog.
        SDL_ShowOpenFileDialog(
            &Picked,
            GCHandle.ToIntPtr(GCHandle.Alloc((this, pick))),
            window.Handle,
            PictureFilter,
            1,
            (byte*)null,
            false
        );
        return pick.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Picked(nint state, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var (shell, pick) = ((DesktopShell, TaskCompletionSource<string?>))handle.Target!;
        handle.Free();
        // SDL passes a null list for an error, but a list whose first entry is null when the
        // player cancels, which gives a null path rather than an exception.
        if (paths == null)
        {
            shell.HasPictureDialog = false;
            pick.SetException(new IOException($"There is no file dialog: {SDL_GetError()}"));
        }
        else
            pick.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]) is { Length: > 0 } path ? path : null);
    }

    /// <summary>
    /// Looks for the exact file name in each folder of PATH; an unset PATH gives false.
    /// </summary>
    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static SDL_DialogFileFilter* MakeFilter(string name, string extensions)
    {
        // Native memory stays where it is, so SDL may keep the pointer after the call that opens
        // the dialog has returned.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}
