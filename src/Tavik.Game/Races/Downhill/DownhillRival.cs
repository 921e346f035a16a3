using Tavik.Game.Player.Bike;
using Tavik.Platform.Physics;

namespace Tavik.Game.Races.Downhill;

/// <summary>
/// Rides the bike on its object along a track. It brakes for corners, goes flat out at gaps, keeps in touch with the
/// player, and puts itself back when it has left the track or is stuck.
/// </summary>
/// <param name="skill">A factor on its speed through corners.</param>
public sealed class DownhillRival(DownhillTrack track, float skill) : Component
{
    private const float FlatOut = 40f;
    private const float SlowestTarget = 9f;
    private const float SlowestCorner = 8f;
    private const float GentlestCurvature = 0.004f;
    private const float BrakeDecel = 6f;
    private const float CornerSight = 70f;
    private const float CornerStep = 5f;
    private const float GapRunUp = 110f;
    private const float GapMargin = 3f;

    private const float LookAheadSeconds = 0.45f;
    private const float FullLockDegrees = 22f;
    private const float BrakeSlack = 3f;

    /// <summary>Braking with more steering than this would start a drift.</summary>
    private const float MostSteerToBrake = 0.3f;

    /// <summary>The share of full lock that a bend may take, which leaves the steering room to mend the line.</summary>
    private const float MostLockInBends = 0.8f;

    private const float RubberBandMetres = 150f;
    private const float MostHoldBack = 0.08f;
    private const float MostCatchUp = 0.12f;

    private const float OffTrackMetres = 9f;
    private const float FallenMetres = 8f;
    private const float StuckSpeed = 2.5f;
    private const float StuckSeconds = 3f;
    private const float StuckSkip = 6f;
    private const float RespawnLift = 0.7f;
    private const float RespawnSpeed = 8f;
    private const float RespawnPause = 1.5f;

    private BikeInput _input = null!;
    private Body _rb = null!;
    private float? _slowSince;
    private float _nextRespawnAllowed;

    public BikeController Bike { get; private set; } = null!;

    public float Skill { get; } = skill;

    /// <summary>The sideways acceleration that it allows itself.</summary>
    public float CornerAccel { get; set; } = 20f;

    /// <summary>Metres to the right of the track's line, so that rivals of one speed do not ride in a knot.</summary>
    public float Lane { get; init; }

    /// <summary>How far the player has come; the race keeps it up to date.</summary>
    public float PlayerProgress { get; set; }

    public bool Racing { get; set; }

    /// <summary>The race time at which it crossed the finish, once it has.</summary>
    public float? FinishTime { get; set; }

    /// <summary>Of the nearest track point.</summary>
    public int Index { get; private set; }

    public float Progress => Index * DownhillTrack.Spacing;

    public Vector3 Position => _rb.Position;

    /// <summary>
    /// The speed that it aims for where it is now. Neither the skill nor the chase of the player takes it faster into a
    /// bend than its bike can steer round.
    /// </summary>
    public float TargetSpeed
    {
        get
        {
            if (track.DistToNextGap(Progress) is >= 0f and < GapRunUp)
                return FlatOut;
            var (dared, steerable) = BendSpeeds();
            return MathF.Min(dared * RubberBand(), steerable);
        }
    }

    /// <summary>Call it after moving the bike.</summary>
    public void ResetIndex() => (Index, _slowSince) = (track.Nearest(_rb.Position), null);

    protected override void Wake()
    {
        (Bike, _input, _rb) = (Owner.Require<BikeController>(), Owner.Require<BikeInput>(), Owner.Require<Body>());
        ResetIndex();
    }

    protected override void Frame(float dt)
    {
        if (!Racing || Bike.IsDown)
        {
            _input.SetOverride();
            return;
        }

        Index = track.Nearest(_rb.Position, Index);
        var inGap = track.InGap(Progress, GapMargin);
        Drive(inGap);
        if (Clock.Time >= _nextRespawnAllowed)
            RespawnIfLost(inGap);
    }

    private void Drive(bool inGap)
    {
        var (speed, target) = (Bike.Speed, TargetSpeed);
        var ahead = Progress + Sight;
        var aim = track.PointAt(ahead) + Vector3.Cross(Vector3.Up, track.ForwardAt(ahead)) * Lane;
        var steer = Bike.SteerTowards(aim, FullLockDegrees);
        var brakes = speed > target + BrakeSlack && MathF.Abs(steer) < MostSteerToBrake && !inGap;
        _input.SetOverride(throttle: speed < target ? 1f : 0f, brake: brakes ? 1f : 0f, steer);
    }

    /// <summary>How far ahead on the track it steers for.</summary>
    private float Sight => Scalar.Clamp(LookAheadSeconds * Bike.Speed, 7f, 20f);

    /// <summary>
    /// The highest speeds from which it can still brake for every corner in sight: the one that its skill dares, and
    /// the one at which its bike still steers round them. It steers for a point ahead, so it turns in that much before
    /// a bend, and it cannot brake once it turns hard: for the bike's sake it has to be slow by then.
    /// </summary>
    private (float Dared, float Steerable) BendSpeeds()
    {
        var (dared, steerable, turnIn) = (FlatOut, float.PositiveInfinity, Sight);
        for (var ahead = 0f; ahead <= CornerSight; ahead += CornerStep)
        {
            var curvature = MathF.Max(track.CurvatureAt(Progress + ahead), GentlestCurvature);
            var atCorner = MathF.Max(Skill * MathF.Sqrt(CornerAccel / curvature), SlowestCorner);
            dared = MathF.Min(dared, Braking(ahead, atCorner));
            steerable = MathF.Min(steerable, Braking(MathF.Max(ahead - turnIn, 0f), SteerableSpeed(curvature)));
        }
        return (MathF.Max(dared, SlowestTarget), steerable);
    }

    /// <summary>It lets its speed run over its aim by the brake slack, so it aims that much below what the bike can hold.</summary>
    private float SteerableSpeed(float curvature) =>
        MathF.Max(Bike.MostSpeedThrough(curvature / MostLockInBends) - BrakeSlack, SlowestCorner);

    private static float Braking(float metres, float atCorner) =>
        MathF.Sqrt(2f * BrakeDecel * metres + atCorner * atCorner);

    private float RubberBand() =>
        1f + Scalar.Clamp((PlayerProgress - Progress) / RubberBandMetres, -MostHoldBack, MostCatchUp);

    private void RespawnIfLost(bool inGap)
    {
        _slowSince = MathF.Abs(Bike.Speed) < StuckSpeed ? _slowSince ?? Clock.Time : null;
        var fromTrack = _rb.Position - track.PointAt(Progress);
        if (Clock.Time - _slowSince > StuckSeconds)
            Respawn(Progress + StuckSkip);
        else if ((fromTrack.Flat.Length() > OffTrackMetres && !inGap) || fromTrack.Y < -FallenMetres)
            Respawn(Progress);
    }

    private void Respawn(float distance)
    {
        Bike.CarryTo(track.PointAt(distance) + Vector3.Up * RespawnLift, track.ForwardAt(distance), RespawnSpeed);
        (_slowSince, _nextRespawnAllowed) = (null, Clock.Time + RespawnPause);
    }
}
