using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Grading;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Map;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo;

/// <summary>
/// Turns a riding scene into a studio: the world stands still, the screens give way to a panel, and the player frames
/// and grades a picture with a camera of its own. All of it runs on real time. The frame, the grade and the open page
/// are kept from one visit to the next.
/// </summary>
public sealed partial class PhotoMode : Component
{
    private const float LongestIdleDrag = 2f;

    private readonly float _photoSmoothTime = 0.06f;
    private readonly float _videoSmoothTime = 0.3f;
    private readonly Key _toggleKey = Key.V;

    private readonly PhotoGrade _grade = new();
    private StoppedWorld? _world;
    private Camera _main = null!;
    private PhotoSubjects _subjects = null!;
    private PhotoRig _rig = null!;
    private PhotoFrame _ratio = PhotoFrame.Whole;
    private Kind _kind;
    private Focus _focus;
    private bool _grid;
    private bool _smooth = true;

    /// <summary>What the shutter does.</summary>
    public enum Kind
    {
        Foto,
        Video,
    }

    public enum Aim
    {
        /// <summary>Orbits the subject.</summary>
        Fokus,

        /// <summary>Flies freely.</summary>
        Bebas,
    }

    public enum Focus
    {
        Sepeda,
        Player,
    }

    public static bool IsActive { get; private set; }

    /// <summary>After the pause menu, which leaves Escape alone only while this is still open.</summary>
    public override int Order => -90;

    public Font? LabelFont { get; set; }

    /// <summary>By a camera that would not give way, such as that of a race's intro.</summary>
    private static bool ViewIsTaken => Stage.First<CameraBlender>()?.Live?.Priority > PhotoRig.Priority;

    private static bool ScreenIsTaken =>
        PauseMenu.IsPaused || SceneLoader.IsLoading || MiniMap.IsFullOpen || CloudSavePopup.IsOpen;

    private bool IsOpen => _world is not null;

    private string? Refusal =>
        ScreenIsTaken || ViewIsTaken ? "Tidak bisa sekarang"
        : HeldPhone.AnyIsOpen ? "Tutup HP dulu"
        : _take == TakeState.Finishing ? "Video masih disimpan"
        : null;

    /// <summary>Enters or leaves. A refusal is told to the player.</summary>
    public void Toggle()
    {
        if (IsOpen && !TakeIsRunning)
            Exit();
        else if (!IsOpen && CanEnter(notify: true))
            Enter();
    }

    internal static void ResetStatics() => IsActive = false;

    protected override void Frame(float dt)
    {
        var keys = Devices.Keyboard;
        if (!IsOpen)
        {
            if (keys.Pressed(_toggleKey) && CanEnter(notify: false))
                Enter();
        }
        else if (keys.Pressed(Key.Escape))
        {
            StepBack();
        }
        else if (keys.Pressed(_toggleKey) && !TakeIsRunning)
        {
            Exit();
        }
        else
        {
            ReadInput(keys, Clock.RealDelta);
            UpdateUi(Clock.RealDelta);
        }
    }

    protected override void LateFrame(float dt)
    {
        if (!IsOpen)
            return;
        _rig.FollowSubject(_subjects.SubjectPoint(_focus), Clock.RealDelta);
        if (_shotPlaying)
            AdvanceShot(Clock.RealDelta);
        else
            _rig.Glide(_kind == Kind.Video && _smooth ? _videoSmoothTime : _photoSmoothTime, Clock.RealDelta);
        SlideLens(Clock.RealDelta);

        (_grade.FocusDistance, _grade.FramedShare) = (_rig.SubjectDistance, Framed.Size / Screen.Size);
        _grade.Apply();
    }

    protected override void Destroyed()
    {
        if (TakeIsRunning)
            _recording.Abandon();
        if (IsOpen)
            ReleaseWorld();
        _rig?.Destroy();
        _grade.Destroy();
    }

    private bool CanEnter(bool notify)
    {
        if (notify && Refusal is { } refusal)
            HudNotif.Show(refusal);
        return Refusal is null;
    }

    private void Enter()
    {
        var bike = BikeController.Player ?? Stage.First<BikeController>();
        if (bike is null || Stage.First<CameraBlender>() is not { } blender)
        {
            HudNotif.Show("Mode foto tidak tersedia di scene ini");
            return;
        }

        _main = blender.Owner.Require<Camera>();
        _shiftBefore = _main.ProjectionShift;
        _subjects = new(bike);
        _focus = _subjects.OnFoot ? Focus.Player : Focus.Sepeda;
        _rig ??= new(_main, part => _subjects.Contains(part));
        _rig.Begin(
            _subjects.FirstViewpoint(_main),
            _main.FieldOfView,
            _subjects.SubjectPoint(_focus),
            bike.Owner.Forward
        );

        _world = new(blender, bike.Owner);
        _grade.Begin(Owner);
        ApplyGrade();

        (IsActive, _shot) = (true, PhotoShots.Shot.Manual);
        EnsureUi();
        SetKind(Kind.Foto);
        _screen.Active = true;
        _screen.Arrange();
        _rig.StandBackToShow(_subjects.BoundsOf(_focus), Framed, Screen.Size);
        RefreshUi();
    }

    /// <summary>Escape ends the innermost thing that is going on.</summary>
    private void StepBack()
    {
        if (_take == TakeState.Recording)
            StopRecording();
        else if (_take == TakeState.CountingDown)
            _cancelCountdown = true;
        else
            Exit();
    }

    private void Exit()
    {
        // A photo that is under way still needs the camera and the grade.
        if (!IsOpen || _busy)
            return;
        StopRecording();
        _shotPlaying = _screen.Active = false;
        _subjects.ShowAll();
        _rig.End();
        _grade.End();
        ReleaseWorld();
    }

    private void ReleaseWorld()
    {
        _world!.Release();
        _main.ProjectionShift = _shiftBefore;
        (_world, IsActive) = (null, false);
    }

    private void ReadInput(Keyboard keys, float dt)
    {
        var (drag, pinch) = (_screen.Pad.TakeDelta(), _screen.Pad.TakePinch());
        if (_busy)
            return;
        if (_shotPlaying)
        {
            if (drag.Length() > LongestIdleDrag && _take != TakeState.Recording)
                EndShot();
            return;
        }

        _rig.Look(drag);
        _rig.ApplyZoom(1f / pinch);
        if (_screen.MouseIsOverPicture)
            _rig.TurnWheel(Devices.Mouse.Wheel.Y);
        _rig.ReadKeys(keys, dt);
        if (_rig.Aim == Aim.Bebas)
            _rig.MoveFree(_screen.FlyPad.Axes, dt);
    }

    /// <summary>A grade shows even on a graphics level that has no colour effects.</summary>
    private void ApplyGrade()
    {
        _grade.Apply();
        _main.PostProcessing = GraphicsQuality.Current.postProcessing || _grade.IsModified;
    }
}
