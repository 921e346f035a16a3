/*
 * Describes two scooters as drawing steps that run against a Workshop at one level of detail.
 * DescribeLaden draws the bare scooter through Describe and adds a carrier with bottles, so a
 * change to the one shows in both. Painted forms go to the shop's Panels and the rest to its one
 * trim builder. That builder keeps its colour until the next Trim or Sticker call, so each part
 * picks its colour right before it is drawn.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Vehicles.Kit;

namespace Tavik.Content.Vehicles;

/// <summary>The step-through scooter that everybody rides, bare or laden.</summary>
internal static class Scooters
{
    /// <summary>
    /// The fork legs in AddRunningGear end at y 0.26 and z 0.64, numbers that also stand here, so
    /// the two have to change together.
    /// </summary>
    private static readonly Chassis Wheels = new(0.64f, -0.62f, 0f, 0.26f, 0.1f);

    public static VehicleDesign Commuter() =>
        new("Motor", new(0.7f, 1.6f, 1.9f), Wheels, (shop, _) => Describe(shop))
        {
            AddRider = ScooterRider.AddTo,
            LeanMax = 22f,
        };

    /// <summary>Delivers drinking water, in big blue bottles on either side.</summary>
    public static VehicleDesign WaterCarrier() =>
        new("MotorGalon", new(1f, 1.6f, 1.9f), Wheels, (shop, _) => DescribeLaden(shop))
        {
            AddRider = ScooterRider.AddTo,
            LeanMax = 12f,
        };

    private static void Describe(Workshop shop)
    {
        AddPanels(shop);
        Sweep(shop, shop.Trim(Workshop.Black), ScooterShape.Saddle, 10);
        shop.Trim(Workshop.Plastic).Box(new(0f, 0.265f, 0.15f), new(0.4f, 0.09f, 0.56f), shop.Bevel(0.035f));
        shop.Trim(0xFFF8E0).Ellipsoid(new(0f, 0.69f, 0.605f), new(0.125f, 0.07f, 0.08f), shop.Sides(12));
        shop.Trim(0xE0201E).Ellipsoid(new(0f, 0.7f, -0.88f), new(0.11f, 0.05f, 0.07f), shop.Sides(8));
        // This leaves only Describe: the carrier and bottles of the laden scooter are still drawn
        // from afar.
        if (!shop.IsNear)
            return;
        AddControls(shop);
        AddRunningGear(shop);
        shop.Plate(5, new(0f, 0.86f, 0.61f), Shell.Nose, width: 0.25f);
        shop.Plate(5, new(0f, 0.53f, -0.98f), Shell.Tail, width: 0.25f);
    }

    private static void AddPanels(Workshop shop)
    {
        Sweep(shop, shop.Panels, ScooterShape.Tail, 12);
        Sweep(shop, shop.Panels, ScooterShape.LegShield, 12);
        Sweep(shop, shop.Panels, ScooterShape.Mudguard, 8);
        shop.Panels.Ellipsoid(new(0f, 0.71f, 0.52f), new(0.16f, 0.17f, 0.15f), shop.Sides(12))
            .Ellipsoid(new(0f, 1.03f, 0.36f), new(0.2f, 0.07f, 0.11f), shop.Sides(10));
    }

    private static void AddControls(Workshop shop)
    {
        // The bar is built around the rider's own grip point, so moving Grip moves hand and
        // handlebar together. Along x it spans 0.15 to 0.35, with the fist at 0.28.
        var grip = ScooterRider.Grip;
        shop.Trim(Workshop.Black)
            .Mirrored(side =>
                side.Tube(grip.WithX(0.15f), grip.WithX(0.35f), 0.019f, 6)
                    .Tube([new(0.16f, 1.05f, 0.35f), new(0.19f, 1.17f, 0.37f), new(0.26f, 1.23f, 0.36f)], 0.007f, 3)
                    .Ellipsoid(new(0.29f, 1.25f, 0.36f), new(0.07f, 0.045f, 0.022f), 8)
            );
        // The glass lies 0.024 behind the centre of its housing, just more than the housing's
        // 0.022, so it is not buried in it.
        shop.Trim(0xBBD4E4).Mirrored(side => side.Panel(new(0.29f, 1.25f, 0.336f), new(0.09f, 0.05f), Vector3.Back));
        shop.Trim(0xFFA31A)
            .Mirrored(side =>
                side.Ellipsoid(new(0.17f, 0.78f, 0.53f), new(0.035f, 0.05f, 0.03f), 5)
                    .Ellipsoid(new(0.11f, 0.68f, -0.83f), new(0.035f, 0.03f, 0.05f), 5)
            );
    }

    private static void AddRunningGear(Workshop shop)
    {
        // The rail behind the saddle crosses from one side to the other by itself, and the last
        // tube is on the right only, so both follow Mirrored instead of standing inside it.
        shop.Trim(Workshop.Steel)
            .Mirrored(side => side.Tube(new(0.075f, 0.26f, 0.64f), new(0.075f, 0.56f, 0.52f), 0.02f, 5))
            .Tube(
                Curves.Rounded(
                    [
                        new(-0.16f, 0.72f, -0.58f),
                        new(-0.14f, 0.83f, -0.9f),
                        new(0.14f, 0.83f, -0.9f),
                        new(0.16f, 0.72f, -0.58f),
                    ],
                    0.08f,
                    3
                ),
                0.014f,
                4
            )
            .Tube(new(0.16f, 0.32f, -0.5f), new(0.17f, 0.39f, -0.86f), 0.05f, 8);
        shop.Trim(Workshop.Plastic)
            .Box(new(-0.11f, 0.28f, -0.42f), new(0.12f, 0.18f, 0.58f), 0.05f)
            .Box(new(0f, 0.3f, -0.2f), new(0.3f, 0.2f, 0.3f))
            .Beam(new(0f, 0.64f, -0.82f), new(0f, 0.38f, -0.96f), new(0.14f, 0.02f));
        shop.Trim(0xC8352C).Tube(new(-0.12f, 0.34f, -0.64f), new(-0.12f, 0.58f, -0.56f), 0.026f, 5);
    }

    private static void DescribeLaden(Workshop shop)
    {
        Describe(shop);
        shop.Trim(0x7A5632)
            .Box(new(0f, 0.85f, -0.68f), new(0.5f, 0.03f, 0.36f))
            .Mirrored(side =>
                side.Box(new(0.35f, 0.55f, -0.68f), new(0.3f, 0.18f, 0.34f))
                    .Box(new(0.22f, 0.72f, -0.68f), new(0.025f, 0.26f, 0.3f))
            );
        // The side bottles start at 0.52, inside boxes that span y 0.46 to 0.64; the third stands
        // on the board, whose top is 0.85 + 0.015 = 0.865. At x 0.36 with a radius of up to 0.138
        // they reach 0.498, just within half of the design's width of 1.
        foreach (var foot in (Vector3[])[new(-0.36f, 0.52f, -0.68f), new(0.36f, 0.52f, -0.68f), new(0f, 0.865f, -0.7f)])
        {
            // The shift to the foot lasts until the end of this pass. Trim returns the same
            // builder each time, so the profiles below, given as radius and height, count their
            // heights from the foot.
            using var placed = shop.Trim(0x4FA3E3).At(foot);
            shop.Trim(0x4FA3E3)
                .Lathe(
                    [
                        new(0.13f, 0f),
                        new(0.135f, 0.32f),
                        new(0.11f, 0.38f),
                        new(0.032f, 0.43f),
                        new(0.03f, 0.5f),
                        new(0f, 0.5f),
                    ],
                    shop.Sides(10)
                );
            // The band needs a radius slightly above the bottle's, which is about 0.133 at height
            // 0.17, or it would vanish inside.
            if (shop.IsNear)
                shop.Trim(0xF4F7FA).Lathe([new(0.137f, 0.17f), new(0.138f, 0.26f)], 10);
        }
    }

    /// <summary>
    /// Near, the spine is smoothed into a curve; from afar its bare points serve and the sides
    /// drop, 12 to 5 and 8 to 3. RadiiAt goes by the share of the way along, so it fits either
    /// spine.
    /// </summary>
    private static void Sweep(Workshop shop, MeshBuilder pen, ScooterShape shape, int sides) =>
        pen.Tube(shop.IsNear ? Curves.Through(shape.Spine, 3) : shape.Spine, shape.RadiiAt, shop.Sides(sides));
}
