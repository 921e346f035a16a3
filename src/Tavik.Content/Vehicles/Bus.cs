/*
 * Describes a bus to the vehicle workshop. Design gives the measures and passes Describe as the
 * callback that models it: a shell from rows of outline, then the ends, livery, roof box and
 * floor, and lockers and people only for the near model. The front is at positive z, and sizes are
 * in metres.
 */
using Tavik.Content.Vehicles.Kit;
using static Tavik.Content.Vehicles.Kit.Shell;

namespace Tavik.Content.Vehicles;

/// <summary>The "Surya Kelana" line's middle-sized bus.</summary>
internal static class Bus
{
    /// <summary>
    /// Design's width of 2.26 is twice this and has to change with it.
    /// </summary>
    private const float HalfWidth = 1.13f;
    private const int SeatRows = 6;

    /// <summary>
    /// One for every third place: 12 places need 4. A seventh row would add place 12 and ask for a
    /// fifth shirt.
    /// </summary>
    private static readonly uint[] Shirts = [0xE9E4D8, 0x3E6FB0, 0xD97C9A, 0x2F8F83];

    public static VehicleDesign Design() =>
        new("Bus", new(2.26f, 3f, 8.2f), new(2.55f, -2.1f, 1f, 0.44f, 0.28f) { Spokes = 10 }, Describe);

    private static void Describe(Workshop shop, Chassis chassis)
    {
        Shell shell = new(
            new(0.3f, 4.02f, -4f, 1.1f),
            new(0.42f, 4.09f, -4.08f, HalfWidth),
            new(0.98f, 4.12f, -4.1f, HalfWidth),
            new(1.66f, 4.07f, -4.1f, HalfWidth),
            new(2.6f, 3.86f, -4.02f, 1.07f),
            new(2.84f, 3.76f, -3.96f, 1.02f),
            new(2.96f, 3.52f, -3.8f, 0.86f),
            new(3.02f, 3f, -3.3f, 0f)
        )
        {
            Belt = 3,
            Windows = [.. Enumerable.Range(0, 6).Select(bay => (3.66f - bay * 1.21f, 2.55f - bay * 1.21f))],
        };
        shell.Build(shop, chassis);
        shell.Finish(shop, chassis);
        shell.Doors(shop, chassis, 3.72f, 3.1f);
        AddEnds(shop, shell);

        // The panels lie 8 mm outside the sides and 15 mm behind the tail, so that they don't
        // flicker against the skin.
        shop.Sticker(Stickers.Livery)
            .Panel(new(HalfWidth + 0.008f, 1.3f, -0.4f), new(6.4f, 0.72f), Vector3.Right)
            .Panel(new(-HalfWidth - 0.008f, 1.3f, -0.4f), new(6.4f, 0.72f), Vector3.Left)
            .Panel(new(0f, 1.45f, -4.115f), new(1.75f, 0.3f), Vector3.Back);
        shop.Trim(0xE4E6E8).Box(new(0f, 3.06f, 0.6f), new(1.4f, 0.22f, 2.2f), shop.Bevel(0.09f));
        shop.Floor(chassis, 3.8f, -3.85f, 1.3f);
        if (!shop.IsNear)
            return;
        AddLockers(shop);
        AddPeople(shop);
    }

    private static void AddEnds(Workshop shop, Shell shell)
    {
        // The lamp reaches out to 1.7, beyond the half-width of 1.13, and so carries on round the
        // corner.
        shell.Wrap(shop, Stickers.Headlamp, Nose, (0.58f, 1.7f), (0.82f, 1.1f));
        shell.Wrap(shop, Stickers.Grille, Nose, (0f, 0.55f), (0.84f, 1.14f));
        shell.Wrap(shop, Stickers.Intake, Nose, (0f, 1.2f), (0.45f, 0.72f));
        shell.Band(shop, Workshop.Black, Nose, (0f, 1.5f), (1.36f, shell.BeltY));
        shell.Wrap(shop, Stickers.TailLamp, Tail, (0.66f, 1.6f), (0.88f, 1.22f));
        shell.Wrap(shop, Stickers.Grille, Tail, (0f, 0.55f), (0.92f, 1.2f));
        shell.Band(shop, Workshop.Plastic, Tail, (0f, 2f), (0.42f, 0.62f));
        shop.Plate(4, shell.Before(Nose, 0.6f), Nose, width: 0.5f);
        shop.Plate(4, shell.Before(Tail, 0.76f), Tail, width: 0.5f);
        shop.Trim(Workshop.Black).Box(new(0f, 2.7f, 3.78f), new(1.76f, 0.24f, 0.2f));
        // Stands 6 mm before the face of the black box, which ends at 3.78 + 0.1 = 3.88 and frames
        // it by 3 cm.
        shop.Sticker(Stickers.Destination).Panel(new(0f, 2.7f, 3.886f), new(1.7f, 0.18f), Vector3.Forward);
    }

    private static void AddLockers(Workshop shop)
    {
        // The gap between the last two, from -1.34 to -2.71, leaves room for the rear wheel at
        // -2.1.
        foreach (var z in (float[])[1.25f, 0.2f, -0.85f, -3.2f])
        {
            shop.Panels.Mirrored(side => side.Box(new(HalfWidth, 0.68f, z), new(0.03f, 0.44f, 0.98f), 0.014f));
            shop.Trim(Workshop.Steel)
                .Mirrored(side => side.Box(new(HalfWidth + 0.015f, 0.58f, z), new(0.02f, 0.04f, 0.16f)));
        }
    }

    private static void AddPeople(Workshop shop)
    {
        shop.Cockpit(new(0.6f, 1.45f, 3.1f), 0.98f, shirt: 0x9EC5E8);
        for (var place = 0; place < SeatRows * 2; place++)
        {
            // Even places are on one side and odd ones on the other. The whole-number division
            // gives both of a row the same z, from 2 down to -3.25.
            var seat = new Vector3(place % 2 == 0 ? 0.62f : -0.62f, 1.45f, 2f - place / 2 * 1.05f);
            shop.Seat(seat, width: 0.8f);
            // Places 0, 3, 6 and 9 are taken, which puts people on both sides, a little nearer the
            // window than the seat's middle.
            if (place % 3 == 0)
                shop.Passenger(seat.WithX(seat.X * 1.25f), Shirts[place / 3]);
        }
    }
}
