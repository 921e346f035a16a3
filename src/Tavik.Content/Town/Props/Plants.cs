using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>Trees, shrubs and pot plants.</summary>
internal static class Plants
{
    private const float GoldenAngle = 137.5f;

    /// <summary>A tuft's sprays are this many times as wide as they are high.</summary>
    private const float TuftWidth = 1.2f;

    /// <summary>The share of a tuft's width that its fan of leaves fills, but for the tips.</summary>
    public const float LeafFill = 0.7f;

    /// <summary>Sides of a pot's collider: enough that its flats lie close to the round of the plant's sprays.</summary>
    private const int PotSides = 12;

    /// <summary>A mango, or another round-headed tree if it is given blossom. At size 1 it is 6 m high and 5 m across.</summary>
    public static void Tree(this Site site, Vector3 foot, float size = 1f, Picture? leaves = null) =>
        site.Part(foot, 0f, Sight.Tree, part => RoundTree(part, size, leaves ?? Cutouts.Foliage));

    private static void RoundTree(Site site, float size, Picture leaves)
    {
        const int limbs = 4;
        var dice = site.DiceAt(default);
        using var frame = site.At(default, dice.Range(0f, 360f), size);
        Vector3 fork = new(0.15f, 2.3f, 0f);

        // Up to the fork, where the leaves begin: a view kept out of the trunk never sits just behind it.
        site.Obstacle(obstacles => obstacles.Cone(Vector3.Zero, fork, 0.2f, 0.14f, 6));
        site.Wrap(Finishes.Bark, 1f, 2f)
            .Cone(
                Vector3.Down * 0.4f,
                site.IsNear ? fork : fork * 1.5f,
                0.24f,
                0.15f,
                site.ByCloseness(7, 4, 3),
                capped: false
            );
        if (!site.IsNear)
        {
            site.Crown(new(0f, 4.4f, 0f), new(2.1f, 1.5f, 2.1f), leaves, site.IsFar ? 0 : 18, cardSize: 2.3f);
            return;
        }
        site.Crown(new(0f, 5f, 0f), new(1.5f, 1.2f, 1.5f), leaves, 18);
        for (var limb = 0; limb < limbs; limb++)
        {
            var end =
                Vector3.FromYaw(limb * 360f / limbs + dice.Range(-20f, 20f)) * 1.3f
                + Vector3.Up * dice.Range(3.7f, 4.4f);
            site.Wrap(Finishes.Bark, 1f, 2f).Cone(fork - Vector3.Up * 0.15f, end, 0.12f, 0.05f, 4, capped: false);
            site.Crown(end, new(1.25f, 0.95f, 1.25f), leaves, 16);
        }
    }

    /// <summary>The sacred fig of a town square, 24 m across, with roots that hang from its limbs.</summary>
    public static void Banyan(Site site)
    {
        var dice = site.DiceAt(default);
        site.Obstacle(default, new(3f, 5f, 3f));
        site.Wrap(Finishes.Bark, 1f, 2f).Turned(default, 8, new(1.8f, 0f), new(1.1f, 1.5f), new(1.3f, 8f));
        site.Crown(
            new(0f, 13f, 0f),
            new(6.5f, 3.6f, 6.5f),
            Cutouts.Foliage,
            site.ByCloseness(90, 30, 0),
            cardSize: 3.6f
        );
        for (var yaw = 0f; yaw < 360f; yaw += 40f)
        {
            var outward = Vector3.FromYaw(yaw + dice.Range(-10f, 10f));
            var end = outward * dice.Range(6.5f, 8.5f) + Vector3.Up * dice.Range(8.3f, 10.5f);
            site.Crown(end, new(4.2f, 2.5f, 4.2f), Cutouts.Foliage, site.ByCloseness(44, 14, 0), cardSize: 3.2f);
            if (site.IsFar)
                continue;
            var limb = Curves.Through(
                [outward * 2.2f, outward * 1.15f + Vector3.Up * 2f, outward * 2f + Vector3.Up * 5.5f, end],
                2
            );
            site.Wrap(Finishes.Bark, 1f, 2f).Tube(limb, along => new(0.5f - 0.3f * along), 5, capped: false);
            for (var root = 0; root < 5 && site.IsNear; root++)
            {
                var top = Vector3.FromYaw(yaw + root * 8f) * (3f + root * 1.3f) + Vector3.Up * 8.5f;
                site.Mesh.Rod(top, top.WithY(3.2f + (root * 7 + yaw) % 3f), 0.04f, 3);
            }
        }
    }

    /// <summary>A dense heart with sprays of leaves standing out of it, lit as one ball.</summary>
    public static void Crown(
        this Site site,
        Vector3 centre,
        Vector3 radii,
        Picture leaves,
        int cards,
        float? cardSize = null
    )
    {
        var dice = site.DiceAt(centre);
        var tint = new Color(dice.Range(0.85f, 1f), dice.Range(0.92f, 1f), dice.Range(0.8f, 1f));
        var heart = cards == 0 ? Color.Hex(0x68A83C) : Color.Hex(0x589838);
        site.Wrap(Finishes.Leaves.In(heart * tint), MathF.Ceiling(radii.X * 2f), radii.X)
            .Ellipsoid(centre, radii * (cards == 0 ? 1.08f : 0.8f), radii.X > 2f && !site.IsFar ? 7 : 5);

        var half = (cardSize ?? radii.X * 1.25f) / 2f;
        for (var card = 0; card < cards; card++)
        {
            var height = 1f - 1.75f * (card + 0.5f) / cards;
            var outward = Vector3.FromYaw(card * GoldenAngle) * MathF.Sqrt(1f - height * height) + Vector3.Up * height;
            var turn =
                Quaternion.Look(outward)
                * Quaternion.Euler(dice.Range(-45f, 45f), dice.Range(-45f, 45f), dice.Range(-40f, 40f));
            var mesh = site.Use(leaves, tint.Shaded(0.93f + 0.1f * height).WithAlpha(0.75f));
            foreach (var uv in Rect.Unit.CornersAt(0f))
            {
                var point =
                    centre + outward * radii * 0.88f + turn * new Vector3(uv.X * 2f - 1f, uv.Z * 2f - 1f, 0f) * half;
                mesh.Vertex(point, ((point - centre) / radii).Normalized + Vector3.Up * 0.9f, uv.XZ);
            }
            mesh.BothFaces(mesh.VertexCount - 4, mesh.VertexCount - 3, mesh.VertexCount - 2, mesh.VertexCount - 1);
        }
    }

    /// <summary>A round bush, as solid to a rider as the hedge that it is like.</summary>
    public static void Shrub(this Site site, Vector3 foot, float radius = 0.6f, Picture? leaves = null)
    {
        // Round, so that a bike that meets it at a slant slides off it rather than catching on a corner.
        var (reach, height) = (radius * 0.7f, radius * 1.75f);
        site.Obstacle(obstacles => obstacles.Turned(foot, 8, new(reach, 0f), new(reach, height), new(0f, height)));
        if (site.IsFar || (!site.IsNear && radius < 0.7f))
            return;
        leaves ??= site.DiceAt(foot)
            .Pick([
                Cutouts.Foliage,
                Cutouts.Foliage,
                Cutouts.Bougainvillea,
                Cutouts.FlameBlossom,
                Cutouts.GoldenBlossom,
            ]);
        site.Crown(foot + Vector3.Up * radius * 0.75f, new(radius), leaves, site.IsNear ? 11 : 5, radius * 1.6f);
    }

    public static void Banana(this Site site, Vector3 foot)
    {
        if (site.IsFar)
            return;
        var dice = site.DiceAt(foot);
        site.Obstacle(foot, new(0.3f, 1.8f, 0.3f));
        foreach (var size in (float[])[dice.Range(0.95f, 1.2f), 0.65f])
        {
            using var stem = site.At(foot + Vector3.FromYaw(dice.Range(0f, 360f)) * (1.2f - size), 0f, size);
            Vector3 top = new(0.1f, 2.2f, 0f);
            site.Paint(0x9CA854).Cone(Vector3.Down * 0.3f, top, 0.16f, 0.07f, site.IsNear ? 6 : 3, capped: false);
            for (var leaf = 0; leaf < 7; leaf++)
                Blade(
                    site,
                    Cutouts.BananaLeaf,
                    top,
                    leaf * GoldenAngle,
                    78f - leaf * 8f,
                    new(0.8f, 2.3f),
                    Color.Grey(dice.Range(0.85f, 1f))
                );
        }
    }

    public static void Coconut(this Site site, Vector3 foot, float height) =>
        site.Part(foot, 0f, Sight.Tree, part => Palm(part, height));

    private static void Palm(Site site, float height)
    {
        var dice = site.DiceAt(default);
        using var frame = site.At(default, dice.Range(0f, 360f));
        Vector3 top = new(height * dice.Range(0.06f, 0.22f), height, 0f);
        var trunk = Curves.Bend(
            Vector3.Down * 0.5f,
            new(top.X * 0.8f, height * 0.45f, 0f),
            top,
            site.ByCloseness(6, 4, 3)
        );

        // The whole bent trunk, as the view meets it wherever it rises to: a box at the foot alone let it sit in the
        // trunk above, which then filled half the screen.
        site.Obstacle(obstacles => obstacles.Tube(trunk, along => new(0.2f - 0.06f * along), 6));
        site.Wrap(Finishes.Thatch.In(0xBCA688), 1f, height * 1.2f)
            .Tube(
                trunk,
                along => new(0.13f + 0.13f * (1f - along) * (1f - along)),
                site.ByCloseness(6, 4, 3),
                capped: false
            );
        var fronds = site.ByCloseness(17, 13, 9);
        for (var frond = 0; frond < fronds; frond++)
        {
            var age = (float)frond / fronds;
            Blade(
                site,
                Cutouts.Frond,
                top,
                frond * GoldenAngle,
                72f - 85f * age,
                new(site.IsFar ? 2.3f : 1.7f, 4f),
                Color.Mix(Color.White, Color.Hex(0xE8D890), age * age)
            );
        }
        for (var nut = 0; nut < 4 && site.IsNear; nut++)
            site.Paint(0x8CA038).Sphere(top + Vector3.FromYaw(nut * 90f) * 0.24f + Vector3.Down * 0.3f, 0.17f, 5);
    }

    /// <summary>A low plant of crossed sprays.</summary>
    public static void Tuft(this Site site, Vector3 foot, float height)
    {
        if (!site.IsNear)
            return;
        var dice = site.DiceAt(foot);
        var (picture, turn) = (
            dice.Pick([Cutouts.Rosette, Cutouts.Croton, Cutouts.Taro, Cutouts.Taro]),
            dice.Range(0f, 60f)
        );
        for (var yaw = turn; yaw < 180f; yaw += 60f)
        {
            var across = Vector3.FromYaw(yaw);
            site.Sheet(
                picture,
                Color.White,
                (1, 1),
                (u, v) => foot + (across * (u - 0.5f) * TuftWidth + Vector3.Up * v) * height,
                (_, v) => v * 0.15f
            );
        }
    }

    /// <param name="largest">The height of the tallest pot that may stand there; its plant is twice as tall.</param>
    public static void Pot(this Site site, Vector3 foot, float largest = 0.45f)
    {
        if (!site.IsNear)
            return;
        var dice = site.DiceAt(foot);
        var size = dice.Range(0.28f, largest);
        site.Paint(
                dice.Pick([
                    Palette.Terracotta,
                    Palette.Terracotta,
                    Palette.Whitewash,
                    Palette.Charcoal,
                    Palette.Accents[2],
                ])
            )
            .Turned(foot, 6, new(size * 0.38f, 0f), new(size * 0.6f, size), new(0f, size * 0.85f));
        // Round the plant's leaves too, which a rider's knee meets before the pot.
        var (plant, leaves) = (foot + Vector3.Up * size * 0.8f, size * 2.1f);
        var spread = TuftWidth / 2f * leaves * LeafFill / MathF.Cos(MathF.PI / PotSides);
        var top = plant.Y - foot.Y + leaves;
        site.Obstacle(obstacles => obstacles.Turned(foot, PotSides, new(spread, 0f), new(spread, top), new(0f, top)));
        site.Tuft(plant, leaves);
    }

    /// <summary>Whatever fruit tree the household happens to grow.</summary>
    public static void YardTree(this Site site, Vector3 foot)
    {
        var dice = site.DiceAt(foot + Vector3.Up);
        switch (dice.Next(10))
        {
            case < 4:
                site.Tree(foot, dice.Range(0.8f, 1.1f));
                break;
            case < 6:
                site.Banana(foot);
                break;
            case < 8:
                site.Coconut(foot, dice.Range(6.5f, 10.5f));
                break;
            default:
                site.Tree(
                    foot,
                    dice.Range(0.6f, 0.85f),
                    dice.Pick([Cutouts.Bougainvillea, Cutouts.Frangipani, Cutouts.FlameBlossom, Cutouts.GoldenBlossom])
                );
                break;
        }
    }

    /// <summary>A long leaf that leaves the stem at some degrees above level, and droops.</summary>
    public static void Blade(
        this Site site,
        Picture picture,
        Vector3 root,
        float yaw,
        float rise,
        Vector2 size,
        Color tint
    )
    {
        var (outward, across) = (Vector3.FromYaw(yaw), Vector3.FromYaw(yaw + 90f));
        var (sin, cos) = MathF.SinCos(rise * Scalar.DegToRad);
        site.Sheet(
            picture,
            tint,
            site.ByCloseness((2, 3), (1, 2), (1, 2)),
            (u, v) =>
                root
                + outward * (size.Y * v * (cos + 0.15f * v))
                + across * (size.X * (u - 0.5f))
                + Vector3.Up * (size.Y * v * (sin - 0.42f * v) - MathF.Abs(u - 0.5f) * size.X * 0.5f * v),
            (_, v) => v * v * 0.6f
        );
    }
}
