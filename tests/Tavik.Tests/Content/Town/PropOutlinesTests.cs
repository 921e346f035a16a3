using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

/// <summary>
/// What a rider comes to rest beside, a parked scooter, a potted plant or a gate's pillar, lies within its collider
/// between a pedal's height and a head's: else a bike stopped against the collider stands inside what is drawn, and the
/// rider's legs pass through it. The town-wide sweep allows a bush its bulge, which lets a handlebar stick out as far.
/// </summary>
public sealed class PropOutlinesTests : EngineTest
{
    private const float LowestMet = 0.3f;
    private const float HighestMet = 1.4f;

    /// <summary>How far a drawn point may stand outside the collider: a tyre's squash against it.</summary>
    private const float Leeway = 0.04f;

    /// <summary>Metres between the heights at which an edge is looked at.</summary>
    private const float EdgeStep = 0.1f;

    /// <summary>Rays come from this far outside the thing.</summary>
    private const float From = 3f;

    private static readonly Vector3[] Sides = [Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back];

    public static TheoryData<string> Things =>
        ["scooter", "pot", "pillar", "railing", "pickets", "counter", "goods", "shop pier"];

    [Theory]
    [MemberData(nameof(Things))]
    public void Is_within_its_collider_wherever_a_rider_could_touch_it(string thing)
    {
        var placed = new Design(thing, new(6f, 6f), 11, Sight.Small, Describe(thing)).Place(
            new("Bangunan"),
            default,
            0f,
            Vector3.One
        );
        Frames(2);
        var (outside, worst, at) = (0, 0f, Vector3.Zero);
        foreach (var renderer in placed.AllBelow<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            foreach (var point in Met(mesh, renderer.Materials))
            {
                var gap = Gap(point);
                if (gap <= Leeway)
                    continue;
                outside++;
                if (gap > worst)
                    (worst, at) = (gap, point);
            }
        }
        Assert.True(outside == 0, $"{outside} points of the {thing} stand out of its collider, {worst:0.00} m at {at}");
    }

    /// <summary>
    /// The leaves of a potted plant count: it is a rider's knee, not a wheel, that meets them. A cut-out card is clear
    /// at its corners, so its points are taken as far from the thing's upright middle as the leaves fill it.
    /// </summary>
    private static IEnumerable<Vector3> Met(Mesh mesh, Material[] materials)
    {
        for (var part = 0; part < mesh.SubMeshes.Length; part++)
        {
            var material = materials[Math.Min(part, materials.Length - 1)];
            if (material.Blending == Blending.Alpha)
                continue;
            var (fill, indexes) = (material.Blending == Blending.Cutout ? Plants.LeafFill : 1f, mesh.SubMeshes[part]);
            for (var corner = 0; corner < indexes.Length; corner++)
            {
                var from = mesh.Positions[indexes[corner]];
                var to = mesh.Positions[indexes[corner - corner % 3 + (corner + 1) % 3]];
                foreach (var point in AlongEdge(from, to))
                    yield return point * new Vector3(fill, 1f, fill);
            }
        }
    }

    /// <summary>
    /// A corner within reach, and where an edge crosses the heights in reach: a post drawn from the ground to the eaves
    /// has no corner there.
    /// </summary>
    private static IEnumerable<Vector3> AlongEdge(Vector3 from, Vector3 to)
    {
        if (from.Y is >= LowestMet and <= HighestMet)
            yield return from;
        var (low, high) = (MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y));
        for (var height = LowestMet; height <= HighestMet && high - low > 1e-4f; height += EdgeStep)
        {
            if (height > low && height < high)
                yield return Vector3.Lerp(from, to, (height - from.Y) / (to.Y - from.Y));
        }
    }

    /// <summary>How far outside the collider the point stands: the most by which a ray from outside reaches it unmet.</summary>
    private static float Gap(Vector3 point)
    {
        var gap = 0f;
        foreach (var side in Sides)
        {
            var from = (point + side * From).WithY(point.Y);
            var reach = Casts.Ray(from, -side, 2f * From, out var hit) ? hit.Distance : 2f * From;
            gap = MathF.Max(gap, reach - From);
        }
        return gap;
    }

    private static Action<Site> Describe(string thing) =>
        thing switch
        {
            "scooter" => site => site.Scooter(new(0f, Site.FloorHeight, 0f), 110f),
            "pot" => site => site.Pot(new(0f, Site.FloorHeight, 0f)),
            "pillar" => site => site.Pillar(default, 1.6f, 0.18f, Color.White, Finishes.Brick),
            "pickets" => site => site.Pickets(2.6f, Color.White),
            "counter" => site => site.Counter(new(0f, Site.FloorHeight, 0f), 2.2f, Fittings.FoodCase, Color.White),
            "goods" => site => site.Goods(new(0f, Site.FloorHeight, 0f), Trade.Housewares),
            "shop pier" => site => Shophouses.Pier(site, 0f, 7f, Look.Any(site.Random)),
            _ => site => site.Railing(2.6f, Finishes.Brick, Color.White, Cutouts.Railings[0], Color.White),
        };
}
