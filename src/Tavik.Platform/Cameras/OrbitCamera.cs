using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Platform.Cameras;

/// <summary>A third-person view: it circles the object that it follows, looks at it, and keeps out of walls.</summary>
public sealed class OrbitCamera : VirtualCamera
{
    private const float RestPitch = 11f;
    private const float ClearanceRadius = 0.22f;
    private const float NearestDistance = 0.45f;

    /// <summary>How far behind a prop the view keeps, beyond the clearance.</summary>
    private const float PropBackOff = 0.3f;

    /// <summary>How much further out than wanted the view may back off to keep clear of a prop.</summary>
    private const float PropReach = 1.2f;

    /// <summary>The view rises by up to this many degrees, in these steps, to look over a prop that it would sit in.</summary>
    private const float HighestLift = 30f;

    private const float LiftStep = 6f;

    /// <summary>
    /// Under an awning, a lean-to or a balcony, the view sinks by up to this many degrees below where it would be, in
    /// these steps, to pass under the cover's edge and look out from below it: higher, it would look down through the
    /// cloth, which then fills the screen.
    /// </summary>
    private const float LowestUnderCover = -6f;

    private const float CoverDipStep = 4f;

    /// <summary>How quickly the view sinks under a cover; it comes up again at the rate of the other lifts.</summary>
    private const float CoverDipRate = 12f;

    /// <summary>
    /// A wall that brings the view nearer than this swings it round and up to where there is room: walking back
    /// towards the view into a wall would otherwise end with a face that fills the screen.
    /// </summary>
    private const float RoomyDistance = 2.2f;

    /// <summary>The degrees to either side, nearest first, and up, that a cramped view looks for room at.</summary>
    private static readonly float[] RoomSwings = [25f, -25f, 50f, -50f, 75f, -75f, 100f, -100f, 130f, -130f];

    private static readonly float[] RoomLifts = [0f, 18f, 36f];

    /// <summary>
    /// A car whose side comes this near the line from the target to the view would fill much of the picture and hide
    /// the target's feet, even when the view rises over its roof.
    /// </summary>
    private const float CarMargin = 0.55f;

    /// <summary>
    /// A vehicle, or its rider, that comes this near the line from the target to the view, or the view itself, has the
    /// view come in front of it or rise over it: a scooter passing head-on beside the view, or a pickup overtaking by
    /// it, would otherwise brush the lens and fill the picture.
    /// </summary>
    private const float PassingMargin = 0.6f;

    /// <summary>A car near the view's line for longer than this has stopped there; one driving by is gone sooner.</summary>
    private const float CarStandsSeconds = 1f;

    /// <summary>A target slower than this has stopped beside the traffic, rather than riding past it.</summary>
    private const float StandingSpeed = 2f;

    /// <summary>A view cramped for longer than this is not just passing an edge, and looks for room.</summary>
    private const float CrampedSeconds = 0.15f;

    /// <summary>
    /// A prop may stand between the view and the target for this long, as it does when the view sweeps past a post,
    /// before the view comes in front of it.
    /// </summary>
    private const float LongestHidden = 0.5f;

    /// <summary>About a body's half breadth: a prop thinner than that, off the line by more, leaves the target seen.</summary>
    private const float SightRadius = 0.12f;

    /// <summary>
    /// Metres below the pivot of a second line of sight, to a rider's shins or a walker's knees: a garden wall that
    /// leaves the chest in sight may still cover the legs, and the view comes in front of it as of any prop.
    /// </summary>
    private const float LegsBelowPivot = 0.9f;

    /// <summary>
    /// The legs are given up for lost rather than brought nearer than this, where the face would fill the screen: in
    /// an alley between a house and a garden wall, the wall hides them from any view behind the walker.
    /// </summary>
    private const float LegsNearestView = 1.8f;

    /// <summary>
    /// A wall behind the view that would let a target coming towards it come nearer than this raises the view up the wall at once, in
    /// these steps, as far as it must to keep this far off: a walker running back towards the view, into a wall behind
    /// it, then passes under it rather than up to it, and his face never fills the screen.
    /// </summary>
    private const float NearestHeld = 1.8f;

    private const float HoldStep = 3f;

    /// <summary>
    /// A target coming towards the view faster than this is held off; one that stands with its back to a wall is left
    /// to the swing that finds room, as a rise there would look at it over an awning.
    /// </summary>
    private const float ComingSpeed = 0.5f;

    /// <summary>How many times as fast a view held too near swings round to room.</summary>
    private const float HeldNearHurry = 3f;

    /// <summary>Degrees a second that a cramped view swings round at; quick, but never a cut.</summary>
    private const float RoomSwingRate = 150f;

    /// <summary>Degrees a second that the rise taken to find room sinks away again, slowly, once there is room.</summary>
    private const float RoomLiftFallRate = 30f;

    /// <summary>
    /// The view keeps at least this high over the ground below it, rising to look down on the target, so that it looks
    /// down on the deck of a ramp or the crest of a slope that it trails over, and not along it.
    /// </summary>
    private const float GroundClearance = 1.1f;

    private const float GroundRiseRate = 25f;

    /// <summary>
    /// Degrees that the view rises over a climbing target for each metre a second that it climbs, while it keeps looking
    /// as high as before: up a take-off the rider sinks in the picture and the far side of the gap shows over the lip,
    /// where the deck would fill the lower half.
    /// </summary>
    private const float LookOverPerClimb = 5f;

    private const float MostLookOver = 14f;
    private const float LookOverRate = 4f;

    private const float LiftRate = 5f;
    private const float BackOutRate = 3f;
    private const float HandOverRate = 5f;
    private const float SlopeRate = 1.2f;
    private const float SlopeShare = 0.7f;

    /// <summary>
    /// How far to the side the view goes to look past the target at what is also kept in sight: from a view that
    /// trails by its radius, it puts a walker 2 m short of a bike a third of a metre off the line to it, and more
    /// farther off.
    /// </summary>
    private const float AsideOffset = 0.9f;

    /// <summary>A target going away from what is also kept in sight faster than this is not heading for it.</summary>
    private const float AsideLeavingSpeed = 0.3f;

    /// <summary>Metres a second that the view moves aside, and back.</summary>
    private const float AsideRate = 0.8f;

    /// <summary>What lies off the line of the view by more than this share of its distance ahead is seen anyway.</summary>
    private const float AsideOpenSlope = 0.35f;

    /// <summary>What is also kept in sight is looked past beyond this, and too near to walk in front of within the other.</summary>
    private const float AsideWithin = 9f;

    private const float AsideNearest = 0.5f;

    /// <summary>
    /// The picture's width to height that <see cref="AsideOffset"/> is made for. A narrower picture shows less to the
    /// side, so the view goes aside less, in step with the width but by 60 % at the least, and looks past the target
    /// from higher up instead: a tall picture has the room to show the target low and what it heads for above it.
    /// </summary>
    private const float WideAspect = 16f / 9f;

    private const float LeastAsideShare = 0.6f;

    /// <summary>Degrees that the view rises by to look past the target, in a picture as tall as it is wide or taller.</summary>
    private const float TallAsideLift = 22f;

    /// <summary>A target faster than this has been carried off, not ridden.</summary>
    private const float JumpSpeed = 120f;

    /// <summary>How many seconds the pivot trails its target; longest in height, which swallows bumps.</summary>
    private static readonly Vector3 TrailSeconds = new(0.05f, 0.14f, 0.05f);

    private static readonly Vector3 LongestTrail = new(1.2f, 0.6f, 1.2f);

    private readonly Hit[] _hits = new Hit[16];
    private SceneObject? _tracked;
    private Vector3 _lastTarget;
    private Vector3 _trail;
    private Vector3 _handOver;
    private float _slopePitch;
    private float _freeShare = 1f;
    private float _lift;
    private float _groundLift;
    private float _coverDip;
    private float _lookOver;
    private float _roomLift;
    private float _roomSwing;
    private float _crampedSeconds;
    private float _hiddenSeconds;
    private float _carSeconds;
    private float _wantedRoomLift;
    private float _aside;
    private float _asideLift;
    private bool _warped = true;

    /// <summary>What is followed and looked at. The view glides over to a new one.</summary>
    public SceneObject? Follow { get; set; }

    /// <summary>
    /// Something near that the target heads for, such as the bike that the walker goes back to: the view that trails
    /// the target keeps off the line through the two, so that the target's body never stands in front of it.
    /// </summary>
    public SceneObject? AlsoInSight { get; set; }

    /// <summary>The world yaw of the view. It rests behind the target.</summary>
    public OrbitAxis Heading { get; } = new(-180f, 180f, 0f, wraps: true) { Recenters = true };

    /// <summary>Degrees of looking down.</summary>
    public OrbitAxis Pitch { get; } = new(-15f, 65f, RestPitch) { Recenters = true, RecenterSeconds = 0.8f };

    /// <summary>Multiplies <see cref="Radius"/>.</summary>
    public OrbitAxis Zoom { get; } = new(1f, 1f, 1f);

    public float Radius { get; init; } = 3.1f;

    /// <summary>How far above the target the view circles and aims.</summary>
    public float PivotHeight { get; init; } = 0.3f;

    /// <summary>The first orbit camera that follows this object or something below it.</summary>
    public static OrbitCamera? Following(SceneObject target) =>
        Stage.All<OrbitCamera>().Find(camera => camera.Follow?.IsUnder(target) ?? false);

    /// <summary>The target was carried off: the view jumps with it, and behind it unless the heading is held.</summary>
    public void TargetWarped() => _warped = true;

    internal override void Aim(float dt)
    {
        if (!Follow.Exists())
            return;
        var velocity = Track(Follow, dt);
        SwingBehind(Follow, velocity, dt);

        var pivot = _lastTarget + _trail + _handOver + Vector3.Up * PivotHeight;
        pivot = MovedAside(Follow, pivot, velocity, dt);
        var wanted = Radius * Zoom.Value;
        var lookOver = Scalar.Clamp(velocity.Y * LookOverPerClimb, 0f, MostLookOver);
        _lookOver = _warped ? lookOver : float.Lerp(_lookOver, lookOver, Scalar.Damping(LookOverRate, dt));
        var pitch = Pitch.Value + _slopePitch + _lookOver + _asideLift;
        var lift = LiftOverProps(pivot, pitch, wanted);
        _lift = _warped ? lift : float.Lerp(_lift, lift, Scalar.Damping(LiftRate, dt));

        // A ramp comes up under the view within a fraction of a second, and it rises as quickly.
        var groundLift = LiftOffGround(pivot, pitch, wanted);
        var groundRate = groundLift > _groundLift ? GroundRiseRate : LiftRate;
        _groundLift = _warped ? groundLift : float.Lerp(_groundLift, groundLift, Scalar.Damping(groundRate, dt));
        var orbitPitch = MathF.Min(pitch + MathF.Max(_lift, _groundLift), Pitch.Max);
        var overProps = _lift > LiftStep / 2f ? pitch + _lift : LowestUnderCover;
        var dip = DipUnderCover(pivot, orbitPitch, overProps, wanted);
        var dipRate = dip > _coverDip ? CoverDipRate : LiftRate;
        _coverDip = _warped ? dip : float.Lerp(_coverDip, dip, Scalar.Damping(dipRate, dt));
        orbitPitch -= _coverDip;
        var back = Quaternion.Euler(orbitPitch, Heading.Value, 0f) * Vector3.Back;
        var free = FreeDistance(pivot, back, wanted);

        // A prop looked past for a moment, as the view goes by it, is come in front of once it stays in the way.
        _hiddenSeconds = HidingProp(pivot, back, free) is not null && !_warped ? _hiddenSeconds + dt : 0f;
        free = KeptInSight(pivot, back, free) / wanted;
        var isCramped = free * wanted < MathF.Min(RoomyDistance, wanted);
        _crampedSeconds = isCramped && !_warped ? _crampedSeconds + dt : 0f;
        var besideCar = BesideStandingCar(pivot, pitch, velocity);
        _carSeconds = besideCar && !_warped ? _carSeconds + dt : 0f;

        // Held too near even from as high as it may go, the view looks for room afresh each frame, and hurries there.
        var heldNear =
            free * wanted < MathF.Min(NearestHeld, wanted)
            && Vector3.Dot(velocity.Flat, back.Flat.Normalized) > ComingSpeed
            && !_warped
            && !HoldOff(pivot, orbitPitch, wanted);
        var wantsRoom = _crampedSeconds > CrampedSeconds || _carSeconds > CarStandsSeconds;
        if (wantsRoom && _roomSwing == 0f || heldNear)
            FindRoom(pivot, orbitPitch, pitch, wanted);
        SwingToRoom(heldNear ? dt * HeldNearHurry : dt);
        _roomLift = Scalar.MoveTowards(_roomLift, _wantedRoomLift, RoomSwingRate * dt);
        _wantedRoomLift = MathF.Max(0f, _wantedRoomLift - RoomLiftFallRate * dt);
        if (_roomLift > 0f)
        {
            orbitPitch = MathF.Min(orbitPitch + _roomLift, Pitch.Max);
            back = Quaternion.Euler(orbitPitch, Heading.Value, 0f) * Vector3.Back;
            free = KeptInSight(pivot, back, FreeDistance(pivot, back, wanted)) / wanted;
        }

        // Where sinking under a cover was not enough, the view comes in under it.
        free = UnderCover(pivot, back, free * wanted) / wanted;

        // It ducks in front of a wall at once, but takes its time to back out again, beyond the nearest it keeps.
        _freeShare =
            free < _freeShare || _warped
                ? free
                : MathF.Max(
                    float.Lerp(_freeShare, free, Scalar.Damping(BackOutRate, dt)),
                    MathF.Min(free, NearestHeld / wanted)
                );
        Owner.SetPose(pivot + back * wanted * _freeShare, Quaternion.Euler(orbitPitch - _lookOver, Heading.Value, 0f));
        _warped = false;
    }

    private Vector3 Track(SceneObject target, float dt)
    {
        var moved = target.Position - _lastTarget;
        var switched = target != _tracked;
        (_lastTarget, _tracked) = (target.Position, target);
        _warped |= moved.Length() > MathF.Max(4f, JumpSpeed * dt);
        if (_warped)
            (_trail, _handOver, _slopePitch) = (Vector3.Zero, Vector3.Zero, 0f);
        else if (switched)
            _handOver -= moved;
        if (_warped || switched || dt <= 0f)
            return Vector3.Zero;

        // Solved exactly for steady motion, so that the trail does not depend on how long each frame is.
        var velocity = moved / dt;
        _trail = Vector3.Lerp(-velocity * TrailSeconds, _trail, Vector3.Exp(new Vector3(-dt) / TrailSeconds));
        _trail = Vector3.Clamp(_trail, -LongestTrail, LongestTrail);
        _handOver *= 1f - Scalar.Damping(HandOverRate, dt);
        return velocity;
    }

    private void SwingBehind(SceneObject target, Vector3 velocity, float dt)
    {
        if (_warped && Heading.Recenters)
            Heading.Value = target.Forward.Yaw;

        // At rest the player may look round for as long as they like, and a tumbling target has no behind.
        var advance = Vector3.Dot(velocity.Flat, target.Forward.Flat.Normalized);
        var underWay = MathF.Abs(advance) > 0.4f && target.Right.Flat.Length() > 0.8f && target.Up.Y > 0.3f;
        Heading.Recenter(underWay ? target.Forward.Yaw : Heading.Value, dt);
        Pitch.Recenter(underWay ? RestPitch : Pitch.Value, dt);

        var slope = Pitch.Recenters && advance > 3f ? MathF.Atan2(-velocity.Y, advance) * Scalar.RadToDeg : 0f;
        _slopePitch = float.Lerp(
            _slopePitch,
            Scalar.Clamp(slope * SlopeShare, -8f, 18f),
            Scalar.Damping(SlopeRate, dt)
        );
    }

    private Vector3 MovedAside(SceneObject target, Vector3 pivot, Vector3 velocity, float dt)
    {
        var width = Screen.Height > 0 ? Screen.Size.X / Screen.Size.Y / WideAspect : 1f;
        var offset = AsideOffset * Scalar.Clamp(width, LeastAsideShare, 1f);
        var wanted = AsideShare(target, velocity) * offset;
        _aside = _warped ? 0f : Scalar.MoveTowards(_aside, wanted, AsideRate * dt);
        _asideLift = TallAsideLift * Scalar.Clamp01((1f - width) / (1f - 1f / WideAspect)) * MathF.Abs(_aside) / offset;
        if (_aside == 0f)
            return pivot;
        var side = Vector3.Cross(Vector3.Up, Vector3.FromYaw(Heading.Value)) * MathF.Sign(_aside);
        var room = StillHit(pivot, side, MathF.Abs(_aside), Layers.AllBut(Layers.Props)) ?? MathF.Abs(_aside);
        return pivot + side * room;
    }

    /// <summary>
    /// How far to the right of the target the view circles, to look past it at <see cref="AlsoInSight"/> when that lies
    /// ahead and near, from the side that it is already on: the target then walks beside it in the picture, not in
    /// front of it. The heading stays, so the way that the keys walk is the same. A wall at the side keeps it nearer.
    /// Going away from it, the view comes back behind the target.
    /// </summary>
    private float AsideShare(SceneObject target, Vector3 velocity)
    {
        if (!AlsoInSight.Exists())
            return 0f;
        var toward = (AlsoInSight!.Position - target.Position).Flat;
        var distance = toward.Length();
        if (Vector3.Dot(velocity.Flat, toward) < -AsideLeavingSpeed * distance)
            return 0f;
        var ahead = Vector3.FromYaw(Heading.Value);
        var along = Vector3.Dot(toward, ahead);
        if (distance > AsideWithin || distance < AsideNearest || along <= 0f)
            return 0f;
        var right = Vector3.Cross(Vector3.Up, ahead);
        var across = Vector3.Dot(toward, right);
        return MathF.Abs(across) / along > AsideOpenSlope ? 0f
            : across < 0f ? -1f
            : 1f;
    }

    /// <summary>
    /// The fewest degrees that take the view over the parked props, the cars and the people that it would sit in or
    /// behind; 0 when none do.
    /// </summary>
    private float LiftOverProps(Vector3 pivot, float pitch, float wanted)
    {
        for (var lift = 0f; lift <= HighestLift && pitch + lift <= Pitch.Max; lift += LiftStep)
        {
            var back = Quaternion.Euler(pitch + lift, Heading.Value, 0f) * Vector3.Back;
            var distance = MathF.Min(wanted, WallDistance(pivot, back, wanted));
            var isClear = PropAtView(pivot, back, distance) is null && VehicleEntry(pivot, back, distance) is null;
            if (isClear && !IsKeptOut(pivot + back * distance))
                return lift;
        }
        return 0f;
    }

    /// <summary>
    /// The fewest degrees that take the view's way out under the covers that only it meets, or those that take it
    /// farthest out when none clears them all; 0 when none is in the way. It never sinks below what keeps it over the
    /// props and the cars (<paramref name="overProps"/>): in front of a car, the view would then come to the face.
    /// </summary>
    private float DipUnderCover(Vector3 pivot, float pitch, float overProps, float wanted)
    {
        var covers = Layers.Mask(Layers.ViewOnly);
        var lowest = MathF.Min(pitch, MathF.Max(LowestUnderCover, overProps));
        var (best, bestFree) = (0f, 0f);
        for (var lowered = pitch; ; lowered -= CoverDipStep)
        {
            lowered = MathF.Max(lowered, lowest);
            var back = Quaternion.Euler(lowered, Heading.Value, 0f) * Vector3.Back;
            if (StillHit(pivot, back, wanted, covers) is not { } free)
                return pitch - lowered;
            if (free > bestFree)
                (best, bestFree) = (pitch - lowered, free);
            if (lowered <= lowest)
                return best;
        }
    }

    /// <summary>As far out as the view may go, but under a cover that only it meets.</summary>
    private float UnderCover(Vector3 pivot, Vector3 direction, float free) =>
        StillHit(pivot, direction, free, Layers.Mask(Layers.ViewOnly)) is { } cover
            ? MathF.Max(cover, NearestDistance)
            : free;

    /// <summary>
    /// Picks the heading, and the rise, of the nearest way out of a cramped corner: first where the whole way out is
    /// clear, else where there is room enough. The view then swings there over the next frames.
    /// </summary>
    private void FindRoom(Vector3 pivot, float pitch, float groundPitch, float wanted)
    {
        if (!TryFindRoom(pivot, pitch, groundPitch, wanted))
            TryFindRoom(pivot, pitch, groundPitch, MathF.Min(RoomyDistance, wanted));
    }

    private bool TryFindRoom(Vector3 pivot, float pitch, float groundPitch, float clear)
    {
        foreach (var lift in RoomLifts)
        {
            foreach (var swing in RoomSwings)
            {
                var raised = MathF.Min(pitch + lift, Pitch.Max);
                var back = Quaternion.Euler(raised, Heading.Value + swing, 0f) * Vector3.Back;
                if (StillHit(pivot, back, clear, Layers.All) is not null)
                    continue;
                var low = Quaternion.Euler(groundPitch, Heading.Value + swing, 0f) * Vector3.Back;
                if (CarNearLine(pivot, low, clear) is not null)
                    continue;
                (_roomSwing, _wantedRoomLift) = (swing, MathF.Max(_wantedRoomLift, lift));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Raises the view at once by the fewest degrees that keep it <see cref="NearestHeld"/> from the target, or as far
    /// as it may rise when none do, and tells which; the rise then sinks away slowly, like any taken to find room.
    /// </summary>
    private bool HoldOff(Vector3 pivot, float pitch, float wanted)
    {
        var (best, bestFree) = (0f, 0f);
        for (var lift = HoldStep; pitch + lift <= Pitch.Max + HoldStep; lift += HoldStep)
        {
            var raised = MathF.Min(pitch + lift, Pitch.Max);
            var back = Quaternion.Euler(raised, Heading.Value, 0f) * Vector3.Back;
            var free = KeptInSight(pivot, back, FreeDistance(pivot, back, wanted));
            if (free > bestFree)
                (best, bestFree) = (raised - pitch, free);
            if (free >= MathF.Min(NearestHeld, wanted))
                break;
        }
        (_roomLift, _wantedRoomLift) = (MathF.Max(_roomLift, best), MathF.Max(_wantedRoomLift, best));
        return bestFree >= MathF.Min(NearestHeld, wanted);
    }

    private void SwingToRoom(float dt)
    {
        var step = MathF.Sign(_roomSwing) * MathF.Min(MathF.Abs(_roomSwing), RoomSwingRate * dt);
        Heading.Value += step;
        _roomSwing -= step;
    }

    private static bool IsKeptOut(Vector3 spot)
    {
        foreach (var keepOut in ViewKeepOut.Running)
        {
            if (keepOut.Holds(spot))
                return true;
        }
        return false;
    }

    /// <summary>The degrees that raise a view so far out to <see cref="GroundClearance"/> over the ground below it.</summary>
    private float LiftOffGround(Vector3 pivot, float pitch, float distance)
    {
        var spot = pivot + Quaternion.Euler(pitch, Heading.Value, 0f) * Vector3.Back * distance;
        var from = spot.WithY(MathF.Max(spot.Y, pivot.Y));
        var reach = from.Y - spot.Y + GroundClearance;
        if (
            Casts.RayWhere(from, Vector3.Down, reach, static hit => hit.IsScenery, Layers.AllBut(Layers.Props))
            is not { } ground
        )
            return 0f;
        var rise = reach - ground.Distance;
        var sine = Scalar.Clamp(MathF.Sin(pitch * Scalar.DegToRad) + rise / distance, -1f, 1f);
        return MathF.Asin(sine) * Scalar.RadToDeg - pitch;
    }

    /// <summary>
    /// Walls and the ground bring the view in. A parked prop between it and the target is looked past, as ducking for
    /// each post would make the view twitch; but the view never sits inside a prop or just behind it, where the prop
    /// would fill the screen: it backs off past a short one, and comes in front of one that it cannot clear. A car is
    /// never looked past, as it would hide the target, and the view comes in front of it. Riders and walkers are never
    /// in the way.
    /// </summary>
    private float FreeDistance(Vector3 pivot, Vector3 direction, float wanted)
    {
        var wall = WallDistance(pivot, direction, wanted);
        var free = MathF.Min(wanted, wall);
        if (VehicleEntry(pivot, direction, free) is { } car)
            return MathF.Max(car, NearestDistance);
        if (PropAtView(pivot, direction, free) is not var (entry, exit))
            return free;
        var behind = exit + PropBackOff;
        var mayBackOff = behind <= MathF.Min(wall, free + PropReach) && VehicleEntry(pivot, direction, behind) is null;
        return mayBackOff ? behind : MathF.Max(entry, NearestDistance);
    }

    /// <summary>How far out the view may go before a wall, looking as far as it might back off.</summary>
    private float WallDistance(Vector3 pivot, Vector3 direction, float wanted) =>
        StillHit(pivot, direction, wanted + PropReach, Layers.AllBut(Layers.Props)) is { } found
            ? MathF.Max(found, NearestDistance)
            : float.MaxValue;

    /// <summary>Where the props begin and end that a view so far out would sit in or just behind; none when it is clear.</summary>
    private (float Entry, float Exit)? PropAtView(Vector3 pivot, Vector3 direction, float distance)
    {
        var props = Layers.Mask(Layers.Props);
        if (StillHit(pivot, direction, distance, props) is not { } entry)
            return null;

        // Cast back from beyond the view to find where the props in the way end.
        var beyond = distance + PropReach;
        var exit = StillHit(pivot + direction * beyond, -direction, beyond - entry, props) is { } back
            ? beyond - back
            : float.MaxValue;
        return exit <= distance - PropBackOff ? null : (entry, exit);
    }

    /// <summary>
    /// How far the sphere goes before it meets something that stands still, or a vehicle that code drives: the view
    /// keeps out of a car as it keeps out of a stall, and never sits behind one that hides the target.
    /// </summary>
    private float? StillHit(Vector3 from, Vector3 direction, float length, int mask)
    {
        var count = Casts.SphereAll(from, ClearanceRadius, direction, length, _hits, mask);
        float? nearest = null;
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.IsScenery || IsDrivenVehicle(hit))
            {
                nearest = hit.Distance;
                break;
            }
        }

        // The sphere passes through a wall that it starts in, as it does from a thrown rider who lies against a shop's
        // shutter: a ray still meets the wall's face, and the view keeps its clearance in front of it.
        count = Casts.RayAll(from, direction, nearest ?? length, _hits, mask);
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.IsScenery || IsDrivenVehicle(hit))
                return MathF.Max(hit.Distance - ClearanceRadius, 0f);
        }
        return nearest;
    }

    /// <summary>Where the first car begins that a view so far out would sit in, behind or beside, hiding the target.</summary>
    private float? VehicleEntry(Vector3 pivot, Vector3 direction, float distance)
    {
        var count = Casts.SphereAll(pivot, PassingMargin, direction, distance, _hits, Layers.Mask(Layers.Props));
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (IsDrivenVehicle(hit))
                return hit.Distance;
        }
        return null;
    }

    /// <summary>As far out as the view may go, but in front of a prop that has hidden the target for too long.</summary>
    private float KeptInSight(Vector3 pivot, Vector3 direction, float free) =>
        _hiddenSeconds > LongestHidden && HidingProp(pivot, direction, free) is { } prop
            ? MathF.Max(prop - PropBackOff, NearestDistance)
            : free;

    /// <summary>
    /// How far out a prop stands that hides the target, chest or legs, from a view so far out; none when the way is
    /// clear.
    /// </summary>
    private float? HidingProp(Vector3 pivot, Vector3 direction, float distance)
    {
        var nearest = NearestProp(pivot, direction, distance);

        // Along the line from the legs to the view, the same share of the way out is as far along the view's own line.
        var legs = pivot + Vector3.Down * LegsBelowPivot;
        var toView = pivot + direction * distance - legs;
        var length = toView.Length();
        if (length > NearestDistance && NearestProp(legs, toView / length, length) is { } low)
        {
            var inFront = low / length * distance;
            if (inFront - PropBackOff >= LegsNearestView)
                nearest = MathF.Min(nearest ?? float.MaxValue, inFront);
        }
        return nearest;
    }

    private float? NearestProp(Vector3 from, Vector3 direction, float distance)
    {
        var count = Casts.SphereAll(from, SightRadius, direction, distance, _hits, Layers.Mask(Layers.Props));
        var nearest = (float?)null;
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.IsScenery && hit.Distance > NearestDistance && (nearest is null || hit.Distance < nearest))
                nearest = hit.Distance;
        }
        return nearest;
    }

    /// <summary>
    /// Whether a car that stands beside a target at rest comes so near the view's line, at the pitch that the player
    /// chose, that it would fill the picture: the view then swings round to the side away from it.
    /// </summary>
    private bool BesideStandingCar(Vector3 pivot, float pitch, Vector3 velocity) =>
        velocity.Flat.Length() < StandingSpeed
        && CarNearLine(pivot, Quaternion.Euler(pitch, Heading.Value, 0f) * Vector3.Back, Radius * Zoom.Value)
            is not null;

    private float? CarNearLine(Vector3 pivot, Vector3 direction, float distance)
    {
        var count = Casts.SphereAll(pivot, CarMargin, direction, distance, _hits, Layers.Mask(Layers.Props));
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (IsDrivenVehicle(hit))
                return hit.Distance;
        }
        return null;
    }

    private bool IsDrivenVehicle(in Hit hit) =>
        hit.Body is { IsKinematic: true } body && !(Follow?.IsUnder(body.Owner) ?? false);
}
