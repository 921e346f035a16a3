using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>On a widget near the top of the screen: while it shows, toasts come to rest beside it or under it.</summary>
internal sealed class ToastObstacle : Component
{
    internal const float Gap = 6f;

    /// <summary>Further down, a toast would hide the road, which is worse than hiding a button.</summary>
    private const float DeepestShareOfScreen = 0.35f;

    private static readonly List<Widget> Shown = [];

    /// <summary>
    /// The highest free place for a toast, as the offset of its top centre from that of the area. It moves sideways as
    /// little as it can, and never past the middle. An obstacle that asks for its own place leaves itself out.
    /// </summary>
    internal static Vector2 FreePlace(Widget area, Vector2 size, float leastDepth, Widget? asking = null) =>
        TryFreePlace(area, size, leastDepth, out var place, asking) ? place : new(0f, -leastDepth);

    /// <summary>Whether <see cref="FreePlace"/> finds a place that covers nothing, rather than the top centre.</summary>
    internal static bool TryFreePlace(
        Widget area,
        Vector2 size,
        float leastDepth,
        out Vector2 place,
        Widget? asking = null
    )
    {
        for (var depth = leastDepth; depth < area.Height * DeepestShareOfScreen; )
        {
            var (left, right, nextDepth) = RoomAt(area, depth, size.Y, asking);
            if (left <= 0f && right >= 0f && right - left >= size.X)
            {
                place = new(Scalar.Clamp(0f, left + size.X * 0.5f, right - size.X * 0.5f), -depth);
                return true;
            }
            depth = nextDepth;
        }
        place = new(0f, -leastDepth);
        return false;
    }

    /// <summary>The widest free band across the middle, for something that height, as deep as a toast may go.</summary>
    internal static float WidestLane(Widget area, float height, float leastDepth)
    {
        var widest = 0f;
        for (var depth = leastDepth; depth < area.Height * DeepestShareOfScreen; )
        {
            var (left, right, nextDepth) = RoomAt(area, depth, height, asking: null);
            if (left <= 0f && right >= 0f)
                widest = MathF.Max(widest, right - left);
            depth = nextDepth;
        }
        return widest;
    }

    /// <summary>How wide a band across the middle, for something that height, is free at one depth; 0 if none is.</summary>
    internal static float LaneAt(Widget area, float depth, float height, Widget? asking = null)
    {
        var (left, right, _) = RoomAt(area, depth, height, asking);
        return left <= 0f && right >= 0f ? right - left : 0f;
    }

    protected override void SwitchedOn() => Shown.Add((Widget)Owner);

    protected override void SwitchedOff() => Shown.Remove((Widget)Owner);

    /// <summary>How far a band across the area is free to both sides, and the depth at which that first changes.</summary>
    private static (float Left, float Right, float NextDepth) RoomAt(
        Widget area,
        float depth,
        float height,
        Widget? asking
    )
    {
        var (left, right, nextDepth) = (area.Rect.X, area.Rect.Max.X, float.PositiveInfinity);
        foreach (var widget in Shown)
        {
            if (widget == asking)
                continue;
            var pixels = widget.ScreenRect;
            var box = Rect.Between(area.ScreenToLocal(pixels.Min), area.ScreenToLocal(pixels.Max)).Grown(Gap);
            var (top, bottom) = (area.Rect.Max.Y - box.Max.Y, area.Rect.Max.Y - box.Y);
            if (widget.Canvas is not { Enabled: true } || bottom <= depth || top >= depth + height)
                continue;

            nextDepth = MathF.Min(nextDepth, bottom);
            if (box.Center.X < 0f)
                left = MathF.Max(left, box.Max.X);
            else
                right = MathF.Min(right, box.X);
        }
        return (left, right, nextDepth);
    }
}
