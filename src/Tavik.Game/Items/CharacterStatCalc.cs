/*
 * Adds up the stamina and looks bonuses of the items in three rider slots. Compute asks the
 * caller's function for each slot's item, and BikeStatCalc.Factor turns the summed stamina per
 * cent, training included, into one factor on the base.
 */
using Tavik.Game.State.Progress;

namespace Tavik.Game.Items;

/// <summary>What the rider's clothes and training add up to.</summary>
internal static class CharacterStatCalc
{
    public const float BaseStamina = 100f;
    public const float BaseLooks = 50f;
    public const float MaxLooks = 100f;

    private static readonly CustomSlot[] CharacterSlots = [CustomSlot.Rambut, CustomSlot.Aksesoris, CustomSlot.Baju];

    public static Result Compute(Func<CustomSlot, ItemData?> itemOf)
    {
        var (staminaPercent, looks) = (0f, BaseLooks);
        foreach (var slot in CharacterSlots)
        {
            if (itemOf(slot) is not { } item)
                continue;
            staminaPercent += item.staminaPercent;
            looks += item.looksPoints;
        }
        var stamina = BaseStamina * BikeStatCalc.Factor(staminaPercent + TrainingStats.BonusPercent);
        // Only looks are clamped: items worth 30 and 40 give 50 + 70 = 120, cut to 100.
        return new(stamina, Math.Clamp(looks, 0f, MaxLooks));
    }

    /// <param name="stamina">Per cent of an untrained rider's.</param>
    public readonly record struct Result(float stamina, float looks);
}
