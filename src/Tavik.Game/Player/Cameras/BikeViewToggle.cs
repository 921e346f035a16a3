using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Rider;
using Tavik.Game.State.Hud;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Cameras;

/// <summary>
/// The first-person view: a camera at the rider's eyes, for which the rider's head is hidden. It keeps out of what the
/// rider's face is pushed against, and gives way to the third person where it would look out from inside it.
/// </summary>
public sealed partial class BikeViewToggle : Component, IPlayerOnly
{
    private const int CameraPriority = 100;
    private const float HiddenHeadScale = 0.001f;
    private const float HeadlessEyeHeight = 1.4f;
    private const float LeastAheadOfHead = 0.02f;

    /// <summary>The eye goes along only with a head that is farther than this off the bike's centre plane.</summary>
    private const float IgnoredSway = 0.12f;

    private readonly float _fov = 92f;
    private readonly float _speedFovBoost = 6f;
    private readonly float _nearClip = 0.04f;
    private readonly Vector3 _eyeOffset = new(0f, 0.1f, 0.08f);
    private readonly float _wheelieEyeForward = 0.14f;
    private readonly float _chargeEyeForward = 0.07f;
    private readonly float _standCameraDamp = 0.8f;
    private readonly float _lookIntoTurn = 14f;
    private readonly float _eyeSmoothTime = 0.05f;
    private readonly float _turnSmoothTime = 0.2f;
    private readonly float _switchBlendSeconds = 0.2f;
    private readonly Key _toggleKey = Key.C;

    private BikeController _bike = null!;
    private BikeInput? _input;
    private CameraBlender? _blender;
    private VirtualCamera? _camera;
    private RiderHumanoid? _rider;
    private SceneObject? _head;
    private SceneObject? _neck;
    private Vector3 _headScale;
    private HeadShadow? _headShadow;
    private bool _wantFirstPerson;
    private bool _active;
    private float _hideHeadAt;
    private Vector3? _seatedEye;
    private Vector3 _eyeLocal;
    private Vector3 _smoothEye;
    private Vector3 _eyeVelocity;
    private float _turn;
    private float _turnVelocity;

    public override int Order => -100;

    /// <summary>Degrees below the bike's heading.</summary>
    public float LookDown { get; init; } = 38f;

    /// <summary>What the player wishes for; a crash shows the third person meanwhile.</summary>
    public bool IsFirstPerson => _wantFirstPerson;

    /// <summary>While set, the wish for first person is cleared.</summary>
    public bool ThirdPersonOnly { get; set; }

    public void ToggleView() => _wantFirstPerson = !_wantFirstPerson;

    /// <summary>Gives the head its size back, as anything that measures the skeleton needs.</summary>
    public void ShowHead()
    {
        if (_head is not null && _head.LocalScale != _headScale)
            _head.LocalScale = _headScale;
        _headShadow?.Stop();
    }

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _input = Owner.Get<BikeInput>();
        _rider = Owner.GetBelow<RiderHumanoid>();
        _head = _rider?.Animator.Bone(HumanBone.Head);
        _neck = _rider?.Animator.Bone(HumanBone.Neck);
        _headScale = _head?.LocalScale ?? Vector3.One;
    }

    protected override void Start()
    {
        _blender = Stage.First<CameraBlender>();
        var rig = new SceneObject("CM_FirstPerson");
        _camera = rig.Add(
            new VirtualCamera
            {
                FieldOfView = _fov,
                NearClip = _nearClip,
                Priority = CameraPriority,
                Enabled = false,
            }
        );
        rig.Add<BikeSpeedFov>().Configure(_bike, _fov, _speedFovBoost);
        _eyeLocal = _smoothEye = EyeLocalNow();
    }

    protected override void Frame(float dt)
    {
        if (ThirdPersonOnly)
            _wantFirstPerson = false;
        else if (TextEntry.Kb?.Pressed(_toggleKey) == true)
            ToggleView();

        var active = _wantFirstPerson && !_bike.IsDown && !IsCramped(dt);
        if (active != _active)
            Switch(active);
        if (!_active)
            ShowHead();
    }

    protected override void LateFrame(float dt)
    {
        if (!_active)
            return;
        _smoothEye = Vector3.SmoothDamp(_smoothEye, _eyeLocal, ref _eyeVelocity, _eyeSmoothTime, dt);
        _turn = Scalar.SmoothDamp(_turn, (_input?.Steer ?? 0f) * _lookIntoTurn, ref _turnVelocity, _turnSmoothTime, dt);
        _camera!.Owner.SetPose(Room(_smoothEye).Eye, Owner.Rotation * Quaternion.Euler(LookDown, _turn, 0f));
    }

    // Only now is the head where it will be drawn.
    protected override void BeforeDraw()
    {
        if (!_active || _bike.IsDown)
            return;
        var eye = EyeLocalNow();
        var standing = _rider?.StandingBlend ?? 0f;
        if (standing < 0.02f)
            _seatedEye = eye;

        // Standing on the pedals would otherwise heave the whole picture.
        var calmed = Vector3.Mix(eye, _seatedEye ?? eye, standing * _standCameraDamp);

        // An eye that stayed beside or behind the head would look at its own neck.
        var rearmost = _head is null ? eye.Z : Owner.PointToLocal(_head.Position).Z + LeastAheadOfHead;
        _eyeLocal = new(eye.X, calmed.Y, MathF.Max(calmed.Z, rearmost));
        if (Clock.Time >= _hideHeadAt && _head is not null)
            HideHead(_head);
    }

    protected override void SwitchedOff() => ShowHead();

    protected override void Destroyed()
    {
        _camera?.Owner.Destroy();
        _headShadow?.Destroy();
    }

    /// <summary>So that it never blocks the view; its shadow stays on the road all the same.</summary>
    private void HideHead(SceneObject head)
    {
        head.LocalScale = new(HiddenHeadScale);
        if (_headShadow is null or { IsGone: true } && _rider is not null)
            _headShadow = HeadShadow.Of(_rider.Owner, head);
        _headShadow?.Cast(_headScale);
    }

    private void Switch(bool active)
    {
        _active = _camera!.Enabled = active;
        _blender?.BlendSeconds = _switchBlendSeconds;
        if (!active)
            return;
        _hideHeadAt = Clock.Time + _switchBlendSeconds + 0.05f;
        _eyeLocal = _smoothEye = EyeLocalNow();
        _eyeVelocity = Vector3.Zero;
    }

    /// <summary>In the bike's space. The rider's sway does not rock it, but it leans into a turn with the body.</summary>
    private Vector3 EyeLocalNow()
    {
        if (_head is null || _neck is null)
            return Vector3.Up * HeadlessEyeHeight;
        var neckAxis = (_head.Position - _neck.Position).Normalized;
        var ahead = Owner.Forward.OnPlane(neckAxis).Normalized;
        var push = _bike.WheelieAmount * _wheelieEyeForward + _bike.JumpCharge * _chargeEyeForward + _eyeOffset.Z;
        var eye = Owner.PointToLocal(_head.Position + neckAxis * _eyeOffset.Y + ahead * push);
        return eye.WithX(Scalar.MoveTowards(eye.X, 0f, IgnoredSway));
    }
}
