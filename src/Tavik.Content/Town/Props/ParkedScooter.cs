/*
 * Draws one parked scooter around the origin of the Site it is given, with Describe as the way in.
 * Describe turns the whole scooter a little, adds a leaning obstacle, and leans the mesh before
 * anything is drawn. At middle distance Silhouette then makes it from a few straight tubes and
 * blobs; near by, Bodywork, RunningGear and Controls build it in full. Both versions take their
 * body panels from ScooterShape and their wheels from the same hubs and radius.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Vehicles;

namespace Tavik.Content.Town.Props;

/// <summary>The scooter of the traffic on its side stand, in a fraction of its triangles: a street holds dozens.</summary>
internal static class ParkedScooter
{
    private const float WheelRadius = 0.26f;
    private const uint Rubber = 0x222226;

    private static readonly Quaternion Lean = Quaternion.Euler(0f, 0f, 7f);

    /// <summary>
    /// The hubs sit one wheel radius up, so the tyres touch the ground before the lean. The front
    /// one comes first, and the fork relies on that.
    /// </summary>
    private static readonly Vector3[] Hubs = [new(0f, WheelRadius, 0.64f), new(0f, WheelRadius, -0.62f)];

    public static void Describe(Site site)
    {
        if (site.IsFar)
            return;
        var dice = site.DiceAt(default);
        // Opened before the obstacle and the mesh, so both turn by the same angle. This throw also
        // comes before the one for the colour; swapping them would change how scooters look.
        using var frame = site.At(default, dice.Range(-12f, 12f));
        // Leaning on its stand as it is drawn: the body from tyre to tyre, and the bars up to the mirrors.
        site.Obstacle(obstacles =>
        {
            using (obstacles.At(default, Lean))
                obstacles
                    .Box(new(0f, 0.55f, 0f), new(0.5f, 1.1f, 1.9f), bevel: 0.1f)
                    .Box(new(0f, 1.12f, 0.35f), new(0.82f, 0.28f, 0.3f), bevel: 0.05f);
        });
        // The obstacle had its own builder and its own lean, so the mesh needs one too. It lasts
        // to the end of the method and covers whichever version is drawn.
        using var lean = site.Mesh.At(default, Lean);
        var color = dice.Pick(Palette.Vehicles);
        if (!site.IsNear)
        {
            Silhouette(site, color);
            return;
        }

        Bodywork(site, color);
        RunningGear(site);
        Controls(site, color);
    }

    /// <summary>
    /// Each panel is one straight tube from the first point of its spine to the last, with the
    /// radii found halfway along, so bends and tapers are lost. Each wheel is a flattened
    /// ellipsoid.
    /// </summary>
    private static void Silhouette(Site site, Color color)
    {
        Straight(ScooterShape.Tail, color, 4);
        Straight(ScooterShape.LegShield, color, 4);
        Straight(ScooterShape.Saddle, Palette.Charcoal, 3);
        site.Paint(Rubber);
        foreach (var hub in Hubs)
            site.Mesh.Ellipsoid(hub, new(0.07f, WheelRadius, WheelRadius), 4);

        void Straight(ScooterShape shape, Color paint, int sides) =>
            site.Paint(paint).Tube([shape.Spine[0], shape.Spine[^1]], _ => shape.RadiiAt(0.5f), sides, capped: false);
    }

    private static void Bodywork(Site site, Color color)
    {
        Sweep(ScooterShape.Tail, color, 10);
        Sweep(ScooterShape.LegShield, color, 8, capped: false);
        Sweep(ScooterShape.Mudguard, color, 4, capped: false);
        Sweep(ScooterShape.Saddle, Palette.Charcoal, 6);
        site.Paint(color).Ellipsoid(new(0f, 0.71f, 0.51f), new(0.17f, 0.2f, 0.16f), 8);
        // The lamp reaches z = 0.7, while the nose behind it ends at 0.67, so it stands out by
        // 0.03 and is not swallowed.
        site.Paint(0xFFF8E0).Ellipsoid(new(0f, 0.7f, 0.615f), new(0.14f, 0.075f, 0.085f), 4);
        site.Paint(Palette.Red).Panel(new(0f, 0.71f, -0.9f), new(0.17f, 0.07f), Vector3.Back);
        site.Paint(Palette.Whitewash).Panel(new(0f, 0.6f, -0.89f), new(0.22f, 0.08f), Vector3.Back);

        // Bent through its spine, the panels round off as the ridden scooter's do, rather than break at each point.
        void Sweep(ScooterShape shape, Color paint, int sides, bool capped = true) =>
            site.Paint(paint).Tube(Curves.Through(shape.Spine, 2), shape.RadiiAt, sides, capped);
    }

    private static void RunningGear(Site site)
    {
        // The tyre and the rim's picture share this count and the rim radius, so that their
        // corners meet and leave no gap.
        const int Sides = 12;
        const float RimRadius = 0.19f;
        site.Paint(Palette.Charcoal)
            .Stand(new(0f, 0.22f, 0.2f), new(0.38f, 0.08f, 0.42f))
            .Stand(new(0f, 0.22f, -0.2f), new(0.28f, 0.24f, 0.44f));
        site.Paint(Palette.Steel)
            .Tube(new(0.13f, 0.3f, -0.45f), new(0.14f, 0.39f, -0.86f), 0.05f, 4)
            .Mirrored(side => side.Rod(Hubs[0].WithX(0.06f), new(0.07f, 0.58f, 0.52f), 0.022f, 3));
        foreach (var hub in Hubs)
        {
            // The tyre is two cones back to back, closed on either side by a picture of the rim.
            using var axle = site.Mesh.At(hub, Quaternion.Euler(0f, 0f, 90f));
            // The profile rises from the rim to the tread and falls back, which leaves a round
            // hole of radius 0.19 on either side.
            site.Paint(Rubber).Lathe([new(RimRadius, -0.055f), new(WheelRadius, 0f), new(RimRadius, 0.055f)], Sides);
            // The two pitches turn the flat disc to face outwards on either side, and the offset
            // of 0.055 sets it level with the tyre's edge.
            foreach (var pitch in (float[])[90f, -90f])
            {
                using (site.Mesh.At(default, Quaternion.Euler(pitch, 0f, 0f)))
                    site.Use(Fittings.ScooterWheel)
                        .Fill(
                            [
                                .. Enumerable
                                    .Range(0, Sides)
                                    .Select(i => new Vector2(RimRadius, 0f).Rotated(360f * i / Sides)),
                            ],
                            -0.055f
                        );
            }
        }
    }

    private static void Controls(Site site, Color color)
    {
        site.Paint(color).Ellipsoid(new(0f, 1.01f, 0.36f), new(0.2f, 0.08f, 0.11f), 6);
        site.Paint(Palette.Charcoal)
            .Rod(new(-0.35f, 1.02f, 0.33f), new(0.35f, 1.02f, 0.33f), 0.022f)
            .Mirrored(side =>
                side.Rod(new(0.15f, 1.02f, 0.35f), new(0.25f, 1.2f, 0.35f), 0.008f, 3)
                    .Panel(new(0.27f, 1.22f, 0.35f), new(0.11f, 0.065f), Vector3.Forward)
            );
        // The glass lies in the same place as the dark panel above but faces back, so the rider's
        // side shows glass and the front shows the casing.
        site.Paint(0xBBD4E4).Mirrored(side => side.Panel(new(0.27f, 1.22f, 0.35f), new(0.11f, 0.065f), Vector3.Back));
    }
}
