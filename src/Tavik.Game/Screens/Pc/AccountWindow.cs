using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Pc;

/// <summary>Who the player is, whether the save is in the cloud, and the ways to change both.</summary>
internal sealed class AccountWindow : PcWindow
{
    private const string SignedInNote = "Progres dan nama tersimpan otomatis di akun Google Play Games.";
    private const string SignedOutNote =
        "Masuk Play Games supaya progresmu tersimpan di cloud dan aman kalau ganti HP.";

    private static readonly Color Online = new(0.3f, 0.85f, 0.4f);
    private static readonly Color Offline = new(0.32f, 0.34f, 0.4f);

    private readonly Label _accountLetter;
    private readonly Label _accountName;
    private readonly Label _accountInfo;
    private readonly Image _accountDot;
    private readonly Label _accountStatus;
    private readonly Label _accountSavedAt;
    private readonly Button _signIn;
    private readonly Label _accountLogoutNote;

    public AccountWindow(Widget desktop, Action rename)
        : base(desktop, "Akun")
    {
        var card = AddRow("Kartu", 80, 112);
        _accountLetter = card.Box("Avatar", Accent)
            .Anchor(0f, 0.5f, 80, 80, x: 16)
            .Bold("Huruf", 52, MiddleCenter, Dark);
        _accountName = card.Bold("Nama", 36, LowerLeft, White).Span(0f, 0.5f, 1f, 1f, left: 112, right: 16);
        _accountInfo = card.Text("Info", 21, UpperLeft, Dim).Span(0f, 0f, 1f, 0.5f, left: 112, right: 16, top: 4);
        _accountDot = this.Box("Titik", Offline).At(34, 211, 14, 14);
        _accountStatus = this.Bold("Status", 22, MiddleLeft, White).At(58, 204, Width * 0.5f, 28);
        _accountSavedAt = this.Text("Disimpan", 19, MiddleRight, Dim).AlongTop(28, gap: 204, inset: 34);
        AddAccountAction(0, "UBAH NAMA", rename).Note.Text = "Ganti nama pemain. Nama ikut tersimpan di cloud.";
        (_signIn, _accountLogoutNote) = AddAccountAction(1, "PLAY GAMES", PlayGamesLogin.SignInManual);
    }

    public override void Refresh()
    {
        var signedIn = PlayGamesLogin.State == PlayGamesLogin.LoginState.SignedIn;
        PlayerProfile.LevelProgress(out var level, out var into, out var need);
        (_accountLetter.Text, _accountName.Text) = (PlayerProfile.Initial, PlayerProfile.Name.ToUpperInvariant());
        _accountInfo.Text = $"{PlayerProfile.Title}  -  Level {level}  ({into} / {need} XP)";
        (_accountStatus.Text, _accountSavedAt.Text) = (PlayGamesLogin.StatusText, CloudSave.StatusText);
        (_accountDot.Color, _signIn.Label.Text, _accountLogoutNote.Text) = signedIn
            ? (Online, "TERHUBUNG", SignedInNote)
            : (Offline, "MASUK", SignedOutNote);
        _signIn.Paint(signedIn ? WindowBar : Accent, signedIn ? White : Dark);
    }

    private (Button Button, Label Note) AddAccountAction(int index, string caption, Action onClick)
    {
        var row = AddRow($"Aksi {caption}", 244 + 78 * index, 70);
        return (
            row.Button(caption, 24, WindowBar, onClick).Anchor(0f, 0.5f, 190, 52, x: 14),
            row.Text("Keterangan", 19, MiddleLeft, Dim).Stretch(224, 4, 14, 4)
        );
    }
}
