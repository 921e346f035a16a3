using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>
/// The places of the diamond buttons along the top right, counted from the right. Where the screen is too narrow for a
/// place beside the coin display, the row goes on under itself, again from the right, rather than over the coins.
/// </summary>
internal static class TopRow
{
    public const float Across = 84f;

    private const float FirstFromRight = 62f;
    private const float Pitch = 96f;
    private const float FromTop = 58f;
    private const float GapToLeftSide = 4f;

    /// <summary>Pause, camera, photo, respawn and auto boost.</summary>
    private const int MostPlaces = 5;

    /// <summary>How far the coin display, or else nothing, holds the top left, in canvas units.</summary>
    public static float HeldFromLeft => CoinHud.Instance is { IsRunning: true } coins ? coins.Right : 0f;

    /// <summary>The centre of a place, from the top right corner of an area that wide.</summary>
    public static Vector2 Offset(int place, float areaWidth, float heldFromLeft)
    {
        var room = areaWidth - heldFromLeft - GapToLeftSide - FirstFromRight - Across / 2f;
        var perRow = Math.Max(1, (int)MathF.Floor(room / Pitch) + 1);
        var (row, column) = Math.DivRem(place, perRow);
        return new(-(FirstFromRight + column * Pitch), -(FromTop + row * Pitch));
    }

    /// <summary>How far down the row and the coin display reach in an area that wide, from its top.</summary>
    public static float Foot(float areaWidth)
    {
        var coins = CoinHud.Instance is { IsRunning: true } shown ? shown.Foot : 0f;
        var lowest = Offset(MostPlaces - 1, areaWidth, HeldFromLeft);
        return MathF.Max(coins, -lowest.Y + Across / 2f);
    }

    /// <summary>Keeps a widget at its place while the window changes.</summary>
    public static void Follow(Widget widget, int place) =>
        widget.Offset = Offset(place, ((Widget)widget.Parent!).Width, HeldFromLeft);
}
