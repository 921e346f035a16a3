/*
 * Shows the player's profile, sign-in state and cloud save state, with one row to rename and one
 * to sign in. The constructor only lays out the rows and keeps the widgets that change; Refresh
 * fills them from PlayerProfile, PlayGamesLogin and CloudSave. Nothing here listens for changes,
 * so the window shows what was true at the last Refresh.
 */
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

    private const float StatusTop = 232f;
    private const float StatusHeight = 56f;
    private const float RowGap = 10f;
    /// <summary>
    /// Comes to 232 + 2 × 66 + 24 = 388, below the two status rows. Changing a height or gap above
    /// moves the actions along.
    /// </summary>
    private const float ActionsTop = StatusTop + 2f * (StatusHeight + RowGap) + 24f;
    private const float ActionHeight = 88f;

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
        var card = AddRow("Kartu", 84, 132);
        _accountLetter = card.Box("Avatar", Accent)
            .Anchor(0f, 0.5f, 96, 96, x: 18)
            .Bold("Huruf", 60, MiddleCenter, Dark);
        // The name sits at the bottom of the upper half and the info at the top of the lower half,
        // so they meet at the card's middle whatever its height.
        _accountName = card.Bold("Nama", 40, LowerLeft, White).Span(0f, 0.5f, 1f, 1f, left: 134, right: 18);
        _accountInfo = card.Text("Info", 24, UpperLeft, Dim).Span(0f, 0f, 1f, 0.5f, left: 134, right: 18, top: 6);

        // The sign-in and the cloud each get a line of their own, which the longer states of both need.
        var signIn = AddRow("Masuk", StatusTop, StatusHeight);
        _accountDot = signIn.Box("Titik", Offline).Anchor(0f, 0.5f, 16, 16, x: 20);
        _accountStatus = signIn.Bold("Status", 24, MiddleLeft, White).Stretch(left: 50, right: 18);
        var cloud = AddRow("Cloud", StatusTop + StatusHeight + RowGap, StatusHeight);
        // Indented by 50 like the sign-in line, although it has no dot, so that both texts line
        // up.
        _accountSavedAt = cloud.Text("Disimpan", 22, MiddleLeft, Dim).Stretch(left: 50, right: 18);
        // Only the note is set, as this caption never changes. The sign-in row keeps both its
        // parts because Refresh rewrites them.
        AddAccountAction(0, "UBAH NAMA", rename).Note.Text = "Ganti nama pemain. Nama ikut tersimpan di cloud.";
        (_signIn, _accountLogoutNote) = AddAccountAction(1, "PLAY GAMES", PlayGamesLogin.SignInManual);
        // The second action ends at 574 and the window at 594, which leaves 20 beneath it. A third
        // action needs the 2 raised to 3.
        EndAt(ActionsTop + 2f * (ActionHeight + RowGap) + RowGap);
    }

    public override void Refresh()
    {
        // Every state but SignedIn gets the offline look; StatusText alone can tell those states
        // apart.
        var signedIn = PlayGamesLogin.State == PlayGamesLogin.LoginState.SignedIn;
        PlayerProfile.LevelProgress(out var level, out var into, out var need);
        (_accountLetter.Text, _accountName.Text) = (PlayerProfile.Initial, PlayerProfile.Name.ToUpperInvariant());
        // Reads, for instance, "Level 4  (120 / 500 XP)" after the title, when LevelProgress gives
        // 4, 120 and 500.
        _accountInfo.Text = $"{PlayerProfile.Title}  -  Level {level}  ({into} / {need} XP)";
        (_accountStatus.Text, _accountSavedAt.Text) = (PlayGamesLogin.StatusText, CloudSave.StatusText);
        (_accountDot.Color, _signIn.Label.Text, _accountLogoutNote.Text) = signedIn
            ? (Online, "TERHUBUNG", SignedInNote)
            : (Offline, "MASUK", SignedOutNote);
        // Stands out in the accent colour while there is a sign-in to make, and sinks to the
        // window bar's grey once it is done.
        _signIn.Paint(signedIn ? WindowBar : Accent, signedIn ? White : Dark);
    }

    private (Button Button, Label Note) AddAccountAction(int index, string caption, Action onClick)
    {
        // Index 0 lands at 388 and index 1 at 486. The row is named after the first caption, which
        // Refresh may later replace on the button.
        var row = AddRow($"Aksi {caption}", ActionsTop + (ActionHeight + RowGap) * index, ActionHeight);
        return (
            row.Button(caption, 26, WindowBar, onClick).Anchor(0f, 0.5f, 220, 60, x: 16),
            row.Text("Keterangan", 22, MiddleLeft, Dim).Stretch(256, 4, 18, 4)
        );
    }
}
