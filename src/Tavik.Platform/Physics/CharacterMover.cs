using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>
/// An upright capsule that is moved by hand: it slides along walls, climbs steps and gentle slopes, has no gravity of
/// its own and pushes nothing. Writing its object's position places it without a sweep.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    private const float Skin = 0.003f;
    private const float LeastMotion = 1e-5f;
    private const int MaxSlides = 4;

    /// <summary>How far past an edge the ground is felt for, to tell a step from a steep slope.</summary>
    private const float LedgeDepth = 0.02f;

    private readonly List<Solid> _obstacles = [];
    private Capsule _start;

    public float StepHeight { get; init; } = 0.3f;

    /// <summary>The steepest ground that it walks up and stands on, in degrees.</summary>
    public float SlopeLimit { get; init; } = 45f;

    /// <summary>Whether the last move ended on ground. A move of no length leaves it as it was.</summary>
    public bool IsGrounded { get; private set; }

    private float LeastGroundNormalY => MathF.Cos(SlopeLimit * Scalar.DegToRad) - 1e-3f;

    public void Move(Vector3 motion)
    {
        if (!IsRunning || motion.Length() < LeastMotion)
            return;
        _start = Shape;
        var reach = motion.Length() * 2f + StepHeight + _start.Radius;
        PhysicsWorld.Colliders.CollectObstacles(this, _start.Bounds.Padded(reach), _obstacles);

        var offset = Walk(PushOut(), motion.Flat);
        Owner.Position += motion.Y > 0f ? Rise(offset, motion.Y) : Descend(offset, motion);
    }

    private Vector3 PushOut()
    {
        var offset = Vector3.Zero;
        for (var pass = 0; pass < MaxSlides; pass++)
        {
            var deepest = default(Gap);
            foreach (var obstacle in _obstacles)
            {
                if (obstacle.GapTo(_start.Moved(offset)) is var gap && gap.Distance < deepest.Distance)
                    deepest = gap;
            }
            if (deepest.Distance == 0f)
                break;
            offset += deepest.Normal * (Skin - deepest.Distance);
        }
        return offset;
    }

    private Vector3 Walk(Vector3 from, Vector3 stride)
    {
        var walked = Slide(from, stride, out var blocked);
        if (!blocked || !IsGrounded)
            return walked;

        var lifted = from;
        Advance(ref lifted, Vector3.Up * StepHeight, out _, out _);
        var stepped = Slide(lifted, stride, out _);
        if (!Advance(ref stepped, Vector3.Down * (lifted.Y - from.Y + Skin), out _, out var ground))
            return walked;
        var stepTop = _start.Bounds.Min.Y + from.Y + StepHeight;
        var getsFurther = Vector3.Dot(stepped - walked, stride.Normalized) > LeastMotion;
        return getsFurther && ground.Point.Y <= stepTop && IsFooting(ground) ? stepped : walked;
    }

    private Vector3 Slide(Vector3 at, Vector3 stride, out bool blocked)
    {
        blocked = false;
        var wanted = stride;
        for (var i = 0; i < MaxSlides && Advance(ref at, stride, out stride, out var gap); i++)
        {
            if (gap.Normal.Y >= LeastGroundNormalY)
            {
                // Rising to the slope rather than sliding along it keeps the heading and the pace on the plan.
                stride.Y -= Vector3.Dot(stride, gap.Normal) / gap.Normal.Y;
                continue;
            }
            blocked = true;
            stride = stride.Flat.OnPlane(gap.Normal.Flat);
            if (Vector3.Dot(stride, wanted) <= 0f)
                break;
        }
        return at;
    }

    private Vector3 Rise(Vector3 at, float height)
    {
        IsGrounded = false;
        if (Advance(ref at, Vector3.Up * height, out var rest, out var ceiling))
            Advance(ref at, rest.OnPlane(ceiling.Normal), out _, out _);
        return at;
    }

    private Vector3 Descend(Vector3 at, Vector3 motion)
    {
        // On foot it follows any ground that it could have walked up, however fast it goes.
        var cling = IsGrounded ? motion.Flat.Length() * MathF.Tan(SlopeLimit * Scalar.DegToRad) : 0f;
        var landed = at;
        var drop = Vector3.Down * (cling - motion.Y + Skin * 2f);
        IsGrounded = Advance(ref landed, drop, out _, out var ground) && IsFooting(ground);
        if (IsGrounded)
            return landed;

        var fall = Vector3.Up * motion.Y;
        for (var i = 0; i < MaxSlides && !IsGrounded && Advance(ref at, fall, out fall, out ground); i++)
            (IsGrounded, fall) = (IsFooting(ground), fall.OnPlane(ground.Normal));
        return at;
    }

    /// <summary>Goes as far as it can, and tells whether something was in the way.</summary>
    private bool Advance(ref Vector3 at, Vector3 motion, out Vector3 rest, out Gap obstacle)
    {
        var stopped = _obstacles.FirstInTheWay(_start.Moved(at), motion, out var share, out obstacle);
        var closing = MathF.Max(-Vector3.Dot(motion, obstacle.Normal), LeastMotion);
        share = stopped ? MathF.Max(0f, share - Skin / closing) : 1f;
        at += motion * share;
        rest = motion * (1f - share);
        return stopped;
    }

    private bool IsFooting(in Gap touch)
    {
        if (touch.Normal.Y >= LeastGroundNormalY)
            return true;
        if (touch.OnFace || touch.Normal.Y <= 0f)
            return false;

        // The round bottom meets the edge of a step at a steep angle; what counts is the tread behind the edge.
        var above = touch.Point + (Vector3.Up * 2f - touch.Normal.Flat.Normalized) * LedgeDepth;
        return _obstacles.FirstInTheWay(Capsule.Ball(above, Skin), Vector3.Down * LedgeDepth * 4f, out _, out var tread)
            && tread.Normal.Y >= LeastGroundNormalY;
    }
}
