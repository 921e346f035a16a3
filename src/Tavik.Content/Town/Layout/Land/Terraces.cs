namespace Tavik.Content.Town.Layout;

/// <summary>
/// The rice terraces. They step down southward into a valley and up its far side, in rows that wind; a place's
/// <see cref="RowAt"/> counts rows from the north, so that whole numbers lie on the dykes.
/// </summary>
internal static class Terraces
{
    public const int Rows = 30;

    /// <summary>Metres from dyke to dyke across a row.</summary>
    public const float RowWidth = 16f;

    /// <summary>The mean metres from dyke to dyke along a row.</summary>
    public const float FieldLength = 32f;

    /// <summary>How far the fields lie under the roads and the land round them.</summary>
    public const float Sunk = 0.8f;

    public static readonly Rect Area = new(-292f, -492f, 684f, 462f);

    private const float TopZ = -24f;
    private const int ValleyRow = 19;
    private const float StepDown = 0.38f;
    private const float StepUp = 0.75f;

    /// <summary>Dry ground among the fields, with trees and a few houses.</summary>
    private static readonly (Vector2 Centre, float Radius)[] Hamlets =
    [
        (new(150, -260), 48f),
        (new(-196, -260), 56f),
        (new(110, -402), 40f),
        (new(-10, -176), 26f),
    ];

    public static float RowAt(Vector2 point) => (TopZ - point.Y - Winding(point)) / RowWidth;

    /// <summary>The point of a row's contour at some x.</summary>
    public static Vector2 OnRow(float row, float x)
    {
        var point = new Vector2(x, TopZ - row * RowWidth);
        for (var refinement = 0; refinement < 10; refinement++)
            point.Y += (RowAt(point) - row) * RowWidth * 0.8f;
        return point;
    }

    /// <summary>The smooth slope that the terraces are cut into. North of them it is the town's level.</summary>
    public static float SlopeHeight(Vector2 point) =>
        point.Y >= TopZ ? Geography.TownLevel : HeightOfRow(Scalar.Clamp(RowAt(point), 0f, Rows));

    public static float FloorOf(int row) => HeightOfRow(row + 0.5f) - Sunk;

    public static float FloorAt(Vector2 point) => FloorOf(Scalar.FloorToInt(RowAt(point)));

    /// <summary>How far inside the terraces a point lies; negative outside.</summary>
    public static float Depth(Vector2 point)
    {
        var depth = Geography.Frayed(TownFrame.DepthIn(Area, point), point);
        if (depth < -60f)
            return depth;

        depth = MathF.Min(depth, Geography.EastOfRiver(point) - 32f);
        foreach (var (centre, radius) in Hamlets)
            depth = MathF.Min(depth, Vector2.Distance(point, centre) - radius);
        return depth;
    }

    /// <summary>The x of the dyke at the west end of a row's field. They are staggered from row to row.</summary>
    public static float FieldStart(int row, int field) =>
        Area.X + FieldLength * (field - Noise.Hash(row, 0, seed: 1) + 0.6f * (Noise.Hash(row, field, seed: 2) - 0.5f));

    public static int FieldAt(int row, float x)
    {
        var field = Scalar.FloorToInt((x - Area.X) / FieldLength) + 2;
        while (FieldStart(row, field) > x)
            field--;
        return field;
    }

    /// <summary>From 0, just flooded, to 1, ready to harvest. Neighbours plant at about the same time.</summary>
    public static float Ripeness(int row, int field) =>
        Scalar.Clamp01(
            1.6f * Noise.Smooth(field / 2.7f, row / 4.3f, seed: 5) + 0.6f * Noise.Hash(row, field, seed: 6) - 0.68f
        );

    private static float HeightOfRow(float row) =>
        Geography.TownLevel - StepDown * MathF.Min(row, ValleyRow) + StepUp * MathF.Max(0f, row - ValleyRow);

    private static float Winding(Vector2 point)
    {
        var broad = 26f * MathF.Sin(point.X / 74f + point.Y / 150f);
        var fine = 7f * MathF.Sin(point.X / 23f - point.Y / 60f + 1f);
        return (broad + fine) * Scalar.Smooth((TopZ - point.Y) / 150f);
    }
}
