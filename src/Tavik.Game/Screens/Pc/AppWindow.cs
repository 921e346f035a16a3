using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pc;

/// <summary>One of the phone's apps on a wider page, enlarged to the window's height.</summary>
internal sealed class AppWindow : PcWindow
{
    private const float PageWidth = 560f;
    private const float PageHeight = 448f;
    private const float Margin = 12f;

    public AppWindow(Widget desktop, string title, AppInfo app, FontSet fonts)
        : base(desktop, title)
    {
        var content = new Widget("Isi", this).Centered(PageWidth, PageHeight, y: -TitleHeight * 0.5f);
        content.Scale = MathF.Max(0.5f, (Height - TitleHeight - 2f * Margin) / PageHeight);
        app.Install(content, fonts).Active = true;
    }
}
