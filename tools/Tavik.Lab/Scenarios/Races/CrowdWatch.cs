using Tavik.Game.Races;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>Where race spectators stand: off the road, and out of the view of the player.</summary>
internal static class CrowdWatch
{
    /// <summary>From a spectator's middle, what a cheering arm reaches, and a little room beyond it.</summary>
    private const float ArmsReach = 1f;

    private const float FeetToShoulders = 1.45f;

    extension(Playthrough play)
    {
        /// <summary>Nobody of the crowd at the start stands on the carriageway.</summary>
        public void ExpectCrowdOffTheRoad(TownRace race)
        {
            var half = race.Route.Def.RoadWidth / 2f;
            var onTheRoad = Spectators()
                .Select(person =>
                {
                    race.Route.Project(person.Position.XZ, out var lateral);
                    return MathF.Abs(lateral);
                })
                .Where(lateral => lateral < half - 0.05f)
                .ToList();
            play.ExpectEqual(
                "",
                string.Join(", ", onTheRoad.Select(lateral => $"{lateral:0.00}")),
                $"how far from the middle of a {race.Route.Def.RoadWidth} m road spectators stand on it"
            );
        }

        /// <summary>Watches the view for a while, or for this frame alone, and expects no spectator's arms near it.</summary>
        public void ExpectCrowdClearOfTheView(float seconds, string when)
        {
            var nearest = NearestSpectator(Camera.Main!.Owner.Position);
            if (seconds > 0f)
                play.Seconds(
                    seconds,
                    () => nearest = MathF.Min(nearest, NearestSpectator(Camera.Main!.Owner.Position))
                );
            play.ExpectBetween(
                ArmsReach,
                float.MaxValue,
                nearest,
                $"the nearest that a spectator stood to the view {when}"
            );
        }
    }

    private static List<SceneObject> Spectators() =>
        [
            .. Stage.Objects(found =>
                found.Name == "Orang" && (found.Parent?.Name.StartsWith("Kerumunan", StringComparison.Ordinal) ?? false)
            ),
        ];

    /// <summary>Metres from the point to the nearest spectator's upright middle, from the knees to the shoulders.</summary>
    private static float NearestSpectator(Vector3 point)
    {
        var nearest = float.MaxValue;
        foreach (var person in Spectators())
        {
            var height = Scalar.Clamp(point.Y - person.Position.Y, 0.4f, FeetToShoulders);
            nearest = MathF.Min(nearest, Vector3.Distance(point, person.Position + Vector3.Up * height));
        }
        return nearest;
    }
}
