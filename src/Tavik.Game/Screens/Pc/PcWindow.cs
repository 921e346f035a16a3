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

    protected PcWindow(Widget desktop, string title)
        : base($"Jendela {title}", desktop, WindowBody)
    {
        (Title, Active) = (title, false);
        this.Stretch(bottom: GaragePcScreen.TaskbarHeight);

        // Before the title bar, which so draws over what scrolls up under it.
        var scroll = this.Scroll("Gulir").Stretch();
        scroll.AddScrollbar(ScrollbarWidth, Groove, Dim.WithAlpha(0.6f));
        Body = scroll.Content;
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

    /// <summary>Where what the window holds ends, below its top edge; the window scrolls if that is below its own bottom.</summary>
    protected void EndAt(float bottom) => Body.Height = MathF.Max(Height, bottom);

    /// <summary>A faint band across the window, <paramref name="top"/> below its upper edge.</summary>
    protected Image AddRow(string name, float top, float height) =>
        Body.Box(name, White.WithAlpha(0.05f)).AlongTop(height, top, inset: 32);
}
