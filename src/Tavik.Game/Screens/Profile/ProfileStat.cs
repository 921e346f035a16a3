using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Game.Town.Anomalies;

namespace Tavik.Game.Screens.Profile;

/// <summary>One row of the player's statistics: the value as it is written, and how far its bar reaches.</summary>
internal readonly record struct ProfileStat(string Text, float Fraction)
{
    /// <summary>The rows, and the group that each stands in: the bike, the rider, the hunt.</summary>
    public static IReadOnlyList<(string Label, int Group)> Rows { get; } =
    [("TOP SPEED", 0), ("AKSELERASI", 0), ("STAMINA", 1), ("LOOKSMAXING", 1), ("ANOMALI DITEMUKAN", 2)];

    private static int AnomalyTotal => Math.Max(1, AnomalyHunt.TotalSpots);

    public static bool BeginsGroup(int row) => row > 0 && Rows[row].Group != Rows[row - 1].Group;

    /// <summary>A value for each of the <see cref="Rows"/>.</summary>
    public static ProfileStat[] Measure(BikeStats? tuning, Func<CustomSlot, ItemData?>? itemOf)
    {
        itemOf ??= NoItem;
        var (bike, rider) = (BikeStatCalc.Compute(tuning, itemOf), CharacterStatCalc.Compute(itemOf));
        var stock = BikeStatCalc.Compute(tuning, NoItem).acceleration;
        var (found, hidden) = (AnomalyHunt.TotalFound, AnomalyTotal);
        var kmh = Scalar.RoundToInt(bike.boostSpeed * BikeStats.KmhPerMetreASecond);
        return
        [
            new($"{kmh} km/j", Scalar.InverseLerp(0f, BikeStatCalc.SliderMax(tuning), bike.boostSpeed)),
            new($"{bike.acceleration:0.0}", Scalar.InverseLerp(0.5f * stock, 1.5f * stock, bike.acceleration)),
            new($"{Scalar.RoundToInt(rider.stamina)}", Scalar.InverseLerp(50f, 150f, rider.stamina)),
            new($"{Scalar.RoundToInt(rider.looks)}", rider.looks / CharacterStatCalc.MaxLooks),
            new($"{found} / {hidden}", (float)found / hidden),
        ];
    }

    private static ItemData? NoItem(CustomSlot slot) => null;
}
