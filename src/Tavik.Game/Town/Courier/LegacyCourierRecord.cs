using System.Globalization;
using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;

namespace Tavik.Game.Town.Courier;

/// <summary>The courier record of older versions, which kept it in the device's preferences.</summary>
internal static class LegacyCourierRecord
{
    private const string CountKey = "vaverov_antar";
    private const string StarsKey = "vaverov_bintang";
    private const string EarnedKey = "vaverov_pendapatan";
    private const string HistoryKey = "vaverov_riwayat";

    /// <summary>A save that has deliveries of its own keeps them, and the old record is dropped.</summary>
    public static void MoveInto(VaverovSave saved)
    {
        if (!Preferences.Has(CountKey))
            return;

        if (saved.count == 0)
        {
            (saved.count, saved.stars, saved.earned) = (
                StoredCount(CountKey),
                StoredCount(StarsKey),
                StoredCount(EarnedKey)
            );
            saved.history.AddRange(ReadHistory(Preferences.GetString(HistoryKey)));

            // Even a record of no deliveries is written at once: the preferences go next, and its history with them.
            SaveManager.Save();

            // After a failed write, the preferences are still the only copy on the disk.
            if (SaveManager.IsDirty)
                return;
        }

        foreach (var key in (string[])[CountKey, StarsKey, EarnedKey, HistoryKey])
            Preferences.Delete(key);
        Preferences.Flush();
    }

    /// <summary>A count below zero can only be damage; it is taken as none.</summary>
    private static int StoredCount(string key)
    {
        var stored = Preferences.GetInt(key);
        if (stored >= 0)
            return stored;
        Log.Warning($"[Vaverov] Catatan kurir lama rusak: {key} = {stored}, dihitung 0.");
        return 0;
    }

    /// <summary>Customer, coins, stars and "1" for late, in the stored order. A broken entry is skipped, the rest kept.</summary>
    private static IEnumerable<VaverovEntry> ReadHistory(string text)
    {
        foreach (var piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                piece.Split('|') is [var customer, var coins, var rating, var late, ..]
                && int.TryParse(coins, NumberStyles.Integer, CultureInfo.InvariantCulture, out var total)
                && int.TryParse(rating, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars)
            )
                yield return new()
                {
                    customer = customer,
                    total = total,
                    stars = stars,
                    late = late == "1",
                };
            else
                Log.Warning("[Vaverov] Riwayat kurir lama rusak, dilewati: " + piece);
        }
    }
}
