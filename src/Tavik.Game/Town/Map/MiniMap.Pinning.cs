using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

// Markers beyond the frame's reach are pinned to its edge in their direction. Several races off the same way would
// pile up there and hide a job's stop, so a pinned marker slides along the edge to the nearest free place, and is
// left out when there is none. Markers in reach keep their true places; those under the player's arrow fade.
public sealed partial class MiniMap
{
    /// <summary>How far a pinned marker may slide either way, in widths of itself.</summary>
    private const int MostSlides = 6;

    /// <summary>Icons that may touch without hiding each other, in canvas units.</summary>
    private const float Touching = 1f;

    private const float UnderArrowOpacity = 0.45f;

    private readonly List<(Vector2 Centre, float Half)> _taken = [];

    private void PlaceMiniIcons(View view)
    {
        _taken.Clear();
        if (_miniMarker is not null)
            _taken.Add((Vector2.Zero, PlayerMarkerSize / 2f));
        foreach (var poi in _pois)
        {
            if (poi is { Visible: true, Mini: { } icon })
                PlaceInReach(poi, icon, view.ToFrame(poi.World.XZ), view);
        }

        // The latest markers are those of what the player is doing now: they get the first pick of the edge.
        for (var index = _pois.Count - 1; index >= 0; index--)
        {
            if (_pois[index] is { Visible: true, Clamp: true, Mini: { } icon } poi)
                PlacePinned(poi, icon, view.ToFrame(poi.World.XZ), view);
        }
    }

    private void PlaceInReach(Poi poi, Widget icon, Vector2 place, View view)
    {
        var inReach = HeldInFrame(place) == place;
        if (!inReach)
        {
            icon.Active = false;
            return;
        }
        icon.Offset = place;
        icon.Active = true;
        icon.Opacity = Overlap(place, poi.Size / 2f, _taken[0]) && _miniMarker is not null ? UnderArrowOpacity : 1f;
        Turn(poi, icon, view);
        _taken.Add((place, poi.Size / 2f));
    }

    private void PlacePinned(Poi poi, Widget icon, Vector2 place, View view)
    {
        if (HeldInFrame(place) == place)
            return;
        var limit = FrameSize / 2f - IconInset;
        var half = poi.Size / 2f;
        var along = AlongEdge(HeldInFrame(place), limit);
        for (var slide = 0; slide <= 2 * MostSlides; slide++)
        {
            // 0, +1, -1, +2, -2 … widths along the edge.
            var steps = (slide + 1) / 2 * (slide % 2 == 1 ? 1 : -1);
            var spot = OnEdge(along + steps * poi.Size, limit);
            if (IsFree(spot, half))
            {
                (icon.Offset, icon.Active, icon.Opacity) = (spot, true, 1f);
                Turn(poi, icon, view);
                _taken.Add((spot, half));
                return;
            }
        }
        icon.Active = false;
    }

    private bool IsFree(Vector2 spot, float half)
    {
        foreach (var taken in _taken)
        {
            if (Overlap(spot, half, taken))
                return false;
        }
        return true;
    }

    private static bool Overlap(Vector2 centre, float half, (Vector2 Centre, float Half) other)
    {
        var reach = half + other.Half - Touching;
        return MathF.Abs(centre.X - other.Centre.X) < reach && MathF.Abs(centre.Y - other.Centre.Y) < reach;
    }

    private static void Turn(Poi poi, Widget icon, View view)
    {
        if (poi.Heading is { } heading)
            icon.Angle = view.Yaw - heading;
    }

    /// <summary>The distance round the square's edge, clockwise from its top left corner, of a point on that edge.</summary>
    private static float AlongEdge(Vector2 point, float limit)
    {
        var side = 2f * limit;
        if (point.Y >= limit - 0.01f)
            return point.X + limit;
        if (point.X >= limit - 0.01f)
            return side + (limit - point.Y);
        if (point.Y <= -limit + 0.01f)
            return 2f * side + (limit - point.X);
        return 3f * side + (point.Y + limit);
    }

    /// <summary>The point of the square's edge that lies that far round it.</summary>
    private static Vector2 OnEdge(float along, float limit)
    {
        var side = 2f * limit;
        along = ((along % (4f * side)) + 4f * side) % (4f * side);
        return (int)(along / side) switch
        {
            0 => new(-limit + along, limit),
            1 => new(limit, limit - (along - side)),
            2 => new(limit - (along - 2f * side), -limit),
            _ => new(-limit, -limit + (along - 3f * side)),
        };
    }
}
