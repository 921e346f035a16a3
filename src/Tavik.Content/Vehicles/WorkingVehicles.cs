/*
 * Describes a pick-up and a minibus that share a chassis and the front of their shell. Each
 * describing method makes a Shell from CabLevels, differing in where the rear wall stands, and
 * passes it to BuildCab for the body, doors, lamps, bumper and driver. It then adds its own parts:
 * a bed with a load, or signs, a stripe and benches. Near detail is skipped from afar, where the
 * load shrinks to two blocks. Trim and Sticker set the state of one shared builder, so they must
 * come right before what they colour.
 */
using Tavik.Content.Vehicles.Kit;
using static Tavik.Content.Vehicles.Kit.Shell;

namespace Tavik.Content.Vehicles;

/// <summary>The pick-up and the angkot, which share one snub-nosed cab.</summary>
internal static class WorkingVehicles
{
    private const float HalfWidth = 0.79f;
    /// <summary>
    /// The top of the bed's slab; the chassis block below ends at this height, and the simplified
    /// load starts from it.
    /// </summary>
    private const float BedFloor = 0.74f;

    /// <summary>
    /// Rings crowd towards the ends, where a sack's thickness changes fastest.
    /// </summary>
    private static readonly float[] SackRings = [-0.45f, -0.38f, -0.2f, 0.2f, 0.38f, 0.45f];
    private static readonly Chassis SmallTruck = new(1.16f, -1.08f, 0.715f, 0.28f, 0.17f) { Spokes = 8 };

    public static VehicleDesign Pickup() => new("Pikap", new(1.6f, 1.82f, 3.9f), SmallTruck, DescribePickup);

    public static VehicleDesign Angkot() => new("Angkot", new(1.6f, 1.86f, 3.9f), SmallTruck, DescribeAngkot);

    /// <summary>
    /// Levels run from the sill up to the roof, where a half-width of 0 closes the shell. Only the
    /// third number, the rear wall, depends on the arguments: at height 1.66 it is 0.42 + 0.05 =
    /// 0.47 for the pick-up and -1.92 + 0.12 = -1.8 for the angkot. Both callers set Belt to 4 to
    /// suit this list, so check it when adding a level.
    /// </summary>
    private static Level[] CabLevels(float rear, float rearTaper) =>
        [
            new(0.26f, 1.88f, rear + 0.04f, 0.76f),
            new(0.36f, 1.93f, rear, 0.78f),
            new(0.6f, 1.94f, rear, HalfWidth),
            new(0.95f, 1.9f, rear, HalfWidth),
            new(1.12f, 1.8f, rear + 0.01f, 0.78f),
            new(1.66f, 1.44f, rear + rearTaper, 0.69f),
            new(1.78f, 1.28f, rear + rearTaper + 0.07f, 0.61f),
            new(1.84f, 1f, rear + 0.5f, 0f),
        ];

    private static void BuildCab(Workshop shop, Shell shell, int plate, uint shirt)
    {
        shell.Build(shop, SmallTruck);
        shell.Finish(shop, SmallTruck);
        shell.Doors(shop, SmallTruck, 1.58f, 0.62f);
        shell.Wrap(shop, Stickers.Headlamp, Nose, (0.62f, 1.8f), (0.71f, 0.93f));
        shell.Wrap(shop, Stickers.Grille, Nose, (0f, 0.6f), (0.73f, 0.88f));
        shop.Trim(Workshop.Plastic).Box(new(0f, 0.46f, 1.83f), new(1.58f, 0.24f, 0.3f), shop.Bevel(0.07f));
        // The bumper's front is at 1.83 + 0.15 = 1.98, so the plate stands 0.02 clear of it; near,
        // its holder spans 1.936 to 1.996 and bridges the gap.
        shop.Plate(plate, new(0f, 0.47f, 2f), Nose);
        shop.Cockpit(new(0.35f, 0.84f, 0.92f), 0.68f, shirt);
    }

    private static void DescribePickup(Workshop shop, Chassis chassis)
    {
        Shell cab = new(CabLevels(rear: 0.42f, rearTaper: 0.05f))
        {
            Belt = 4,
            Windows = [(1.6f, 0.68f)],
            Corner = 0.15f,
            Bow = 0.05f,
        };
        BuildCab(shop, cab, plate: 2, shirt: 0x3E6FB0);
        shop.Floor(chassis, 1.7f, 0.5f, 0.8f);
        shop.Trim(Workshop.Black).Block(new(-0.45f, 0.3f, -1.85f), new(0.45f, BedFloor, 0.5f));
        AddBed(shop);
        AddLoad(shop);
    }

    private static void AddBed(Workshop shop)
    {
        var bevel = shop.Bevel(0.018f);
        // Block takes two opposite corners, Box a centre and a size. The walls reach down to 0.9 -
        // 0.18 = 0.72, below the floor's top at 0.74, so no slit shows between them.
        shop.Panels.Block(new(-0.78f, BedFloor - 0.08f, -1.92f), new(0.78f, BedFloor, 0.38f))
            .Box(new(0f, 0.9f, -1.92f), new(1.58f, 0.36f, 0.05f), bevel)
            .Mirrored(side => side.Box(new(0.77f, 0.9f, -0.77f), new(0.05f, 0.36f, 2.3f), bevel));
        // The tailgate's outer face is at -1.92 - 0.025 = -1.945; the sticker lies 0.007 behind it
        // so that the two surfaces do not coincide.
        shop.Sticker(Stickers.Motto).Panel(new(0f, 0.9f, -1.952f), new(1.1f, 0.25f), Vector3.Back);
        shop.Sticker(Stickers.TailLamp)
            .Mirrored(side => side.Panel(new(0.6f, 0.57f, -1.915f), new(0.28f, 0.13f), Vector3.Back));
        shop.Plate(2, new(0f, 0.55f, -1.92f), Tail);
        if (!shop.IsNear)
            return;

        shop.Panels.Mirrored(side =>
        {
            foreach (var y in (float[])[0.8f, 0.93f, 1.07f])
                side.Box(new(0.8f, y, -0.77f), new(0.03f, 0.035f, 2.26f));
        });
        // The frame's path already goes up one side, across above the cab and down the other, so
        // it is drawn once, outside Mirrored.
        shop.Trim(Workshop.Black)
            .Box(new(0f, 0.57f, -1.88f), new(1.52f, 0.17f, 0.05f))
            .Tube(
                [
                    new(-0.72f, 1f, 0.33f),
                    new(-0.68f, 1.84f, 0.33f),
                    new(-0.55f, 1.92f, 0.33f),
                    new(0.55f, 1.92f, 0.33f),
                    new(0.68f, 1.84f, 0.33f),
                    new(0.72f, 1f, 0.33f),
                ],
                0.025f,
                5
            )
            .Mirrored(side =>
                side.Box(new(0.7f, 0.42f, -1.45f), new(0.22f, 0.48f, 0.015f))
                    .Box(new(0.58f, 0.48f, -0.1f), new(0.3f, 0.26f, 0.6f))
                    .Tube(new(0.25f, 0.8f, 0.33f), new(0.25f, 1.92f, 0.33f), 0.015f, 4, capped: false)
            );
    }

    /// <summary>Sacks of rice behind the cab, and green cooking-gas bottles two deep at the back.</summary>
    private static void AddLoad(Workshop shop)
    {
        const uint bottleGreen = 0x86C83C;
        const uint sackcloth = 0xEDE6D0;
        if (!shop.IsNear)
        {
            shop.Trim(sackcloth).Block(new(-0.68f, BedFloor, -0.6f), new(0.68f, 1.55f, 0.25f));
            shop.Trim(bottleGreen).Block(new(-0.68f, BedFloor, -1.8f), new(0.68f, 1.42f, -0.7f));
            return;
        }

        foreach (
            var (x, y) in ((float, float)[])
                [(-0.48f, 1.04f), (0f, 1.04f), (0.48f, 1.04f), (-0.25f, 1.28f), (0.25f, 1.28f), (0.02f, 1.52f)]
        )
        {
            // Two of the six sacks, those at x 0.48 and 0.25, get the darker cloth.
            var pen = shop.Trim(x > 0.2f ? 0xC9A66B : sackcloth);
            // Turns each sack a little by its place, the same on every build: -1.5 degrees for the
            // lower left one, 5.6 for the one at (0.25, 1.28).
            using var tipped = pen.At(new(x, y, -0.18f), yaw: 80f * x * (y - 1f));
            // At either end the root is of 1.02 - 1 = 0.02, which keeps it above zero and leaves
            // the sack a small blunt end, about 0.023 thick from its middle.
            pen.Tube(
                [.. SackRings.Select(z => Vector3.Forward * z)],
                t => new Vector2(0.26f, 0.16f * MathF.Sqrt(1.02f - MathF.Pow(2f * t - 1f, 4f))),
                8
            );
        }

        // A plain block stands in for whatever lies under the top layer; the bottles start at
        // 1.02, sunk 0.02 into it.
        shop.Trim(0x4C7F22).Block(new(-0.72f, BedFloor, -1.86f), new(0.72f, 1.04f, -0.66f));
        for (var bottle = 0; bottle < 12; bottle++)
        {
            // Four to a row and three rows, the row coming from whole-number division: bottle 6
            // has column 2 and row 1, so x 0.175 and z -1.26. The spacing of 0.35 just clears a
            // diameter of 0.336.
            using var placed = shop.Trim(bottleGreen)
                .At(new Vector3((bottle % 4 - 1.5f) * 0.35f, 1.02f, -0.88f - bottle / 4 * 0.38f));
            shop.Trim(bottleGreen)
                .Lathe([new(0.13f, 0f), new(0.168f, 0.09f), new(0.165f, 0.22f), new(0.1f, 0.3f), new(0f, 0.32f)], 7);
            shop.Trim(0x5E9A28).Torus(Vector3.Up * 0.35f, Vector3.Up, 0.085f, 0.022f, 6, 3);
            shop.Trim(Workshop.Steel).Tube(Vector3.Up * 0.3f, Vector3.Up * 0.37f, 0.03f, 3);
        }
    }

    private static void DescribeAngkot(Workshop shop, Chassis chassis)
    {
        // Window 1, from z 0.52 to -0.26, is the doorway: the step in AddBenches covers the same
        // stretch, so they move together.
        Shell shell = new(CabLevels(rear: -1.92f, rearTaper: 0.12f))
        {
            Belt = 4,
            Windows = [(1.6f, 0.68f), (0.52f, -0.26f), (-0.36f, -0.95f), (-1.01f, -1.6f)],
            Corner = 0.15f,
            Bow = 0.05f,
            OpenDoor = 1,
        };
        BuildCab(shop, shell, plate: 3, shirt: 0xE0B93A);
        shell.Wrap(shop, Stickers.TailLamp, Tail, (0.75f, 1.6f), (0.62f, 0.9f));
        shop.Trim(Workshop.Plastic).Box(new(0f, 0.42f, -1.86f), new(1.58f, 0.18f, 0.24f), shop.Bevel(0.06f));
        shop.Plate(3, shell.Before(Tail, 0.72f), Tail);

        shop.Trim(Workshop.Black).Box(new(0f, 1.88f, 1.1f), new(1.16f, 0.17f, 0.1f), shop.Bevel(0.02f));
        shop.Sticker(Stickers.Route)
            .Panel(new(0f, 1.89f, 1.156f), new(1.1f, 0.12f), Vector3.Forward)
            .Panel(shell.Before(Tail, 1.02f) + Vector3.Forward * 0.02f, new(1.1f, 0.11f), Vector3.Back);
        // The left stripe is shorter because of the doorway: it runs from z -1.71 to -0.29 and
        // stops before the opening at -0.26, while the right one goes on to 0.55. Both lie 0.006
        // outside the shell's widest part.
        shop.Sticker(Stickers.RouteStripe)
            .Panel(new(HalfWidth + 0.006f, 0.83f, -0.55f), new(2.2f, 0.22f), Vector3.Right)
            .Panel(new(-HalfWidth - 0.006f, 0.83f, -1f), new(1.42f, 0.22f), Vector3.Left);

        shop.Floor(chassis, 1.7f, -1.8f, 0.42f);
        if (shop.IsNear)
            AddBenches(shop);
    }

    /// <summary>Passengers sit along the walls, facing each other.</summary>
    private static void AddBenches(Workshop shop)
    {
        shop.Trim(Workshop.Black).Block(new(-0.6f, 0.4f, 0.6f), new(0.6f, 0.84f, 1.7f));
        shop.Trim(Workshop.Steel)
            .Block(new(-0.88f, 0.33f, -0.26f), new(-0.5f, 0.37f, 0.52f))
            .Tube(new(-0.74f, 0.4f, 0.48f), new(-0.67f, 1.66f, 0.48f), 0.016f, 5);
        // The left bench ends at -0.34 to keep the doorway free. Its top, 0.8, is also the height
        // at which the passengers are placed.
        shop.Trim(0x8E2F2A)
            .Block(new(0.3f, 0.66f, -1.75f), new(0.74f, 0.8f, 0.5f), 0.04f)
            .Block(new(-0.74f, 0.66f, -1.75f), new(-0.3f, 0.8f, -0.34f), 0.04f);
        shop.Passenger(new(0.5f, 0.8f, -0.62f), shirt: 0xF2F2EE, hair: 0xF2F2EE, yaw: -90f);
        shop.Passenger(new(0.5f, 0.8f, -1.35f), shirt: 0x2F8F83, yaw: -90f);
        shop.Passenger(new(-0.5f, 0.8f, -1.2f), shirt: 0xB5473A, yaw: 90f);
    }
}
