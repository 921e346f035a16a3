namespace Tavik.Platform.Graphics;

/// <summary>The window's drawing area in pixels, never smaller than 1 x 1. Its origin is at the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
