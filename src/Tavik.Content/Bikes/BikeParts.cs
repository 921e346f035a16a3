using Tavik.Content.Bikes.Parts;
using Tavik.Content.Bikes.Shaping;
using Tavik.Game.Items;

namespace Tavik.Content.Bikes;

/// <summary>Every bike part on offer. The first of each slot is the stock one.</summary>
internal static class BikeParts
{
    /// <summary>
    /// The parts that take decals. Share codes carry a part's place in this list, so new ones go at the end.
    /// </summary>
    private static readonly string[] DecalItemIds =
    [
        "base_rangka_bmx",
        "stang_bmx",
        "stang_empat",
        "base_rangka_mini",
        "base_rangka_jengki",
        "base_rangka_ganda",
        "base_rangka_cruiser",
        "base_rangka_drag",
        Frames.FlameId,
        Frames.GhostId,
    ];

    public static PartOffer[] Offers { get; } =
    [
        .. Frames.Offers,
        .. Handlebars.Offers,
        .. Stems.Offers,
        .. Grips.Offers,
        .. Forks.Offers,
        .. Rims.Offers,
        .. Tires.Offers,
        .. Saddles.Offers,
        .. Gears.Offers,
        .. Cranks.Offers,
        .. Pedals.Offers,
    ];

    /// <summary>Each part that takes decals, with the key of its designs (empty for the stock frame) and its model number.</summary>
    public static IEnumerable<(PartOffer Offer, string Key, int ModelId)> DecalModels =>
        DecalItemIds.Select(
            (id, index) => (Offers.First(offer => offer.Item.id == id), index == 0 ? "" : id, index + 1)
        );

    public static IEnumerable<PartOffer> In(CustomSlot slot) => Offers.Where(offer => offer.Item.slot == slot);

    public static IEnumerable<PartShape> Shapes(CustomSlot slot) =>
        slot == CustomSlot.Grip ? Grips.Shapes : In(slot).Select(offer => offer.Shape).OfType<PartShape>();
}
