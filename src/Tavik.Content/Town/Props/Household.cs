/*
 * Furnishes homes with small things, each drawn from primitive shapes at the point the caller
 * gives. The place of the distance check decides what is left far away: Table, Washing and
 * Firewood add their obstacles before it and block the way even where little or nothing is drawn,
 * while the others return first and leave neither mesh nor obstacle. Bench builds its seat with
 * Table inside a frame of its own. Where looks vary, the dice are thrown for the thing's position
 * rather than taken from a shared sequence.
 */
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>What people keep on their porches, roofs and yards.</summary>
internal static class Household
{
    /// <summary>
    /// Poles, line, cloth and both barriers in Washing are measured from this, so changing it moves
    /// them together.
    /// </summary>
    private const float LineHeight = 1.85f;

    /// <summary>A plastic tank, on a steel stand if it has a height.</summary>
    public static void WaterTank(this Site site, Vector3 foot, float stand)
    {
        if (site.IsFar)
            return;
        // The first colour is listed twice, which gives it two chances in four.
        var color = site.DiceAt(foot).Pick([0xF58220u, 0xF58220u, 0x2A74C8u, 0xC8CCD0u]);
        var top = foot + Vector3.Up * stand;
        site.Obstacle(foot, new(1.2f, stand + 1.35f, 1.2f));
        site.Paint(color)
            .Turned(
                top,
                site.IsNear ? 9 : 6,
                new(0.55f, 0f),
                new(0.55f, 1f),
                new(0.22f, 1.25f),
                new(0.2f, 1.35f),
                new(0f, 1.35f)
            );
        site.Paint(0x4A4E54).Box(top, new(1.2f, 0.08f, 1.2f));
        var legs = Rect.Centered(foot.XZ, Vector2.One).CornersAt(foot.Y);
        // Each brace climbs from halfway up one leg to the top of the next, and the remainder
        // takes the last leg back to the first. This needs the corners to come in order round the
        // square. The rods keep the paint set for the platform.
        for (var i = 0; i < 4; i++)
        {
            site.Mesh.Rod(legs[i], legs[i].WithY(top.Y), 0.04f, 3);
            if (site.IsNear)
                site.Mesh.Rod(legs[i].WithY(top.Y - stand / 2f), legs[(i + 1) % 4].WithY(top.Y), 0.022f, 3);
        }
    }

    /// <summary>
    /// Washing on a line between two poles. Nobody rides through it: the poles and the line are a fence to riders and
    /// walkers, and the hung cloth stops the camera too, which would otherwise end up behind a shirt.
    /// </summary>
    public static void Washing(this Site site, Vector3 from, Vector3 to)
    {
        // Must be no less than the longest drop the dice can give below, or cloth would hang out
        // of the box that stops the camera.
        const float longestDrop = 1.1f;
        var (lift, along) = (Vector3.Up * LineHeight, (to - from).Normalized);
        site.Obstacle(obstacles => obstacles.Beam(from + lift / 2f, to + lift / 2f, new(0.24f, LineHeight + 0.1f)));
        var hem = Vector3.Up * (LineHeight - longestDrop / 2f);
        // The box is centred at 1.85 - 0.55 = 1.3 and is 1.2 high, so it runs from 0.7 to 1.9 and
        // leaves the space under the cloth open.
        site.Solid(masonry => masonry.Beam(from + hem, to + hem, new(0.2f, longestDrop + 0.1f)));
        if (site.IsFar)
            return;
        // One set of dice serves the whole line, and a shirt takes no throw for its drop nor batik
        // one for its colour, so a change to one piece's throws also alters the pieces after it.
        var dice = site.DiceAt(from);
        site.Paint(Palette.Bamboo)
            .Rod(from, from + lift, 0.03f, 3)
            .Rod(to, to + lift, 0.03f, 3)
            .Rod(from + lift, to + lift, 0.018f, 3);
        // Offsets count from the middle of the line, and the 0.2 taken off keeps cloth clear of
        // the poles.
        foreach (var offset in Shapes.Bays(Vector3.Distance(from, to) - 0.2f, 0.68f))
        {
            var picture = dice.Pick([Cutouts.Shirt, Cutouts.Shirt, Cutouts.Cloth, Cutouts.Batik]);
            var (peg, drop) = (
                (from + to) / 2f + lift + along * offset,
                picture == Cutouts.Shirt ? 0.66f : dice.Range(0.7f, 1.1f)
            );
            site.Sheet(
                picture,
                picture == Cutouts.Batik ? Color.White : dice.Pick(Palette.Bright),
                (1, 1),
                (u, v) => peg + along * ((u - 0.5f) * 0.6f) + Vector3.Down * (drop * (1f - v)),
                (_, v) => 0.45f * (1f - v)
            );
        }
    }

    public static void Table(this Site site, Vector3 foot, Vector3 size, Color color)
    {
        // Added before the distance check, so a table blocks the way even when it is too far to be
        // drawn.
        site.Obstacle(foot, size);
        if (site.IsFar)
            return;
        site.Paint(color).Box(foot + Vector3.Up * size.Y, size.WithY(0.06f));
        foreach (var leg in Rect.Centered(foot.XZ, size.XZ).Grown(-0.07f).CornersAt(foot.Y).Where(_ => site.IsNear))
            site.Paint(Palette.Teak.Shaded(0.8f)).Post(leg, size.Y, 0.06f);
    }

    /// <summary>A seat with a back, facing its yaw: a chair if it is narrow.</summary>
    public static void Bench(this Site site, Vector3 foot, float yaw, float width, Color color)
    {
        using var frame = site.At(foot, yaw);
        // This must come before Table, which would otherwise add its obstacle and board at middle
        // distance too.
        if (!site.IsNear)
            return;
        site.Table(default, new(width, 0.44f, 0.48f), color);

        // The back too, or a walker behind the bench puts his legs through its seat under the back.
        site.Obstacle(new(0f, 0.44f, -0.23f), new(width, 0.47f, 0.06f));
        // The back rest ends at 0.78 + 0.13 = 0.91, the same height as the obstacle above, 0.44 +
        // 0.47; move both together.
        site.Paint(color)
            .Box(new(0f, 0.78f, -0.23f), new(width, 0.26f, 0.04f))
            .Mirrored(side => side.Post(new(width / 2f - 0.07f, 0.44f, -0.25f), 0.4f, 0.05f));
    }

    public static void Stool(this Site site, Vector3 foot, Color color)
    {
        if (!site.IsNear)
            return;
        site.Paint(color).Turned(foot, 5, new(0.21f, 0f), new(0.15f, 0.44f), new(0f, 0.44f));
        // The seat narrows to 0.15 at the top, but the obstacle keeps the foot's 0.21 all the way
        // up.
        site.Obstacle(obstacles => obstacles.Turned(foot, 5, new(0.21f, 0f), new(0.21f, 0.44f), new(0f, 0.44f)));
    }

    /// <summary>A songbird's cage, hung from a point.</summary>
    public static void Birdcage(this Site site, Vector3 hook)
    {
        if (!site.IsNear)
            return;
        // The cage's 0.42 and the roof's 0.45 add up to 0.87, so from here the roof's tip just
        // reaches the hook.
        var floor = hook + Vector3.Down * 0.85f;
        site.Use(Cutouts.Net, Palette.Bamboo).Post(floor, 0.42f, 0.36f);
        site.Paint(Palette.Teak)
            .Box(floor, new(0.4f, 0.05f, 0.4f))
            .Turned(floor + Vector3.Up * 0.42f, 6, new(0f, 0f), new(0.27f, 0f), new(0.02f, 0.16f), new(0.005f, 0.45f));
        site.Paint(Palette.Gold).Ellipsoid(floor + Vector3.Up * 0.2f, new(0.08f, 0.05f, 0.04f), 4);
    }

    public static void Dish(this Site site, Vector3 foot)
    {
        if (!site.IsNear)
            return;
        site.Paint(Palette.Steel).Rod(foot, foot + Vector3.Up * 0.9f, 0.03f, 3);
        // The frame is set on the mesh that the site's paint draws into, so dish and feed arm tilt
        // together while the mast stays upright.
        using (site.Mesh.At(foot + Vector3.Up * 0.9f, Quaternion.Euler(28f, 40f, 0f)))
            site.Paint(0xDCDEDC)
                .Lathe([new(0f, -0.03f), new(0.7f, 0.2f), new(0f, 0.02f)], 9)
                .Rod(default, Vector3.Up * 0.6f, 0.015f, 3);
    }

    public static void Aerial(this Site site, Vector3 foot, float height)
    {
        if (!site.IsNear)
            return;
        var top = foot + Vector3.Up * height;
        site.Paint(Palette.Steel)
            .Rod(foot, top, 0.022f, 3)
            .Rod(top - Vector3.Right * 0.55f, top + Vector3.Right * 0.55f, 0.015f, 3);
        foreach (var x in Shapes.BayEnds(1f, 0.33f))
            site.Mesh.Rod(top + new Vector3(x, 0f, -0.28f), top + new Vector3(x, 0f, 0.28f), 0.012f, 3);
    }

    public static void Hen(this Site site, Vector3 foot)
    {
        if (!site.IsNear)
            return;
        var dice = site.DiceAt(foot);
        using var frame = site.At(foot, dice.Range(0f, 360f));
        site.Obstacle(new(0f, 0f, -0.02f), new(0.26f, 0.5f, 0.46f));
        site.Paint(dice.Pick([0xB8622Au, 0xF2ECDCu, 0x6A3A22u]))
            .Ellipsoid(new(0f, 0.25f, 0f), new(0.11f, 0.12f, 0.17f), 5)
            .Cone(new(0f, 0.27f, 0.08f), new(0f, 0.45f, 0.17f), 0.07f, 0.035f, 4)
            .Cone(new(0f, 0.27f, -0.08f), new(0f, 0.46f, -0.24f), 0.08f, 0.02f, 3, capped: false);
        site.Paint(Palette.Red).Sphere(new(0f, 0.47f, 0.18f), 0.035f, 3);
        site.Paint(Palette.Gold).Mirrored(side => side.Rod(new(0.04f, 0f, 0f), new(0.04f, 0.16f, 0f), 0.012f, 3));
    }

    public static void Firewood(this Site site, Vector3 foot)
    {
        // Shifted because the stack grows to the right of its foot: the bottom logs lie at 0 to
        // 0.6, so their middle is at 0.3.
        site.Obstacle(foot + Vector3.Right * 0.3f, new(0.9f, 0.4f, 0.85f));
        for (var log = 0; log < 7 && site.IsNear; log++)
        {
            // Logs 0 to 3 make the bottom row, and logs 4 to 6 lie at 0.1, 0.3 and 0.5, in the
            // hollows between them.
            var middle =
                foot + (log < 4 ? new Vector3(log * 0.2f, 0.1f, 0f) : new Vector3(log * 0.2f - 0.7f, 0.27f, 0.04f));
            site.Paint(Palette.Teak.Shaded(0.9f + log % 3 * 0.2f))
                .Tube(middle - Vector3.Forward * 0.4f, middle + Vector3.Forward * 0.4f, 0.1f, 5);
        }
    }
}
