namespace Tavik.Platform.Ui;

// Widths are solved before heights, because a text's height depends on its width.
public partial class Widget
{
    /// <summary>Lines the active children up, every frame before it is drawn.</summary>
    public Layout? Layout { get; set; }

    /// <summary>Takes the width that its layout or its content prefers, growing about the pivot.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>These six each override one of the sizes that the content reports to the parent's layout.</summary>
    public float? MinWidth { get; set; }

    public float? MinHeight { get; set; }

    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    public float? FlexibleWidth { get; set; }

    public float? FlexibleHeight { get; set; }

    /// <summary>What the widget asks for along the axis being solved.</summary>
    internal SizeWish Wish { get; private set; }

    /// <summary>Settles the layouts from here down now, for code that needs the sizes before the frame ends.</summary>
    public void LayOut()
    {
        Measure(Axis.Horizontal);
        Arrange(Axis.Horizontal);
        Measure(Axis.Vertical);
        Arrange(Axis.Vertical);
    }

    /// <summary>Puts the widget at a distance from its parent's left or top edge.</summary>
    internal void PlaceAlong(Axis axis, float start, float size)
    {
        var i = (int)axis;
        _anchorMin[i] = _anchorMax[i] = i;
        _extent[i] = size;
        _offset[i] = axis == Axis.Horizontal ? start + size * _pivot.X : -start - size * (1f - _pivot.Y);
        Place();
    }

    private protected virtual float ContentSize(Axis axis) => 0f;

    private void Measure(Axis axis)
    {
        foreach (var child in Children)
        {
            if (child is Widget { Active: true } widget)
                widget.Measure(axis);
        }
        if (Layout is null && !Fits(axis) && Parent is not Widget { Layout: not null })
            return;

        var own = Layout?.Measure(this, axis) ?? new(0f, ContentSize(axis), 0f);
        var (min, preferred, flexible) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        var least = min ?? own.Min;
        Wish = new(least, MathF.Max(least, preferred ?? own.Preferred), flexible ?? own.Flexible);
    }

    private void Arrange(Axis axis)
    {
        if (Fits(axis) && axis == Axis.Horizontal)
            Width = Wish.Preferred;
        else if (Fits(axis))
            Height = Wish.Preferred;

        Layout?.Arrange(this, axis);
        foreach (var child in Children)
        {
            if (child is Widget { Active: true } widget)
                widget.Arrange(axis);
        }
    }

    private bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
