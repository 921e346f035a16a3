using Tavik.Game.Races.Street;
using Tavik.Game.Town.Map;

namespace Tavik.Game.Races.Downhill;

/// <summary>A long race on the minimap: start, finish, the next gate, the rivals, and the way that is left.</summary>
internal sealed class DownhillMap
{
    /// <summary>The guide route takes every so many track points.</summary>
    private const int RouteStride = 4;

    /// <summary>It is laid anew when the player has moved on by more points than this.</summary>
    private const int RouteSlack = 2;

    private static readonly Color[] RivalColors =
    [
        new(1f, 0.5f, 0.1f),
        new(0.8f, 0.4f, 1f),
        new(1f, 0.4f, 0.7f),
        new(0.6f, 1f, 0.3f),
        Color.White,
    ];

    private readonly MiniMap _mini;
    private readonly DownhillTrack _track;
    private readonly CheckpointGates _gates;
    private readonly (DownhillRival Rival, int Poi)[] _rivalPois;
    private readonly int _cpPoi;
    private readonly int[] _pois;
    private readonly List<Vector2> _routeBuf = [];
    private (int Index, StreetGate? Gate)? _routedFor;

    public DownhillMap(
        MiniMap mini,
        DownhillTrack track,
        CheckpointGates gates,
        List<DownhillRival> rivals,
        Color accent
    )
    {
        (_mini, _track, _gates) = (mini, track, gates);
        var start = mini.AddPoi(track.Points[0], "", "race", accent, clampToEdge: false);
        var finish = mini.AddPoi(track.Points[^1], "", "race", Color.White);
        _cpPoi = mini.AddPoi(default, "", "race", accent, visible: false);
        _rivalPois = [.. rivals.Select((rival, i) => (rival, AddRival(RivalColors[i % RivalColors.Length])))];
        _pois = [start, finish, _cpPoi, .. _rivalPois.Select(marker => marker.Poi)];

        int AddRival(Color color) => mini.AddPoi(default, "", "penanda", color, clampToEdge: false, size: 18f);
    }

    /// <summary>Either way the route is gone until the next <see cref="Guide"/>.</summary>
    public void Show(bool shown)
    {
        foreach (var poi in _pois)
            _mini.SetPoiVisible(poi, shown);
        _mini.SetRoutePath(null);
        _routedFor = null;
    }

    public void Remove()
    {
        Array.ForEach(_pois, _mini.RemovePoi);
        _mini.SetRoutePath(null);
    }

    public void FollowRivals()
    {
        foreach (var (rival, poi) in _rivalPois)
        {
            _mini.SetPoiWorld(poi, rival.Owner.Position);
            _mini.SetPoiHeading(poi, rival.Owner.Yaw);
        }
    }

    /// <summary>Leads from the player's track point to the next gate, even one behind, and on to the finish.</summary>
    public void Guide(int playerIndex)
    {
        var gate = _gates.Next;
        if (_routedFor is { } last && last.Gate == gate && Math.Abs(playerIndex - last.Index) <= RouteSlack)
            return;
        _routedFor = (playerIndex, gate);
        _routeBuf.Clear();
        _mini.SetPoiVisible(_cpPoi, gate is not null);
        if (gate is not null)
        {
            _mini.SetPoiWorld(_cpPoi, gate.Pos);
            _routeBuf.Add(gate.Pos.XZ);
        }

        for (var i = Math.Max(playerIndex + RouteStride, gate?.Idx ?? 0); i < _track.Count; i += RouteStride)
            _routeBuf.Add(_track.Points[i].XZ);
        _routeBuf.Add(_track.Points[^1].XZ);
        _mini.SetRoutePath(_routeBuf);
    }
}
