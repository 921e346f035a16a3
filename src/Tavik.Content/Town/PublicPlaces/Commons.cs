/*
 * Lays out the town's square, football field, cemetery and water tower, one public method for
 * each, on a site whose origin is the middle of the plot and whose front lies towards +z. The
 * private methods draw around their own origin or a given foot. They rely on the caller to have
 * set the frame first, through At, Part or EachWall, which is how one piece of layout serves
 * several sides. In an EachWall frame, x runs along the edge and +z points outwards. Many
 * positions are fixed numbers, so they suit only plots large enough to hold them.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.PublicPlaces;

/// <summary>The town's open spaces.</summary>
internal static class Commons
{
    /// <summary>The alun-alun: lawns and paths round a banyan, with hawkers along its edge.</summary>
    public static void Square(Site site)
    {
        var brick = Finishes.Paving.In(0xD8906C);
        site.Floor(Rect.Centered(default, new(5f, site.Depth)), brick);
        // The cross path and the middle paving overlap at the centre, so they are given heights of
        // 0.05 and 0.06 to keep them out of one plane. The benches below stand at 0.06 to match.
        site.Floor(Rect.Centered(default, new(site.Width, 5f)), brick, 0.05f);
        site.Floor(Rect.Centered(default, new(22f)), Finishes.Paving, 0.06f);
        site.Use(Finishes.Stone).Drum(default, 3.3f, 0.55f, 12);
        site.Obstacle(default, new(5.4f, 0.55f, 5.4f));
        // The tree starts at 0.4, inside the plinth that ends at 0.55, which hides the foot of its
        // trunk.
        site.Part(Vector3.Up * 0.4f, 0f, Sight.Landmark, Plants.Banyan);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Turning the frame lets Avenue, written for the +z path alone, serve all four. The
            // same turn carries the point (19, 19) into each lawn in turn, so the two monuments
            // end up diagonally opposite, as do the two pavilions. The frame is released at the
            // end of each pass, so the turns don't add up.
            using var frame = site.At(default, quarter * 90f);
            Avenue(site);
            site.Part(new(19f, 0f, 19f), 45f, Sight.Building, quarter % 2 == 0 ? Monument : Huts.Pavilion);
        }
        site.EachWall(
            Rect.Centered(default, new(20f)),
            (_, _) =>
            {
                // Benches turn their backs to the edge and face the banyan. At 1.9 long, they
                // cover 4.05 to 5.95 on either side, clear of the path that ends at 2.5.
                foreach (var x in (float[])[-5f, 5f])
                    site.Bench(new(x, 0.06f, 0.3f), 180f, 1.9f, Palette.Teak);
            }
        );
        // Dividing the yaw by 90 numbers the sides from 0, the front, to 3.
        site.EachWall(site.Whole.Grown(-2.5f), (length, yaw) => SquareEdge(site, length, yaw / 90));
        site.Flagpole(new(0f, 0f, 22f), 13f);
        site.Obstacle(new(0f, 0f, 22f), new(0.9f, 0.6f, 0.9f));
        site.Use(Finishes.Stone).Stand(new(0f, 0f, 22f), new(0.9f, 0.6f, 0.9f));
    }

    /// <summary>
    /// Marks a pitch that keeps 4 metres free on every side for the trees, the cart and the nets.
    /// Play runs along x: the goals stand on the edges at yaw 90 and 270, and the halfway line
    /// crosses at x = 0.
    /// </summary>
    public static void FootballField(Site site)
    {
        var pitch = site.Whole.Grown(-4f);
        site.EachWall(
            pitch,
            (length, yaw) =>
            {
                Chalk(site, Rect.Centered(default, new(length, 0.15f)));
                if (yaw % 180 != 0)
                    Goal(site);
            }
        );
        Chalk(site, Rect.Centered(default, new(0.15f, pitch.Height)));
        // The centre circle is 24 straight strokes. At the outer edge, 7.075 from the middle, a 15
        // degree side is 1.863 long, so strokes of 1.86 just meet. A new radius needs a new
        // length.
        for (var yaw = 0f; yaw < 360f; yaw += 15f)
        {
            using (site.At(default, yaw))
                Chalk(site, Rect.Centered(new(0f, 7f), new(1.86f, 0.15f)));
        }
        site.StandingSign(Signs.Football, new(-12f, 2.4f, site.Front - 1f), 5f);
        site.Cart(new(8f, 0f, site.Front - 1.5f), 0f, Menus.Unnamed[0]);
        site.Scooters(new(15f, 0f, site.Front - 1.5f), 6f);
        // The index gives every third tree, from the first, red blossom, and its remainder lets
        // the banner colours start again on a wide plot.
        foreach (var (index, x) in Shapes.Bays(site.Width, 10f).Index())
        {
            site.Tree(new(x, 0f, 1f - site.Front), 1.3f, index % 3 == 0 ? Cutouts.FlameBlossom : null);
            using (site.At(new(x + 4f, 0f, site.Front - 3f), 90f))
                site.Banner(Palette.Bright[index % Palette.Bright.Length], Palette.Whitewash);
        }
        GreasyPole(site, new(-24f, 0f, site.Front - 2f));
    }

    /// <summary>Graves under frangipani trees, on both sides of a path.</summary>
    public static void Cemetery(Site site)
    {
        var (random, wall) = (site.Random, Finishes.Stone);
        site.FenceFront(0f, 4f, length => site.GardenWall(length, 0.9f, wall));
        site.FenceRest(length => site.GardenWall(length, 0.9f, wall));
        site.StandingSign(Signs.Cemetery, new(0f, 3.5f, site.Front - 0.3f), 5f);
        // Dropping the columns within 3.5 of the middle leaves the path free behind the 4 metre
        // opening in the front wall.
        foreach (var x in Shapes.Bays(site.Width - 4f, 2.6f).Where(x => MathF.Abs(x) > 3.5f))
        {
            foreach (var z in Shapes.Bays(site.Depth - 4f, 4f))
            {
                Vector3 foot = new(x + random.Range(-0.3f, 0.3f), 0f, z + random.Range(-0.5f, 0.5f));
                var color = random.Pick([Palette.Whitewash, Palette.Concrete, Palette.Steel, Palette.Walls[4]]);
                // The second chance is rolled before the distance is tested, so a far site draws
                // as many random numbers here as a near one. Swapping the two would shift every
                // later grave and tree as the viewer approached. About 13% of the places get a
                // tree, 61% a grave, and the rest stay empty.
                if (random.Chance(0.13f))
                    site.Tree(foot, random.Range(0.65f, 0.9f), Cutouts.Frangipani);
                else if (random.Chance(0.7f) && !site.IsFar)
                    site.Use(Finishes.Plaster.In(color))
                        .Stand(foot + Vector3.Down * 0.3f, new(0.7f, 0.55f, 1.6f))
                        .Stand(foot + Vector3.Forward * 0.62f, new(0.32f, 0.6f, 0.1f))
                        .Stand(foot + Vector3.Back * 0.62f, new(0.36f, 0.75f, 0.1f));
            }
        }
    }

    public static void WaterTower(Site site)
    {
        const float height = 13f;
        var legs = Rect.Centered(new(0f, -2.5f), new(4.6f));
        // The legs start 0.3 below ground and are lengthened by as much, so they still end at the
        // tank's floor.
        foreach (var corner in legs.CornersAt(-0.3f))
        {
            site.Use(Finishes.Cement).Post(corner, height + 0.3f, 0.45f);
            site.Obstacle(corner, new(0.45f, 4f, 0.45f));
        }
        site.EachWall(
            legs,
            (length, _) =>
            {
                foreach (var y in (float[])[4.3f, 8.6f])
                    site.Use(Finishes.Cement).Box(Vector3.Up * y, new(length, 0.35f, 0.3f));
            }
        );
        var floor = legs.Center.AtHeight(height);
        // The profile runs from the underside, which sags 0.6 at its middle, up a 4 metre wall to
        // a peak 5.2 above the floor, or 18.2 above the ground.
        site.Paint(0x58ACE4).Turned(floor, 14, new(0f, -0.6f), new(3.6f, 0f), new(3.6f, 4f), new(0f, 5.2f));
        site.Paint(Palette.Whitewash).Drum(floor, 3.75f, 0.4f, 14).Rod(floor.WithY(0f), floor, 0.2f, 6);
        site.Signboard(Signs.Waterworks, floor + new Vector3(0f, 2.2f, 3.62f), 4.6f);
        site.Banana(new(-4f, 0f, 3.5f));
        site.FenceRest(length => site.Pickets(length, Palette.Whitewash));
    }

    /// <summary>
    /// Dresses one edge of the square, in the frame of that edge. Furniture stands up to 22 metres
    /// either side of the middle, so an edge must be longer than 44. The town's name covers x from
    /// -19.2 to -6.8, between the bench and the gate.
    /// </summary>
    private static void SquareEdge(Site site, float length, int side)
    {
        Picture[] blossom = [Cutouts.FlameBlossom, Cutouts.Foliage, Cutouts.GoldenBlossom, Cutouts.Foliage];
        foreach (var (index, x) in Shapes.Bays(length, 11f).Index())
        {
            // Every second entry is plain foliage, so flowering and green trees alternate. Adding
            // the side shifts the start: side 0 begins with flame blossom, side 1 with foliage.
            site.Tree(new(x, 0f, -1.5f), 1.15f, blossom[(index + side) % blossom.Length]);
            site.Shrub(new(x + 2.2f, 0f, 1f), 0.75f);
        }
        foreach (var x in (float[])[-3.4f, 3.4f])
            Gateways.SplitGatePier(site, new(x, 0f, 0.6f));
        if (side % 2 == 0)
            TownName(site, new(-13f, 0f, 1.6f));
        else
            site.StandingSign(Signs.Square, new(-11f, 1.3f, 1.6f), 6f);
        site.Cart(new(11f, 0f, 1f), 0f, Menus.Unnamed[side % 2 == 0 ? 0 : 5]);
        site.Parasol(new(13.2f, 0f, 0.6f));
        site.Stool(new(13.6f, 0f, 1f), Palette.Red);
        site.Pedicab(new(22f, 0f, 1f), 70f);
        site.Bench(new(-22f, 0f, 1f), 0f, 1.9f, Palette.Green);
    }

    /// <summary>Palms, lamps and flowers along the path that leads out towards +z.</summary>
    private static void Avenue(Site site)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            // The beds lie 3.5 beyond these numbers, at 15.5, 20, 24.5 and 29, so the plot must
            // reach further than that in all four directions.
            foreach (var z in (float[])[12f, 16.5f, 21f, 25.5f])
            {
                site.Part(
                    new(side * 3.8f, 0f, z + 3.5f),
                    0f,
                    Sight.Small,
                    bed => bed.Shrub(default, 0.8f, side < 0f ? Cutouts.Bougainvillea : Cutouts.GoldenBlossom)
                );
            }
            site.Coconut(new(side * 7.5f, 0f, 28f), 8f);
            site.Part(new(side * 3f, 0f, 13f), -side * 90f, Sight.Tall, Fixtures.StreetLamp);
        }
    }

    /// <summary>A white pillar with a gilded spire, in a ring of flowers.</summary>
    private static void Monument(Site site)
    {
        site.Obstacle(default, new(2.6f, 3f, 2.6f));
        site.Use(Finishes.Stone).Stand(default, new(3.4f, 0.4f, 3.4f));
        site.Use(Finishes.Plaster)
            .Turned(default, 4, new(1.5f, 0.4f), new(1.3f, 2f), new(0.85f, 2.2f), new(0.45f, 6.5f));
        // The spire starts 0.1 below the pillar's top and is slightly narrower there, which hides
        // the joint.
        site.Mesh.Use(Finishes.Glazed, Palette.Gold)
            .Turned(default, 6, new(0.4f, 6.4f), new(0.7f, 6.7f), new(0.25f, 7f), new(0f, 8.6f));
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
            site.Shrub(Vector3.FromYaw(yaw) * 3.2f, 0.7f, Cutouts.FlameBlossom);
    }

    /// <summary>Letters as tall as a person. Layers behind one another give them their thickness.</summary>
    private static void TownName(Site site, Vector3 foot)
    {
        site.Obstacle(foot, new(12.4f, 2f, 0.7f));
        site.Use(Finishes.Stone).Stand(foot, new(12.4f, 0.45f, 0.7f));
        for (var layer = 0; layer < site.ByCloseness(5, 1, 1); layer++)
        {
            // Five layers step back from 0.1 to -0.1, making letters 0.2 thick; further off, only
            // the bright front layer is left. Their feet sink 0.07 into the plinth. As u grows x
            // falls, so that the name reads correctly from +z.
            var face = foot + new Vector3(0f, 0.38f, 0.1f - layer * 0.05f);
            site.Sheet(
                Cutouts.TownName,
                Color.Grey(layer == 0 ? 1f : 0.7f),
                (1, 1),
                (u, v) => face + new Vector3((0.5f - u) * 12f, v * 1.95f, 0f),
                (_, _) => 0f
            );
        }
    }

    private static void Chalk(Site site, Rect line)
    {
        if (!site.IsFar)
            site.Paint(Palette.Whitewash).Flat(line, Site.FloorHeight);
    }

    /// <summary>
    /// Expects the frame of a goal line, with the origin midway between the posts and +z leading
    /// off the pitch.
    /// </summary>
    private static void Goal(Site site)
    {
        site.Paint(Color.White)
            .Tube(
                [
                    new(-3.2f, 0f, 0f),
                    new(-3.2f, 2.3f, 0f),
                    new(-3.1f, 2.4f, 0f),
                    new(3.1f, 2.4f, 0f),
                    new(3.2f, 2.3f, 0f),
                    new(3.2f, 0f, 0f),
                ],
                0.07f,
                5
            );
        // Each net panel slopes from the crossbar, where v is 1, down to the ground 1.6 behind the
        // line. Only the posts get obstacles, so the goal mouth stays open.
        foreach (var x in Shapes.Bays(6.4f, 1.6f))
            site.Sheet(
                Cutouts.Net,
                Color.White,
                (1, 1),
                (u, v) => new(x + (u - 0.5f) * 1.6f, v * 2.4f, 1.6f * (1f - v)),
                (_, _) => 0f
            );
        foreach (var x in (float[])[-3.2f, 3.2f])
            site.Obstacle(Vector3.Right * x, new(0.15f, 2.4f, 0.15f));
    }

    /// <summary>Climbed on Independence Day for the prizes that hang from its hoop.</summary>
    private static void GreasyPole(Site site, Vector3 foot)
    {
        var top = foot + Vector3.Up * 7f;
        site.Obstacle(foot, new(0.25f, 3f, 0.25f));
        site.Paint(Palette.Teak)
            .Rod(foot, top, 0.11f, 6)
            .Torus(top, Vector3.Up, 1f, 0.035f, 10, 3)
            .Rod(top - Vector3.Right, top + Vector3.Right, 0.03f, 3);
        site.Flagpole(top, 1.6f);
        // Prizes hang 0.3, 0.45 or 0.6 under the hoop, 40 degrees apart. Nine fill the circle; a
        // tenth colour would land exactly on the first.
        foreach (var (index, color) in Palette.Bright.Index())
            site.Paint(color)
                .Box(
                    top + Vector3.FromYaw(index * 40f) + Vector3.Down * (0.3f + index % 3 * 0.15f),
                    new(0.3f, 0.4f, 0.3f)
                );
    }
}
