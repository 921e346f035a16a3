/*
 * Parks one of each car and bike variant in a row in the studio and takes three sheets of them,
 * with ViewOf framing each cell. The far sheet must come last, because it is made by changing the
 * renderers' detail levels, which are not put back.
 */
using Tavik.Content.Vehicles;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Scenarios.People;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Every kind of vehicle from the front, from the kerb behind, and as it is drawn from afar.</summary>
internal sealed class VehicleSheet : Scenario
{
    private const float Spacing = 30f;

    /// <summary>
    /// Taken by a vehicle's place in the row, so there must be at least as many paints as variants.
    /// </summary>
    private static readonly uint[] Paints = [0xCC1F1A, 0x8C9199, 0xEBEBEB, 0x1F47B3, 0x1F7340, 0xE6731A, 0x1A1A1C];

    public override string Name => "vehicle-sheet";

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        // Park creates objects, so the list is made once; running the query again would park a
        // second set.
        var vehicles = TownTraffic.CarVariants.Concat(TownTraffic.BikeVariants).Select(Park).ToList();
        play.Frames();
        Sheet("front", heading: 38f);
        Sheet("rear", heading: 232f);

        // The coarsest level alone is kept and made to start at distance 0, so it is drawn even
        // close up.
        foreach (var renderer in Stage.All<MeshRenderer>().Where(renderer => renderer.DetailLevels.Length > 0))
            renderer.DetailLevels = [renderer.DetailLevels[^1] with { From = 0f }];
        Sheet("far", heading: 38f);

        void Sheet(string name, float heading) =>
            play.Sheet(name, vehicles.Count, columns: 3, index => ViewOf(vehicles[index], heading), 640, 420);
    }

    private static KendaraanVisual Park(Variant variant, int index)
    {
        var vehicle = variant.Template.Create(Vector3.Right * Spacing * index, Quaternion.Identity);
        // Only vehicles with a rider pose below them have one to apply.
        vehicle.GetBelow<MotorRiderPose>()?.Apply();
        var visual = vehicle.Require<KendaraanVisual>();
        visual.SetColor(Color.Hex(Paints[index]));
        return visual;
    }

    /// <summary>
    /// The framing grows with the vehicle's length but has a floor: a length of 4 gives 3.12, while
    /// 2 would give 1.56 and gets 2.1.
    /// </summary>
    private static Viewpoint ViewOf(KendaraanVisual vehicle, float heading) =>
        Studio.View(
            vehicle.Owner.Position + Vector3.Up * vehicle.Height * 0.5f,
            MathF.Max(2.1f, vehicle.Size.X * 0.78f),
            heading,
            elevation: 12f
        );
}
