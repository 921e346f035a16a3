/*
 * Fills the cabin with a floor, seats and people, drawn straight into the workshop's trim. Only
 * the floor block reaches the far model, where it still has to close the view through the wheel
 * arches; the rest returns early unless the workshop is near. Cockpit builds on Seat and Passenger
 * and adds the driver's arms, the steering wheel and the dashboard.
 */
namespace Tavik.Content.Vehicles.Kit;

/// <summary>What shows through the glass from near by. Each thing is placed by the middle of a seat's cushion.</summary>
internal static class Cabin
{
    private const uint Upholstery = 0x55504C;
    private const uint Skin = 0xC68D62;

    /// <summary>The dark mass under the seats, which also closes the wheel arches.</summary>
    public static void Floor(this Workshop shop, Chassis chassis, float front, float rear, float top)
    {
        // Taking off 0.6 of a tyre's width, more than half, keeps the block clear of the tyre's
        // inner face: 0.622 against 0.64 on a chassis with a half track of 0.73 and tyres of 0.18.
        var halfWidth = chassis.HalfTrack - chassis.TyreWidth * 0.6f;
        shop.Trim(Workshop.Black).Block(new(-halfWidth, 0.2f, rear), new(halfWidth, top, front));
        if (!shop.IsNear)
            return;
        // Takes right-hand hubs only, as Mirrored draws the left. Hubs behind the floor's rear
        // edge get no cover, nor do those of a motorbike, whose x is 0.
        foreach (var hub in chassis.Hubs.Where(hub => hub.Z > rear && hub.X > 0f))
            shop.Trim(Workshop.Black)
                .Mirrored(side =>
                    side.Box(
                        hub + new Vector3(-0.06f, chassis.ArchRadius, 0f),
                        new(chassis.TyreWidth, 0.03f, chassis.ArchRadius * 2f)
                    )
                );
    }

    public static void Seat(this Workshop shop, Vector3 seat, float width = 0.46f)
    {
        if (!shop.IsNear)
            return;
        // The width stretches the back alone; the headrest keeps its size in the middle.
        shop.Trim(Upholstery)
            .Beam(seat + new Vector3(0f, 0f, -0.16f), seat + new Vector3(0f, 0.52f, -0.26f), new(width, 0.12f), 0.04f)
            .Box(seat + new Vector3(0f, 0.62f, -0.27f), new(0.24f, 0.16f, 0.09f));
    }

    public static void Passenger(
        this Workshop shop,
        Vector3 seat,
        uint shirt,
        uint hair = Workshop.Black,
        float yaw = 0f
    )
    {
        if (!shop.IsNear)
            return;
        // Until the method returns, positions are relative to the seat and turned by yaw.
        using var frame = shop.Trim(shirt).At(seat, yaw);
        shop.Trim(shirt)
            .Tube(
                [new(0f, 0f, 0f), new(0f, 0.4f, -0.05f), new(0f, 0.5f, -0.05f)],
                t => new Vector2(0.2f, 0.12f) * (t > 0.9f ? 0.4f : 1f),
                6,
                capped: false
            );
        shop.Trim(Skin).Ellipsoid(new(0f, 0.6f, -0.02f), new(0.085f, 0.11f, 0.095f), 6);
        shop.Trim(hair).Ellipsoid(new(0f, 0.635f, -0.05f), new(0.1f, 0.1f, 0.105f), 6);
    }

    /// <summary>The front seats and the dashboard, with the driver on the right.</summary>
    public static void Cockpit(this Workshop shop, Vector3 seat, float halfWidth, uint shirt)
    {
        if (!shop.IsNear)
            return;
        shop.Seat(seat);
        shop.Seat(seat.WithX(-seat.X));
        shop.Passenger(seat, shirt);

        var wheel = seat + new Vector3(0f, 0.36f, 0.42f);
        // The arms need the seat's frame, so that they mirror about the driver and not about the
        // car. It ends before the wheel is drawn, because that position already includes the seat.
        using (shop.Trim(Skin).At(seat))
            shop.Trim(Skin)
                .Mirrored(side =>
                    side.Tube([new(0.19f, 0.38f, -0.03f), new(0.22f, 0.24f, 0.18f), new(0.15f, 0.4f, 0.42f)], 0.036f, 4)
                );
        shop.Trim(Workshop.Black).Torus(wheel, new(0f, 0.6f, -1f), 0.16f, 0.018f, 10, 3);
        shop.Trim(Workshop.Plastic)
            .Box(wheel.WithX(0f) + new Vector3(0f, -0.14f, 0.22f), new(halfWidth * 2f, 0.3f, 0.3f), 0.05f);
    }
}
