/*
 * Builds the widgets of the full map: a dark backdrop, a panel with title and controls, and a
 * clipped area holding the picture. The route, markers and names are children of the picture, so
 * they move and scale with it; the code that places them each frame undoes the scaling where a
 * constant size is wanted. The constructor builds everything once and leaves the root inactive.
 * After that only markers and guide buttons change, through AddIcon and RebuildGuideButtons, which
 * the mini map calls when its own lists change.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

internal sealed partial class FullMap
{
    /// <summary>
    /// Height of the picture at zoom 1, in canvas units; the width follows from the proportions of
    /// the world.
    /// </summary>
    private const float MapHeight = 520f;
    private const float Padding = 28f;
    private const float MarkerSize = 34f;
    private const float ZoomStep = 1.5f;
    private const string Sea = "LAUT";

    /// <summary>
    /// Places are world x and z in metres, with the origin at the centre of the map.
    /// </summary>
    private static readonly (string Name, Vector2 World)[] Regions =
    [
        ("PERUMAHAN", new(-450f, 360f)),
        ("KOTA KECIL", new(-330f, 120f)),
        ("SMA", new(215f, 50f)),
        ("BUKIT", new(370f, 195f)),
        ("KEBUN SAWIT", new(510f, -60f)),
        ("PERSAWAHAN", new(-10f, -330f)),
        (Sea, new(-630f, -410f)),
    ];

    private static readonly Color Faint = Color.White.WithAlpha(0.55f);
    private static readonly Color CancelColor = new(0.85f, 0.2f, 0.18f, 0.95f);

    private readonly Vector2 _mapSize;
    private readonly Widget _root;
    private readonly Image _panel;
    private readonly Image _picture;
    private readonly RouteLine _route;
    private readonly Widget _bikeMarker;
    private readonly Widget _playerMarker;
    /// <summary>
    /// Place is in picture units at zoom 1, worked out once because regions do not move.
    /// </summary>
    private readonly List<(Label Name, Vector2 Place)> _regionNames = [];
    /// <summary>
    /// OffText is joined once per rebuild, since the captions are written again on every update.
    /// </summary>
    private readonly List<(GuideTarget Target, Button Button, string OffText)> _guideButtons = [];

    public FullMap(MiniMap source)
    {
        _source = source;
        // One scale serves both axes, so the picture is not stretched: a world of 1500 by 1100
        // metres becomes about 709 by 520 units.
        _mapSize = source.MapWorldSize * (MapHeight / source.MapWorldSize.Y);
        _root = new("LayarPeta", new Canvas("PetaBesarCanvas", source.Owner, CanvasOrder.FullMap, takesPointer: true))
        {
            Active = false,
        };
        new Image("Gelap", _root, Color.Black.WithAlpha(0.62f)).Clicked += Close;
        // Of the 118 extra units, 46 lie under the map area for the help line and zoom buttons,
        // and 72 above it for the title and guide buttons.
        _panel = new Image("Panel", _root, MapStyle.Glass).Centered(_mapSize.X + 2f * Padding, _mapSize.Y + 118f);
        AddTitleAndControls(namesTown: source.ShowRegionNames);

        var area = new Image("AreaPeta", _panel, new(0.36f, 0.58f, 0.8f)) { Clips = true }.Anchor(
            0.5f,
            0f,
            _mapSize.X,
            _mapSize.Y,
            0f,
            46f
        );
        _picture = new Image("Denah", area, Color.White, source.MapTexture).Centered(_mapSize.X, _mapSize.Y);
        _picture.Dragged += OnDragged;
        _picture.Scrolled += OnScrolled;
        // Created before the markers so that the line lies beneath them.
        _route = new RouteLine(_picture);
        if (source.ShowRegionNames)
            AddRegionNames();
        _bikeMarker = MapStyle.Marker("Sepeda", _picture, MapStyle.BikeIcon, MapStyle.BikeColor, MarkerSize);
        _playerMarker = MapStyle.Marker("Pemain", _picture, MapStyle.PlayerIcon, HudStyle.Accent, MarkerSize);
        // A removed marker stays in the list with a null Mini, so it is skipped here. Markers
        // added after this point arrive through AddPoi.
        foreach (var poi in source.Pois.Where(poi => poi.Mini is not null))
            AddIcon(poi);
        area.AddEdges(2f, MapStyle.Edge);
        AddNorthBadge(area);
        RebuildGuideButtons();
    }

    private Font Font => HudStyle.FontOr(_source.HeadingFont);

    public void AddIcon(Poi poi)
    {
        // Sizes are given for the mini map, where 24 is the default. Here 24 becomes 34, and 36
        // becomes 51.
        poi.Full = MapStyle.Marker("Poi_" + poi.Label, _picture, poi.Icon, poi.Color, poi.Size * MarkerSize / 24f);
        // Without a label FullName stays null, and SpreadNames passes the marker over.
        if (poi.Label.Length > 0)
            poi.FullName = MapText(poi.Full, poi.Label, 15, Color.White);
        // The new icon was added on top, so the player's arrow is lifted above it again. The arrow
        // must exist before the first call.
        _playerMarker.MoveToLast();
    }

    public void RebuildGuideButtons()
    {
        // The old buttons go first, because the row is laid out again from its right end and a
        // removed target must leave no gap.
        _guideButtons.ForEach(guide => guide.Button.DestroyNow());
        _guideButtons.Clear();
        foreach (var target in _source.GuideTargets)
        {
            var button = EdgedButton("Petunjuk_" + target.Name, "", 15, edge: 2f, target.Toggle);
            // Count is the number of buttons already placed, so the offsets run -82, -322, -562:
            // 232 units of button and a gap of 8. The first 82 units keep clear of the close
            // button.
            button.Anchor(1f, 1f, 232f, 40f, -(Padding + 54f) - 240f * _guideButtons.Count, -16f);
            _guideButtons.Add((target, button, "PETUNJUK KE " + target.Name));
        }
        RefreshGuideButtons();
    }

    /// <summary>
    /// Asks each target for its state instead of remembering clicks, so a guide that its own
    /// feature switches off also shows correctly here.
    /// </summary>
    private void RefreshGuideButtons()
    {
        foreach (var (target, button, offText) in _guideButtons)
        {
            (button.Label.Text, button.Label.Color, button.Color) = target.IsOn()
                ? ("BATAL PETUNJUK", Color.White, CancelColor)
                : (offText, HudStyle.Dark, target.Color);
        }
    }

    private void AddTitleAndControls(bool namesTown)
    {
        const string help = "Seret untuk menggeser  -  cubit / roda mouse untuk zoom  -  M atau Esc menutup";
        _panel.AddEdges(2f, MapStyle.Edge);
        Image.Box("Aksen", _panel, HudStyle.Accent).At(Padding, 18f, 6f, 36f);
        Text(_panel, "PETA", 36, Color.White, Align.MiddleLeft).At(48f, 11f, 200f, 50f);
        if (namesTown)
            Text(_panel, "KOTA MINI", 16, Faint, Align.MiddleLeft).At(178f, 28f, 240f, 24f);
        Text(_panel, help, 14, Faint, Align.MiddleLeft).At(Padding, MapHeight + 80f, _mapSize.X - 130f, 30f);
        Square("X", 44f, Close).Anchor(1f, 1f, 44f, 44f, -Padding, -14f);
        // The Zoom setter clamps, so from 1 the steps are 1.5, 2.25, 3.375 and then 5.
        Square("+", 34f, () => Zoom *= ZoomStep).Anchor(1f, 0f, 34f, 34f, -Padding, 6f);
        Square("−", 34f, () => Zoom /= ZoomStep).Anchor(1f, 0f, 34f, 34f, -70f, 6f);

        Button Square(string text, float size, Action click) =>
            EdgedButton("Tombol" + text, text, (int)size / 2, edge: 1f, click);
    }

    private void AddRegionNames()
    {
        foreach (var (name, world) in Regions)
        {
            // The sea is told apart by its name alone, so the table entry and this test share the
            // constant.
            var (size, color) = name == Sea ? (18, Color.White.WithAlpha(0.8f)) : (15, Color.White);
            _regionNames.Add((MapText(_picture, name, size, color), WorldToMap(world)));
        }
    }

    private void AddNorthBadge(Widget area)
    {
        var badge = Image.Box("TombolU", area, MapStyle.Glass.WithAlpha(0.88f)).Anchor(1f, 1f, 36f, 36f, -10f, -10f);
        badge.AddEdges(1f, MapStyle.Edge);
        Text(badge, "U", 18, HudStyle.Accent, Align.MiddleCenter);
    }

    private Button EdgedButton(string name, string caption, int fontSize, float edge, Action click)
    {
        var button = new Button(name, _panel, MapStyle.Glass, caption, fontSize, click)
        {
            HoverTint = Color.Grey(1.25f),
            PressedTint = Color.Grey(0.7f),
        };
        (button.Label.Font, button.Label.Color) = (Font, Color.White);
        button.AddEdges(edge, MapStyle.Edge);
        return button;
    }

    private Label MapText(Widget parent, string text, int size, Color color)
    {
        var label = Text(parent, text, size, color, Align.MiddleCenter).Centered(200f, 26f);
        label.Outline = new(HudStyle.Dark, 1.4f, 1.4f);
        return label;
    }

    private Label Text(Widget parent, string text, int size, Color color, Align align) =>
        new Label("Label", parent, size, align, color, text) { Font = Font, Overflows = true }.AddShadow();
}
