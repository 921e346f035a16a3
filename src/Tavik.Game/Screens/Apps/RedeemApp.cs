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

    private InputField _redeemInput = null!;
    private Button _redeemButton = null!;
    private Label _redeemResult = null!;
    private Label _redeemUsed = null!;

    protected override void Build()
    {
        SplitBanner(RedeemColor, "REDEEM KODE", White);
        Page.Text("Petunjuk", 12, UpperLeft, Dim, Hint).At(12, 56, CardWidth, 34);
        BuildField();
        _redeemButton = Page.Button("KLAIM", 15, RedeemColor, OnRedeemClaim).At(10, 144, CardWidth, 36);
        _redeemResult = Page.Text("Hasil", 13, UpperLeft, Dim).At(12, 190, CardWidth, 60);
        _redeemUsed = Page.Text("Terpakai", 11, LowerLeft, Dim).At(12, 258, CardWidth, 18);
    }

    protected override void Fill() => _redeemUsed.Text = $"Kode terpakai: {RedeemCodes.UsedCount}";

    private void BuildField()
    {
        _redeemInput = new InputField("Kolom", Page, Taskbar.WithAlpha(1f), 18, inset: 10f).At(10, 96, CardWidth, 40);
        (_redeemInput.Limit, _redeemInput.Filter) = (LongestCode, typed => char.ToUpperInvariant(typed));
        (_redeemInput.Placeholder.Text, _redeemInput.Placeholder.FontSize) = ("KODE...", 16);
        _redeemInput.Submitted += _ => OnRedeemClaim();
        if (!TypingOverlay.Wanted)
            return;
        _redeemInput.Interactable = false;
        new Button("Sentuh", _redeemInput, Color.Clear).OnClick(OpenOverlay);
    }

    private void OpenOverlay() =>
        TypingOverlay.Show(
            HudStyle.FontOr(Fonts.BodyBold),
            "KODE REDEEM",
            _redeemInput.Text,
            LongestCode,
            true,
            TakeTyped
        );

    private void TakeTyped(string typed)
    {
        _redeemInput.Text = typed.Trim();
        if (_redeemInput.Text.Length > 0)
            OnRedeemClaim();
    }

    private void OnRedeemClaim()
    {
        var result = RedeemCodes.Redeem(_redeemInput.Text);
        (_redeemResult.Text, _redeemResult.Color) = (result.Message, result.Ok ? Green : Refused);
        if (!result.Ok)
            return;
        _redeemInput.Text = "";
        if (result.coins > 0)
            ShowCoinGain(result.coins, _redeemButton);
        else
            HudNotif.Show(result.Message);
        Fill();
    }
}
