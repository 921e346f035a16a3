/*
 * Dresses the start and the finish, and sets a hut near each vista but the first. Placings is the
 * list of it all. Gates, hoardings and bales go through InPlace and find their places in the
 * world's coordinates from Trail.PointAt and Edge, whereas tents and huts are modelled round their
 * own origin and carry a position and yaw. The bounds in IsInUse are separate numbers that do not
 * follow Placings, so check them when something is moved.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Props;
using static Tavik.Content.Downhill.TrailFurniture;

namespace Tavik.Content.Downhill;

/// <summary>The start and the finish on race day: gates, hoardings, tents, and straw bales round the run-out.</summary>
internal static class TrailEnds
{
    private const float Finish = TrailPlan.Length;
    private const float HoardingLength = 4f;
    /// <summary>
    /// Half the banner's width. The trail is 6 wide to each side at both gates, and the posts stand
    /// at 7.2 + 0.3 = 7.5, clear of it.
    /// </summary>
    private const float GateHalf = 7.2f;
    private const float GateHeight = 4.7f;

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>Whether the ground beside the trail is taken up here.</summary>
    public static bool IsInUse(float along) => along is < 22f or (> Finish - 26f and < Finish + 30f);

    public static IEnumerable<Placing> Placings() =>
        [
            InPlace("GerbangStart", Sight.Landmark, site => Gate(site, 0f, TrailSigns.Start)),
            InPlace("GerbangFinis", Sight.Landmark, site => Gate(site, Finish, TrailSigns.Finish)),
            InPlace("Pagar", Sight.Landmark, site => Hoardings(site, -16f, 0f)),
            InPlace("Pagar", Sight.Landmark, site => Hoardings(site, Finish - 32f, Finish + 28f)),
            InPlace("Jerami", Sight.Landmark, Paddock),
            InPlace("Jerami", Sight.Landmark, RunOut),
            Tent(-9f, -1f, Palette.Red),
            Tent(-14f, 1f, TrailSigns.Violet),
            Tent(Finish - 12f, 1f, TrailSigns.Violet),
            Tent(Finish + 8f, -1f, Palette.Red),
            Tent(Finish + 14f, 1f, TrailSigns.Yellow),
            .. TrailPlan.Vistas.Skip(1).Select(Hut),
        ];

    private static void Gate(Site site, float along, Picture banner)
    {
        using var frame = site.At(Trail.PointAt(along), Trail.YawAt(along));
        // The height follows from the picture's aspect, so that it isn't stretched, and the eaves
        // follow from the height. With an aspect of 6 the banner is 14.4 / 6 = 2.4 high and the
        // eaves are at 4.7 + 2.4 + 0.15 = 7.25.
        Vector2 size = new(2f * GateHalf, 2f * GateHalf / banner.Aspect);
        var eaves = GateHeight + size.Y + 0.15f;
        foreach (var side in Sides)
        {
            Vector3 foot = new(side * (GateHalf + 0.3f), -0.5f, 0f);
            // The foot is 0.5 below the trail's middle, so the stone runs from -0.5 to 1.3 and
            // stays sunk where the ground at the side is a little lower.
            site.Use(Finishes.Stone).Box(foot + Vector3.Up * 0.9f, new(1.2f, 1.8f, 1.2f), 0.08f);
            site.Use(Finishes.Planks).Box(foot.WithY(eaves / 2f), new(0.65f, eaves, 0.65f), 0.05f);
            site.Mesh.Beam(foot.WithY(GateHeight - 1.4f), new(side * (GateHalf - 1.4f), GateHeight, 0f), new(0.2f));
            site.Obstacle(foot, new(1.2f, 4f, 1.2f));
            site.Flagpole(foot.WithY(eaves + 0.3f), 2.6f);
        }

        // The beams are 0.24 high and hide the banner's edges: the lower one ends at 4.72, just
        // above the banner's bottom at 4.7, and the upper one begins 0.02 below its top.
        foreach (var height in (float[])[GateHeight - 0.1f, eaves - 0.05f])
            site.Use(Finishes.Planks).Box(Vector3.Up * height, new(size.X + 2f, 0.24f, 0.3f), 0.03f);
        site.ShowBothWays(banner, Vector3.Up * (GateHeight + size.Y / 2f), size);
        site.HipRoof(Rect.Centered(default, new(size.X + 2.4f, 1.5f)), eaves + 0.25f, 0.8f, Finishes.Tiles);
        site.Bunting(new(-GateHalf, GateHeight - 0.2f, 0f), new(0f, GateHeight - 0.2f, 0f));
        site.Bunting(new(0f, GateHeight - 0.2f, 0f), new(GateHalf, GateHeight - 0.2f, 0f));
        // The 12 is twice the half width of 6 that Trail.HalfWidthAt gives at both lines.
        site.Use(TrailSigns.Chequers with { Material = TrailSigns.GroundPaint })
            .Panel(Vector3.Up * 0.02f, new(12f, 1.5f), Vector3.Up);
    }

    private static void Hoardings(Site site, float from, float to)
    {
        foreach (var side in Sides)
        {
            // A stretch should be a multiple of HoardingLength, or the last panel runs past its
            // end: 16 m takes 4 panels and 60 m takes 15. The count starts again on each side, so
            // the same sponsor stands on both.
            for (var (along, count) = (from, 0); along < to; along += HoardingLength, count++)
            {
                var (near, far) = (Edge(along, side, 0.1f), Edge(along + HoardingLength, side, 0.1f));
                // Look points along the fence, and the quarter turn makes the panel face across
                // it. The frame has to close before the post is set, since the post's foot is in
                // the world's coordinates.
                using (site.Mesh.At((near + far) / 2f, Quaternion.Look(far - near) * Quaternion.FromYaw(90f)))
                    site.ShowBothWays(
                        TrailSigns.Sponsors[count % TrailSigns.Sponsors.Length],
                        Vector3.Up * 0.55f,
                        new(HoardingLength - 0.1f, 1f)
                    );
                site.Paint(Palette.Steel).Post(near + Vector3.Down * 0.3f, 1.45f, 0.08f);
                // Flags stand at even panels, 8 m apart, and change colours each time: violet at 0
                // and 4, red at 2 and 6.
                if (count % 2 > 0)
                    continue;
                using (site.At(Edge(along + 1f, side, 0.6f), Trail.YawAt(along) + (side > 0f ? 0f : 180f)))
                    site.Banner(
                        count % 4 == 0 ? TrailSigns.Violet : Palette.Red,
                        count % 4 == 0 ? TrailSigns.Yellow : Palette.Whitewash,
                        isSolid: false
                    );
            }
        }
    }

    private static void Paddock(Site site) => Bales(site, Edge(-16f, -1f), Edge(-16f, 1f), rows: 2);

    private static void RunOut(Site site)
    {
        var end = Trail.Last - 8f;
        var stations = Polyline.Steps(Finish, end, 7f).ToArray();
        foreach (var side in Sides)
        {
            foreach (var (near, far) in stations.Zip(stations.Skip(1)))
            {
                Wall(site, Edge(near, side), Edge(far, side));
                // The wall runs the whole way, but is not drawn. Bales mark it from here on,
                // because the hoardings line the edge up to 28 m past the finish.
                if (near > Finish + 26f)
                    Bales(site, Edge(near, side), Edge(far, side), rows: 1);
            }
        }
        Wall(site, Edge(end, -1f), Edge(end, 1f));
        Bales(site, Edge(end, -1f), Edge(end, 1f), rows: 3);
    }

    /// <summary>Too high to jump, since no fall is noticed after the finish.</summary>
    private static void Wall(Site site, Vector3 from, Vector3 to) => site.Obstacles.Beam(from, to, new(0.7f, 10f));

    /// <summary>
    /// Stacks rows of bales on the line between two points, with z along it. Each row is one bale
    /// shorter than the row below, half at either end: over 14 m the rows measure 14, 12.65 and
    /// 11.3.
    /// </summary>
    private static void Bales(Site site, Vector3 from, Vector3 to, int rows)
    {
        Vector3 size = new(0.75f, 0.6f, 1.35f);
        using var frame = site.Mesh.At((from + to) / 2f, Quaternion.Look(to - from));
        for (var row = 0; row < rows; row++)
        {
            foreach (var middle in Shapes.Bays(Vector3.Distance(from, to) - row * size.Z, size.Z + 0.05f))
            {
                // The lowest bale spans -0.25 to 0.35, sunk so that uneven ground between the two
                // points leaves no gap beneath.
                var center = new Vector3(0f, row * size.Y + 0.05f, middle);
                site.Use(Finishes.Thatch.In(Color.Hex(0xF0CE78).Shaded(site.Random.Range(0.85f, 1f))))
                    .Box(center, size, site.IsNear ? 0.08f : 0f);
                if (site.IsNear)
                    Twine(site, center, size);
            }
        }
    }

    /// <summary>The two cords that bind a bale, round its long sides.</summary>
    private static void Twine(Site site, Vector3 center, Vector3 size)
    {
        foreach (var along in (float[])[-0.27f, 0.27f])
            site.Use(Finishes.Thatch.In(0x7A5A32))
                .Box(center + Vector3.Forward * along * size.Z, new(size.X + 0.02f, size.Y + 0.02f, 0.04f));
    }

    /// <summary>
    /// The yaw turns a tent's front to the trail from either side, as the trail's right is at yaw +
    /// 90. Its centre is 3.4 beyond the shoulder and its floor reaches 2.2, which leaves 1.2 free.
    /// </summary>
    private static Placing Tent(float along, float side, Color cloth) =>
        new(
            new(
                "Tenda",
                new(4f),
                (int)along,
                Sight.Tree,
                site =>
                {
                    // The floor goes 2.5 down, so that it still meets the ground on the low side
                    // of a slope.
                    site.Use(Finishes.Planks).Block(new(-2.2f, -2.5f, -2.2f), new(2.2f, 0.05f, 2.2f));
                    site.HipRoof(site.Whole.Grown(0.3f), 2.5f, 0.55f, Finishes.Plaster.In(cloth));
                    if (!site.IsFar)
                        Valance(site, site.Whole.Grown(0.3f), 2.5f, cloth);
                    foreach (var corner in site.Whole.CornersAt(0f))
                        site.Paint(Palette.Whitewash).Post(corner, 2.6f, 0.08f);
                    site.Table(new(0f, 0f, 0.8f), new(2.2f, 0.75f, 0.8f), Palette.Whitewash);
                    site.Bench(new(0f, 0f, -0.6f), 0f, 2f, Palette.Teak);
                    site.Tyres(new(-1.5f, 0f, -1.4f), 3);
                }
            ),
            Edge(along, side, 3.4f) + Vector3.Up * 0.3f,
            Trail.YawAt(along) - 90f * side,
            Vector3.One
        );

    /// <summary>A fringe of pennants round a tent's eaves, in its cloth and white by turns.</summary>
    private static void Valance(Site site, Rect plan, float eaves, Color cloth)
    {
        const float pennant = 0.38f;
        var corners = plan.CornersAt(eaves);
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            // Rounding to whole pennants and dividing the side evenly avoids a cut one at the
            // corner: a side of 4.6 gets 12, each about 0.383 wide.
            var count = (int)MathF.Round(Vector3.Distance(from, to) / pennant);
            for (var i = 0; i < count; i++)
            {
                var (left, right) = (
                    Vector3.Lerp(from, to, (float)i / count),
                    Vector3.Lerp(from, to, (i + 1f) / count)
                );
                var tip = (left + right) / 2f + Vector3.Down * 0.3f;
                // The second triangle has the opposite winding, so that the pennant is seen from
                // inside the tent too.
                site.Paint(i % 2 == 0 ? cloth : Palette.Whitewash)
                    .Triangle(left, right, tip)
                    .Triangle(right, left, tip);
            }
        }
    }

    /// <summary>
    /// It stands 14 m past the vista on the left, but takes its yaw from the vista itself.
    /// </summary>
    private static Placing Hut(float along) =>
        new(
            new("Saung", new(4f), 1, Sight.Tree, Huts.PaddyHut),
            Edge(along + 14f, -1f, 6f) + Vector3.Down * 0.3f,
            Trail.YawAt(along),
            Vector3.One
        );
}
