/*
 * Builds animals, heaps and a fish rack from primitive shapes on the Site it is handed, as painted
 * mesh and, for all but the scarecrow, obstacles as well. Buffalo and Goat both start from Grazer,
 * which makes the whole animal except its horns, and then add horns placed to fit Grazer's head.
 * Drawn detail follows the site's closeness, while the obstacles here are the same at every
 * distance.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>The animals and harvests of the fields and the shore.</summary>
internal static class Farmyard
{
    public static void Buffalo(Site site)
    {
        Grazer(site, Color.Hex(0x66626A), girth: 0.46f);
        site.Paint(0xD8CCB0)
            .Mirrored(side =>
                side.Tube(
                    Curves.Bend(new(0.1f, 0.92f, 1.2f), new(0.75f, 1f, 1.15f), new(0.35f, 1.3f, 0.9f), 5),
                    along => new(0.06f - 0.05f * along),
                    4,
                    capped: false
                )
            );
    }

    public static void Goat(Site site)
    {
        var coat = site.Random.Pick([Palette.Whitewash, Color.Hex(0xA8703C)]);
        // The frame must be open before Grazer runs, because its 0.52 scales body, horns and
        // obstacle together: the obstacle's height of 1.4 comes to about 0.73.
        using var frame = site.At(default, 0f, 0.52f);
        Grazer(site, coat, girth: 0.34f);
        site.Paint(Palette.Charcoal)
            .Mirrored(side => side.Cone(new(0.08f, 0.95f, 1.2f), new(0.14f, 1.3f, 1.05f), 0.05f, 0.01f, 4));
    }

    public static void Haystack(Site site)
    {
        site.Obstacle(obstacles =>
            obstacles.Turned(default, 8, new(1.1f, 0f), new(1.2f, 0.7f), new(0.8f, 1.6f), new(0f, 2.2f))
        );
        // The thatch starts 0.4 below the ground, so its skirt shows no gap where the ground dips.
        site.Wrap(Finishes.Thatch.In(0xF0CC70), 3f, 1.4f)
            .Turned(default, 12, new(1.05f, -0.4f), new(1.15f, 0.7f), new(0.75f, 1.6f), new(0.05f, 2.2f));
        site.Paint(Palette.Bamboo).Rod(default, Vector3.Up * 2.7f, 0.03f);
    }

    public static void Scarecrow(this Site site, Vector3 foot)
    {
        if (site.IsFar)
            return;
        var head = foot + Vector3.Up * 2f;
        site.Paint(Palette.Bamboo)
            .Rod(foot + Vector3.Down, head, 0.03f)
            .Sphere(head, 0.14f, 5)
            .Turned(head + Vector3.Up * 0.05f, 7, new(0f, 0f), new(0.4f, 0f), new(0f, 0.24f));
        site.ShowBothWays(
            Cutouts.Shirt,
            foot + Vector3.Up * 1.45f,
            new(1.1f, 0.85f),
            site.DiceAt(foot).Pick(Palette.Bright)
        );
    }

    /// <summary>A heap of oil-palm bunches, waiting for the lorry.</summary>
    public static void PalmFruit(this Site site, Vector3 foot, float radius)
    {
        // The count grows with the area: radius 1 gives 22 bunches and 1.5 gives 49. Under a
        // radius of about 0.21 it is 0, and the loop that divides by it does not run, though the
        // obstacle still stands.
        var bunches = (int)(22f * radius * radius);
        var reach = radius + 0.2f;
        site.Obstacle(obstacles =>
            obstacles.Turned(foot, 8, new(reach, 0f), new(reach, radius * 0.5f), new(0f, radius * 0.85f))
        );
        for (var bunch = 0; bunch < bunches && !site.IsFar; bunch++)
        {
            // The square root spreads the bunches evenly over a circle whose area grows with the
            // square of its radius: of 22, bunch 11 lies 0.71 of the way out.
            var spread = MathF.Sqrt((float)bunch / bunches);
            // Turning by the golden angle keeps the bunches from lining up in spokes, and the
            // height falls from 0.1 + 0.6 * radius in the middle to about 0.1 at the rim.
            var centre =
                foot
                + Vector3.FromYaw(bunch * 137.5f) * (spread * radius)
                + Vector3.Up * (0.1f + (1f - spread) * radius * 0.6f);
            site.Use(Fittings.Produce, Color.Hex(bunch % 3 == 0 ? 0x8A3020u : 0xE8641Eu))
                .Sphere(centre, 0.27f, site.IsNear ? 7 : 4);
        }
    }

    /// <summary>Fish laid out to dry, and a net hung up behind them.</summary>
    public static void FishRack(Site site)
    {
        site.Table(Vector3.Down * 0.2f, new(2.2f, 1f, 1.1f), Palette.Bamboo);
        site.Paint(Palette.Bamboo).Mirrored(side => side.Rod(new(1.2f, -0.3f, -0.8f), new(1.2f, 2.2f, -0.8f), 0.035f));
        foreach (var x in (float[])[-1.2f, 0f])
            site.Sheet(
                Cutouts.Net,
                Color.Hex(0x3AA89A),
                (1, 1),
                (u, v) => new(x + u * 1.2f, 0.6f + v * 1.5f, -0.8f),
                (_, v) => 0.4f * (1f - v)
            );
        // The integer division makes two rows of eight: fish 0 to 7 lie at z = -0.25 and 8 to 15
        // at 0.25, each row running from x = -0.91 to 0.91.
        for (var fish = 0; fish < 16 && site.IsNear; fish++)
            site.Paint(0xC8D4DC)
                .Ellipsoid(new(fish % 8 * 0.26f - 0.91f, 0.85f, fish / 8 * 0.5f - 0.25f), new(0.07f, 0.03f, 0.2f), 4);
    }

    /// <summary>A four-legged animal with its head down, facing +z.</summary>
    private static void Grazer(Site site, Color coat, float girth)
    {
        var sides = site.IsNear ? 10 : 5;
        var (muzzle, hoof) = (Color.Mix(coat, Palette.Charcoal, 0.45f), Color.Hex(0x2E2A28));
        // The lowered head and the horns reach beyond the forelegs.
        site.Obstacle(new(0f, 0f, 0.2f), new(girth * 2f, 1.4f, 2.6f));
        // Girth sets only thickness. Lengths and heights are fixed, so horns fit the same head
        // whatever the girth, and a smaller animal needs a scaled frame.
        site.Paint(coat)
            .Ellipsoid(new(0f, 0.98f, 0f), new(girth, girth, 0.95f), sides)
            .Ellipsoid(new(0f, 1.08f, 0.42f), new(girth * 0.9f, girth * 0.85f, 0.45f), sides)
            .Cone(new(0f, 1.05f, 0.55f), new(0f, 0.85f, 1.2f), girth * 0.7f, 0.17f, sides, capped: false)
            .Tube(
                [new(0f, 0.98f, 1.15f), new(0f, 0.78f, 1.27f), new(0f, 0.46f, 1.42f)],
                along => new(0.11f + 0.1f * MathF.Sin(along * 2.8f + 0.3f)),
                sides
            )
            .Rod(new(0f, 1.15f, -0.88f), new(0f, 0.55f, -1.02f), 0.025f, 3)
            .Mirrored(side =>
            {
                side.Ellipsoid(new(0.26f, 0.82f, 1.17f), new(0.14f, 0.05f, 0.04f), 4);
                Leg(side, new(girth * 0.5f, 0.95f, 0.5f), bend: 0.05f);
                Leg(side, new(girth * 0.5f, 0.95f, -0.55f), bend: -0.09f);
            });
        site.Paint(muzzle)
            .Ellipsoid(new(0f, 0.4f, 1.45f), new(0.11f, 0.09f, 0.1f), sides)
            .Ellipsoid(new(0f, 0.53f, -1.04f), new(0.04f, 0.1f, 0.04f), 4);
        if (site.IsNear)
            site.Paint(Palette.Charcoal).Mirrored(side => side.Sphere(new(0.11f, 0.74f, 1.3f), 0.025f, 4));

        // A foreleg bends forward at the knee, a hind leg back at the hock, and each stands on a dark hoof.
        void Leg(MeshBuilder side, Vector3 hip, float bend)
        {
            var legSides = site.IsNear ? 6 : 4;
            Vector3[] bones = [hip, hip with { X = hip.X * 1.05f, Y = 0.5f, Z = hip.Z + bend }, hip with { Y = 0.1f }];
            side.Tube(
                bones,
                along => new(girth * float.Lerp(0.36f, 0.16f, MathF.Sqrt(along))),
                legSides,
                capped: false
            );
            side.Paint(hoof).Cone(bones[^1], bones[^1] with { Y = -0.1f }, girth * 0.17f, girth * 0.2f, legSides);
            // Paint stays in force on the builder, so the coat goes back on here; without it the
            // second leg would be drawn in the colour of the first one's hoof.
            side.Paint(coat);
        }
    }
}
