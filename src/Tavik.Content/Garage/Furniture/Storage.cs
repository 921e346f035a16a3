/*
 * Draws a stocked rack, hanging wheels, a pile of tyres, floor tools and cartons, with y = 0 as
 * the floor and z = 0 as the wall behind. The public methods are independent, and fill the room
 * towards -z. Stock comes from the Tin, Bin, Bottle and Carton extensions, and Wheel serves both
 * the hanging wheels and the one beside the tyres. Rack and TyreStack use fixed seeds, so their
 * look repeats as long as the order of their random draws is kept.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>Shelves, spares and whatever else has been put by.</summary>
internal static class Storage
{
    public static void Rack(MeshBuilder pen)
    {
        var random = new Random(5);
        foreach (var z in (float[])[-0.38f, -0.03f])
            pen.Enamel(Navy).Mirrored(side => side.Box(new(0.6f, 1.02f, z), new(0.035f, 2.04f, 0.035f)));
        // These are the tops of the boards, so stock stands on a shelf by taking its level as foot
        // height.
        float[] levels = [0.14f, 0.6f, 1.05f, 1.5f, 1.95f];
        foreach (var y in levels)
        {
            pen.Wood(Pine).Block(new(-0.6f, y - 0.02f, -0.38f), new(0.6f, y, -0.02f));
            pen.Enamel(Orange).Box(new(0f, y - 0.022f, -0.385f), new(1.17f, 0.045f, 0.012f));
        }
        for (var i = 0; i < 3; i++)
        {
            // The last tin ends near x = 0.24, which leaves room for the carton that starts at
            // 0.28.
            pen.Tin(new(-0.42f + i * 0.27f, levels[0], -0.22f), 0.115f, 0.27f, Assorted[i + 2]);
            pen.Bin(new(-0.38f + i * 0.38f, levels[1], -0.21f), new(0.32f, 0.2f, 0.3f), i == 1 ? Yellow : Blue);
        }
        pen.Carton(new(0.42f, levels[0], -0.2f), new(0.28f, 0.3f, 0.3f));
        for (var i = 0; i < 7; i++)
        {
            // Four tins stand below and three above, raised by a tin's height and shifted by half
            // the spacing to sit over the gaps. Tin 5 lands at x = -0.255, 0.14 above the shelf.
            pen.Tin(
                new(-0.48f + i % 4 * 0.15f + i / 4 * 0.075f, levels[2] + i / 4 * 0.14f, -0.28f),
                0.065f,
                0.14f,
                random.Pick(Assorted)
            );
            // The first four bottles share the tins' shelf, and the other three start again from x
            // = 0.13 on the shelf above, to the right of its carton.
            pen.Bottle(
                new(0.13f + i % 4 * 0.11f, levels[2 + i / 4], -0.29f),
                random.Range(0.2f, 0.3f),
                random.Pick(Assorted)
            );
        }
        pen.Carton(new(-0.3f, levels[3], -0.2f), new(0.46f, 0.26f, 0.3f), 3f);
        pen.Carton(new(-0.28f, levels[4], -0.2f), new(0.5f, 0.36f, 0.34f), -4f);
        pen.Carton(new(0.28f, levels[4], -0.2f), new(0.4f, 0.24f, 0.3f), 9f);
    }

    /// <summary>Three wheels on hooks.</summary>
    public static void SpareWheels(MeshBuilder pen)
    {
        Hang(new(-0.3f, 2.05f, -0.07f), Yellow);
        Hang(new(0.32f, 1.85f, -0.07f), Red);
        Hang(new(-0.18f, 1.35f, -0.07f), Blue);

        void Hang(Vector3 hub, Color rim)
        {
            using var hung = pen.At(hub);
            Wheel(pen, rim);
            // The hook starts at z = 0.07, which cancels the hub's -0.07 and so meets the wall,
            // and it passes just under the top of the rim.
            pen.Matte(Orange).Tube(new(0f, 0.205f, 0.07f), new(0f, 0.215f, -0.06f), 0.009f, 5);
        }
    }

    public static void TyreStack(MeshBuilder pen)
    {
        var random = new Random(8);
        // Tyres 1, 4 and 7 are brown and skip the shade draw, so changing this test also shifts
        // the later tyres. The spacing of 0.062 is less than a tyre's thickness of 0.068, so they
        // press into each other.
        for (var i = 0; i < 8; i++)
            pen.Matte(i % 3 == 1 ? Color.Hex(0xA9834F) : Charcoal.Shaded(random.Range(0.9f, 1.3f)))
                .Torus(
                    new(random.Range(-0.03f, 0.03f), 0.033f + i * 0.062f, random.Range(-0.4f, -0.34f)),
                    Vector3.Up,
                    0.25f,
                    0.034f,
                    18,
                    6
                );
        // Tilted by 17 degrees, the tyre reaches about 0.264 below its hub, so a hub height of
        // 0.27 sets it on the floor. Another tilt needs another height.
        using (pen.At(new(0.62f, 0.27f, -0.13f), Quaternion.Euler(17f, 0f, 0f)))
            Wheel(pen, Teal);
    }

    /// <summary>A pump, a can of oil and some cones, low enough to stand under the board.</summary>
    public static void FloorKit(MeshBuilder pen)
    {
        var pump = new Vector3(-0.6f, 0f, -0.18f);
        pen.Enamel(Yellow).Tube(pump, pump.WithY(0.52f), 0.024f, 8);
        pen.Steel().Tube(pump, pump.WithY(0.64f), 0.007f, 5);
        pen.Matte(Charcoal)
            .Box(pump.WithY(0.012f), new(0.24f, 0.024f, 0.1f), 0.008f)
            .Box(pump.WithY(0.65f), new(0.22f, 0.03f, 0.03f), 0.01f);
        // The hose is still drawn in the charcoal set for the base and handle.
        pen.Tube(
            Curves.Through(
                [pump.WithY(0.06f), new(-0.47f, 0.2f, -0.22f), new(-0.52f, 0.56f, -0.2f), pump.WithY(0.5f)],
                4
            ),
            0.007f,
            4
        );

        // The slats are 0.105 high and 0.125 apart, which leaves gaps of 0.02. The top one ends at
        // 0.3625, and the oil can and tin are placed to stand on it.
        for (var slat = 0; slat < 3; slat++)
            pen.Wood(Pine.Shaded(1f - slat * 0.06f))
                .Box(new(0f, 0.06f + slat * 0.125f, -0.22f), new(0.6f, 0.105f, 0.38f), 0.004f);
        pen.Wood(Teak).Mirrored(side => side.Box(new(0.27f, 0.185f, -0.22f), new(0.05f, 0.37f, 0.4f)));
        pen.Enamel(Red).Box(new(-0.1f, 0.5f, -0.2f), new(0.22f, 0.27f, 0.12f), 0.025f);
        pen.Torus(new(-0.07f, 0.635f, -0.2f), Vector3.Forward, 0.045f, 0.011f, 10, 4);
        pen.Matte(Charcoal).Tube(new(-0.17f, 0.62f, -0.2f), new(-0.18f, 0.67f, -0.2f), 0.02f, 8);
        pen.Tin(new(0.14f, 0.363f, -0.26f), 0.07f, 0.15f, Blue);

        var cone = new Vector3(0.6f, 0f, -0.24f);
        pen.Matte(Orange)
            .Box(cone.WithY(0.015f), new(0.27f, 0.03f, 0.27f), 0.01f)
            .Cone(cone, cone.WithY(0.48f), 0.11f, 0.02f, 12);
        // The band follows the cone's taper about 0.002 outside it: the cone's radius is 0.069 at
        // 0.22 and 0.05 at 0.32. Reshaping the cone means working out both radii again.
        pen.Matte(Cream).Cone(cone.WithY(0.22f), cone.WithY(0.32f), 0.071f, 0.052f, 12, capped: false);
    }

    public static void Cartons(MeshBuilder pen)
    {
        // Each carton in the pile starts at the summed heights of those below, 0.45 and then 0.81,
        // so resizing one moves the others.
        pen.Carton(new(0f, 0f, -0.27f), new(0.62f, 0.45f, 0.46f), 2f);
        pen.Carton(new(0.03f, 0.45f, -0.25f), new(0.48f, 0.36f, 0.4f), -9f);
        pen.Carton(new(-0.02f, 0.81f, -0.22f), new(0.3f, 0.2f, 0.28f), 14f);
        pen.Carton(new(0.58f, 0f, -0.25f), new(0.42f, 0.34f, 0.38f), -12f);

        // A broom of palm ribs leans beside them.
        pen.Matte(Pine).Tube(new(0.98f, 0.4f, -0.17f), new(1.02f, 1.35f, -0.02f), 0.012f, 6);
        // The head narrows from 0.15 at the floor to 0.025 at the top, where it overlaps the lower
        // end of the handle.
        pen.Cloth(Teak)
            .Tube([new(0.965f, 0f, -0.23f), new(0.98f, 0.42f, -0.167f)], t => new(0.15f - 0.125f * t, 0.03f), 8);
    }

    /// <summary>About its hub, in the x-y plane.</summary>
    private static void Wheel(MeshBuilder pen, Color rim)
    {
        const int spokes = 24;
        pen.Matte(Charcoal).Torus(default, Vector3.Forward, 0.25f, 0.025f, 24, 6);
        pen.Enamel(rim)
            .Torus(default, Vector3.Forward, 0.224f, 0.015f, 24, 4)
            .Tube(Vector3.Back * 0.04f, Vector3.Forward * 0.04f, 0.026f, 8);
        pen.Steel();
        for (var i = 0; i < spokes; i++)
        {
            // Spokes alternate between the two ends of the hub, with side -1 for even and +1 for
            // odd. The hub end is turned 70 degrees from the rim end, so neighbours cross: spoke 0
            // runs from -70 to 0 degrees, and spoke 1 from 85 to 15. An even count keeps the
            // alternation unbroken all the way round.
            var (outwards, side) = (Vector2.UnitX.Rotated(360f * i / spokes), i % 2 * 2f - 1f);
            pen.Tube(
                new(outwards.Rotated(side * 70f) * 0.025f, side * 0.03f),
                new(outwards * 0.22f, 0f),
                0.002f,
                3,
                capped: false
            );
        }
    }
}
