using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Traffic;

/// <summary>One pooled vehicle: where it is on its lane, and how it sits on the road there.</summary>
internal sealed partial class Car(Variant variant, KendaraanVisual vis, Body rb)
{
    private const float LongestHeadingLead = 1.6f;
    private const float LostGroundHeight = 3f;
    private const float SlowestSteeredSpeed = 1f;
    private const float Gravity = 9.81f;

    public readonly Variant variant = variant;
    public readonly KendaraanVisual vis = vis;

    /// <summary>A real lane, or its own connector while it crosses a junction.</summary>
    public Lane cur = null!;

    /// <summary>Metres along <see cref="cur"/>.</summary>
    public float s;
    public float speed;
    public float cruise;

    /// <summary>The share of its cruise speed that the bend ahead allows.</summary>
    public float curveF;

    /// <summary>It has reached a dead end, and goes with the next frame.</summary>
    public bool dead;
    public Vector3 pos;
    public Quaternion rot;

    private float _pitch;
    private float _yawRate;
    private float _steer;
    private float _lean;

    public SceneObject Owner => vis.Owner;

    public bool Active => Owner.Active;

    public float Length => vis.Size.X;

    public void Activate(Lane lane, float along, float height, float cruiseSpeed)
    {
        (cur, s, dead) = (lane, along, false);
        ForgetJunction();
        ForgetPassing();
        (cruise, speed, curveF) = (cruiseSpeed, 0.8f * cruiseSpeed, 1f);
        _pitch = _yawRate = _steer = _lean = 0f;
        pos = lane.PointAt(along, out var direction).AtHeight(height);
        rot = Quaternion.Look(direction.AtHeight(0f));
        Owner.SetPose(pos, rot);
        Owner.Active = true;
        rb.Teleport(pos, rot);
    }

    public void Deactivate() => Owner.Active = false;

    /// <summary>Drives on at its speed, from lane to connector to lane. False at a dead end.</summary>
    public bool Advance(LaneNetwork lanes, float dt)
    {
        s += speed * dt;
        PlanJunction(lanes, dt);
        if (s >= cur.Length && !TakeOnwardLane())
            return false;

        var point = cur.PointAt(s, out var direction);
        point = Swerve(point, direction, speed * dt, dt);
        pos = point.AtHeight(FollowGround(point, direction, dt));
        TurnTowards(cur.DirectionAt(s + MathF.Min(0.3f * Length, LongestHeadingLead)), dt);
        rb.MoveTo(pos, rot * Quaternion.Euler(0f, 0f, -LeanIntoBend(dt)));
        return true;
    }

    public void TurnWheels(float dt)
    {
        vis.Roll(dt * speed);
        var angle =
            speed > SlowestSteeredSpeed
                ? MathF.Atan(vis.WheelBase * _yawRate * Scalar.DegToRad / speed) * Scalar.RadToDeg
                : 0f;
        _steer = Scalar.Lerp(_steer, Scalar.Clamp(angle, -vis.SteerMax, vis.SteerMax), Scalar.Damping(14f, dt));
        vis.Steer(_steer);
    }

    /// <summary>Eases its pitch towards the slope between its axles, and gives its new height.</summary>
    private float FollowGround(Vector2 point, Vector2 direction, float dt)
    {
        var (y, halfBase) = (pos.Y, 0.4f * Length);
        var rear = StreetGround.GroundY(point - direction * halfBase, y);
        var front = StreetGround.GroundY(point + direction * halfBase, y);
        if (!(IsNear(rear) && IsNear(front)) && StreetGround.RoadY(point) is { } road)
        {
            _pitch = 0f;
            return road;
        }

        var (rearY, frontY) = (rear ?? y, front ?? y);
        var slope = MathF.Atan2(frontY - rearY, 2f * halfBase) * Scalar.RadToDeg;
        _pitch = Scalar.Lerp(_pitch, -slope, Scalar.Damping(10f, dt));
        return Scalar.Lerp(y, (rearY + frontY) / 2f, Scalar.Damping(14f, dt));

        bool IsNear(float? height) => height is { } found && MathF.Abs(found - y) <= LostGroundHeight;
    }

    /// <summary>Eases towards the lean that balances its turn, and gives it in degrees to the right.</summary>
    private float LeanIntoBend(float dt)
    {
        var balanced = MathF.Atan(speed * _yawRate * Scalar.DegToRad / Gravity) * Scalar.RadToDeg;
        return _lean = Scalar.Lerp(_lean, Scalar.Clamp(balanced, -vis.LeanMax, vis.LeanMax), Scalar.Damping(8f, dt));
    }

    private void TurnTowards(Vector2 heading, float dt)
    {
        var yawBefore = rot.EulerAngles.Y;
        var wanted = Quaternion.Look(heading.AtHeight(0f)) * Quaternion.Euler(_pitch, 0f, 0f);
        rot = Quaternion.Mix(rot, wanted, Scalar.Damping(12f, dt));
        _yawRate = Scalar.Lerp(_yawRate, Scalar.DeltaAngle(yawBefore, rot.EulerAngles.Y) / dt, Scalar.Damping(8f, dt));
    }
}
