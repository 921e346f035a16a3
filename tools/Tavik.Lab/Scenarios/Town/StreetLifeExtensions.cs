using Tavik.Game.Town.Traffic;

namespace Tavik.Lab.Scenarios.Town;

internal static class StreetLifeExtensions
{
    /// <summary>The vehicles or the people that are on the street now.</summary>
    public static IEnumerable<SceneObject> Members(this StreetLife life) =>
        life.Owner.Children.Where(member => member.Active);
}
