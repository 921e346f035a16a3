using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Buildings;

/// <summary>A part of an atlas.</summary>
/// <param name="Aspect">Its width over its height.</param>
internal sealed record Picture(Material Material, Rect Area, float Aspect);

/// <summary>Many pictures on one texture, so that they share a draw. They fill it shelf by shelf, as they are added.</summary>
internal sealed class Atlas
{
    private const int Margin = 4;

    private readonly Texture _texture;
    private (int X, int Y, int Top) _shelf;

    public Atlas(Material material, int width, int height)
    {
        Material = material;
        material.BaseMap = _texture = new(material.Name, width, height)
        {
            Repeats = false,
            AlphaIsCut = material.Blending is Blending.Opaque or Blending.Cutout,
        };
    }

    public Material Material { get; }

    /// <summary>Adds a picture that is painted 100 units wide, whatever its size in pixels.</summary>
    public Picture Add(int width, int height, Action<Painter> paint)
    {
        if (_shelf.X + width + 2 * Margin > _texture.Width)
            _shelf = (0, _shelf.Top, _shelf.Top);
        var (left, bottom) = (_shelf.X + Margin, _shelf.Y + Margin);
        _shelf = (left + width + Margin, _shelf.Y, Math.Max(_shelf.Top, bottom + height + Margin));
        if (_shelf.Top > _texture.Height)
            throw new InvalidOperationException($"The atlas {_texture.Name} is full.");

        Copy(Painter.Paint(_texture.Name, width, height, paint, unitsAcross: 100f), left, bottom);
        var (corner, whole) = (new Vector2(left, bottom), new Vector2(_texture.Width, _texture.Height));
        return new(
            Material,
            Rect.Between(corner / whole, (corner + new Vector2(width, height)) / whole),
            (float)width / height
        );
    }

    /// <summary>Edges are stretched over the margin and holes take the last colour, or filtering would darken both.</summary>
    private void Copy(Texture picture, int left, int bottom)
    {
        var fill = Array.Find(picture.Pixels, pixel => pixel.A > 200);
        for (var y = -Margin; y < picture.Height + Margin; y++)
        {
            for (var x = -Margin; x < picture.Width + Margin; x++)
            {
                var pixel = picture[Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1)];
                if (pixel.A > 40)
                    fill = pixel;
                _texture[left + x, bottom + y] = fill with { A = pixel.A };
            }
        }
    }
}
