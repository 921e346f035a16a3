using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Ui;

/// <summary>What the canvases show now.</summary>
internal static class VisibleWidgets
{
    private const float FaintestSeen = 0.02f;

    /// <summary>In drawing order. Those that are scrolled out of view count as shown.</summary>
    public static IEnumerable<Widget> All => Canvas.Running.Where(canvas => canvas.Enabled).SelectMany(From);

    public static IEnumerable<Label> Labels => All.OfType<Label>().Where(IsLegible);

    public static Rect WholeScreen => new(0f, 0f, Screen.Width, Screen.Height);

    public static bool IsLegible(Label label) => label.Alpha > FaintestSeen && label.PlainText.Trim().Length > 0;

    public static IEnumerable<Widget> From(Widget widget) =>
        widget is { Active: true, Opacity: > FaintestSeen }
            ? widget.Children.OfType<Widget>().Where(child => child is not Canvas).SelectMany(From).Prepend(widget)
            : [];

    /// <summary>From the parent upwards.</summary>
    public static IEnumerable<Widget> Ancestors(this Widget widget) =>
        widget is { Parent: Widget parent } and not Canvas ? parent.Ancestors().Prepend(parent) : [];
}
