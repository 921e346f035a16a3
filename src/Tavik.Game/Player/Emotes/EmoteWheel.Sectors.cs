using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Emotes;

// The look of the wheel: an octagon of eight sectors, the first at the top. Angles run clockwise from straight up.
public sealed partial class EmoteWheel
{
    private const float SectorAngle = 360f / EmoteSet.MaxSlots;

    /// <summary>The distance of a sector's straight edge, as a share of the radius of its corners.</summary>
    private const float EdgeShare = 0.9238795f;

    private const float PanelMargin = 8f;

    private readonly int _labelSize = 13;
    private readonly float _outerRadius = 215f;
    private readonly float _innerRadius = 110f;
    private readonly float _gap = 10f;
    private readonly float _edgeThickness = 2f;
    private readonly float _fillGap = 5f;

    // A sector with an emote is a dark glass with a bright rim, which reads over sky and road alike. An empty one keeps
    // a thinner glass and a dimmer but whole rim, so the octagon reads as eight places of which some are still free,
    // rather than as a wheel with pieces missing.
    private readonly Color _fill = HudStyle.Dark.WithAlpha(0.6f);
    private readonly Color _fillHover = HudStyle.Accent.WithAlpha(0.92f);
    private readonly Color _edge = Color.White.WithAlpha(0.85f);
    private const float EmptyFill = 0.6f;
    private const float EmptyEdge = 0.6f;
    private readonly Color _edgeActive = HudStyle.Accent.WithAlpha(0.85f);
    private readonly Color _textOnHover = HudStyle.Dark;
    private readonly Color _glass = HudStyle.Glass.WithAlpha(0.6f);
    private readonly Color _accent = HudStyle.Accent;

    private Sector[] _sectors = [];
    private Label _hoverLabel = null!;
    private int _activeIndex = -1;

    public Color Fill
    {
        init => _fill = value;
    }

    private static Vector2 Direction(float degrees) => Vector3.FromYaw(degrees).XZ;

    private static Color Faded(Color color, float share) => color.WithAlpha(color.A * share);

    /// <summary>The emote under a pixel, or -1.</summary>
    private int SectorAt(Vector2 pixel)
    {
        var point = _center.ScreenToLocal(pixel);
        var angle = Scalar.Repeat(point.AtHeight(0f).Yaw + SectorAngle / 2f, 360f);
        var sector = (int)(angle / SectorAngle) % EmoteSet.MaxSlots;
        var radius = Vector2.Dot(point, Direction(sector * SectorAngle)) / EdgeShare;
        return radius >= _innerRadius && radius <= _outerRadius && sector < _names.Length ? sector : -1;
    }

    private void SetHover(int hover)
    {
        if (hover == _hover)
            return;
        _hover = hover;
        _hoverLabel.Text = hover < 0 ? "" : _names[hover];
        Paint();
    }

    private void Paint()
    {
        for (var i = 0; i < _sectors.Length; i++)
        {
            var (sector, hovered, empty) = (_sectors[i], i == _hover, i >= _names.Length);
            sector.Fill.Color = hovered ? _fillHover : Faded(_fill, empty ? EmptyFill : 1f);
            sector.Edge.Color = hovered || i == _activeIndex ? _edgeActive : Faded(_edge, empty ? EmptyEdge : 1f);
            sector.Number?.Color = hovered ? _textOnHover : Color.White;
            sector.Name?.Color = hovered ? _textOnHover : Color.White.WithAlpha(0.9f);
        }
    }

    private void Build(string title)
    {
        _center.ClearChildren();
        _sectors = [.. Enumerable.Range(0, EmoteSet.MaxSlots).Select(BuildSector)];

        Vector2[] octagon =
        [
            .. Enumerable
                .Range(0, EmoteSet.MaxSlots)
                .Select(corner => Direction((corner - 0.5f) * SectorAngle) * (_innerRadius - PanelMargin)),
        ];
        new Poly("PanelIsi", _center, octagon, inset: 0f, thickness: 0f, filled: true).Color = _glass;
        new Poly("PanelGaris", _center, octagon, inset: 0f, _edgeThickness, filled: false).Color = _accent;

        var width = 1.5f * _innerRadius;
        MakeText("Judul", _center, title, _labelSize + 2, 12f, width, TitleFont).Color = _accent;
        _hoverLabel = MakeText("Sorot", _center, "", _labelSize + 2, -12f, width, Font);
        Paint();
    }

    private Sector BuildSector(int index)
    {
        var (middle, number) = (index * SectorAngle, index + 1);
        Vector2[] corners =
        [
            Corner(-1f, _outerRadius),
            Corner(1f, _outerRadius),
            Corner(1f, _innerRadius),
            Corner(-1f, _innerRadius),
        ];
        // The rim lies on the fill's own border, inside the sector's shape, and so clear of its neighbours.
        var sector = new Sector(
            new Poly($"Garis{number}", _center, corners, _fillGap, _edgeThickness, filled: false),
            new Poly($"Isi{number}", _center, corners, _fillGap, _edgeThickness, filled: true)
        );
        if (index >= _names.Length)
            return sector;

        var place = Direction(middle) * ((_outerRadius + _innerRadius) / 2f * EdgeShare);
        var holder = new Widget($"Teks{number}", _center).Centered(120f, 60f, place.X, place.Y);
        return sector with
        {
            Number = MakeText("Nomor", holder, $"{number}", _labelSize + 11, 11f, 60f, TitleFont),
            Name = MakeText("Nama", holder, _names[index], _labelSize, -13f, 110f, Font),
        };

        Vector2 Corner(float side, float radius)
        {
            var angle = middle + side * SectorAngle / 2f;
            return Direction(angle) * radius - Direction(angle + 90f) * (side * _gap / 2f);
        }
    }

    private Label MakeText(string name, Widget parent, string text, int size, float y, float width, Font? font) =>
        new Label(name, parent, size, Align.MiddleCenter, Color.White, text)
        {
            Font = HudStyle.FontOr(font ?? Font),
            Overflows = true,
        }
            .Centered(width, 30f, 0f, y)
            .AddShadow();

    private sealed record Sector(Poly Edge, Poly Fill, Label? Number = null, Label? Name = null);
}
