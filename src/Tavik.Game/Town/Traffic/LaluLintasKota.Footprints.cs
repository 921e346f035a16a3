namespace Tavik.Game.Town.Traffic;

// What a vehicle spares of the player, judged along the way that it is about to drive rather than straight ahead.
public sealed partial class LaluLintasKota
{
    /// <summary>Metres between the places along its way at which a vehicle's body is tried against the player.</summary>
    private const float RunStep = 0.5f;

    /// <summary>Halvings of the last step, which find the place to a few centimetres.</summary>
    private const int RunRefinements = 4;

    /// <summary>Metres from a bike's middle to the middle of either wheel's round end.</summary>
    private const float BikeHalfSpine = 0.63f;

    /// <summary>
    /// Metres from a bike's spine to the end of either grip; with <see cref="BikeHalfSpine"/> the bike reaches 0.95 m
    /// from its middle to either tyre, twice as far as a person.
    /// </summary>
    private const float BikeHalfWidth = 0.32f;

    /// <summary>
    /// The ground the player takes up: a round for a person, a bike's length with rounded ends for the bike. Vehicles
    /// that judged a bike left slewed across the lane by a person's breadth ran its wheels in under their fronts.
    /// </summary>
    private readonly record struct Footprint(bool IsThere, Vector3 Middle, Vector2 HalfSpine, float Radius)
    {
        /// <summary>Circles along the spine, close enough that no corner slips between them.</summary>
        private const int Samples = 5;

        public static Footprint OfPerson(SceneObject? person) =>
            person is null ? default : new(true, person.Position, Vector2.Zero, PersonRadius);

        public static Footprint OfBike(SceneObject? bike) =>
            bike is null
                ? default
                : new(true, bike.Position, bike.Forward.XZ.Normalized * BikeHalfSpine, BikeHalfWidth);

        /// <summary>
        /// What a vehicle looking along its way keeps between its side and this ground before it holds back: a person is
        /// in its way while his middle is within <see cref="PlayerSideRoom"/> of its side, as he is straight ahead, so
        /// that one at the edge of the lane is passed; a bike is spared that much room round its whole length.
        /// </summary>
        public float NearingRoom => HalfSpine == Vector2.Zero ? PlayerSideRoom - Radius : PlayerSideRoom;

        /// <summary>Metres that it reaches from its middle across the vehicle's way.</summary>
        public float AcrossOf(Car car)
        {
            var right = (car.rot * Vector3.Right).XZ;
            return MathF.Max(PersonRadius, MathF.Abs(Vector2.Dot(HalfSpine, right)) + Radius);
        }

        /// <summary>
        /// Metres that the vehicle can drive on along its way before its body, widened by <paramref name="sideRoom"/>
        /// on either side, takes in any of this ground; <see cref="OpenRoad"/> when it never does within braking range.
        /// </summary>
        public float RunBefore(Car car, float sideRoom, bool onPlannedLine)
        {
            var reach = Vector2.Distance(car.pos.XZ, Middle.XZ);
            if (!IsThere || reach > BrakingRange + car.Length || MathF.Abs(Middle.Y - car.pos.Y) > PlayerHeadroom)
                return OpenRoad;
            // Its middle moves no further than it drives, so nothing is met before it has come this near.
            var bodyReach = new Vector2(car.vis.Size.Y / 2f + sideRoom, car.Length / 2f).Length();
            var nearest = reach - bodyReach - HalfSpine.Length() - Radius;
            var first = MathF.Floor(MathF.Max(0f, nearest) / RunStep) * RunStep;
            var farthest = MathF.Min(BrakingRange, reach + car.Length);
            for (var ahead = first; ahead <= farthest; ahead += RunStep)
            {
                if (!IsMetBy(car, ahead, sideRoom, onPlannedLine))
                    continue;
                if (ahead == 0f)
                    return 0f;
                var (clear, met) = (MathF.Max(0f, ahead - RunStep), ahead);
                for (var i = 0; i < RunRefinements; i++)
                {
                    var half = (clear + met) / 2f;
                    (clear, met) = IsMetBy(car, half, sideRoom, onPlannedLine) ? (clear, half) : (half, met);
                }
                return clear;
            }
            return OpenRoad;
        }

        private bool IsMetBy(Car car, float ahead, float sideRoom, bool onPlannedLine)
        {
            var middle = car.PointAhead(ahead, onPlannedLine, out var direction);
            var right = new Vector2(direction.Y, -direction.X);
            var (halfWidth, halfLength) = (car.vis.Size.Y / 2f + sideRoom, car.Length / 2f);
            for (var i = 0; i < Samples; i++)
            {
                var offset = Middle.XZ + HalfSpine * (2f * i / (Samples - 1) - 1f) - middle;
                var outside = new Vector2(
                    MathF.Max(0f, MathF.Abs(Vector2.Dot(offset, right)) - halfWidth),
                    MathF.Max(0f, MathF.Abs(Vector2.Dot(offset, direction)) - halfLength)
                );
                if (outside.LengthSquared() < Radius * Radius)
                    return true;
            }
            return false;
        }
    }
}
