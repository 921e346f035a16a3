using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>
/// Finds each name on the map a place near what it names, where it covers as little as it can of the icons and of the
/// names placed before it. All measures are those on the screen, so the names settle back as the map is zoomed in.
/// </summary>
internal sealed class NameSpreader
{
    private const float LineHeight = 17f;

    /// <summary>From an icon's edge, in the order of preference.</summary>
    // csharpier-ignore
    private static readonly Vector2[] Sides =
    [new(0f, -1f), new(0f, 1f), new(1f, 0f), new(-1f, 0f), new(1f, -1f), new(-1f, -1f), new(1f, 1f), new(-1f, 1f)];

    private readonly List<Rect> _taken = [];
    private Rect _map;

    /// <summary>Starts over, on a map of this size about the origin.</summary>
    public void Clear(Vector2 mapSize)
    {
        _taken.Clear();
        _map = Rect.Centered(default, mapSize);
    }

    public void Reserve(Vector2 icon, float size) => _taken.Add(Rect.Centered(icon, new(size)));

    /// <summary>Returns how far from the point the name's middle goes.</summary>
    /// <param name="iconSize">Of the icon at the point; with 0 the name may lie on the point itself.</param>
    public Vector2 Place(Label name, Vector2 point, float iconSize)
    {
        Vector2 size = new(name.TextWidth + 4f, LineHeight);
        var reach = iconSize > 0f ? (size + new Vector2(iconSize)) / 2f : new(size.X / 2f, 2f * LineHeight);
        var (best, least) = (Vector2.Zero, iconSize > 0f ? float.PositiveInfinity : Cover(Rect.Centered(point, size)));
        foreach (var side in Sides)
        {
            if (Cover(Rect.Centered(point + side * reach, size)) is var cover && cover < least - 1f)
                (best, least) = (side * reach, cover);
        }
        _taken.Add(Rect.Centered(point + best, size));
        return best;
    }

    private static float Area(Rect rect) => rect.IsEmpty ? 0f : rect.Width * rect.Height;

    /// <summary>The area of a name that would lie over something, or off the map.</summary>
    private float Cover(Rect name)
    {
        var cover = Area(name) - Area(name.Intersection(_map));
        foreach (var other in _taken)
            cover += Area(name.Intersection(other));
        return cover;
    }
}
