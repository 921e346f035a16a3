using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Markers;

namespace Tavik.Game.Races.Street;

/// <summary>Sets a street race up in the running town, with the streets cleared for it, and takes it down again.</summary>
internal static class StreetRaceLauncher
{
    /// <summary>The beams at the start and the finish stand this far inside the road's edges.</summary>
    private const float MarkerInset = 0.7f;

    /// <summary>False when a race is on already or the track has no route.</summary>
    public static bool Begin(DownhillCatalog.Track track, Template rivalTemplate, RaceProps props)
    {
        if (DownhillRace.IsRaceActive || !track.inScene || StreetRoute.Load(track.routeResource) is not { } route)
            return false;

        SceneObject root = new("BalapLiar");
        var points = route.ResolveHeights();
        var line = root.Child("JalurBalap").Add(new DownhillTrack(points));
        var start = AddEnd("BalapLiar_Start", points[0], points[2] - points[0], "START", track.color);
        var finish = AddEnd("BalapLiar_Finis", points[^1], points[^1] - points[^3], "FINISH", Color.White);
        var folder = root.Child("GerbangCekPoin");
        var gates = route
            .GatePoints()
            .Select((point, i) => new StreetGate($"Gerbang{i + 1}", folder, line, point, track.color, props));

        root.Add(new ClosedStreets(track));
        root.Child("DownhillRace")
            .Add(new DownhillRace { RivalTemplate = rivalTemplate })
            .ConfigureStreet(start, finish, [.. gates]);
        return true;

        SceneObject AddEnd(string name, Vector3 position, Vector3 direction, string title, Color color)
        {
            var end = root.Child(name);
            end.SetPose(position, Quaternion.Look(direction.Flat));
            MarkerStyle style = new(title, track.name, color, route.Width / 2f - MarkerInset) { Pulses = false };
            RaceMarker.Create($"{name}_Penanda", root, position, end.Right, style, props);
            return end;
        }
    }

    public static void End() => Stage.First<ClosedStreets>()?.Owner.Destroy();
}
