using Tavik.Content.Modelling;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>
/// What is seen through the open door. The room has no sun, so the sunlight is in the vertex colours. It is one mesh
/// that reaches in under the door, since all that lies wholly beyond the wall is hidden when that opens.
/// </summary>
internal static class Street
{
    private const float HalfLength = 30f;
    private const float NearKerb = 3f;
    private const float FarKerb = 8f;

    private static readonly Vector3 ToSun = new Vector3(-0.5f, 0.65f, 0.55f).Normalized;
    private static readonly Color[] Walls =
    [
        Color.Hex(0xBFE3CC),
        Color.Hex(0xF8CDAA),
        Color.Hex(0xB5D8F0),
        Color.Hex(0xF8E7A6),
    ];

    public static Model Build()
    {
        var (pen, random) = (new MeshBuilder(Surfaces.Luminous), new Random(12));

        // Described as seen from the doorway, with +z leading out.
        using (pen.At(Doorway.Center.WithY(0f), 180f))
        {
            Road(pen, random);
            for (var i = -3; i <= 4; i++)
            {
                using var plot = pen.At(new Vector3(i * 6.6f - 2f, 0f, FarKerb + 1f));
                House(pen, Walls[(i + 4) % Walls.Length]);
                Tree(pen, new(3.3f, 0f, random.Range(1f, 5f)), random);
            }
            Poles(pen);
            using (pen.At(new Vector3(5.4f, 0f, FarKerb - 0.7f)))
                FoodCart(pen);
        }
        return pen.Tint(Sunlight).Build("Jalan");
    }

    private static Color Sunlight(Vector3 position, Vector3 normal) =>
        Color.Mix(new(0.62f, 0.7f, 0.8f), new(1.04f, 1.01f, 0.94f), 0.35f + Vector3.Dot(normal, ToSun));

    private static void Road(MeshBuilder pen, Random random)
    {
        Strip(Color.Hex(0xB9AE9A), -0.1f, NearKerb, -0.012f);
        Strip(Color.Hex(0xA8A29A), NearKerb, FarKerb, -0.012f);
        Strip(Color.Hex(0x86B552), FarKerb, 60f, -0.012f);
        for (var slab = 0; slab < 100; slab++)
            pen.Paint(Color.Hex(0xF7E8C8).Shaded(random.Range(0.93f, 1.03f)))
                .Panel(new(slab % 20 * 0.56f - 4f, -0.004f, 0.45f + slab / 20 * 0.56f), new(0.54f), Vector3.Up);
        for (var x = -HalfLength; x < HalfLength; x += 2f)
        {
            pen.Paint(Cream).Panel(new(x, 0f, (NearKerb + FarKerb) / 2f), new(1f, 0.12f), Vector3.Up);
            pen.Box(new(x, 0.07f, FarKerb), new(1f, 0.16f, 0.2f));
            pen.Paint(Charcoal).Box(new(x + 1f, 0.07f, FarKerb), new(1f, 0.16f, 0.2f));
        }

        void Strip(Color color, float from, float to, float y) =>
            pen.Paint(color).Panel(new(0f, y, (from + to) / 2f), new(2f * HalfLength, to - from), Vector3.Up);
    }

    private static void House(MeshBuilder pen, Color wall)
    {
        const int tileRows = 7;
        pen.Paint(wall).Block(new(-2.5f, 0f, 2f), new(2.5f, 2.8f, 7f));
        pen.Paint(wall.Shaded(0.7f))
            .Block(new(-2.52f, 2.35f, 1.98f), new(2.52f, 2.8f, 7f))
            .Block(new(-2.52f, 0f, 1.98f), new(2.52f, 0.5f, 7f));
        pen.Paint(Teak).Panel(new(0f, 1.05f, 1.95f), new(0.9f, 2.1f), Vector3.Back);
        pen.Mirrored(side =>
        {
            side.Paint(Color.White).Panel(new(1.5f, 1.5f, 1.96f), new(1.2f, 1.1f), Vector3.Back);
            foreach (var x in (float[])[1.23f, 1.77f])
                side.Paint(Color.Hex(0x4A6C86)).Panel(new(x, 1.5f, 1.94f), new(0.46f, 0.94f), Vector3.Back);
            side.Paint(Color.White).Box(new(1.75f, 0.75f, 0f), new(2.4f, 0.06f, 0.04f));
            for (var x = 0.6f; x < 3f; x += 0.26f)
                side.Panel(new(x, 0.5f, 0f), new(0.11f, 1f), Vector3.Back);
            side.Paint(Leaf).Ellipsoid(new(1.9f, 0.5f, 0.9f), new(0.9f, 0.7f, 0.6f), 6);
        });

        // A square pyramid, turned so that its sides face the street.
        using var roof = pen.At(new(0f, 2.7f, 4.5f), 45f);
        for (var row = 0; row < tileRows; row++)
        {
            var (from, to) = ((float)row / tileRows, (row + 1f) / tileRows);
            pen.Paint(Color.Hex(row % 2 == 0 ? 0xF08A52u : 0xCF683Cu))
                .Lathe([new(4.3f * (1f - from), 1.9f * from), new(4.3f * (1f - to), 1.9f * to)], 4);
        }
    }

    private static void Tree(MeshBuilder pen, Vector3 foot, Random random)
    {
        pen.Paint(Teak).Cone(foot, foot.WithY(3f), 0.2f, 0.12f, 5, capped: false);
        for (var clump = 0; clump < 14; clump++)
            pen.Paint(Color.Mix(Leaf, Color.Hex(0x9CCB52), random.NextSingle()))
                .Sphere(
                    foot + Vector3.FromYaw(clump * 137f) * (1.5f - 0.09f * clump) + Vector3.Up * (2.7f + 0.14f * clump),
                    random.Range(0.55f, 0.9f),
                    6
                );
    }

    private static void FoodCart(MeshBuilder pen)
    {
        pen.Paint(Color.Hex(0x7E7C80)).Ellipsoid(new(0.3f, 0f, 0.1f), new(1.3f, 0.005f, 0.6f));
        pen.Paint(Blue).Block(new(-0.8f, 0.4f, -0.35f), new(0.8f, 1f, 0.35f));
        pen.Paint(Yellow).Block(new(-0.81f, 0.82f, -0.36f), new(0.81f, 0.92f, 0.36f));
        pen.Paint(Color.Hex(0xD8F0F0)).Block(new(-0.74f, 1f, -0.28f), new(0.15f, 1.5f, 0.28f));
        pen.Paint(Zinc).Tube(new(0.48f, 1f, 0f), new(0.48f, 1.3f, 0f), 0.2f, 8);
        pen.Paint(Charcoal).Torus(new(0f, 0.32f, -0.4f), Vector3.Forward, 0.29f, 0.035f, 12, 4);
        pen.Paint(Teak).Mirrored(side => side.Box(new(0.76f, 0.92f, -0.32f), new(0.05f, 1.84f, 0.05f)));
        for (var stripe = 0; stripe < 9; stripe++)
            pen.Paint(stripe % 2 == 0 ? Red : Color.White)
                .Beam(
                    new(stripe * 0.22f - 0.88f, 1.75f, -0.6f),
                    new(stripe * 0.22f - 0.88f, 2.1f, 0.4f),
                    new(0.22f, 0.1f)
                );
    }

    private static void Poles(MeshBuilder pen)
    {
        const float span = 9f;
        for (var x = -14f; x < HalfLength; x += span)
        {
            var top = new Vector3(x, 5f, FarKerb + 0.4f);
            pen.Paint(Zinc).Tube(top.WithY(0f), top, 0.07f, 5, capped: false);
            pen.Paint(Charcoal)
                .Tube(
                    Curves.Bend(top, top + new Vector3(span / 2f, -1.2f, 0f), top + Vector3.Right * span),
                    0.015f,
                    3,
                    capped: false
                );
            pen.Paint(Red).Panel(top + new Vector3(0.5f, -2f, 0f), new(0.85f, 0.28f), Vector3.Back);
            pen.Paint(Color.White).Panel(top + new Vector3(0.5f, -2.28f, 0f), new(0.85f, 0.28f), Vector3.Back);
        }
    }
}
