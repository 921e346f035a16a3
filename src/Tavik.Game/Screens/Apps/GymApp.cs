/*
 * Shows the stamina training level, its bonus and progress, and a button that switches the route
 * to the gym on or off. Build lays out the widgets and the fixed text, and Fill writes the
 * changing values from TrainingStats and GymGuide. ToggleGuide calls Fill itself, so the button
 * shows the new state at once. GymGuide.Instance may be null, and both Fill and ToggleGuide handle
 * that.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Gym;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>How far stamina training has come, and the switch for the route to the gym.</summary>
internal sealed class GymApp : PhoneApp
{
    private const string MapHint = "Garis biru muncul di minimap dan peta penuh (tombol M).";

    private static readonly Color CancelColor = new(0.85f, 0.2f, 0.18f);

    private Label _gymPoints = null!;
    private Label _gymBonus = null!;
    private Label _gymSessions = null!;
    private ProgressBar _gymFill = null!;
    private Button _gymGuideButton = null!;

    /// <summary>
    /// Read once, in Build, so the bonus in the text is the one set at that moment. The format
    /// drops a zero decimal: 2 stays "2" and 2.5 stays "2.5".
    /// </summary>
    private static string HowItWorks =>
        "Treadmill jalan terus, boleh ditinggal AFK. Berhenti sendiri saat mentok di batas level latihan; "
        + "batasnya naik tiap level pemain naik (menang balapan). "
        + $"Tiap level latihan +{ProgressionData.Instance.staminaBonusPerLevel:0.#}% stamina.";

    /// <summary>
    /// Maxed is tested before AtCap, so a player who has finished training is not told to raise
    /// their level.
    /// </summary>
    private static string Standing =>
        TrainingStats.Maxed ? "Latihan maksimal."
        : TrainingStats.AtCap ? "Mentok, naikkan level pemain."
        : $"Level latihan maks {TrainingStats.MaxLevel}.";

    protected override void Build()
    {
        SplitBanner(GymColor, "TAVIK GYM", Dark);
        var card = Page.Box("Kartu", Tile).At(10, 56, CardWidth, 112);
        var half = CardWidth * 0.5f;
        card.Text("Judul", 11, UpperLeft, Dim, "LATIHAN STAMINA").AlongTop(16, gap: 8, inset: 10);
        _gymPoints = card.Bold("Poin", 22, MiddleLeft, White).At(10, 22, half, 36);
        _gymBonus = card.Bold("Bonus", 16, MiddleRight, GymColor).At(half, 22, half - 10, 36);
        _gymFill = new ProgressBar("BarLatar", card, Groove, GymColor).AlongTop(8, gap: 62, inset: 10);
        _gymSessions = card.Text("Sesi", 11, UpperLeft, Dim).AlongTop(30, gap: 76, inset: 10);
        Page.Text("Cara", 12, UpperLeft, Dim, HowItWorks).At(12, 178, CardWidth, 86);
        _gymGuideButton = Page.Button("", 15, GymColor, ToggleGuide).At(10, 268, CardWidth, 38);
        Page.Text("PetunjukPeta", 11, UpperLeft, Dim, MapHint).At(12, 314, CardWidth, 34);
    }

    protected override void Fill()
    {
        _gymPoints.Text = $"Lv {TrainingStats.Level} / {TrainingStats.Cap}";
        _gymBonus.Text = $"Stamina +{TrainingStats.BonusPercent:0.#}%";
        // At the cap or the maximum the bar is full and CostNext is not used as a divisor.
        // Otherwise progress 30 of a cost of 120 fills a quarter.
        _gymFill.Fraction =
            TrainingStats.Maxed || TrainingStats.AtCap ? 1f : TrainingStats.Progress / TrainingStats.CostNext;
        _gymSessions.Text = $"{Standing}  Semua treadmill sama: +{TrainingStats.Rate:0.#} poin/dtk.";

        var guide = GymGuide.Instance;
        // The button has three states: no guide leaves it disabled with a message, a running guide
        // turns it into a red cancel button, and an idle one offers the route.
        _gymGuideButton.Offer(guide is not null, GymColor);
        if (guide is { IsOn: true })
            _gymGuideButton.Paint(CancelColor, White).Label.Text = "BATAL PETUNJUK";
        else
            _gymGuideButton.Label.Text = guide is null ? "GYM TIDAK ADA DI AREA INI" : "PETUNJUK KE GYM";
    }

    private void ToggleGuide()
    {
        // The instance is read again on the click, since the guide may have gone since the last
        // Fill.
        if (GymGuide.Instance is { } guide)
            guide.Toggle();
        else
            HudNotif.Show("Gym tidak ada di area ini");
        Fill();
    }
}
