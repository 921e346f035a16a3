using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>
/// Short messages that slide in at the top of the screen, one after another, even while time is stopped. One that is
/// too long for any free place along the top wraps to the widest of them, and grows downwards.
/// </summary>
public sealed class HudNotif : Component
{
    public const string CanvasName = "NotifCanvas";

    private const float PillHeight = 46f;
    private const float HiddenMargin = 10f;
    private const float TopOffset = 16f;
    private const float SidePadding = 26f;

    /// <summary>In a narrower lane a toast would stand in a tower of short lines, which is worse than covering a button.</summary>
    private const float NarrowestWrap = 240f;

    /// <summary>Wraps are tried this much wider each time until the lines are as few as the lane allows.</summary>
    private const float WrapStep = 12f;

    /// <summary>How briskly a toast makes way for something that appears under it.</summary>
    private const float MakeWayRate = 14f;

    private static HudNotif? _current;

    /// <summary>Messages raised before any scene had toasts, for the first that has.</summary>
    private static readonly Queue<string> _held = [];

    private readonly int _fontSize = 18;
    private readonly Color _background = HudStyle.Glass;
    private readonly float _showSeconds = 2.5f;
    private readonly float _slideSeconds = 0.25f;

    private readonly Queue<string> _pending = [];
    private Image _pill = null!;
    private Label _text = null!;
    private Vector2 _restingPlace;
    private float _timer;

    public Font? Font { get; init; }

    /// <summary>How far down the toast that shows reaches, or a one-line toast would: a panel below it stays uncovered.</summary>
    internal static float LaneDepth =>
        TopOffset + (_current is { _pill.Active: true } shown ? shown._pill.Height : PillHeight) + ToastObstacle.Gap;

    private Vector2 FreePlace => ToastObstacle.FreePlace((Widget)_pill.Parent!, _pill.Size, TopOffset);

    /// <summary>Queues a message. In a scene without this component it is only logged.</summary>
    public static void Show(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        if (_current is null)
            Log.Info($"[Notif] {message} (HudNotif tidak ada di scene)");
        else
            _current._pending.Enqueue(message);
    }

    /// <summary>
    /// Like <see cref="Show"/>, but a message raised while no scene has toasts, such as one found while loading the
    /// save at the start, waits for the first scene that has them.
    /// </summary>
    public static void ShowWhenSeen(string message)
    {
        if (_current is null)
        {
            Log.Info($"[Notif] {message} (menunggu layar berikutnya)");
            _held.Enqueue(message);
        }
        else
            Show(message);
    }

    internal static void ResetStatics() => _held.Clear();

    protected override void Wake()
    {
        _current = this;
        while (_held.TryDequeue(out var held))
            _pending.Enqueue(held);
        var area = HudStyle.MakeCanvas(Owner, CanvasName, CanvasOrder.Notification, takesPointer: false);
        _pill = new Image("Notif", area, _background)
        {
            Layout = new RowLayout
            {
                Padding = Insets.Sides(SidePadding),
                Spacing = 18f,
                Align = Align.MiddleLeft,
            },
            FitWidth = true,
            Active = false,
        }.Anchor(0.5f, 1f, 0f, PillHeight);
        _text = new("Teks", _pill, _fontSize, Align.MiddleCenter) { Font = HudStyle.FontOr(Font), Wraps = false };
    }

    protected override void Frame(float dt)
    {
        if (!_pill.Active)
        {
            if (!_pending.TryDequeue(out var message))
                return;
            (_text.Text, _timer) = (message, 0f);
            FitTheLane();
            _restingPlace = FreePlace;
        }

        _timer += Clock.RealDelta;
        _restingPlace = Vector2.Lerp(_restingPlace, FreePlace, Scalar.Damping(MakeWayRate, Clock.RealDelta));
        var secondsLeft = 2f * _slideSeconds + _showSeconds - _timer;
        var away = 1f - Scalar.Clamp01(MathF.Min(_timer, secondsLeft) / _slideSeconds);
        _pill.Offset = _restingPlace with
        {
            Y = Scalar.Lerp(_restingPlace.Y, _pill.Height + HiddenMargin, away * away),
        };
        _pill.Active = secondsLeft > 0f;
    }

    /// <summary>
    /// Lays the message out on one line, or, where no free place along the top holds that line, wraps it to the widest
    /// lane as evenly as its words allow.
    /// </summary>
    private void FitTheLane()
    {
        var area = (Widget)_pill.Parent!;
        (_text.Wraps, _text.PreferredWidth, _pill.Height) = (false, null, PillHeight);
        _pill.LayOut();
        var lane = ToastObstacle.WidestLane(area, PillHeight, TopOffset);
        if (ToastObstacle.TryFreePlace(area, _pill.Size, TopOffset, out _) || lane < NarrowestWrap)
            return;

        // The fewest lines that the lane allows, each about as long as the others.
        var (room, oneLine, lineHeight) = (lane - 2f * SidePadding, _text.TextWidth, _text.FontSize * Font.LineHeight);
        var lines = MathF.Ceiling(oneLine / room);
        _text.Wraps = true;
        for (var width = MathF.Min(room, oneLine / lines); ; width = MathF.Min(room, width + WrapStep))
        {
            _text.PreferredWidth = width;
            _pill.LayOut();
            if (width >= room || _text.TextHeight <= lines * lineHeight + 1f)
                break;
        }
        _pill.Height = PillHeight + _text.TextHeight - lineHeight;
        _pill.LayOut();
    }

    protected override void Destroyed()
    {
        if (_current == this)
            _current = null;
    }
}
