/*
 * Marks the gym on the minimap and, while switched on, keeps a route to its door drawn there.
 * Start registers a guide target whose switch is Toggle; Frame then redraws the route on a timer
 * through RefreshRoute, which ends the guidance itself on arrival. The minimap has one route path,
 * shared with races and deliveries, so drawing and clearing both give way while one of those is
 * running.
 */
using Tavik.Game.Races;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Roads;

namespace Tavik.Game.Town.Gym;

/// <summary>Puts the gym on the maps and, while switched on, draws the way to its door.</summary>
public sealed class GymGuide : Component
{
    /// <summary>The route comes at the door squarely, from this far outside it.</summary>
    private const float ApproachDistance = 6f;

    private readonly string _label = "TAVIK GYM";
    private readonly float _arriveRadius = 9f;
    private readonly float _refresh = 0.5f;
    /// <summary>
    /// Reused for each route, so a refresh needs no new list.
    /// </summary>
    private readonly List<Vector2> _buf = [];

    private MiniMap? _mini;
    private GuideTarget? _target;
    private RoadRouter? _router;
    private Doorway? _door;
    private int _poi = -1;
    private float _nextRoute;

    public static GymGuide? Instance { get; private set; }

    /// <summary>The maps show one route, and races and deliveries come before this one.</summary>
    public static bool RouteInUseByOthers =>
        AnyRace.IsActive || DeliveryManager.Instance is { State: not DeliveryState.Idle };

    /// <summary>Without it the route is a straight line.</summary>
    public string? RoadGraph { get; init; }

    public bool IsOn { get; private set; }

    /// <summary>
    /// A failed search is not remembered: the next read searches again, and a found door is kept.
    /// </summary>
    private Doorway? Door => _door ??= Doorway.Find(Doorway.Gym);

    public void Toggle()
    {
        if (IsOn)
            Stop("Petunjuk dimatikan");
        else if (Door is null)
            HudNotif.Show("Gym belum ditemukan di area ini");
        else
        {
            (IsOn, _nextRoute) = (true, 0f);
            HudNotif.Show($"Petunjuk ke {_label} dinyalakan (garis biru di peta)");
            // Draws at once instead of waiting for Frame. IsOn has to be set before this, because
            // a player already at the door makes the call switch it off again.
            RefreshRoute();
        }
    }

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        _mini = Stage.First<MiniMap>();
        // Marker, target and route all need the minimap, so without one the component switches
        // itself off.
        if (_mini is null)
        {
            Enabled = false;
            return;
        }

        if (RoadGraph is not null)
            _router = new(RoadGraph, _mini.MapWorldSize.X, _mini.MapWorldSize.Y);
        _target = new("GYM", () => IsOn, Toggle) { Color = GymTrainer.Lime };
        _mini.RegisterGuideTarget(_target);
    }

    protected override void Frame(float dt)
    {
        if (_poi < 0 && _mini is not null && Door is { } door)
            _poi = _mini.AddPoi(door.Inside(2f), _label, "gym", GymTrainer.Lime, clampToEdge: false, size: 26f);

        // Real time is used, so the half-second rhythm does not depend on the speed of game time.
        if (IsOn && Clock.RealTime >= _nextRoute)
        {
            _nextRoute = Clock.RealTime + _refresh;
            RefreshRoute();
        }
    }

    protected override void Destroyed()
    {
        // Another guide may have taken the place since, and must not be cleared by this one.
        if (Instance == this)
            Instance = null;
        if (_target is not null && _mini.Exists())
            _mini.UnregisterGuideTarget(_target);
    }

    private void RefreshRoute()
    {
        // While others use the route the guide stays on but idle, arrival included; a later
        // refresh picks it up once they are done.
        if (_mini?.PlayerTransform is not { } player || Door is not { } door || RouteInUseByOthers)
            return;

        // Measured on the ground plane from the door itself. At 9 m it is met before the approach
        // point, 6 m out, when the player comes straight at the door.
        if (Vector2.Distance(player.Position.XZ, door.Point.XZ) < _arriveRadius)
        {
            Stop("Sampai di " + _label);
            return;
        }

        var approach = door.Outside(ApproachDistance).XZ;
        // A missing router gives null, which also differs from true, so both that and a failed
        // search empty the buffer. The path is then just the approach point and the door.
        if (_router?.Find(player.Position.XZ, approach, _buf) != true)
            _buf.Clear();
        _buf.Add(approach);
        _buf.Add(door.Point.XZ);
        _mini.SetRoutePath(_buf);
    }

    private void Stop(string message)
    {
        IsOn = false;
        // If a race or delivery holds the route, the path on the map is theirs and has to stay.
        if (!RouteInUseByOthers)
            _mini?.SetRoutePath(null);
        HudNotif.Show(message);
    }
}
