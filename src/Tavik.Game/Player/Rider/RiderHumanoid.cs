using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Emotes;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

/// <summary>
/// The person on a bike. One seated clip is all there is: pedalling, standing, stopping and the rest are slowly
/// changing state, which IK turns into a body after the bike's own parts have moved. The object has the bike's axes
/// and carries an <see cref="Platform.Animation.Animator"/>, which this component steps by hand.
/// </summary>
public sealed partial class RiderHumanoid : Component, IRiderState
{
    public const string EmoteLayerName = "Emote";

    private const int Left = -1;
    private const int Right = 1;
    private const float DefaultBarAngle = 30f;

    /// <summary>A blend below this counts as off.</summary>
    private const float Faint = 0.001f;

    private readonly string _steerParameter = "Belok";

    private BikeController? _bike;
    private BikeInput? _input;
    private BikeVisuals? _visuals;
    private BikeAppearance? _appearance;
    private SceneObject _bikeRoot = null!;
    private SceneObject? _handlebarPivot;
    private SceneObject? _hipTarget;
    private RiderPoseProfile _style = RiderPoseProfile.Plain;
    private RiderPoseProfile? _profile;
    private int _profileVersion = -1;
    private bool _calibrated;

    public override int Order => 100;

    public Animator Animator => field ??= Owner.Require<Animator>();

    /// <summary>Without one, the rider keeps its own numbers.</summary>
    public RiderPoseProfile? Profile
    {
        get => _profile;
        init => _profile = value;
    }

    /// <summary>The handlebar's turn as a share of full lock, -1 left to 1 right.</summary>
    public float SteerNormalized { get; private set; }

    /// <summary>How far the phone is raised, 0..1.</summary>
    public float PhoneBlend { get; set; }

    /// <summary>The weight of the emote layer, 0..1.</summary>
    public float EmoteBlend { get; set; }

    public bool EmoteReleaseLeft { get; set; }

    public bool EmoteReleaseRight { get; set; }

    private float Speed => _bike?.Speed ?? 0f;

    private float HandlebarYaw => Scalar.DeltaAngle(0f, _handlebarPivot!.LocalRotation.EulerAngles.Y);

    /// <summary>The profile's numbers are taken at the next frame, even if it is the same one again.</summary>
    public void SetProfile(RiderPoseProfile? profile) => (_profile, _profileVersion) = (profile, -1);

    /// <summary>Makes a rival ride in the player's style.</summary>
    public void CopyPoseFrom(RiderHumanoid? source)
    {
        if (source is null || source == this)
            return;
        SetProfile(source._profile);
        _style = _style.InMannerOf(source._style);
    }

    /// <summary>Starts an emote, which shows as <see cref="EmoteBlend"/> rises. False without an emote layer.</summary>
    public bool StartEmote(int index, bool releaseLeft, bool releaseRight)
    {
        var layer = Animator.LayerIndex(EmoteLayerName);
        if (layer < 0)
            return false;
        (EmoteReleaseLeft, EmoteReleaseRight) = (releaseLeft, releaseRight);
        Animator.Play(EmoteSet.BikeState(index), layer: layer);
        return true;
    }

    protected override void Wake()
    {
        _bike = Owner.GetAbove<BikeController>();
        _input = Owner.GetAbove<BikeInput>();
        _bikeRoot = _bike?.Owner ?? Owner.Root;
        _visuals = _bikeRoot.Get<BikeVisuals>();
        _appearance = _bikeRoot.GetBelow<BikeAppearance>(includeInactive: true);
        _handlebarPivot = _bikeRoot.FindBelow("HandlebarPivot");
        _hipTarget = _bikeRoot.FindBelow("HipTarget");
        _gripLeft = _bikeRoot.FindBelow("tangan kiri");
        _gripRight = _bikeRoot.FindBelow("tangan kanan");
        _pedalLeft = _bikeRoot.FindBelow("PedalL");
        _pedalRight = _bikeRoot.FindBelow("PedalR");
    }

    protected override void Start() => Animator.Enabled = false;

    protected override void SwitchedOn()
    {
        _bike?.Crashed += Lurch;
        _bike?.Jumped += Hop;
    }

    protected override void SwitchedOff()
    {
        _bike?.Crashed -= Lurch;
        _bike?.Jumped -= Hop;
    }

    protected override void LateFrame(float dt)
    {
        if (_handlebarPivot is null)
            return;
        if (_style._previewBerdiri)
            dt = MathF.Max(dt, MathF.Min(Clock.RealDelta, Clock.MaxDelta));

        ApplyProfileIfChanged();
        UpdatePedalling(dt);
        UpdateStanding(dt);
        UpdateGroundState(dt);
        UpdateJumpAndCrash(dt);
        UpdateBodyLag(dt);
        if (!_calibrated)
            Calibrate();
        UpdateSteering(dt);

        if (_emoteLayer >= 0)
            Animator.SetLayerWeight(_emoteLayer, EmoteBlend);
        Animator.Step(dt);

        FinalizePose(dt);
        UpdateReachLean(dt);
        UpdateLegReach(dt);
        PinHips(_style._hipPinGain);
    }

    private void ApplyProfileIfChanged()
    {
        if (_profile is null || _profile.Version == _profileVersion)
            return;
        _profileVersion = _profile.Version;
        var isPlayer = _bikeRoot.Tag == BikeController.PlayerTag;
        _style = _profile with { _previewBerdiri = isPlayer ? _profile._previewBerdiri : _style._previewBerdiri };
    }

    private void UpdateSteering(float dt)
    {
        var fullLock = _bike?.Stats is { handlebarMaxAngle: > 0f } stats ? stats.handlebarMaxAngle : DefaultBarAngle;
        SteerNormalized = Scalar.Clamp(HandlebarYaw / fullLock, -1f, 1f);
        Animator.SetFloat(_steerParameter, SteerNormalized);

        var speedShare = Scalar.Clamp01(Speed / MathF.Max(_style._turnFullSpeed, 0.1f));
        var sharpness = MathF.CopySign(MathF.Pow(MathF.Abs(SteerNormalized), _style._turnSharpness), SteerNormalized);
        var target = speedShare * sharpness * EyesOnRoad * (1f - StopStandAmount);
        _turnBlend.Follow(target, MathF.Max(_style._turnSmooth, 0.02f), dt);
    }

    private Vector3 PositionOf(HumanBone bone) => Animator.Bone(bone).Position;

    /// <summary>A rider-space offset, written for the right side, as a world offset on either side.</summary>
    private Vector3 Outward(Vector3 offset, int side) => Owner.DirectionToWorld(offset.WithX(offset.X * side));
}
