/*
 * Builds a starting SaveData from the old preferences and loadout file, for when SaveManager can
 * read neither the main save nor its backup. Migrate gathers the values, and its caller passes the
 * result through SaveLimits before saving it.
 */
using System.Text.Json;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Saving;

/// <summary>Progress as it was kept before the save file: in preferences and a loadout file, which stay untouched.</summary>
internal static class LegacySave
{
    public const string LegacyLoadoutFile = "kustomisasi.json";

    /// <summary>A new save holding whatever the old storage has.</summary>
    public static SaveData Migrate(bool withLoadoutFile) =>
        new()
        {
            profile =
            {
                name = Preferences.GetString("nama_pemain"),
                loggedIn = Preferences.GetInt("akun_masuk", 1) == 1,
                xp = Count("xp"),
            },
            wallet = { coins = Count("koin"), diamonds = Count("diamond") },
            stats =
            {
                distanceMeters = Preferences.GetFloat("stat_jarak"),
                topSpeedKmh = Preferences.GetFloat("stat_kecepatan"),
                jumps = Count("stat_lompatan"),
                races = Count("stat_balapan"),
                playTimeSeconds = Preferences.GetFloat("stat_waktu"),
            },
            settings = { muted = Preferences.GetInt("suara_mati") == 1 },
            loadout = withLoadoutFile ? ReadLoadout() : new(),
        };

    /// <summary>
    /// A missing or negative number becomes 0, so -5 coins load as 0. The float totals skip this
    /// and rely on SaveLimits.Apply.
    /// </summary>
    private static int Count(string key) => Math.Max(0, Preferences.GetInt(key));

    /// <summary>
    /// A missing file, or one that fails with an IO or JSON error, gives a default loadout, so the
    /// rest of the progress still migrates. Other exceptions reach the caller.
    /// </summary>
    private static LoadoutData ReadLoadout()
    {
        try
        {
            if (Engine.Files.Exists(LegacyLoadoutFile))
                return Json.Read<LoadoutData>(Engine.Files.ReadText(LegacyLoadoutFile));
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning(
                $"SaveManager: kustomisasi.json lama tidak terbaca, loadout mulai dari bawaan. {exception.Message}"
            );
        }
        return new();
    }
}
