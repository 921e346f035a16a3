using Tavik.Game.Races.Downhill;
using Tavik.Game.Town.Traffic;

namespace Tavik.Game.Races.Street;

/// <summary>
/// For as long as it exists, the track is the current one and the town has no traffic and no pedestrians. So that ends
/// however the race does, even with the whole scene.
/// </summary>
internal sealed class ClosedStreets(DownhillCatalog.Track track) : Component
{
    private readonly List<SceneObject> _suspended = [];

    protected override void Wake()
    {
        DownhillCatalog.StreetActive = track;
        Suspend(Stage.First<LaluLintasKota>());
        Suspend(Stage.First<PejalanKota>());
    }

    protected override void Destroyed()
    {
        DownhillCatalog.StreetActive = null;
        _suspended.ForEach(crowd => crowd.Active = true);
    }

    private void Suspend(Component? crowd)
    {
        if (crowd is null)
            return;
        _suspended.Add(crowd.Owner);
        crowd.Owner.Active = false;
    }
}
