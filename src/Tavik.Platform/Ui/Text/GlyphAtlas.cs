using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>
/// Every glyph drawn so far, as a distance field, so that one tile serves all sizes and angles. Tiles never move:
/// a full atlas grows by rows. Main thread only.
/// </summary>
internal static class GlyphAtlas
{
    public const int Width = 2048;

    /// <summary>The distance in texels, to either side of an edge, that a byte spans. The shader knows it.</summary>
    public const int Spread = 8;

    private const float TexelsPerEm = 72f;

    private static byte[] _texels = new byte[Width * 512];
    private static int _shelfX;
    private static int _shelfY;
    private static int _shelfHeight;

    public static ReadOnlySpan<byte> Texels => _texels;

    public static int Height => _texels.Length / Width;

    /// <summary>Tiles are added at or after this row only.</summary>
    public static int OpenRow => _shelfY;

    public static int UsedRows => _shelfY + _shelfHeight;

    public static int TileCount { get; private set; }

    public static GlyphTile Add(SKPath shape, float unitsPerEm)
    {
        using var scaled = new SKPath(shape);
        scaled.Transform(SKMatrix.CreateScale(TexelsPerEm / unitsPerEm, -TexelsPerEm / unitsPerEm));
        var box = SKRectI.Inflate(SKRectI.Ceiling(scaled.Bounds, outwards: true), Spread, Spread);
        scaled.Transform(SKMatrix.CreateTranslation(-box.Left, -box.Top));

        var (x, y) = Reserve(box.Width, box.Height);
        var field = DistanceField.Of(scaled, box.Width, box.Height, Spread);
        for (var row = 0; row < box.Height; row++)
            field.AsSpan(row * box.Width, box.Width).CopyTo(_texels.AsSpan((y + row) * Width + x));
        TileCount++;

        var texels = new Rect(x, y, box.Width, box.Height).Grown(-1f);
        var corner = new Vector2(box.Left + 1f, box.Top + 1f);
        return new(Rect.Between(corner / TexelsPerEm, (corner + texels.Size) / TexelsPerEm), texels);
    }

    private static (int X, int Y) Reserve(int width, int height)
    {
        if (_shelfX + width > Width)
            (_shelfX, _shelfY, _shelfHeight) = (0, UsedRows, 0);
        _shelfHeight = Math.Max(_shelfHeight, height);
        if (UsedRows > Height)
            Array.Resize(ref _texels, _texels.Length * 2);
        _shelfX += width;
        return (_shelfX - width, _shelfY);
    }
}
