/*
 * Models the plants and boulders that Woods picks from when it plants the mountainside. Each
 * public array holds designs from Variants, which pairs a describing method with a seed and a
 * Sight. The describing method gets a Site, takes its random sizes from it and spends fewer sides,
 * leaves and fronds when the site isn't near. ForestTree, OilPalm and TreeFern draw their sizes
 * before they branch on closeness, so those draws don't depend on the level of detail. The Sight
 * fields must stay above the arrays, since static members are set from top to bottom.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Ground;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Downhill;

/// <summary>What grows and lies beside the trail, a few variants of each.</summary>
internal static class WildPlants
{
    /// <summary>
    /// Turning by this much each time spreads any number of fronds, limbs or fruit without lining
    /// them up: 0, 137.5, 275, then 52.5 degrees.
    /// </summary>
    private const float GoldenAngle = 137.5f;

    /// <summary>Enough that the collider lies within a few centimetres of the drawn stone all round.</summary>
    private const int BoulderColliderSides = 10;

    private static readonly Sight Canopy = new(44f, 100f, 440f);
    private static readonly Sight Undergrowth = new(20f, 72f, 72f, CastsShadows: false);
    private static readonly Sight Thicket = new(30f, 110f, 110f);

    public static Design[] Trees { get; } = Variants("Pohon", 5, Canopy, site => ForestTree(site, Cutouts.Foliage));

    public static Design[] FloweringTrees { get; } =
        Variants(
            "Pohon Bunga",
            3,
            Canopy,
            site => site.Tree(default, 1.4f, site.Random.Pick([Cutouts.FlameBlossom, Cutouts.GoldenBlossom]))
        );

    public static Design[] OilPalms { get; } = Variants("Sawit", 4, Canopy, OilPalm);

    public static Design[] Ferns { get; } =
        Variants("Pakis", 3, Undergrowth, site => Fronds(site, default, site.IsNear ? 9 : 5, new(0.75f, 1.6f)));

    public static Design[] TreeFerns { get; } = Variants("Pakis Tiang", 2, Thicket, TreeFern);

    public static Design[] Shrubs { get; } =
    [
        .. Variants("Semak", 3, Thicket, site => site.Shrub(default, 0.9f, Cutouts.Foliage)),
        .. Variants("Talas", 2, Undergrowth, site => site.Tuft(Vector3.Down * 0.1f, 1.2f)),
    ];

    public static Design[] Bananas { get; } = Variants("Pisang", 2, Thicket, site => site.Banana(default));

    public static Design[] Boulders { get; } = Variants("Batu", 4, Thicket, BoulderAndStone);

    /// <summary>
    /// Seeds run 31, 62, 93 and so on. They depend only on the position in the array, so raising a
    /// count adds variants at the end and leaves the seeds of the earlier ones alone.
    /// </summary>
    private static Design[] Variants(string name, int count, Sight sight, Action<Site> describe) =>
        [.. Enumerable.Range(1, count).Select(seed => new Design(name, Vector2.One, 31 * seed, sight, describe))];

    /// <summary>A tall, bare trunk on spreading roots, so that the trail can be seen under its crown.</summary>
    private static void ForestTree(Site site, Picture leaves)
    {
        var (height, lean) = (site.Random.Range(7.5f, 10.5f), site.Random.Range(0.3f, 1.2f));
        var bark = Finishes.Plaster.In(
            Color.Mix(Color.Hex(0x6A523A), Color.Hex(0xA49478), site.Random.NextSingle())
        ) with
        {
            TileMetres = 1.2f,
        };
        Vector3 top = new(lean, height, 0f);
        // The obstacle has one size for every height and lean; the crown and limbs add none.
        site.Obstacle(default, new(0.6f, 3f, 0.6f));
        // The trunk starts a metre below the ground and ends a metre above top, inside the crown.
        // Its radius is 0.72 at the root, about 0.25 halfway and 0.17 at the end: the ninth power
        // keeps the flare of the roots close to the ground.
        site.Use(bark)
            .Tube(
                Curves.Bend(
                    Vector3.Down,
                    new(-0.3f * lean, 0.3f * height, 0f),
                    top + Vector3.Up,
                    site.ByCloseness(6, 3, 2)
                ),
                along => new(0.17f + 0.15f * (1f - along) + 0.4f * MathF.Pow(1f - along, 9f)),
                site.ByCloseness(7, 4, 3),
                capped: false
            );
        if (site.IsFar)
        {
            // One wide ball stands in for the middle crown and the three limbs, so the method ends
            // here.
            FarCrown(site, top + Vector3.Up * 0.8f, new(4.2f, 2.6f, 4.2f));
            return;
        }

        site.Crown(top + Vector3.Up * 2f, new(2.7f, 1.8f, 2.7f), leaves, site.IsNear ? 18 : 7);
        for (var limb = 0; limb < 3; limb++)
        {
            // Limbs end 2.6 out from the top, each 0.8 lower than the last: at 0.5, -0.3 and -1.1.
            // Adding the height to the yaw turns the limbs differently on each variant.
            var end =
                top + Vector3.FromYaw(limb * GoldenAngle + 40f * height) * 2.6f + Vector3.Up * (0.5f - 0.8f * limb);
            // The branch starts 2.6 below its end, and so rises at roughly 45 degrees; 0.45 of the
            // lean keeps its start near the slanting trunk.
            if (site.IsNear)
                site.Use(bark).Cone(new(0.45f * lean, end.Y - 2.6f, 0f), end, 0.13f, 0.06f, 4, capped: false);
            site.Crown(end, new(2f, 1.3f, 2f), leaves, site.IsNear ? 14 : 5);
        }
    }

    /// <summary>
    /// One ball of leaves, with more sides than a far crown usually gets: the lowest levels show it from a few tens of
    /// metres, where five sides read as a box.
    /// </summary>
    private static void FarCrown(Site site, Vector3 centre, Vector3 radii)
    {
        // The tint comes from dice for this spot and not from site.Random, whose sequence stays as
        // it was.
        var dice = site.DiceAt(centre);
        var tint = new Color(dice.Range(0.85f, 1f), dice.Range(0.92f, 1f), dice.Range(0.8f, 1f));
        site.Wrap(Finishes.Leaves.In(Color.Hex(0x68A83C) * tint), MathF.Ceiling(radii.X * 2f), radii.X)
            .Ellipsoid(centre, radii * 1.08f, 8);
    }

    private static void OilPalm(Site site)
    {
        var top = Vector3.Up * site.Random.Range(4.4f, 6.2f);
        // The profile below starts a metre under the ground, so a height of top.Y + 1.2 ends it
        // 0.2 above top. Odd rings stand out by 0.11, and the square term adds 0.16 at both ends
        // and nothing in the middle. With 12 rings the radius is 0.46 at ring 0, about 0.41 at
        // ring 5 and 0.3 at ring 6.
        var rings = site.ByCloseness(12, 2, 2);
        site.Obstacle(default, new(0.7f, 3f, 0.7f));

        // The stubs of cut fronds make the trunk shaggy, and thickest under the crown.
        site.Use(Finishes.Thatch.In(0x77644A))
            .Turned(
                Vector3.Down,
                site.ByCloseness(7, 4, 3),
                [
                    .. Enumerable
                        .Range(0, rings + 1)
                        .Select(ring => new Vector2(
                            0.3f + 0.11f * (ring % 2) + 0.16f * MathF.Pow(2f * ring / rings - 1f, 2f),
                            (top.Y + 1.2f) * ring / rings
                        )),
                ]
            );
        // Fewer fronds are drawn from further off, but wider ones, which makes up for part of the
        // lost cover: 28 at 1.7, 15 at 2.1 or 7 at 3.
        Fronds(
            site,
            top,
            site.ByCloseness(28, 15, 7),
            new(site.ByCloseness(1.7f, 2.1f, 3f), 4.9f),
            Color.Hex(0xB4D0A8),
            lowest: -4f
        );
        for (var bunch = 0; bunch < 4 && site.IsNear; bunch++)
            site.Paint(bunch % 2 == 0 ? 0xC8481Cu : 0x58221Cu)
                .Sphere(top + Vector3.FromYaw(bunch * GoldenAngle) * 0.55f, 0.27f, 5);
    }

    private static void TreeFern(Site site)
    {
        Vector3 top = new(0.3f, site.Random.Range(2.4f, 3.6f), 0f);
        site.Use(Finishes.Thatch.In(0x5A4430)).Cone(Vector3.Down * 0.5f, top, 0.16f, 0.1f, 5, capped: false);
        Fronds(site, top, site.IsNear ? 11 : 7, new(1.1f, 2.4f), lowest: 12f);
    }

    /// <summary>A rosette whose young fronds stand up in the middle, while the old ones sink to the given degrees.</summary>
    private static void Fronds(Site site, Vector3 root, int count, Vector2 size, Color? tint = null, float lowest = 30f)
    {
        for (var frond = 0; frond < count; frond++)
        {
            // Age stays below 1, so the last frond stops short of the lowest angle: with 5 fronds
            // it is 0.8, which gives 39.6 degrees for a lowest of 30.
            var age = (float)frond / count;
            site.Blade(
                Cutouts.Frond,
                root,
                frond * GoldenAngle,
                float.Lerp(78f, lowest, age),
                size,
                (tint ?? Color.White).Shaded(1f - 0.2f * age)
            );
        }
    }

    /// <summary>A boulder, and up close a stone beside it, each stopping riders at about its drawn outline.</summary>
    private static void BoulderAndStone(Site site)
    {
        site.Mesh.Use(RoadMaterials.Concrete, tileMetres: 2f);
        Lay(new(site.Random), Vector3.Up * 0.2f, new(1.25f, 0.95f, 1f), site.ByCloseness(18, 10, 7));
        if (site.IsNear)
            Lay(new(site.Random), new(1.2f, 0f, 0.6f), new(0.6f, 0.45f, 0.5f), sides: 10);

        void Lay(Boulder boulder, Vector3 centre, Vector3 radii, int sides)
        {
            // The same Boulder shapes both the drawn stone and its collider, so they agree. Only
            // the sides differ: the collider keeps its own number even where the drawn stone has
            // 7.
            boulder.Model(site.Mesh, centre, radii, sides);
            site.Obstacle(obstacles => boulder.Model(obstacles, centre, radii, BoulderColliderSides));
        }
    }
}
