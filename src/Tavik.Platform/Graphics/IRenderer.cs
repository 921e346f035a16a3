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
}

public readonly record struct RenderStats(int DrawCalls, int Triangles);
