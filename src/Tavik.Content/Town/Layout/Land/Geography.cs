namespace Tavik.Content.Town.Layout;

/// <summary>
/// The land before anything was built: a level shelf for the town, a hill to the north-east, a long slope of rice
/// terraces to the south, and a river that runs between them to the sea in the south-west.
/// </summary>
internal static class Geography
{
    public const float TownLevel = 10f;
    public const float SeaLevel = 0f;
    public const float BeachWidth = 28f;
    public const float RiverHalfWidth = 7f;

    /// <summary>From the middle of the river to the top of its banks.</summary>
    public const float ValleyHalfWidth = 16f;

    /// <summary>Shallow enough to ride through, as is the sea as far out as one can go.</summary>
    public const float RiverDepth = 0.4f;

    public static readonly Polyline River = Polyline.Rounded(
        [
            new(-25, 590),
            new(62, 535),
            new(70, 490),
            new(98, 390),
            new(55, 285),
            new(22, 190),
            new(36, 110),
            new(40, 50),
            new(5, -25),
            new(-80, -95),
            new(-220, -125),
            new(-325, -195),
            new(-400, -290),
            new(-470, -335),
            new(-530, -390),
        ],
        70f
    );

    /// <summary>The sea lies to its right.</summary>
    public static readonly Polyline Coast = Polyline.Rounded(
        [
            new(-1400, -120),
            new(-760, -175),
            new(-660, -200),
            new(-570, -268),
            new(-490, -350),
            new(-420, -440),
            new(-372, -550),
            new(-330, -1200),
        ],
        160f
    );

    public static readonly Rect Plantation = new(430f, -345f, 300f, 410f);

    private const float BankHeight = 2.9f;

    // Lazy, because a field is filled on other threads, which would wait for ever on this class's initialiser.
    private static readonly Lazy<Field> RiverDistances = new(() => new(4f, River.DistanceTo));
    private static readonly Lazy<Field> RiverSides = new(() => new(16f, point => River.Nearest(point).Offset));
    private static readonly Lazy<Field> CoastDistances = new(() => new(8f, point => -Coast.Nearest(point).Offset));

    private static readonly (Vector2 Top, Vector2 Radii, float Height)[] Hills =
    [
        (new(378, 262), new(215, 160), 27f),
        (new(590, 400), new(300), 64f),
        (new(380, 520), new(170), 30f),
        (new(720, 170), new(170), 26f),
        (new(620, -480), new(240, 170), 24f),
    ];

    public static float DistanceToRiver(Vector2 point) => RiverDistances.Value.At(point);

    /// <summary>Metres from the river, positive on the side of the hill and the paddies.</summary>
    public static float EastOfRiver(Vector2 point) => -RiverSides.Value.At(point);

    /// <summary>Metres from the waterline; negative at sea.</summary>
    public static float Inland(Vector2 point) => CoastDistances.Value.At(point);

    /// <summary>Metres from the winding foot of the rises that ring the map.</summary>
    public static float DepthInValley(Vector2 point) =>
        TownFrame.DepthIn(TownFrame.Map, point) + 60f * (Winding(point) - 0.35f);

    /// <summary>Metres inside the oil palms; negative outside.</summary>
    public static float DepthInPlantation(Vector2 point) => Frayed(TownFrame.DepthIn(Plantation, point), point);

    /// <summary>The depth inside a straight-edged area, once bites are taken out of its edge.</summary>
    public static float Frayed(float depth, Vector2 point) =>
        depth is > -60f and < 70f ? depth - 60f * MathF.Max(0f, Winding(point) - 0.35f) : depth;

    /// <summary>The height of the land, as if the river had not cut into it.</summary>
    public static float LandHeight(Vector2 point) =>
        MathF.Min(Terraces.SlopeHeight(point), ShoreHeight(Inland(point))) + HillHeight(point) + RimHeight(point);

    /// <summary>How far the hills lift the land.</summary>
    public static float HillHeight(Vector2 point)
    {
        var height = 0f;
        foreach (var hill in Hills)
            height += hill.Height * Scalar.Smooth(1f - ((point - hill.Top) / hill.Radii).Length());
        return height == 0f ? 0f : height * (0.8f + 0.4f * Noise.Layered(point.X / 130f, point.Y / 130f, 2, seed: 3));
    }

    /// <summary>The height of the river's surface beside a point.</summary>
    public static float RiverLevel(Vector2 point) =>
        MathF.Max(SeaLevel, MathF.Min(Terraces.SlopeHeight(point), ShoreHeight(Inland(point))) - BankHeight);

    /// <summary>Ground of the given height, once the river has cut its bed.</summary>
    public static float CutByRiver(Vector2 point, float height)
    {
        var distance = DistanceToRiver(point);
        var halfWidth = ValleyHalfWidth + 2f * MathF.Max(0f, height - TownLevel);
        if (distance >= halfWidth)
            return height;

        // Upstream, round a bend and beyond the map, the valley closes.
        var bed = Scalar.Lerp(height, RiverLevel(point) - RiverDepth, TownFrame.DepthIn(TownFrame.Land, point) / 16f);
        return MathF.Min(
            height,
            Scalar.Lerp(bed, height, Scalar.InverseLerp(RiverHalfWidth - 1.5f, halfWidth, distance))
        );
    }

    /// <summary>Slow noise that keeps the edges of woods and fields from running straight.</summary>
    private static float Winding(Vector2 point) => Noise.Smooth(point.X / 85f, point.Y / 85f, seed: 9);

    private static float ShoreHeight(float inland) =>
        inland switch
        {
            < -30f => MathF.Max(-4f, -0.5f + (inland + 30f) * 0.05f),
            < 0f => inland / 60f,
            < BeachWidth => 1.7f * inland / BeachWidth,
            _ => Scalar.SmoothLerp(1.7f, TownLevel, (inland - BeachWidth) / 150f),
        };

    /// <summary>Wooded rises along the edges of the map hide where the world ends.</summary>
    private static float RimHeight(Vector2 point)
    {
        var rise =
            TownFrame.DepthIn(TownFrame.Map, point) > 80f ? 0f : Scalar.Smooth((46f - DepthInValley(point)) / 85f);
        if (rise == 0f)
            return 0f;
        var awayFromSea = Scalar.Smooth((Inland(point) - 50f) / 130f);
        return rise * awayFromSea * (7f + 20f * Noise.Smooth(point.X / 150f, point.Y / 150f, seed: 8));
    }
}
