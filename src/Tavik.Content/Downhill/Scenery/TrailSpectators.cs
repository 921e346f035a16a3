using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Game.Races.Crowds;

namespace Tavik.Content.Downhill;

/// <summary>People gather where there is something to see: at the jumps over the ravines, and at the finish.</summary>
internal static class TrailSpectators
{
    private const float Spacing = 2.6f;

    private const float BehindTheTape = 0.5f;

    /// <summary>Behind the hoardings only their heads would show.</summary>
    private const float BeforeTheHoardings = -0.45f;

    public static void Place(SceneObject parent)
    {
        var spectators = new Spectators(
            PersonModel.Bystander("Orang", BystanderMotions.Spectator),
            BystanderMotions.SpectatorClips
        );
        Random random = new(1);
        foreach (var gap in TrailPlan.Gaps)
            Gather(gap - 8f, count: 8, BehindTheTape);
        Gather(TrailPlan.Length - 1.5f, count: 12, BeforeTheHoardings);

        // They line both sides, uphill from the spot, and look at the riders who are coming.
        void Gather(float along, int count, float beyondTheEdge)
        {
            var places = Enumerable
                .Range(0, count)
                .Select(i =>
                    TrailFurniture.Edge(
                        along - Spacing * (i / 2 + random.Range(0f, 0.7f)),
                        i % 2 == 0 ? 1f : -1f,
                        beyondTheEdge + random.Range(0f, 0.2f)
                    )
                );
            parent.Child("Penonton", Trail.PointAt(along - 16f)).Add(new TrailCrowd(spectators, [.. places]));
        }
    }
}
