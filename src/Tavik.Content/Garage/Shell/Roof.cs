/*
 * Adds the ceiling, the pendant lamp, the festoon and the bunting to a pen that the caller
 * supplies. The wire and the pennants share one curve, Swags, and differ in length and sag. Bulbs
 * are taken from the same wire, and the north wall's painting reads them for its halos, so a
 * change to the curve moves the lights and their glow together.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>The boarded ceiling and what hangs from it.</summary>
internal static class Roof
{
    public static readonly Vector3 BikeLamp = Bike + new Vector3(0f, 2.35f, -0.25f);

    /// <summary>The festoon's bulbs, in the north wall's frame.</summary>
    public static IEnumerable<Vector3> Bulbs =>
        FestoonWire.SelectMany(swag => swag.Where((_, i) => i % 2 == 1)).Select(point => point + Vector3.Down * 0.03f);

    private static IEnumerable<Vector3[]> FestoonWire => Swags(North.Size.X, sag: 0.2f);

    public static void Ceiling(MeshBuilder pen)
    {
        const float board = 0.2f;
        var (random, y) = (new Random(9), Room.Max.Y);
        // This dark slab starts 1 cm above the boards and shows through the 8 mm gaps between
        // them.
        pen.Matte(Charcoal).Block(Room.Min.WithY(y + 0.01f), Room.Max.WithY(y + 0.1f));
        for (var z = Room.Min.Z; z < Room.Max.Z; z += board)
            pen.Wood(Pine.Shaded(random.Range(0.75f, 0.95f)))
                .Panel(new(Room.Center.X, y, z + board / 2f), new(Room.Size.X, board - 0.008f), Vector3.Down);
        for (var x = Room.Min.X + 0.6f; x < Room.Max.X; x += 1.15f)
            pen.Wood(Teak).Block(new(x - 0.04f, y - 0.14f, Room.Min.Z), new(x + 0.04f, y, Room.Max.Z), 0.008f);
    }

    /// <summary>About its bulb.</summary>
    public static void Pendant(MeshBuilder pen)
    {
        Vector2[] shade =
        [
            new(0.24f, 0.02f),
            new(0.2f, 0.09f),
            new(0.11f, 0.15f),
            new(0.045f, 0.17f),
            new(0.04f, 0.24f),
            new(0f, 0.24f),
        ];
        pen.Enamel(Red).Lathe(shade, 20);
        // The inside reuses the first four points of the profile in reverse order, which turns the
        // surface to face inwards.
        pen.Glowing(Color.Hex(0xFFE2A8)).Lathe([.. shade[..4].Reverse()], 20);
        pen.Glowing(Color.White).Sphere(Vector3.Up * 0.04f, 0.055f, 10);
        // The origin is the bulb, so the cord meets the ceiling only if the lamp is placed at
        // BikeLamp.
        pen.Matte(Charcoal).Tube(Vector3.Up * 0.24f, Vector3.Up * (Room.Max.Y - BikeLamp.Y), 0.006f, 4);
    }

    public static void Festoon(MeshBuilder pen)
    {
        foreach (var swag in FestoonWire)
            pen.Matte(Charcoal).Tube(swag, 0.004f, 3, capped: false);
        foreach (var bulb in Bulbs)
            pen.Glowing(Color.Hex(0xFFE6A6)).Sphere(bulb, 0.026f, 6);
    }

    /// <summary>Red and white pennants, left over from Independence Day.</summary>
    public static Action<MeshBuilder> Bunting(float length) =>
        pen =>
        {
            foreach (var swag in Swags(length, sag: 0.16f))
            {
                for (var i = 1; i < swag.Length; i++)
                    pen.Matte(i % 2 == 0 ? Red : Cream)
                        .Triangle(swag[i - 1], swag[i], (swag[i - 1] + swag[i]) / 2f + Vector3.Down * 0.19f);
            }
        };

    /// <summary>
    /// The term 4t(1 - t) is 0 at both hooks and 1 halfway, so a sag of 0.2 dips from 2.74 to 2.54.
    /// The count is rounded and the length shared out: 5.1 m gives three swags of 1.7 m, and less
    /// than 0.85 m gives none.
    /// </summary>
    private static IEnumerable<Vector3[]> Swags(float length, float sag)
    {
        const float hooks = 2.74f;
        var count = Scalar.RoundToInt(length / 1.7f);
        return Enumerable
            .Range(0, count)
            .Select(swag =>
                Curves.Sample(
                    11,
                    t => new Vector3((swag + t) * length / count, hooks - 4f * sag * t * (1f - t), -0.05f)
                )
            );
    }
}
