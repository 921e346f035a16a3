/*
 * Models the garage's fixtures, each method drawing one into the MeshBuilder it is given, and
 * Poster returning such a method. The wall lies at z = 0 and the room towards negative z, so tiny
 * steps in z decide which flat surface shows in front. The door, dispenser and fuse box measure y
 * from the floor, while the window, clock and poster are centred on their origin. A material stays
 * chosen until the next one, so the order of the calls also decides the colours.
 */
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>What belongs to the house: window, inner door, wiring, and the things that hang on its walls.</summary>
internal static class Fixtures
{
    public static void Window(MeshBuilder pen)
    {
        var size = new Vector2(1.1f, 0.9f);
        // Unlit, so the view keeps its own brightness however dark the room is.
        pen.Use(new("Jendela") { Shader = Material.Unlit, BaseMap = Posters.WindowView() })
            .Panel(Vector3.Back * 0.005f, size, Vector3.Back);
        pen.Wood(Teak).Frame(Vector3.Back * 0.03f, size, 0.06f, 0.06f);
        pen.Box(Vector3.Back * 0.025f, new(0.04f, size.Y, 0.04f))
            .Box(new(0f, 0.2f, -0.025f), new(size.X, 0.03f, 0.035f));
        // The sill's top lies at about -0.5, where the plant and the bottle stand. The plant's
        // fixed seed gives it the same shape each time.
        pen.Box(new(0f, -0.52f, -0.08f), new(1.32f, 0.035f, 0.16f), 0.006f);
        pen.PottedPlant(new(-0.35f, -0.5f, -0.1f), 0.36f, new Random(4));
        pen.Bottle(new(0.4f, -0.5f, -0.1f), 0.2f, Leaf);
    }

    public static void HouseDoor(MeshBuilder pen)
    {
        pen.Wood(Teak.Shaded(0.8f)).Frame(new(0f, 0.97f, -0.03f), new(0.82f, 2.06f), 0.07f, 0.06f);
        pen.Wood(Teak).Box(new(0f, 1f, -0.015f), new(0.82f, 2f, 0.03f));
        // Each pair is a panel's middle and height, so the panels span 0.17 to 0.79 and 0.98 to
        // 1.86, with a rail between them.
        foreach (var (y, height) in (ReadOnlySpan<(float, float)>)[(0.48f, 0.62f), (1.42f, 0.88f)])
            pen.Wood(Teak.Shaded(1.15f))
                .Mirrored(side => side.Box(new(0.18f, y, -0.03f), new(0.26f, height, 0.03f), 0.014f));
        pen.Brass().Sphere(new(0.34f, 0.92f, -0.07f), 0.03f, 8);
        pen.Cloth(Red.Shaded(0.7f)).Box(new(0f, 0.006f, -0.26f), new(0.66f, 0.012f, 0.4f));
    }

    /// <summary>A water cooler with its blue bottle.</summary>
    public static void Dispenser(MeshBuilder pen)
    {
        pen.Enamel(Cream).Block(new(-0.16f, 0f, -0.36f), new(0.16f, 0.92f, -0.04f), 0.025f);
        // The front of the cabinet is at -0.36; one millimetre more keeps this panel from
        // flickering against it.
        pen.Matte(Charcoal).Panel(new(0f, 0.68f, -0.361f), new(0.22f, 0.24f), Vector3.Back);
        pen.Matte(Red).Box(new(-0.05f, 0.74f, -0.375f), new(0.03f, 0.06f, 0.04f));
        pen.Matte(Blue).Box(new(0.05f, 0.74f, -0.375f), new(0.03f, 0.06f, 0.04f));
        // Pairs of radius and height, counted from the cabinet's top at 0.92. The dip to 0.125
        // between two rings of 0.135 makes the groove, and the last radius of 0 closes the top.
        pen.Enamel(Color.Hex(0x62B4E8))
            .Turned(
                new(0f, 0.92f, -0.2f),
                24,
                new(0.04f, 0f),
                new(0.13f, 0.08f),
                new(0.135f, 0.18f),
                new(0.125f, 0.2f),
                new(0.135f, 0.22f),
                new(0.135f, 0.38f),
                new(0.11f, 0.41f),
                new(0f, 0.41f)
            );
    }

    /// <summary>The fuse box with its conduit, and an extinguisher below it.</summary>
    public static void FuseBox(MeshBuilder pen)
    {
        pen.Enamel(Zinc).Box(new(0f, 1.65f, -0.04f), new(0.24f, 0.32f, 0.08f), 0.01f);
        pen.Tube(new(0f, 1.8f, -0.015f), new(0f, GaragePlan.Room.Size.Y, -0.015f), 0.012f, 6);
        pen.Matte(Yellow).Fill([new(-0.06f, 1.6f), new(0f, 1.71f), new(0.06f, 1.6f)], -0.082f);
        pen.Enamel(Red)
            .Turned(
                new(0f, 0.7f, -0.085f),
                12,
                new(0f, 0f),
                new(0.07f, 0f),
                new(0.07f, 0.33f),
                new(0.055f, 0.38f),
                new(0.02f, 0.41f)
            );
        // The label is an open sleeve, 2 millimetres wider than the body's radius of 0.07.
        pen.Matte(Cream).Tube(new(0f, 0.82f, -0.085f), new(0f, 0.95f, -0.085f), 0.072f, 12, capped: false);
        pen.Matte(Charcoal).Box(new(0.02f, 1.14f, -0.085f), new(0.11f, 0.05f, 0.025f), 0.008f);
        // The hose leaves the valve, bows outwards and ends beside the body, clear of its radius
        // of 0.07.
        pen.Tube(
            Curves.Bend(new(0f, 1.12f, -0.085f), new(-0.13f, 1.14f, -0.085f), new(-0.09f, 0.82f, -0.085f), 6),
            0.009f,
            5
        );
    }

    public static void Clock(MeshBuilder pen)
    {
        pen.Enamel(Red).Torus(Vector3.Back * 0.02f, Vector3.Forward, 0.15f, 0.018f, 20, 5);
        // The closing Matte draws nothing: it chooses the colour for the marks and hands below.
        pen.Matte(Cream).Tube(default, Vector3.Back * 0.02f, 0.15f, 20).Matte(Charcoal);
        for (var hour = 0; hour < 12; hour++)
            Stroke(hour * 30f, 0.11f, 0.13f);
        // The hands agree on ten past four: 125 degrees at 30 an hour is 4 hours and 10 minutes,
        // and 60 degrees on the long hand is 10 minutes.
        Stroke(125f, 0f, 0.07f);
        Stroke(60f, 0f, 0.105f);

        void Stroke(float degrees, float from, float to)
        {
            // The angle is negated so that strokes run clockwise for someone in the room. The
            // using puts the pen back before the next stroke.
            using (pen.At(Vector3.Back * 0.023f, Quaternion.Euler(0f, 0f, -degrees)))
                pen.Panel(Vector3.Up * (from + to) / 2f, new(0.01f, to - from), Vector3.Back);
        }
    }

    /// <summary>A sheet taped up at its corners, never quite straight.</summary>
    public static Action<MeshBuilder> Poster(Func<Texture> paint, float width, float tilt) =>
        pen =>
        {
            // Painting waits until the poster is modelled, and the picture's proportions then set
            // the height: 0.6 wide with 400 by 600 pixels gives 0.9.
            var picture = paint();
            var size = new Vector2(width, width * picture.Height / picture.Width);
            using var tilted = pen.At(Vector3.Back * 0.006f, Quaternion.Euler(0f, 0f, tilt));
            pen.Printed(picture).Panel(default, size, Vector3.Back);
            foreach (var end in (float[])[-1f, 1f])
                pen.Mirrored(side =>
                {
                    // Mirroring covers left and right and the loop bottom and top, which makes
                    // four strips. The sign of the turn follows the end, so that each strip lies
                    // across its corner, and the tilt above carries them along.
                    using (
                        side.At(
                            new(size.X / 2f - 0.008f, end * (size.Y / 2f - 0.008f), -0.002f),
                            Quaternion.Euler(0f, 0f, -45f * end)
                        )
                    )
                        side.Matte(Color.Hex(0xE8D49A)).Panel(default, new(0.07f, 0.025f), Vector3.Back);
                });
        };
}
