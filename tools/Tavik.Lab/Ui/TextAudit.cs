/*
 * Walks the enabled running canvases and yields a sentence for each audited label whose text is
 * cut short, split inside a word, spilling out or run into by another. A label goes through these
 * checks in turn and reports only the first that fails. The checks of position compare its ink,
 * the text rectangle less its blank leading, with boxes carried up the parents into canvas units.
 * The walk is lazy, so the layout is read while the caller enumerates.
 */
using Tavik.Platform.Ui;

namespace Tavik.Lab.Ui;

/// <summary>Finds the texts that a player could not read whole.</summary>
internal static class TextAudit
{
    /// <summary>In canvas units.</summary>
    private const float Tolerance = 1f;

    /// <summary>The share of a font's size that a line leaves blank above its capitals and below its baseline.</summary>
    private const float Leading = 0.21f;

    /// <summary>
    /// An image at least this opaque ends the search in RunsInto; a fainter one lets it go on to
    /// the texts above.
    /// </summary>
    private const float CoveringAlpha = 0.4f;

    public static IEnumerable<string> Faults(string[] except)
    {
        foreach (var canvas in Canvas.Running.Where(canvas => canvas.Enabled))
        {
            // Other widgets stay in the list because RunsInto needs the images between texts. An
            // excepted label drops out entirely, so it is also not reported as the text another
            // runs into.
            var shown = VisibleWidgets
                .From(canvas)
                .Where(widget => widget is not Label label || IsAudited(label))
                .ToList();
            foreach (var label in shown.OfType<Label>())
            {
                if (FaultOf(label, shown) is { } fault)
                    yield return $"The text \"{label.PlainText}\" ({label}) {fault}";
            }
        }

        bool IsAudited(Label label) =>
            VisibleWidgets.IsLegible(label)
            && !label.Ancestors().Any(above => above is InputField || except.Contains(above.Name))
            && !except.Any(name => label.Name == name || label.PlainText.StartsWith(name));
    }

    private static string? FaultOf(Label label, List<Widget> shown)
    {
        if (label.IsTruncated)
            return $"needs {label.TextHeight:F0} units of height and has {label.Height:F0}";
        if (label.SplitsWord)
            return $"is broken inside a word: it has {label.Width:F0} units of width";

        var ink = InkOf(label);
        if (Panel(label) is { } panel && !Holds(BoxOf(panel, panel.Rect), ink))
            return $"spills out of \"{panel.Name}\"";
        var canvas = label.Canvas!;
        // A label below a clipping widget may lie beyond the canvas, as scrolled content does, and
        // a canvas in the world has no screen edge to cross.
        if (!canvas.IsInWorld && !label.Ancestors().Any(above => above.Clips) && !Holds(canvas.Rect, ink))
            return "runs off the screen";
        return RunsInto(label, shown) is { } other ? $"runs into \"{other.PlainText}\" ({other.Name})" : null;
    }

    /// <summary>The nearest painted box that the label was meant to stand on.</summary>
    private static Widget? Panel(Label label) =>
        label
            .Ancestors()
            .TakeWhile(above => above.Parent is not ScrollView)
            .FirstOrDefault(above => above is Image { Alpha: > 0f } || above.Clips)
            is { } panel
        && BoxOf(panel, panel.Rect).Contains(BoxOf(label, label.Rect).Center)
            ? panel
            : null;

    /// <summary>A later text over this one, with no panel drawn in between.</summary>
    private static Label? RunsInto(Label label, List<Widget> shown)
    {
        // Shrinking only this label's ink forgives a slight touch: ink from 10 to 50 is tested as
        // 11 to 49, so a neighbour starting at 49.5 passes.
        var ink = Clipped(label, InkOf(label).Grown(-Tolerance));
        foreach (var later in shown.Skip(shown.IndexOf(label) + 1))
        {
            // This must come before the label test and follow list order, since a cover hides this
            // text only from what comes after it.
            if (later is Image { Alpha: >= CoveringAlpha } && Overlaps(later, BoxOf(later, later.Rect)))
                return null;
            if (later is Label other && other.PlainText != label.PlainText && Overlaps(other, InkOf(other)))
                return other;
        }
        return null;

        bool Overlaps(Widget widget, Rect box) => !Clipped(widget, box).Intersection(ink).IsEmpty;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Grown(Tolerance) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    /// <summary>
    /// Only ancestors cut the box; without a clipping one it comes back unchanged.
    /// </summary>
    private static Rect Clipped(Widget widget, Rect box) =>
        widget
            .Ancestors()
            .Where(above => above.Clips)
            .Aggregate(box, (left, mask) => left.Intersection(BoxOf(mask, mask.Rect)));

    /// <summary>Where a label's letters stand, in pixels.</summary>
    public static Rect InkOnScreen(Label label)
    {
        // At a shown size of 20 this takes 4.2 units off the top and the bottom.
        var blank = new Vector2(0f, Leading * label.ShownSize);
        var (low, high) = (label.TextRect.Min + blank, label.TextRect.Max - blank);
        // All four corners are needed, as two opposite ones would not bound a label that is turned
        // on the screen.
        return Rect.Around(
            label.LocalToScreen(low),
            label.LocalToScreen(high),
            label.LocalToScreen(new(low.X, high.Y)),
            label.LocalToScreen(new(high.X, low.Y))
        );
    }

    private static Rect InkOf(Label label)
    {
        var blank = new Vector2(0f, Leading * label.ShownSize);
        return BoxOf(label, Rect.Between(label.TextRect.Min + blank, label.TextRect.Max - blank));
    }

    /// <summary>A widget's own rectangle in the units of its canvas.</summary>
    private static Rect BoxOf(Widget widget, Rect rect) =>
        widget is Canvas ? rect : BoxOf((Widget)widget.Parent!, rect.BoxAfter(widget.ToParent));
}
