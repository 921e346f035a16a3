using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;

namespace Tavik.Game.Screens.Apps;

/// <summary>
/// What a tab of the race app lists. In town the races come from their controllers and can be teleported to; elsewhere
/// they come from the catalogues, with a note on how to start one.
/// </summary>
internal sealed record RaceListing(List<RaceListing.Race> Races, string? Note = null)
{
    public static RaceListing Drag()
    {
        RaceListing listing = DragRace.Instance is { } town
            ? new([.. Enumerable.Range(0, town.RouteCount).Select(i => InTown(town, i))])
            : new([.. RaceCatalog.Drag.Select(FromCatalog)], "Mulai balapan lewat MULAI MAIN > RACE");
        return listing.Races.Count > 0 ? listing : listing with { Note = "Belum ada balapan drag di sini." };

        static Race InTown(DragRace town, int index)
        {
            var route = town.GetRouteInfo(index);
            return DragCard(route.Name, route.Length, route.Opponents, route.Reward) with
            {
                Teleport = () => town.TeleportToStart(index),
            };
        }

        static Race FromCatalog(RaceCatalog.Entry race) =>
            DragCard(race.name, race.length, race.opponents, Progression.ScaleCoins(race.reward));
    }

    public static RaceListing Foot()
    {
        return FootRace.Instance is { } town
            ? new([.. Enumerable.Range(0, town.RouteCount).Select(i => InTown(town, i))])
            : new([.. RaceCatalog.Foot.Select(FromCatalog)], "Balap lari: turun sepeda, jalan ke garis start");

        static Race InTown(FootRace town, int index)
        {
            var route = town.GetRouteInfo(index);
            return FootCard(route.Name, route.Length, route.Obstacles, route.Reward) with
            {
                Teleport = () => town.TeleportToStart(index),
            };
        }

        static Race FromCatalog(RaceCatalog.Entry race) =>
            FootCard(race.name, race.length, race.obstacles, Progression.ScaleCoins(race.reward));
    }

    public static RaceListing Downhill(bool street)
    {
        var town = DragRace.Instance is { DownhillAvailable: true } drag && !DragRace.IsRaceActive ? drag : null;
        return new(
            [.. DownhillCatalog.Tracks.Where(track => track.inScene == street).Select(Card)],
            town is null ? $"Mulai lewat MULAI MAIN > RACE > {(street ? "BALAP LIAR" : "DOWNHILL")}" : null
        );

        Race Card(DownhillCatalog.Track track)
        {
            var best = RaceRecords.Get(track.bestKey);
            var details =
                $"{track.name} - {track.opponents} lawan{(best > 0f ? $" - {RaceRecords.Format(best)}" : "")}";
            return new(
                $"Downhill {track.id}",
                details,
                track.length,
                Progression.ScaleCoins(track.reward),
                track.length
            )
            {
                Teleport = town is null ? null : () => town.TeleportToDownhill(track.id),
                IsClosed = RaceLimits.Exhausted(track.length),
            };
        }
    }

    private static Race DragCard(string name, float length, int rivals, int reward) =>
        new($"Drag {name}", $"{name} - {rivals} lawan", length, reward, length);

    private static Race FootCard(string name, float length, int hurdles, int reward)
    {
        var details = $"{name} - 1 lawan{(hurdles > 0 ? $" - {hurdles} rintangan" : "")}";
        return new($"Lari {name}", details, length, reward, RaceLimits.FootKey(length, hurdles));
    }

    /// <param name="Reward">In coins, as the selected class pays them.</param>
    public sealed record Race(string Name, string Details, float Length, int Reward, float QuotaKey)
    {
        /// <summary>Asks to be taken to the start, and tells whether that was accepted.</summary>
        public Func<bool>? Teleport { get; init; }

        /// <summary>It cannot be entered again today.</summary>
        public bool IsClosed { get; init; }
    }
}
