using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>One-line messages that slide in at the top of the screen, one after another, even while time is stopped.</summary>
public sealed class HudNotif : Component
{
    public const string CanvasName = "NotifCanvas";

    private const int SortOrder = 65;
    private const int FontSize = 18;
    private const float PillHeight = 46f;
    private const float ShowSeconds = 2.5f;
    private const float SlideSeconds = 0.25f;
    private const float TotalSeconds = 2f * SlideSeconds + ShowSeconds;
    private const float TopOffset = 16f;
    private const float HiddenMargin = 10f;
    private const float GapToCoins = 8f;
    private const float GapToPanel = 6f;

    private static HudNotif? _current;

    private readonly Queue<string> _pending = [];
    private readonly List<Widget> _topPanels = [];
    private Image _pill = null!;
    private Label _text = null!;
    private float _timer;

    public Font? Font { get; init; }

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

    /// <summary>While this panel, which hangs from the top of the screen, is shown, messages stop under it.</summary>
    public static void KeepBelow(Widget panel) => _current?._topPanels.Add(panel);

    protected override void Wake()
    {
        _current = this;
        var area = HudStyle.MakeCanvas(Owner, CanvasName, SortOrder, takesPointer: false);
        _pill = new Image("Notif", area, HudStyle.Glass)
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
        _text = new("Teks", _pill, FontSize, Align.MiddleLeft) { Font = HudStyle.FontOr(Font), Wraps = false };
    }

    protected override void Frame(float dt)
    {
        if (!_pill.Active)
        {
            if (!_pending.TryDequeue(out var message))
                return;
            (_text.Text, _timer) = (message, 0f);
            _pill.LayOut();
        }

        _timer += Clock.RealDelta;
        var away = 1f - Scalar.Clamp01(MathF.Min(_timer, TotalSeconds - _timer) / SlideSeconds);
        _pill.Offset = new(ShiftPastCoins(), Scalar.Lerp(-RestingDepth(), _pill.Height + HiddenMargin, away * away));
        _pill.Active = _timer < TotalSeconds;
    }

    protected override void Destroyed()
    {
        if (_current == this)
            _current = null;
    }

    private float RestingDepth()
    {
        var depth = TopOffset;
        foreach (var panel in _topPanels)
        {
            if (panel.ActiveInTree)
                depth = MathF.Max(depth, panel.Height - panel.Offset.Y + GapToPanel);
        }
        return depth;
    }

    /// <summary>A long message would lie across the coin display, so it moves aside as far as there is room.</summary>
    private float ShiftPastCoins()
    {
        if (CoinHud.Instance is not { IsRunning: true } coins)
            return 0f;
        var margin = (((Widget)_pill.Parent!).Width - _pill.Width) * 0.5f;
        return MathF.Max(0f, MathF.Min(coins.RightEdge + GapToCoins - margin, margin));
    }
}
