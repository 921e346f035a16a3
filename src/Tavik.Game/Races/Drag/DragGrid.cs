namespace Tavik.Game.Races.Drag;

/// <summary>A place on the grid: metres to the right of the centre line, and behind the start line.</summary>
internal readonly record struct GridSlot(float Lane, float Back);

/// <summary>Two riders start side by side; more stand in rows of three.</summary>
internal static class DragGrid
{
    public const float LaneOffset = 1.5f;
    public const float GridBack = 1.2f;

    private const int RowSize = 3;
    private const float RowGap = 2.4f;
    private const float WidestSpread = 2f;

    /// <param name="rider">0 is the player.</param>
    public static GridSlot Slot(int rider, int riders, float roadWidth)
    {
        if (riders <= 2)
            return new(rider == 0 ? -LaneOffset : LaneOffset, GridBack);

        var spread = MathF.Min(roadWidth / 2f - 1f, WidestSpread);
        var (row, column) = Math.DivRem(rider, RowSize);
        var abreast = Math.Min(RowSize, riders - row * RowSize);
        return new(spread * (column - (abreast - 1) / 2f), GridBack + RowGap * row);
    }
}
