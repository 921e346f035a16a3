using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>A field for gift codes.</summary>
internal sealed class RedeemApp : RewardApp
{
    private const int LongestCode = 24;
    private const string Hint = "Masukkan kode hadiah. Satu kode hanya bisa dipakai sekali.";

    private static readonly Color Refused = new(1f, 0.4f, 0.35f);

    private InputField _field = null!;
    private Button _claimButton = null!;
    private Label _result = null!;
    private Label _used = null!;

    protected override void Build()
    {
        SplitBanner(RedeemColor, "REDEEM KODE", White);
        Page.Text("Petunjuk", 12, UpperLeft, Dim, Hint).At(12, 56, CardWidth, 34);
        BuildField();
        _claimButton = Page.Button("KLAIM", 15, RedeemColor, Claim).At(10, 144, CardWidth, 36);
        _result = Page.Text("Hasil", 13, UpperLeft, Dim).At(12, 190, CardWidth, 60);
        _used = Page.Text("Terpakai", 11, LowerLeft, Dim).At(12, 258, CardWidth, 18);
    }

    protected override void Fill() => _used.Text = $"Kode terpakai: {RedeemCodes.UsedCount}";

    private void BuildField()
    {
        _field = new InputField("Kolom", Page, Taskbar.WithAlpha(1f), 18, inset: 10f).At(10, 96, CardWidth, 40);
        (_field.Limit, _field.Filter) = (LongestCode, typed => char.ToUpperInvariant(typed));
        (_field.Placeholder.Text, _field.Placeholder.FontSize) = ("KODE...", 16);
        _field.Submitted += _ => Claim();
        if (!TypingOverlay.Wanted)
            return;
        _field.Interactable = false;
        new Button("Sentuh", _field, Color.Clear).OnClick(OpenOverlay);
    }

    private void OpenOverlay() =>
        TypingOverlay.Show(HudStyle.FontOr(Fonts.BodyBold), "KODE REDEEM", _field.Text, LongestCode, true, TakeTyped);

    private void TakeTyped(string typed)
    {
        _field.Text = typed.Trim();
        if (_field.Text.Length > 0)
            Claim();
    }

    private void Claim()
    {
        var result = RedeemCodes.Redeem(_field.Text);
        (_result.Text, _result.Color) = (result.Message, result.Ok ? Green : Refused);
        if (!result.Ok)
            return;
        _field.Text = "";
        if (result.coins > 0)
            ShowCoinGain(result.coins, _claimButton);
        else
            HudNotif.Show(result.Message);
        Fill();
    }
}
