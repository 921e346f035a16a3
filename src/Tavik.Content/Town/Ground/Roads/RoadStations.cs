using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>Lines along a road for cross-sections to follow, with stations only where it bends, rises or falls.</summary>
internal static class RoadStations
{
    private const float LongestStep = 32f;
    private const float MostStraying = 0.008f;

    /// <summary>Along the road's own direction, so many metres right of its centre.</summary>
    public static Station[] Stations(this Road road, float from, float to, float offset = 0f) =>
        [.. Distances(road, from, to).Select(along => road.StationAt(along, offset))];

    /// <summary>Along the left (-1) or right (1) edge, in the direction that has the roadside on the right.</summary>
    public static Station[] Edge(this Road road, float from, float to, float side)
    {
        var line = road.Stations(from, to, side * road.HalfWidth);
        return side > 0f ? line : [.. line.Reverse().Select(station => station with { Outward = -station.Outward })];
    }

    private static Station StationAt(this Road road, float along, float offset) =>
        new(road.At(along, offset), road.Line.DirectionAt(along).ToTheRight, along);

    private static IEnumerable<float> Distances(Road road, float from, float to)
    {
        // The road's heights are kept at these steps, so its meshes all bend at the same places.
        float[] steps =
        [
            from,
            .. Polyline
                .Steps(road.Start, road.End, Road.ProfileSpacing)
                .Where(along => along > from + 0.1f && along < to - 0.1f),
            to,
        ];
        var last = from;
        yield return from;
        for (var i = 1; i < steps.Length - 1; i++)
        {
            var onChord = Vector3.Lerp(
                road.At(last),
                road.At(steps[i + 1]),
                Scalar.InverseLerp(last, steps[i + 1], steps[i])
            );
            if (steps[i + 1] - last > LongestStep || Vector3.Distance(onChord, road.At(steps[i])) > MostStraying)
                yield return last = steps[i];
        }
        yield return to;
    }
}
