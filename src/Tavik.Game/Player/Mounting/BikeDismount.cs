using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Rider;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Mounting;

/// <summary>
/// Switches the player between riding and walking. The rider never leaves the bike: it is hidden, and a walker is
/// made in its place and destroyed again at the end of the mount.
/// </summary>
/// <param name="walkerPrefab">Without one there is no getting off.</param>
public sealed partial class BikeDismount(Template? walkerPrefab) : Component, IPlayerOnly
{
    /// <summary>How long one body takes to melt out of the pose of the other, which it has replaced.</summary>
    private const float HandoverSeconds = 0.25f;

    private readonly Template? _walkerPrefab = walkerPrefab;
    private readonly Key _key = Key.E;

    private BikeController _bike = null!;
    private BikeInput _input = null!;
    private Body _body = null!;
    private BikeViewToggle? _viewToggle;
    private BikeVisuals? _visuals;
    private RiderHumanoid? _rider;
    private Collider[] _colliders = [];
    private OrbitCamera? _camera;
    private SceneObject? _bikeCamTarget;
    private State _state;
    private bool _requested;

    // A clip plays in place, so its root is moved from one height to the other meanwhile.
    private Vector3 _clipRoot;
    private float _clipEndY;

    private enum State
    {
        Riding,
        Dismounting,
        Hopping,
        Falling,
        Walking,
        Mounting,
    }

    /// <summary>From the frame in which getting off begins until the rider sits again.</summary>
    public bool IsWalkMode => _state != State.Riding;

    /// <summary>Exists exactly while <see cref="IsWalkMode"/>.</summary>
    public PlayerWalker? Walker { get; private set; }

    /// <summary>What the player is just now: the walker while on foot, else the bike.</summary>
    public SceneObject Avatar => IsWalkMode && Walker is { } walker ? walker.Owner : Owner;

    public bool DismountLocked { get; set; }

    public bool MountLocked { get; set; }

    /// <summary>On the bike's centre plane, however its model leans.</summary>
    private Vector3 Seat => Owner.PointToWorld(Owner.PointToLocal(_rider!.SeatedHips).WithX(0f));

    private Quaternion Heading => Quaternion.FromYaw(Owner.Yaw);

    /// <summary>Counts as a press of the key in the next frame.</summary>
    public void RequestToggle() => _requested = true;

    protected override void Wake()
    {
        _bike = Owner.Require<BikeController>();
        _input = Owner.Require<BikeInput>();
        _body = Owner.Require<Body>();
        _viewToggle = Owner.Get<BikeViewToggle>();
        _visuals = Owner.Get<BikeVisuals>();
        _rider = Owner.GetBelow<RiderHumanoid>(includeInactive: true);
        _colliders = [.. Owner.Components.OfType<Collider>()];
        _leftGrip = Owner.FindBelow(LeftGripName);
    }

    protected override void Start()
    {
        FindCamera();
        Stage.First<TouchControls>()?.SetWalkUi(this);
    }

    protected override void Frame(float dt)
    {
        var pressed = _requested || PlayerKeys.Pressed(_key);
        _requested = false;
        if (_state == State.Mounting && _bike.IsDown)
            GiveUpMounting();
        else if (_state == State.Mounting && !_mountClipStarted)
            LineUp(dt);
        else if (pressed && CanMountNow)
            StartMounting();
        else if (pressed && CanDismountNow)
            StartDismounting();

        if (_state is State.Dismounting or State.Mounting && Walker!.IsScripted)
            ApplyClipHeight(Walker);
        if (IsWalkMode)
            _input.SetOverride(brake: 1f);
        if (_state == State.Walking)
            KeepWalkerOffTheFrame();
    }

    private void FindCamera()
    {
        if (_camera is not null)
            return;
        _camera = OrbitCamera.Following(Owner);
        _bikeCamTarget = _camera?.Follow;
    }

    /// <summary>Hides the rider and makes the walker that stands in for it.</summary>
    private PlayerWalker SwapRiderForWalker(Vector3 position, Quaternion rotation)
    {
        // Another component may put the player on foot before this one has started.
        FindCamera();
        ShowRider(false);
        Walker = _walkerPrefab!.Create(position, rotation).Require<PlayerWalker>();
        FitClipsToBike(Walker);
        return Walker;
    }

    private void ShowRider(bool shown)
    {
        _viewToggle?.ThirdPersonOnly = !shown;
        _rider!.Enabled = shown;
        foreach (var renderer in _rider.Owner.AllBelow<MeshRenderer>(includeInactive: true))
            renderer.Enabled = shown;
    }

    private void BeginWalking()
    {
        PassThroughBike(false);
        _camera?.Follow = Walker!.CameraTarget;
        _camera?.AlsoInSight = Owner;
        if (!_bike.IsDown)
            StandClearOnTheStandSide();
        _visuals?.IsParked = true;
        _state = State.Walking;
    }

    private void PassThroughBike(bool passes)
    {
        foreach (var collider in _colliders)
            Walker!.Controller.Ignore(collider, passes);
    }

    private void ApplyClipHeight(PlayerWalker walker) =>
        walker.Teleport(
            _clipRoot.WithY(Scalar.SmoothLerp(_clipRoot.Y, _clipEndY, walker.ScriptProgress)),
            walker.Owner.Rotation
        );

    private float GroundHeight(Vector3 point) =>
        Probe(point + Vector3.Up * 0.5f, Vector3.Down, 3f)?.Point.Y ?? Owner.Position.Y;

    private Hit? Probe(Vector3 from, Vector3 direction, float length) =>
        Casts.RayPast(Owner, from, direction, length, alsoOwn: Walker!.Owner);
}
