/*
 * Casts a ray down from each ground probe and turns the hits into a contact count, a shared normal
 * and a tyre gap. ProbeGround fills these fields, and RideOnGround reads them to turn Speed,
 * steering and tricks into the body's rotation and velocity. Within that step the order matters:
 * Speed is settled first, then walls, then steering, then the pose, and the velocity last. A
 * supported bike is driven along the ground plane, while one hanging over an edge is driven level
 * and left to fall.
 */
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Bike;

// Feeling for the ground, and moving the body over it.
public sealed partial class BikeController
{
    /// <summary>The share of the air under the tyres that is closed in each step.</summary>
    private const float SettleShare = 0.5f;

    private Vector3 _groundNormal = Vector3.Up;
    private int _hitCount;
    private bool _frontHit;
    private bool _rearHit;
    /// <summary>
    /// Only a ray that hits gives this a finite value, and ForgetGround leaves it alone.
    /// </summary>
    private float _tyreClearance;
    private float _lastGroundedTime = Never;

    public bool IsGrounded => _hitCount > 0;

    /// <summary>Along the bike, positive uphill; 0 without full support.</summary>
    public float SlopeDegrees { get; private set; }

    private bool IsOnOneWheel => IsWheelie || IsTricking;

    /// <summary>False on an edge, where one wheel hangs over nothing.</summary>
    private bool IsSupported => _hitCount >= _groundProbes.Length || IsOnOneWheel;

    private void ForgetGround() => (_hitCount, _frontHit, _rearHit, _groundNormal) = (0, false, false, Vector3.Up);

    private void ProbeGround()
    {
        ForgetGround();
        var normals = Vector3.Zero;
        _tyreClearance = float.PositiveInfinity;
        foreach (var probe in _groundProbes)
        {
            if (!Casts.Ray(probe.Position, Vector3.Down, _stats.groundRayLength, out var hit))
                continue;
            _hitCount++;
            // A probe that is not the front wheel's counts as the rear.
            _frontHit |= probe == FrontWheelPoint;
            _rearHit |= probe != FrontWheelPoint;
            normals += hit.Normal;
            // The last hit wins, and FeelForWater tests this one point.
            _groundPoint = hit.Point;
            // The ray runs straight down, so the normal's Y turns its length into the distance
            // square to the surface. With a wheel radius of 0.35, a hit at 0.5 on a 30 degree
            // slope gives 0.5 * 0.866 - 0.35 = 0.083. A negative result means the tyre is pressed
            // in.
            _tyreClearance = MathF.Min(_tyreClearance, hit.Distance * hit.Normal.Y - _stats.wheelRadius);
        }
        if (IsGrounded)
            (_groundNormal, _lastGroundedTime) = (normals.Normalized, Clock.Time);
        FeelForWater();
    }

    private void RideOnGround(float dt, Attitude attitude, Handling handling, Drive drive)
    {
        TouchDown();
        // The height of a unit vector along the ground is the sine of the slope, so 0.5 means 30
        // degrees uphill.
        var slopeSine = IsSupported ? AlongGround(attitude.Heading).Y : 0f;
        var slope = MathF.Asin(Scalar.Clamp(slopeSine, -1f, 1f));
        SlopeDegrees = slope * Scalar.RadToDeg;
        _airTime = IsSupported ? 0f : _airTime + dt;
        if (IsSupported && !IsOnOneWheel)
            FollowBody(attitude);
        else
            _rb.AngularVelocity = Vector3.Zero;

        UpdateSpeed(dt, slopeSine, handling, drive);
        var blocked = StopAtWall(attitude.Heading);
        if (!IsSupported)
            RollOffEdge();

        // Steer overwrites the direction of travel. The old one is kept because sideways slide is
        // measured against it; against the new one, part of the forward motion would count as
        // slide.
        var earlierTravel = TravelOr(attitude.Heading);
        var turn = Steer(dt, attitude.Heading, handling.YawRate);
        Pose(dt, attitude, turn, slope);

        // With a grip of 10 and a step of 0.02 s, 0.8 of the slide survives. The floor of zero
        // stops a long step from reversing it.
        var slideKept = blocked ? 0f : MathF.Max(0f, 1f - dt * handling.Grip);
        if (IsSupported)
            DriveAlongGround(dt, earlierTravel, slideKept);
        else
            DriveOverEdge(earlierTravel, slideKept);
    }

    private Vector3 AlongGround(Vector3 direction) => direction.OnPlane(_groundNormal).Normalized;

    /// <summary>On two wheels the ground sets the pitch, and whatever slows the body slows the model too.</summary>
    private void FollowBody(Attitude attitude)
    {
        _groundPitch = attitude.Pitch;
        _rb.AngularVelocity = _rb.AngularVelocity.Along(attitude.Right);
        var actual = Vector3.Dot(_rb.Velocity, AlongGround(TravelOr(attitude.Heading)));
        // Speed may lie anywhere from zero to the body's actual speed, widened by the slack at
        // both ends. With an actual speed of 3 and a slack of 1 the range is -1 to 4, so a Speed
        // of 8 drops to 4.
        Speed = Scalar.Clamp(
            Speed,
            MathF.Min(actual, 0f) - _stats.impactSlack,
            MathF.Max(actual, 0f) + _stats.impactSlack
        );
    }

    private void RollOffEdge()
    {
        // Only a bike heading for its unsupported end, or at rest, is pushed; one moving back onto
        // the ground keeps its speed.
        if (_rearHit && !_frontHit && Speed >= 0f)
            Speed = MathF.Max(Speed, _stats.edgePushSpeed);
        else if (_frontHit && !_rearHit && Speed <= 0f)
            Speed = MathF.Min(Speed, -_stats.edgePushSpeed);
    }

    private void Pose(float dt, Attitude attitude, Quaternion turn, float slope)
    {
        var (position, tilt) = (_rb.Position, Quaternion.Identity);
        if (IsWheelie)
        {
            // Half as fast again as the quicker wheelie rate, so the body can keep up with the
            // pitch it is given.
            var rate = MathF.Max(_stats.wheelieRaiseRate, _stats.wheelieLowerRate) * 1.5f;
            tilt = PitchToward(attitude, slope + _wheeliePitch, dt * rate);
            position = Around(RearWheelPoint!, tilt);
        }
        else if (IsTricking)
        {
            var rate = (MathF.Max(_stats.trickRaiseRate, 3f) + _stats.trickDropAccel / 2f) * 2f;
            tilt = PitchToward(attitude, slope - _liftPitch, dt * rate);
            position = Around(FrontWheelPoint!, turn * tilt);
        }
        else if (!IsSupported)
        {
            tilt = LevelPitch(attitude, dt);
            position = Around((_frontHit ? FrontWheelPoint : RearWheelPoint)!, tilt);
        }
        _rb.MoveTo(position, LevelRoll(turn * tilt * _rb.Rotation, dt));

        // Swings the body about an axle, so that the wheel on the ground stays where it is.
        Vector3 Around(SceneObject axle, Quaternion swing) => axle.Position + swing * (_rb.Position - axle.Position);
    }

    private void DriveAlongGround(float dt, Vector3 earlierTravel, float slideKept)
    {
        var slide = _rb.Velocity.OnPlane(AlongGround(earlierTravel)).OnPlane(_groundNormal);
        // AlongGround returns a unit vector, so the length of the wall slide is multiplied back
        // in: a length of 0.6 leaves 60 percent of the speed.
        var travel =
            _slideAlong == Vector3.Zero ? AlongGround(_travelFlat) : AlongGround(_slideAlong) * _slideAlong.Length();
        var velocity = CapSlide(slide * slideKept) + travel * Speed;
        _rb.Velocity = _stats.maxLateralSpeed > 0f ? velocity.ClampLength(MathF.Abs(Speed) * 1.08f + 0.3f) : velocity;

        // The tyres hold the bike on a slope, whose pull is in the speed already. The rays find the ground before
        // the tyres do, and the velocity just written has no fall left in it, so the last gap is closed by hand.
        var weight = PhysicsWorld.Gravity + Vector3.Down * _stats.extraGravity;
        // An acceleration held for one step moves the body by itself times dt squared, hence the
        // division. A gap of 0.04 at a step of 0.02 s asks for 50, which closes 0.02. Tyres
        // already pressed in add nothing.
        var settling = MathF.Max(_tyreClearance, 0f) * SettleShare / (dt * dt);
        _rb.Accelerate(-weight.OnPlane(_groundNormal) - _groundNormal * settling);
    }

    private void DriveOverEdge(Vector3 earlierTravel, float slideKept)
    {
        var slide = _rb.Velocity.Flat.OnPlane(earlierTravel);
        var travel = _slideAlong == Vector3.Zero ? _travelFlat : _slideAlong;
        // The vertical speed is kept, so gravity can take the bike down off the edge.
        _rb.Velocity = (CapSlide(slide * slideKept) + travel * Speed).WithY(_rb.Velocity.Y);
    }

    private Vector3 CapSlide(Vector3 slide) =>
        _stats.maxLateralSpeed > 0f ? slide.ClampLength(_stats.maxLateralSpeed) : slide;
}
