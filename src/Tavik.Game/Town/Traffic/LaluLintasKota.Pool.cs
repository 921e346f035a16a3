/*
 * Builds and hands out the pooled vehicles, which are kept in _cars up to PoolLimit. Stocking
 * makes them ahead by each variant's weight; GetFree then takes an inactive one and falls back on
 * Create, which may give null. Only the Active flag marks a car as free, so Deactivate is enough
 * to hand one back.
 */
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Traffic;

// Vehicles are never destroyed, and each is used again only for its own variant.
public sealed partial class LaluLintasKota
{
    /// <summary>Chance puts more than its fair share of a variant on the road at times.</summary>
    private const float StockSurplus = 2f;
    private const float GroundClearance = 0.15f;
    private const float LowestCollider = 0.5f;

    private protected override void Stock(int count)
    {
        var roomy = MathF.Min(count * StockSurplus, PoolLimit);
        Stock(CarVariants, roomy * (1f - _bikeShare));
        Stock(BikeVariants, roomy * _bikeShare);
    }

    private void Stock(Variant[] variants, float count)
    {
        var total = variants.Sum(variant => variant.Weight);
        foreach (var variant in variants)
        {
            // Rounds down: a count of 15 and a weight of 1 in 4 give 3.75, so three are made. A
            // share below one makes none until GetFree asks.
            for (var made = 1; made <= count * variant.Weight / total; made++)
                Create(variant);
        }
    }

    private Car? GetFree(Variant variant)
    {
        foreach (var car in _cars)
        {
            if (!car.Active && car.variant == variant)
                return car;
        }
        return Create(variant);
    }

    private Car? Create(Variant variant)
    {
        if (_cars.Count >= PoolLimit)
            return null;
        var vehicle = variant.Template.CreateAsleep();
        if (vehicle.Get<KendaraanVisual>() is not { } visual)
            return null;

        vehicle.Name += "_" + (_cars.Count + 1);
        if (vehicle.GetBelow<MotorRiderPose>(includeInactive: true) is { } rider)
        {
            Dress(rider.Owner);
            rider.Apply();
        }

        var body = vehicle.GetOrAdd<Body>();
        // Advance places it through MoveTo, so forces must not move it.
        body.IsKinematic = true;
        if (vehicle.GetBelow<Collider>() is null)
            vehicle.Add(BoxAround(visual));

        vehicle.Active = false;
        vehicle.SetParent(Owner);
        _cars.Add(new(variant, visual, body));
        return _cars[^1];
    }

    private static BoxCollider BoxAround(KendaraanVisual visual)
    {
        // The box spans from the clearance to the visual's top: 1.4 m gives 1.25 m, centred at
        // 0.775 m.
        var height = MathF.Max(visual.Height - GroundClearance, LowestCollider);
        return new()
        {
            Center = Vector3.Up * (GroundClearance + height / 2f),
            Size = new(visual.Size.Y, height, visual.Size.X),
        };
    }
}
