using Tavik.Game.Items;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Items;

/// <summary>A small catalog of the test's own; the first item of each slot is its default.</summary>
public abstract class ItemsTest : StateTest
{
    protected ItemCatalog Catalog { get; } =
        new([
            Item(Base, "bmx"),
            Item(Base, "mini", price: 100, speed: 10f),
            new() { slot = Base, id = "api", exclusive = true, topSpeedPercent = 20f },
            null,
            Item(Stang, "lurus"),
            Item(Stang, "tanduk", speed: -200f),
            Item(Stem, "stem", speed: 50f),
            Item(VelgDepan, "velg_depan_a"),
            Item(VelgDepan, "velg_depan_b", price: 300, speed: 5f),
            Item(VelgBelakang, "velg_belakang_a"),
            Item(VelgBelakang, "velg_belakang_b", price: 300, speed: 5f),
            Item(BanDepan, "ban_depan_a"),
            new() { slot = Jok, id = "tanpa_jok", none = true, harga = 50 },
            Item(Jok, "jok"),
            Item(Grip, "grip"),
            Item(Shock, "shock"),
            Item(Gear, "gear"),
            Item(GearBelakang, "gearb"),
            Item(Rambut, "cepak"),
            Item(Rambut, "gondrong"),
        ]);

    protected ItemData this[string id] => Catalog.Find(id)!;

    private static ItemData Item(CustomSlot slot, string id, int price = 0, float speed = 0f) =>
        new() { slot = slot, id = id, displayName = id.ToUpperInvariant(), objectName = id, harga = price, topSpeedPercent = speed };
}
