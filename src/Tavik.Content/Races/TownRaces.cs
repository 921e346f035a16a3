/*
 * Creates one object for the drag races and one for the foot races, each with its routes, road
 * graph, props and spectators. Category makes a route by joining a catalogue entry, which says
 * what the race is, to a town place, which says where it can be run.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Town.Layout;
using Tavik.Game.Races.Crowds;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Racing;

namespace Tavik.Content.Races;

/// <summary>Sets up the drag and foot races that the menus list, on the sites that the town keeps for them.</summary>
internal static class TownRaces
{
    public static void Place()
    {
        // One set of spectators serves both kinds of race.
        var spectators = new Spectators(
            PersonModel.Bystander("Orang", BystanderMotions.Spectator),
            BystanderMotions.SpectatorClips
        );
        // Zip pairs entries with places by position and stops at the shorter list, so the two must
        // keep the same order and length, or races move to other places or drop out.
        new SceneObject("BalapDrag").Add(
            new DragRace
            {
                Routes = [.. RaceCatalog.Drag.Zip(RaceSites.Drag, Category)],
                RoadGraph = TownTexts.RoadGraph,
                Props = RaceFurniture.Props,
                Spectators = spectators,
                NpcBike = BikeTemplates.Rival,
            }
        );
        new SceneObject("BalapLari").Add(
            new FootRace
            {
                Routes = [.. RaceCatalog.Foot.Zip(RaceSites.Foot, Category)],
                RoadGraph = TownTexts.RoadGraph,
                Props = RaceFurniture.Props,
                Spectators = spectators,
                RunnerTemplate = WalkerModel.Player,
            }
        );
    }

    /// <summary>
    /// The first site becomes the route's own start and the rest its alternatives. A place needs at
    /// least one site; with just one, the alternatives are empty.
    /// </summary>
    private static RaceRouteDef Category(RaceCatalog.Entry race, RaceCategory place) =>
        new()
        {
            Name = race.name,
            Length = race.length,
            Opponents = race.opponents,
            WinReward = race.reward,
            Obstacles = race.obstacles,
            Start = TownLayout.Shared.OnGround(place.Sites[0].Start),
            FinishHint = place.Sites[0].FinishHint,
            RoadWidth = place.Sites[0].RoadWidth,
            Alternatives =
            [
                .. place
                    .Sites[1..]
                    .Select(site => new RaceAltLocation(site.Name, site.Start, site.FinishHint, site.RoadWidth)),
            ],
        };
}
