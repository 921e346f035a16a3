using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Map;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Intro;

/// <summary>
/// The stage for the short film before a countdown: a camera that outranks the game's, a letterbox in place of all
/// other screens, and a skip. Each race directs its own shots on it.
/// </summary>
internal sealed class RaceIntro
{
    private const int CameraPriority = 300;
    private const float SkipAfter = 0.6f;
    private const float BlendBackSeconds = 0.9f;
    private const float RestoreBlendAfter = 1.2f;
    private const string PauseCanvas = "JedaCanvas";

    private readonly VirtualCamera _introRig;
    private readonly Letterbox _letterbox;
    private readonly BorrowedBlend? _blend = Stage.First<CameraBlender>()?.Owner.GetOrAdd<BorrowedBlend>();
    private List<Canvas> _introHidden = [];
    private Canvas? _pauseScreen;
    private float _introStart;
    private Vector3? _lookPos;
    private Vector3 _lookVel;

    public RaceIntro(SceneObject owner, string title, Color color, string canvasName = "SinematikCanvas")
    {
        _introRig = owner.Child("KameraIntro").Add(new VirtualCamera { Priority = CameraPriority, Enabled = false });
        _letterbox = new(owner, canvasName, title, color);
    }

    /// <summary>When the title begins to fade in.</summary>
    public float TitleStart { get; init; } = 0.5f;

    /// <summary>About how many seconds the view trails what it looks at.</summary>
    public float LookSmoothTime { get; init; } = 0.12f;

    /// <summary>Game seconds since <see cref="Begin"/>.</summary>
    public float Time => Clock.Time - _introStart;

    // The press that closes the pause menu or an ad arrives in a frame that still covers no game time.
    private bool SkipAsked => Time > SkipAfter && Clock.Delta > 0f && !PauseMenu.IsPaused && SkipPressed();

    /// <summary>Cuts to the intro's camera, which the caller aims in the same frame.</summary>
    public void Begin(string subtitle)
    {
        HeldPhone.CloseAny();
        _introStart = Clock.Time;
        // Toasts stay: what they tell would otherwise run out unseen behind the intro.
        _introHidden = Canvas
            .InScene()
            .FindAll(static canvas => canvas is { Enabled: true, IsInWorld: false, Name: not HudNotif.CanvasName });
        _introHidden.ForEach(static canvas => canvas.Enabled = false);
        _pauseScreen = _introHidden.Find(static canvas => canvas.Name == PauseCanvas);

        _letterbox.Subtitle.Text = subtitle;
        _letterbox.Canvas.Active = _letterbox.Canvas.Enabled = true;
        _letterbox.Show(0f, 0f, 0f, 0f);
        _blend?.Use(0f);
        _introRig.Enabled = true;
        SnapLook();
    }

    /// <summary>The next <see cref="Aim"/> looks straight at its target, without swinging there.</summary>
    public void SnapLook() => (_lookPos, _lookVel) = (null, Vector3.Zero);

    public void Aim(Vector3 position, Vector3 target, float fieldOfView)
    {
        var look = _lookPos is { } last
            ? Vector3.SmoothDamp(last, target, ref _lookVel, LookSmoothTime, Clock.Delta)
            : target;
        (_lookPos, _introRig.Owner.Position, _introRig.FieldOfView) = (look, position, fieldOfView);
        if (Vector3.DistanceSquared(look, position) >= 0.01f)
            _introRig.Owner.LookAt(look);
    }

    /// <summary>Call it every frame of the intro; true once that is over or the player skips it.</summary>
    /// <param name="end">The <see cref="Time"/> at which the intro ends; infinite while that is not known.</param>
    /// <param name="titleEnd">The time by which the title has faded.</param>
    public bool Advance(float end, float titleEnd)
    {
        if (!MiniMap.IsFullOpen)
        {
            _pauseScreen?.Enabled = PauseMenu.IsPaused;
            _letterbox.Canvas.Enabled = !PauseMenu.IsPaused;
        }
        _letterbox.Show(Time, end, TitleStart, titleEnd);
        return Time >= end || SkipAsked;
    }

    /// <summary>Gives the view and the screens back, easing over to the game's camera or cutting to it.</summary>
    public void End(bool blendBack)
    {
        _blend?.Use(blendBack ? BlendBackSeconds : 0f);
        _blend?.RestoreAfter(RestoreBlendAfter);
        _introRig.Enabled = _letterbox.Canvas.Active = false;
        _introHidden.ForEach(static canvas => canvas.Enabled = true);
        _introHidden.Clear();
    }

    private static bool SkipPressed()
    {
        foreach (var touch in Devices.Touchscreen.Touches)
        {
            if (touch.Began)
                return true;
        }
        return Devices.Keyboard.EnterPressed || Devices.Keyboard.Pressed(Key.Space) || Devices.Mouse.Pressed();
    }
}
