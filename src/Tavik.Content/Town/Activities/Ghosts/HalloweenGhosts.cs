/*
 * Models four more ghosts in the same way as FolkGhosts: a method draws the body into the pen it
 * is given, then has GhostFace put features on the head. Colour and material carry over from one
 * call to the next, so the order of the lines matters. Bones and Football are shared helpers that
 * draw at given points, and neither restores the pen's colour afterwards. Hats, wings and other
 * tilted parts are built round their own origin inside an At frame, which ends with its using
 * block.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Town.Activities.Ghosts.GhostKit;

namespace Tavik.Content.Town.Activities.Ghosts;

/// <summary>The season's visitors from abroad, who have settled in.</summary>
internal static class HalloweenGhosts
{
    private static readonly Color Plum = Color.Hex(0x5B3596);

    /// <summary>A carved pumpkin in a witch's hat and cloak, who has the football.</summary>
    public static void Pumpkin(MeshBuilder pen)
    {
        var (middle, radii) = (new Vector3(0f, 0.72f, 0f), new Vector3(0.36f, 0.28f, 0.33f));
        pen.Paint(Color.Hex(0xFF8419));
        // The skin is an ellipsoid pulled in by up to 8% at ten grooves. Its 40 columns are 9
        // degrees apart, so each groove's bottom, at 18, 54, 90 degrees and so on, falls on a
        // column; a count that misses those angles would blunt the ribs.
        pen.Surface(
            40,
            10,
            (u, v) =>
                middle
                + radii
                    * (Quaternion.Euler(90f - 180f * v, 180f - 360f * u, 0f) * Vector3.Forward)
                    * (1f - 0.08f * Groove(360f * u))
        );
        // Darkens the same grooves that were pressed in above. It must come before the cloak and
        // hat, which are not meant to be striped.
        pen.Tint((point, _) => Color.Mix(Color.White, Color.Hex(0xC7794A), Groove((point - middle).Yaw)));

        pen.Paint(Plum).Drape([new(0.27f, 0.06f), new(0.2f, 0.28f), new(0.09f, 0.5f)], 7, 0.16f, 0.06f);
        pen.Limb(new(0.1f, 0.4f, 0.02f), new(0.3f, 0.3f, 0.08f), new(0.42f, 0.44f, 0.14f), 0.05f, 0.055f);
        pen.Limb(new(-0.1f, 0.4f, 0.02f), new(-0.26f, 0.2f, 0.08f), new(-0.33f, 0.18f, 0.2f), 0.05f, 0.05f);
        pen.Paint(Linen).Sphere(new(0.45f, 0.5f, 0.16f), 0.058f, 8);
        // The ball rests on the lower hand, so the arm above and this centre belong together.
        Football(pen, new(-0.34f, 0.33f, 0.25f), 0.125f);

        using (pen.At(new(0.03f, 0.96f, -0.02f), Quaternion.Euler(-8f, 0f, -10f)))
        {
            pen.Paint(Plum).Ellipsoid(default, new(0.37f, 0.025f, 0.37f), 16);
            pen.Tube(
                Curves.Bend(default, new(-0.02f, 0.42f, 0f), new(0.2f, 0.43f, -0.04f)),
                t => new(0.19f * (1f - t)),
                12
            );
            pen.Paint(Color.Hex(0x8BD646)).Cone(Vector3.Up * 0.02f, Vector3.Up * 0.09f, 0.192f, 0.168f, 12);
            pen.Paint(Gold).Box(new(0f, 0.06f, 0.18f), new(0.08f, 0.08f, 0.025f), 0.008f);
        }

        // The face uses the pumpkin's own centre and radii. Grooves only go inwards from that
        // ellipsoid, so the carvings never sink under the skin.
        var (face, candle) = (new GhostFace(pen, middle, radii), Color.Hex(0xFFF08A));
        Carve(new(-0.13f, 0.05f), [new(-0.06f, -0.035f), new(0f, 0.07f), new(0.06f, -0.035f)]);
        Carve(new(0.13f, 0.05f), [new(-0.06f, -0.035f), new(0f, 0.07f), new(0.06f, -0.035f)]);
        // Five diamonds in a row make one jagged grin. They are 0.092 wide but 0.068 apart, so
        // they overlap, and the squared term lifts the ends: the middle is at -0.115 and the
        // outermost at -0.067.
        for (var tooth = -2; tooth <= 2; tooth++)
            Carve(
                new(tooth * 0.068f, -0.115f + tooth * tooth * 0.012f),
                [new(-0.046f, 0f), new(0f, 0.04f), new(0.046f, 0f), new(0f, -0.042f)]
            );

        // Lays the shape down twice, first dark and 1.3 times as large, then glowing one layer
        // higher, so a dark rim shows as the thickness of the rind. Corners are measured from the
        // given place, so scaling keeps them centred on it.
        void Carve(Vector2 at, Vector2[] corners) =>
            face.Shape(at, [.. corners.Select(corner => corner * 1.3f)], Color.Hex(0x7A2A08))
                .Shape(at, corners, candle, layer: 2, glows: true);

        // Depth of the groove at a heading in degrees: 0 on a rib, as at 0 and 36, and 1 midway,
        // as at 18. At 9 degrees it is 1 - cos 45, about 0.29.
        static float Groove(float yaw) => 1f - MathF.Abs(MathF.Cos(5f * yaw * Scalar.DegToRad));
    }

    /// <summary>The bedsheet ghost on a day at the beach, in a swimming ring and a paper boat for a hat.</summary>
    public static void Bedsheet(MeshBuilder pen)
    {
        var sheet = Color.Hex(0xEFF8FF);
        // The sheet ends at the height of the head's centre with a radius of 0.298, just inside
        // the head's 0.3, so the two meet without a step.
        pen.Paint(sheet)
            .Drape([new(0.37f, 0.07f), new(0.3f, 0.32f), new(0.295f, 0.56f), new(0.298f, 0.78f)], 7, 0.13f, 0.06f);
        pen.Limb(new(0.24f, 0.6f, 0.05f), new(0.44f, 0.62f, 0.1f), new(0.49f, 0.8f, 0.12f), 0.08f, 0.055f);
        pen.Limb(new(-0.24f, 0.6f, 0.05f), new(-0.4f, 0.6f, 0.12f), new(-0.42f, 0.5f, 0.2f), 0.08f, 0.055f);

        using (pen.At(new(0f, 0.38f, 0f), Quaternion.Euler(7f, 0f, -6f)))
        {
            for (var stripe = 0; stripe < 8; stripe++)
            {
                // Each stripe spans 49 degrees, not 45; stripe 0 runs from -24.5 to 24.5.
                // Neighbours thus overlap by 4 degrees, and the thinner white ends slip inside the
                // red ones, so their surfaces do not coincide.
                var arc = Curves.Sample(5, t => Vector3.FromYaw(45f * (stripe + t - 0.5f) + 4f * (t - 0.5f)) * 0.37f);
                pen.Paint(stripe % 2 == 0 ? Crimson : Color.White).Tube(arc, stripe % 2 == 0 ? 0.098f : 0.092f, 10);
            }
        }

        using (pen.At(new(-0.05f, 1.02f, 0f), Quaternion.Euler(0f, 0f, 12f)))
        {
            pen.Paint(Color.Hex(0x35A7D8))
                .Extrude([new(-0.16f, 0f), new(-0.28f, 0.14f), new(0.28f, 0.14f), new(0.16f, 0f)], 0.16f, 0.015f);
            pen.Paint(Gold).Extrude([new(-0.13f, 0.13f), new(0f, 0.3f), new(0.13f, 0.13f)], 0.07f, 0.01f);
        }

        new GhostFace(pen, new(0f, 0.78f, 0f), new(0.3f))
            .Head(sheet)
            .Eyes(0.11f, 0.085f, 0.05f)
            .Cheeks(0.19f, 0.015f, 0.045f)
            .Laugh(0.035f, 0.05f, 0.065f);
    }

    /// <summary>A skeleton who never passed his exams, still in the school's cap, tie and grey shorts.</summary>
    public static void Skeleton(MeshBuilder pen)
    {
        var (bone, uniform) = (Color.Hex(0xF3EBD3), Color.Hex(0x6F8FB5));
        pen.Paint(bone).Tube(new(0f, 0.35f, -0.04f), new(0f, 0.75f, -0.02f), 0.028f, 8);
        for (var rib = 0; rib < 3; rib++)
            pen.Torus(new(0f, 0.62f - rib * 0.068f, 0.02f), Vector3.Up, 0.125f - rib * 0.015f, 0.021f, 14, 6);
        pen.Box(new(0f, 0.76f, 0.09f), new(0.24f, 0.14f, 0.22f), 0.045f);
        // The jaw's front is at z = 0.2, so these bars are half sunk in it and stand out by 0.003
        // as the gaps between teeth.
        for (var gap = -2; gap <= 2; gap++)
            pen.Paint(Ink).Box(new(gap * 0.036f, 0.745f, 0.2f), new(0.007f, 0.05f, 0.006f));

        pen.Paint(uniform).Box(new(0f, 0.37f, 0f), new(0.25f, 0.11f, 0.17f), 0.035f);
        // The tie hangs from its top edge at z = 0.17, just clear of the top rib's front at 0.166.
        pen.Sheet(
            new(0f, 0.68f, 0.17f),
            Quaternion.Euler(-4f, 0f, 0f),
            [new(-0.018f, 0f), new(0.018f, 0f), new(0.042f, -0.17f), new(0f, -0.22f), new(-0.042f, -0.17f)]
        );
        pen.Mirrored(side =>
        {
            side.Paint(uniform).Cone(new(0.06f, 0.36f, 0f), new(0.085f, 0.24f, 0.02f), 0.065f, 0.07f, 8);
            Bones(side.Paint(bone), new(0.08f, 0.28f, 0.02f), new(0.1f, 0.18f, 0.05f), new(0.09f, 0.06f, 0f));
            side.Paint(Ink).Ellipsoid(new(0.095f, 0.04f, 0.04f), new(0.055f, 0.042f, 0.095f), 8);
        });
        // This arm is raised, and its last joint is where the four fingers below start; the other
        // arm ends at the bottom of the book.
        Bones(pen.Paint(bone), new(0.14f, 0.64f, 0.01f), new(0.3f, 0.63f, 0.06f), new(0.38f, 0.81f, 0.1f));
        for (var finger = -1; finger <= 2; finger++)
            pen.Tube(new(0.38f, 0.81f, 0.1f), new(0.38f + finger * 0.034f, 0.905f, 0.11f), 0.012f, 5);
        Bones(pen, new(-0.14f, 0.64f, 0.01f), new(-0.26f, 0.5f, 0.02f), new(-0.26f, 0.36f, 0.14f));
        pen.Paint(Crimson).Box(new(-0.26f, 0.47f, 0.13f), new(0.17f, 0.22f, 0.045f), 0.008f);
        // The label's middle lies just beyond the cover's front at 0.1525, so it shows instead of
        // sinking into the book.
        pen.Paint(Linen).Box(new(-0.26f, 0.52f, 0.153f), new(0.1f, 0.05f, 0.004f));

        new GhostFace(pen, new(0f, 0.96f, 0.01f), new(0.255f, 0.225f, 0.235f))
            .Head(bone)
            .Eyes(0.1f, -0.02f, 0.055f)
            .Cheeks(0.175f, -0.1f, 0.026f)
            .Shape(new(0f, -0.105f), [new(-0.024f, -0.016f), new(0f, 0.026f), new(0.024f, -0.016f)], Ink);
        using (pen.At(new(0f, 1.06f, 0f), Quaternion.Euler(-12f, 14f, 0f)))
        {
            // The profile closes at radius 0 on top. The peak drawn next keeps this colour.
            pen.Use(Body, uniform).Drape([new(0.245f, 0f), new(0.21f, 0.1f), new(0.11f, 0.165f), new(0f, 0.18f)]);
            pen.Ellipsoid(new(0f, 0.005f, 0.2f), new(0.18f, 0.015f, 0.17f));
            pen.Paint(Gold).Ellipsoid(new(0f, 0.085f, 0.215f), new(0.04f, 0.04f, 0.016f), 8);
        }
    }

    /// <summary>A round fruit bat who dresses as a vampire.</summary>
    public static void Bat(MeshBuilder pen)
    {
        var fur = Color.Hex(0x6C5A9E);
        // These tips and the wrist repeat corners of the wing's outline below, so that the finger
        // bones end at the membrane's points. Change them in both places.
        Vector3[] fingertips = [new(0.56f, 0.14f, 0f), new(0.4f, -0.14f, 0f), new(0.19f, -0.25f, 0f)];
        var wrist = new Vector3(0.24f, 0.3f, 0f);
        pen.Mirrored(side =>
        {
            using (side.At(new(0.22f, 0.66f, -0.06f), Quaternion.Euler(0f, -12f, 8f)))
            {
                side.Paint(Color.Hex(0xB0336B))
                    .Extrude(
                        [
                            new(0f, 0f),
                            new(0.24f, 0.3f),
                            new(0.56f, 0.14f),
                            new(0.43f, 0.07f),
                            new(0.38f, -0.02f),
                            new(0.4f, -0.14f),
                            new(0.3f, -0.1f),
                            new(0.22f, -0.14f),
                            new(0.19f, -0.25f),
                            new(0.1f, -0.17f),
                            new(-0.03f, -0.2f),
                        ],
                        0.012f
                    );
                side.Paint(fur.Shaded(0.7f)).Limb(default, wrist * 0.5f, wrist, 0.04f, 0.028f);
                foreach (var tip in fingertips)
                    side.Cone(wrist, tip, 0.022f, 0.009f, 6);
            }
            side.Paint(fur).Wisp(new(0.16f, 0.88f, 0f), new(0.26f, 1.05f, 0f), new(0.26f, 1.25f, 0f), 0.11f);
            side.Paint(Color.Hex(0xFF9DB5))
                .Wisp(new(0.17f, 0.93f, 0.065f), new(0.25f, 1.05f, 0.07f), new(0.255f, 1.18f, 0.03f), 0.055f);
            side.Paint(fur.Shaded(0.7f))
                .Limb(new(0.08f, 0.24f, 0f), new(0.1f, 0.18f, 0.02f), new(0.1f, 0.13f, 0.06f), 0.035f, 0.04f);
            // Half of the bow tie, from a thin end at the middle to a wide one; mirroring gives
            // the other half.
            side.Paint(Crimson).Cone(new(0f, 0.47f, 0.2f), new(0.1f, 0.47f, 0.19f), 0.012f, 0.05f, 8);
        });
        pen.Paint(Ink).Ellipsoid(new(0f, 0.38f, 0f), new(0.19f, 0.2f, 0.17f));
        // Reaches z = 0.185 where the dark body stops at 0.17, so it shows as a shirt front.
        pen.Paint(Linen).Ellipsoid(new(0f, 0.38f, 0.085f), new(0.1f, 0.15f, 0.1f), 10);

        new GhostFace(pen, new(0f, 0.74f, 0.02f), new(0.31f, 0.26f, 0.26f))
            .Head(fur)
            .Eyes(0.12f, 0.02f, 0.045f, ring: Color.Hex(0xFFE680))
            .Spot(new(0f, -0.04f), new(0.028f, 0.019f), Color.Hex(0xFF9DB5), layer: 1)
            .Cheeks(0.2f, -0.08f)
            .Smile(-0.09f, 0.085f, 0.03f)
            .Fangs(0.05f, -0.11f, 0.06f);
    }

    /// <summary>
    /// Draws a bone through the joints in order, with a thicker ball at each to cover the bends and
    /// ends. It uses the pen's current colour, so the caller paints first.
    /// </summary>
    private static void Bones(MeshBuilder pen, params Vector3[] joints)
    {
        pen.Tube(joints, 0.02f, 6);
        foreach (var joint in joints)
            pen.Sphere(joint, 0.034f, 8);
    }

    private static void Football(MeshBuilder pen, Vector3 centre, float radius)
    {
        pen.Paint(Color.White).Sphere(centre, radius).Paint(Ink);
        // Five directions tilted about 27 degrees up, plus straight up, make six; with their
        // opposites they are the twelve corners of an icosahedron, where a football has its dark
        // patches.
        var upper = Around(5).Select(heading => (heading * 2f + Vector3.Up).Normalized).Append(Vector3.Up);
        foreach (var patch in upper.SelectMany(direction => (Vector3[])[direction, -direction]))
            pen.Cone(
                centre + patch * radius * 0.9f,
                centre + patch * radius * 1.01f,
                radius * 0.36f,
                radius * 0.28f,
                5
            );
    }
}
