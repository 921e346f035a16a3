/*
 * Stands for one long race in the town and keeps its marker, map point and start offer in
 * agreement. Building it first works out a place and a heading, from the first two points of a
 * street route or from the trail's map pixels, and the constructor then derives everything else
 * from them. Showing or hiding switches the marker and the map point together.
 */
using Tavik.Game.Races.Markers;
using Tavik.Game.Races.Screens;
using Tavik.Game.Races.Street;
using Tavik.Game.Town.Map;

namespace Tavik.Game.Races.Downhill;

/// <summary>The place in town where a long race is entered: a marker, a point on the map and a prompt. It starts hidden.</summary>
internal sealed class DownhillEntrance
{
    private const float StreetGateHalf = 3.4f;
    private const float TrailGateHalf = 2.2f;
    private const float ArrivalDistance = 6f;

    private static readonly Vector2 DefaultMapSize = new(1500f, 1100f);

    private readonly SceneObject _marker;
    private readonly MiniMap? _map;
    private readonly int _poi;

    private DownhillEntrance(
        DownhillCatalog.Track track,
        Vector2 place,
        Vector2 direction,
        SceneObject owner,
        RaceProps props,
        MiniMap? map
    )
    {
        (Track, _map) = (track, map);
        (Position, Forward) = (RaceGround.Settle(place.AtHeight(0f), 0f), direction.Normalized.AtHeight(0f));
        // Caption reads the track, so the track has to be assigned before this. Track 1 is offered
        // as "MULAI DOWNHILL 1  -  1500 M".
        Offer = new($"MULAI {Caption}", $"JATAH MENANG {track.title} HABIS", track.length, track.color);

        var subtitle = $"{track.name}   -   {track.length:F0} M";
        MarkerStyle style = new(track.FullTitle, subtitle, track.color, track.inScene ? StreetGateHalf : TrailGateHalf);
        _marker = RaceMarker.Create(
            $"PenandaDownhill{track.id}",
            owner,
            Position,
            Vector3.Cross(Vector3.Up, Forward),
            style,
            props
        );
        _marker.Active = false;
        // Without a map the index is -1, which is never used, because showing skips the map as
        // well.
        _poi = map?.AddPoi(Position, track.FullTitle, "race", track.color, visible: false) ?? -1;
    }

    public DownhillCatalog.Track Track { get; }

    public Vector3 Position { get; }

    /// <summary>Level, into the track.</summary>
    public Vector3 Forward { get; }

    public StartOffer Offer { get; }

    public string Caption => $"{Track.FullTitle}  -  {Track.length:F0} M";

    /// <summary>The ground on which a player is set down, a little before it.</summary>
    public Vector3 Arrival => RaceGround.Settle(Position - Forward * ArrivalDistance, Position.Y);

    /// <summary>Null for a street race whose route cannot be read.</summary>
    public static DownhillEntrance? Build(DownhillCatalog.Track track, SceneObject owner, RaceProps props, MiniMap? map)
    {
        if (track.inScene)
        {
            // Two points are the least that give a heading; its length does not matter, as the
            // constructor normalizes it.
            return StreetRoute.Load(track.routeResource)?.Xz is [var first, var second, ..]
                ? new(track, first, second - first, owner, props, map)
                : null;
        }

        // Moves the origin from the map's corner to its centre and flips y to point north, one
        // pixel to a world unit. On the default size, (1085, 265) less (750, 550) is (335, -285),
        // which becomes (335, 285). The direction is only flipped, since an offset would bend it.
        var (centre, northUp) = ((map?.MapWorldSize ?? DefaultMapSize) / 2f, new Vector2(1f, -1f));
        return new(track, (track.entrancePx - centre) * northUp, track.entranceDirPx * northUp, owner, props, map);
    }

    public void Show(bool shown)
    {
        _marker.Active = shown;
        _map?.SetPoiVisible(_poi, shown);
    }
}
