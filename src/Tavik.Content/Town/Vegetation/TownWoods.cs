using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using static Tavik.Content.Town.Vegetation.Species;

namespace Tavik.Content.Town.Vegetation;

/// <summary>Which tree stands where in the woods, the groves and the plantation.</summary>
internal static class TownWoods
{
    private static readonly Species[] Lowland =
    [
        Mango,
        Mango,
        Mango,
        Mango,
        RainTree,
        RainTree,
        RainTree,
        Teak,
        Bamboo,
    ];
    private static readonly Species[] Upland = [Teak, Teak, Teak, RainTree, RainTree, Mango, Mango];

    public static TreePlan PlanTrees(TownMaps maps) =>
        new(
            TownMaps.Area,
            spacing: 5f,
            stray: 0.9f,
            (place, isRoomy, random) =>
            {
                if (!random.Chance(TownMaps.Read(maps.Planting, place).R))
                    return LandCover.KeepsView(place) ? MeadowBush(place) : null;
                var isAmongPalms = random.Chance(TownMaps.Read(maps.Heights, place).B);
                return isRoomy ? BigTree(place, isAmongPalms, random) : Undergrowth(place, isAmongPalms, random);
            }
        );

    public static TreePlan PlanOilPalms(TownMaps maps) =>
        new(
            Geography.Plantation.Grown(10f),
            spacing: 9f,
            stray: 0.06f,
            (place, _, _) => TownMaps.Read(maps.Planting, place).B > 0.8f ? OilPalm : null
        );

    private static Species BigTree(Vector2 place, bool isAmongPalms, Random random) =>
        isAmongPalms ? Coconut
        : random.Chance(0.035f) ? FlameTree
        : random.Pick(Geography.HillHeight(place) > 3f ? Upland : Lowland);

    /// <summary>
    /// Bushes and the odd banana dot the open meadow below the hill road, low enough to keep its view. They are drawn
    /// from the place, not from the plan's random numbers, so that the trees elsewhere stay where they stand.
    /// </summary>
    private static Species? MeadowBush(Vector2 place)
    {
        var (x, y) = ((int)place.X, (int)place.Y);
        if (Noise.Hash(x, y) > 0.3f || TownLayout.Shared.Network.DistanceToRoadside(place) < 2.5f)
            return null;
        return Noise.Hash(y, x) < 0.15f ? Banana : Shrub;
    }

    /// <summary>It is thin under coconut palms, which stand where the view of the sea or the paddies matters.</summary>
    private static Species? Undergrowth(Vector2 place, bool isAmongPalms, Random random)
    {
        if (!random.Chance(isAmongPalms ? 0.12f : 0.55f) || TownLayout.Shared.Network.DistanceToRoadside(place) < 2.5f)
            return null;
        return random.Chance(Geography.HillHeight(place) > 3f ? 0.08f : 0.3f) ? Banana : Shrub;
    }
}
