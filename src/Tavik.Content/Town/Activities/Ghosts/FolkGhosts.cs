/*
 * Models six ghosts out of simple solids and leaves the finished shapes in the caller's pen. Ghost
 * hands over a pen that starts on the Body material, runs one of these methods and builds the
 * model from the result. The pen keeps its colour and material from call to call, so a shape
 * without its own Paint takes whatever was set last, and moving a line can recolour its
 * neighbours. Bodies and limbs come first; GhostFace then lays the features on an ellipsoid whose
 * centre and radii must match the head they sit on. The methods share no state, and call order
 * between them is free.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Town.Activities.Ghosts.GhostKit;

namespace Tavik.Content.Town.Activities.Ghosts;

/// <summary>The ghosts that Javanese children are warned of, as small and as friendly as they come.</summary>
internal static class FolkGhosts
{
    /// <summary>The shaggy giant of old trees, with a banyan sprig on his head.</summary>
    public static void Genderuwo(MeshBuilder pen)
    {
        var (fur, hide) = (Color.Hex(0x6B3A2A), Color.Hex(0xD9946A));
        var (middle, girth) = (new Vector3(0f, 0.58f, 0f), new Vector3(0.4f, 0.47f, 0.34f));
        pen.Paint(fur).Ellipsoid(middle, girth, 16);
        // Six rings of fur run from 62 degrees above the body's middle down to 53 degrees below
        // it, 23 degrees apart. The top and bottom rings are short, so they take 8 tufts instead
        // of 13, and each ring starts 14 degrees further round so that tufts do not line up in
        // columns.
        for (var row = 0; row < 6; row++)
        {
            foreach (var heading in Around(row is 0 or 5 ? 8 : 13, startYaw: row * 14f))
            {
                var (rise, spread) = MathF.SinCos((62f - row * 23f) * Scalar.DegToRad);
                var outward = heading * spread + Vector3.Up * rise;
                // A Wisp is open at its root, so the root is sunk to nine tenths of the body's
                // radii, where the fur hides the hole.
                var root = middle + outward * girth * 0.9f;
                // Leaves the front bare for the face and belly. The end rings never reach 0.62, as
                // their spread is only 0.47 and 0.60; the ring at -7 degrees loses the four tufts
                // within about 51 degrees of the front.
                if (outward.Z < 0.62f)
                    pen.Paint(fur.Shaded(0.85f + 0.1f * (row % 3)))
                        .Wisp(root, root + outward * 0.13f, root + outward * 0.15f + Vector3.Down * 0.13f, 0.085f, 5);
            }
        }

        pen.Paint(hide).Ellipsoid(new(0f, 0.37f, 0.19f), new(0.21f, 0.18f, 0.14f));
        pen.Mirrored(side =>
        {
            side.Paint(fur)
                .Limb(new(0.35f, 0.62f, 0.05f), new(0.6f, 0.55f, 0.14f), new(0.55f, 0.8f, 0.24f), 0.1f, 0.085f);
            // The claws start inside the hand's round end, 0.045 m apart, and their tips stand
            // 0.07 m apart, so they fan out.
            for (var claw = -1; claw <= 1; claw++)
                side.Paint(Linen)
                    .Cone(
                        new(0.55f + claw * 0.045f, 0.84f, 0.26f),
                        new(0.55f + claw * 0.07f, 0.93f, 0.31f),
                        0.025f,
                        0f,
                        5
                    );
            side.Wisp(new(0.19f, 0.95f, 0.1f), new(0.33f, 1.05f, 0.1f), new(0.27f, 1.22f, 0.1f), 0.06f);
            side.Paint(hide).Ellipsoid(new(0.18f, 0.08f, 0.14f), new(0.11f, 0.08f, 0.15f), 10);
        });
        pen.Paint(Color.Hex(0x58B447)).Wisp(new(0f, 1.02f, 0f), new(0f, 1.2f, 0f), new(0.11f, 1.25f, 0.02f), 0.04f);
        pen.Wisp(new(0f, 1.05f, 0f), new(-0.03f, 1.16f, 0f), new(-0.12f, 1.17f, 0.03f), 0.035f);

        // The brows drop towards the nose for a scowl, and their negative sag bows them upwards.
        // The negative fang length puts the tips at -0.1 + 0.07 = -0.03, above their roots, which
        // makes tusks.
        new GhostFace(pen, new(0f, 0.76f, 0.19f), new(0.27f, 0.21f, 0.18f))
            .Head(hide)
            .Eyes(0.105f, 0.045f, 0.038f, ring: Color.Hex(0xFFE9A8), iris: Color.Hex(0xB3121F))
            .Line(new(-0.17f, 0.135f), new(-0.045f, 0.105f), -0.012f, 0.02f)
            .Line(new(0.17f, 0.135f), new(0.045f, 0.105f), -0.012f, 0.02f)
            .Spot(new(0f, -0.015f), new(0.04f, 0.022f), fur, layer: 1)
            .Smile(-0.065f, 0.13f, 0.05f)
            .Fangs(0.085f, -0.1f, -0.07f);
    }

    /// <summary>Tied into his shroud from head to foot, with a knot on top.</summary>
    public static void Pocong(MeshBuilder pen)
    {
        pen.Paint(Linen);
        pen.Drape([new(0.06f, 0.13f), new(0.19f, 0.24f), new(0.24f, 0.45f), new(0.19f, 0.66f)], 7, 0.16f);
        pen.Drape([new(0.16f, 0f), new(0.1f, 0.08f), new(0.05f, 0.15f)], 6, 0.25f, 0.02f);
        pen.Ellipsoid(new(0f, 0.86f, 0f), new(0.28f, 0.27f, 0.25f), 18);
        pen.Cone(new(0f, 1.07f, 0f), new(0f, 1.19f, 0f), 0.15f, 0.045f, 12);
        // The same kind of frill as at the feet, turned almost upside down: its narrow end comes
        // down to about 1.17, inside the top of the cone, and its pleated hem opens upwards.
        using (pen.At(new(0f, 1.37f, 0f), Quaternion.Euler(0f, 0f, 174f)))
            pen.Drape([new(0.16f, 0f), new(0.11f, 0.1f), new(0.04f, 0.2f)], 6, 0.3f, 0.035f);
        pen.Torus(new(0f, 0.85f, 0.185f), Vector3.Forward, 0.185f, 0.035f, 20, 6);

        pen.Paint(Color.Hex(0xC49A5C));
        // Each radius follows the shroud at that height, so a change to the profiles above needs
        // new radii here. The ropes at 0.14 and 1.18 also cover the joins between the body and its
        // two frills.
        foreach (
            var (height, radius) in ((float, float)[])[(0.14f, 0.075f), (0.42f, 0.243f), (0.65f, 0.2f), (1.18f, 0.055f)]
        )
            pen.Torus(new(0f, height, 0f), Vector3.Up, radius, 0.017f, 18, 5);
        // The bow sits at z = 0.26, which is the front of the middle rope: 0.243 + 0.017.
        pen.Mirrored(side =>
            side.Torus(new(0.055f, 0.43f, 0.265f), Vector3.Forward, 0.04f, 0.013f, 10, 5)
                .Limb(new(0f, 0.42f, 0.26f), new(0.03f, 0.38f, 0.28f), new(0.06f, 0.31f, 0.25f), 0.014f, 0.012f)
        );

        new GhostFace(pen, new(0f, 0.85f, 0.16f), new(0.19f, 0.19f, 0.115f))
            .Head(Color.Hex(0xBFE3B4))
            .Eyes(0.072f, 0.02f, 0.034f, ring: Color.Hex(0x6F8A80))
            .Cheeks(0.11f, -0.06f, 0.03f)
            .Laugh(-0.055f, 0.035f, 0.05f);
    }

    /// <summary>The lady in white, with hair to her knees and a frangipani flower in it.</summary>
    public static void Kuntilanak(MeshBuilder pen)
    {
        var (skin, hair) = (Color.Hex(0xE9EEF7), Color.Hex(0x17121F));
        pen.Paint(Linen)
            .Drape([new(0.3f, 0.04f), new(0.21f, 0.3f), new(0.15f, 0.58f), new(0.07f, 0.76f)], 8, 0.14f, 0.04f);
        pen.Mirrored(side =>
        {
            side.Paint(Linen)
                .Limb(new(0.11f, 0.67f, 0.03f), new(0.2f, 0.52f, 0.16f), new(0.13f, 0.6f, 0.28f), 0.045f, 0.06f);
            side.Paint(skin)
                .Limb(new(0.13f, 0.61f, 0.3f), new(0.12f, 0.62f, 0.38f), new(0.12f, 0.54f, 0.39f), 0.035f, 0.025f);
            side.Paint(hair).Wisp(new(0.2f, 1.02f, 0.08f), new(0.3f, 0.72f, 0.13f), new(0.24f, 0.3f, 0.16f), 0.07f);
            side.Wisp(new(0.01f, 1.15f, 0.13f), new(0.19f, 1.12f, 0.24f), new(0.235f, 0.84f, 0.14f), 0.065f);
        });
        // Set 0.07 m behind the face and a little larger, so hair shows round the head while the
        // face still comes through in front. It sets no colour and relies on the hair paint used
        // just before.
        pen.Ellipsoid(new(0f, 0.99f, -0.04f), new(0.27f, 0.255f, 0.24f), 16);
        // Nine locks from 95 to 265 degrees, evenly placed about the back at 180, which keeps the
        // front of the gown clear. The sine only makes the ends uneven, between 0.14 and 0.26 m
        // from the ground.
        for (var yaw = 95f; yaw < 270f; yaw += 21.25f)
        {
            var heading = Vector3.FromYaw(yaw);
            var tip = heading * 0.34f + Vector3.Up * (0.2f + 0.06f * MathF.Sin(yaw));
            pen.Wisp(heading * 0.18f + new Vector3(0f, 1f, -0.04f), heading * 0.22f + Vector3.Up * 0.55f, tip, 0.095f);
        }

        // The flower is built flat round its own origin, and this frame tilts it onto the hair, so
        // it can be moved as one piece.
        using (pen.At(new(0.19f, 1.13f, 0.2f), Quaternion.Euler(62f, 32f, 0f)))
        {
            foreach (var petal in Around(5))
                pen.Paint(Color.White).Ellipsoid(petal * 0.05f, new(0.036f, 0.014f, 0.036f), 8);
            pen.Paint(Gold).Sphere(Vector3.Up * 0.008f, 0.026f, 8);
        }

        new GhostFace(pen, new(0f, 0.94f, 0.03f), new(0.23f, 0.22f, 0.21f))
            .Head(skin)
            .Eyes(0.085f, 0f, 0.038f, ring: Color.Hex(0xB3A3D1))
            .Cheeks(0.135f, -0.08f, 0.03f)
            .Line(new(-0.05f, -0.095f), new(0.05f, -0.095f), 0.03f, 0.011f, Crimson);
    }

    /// <summary>The doll that is asked to answer questions: a coconut shell on a basket, in a farmer's shirt and hat.</summary>
    public static void Jelangkung(MeshBuilder pen)
    {
        var (bamboo, straw, shirt) = (Color.Hex(0xB98B45), Color.Hex(0xEBCB7A), Color.Hex(0x2F6FB0));
        pen.Paint(bamboo)
            .Tube(Vector3.Zero, new(0f, 0.8f, 0f), 0.025f)
            .Tube(new(-0.55f, 0.66f, 0f), new(0.55f, 0.66f, 0f), 0.02f);
        // The bands rise 0.05 m at a time but are 0.056 m thick, so they overlap and leave no
        // gaps. They narrow from 0.21 to 0.178 m, and the ribs below lean in to match.
        for (var band = 0; band < 5; band++)
            pen.Paint(band % 2 == 0 ? straw : bamboo)
                .Torus(new(0f, 0.18f + band * 0.05f, 0f), Vector3.Up, 0.21f - band * 0.008f, 0.028f, 16, 5);
        foreach (var rib in Around(10))
            pen.Paint(bamboo.Shaded(0.8f))
                .Tube(rib * 0.245f + Vector3.Up * 0.11f, rib * 0.2f + Vector3.Up * 0.4f, 0.011f, 4);

        pen.Paint(shirt)
            .Drape([new(0.25f, 0.37f), new(0.21f, 0.55f), new(0.17f, 0.69f), new(0.03f, 0.75f)], 7, 0.07f, 0.025f);
        pen.Paint(Gold).Box(new(0.09f, 0.5f, 0.2f), new(0.09f, 0.085f, 0.03f), 0.008f);
        pen.Paint(Crimson).Torus(new(0f, 0.745f, 0f), Vector3.Up, 0.085f, 0.035f, 12, 6);
        pen.Wisp(new(-0.02f, 0.74f, 0.1f), new(-0.04f, 0.7f, 0.22f), new(-0.08f, 0.55f, 0.23f), 0.04f);
        pen.Mirrored(side =>
        {
            side.Paint(shirt).Cone(new(0.1f, 0.65f, 0f), new(0.42f, 0.64f, 0f), 0.07f, 0.09f);
            // The straws start inside the sleeve's end, which hides their roots. The remainder
            // keeps its sign in C#, so stalks -2 to 2 get depths of 0, -0.04, 0, 0.04 and 0, and
            // the bunch is not flat.
            for (var stalk = -2; stalk <= 2; stalk++)
                side.Paint(straw)
                    .Cone(new(0.4f, 0.64f, 0f), new(0.57f, 0.62f + stalk * 0.045f, stalk % 2 * 0.04f), 0.03f, 0f, 4);
        });

        new GhostFace(pen, new(0f, 0.94f, 0f), new(0.215f, 0.2f, 0.2f))
            .Head(Color.Hex(0x8A5632))
            .Eyes(0.085f, 0.005f, 0.034f, ring: Linen)
            .Line(new(-0.09f, -0.08f), new(0.09f, -0.08f), 0.04f, color: Linen)
            .Line(new(-0.045f, -0.085f), new(-0.05f, -0.13f), color: Linen)
            .Line(new(0.045f, -0.085f), new(0.05f, -0.13f), color: Linen);
        // The face changes the pen's material as well as its colour, so the hat sets both. The
        // upper ring, at half the hat's height of 0.24, has half the brim's radius of 0.4 and so
        // lies on the slope.
        using (pen.At(new(0f, 1.06f, -0.03f), Quaternion.Euler(-16f, 0f, 7f)))
        {
            pen.Use(Body, straw).Lathe([new(0.4f, 0f), new(0f, 0.24f)], 18);
            pen.Paint(bamboo)
                .Torus(default, Vector3.Up, 0.4f, 0.012f, 18, 4)
                .Torus(Vector3.Up * 0.12f, Vector3.Up, 0.2f, 0.008f, 18, 4);
        }
    }

    /// <summary>The bald little thief, caught with a coin in one hand and the sack in the other.</summary>
    public static void Tuyul(MeshBuilder pen)
    {
        var skin = Color.Hex(0xB9CFC4);
        pen.Paint(skin).Ellipsoid(new(0f, 0.42f, 0.01f), new(0.17f, 0.2f, 0.16f));
        pen.Paint(Linen).Ellipsoid(new(0f, 0.3f, 0.01f), new(0.185f, 0.125f, 0.175f));
        // The limbs are drawn one by one, not mirrored, because the pose differs: he stands on the
        // +x leg and lifts the other forward.
        pen.Paint(skin).Limb(new(0.09f, 0.26f, 0f), new(0.13f, 0.15f, 0.02f), new(0.1f, 0.05f, -0.06f), 0.06f, 0.045f);
        pen.Limb(new(-0.09f, 0.27f, 0.02f), new(-0.14f, 0.27f, 0.22f), new(-0.12f, 0.13f, 0.17f), 0.06f, 0.045f);
        pen.Ellipsoid(new(0.1f, 0.03f, -0.02f), new(0.05f, 0.035f, 0.085f), 8)
            .Ellipsoid(new(-0.12f, 0.1f, 0.21f), new(0.05f, 0.035f, 0.085f), 8);
        pen.Limb(new(0.13f, 0.53f, 0.02f), new(0.33f, 0.46f, 0.1f), new(0.36f, 0.62f, 0.17f), 0.045f, 0.048f);
        pen.Limb(new(-0.13f, 0.53f, 0.02f), new(-0.28f, 0.44f, 0.08f), new(-0.35f, 0.55f, 0.1f), 0.045f, 0.048f);
        pen.Mirrored(side => side.Wisp(new(0.27f, 0.78f, 0f), new(0.35f, 0.84f, 0f), new(0.35f, 0.96f, -0.02f), 0.06f));

        // A tube only 0.02 m long makes the coin's disc; its lower edge dips into the raised hand
        // so that it looks held.
        pen.Paint(Gold).Tube(new(0.37f, 0.73f, 0.18f), new(0.37f, 0.73f, 0.2f), 0.085f, 14);
        pen.Paint(Gold.Shaded(0.82f)).Torus(new(0.37f, 0.73f, 0.2f), Vector3.Forward, 0.058f, 0.008f, 14, 4);
        // Places the sack so that its neck, 0.36 above this origin, comes at 0.5, just under the
        // fist at 0.55. Move the arm and this frame together. The profile starts at radius 0 to
        // close the bottom.
        using (pen.At(new Vector3(-0.38f, 0.14f, 0.1f)))
        {
            pen.Paint(Color.Hex(0xB98552))
                .Drape([new(0f, 0f), new(0.15f, 0.06f), new(0.15f, 0.22f), new(0.04f, 0.36f), new(0.08f, 0.48f)]);
            pen.Paint(Gold).Tube(new(0f, 0.15f, 0.14f), new(0f, 0.15f, 0.172f), 0.06f, 12);
        }

        new GhostFace(pen, new(0f, 0.84f, 0.01f), new(0.29f, 0.27f, 0.26f))
            .Head(skin)
            .Eyes(0.11f, 0f, 0.043f, ring: Color.White)
            .Line(new(-0.17f, 0.115f), new(-0.06f, 0.085f), -0.01f)
            .Line(new(0.06f, 0.11f), new(0.17f, 0.115f), -0.025f)
            .Cheeks(0.185f, -0.085f)
            .Laugh(-0.095f, 0.085f, 0.085f)
            .Fangs(0.045f, -0.095f, 0.035f);
    }

    /// <summary>The ball of fire that drifts over the hills at dusk.</summary>
    public static void Banaspati(MeshBuilder pen)
    {
        var heart = new Vector3(0f, 0.42f, 0f);
        // The face below is laid on this ellipsoid without a Head of its own, so the centre and
        // radii must stay equal in both places.
        pen.Use(Glow).Ellipsoid(heart, new(0.35f, 0.33f, 0.32f), 20);
        pen.Wisp(
            heart + new Vector3(0f, 0.12f, -0.02f),
            new(-0.12f, 0.98f, -0.05f),
            new(0.08f, 1.32f, -0.1f),
            0.29f,
            12
        );
        // Index runs before the filter, so flames keep their place in the full ring. The two at
        // 22.5 degrees either side of the front have Z = 0.92 and are dropped to clear the face;
        // numbers 1 to 6 remain, with tips at 1.11 for odd and 0.98 for even.
        foreach (var (i, heading) in Around(8, startYaw: 22.5f).Index().Where(flame => flame.Item.Z < 0.5f))
        {
            var tip = heading * 0.36f + Vector3.Up * (0.98f + 0.13f * (i % 2));
            pen.Wisp(heart + heading * 0.19f, heading * 0.5f + Vector3.Up * 0.72f, tip, 0.16f, 8);
        }
        pen.Mirrored(side =>
            side.Wisp(new(0.27f, 0.3f, 0.1f), new(0.52f, 0.24f, 0.16f), new(0.58f, 0.52f, 0.16f), 0.075f)
        );
        pen.Wisp(new(0.26f, 1.14f, 0f), new(0.33f, 1.22f, 0f), new(0.29f, 1.32f, 0f), 0.035f);

        // Fire takes no light, so its roundness is painted: palest at the face, and red at the tips.
        pen.Tint(
            (point, _) =>
            {
                // Pale turns to orange over the first 0.48 m, and red comes in from 0.45 m until
                // it is full at 0.87 m. Nearer or farther points give shares below 0 or above 1,
                // so the bands rely on Mix stopping at its end colours. Tinting comes before the
                // face so that the features keep their own colours.
                var distance = Vector3.Distance(point, new(0f, 0.36f, 0.32f));
                var core = Color.Mix(Color.Hex(0xFFF3A0), Color.Hex(0xFF9A1F), distance / 0.48f);
                return Color.Mix(core, Color.Hex(0xE0281E), (distance - 0.45f) / 0.42f);
            }
        );
        new GhostFace(pen, heart, new(0.35f, 0.33f, 0.32f))
            .Eyes(0.125f, 0.035f, 0.05f, iris: Color.Hex(0x4A1208))
            .Line(new(-0.2f, 0.15f), new(-0.06f, 0.11f), thickness: 0.014f)
            .Line(new(0.2f, 0.15f), new(0.06f, 0.11f), thickness: 0.014f)
            .Laugh(-0.07f, 0.11f, 0.12f)
            .Fangs(0.065f, -0.07f, 0.05f);
    }
}
