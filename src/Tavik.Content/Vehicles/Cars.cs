/*
 * Models two cars, a hatchback and a family van, from tables of numbers. The constructor of
 * VehicleDesign runs each describing method twice, first with a near workshop and then with a far
 * one, so a description has to work for both. It skins a Shell, lays lamps, seams and plates on it
 * by height, and then fills the inside. Positions have x across, y up and z towards the nose, and
 * the z of seams, windows and axles have to agree with one another.
 */
using Tavik.Content.Vehicles.Kit;
using static Tavik.Content.Vehicles.Kit.Shell;

namespace Tavik.Content.Vehicles;

/// <summary>Private cars.</summary>
internal static class Cars
{
    /// <summary>
    /// Each call models the car afresh, because the constructor of VehicleDesign does the
    /// modelling. A caller that wants to share the meshes has to keep the result.
    /// </summary>
    public static VehicleDesign Hatchback() =>
        new("MobilKota", new(1.62f, 1.52f, 3.64f), new(1.1f, -1.17f, 0.73f, 0.29f, 0.18f), DescribeHatchback);

    public static VehicleDesign FamilyVan() =>
        new(
            "MobilKeluarga",
            new(1.68f, 1.72f, 4.24f),
            new(1.34f, -1.28f, 0.76f, 0.315f, 0.19f) { Spokes = 7 },
            DescribeFamilyVan
        );

    private static void DescribeHatchback(Workshop shop, Chassis chassis)
    {
        // Levels run from the sill upwards and must rise in Y, since the shell looks a height up
        // by the last level not above it. The last has no half width, so both halves of the roof
        // meet on the centre line. Belt counts from 0: level 6 puts the glass between 0.97 and
        // 1.4.
        Shell shell = new(
            new(0.19f, 1.74f, -1.72f, 0.77f),
            new(0.27f, 1.8f, -1.79f, 0.795f),
            new(0.52f, 1.83f, -1.83f, 0.81f),
            new(0.7f, 1.78f, -1.79f, 0.81f),
            new(0.83f, 1.62f, -1.77f, 0.8f),
            new(0.92f, 1.3f, -1.75f, 0.785f),
            new(0.97f, 1.02f, -1.73f, 0.77f),
            new(1.4f, 0.36f, -1.48f, 0.64f),
            new(1.475f, 0.16f, -1.4f, 0.56f),
            new(1.52f, -0.3f, -1f, 0f)
        )
        {
            Belt = 6,
            Windows = [(0.7f, -0.26f), (-0.35f, -1.1f)],
        };
        shell.Build(shop, chassis);
        shell.Finish(shop, chassis);
        // The seam at -0.3 falls in the black pillar between the windows, which spans -0.26 to
        // -0.35. The one at -1.1 is over the rear wheel, so it starts on the arch at about 0.63
        // and not at the sill.
        shell.Doors(shop, chassis, 0.68f, -0.3f, -1.1f);
        shell.Wrap(shop, Stickers.Headlamp, Nose, (0.7f, 1.9f), (0.63f, 0.82f));
        shell.Wrap(shop, Stickers.Grille, Nose, (0f, 0.68f), (0.62f, 0.75f));
        shell.Wrap(shop, Stickers.Intake, Nose, (0f, 1.4f), (0.29f, 0.5f));
        shell.Wrap(shop, Stickers.TailLamp, Tail, (0.8f, 1.9f), (0.72f, 0.93f));
        AddTailgate(shop, shell, bottom: 0.58f);
        shop.Plate(0, shell.Before(Nose, 0.47f), Nose);
        shop.Plate(0, shell.Before(Tail, 0.72f), Tail);

        // Goes into the panels, so it takes the body's paint, and is kept in the far model because
        // it changes the outline.
        shop.Panels.Box(new(0f, 1.435f, -1.42f), new(0.96f, 0.06f, 0.28f), shop.Bevel(0.022f));
        shop.Floor(chassis, 1.55f, -1.6f, 0.62f);
        shop.Cockpit(new(0.33f, 0.62f, 0f), 0.68f, shirt: 0xE9E4D8);
        shop.Seat(new(0f, 0.58f, -0.9f), width: 1.2f);
        if (shop.IsNear)
            shop.Trim(Workshop.Black).Tube(new(0f, 1.48f, -1.2f), new(0f, 1.72f, -1.38f), 0.007f, 3);
    }

    private static void DescribeFamilyVan(Workshop shop, Chassis chassis)
    {
        Shell shell = new(
            new(0.23f, 2.02f, -2.02f, 0.8f),
            new(0.32f, 2.09f, -2.09f, 0.825f),
            new(0.58f, 2.12f, -2.12f, 0.84f),
            new(0.8f, 2.08f, -2.08f, 0.84f),
            new(0.94f, 1.96f, -2.07f, 0.83f),
            new(1.03f, 1.62f, -2.06f, 0.82f),
            new(1.08f, 1.3f, -2.05f, 0.805f),
            new(1.57f, 0.62f, -1.9f, 0.69f),
            new(1.66f, 0.42f, -1.83f, 0.61f),
            new(1.71f, -0.1f, -1.4f, 0f)
        )
        {
            Belt = 6,
            Windows = [(1f, 0.03f), (-0.07f, -0.9f), (-1.02f, -1.6f)],
            Corner = 0.22f,
        };
        shell.Build(shop, chassis);
        shell.Finish(shop, chassis);
        // These seams too must stay inside the pillars, here 0.03 to -0.07 and -0.9 to -1.02.
        shell.Doors(shop, chassis, 0.94f, -0.02f, -0.97f);
        shell.Wrap(shop, Stickers.Headlamp, Nose, (0.78f, 1.95f), (0.74f, 0.93f));
        shell.Wrap(shop, Stickers.Grille, Nose, (0f, 0.76f), (0.66f, 0.9f));
        shell.Wrap(shop, Stickers.Intake, Nose, (0f, 1.4f), (0.34f, 0.57f));
        shell.Wrap(shop, Stickers.TailLamp, Tail, (0.85f, 1.9f), (0.76f, 1.05f));
        shell.Band(shop, Workshop.Steel, Tail, (0f, 0.75f), (0.93f, 0.98f));
        AddTailgate(shop, shell, bottom: 0.62f);
        shop.Plate(1, shell.Before(Nose, 0.54f), Nose);
        shop.Plate(1, shell.Before(Tail, 0.82f), Tail);

        shop.Floor(chassis, 1.85f, -1.9f, 0.7f);
        shop.Cockpit(new(0.35f, 0.74f, 0.28f), 0.72f, shirt: 0x8A5A2B);
        // Sits at the mirrored x of the driver, where Cockpit has already put the second front
        // seat.
        shop.Passenger(new(-0.35f, 0.72f, 0.28f), shirt: 0xD97C9A, hair: 0xD97C9A);
        shop.Seat(new(0f, 0.72f, -0.6f), width: 1.3f);
        shop.Seat(new(0f, 0.72f, -1.4f), width: 1.2f);
        // Roof rails. Their ends at 1.65 are sunk just under the skin, while the long run at 1.73
        // clears the roof's top at 1.71.
        if (shop.IsNear)
            shop.Trim(Workshop.Steel)
                .Mirrored(side =>
                    side.Tube(
                        [
                            new(0.55f, 1.65f, 0.1f),
                            new(0.55f, 1.73f, -0.05f),
                            new(0.55f, 1.73f, -1.45f),
                            new(0.55f, 1.65f, -1.6f),
                        ],
                        0.02f,
                        4
                    )
                );
    }

    private static void AddTailgate(Workshop shop, Shell shell, float bottom)
    {
        // Heights hang on SillY so that the strips fit either car: the hatchback's sill at 0.27
        // gives a bumper strip from 0.27 to 0.39. Nothing is drawn on the far model, as Band skips
        // it.
        shell.Band(shop, Workshop.Black, Tail, (0f, 2f), (bottom, bottom + 0.012f));
        shell.Band(shop, Workshop.Plastic, Tail, (0f, 1.1f), (shell.SillY, shell.SillY + 0.12f));
        shell.Band(shop, 0xC2181E, Tail, (1.15f, 1.5f), (shell.SillY + 0.09f, shell.SillY + 0.13f));
    }
}
