/*
 * Places standing vehicles, each as a part with its own origin and yaw. The public methods hand a
 * describing method to Site.Part, and that method receives the part's Site and builds around the
 * origin, so it needs no knowledge of where the vehicle stands. Scooters fills a row by calling
 * Scooter for the places its dice choose. The cart and the pedicab share SpokedWheel, whose axle
 * lies along x.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>Vehicles that never move. Each faces its yaw.</summary>
internal static class Parked
{
    public static void Scooter(this Site site, Vector3 foot, float yaw) =>
        site.Part(foot, yaw, Sight.Small, ParkedScooter.Describe);

    public static void Pedicab(this Site site, Vector3 foot, float yaw) => site.Part(foot, yaw, Sight.Small, Pedicab);

    public static void Cart(this Site site, Vector3 foot, float yaw, Menu menu) =>
        site.Part(foot, yaw, Sight.Small, part => Cart(part, menu));

    /// <summary>Scooters side by side along x, with gaps where some have left.</summary>
    public static void Scooters(this Site site, Vector3 middle, float length, float share = 0.65f)
    {
        // Thrown once for each place, so the share is a chance and not an exact count: ten places
        // at 0.65 hold six or seven scooters on average.
        var dice = site.DiceAt(middle);
        foreach (var x in Shapes.Bays(length, 0.95f).Where(_ => dice.Chance(share)))
            site.Scooter(middle + Vector3.Right * x, 180f);
    }

    /// <summary>A hawker's pushcart, with its glass case to +z.</summary>
    private static void Cart(Site site, Menu menu)
    {
        // With the shafts that stick out of the back.
        site.Obstacle(new(-0.22f, 0f, 0f), new(2.35f, 2.4f, 0.9f));
        if (site.IsFar)
            return;
        site.Use(Finishes.Planks.In(menu.Color)).Box(new(0f, 0.72f, 0f), new(1.8f, 0.6f, 0.75f));
        site.Use(Fittings.FoodCase).Stand(new(0.25f, 1.02f, 0f), new(1.2f, 0.6f, 0.62f));
        site.GableRoof(
            Rect.Centered(default, new(2.2f, 1.2f)),
            2.05f,
            0.35f,
            Finishes.Zinc.In(menu.Color),
            Finishes.Planks,
            across: true,
            overhang: 0.2f
        );
        site.ShowBothWays(menu.Banner, new(0f, 1.84f, 0.38f), new(1.7f, 0.42f));
        // The posts run from 1 to 2.1, a little past the roof's base at 2.05, so no gap shows
        // between them.
        foreach (var corner in Rect.Centered(default, new(1.74f, 0.7f)).CornersAt(1f))
            site.Paint(Palette.Whitewash).Post(corner, 1.1f, 0.05f);
        // SpokedWheel lays its axle along x, but the cart's length runs along x. The quarter turn
        // points the axles across the cart, and the 0.44 becomes the distance to either side.
        using (site.At(default, 90f))
        {
            foreach (var x in (float[])[-0.44f, 0.44f])
                SpokedWheel(site, new(x, 0.36f, 0.2f), 0.34f);
        }
        if (!site.IsNear)
            return;
        site.Paint(0xC8CCD0).Turned(new(-0.6f, 1.02f, 0f), 8, new(0.22f, 0f), new(0.22f, 0.32f), new(0f, 0.42f));
        foreach (var z in (float[])[-0.3f, 0.3f])
            site.Paint(Palette.Teak)
                .Post(new(-0.8f, 0f, z), 0.45f, 0.05f)
                .Rod(new(-0.9f, 0.85f, z), new(-1.35f, 0.92f, z), 0.025f);
    }

    /// <summary>A becak: the pedicab whose passengers sit in front, under a hood.</summary>
    private static void Pedicab(Site site)
    {
        if (site.IsFar)
            return;
        var color = site.DiceAt(default).Pick(Palette.Bright[..5]);
        var bevel = site.IsNear ? 0.04f : 0f;
        // Up to the top of the hood, which the camera must not enter.
        site.Obstacle(default, new(1.1f, 1.8f, 2.2f));
        site.Use(Finishes.Planks)
            .Box(new(0f, 0.5f, 0.3f), new(0.78f, 0.32f, 0.5f))
            .Box(new(0f, 0.35f, 0.74f), new(0.78f, 0.04f, 0.46f));
        site.Paint(0xA82A28)
            .Box(new(0f, 0.71f, 0.33f), new(0.74f, 0.12f, 0.5f), bevel)
            .Box(new(0f, 0.98f, 0.08f), new(0.76f, 0.5f, 0.1f), bevel);
        site.Paint(color)
            .Tube(
                [new(0f, 0.45f, 0.1f), new(0f, 0.33f, -0.4f), new(0f, 0.95f, -0.58f), new(0f, 0.34f, -0.95f)],
                0.028f,
                4
            );
        // Painting through the site inside the callback still draws into its mesh, so these shapes
        // are mirrored as well and are given for the +x side only.
        site.Mesh.Mirrored(side =>
        {
            // The quarter turn brings the arc, drawn flat in x and y, in line with the wheel. Its
            // radius of 0.44 clears the tyre, which reaches 0.32 + 0.032.
            using (side.At(new(0.5f, 0.36f, 0.36f), 90f))
                site.Paint(color)
                    .Extrude(
                        Curves.Sample(site.IsNear ? 8 : 4, t => new Vector2(0.44f, 0f).Rotated(15f + 150f * t)),
                        0.17f
                    );
            site.Paint(0xD8DCE0)
                .Tube(
                    Curves.Bend(new(0.4f, 0.95f, 0.05f), new(0.4f, 0.95f, 0.85f), new(0.4f, 0.35f, 0.95f), 4),
                    0.018f,
                    3,
                    capped: false
                )
                .Rod(new(0.4f, 0.95f, -0.02f), new(0f, 1.05f, -0.15f), 0.018f, 3);
            // The 0.585 is the mudguard's outer face, 0.5 plus half of its width of 0.17, so the
            // patch has to move with either.
            if (site.IsNear)
                site.Paint(Palette.Whitewash).Ellipsoid(new(0.585f, 0.62f, 0.36f), new(0.012f, 0.09f, 0.2f), 6);
        });
        site.Paint(Palette.Charcoal).Box(new(0f, 1f, -0.58f), new(0.18f, 0.08f, 0.26f), bevel);
        site.Sheet(
            Cutouts.Cloth,
            Color.Mix(color, Palette.Whitewash, 0.55f),
            site.IsNear ? (8, 4) : (4, 2),
            Hood,
            (_, _) => 0f
        );
        foreach (var hub in (Vector3[])[new(-0.5f, 0.35f, 0.36f), new(0.5f, 0.35f, 0.36f), new(0f, 0.35f, -0.95f)])
            SpokedWheel(site, hub, 0.32f);

        // Hoops fan out from a hinge at each armrest, from lying back to leaning over the seat.
        static Vector3 Hood(float across, float hoop)
        {
            // MathF.PI is slightly more than pi, so at across = 1 the sine comes out just below
            // zero; without the Abs below, the square root would give NaN.
            var (sin, cos) = MathF.SinCos(across * MathF.PI);
            var reach = MathF.Sqrt(MathF.Abs(sin)) * (0.35f + 0.55f * hoop);
            // The angle goes from 0.2 to 1.95 radians. At the crown the first hoop stands at about
            // y = 0.99, z = -0.04 and the last at y = 1.76, z = 0.63, under the obstacle's top of
            // 1.8.
            var turn = 0.2f + hoop * 1.75f;
            return new(0.43f * cos, 0.92f + reach * MathF.Sin(turn), 0.3f - reach * MathF.Cos(turn));
        }
    }

    private static void SpokedWheel(Site site, Vector3 hub, float radius)
    {
        site.Paint(0x222226).Torus(hub, Vector3.Right, radius, 0.032f, site.IsNear ? 12 : 6, 3);
        // Each rod crosses the whole wheel, so four of them, at 0, 45, 90 and 135 degrees, make
        // eight spokes, and going on to 180 would repeat the first.
        for (var turn = 0f; turn < 180f && site.IsNear; turn += 45f)
        {
            var spoke = Quaternion.Euler(turn, 0f, 0f) * Vector3.Up * radius;
            site.Paint(0xD0D4D8).Rod(hub - spoke, hub + spoke, 0.008f, 3);
        }
    }
}
