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

    /// <summary>
    /// Metres from the middle of a person within which no vehicle's front ever comes, however late they stepped out:
    /// it stops dead short of them rather than drive through.
    /// </summary>
    private const float PersonRadius = 0.45f;

    /// <summary>Metres behind its rear that the player has to be before a vehicle that went round steers back.</summary>
    private const float PassedBy = 1.5f;

    /// <summary>What a passing vehicle leaves between its side and the player, in metres.</summary>
    private const float PassingRoom = 0.6f;

    private readonly float _accel = 2.5f;
    private readonly float _brake = 6f;
    private readonly float _followGap = 4f;
    private readonly float _curveSlowAngle = 12f;

    protected override void PhysicsStep(float dt)
    {
        // On foot the player is in two places: the parked bike and the walker are both spared.
        var bike = BikeController.Player?.Owner;
        var avatar = bike?.Get<BikeDismount>()?.Avatar;
        var onFoot = avatar is not null && avatar != bike;
        var (bikeShape, walkerShape) = (Footprint.OfBike(bike), Footprint.OfPerson(onFoot ? avatar : null));
        foreach (var car in _cars)
        {
            if (car.Active && !car.dead)
            {
                var (parked, walker) = (Seen(car, bikeShape), Seen(car, walkerShape));

                // It steers by the nearer of the two, yet stops short of either.
                var way = PlayerWay.Nearer(parked, walker) with
                {
                    ContactGap = MathF.Min(parked.ContactGap, walker.ContactGap),
                };
                car.dead = !Step(car, way, dt);
            }
        }
    }

    /// <summary>
    /// Where the player stands as the vehicle sees it: x to its right, z ahead of its middle; the metres that it can
    /// drive before it comes too near, and before it touches; and how far the player reaches across its way.
    /// </summary>
    private readonly record struct PlayerWay(Vector3 Seen, float Gap, float ContactGap, float Across)
    {
        /// <summary>
        /// Nobody there, seen as far behind: a vehicle that went round the ridden bike, with no walker beside it, took
        /// the nobody for someone still abreast of it and never steered back into its lane.
        /// </summary>
        public static readonly PlayerWay None = new(Vector3.Back * OpenRoad, OpenRoad, OpenRoad, PersonRadius);

        public static PlayerWay Nearer(PlayerWay a, PlayerWay b) =>
            a.Gap < b.Gap || (a.Gap == b.Gap && a.Seen.LengthSquared() <= b.Seen.LengthSquared()) ? a : b;
    }

    private static PlayerWay Seen(Car car, in Footprint player)
    {
        if (!player.IsThere)
            return PlayerWay.None;
        var offset = player.Middle - car.pos;
        var seen = car.rot.Inverted * offset;
        var across = player.AcrossOf(car);
        if (seen.Z < 0f || seen.Z > PlayerRange || MathF.Abs(offset.Y) > PlayerHeadroom)
            return PlayerWay.None with { Seen = seen, Across = across };

        // A vehicle going round the player judges by the line that it is steering for.
        var halfWidth = car.vis.Size.Y / 2f;
        var isInTheWay = MathF.Abs(seen.X - car.ShiftToCome) <= halfWidth + PlayerSideRoom;
        var front = seen.Z - car.Length / 2f;
        var nearing = player.RunBefore(car, player.NearingRoom, true);
        var gap = MathF.Min(isInTheWay ? front - PlayerHalfLength : OpenRoad, nearing);

        // On its line, a body that comes nowhere near the player with room to spare touches nothing either.
        var touching = nearing == OpenRoad && car.IsOnItsLine ? OpenRoad : player.RunBefore(car, 0f, false);
        return new(seen, gap, touching, across);
    }

    /// <summary>False at a dead end.</summary>
    private bool Step(Car car, PlayerWay player, float dt)
    {
        car.curveF = Scalar.Lerp(car.curveF, BendFactor(car), Scalar.Damping(3f, dt));
        var ahead = GapAhead(car);
        var wanted = MathF.Min(car.cruise * car.curveF, SafeSpeed(MathF.Min(ahead, player.Gap)));
        if (car.IsPassing)
            wanted = MathF.Min(wanted, Car.PassingSpeed);
        car.speed = Scalar.MoveTowards(car.speed, wanted, (wanted > car.speed ? _accel : _brake) * dt);
        if (dt > 0f)
            car.speed = MathF.Min(car.speed, MathF.Max(0f, player.ContactGap) / dt);

        var clearAside =
            player.Seen.X + car.vis.Size.Y / 2f + player.Across - PersonRadius + PlayerSideRoom + PassingRoom;
        var passed = player.Seen.Z < -car.Length / 2f - PassedBy || player.Seen.Z > PlayerRange;
        car.WaitOrPass(player.Gap < ahead, clearAside, passed, dt);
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
