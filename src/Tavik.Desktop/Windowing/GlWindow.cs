using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tavik.Desktop.Windowing;

/// <summary>A window with a current OpenGL 3.3 context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    private GlWindow(string drivers, int width, int height, SDL_WindowFlags flags)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Tavik Raya needs a display, and found none ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        // Each frame is composed in a buffer of its own and only its colour copied here, so the window needs no depth:
        // a depth buffer as large as the window would be memory that nothing reads.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow("Tavik Raya", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
            throw new StartupException($"Tavik Raya needs OpenGL 3.3, which this machine lacks ({SDL_GetError()}).");
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <exception cref="StartupException"/>
    public static GlWindow Open(int width, int height)
    {
        // Left to itself, SDL would fall back to a driver that shows nothing.
        var window = new GlWindow(
            "x11,wayland,windows,cocoa",
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>A surface to draw on that needs no display.</summary>
    /// <exception cref="StartupException"/>
    public static GlWindow OpenUnseen(int width, int height) =>
        new(OperatingSystem.IsLinux() ? "offscreen" : "", width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
