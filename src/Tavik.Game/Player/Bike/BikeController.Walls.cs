using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Bike;

// A slow bike stops at a wall; a fast one crashes into it.
public sealed partial class BikeController
{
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

    private static bool Opposes(Vector3 normal, Vector3 forward) => Vector3.Dot(normal, forward) <= -HeadOnCosine;

    /// <summary>Traffic counts as a wall; things that can be pushed aside do not.</summary>
    private static bool IsWall(Collider collider, Vector3 normal, Vector3 heading) =>
        collider.Body is not { IsKinematic: false } && normal.Y <= SteepestFloorY && Opposes(normal, heading);

    private bool StopAtWall(Vector3 heading)
    {
        var slow = Speed > 0f && Speed <= _stats.crashEffectSpeed;
        var blocked = slow && (Clock.Time < _wallContactUntil || IsBlockedAhead(heading));
        if (blocked)
            Speed = 0f;
        return blocked;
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
                return true;
        }
        return false;
    }

    private void OnTouch(Contact contact)
    {
        if (IsDown || Stats is null)
            return;
        if (IsWall(contact.Other, contact.Normal, Owner.Forward.Flat.Normalized))
            _wallContactUntil = Clock.Time + WallMemorySeconds;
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
