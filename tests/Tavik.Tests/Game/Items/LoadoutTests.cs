/*
 * Checks how a loadout of bike and rider parts is fitted, painted, saved, converted and restored,
 * and how the shop and the stat sums treat the same items. Items come from the inherited Catalog,
 * picked by id through this[...]. The save tests write with Save and read back through
 * Loadout.FromSave or Load, so they compare stored state and not the object that was changed. The
 * Fits table feeds one theory with the adjustable measures, while the other tests set up their own
 * state.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Items;

public sealed class LoadoutTests : ItemsTest
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// Pairs a getter and a setter with a slot and limits, so a new measure needs only a row here
    /// to go through the whole theory. The fill row reads through BanDepan what it wrote through
    /// VelgDepan, which shows that both slots share one value. With limits 1 and 1, both 150 and
    /// -150 must end as 1, while 0 stays 0.
    /// </summary>
    private static readonly Dictionary<string, Fit> Fits = new()
    {
        ["fork"] = new(Base, on => on.ForkFit, (on, value) => on.SetForkFit(value)),
        ["rear"] = new(Base, on => on.RearLength, (on, value) => on.SetRearLength(value)),
        ["leg"] = new(Shock, on => on.ShockLeg, (on, value) => on.SetShockLeg(value)),
        ["bar fit"] = new(Stang, on => on.StangFit, (on, value) => on.SetStangFit(value), Max: 0),
        ["bar tilt"] = new(Stang, on => on.StangTilt, (on, value) => on.SetStangTilt(value)),
        ["bar scale"] = new(Stang, on => on.StangScale, (on, value) => on.SetStangScale(value), -30, 25),
        ["size"] = new(VelgDepan, on => on.WheelSize(VelgDepan), (on, value) => on.SetWheelSize(VelgDepan, value)),
        ["width"] = new(BanDepan, on => on.WheelWidth(BanDepan), (on, value) => on.SetWheelWidth(BanDepan, value)),
        ["fill"] = new(VelgDepan, on => on.WheelFill(BanDepan), (on, value) => on.SetWheelFill(VelgDepan, value), 1, 1),
        ["shift"] = new(Jok, on => on.SeatShift, (on, value) => on.SetSeatShift(value)),
        ["tilt"] = new(Jok, on => on.SeatTilt, (on, value) => on.SetSeatTilt(value)),
        ["grip"] = new(Grip, on => on.GripFit, (on, value) => on.SetGripFit(value)),
        ["gear"] = new(
            GearBelakang,
            on => on.GearSize(GearBelakang),
            (on, value) => on.SetGearSize(GearBelakang, value)
        ),
    };

    public static TheoryData<string> FitNames => [.. Fits.Keys];

    [Theory]
    [MemberData(nameof(FitNames))]
    public void A_fit_is_clamped_announced_once_saved_and_undone_by_a_snapshot(string name)
    {
        var (fit, loadout, changes) = (Fits[name], new Loadout(Catalog), 0);
        var untouched = loadout.SnapshotFits();
        fit.Set(loadout, 150);
        Assert.Equal(fit.Max, fit.Get(loadout));
        // Going back to 0 before subscribing makes the next call a real change. -150 then lands on
        // the minimum and is announced, while -160 clamps to the same value and must stay silent,
        // hence a count of one.
        fit.Set(loadout, 0);
        loadout.Changed += () => changes++;
        fit.Set(loadout, -150);
        fit.Set(loadout, -160);
        Assert.Equal((1, true), (changes, loadout.FitsDiffer(untouched, fit.Slot)));

        loadout.Save();
        Restart();
        var saved = Loadout.FromSave(Catalog);
        // Only the measure under test may differ from 0 after reloading, which catches two
        // measures stored in the same place.
        Assert.All(Fits.Values, other => Assert.Equal(other == fit ? fit.Min : 0, other.Get(saved)));

        loadout.RestoreFits(untouched, fit.Slot);
        // The second restore finds nothing left to alter, so the count goes from 1 to 2 and not to
        // 3.
        loadout.RestoreFits(untouched, fit.Slot);
        Assert.Equal((2, 0), (changes, fit.Get(loadout)));
    }

    [Fact]
    public void Bike_parts_keep_their_own_fit_and_paint_while_hair_shares_one()
    {
        var loadout = new Loadout(Catalog);
        loadout.SetStangTilt(20);
        loadout.SetPaint(Stang, Red, "dof");
        loadout.SetPaint(Rambut, Red, null);
        // The part that now fills Stang starts with tilt 0 and a default style, while the red
        // carries over to the new hair. Equipping lurus again below brings back 20 and dof, so the
        // values of a part that is not mounted must survive the save too.
        loadout.Equip(this["tanduk"]);
        loadout.Equip(this["gondrong"]);
        loadout.Save();

        loadout = Loadout.FromSave(Catalog);
        Assert.Equal(
            (0, true, Red),
            (loadout.StangTilt, loadout.GetStyle(Stang).IsDefault, loadout.GetStyle(Rambut).color)
        );
        loadout.Equip(this["lurus"]);
        Assert.Equal((20, "dof"), (loadout.StangTilt, loadout.GetStyle(Stang).finishId));
        Assert.False(loadout.Equip(new() { id = "lurus", slot = Stang }));
    }

    [Fact]
    public void An_old_record_is_converted_and_its_items_become_owned_once()
    {
        // The single Velg entry has to fill both wheel slots, and an item in the wrong slot, grip
        // under Jok, gives way to the default. Numbers are pulled to their limits: 500 to 100, -99
        // to -30 and -4 to 0. A colour that cannot be parsed leaves Grip with its default style.
        Saved.loadout = Json.Read<LoadoutData>(
            """
            {"equipped":[{"slot":"Base","itemId":"mini"},{"slot":"Velg","itemId":"velg_b"},{"slot":"Ban","itemId":"x"},
            {"slot":"99","itemId":"bmx"},{"slot":"Jok","itemId":"grip"}],"forkFit":500,"stangScale":-99,"dopBack":-4,
            "styles":[{"slot":"Base","hasColor":true,"color":"FF0000"},{"slot":"Grip","hasColor":true,"color":"merah"}]}
            """
        );
        var loadout = Loadout.FromSave(Catalog);
        Assert.Equal(("mini", "jok"), (loadout.FrameId, loadout.Get(Jok)!.id));
        Assert.Equal(("velg_depan_b", "velg_belakang_b"), (loadout.Get(VelgDepan)!.id, loadout.Get(VelgBelakang)!.id));
        Assert.Equal((100, -30, 0), (loadout.ForkFit, loadout.StangScale, loadout.GetDopSize(VelgBelakang)));
        Assert.Equal((Red, true), (loadout.GetStyle(Base).color, loadout.GetStyle(Grip).IsDefault));

        // Equip accepts api although it is not owned, and reloading then falls back to bmx. Had
        // Equip refused it, mini would come back; had loading handed out ownership a second time,
        // api would stay.
        loadout.Equip(this["api"]);
        loadout.Save();
        Assert.Equal("bmx", Loadout.FromSave(Catalog).FrameId);
    }

    [Fact]
    public void A_loadout_file_survives_a_failed_write_and_a_damaged_one_gives_the_defaults()
    {
        var loadout = new Loadout(Catalog);
        loadout.SetSeatHeight(5);
        loadout.Save("look.json");
        loadout.SetSeatHeight(6);
        // The disk fails partway through the second save, so the load that follows must find the
        // earlier 5, neither 6 nor a half-written file.
        Disk.Fail(DiskFault.Crash, afterOperations: 1);
        Assert.Throws<IOException>(() => loadout.Save("look.json"));
        Disk.Heal();
        loadout.Load("look.json");
        Assert.Equal(5, loadout.SeatHeight);

        Disk.ReplaceText("look.json", "{");
        loadout.Load("look.json");
        Assert.Equal((0, 1), (loadout.SeatHeight, Warnings.Count));
    }

    [Fact]
    public void One_price_buys_both_wheels_and_an_exclusive_item_is_only_granted()
    {
        PlayerWallet.Coins = 350;
        string[] wishes = ["velg_belakang_b", "velg_depan_b", "mini", "api", "tanpa_jok"];
        // The purchases run in this order against 350 coins. The 50 left over show that the two
        // wheels took 300 together and that nothing was charged for the refused items or for
        // tanpa_jok, which does not enter the owned list either.
        Assert.Equal([true, true, false, false, true], wishes.Select(id => ItemShop.Buy(this[id], Catalog)).ToList());
        ItemShop.Grant(this["api"]);

        Restart();
        Assert.Equal(50, PlayerWallet.Coins);
        Assert.Equal(["velg_belakang_b", "velg_depan_b", "api"], Saved.shop.owned);
    }

    [Fact]
    public void Stats_add_up_without_the_stem_and_never_reach_zero()
    {
        // SliderMax is given neither a loadout nor a catalog, so the test catalog has to be in
        // place as the asset first.
        RestartWithAsset(ItemCatalog.AssetPath, Catalog);
        var loadout = new Loadout(Catalog);
        loadout.Equip(this["mini"]);
        Assert.Equal(7f * 1.1f * 1.4f, BikeStatCalc.Compute(null, loadout.Get).boostSpeed, 1e-4f);
        Assert.Equal(7f * 1.3f * 1.4f, BikeStatCalc.SliderMax(null), 1e-4f);
        loadout.Equip(this["tanduk"]);
        Assert.Equal(0.7f, BikeStatCalc.Compute(null, loadout.Get).topSpeed, 1e-4f);

        Saved.training.points = 10;
        // The lookup answers every slot with the same stats, so the totals do not depend on which
        // items the catalog holds.
        var rider = CharacterStatCalc.Compute(_ => new() { staminaPercent = 1f, looksPoints = 20f });
        Assert.Equal((111f, 100f), (MathF.Round(rider.stamina), rider.looks));
    }

    private sealed record Fit(
        CustomSlot Slot,
        Func<Loadout, int> Get,
        Action<Loadout, int> Set,
        int Min = -100,
        int Max = 100
    );
}
