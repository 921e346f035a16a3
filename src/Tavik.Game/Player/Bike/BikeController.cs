using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Bike;

/// <summary>
/// The arcade model of a bicycle. It keeps a signed speed of its own and writes the body's velocity, heading and roll;
/// physics supplies gravity, collisions and the pitch of the ground. It needs a <see cref="Body"/> and a
/// <see cref="BikeInput"/> on its object.
/// </summary>
/// <param name="stats">The shared tuning asset.</param>
/// <param name="groundProbes">The front axle, then the rear one.</param>
public sealed partial class BikeController(BikeStats? stats, params SceneObject[] groundProbes) : Component
{
    /// <summary>The tag of the player's own bike, which every scene's player carries.</summary>
    public const string PlayerTag = "Player";

    /// <summary>A time stamp from before the game began.</summary>
    private const float Never = -10f;

    private const float StandstillSpeed = 0.05f;
    private const float FallenFriction = 0.6f;

    private readonly SceneObject[] _groundProbes = groundProbes;
    private BikeStats _stats = stats!;
    private BikeStats? _baseStats;
    private Body _rb = null!;
    private BikeInput _input = null!;

    /// <summary>A wheelie came down; gives the highest <see cref="WheelieAmount"/> it reached.</summary>
    public event Action<float>? FrontLanded;

    /// <summary>A flight ended; gives its strength, 0..1.</summary>
    public event Action<float>? Landed;

    /// <summary>The lifted rear wheel came down hard; gives its strength, 0..1.</summary>
    public event Action<float>? RearLanded;

    /// <summary>Gives the jump's charge, 0..1.</summary>
    public event Action<float>? Jumped;

    /// <summary>A head-on impact; gives its severity, 0..1.</summary>
    public event Action<float>? Crashed;

    /// <summary>The lifted rear began to swing; gives the side steered to, -1 or 1.</summary>
    public event Action<float>? RearSwung;

    /// <summary>The bike was down, and someone has stood it up.</summary>
    public event Action? StoodUp;

    /// <summary>The bike that is tagged as the player's, if the scene has one. It costs no search.</summary>
    public static BikeController? Player { get; private set; }

    /// <summary>This bike's own copy of its tuning, once it is awake.</summary>
    public BikeStats? Stats => _stats;

    /// <summary>The shared asset that <see cref="Stats"/> was cloned from.</summary>
    public BikeStats? BaseStats => _baseStats ?? _stats;

    public BikePartData[] Parts { get; init; } = [];

    /// <summary>Along the direction of travel, in metres a second; negative while reversing.</summary>
    public float Speed { get; private set; }

    /// <summary>Fallen: the model rests and the body tumbles freely.</summary>
    public bool IsDown { get; private set; }

    public SceneObject? FrontWheelPoint => _groundProbes is [var front, ..] ? front : null;

    public SceneObject? RearWheelPoint => _groundProbes is [_, var rear, ..] ? rear : null;

    private bool IsPlayers => Owner.Tag == PlayerTag;

    /// <summary>Swaps the tuning asset, if the controller has not woken yet.</summary>
    public void SetBaseStats(BikeStats? asset)
    {
        if (_baseStats is null && asset is not null)
            _stats = asset;
    }

    /// <summary>Lays the bike down or stands it up. Either way it forgets all that it was doing.</summary>
    public void SetDown(bool down)
    {
        var getsUp = IsDown && !down;
        IsDown = down;
        (Speed, Mash, _tauntUntil) = (0f, 0f, 0f);
        ResetBoost();
        ResetTricks();
        ResetSteering();
        ResetFlight();
        if (!IsAwake)
            return;
        _input.ForgetSteering();
        if (down)
            _rb.Friction = FallenFriction;
        else
            StandUp();
        if (getsUp)
            StoodUp?.Invoke();
    }

    /// <summary>Stands the bike somewhere, at rest or rolling forward. A fall ends with that.</summary>
    public void Place(Vector3 position, Quaternion rotation, float speed = 0f)
    {
        Owner.SetPose(position, rotation);
        var body = Owner.Require<Body>();
        body.Halt();
        SetDown(false);
        (Speed, body.Velocity) = (speed, Owner.Forward * speed);
    }

    protected override void Wake()
    {
        _rb = Owner.Require<Body>();
        _input = Owner.Require<BikeInput>();
        _rb.Touched += OnTouch;
        if (IsPlayers)
            Player ??= this;
        if (Stats is null)
        {
            Log.Error("[BikeController] BikeStats belum diisi di Inspector.");
            Enabled = false;
        }
        else
        {
            (_baseStats, _stats) = (_stats, _stats.Clone());
        }
        StandUp();
    }

    protected override void Start() => RefreshLoadoutStats();

    protected override void Destroyed()
    {
        if (Player == this)
            Player = null;
    }

    protected override void PhysicsStep(float dt)
    {
        _input.BeginStep(dt);
        if (IsDown || Stats is null)
            return;

        var handling = HandlingWithParts();
        ProbeGround();
        UpdateDrift(dt, ref handling);
        UpdateTaunt(dt);
        var drive = UpdateBoost(dt);
        UpdateJump(dt);
        _rb.Accelerate(Vector3.Down * _stats.extraGravity);

        var attitude = Attitude.Of(_rb.Rotation);
        UpdateWheelie(dt);
        UpdateRearLift(dt);
        if (IsGrounded)
            RideOnGround(dt, attitude, handling, drive);
        else
            Fly(dt, attitude);
    }

    private void StandUp()
    {
        // The model does all the braking and gripping; real friction would only make the body lag behind it.
        (_rb.Locks, _rb.Friction) = (MotionLocks.Roll, 0f);
        _rb.AngularDamping = Stats?.pitchDamping ?? _rb.AngularDamping;
    }

    private Handling HandlingWithParts()
    {
        var (grip, rolling, mass) = (_stats.lateralGrip, _stats.rollingDecel, _stats.mass);
        foreach (var part in Parts)
        {
            grip += part.gripAdd;
            rolling *= part.rollingResistanceMultiplier;
            mass += part.massAdd;
        }
        _rb.Mass = MathF.Max(mass, 1f);
        return new(MathF.Max(grip, 0f), rolling, YawRateWithParts);
    }

    /// <summary>Degrees a second on full lock, before the fade with speed.</summary>
    private float YawRateWithParts
    {
        get
        {
            var yawRate = _stats.maxYawRate;
            foreach (var part in Parts)
                yawRate *= part.steerAgilityMultiplier;
            return yawRate;
        }
    }

    private record struct Handling(float Grip, float Rolling, float YawRate);

    /// <summary>How the body stands as a step begins; the pitch is in radians, nose up.</summary>
    private readonly record struct Attitude(Vector3 Heading, Vector3 Right, float Pitch)
    {
        public static Attitude Of(Quaternion rotation)
        {
            var forward = rotation * Vector3.Forward;
            var heading = forward.Flat.Normalized;
            return new(
                heading == Vector3.Zero ? Vector3.Forward : heading,
                rotation * Vector3.Right,
                MathF.Asin(Scalar.Clamp(forward.Y, -1f, 1f))
            );
        }
    }
}
