using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

/// <summary>
/// The terraces at a pixel a metre, fine enough to keep the rice off the dykes: the floor in red and green as in
/// <see cref="TownMaps.Heights"/>, ripeness in blue, and in alpha the room to the nearest dyke, above a half where rice grows.
/// </summary>
internal static class PaddyMap
{
    /// <summary>A dyke is broader on its lower side, where it falls to the next terrace.</summary>
    private const float NarrowBank = 0.7f;
    private const float BroadBank = 1.25f;
    private const float MetresOfRoom = 4f;

    public static Texture Paint(Rect area)
    {
        Texture map = new("Paddies", (int)area.Width, (int)area.Height)
        {
            IsData = true,
            Mipmaps = false,
            Repeats = false,
        };
        Work.For(
            0,
            map.Height,
            y =>
            {
                for (var x = 0; x < map.Width; x++)
                    map[x, y] = PixelAt(area.Min + new Vector2(x + 0.5f, y + 0.5f));
            }
        );
        return map;
    }

    private static Pixel PixelAt(Vector2 point)
    {
        var rows = Terraces.RowAt(point);
        var row = Scalar.FloorToInt(rows);
        var field = Terraces.FieldAt(row, point.X);
        var rowsPerMetre = new Vector2(
            Terraces.RowAt(point + Vector2.UnitX) - rows,
            Terraces.RowAt(point + Vector2.UnitY) - rows
        ).Length();
        var toEnds = MathF.Min(
            point.X - Terraces.FieldStart(row, field),
            Terraces.FieldStart(row, field + 1) - point.X
        );
        var toSides = MathF.Min(
            (rows - row) / rowsPerMetre - Bank(row - 1),
            (row + 1 - rows) / rowsPerMetre - Bank(row + 1)
        );
        var room = MathF.Min(toEnds - NarrowBank, toSides);
        return TownMaps.WithHeight(
            new(0f, 0f, Terraces.Ripeness(row, field), Scalar.Clamp01(0.5f + room / MetresOfRoom)),
            Terraces.FloorOf(row)
        );

        float Bank(int neighbour) => Terraces.FloorOf(neighbour) > Terraces.FloorOf(row) ? BroadBank : NarrowBank;
    }
}
