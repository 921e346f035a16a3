using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>
/// The column on the left, or in a tall window a sheet along the bottom: a row of tabs over a list that scrolls the open
/// page.
/// </summary>
internal sealed class SidePanel : Widget
{
    private const float Padding = 9f;
    private const float ColumnWidth = 292f;
    public const float Gap = 10f;
    private const float HeaderHeight = 46f;

    /// <summary>
    /// The share of a tall window's height that the sheet takes: a column would leave the picture a strip beside it, and
    /// a sheet this high leaves the picture most of the window and still shows a page's first rows.
    /// </summary>
    public const float TallShare = 0.34f;

    private readonly Bindings _bindings;
    private readonly Widget _tabs;
    private readonly ScrollView _scroll;

    public SidePanel(Widget parent, Bindings bindings)
        : base("Panel", parent)
    {
        _bindings = bindings;
        Add<ToastObstacle>();
        var header = new Image("KepalaMenu", this, Glass).AlongTop(HeaderHeight);
        _tabs = new Widget("Baris", header) { Layout = PanelPage.ChipRowLayout() }.Inset(Padding);

        _scroll = new ScrollView("Gulir", new Image("IsiMenu", this, Glass).Stretch(top: 52f)).Inset(Padding);
        _scroll.AddScrollbar(6f, Color.White.WithAlpha(0.12f), Accent.WithAlpha(0.9f), spacing: 4f);
        _scroll.Content.Layout = new ColumnLayout { ExpandWidth = true, Padding = new(Right: 6f) };
        _scroll.Content.FitHeight = true;
        Arrange(tall: false);
    }

    /// <summary>Whether the panel lies along the bottom, under the picture, rather than beside it.</summary>
    public bool IsAlongBottom { get; private set; }

    public void Arrange(bool tall)
    {
        IsAlongBottom = tall;
        if (tall)
            this.Span(0f, 0f, 1f, TallShare, left: Gap, bottom: Gap, right: Gap);
        else
            this.AlongLeft(ColumnWidth, Gap, inset: Gap);
    }

    /// <param name="isOffered">Whether its tab shows; it always does without this.</param>
    public PanelPage NewTab(
        string caption,
        string pageName,
        Action open,
        Func<bool> isOpen,
        Func<bool>? isOffered = null
    )
    {
        var tab = _bindings.Bind(new(_tabs, caption), open + (() => _scroll.Scroll = 0f), isOpen);
        var page = new PanelPage(pageName, _scroll.Content, _bindings);
        _bindings.OnRefresh(() => (tab.Active, page.Active) = (isOffered?.Invoke() ?? true, isOpen()));
        return page;
    }
}
