using Tavik.Game.State.Settings;

namespace Tavik.Game.Races.Crowds;

/// <summary>Where spectators stand about a line: x metres past it, and y metres to the right of the road's centre.</summary>
internal static class CrowdLayout
{
    /// <summary>Nearer than this, one cheering arm would swing through the next person's head.</summary>
    public const float MinGap = 1f;
    private const int Tries = 60;

    /// <summary>A zone too full for another person grows along the road, up to this many times its length.</summary>
    private const float MostStretch = 2.5f;
    private const int FewestPeople = 4;

    /// <summary>Nobody stands nearer than this to the outermost lane, or the racers would pass through them.</summary>
    private const float ElbowRoom = 0.8f;

    /// <summary>
    /// Those who crowd the road's edge behind the start and past the finish stand on the kerb, from the road's edge to
    /// this far beyond it: a spectator on the carriageway, even clear of the lanes, cheered a metre from a racer's bars
    /// and waved over the view of the win.
    /// </summary>
    private const float KerbDepth = 1f;

    /// <summary>The share of all places that is taken at the current graphics level.</summary>
    public static float CrowdFactor =>
        GraphicsQuality.Level switch
        {
            GraphicsLevel.Potato => 0.2f,
            GraphicsLevel.Low => 0.35f,
            GraphicsLevel.Normal => 0.5f,
            GraphicsLevel.High => 0.8f,
            GraphicsLevel.Custom => GraphicsQuality.Current.renderScale switch
            {
                <= 0.55f => 0.2f,
                <= 0.7f => 0.35f,
                < 0.9f => 0.5f,
                _ => 0.8f,
            },
            _ => 1f,
        };

    public static List<Vector2> AtStart(float roadWidth, float outerLane, float factor, Random random)
    {
        var (inner, edge, outer) = Margins(roadWidth, outerLane);
        return Scatter(
            factor,
            random,
            new(-5f, 6f, -outer, -edge, 7),
            new(-5f, 6f, edge, outer, 7),
            new(-4.2f, -0.8f, -edge, -inner, 4),
            new(-4.2f, -0.8f, inner, edge, 3)
        );
    }

    public static List<Vector2> AtFinish(float roadWidth, float outerLane, float factor, Random random)
    {
        var (inner, edge, outer) = Margins(roadWidth, outerLane);
        return Scatter(
            factor,
            random,
            new(-4f, 4f, -outer, -edge, 4),
            new(-4f, 4f, edge, outer, 4),
            new(0.8f, 4.2f, -edge, -inner, 2),
            new(0.8f, 4.2f, inner, edge, 2)
        );
    }

    private static (float Inner, float Edge, float Outer) Margins(float roadWidth, float outerLane)
    {
        var half = roadWidth / 2f;
        var inner = MathF.Max(half, outerLane + ElbowRoom);
        return (inner, inner + KerbDepth, MathF.Max(half + 2.3f, inner + KerbDepth + 1.3f));
    }

    private static List<Vector2> Scatter(float factor, Random random, params Zone[] zones)
    {
        List<(int Turn, Vector2 Point)> placed = [];
        foreach (var zone in zones)
        {
            for (var turn = 0; turn < zone.Count; turn++)
            {
                var point = zone.Draw(random, 1f);
                for (var tries = 1; tries < Tries && TooClose(point); tries++)
                    point = zone.Draw(random, float.Lerp(1f, MostStretch, (float)tries / Tries));
                placed.Add((turn, point));
            }
        }

        // The zones take turns, so that each keeps somebody when the crowd is thin.
        var people = Math.Max(FewestPeople, Scalar.RoundToInt(placed.Count * factor));
        return [.. placed.OrderBy(place => place.Turn).Take(people).Select(place => place.Point)];

        bool TooClose(Vector2 point) => placed.Exists(other => Vector2.Distance(other.Point, point) < MinGap);
    }

    private readonly record struct Zone(float S0, float S1, float L0, float L1, int Count)
    {
        public Vector2 Draw(Random random, float stretch)
        {
            var (middle, half) = ((S0 + S1) / 2f, (S1 - S0) / 2f * stretch);
            return new(random.Range(middle - half, middle + half), random.Range(L0, L1));
        }
    }
}
