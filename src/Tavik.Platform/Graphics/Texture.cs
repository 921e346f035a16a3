namespace Tavik.Platform.Graphics;

/// <summary>A picture in memory, row 0 at the bottom, straight alpha. Call <see cref="Changed"/> after painting.</summary>
public partial class Texture
{
    private Pixel[]? _pixels;

    public Texture(string name, int width, int height)
        : this(name, width, height, new Pixel[width * height]) { }

    public Texture(string name, int width, int height, Pixel[] pixels) =>
        (Name, Width, Height, _pixels) = (name, width, height, pixels);

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public Pixel[] Pixels => _pixels ?? Unpack();

    /// <summary>Tiles beyond its edges; otherwise the edge pixels stretch on.</summary>
    public bool Repeats { get; set; } = true;

    public bool Mipmaps { get; set; } = true;

    /// <summary>Holds numbers, such as heights or masks, and not sRGB colours.</summary>
    public bool IsData { get; set; }

    /// <summary>
    /// Its alpha is only ever tested against a half, to cut holes, or not read at all: a renderer may keep one bit of it.
    /// </summary>
    public bool AlphaIsCut { get; set; }

    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    public ref Pixel this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>A texture whose pixel at (x, y) has the colour that the function gives.</summary>
    public static Texture Generate(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = colorAt(x, y);
        }
        return texture;
    }

    public void Changed() => (_pixels, Version) = (Pixels, Version + 1);

    /// <summary>Lets the renderer free its copy.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>A copy of the middle of the picture, cut down to a size.</summary>
    public Texture Middle(int width, int height)
    {
        var middle = new Texture(Name, Math.Clamp(width, 1, Width), Math.Clamp(height, 1, Height));
        var corner = (Height - middle.Height) / 2 * Width + (Width - middle.Width) / 2;
        for (var y = 0; y < middle.Height; y++)
            Array.Copy(Pixels, corner + y * Width, middle.Pixels, y * middle.Width, middle.Width);
        return middle;
    }
}
