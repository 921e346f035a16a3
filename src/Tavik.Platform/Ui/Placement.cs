namespace Tavik.Platform.Ui;

/// <summary>The usual ways to place a widget. Each replaces the whole placement and returns the widget.</summary>
public static class Placement
{
    /// <summary>Anchors and pivot at one point of the parent, (0, 0) being its bottom left; y is up.</summary>
    public static T Anchor<T>(this T widget, float ax, float ay, float width, float height, float x = 0f, float y = 0f)
        where T : Widget
    {
        var anchor = new Vector2(ax, ay);
        widget.Set(anchor, anchor, anchor, new(width, height), new(x, y));
        return widget;
    }

    /// <summary>With its centre at (x, y) from one point of the parent.</summary>
    public static T CenterOn<T>(
        this T widget,
        float ax,
        float ay,
        float width,
        float height,
        float x = 0f,
        float y = 0f
    )
        where T : Widget
    {
        widget.Set(new(ax, ay), new(ax, ay), new(0.5f), new(width, height), new(x, y));
        return widget;
    }

    public static T Centered<T>(this T widget, float width, float height, float x = 0f, float y = 0f)
        where T : Widget => widget.Anchor(0.5f, 0.5f, width, height, x, y);

    /// <summary>As on a page: from the parent's top left, with y counted downwards.</summary>
    public static T At<T>(this T widget, float x, float y, float width, float height)
        where T : Widget => widget.Anchor(0f, 1f, width, height, x, -y);

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static T Inset<T>(this T widget, float all)
        where T : Widget => widget.Stretch(all, all, all, all);

    /// <summary>Fills the parent, less the insets.</summary>
    public static T Stretch<T>(this T widget, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        where T : Widget => widget.Span(0f, 0f, 1f, 1f, left, bottom, right, top);

    /// <summary>Fills a share of the parent, less the insets.</summary>
    public static T Span<T>(
        this T widget,
        float minX,
        float minY,
        float maxX,
        float maxY,
        float left = 0f,
        float bottom = 0f,
        float right = 0f,
        float top = 0f
    )
        where T : Widget
    {
        var extent = new Vector2(-left - right, -bottom - top);
        var offset = new Vector2(left, bottom) + extent * widget.Pivot;
        widget.Set(new(minX, minY), new(maxX, maxY), widget.Pivot, extent, offset);
        return widget;
    }

    /// <summary>A band across the top, <paramref name="gap"/> from that edge and inset at both ends.</summary>
    public static T AlongTop<T>(this T widget, float height, float gap = 0f, float inset = 0f)
        where T : Widget
    {
        widget.Set(Vector2.UnitY, Vector2.One, new(0.5f, 1f), new(-2f * inset, height), new(0f, -gap));
        return widget;
    }

    public static T AlongBottom<T>(this T widget, float height, float gap = 0f, float inset = 0f)
        where T : Widget
    {
        widget.Set(Vector2.Zero, Vector2.UnitX, new(0.5f, 0f), new(-2f * inset, height), new(0f, gap));
        return widget;
    }

    public static T AlongLeft<T>(this T widget, float width, float gap = 0f, float inset = 0f)
        where T : Widget
    {
        widget.Set(Vector2.Zero, Vector2.UnitY, new(0f, 0.5f), new(width, -2f * inset), new(gap, 0f));
        return widget;
    }

    public static T AlongRight<T>(this T widget, float width, float gap = 0f, float inset = 0f)
        where T : Widget
    {
        widget.Set(Vector2.UnitX, Vector2.One, new(1f, 0.5f), new(width, -2f * inset), new(-gap, 0f));
        return widget;
    }

    /// <summary>Asks the parent's <see cref="Layout"/> for exactly this height.</summary>
    public static T FixedHeight<T>(this T widget, float height)
        where T : Widget
    {
        (widget.PreferredHeight, widget.FlexibleHeight) = (height, 0f);
        return widget;
    }

    public static T FixedWidth<T>(this T widget, float width)
        where T : Widget
    {
        (widget.PreferredWidth, widget.FlexibleWidth) = (width, 0f);
        return widget;
    }
}
