/*
 * Lists the foot routes for menus and moves the player to a chosen start. TeleportTo checks
 * whether a move is possible now and passes PerformTeleport on, to be run with the curtain.
 * ApplyPendingFoot takes the same path for a request left in RaceCatalog, a few frames after Open.
 * GetRouteInfo and MakeVenue both get their key from LimitKey, so the menu and the offer at the
 * start refer to the same daily limit.
 */
using Tavik.Game.Races.Markers;
using Tavik.Game.Races.Routes;
using Tavik.Game.Races.Teleports;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Racing;

namespace Tavik.Game.Races.Foot;

// The routes as menus see them, and the teleport to a start, which leaves a parked bike where it is.
public sealed partial class FootRace
{
    private readonly float _maxBend = 2.5f;

    private const int HandOffFrames = 6;
    /// <summary>
    /// Metres behind the start line. The grid lies 0.8 m behind it, so the player arrives 1.7 m
    /// short of the grid.
    /// </summary>
    private const float ArrivalBack = 2.5f;

    private Curtain _curtain = null!;

    /// <summary>A category, where it is held now.</summary>
    public RouteInfo GetRouteInfo(int index)
    {
        var route = ActiveVenues[index].Route;
        return new(route.Name, route.Length, route.Def.Obstacles, RewardFor(route), LimitKey(route));
    }

    private protected override List<RaceRoute> PlanLocations(RoutePlanner planner, RaceRouteDef category) =>
        planner.Straight(planner.Locations(category, needsRunOut: false), _maxBend);

    private protected override RaceVenue MakeVenue(RaceRoute route, int category)
    {
        // A route of 99.6 m with hurdles becomes "100 M RINTANGAN"; the length is rounded here
        // only for show, while LimitKey gets the exact one.
        var title = $"{route.Length:F0} M{(route.Def.Obstacles > 0 ? " RINTANGAN" : "")}";
        return new(
            route,
            category,
            title,
            new($"MULAI LARI {title}", $"JATAH MENANG LARI {title} HABIS", LimitKey(route), Kind.Accent)
        );
    }

    private protected override MarkerStyle StyleMarker(MarkerStyle style) =>
        style with
        {
            BeamHeight = 10f,
            BeamWidth = 0.6f,
            BoardHeight = 4.2f,
            TitleSize = 60,
            MaxDistance = 220f,
        };

    private protected override bool TeleportTo(RaceVenue venue)
    {
        if (!MayTeleport() || Dismount.Walker is { IsDown: true })
            return false;
        // A rider who cannot get off now is refused with a notice; the refusals above are silent.
        if (!Dismount.IsWalkMode && !Dismount.CanDismountNow)
        {
            HudNotif.Show("Tidak bisa teleport sekarang");
            return false;
        }
        Teleport(_curtain, () => PerformTeleport(venue));
        return true;
    }

    private static float LimitKey(RaceRoute route) => RaceLimits.FootKey(route.Length, route.Def.Obstacles);

    private void PerformTeleport(RaceVenue venue)
    {
        Venue = venue;
        // With a walker only that is moved. Without one the bike is warped instead, set down from
        // a little higher, and the player still has to get off.
        if (Dismount.Walker is { } walker)
            walker.Teleport(Route.GroundPoint(-LaneOffset, -ArrivalBack, lift: 0.1f), Quaternion.Look(Route.Dir3(0f)));
        else
            Dismount.WarpBike(Route.GroundPoint(-LaneOffset, -ArrivalBack, lift: 0.35f), Route.Dir3(0f).Yaw);
        AlignCamera();
    }

    private void ApplyPendingFoot()
    {
        // The request is read, then cleared before the attempt, so a teleport that is refused is
        // not tried again later.
        var venue = PendingVenue(RaceCatalog.PendingFootLength, RaceCatalog.PendingFootObstacles > 0);
        (RaceCatalog.PendingFootLength, RaceCatalog.PendingFootObstacles) = (0f, 0);
        if (venue is not null && TeleportTo(venue))
            HudNotif.Show("Turun dari sepeda (E) lalu lari ke garis start");
    }

    /// <param name="Reward">The coins that a win pays now.</param>
    /// <param name="LimitKey">The length under which its daily wins are counted.</param>
    public readonly record struct RouteInfo(string Name, float Length, int Obstacles, int Reward, float LimitKey);
}
