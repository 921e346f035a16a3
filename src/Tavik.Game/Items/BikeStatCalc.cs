/*
 * Adds up the percentages of a bike's parts and applies them to its base stats, or to fallback
 * figures where there are no stats. Compute does so for the fitted parts and SliderMax for the
 * best speed part of each slot, and both end in Improved, so a bike's boost speed and the bar's
 * length are on the same scale.
 */
using Tavik.Game.Player.Bike;

namespace Tavik.Game.Items;

/// <summary>What a bike's parts make of its base tuning.</summary>
internal static class BikeStatCalc
{
    private const float FallbackTopSpeed = 7f;
    private const float FallbackAcceleration = 3f;
    private const float FallbackBoostFactor = 0.4f;
    private const float FallbackMaxPercent = 60f;
    private const float MinFactor = 0.1f;

    /// <summary>
    /// The stem is left out of both the fitted sum and the best possible one.
    /// </summary>
    private static readonly CustomSlot[] BikeSlots =
    [
        .. CustomSlotExtensions.BikeSlots.Where(slot => slot != CustomSlot.Stem),
    ];

    private static float? _maxPercent;

    public static float BoostFactor(BikeStats? stats) => MathF.Max(0f, stats?.mashBoostFactor ?? FallbackBoostFactor);

    public static Result Compute(BikeStats? stats, Func<CustomSlot, ItemData?> itemOf)
    {
        var (speedPercent, accelerationPercent) = (0f, 0f);
        foreach (var slot in BikeSlots)
        {
            if (itemOf(slot) is not { } item)
                continue;
            speedPercent += item.topSpeedPercent;
            accelerationPercent += item.accelPercent;
        }
        return Improved(stats, speedPercent, accelerationPercent);
    }

    /// <summary>The boost speed of the fastest bike that can be built: the full length of a speed bar.</summary>
    public static float SliderMax(BikeStats? stats)
    {
        // Stays null while no catalog is loaded, so the fallback is not cached and the next call
        // tries again.
        _maxPercent ??= ItemCatalog.Loaded is { } catalog ? BestSpeedPercent(catalog) : null;
        return Improved(stats, _maxPercent ?? FallbackMaxPercent, 0f).boostSpeed;
    }

    /// <summary>A change in per cent as a multiplier, which never reaches zero.</summary>
    internal static float Factor(float percent) => MathF.Max(MinFactor, 1f + percent / 100f);

    internal static void ResetStatics() => _maxPercent = null;

    /// <summary>
    /// The appended zero keeps Max from throwing on an empty slot, and a slot with only negative
    /// parts counts as zero.
    /// </summary>
    private static float BestSpeedPercent(ItemCatalog catalog) =>
        BikeSlots.Sum(slot => catalog.GetItems(slot).Select(item => item.topSpeedPercent).Append(0f).Max());

    private static Result Improved(BikeStats? stats, float speedPercent, float accelerationPercent)
    {
        // Percentages are summed before they multiply: parts of 10 and 20 turn a base of 7 into
        // 9.1, and a boost factor of 0.4 makes that 12.74.
        var topSpeed = (stats?.maxSpeed ?? FallbackTopSpeed) * Factor(speedPercent);
        var acceleration = (stats?.acceleration ?? FallbackAcceleration) * Factor(accelerationPercent);
        return new(topSpeed, topSpeed * (1f + BoostFactor(stats)), acceleration);
    }

    public readonly record struct Result(float topSpeed, float boostSpeed, float acceleration);
}
