using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Maps;

/// <summary>What grows where, each as a share from 0 to 1, and how bare the soil lies.</summary>
internal readonly record struct LandCover(
    float Woods,
    float Grass,
    float OilPalms,
    float Rice,
    float Coconuts,
    float Bare
)
{
    private static readonly Rect BuiltUp = new(-670f, -15f, 860f, 505f);

    public static LandCover At(TownLayout town, Vector2 point)
    {
        var inland = Geography.Inland(point);
        var toRoad = town.Network.DistanceToRoadside(point);
        var toPlot = town.PlotAreas.DistanceTo(point);
        var toRiver = Geography.DistanceToRiver(point);
        var toBuilt = MathF.Min(MathF.Min(toRoad, toPlot), town.KeptClear.DistanceTo(point));
        var intoTerraces = Terraces.Depth(point);
        var intoPlantation = Geography.DepthInPlantation(point);

        var sand = Ramp(inland, Geography.BeachWidth + 12f, Geography.BeachWidth - 4f);
        var isOpenLand = Ramp(toRiver, 8f, 12f) * Ramp(intoTerraces, 4f, 0f);
        var hasRoomForTree = isOpenLand * Ramp(toBuilt, 1.5f, 3f) * Ramp(inland, 16f, 24f);
        var coconuts = MathF.Max(Ramp(inland, 150f, 70f), MathF.Max(0.12f, 0.55f * Ramp(intoTerraces, -50f, -15f)));
        var trodden = MathF.Max(0.5f * Ramp(toPlot, 3f, 0f), 0.47f * Ramp(toRoad, 1.5f, -1f));
        var worn = 0.2f + 0.22f * Ramp(intoPlantation, 0f, 10f);
        return new(
            Woods: hasRoomForTree * Ramp(intoPlantation, 0f, -4f) * WoodsAt(point, toRiver) * (1f - 0.55f * sand),
            Grass: isOpenLand * Ramp(toBuilt, 0.5f, 2f) * (1f - sand),
            OilPalms: Ramp(intoPlantation, 0f, 3f) * Ramp(toBuilt, 2.5f, 4f),
            Rice: Ramp(intoTerraces, 5f, 7f) * Ramp(toRoad, 2.5f, 3.5f) * Ramp(toBuilt, 0.5f, 1.5f),
            coconuts,
            Bare: MathF.Max(MathF.Max(sand, Ramp(toRiver, 12f, 7f)), MathF.Max(trodden, worn))
        );
    }

    /// <summary>Forest on the hills and round the edges; groves elsewhere, thickest in the gardens and along the river.</summary>
    private static float WoodsAt(Vector2 point, float toRiver)
    {
        var groves = Ramp(Noise.Smooth(point.X / 60f, point.Y / 60f, seed: 21), 0.36f, 0.6f);
        var forest = MathF.Max(
            Ramp(Geography.HillHeight(point), 1f, 7f) * (0.6f + 0.4f * groves),
            Ramp(Geography.DepthInValley(point), 95f, 50f)
        );
        var planted =
            0.16f + 0.44f * MathF.Max(Ramp(TownFrame.DepthIn(BuiltUp, point), -40f, 0f), Ramp(toRiver, 50f, 30f));
        return MathF.Max(forest, MathF.Max(planted, 0.75f * groves));
    }

    private static float Ramp(float value, float none, float full) => Scalar.InverseLerp(none, full, value);
}
