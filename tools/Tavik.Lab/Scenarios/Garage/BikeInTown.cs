using Tavik.Content.Bikes;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>The regular player's bike out in the town's light, with nothing drawn over it, to dress as a scenario likes.</summary>
internal static class BikeInTown
{
    /// <summary>Boots into town, hides every screen and binds the bike to a fresh loadout, which it returns.</summary>
    public static (BikeAppearance Bike, Loadout Look) Arrange(Playthrough play)
    {
        play.BootInTown(RegularPlayer.Arrange);
        play.Seconds(2f);
        foreach (var screen in Stage.Objects(found => found is Canvas))
            screen.Active = false;
        var bike = play.Find<BikeController>().Owner.Require<BikeAppearance>();
        var look = new Loadout(GameCatalog.Items);
        bike.Bind(look);
        return (bike, look);
    }
}
