using Tavik.Game.Town.Traffic;

namespace Tavik.Lab.Scenarios.Town;

internal static class StreetLifeExtensions
{
    /// <summary>The vehicles or the people that are on the street now.</summary>
    public static IEnumerable<SceneObject> Members(this StreetLife life) =>
        life.Owner.Children.Where(member => member.ActiveInTree);

    /// <summary>Plays a stretch with the vehicles off the streets, as the lab's rider looks out for nothing.</summary>
    public static void WithoutTraffic(this Playthrough play, Action stretch)
    {
        var traffic = play.Find<LaluLintasKota>().Owner;
        traffic.Active = false;
        stretch();
        traffic.Active = true;
    }

    public static void ExpectEmptyStreets(this Playthrough play) =>
        play.Expect(
            !Stage.All<StreetLife>(includeInactive: true).SelectMany(Members).Any(),
            "no traffic and no pedestrians"
        );
}
