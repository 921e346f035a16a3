/*
 * Describes the humbler homes and the garden plot as calls on a Site, which gathers the shapes.
 * Cottage and StiltHouse choose a look, raise walls and a roof, fit the front, and end with
 * Dooryard for the clutter outside; Garden stands alone. Plans are Rects whose Y is the scene's z,
 * growing towards the front. Design runs a description once per level of detail with the same
 * seed, so random draws must not depend on IsFar, or the levels would show different homes.
 */
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>The plain homes of the kampungs and the shore, and their gardens.</summary>
internal static class Cottages
{
    public static void Cottage(Site site)
    {
        const float eaves = 2.75f;
        var (random, look) = (site.Random, Look.Humble(site.Random));
        var hand = random.Pick([-1f, 1f]);
        // Measured from the plot's centre, the body leaves 4 m free in front and 1.2 m behind. The
        // shift of 0.6 m leaves 1.1 m on the side of hand and 2.3 m on the other, where Dooryard
        // puts the tree and the firewood.
        var body = Rect.Centered(new(hand * 0.6f, -1.4f), new(site.Width - 3.4f, site.Depth - 5.2f));
        site.Shell(body, eaves, look.Wall, look.Dado);
        site.SideWindows(body, 1.55f, look.Joinery);
        // Styles 2 and 3 both fall to the gable roof, which differs only in the way its ridge
        // runs, so gables take two of the four outcomes.
        var style = random.Next(4);
        if (style == 0)
            site.JogloRoof(body.Grown(0.8f), eaves, look.Roof);
        else if (style == 1)
            site.HipRoof(body.Grown(0.7f), eaves, 0.68f, look.Roof);
        else
            site.GableRoof(
                body.Grown(0.55f),
                eaves,
                0.6f,
                look.Roof,
                random.Pick([Finishes.Weave, Finishes.Planks]),
                across: style == 2
            );

        site.Floor(new(body.X, body.Max.Y, body.Width, 1.7f), Finishes.Cement, 0.07f);
        // Inside this block positions count from the foot of the front wall's middle, so z is the
        // distance out from the wall.
        using (site.At(body.FrontMiddle))
        {
            site.LeanTo(
                new(-body.Width / 2f - 0.2f, 0f, body.Width + 0.4f, 2f),
                eaves,
                2.3f,
                random.Pick([look.Roof, Look.AnyZinc(random)])
            );
            site.Door(Vector3.Up * 0.05f, look.Joinery);
            foreach (var side in (float[])[-1f, 1f])
            {
                site.Window(
                    look.Joinery.Window,
                    new(side * body.Width * 0.3f, 1.5f, 0f),
                    new(1.2f),
                    look.Joinery.Color
                );
                // The post is 1.65 m out, just within the 1.7 m floor. A roof falling from 2.75 m
                // to 2.3 m over 2 m is about 2.38 m high there, so a post of 2.35 m ends just
                // below it.
                site.Pillar(new(side * (body.Width / 2f - 0.1f), 0f, 1.65f), 2.35f, 0.12f, look.Accent);
                site.Pot(new(side * random.Range(1f, 2.4f), 0f, 2f));
            }
            site.Bench(new(hand * body.Width * 0.3f, 0.07f, 0.45f), 0f, 1.5f, Palette.Bamboo);
        }
        Dooryard(site, hand);
    }

    public static void StiltHouse(Site site)
    {
        const float deck = 1.25f;
        const float eaves = deck + 2.4f;
        var (random, look) = (site.Random, Look.Any(site.Random));
        var wall = Finishes.Planks.In(
            random.Pick([look.Wall.Color, Color.Hex(0x58AED0), Color.Hex(0xB88452), Color.Hex(0x60BC9C)])
        );
        var floor = Rect.Centered(new(0f, -1.2f), new(site.Width - 2.8f, 7f));
        // Changing only Height keeps the back edge in place: the walls end 1.8 m short of the
        // floor's front, and that strip is the porch.
        var body = floor with { Height = 5.2f };
        site.Shell(body, eaves, wall, bottom: deck);
        site.Solid(floor.Min.AtHeight(-0.5f), floor.Max.AtHeight(deck));
        site.SideWindows(body, deck + 1.4f, look.Joinery);
        site.GableRoof(
            floor.Grown(0.55f),
            eaves,
            0.62f,
            random.Chance(0.35f) ? Finishes.Thatch : Look.AnyZinc(random),
            Finishes.Weave
        );
        site.Use(Finishes.Planks).Box(floor.Center.AtHeight(deck - 0.08f), floor.Size.AtHeight(0.18f));
        foreach (var x in Shapes.BayEnds(floor.Width - 0.2f, 2.2f))
        {
            // Posts start 0.8 m below the ground, so that length is added to reach the deck. Here
            // z counts from the floor's centre and ends at 3.4, so only the front row passes the
            // test and goes on up to the eaves to carry the porch roof. A floor of another depth
            // needs another limit.
            foreach (var z in Shapes.BayEnds(floor.Height - 0.2f, site.IsFar ? 9f : 3.4f))
                site.Paint(0x6A4A34).Post(new(x, -0.8f, floor.Center.Y + z), 0.8f + (z > 3f ? eaves : deck), 0.14f);
        }
        site.Door(body.FrontMiddle.WithY(deck), look.Joinery, 0.95f);
        foreach (var side in (float[])[-1f, 1f])
        {
            site.Window(
                Fittings.Windows[3],
                body.FrontMiddle + new Vector3(side * body.Width * 0.3f, deck + 1.35f, 0f),
                new(1.2f, 1.1f),
                look.Joinery.Color
            );
            // Each rail runs from 0.6 m beside the middle to the floor's corner, which leaves a
            // gap of 1.2 m for the steps, 1.1 m wide.
            using (site.At(floor.FrontMiddle + new Vector3(side * (floor.Width / 4f + 0.3f), 0f, -0.1f)))
                site.Bars(floor.Width / 2f - 0.6f, deck, deck + 0.85f, Cutouts.Pickets, Palette.Whitewash);
        }
        // Each step is 0.22 m lower and 0.24 m further out than the last: the first is centred at
        // a height of 1.03 m, the fifth at 0.15 m.
        for (var step = 1; step <= 5 && !site.IsFar; step++)
            site.Use(Finishes.Planks)
                .Box(
                    floor.FrontMiddle + new Vector3(0f, deck - step * 0.22f, step * 0.24f - 0.1f),
                    new(1.1f, 0.16f, 0.28f)
                );
        Dooryard(site, random.Pick([-1f, 1f]));
        site.Coconut(new(site.Side - 0.5f, 0f, 0.6f - site.Front), random.Range(8f, 11f));
    }

    /// <summary>Vegetable beds among fruit trees, behind a bamboo fence.</summary>
    public static void Garden(Site site)
    {
        var random = site.Random;
        site.FenceFront(0f, 2f, length => site.Pickets(length, Palette.Bamboo));
        site.Tree(new(random.Range(-2f, 2f), 0f, 3f - site.Front), random.Range(1.1f, 1.45f));
        foreach (var side in (float[])[-1f, 1f])
        {
            site.Banana(new(side * (site.Side - 1.8f), 0f, site.Front - random.Range(1.8f, 3f)));
            site.YardTree(new(side * (site.Side - 1.5f), 0f, random.Range(-2f, 1f)));
            Vector3 bed = new(side * 1.3f, 0f, site.Front - 3.6f);
            // Only the mound of earth is dropped from afar; the tufts stay, so the rows of green
            // still show.
            if (!site.IsFar)
                site.Use(Finishes.Earth.In(0x7A5438)).Ellipsoid(bed, new(0.7f, 0.2f, 2.6f), 6);
            foreach (var z in Shapes.Bays(4f, 0.8f))
                site.Tuft(bed + new Vector3(0f, 0.1f, z), 0.8f);
        }
        site.Hen(new(0f, 0f, site.Front - 1.5f));
    }

    /// <summary>
    /// Scatters yard things along the front edge, with washing or a shrub on the side of hand and
    /// the tree, flagpole and firewood on the other. The draws come from the site's one random
    /// sequence, so a roll added or moved here changes what follows for the same seed.
    /// </summary>
    private static void Dooryard(Site site, float hand)
    {
        var (random, edge) = (site.Random, site.Front - 0.7f);
        site.YardTree(new(-hand * (site.Side - 0.8f), 0f, edge - 0.6f));
        if (random.Chance(0.5f))
            site.Washing(new(hand * 2f, 0f, edge), new(hand * (site.Side - 0.3f), 0f, edge - 0.3f));
        else
            site.Shrub(new(hand * (site.Side - 1.4f), 0f, edge - 0.2f), random.Range(0.6f, 0.9f));
        if (random.Chance(0.4f))
            site.Flagpole(new(-hand * 2.1f, 0f, edge + 0.3f), 3.8f);
        if (random.Chance(0.4f))
            site.Hen(new(random.Range(-2f, 2f), 0f, edge - 0.3f));
        if (random.Chance(0.5f))
            site.Firewood(new(-hand * (site.Side - 1.2f) - 0.3f, 0f, -1f));
        if (random.Chance(0.35f))
            site.Banana(new(-hand * (site.Side - 0.8f), 0f, 1f - site.Front));
    }
}
