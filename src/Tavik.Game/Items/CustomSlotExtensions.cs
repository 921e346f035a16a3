/*
 * Tells the bike's slots from the others and gives slots their display names.
 */
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Game.Items;

internal static class CustomSlotExtensions
{
    /// <summary>The slots that hold the bike's parts, in the enumeration's order.</summary>
    public static IReadOnlyList<CustomSlot> BikeSlots { get; } = [.. Enum.GetValues<CustomSlot>().Where(IsBikeSlot)];

    /// <summary>
    /// The range follows the enumeration's order, so a slot inserted between Jok and Crank becomes
    /// a bike slot; Velg and Ban, just before Jok, stay out.
    /// </summary>
    public static bool IsBikeSlot(this CustomSlot slot) =>
        slot is Base or Stang or (>= Jok and <= Crank) or GearBelakang or Stem;

    public static string Label(this CustomSlot slot) =>
        slot switch
        {
            VelgDepan => "Velg Depan",
            VelgBelakang => "Velg Belakang",
            BanDepan => "Ban Depan",
            BanBelakang => "Ban Belakang",
            Shock => "Shock Depan",
            GearBelakang => "Gear Belakang",
            _ => slot.ToString(),
        };
}
