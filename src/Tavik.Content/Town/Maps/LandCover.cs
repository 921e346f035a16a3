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

    /// <summary>Open slope below the hill road, kept clear of tall trees for the view over the town.</summary>
    public static Footprint HillMeadow { get; } = new(new(268f, 232f), Vector2.UnitY, new(80f, 95f));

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
        var linesFieldRoad = Ramp(intoTerraces, 0f, 4f) * Ramp(toBuilt, 1f, 2f) * Ramp(toRoad, 5.5f, 4f);
        var trodden = MathF.Max(0.42f * Ramp(toPlot, 3f, 0f), 0.47f * Ramp(toRoad, 1.5f, -1f));
        var worn = 0.2f + 0.22f * Ramp(intoPlantation, 0f, 10f);
        var woods = hasRoomForTree * Ramp(intoPlantation, 0f, -4f) * (1f - 0.4f * sand);
        woods *= woods > 0f ? WoodsAt(point, toRiver) : 0f;
        return new(
            Woods: MathF.Max(0.6f * linesFieldRoad, woods),
            Grass: MathF.Max(isOpenLand, Ramp(intoTerraces, 0f, 4f) * Ramp(toRoad, 4f, 2.5f))
                * Ramp(toBuilt, 0f, 1.5f)
                * (1f - sand),
            OilPalms: Ramp(intoPlantation, 0f, 3f) * Ramp(toBuilt, 2.5f, 4f),
            Rice: Ramp(intoTerraces, 5f, 7f) * Ramp(toRoad, 2.5f, 3.5f) * Ramp(toBuilt, 0.5f, 1.5f),
            MathF.Max(coconuts, Ramp(intoTerraces, -2f, 0f)),
            Bare: MathF.Max(
                MathF.Max(sand, Ramp(toRiver, 10.5f, 6f)),
                MathF.Max(MathF.Max(trodden, worn), Ramp(town.TradeAreas.DistanceTo(point), 4f, 1f))
            )
        );
    }

    /// <summary>Whether this is the open meadow, where only low bushes grow below the view from the hill road.</summary>
    public static bool KeepsView(Vector2 point) => HillMeadow.DistanceTo(point) < 0f;

    /// <summary>A trodden path that winds down the meadow from the hill road, as a share from 0 to 1.</summary>
    public static float OnMeadowPath(Vector2 point)
    {
        var (meadow, offset) = (HillMeadow, point - HillMeadow.Centre);
        var (across, ahead) = (
            Vector2.Dot(offset, meadow.Right) / meadow.Size.X,
            Vector2.Dot(offset, meadow.Facing) / meadow.Size.Y
        );
        var wind = 0.16f * MathF.Sin(ahead * 7f) + 0.05f * MathF.Sin(ahead * 17f + 1f);
        var inside = Ramp(MathF.Abs(ahead), 0.55f, 0.45f);
        return inside * Ramp(MathF.Abs(across - wind) * HillMeadow.Size.X, 1.7f, 0.7f);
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
        var hidesView = Ramp(HillMeadow.DistanceTo(point) + 30f * groves, 25f, 5f);
        return MathF.Max(forest, MathF.Max(planted, 0.75f * groves)) * (1f - hidesView);
    }

    private static float Ramp(float value, float none, float full) => Scalar.InverseLerp(none, full, value);
}
