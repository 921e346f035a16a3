/*
 * Builds the wearable items once, as static state, with one small factory for each slot. The
 * factories get the shared fields from Item and then add an object name or texture and an icon.
 * Static initialisers run in the order they are written, so the three defaults must stand above
 * All, which lists those same instances. Faces and shirts are painted and packed during that run,
 * while icons are given as lambdas that look up their textures later. PersonModel takes its
 * starting textures and hairstyle from the defaults.
 */
using Tavik.Game.Items;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The catalog's hair, accessories, faces and shirts, in the order of their cards.</summary>
internal static class PersonItems
{
    /// <summary>
    /// The icon lambda made here reads DefaultFace, which is still null while this initialiser
    /// runs, so the lambda must not be run before the one below has finished.
    /// </summary>
    public static ItemData DefaultHair { get; } =
        Default(Hair("poni", "Poni Samping", Headgear.Fringe, price: 0, looks: 0f));

    /// <summary>
    /// All reads this item's icon directly, not through a lambda, so this has to be set before All
    /// is built.
    /// </summary>
    public static ItemData DefaultFace { get; } = Default(FaceItem("ceria", "Ceria", Face.Cheerful));

    public static ItemData DefaultShirt { get; } =
        Default(Shirt("gowes", "Kaos Gowes", Outfits.Cyclist, price: 0, looks: 0f));

    /// <summary>
    /// The run of items for each slot opens with its default. The entry without an accessory is
    /// written out by hand because it has no Headgear to take a name or picture from: it borrows
    /// the default face's icon and spells out the id that Item would have made.
    /// </summary>
    public static ItemData[] All { get; } =
    [
        DefaultHair,
        Hair("cepak", "Cepak", Headgear.Crop, price: 0, looks: 2f),
        Hair("belah_tengah", "Belah Tengah", Headgear.Curtains, price: 75_000, looks: 6f),
        Hair("keriting", "Keriting", Headgear.Curls, price: 180_000, looks: 9f),
        Hair("kuncir", "Kuncir Kuda", Headgear.Ponytail, price: 250_000, looks: 11f),
        Hair("jabrik", "Jabrik", Headgear.Spikes, price: 600_000, looks: 15f),
        Default(
            new()
            {
                id = "aksesoris_tanpa",
                slot = CustomSlot.Aksesoris,
                displayName = "Tanpa Aksesoris",
                none = true,
                icon = DefaultFace.icon,
            }
        ),
        Accessory("masker", Headgear.Mask, price: 25_000, looks: 2f, stamina: 1f),
        Accessory("kacamata", Headgear.Glasses, price: 120_000, looks: 6f),
        Accessory("caping", Headgear.FarmersHat, price: 350_000, looks: 8f, stamina: 1f),
        Accessory("headphone", Headgear.Headphones, price: 900_000, looks: 12f),
        Accessory("kacamata_balap", Headgear.Visor, price: 1_800_000, looks: 15f),
        DefaultFace,
        FaceItem("tengil", "Tengil", Face.Cheeky),
        FaceItem("ramah", "Ramah", Face.Hearty),
        FaceItem("manis", "Manis", Face.Gentle),
        DefaultShirt,
        Shirt("garis", "Kaos Garis", Outfits.Stripes, price: 0, looks: 2f),
        Shirt("seragam", "Seragam SMA", Outfits.SchoolUniform, price: 60_000, looks: 4f),
        Shirt("bola", "Jersey Bola", Outfits.Football, price: 150_000, looks: 7f, stamina: 1f),
        Shirt("flanel", "Kemeja Flanel", Outfits.Flannel, price: 300_000, looks: 10f),
        Shirt("pantai", "Kemeja Pantai", Outfits.Beach, price: 550_000, looks: 13f),
        Shirt("batik", "Batik Kawung", Outfits.Batik, price: 1_200_000, looks: 20f),
        Shirt("juara", "Jersey Juara", Outfits.Racer, price: 2_500_000, looks: 17f, stamina: 1f),
    ];

    /// <summary>
    /// Marks the item it is given and returns that same instance, so a default property and its
    /// entry in All are one object.
    /// </summary>
    private static ItemData Default(ItemData item)
    {
        item.isDefault = true;
        return item;
    }

    /// <summary>
    /// Puts the slot's name in lower case before the short id, so "cepak" in the slot Rambut
    /// becomes "rambut_cepak". The prefix keeps equal short ids in different slots apart, and the
    /// invariant casing keeps ids the same under every culture.
    /// </summary>
    private static ItemData Item(
        CustomSlot slot,
        string id,
        string name,
        int price = 0,
        float looks = 0f,
        float stamina = 0f
    ) =>
        new()
        {
            id = $"{slot.ToString().ToLowerInvariant()}_{id}",
            slot = slot,
            displayName = name,
            harga = price,
            looksPoints = looks,
            staminaPercent = stamina,
        };

    private static ItemData Hair(string id, string name, Headgear hair, int price, float looks)
    {
        var item = Item(CustomSlot.Rambut, id, name, price, looks);
        // PersonModel names the child object of each headgear piece after the piece, and compares
        // that name with the default hair's objectName to decide which one starts active.
        item.objectName = hair.Name;
        item.icon = new(() => PersonIcons.OfHead(item.id, DefaultFace.texture!, heading: 42f, hair));
        return item;
    }

    private static ItemData Accessory(string id, Headgear piece, int price, float looks, float stamina = 0f)
    {
        var item = Item(CustomSlot.Aksesoris, id, piece.Name, price, looks, stamina);
        item.objectName = piece.Name;
        // The piece is drawn together with the default fringe and face, so that the cards of
        // accessories differ only in the accessory.
        item.icon = new(() => PersonIcons.OfHead(item.id, DefaultFace.texture!, heading: 26f, Headgear.Fringe, piece));
        return item;
    }

    private static ItemData FaceItem(string id, string name, Face face)
    {
        var item = Item(CustomSlot.Wajah, id, name);
        // Painting happens at once, under the full id such as "wajah_ceria". The texture must be
        // set before it is packed and before the icon lambda reads it.
        item.texture = face.Paint(item.id);
        KeepPacked(item.texture);
        item.icon = new(() => PersonIcons.OfHead(item.id, item.texture, heading: 10f, Headgear.Fringe));
        return item;
    }

    private static ItemData Shirt(string id, string name, Outfit outfit, int price, float looks, float stamina = 0f)
    {
        var item = Item(CustomSlot.Baju, id, name, price, looks, stamina);
        item.texture = outfit.Paint(item.id);
        KeepPacked(item.texture);
        item.icon = new(() => PersonIcons.OfShirt(item.texture));
        return item;
    }

    /// <summary>
    /// The catalog holds every face and shirt for the whole run, yet most of them are seldom drawn, if at all: their
    /// pixels wait compressed, some 30 MB less, and a renderer unpacks them only to make its own copy.
    /// </summary>
    private static void KeepPacked(Texture texture) => texture.Pack();
}
