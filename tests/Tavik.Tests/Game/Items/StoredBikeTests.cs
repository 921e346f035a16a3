/*
 * Checks the garage of several bikes and the decal designs that go with them. BikeSlots stores and
 * swaps whole builds, while DecalLibrary keeps one list of designs per surface, and each bike
 * remembers which of them is active. Tests alter the current bike through Change, move between
 * bikes with Add, Switch and DeleteCurrent, and read the result from Live or straight from Saved.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Saving;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Items;

public sealed class StoredBikeTests : ItemsTest
{
    /// <summary>
    /// Builds a new loadout from the save at each read, so it shows only what has been saved, and
    /// changes made to it are lost unless that same object is saved.
    /// </summary>
    private Loadout Live => Loadout.FromSave(Catalog);

    [Fact]
    public void Each_bike_keeps_its_parts_paint_and_designs_and_the_rider_stays_as_they_are()
    {
        ItemShop.Grant(this["mini"]);
        Change(first =>
        {
            first.Equip(this["mini"]);
            first.SetStangTilt(30);
            first.SetPaint(Stang, Color.White, "krom");
            first.SetPaint(WheeldopDepan, Color.White, "dof");
        });
        DecalLibrary.AddSlot("lurus");

        Assert.True(BikeSlots.Add(Catalog));
        Assert.Equal(
            ("bmx", 0, true, true),
            (Live.FrameId, Live.StangTilt, Live.GetStyle(Stang).IsDefault, Live.GetStyle(WheeldopDepan).IsDefault)
        );
        Assert.Equal((-1, -1), (DecalLibrary.ActiveIndex(""), DecalLibrary.ActiveIndex("lurus")));
        Assert.Equal(["MINI", "BMX", ""], Enumerable.Range(1, 3).Select(slot => BikeSlots.FrameName(slot, Catalog)));
        // Hair belongs to the rider and not to the bike, so it must still be there after switching
        // back to bike 1.
        Change(second => second.Equip(this["gondrong"]));

        Assert.True(BikeSlots.Switch(1, Catalog));
        Restart();
        Assert.Equal(
            ("mini", 30, "krom", "dof"),
            (Live.FrameId, Live.StangTilt, Live.GetStyle(Stang).finishId, Live.GetStyle(WheeldopDepan).finishId)
        );
        Assert.Equal(
            (0, 1, "gondrong"),
            (DecalLibrary.ActiveIndex(null), DecalLibrary.ActiveIndex("lurus"), Live.Get(Rambut)!.id)
        );
    }

    [Theory]
    [InlineData(1, 1, new[] { 2, 3, 4, 5 })]
    [InlineData(3, 2, new[] { 1, 2, 4, 5 })]
    [InlineData(5, 4, new[] { 1, 2, 3, 4 })]
    public void Deleting_one_of_five_bikes_closes_the_gap(int deleted, int current, int[] survivors)
    {
        // Marks each bike with its own number as seat height. Add makes the new bike current, so
        // the next round marks that one, until Add refuses a sixth.
        do Change(bike => bike.SetSeatHeight(BikeSlots.Current));
        while (BikeSlots.Add(Catalog));
        BikeSlots.Switch(deleted, Catalog);

        Assert.True(BikeSlots.DeleteCurrent(Catalog));
        Assert.Equal(current, BikeSlots.Current);
        // Find has no build for the current bike, whose build is in Saved.loadout. Deleting bike 3
        // leaves the heights 1, 2, 4 and 5 in slots 1 to 4, with bike 2 current.
        Assert.Equal(
            survivors,
            Enumerable
                .Range(1, BikeSlots.Count)
                .Select(slot => (BikeSlots.Find(slot)?.build ?? Saved.loadout).seatHeight)
        );
    }

    [Fact]
    public void Muddled_numbers_are_tidied_and_the_last_bike_stays()
    {
        Assert.False(BikeSlots.DeleteCurrent(Catalog));
        Saved.bikes = new()
        {
            current = 3,
            slots = [.. new[] { 3, 5, 5, -1 }.Select(slot => new BikeSlotSave { slot = slot })],
        };
        // The stored 3 repeats the current bike, one 5 is a duplicate and -1 is no valid slot.
        // That leaves 3 and 5, which close up to 1 and 2.
        Assert.Equal((1, 2, 2), (BikeSlots.Current, BikeSlots.Count, Saved.bikes.slots.Single().slot));
    }

    [Fact]
    public void Deleting_a_design_leaves_the_other_bikes_on_theirs()
    {
        for (var bike = 0; bike < 3; bike++)
        {
            BikeSlots.Add(Catalog);
            DecalLibrary.AddSlot("");
        }
        // The four bikes now use designs 0, 1, 2 and 3, and the last one moves to 1 before that
        // design is deleted. Bike 1 keeps 0, bike 2 loses its design and gets -1, and bike 3
        // follows its own from 2 to 1. The names are renumbered as well.
        DecalLibrary.SetActive("", 1);
        DecalLibrary.DeleteActive("");

        Assert.Equal([0, -1, 1], Saved.bikes.slots.Select(bike => bike.decals[0].active));
        Assert.Equal((1, "Slot 3"), (DecalLibrary.ActiveIndex(""), Saved.decals.slots[^1].name));
    }

    [Fact]
    public void A_surface_has_one_to_twelve_designs_and_none_active_keeps_nothing()
    {
        DecalLibrary.ActiveStamps("lurus").Add(new());
        // Deleting the only design empties it instead of removing it, so the count stays at 1.
        DecalLibrary.DeleteActive("lurus");
        Assert.Equal((1, 0), (DecalLibrary.Count("lurus"), DecalLibrary.ActiveStamps("lurus").Count));
        Assert.Equal(
            [.. Enumerable.Range(1, 11), -1],
            Enumerable.Range(0, 12).Select(_ => DecalLibrary.AddSlot("lurus")).ToList()
        );

        DecalLibrary.SetActive("lurus", DecalLibrary.NoSlot);
        // Valid indexes run from 0 to 11, so 12 is ignored and no design becomes active. A stamp
        // added then goes to a list that is not kept.
        DecalLibrary.SetActive("lurus", 12);
        DecalLibrary.ActiveStamps("lurus").Add(new());
        Assert.Empty(DecalLibrary.ActiveStamps("lurus"));
    }

    private void Change(Action<Loadout> change)
    {
        var loadout = Live;
        change(loadout);
        loadout.Save();
    }
}
