/*
 * Holds the stock of designs that the planner picks from, each a name, a ground size, a seed, a
 * sight class and an action that builds it later. Thing makes one design and Several a numbered
 * family whose index varies both look and seed. The wayside arrays mix those families, and repeats
 * or larger families give a thing more entries to be picked. Designs that depend on a road's name
 * or width go through ToMeasure, which keeps one for each name in _madeToMeasure.
 */
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

// The things to choose from. A design's width is the room that it needs on the ground.
internal sealed partial class StreetFurniture
{
    private static readonly Design Lamp = Thing("Lampu", 0.3f, Sight.Tall, Fixtures.StreetLamp);

    /// <summary>
    /// Poles 0 and 1 carry a lamp, 2 is bare and 3 has the transformer.
    /// </summary>
    private static readonly Design[] Poles = Several(
        4,
        "Tiang",
        0.3f,
        Sight.Tall,
        (site, i) => Fixtures.PowerPole(site, hasLamp: i < 2, hasTransformer: i == 3)
    );

    private static readonly Design[] Banners = Several(
        6,
        "Umbul",
        0.2f,
        Sight.Tall,
        // Bowed along the road, so that the cloth hangs over the line of poles, not over the carriageway or the walk.
        (site, i) => site.Banner(Palette.Bright[i], i % 2 == 0 ? Color.White : Palette.Bright[(i + 2) % 6])
    );

    /// <summary>
    /// The width covers the trunk and its stone ring, not the crown, which may hang over the walk.
    /// Trees 2 to 4 pass null and so get Tree's ordinary foliage.
    /// </summary>
    private static readonly Design[] ShadeTrees = Several(
        5,
        "Pohon",
        0.6f,
        Sight.Tree,
        (site, i) =>
        {
            site.Use(Finishes.Stone).Drum(default, 0.42f, 0.07f);
            site.Tree(
                default,
                0.85f,
                i switch
                {
                    0 => Cutouts.GoldenBlossom,
                    1 => Cutouts.FlameBlossom,
                    _ => null,
                }
            );
        }
    );

    /// <summary>
    /// Family sizes act as weights: scooters are 5 of the 13 entries, bins and bench one each.
    /// </summary>
    private static readonly Design[] KerbsideThings =
    [
        Thing("Tempat sampah", 0.6f, Sight.Small, Fixtures.Bins),
        Thing("Bangku", 0.6f, Sight.Small, site => site.Bench(default, 180f, 1.6f, Palette.Green)),
        .. Several(4, "Pot", 0.8f, Sight.Small, (site, _) => Fixtures.Planter(site)),
        // Set back from the furniture line, so that a scooter turned askew and the broad pedicab keep off the kerb.
        .. Several(5, "Motor", 0.7f, Sight.Small, (site, _) => site.Scooter(new(0f, 0f, -0.25f), 90f)),
        .. Several(2, "Becak", 1.1f, Sight.Small, (site, _) => site.Pedicab(new(0f, 0f, -0.3f), 90f)),
    ];

    private static readonly Design[] Coconuts = Several(
        5,
        "Kelapa",
        1f,
        Sight.Tree,
        (site, i) => site.Coconut(default, 7.5f + i)
    );

    private static readonly Design[] Bananas = Several(3, "Pisang", 1f, Sight.Tall, (site, _) => site.Banana(default));

    private static readonly Design[] Shrubs = Several(
        6,
        "Semak",
        1f,
        Sight.Small,
        (site, _) => site.Shrub(default, 1f)
    );

    private static readonly Design[] Mangoes = Several(
        4,
        "Pohon",
        1f,
        Sight.Tree,
        (site, i) => site.Tree(default, 1.15f, i == 0 ? Cutouts.FlameBlossom : null)
    );

    private static readonly Design[] Goats = Several(2, "Kambing", 1f, Sight.Small, (site, _) => Farmyard.Goat(site));

    private static readonly Design Buffalo = Thing("Kerbau", 2f, Sight.Tall, Farmyard.Buffalo);

    private static readonly Design Haystack = Thing("Jerami", 2f, Sight.Tall, Farmyard.Haystack);

    private static readonly Design FishRack = Thing("Para-para", 2f, Sight.Small, Farmyard.FishRack);

    /// <summary>
    /// Static fields are initialised in textual order, so this and the mixtures below must stay
    /// under the arrays they spread, which would still be null otherwise. Bananas are listed twice
    /// to fill 6 of the 16 entries, against a single coconut, the shortest.
    /// </summary>
    private static readonly Design[] Overgrowth = [.. Shrubs, .. Bananas, .. Bananas, .. Mangoes[..3], Coconuts[0]];

    private static readonly Design[] WoodedWayside = [.. Shrubs, .. Bananas, .. Mangoes, .. Coconuts[..2], Goats[0]];

    private static readonly Design[] ShoreWayside = [.. Coconuts, .. Bananas, .. Shrubs[..2], FishRack, Goats[1]];

    private static readonly Design[] FieldWayside =
    [
        .. Coconuts,
        .. Bananas,
        .. Banners[..2],
        Buffalo,
        Haystack,
        Thing("Orang-orangan", 1f, Sight.Small, site => site.Scarecrow(default)),
    ];

    private static readonly Design[] PlantationWayside =
    [
        Thing("Tandan", 2f, Sight.Small, site => site.PalmFruit(default, 0.8f)),
        Thing("Tandan", 2f, Sight.Small, site => site.PalmFruit(default, 1.1f)),
        .. Several(2, "Pakis", 1f, Sight.Small, (site, _) => site.Tuft(default, 1.5f)),
        Thing("Motor", 1f, Sight.Small, site => site.Scooter(default, 0f)),
    ];

    /// <summary>
    /// Kites take no ground, so their width is zero and they are placed without a check for room.
    /// </summary>
    private static readonly Design[] Kites = Several(
        4,
        "Layangan",
        0f,
        Sight.Tree with
        {
            CastsShadows = false,
        },
        (site, i) => Flags.Kite(site, Palette.Bright[i])
    );

    /// <summary>
    /// Sight.Tree also makes Put hold a billboard to the distance that tree crowns keep from clear
    /// areas.
    /// </summary>
    private static readonly Design[] Billboards = Several(
        4,
        "Baliho",
        6f,
        Sight.Tree,
        (site, i) => Fixtures.Billboard(site, Signs.Posters[i])
    );

    private readonly Dictionary<string, Design> _madeToMeasure = [];

    private static Design Thing(string name, float width, Sight sight, Action<Site> describe, int seed = 0) =>
        new(name, new(width), seed, sight, describe);

    /// <summary>
    /// The index goes into the seed as well, so members whose action ignores it, such as the
    /// shrubs, still differ in seed: 0, 7717, 15434 and so on.
    /// </summary>
    private static Design[] Several(int count, string name, float width, Sight sight, Action<Site, int> describe) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => Thing(name, width, sight, site => describe(site, i), seed: i * 7717)),
        ];

    private Design StreetName(string name) =>
        ToMeasure("Papan " + name, Sight.Small, site => Fixtures.StreetName(site, Signs.OfStreet(name)));

    /// <summary>
    /// The style must be a valid index into Signs.Gateways. It also sets the masonry: 0 is red
    /// plaster, 1 is brick and anything else is green plaster.
    /// </summary>
    private Design Gateway(float span, int style) =>
        ToMeasure(
            $"Gapura {span:F1} {style}",
            Sight.Tree,
            site =>
                Gateways.Arch(
                    site,
                    span,
                    Signs.Gateways[style],
                    style == 1 ? Finishes.Brick : Finishes.Plaster.In(style == 0 ? Palette.Red : Palette.Green)
                )
        );

    /// <summary>Pennants across a street, with a banner over them if there is something to announce.</summary>
    private Design Bunting(float span, int? announcement) =>
        ToMeasure(
            $"Bendera {span:F1} {announcement}",
            Sight.Tall with
            {
                CastsShadows = false,
            },
            site =>
            {
                var height = announcement is null ? 5.6f : 6.6f;
                site.Paint(Palette.Bamboo)
                    .Mirrored(side => side.Rod(new(span / 2f, -0.3f, 0f), new(span / 2f, height + 0.1f, 0f), 0.035f));
                if (announcement is { } index)
                {
                    site.ShowBothWays(Signs.Announcements[index], Vector3.Up * (height - 0.65f), new(5.6f, 1.25f));
                    site.Paint(Palette.Whitewash)
                        .Rod(new(-span / 2f, height, 0f), new(span / 2f, height, 0f), 0.015f, 3);
                }
                // The pennants hang just clear of the banner. With an announcement the line is at
                // 6.6 m, the 1.25 m cloth is centred at 5.95 m and so ends near 5.33 m, and the
                // pennants are tied at 5.3 m.
                var tied = announcement is null ? height : height - 1.3f;
                site.Bunting(new(-span / 2f, tied, 0f), new(span / 2f, tied, 0f));
            }
        );

    /// <summary>
    /// The first design made under a name is the one returned from then on, and a later action is
    /// dropped. The name must therefore carry everything that the action depends on. Spans are
    /// rounded to 0.1 m in it, so widths of 7.21 and 7.24 share one design.
    /// </summary>
    private Design ToMeasure(string name, Sight sight, Action<Site> describe)
    {
        _madeToMeasure.TryAdd(name, Thing(name, 0.2f, sight, describe));
        return _madeToMeasure[name];
    }
}
