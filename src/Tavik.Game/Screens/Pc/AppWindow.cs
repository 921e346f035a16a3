using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pc;

/// <summary>
/// One of the phone's apps on a page as wide as the window, enlarged to the window's height. On a narrow desktop the
/// page is enlarged further, for its small print, and scrolls in the window.
/// </summary>
internal sealed class AppWindow : PcWindow
{
    /// <summary>Three races and the quota button fit on the race page without scrolling.</summary>
    private const float PageHeight = 448f;
    private const float Margin = 12f;

    /// <summary>Past this, in the page's units, lines grow too long to read at a glance: the page stands centred.</summary>
    private const float WidestPage = 760f;

    /// <summary>
    /// Canvas units to a unit of the page on a narrow desktop: the phone's smallest print, enlarged as it is on the
    /// phone, then stands as high as the desktop's own smallest words.
    /// </summary>
    private const float NarrowPageScale = 1.6f;

    public AppWindow(Widget desktop, string title, AppInfo app, FontSet fonts, bool narrow)
        : base(desktop, title)
    {
        var scale = narrow ? NarrowPageScale : MathF.Max(0.5f, (Height - TitleHeight - 2f * Margin) / PageHeight);
        var width = MathF.Min(WidestPage, (Width - 2f * Margin) / scale);
        EndAt(TitleHeight + 2f * Margin + PageHeight * scale);
        var content = new Widget("Isi", Body).Centered(width, PageHeight, y: -TitleHeight * 0.5f);
        content.Scale = scale;
        app.Install(content, fonts).Active = true;
    }
}
