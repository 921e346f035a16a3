/*
 * Cuts the path into points half a metre apart and gives each a speed limit, once, in the
 * constructor. WorkKeys then moves _passed along the line, steers at a point ahead and has KeepTo
 * work gas and brake. It has to run once a frame, because it divides the turn since its last call
 * by the frame's length.
 */
using Tavik.Game.Player.Bike;
using Tavik.Platform.Input;

namespace Tavik.Lab.Driving;

/// <summary>Keeps a bike on a line by steering at a point a little way along it, and decides how fast that can go.</summary>
internal sealed class Pilot
{
    private const float Spacing = 0.5f;
    private const float ArrivalDistance = 0.8f;
    private const float SteerDeadZone = 2f;

    /// <summary>Steering is eased off this long before the turn would be complete.</summary>
    private const float SteerLeadSeconds = 0.15f;

    private const float CrawlSpeed = 2f;

    /// <summary>The share of its cornering that the pilot trusts the brakes with.</summary>
    private const float BrakingShare = 0.75f;

    private const float TapSeconds = 0.2f;

    /// <summary>Presses of the gas this far apart do not count as taps.</summary>
    private const float CalmSeconds = 0.7f;

    private readonly Playthrough _play;
    private readonly BikeController _bike;
    private readonly bool _boost;
    private readonly float _cornering;
    private readonly Vector3[] _line;
    private readonly float[] _speedLimits;
    private int _passed;
    private float _lastYaw;
    private float _gasPressedAt = -CalmSeconds;

    public Pilot(
        Playthrough play,
        BikeController bike,
        IEnumerable<Vector3> path,
        bool boost,
        bool stop,
        float cornering
    )
    {
        (_play, _bike, _boost, _cornering, _lastYaw) = (play, bike, boost, cornering, bike.Owner.Yaw);
        _line = [.. EvenlySpaced(Position, path)];
        _speedLimits = new float[_line.Length];
        _speedLimits[^1] = stop ? CrawlSpeed : float.PositiveInfinity;
        // Works back from the end, so that each point's limit leaves room to brake for the next.
        // With cornering 6 and a stop, the last limit is 2, the one before at most √(4 + 4.5) ≈
        // 2.9, then 3.6.
        for (var i = _line.Length - 2; i >= 0; i--)
        {
            var next = _speedLimits[i + 1];
            _speedLimits[i] = MathF.Min(
                CornerSpeed(i),
                MathF.Sqrt(next * next + 2f * BrakingShare * cornering * Spacing)
            );
        }
    }

    /// <summary>A bike that takes longer than this is stuck.</summary>
    public float PatienceSeconds => 15f + _line.Length * Spacing / CrawlSpeed;

    public bool HasArrived => (_line.Length - 1 - _passed) * Spacing <= ArrivalDistance;

    private Vector3 Position => _bike.Owner.Position.Flat;

    public void WorkKeys()
    {
        while (_passed + 1 < _line.Length && DistanceTo(_passed + 1) <= DistanceTo(_passed))
            _passed++;

        var yaw = _bike.Owner.Yaw;
        var offCourse = Scalar.DeltaAngle(yaw, (Ahead(_passed, 1.5f + 0.45f * MathF.Abs(_bike.Speed)) - Position).Yaw);
        // The turning already under way counts against the error: 10 degrees off while turning at
        // 60 a second leaves 10 - 9 = 1, inside the dead zone, so the key is let go early.
        var steer = offCourse - Scalar.DeltaAngle(_lastYaw, yaw) / _play.FrameSeconds * SteerLeadSeconds;
        _lastYaw = yaw;
        _play.SetKey(Key.D, steer > SteerDeadZone);
        _play.SetKey(Key.A, steer < -SteerDeadZone);
        KeepTo(MathF.Abs(offCourse) > 50f ? CrawlSpeed : _speedLimits[_passed]);
    }

    /// <summary>
    /// A remainder shorter than Spacing carries over to the next corner, so corners are cut
    /// slightly and the line may end just short of the path.
    /// </summary>
    private static IEnumerable<Vector3> EvenlySpaced(Vector3 from, IEnumerable<Vector3> path)
    {
        yield return from;
        foreach (var corner in path)
        {
            while (Vector3.Distance(from, corner.Flat) >= Spacing)
                yield return from = Vector3.MoveTowards(from, corner.Flat, Spacing);
        }
    }

    private void KeepTo(float limit)
    {
        var sincePress = Clock.Time - _gasPressedAt;
        var held = Devices.Keyboard.Held(Key.W);
        // With boost the gas is pulsed: 0.1 s down, then up until 0.2 s after the press. Without
        // it, the gas stays down until the limit, and is pressed again no sooner than 0.7 s after
        // the last press.
        var gas =
            _bike.Speed < limit
            && (
                _boost
                    ? sincePress < TapSeconds / 2f || (!held && sincePress >= TapSeconds)
                    : held || sincePress >= CalmSeconds
            );
        if (gas && !held)
            _gasPressedAt = Clock.Time;
        _play.SetKey(Key.W, gas);
        _play.SetKey(Key.S, _bike.Speed > limit + 0.4f);
    }

    /// <summary>
    /// Takes the bend's radius as reach over the turn in radians, and the speed as √(cornering ×
    /// radius). A right angle with cornering 6 gives 1.9 m and a speed of 3.4; a turn of zero
    /// divides to infinity, which sets no limit.
    /// </summary>
    private float CornerSpeed(int index)
    {
        const float reach = 3f;
        var turn = Vector3.Angle(_line[index] - Ahead(index, -reach), Ahead(index, reach) - _line[index]);
        return MathF.Max(CrawlSpeed, MathF.Sqrt(_cornering * reach / (turn * Scalar.DegToRad)));
    }

    private Vector3 Ahead(int index, float metres) =>
        _line[Math.Clamp(index + (int)(metres / Spacing), 0, _line.Length - 1)];

    private float DistanceTo(int index) => Vector3.Distance(Position, _line[index]);
}
