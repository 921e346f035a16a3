/*
 * Builds the touch controls and holds the sizes, places and colours they are made from.
 * BuildControls runs from Wake, only where touch controls are shown, and stores the area first
 * because the other builders hang their widgets on it. Buttons go through MakeButton, which lists
 * them in _buttons for Repaint and HideUnwantedButtons to walk; the joystick and look pad stay
 * outside that list. Riding and walking controls exist side by side, some in the same place, and
 * ShowControlsOfTheMoment decides which are active.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

// Steering under the left thumb, a fan of buttons round the gas under the right, and the small ones along the edges.
public sealed partial class TouchControls
{
    private const string GasLabel = "GAS";
    private const string RearBrakeLabel = "REM BLKG";
    private const string FrontBrakeLabel = "REM DPN";
    private const float MainSize = 210f;
    private const float ArrowSize = 160f;
    private const float FanSize = 140f;
    /// <summary>
    /// The rear brake sits 195 from the gas, so this puts the front brake 150 beyond it; with
    /// buttons 140 wide, 10 is left between them. KeepArrowsClearOfTheFan takes this button's left
    /// edge as the edge of the whole fan.
    /// </summary>
    private const float FrontBrakeFromGas = 345f;
    private const float ArrowsGap = 10f;
    private const float SmallSize = 84f;
    private const float JoystickSize = 256f;

    private static readonly Color LabelColor = Color.White.WithAlpha(0.8f);
    private static readonly Color KnobColor = Color.White.WithAlpha(0.75f);
    /// <summary>
    /// Anchors are fractions of the area, counted from its bottom left corner. A place is an offset
    /// from its anchor, so one on the right needs a negative X to stay inside, as GasPlace has.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = Vector2.UnitX;
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    private static readonly Vector2 GasPlace = new(-130f, 140f);
    private static readonly Vector2 LeftArrowPlace = new(120f, 120f);
    private static readonly Vector2 RightArrowPlace = new(290f, 120f);

    // Places in the row along the top right, which the respawn button shares.
    private const int ViewPlace = 1;
    private const int PhotoPlace = 2;
    private const int AutoPlace = 3;
    /// <summary>
    /// Used in place of AutoPlace while the respawn button is visible, so that the two do not meet
    /// in the row.
    /// </summary>
    private const int AutoBesideRespawn = 4;

    /// <summary>
    /// Scales sizes but not places, so a larger value brings neighbouring buttons closer together.
    /// </summary>
    private readonly float _buttonScale = 1f;
    private readonly float _lookPadWidth = 0.5f;
    private readonly Vector2 _joystickPosition = new(250f, 190f);
    private readonly Color _idleColor = new(0.86f, 0.88f, 0.92f, 0.28f);
    private readonly Color _pressedColor = HudStyle.Accent.WithAlpha(0.92f);
    private readonly Color _pressedIconColor = HudStyle.Dark;
    private readonly Color _edgeColor = Color.White.WithAlpha(0.6f);
    private readonly Color _mainEdgeColor = HudStyle.Accent.WithAlpha(0.85f);

    private readonly List<HoldButton> _buttons = [];
    /// <summary>
    /// The buttons shown only off foot. Gas and jump are left out because a foot race brings them
    /// back while walking.
    /// </summary>
    private HoldButton[] _bikeButtons = [];
    /// <summary>
    /// This and the controls below are filled only by BuildControls. Without touch controls they
    /// stay null, so Frame and GetUiTarget test _showTouch before they reach for them.
    /// </summary>
    private Widget _area = null!;
    private HoldButton _left = null!;
    private HoldButton _right = null!;
    private HoldButton _gas = null!;
    private HoldButton _brake = null!;
    private HoldButton _frontBrake = null!;
    private HoldButton _wheelie = null!;
    private HoldButton _jump = null!;
    private HoldButton _getOff = null!;
    private HoldButton _view = null!;
    private HoldButton _photo = null!;
    private HoldButton _auto = null!;
    private HoldButton _emote = null!;
    private HoldButton _phone = null!;
    private HoldButton _walkJump = null!;
    private HoldButton _mount = null!;
    private HoldButton _sprint = null!;
    private LookPad _lookPad = null!;
    private Joystick _joystick = null!;
    private Image _knobFill = null!;
    private Image _chargeRing = null!;

    public Color IdleColor
    {
        init => _idleColor = value;
    }

    /// <summary>
    /// Zero degrees points right and the angle grows anticlockwise: 180 gives (-325, 140), left of
    /// the gas, and 90 gives (-130, 335), straight above it.
    /// </summary>
    private static Vector2 RoundGas(float degrees, float distance = 195f) =>
        GasPlace + Vector2.UnitX.Rotated(degrees) * distance;

    private void BuildControls(Widget area)
    {
        _area = area;
        // A clear image over the right half of the area, there to receive drags and pinches rather
        // than to be seen.
        _lookPad = new Image("AreaKamera", area, Color.Clear).Span(1f - _lookPadWidth, 0f, 1f, 1f).Add<LookPad>();
        BuildBikeButtons();
        BuildWalkControls();
        _photo = MakeButton("Foto", TopRight, Vector2.Zero, SmallSize, "foto");
        _emote = MakeButton("Emote", MiddleLeft, new(62f, 60f), SmallSize, "emote");
        _phone = MakeButton("HP", MiddleLeft, new(62f, -50f), SmallSize, "hp");
        // Frame does nothing when the scene has no BikeInput, so the first choice of controls is
        // made here and does not wait for it.
        ShowControlsOfTheMoment();
    }

    private void BuildBikeButtons()
    {
        _left = MakeButton("Kiri", BottomLeft, LeftArrowPlace, ArrowSize, "panah");
        _right = MakeButton("Kanan", BottomLeft, RightArrowPlace, ArrowSize, "panah");
        _gas = MakeButton("Gas", BottomRight, GasPlace, MainSize, "gas", GasLabel);
        _brake = MakeButton("Rem", BottomRight, RoundGas(180f), FanSize, "rem", RearBrakeLabel);
        _wheelie = MakeButton("Standing", BottomRight, RoundGas(135f), FanSize, "wheelie", "STANDING");
        _jump = MakeButton("Lompat", BottomRight, RoundGas(90f), FanSize, "lompat", "LOMPAT");
        _frontBrake = MakeButton(
            "RemDepan",
            BottomRight,
            RoundGas(180f, FrontBrakeFromGas),
            FanSize,
            "rem",
            FrontBrakeLabel
        );
        _getOff = MakeButton("Turun", BottomRight, RoundGas(90f, 320f), 96f, "turun");
        _view = MakeButton("Kamera", TopRight, Vector2.Zero, SmallSize, "kamera");
        _auto = MakeButton("Auto", TopRight, Vector2.Zero, SmallSize, icon: null, "AUTO");
        _bikeButtons = [_left, _right, _brake, _wheelie, _frontBrake, _getOff, _view, _auto];

        // MakeButton turns this off, so that a thumb sliding off the gas goes on holding it. The
        // arrows need it on, or a thumb that slid away would keep steering.
        _left.ReleaseOnExit = _right.ReleaseOnExit = true;
        _left.Icon?.Angle = 180f;
        // Smaller than the 13 that MakeLabel works out for this size, since Repaint writes two
        // lines here.
        _auto.Label!.FontSize = 11;
        _gas.Edge!.Color = _mainEdgeColor;
        // Reaches 6 beyond the edge of the jump button and starts empty; Repaint fills it with the
        // bike's jump charge. It must not catch the pointer, as it lies over a button.
        _chargeRing = new Image("TenagaLompat", _jump.Edge, _pressedColor, HudStyle.BoxEdge)
        {
            CatchesPointer = false,
            FillStyle = ImageFill.Radial,
            Fill = 0f,
        }.Inset(-6f);
    }

    private void BuildWalkControls()
    {
        // Shares the place of the gas, as sprint shares that of the bike's jump.
        // ShowControlsOfTheMoment shows one of each pair at a time.
        _walkJump = MakeButton("LompatJalan", BottomRight, GasPlace, MainSize, "lompat", "LOMPAT");
        _mount = MakeButton("Naik", BottomRight, RoundGas(135f), FanSize, "naik", "NAIK");
        _sprint = MakeButton("Sprint", BottomRight, RoundGas(90f), FanSize, "sprint", "SPRINT");
        _walkJump.Edge!.Color = _mainEdgeColor;

        _joystick = new Joystick("JoystickJalan", _area, JoystickSize, Color.Clear, Color.Clear);
        _joystick.CenterOn(0f, 0f, JoystickSize, JoystickSize, _joystickPosition.X, _joystickPosition.Y);
        _joystick.Scale = 0.85f * _buttonScale;
        HudStyle.MakeDiamond(_joystick, JoystickSize, _edgeColor, _idleColor).Edge.SiblingIndex = 0;
        _knobFill = HudStyle.MakeDiamond(_joystick.Knob, _joystick.Knob.Extent.X, _edgeColor, KnobColor).Fill;
    }

    /// <summary>
    /// The name is also what AllowedButtons is matched against, so renaming a button changes
    /// whether that filter lets it show. The label decides the layout: without one the icon is
    /// larger and centred.
    /// </summary>
    private HoldButton MakeButton(
        string name,
        Vector2 anchor,
        Vector2 place,
        float size,
        string? icon,
        string? label = null
    )
    {
        size *= _buttonScale;
        var widget = new Widget(name, _area).CenterOn(anchor.X, anchor.Y, size, size, place.X, place.Y);
        var button = widget.Add(new HoldButton { ReleaseOnExit = false });
        (button.Edge, button.Background) = HudStyle.MakeDiamond(widget, size, _edgeColor, _idleColor);
        button.Icon = HudStyle.MakeIcon(widget, icon, size * (label is null ? 0.36f : 0.28f));
        if (label is not null)
        {
            // Raises the icon to make room for the text below. On a button of 140 the icon goes up
            // 8.4 and the label sits 21 under the centre.
            button.Icon?.Offset = new(0f, 0.06f * size);
            button.Label = MakeLabel(widget, label, size, underIcon: button.Icon is not null);
        }
        if (anchor == TopRight)
            widget.Add<ToastObstacle>();
        _buttons.Add(button);
        return button;
    }

    private Label MakeLabel(Widget button, string text, float size, bool underIcon)
    {
        // Under an icon the font is held between 11 and 17: a size of 140 gives 11.9, rounded to
        // 12, and the gas at 210 gives 17.85, cut to 17. A label alone gets nearly twice the share
        // of the size.
        var fontSize = Scalar.RoundToInt(underIcon ? Scalar.Clamp(0.085f * size, 11f, 17f) : 0.16f * size);
        return new Label("Label", button, fontSize, Align.MiddleCenter, LabelColor, text)
        {
            Font = HudStyle.FontOr(LabelFont),
            Overflows = true,
        }
            .Centered(size, 0.16f * size, 0f, underIcon ? -0.15f * size : 0f)
            .AddShadow();
    }
}
