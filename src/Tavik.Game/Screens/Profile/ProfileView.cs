using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Profile;

/// <summary>The widgets that show the player's profile. The phone and the board lay out their own, and this fills them.</summary>
internal sealed class ProfileView
{
    public required Label Initial { get; init; }

    public required Label Name { get; init; }

    public required Label Title { get; init; }

    public required Label Level { get; init; }

    public required Label Xp { get; init; }

    public required ProgressBar XpBar { get; init; }

    public required Image Dot { get; init; }

    public required Label Status { get; init; }

    /// <summary>How the status reads, and the colour of its dot, while the player is signed in.</summary>
    public required (string Text, Color Color) SignedIn { get; init; }

    public required (Label Value, ProgressBar Bar)[] Stats { get; init; }

    public void Show(ProfileStat[] stats)
    {
        PlayerProfile.LevelProgress(out var level, out var into, out var need);
        (Initial.Text, Name.Text) = (PlayerProfile.Initial, PlayerProfile.Name.ToUpperInvariant());
        (Title.Text, Level.Text) = (PlayerProfile.Title, $"LV {level}");
        (Xp.Text, XpBar.Fraction) = ($"{into} / {need} XP", (float)into / need);
        (Status.Text, Dot.Color) =
            PlayGamesLogin.State == PlayGamesLogin.LoginState.SignedIn ? SignedIn : ("OFFLINE", Palette.Grey);
        foreach (var (row, stat) in Stats.Zip(stats))
            (row.Value.Text, row.Bar.Fraction) = stat;
    }
}
