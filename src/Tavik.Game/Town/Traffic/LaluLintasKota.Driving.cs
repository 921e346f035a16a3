using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;

namespace Tavik.Game.Town.Traffic;

// How fast each vehicle drives.
public sealed partial class LaluLintasKota
{
    private const float OpenRoad = 999f;
    private const float BrakingRange = 40f;
    private const float BrakingCaution = 0.8f;
    private const float BendLookAhead = 8f;
    private const float SharpBend = 60f;
    private const float SharpBendFactor = 0.45f;
    private const float SeenOverlap = 1f;
    private const float PlayerRange = 45f;
    private const float PlayerHalfLength = 1f;
    private const float PlayerSideRoom = 0.9f;
    private const float PlayerHeadroom = 2.5f;

    private readonly float _accel = 2.5f;
    private readonly float _brake = 6f;
    private readonly float _followGap = 4f;
    private readonly float _curveSlowAngle = 12f;

    protected override void PhysicsStep(float dt)
    {
        // On foot the player is in two places: the parked bike and the walker are both spared.
        var bike = BikeController.Player?.Owner;
        var avatar = bike?.Get<BikeDismount>()?.Avatar;
        foreach (var car in _cars)
        {
            if (car.Active && !car.dead)
                car.dead = !Step(car, MathF.Min(PlayerGap(car, bike), PlayerGap(car, avatar)), dt);
        }
    }

    private static float PlayerGap(Car car, SceneObject? player)
    {
        if (player is null)
            return OpenRoad;
        var offset = player.Position - car.pos;
        var seen = car.rot.Inverted * offset;
        var isInTheWay =
            seen.Z is >= 0f and <= PlayerRange
            && MathF.Abs(seen.X) <= car.vis.Size.Y / 2f + PlayerSideRoom
            && MathF.Abs(offset.Y) <= PlayerHeadroom;
        return isInTheWay ? seen.Z - car.Length / 2f - PlayerHalfLength : OpenRoad;
    }

    /// <summary>False at a dead end.</summary>
    private bool Step(Car car, float playerGap, float dt)
    {
        car.curveF = Scalar.Lerp(car.curveF, BendFactor(car), Scalar.Damping(3f, dt));
        var wanted = MathF.Min(car.cruise * car.curveF, SafeSpeed(MathF.Min(GapAhead(car), playerGap)));
        car.speed = Scalar.MoveTowards(car.speed, wanted, (wanted > car.speed ? _accel : _brake) * dt);
        return car.Advance(_lanes, dt);
    }

    private float BendFactor(Car car)
    {
        var bend = Lane.Turn(car.cur.DirectionAt(car.s), car.cur.DirectionAt(car.s + BendLookAhead));
        return Scalar.Lerp(1f, SharpBendFactor, Scalar.InverseLerp(_curveSlowAngle, SharpBend, bend));
    }

    private float SafeSpeed(float gap) =>
        gap < BrakingRange
            ? BrakingCaution * MathF.Sqrt(2f * _brake * MathF.Max(0f, gap - _followGap))
            : float.PositiveInfinity;

    /// <summary>From its front bumper to the nearest rear one on its way, or to a junction where it has to wait.</summary>
    private float GapAhead(Car car)
    {
        var nearest = OpenRoad;
        foreach (var other in _cars)
        {
            if (other == car || !other.Active)
                continue;
            if (car.DistanceTo(other) - (car.Length + other.Length) / 2f is { } gap and >= -SeenOverlap)
                nearest = MathF.Min(nearest, gap);

            // It pulls right up to the junction, with none of the gap that it would leave to a vehicle.
            if (car.GivesWayTo(other))
                nearest = MathF.Min(nearest, car.ToJunction - car.Length / 2f + _followGap);
        }
        return nearest;
    }
}
