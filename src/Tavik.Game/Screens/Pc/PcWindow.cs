using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Pc;

/// <summary>A window that covers the desktop down to the taskbar. It begins closed.</summary>
internal abstract class PcWindow : Image
{
    protected const float TitleHeight = 64f;

    protected PcWindow(Widget desktop, string title)
        : base($"Jendela {title}", desktop, WindowBody)
    {
        (Title, Active) = (title, false);
        this.Stretch(bottom: GaragePcScreen.TaskbarHeight);
        var bar = this.Box("BilahJudul", WindowBar).AlongTop(TitleHeight);
        bar.Bold("Judul", 30, Align.MiddleLeft, White, title).Stretch(left: 24);
        bar.Button("X", 30, WindowBar, () => Active = false).AlongRight(TitleHeight);
    }

    public string Title { get; }

    public void Open()
    {
        Active = true;
        MoveToLast();
        Refresh();
    }

    public virtual void Refresh() { }

    /// <summary>A faint band across the window, <paramref name="top"/> below its upper edge.</summary>
    protected Image AddRow(string name, float top, float height) =>
        this.Box(name, White.WithAlpha(0.05f)).AlongTop(height, top, inset: 32);
}
