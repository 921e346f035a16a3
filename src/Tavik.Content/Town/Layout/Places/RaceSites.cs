namespace Tavik.Content.Town.Layout;

/// <summary>A straight stretch of road to race on. The hint lies on the road beyond the finish.</summary>
internal sealed record RaceSite(string Name, Vector2 Start, Vector2 FinishHint, float RoadWidth)
{
    public Vector2 Direction => (FinishHint - Start).Normalized;
}

/// <summary>A race distance with the sites that it moves between; the first is its own.</summary>
internal sealed record RaceCategory(float Length, params RaceSite[] Sites);

/// <summary>Where the drag and foot races are held. The starts lie far enough apart for their prompts not to clash.</summary>
internal static class RaceSites
{
    // csharpier-ignore-start
    public static readonly RaceCategory[] Drag =
    [
        new(100f,
            new("JALAN MELATI", new(-196, 312), new(-196, 190), 7f),
            new("DEPAN SMA", new(262, 110), new(142, 110), 8f),
            new("SEBERANG KALI", new(150, 350), new(150, 230), 7f)),
        new(200f,
            new("JALAN PASAR", new(-520, 20), new(-300, 20), 8f),
            new("JALAN MAWAR", new(-235, 400), new(-455, 400), 7f),
            new("KEBUN SAWIT", new(455, -150), new(675, -150), 4f)),
        new(400f,
            new("JALAN SAWAH", new(320, -260), new(-100, -260), 8f),
            new("JALAN RAYA", new(-530, 110), new(-110, 110), 8f),
            new("JALAN ANGGREK", new(-55, 264), new(-475, 264), 7f)),
    ];

    /// <summary>The 50 m sprint, the 100 m sprint, and the hurdles.</summary>
    public static readonly RaceCategory[] Foot =
    [
        new(50f,
            new("PERUMAHAN", new(-452, 328), new(-382, 328), 7f),
            new("PERUMAHAN CEMPAKA", new(-272, 328), new(-342, 328), 7f),
            new("PERUMAHAN DAHLIA", new(-560, 225), new(-560, 295), 7f)),
        new(100f,
            new("KOTA KECIL", new(-312, 200), new(-432, 200), 8f),
            new("JALAN KAUMAN", new(-470, 165), new(-470, 45), 8f),
            new("LAPANGAN", new(-262, 20), new(-142, 20), 8f)),
        new(100f,
            new("TEPI KOTA", new(-640, 232), new(-640, 352), 7f),
            new("JALAN SEROJA", new(-228, 465), new(-348, 465), 7f),
            new("TEPI KALI", new(150, 190), new(150, 310), 7f)),
    ];
    // csharpier-ignore-end

    /// <summary>Room for the crowds at both lines, and for the cameras that film the start from the right.</summary>
    public static IEnumerable<Footprint> ClearAreas
    {
        get
        {
            foreach (var (length, sites) in Drag.Concat(Foot))
            {
                foreach (var site in sites)
                {
                    var crowd = site.RoadWidth / 2f + 2.3f;
                    yield return Footprint.Strip(site.Start, site.Direction, crowd, 8f, 5f, 7f);
                    yield return Footprint.Strip(
                        site.Start + site.Direction * length,
                        site.Direction,
                        crowd,
                        crowd,
                        4.2f,
                        4.2f
                    );
                }
            }

            var filmed = Drag[0].Sites[0];
            yield return Footprint.Strip(filmed.Start, filmed.Direction, 0f, 5.9f, 0f, 35f);
        }
    }
}
