using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Loading;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Scenarios.Player;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Lab;

// Watches every frame: the view keeps the player in sight, and nobody stands inside a vehicle, the bike or anybody else.
internal sealed partial class Monkey
{
    /// <summary>A view may pass behind a pole or a passing bus for this long, but no longer.</summary>
    private const float LongestBlindSeconds = 2.5f;

    /// <summary>Longer than a body takes to be pushed out of something that it was caught in.</summary>
    private const float LongestOverlapSeconds = 1f;

    /// <summary>Half a body's breadth, in metres: a middle nearer than this to a vehicle's side is inside it.</summary>
    private const float BodyRadius = 0.15f;

    private const float ShoulderHalfWidth = 0.2f;

    /// <summary>From the height that the view follows, chest or bars, down to the knees or the shins.</summary>
    private const float LegsBelowTarget = 0.6f;

    /// <summary>Metres that the view keeps from a vehicle's box, which reaches up over a scooter's rider.</summary>
    private const float ViewToVehicle = 0.1f;

    private readonly Hit[] _sightHits = new Hit[16];
    private float _blindSeconds;
    private float _overlapSeconds;
    private float _viewInSeconds;

    private void WatchSightAndBodies()
    {
        if (Clock.Scale == 0f || SceneLoader.IsLoading || Stage.First<BikeDismount>() is not { } dismount)
        {
            (_blindSeconds, _overlapSeconds, _viewInSeconds) = (0f, 0f, 0f);
            return;
        }
        var dt = play.FrameSeconds;
        _blindSeconds = WhyUnseen(dismount) is { } why ? _blindSeconds + dt : 0f;
        if (_blindSeconds > LongestBlindSeconds)
        {
            play.Fail($"The view has lost the player for {_blindSeconds:0.0} s: {WhyUnseen(dismount)}");
            _blindSeconds = 0f;
        }
        _viewInSeconds = ViewInside() is not null ? _viewInSeconds + dt : 0f;
        if (_viewInSeconds > LongestOverlapSeconds)
        {
            play.Fail($"For {_viewInSeconds:0.0} s {ViewInside()}");
            _viewInSeconds = 0f;
        }
        _overlapSeconds = Overlap(dismount) is { } overlap ? _overlapSeconds + dt : 0f;
        if (_overlapSeconds > LongestOverlapSeconds)
        {
            play.Fail($"For {_overlapSeconds:0.0} s {Overlap(dismount)}");
            _overlapSeconds = 0f;
        }
    }

    /// <summary>Why the view does not show the player's body; null when it does, or when it means to look elsewhere.</summary>
    private string? WhyUnseen(BikeDismount dismount)
    {
        if (
            Camera.Main is not { } camera
            || Stage.First<CameraBlender>() is not { Live: OrbitCamera { Follow: { } body }, IsBlending: false }
            || !(body.IsUnder(dismount.Avatar) || body.IsUnder(dismount.Owner))
        )
            return null;
        var seen = camera.WorldToScreen(body.Position);
        if (seen.Z <= camera.NearClip || seen.X < 0f || seen.Y < 0f || seen.X > Screen.Size.X || seen.Y > Screen.Size.Y)
            return $"{body} is out of the frame at {seen}";

        // The chest, and the legs below the target that a rider or a walker is followed by: a garden wall may hide those
        // alone.
        var legs = body.Name == "CameraTarget" ? body.Position + Vector3.Down * LegsBelowTarget : body.Position;
        return Between(camera.Owner.Position, body.Position, dismount) is { } chest
                ? $"\"{chest.Owner}\" stands between the view and {body} at {chest.Point}"
            : Between(camera.Owner.Position, legs, dismount) is { } low
                ? $"\"{low.Owner}\" stands between the view and the legs below {body} at {low.Point}"
            : null;
    }

    /// <summary>The vehicle that the view is in or brushes against, or null.</summary>
    private static string? ViewInside()
    {
        if (Camera.Main is not { } camera || Stage.First<LaluLintasKota>() is not { } traffic)
            return null;
        var eye = camera.Owner.Position;
        foreach (var vehicle in traffic.Members())
        {
            var visual = vehicle.Require<KendaraanVisual>();
            var inside = Vector3.Abs(vehicle.Rotation.Inverted * (eye - vehicle.Position));
            var height = ClearWay.RiddenHeight(visual);
            var isIn =
                inside.Z < visual.Size.X / 2f + ViewToVehicle
                && inside.X < visual.Size.Y / 2f + ViewToVehicle
                && inside.Y < height + ViewToVehicle;
            if (isIn)
                return $"the view at {eye} is inside \"{vehicle}\"";
        }
        return null;
    }

    /// <summary>The first opaque thing on the line that is not the player's, or null.</summary>
    private Hit? Between(Vector3 from, Vector3 to, BikeDismount dismount)
    {
        var way = to - from;
        var count = Casts.RayAll(from, way.Normalized, way.Length(), _sightHits, Layers.Sight);
        foreach (var hit in _sightHits.AsSpan(0, count))
        {
            var isOpaque = hit.IsScenery || hit.Body is { IsKinematic: true };
            if (isOpaque && !hit.Owner.IsUnder(dismount.Owner) && !hit.Owner.IsUnder(dismount.Avatar))
                return hit;
        }
        return null;
    }

    /// <summary>Who stands inside what, or a thrown body's limb that lies through a wall; null when none does.</summary>
    private static string? Overlap(BikeDismount dismount)
    {
        if (
            dismount.Walker is { RagdollHips: { } walkerHips } fallen
            && Limbs.ThroughAWall(fallen.Owner, walkerHips) is { } walkerLimb
        )
            return walkerLimb;
        // The view follows the thrown rider's hips, and only the player's.
        if (
            BikeController.Player is { IsDown: true }
            && OrbitCamera.Following(BikeController.Player.Owner) is null
            && Stage.First<CameraBlender>() is { Live: OrbitCamera { Follow: { } hips } }
            && hips.Get<Body>() is not null
            && Limbs.ThroughAWall(Topmost(hips), hips) is { } riderLimb
        )
            return riderLimb;

        var vehicles = Stage.First<LaluLintasKota>() is { } traffic ? traffic.Members() : [];
        var people = Stage.First<PejalanKota>() is { } town ? town.Members() : [];
        var walker = dismount.Walker is { IsAtLeisure: true } free && dismount.IsWalkMode ? free.Owner : null;
        var everyone = (walker is null ? people : people.Append(walker)).ToList();
        foreach (var (index, person) in everyone.Index())
        {
            foreach (var other in everyone.Skip(index + 1))
            {
                if (AreInEachOther(person.Position, other.Position))
                    return $"\"{person}\" and \"{other}\" stand inside each other at {person.Position}";
            }
            foreach (var vehicle in vehicles)
            {
                var visual = vehicle.Require<KendaraanVisual>();
                if (IsInside(person.Position, vehicle, visual.Size.X, visual.Size.Y, visual.Height))
                    return $"\"{person}\" stands inside \"{vehicle}\" at {person.Position}";
            }
            if (BikeController.Player is { } bike && IsInside(person.Position, bike.Owner, 1.5f, 0.6f, 1.2f))
                return $"\"{person}\" stands inside the bike at {person.Position}";
        }
        return null;
    }

    /// <summary>Two people on one floor, nearer than two shoulders' width, walk through each other.</summary>
    internal static bool AreInEachOther(Vector3 person, Vector3 other) =>
        (person - other).Flat.Length() < 2f * ShoulderHalfWidth && MathF.Abs(person.Y - other.Y) < 1f;

    private static SceneObject Topmost(SceneObject part)
    {
        while (part.Parent is { } parent)
            part = parent;
        return part;
    }

    private static bool IsInside(Vector3 person, SceneObject vehicle, float length, float width, float height)
    {
        var inside = vehicle.Rotation.Inverted * (person - vehicle.Position);
        return MathF.Abs(inside.Z) < length / 2f - BodyRadius
            && MathF.Abs(inside.X) < width / 2f - BodyRadius
            && inside.Y > -1f
            && inside.Y < height;
    }
}
