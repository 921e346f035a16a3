using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Pc;

/// <summary>
/// A window that covers the desktop down to the taskbar. It begins closed. What it holds scrolls under its title bar
/// when the desktop is too short for it, as it is on a monitor seen in a tall window.
/// </summary>
internal abstract class PcWindow : Image
{
    protected const float TitleHeight = 64f;

    private const float ScrollbarWidth = 10f;

    private readonly ScrollView _scroll;

    protected PcWindow(Widget desktop, string title)
        : base($"Jendela {title}", desktop, WindowBody)
    {
        (Title, Active) = (title, false);
        this.Stretch(bottom: GaragePcScreen.TaskbarHeight);

        // Before the title bar, which so draws over what scrolls up under it.
        _scroll = this.Scroll("Gulir").Stretch();
        _scroll.AddScrollbar(ScrollbarWidth, Groove, Dim.WithAlpha(0.6f));
        Body = _scroll.Content;
        Body.Height = Height;

        var bar = this.Box("BilahJudul", WindowBar).AlongTop(TitleHeight);
        bar.Bold("Judul", 30, Align.MiddleLeft, White, title).Stretch(left: 24);
        bar.Button("X", 30, WindowBar, () => Active = false).AlongRight(TitleHeight);
    }

    public string Title { get; }

    /// <summary>What the window holds, measured from the window's top edge, title bar and all.</summary>
    protected Widget Body { get; }

    public void Open()
    {
        Active = true;
        MoveToLast();
        Refresh();
    }

    public virtual void Refresh() { }

    /// <summary>What the player has put into the open window, for the same window of a desktop laid out anew.</summary>
    public Kept Keep()
    {
        var fields = Fields();
        var scrolled = _scroll.Range > 0f ? _scroll.Scroll / _scroll.Range : 0f;
        return new([.. fields.Select(field => field.Text)], fields.FindIndex(field => field.IsFocused), scrolled);
    }

    /// <summary>
    /// Gives an open window what the player had put into its like, field by field in the same order, with the keys
    /// back in the field that had them.
    /// </summary>
    public void Restore(Kept kept)
    {
        var fields = Fields();
        foreach (var (field, typed) in fields.Zip(kept.Typed))
            field.Text = typed;
        if (kept.Typing >= 0 && kept.Typing < fields.Count)
            fields[kept.Typing].Focus();
        _scroll.Scroll = kept.ScrolledShare * _scroll.Range;
    }

    /// <summary>Where what the window holds ends, below its top edge; the window scrolls if that is below its own bottom.</summary>
    protected void EndAt(float bottom) => Body.Height = MathF.Max(Height, bottom);

    private List<InputField> Fields()
    {
        var fields = new List<InputField>();
        Collect(this);
        return fields;

        void Collect(SceneObject parent)
        {
            foreach (var child in parent.Children)
            {
                if (child is InputField field)
                    fields.Add(field);
                Collect(child);
            }
        }
    }

    /// <summary>A faint band across the window, <paramref name="top"/> below its upper edge.</summary>
    protected Image AddRow(string name, float top, float height) =>
        Body.Box(name, White.WithAlpha(0.05f)).AlongTop(height, top, inset: 32);
}

/// <summary>
/// The texts of a window's fields, from the top of its tree; which of them had the keys, or -1; and how far down its
/// range the window was scrolled.
/// </summary>
internal sealed record Kept(string[] Typed, int Typing, float ScrolledShare);
