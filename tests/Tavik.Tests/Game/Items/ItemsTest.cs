/*
 * Restarts the game with a fixed item catalog, so derived tests can rely on its ids, prices and
 * speeds. Catalog has an initialiser, which C# runs before the constructor body, so it is ready
 * when RestartWithAsset takes it.
 */
using Tavik.Game.Items;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Items;

/// <summary>A small catalog of the test's own; the first item of each slot is its default.</summary>
public abstract class ItemsTest : StateTest
{
    /// <summary>
    /// Order matters: tanpa_jok stands before jok and so is the default of its slot despite its
    /// price of 50. The null entry and the speed of -200 are part of what the catalog has to cope
    /// with.
    /// </summary>
    protected ItemCatalog Catalog { get; } =
        new([
            Part(Base, "bmx"),
            Part(Base, "mini", price: 100, speed: 10f),
            new()
            {
                slot = Base,
                id = "api",
                exclusive = true,
                topSpeedPercent = 20f,
            },
            null,
            Part(Stang, "lurus"),
            Part(Stang, "tanduk", speed: -200f),
            Part(Stem, "stem", speed: 50f),
            Part(VelgDepan, "velg_depan_a"),
            Part(VelgDepan, "velg_depan_b", price: 300, speed: 5f),
            Part(VelgBelakang, "velg_belakang_a"),
            Part(VelgBelakang, "velg_belakang_b", price: 300, speed: 5f),
            Part(BanDepan, "ban_depan_a"),
            new()
            {
                slot = Jok,
                id = "tanpa_jok",
                none = true,
                harga = 50,
            },
            Part(Jok, "jok"),
            Part(Grip, "grip"),
            Part(Shock, "shock"),
            Part(Gear, "gear"),
            Part(GearBelakang, "gearb"),
            Part(Rambut, "cepak"),
            Part(Rambut, "gondrong"),
        ]);

    /// <summary>The game's catalog is this one, as it is the real game's in the program: the save knows its ids.</summary>
    protected ItemsTest() => RestartWithAsset(ItemCatalog.AssetPath, Catalog);

    /// <summary>
    /// The exclamation mark checks nothing at run time, so pass only ids listed in Catalog.
    /// </summary>
    protected ItemData this[string id] => Catalog.Find(id)!;

    /// <summary>
    /// The display name is the id in capitals, so a test can tell which of the two it was given.
    /// </summary>
    private static ItemData Part(CustomSlot slot, string id, int price = 0, float speed = 0f) =>
        new()
        {
            slot = slot,
            id = id,
            displayName = id.ToUpperInvariant(),
            objectName = id,
            harga = price,
            topSpeedPercent = speed,
        };
}
