/*
 * Offers the long races from entrances in the town and takes the player to them.
 * SetupDownhillEntrance fills _entrances, which the markers, the teleport and the search for an
 * offer then share. CheckDownhillNear leaves its choice in _entranceInReach, and StartRace passes
 * that entrance's track to GoDownhill, which starts the race in this scene or loads another. An id
 * in DownhillCatalog.ReturnToEntrance puts the player at the matching entrance a few frames after
 * setup.
 */
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Screens;
using Tavik.Game.Races.Street;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Drag;

// The entrances of the long races share the drag race's prompt and teleport.
public sealed partial class DragRace
{
    private const float DownhillTriggerRadius = 22f;

    private List<DownhillEntrance> _entrances = [];
    private DownhillEntrance? _entranceInReach;

    public bool DownhillAvailable => _entrances.Count > 0 && PlayerProfile.TutorialDone;

    /// <summary>False when the track has no entrance, or the player cannot leave now.</summary>
    public bool TeleportToDownhill(int trackId) =>
        EntranceOf(trackId) is { } entrance
        && Teleport(entrance.Caption, entrance.Track.name, () => PerformTeleportDownhill(entrance));

    private void UpdateDownhillMarker()
    {
        foreach (var entrance in _entrances)
            entrance.Show(DownhillAvailable && !AnyRace.IsActive);
    }

    private void SetupDownhillEntrance()
    {
        // OfType drops the tracks for which Build gives null, so a position in this list need not
        // match one in the catalog; look entrances up by id.
        _entrances =
        [
            .. DownhillCatalog
                .Tracks.Select(track => DownhillEntrance.Build(track, Owner, Props, Map))
                .OfType<DownhillEntrance>(),
        ];
        AfterFrames(HandOffFrames, ApplyReturnFromDownhill);
    }

    private void ApplyReturnFromDownhill()
    {
        if (EntranceOf(DownhillCatalog.ReturnToEntrance) is { } entrance)
            PerformTeleportDownhill(entrance);
        // Cleared even when no entrance matched, so that one request is not applied again at a
        // later setup.
        DownhillCatalog.ReturnToEntrance = 0;
    }

    private DownhillEntrance? EntranceOf(int trackId) => _entrances.Find(entrance => entrance.Track.id == trackId);

    private void PerformTeleportDownhill(DownhillEntrance entrance) => MovePlayer(entrance.Arrival, entrance.Forward);

    /// <summary>Selects the nearest entrance within reach; of equally near ones, the later.</summary>
    private StartOffer? CheckDownhillNear()
    {
        var reach = DownhillTriggerRadius;
        foreach (var entrance in _entrances)
        {
            var distance = Vector2.Distance(entrance.Position.XZ, _playerRb.Position.XZ);
            // Each hit shrinks the reach to its own distance: with entrances 15 m and then 10 m
            // away the second replaces the first, while in the reverse order 15 fails against 10.
            if (DownhillAvailable && distance <= reach)
                (_entranceInReach, reach) = (entrance, distance);
        }
        return _entranceInReach?.Offer;
    }

    private void GoDownhill(DownhillCatalog.Track track)
    {
        if (TutorialManager.Running)
            HudNotif.Show(TutorialManager.FinishFirst);
        if (TutorialManager.Running || SceneLoader.IsLoading || !DownhillRace.HasWinsLeft(track))
            return;

        // A length left here could make ApplyPendingRace move the player to a sprint's start the
        // next time the town opens.
        RaceCatalog.PendingLength = 0f;
        Prompt.Hide();
        if (track.inScene)
        {
            StreetRaceLauncher.Begin(track, NpcBike, Props);
            return;
        }
        // PlayerCanStart refuses a locked input, so no start is offered while the scene loads.
        _playerInput.Locked = true;
        SceneLoader.Load(track.scene, Font.Heading, DownhillRace.LoadFadeSeconds);
    }
}
