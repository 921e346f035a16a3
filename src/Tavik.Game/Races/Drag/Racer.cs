using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Routes;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races.Drag;

/// <summary>A rival in a drag race. It holds its lane, and boosts as the player does: by tapping the gas.</summary>
internal sealed class Racer
{
    /// <summary>Degrees off course at which a racer steers as hard as it can.</summary>
    public const float FullLockAngle = 20f;

    private const float LookAhead = 6f;
    private readonly float _npcTutorialSpeedFactor = 0.7f;
    private readonly float _npcTutorialAccelFactor = 0.45f;
    private readonly float _npcTutorialStartDelay = 1.5f;

    private readonly BikeInput _input;
    private readonly Body _rb;
    private readonly TapBursts _taps = new(slowest: 3.5f, fastest: 7f, longestRest: 1.5f);
    private readonly float _reaction = TapBursts.DrawReaction();
    private readonly bool _easy;
    private float _tapOrigin;

    /// <param name="easy">It is slow, starts late and never boosts.</param>
    public Racer(BikeController bike, bool easy)
    {
        (Bike, _easy) = (bike, easy);
        (_input, _rb) = (bike.Owner.Require<BikeInput>(), bike.Owner.Require<Body>());
        if (!easy || bike.Stats is not { } stats)
            return;
        stats.maxSpeed *= _npcTutorialSpeedFactor;
        stats.acceleration *= _npcTutorialAccelFactor;
        _reaction += _npcTutorialStartDelay;
    }

    public BikeController Bike { get; }

    public float Lane { get; set; }

    public float ProgressOn(RaceRoute route) => route.Progress(_rb.Position);

    public void Release()
    {
        Bike.ReleaseFromGrid();
        _taps.Restart();
        _tapOrigin = Clock.Time + _reaction;
    }

    /// <param name="racing">Otherwise it stands, or brakes to a stop.</param>
    public void Drive(RaceRoute route, bool racing, float dt)
    {
        var steer = Bike.SteerTowards(route.LanePoint(Lane, ProgressOn(route) + LookAhead), FullLockAngle);
        if (racing && Clock.Time >= _tapOrigin)
            _input.SetOverride(throttle: Throttle(dt), steer: steer);
        else
            _input.SetOverride(brake: 1f, steer: steer);
    }

    private float Throttle(float dt)
    {
        if (!_easy)
            _taps.Advance(Bike.IsExhausted, dt);
        return _taps.Rate == 0f || _taps.Phase % 1f < 0.5f ? 1f : 0f;
    }
}
