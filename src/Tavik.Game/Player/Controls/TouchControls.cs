using Tavik.Game.Photo;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Walker;
using Tavik.Game.State.Hud;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Controls;

/// <summary>
/// The on-screen controls of a riding scene, which write the touch fields of <see cref="BikeInput"/> and
/// <see cref="WalkInput"/>. Without a touch screen it shows a hint of the keys in their place.
/// </summary>
public sealed partial class TouchControls : Component
{
    private const string AutoBoostKey = "AutoBoost";

    private readonly float _keyboardHintSeconds = 15f;
    private readonly float _lookDegreesPerScreenHeight = 170f;

    private BikeInput? _input;
    private BikeController? _bike;
    private OrbitCamera? _orbit;
    private BikeViewToggle? _viewToggle;
    private BikeCameraZoom? _zoom;
    private BikeDismount? _dismount;
    private PhotoMode _photoMode = null!;
    private bool _showTouch;

    /// <summary>Ahead of <see cref="BikeInput"/>, so that a touch counts in the frame in which it lands.</summary>
    public override int Order => -50;

    /// <summary>Shows the touch controls without a touch screen too.</summary>
    public bool AlwaysShow { get; init; }

    public Font? LabelFont { get; init; }

    public Font? HintFont { get; init; }

    /// <summary>When set, only the buttons of these names show. The joystick is not a button.</summary>
    public HashSet<string>? AllowedButtons { get; set; }

    private bool IsWalking => _dismount is { IsWalkMode: true };

    /// <summary>Brings in the walking controls, which follow the player on and off the bike.</summary>
    public void SetWalkUi(BikeDismount dismount) => _dismount = dismount;

    /// <summary>A control for the tutorial to point at, while it is on screen.</summary>
    public Widget? GetUiTarget(string key)
    {
        if (!_showTouch)
            return null;
        var target = key switch
        {
            "joystick" => _joystick,
            "gas" => _gas.Widget,
            "rem" => _brake.Widget,
            "sprint" => _sprint.Widget,
            "lompat" => _walkJump.Widget,
            "naik" => _mount.Widget,
            _ => null,
        };
        return target is { ActiveInTree: true } ? target : null;
    }

    protected override void Wake()
    {
        _input = Stage.First<BikeInput>();
        _bike = Stage.First<BikeController>();
        _orbit = Stage.First<OrbitCamera>();
        _viewToggle = Stage.First<BikeViewToggle>();
        _zoom = Stage.First<BikeCameraZoom>();
        _photoMode = Owner.GetOrAdd<PhotoMode>();
        _photoMode.LabelFont = LabelFont;

        _showTouch = AlwaysShow || Engine.Host.IsPhone || Devices.Touchscreen.IsPresent;
        if (Engine.Host.IsPhone)
            Stage.First<OrbitLookInput>()?.Enabled = false;
        _autoOn = Preferences.GetInt(AutoBoostKey, 1) == 1;
        var area = HudStyle.MakeCanvas(Owner, "TouchControlsCanvas", CanvasOrder.TouchControls, takesPointer: true);
        if (_showTouch)
            BuildControls(area);
        else
            KeyboardHint.AddTo(area, HudStyle.FontOr(HintFont), _keyboardHintSeconds, () => IsWalking);
    }

    protected override void Frame(float dt)
    {
        if (_input is null || !_showTouch)
            return;
        ShowControlsOfTheMoment();
        var (gasPressed, jumpPressed) = (_gas.ConsumePress(), _jump.ConsumePress());
        Ride(_input, gasPressed, jumpPressed);
        Walk();
        RunFootRace(gasPressed, jumpPressed);
        AnswerCommands();
        Look();
        Repaint();
        HideUnwantedButtons();
    }

    protected override void Destroyed()
    {
        (WalkInput.Move, WalkInput.Sprint, WalkInput.RunHeld) = (Vector2.Zero, false, false);
        if (_input is null)
            return;
        _input.TouchThrottle = _input.TouchBrake = _input.TouchFrontBrake = _input.TouchSteer = 0f;
        _input.TouchWheelie = _input.TouchJump = false;
    }

    private void Look()
    {
        var (pinch, drag) = (_lookPad.TakePinch(), _lookPad.TakeDelta());
        if (!Scalar.Approximately(pinch, 1f))
            _zoom?.ZoomBy(1f / pinch);
        if (_orbit is null || drag == Vector2.Zero)
            return;
        var degrees = drag * (_lookDegreesPerScreenHeight / Screen.Height);
        _orbit.Heading.Turn(degrees.X);
        _orbit.Pitch.Turn(-degrees.Y);
    }
}
