using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pc;

/// <summary>
/// One of the phone's apps on a page as wide as the window, enlarged to the window's height.
/// </summary>
internal sealed class AppWindow : PcWindow
{
    /// <summary>Three races and the quota button fit on the race page without scrolling.</summary>
    private const float PageHeight = 448f;
    private const float Margin = 12f;

    /// <summary>Past this, in the page's units, lines grow too long to read at a glance: the page stands centred.</summary>
    private const float WidestPage = 760f;

    public AppWindow(Widget desktop, string title, AppInfo app, FontSet fonts)
        : base(desktop, title)
    {
        var scale = MathF.Max(0.5f, (Height - TitleHeight - 2f * Margin) / PageHeight);
        var width = MathF.Min(WidestPage, (Width - 2f * Margin) / scale);
        var content = new Widget("Isi", this).Centered(width, PageHeight, y: -TitleHeight * 0.5f);
        content.Scale = scale;
        app.Install(content, fonts).Active = true;
    }
}
