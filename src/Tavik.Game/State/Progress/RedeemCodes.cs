/*
 * Turns a typed gift code into coins, diamonds and XP. Redeem normalizes the text and looks it up
 * in the list from the data asset, then checks for earlier use and expiry; the first check that
 * fails returns its status and leaves the save alone. A good code is noted as used, paid and
 * announced through Redeemed, and the Result supplies the player's message.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Saving;

namespace Tavik.Game.State.Progress;

/// <summary>Gift codes, each good once for each save.</summary>
internal static class RedeemCodes
{
    private static Data? _codes;

    public static event Action? Redeemed;

    public enum Status
    {
        Success,
        Empty,
        Invalid,
        AlreadyUsed,
        Expired,
    }

    public static int UsedCount => Used.Count;

    public static Data Codes => _codes ??= DataAsset.Load<Data>("RedeemCodes");

    private static List<string> Used => SaveManager.Data.redeem.used;

    /// <summary>
    /// Drops spaces and case, so " ab 12 " becomes "AB12", and null becomes empty. Used codes are
    /// saved in this form, so a change here can make them unrecognizable and good again.
    /// </summary>
    public static string Normalize(string? text) => text?.Trim().Replace(" ", "").ToUpperInvariant() ?? "";

    public static Result Redeem(string? typed)
    {
        var code = Normalize(typed);
        if (code.Length == 0)
            return new(Status.Empty);
        if (Codes.codes.Find(entry => Normalize(entry.code) == code) is not { } gift)
            return new(Status.Invalid);
        // Comes before the expiry check, so a used code that has since expired still reports
        // AlreadyUsed.
        if (Used.Contains(code))
            return new(Status.AlreadyUsed);
        if (DateOnly.TryParseExact(gift.expires, GameDay.Pattern, out var lastDay) && GameDay.Date > lastDay)
            return new(Status.Expired);

        // Must precede Pay, whose wallet write stores this entry along with the gift.
        Used.Add(code);
        Pay(gift);
        Redeemed?.Invoke();
        return new(Status.Success, gift.coins, gift.diamonds, gift.xp, gift.info);
    }

    internal static void ResetStatics() => (_codes, Redeemed) = (null, null);

    // One write for all of it, so that a crash cannot spend the code for half its gift.
    private static void Pay(Entry gift)
    {
        // AddXp only marks the save as dirty. The wallet's Add saves even when both amounts are 0,
        // so it goes last and covers a gift of XP alone.
        PlayerProfile.AddXp(Math.Max(0, gift.xp));
        PlayerWallet.Add(Math.Max(0, gift.coins), Math.Max(0, gift.diamonds));
    }

    public readonly record struct Result(Status status, int coins = 0, int diamonds = 0, int xp = 0, string info = "")
    {
        public bool Ok => status == Status.Success;

        /// <summary>
        /// Amounts of 0 are left out: 5 diamonds and 20 XP without coins give "Berhasil! 5 diamond,
        /// 20 XP".
        /// </summary>
        public string Message =>
            status switch
            {
                Status.Success => "Berhasil! " + string.Join(", ", Gifts()),
                Status.Empty => "Ketik kodenya dulu.",
                Status.AlreadyUsed => "Kode ini sudah kamu pakai.",
                Status.Expired => "Kode ini sudah kedaluwarsa.",
                _ => "Kode tidak ditemukan. Cek lagi huruf dan angkanya.",
            };

        private IEnumerable<string> Gifts()
        {
            if (coins > 0)
                yield return $"{CoinHud.Format(coins)} koin";
            if (diamonds > 0)
                yield return $"{diamonds} diamond";
            if (xp > 0)
                yield return $"{xp} XP";
        }
    }

    public sealed class Data
    {
        public List<Entry> codes = [];
    }

    public sealed class Entry
    {
        public string code = "";
        public int coins;
        public int diamonds;
        public int xp;

        /// <summary>The last day on which the code is good; anything but a date means for ever.</summary>
        public string expires = "";
        public string info = "";
    }
}
