/*
 * Shows a courier job as a glass panel with a hint strip under it and a separate action button.
 * The constructor builds the widgets once and leaves them hidden; Show then rewrites their text,
 * colours and position from the job's current state, and Hide switches them off again. The kind of
 * stop picks one of two fixed Leg records, which supply the wording and the colour. Show hands
 * placement, clock and food bar to a helper apiece, so it has to be called again whenever the
 * job's values change.
 */
using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Prompts;
using Tavik.Platform.Ui;
using static Tavik.Game.Town.Courier.Display.CourierStyle;

namespace Tavik.Game.Town.Courier.Display;

/// <summary>The running order on the screen: where to, the clock, the food, a hint, and the button at the stop.</summary>
internal sealed class StatusPanel
{
    private const float Width = 370f;
    private const float ButtonSize = 150f;
    private const float FromCentre = 30f;
    private const float Top = 24f;
    /// <summary>
    /// Measured from the panel's top edge, not its foot: with the panel 74 high, 78 leaves a strip
    /// of 4 between panel and hint.
    /// </summary>
    private const float HintBelowTop = 78f;
    private const float Gap = 8f;

    private static readonly Leg ToSeller = new("AMBIL PESANAN", "AMBIL", "oranye", SellerColor);
    private static readonly Leg ToCustomer = new("ANTAR PESANAN", "SERAHKAN", "hijau", CustomerColor);

    private readonly Widget _area;
    private readonly Widget _panel;
    private readonly Label _tag;
    private readonly Label _distText;
    private readonly Label _place;
    private readonly Label _timerText;
    private readonly Label _condLabel;
    private readonly Image _condFill;
    private readonly Widget _hintRoot;
    private readonly Label _hintText;
    private readonly Widget _button;
    private readonly Image _buttonEdge;
    private readonly Label _buttonText;

    public StatusPanel(Widget area, Action onAction)
    {
        _area = area;
        _panel = Image.Box("Status", area, HudStyle.Glass).Anchor(0.5f, 1f, Width, 74f, FromCentre, -Top);
        _tag = MakeText(_panel, Font.BodyBold, 11, Align.MiddleLeft).At(16f, 6f, 200f, 16f);
        _distText = MakeText(_panel, Font.Heading, 16, Align.MiddleRight).At(210f, 4f, 150f, 20f);
        _place = MakeText(_panel, Font.BodyBold, 16, Align.MiddleLeft).At(16f, 22f, 340f, 22f);
        _timerText = MakeText(_panel, Font.Heading, 18, Align.MiddleLeft).At(16f, 47f, 150f, 22f);
        _condLabel = MakeText(_panel, Font.BodyBold, 10, Align.MiddleRight, DimText).At(170f, 46f, 190f, 12f);
        // The outer box is the unlit track; the inner one is the fill, which ShowCondition
        // stretches across a share of it.
        _condFill = Image.Box("Isi", Image.Box("BarKondisi", _panel, Unlit).At(170f, 60f, 190f, 5f), Color.White);

        _hintRoot = Image
            .Box("Petunjuk", area, HudStyle.Glass.WithAlpha(0.6f))
            .Anchor(0.5f, 1f, Width, 24f, FromCentre, -(Top + HintBelowTop));
        _hintText = MakeText(_hintRoot, Font.Body, 12, Align.MiddleCenter);

        _panel.Add<ToastObstacle>();
        _hintRoot.Add<ToastObstacle>();

        _button = WorldPrompt.PlaceOverHead(new Widget("TombolAksi", area), ButtonSize, ButtonSize);
        (_buttonEdge, _) = HudStyle.MakeDiamond(_button, ButtonSize, HudStyle.Accent, HudStyle.Glass.WithAlpha(0.82f));
        _buttonEdge.Clicked += onAction;
        _buttonText = MakeText(_button, Font.Heading, 17, Align.MiddleCenter).AddShadow();
        WorldPrompt.MakeKeyHint(_button, "F", HudStyle.Accent);
        Hide();
    }

    /// <summary>
    /// The hint and the button are children of the area, not of the panel, so switching off the
    /// panel alone would leave them on screen.
    /// </summary>
    public void Hide() => _panel.Active = _hintRoot.Active = _button.Active = false;

    /// <param name="flash">What just happened to the food, which takes the hint's place.</param>
    public void Show(DeliveryManager job, CourierPoint stop, bool isOnFoot, bool canAct, string? flash)
    {
        var leg = stop.IsSeller ? ToSeller : ToCustomer;
        _panel.Active = true;
        // Worked out again on each Show, so the panel follows a change in the area's width.
        KeepClearOfTheTopRow();
        (_tag.Text, _tag.Color, _place.Text) = (leg.Tag, leg.Color, stop.ShownName);
        _distText.Write($"{Scalar.RoundToInt(job.TargetDistance)} M");
        ShowClock(job.TimeLeft);
        ShowCondition(job.Condition);

        // With no flash, the hint gives way once the player can act, since the button then says
        // what to do. A flash shows in either case.
        _hintRoot.Active = flash is not null || !canAct;
        _hintText.Text = flash ?? (isOnFoot ? leg.WalkingHint : leg.RidingHint);
        _hintText.Color = flash is null ? DimText : new(1f, 0.5f, 0.45f);

        _button.Active = canAct;
        (_buttonText.Text, _buttonEdge.Color) = (leg.Action, leg.Color);
    }

    /// <summary>Where the screen is too narrow for it beside the coin display, it goes under the buttons and the coins.</summary>
    private void KeepClearOfTheTopRow()
    {
        // The panel's left edge, for a panel centred in the area and shifted by FromCentre. An
        // area 1000 wide gives (1000 - 370) / 2 + 30 = 345, so the panel stays at the top as long
        // as the held part of the row ends at 337 or less.
        var left = (_area.Width - Width) / 2f + FromCentre;
        var top = left >= TopRow.HeldFromLeft + Gap ? Top : TopRow.Foot(_area.Width) + Gap;
        _panel.Offset = new(FromCentre, -top);
        _hintRoot.Offset = new(FromCentre, -(top + HintBelowTop));
    }

    private void ShowClock(float timeLeft)
    {
        // Time below zero means late and is shown in red with a plus, as time over; exactly zero
        // still counts as on time.
        var (late, (minutes, seconds)) = (timeLeft < 0f, OnTheClock(timeLeft));
        _timerText.Write($"{(late ? "+" : "")}{minutes:00}:{seconds:00}");
        _timerText.Color = late ? new(1f, 0.4f, 0.35f) : Color.White;
    }

    private void ShowCondition(float percent)
    {
        _condLabel.Write($"MAKANAN {Scalar.RoundToInt(percent)}%");
        // Clamped for the bar and its colour, while the label above prints the rounded value as it
        // came.
        var share = Scalar.Clamp01(percent / 100f);
        _condFill.Span(0f, 0f, share, 1f);
        // The bounds are exclusive: 71 percent is green, exactly 70 is yellow, and exactly 40 is
        // already red.
        _condFill.Color = share switch
        {
            > 0.7f => new(0.35f, 0.82f, 0.45f),
            > 0.4f => new(0.98f, 0.8f, 0.2f),
            _ => new(0.92f, 0.32f, 0.28f),
        };
    }

    private sealed record Leg(string Tag, string Action, string RingWord, Color Color)
    {
        public string RidingHint { get; } = "Turun dari sepeda (E) di cincin " + RingWord;

        public string WalkingHint { get; } = "Berdiri di cincin " + RingWord;
    }
}
