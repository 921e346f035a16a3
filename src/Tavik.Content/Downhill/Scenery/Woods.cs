using Tavik.Content.Town;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Ground;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Vegetation;

namespace Tavik.Content.Downhill;

/// <summary>Plants the mountainside: modelled plants along the trail, and pictures of trees behind them.</summary>
internal static class Woods
{
    private const float ModelledReach = 30f;

    /// <summary>Nothing hard stands within this of the trail's edge.</summary>
    private const float Verge = 3.6f;

    /// <summary>How far from the trail's edge the tents, hoardings and crowds of the start and the finish reach.</summary>
    private const float ClearOfTheRaceDay = 11f;

    /// <summary>The inside of a bend is kept this much clearer, so that its exit can be seen.</summary>
    private const float BendClearing = 7f;

    private static readonly Lazy<Stand[]> Stands = new(() =>
        [.. Work.Map([.. FarTrees.Lattice(Mountainside.Area)], StandAt).OfType<Stand>()]
    );

    /// <summary>Where each tree stands on the plan, and whether it is an oil palm.</summary>
    public static IEnumerable<(Vector2 Point, bool IsPalm)> Trees =>
        Stands.Value.Select(stand => (stand.Foot.XZ, stand.IsPalm));

    public static IEnumerable<SceneryPiece> FarPieces()
    {
        Random random = new(23);
        var trees =
            from stand in Stands.Value
            where !stand.IsModelled
            let tree = stand.IsPalm ? Species.OilPalm : random.Pick([Species.Mango, Species.RainTree, Species.Teak])
            select (tree, stand.Foot, stand.IsPalm ? random.Range(9.5f, 11f) : random.Range(12f, 18f));
        SceneryPiece[] pieces = [.. FarTrees.Pieces(trees)];

        // No card fields take over from them here, whatever the town last set.
        var values = pieces[0].Model.Materials[0].Values;
        values["_PohonR"] = 0f;
        values["_SawitR"] = 0f;
        return pieces;
    }

    public static IEnumerable<Placing> Placings()
    {
        Random random = new(24);
        foreach (var stand in Stands.Value.Where(stand => stand.IsModelled))
        {
            var kind =
                stand.IsPalm ? WildPlants.OilPalms
                : random.Chance(0.07f) ? WildPlants.FloweringTrees
                : WildPlants.Trees;
            yield return Plant(random, kind, stand.Foot, random.Range(0.9f, stand.IsPalm ? 1.1f : 1.35f));
        }

        foreach (var along in Polyline.Steps(Trail.First, Trail.Last, 0.36f))
        {
            var side = random.Chance(0.5f) ? -1f : 1f;
            var fromEdge = 2.3f + 17f * MathF.Pow(random.NextSingle(), 1.8f);
            var foot = Mountainside.Beside(along, side * (Trail.HalfWidthAt(along) + fromEdge));
            if ((TrailEnds.IsInUse(along) && fromEdge < ClearOfTheRaceDay) || Trail.IsOverGap(along, 0.5f))
                continue;

            // Only a few ferns may stand in the way of a view.
            if (side < 0f && Mountainside.OpennessAt(foot.XZ) > 0.5f)
            {
                if (random.Chance(0.4f))
                    yield return Plant(random, WildPlants.Ferns, foot, random.Range(0.6f, 1f));
                continue;
            }

            var kind = PickUndergrowth(random, foot.XZ, isClearOfView: fromEdge > ClearanceAt(along, side));
            yield return Plant(random, kind, foot, random.Range(0.7f, 1.15f + 0.07f * fromEdge));
        }

        foreach (var placing in AroundTheEnds(new(25)))
            yield return placing;

        foreach (var gap in TrailPlan.Gaps)
        {
            for (var rock = 0; rock < 34; rock++)
            {
                var offset = random.Range(12f, 26f) * (rock % 2 * 2 - 1);
                var foot = Mountainside.Beside(gap + random.Range(-5f, 13f), offset);
                yield return Plant(random, WildPlants.Boulders, foot, random.Range(1.2f, 2.6f));
            }
        }
    }

    /// <summary>
    /// The ground round the start and the finish, which the race day keeps clear near the trail, is grown over beyond
    /// it, as far as the cameras of the start see; as elsewhere, only ferns stand where they would hide the valley.
    /// </summary>
    private static IEnumerable<Placing> AroundTheEnds(Random random)
    {
        const float spacing = 4.5f;
        const float reach = 46f;
        foreach (var centre in (Vector2[])[Trail.At(0f), Trail.At(TrailPlan.Length)])
        {
            for (var x = -reach; x <= reach; x += spacing)
            {
                for (var y = -reach; y <= reach; y += spacing)
                {
                    var point = centre + new Vector2(x + random.Range(-1.5f, 1.5f), y + random.Range(-1.5f, 1.5f));
                    var (along, offset) = Trail.Nearest(point);
                    var (away, openness) = (Vector2.Distance(point, centre), Mountainside.OpennessAt(point));
                    if (
                        away > reach
                        || MathF.Abs(offset) - Trail.HalfWidthAt(along) < ClearOfTheRaceDay
                        || random.Chance(0.45f)
                    )
                        continue;

                    // They stand further off than the trail's own undergrowth, and so grow larger to be seen.
                    var foot = point.AtHeight(Mountainside.HeightAt(point, along, offset) - 0.05f);
                    var (kind, size) =
                        offset < 0f && openness > 0.5f
                            ? (WildPlants.Ferns, 1f)
                            : random.NextSingle() switch
                            {
                                < 0.45f => (WildPlants.Shrubs, 1.6f),
                                < 0.7f => (WildPlants.TreeFerns, 1.2f),
                                _ => (WildPlants.Ferns, 1.3f),
                            };
                    yield return Plant(random, kind, foot, size * random.Range(0.8f, 1.3f));
                }
            }
        }
    }

    private static Design[] PickUndergrowth(Random random, Vector2 point, bool isClearOfView) =>
        (random.NextSingle(), isClearOfView) switch
        {
            (< 0.06f, true) => WildPlants.Boulders,
            (< 0.14f, true) when Mountainside.OpennessAt(point) == 0f => Mountainside.IsPlantation(point)
                ? WildPlants.Bananas
                : WildPlants.TreeFerns,
            (> 0.72f, _) => WildPlants.Shrubs,
            _ => WildPlants.Ferns,
        };

    private static Placing Plant(Random random, Design[] kind, Vector3 foot, float size) =>
        new(random.Pick(kind), foot, random.Range(0f, 360f), new(size));

    private static float ClearanceAt(float along, float side) =>
        Verge + BendClearing * Scalar.Clamp01(side * Trail.BendAt(along));

    private static Stand? StandAt(Vector2 point)
    {
        const float scatter = 8f;
        var (isPalm, x, y) = (Mountainside.IsPlantation(point), (int)point.X, (int)point.Y);
        if (!isPalm)
            point += scatter * new Vector2(Noise.Hash(x, y, 67) - 0.5f, Noise.Hash(x, y, 68) - 0.5f);

        var (along, offset) = Trail.Nearest(point);
        var fromEdge = MathF.Abs(offset) - Trail.HalfWidthAt(along);
        if (
            fromEdge < ClearanceAt(along, Scalar.Sign(offset))
            || Mountainside.OpennessAt(point) > 0.3f
            || Mountainside.RavineAt(point) > 0.5f
        )
            return null;
        var foot = point.AtHeight(Mountainside.HeightAt(point, along, offset) - 0.3f);
        return new(foot, isPalm, IsModelled: MathF.Abs(offset) < ModelledReach);
    }

    private sealed record Stand(Vector3 Foot, bool IsPalm, bool IsModelled);
}
