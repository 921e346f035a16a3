/*
 * Brings drag races, foot races and downhill tracks into one shape, so that the race list needs no
 * case for each kind. Drag, Foot and Track only read the catalogue entry; the pending choice is
 * written when HandOver is invoked, which has to happen before the race's scene loads.
 */
using Tavik.Game.Races.Downhill;
using Tavik.Game.State.Racing;

namespace Tavik.Game.Garage.Modes;

/// <summary>A race of any kind, as the garage lists it.</summary>
/// <param name="QuotaKey">Under which the day's wins are counted.</param>
/// <param name="HandOver">Tells the next scene which race was chosen.</param>
internal sealed record RaceOffer(string Name, float Length, int Opponents, int Reward, float QuotaKey, Action HandOver)
{
    public string Scene { get; init; } = SceneNames.Town;

    /// <summary>Follows the name and the rivals.</summary>
    public string Extra { get; init; } = "";

    /// <summary>
    /// The length doubles as the quota key, so drag races of equal length share one count of wins.
    /// </summary>
    public static RaceOffer Drag(RaceCatalog.Entry race) =>
        new(
            race.name,
            race.length,
            race.opponents,
            race.reward,
            race.length,
            () => RaceCatalog.PendingLength = race.length
        );

    public static RaceOffer Foot(RaceCatalog.Entry race)
    {
        // Obstacles are part of the key, as foot races can differ in them at the same length.
        var quotaKey = RaceLimits.FootKey(race.length, race.obstacles);
        return new(race.name, race.length, race.opponents, race.reward, quotaKey, HandOver)
        {
            Extra = race.obstacles > 0 ? $" - {race.obstacles} rintangan" : "",
        };

        void HandOver()
        {
            // Clears a drag race chosen earlier, which would otherwise still be pending beside the
            // foot race.
            RaceCatalog.PendingLength = 0f;
            (RaceCatalog.PendingFootLength, RaceCatalog.PendingFootObstacles) = (race.length, race.obstacles);
        }
    }

    public static RaceOffer Track(DownhillCatalog.Track track)
    {
        // Zero or less means no record yet, and the card then shows no record text. The time is
        // fixed when the offer is made, so a new record needs a new offer.
        var best = RaceRecords.Get(track.bestKey);
        return new(track.name, track.length, track.opponents, track.reward, track.length, HandOver)
        {
            Scene = track.scene,
            Extra = best > 0f ? $"  -  REKOR {RaceRecords.Format(best)}" : "",
        };

        void HandOver()
        {
            RaceCatalog.PendingLength = 0f;
            if (track.inScene)
                DownhillCatalog.ReturnToEntrance = track.id;
        }
    }
}
