using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>One-line messages that slide in at the top of the screen, one after another, even while time is stopped.</summary>
public sealed class HudNotif : Component
{
    public const string CanvasName = "NotifCanvas";

    private const float PillHeight = 46f;
    private const float HiddenMargin = 10f;
    private const float TopOffset = 16f;

    /// <summary>How far down a toast reaches when nothing is in its way: a panel that keeps below it stays uncovered.</summary>
    internal const float LaneDepth = TopOffset + PillHeight + ToastObstacle.Gap;

    /// <summary>How briskly a toast makes way for something that appears under it.</summary>
    private const float MakeWayRate = 14f;

    private static HudNotif? _current;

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

    protected override void Wake()
    {
        _current = this;
        var area = HudStyle.MakeCanvas(Owner, CanvasName, CanvasOrder.Notification, takesPointer: false);
        _pill = new Image("Notif", area, _background)
        {
            Layout = new RowLayout
            {
                Padding = Insets.Sides(26f),
                Spacing = 18f,
                Align = Align.MiddleLeft,
            },
            FitWidth = true,
            Active = false,
        }.Anchor(0.5f, 1f, 0f, PillHeight);
        _text = new("Teks", _pill, _fontSize, Align.MiddleLeft) { Font = HudStyle.FontOr(Font), Wraps = false };
    }

    protected override void Frame(float dt)
    {
        if (!_pill.Active)
        {
            if (!_pending.TryDequeue(out var message))
                return;
            (_text.Text, _timer) = (message, 0f);
            _pill.LayOut();
            _restingPlace = FreePlace;
        }

        _timer += Clock.RealDelta;
        _restingPlace = Vector2.Lerp(_restingPlace, FreePlace, Scalar.Damping(MakeWayRate, Clock.RealDelta));
        var secondsLeft = 2f * _slideSeconds + _showSeconds - _timer;
        var away = 1f - Scalar.Clamp01(MathF.Min(_timer, secondsLeft) / _slideSeconds);
        _pill.Offset = _restingPlace with { Y = Scalar.Lerp(_restingPlace.Y, PillHeight + HiddenMargin, away * away) };
        _pill.Active = secondsLeft > 0f;
    }

    protected override void Destroyed()
    {
        if (_current == this)
            _current = null;
    }
}
