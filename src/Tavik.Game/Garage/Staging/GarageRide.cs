using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Crashes;
using Tavik.Game.Player.Effects;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Garage.Staging;

/// <summary>
/// Turns the show bike into one that can be ridden out of the garage. A gameplay bike takes its place, and three
/// bodies that look alike hand over to each other: the garage's character walks up, a walker mounts, the rider sits.
/// </summary>
/// <param name="bikeTemplate">The gameplay bike, which dresses itself from the save.</param>
/// <param name="walkerTemplate">Without either template nobody mounts.</param>
public sealed partial class GarageRide(GarageController garage, Template? bikeTemplate, Template? walkerTemplate)
    : Component
{
    private static readonly Vector3 FloorSize = new(8f, 0.2f, 8f);

    private readonly GarageController _garage = garage;
    private readonly Template? _bikeTemplate = bikeTemplate;
    private readonly Template? _walkerTemplate = walkerTemplate;

    private State _state;
    private SceneObject? _bike;
    private SceneObject? _floor;
    private RiderHumanoid _rider = null!;
    private List<MeshRenderer> _riderRenderers = [];
    private Quaternion _yaw;
    private float _ground;
    private bool _reenter;

    /// <summary>The show bike stands there again. Whatever was changed while it was hidden may need showing.</summary>
    public event Action? ShowBikeReturned;

    private enum State
    {
        Idle,
        Preparing,
        Walking,
        Mounting,
        Riding,
        Dismounting,
        RidingOut,
    }

    /// <summary>The ride bike stands in for the show bike.</summary>
    public bool IsActive => _state != State.Idle;

    public bool IsBusy => IsApproaching || IsDismounting;

    /// <summary>The rider sits and waits.</summary>
    public bool IsRiding => _state == State.Riding;

    public bool IsDismounting => _state == State.Dismounting;

    private bool IsApproaching => _state is State.Preparing or State.Walking or State.Mounting;

    private float Heading => _yaw.EulerAngles.Y;

    /// <summary>Walks up to the bike and mounts; during a dismount, as soon as that is over.</summary>
    public void Enter()
    {
        if (_bikeTemplate is null || _walkerTemplate is null)
            return;
        if (_state == State.Idle)
            Run(ApproachAndMount());
        else if (IsDismounting)
            _reenter = true;
    }

    public void DropQueuedEnter() => _reenter = false;

    /// <summary>Gives up an approach or a mount at once.</summary>
    public void Cancel(Action? onCancelled)
    {
        if (!IsApproaching)
            return;
        StopRoutines();
        var wasMounting = _state == State.Mounting;
        (_state, _rideOutQueued) = (State.Dismounting, false);
        if (wasMounting)
            HandBackToCharacter(_alignTo);
        DestroyWalker();
        _garage.FocusMenu();
        onCancelled?.Invoke();
        RestoreShowBike();
    }

    protected override void Start() => _door = RollerDoor.Find();

    protected override void Destroyed() => DestroyRideBike();

    private void SwapInRideBike()
    {
        var showBike = _garage.BikeRoot;
        (_yaw, _ground) = (Quaternion.FromYaw(showBike.Yaw), showBike.Position.Y);
        _floor = new SceneObject("LantaiMenuMain") { Position = showBike.Position + Vector3.Down * FloorSize.Y / 2f };
        _floor.Add(new BoxCollider { Size = FloorSize });

        _bike = _bikeTemplate!.Create(showBike.Position, showBike.Rotation);
        Park(_bike);
        showBike.Active = false;

        _rider = _bike.GetBelow<RiderHumanoid>(includeInactive: true)!;
        _rider.LookAlongBar = true;
        _riderRenderers = _rider.Owner.AllBelow<MeshRenderer>(includeInactive: true);
        ShowRider(false);
    }

    private static void Park(SceneObject bike)
    {
        foreach (var part in bike.AllBelow<Component>(includeInactive: true))
        {
            if (part is BikeController or BikeInput or BikeDismount or BikeCrash or BikeViewToggle or BikePhone)
                part.Enabled = false;
            else if (part is BikeAudio or BikeDust or BikeSplash or BikeWindFx or Collider or SoundSource)
                part.Enabled = false;
        }
        bike.Get<Body>()?.IsKinematic = true;
        bike.Get<BikeInput>()?.SetOverride();
    }

    private void ShowRider(bool shown)
    {
        foreach (var renderer in _riderRenderers)
            renderer.Enabled = shown;
    }

    private void RestoreShowBike()
    {
        DestroyRideBike();
        _garage.BikeRoot.Active = true;
        _state = State.Idle;
        ShowBikeReturned?.Invoke();
        if (!_reenter)
            return;
        _reenter = false;
        Enter();
    }

    private void DestroyRideBike()
    {
        _bike?.DestroyNow();
        _floor?.DestroyNow();
        (_bike, _floor) = (null, null);
    }
}
