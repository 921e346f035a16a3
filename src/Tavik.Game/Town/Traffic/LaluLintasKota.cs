/*
 * Fills lanes parsed from text with pooled vehicles, at the calls of StreetLife. Wake runs Parse,
 * which sets the _lanes that later work relies on. Each Frame runs Tend first, whose count of kept
 * cars decides whether SpawnAt is then offered points. SpawnAt draws a variant and a speed to suit
 * the lane's type and activates a car from the pool.
 */
namespace Tavik.Game.Town.Traffic;

/// <summary>The town's traffic: cars, buses and motorbikes that drive the lanes near the camera.</summary>
/// <param name="lanes">One <see cref="Lane"/> a line.</param>
public sealed partial class LaluLintasKota(string? lanes)
    : StreetLife(
        new(SpawnMin: 45f, SpawnMax: 150f, FrontSpawnMin: 100f, DespawnRadius: 175f, DespawnBehind: 70f),
        spawnInterval: 0.4f,
        vehicles: true
    )
{
    private const float BikeSpeedFactor = 1.1f;

    private static readonly Color[] Palette =
    [
        new(0.8f, 0.12f, 0.1f),
        new(0.12f, 0.28f, 0.7f),
        new(0.92f, 0.92f, 0.92f),
        new(0.1f, 0.1f, 0.11f),
        new(0.85f, 0.75f, 0.12f),
        new(0.55f, 0.57f, 0.6f),
        new(0.12f, 0.45f, 0.25f),
        new(0.9f, 0.45f, 0.1f),
    ];

    private readonly float _bikeShare = 0.4f;
    private readonly float _spawnClearance = 14f;
    private readonly Vector2 _speedRaya = new(12f, 16f);
    private readonly Vector2 _speedKota = new(8f, 11f);
    private readonly Vector2 _speedLingkungan = new(5.5f, 8f);
    private readonly List<Car> _cars = new(PoolLimit);
    private LaneNetwork _lanes = null!;

    public Variant[] CarVariants { get; init; } = [];

    internal IReadOnlyList<Lane> Lanes => _lanes.All;

    public Variant[] BikeVariants { get; init; } = [];

    private protected override IEnumerable<Way> Parse() => (_lanes = new(lanes)).All;

    private protected override void Tend(float dt)
    {
        foreach (var car in _cars)
        {
            // Keep counts a car in as it approves it, so it is asked last: a dead car takes up no
            // place in the target.
            if (car.Active && !car.dead && Keep(car.Owner))
                car.TurnWheels(dt);
            else if (car.Active)
                car.Deactivate();
        }
    }

    private protected override bool SpawnAt(SpawnPoint point)
    {
        if (Occupied(point.Point, _spawnClearance) || StreetGround.RoadY(point.Point) is not { } height)
            return false;
        // The cast holds because Parse yields nothing but lanes.
        var (lane, bike) = ((Lane)point.Way, Dice.Value < _bikeShare);
        if (PickVariant(bike ? BikeVariants : CarVariants, lane.type) is not { } variant)
            return false;

        // With no car to be had this still returns true, which ends the search until the next
        // spawn interval.
        if (GetFree(variant) is { } car)
        {
            var cruise = DrawCruiseSpeed(lane.type) * (bike ? BikeSpeedFactor : 1f) * variant.SpeedFactor;
            car.vis.SetColor(Dice.Pick(Palette));
            car.Activate(lane, point.Along, height, cruise);
        }
        return true;
    }

    private static Variant? PickVariant(Variant[] variants, int laneType)
    {
        var total = 0f;
        foreach (var variant in variants)
            total += ChanceOf(variant);

        var left = Dice.Value * total;
        foreach (var variant in variants)
        {
            // Weights 1 and 3 with a draw of 0.5 leave 2, then 1, then -2: the second is picked. A
            // barred variant is passed over even when the draw is 0.
            if (ChanceOf(variant) > 0f && (left -= variant.Weight) <= 0f)
                return variant;
        }
        return null;

        float ChanceOf(Variant variant) => variant.MainRoadOnly && laneType != Lane.MainRoad ? 0f : variant.Weight;
    }

    private float DrawCruiseSpeed(int laneType)
    {
        var range = laneType switch
        {
            Lane.MainRoad => _speedRaya,
            Lane.CityStreet => _speedKota,
            _ => _speedLingkungan,
        };
        return Dice.Range(range.X, range.Y);
    }

    /// <summary>
    /// Measured on the ground plane, so a car on a bridge also blocks the road beneath.
    /// </summary>
    private bool Occupied(Vector2 point, float radius)
    {
        foreach (var car in _cars)
        {
            if (car.Active && Vector2.Distance(car.pos.XZ, point) < radius)
                return true;
        }
        return false;
    }
}
