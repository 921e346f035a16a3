/*
 * Models the lockers and the clothes rail as shapes written to a MeshBuilder. Both are described
 * with the wall at z = 0, the floor at y = 0 and the room towards negative z, and GarageRoom
 * supplies the frames that carry them to the east wall. The bag and the ball are given a centre,
 * while the shirt, helmet and shoe are drawn around the pen's current origin, so the caller must
 * move the pen first. The pen keeps its last material until another is chosen, which makes the
 * order of calls matter.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>The corner where the player gets changed.</summary>
internal static class Wardrobe
{
    public static void Lockers(MeshBuilder pen)
    {
        var steel = Color.Hex(0x5E8FB8);
        pen.Enamel(steel.Shaded(0.6f)).Block(new(-0.54f, 0f, -0.42f), new(0.54f, 1.8f, 0f), 0.01f);
        for (var i = 0; i < 3; i++)
        {
            // The frame moves the pen itself until the end of this turn of the loop, so each door
            // is measured from the lockers' middle and not from the door before it.
            using var door = pen.At(new Vector3((i - 1) * 0.35f, 0f, -0.425f));
            pen.Enamel(i == 1 ? Yellow : steel).Box(Vector3.Up * 0.93f, new(0.33f, 1.68f, 0.02f), 0.006f);
            pen.Steel().Box(new(0.12f, 0.98f, -0.02f), new(0.018f, 0.12f, 0.025f), 0.006f);
            pen.Matte(Cream).Panel(new(0f, 1.42f, -0.011f), new(0.1f, 0.05f), Vector3.Back);
            // Slots 0 to 3 rise from 0.2 to 0.305. For slots 4 to 7 the running index already adds
            // 0.14 to the 1.42, so they sit at 1.56 to 1.665, clear above the label.
            for (var slot = 0; slot < 8; slot++)
                pen.Matte(Navy)
                    .Panel(
                        new(0f, (slot < 4 ? 0.2f : 1.42f) + slot * 0.035f, -0.011f),
                        new(0.2f, 0.012f),
                        Vector3.Back
                    );
        }
        DuffelBag(pen, new(-0.15f, 1.91f, -0.22f));
        Ball(pen, new(0.33f, 1.91f, -0.24f), 0.11f);
    }

    /// <summary>A sports bag lying along x, with a zip along its top and a handle over each end.</summary>
    private static void DuffelBag(MeshBuilder pen, Vector3 center)
    {
        pen.Cloth(Red).Cushion(center, new(0.56f, 0.24f, 0.28f), 0.55f, 28);
        pen.Cloth(Red.Shaded(0.7f))
            .Tube(center + new Vector3(-0.29f, 0f, 0f), center + new Vector3(0.29f, 0f, 0f), 0.075f, 14);
        pen.Matte(Charcoal).Box(center + new Vector3(0f, 0.12f, 0f), new(0.42f, 0.006f, 0.014f));
        foreach (var x in (float[])[-0.13f, 0.13f])
            pen.Matte(Charcoal).Torus(center + new Vector3(x, 0.005f, 0f), Vector3.Right, 0.135f, 0.011f, 20, 5);
    }

    /// <summary>A basketball, with its seams.</summary>
    private static void Ball(MeshBuilder pen, Vector3 center, float radius)
    {
        pen.Matte(Orange).Sphere(center, radius, 24);
        using var turned = pen.At(center, Quaternion.Euler(20f, 35f, 0f));
        foreach (var axis in (Vector3[])[Vector3.Up, Vector3.Right])
            pen.Matte(Charcoal).Torus(default, axis, radius * 1.002f, 0.0035f, 28, 3);
        // A circle 0.62 of the radius from the centre meets the sphere at sqrt(1 - 0.62²), about
        // 0.785 of the radius. The 0.79 lifts the seam just clear of the surface. The material is
        // still the charcoal set in the loop above.
        foreach (var side in (float[])[-1f, 1f])
            pen.Torus(Vector3.Forward * side * radius * 0.62f, Vector3.Forward, radius * 0.79f, 0.0035f, 24, 3);
    }

    /// <summary>Shirts on a rail, helmets above and shoes below.</summary>
    public static void ClothesRail(MeshBuilder pen)
    {
        pen.WallShelf(Vector3.Up * 1.85f, 1.3f);
        pen.Steel().Tube(new(-0.6f, 1.72f, -0.17f), new(0.6f, 1.72f, -0.17f), 0.01f, 6);
        Color[] shirts = [Red, Cream, Navy, Yellow, Leaf];
        for (var i = 0; i < shirts.Length; i++)
        {
            using var hung = pen.At(new(-0.42f + i * 0.21f, 1.68f, -0.17f), -28f);
            // Multiplying by 3 modulo 5 shuffles the stripes without a repeat: i = 0 to 4 gives 0,
            // 3, 1, 4, 2, so the heights are 0.26, 0.47, 0.33, 0.54 and 0.4 below the hanger.
            Shirt(pen, shirts[i], stripeAt: 0.26f + i * 3 % 5 * 0.07f);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.4f;
            using (pen.At(new(x, 1.85f, -0.12f), 50f))
                Helmet(pen, Assorted[i * 2]);
            using (pen.At(new(x, 0.4f, -0.2f), 170f + i * 12f))
                pen.Mirrored(side => Shoe(side, Assorted[3 - i]));
        }
        pen.Wood(Teak).Block(new(-0.65f, 0.36f, -0.38f), new(0.65f, 0.4f, -0.02f), 0.006f);
        pen.Mirrored(side => side.Box(new(0.58f, 0.18f, -0.2f), new(0.04f, 0.36f, 0.32f)));
        pen.Bin(new(-0.26f, 0f, -0.2f), new(0.44f, 0.24f, 0.3f), Cream);
        pen.Carton(new(0.28f, 0f, -0.2f), new(0.36f, 0.16f, 0.26f), 5f);
    }

    private static void Shirt(MeshBuilder pen, Color color, float stripeAt)
    {
        // The right half from collar to hem. The outline below starts at the middle of the neck,
        // follows this half down and returns through its mirror image in reverse, which keeps the
        // points in order around the shirt.
        Vector2[] half =
        [
            new(0.06f, 0f),
            new(0.19f, -0.05f),
            new(0.27f, -0.23f),
            new(0.19f, -0.27f),
            new(0.165f, -0.21f),
            new(0.175f, -0.62f),
        ];
        pen.Matte(color)
            .Extrude(
                [new(0f, -0.05f), .. half, .. half.Reverse().Select(point => point with { X = -point.X })],
                0.035f,
                0.012f
            );
        // A cream shirt takes a teal stripe, as a cream one would vanish. The stripe is 0.038 deep
        // against the shirt's 0.035, so it stands out from the cloth.
        pen.Matte(color == Cream ? Teal : Cream).Box(Vector3.Down * stripeAt, new(0.32f, 0.06f, 0.038f));
        pen.Steel().Torus(Vector3.Up * 0.03f, Vector3.Right, 0.025f, 0.003f, 8, 3);
        pen.Matte(Pine).Box(Vector3.Down * 0.012f, new(0.15f, 0.02f, 0.012f));
    }

    private static void Helmet(MeshBuilder pen, Color color)
    {
        using var oval = pen.At(default, scale: new(1f, 1f, 1.2f));
        pen.Enamel(color)
            .Lathe(Curves.Sample(6, t => new Vector2(0.105f, 0f).Rotated(90f * t) + new Vector2(0f, 0.025f)), 12);
        pen.Matte(Charcoal)
            .Tube(default, Vector3.Up * 0.028f, 0.107f, 12)
            .Box(new(0f, 0.04f, -0.11f), new(0.13f, 0.008f, 0.07f));
    }

    private static void Shoe(MeshBuilder pen, Color color)
    {
        // Modelled 0.055 to one side of the origin, so that mirroring in ClothesRail yields a pair
        // and not two shoes in one place.
        pen.Matte(Cream).Cushion(new(0.055f, 0.013f, 0f), new(0.095f, 0.026f, 0.25f), 0.5f, 8);
        pen.Matte(color).Ellipsoid(new(0.055f, 0.03f, 0.01f), new(0.043f, 0.04f, 0.11f), 8);
        pen.Cone(new(0.055f, 0.02f, -0.06f), new(0.055f, 0.095f, -0.07f), 0.048f, 0.036f, 8);
    }
}
