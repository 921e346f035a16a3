/*
 * Shares out a parent's size among its active children, one axis at a time. Measure combines the
 * children's wishes into one for the parent, and Arrange then places the children within the size
 * the parent really has, so that size must be settled first. Both take each wish through WishOf,
 * which keeps the expand flags the same in measuring and placing.
 */
namespace Tavik.Platform.Ui;

/// <summary>
/// A row or a column of children. Along its axis each gets its minimum, then all the same share of the way to their
/// preferred sizes, then the surplus by flexible weight. Across it a flexible child fills, and any other is aligned.
/// </summary>
public abstract class Layout
{
    private readonly Axis _along;

    private protected Layout(Axis along) => _along = along;

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    public Align Align { get; set; } = Align.UpperLeft;

    /// <summary>Counts every child as flexible in width.</summary>
    public bool ExpandWidth { get; set; }

    public bool ExpandHeight { get; set; }

    internal SizeWish Measure(Widget parent, Axis axis)
    {
        float min = 0f,
            preferred = 0f,
            flexible = 0f,
            gap = 0f;
        foreach (var child in parent.Children)
        {
            if (child is not Widget { Active: true } widget)
                continue;
            var wish = WishOf(widget, axis);
            if (axis == _along)
            {
                // The gap is zero before the first child, so three children get two spacings.
                min += gap + wish.Min;
                preferred += gap + wish.Preferred;
                flexible += wish.Flexible;
                gap = Spacing;
            }
            else
            {
                // Across the axis the children lie side by side, so the largest wish decides.
                min = MathF.Max(min, wish.Min);
                preferred = MathF.Max(preferred, wish.Preferred);
                flexible = MathF.Max(flexible, wish.Flexible);
            }
        }
        return new(min + Padding.Total(axis), preferred + Padding.Total(axis), flexible);
    }

    internal void Arrange(Widget parent, Axis axis)
    {
        if (axis == _along)
            ArrangeAlong(parent, axis);
        else
            ArrangeAcross(parent, axis);
    }

    private void ArrangeAlong(Widget parent, Axis axis)
    {
        var room = parent.Size[(int)axis];
        var total = Measure(parent, axis);
        // How far the room reaches from the minimum to the preferred total. With totals of 20 and
        // 60, a room of 40 gives 0.5, and each child gets the size halfway between its own two.
        var towardsPreferred = Scalar.InverseLerp(total.Min, total.Preferred, room);
        var surplus = MathF.Max(0f, room - total.Preferred);
        // A surplus of 40 over weights 1 and 3 gives 10 per weight, so 10 and 30. Without flexible
        // children the division is skipped.
        var perWeight = total.Flexible > 0f ? surplus / total.Flexible : 0f;
        // Flexible children use up the surplus, so alignment has something to shift only when
        // there are none.
        var start = Padding.Before(axis) + (total.Flexible > 0f ? 0f : surplus * Align.Share(axis));

        foreach (var child in parent.Children)
        {
            if (child is not Widget { Active: true } widget)
                continue;
            var wish = WishOf(widget, axis);
            var cell = Scalar.Lerp(wish.Min, wish.Preferred, towardsPreferred) + wish.Flexible * perWeight;
            widget.PlaceAlong(axis, start, cell);
            start += cell + Spacing;
        }
    }

    private void ArrangeAcross(Widget parent, Axis axis)
    {
        var room = parent.Size[(int)axis] - Padding.Total(axis);
        foreach (var child in parent.Children)
        {
            if (child is not Widget { Active: true } widget)
                continue;
            var wish = WishOf(widget, axis);
            // The minimum wins over the room, so a child that needs 120 in a room of 100
            // overflows, and the alignment share below splits the -20.
            var size = MathF.Max(wish.Min, wish.Flexible > 0f ? room : MathF.Min(room, wish.Preferred));
            widget.PlaceAlong(axis, Padding.Before(axis) + (room - size) * Align.Share(axis), size);
        }
    }

    private SizeWish WishOf(Widget child, Axis axis)
    {
        var wish = child.Wish;
        var expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        // A weight already above 1 is kept: 0 becomes 1, and 3 stays 3.
        return expands ? wish with { Flexible = MathF.Max(1f, wish.Flexible) } : wish;
    }
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : Layout(Axis.Horizontal);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : Layout(Axis.Vertical);
