/*
 * Holds the player's profile, wallet, totals, settings and training as plain fields, which are
 * hashed in declared order with the rest of the save.
 */
namespace Tavik.Game.State.Saving;

public sealed class ProfileSave
{
    public string name = "";
    /// <summary>
    /// True by default, matching LegacySave, which takes a missing preference as logged in.
    /// </summary>
    public bool loggedIn = true;
    public int xp;
    public bool vaverovRegistered;
    public bool tutorialDone;
}

public sealed class WalletSave
{
    public int coins;
    public int diamonds;
}

public sealed class StatsSave
{
    public float distanceMeters;
    public float topSpeedKmh;
    public int jumps;
    public int races;
    public float playTimeSeconds;
}

public sealed class SettingsSave
{
    public bool muted;
}

public sealed class TrainingSave
{
    /// <summary>The training level.</summary>
    public int points;
    public int sessions;

    /// <summary>Progress towards the next level, in hundredths of a training point.</summary>
    public int trainCenti;
}
