using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Bike;

// A slow bike stops at a wall, or slides along one that it meets at a slant; a fast one crashes into it.
public sealed partial class BikeController
{
    /// <summary>
    /// Meeting a wall more slantwise than this share of the speed along it (about 20 degrees off square), the bike
    /// slides along it instead of stopping: poles, posts and fences by the road then turn it aside, not trap it.
    /// </summary>
    private const float SlidingShare = 0.34f;

    /// <summary>
    /// Pushed square against a wall, the bike can still turn on the spot at this share of its slowest full turn, so
    /// that steering away frees it.
    /// </summary>
    private const float PivotShare = 0.35f;

    private const float SteepestFloorY = 0.5f;
    private const float SteepestRampY = 0.7f;
    private const float HeadOnCosine = 0.3f;
    private const float WallMemorySeconds = 0.12f;
    private const float CrashPauseSeconds = 0.4f;
    private const float FeelerHeight = 0.12f;
    private const float FeelerBeyondTyre = 0.08f;

    private readonly Hit[] _blockHits = new Hit[6];
    private float _wallContactUntil = Never;
    private float _lastCrashTime = Never;
    private Vector3 _wallNormal;

    /// <summary>
    /// Along the wall being slid along this step, level, and as long as the share of the speed that goes along it;
    /// zero when there is none.
    /// </summary>
    private Vector3 _slideAlong;

    /// <summary>Held at a wall with the gas on, so the steering turns the bike on the spot.</summary>
    private bool _pivoting;

    private static bool Opposes(Vector3 normal, Vector3 forward) => Vector3.Dot(normal, forward) <= -HeadOnCosine;

    /// <summary>Traffic counts as a wall; things that can be pushed aside do not.</summary>
    private static bool IsWall(Collider collider, Vector3 normal, Vector3 heading) =>
        collider.Body is not { IsKinematic: false } && normal.Y <= SteepestFloorY && Opposes(normal, heading);

    /// <summary>
    /// Stops a slow bike that meets a wall square on, and sends one that meets it at a slant along it with the share
    /// of its speed that runs along the wall. True when it stopped.
    /// </summary>
    private bool StopAtWall(Vector3 heading)
    {
        (_slideAlong, _pivoting) = (Vector3.Zero, false);
        var slow = Speed > 0f && Speed <= _stats.crashEffectSpeed;
        if (!slow || (Clock.Time >= _wallContactUntil && !IsBlockedAhead(heading)))
            return false;

        var along = heading.OnPlane(_wallNormal.Flat.Normalized).Flat;
        if (along.Length() >= SlidingShare)
        {
            _slideAlong = along;
            return false;
        }
        (Speed, _pivoting) = (0f, _input.Throttle > 0f);
        return true;
    }

    private bool IsBlockedAhead(Vector3 heading)
    {
        if (FrontWheelPoint is not { } axle)
            return false;
        var from = axle.Position + Vector3.Up * FeelerHeight;
        var count = Casts.RayAll(from, heading, _stats.wheelRadius + FeelerBeyondTyre, _blockHits);
        foreach (var hit in _blockHits.AsSpan(0, count))
        {
            if (!hit.Owner.IsUnder(Owner) && IsWall(hit.Collider, hit.Normal, heading))
            {
                _wallNormal = hit.Normal;
                return true;
            }
        }
        return false;
    }

    private void OnTouch(Contact contact)
    {
        if (IsDown || Stats is null)
            return;
        if (IsWall(contact.Other, contact.Normal, Owner.Forward.Flat.Normalized))
            (_wallContactUntil, _wallNormal) = (Clock.Time + WallMemorySeconds, contact.Normal);
        if (!IsCrash(contact))
            return;
        _lastCrashTime = Clock.Time;
        Crashed?.Invoke(_stats.CrashSeverity(contact.RelativeVelocity.Length()));
    }

    private bool IsCrash(Contact contact)
    {
        var height = contact.Point.Y - (FrontWheelPoint ?? Owner).Position.Y;
        return contact.IsNew
            && Clock.Time - _lastCrashTime >= CrashPauseSeconds
            && contact.RelativeVelocity.Length() >= _stats.crashEffectSpeed
            && contact.Normal.Y <= SteepestRampY
            && Opposes(contact.Normal, Owner.Forward)
            && (_stats.crashMinHeight <= 0f || height >= _stats.crashMinHeight);
    }
}
