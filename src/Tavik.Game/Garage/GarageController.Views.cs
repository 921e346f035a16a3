using Tavik.Game.Garage.Staging;
using Tavik.Game.Items;
using Tavik.Game.Screens.Pc;
using Tavik.Game.Screens.Profile;
using Tavik.Platform.Animation;
using Goal = Tavik.Game.Garage.Staging.GarageCharacterPose.Goal;

namespace Tavik.Game.Garage;

// Where the camera looks, and what the character does, on each screen. Distances are metres and angles degrees.
public sealed partial class GarageController
{
    private readonly float _characterDistance = 2.65f;
    private readonly float _bikeDistance = 1.9f;
    private readonly float _hairDistance = 1.1f;
    private readonly float _faceDistance = 0.8f;
    private readonly float _partDistancePad = 0.3f;
    private readonly float _partMinDistance = 0.7f;
    private readonly float _menuYawRange = 20f;
    private const float MenuPitchBelow = 6f;
    private const float MenuPitchAbove = 8f;
    private readonly float _profileFill = 0.85f;
    private readonly float _profileYawRange = 6f;
    private readonly float _pcFill = 0.9f;

    /// <summary>Upright, the monitor's bezel takes a larger share of its width: less glass keeps the bezel in view.</summary>
    private readonly float _pcUprightFill = 0.84f;
    private readonly float _pcYawRange = 5f;
    private const float ScreenPitchRange = 4f;

    /// <summary>Further from the monitor sits the character, so a narrow window widens the view and does not back off.</summary>
    private const float PcHeadroom = 0.4f;

    /// <summary>The share of the screen's height above the monitor: the back button, its margin and a little air.</summary>
    private const float BackButtonBand = 0.07f;

    /// <summary>The window shape that the fixed views are laid out for.</summary>
    private const float FixedViewAspect = 16f / 9f;

    /// <summary>
    /// A narrow window widens a fixed view towards the width that it was laid out for, as far as this: wider, the
    /// room's corners stretch. Without it the character on the sofa stood half outside a portrait window.
    /// </summary>
    private const float WidestFixedViewFov = 74f;

    /// <summary>Keeps the look-at point out of the framed thing's own box.</summary>
    private const float ScreenStandOff = 0.05f;

    private readonly Vector3 _characterFocus = new(0f, 0.9f, 0f);
    private static readonly Vector3 HeadFocus = new(0f, 0.08f, 0f);
    private readonly Vector3 _bikeFocus = new(0f, 0.62f, 0f);

    /// <summary>
    /// The pitch of a bike part's view while the character crosses the room behind the bike to the desk: looking from
    /// lower, the camera keeps the head of the walker below the screen's top, which the part's own angle cuts off.
    /// </summary>
    private const float PitchWhileCrossing = 0f;

    private bool _menuShown;

    /// <summary>
    /// The character view's own yaw, taken up once the character has turned at its stand spot; till then the camera
    /// stands ahead of it on its way there. Seen from the view's own side, the character rose from the desk with its
    /// back turned and the chair before its legs, and walked round the chair away from the camera.
    /// </summary>
    private float? _yawAfterWalkingIn;

    /// <summary>The slot's own angle from the character's front, kept for the camera ahead of the walk.</summary>
    private float _walkInViewYaw;

    /// <summary>Metres from the point that it heads for within which the character's heading is left alone.</summary>
    private const float HeadingReach = 0.2f;

    /// <summary>The part view's own pitch, taken up when the character has reached the desk.</summary>
    private float? _pitchAfterCrossing;

    public required GarageOrbitCamera OrbitCamera { get; init; }

    /// <summary>Turns the camera by degrees, within the view's limits and above the floor.</summary>
    public void OrbitView(float yaw, float pitch) => OrbitCamera.Orbit(yaw, pitch);

    /// <summary>Moves the camera's look-at point across the view, by shares of its distance.</summary>
    public void PanView(float right, float up) =>
        OrbitCamera.Pan(right * OrbitCamera.Distance, up * OrbitCamera.Distance);

    /// <summary>Multiplies the camera's distance by e to a power.</summary>
    public void ZoomView(float exponent) => OrbitCamera.ZoomBy(exponent);

    public GarageCharacterPose? Pose { get; init; }

    public GarageProfileBoard? Board { get; init; }

    public GaragePcScreen? Pc { get; init; }

    /// <summary>Its field of view also serves the board and the PC.</summary>
    public FixedView MenuView { get; init; } = new(new(0.43f, 0.84f, -2.37f), Pitch: 3.42f, Yaw: 336.15f, 3.5f);

    public FixedView RideView { get; init; } = new(new(-0.047f, 0.95f, 0.146f), Pitch: 8f, Yaw: 244.56f, 3f);

    public void FocusFor(CustomSlot slot)
    {
        OrbitCamera.ClearLimits();
        (_pitchAfterCrossing, _yawAfterWalkingIn) = (null, null);
        Pose?.SetGoal(slot.IsBikeSlot() ? Goal.Seated : Goal.Stand, instant: false);
        if (slot.IsBikeSlot())
            FocusBikePart(slot);
        else
            FocusCharacter(slot);
    }

    public void FocusMenu()
    {
        SettleCharacter(Goal.Lounge);
        Show(MenuView, _menuYawRange, MenuPitchBelow, MenuPitchAbove);
    }

    /// <summary>Leaves the character alone: <see cref="GarageRide"/> walks it to the bike.</summary>
    public void FocusRide()
    {
        _menuShown = true;
        Show(RideView, yawRange: 0f, pitchBelow: 0f, pitchAbove: 0f);
    }

    public void FocusProfile()
    {
        if (Board is null || !Board.TryGetFrame(out var centre, out var normal, out var size))
        {
            FocusMenu();
            return;
        }
        Board.Refresh();
        SettleCharacter(Goal.Lounge);
        FrameScreen(Board.Owner, centre, normal, size / _profileFill, _profileYawRange, MenuView.Fov);
    }

    public void FocusPc()
    {
        if (Pc is null || !Pc.TryGetFrame(out var centre, out var normal, out var size))
        {
            FocusMenu();
            return;
        }
        SettleCharacter(Goal.Seated);
        var (area, lift) = WithBackButtonRoom(size / (size.Y > size.X ? _pcUprightFill : _pcFill));
        centre += Vector3.Up * lift;
        var fovFromSeat = 2f * MathF.Atan(area.X / OrbitCamera.Camera.Aspect / 2f / PcHeadroom) * Scalar.RadToDeg;
        var fov = MathF.Max(MenuView.Fov, fovFromSeat);
        // The view is fitted at the look-at point, a little in front of the glass. From the near seat of a narrow
        // window that stand-off is a large part of the way, and the glass filled little more than three quarters of
        // the width: the area shrinks by the same part, so that the glass itself fills its share.
        if (fovFromSeat > MenuView.Fov)
        {
            var fitted = OrbitCamera.DistanceToFit(area, fov);
            area *= (fitted - ScreenStandOff) / fitted;
        }
        FrameScreen(Pc.Owner, centre, normal, area, _pcYawRange, fov);
    }

    /// <summary>
    /// Frames a band above the monitor as well, for the back button in the screen's top corner, which would otherwise
    /// lie on the monitor's frame. Returns the area to frame, and how far above the monitor's centre its centre is.
    /// </summary>
    private static (Vector2 Area, float Lift) WithBackButtonRoom(Vector2 area)
    {
        var band = area.Y * BackButtonBand / (1f - BackButtonBand);
        return (area with { Y = area.Y + band }, band * 0.5f);
    }

    /// <summary>The yaw is counted from the front view, and is 90 from the right side.</summary>
    private static (float Yaw, float Pitch) SlotView(CustomSlot slot) =>
        slot switch
        {
            CustomSlot.Rambut => (35f, 5f),
            CustomSlot.Aksesoris => (20f, 3f),
            CustomSlot.Wajah => (15f, 3f),
            CustomSlot.Baju => (0f, 6f),
            CustomSlot.Base => (90f, 8f),
            CustomSlot.Stang => (25f, 25f),
            CustomSlot.Stem => (35f, 12f),
            CustomSlot.Grip => (155f, 25f),
            CustomSlot.VelgDepan or CustomSlot.VelgBelakang => (90f, 6f),
            CustomSlot.BanDepan => (55f, 14f),
            CustomSlot.BanBelakang => (125f, 14f),
            CustomSlot.Jok => (140f, 22f),
            CustomSlot.Pedal => (90f, 14f),
            _ => (slot.IsBikeSlot() ? 90f : 0f, 10f),
        };

    private void FocusBikePart(CustomSlot slot)
    {
        var (focus, distance) = (_bikeFocus, _bikeDistance);
        if (slot != CustomSlot.Base && bike.TryGetBounds(slot, out var bounds))
        {
            focus = bounds.Center - BikeRoot.Position;
            distance = Scalar.Clamp(bounds.Size.Length() + _partDistancePad, _partMinDistance, _bikeDistance);
        }
        var (yaw, pitch) = SlotView(slot);
        if (Pose is { IsAtDesk: false } && pitch > PitchWhileCrossing)
            (_pitchAfterCrossing, pitch) = (pitch, PitchWhileCrossing);
        OrbitCamera.SetTarget(BikeRoot, focus, distance, BikeRoot.Yaw + 180f + yaw, pitch);
    }

    protected override void Frame(float dt)
    {
        if (Pose is not { IsAtDesk: false })
            EndCrossingView();
        FollowTheWalkIn();
    }

    /// <summary>Keeps the camera ahead of the character on its way to the stand spot, then takes up the view's yaw.</summary>
    private void FollowTheWalkIn()
    {
        if (_yawAfterWalkingIn is not { } settled)
            return;
        if (Pose?.WayBackTo is not { } point)
        {
            OrbitCamera.TurnTo(settled);
            _yawAfterWalkingIn = null;
            return;
        }
        var way = (point - CharacterRoot.Position).Flat;
        if (way.Length() > HeadingReach)
            OrbitCamera.TurnTo(way.Yaw + 180f + _walkInViewYaw);
    }

    /// <summary>A bike part's view takes up its own angle now, even though the character is still on its way.</summary>
    public void EndCrossingView()
    {
        if (_pitchAfterCrossing is not { } pitch)
            return;
        OrbitCamera.Orbit(0f, pitch - PitchWhileCrossing);
        _pitchAfterCrossing = null;
    }

    private void FocusCharacter(CustomSlot slot)
    {
        var (yaw, pitch) = SlotView(slot);
        _walkInViewYaw = yaw;
        yaw += (Pose?.StandYaw ?? CharacterRoot.Yaw) + 180f;
        _yawAfterWalkingIn = yaw;
        if (slot != CustomSlot.Baju && CharacterRoot.Get<Animator>()?.Bone(HumanBone.Head) is { } head)
            OrbitCamera.SetTarget(
                head,
                HeadFocus,
                slot == CustomSlot.Rambut ? _hairDistance : _faceDistance,
                yaw,
                pitch
            );
        else
            OrbitCamera.SetTarget(CharacterRoot, _characterFocus, _characterDistance, yaw, pitch);
    }

    // The scene opens with the character already in place.
    private void SettleCharacter(Goal goal)
    {
        Pose?.SetGoal(goal, instant: !_menuShown);
        _menuShown = true;
    }

    private void Show(FixedView view, float yawRange, float pitchBelow, float pitchAbove)
    {
        (_pitchAfterCrossing, _yawAfterWalkingIn) = (null, null);
        OrbitCamera.SetTarget(BikeRoot, view.Pivot - BikeRoot.Position, view.PivotDistance, view.Yaw);
        OrbitCamera.LimitView(view.Yaw, yawRange, view.Pitch, view.Pitch - pitchBelow, view.Pitch + pitchAbove);
        OrbitCamera.SetFov(FovForWindow(view.Fov));
    }

    private float FovForWindow(float fov)
    {
        var aspect = OrbitCamera.Camera.Aspect;
        if (aspect >= FixedViewAspect)
            return fov;
        var halfWidth = MathF.Tan(fov * 0.5f * Scalar.DegToRad) * FixedViewAspect / aspect;
        return MathF.Min(2f * MathF.Atan(halfWidth) * Scalar.RadToDeg, MathF.Max(fov, WidestFixedViewFov));
    }

    private void FrameScreen(SceneObject owner, Vector3 centre, Vector3 normal, Vector2 area, float yawRange, float fov)
    {
        (_pitchAfterCrossing, _yawAfterWalkingIn) = (null, null);
        var yaw = (-normal).Yaw;
        var distance = OrbitCamera.DistanceToFit(area, fov);
        OrbitCamera.SetTarget(owner, centre + normal * ScreenStandOff - owner.Position, distance, yaw);
        OrbitCamera.LimitView(yaw, yawRange, pitch: 0f, -ScreenPitchRange, ScreenPitchRange);
        OrbitCamera.SetFov(fov);
    }
}
