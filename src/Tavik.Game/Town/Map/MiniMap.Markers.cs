namespace Tavik.Game.Town.Map;

// Every operation ignores an index that is no marker's, so a scene without a painted map needs no special case.
public sealed partial class MiniMap
{
    private readonly List<Poi> _pois = [];
    private readonly List<Vector2> _routePts = [];

    /// <summary>The guide route, as world x and z; empty when there is none.</summary>
    public ListView<Vector2> Route => new(_routePts);

    /// <summary>Every marker ever added, the removed ones included.</summary>
    internal ListView<Poi> Pois => new(_pois);

    /// <summary>Adds a marker to both maps, and returns its index, which is never used again; -1 when there is no painted map.</summary>
    /// <param name="clampToEdge">Out of range, it sticks to the frame's edge and does not vanish.</param>
    public int AddPoi(
        Vector3 world,
        string label,
        string icon,
        Color color,
        bool visible = true,
        bool clampToEdge = true,
        float size = 24f
    )
    {
        if (_mapRaw is null)
            return -1;
        var mini = MapStyle.Marker("Poi_" + label, _miniFrame, icon, color, size);
        mini.Active = visible;
        _miniMarker?.MoveToLast();
        var poi = new Poi(label, icon, color, clampToEdge, size)
        {
            World = world,
            Visible = visible,
            Mini = mini,
        };
        _pois.Add(poi);
        _fullMap?.AddIcon(poi);
        return _pois.Count - 1;
    }

    public void RemovePoi(int index)
    {
        if (Find(index) is not { } poi)
            return;
        poi.Mini?.DestroyNow();
        poi.Full?.DestroyNow();
        (poi.Visible, poi.Mini, poi.Full) = (false, null, null);
    }

    public void SetPoiWorld(int index, Vector3 world) => Find(index)?.World = world;

    public void SetPoiHeading(int index, float yawDegrees) => Find(index)?.Heading = yawDegrees;

    public void SetPoiVisible(int index, bool visible)
    {
        if (Find(index) is { Mini: { } icon } poi && poi.Visible != visible)
            poi.Visible = icon.Active = visible;
    }

    /// <summary>Replaces the one guide route by a copy of the points; null clears it.</summary>
    public void SetRoutePath(IReadOnlyList<Vector2>? points)
    {
        _routePts.Clear();
        if (points is not null)
            _routePts.AddRange(points);
    }

    private Poi? Find(int index) => (uint)index < _pois.Count ? _pois[index] : null;
}
