using Tavik.Game.Races.Routes;
using Tavik.Game.Races.Teleports;
using Tavik.Game.State.Racing;
using Tavik.Platform.Cameras;

namespace Tavik.Game.Races.Drag;

// A player on foot stays on foot, and the bike comes along.
public sealed partial class DragRace
{
    private const int HandOffFrames = 3;
    private const float WalkerBeside = 1.3f;
    private const float WalkerDropHeight = 0.05f;

    private TitleCurtain? _curtain;

    private protected override bool TeleportTo(RaceVenue venue) =>
        Teleport($"DRAG {venue.Title}", venue.Route.Name, () => PerformTeleport(venue));

    /// <summary>Runs <paramref name="move"/> behind a title card; false if the player cannot leave now.</summary>
    private bool Teleport(string title, string subtitle, Action move)
    {
        if (!MayTeleport())
            return false;
        Teleport((_curtain ??= new(Owner)).Naming(title, subtitle), move);
        return true;
    }

    private void ApplyPendingRace()
    {
        if (PendingVenue(RaceCatalog.PendingLength) is { } venue)
            PerformTeleport(venue);
        RaceCatalog.PendingLength = 0f;
    }

    private void PerformTeleport(RaceVenue venue)
    {
        Venue = venue;
        MovePlayer(Route.GroundPoint(-DragGrid.LaneOffset, -DragGrid.GridBack), Route.Dir3(0f));
    }

    /// <summary>Stands the bike on a point of the ground, and a walking player to its left.</summary>
    private void MovePlayer(Vector3 ground, Vector3 forward)
    {
        _playerCtrl.CarryTo(ground + Vector3.Up * DropHeight, forward);
        if (Dismount.Walker is not { } walker)
            return;
        var beside = ground - Vector3.Cross(Vector3.Up, forward) * WalkerBeside;
        walker.Teleport(RaceGround.Settle(beside, ground.Y, WalkerDropHeight), Quaternion.Look(forward));
        OrbitCamera.Following(walker.Owner)?.Heading.Value = forward.Yaw;
    }
}
