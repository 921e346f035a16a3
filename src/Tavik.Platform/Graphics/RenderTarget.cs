namespace Tavik.Platform.Graphics;

/// <summary>An opaque texture that the renderer draws into. It has no pixels in memory; destroy it when done.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(string name, int width, int height)
        : base(name, width, height, []) => (Repeats, Mipmaps) = (false, false);

    /// <summary>Samples per pixel when a camera draws into it: 1, 2 or 4.</summary>
    public int Msaa { get; init; } = 1;

    /// <summary>Blends a picture over an area, given in pixels from the bottom left.</summary>
    public void Draw(Texture picture, Rect area, Color tint) =>
        Engine.Host.Renderer?.DrawPicture(picture, this, area, tint);

    /// <summary>A copy in memory of what was drawn; black without a renderer.</summary>
    public Texture Read()
    {
        var copy = new Texture(Name, Width, Height) { Repeats = false };
        Array.Fill(copy.Pixels, Color.Black);
        Engine.Host.Renderer?.Read(this, copy.Pixels);
        return copy;
    }
}
