using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pc;

/// <summary>
/// One of the phone's apps on a page as wide as the window, enlarged to the window's height. On an upright desktop the
/// page is enlarged further, for its small print, and made as tall as the window, so that its lists show more rows.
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

    private readonly Widget _page;

    public AppWindow(Widget desktop, string title, AppInfo app, FontSet fonts, bool narrow)
        : base(desktop, title)
    {
        var room = Height - TitleHeight - 2f * Margin;
        var scale = narrow ? NarrowPageScale : MathF.Max(0.5f, room / PageHeight);
        var width = MathF.Min(WidestPage, (Width - 2f * Margin) / scale);
        var height = MathF.Max(PageHeight, room / scale);
        EndAt(TitleHeight + 2f * Margin + height * scale);
        var content = new Widget("Isi", Body).Centered(width, height, y: -TitleHeight * 0.5f);
        content.Scale = scale;
        _page = app.Install(content, fonts);
        _page.Active = true;
    }

    /// <summary>The page's lists come to rest on whole rows, which on a monitor reads better than a row cut in half.</summary>
    public override void Refresh()
    {
        foreach (var list in _page.Tree().OfType<ScrollView>())
            list.SnapsToRows = true;
    }
}
