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
            saved.count = Preferences.GetInt(CountKey);
            saved.stars = Preferences.GetInt(StarsKey);
            saved.earned = Preferences.GetInt(EarnedKey);
            saved.history = [.. ReadHistory(Preferences.GetString(HistoryKey))];
            SaveManager.Save();

            // After a failed write, the preferences are still the only copy on the disk.
            if (SaveManager.IsDirty)
                return;
        }

        foreach (var key in (string[])[CountKey, StarsKey, EarnedKey, HistoryKey])
            Preferences.Delete(key);
        Preferences.Flush();
    }

    private static IEnumerable<VaverovEntry> ReadHistory(string text)
    {
        foreach (var piece in text.Split(';'))
        {
            if (
                piece.Split('|') is [var customer, var coins, var rating, var late, ..]
                && int.TryParse(coins, out var total)
                && int.TryParse(rating, out var stars)
            )
                yield return new()
                {
                    customer = customer,
                    total = total,
                    stars = stars,
                    late = late == "1",
                };
        }
    }
}
