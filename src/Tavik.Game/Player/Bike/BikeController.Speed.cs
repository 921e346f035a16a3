/*
 * Works out the signed Speed for each step on the ground, negative meaning backwards. UpdateSpeed
 * first brakes or pedals, then lets slope, drift and water act if the bike is supported, and
 * applies the limits last so that they also catch what a slope has added. RefreshLoadoutStats
 * stands apart from this: it writes the fitted top speed and acceleration into the stats that the
 * steps read.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Bike;

// What pedals, brakes and slopes do to the speed.
public sealed partial class BikeController
{
    /// <summary>For this long after a tap, speed beyond the top speed wears off faster.</summary>
    private const float OverspeedSeconds = 3f;

    private const float RollingBackSpeed = -0.15f;

    /// <summary>Going backwards faster than a creep, whether walked back or rolled down a slope.</summary>
    public bool IsRollingBack => Speed < RollingBackSpeed;

    /// <summary>Gives the player's bike the top speed and acceleration of its saved parts. It never compounds.</summary>
    public void RefreshLoadoutStats()
    {
        if (!IsPlayers || _baseStats is null)
            return;
        if (Owner.GetBelow<SavedLoadoutApplier>(includeInactive: true)?.Catalog is not { } catalog)
            return;
        var fitted = BikeStatCalc.Compute(_baseStats, Loadout.FromSave(catalog).Get);
        // The parts are applied to the base stats, not to the current ones, so calling this again
        // gives the same result. A base value of zero or less is kept, whatever is fitted.
        _stats.maxSpeed = _baseStats.maxSpeed > 0f ? fitted.topSpeed : _baseStats.maxSpeed;
        _stats.acceleration = _baseStats.acceleration > 0f ? fitted.acceleration : _baseStats.acceleration;
    }

    private void UpdateSpeed(float dt, float slopeSine, Handling handling, Drive drive)
    {
        // An active drift needs the rear brake held, so the throttle has to override braking here
        // or no drift could be ridden under power.
        var braking = _input.Brake > 0f && !(_driftActive && _input.Throttle > 0f);
        var rollingLoss = handling.Rolling * drive.CoastFactor;
        if (braking)
            BrakeOrReverse(dt);
        else
            PedalOrCoast(dt, drive, rollingLoss);

        if (IsSupported)
        {
            PullDownSlope(dt, slopeSine, resistance: braking ? _stats.brakeDecel : rollingLoss);
            ScrubInDrift(dt);
            WadeThrough(dt);
        }
        LimitSpeed(dt, handling.Rolling, drive.TopSpeed);
    }

    private void BrakeOrReverse(float dt)
    {
        if (Speed > StandstillSpeed)
        {
            var decel = _driftActive
                ? _stats.driftDecel
                : _stats.brakeDecel * (IsTricking ? _stats.trickBrakeFactor : 1f);
            // Braking ends at exactly zero, and backing can begin in a later step at the earliest.
            Speed = MathF.Max(0f, Speed - dt * decel);
            return;
        }

        // From rest, reverse must be held for the delay first. A bike already rolling back faster
        // than standstill speed obeys at once.
        var asked =
            _input.Reverse > 0f && (Speed < -StandstillSpeed || _input.ReverseHeldTime >= _stats.reverseHoldDelay);
        Speed =
            asked && !IsTricking && !IsTaunting && !IsSwinging
                ? MathF.Max(Speed - dt * _stats.reverseAcceleration, -_stats.maxReverseSpeed)
                : Scalar.MoveTowards(Speed, 0f, dt * _stats.brakeDecel);
    }

    private void PedalOrCoast(float dt, Drive drive, float rollingLoss)
    {
        // A lifted rear wheel cannot drive, so pedalling then counts as coasting.
        var pedalling = (_input.Throttle > 0f || (_sprintStart && _input.PedalDrive)) && _liftPitch <= RearClearPitch;
        if (!pedalling)
            Speed = Scalar.MoveTowards(Speed, 0f, dt * rollingLoss);
        else if (Speed < drive.TopSpeed)
            Speed = MathF.Min(Speed + dt * drive.Acceleration, drive.TopSpeed);
    }

    private void PullDownSlope(float dt, float slopeSine, float resistance)
    {
        // Positive uphill, where it takes speed away, and negative downhill, where it adds. A sine
        // of 0.1 under a gravity of 9.81 with an influence of 1 changes Speed by about 0.98 a
        // second.
        var pull = slopeSine * PhysicsWorld.Gravity.Length() * _stats.slopeInfluence;

        // A bike at rest stays there if its brakes or bearings can hold it, instead of creeping a little every step.
        if (Speed == 0f && MathF.Abs(pull) <= resistance)
            return;
        var climbing = _input.Throttle > 0f && _input.Brake <= 0f && slopeSine > 0f;
        // The slope alone cannot slow a pedalled climb below the minimum, but it does not lift a
        // slower bike up to it either. With a minimum of 2, a Speed of 5 can sink to 2, while a
        // Speed of 1 stays at 1. Without the throttle there is no floor, and the bike may roll
        // back.
        var least = climbing ? MathF.Min(Speed, _stats.minClimbSpeed) : float.NegativeInfinity;
        Speed = MathF.Max(Speed - dt * pull, least);
    }

    private void ScrubInDrift(float dt)
    {
        if (_drift <= 0.05f || Speed <= 0f || _stats.driftSpeedScrub <= 0f)
            return;
        // A slip of 30 degrees gives 0.5, so half of the scrub applies.
        var sideways = MathF.Abs(MathF.Sin(DriftSlipDeg * Scalar.DegToRad));
        Speed = MathF.Max(0f, Speed - dt * _drift * _stats.driftSpeedScrub * sideways);
    }

    private void LimitSpeed(float dt, float rolling, float topSpeed)
    {
        // Speed above cruising wears off gradually, and only the ceiling below cuts it at once.
        // With a maximum of 10, a downhill factor of 1.5 and a boosted top speed of 12, a Speed of
        // 14 decays towards 12, while 20 is cut to 15 straight away.
        var cruising = MathF.Max(_stats.maxSpeed, topSpeed);
        if (Speed > cruising)
        {
            var afterBoost = _stats.mashEnabled && Clock.Time - _lastTapTime < OverspeedSeconds;
            Speed = MathF.Max(cruising, Speed - dt * rolling * (afterBoost ? _stats.mashOverspeedDecelFactor : 1f));
        }

        var fastest = MathF.Max(_stats.maxSpeed * _stats.downhillMaxSpeedFactor, topSpeed);
        Speed = Scalar.Clamp(Speed, -_stats.maxReverseSpeed, fastest);
        if (IsWheelie)
            Speed = MathF.Min(Speed, _stats.maxSpeed * _stats.wheelieMaxSpeedFactor);
    }
}
