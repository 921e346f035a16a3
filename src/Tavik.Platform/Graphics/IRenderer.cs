namespace Tavik.Platform.Graphics;

/// <summary>Draws what the scene holds. It is only ever called on the main thread.</summary>
public interface IRenderer
{
    /// <summary>What the last <see cref="DrawFrame"/> cost, all passes together.</summary>
    RenderStats Stats { get; }

    /// <summary>Draws every running camera, then the screen's canvases, at the size of the <see cref="Screen"/>.</summary>
    void DrawFrame();

    /// <summary>What the last <see cref="DrawFrame"/> put on the screen, until that is shown.</summary>
    Texture ReadScreen();

    /// <summary>Draws one camera's view, with its effects and without the screen's canvases.</summary>
    void DrawCamera(Camera camera, RenderTarget target);

    /// <summary>Blends a picture over an area of the target, given in pixels from its bottom left.</summary>
    void DrawPicture(Texture picture, RenderTarget target, Rect area, Color tint);

    void Read(RenderTarget target, Span<Pixel> pixels);
}

public readonly record struct RenderStats(int DrawCalls, int Triangles);
