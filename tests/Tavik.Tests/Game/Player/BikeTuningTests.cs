/*
 * Checks that changes to the bike's top speed are worked out from a base of 7 and can be taken
 * back. One test fits saved parts, the other clicks in a debug overlay and then destroys it. Both
 * read Bike.Stats after some frames have passed.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Input;

namespace Tavik.Tests.Game.Player;

public sealed class BikeTuningTests : RidingTest
{
    [Fact]
    public void Saved_parts_set_the_top_speed_without_compounding_or_touching_the_asset()
    {
        var loadout = Loadout.FromSave(GameCatalog.Items);
        loadout.Equip(GameCatalog.Items.GetItems(CustomSlot.Base).MaxBy(item => item.topSpeedPercent));
        loadout.Save();
        Bike.Owner.Add(new SavedLoadoutApplier { Catalog = GameCatalog.Items });
        Frames();
        var fitted = Bike.Stats!.maxSpeed;
        // A second refresh must give the same speed again; a percentage applied to Stats instead
        // of BaseStats would grow with each call.
        Bike.RefreshLoadoutStats();

        Assert.True(fitted > 7f);
        Assert.Equal((fitted, 7f), (Bike.Stats.maxSpeed, Bike.BaseStats!.maxSpeed));
    }

    [Fact]
    public void The_overlay_switches_to_the_test_speed_and_restores_the_normal_one_when_it_goes()
    {
        var hud = new SceneObject("Debug").Add<DebugHud>();
        Frames(2);
        Devices.Mouse.FeedMove(new(300f, 720f - 200f), Vector2.Zero);
        // Press and release each get two frames, so the overlay sees the button go down and come
        // up.
        foreach (var down in (bool[])[true, false])
        {
            Devices.Mouse.Feed(MouseButton.Left, down);
            Frames(2);
        }
        Assert.Equal(80f, Bike.Stats!.maxSpeed * BikeStats.KmhPerMetreASecond, 0.01f);

        hud.DestroyNow();
        Assert.Equal(7f, Bike.Stats.maxSpeed);
    }
}
