/*
 * Builds the fork offers, each a different pair of legs under the same steerer. Fork wraps a leg
 * style in a Describe that leans the pen back by the fork angle, then draws the legs, the steerer
 * with its spacers, and the axle. Leg styles work in upright fork axes, with the front axle at the
 * origin and z ahead. They draw the right leg inside BothSides and bring it in to the centre
 * plane, where the two halves meet at the crown.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The forks, described from the front axle with y up the steerer.</summary>
internal static class Forks
{
    private const float LegX = 0.056f;

    // The leg fit stretches the band between these heights, so every leg has a ring at both.
    private const float BandBottom = 0.07f;
    /// <summary>
    /// Comes to 0.285. The leg styles write most of their upper heights as plain numbers, so a
    /// change to CrownTop moves this and the steerer but not the arches, which must then be redrawn
    /// to meet the crown.
    /// </summary>
    private const float BandTop = CrownTop - 0.045f;

    public static PartOffer[] Offers { get; } =
    [
        Fork("shock_standar", "Garpu BMX", 0, PartMaterials.Chrome, Unicrown),
        Fork("shock_suspensi", "Shock Gunung", 260_000, PartMaterials.Red, Telescopic, speed: 1f, accel: 2f),
        Fork("shock_springer", "Springer", 750_000, PartMaterials.Chrome, Springer, speed: 2f, accel: 1f),
        Fork("shock_karbon", "Garpu Karbon", 1_600_000, PartMaterials.Carbon, Blades, speed: 4f, accel: 3f),
    ];

    private static PartOffer Fork(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> legs,
        float speed = 0f,
        float accel = 0f
    )
    {
        // All forks report the same crown and stem heights, which holds only as long as they share
        // the one Steerer.
        return PartOffer
            .Of(CustomSlot.Shock, id, name, price, new(name, material, Describe), speed, accel)
            .With(item => (item.crownStop, item.stemStop, item.clampBottom) = (CrownTop, StemBottom, StemBottom));

        void Describe(PartPen pen)
        {
            // Stays in force to the end of Describe, so all that follows is drawn upright and
            // comes out leaning 18.3 degrees back. The axle lies along the turning axis and keeps
            // its direction.
            using var upTheFork = pen.Mesh.At(Vector3.Zero, ForkLean);
            legs(pen);
            Steerer(pen);
            using (pen.Shaded(PartPen.Dark))
                pen.Pipe(Vector3.Left * LegX, Vector3.Right * LegX, 0.007f, sides: 8);
            // Axle ends that reach 17 mm beyond each leg; the light model goes without them.
            if (pen.IsFine)
                pen.BothSides(() => pen.Mesh.Tube(Leg(0f), Leg(0f).WithX(LegX + 0.017f), 0.009f, sides: 6));
        }
    }

    /// <summary>
    /// A point on the right leg; callers rely on BothSides for the left one.
    /// </summary>
    private static Vector3 Leg(float height, float forward = 0f) => new(LegX, height, forward);

    /// <summary>Stacked with spacers all the way, because the head tube can sit anywhere on it.</summary>
    private static void Steerer(PartPen pen)
    {
        const int Spacers = 15;

        // This collar, from 0.303 to 0.33, covers the place where the two legs meet.
        pen.Barrel(Vector3.Up * (CrownTop - 0.027f), Vector3.Up * CrownTop, 0.022f);
        // Runs 4 cm past the bottom of the stem, up to 0.59, so it reaches just above the bar
        // clamp's height of 0.585.
        pen.Pipe(Vector3.Up * CrownTop, Vector3.Up * (StemBottom + 0.04f), 0.0145f);
        // Sixteen heights make 15 spacers of about 14.7 mm each. The light model takes only the
        // two ends, which makes one long sleeve.
        var heights = Curves.Sample(pen.IsFine ? Spacers + 1 : 2, t => float.Lerp(CrownTop, StemBottom, t));
        using (pen.Shaded(Color.Grey(0.4f)))
        {
            // Each spacer stops 1.2 mm short of the next, and the narrower steerer shows through
            // as a dark groove.
            foreach (var (from, to) in heights.Zip(heights.Skip(1)))
                pen.Mesh.Tube(Vector3.Up * from, Vector3.Up * (to - 0.0012f), 0.018f, pen.Sides(14), capped: false);
        }
    }

    /// <summary>
    /// The outline surrounds the axle at the origin, from 15 mm below it to 40 mm above. Legs that
    /// start at or below 0.022 therefore overlap the plate and leave no gap.
    /// </summary>
    private static void Dropout(PartPen pen) =>
        pen.Plate(
            LegX,
            0.007f,
            [
                new(-0.013f, -0.008f),
                new(-0.006f, -0.015f),
                new(0.006f, -0.015f),
                new(0.013f, -0.008f),
                new(0.014f, 0.04f),
                new(-0.014f, 0.04f),
            ]
        );

    /// <summary>
    /// Straight up to 0.255, then bent inwards to reach the centre plane at 0.318, inside the
    /// crown's collar. The caller chooses only how low the leg begins.
    /// </summary>
    private static Vector3[] ArchedLeg(PartPen pen, float from) =>
        [
            Leg(from),
            Leg(BandBottom),
            Leg(0.2f),
            .. Curves.Bend(Leg(0.255f), Leg(0.317f), Vector3.Up * 0.318f, pen.Steps(8)),
        ];

    private static void Unicrown(PartPen pen) =>
        pen.BothSides(() =>
        {
            pen.Taper(ArchedLeg(pen, 0.022f), new(0.011f), new(0.0155f), sides: 14);
            Dropout(pen);
        });

    private static void Blades(PartPen pen) =>
        pen.BothSides(() =>
        {
            pen.Taper(ArchedLeg(pen, 0.012f), new(0.006f, 0.014f), new(0.013f, 0.034f), sides: 16);
            using (pen.MadeOf(PartMaterials.Red))
                Dropout(pen);
        });

    private static void Telescopic(PartPen pen)
    {
        const float LowersTop = 0.175f;

        pen.BothSides(() =>
        {
            // The middle point lies on a straight line and leaves the shape alone; it is there to
            // put a ring at the band's lower edge.
            pen.Pipe([Leg(-0.014f), Leg(BandBottom), Leg(LowersTop)], 0.0175f);
            using (pen.Shaded(PartPen.Dark))
                pen.Barrel(Leg(LowersTop), Leg(LowersTop + 0.014f), 0.02f);
            // The narrower upper tube starts where the lower one ends and runs on to 0.3, inside
            // the clamp that begins at BandTop.
            using (pen.MadeOf(PartMaterials.Gold))
                pen.Pipe([Leg(LowersTop), Leg(BandTop), Leg(0.3f)], 0.0138f);
            // A brace that climbs ahead of the leg and crosses the centre at 0.298 up and 0.036
            // forward. That is 0.3 from the axle, which clears the tyre radius of 0.275.
            pen.Taper(
                pen.Bent(
                    0.05f,
                    Leg(0.14f, 0.008f),
                    Leg(0.24f, 0.035f),
                    Leg(0.296f, 0.036f).WithX(0.04f),
                    new(0f, 0.298f, 0.036f)
                ),
                new(0.007f, 0.01f),
                new(0.007f, 0.01f),
                sides: 8
            );
            using (pen.Shaded(PartPen.Dark))
            {
                pen.Barrel(Leg(BandTop), Leg(0.316f), 0.0195f);
                pen.Taper([Leg(0.3f), Vector3.Up * 0.314f], new(0.017f, 0.013f), new(0.02f, 0.015f));
            }
            using (pen.MadeOf(PartMaterials.Blue))
                pen.Barrel(Leg(0.316f), Leg(0.324f), 0.013f, sides: 10);
        });
    }

    /// <summary>Bowed legs, with struts that rise to a spring ahead of the crown.</summary>
    private static void Springer(PartPen pen)
    {
        // Both ends lie on the centre plane, the back one just above where the legs meet at 0.312.
        var (springFront, springBack) = (new Vector3(0f, 0.335f, 0.125f), new Vector3(0f, 0.315f, 0.02f));
        pen.BothSides(() =>
        {
            pen.Pipe(
                pen.Curve(
                    Leg(0.01f),
                    Leg(0.09f, -0.035f),
                    Leg(0.2f, -0.032f),
                    Leg(0.295f, -0.005f).WithX(0.045f),
                    Vector3.Up * 0.312f
                ),
                0.0105f,
                sides: 12
            );
            // The struts stop 8 mm either side of the spring's front end, within the 15 mm ball
            // that hides the joint.
            pen.Pipe(
                pen.Curve(
                    Leg(0.01f, 0.005f),
                    Leg(0.14f, 0.075f),
                    Leg(0.27f, 0.115f).WithX(0.045f),
                    springFront.WithX(0.008f)
                ),
                0.006f,
                sides: 8
            );
            Dropout(pen);
        });
        // Drawn outside BothSides, since a part on the centre plane would otherwise be drawn
        // twice.
        pen.Pipe(springBack, springFront, 0.005f, sides: 8);
        pen.Mesh.Sphere(springFront, 0.015f, pen.Sides(10));
        // The coil covers 88% of the 107 mm rod and ends about 13 mm short of the front, just
        // inside the ball.
        using (pen.MadeOf(PartMaterials.Gold))
            pen.Coil(springBack, Vector3.Lerp(springBack, springFront, 0.88f), 0.017f, turns: 7, wire: 0.004f);
    }
}
