/*
 * Shows the runner's Effort as a bar with a status text above it and a line of controls above
 * that. The constructor builds it all once and leaves it hidden; FootRace turns it on for the
 * countdown and the race and calls Show each frame meanwhile, which updates only the fill and the
 * status text.
 */
using Tavik.Game.Races.Screens;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Foot;

/// <summary>The runner's stamina at the bottom of the screen, under a line that tells the controls.</summary>
internal sealed class RunnerStaminaBar : Widget
{
    private const float FillInset = 2f;

    private static readonly Color Fresh = new(0.35f, 0.92f, 0.5f);
    private static readonly Color Tired = new(1f, 0.78f, 0.25f);
    private static readonly Color Spent = new(1f, 0.32f, 0.28f);

    private readonly Label _label;
    private readonly Image _fill;

    public RunnerStaminaBar(Widget area, Color accent)
        : base("StaminaLari", area)
    {
        // Just over the speed readout, under the runner's feet.
        this.Anchor(0.5f, 0f, 360f, 34f, y: 74f).Active = false;

        // A dark ground keeps the texts readable over the road's white lines.
        Image.Box("Latar", this, RaceStyle.PillBg).Stretch(left: -75f, bottom: -10f, right: -75f, top: -46f);
        // The two texts sit above the bar's own top edge, 20 and 40 up, which is why the ground
        // behind them reaches 46 beyond it.
        _label = RaceStyle.NewText(this, "Teks", 15, Color.White, Align.LowerCenter).AlongTop(20f, gap: -20f);
        RaceStyle
            .NewText(this, "Petunjuk", 15, Color.White.WithAlpha(0.75f), Align.LowerCenter)
            .AlongTop(20f, gap: -40f)
            .Text = Engine.Host.IsPhone
            ? $"dorong {Key("ANALOG")} = lari   tahan / ketuk {Key("LARI")} = ngebut   {Key("LOMPAT")} = rintangan"
            : $"tahan {Key("WASD")} = lari   tahan / kocok {Key("SPASI")} = ngebut   {Key("F")} = lompat";
        var track = Image.Box("Jalur", this, RaceStyle.PillBg).AlongBottom(12f);
        // The extra inset widget gives the fill a frame to be measured against, so a full bar
        // still keeps its margin of 2 inside the track.
        _fill = Image.Box("Isi", new Widget("Alur", track).Inset(FillInset), Fresh);

        string Key(string name) => RaceStyle.Highlight(name, accent);
    }

    public void Show(Effort effort)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(12f * Clock.RealTime);
        // Stamina serves as a share of the width: 0.5 fills half the bar. When exhausted, the fill
        // pulses about twice a second between 0.4 and full opacity. Otherwise it runs from Tired
        // at 0.15 to Fresh at 0.6, so 0.375 is an even mix.
        _fill.AnchorMax = new(effort.Stamina, 1f);
        (_label.Text, _fill.Color) = effort.Exhausted
            ? ("KELELAHAN - lari santai dulu", Spent.WithAlpha(1f - 0.6f * pulse))
            : ("STAMINA", Color.Mix(Tired, Fresh, Scalar.InverseLerp(0.15f, 0.6f, effort.Stamina)));
    }
}
