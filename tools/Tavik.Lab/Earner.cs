using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;

namespace Tavik.Lab;

/// <summary>
/// Buys and earns at random, through the calls that the shop, the races, the courier, the hunt, the gift codes, the
/// daily missions and the gym make. The game saves each purchase and reward before the call returns.
/// </summary>
internal sealed class Earner(int seed)
{
    private readonly Random _random = new(seed);

    private static ItemCatalog Catalog => GameCatalog.Items;

    /// <summary>Makes one purchase or reward, and says which.</summary>
    /// <remarks>
    /// Each is counted in the save's jumps, which nothing else here changes: so a file on disk tells how many of them
    /// it holds.
    /// </remarks>
    public string Next()
    {
        PlayerProfile.AddJump();
        Func<string?>[] kinds = [Buy, WinRace, Deliver, FindAnomaly, RedeemCode, ClaimMission, Train, Gift];
        return _random.Pick(kinds)() ?? WinRace();
    }

    private string? Buy()
    {
        var item = AnyOf([
            .. Catalog.Items.Where(item => !ItemShop.IsOwned(item, Catalog) && ItemShop.CanAfford(item)),
        ]);
        return item is not null && ItemShop.Buy(item, Catalog) ? $"bought {item.id}" : null;
    }

    // As a town race pays its winner.
    private string WinRace()
    {
        var reward = _random.Next(100, 5000);
        Progression.ReportRace(reward, won: true);
        PlayerWallet.AddCoins(reward);
        RaceLimits.AddWin(_random.Pick([100f, 200f, 400f]));
        return $"won {reward} coins in a race";
    }

    // As a delivery pays the courier.
    private string Deliver()
    {
        var total = _random.Next(50, 900);
        PlayerWallet.AddCoins(total);
        VaverovStats.Record("Bu Sari", total, _random.Next(1, 6), late: _random.Chance(0.2f));
        return $"delivered for {total} coins";
    }

    private string? FindAnomaly()
    {
        var spot = AnyOf([
            .. AnomalyHunt
                .Categories.Where(category => category.ready)
                .SelectMany(category => category.spots)
                .Where(spot => !AnomalyHunt.IsFound(spot.id)),
        ]);
        return spot is not null && AnomalyHunt.Collect(spot.id) ? $"found anomaly {spot.id}" : null;
    }

    private string? RedeemCode()
    {
        foreach (var entry in RedeemCodes.Codes.codes.OrderBy(_ => _random.Next()))
            if (RedeemCodes.Redeem(entry.code).Ok)
                return $"redeemed {entry.code}";
        return null;
    }

    private string? ClaimMission()
    {
        for (var index = 0; index < DailyMissions.Count; index++)
        {
            if (DailyMissions.IsClaimed(index) || DailyMissions.Definition(index) is not { } mission)
                continue;
            DailyMissions.Report(mission.kind, mission.target);
            return DailyMissions.ClaimMission(index) > 0 ? $"claimed mission {mission.id}" : null;
        }
        return null;
    }

    private string? Train() =>
        !TrainingStats.AtCap && TrainingStats.Add(TrainingStats.CostNext + 1f) > 0
            ? $"trained to {TrainingStats.Level}"
            : null;

    private string? Gift()
    {
        var item = AnyOf([.. Catalog.Items.Where(item => item.exclusive && !ItemShop.IsOwned(item, Catalog))]);
        if (item is null)
            return null;
        ItemShop.Grant(item);
        return $"was given {item.id}";
    }

    private T? AnyOf<T>(IReadOnlyList<T> items)
        where T : class => items.Count == 0 ? null : _random.Pick(items);
}
