/*
 * Puts down the plots whose places are fixed by hand: the landmarks, then the named food sellers.
 * Landmarks are added without asking whether the ground is free, so their coordinates and sizes
 * must be chosen not to collide. Sellers go through TryAddBeside, which does ask, and are shifted
 * along the road until they fit. Both end up in the planner's Taken set, so the street rows that
 * come later are built around them.
 */
using static Tavik.Content.Town.Layout.PlotKind;

namespace Tavik.Content.Town.Layout;

internal sealed partial class PlotPlanner
{
    /// <summary>Spread so that, wherever the player is, at least three are within a courier's range.</summary>
    // csharpier-ignore
    private static readonly (string Name, PlotKind Kind, Vector2 Near)[] Sellers =
    [
        ("Warung Nasi Padang", FoodStall, new(-250, 120)),
        ("Bakso Pak Kumis", FoodStall, new(-425, 100)),
        ("Soto Ayam Bu Tini", FoodStall, new(-240, 210)),
        ("Sate Cak Mamat", FoodStall, new(-140, 100)),
        ("Martabak Bang Udin", FoodStall, new(-515, 210)),
        ("Warteg Sederek", FoodStall, new(-335, 390)),
        ("Nasi Goreng Mas Joko", FoodStall, new(-160, 355)),
        ("Pecel Lele Mbak Sri", FoodStall, new(-186, -40)),
        ("Ikan Bakar Pesisir", FoodStall, new(-572, -186)),
        ("Mie Ayam Pelajar", FoodStall, new(118, 120)),
        ("Angkringan Kali Asri", FoodStall, new(140, 380)),
        ("Gudeg Mbah Karto", FoodStall, new(178, -250)),
        ("Es Dawet Ayu", FoodStall, new(-170, -270)),
        ("Warung Kopi Sawit", FoodStall, new(410, -120)),
        ("Jagung Bakar Bukit", FoodStall, new(205, 175)),
        ("Gorengan Yu Jum", FoodStall, new(372, 56)),
    ];

    private void PlaceLandmarks()
    {
        AddAt(PlotKind.Garage, Landmarks.GarageDoor, new(12f, 13f));
        AddAt(Gym, Landmarks.GymDoor, new(18f, 16f));
        AddFacingRoad(Square, new(-335, 125), new(72f, 75.4f));
        AddFacingRoad(Mosque, new(-395, 155), new(50f, 46f));
        AddFacingRoad(Market, new(-335, 35), new(52f, 38f));
        AddFacingRoad(School, new(218, 95), new(92f, 74f), setback: 1.4f);
        AddFacingRoad(FuelStation, new(-62, 125), new(34f, 26f));
        AddFacingRoad(FootballField, new(-285, 5), new(84f, 54f), setback: 1.4f);
        AddFacingRoad(Cemetery, new(-392, -22), new(36f, 30f), setback: 1f);
        AddFacingRoad(WaterTower, new(-425, 275), new(12f, 14f));
        AddFacingRoad(PlantationShed, new(565, -140), new(26f, 18f), setback: 2f);
        AddFacingRoad(Lookout, new(300, 264), new(12f, 10f), setback: 1f);
        AddPaddyHut(Landmarks.RoadsideHut, yaw: 0f);
    }

    private void PlaceSellers()
    {
        foreach (var (name, kind, near) in Sellers)
        {
            var (road, along, offset) = roads.Nearest(near);
            var size = District.SizeOf(kind, _random);
            // Tries 0, -1, 2, -3, 4 and so on to -39 metres along the road, so a seller stays as
            // near its given point as the free ground allows.
            var shifts = Enumerable.Range(0, 40).Select(step => step % 2 == 0 ? step : -step);
            // Any stops at the first shift that succeeds, and that call has already added the
            // plot. Failing here halts the planning, so a seller is not silently lost.
            if (!shifts.Any(shift => TryAddBeside(road, along + shift, Scalar.Sign(offset), kind, size, name)))
                throw new InvalidOperationException($"There is no room for {name} near {near}.");
        }
    }

    /// <summary>
    /// The given place is the middle of the front edge, so the centre lies half the depth behind
    /// it: 6.5 m behind the door for the garage, which is 13 m deep.
    /// </summary>
    private void AddAt(PlotKind kind, Place front, Vector2 size) =>
        Add(
            new(
                kind,
                new(front.Position.XZ - front.Facing * size.Y / 2f, front.Facing, size),
                front.Position.Y,
                _random.Next()
            )
        );

    /// <summary>
    /// The given point only selects the road, the position along it and the side. How far it lies
    /// from the road is ignored, since Beside works that out from the widths, setback and depth.
    /// </summary>
    private void AddFacingRoad(PlotKind kind, Vector2 near, Vector2 size, float setback = 0f)
    {
        var (road, along, offset) = roads.Nearest(near);
        Add(
            new(kind, Beside(road, along, Scalar.Sign(offset), size, setback), LevelBeside(road, along), _random.Next())
        );
    }
}
