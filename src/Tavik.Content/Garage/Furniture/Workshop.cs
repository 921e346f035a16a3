/*
 * Builds the workbench and its wall of tools from pen calls, and paints the pegboard that the
 * tools hang on. Bench and Tools share one frame on the north wall, with x = 0 in the middle, the
 * wall at z = 0 and the room towards negative z. PaintPegboard works in the wall painting's own
 * coordinates instead, so Along and Pegboard tie the painted board to the modelled frame and
 * tools. Small objects are drawn around their own origin, inside a frame that the caller opens and
 * closes. A material stays on the pen until the next one is chosen, so moving a call can recolour
 * what follows it.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>The workbench, and the pegboard of tools above it.</summary>
internal static class Workshop
{
    /// <summary>The middle of both, along the north wall.</summary>
    public const float Along = 1.4f;

    /// <summary>
    /// Height of the bench's top face. The slab hangs 0.06 below it, which is where the 0.8 legs
    /// end.
    /// </summary>
    private const float BenchHeight = 0.86f;

    /// <summary>
    /// Measured from the middle of the furniture and up from the floor, so the board reaches from y
    /// = 1.06 to 2.01. Both the painted board and its wooden frame are taken from this, but the
    /// tools' positions in Tools are plain numbers and have to be moved by hand.
    /// </summary>
    private static readonly Rect Pegboard = new(-0.85f, 1.06f, 1.7f, 0.95f);

    public static void Bench(MeshBuilder pen)
    {
        pen.Wood(Pine).Block(new(-0.9f, BenchHeight - 0.06f, -0.62f), new(0.9f, BenchHeight, 0f), 0.008f);
        pen.Wood(Pine.Shaded(0.75f)).Block(new(-0.85f, 0.16f, -0.56f), new(0.25f, 0.19f, -0.04f));
        pen.Block(new(-0.85f, 0.7f, -0.57f), new(0.85f, 0.8f, -0.54f));
        foreach (var z in (float[])[-0.55f, -0.06f])
            pen.Mirrored(side => side.Box(new(0.83f, 0.4f, z), new(0.07f, 0.8f, 0.07f), 0.006f));

        // The chest fills x = 0.27 to 0.77, beyond the low shelf, which stops at 0.25. Its top at
        // 0.68 passes just under the front rail at 0.7.
        using (pen.At(new Vector3(0.52f, 0f, -0.33f)))
            ToolChest(pen);
        pen.Bin(new(-0.58f, 0.19f, -0.34f), new(0.36f, 0.24f, 0.4f), Yellow);
        pen.Carton(new(-0.17f, 0.19f, -0.34f), new(0.32f, 0.3f, 0.36f), 6f);
        pen.Tin(new(0.12f, 0.19f, -0.45f), 0.08f, 0.19f, Teal);

        // From here to the end of the method y = 0 is the bench top, so anything that stands on
        // the floor or the low shelf has to be drawn before this line.
        using var onTop = pen.At(Vector3.Up * BenchHeight);
        // The vice must stay near the front edge: its handle hangs 0.06 below the bench top at z =
        // -0.68, and clears the wood only because the bench ends at -0.62.
        using (pen.At(new Vector3(-0.68f, 0f, -0.52f)))
            Vice(pen);
        using (pen.At(new(0.58f, 0f, -0.22f), 14f))
            Radio(pen);
        pen.Enamel(Blue).Box(new(-0.15f, 0.075f, -0.25f), new(0.4f, 0.15f, 0.19f), 0.015f);
        pen.Matte(Navy).Box(new(-0.15f, 0.1f, -0.25f), new(0.404f, 0.008f, 0.194f));
        pen.Steel()
            .Tube(
                Curves.Rounded(
                    [
                        new(-0.23f, 0.15f, -0.25f),
                        new(-0.23f, 0.19f, -0.25f),
                        new(-0.07f, 0.19f, -0.25f),
                        new(-0.07f, 0.15f, -0.25f),
                    ],
                    0.02f,
                    3
                ),
                0.007f,
                5
            );
        pen.Bottle(new(0.16f, 0f, -0.18f), 0.22f, Yellow);
        pen.Bottle(new(-0.46f, 0f, -0.14f), 0.18f, Red);
        pen.Tin(new(0.27f, 0f, -0.3f), 0.05f, 0.08f, Leaf);
        pen.Mug(new(0.3f, 0f, -0.5f), Cream);
        using (pen.At(new Vector3(-0.05f, 0f, 0f)))
            Rag(pen);
    }

    /// <summary>A shop rag thrown over the bench's front edge, which falls in folds below it.</summary>
    private static void Rag(MeshBuilder pen)
    {
        // Across the cloth's width, from its far end on the bench round the edge and down to its hem.
        Vector3[] fall =
        [
            new(0f, 0.006f, -0.44f),
            new(0f, 0.007f, -0.6f),
            new(0f, -0.012f, -0.63f),
            new(0f, -0.1f, -0.637f),
            new(0f, -0.2f, -0.645f),
        ];
        const int across = 8;
        pen.Cloth(Red);
        for (var row = 0; row < fall.Length - 1; row++)
        {
            for (var column = 0; column < across; column++)
            {
                var (left, right) = (Point(row, column), Point(row, column + 1));
                var (lowerLeft, lowerRight) = (Point(row + 1, column), Point(row + 1, column + 1));
                // The second quad takes the same corners in reverse order and so faces the other
                // way, which gives the thin cloth a surface on both sides.
                pen.Quad(lowerLeft, left, right, lowerRight).Quad(lowerRight, right, left, lowerLeft);
            }
        }

        Vector3 Point(int row, int column)
        {
            // x runs from -0.5 to 0.5 across the cloth. hang grows with the distance towards the
            // room, not with the drop: the five rows get 0, 0.8, 0.95, 0.985 and 1, the last one
            // clamped from 1.025.
            var (x, hang) = ((float)column / across - 0.5f, Scalar.Clamp01((fall[0].Z - fall[row].Z) / 0.2f));
            // Scaling by hang keeps the far end flat on the bench and lets the folds deepen to
            // 0.007 at the hem. There the cloth is also widest, 0.23 against 0.2, and its corners
            // droop by 0.015.
            var fold = 0.007f * hang * MathF.Sin(column * 1.4f);
            return fall[row] + new Vector3(x * (0.2f + 0.03f * hang), -0.015f * hang * x * x * 4f, -fold);
        }
    }

    /// <summary>The board itself is part of the wall's painting, where the tools' shade falls on it.</summary>
    public static void PaintPegboard(Painter paint)
    {
        const float pitch = 0.05f;
        // The painting is measured from the wall's left end and down from the ceiling, so the
        // height is turned over: 1.4 - 0.85 puts the left edge at 0.55, and 2.9 - 2.01 puts the
        // top at 0.89.
        var (left, top) = (Along + Pegboard.X, GaragePlan.Room.Size.Y - Pegboard.Max.Y);
        paint.Rect(left, top, Pegboard.Width, Pegboard.Height, Color.Hex(0xB9824C));
        // Starting half a pitch in leaves the same 0.025 margin on all sides: 34 columns end at x
        // = 1.675 and 19 rows at y = 0.925.
        for (var x = pitch / 2f; x < Pegboard.Width; x += pitch)
        {
            for (var y = pitch / 2f; y < Pegboard.Height; y += pitch)
                paint.Circle(left + x, top + y, 0.006f, Color.Hex(0x4A2E1A));
        }
    }

    public static void Tools(MeshBuilder pen)
    {
        pen.Wood(Teak).Frame(new(Pegboard.Center, -0.015f), Pegboard.Size, 0.035f, 0.03f);
        pen.Matte(Cream).Block(new(-0.62f, 2.1f, -0.09f), new(0.62f, 2.14f, 0f), 0.006f);
        pen.Glowing(Color.Hex(0xFFFBEA)).Tube(new(-0.58f, 2.082f, -0.06f), new(0.58f, 2.082f, -0.06f), 0.016f, 6);

        for (var i = 0; i < 8; i++)
            Hang(-0.76f + i * 0.072f, 1.92f, Spanner, 0.36f - i * 0.024f);
        // The lambda captures the loop's own i, which is right only because Hang calls the tool
        // before it returns. If the call were put off, every grip would see the final i.
        for (var i = 0; i < 6; i++)
            Hang(
                -0.74f + i * 0.062f,
                1.44f,
                tool => Screwdriver(tool, i % 2 == 0 ? Red : Yellow),
                0.3f - i % 3 * 0.035f
            );
        Hang(-0.06f, 1.92f, Hammer, 0.36f);
        Hang(0.14f, 1.93f, Saw, 0.52f);
        Hang(-0.28f, 1.46f, tool => Pliers(tool, Blue), 0.25f);
        Hang(-0.12f, 1.46f, tool => Pliers(tool, Red), 0.21f);
        // A chainring is modelled around its centre with a radius of about one, so here the
        // position is the middle of the ring and the length is roughly its radius.
        Hang(0.4f, 1.82f, Chainring, 0.11f);
        Hang(0.38f, 1.56f, Chainring, 0.075f);
        for (var i = 0; i < 3; i++)
        {
            pen.Matte(Charcoal)
                .Torus(
                    new(0.67f + i * 0.008f, 1.8f - i * 0.018f, -0.02f - i * 0.014f),
                    Vector3.Forward,
                    0.115f,
                    0.011f,
                    16,
                    4
                );
            pen.Matte(Assorted[i]).Torus(new(0.56f + i * 0.1f, 1.48f, -0.02f), Vector3.Forward, 0.03f, 0.014f, 10, 4);
        }
        for (var i = 0; i < 5; i++)
            pen.Bin(new(0.1f + i * 0.16f, 1.13f, -0.06f), new(0.13f, 0.09f, 0.1f), i % 2 == 0 ? Red : Blue);

        // Every tool is modelled one unit long, hanging from its origin.
        void Hang(float x, float y, Action<MeshBuilder> tool, float length)
        {
            // The scale is uniform, so a shorter tool is thinner as well. The frame is closed
            // after each tool, which keeps the scales from multiplying.
            using (pen.At(new(x, y, -0.025f), scale: new(length)))
                tool(pen);
        }
    }

    private static void Spanner(MeshBuilder pen)
    {
        pen.Steel().Torus(new(0f, -0.05f, 0f), Vector3.Forward, 0.055f, 0.02f, 8, 4);
        pen.Box(new(0f, -0.47f, 0f), new(0.065f, 0.75f, 0.025f));
        // One jaw, whose mirror image closes the shape along x = 0. The mouth between them is 0.08
        // wide at its root, so the longest spanner, at 0.36, opens about 0.029 and the shortest,
        // at 0.192, about 0.015.
        pen.Mirrored(jaw =>
            jaw.Extrude(
                [
                    new(0f, -0.8f),
                    new(0.07f, -0.83f),
                    new(0.095f, -0.92f),
                    new(0.045f, -1f),
                    new(0.04f, -0.9f),
                    new(0f, -0.88f),
                ],
                0.03f
            )
        );
    }

    private static void Screwdriver(MeshBuilder pen, Color grip)
    {
        pen.Enamel(grip).Cone(default, Vector3.Down * 0.42f, 0.06f, 0.048f, 6);
        pen.Steel().Tube(Vector3.Down * 0.42f, Vector3.Down, 0.016f, 4);
    }

    private static void Hammer(MeshBuilder pen)
    {
        pen.Matte(Pine.Shaded(1.1f)).Cone(default, Vector3.Down, 0.035f, 0.048f, 6);
        pen.Matte(Charcoal)
            .Extrude(
                [new(-0.18f, 0.05f), new(0.08f, 0.05f), new(0.22f, -0.07f), new(0.06f, -0.06f), new(-0.18f, -0.06f)],
                0.1f
            );
    }

    private static void Saw(MeshBuilder pen)
    {
        // With 25 samples t * 24 is a whole number at each point, and odd ones step out by 0.016
        // to form the teeth. Rounding removes float error before the remainder. The 25 and the 24
        // have to change together.
        var teeth = Curves.Sample(
            25,
            t => new Vector2(float.Lerp(0.13f, 0.03f, t) + MathF.Round(t * 24f) % 2 * 0.016f, -0.22f - 0.78f * t)
        );
        pen.Steel().Extrude([new(-0.08f, -0.22f), .. teeth, new(-0.08f, -1f)], 0.006f);
        pen.Enamel(Red).Frame(new(0.025f, -0.12f, 0f), new(0.12f, 0.12f), 0.05f, 0.04f);
    }

    private static void Pliers(MeshBuilder pen, Color grip) =>
        pen.Mirrored(half =>
        {
            half.Steel().Extrude([new(0.005f, 0f), new(0.06f, -0.15f), new(0.07f, -0.36f), new(0f, -0.36f)], 0.05f);
            half.Enamel(grip)
                .Tube(Curves.Bend(new(0.03f, -0.35f, 0f), new(0.2f, -0.6f, 0f), new(0.12f, -1f, 0f), 4), 0.035f, 5);
        });

    private static void Chainring(MeshBuilder pen)
    {
        pen.Steel().Torus(default, Vector3.Forward, 0.85f, 0.1f, 20, 4);
        // Twenty teeth of 18 degrees close the circle, and every fourth turn adds an arm, five in
        // all at 72 degrees. The arms reach 0.8 and the teeth start at 0.9, both inside the ring's
        // band of 0.75 to 0.95, so no gap shows.
        for (var i = 0; i < 20; i++)
        {
            using var turned = pen.At(default, Quaternion.Euler(0f, 0f, i * 18f));
            pen.Fill([new(-0.11f, 0.9f), new(0f, 1.1f), new(0.11f, 0.9f)]);
            if (i % 4 == 0)
                pen.Box(Vector3.Up * 0.4f, new(0.17f, 0.8f, 0.06f));
        }
    }

    private static void ToolChest(MeshBuilder pen)
    {
        pen.Enamel(Red.Shaded(0.7f)).Block(new(-0.25f, 0.07f, -0.26f), new(0.25f, 0.68f, 0.24f), 0.012f);
        for (var drawer = 0; drawer < 5; drawer++)
        {
            // The drawers are 0.1 high at a step of 0.115, which leaves gaps of 0.015. The fifth
            // ends at 0.66, under the chest's top at 0.68, so a sixth would not fit.
            var y = 0.15f + drawer * 0.115f;
            pen.Enamel(Red).Box(new(0f, y, -0.265f), new(0.46f, 0.1f, 0.02f), 0.005f);
            pen.Steel().Box(new(0f, y + 0.025f, -0.282f), new(0.34f, 0.014f, 0.016f));
        }
        pen.Matte(Charcoal)
            .Mirrored(side => side.Tube(new(0.18f, 0.035f, -0.2f), new(0.21f, 0.035f, -0.2f), 0.035f, 8));
    }

    private static void Vice(MeshBuilder pen)
    {
        pen.Enamel(Teal)
            .Tube(default, Vector3.Up * 0.03f, 0.07f, 10)
            .Box(new(0f, 0.06f, 0f), new(0.07f, 0.07f, 0.24f), 0.012f);
        // Each jaw is 0.04 deep, so these centres leave a gap of 0.03 between them.
        foreach (var z in (float[])[-0.1f, -0.03f])
            pen.Box(new(0f, 0.12f, z), new(0.13f, 0.07f, 0.04f), 0.01f);
        pen.Steel()
            .Tube(new(0f, 0.06f, -0.1f), new(0f, 0.06f, -0.17f), 0.012f, 6)
            .Tube(new(0.04f, 0.12f, -0.16f), new(-0.06f, -0.06f, -0.16f), 0.007f, 5);
    }

    private static void Radio(MeshBuilder pen)
    {
        pen.Enamel(Cream).Box(Vector3.Up * 0.085f, new(0.32f, 0.17f, 0.11f), 0.018f);
        pen.Matte(Charcoal).Tube(new(-0.07f, 0.085f, 0f), new(-0.07f, 0.085f, -0.058f), 0.06f, 12);
        // Set 0.002 in front of the case, whose face is at z = -0.055, so that the two surfaces
        // don't coincide.
        pen.Glowing(Yellow).Panel(new(0.075f, 0.12f, -0.057f), new(0.11f, 0.03f), Vector3.Back);
        pen.Steel().Tube(new(0.11f, 0.17f, 0f), new(-0.05f, 0.45f, 0f), 0.003f, 4);
        foreach (var x in (float[])[0.045f, 0.105f])
            pen.Tube(new(x, 0.06f, 0f), new(x, 0.06f, -0.07f), 0.017f, 8);
    }
}
