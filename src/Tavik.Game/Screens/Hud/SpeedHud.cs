using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>The speed of the bike, or of the player on foot, at the bottom of the screen.</summary>
public sealed class SpeedHud : Component
{
    private readonly int _numberSize = 40;
    private readonly int _unitSize = 15;
    private readonly float _bottomOffset = 14f;

    /// <summary>Keeps the figures apart from a bright road, and from the handlebar in first person.</summary>
    private static readonly Silhouette Edge = new(Color.Black.WithAlpha(0.35f), 1f, 1f);

    /// <summary>
    /// Through the rider's eyes the handlebar fills the bottom fifth or so of the screen, whatever its shape: the
    /// figures stand above it, at this share of the screen's height.
    /// </summary>
    private readonly float _firstPersonLift = 0.3f;

    private BikeController? _bike;
    private BikeDismount? _dismount;
    private BikeViewToggle? _view;
    private Widget _row = null!;
    private Label _number = null!;

    public Font? NumberFont { get; init; }

    public Font? UnitFont { get; init; }

    /// <summary>On foot, the speed over the ground: a walker held up by a wall or a car stands still, whatever his legs do.</summary>
    private float Speed =>
        _dismount is { IsWalkMode: true } ? _dismount.Walker?.GroundSpeed ?? 0f : MathF.Abs(_bike?.Speed ?? 0f);

    protected override void Wake()
    {
        (_bike, _dismount, _view) = (
            Stage.First<BikeController>(),
            Stage.First<BikeDismount>(),
            Stage.First<BikeViewToggle>()
        );
        var area = HudStyle.MakeCanvas(Owner, "KecepatanCanvas", CanvasOrder.Speed, takesPointer: false);
        var row = new Widget("Kecepatan", area)
        {
            Layout = new RowLayout { Spacing = 6f, Align = Align.LowerCenter },
            FitWidth = true,
            FitHeight = true,
        };
        _row = row.Anchor(0.5f, 0f, 0f, 0f, y: _bottomOffset);
        _number = MakeText(row, "Angka", NumberFont, _numberSize, "0");

        // As much room below as the large digits have, so that both stand on one line.
        var unit = MakeText(row, "Satuan", UnitFont, _unitSize, "KM/JAM");
        unit.Alpha = 0.8f;
        unit.FixedHeight(_unitSize * Font.Ascent + _numberSize * (Font.LineHeight - Font.Ascent));
    }

    protected override void Frame(float dt)
    {
        _number.Write($"{Scalar.RoundToInt(Speed * BikeStats.KmhPerMetreASecond)}");
        var lift =
            _view is { IsFirstPerson: true } && _dismount is not { IsWalkMode: true }
                ? _firstPersonLift * ((Widget)_row.Parent!).Height
                : _bottomOffset;
        if (_row.Offset.Y != lift)
            _row.Offset = _row.Offset with { Y = lift };
    }

    private static Label MakeText(Widget parent, string name, Font? font, int size, string text) =>
        new(name, parent, size, Align.UpperLeft, text: text)
        {
            Font = HudStyle.FontOr(font),
            Overflows = true,
            Shadow = HudStyle.TextShadow,
            Outline = Edge,
        };
}
