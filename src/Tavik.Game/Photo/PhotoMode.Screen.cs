using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Panel;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo;

// Ties the screen to the state.
public sealed partial class PhotoMode
{
    private const float PillHeight = 34f;
    private const float PillDrop = -16f;
    private const float PillsBesidePanel = 312f;
    private const float PillsInCorner = 16f;

    /// <summary>A panel wider than this share of the screen leaves too little to frame beside it, and is framed over.</summary>
    private const float MostPanel = 0.6f;

    /// <summary>How briskly, per second, the picture slides to the frame's middle as the panel comes or goes.</summary>
    private const float LensSlideRate = 10f;

    private Vector2 _shiftBefore;

    private Chip _closePill = null!;
    private Chip _panelPill = null!;

    private readonly Bindings _bindings = new();
    private PhotoScreen _screen = null!;
    private Tab _tab;

    private enum Tab
    {
        Camera,
        Filter,
        Move,
        Graphics,
    }

    private void EnsureUi()
    {
        if (_screen is not null)
            return;
        _screen = new(Owner, _bindings);
        _screen.Shutter.Clicked += OnShutter;
        _screen.Take.StopButton.Clicked += StopRecording;
        _bindings.OnRefresh(ShowState);

        _closePill = AddPill("TUTUP", Exit);
        _panelPill = AddPill("PANEL", TogglePanel);
        PlacePills();
        AddKindPill("FOTO", Kind.Foto, x: -116f);
        AddKindPill("VIDEO", Kind.Video, x: -16f);

        BuildTabCamera(NewTab(Tab.Camera, "KAMERA", "TabKamera"));
        BuildTabFilter(NewTab(Tab.Filter, "FILTER", "TabFilter"));
        BuildTabGraphics(NewTab(Tab.Graphics, "GRAFIS", "TabGrafis"));
        BuildTabMove(NewTab(Tab.Move, "GERAK", "TabGerak", isOffered: () => _kind == Kind.Video));
        _screen.UseFont(HudStyle.FontOr(LabelFont));
    }

    private Chip AddPill(string text, Action click, Func<bool>? isOn = null) =>
        _bindings.Bind(Chip.MakePill(_screen.Controls, text), click, isOn);

    // Hidden, since the desktop cannot save a video.
    private void AddKindPill(string text, Kind kind, float x) =>
        AddPill(text, () => SetKind(kind), () => _kind == kind).Anchor(1f, 1f, 92f, PillHeight, x, PillDrop).Active =
            false;

    private PanelPage NewTab(Tab tab, string caption, string pageName, Func<bool>? isOffered = null) =>
        _screen.Panel.NewTab(caption, pageName, () => _tab = tab, () => _tab == tab, isOffered);

    private void TogglePanel()
    {
        _screen.Panel.Active = !_screen.Panel.Active;
        PlacePills();
    }

    /// <summary>Beside the panel, or in the corner where it stood when it is hidden or lies along the bottom.</summary>
    private void PlacePills()
    {
        var left = _screen.Panel is { Active: true, IsAlongBottom: false } ? PillsBesidePanel : PillsInCorner;
        _closePill.Anchor(0f, 1f, 96f, PillHeight, left, PillDrop);
        _panelPill.Anchor(0f, 1f, 88f, PillHeight, left + 104f, PillDrop);
    }

    /// <summary>
    /// The part of the screen that a photo holds: beside the panel while it shows, so that what the player sees framed
    /// is what is saved. A video records the middle of the whole screen.
    /// </summary>
    private Rect Framed
    {
        get
        {
            var room = new Rect(0f, 0f, Screen.Width, Screen.Height);
            var panel = _screen.Panel.ScreenRect;
            if (_kind == Kind.Foto && _screen.Panel.Active)
            {
                if (_screen.Panel.IsAlongBottom)
                    room = new(0f, panel.Max.Y, Screen.Width, Screen.Height - panel.Max.Y);
                else if (panel.Max.X < Screen.Width * MostPanel)
                    room = new(panel.Max.X, 0f, Screen.Width - panel.Max.X, Screen.Height);
            }
            return _ratio.FrameIn(room, Screen.Size);
        }
    }

    /// <summary>
    /// Slides the picture so that the middle of the view, where the subject stands, is the frame's middle: beside the
    /// panel the subject would otherwise stand at the panel's edge, cut by it.
    /// </summary>
    private void SlideLens(float dt) =>
        _main.ProjectionShift = Vector2.Mix(
            _main.ProjectionShift,
            _shiftBefore + PhotoFrame.Middle(Framed, Screen.Size),
            Scalar.Damping(LensSlideRate, dt)
        );

    private void RefreshUi() => _bindings.Refresh();

    private void ShowState()
    {
        var isRecording = _take == TakeState.Recording;
        var videoCaption = isRecording ? "STOP" : "REKAM";
        _screen.Shutter.Show(_kind == Kind.Foto ? "JEPRET" : videoCaption, isRecording);
        _screen.Take.ShowRecHud(isRecording);
        _screen.FlyPad.Active = _rig.Aim == Aim.Bebas;
        UpdateUi(dt: 0f);
    }

    private void UpdateUi(float dt)
    {
        _screen.Arrange();
        PlacePills();
        _screen.Update(Framed, _grid, dt);
        if (_take == TakeState.Recording)
            _screen.Take.ShowTime(RecordedSeconds, isPreview: !PhotoMedia.VideoSupported);
    }
}
