/*
 * Compares the atlas's tile count and height with those last sent, then uploads nothing, some rows
 * or the whole texture.
 */
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Ui;

namespace Tavik.Desktop.Rendering.Ui;

/// <summary>The GPU's copy of the glyph atlas. Only the rows that gained tiles are sent again.</summary>
internal sealed class GlyphTexture(GL gl)
{
    private const TextureTarget Kind = TextureTarget.Texture2D;

    private int _height;
    /// <summary>
    /// No count equals -1, so the first Refresh uploads even if the atlas has no tiles yet.
    /// </summary>
    private int _tiles = -1;
    private int _finishedRows;

    public uint Handle { get; } = gl.GenTexture();

    public void Refresh()
    {
        if (_tiles == GlyphAtlas.TileCount)
            return;
        gl.BindForUpload(Kind, Handle);
        // A new height needs new storage, which TexSubImage2D can't give. Otherwise sending starts
        // at the row that was open last time, as it may have gained tiles: open at 64 and used up
        // to 96, rows 64 to 95 go.
        if (_height != GlyphAtlas.Height)
            SendAll();
        else
            SendRows(_finishedRows, GlyphAtlas.UsedRows);
        (_height, _tiles, _finishedRows) = (GlyphAtlas.Height, GlyphAtlas.TileCount, GlyphAtlas.OpenRow);
    }

    private void SendAll()
    {
        var height = (uint)GlyphAtlas.Height;
        gl.TexImage2D(
            Kind,
            0,
            InternalFormat.R8,
            GlyphAtlas.Width,
            height,
            0,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            GlyphAtlas.Texels
        );
        // Just level 0 is sent, so a filter that reads mipmaps would find the texture incomplete.
        gl.SetSampling(Kind, mipmaps: false, repeats: false);
    }

    private void SendRows(int first, int end)
    {
        var texels = GlyphAtlas.Texels[(first * GlyphAtlas.Width)..];
        gl.TexSubImage2D(
            Kind,
            0,
            0,
            first,
            GlyphAtlas.Width,
            (uint)(end - first),
            PixelFormat.Red,
            PixelType.UnsignedByte,
            texels
        );
    }
}
