/*
 * Gives each bike part's item a picture drawn from the part's own model. WithIcon changes the
 * offer's item in place and hangs a deferred drawing on it, so nothing is rendered until the
 * icon's value is read. Draw then takes the full-detail model, applies the item's material and
 * passes it to IconRenderer at an angle chosen by slot.
 */
using Tavik.Content.Bikes.Parts;
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Pictures;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes;

/// <summary>The shop's picture of each bike part: its own model, from the side that tells it from its neighbours.</summary>
internal static class PartIcons
{
    public static ItemData WithIcon(PartOffer offer)
    {
        offer.Item.icon = new(() => Draw(offer));
        return offer.Item;
    }

    private static Texture Draw(PartOffer offer)
    {
        var item = offer.Item;
        // A part without a shape of its own is pictured as the seat post.
        var model = (offer.Shape ?? Saddles.Post)[BikeDetail.Full];
        // Only the first material gives way to the item's; the others keep their places.
        if (item.material is { } material)
            model = model with { Materials = [material, .. model.Materials.Skip(1)] };

        // Grips and cranks come in pairs, so the filter keeps the right half, where x is above
        // zero.
        return item.slot switch
        {
            CustomSlot.Base => From(heading: 78f, elevation: 8f),
            CustomSlot.Stang => From(22f, 20f),
            CustomSlot.Stem => From(58f, 18f),
            CustomSlot.Grip => From(160f, 10f, roll: 22f, shown: point => point.X > 0f),
            CustomSlot.Shock => From(48f, 5f, roll: -42f),
            CustomSlot.Jok => From(62f, 18f),
            CustomSlot.Crank => From(82f, 0f, roll: 58f, shown: point => point.X > 0f),
            CustomSlot.Pedal => From(35f, 35f),
            CustomSlot.BanDepan or CustomSlot.BanBelakang => From(52f, 12f),
            _ => From(72f, 6f),
        };

        Texture From(float heading, float elevation, float roll = 0f, Predicate<Vector3>? shown = null) =>
            IconRenderer.Render(item.id, model, new(heading, elevation, roll), shown);
    }
}
