namespace Tavik.Content.Town.Layout;

/// <summary>The street race's course: it winds through the centre and the housing without ever touching itself.</summary>
internal static class StreetCourse
{
    public const float Length = 2400f;
    public const float PointSpacing = 2f;
    public const float Width = 8f;

    /// <summary>The start, every junction where the course turns, and a point beyond the finish.</summary>
    // csharpier-ignore
    public static readonly Vector2[] Waypoints =
    [
        new(-100, 52), new(-100, 110), new(-196, 110), new(-196, 20), new(-290, 20), new(-290, 200), new(-380, 200),
        new(-380, 20), new(-470, 20), new(-470, 110), new(-560, 110), new(-560, 200), new(-470, 200), new(-470, 264),
        new(-560, 264), new(-560, 400), new(-470, 400), new(-470, 328), new(-380, 328), new(-380, 264), new(-290, 264),
        new(-290, 400), new(-196, 400), new(-196, 200), new(-40, 200),
    ];

    /// <summary>Longer than the race, which ends at <see cref="Length"/>.</summary>
    public static readonly Polyline Line = Polyline.Rounded(Waypoints, 7f);

    /// <summary>The start, with room for its camera, and the inside of every corner, which the riders cut.</summary>
    public static IEnumerable<Footprint> ClearAreas =>
        [
            Footprint.Strip(Line.At(0f), Line.DirectionAt(0f), 5f, 9f, 8f, 16f),
            .. Waypoints[1..^1]
                .Select(corner =>
                    Footprint.Square(Vector2.Lerp(corner, Line.At(Line.Nearest(corner).Along), 1.3f), 4f)
                ),
        ];
}
