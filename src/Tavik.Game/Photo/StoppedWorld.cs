using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Audio;
using Tavik.Platform.Cameras;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo;

/// <summary>All that photo mode changes in the running game. Making one changes it; <see cref="Release"/> puts it back.</summary>
internal sealed class StoppedWorld
{
    private const float BlendInSeconds = 0.4f;
    private const float BlendOutSeconds = 0.5f;

    private readonly CameraBlender _blender;
    private readonly BikeInput? _lockedInput;
    private readonly BikeViewToggle? _view;
    private readonly List<Canvas> _hiddenCanvases;
    private readonly float _prevTimeScale = Clock.Scale;
    private readonly bool _prevUsesRealTime;
    private readonly bool _wasFirstPerson;
    private readonly bool _wasThirdOnly;

    public StoppedWorld(CameraBlender blender, SceneObject bike)
    {
        Runs = false;
        Weather?.PhotoLook = true;

        (_blender, _prevUsesRealTime) = (blender, blender.UsesRealTime);
        (blender.UsesRealTime, blender.BlendSeconds) = (true, BlendInSeconds);

        // A lock that somebody else holds is theirs to open.
        _lockedInput = bike.Get<BikeInput>() is { Locked: false } input ? input : null;
        _lockedInput?.Locked = true;

        _view = bike.Get<BikeViewToggle>();
        (_wasFirstPerson, _wasThirdOnly) = (_view is { IsFirstPerson: true }, _view is { ThirdPersonOnly: true });
        _view?.ThirdPersonOnly = true;

        PhoneSession.Begin();
        GraphicsQuality.BeginTemporary(GraphicsLevel.Max);

        // The photo panel is not among these, as it is shown afterwards.
        _hiddenCanvases = Canvas
            .InScene()
            .FindAll(static canvas => canvas is { Enabled: true, Name: not HudNotif.CanvasName });
        _hiddenCanvases.ForEach(static canvas => canvas.Enabled = false);
    }

    public WeatherSystem? Weather { get; } = Stage.First<WeatherSystem>();

    /// <summary>Time and sound go on, for a video. The bike stays locked.</summary>
    public bool Runs
    {
        get;
        set => (field, Clock.Scale, Mixer.Paused) = (value, value ? 1f : 0f, !value);
    }

    public void Release()
    {
        _hiddenCanvases.ForEach(static canvas => canvas.Enabled = true);

        // This also gives the camera the colour effects of the player's own level.
        GraphicsQuality.EndTemporary();
        PhoneSession.End();

        _view?.ThirdPersonOnly = _wasThirdOnly;
        if (_wasFirstPerson && _view is { ThirdPersonOnly: false, IsFirstPerson: false })
            _view.ToggleView();
        _lockedInput?.Locked = false;

        (_blender.UsesRealTime, _blender.BlendSeconds) = (_prevUsesRealTime, BlendOutSeconds);
        Weather?.PhotoLook = false;
        (Clock.Scale, Mixer.Paused) = (_prevTimeScale > 0f ? _prevTimeScale : 1f, false);
    }
}
