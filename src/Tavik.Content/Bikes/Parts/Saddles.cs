/*
 * Lists the saddles and draws them and their post, with the origin at the top of the post, y up
 * and z forwards. Each saddle function calls Cover with its own stations for the cushion and then
 * adds the metalwork beneath, mostly through Rails. Cover does the real work: it turns a few
 * stations into a smooth outline, wraps a closed surface round it through PointAt, and darkens the
 * underside and the seams by tinting the vertices it has just added. The metal parts are placed by
 * hand to end inside the cushion, so a change to the stations can lay them bare.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The saddles and their post, from the top of the post. All are as high where the rider sits.</summary>
internal static class Saddles
{
    public static PartShape Post { get; } = new("Tiang Jok", PartMaterials.Alloy, DescribePost);

    public static PartOffer[] Offers { get; } =
    [
        Saddle("jok_standar", "Jok BMX", 0, PartMaterials.Soft("Kanvas", 0x44464D), Padded),
        Saddle("jok_per", "Jok Per", 130_000, PartMaterials.Gloss("Kulit Tua", 0x6B3419), Sprung, accel: 1f),
        Saddle(
            "jok_pisang",
            "Jok Pisang",
            350_000,
            PartMaterials.Gloss("Vinil", 0xF7CE2B),
            Banana,
            speed: 1f,
            accel: 1f
        ),
        Saddle(
            "jok_balap",
            "Jok Balap",
            800_000,
            PartMaterials.Soft("Kulit Putih", 0xF3F3F0),
            Racing,
            speed: 3f,
            accel: 1f
        ),
        new(
            new ItemData
            {
                id = "jok_tanpa",
                slot = CustomSlot.Jok,
                displayName = "Tanpa Jok",
                none = true,
                objectName = "Tanpa Jok",
            },
            Shape: null
        ),
    ];

    private static PartOffer Saddle(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> describe,
        float speed = 0f,
        float accel = 0f
    ) => PartOffer.Of(CustomSlot.Jok, id, name, price, new(name, material, describe), speed, accel);

    private static void DescribePost(PartPen pen)
    {
        // The post goes 0.09 further down than its exposed length, so that its lower end is hidden
        // in the seat tube.
        var foot = -BikeAppearance.SeatTubeDirection * (BikeGeometry.ExposedSeatPost + 0.09f);
        pen.Pipe([foot, foot * 0.75f, foot * 0.55f, Vector3.Zero], 0.0135f);
        pen.Barrel(Vector3.Left * 0.024f, Vector3.Right * 0.024f, 0.0125f, sides: 12);
        pen.BothSides(() => pen.Bolt(Vector3.Right * 0.024f, Vector3.Right, 0.006f));
    }

    private static void Padded(PartPen pen)
    {
        Cover(
            pen,
            thickness: 0.033f,
            pleats: 7,
            new(0.062f, 0.062f, -0.125f),
            new(0.078f, 0.052f, -0.075f),
            new(0.05f, 0.045f, 0f),
            new(0.026f, 0.049f, 0.07f),
            new(0.02f, 0.054f, 0.145f)
        );
        Rails(pen, PartMaterials.Chrome);
    }

    private static void Racing(PartPen pen)
    {
        Cover(
            pen,
            thickness: 0.02f,
            pleats: 0,
            new(0.06f, 0.056f, -0.12f),
            new(0.064f, 0.048f, -0.07f),
            new(0.034f, 0.043f, 0f),
            new(0.019f, 0.044f, 0.08f),
            new(0.015f, 0.04f, 0.16f)
        );
        // The stripe is centred just under the top of the cushion and is 0.002 thick each way, so
        // only its upper face shows. It has to follow the stations above.
        using (pen.MadeOf(PartMaterials.Red))
            pen.Taper(
                pen.Curve(new(0f, 0.052f, -0.105f), new(0f, 0.0425f, -0.01f), new(0f, 0.0425f, 0.1f)),
                new(0.011f, 0.002f),
                new(0.004f, 0.002f),
                sides: 8
            );
        Rails(pen, PartMaterials.Red);
    }

    private static void Sprung(PartPen pen)
    {
        Cover(
            pen,
            thickness: 0.034f,
            pleats: 0,
            new(0.09f, 0.06f, -0.125f),
            new(0.102f, 0.052f, -0.07f),
            new(0.06f, 0.047f, 0f),
            new(0.028f, 0.05f, 0.07f),
            new(0.024f, 0.056f, 0.135f)
        );
        using (pen.MadeOf(PartMaterials.Chrome))
            pen.BothSides(() =>
            {
                // The spring and the frame tube share this point. The spring rises from here to y
                // = 0.032, which is inside the cushion, and the frame takes the place of Rails.
                var springFoot = new Vector3(0.055f, -0.028f, -0.088f);
                pen.Coil(springFoot, springFoot.WithY(0.032f), 0.016f, turns: 5, wire: 0.0032f);
                pen.Pipe(
                    pen.Bent(
                        0.02f,
                        springFoot,
                        new(0.02f, 0f, -0.03f),
                        new(0.02f, 0f, 0.04f),
                        new(0.005f, 0.035f, 0.115f)
                    ),
                    0.0038f,
                    sides: 6
                );
                // The rivets sit lower the further out they are, 0.0524 at x = 0.018 and 0.0504 at
                // 0.052, to follow the droop of the cover.
                if (pen.IsFine)
                    foreach (var x in (float[])[0.018f, 0.052f])
                        pen.Mesh.Sphere(new(x, 0.0535f - x * 0.06f, -0.102f), 0.0048f, sides: 6);
            });
    }

    private static void Banana(PartPen pen)
    {
        Cover(
            pen,
            thickness: 0.04f,
            pleats: 9,
            new(0.05f, 0.115f, -0.3f),
            new(0.06f, 0.068f, -0.21f),
            new(0.06f, 0.047f, -0.08f),
            new(0.045f, 0.048f, 0.04f),
            new(0.03f, 0.066f, 0.15f)
        );
        Rails(pen, PartMaterials.Chrome);
        // The hoop behind the seat ends at x = 0, where it meets its mirror image.
        using (pen.MadeOf(PartMaterials.Chrome))
            pen.BothSides(() =>
                pen.Pipe(
                    pen.Bent(
                        0.04f,
                        new(0.02f, 0f, -0.02f),
                        new(0.062f, 0.02f, -0.23f),
                        new(0.055f, 0.19f, -0.33f),
                        new(0f, 0.195f, -0.333f)
                    ),
                    0.0055f,
                    sides: 8
                )
            );
    }

    /// <summary>
    /// The level middle of the rail, at x = 0.02, passes through the post's cross barrel, which
    /// reaches 0.024. Both ends rise into the cushion.
    /// </summary>
    private static void Rails(PartPen pen, Material material)
    {
        var rail = pen.Bent(
            0.015f,
            new(0.032f, 0.036f, -0.085f),
            new(0.02f, 0.002f, -0.045f),
            new(0.02f, 0.002f, 0.045f),
            new(0.004f, 0.032f, 0.11f)
        );
        using (pen.MadeOf(material))
            pen.BothSides(() => pen.Pipe(rail, 0.0036f, sides: 6));
    }

    /// <summary>The cushion, lofted from tail to nose through stations of (half width, height of the top, z).</summary>
    private static void Cover(PartPen pen, float thickness, int pleats, params Vector3[] stations)
    {
        var outline = Curves.Through(stations, stepsPerSpan: 16);
        // Five rows for each pleat put a row exactly on every seam: 7 pleats give 35 rows, with
        // seams at rows 0, 5, 10 and so on. Without pleats there are 22.
        var rows = pen.IsFine ? Math.Max(22, pleats * 5) : 7;
        // The functions below read this same parameter, so setting it to zero turns the seams off
        // in the coarse model's shape and tint alike.
        pleats = pen.IsFine ? pleats : 0;

        var first = pen.Mesh.VertexCount;
        pen.Mesh.Surface(pen.Sides(18), rows, PointAt);
        // The shade rises from 0.22 where the normal's Y is about -0.23 to full at 0.1, and a seam
        // takes off up to 30%. Starting at first leaves earlier vertices alone.
        pen.Mesh.Tint(
            (point, normal) =>
                Color.Grey(Scalar.SmoothLerp(0.22f, 1f, normal.Y * 3f + 0.7f) * (1f - 0.3f * Seam(point.Z))),
            first
        );

        // 1 in the stitching between two pleats, and 0 on them.
        float Seam(float z) =>
            pleats > 0
                ? MathF.Pow(
                    MathF.Abs(MathF.Cos(MathF.PI * pleats * Scalar.InverseLerp(stations[0].Z, stations[^1].Z, z))),
                    16f
                )
                : 0f;

        Vector3 PointAt(float around, float row)
        {
            // Rows crowd towards the ends, where the cushion rounds off; with pleats they keep in step with the seams.
            var along = pleats > 0 ? row : float.Lerp(row, Scalar.Smooth(row), 0.6f);
            var z = float.Lerp(stations[0].Z, stations[^1].Z, along);
            // Finds the outline's span that holds z, which needs stations in rising z. The
            // tolerance keeps rounding at the nose from finding nothing, and the minimum of 1
            // leaves a point before the first span's end.
            var next = Math.Max(1, Array.FindIndex(outline, point => point.Z >= z - 1e-5f));
            var station = Vector3.Lerp(
                outline[next - 1],
                outline[next],
                Scalar.InverseLerp(outline[next - 1].Z, outline[next].Z, z)
            );
            // This is 0 at tail and nose, which draws the surface together to close it, and nearly
            // 1 between: a tenth of the way along it is already 0.94.
            var fullness = MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(along * 2f - 1f), 10f)));

            // The remainder makes around = 1 the same as 0, so the surface closes exactly. Zero is
            // the middle of the underside and 0.5 the middle of the top.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (around % 1f));
            var x = Squared(sin) * station.X * fullness;
            var y = Squared(-cos) * (thickness * 0.5f - 0.0012f * Seam(z)) * fullness;
            var droop = 0.012f * sin * sin * fullness;
            // On the centre line of the top, y adds back half the thickness and droop is 0, so the
            // height is the station's Y, less a seam's small dent. The sides hang up to 0.012
            // lower.
            return new(-x, station.Y - thickness * 0.5f + y - droop, station.Z);
        }

        // A power below 1 swells the circle towards a rounded box, keeping the sign: 0.5 becomes
        // about 0.62, while 0 and 1 stay.
        static float Squared(float wave) => MathF.CopySign(MathF.Pow(MathF.Abs(wave), 0.7f), wave);
    }
}
