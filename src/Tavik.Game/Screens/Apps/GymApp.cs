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

    private Label _level = null!;
    private Label _bonus = null!;
    private Label _status = null!;
    private ProgressBar _bar = null!;
    private Button _guideButton = null!;

    private static string HowItWorks =>
        "Treadmill jalan terus, boleh ditinggal AFK. Berhenti sendiri saat mentok di batas level latihan; "
        + "batasnya naik tiap level pemain naik (menang balapan). "
        + $"Tiap level latihan +{ProgressionData.Instance.staminaBonusPerLevel:0.#}% stamina.";

    private static string Standing =>
        TrainingStats.Maxed ? "Latihan maksimal."
        : TrainingStats.AtCap ? "Mentok, naikkan level pemain."
        : $"Level latihan maks {TrainingStats.MaxLevel}.";

    protected override void Build()
    {
        SplitBanner(GymColor, "TAVIK GYM", Dark);
        var card = Page.Box("Kartu", Tile).At(10, 56, CardWidth, 106);
        var half = CardWidth * 0.5f;
        card.Text("Judul", 11, UpperLeft, Dim, "LATIHAN STAMINA").AlongTop(16, gap: 8, inset: 10);
        _level = card.Bold("Poin", 22, MiddleLeft, White).At(10, 22, half, 36);
        _bonus = card.Bold("Bonus", 16, MiddleRight, GymColor).At(half, 22, half - 10, 36);
        _bar = new ProgressBar("BarLatar", card, Groove, GymColor).AlongTop(8, gap: 62, inset: 10);
        _status = card.Text("Sesi", 11, UpperLeft, Dim).AlongTop(26, gap: 76, inset: 10);
        Page.Text("Cara", 12, UpperLeft, Dim, HowItWorks).At(12, 170, CardWidth, 60);
        _guideButton = Page.Button("", 15, GymColor, ToggleGuide).At(10, 232, CardWidth, 38);
        Page.Text("PetunjukPeta", 11, UpperLeft, Dim, MapHint).At(12, 276, CardWidth, 34);
    }

    protected override void Fill()
    {
        _level.Text = $"Lv {TrainingStats.Level} / {TrainingStats.Cap}";
        _bonus.Text = $"Stamina +{TrainingStats.BonusPercent:0.#}%";
        _bar.Fraction =
            TrainingStats.Maxed || TrainingStats.AtCap ? 1f : TrainingStats.Progress / TrainingStats.CostNext;
        _status.Text = $"{Standing}  Semua treadmill sama: +{TrainingStats.Rate:0.#} poin/dtk.";

        var guide = GymGuide.Instance;
        _guideButton.Offer(guide is not null, GymColor);
        if (guide is { IsOn: true })
            _guideButton.Paint(CancelColor, White).Label.Text = "BATAL PETUNJUK";
        else
            _guideButton.Label.Text = guide is null ? "GYM TIDAK ADA DI AREA INI" : "PETUNJUK KE GYM";
    }

    private void ToggleGuide()
    {
        if (GymGuide.Instance is { } guide)
            guide.Toggle();
        else
            HudNotif.Show("Gym tidak ada di area ini");
        Fill();
    }
}
