using Tavik.Game.Player.Rider;

namespace Tavik.Game.Player.Bike;

/// <summary>
/// Animates the bike's model on top of its rigid body, before the rider is posed: wheels, crank and pedals, the
/// handlebar, and the lean, rock, wobble and swing of the whole. A link that is not set is left out.
/// </summary>
public sealed partial class BikeVisuals : Component
{
    private const float SmallestWheelRadius = 0.05f;
    private const float LeanLostInWheelie = 0.85f;
    private const float SwayAtRest = 0.05f;
    private const float ParkSeconds = 0.3f;

    /// <summary>A parked bike that is pushed faster than this stands up off its kickstand.</summary>
    private const float ParkedSpeed = 0.3f;

    private readonly SceneObject? _visual;
    private readonly SceneObject? _frontWheel;
    private readonly SceneObject? _rearWheel;
    private readonly SceneObject? _kickstand;
    private readonly Quaternion _kickstandFolded;
    private readonly float _crashPitchKick = 260f;
    private readonly float _crashRollKick = 120f;
    private readonly float _jumpPitchKick = 90f;
    private readonly float _chargeNoseDown = 4f;
    private readonly float _crashStiffness = 120f;
    private readonly float _crashDamping = 8f;

    private BikeController _bike = null!;
    private BikeInput _input = null!;
    private IRiderState? _rider;
    private RiderHumanoid? _riderPose;
    private float _wheelAngle;
    private Smoothed _lean;
    private Spring _crashPitch;
    private Spring _crashRoll;
    private float _rideLift;
    private float _wheelRadiusDelta;
    private float _fitPitch;
    private Vector3? _visualBasePos;
    private Vector3 _swayPivot;
    private Smoothed _parked;

    /// <summary>Takes the moving parts from the model by their names, as they stand before any fitting.</summary>
    /// <param name="visual">The root of the model.</param>
    public BikeVisuals(SceneObject? visual)
    {
        _visual = visual;
        _frontWheel = visual?.FindBelow("FrontWheel");
        _rearWheel = visual?.FindBelow("RearWheel");
        _crank = visual?.FindBelow("Crank");
        _handlebarPivot = visual?.FindBelow("HandlebarPivot");
        _kickstand = visual?.FindBelow("Standar");
        _kickstandFolded = _kickstand?.LocalRotation ?? Quaternion.Identity;
        _steeringOriginal = _steering = SteeringAsAuthored();
    }

    /// <summary>The kickstand's turn with its leg down.</summary>
    public Quaternion KickstandDown { get; init; } = Quaternion.Identity;

    /// <summary>Where the kickstand's foot is with the leg down, in the upright model; it is on the left.</summary>
    public Vector3 KickstandFoot { get; init; }

    /// <summary>Nobody is on the bike: standing still, it leans on its kickstand.</summary>
    public bool IsParked { get; set; }

    /// <summary>The degrees to the left that the bike leans onto its kickstand once parked; 0 without one.</summary>
    public float KickstandLean => _kickstand is null || KickstandFoot == Vector3.Zero ? 0f : LeanOntoKickstand();

    /// <summary>The side-to-side rock from pedalling, in degrees.</summary>
    public float PedalRock { get; private set; }

    /// <summary>Stands the model on wheels of another size, from the next frame.</summary>
    public void SetWheelFit(float lift, float radiusDelta, float pitchDeg) =>
        (_rideLift, _wheelRadiusDelta, _fitPitch) = (lift, radiusDelta, pitchDeg);

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _input = Owner.Require<BikeInput>();
        _rider = Owner.GetBelow<IRiderState>();
        _riderPose = Owner.GetBelow<RiderHumanoid>(includeInactive: true);
        CollectPedals();
    }

    protected override void SwitchedOn()
    {
        _bike.Crashed += Wobble;
        _bike.Jumped += KickNoseUp;
    }

    protected override void SwitchedOff()
    {
        _bike.Crashed -= Wobble;
        _bike.Jumped -= KickNoseUp;
    }

    protected override void LateFrame(float dt)
    {
        if (_bike.Stats is not { } stats)
            return;

        var speedShare = stats.maxSpeed > 0f ? Scalar.Clamp01(_bike.Speed / stats.maxSpeed) : 0f;
        var steer = _bike.SteerLocked ? 0f : _input.Steer;
        SpinWheels(stats, dt);
        TurnCrank(stats, dt);
        UpdateTauntSpin(stats, dt);
        PlaceCrankAndPedals();

        _steerAngle.Follow(steer * stats.handlebarMaxAngle, stats.handlebarSmoothTime, dt);
        PlaceHandlebar(_steerAngle - _bike.SwayDeg);

        _lean.Follow(speedShare * steer * stats.maxLeanAngle, stats.leanSmoothTime, dt);
        PedalRock = speedShare * RockAtFullSpeed(stats);
        _crashPitch.Step(_crashStiffness, _crashDamping, dt);
        _crashRoll.Step(_crashStiffness, _crashDamping, dt);
        _parked.Follow(CanStandOnKickstand, ParkSeconds, dt);
        PlaceModel();
    }

    private void Wobble(float strength)
    {
        _crashPitch.Kick(_crashPitchKick * strength);
        _crashRoll.Kick(_crashRollKick * strength * (Dice.Value < 0.5f ? -1f : 1f));
    }

    private void KickNoseUp(float power) => _crashPitch.Kick(-(power + 0.4f) * _jumpPitchKick);

    private void SpinWheels(BikeStats stats, float dt)
    {
        var radius = stats.wheelRadius + _wheelRadiusDelta;
        if (radius > SmallestWheelRadius)
            _wheelAngle = Scalar.Repeat(_wheelAngle + dt * _bike.Speed / radius * Scalar.RadToDeg, 360f);
        _frontWheel?.LocalRotation = AboutAxle(_wheelAngle);
        _rearWheel?.LocalRotation = AboutAxle(_wheelAngle);
    }

    private float RockAtFullSpeed(BikeStats stats) =>
        MathF.Sin(_crankAngle * Scalar.DegToRad)
        * Scalar.Lerp(stats.pedalRockSeated, stats.pedalRockStanding, _rider?.StandingBlend ?? 0f)
        * (_rider?.PedalBlend ?? 1f);

    private void PlaceModel()
    {
        if (_visual is null)
            return;

        var pitch = _crashPitch + _fitPitch + _bike.JumpCharge * _chargeNoseDown;
        var lean = (1f - LeanLostInWheelie * _bike.WheelieAmount) * _lean;
        var roll = _crashRoll + (_rider?.BikeRollOffset ?? 0f) + PedalRock - lean + _parked * LeanOntoKickstand();
        _visual.LocalRotation = Quaternion.Euler(pitch, 0f, roll);
        _kickstand?.LocalRotation = Quaternion.Mix(_kickstandFolded, KickstandDown, _parked);
        if (_visual.Parent is not { } parent)
            return;

        // The rear swings about the front wheel, where that stood before the swing began.
        _visualBasePos ??= _visual.LocalPosition;
        if (MathF.Abs(_bike.SwayDeg) < SwayAtRest && _frontWheel is not null)
            _swayPivot = parent.PointToLocal(_frontWheel.Position);
        var sway = Quaternion.FromYaw(_bike.SwayDeg);
        _visual.SetLocalPose(
            _visualBasePos.Value + Vector3.Up * _rideLift + _swayPivot - sway * _swayPivot,
            sway * _visual.LocalRotation
        );
    }

    private bool CanStandOnKickstand =>
        IsParked
        && _kickstand is not null
        && KickstandFoot != Vector3.Zero
        && !_bike.IsDown
        && MathF.Abs(_bike.Speed) < ParkedSpeed;

    /// <summary>
    /// The degrees of roll to the left that bring the kickstand's foot down to the ground, which lies as far below the
    /// model's origin as the wheels lift it.
    /// </summary>
    private float LeanOntoKickstand()
    {
        var (outward, height) = (-KickstandFoot.X, KickstandFoot.Y);
        var reach = MathF.Sqrt(outward * outward + height * height);
        if (reach <= 0f)
            return 0f;
        var tilt = MathF.Acos(Scalar.Clamp(-_rideLift / reach, -1f, 1f)) - MathF.Atan2(outward, height);
        return tilt * Scalar.RadToDeg;
    }

    private static Quaternion AboutAxle(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Right);
}
