/*
 * Marks the trail with tape, arrows and signposts, and lends the other scenery its two common
 * helpers, InPlace and Edge. Placings yields a placing for each 40 m stretch, which Mark later
 * fills through Tape and Board, and then the signposts for gaps and distances. Tape, arrows and
 * signposts all stand on Edge, as do the hoardings, tents and bales at the trail's ends, so a
 * change there moves them together.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Downhill;

/// <summary>What tells a rider where the trail goes: tape, arrows on the berms, warnings. None of it can be hit.</summary>
internal static class TrailFurniture
{
    private const float StretchLength = 40f;
    private const float StakeSpacing = 4f;
    private const float ArrowSpacing = 5.75f;
    private const float TapeHeight = 0.85f;

    /// <summary>Gentler bends than this get no arrows.</summary>
    private const float SignedBend = 0.45f;

    private static readonly Sight Marking = new(45f, 220f, 220f, CastsShadows: false);

    public static IEnumerable<Placing> Placings()
    {
        for (var along = 0f; along < TrailPlan.Length; along += StretchLength)
        {
            // A for loop has one variable for all its passes, and the lambda may run after it has
            // moved on, so each stretch keeps its own copy. The last stretch is cut short, from
            // 1480 to 1500.
            var from = along;
            yield return InPlace(
                "Pita",
                Marking,
                site => Mark(site, from, MathF.Min(from + StretchLength, TrailPlan.Length))
            );
        }
        foreach (var gap in TrailPlan.Gaps)
        {
            foreach (var side in (float[])[-1f, 1f])
                yield return InPlace(
                    "Papan",
                    Sight.Tree,
                    site => Signpost(site, TrailSigns.Ravine, gap - 42f, side, 2.6f)
                );
        }
        foreach (var (left, board) in TrailSigns.Distances)
            yield return InPlace("Papan", Sight.Tree, site => Signpost(site, board, TrailPlan.Length - left, 1f, 2.2f));
    }

    /// <summary>Something that is described in the world's own coordinates, and so stands only once.</summary>
    public static Placing InPlace(string name, Sight sight, Action<Site> describe) =>
        new(new(name, Vector2.One, 1, sight, describe), default, 0f, Vector3.One);

    /// <summary>The ground just outside the trail, on its left (-1) or right (1).</summary>
    public static Vector3 Edge(float along, float side, float beyond = 0.2f) =>
        Mountainside.Beside(along, side * (Trail.HalfWidthAt(along) + Trail.Shoulder + beyond));

    private static void Mark(Site site, float from, float to)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            for (var along = from; along < to; along += StakeSpacing)
            {
                // The middle of each span decides. At the gap from 300 to 308 the spans from 300
                // and 304 are left out, while those from 296 and 308, with middles at 298 and 310,
                // stay.
                if (!Trail.IsOverGap(along + StakeSpacing / 2f, margin: 1f))
                    Tape(site, Edge(along, side), Edge(along + StakeSpacing, side));
            }
        }

        // Places are counted afresh in each stretch, from 0 to 34.5, so the next stretch begins
        // 5.5 on and the rhythm holds. A bend above 0.45 means a radius under 25 / 0.45, about 56
        // m. The board stands on the outside of the bend.
        for (var along = from; along < to; along += ArrowSpacing)
        {
            // They are turned towards a rider who is still entering the bend.
            if (Trail.BendAt(along) is var bend && MathF.Abs(bend) > SignedBend)
                Board(
                    site,
                    bend > 0f ? TrailSigns.RightBend : TrailSigns.LeftBend,
                    Edge(along, -Scalar.Sign(bend), 0.5f),
                    Trail.YawAt(along) + 180f - 32f * bend,
                    width: 1.4f,
                    clearance: 1.05f
                );
        }
    }

    private static void Tape(Site site, Vector3 from, Vector3 to)
    {
        var lift = Vector3.Up * TapeHeight;
        foreach (var foot in site.IsNear ? [from, to] : (Vector3[])[])
            site.Paint(Palette.Bamboo).Rod(foot + Vector3.Down * 0.2f, foot + lift * 1.15f, 0.03f, 3);
        // The last function is 0 at both ends and 0.3 in the middle, so its effect vanishes where
        // the tape is tied to the stakes.
        site.Sheet(
            Cutouts.Awnings[0],
            Color.White,
            (site.IsNear ? 2 : 1, 1),
            (u, v) => Flags.Sagging(from + lift, to + lift, u, 0.09f) + Vector3.Up * (0.13f * (v - 0.5f)),
            (u, _) => 1.2f * u * (1f - u)
        );
    }

    /// <summary>
    /// Moving out by half the width keeps the board's inner edge roughly at the shoulder, however
    /// wide it is.
    /// </summary>
    private static void Signpost(Site site, Picture picture, float along, float side, float width) =>
        Board(site, picture, Edge(along, side, 0.5f * width), Trail.YawAt(along) + 180f + 15f * side, width, 1.3f);

    /// <summary>
    /// The foot is on the ground and the clearance is the space below the picture. The picture
    /// faces the frame's forward, so callers add 180 to the trail's yaw to show it to oncoming
    /// riders.
    /// </summary>
    private static void Board(Site site, Picture picture, Vector3 foot, float yaw, float width, float clearance)
    {
        using var frame = site.At(foot, yaw);
        Vector2 size = new(width, width / picture.Aspect);
        var centre = Vector3.Up * (clearance + size.Y / 2f);
        site.Use(picture).Panel(centre, size, Vector3.Forward);
        site.Paint(Palette.Teak).Panel(centre, size, Vector3.Back);
        foreach (var side in (float[])[-0.35f, 0.35f])
            site.Mesh.Post(new(side * width, -0.8f, -0.05f), centre.Y + 0.8f, 0.08f);
    }
}
