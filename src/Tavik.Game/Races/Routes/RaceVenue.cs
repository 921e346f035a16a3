using Tavik.Game.Races.Screens;

namespace Tavik.Game.Races.Routes;

/// <summary>A route as the town shows it: its texts, its points on the map, and what stands there while it is in use.</summary>
/// <param name="title">The race's distance as the texts name it.</param>
internal sealed class RaceVenue(RaceRoute route, int category, string title, StartOffer offer)
{
    public RaceRoute Route { get; } = route;

    public int Category { get; } = category;

    public string Title { get; } = title;

    public StartOffer Offer { get; } = offer;

    public int StartPoi { get; set; } = -1;

    public int FinishPoi { get; set; } = -1;

    public SceneObject? Marker { get; set; }

    public List<SceneObject> Lines { get; } = [];

    public void DestroyVisuals()
    {
        Lines.ForEach(static line => line.DestroyNow());
        Lines.Clear();
        Marker?.DestroyNow();
        Marker = null;
    }
}
