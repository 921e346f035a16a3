/*
 * Lays out the result panel once, hidden, and refills it for each delivery. DeliveryManager calls
 * Show at every change of state, with a result for Done and null otherwise, so leaving that state
 * also takes the panel down. The result must already hold its level fields, which Deliver fills in
 * before it enters Done.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Town.Courier.Display.CourierStyle;

namespace Tavik.Game.Town.Courier.Display;

/// <summary>The stars and the bill of a delivery.</summary>
internal sealed class ResultPanel
{
    private const float Width = 340f;
    private const float Height = 286f;
    private const float LevelLineHeight = 30f;

    private readonly Widget _panel;
    private readonly Image[] _stars = new Image[VaverovStats.MaxStars];
    private readonly Row _fare;
    private readonly Row _timeBonus;
    private readonly Row _conditionBonus;
    private readonly Row _late;
    private readonly Label _level;

    /// <param name="lateFactor">What a late delivery's bill is cut to, shown on the late row.</param>
    public ResultPanel(Widget area, float lateFactor)
    {
        _panel = Image.Box("Hasil", area, HudStyle.Glass.WithAlpha(0.86f));
        _panel.Active = false;
        MakeText(_panel, Font.Heading, 16, Align.MiddleCenter, text: "PESANAN DITERIMA").At(0f, 16f, Width, 24f);
        // The row is centred for five stars: the last would end at 73 + 4 * 40 + 34 = 267, which
        // leaves 73 of the 340 on the right too.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i] = Image.Icon("Bintang" + i, _panel, VaverovStats.StarSprite).At(73f + 40f * i, 48f, 34f, 34f);

        (_fare, _timeBonus, _conditionBonus) = (AddRow("Ongkos", 96f), AddRow("Waktu", 124f), AddRow("Kondisi", 152f));
        _late = AddRow("Telat", 180f);
        _late.Caption.Color = new(1f, 0.45f, 0.4f);
        // Written once, as the factor stays the same for the panel's life; Show just switches the
        // row on or off.
        _late.Write("Terlambat", $"x{lateFactor:0.0}", _late.Caption.Color);

        Image.Box("Pemisah", _panel, Color.White.WithAlpha(0.15f)).At(22f, 212f, 296f, 1f);
        MakeText(_panel, Font.BodyBold, 12, Align.MiddleLeft, DimText, "TOTAL").At(22f, 224f, 100f, 40f);
        Total = MakeText(_panel, Font.Heading, 26, Align.MiddleRight, HudStyle.Accent).At(110f, 224f, 208f, 40f);
        _level = MakeText(_panel, Font.BodyBold, 13, Align.MiddleCenter, CustomerColor).At(0f, 274f, Width, 24f);
    }

    /// <summary>Where the coins fly from.</summary>
    public Label Total { get; }

    /// <summary>Null hides the panel.</summary>
    public void Show(DeliveryManager.Result? delivery)
    {
        _panel.Active = delivery is not null;
        if (delivery is not { } result)
            return;

        // The level line ends at 274 + 24 = 298, below the usual height of 286, so the panel grows
        // to 316 to hold it.
        _panel.Centered(Width, result.levelUp ? Height + LevelLineHeight : Height, y: 10f);
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Color = i < result.stars ? HudStyle.Accent : Unlit;

        // The sign and the fraction are dropped: 83.7 seconds read 01:23. When late, a word takes
        // the place of the clock.
        var (minutes, seconds) = OnTheClock(result.timeLeft);
        var timing = result.late ? "terlambat" : $"sisa {minutes:00}:{seconds:00}";
        _fare.Write("Ongkos", CoinHud.Format(result.fare), Color.White);
        _timeBonus.WriteBonus($"Bonus waktu ({timing})", result.timeBonus);
        _conditionBonus.WriteBonus($"Bonus kondisi ({Scalar.RoundToInt(result.condition)}%)", result.conditionBonus);
        _late.Root.Active = result.late;
        Total.Text = "+" + CoinHud.Format(result.total);
        (_level.Active, _level.Text) = (result.levelUp, $"LEVEL NAIK  LV {result.level}  {VaverovStats.Tier}");
    }

    private Row AddRow(string name, float y)
    {
        var root = new Widget(name, _panel).At(0f, y, Width, 24f);
        var caption = MakeText(root, Font.Body, 13, Align.MiddleLeft, DimText).At(22f, 0f, 200f, 24f);
        // The value is right-aligned and ends at 318, as far from the right edge as the caption
        // starts from the left, 22.
        return new(root, caption, MakeText(root, Font.BodyBold, 14, Align.MiddleRight).At(190f, 0f, 128f, 24f));
    }

    private sealed record Row(Widget Root, Label Caption, Label Value)
    {
        public void Write(string caption, string value, Color color) =>
            (Caption.Text, Value.Text, Value.Color) = (caption, value, color);

        /// <summary>
        /// A bonus of 0, as the time bonus is when late, still gets its row, as +0 in the dim
        /// colour.
        /// </summary>
        public void WriteBonus(string caption, int coins) =>
            Write(caption, "+" + CoinHud.Format(coins), coins > 0 ? Color.White : DimText);
    }
}
