using System.Globalization;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>The player's name, story flags, level and lifetime statistics.</summary>
internal static class PlayerProfile
{
    public const int MaxNameLength = 16;
    public const string GuestName = "Player Tamu";

    /// <summary>What older versions stored before the player chose; it counts as no name.</summary>
    public const string LegacyDefaultName = "Dezo";

    /// <summary>Carries the new level; several levels gained at once raise it once.</summary>
    public static event Action<int>? LevelUp;

    public static bool NameIsSet => IsChosen(Profile.name);

    public static string Name => DisplayNameOf(Profile.name);

    /// <summary>The capital that stands for the player in an avatar.</summary>
    public static string Initial => StringInfo.GetNextTextElement(Name).ToUpperInvariant();

    public static bool VaverovRegistered => Profile.vaverovRegistered;

    public static bool TutorialDone => Profile.tutorialDone;

    public static int Xp => Profile.xp;

    public static int Level
    {
        get
        {
            LevelProgress(out var level, out _, out _);
            return level;
        }
    }

    public static bool IsMaxLevel => Level >= Progression.MaxLevel;

    public static string Title => Progression.TitleFor(Level);

    private static ProfileSave Profile => SaveManager.Data.profile;

    private static StatsSave Stats => SaveManager.Data.stats;

    /// <summary>The stored name if the player chose it, else the signed-in account's, else the guest name.</summary>
    public static string DisplayNameOf(string storedName)
    {
        if (IsChosen(storedName))
            return storedName;
        var accountName = CleanName(PlayGamesLogin.PlayerName);
        return string.IsNullOrWhiteSpace(accountName) ? GuestName : accountName;
    }

    /// <summary>A name as the name field would have taken it; empty when nothing of it could be typed.</summary>
    public static string CleanName(string? name) => TypedText.Clean(name, MaxNameLength);

    /// <summary>Takes a name for the player; false for a blank one.</summary>
    public static bool Login(string? name)
    {
        var typed = TypedText.Clean(name, int.MaxValue).Trim();
        if (typed.Length == 0)
            return false;
        Profile.name = CleanName(typed);
        Profile.loggedIn = true;
        SaveManager.Save();
        return true;
    }

    public static void SetVaverovRegistered(bool registered)
    {
        Profile.vaverovRegistered = registered;
        SaveManager.Save();
    }

    public static void SetTutorialDone(bool done)
    {
        var justFinished = done && !TutorialDone;
        Profile.tutorialDone = done;
        SaveManager.Save();
        if (justFinished)
            AdService.NotifyTutorialDone();
    }

    public static int XpToNext(int level) => Progression.XpToNext(level);

    /// <summary>The level, the XP gathered into it and the XP that it needs. The top level is always full.</summary>
    public static void LevelProgress(out int level, out int into, out int need)
    {
        (level, into) = (1, Xp);
        while (level < Progression.MaxLevel && into >= XpToNext(level))
            into -= XpToNext(level++);
        need = XpToNext(level);
        if (level >= Progression.MaxLevel)
            into = need;
    }

    public static void AddXp(int amount)
    {
        var before = Level;
        Profile.xp = Tally.Add(Profile.xp, amount);
        SaveManager.MarkDirty();
        var after = Level;
        if (after <= before)
            return;

        var opensClass = Progression.UnlockedClasses(after) > Progression.UnlockedClasses(before);
        HudNotif.Show($"NAIK LEVEL! LV {after}" + (opensClass ? $"  -  {Title}, kelas balap baru terbuka!" : ""));
        LevelUp?.Invoke(after);
    }

    public static void AddDistance(float metres) => Accumulate(ref Stats.distanceMeters, metres);

    public static void AddPlayTime(float seconds) => Accumulate(ref Stats.playTimeSeconds, seconds);

    public static void AddJump() => CountOne(ref Stats.jumps);

    public static void AddRace() => CountOne(ref Stats.races);

    public static void ReportSpeed(float kmh)
    {
        if (!float.IsFinite(kmh) || kmh <= Stats.topSpeedKmh)
            return;
        Stats.topSpeedKmh = kmh;
        SaveManager.MarkDirty();
    }

    internal static void ResetStatics() => LevelUp = null;

    private static bool IsChosen(string name) => !string.IsNullOrWhiteSpace(name) && name != LegacyDefaultName;

    private static void Accumulate(ref float total, float amount)
    {
        if (float.IsFinite(amount) && amount > 0f)
            total += amount;
        SaveManager.MarkDirty();
    }

    private static void CountOne(ref int total)
    {
        total = Tally.Add(total, 1);
        SaveManager.MarkDirty();
    }
}
