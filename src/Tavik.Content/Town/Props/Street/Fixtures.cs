/*
 * Builds each kerbside thing round the origin of the site it is given, so the placing alone
 * decides where it stands and where its +z points. Obstacles are plain shapes kept apart from the
 * drawn ones, which lose sides and small parts as the site goes from near to far. PowerPole and
 * StreetLamp share LampArm, while WireAnchors is read both for the pole's insulators and for the
 * ends of the spans that Wires hangs.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>What stands at the kerb. Each faces the road with +z.</summary>
internal static class Fixtures
{
    /// <summary>Where the wires are tied to a power pole: three on the cross-arm, and two cables under them.</summary>
    public static readonly Vector3[] WireAnchors =
    [
        new(0f, 8.35f, -0.7f),
        new(0f, 8.35f, 0.25f),
        new(0f, 8.35f, 0.7f),
        new(0f, 6.5f, 0.12f),
        new(0f, 6.1f, 0.12f),
    ];

    public static void PowerPole(Site site, bool hasLamp, bool hasTransformer)
    {
        // Round and as tall as the pole: a bike slides off it, and a view kept out of it never sits behind it.
        site.Obstacle(obstacles => obstacles.Cone(Vector3.Zero, Vector3.Up * 8.6f, 0.17f, 0.1f, 6));
        site.Use(Finishes.Cement)
            .Cone(Vector3.Down * 0.6f, Vector3.Up * 8.6f, 0.15f, 0.09f, site.ByCloseness(7, 4, 3), capped: false);
        site.Paint(0x55585C).Box(Vector3.Up * 8.15f, new(0.08f, 0.09f, 1.7f));
        if (hasLamp && !site.IsFar)
            LampArm(site, Vector3.Up * 6.6f);
        if (hasTransformer)
            site.Paint(0x7C8A90).Drum(new(0f, 6.7f, -0.45f), 0.34f, 1f, 6);
        if (!site.IsNear)
            return;
        // The bands must be wider than the tapering pole or they would vanish inside it: at 0.9 m
        // the pole has shrunk to about 0.14, under the 0.155 and 0.148 used here.
        site.Paint(Palette.Charcoal)
            .Rod(Vector3.Down * 0.2f, Vector3.Up * 0.9f, 0.155f, 7)
            .Torus(new(0f, 5.8f, 0.16f), Vector3.Forward, 0.26f, 0.022f, 8, 3);
        site.Paint(Palette.Whitewash).Rod(Vector3.Up * 0.9f, Vector3.Up * 1.3f, 0.148f, 7);
        // The first three anchors are the ones on the cross-arm, so reordering WireAnchors would
        // put insulators in mid-air.
        foreach (var anchor in WireAnchors[..3])
            site.Paint(0x8A4A34).Rod(anchor + Vector3.Down * 0.18f, anchor, 0.05f);
    }

    /// <summary>
    /// Spans must come in the order of WireAnchors, since a span's index decides its sag and
    /// whether it is drawn from afar.
    /// </summary>
    public static void Wires(Site site, IEnumerable<(Vector3 From, Vector3 To)> spans)
    {
        foreach (var (index, (from, to)) in spans.Index())
        {
            // Sag grows with the span, and the lower cables hang deeper: over 50 m the top three
            // dip 0.9 m, index 3 dips 1.2 m and index 4 dips 1.6 m.
            var sag = Vector3.Distance(from, to) * (index < 3 ? 0.018f : index * 0.008f);
            var radius = site.IsNear ? 0.024f : 0.045f;
            // Beyond near range only spans 0, 2 and 4 are drawn, at nearly twice the radius, so
            // that fewer wires still show.
            if (site.IsNear || index % 2 == 0)
                site.Mesh.Use(Finishes.Wires, Finishes.Wiring(Color.Hex(0x26262A), radius))
                    .Tube(
                        Curves.Sample(site.IsNear ? 7 : 5, along => Flags.Sagging(from, to, along, sag)),
                        radius,
                        3,
                        capped: false
                    );
        }
    }

    public static void StreetLamp(Site site)
    {
        site.Obstacle(obstacles => obstacles.Cone(Vector3.Zero, Vector3.Up * 6f, 0.15f, 0.06f, 6));
        site.Paint(0x2A6A54)
            .Turned(
                default,
                site.IsNear ? 6 : 3,
                new(0.14f, -0.3f),
                new(0.13f, 0.9f),
                new(0.07f, 1.1f),
                new(0.05f, 6f)
            );
        LampArm(site, Vector3.Up * 6f);
        site.Sheet(
            Cutouts.Flag,
            Color.White,
            (1, 1),
            (u, v) => new(0f, 3.3f + u * 1.3f, 0.08f + v * 0.55f),
            (u, _) => 0.2f * (1f - u)
        );
    }

    public static void StreetName(Site site, Picture plate)
    {
        site.Obstacle(obstacles => obstacles.Cone(Vector3.Zero, Vector3.Up * 2.55f, 0.06f, 0.06f, 5));
        site.Paint(Palette.Steel).Rod(Vector3.Down * 0.3f, Vector3.Up * 2.55f, 0.035f, 5);
        site.ShowBothWays(plate, Vector3.Up * 2.7f, new(1.4f, 0.32f));
    }

    public static void Bins(Site site)
    {
        site.Obstacle(default, new(1.3f, 0.8f, 0.4f));
        // The index picks one of three colours, so the bays must not number more than three: 1.35
        // / 0.45 = 3.
        foreach (var (index, x) in Shapes.Bays(1.35f, 0.45f).Index())
            site.Paint(((uint[])[0x2E9E52, 0xF2C42A, 0xD8382E])[index])
                .Turned(Vector3.Right * x, 7, new(0.16f, 0f), new(0.2f, 0.62f), new(0.22f, 0.64f), new(0f, 0.78f));
    }

    /// <summary>A round planter, set back from the furniture line so that its rim keeps clear of the kerb stones.</summary>
    public static void Planter(Site site)
    {
        Vector3 foot = new(0f, 0f, -0.15f);
        site.Obstacle(obstacles => obstacles.Turned(foot, 8, new(0.4f, 0f), new(0.42f, 0.6f), new(0f, 0.6f)));
        site.Use(Finishes.Plaster.In(Palette.Whitewash))
            .Turned(foot, 8, new(0.25f, 0f), new(0.42f, 0.5f), new(0f, 0.45f));
        // At 0.46 the shrub is under Shrub's 0.7 limit, so its leaves show only near by, though
        // its collider is added at every distance.
        site.Shrub(foot + Vector3.Up * 0.45f, 0.46f);
    }

    public static void Billboard(Site site, Picture poster)
    {
        site.StandingSign(poster, Vector3.Up * 4f, 6f);
        site.Paint(Palette.Steel).Panel(new(0f, 4f, -0.07f), new(6f, 3f), Vector3.Back);
    }

    private static void LampArm(Site site, Vector3 root)
    {
        // The lamp hangs 2 m out over the road and 0.8 m above the root: at 6.8 m on a street
        // lamp, 7.4 m on a power pole.
        var head = root + new Vector3(0f, 0.8f, 2f);
        site.Paint(0xB4BABE)
            .Tube(Curves.Bend(root, root + new Vector3(0f, 0.9f, 0.3f), head, 4), 0.035f, 3, capped: false)
            .Ellipsoid(head, new(0.15f, 0.08f, 0.38f), site.IsNear ? 6 : 4);
    }
}
