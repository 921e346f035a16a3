/*
 * Draws a sofa, a standard lamp, a stool and a shelf of trophies by sending shapes to the caller's
 * MeshBuilder. The public methods don't depend on one another and work about the pen's current
 * origin. A material set on the pen holds until the next one is set, so the order of the calls
 * decides what colour a shape gets. Moves made with At last until their scope is disposed.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Motions;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>The sofa and what stands round it.</summary>
internal static class Lounge
{
    /// <summary>The bulb of the standard lamp, from its foot at the wall.</summary>
    public static readonly Vector3 Bulb = new(0f, 1.42f, -0.3f);

    private static readonly Color Upholstery = Color.Hex(0xD6BC86);

    public static void Sofa(MeshBuilder pen)
    {
        // The seat cushions and the book take their height from GarageMotions, while the base,
        // back and arms have fixed heights and must be moved by hand if that value changes.
        const float seat = GarageMotions.SofaHeight;
        pen.Cloth(Upholstery.Shaded(0.78f)).Cushion(new(0f, 0.2f, -0.42f), new(1.56f, 0.2f, 0.76f), 0.14f);
        pen.Cushion(new(0f, 0.5f, -0.11f), new(1.56f, 0.66f, 0.18f), 0.2f);
        pen.Mirrored(side =>
        {
            // Being 0.67 wide and centred on 0.335, the cushion starts at x = 0 and meets its
            // mirror image there.
            side.Cloth(Upholstery).Cushion(new(0.335f, seat - 0.07f, -0.51f), new(0.67f, 0.16f, 0.64f));
            using (side.At(new(0.335f, 0.65f, -0.27f), Quaternion.Euler(13f, 0f, 0f)))
                side.Cushion(default, new(0.66f, 0.5f, 0.19f), 0.36f);
            side.Cloth(Upholstery.Shaded(0.88f)).Cushion(new(0.75f, 0.37f, -0.43f), new(0.19f, 0.52f, 0.8f));
            foreach (var z in (float[])[-0.74f, -0.1f])
                side.Matte(Teak).Cone(new(0.75f, 0f, z), new(0.73f, 0.14f, z), 0.018f, 0.032f, 6);
        });
        using (pen.At(new(-0.48f, 0.59f, -0.46f), Quaternion.Euler(24f, -28f, 8f)))
            pen.Cloth(Red).Cushion(default, new(0.38f, 0.38f, 0.13f), 0.5f, 16);
        using (pen.At(new(-0.14f, seat + 0.012f, -0.62f), 24f))
        {
            // The box's top lies at 0.005, so the panels at 0.006 and 0.007 each clear the surface
            // below.
            pen.Matte(Cream).Box(default, new(0.2f, 0.01f, 0.27f));
            pen.Matte(Blue).Panel(Vector3.Up * 0.006f, new(0.2f, 0.27f), Vector3.Up);
            pen.Matte(Yellow).Panel(new(0f, 0.007f, 0.09f), new(0.17f, 0.05f), Vector3.Up);
        }
    }

    public static void StandardLamp(MeshBuilder pen)
    {
        // Moving Bulb sideways moves the whole lamp, but the shade keeps its heights of 1.32 to
        // 1.58, which must go on enclosing the bulb.
        var foot = Bulb.WithY(0f);
        pen.Matte(Charcoal).Cone(foot, foot.WithY(0.04f), 0.13f, 0.1f, 12).Tube(foot, Bulb, 0.011f, 6);
        pen.Glowing(Color.Hex(0xFFC878)).Cone(Bulb.WithY(1.32f), Bulb.WithY(1.58f), 0.17f, 0.11f, 16);
        pen.Matte(Teak)
            .Torus(Bulb.WithY(1.32f), Vector3.Up, 0.17f, 0.007f, 16, 4)
            .Torus(Bulb.WithY(1.58f), Vector3.Up, 0.11f, 0.007f, 16, 4);
    }

    /// <summary>A plastic stool that serves as a table for coffee and a tin of crackers.</summary>
    public static void Stool(MeshBuilder pen)
    {
        pen.Enamel(Red).Box(Vector3.Up * 0.37f, new(0.3f, 0.06f, 0.3f), 0.02f);
        for (var leg = 0; leg < 4; leg++)
        {
            // The scope ends with each pass, so the quarter turns don't add up.
            using var turned = pen.At(default, leg * 90f);
            pen.Beam(new(0.16f, 0f, 0.16f), new(0.12f, 0.36f, 0.12f), new(0.045f, 0.025f));
            pen.Box(new(0f, 0.15f, 0.145f), new(0.28f, 0.03f, 0.012f));
        }
        pen.Tin(new(-0.04f, 0.4f, 0.04f), 0.075f, 0.16f, Leaf);
        pen.Mug(new(0.07f, 0.4f, -0.07f), Cream);
    }

    public static void TrophyShelf(MeshBuilder pen)
    {
        // The fixed seed repeats the same shelf. Books draws from it before the plant does, so a
        // change in the number of books also alters the leaves.
        var random = new Random(3);
        pen.WallShelf(default, 1.3f);
        pen.Books(new(-0.6f, 0f, -0.09f), 9, random);
        Trophy(pen, -0.14f, 0.24f);
        Trophy(pen, 0.06f, 0.33f);
        Trophy(pen, 0.25f, 0.2f);
        pen.PottedPlant(new(0.5f, 0f, -0.11f), 0.38f, random);
    }

    private static void Trophy(MeshBuilder pen, float x, float height)
    {
        // The trophy is modelled one unit tall and scaled evenly: at 0.24, its 0.32 base becomes
        // 0.077 wide.
        using var scaled = pen.At(new(x, 0f, -0.1f), scale: new(height));
        pen.Matte(Charcoal).Box(Vector3.Up * 0.09f, new(0.32f, 0.18f, 0.32f));
        pen.Brass()
            .Turned(
                default,
                10,
                new(0.13f, 0.18f),
                new(0.035f, 0.27f),
                new(0.035f, 0.48f),
                new(0.17f, 0.62f),
                new(0.23f, 1f),
                new(0f, 0.9f)
            );
        pen.Mirrored(side => side.Torus(new(0.25f, 0.8f, 0f), Vector3.Forward, 0.1f, 0.018f, 8, 4));
    }
}
