/*
 * Builds shop displays and street props as extension methods on a site. Goods picks a display by
 * trade, moves the site's origin to the given foot, then calls the other methods with a default
 * foot; those can also be called directly with a foot in the caller's own space. What blocks
 * movement and what is seen come from separate calls with separate numbers, so a change of size
 * has to be made in both. Distance tests differ from prop to prop, and some obstacles are
 * registered even when nothing is drawn.
 */
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>What traders put out in front of their shops.</summary>
internal static class Wares
{
    private static readonly uint[] Fruit = [0xF89020, 0xE03426, 0x7CC038, 0xF8D434, 0x8A3A7A, 0x48983A];

    /// <summary>A pile of the goods of a trade, about a metre across.</summary>
    public static void Goods(this Site site, Vector3 foot, Trade trade)
    {
        if (!site.IsNear)
            return;
        // The dice are taken before the frame moves, because foot is measured in the caller's
        // space. Inside the frame the same spot is the origin.
        var dice = site.DiceAt(foot);
        using var frame = site.At(foot);
        switch (trade)
        {
            // The chance is rolled only for groceries. When it fails, matching goes on to the next
            // case, so the water jugs are the other half of the same trade.
            case Trade.Groceries when dice.Chance(0.5f):
                site.FruitStand(default, 1.2f);
                break;
            case Trade.Groceries:
                // Water jugs, two rows of them.
                site.Obstacle(new(0f, 0f, 0.03f), new(1.05f, 0.6f, 0.7f));
                foreach (var x in Shapes.Bays(1f, 0.33f))
                {
                    Bottle(site, new(x, 0f, 0.2f), 0x78C03A, 0.34f);
                    Bottle(site, new(x, 0f, -0.15f), 0x5AA4E4, 0.55f);
                }
                break;
            case Trade.Clothes:
                site.Washing(new(-0.8f, 0f, 0f), new(0.8f, 0f, 0f));
                break;
            case Trade.Motors:
                site.Tyres(default, dice.Next(2, 5));
                break;
            case Trade.Hardware:
                site.Sacks(default, 4);
                break;
            case Trade.Housewares:
                site.Obstacle(default, new(1.35f, 0.95f, 0.5f));
                // Each profile climbs from the foot to a rim between 0.5 and 0.9, then drops to
                // the axis at 0.3, which gives a hollow vessel with a floor inside.
                foreach (var x in Shapes.Bays(1.3f, 0.43f))
                    site.Paint(dice.Pick(Palette.Bright))
                        .Turned(new(x, 0f, 0f), 7, new(0.15f, 0f), new(0.22f, dice.Range(0.5f, 0.9f)), new(0f, 0.3f));
                break;
            // Every trade without a case above gets a counter, and only meals replace the picture
            // that InteriorOf would give.
            default:
                site.Counter(
                    default,
                    1.4f,
                    trade == Trade.Meals ? Fittings.FoodCase : Fittings.InteriorOf(trade),
                    dice.Pick(Palette.Bright)
                );
                break;
        }
    }

    /// <summary>The top of a counter's glass case, with the board laid over it.</summary>
    private const float CounterTop = 1.34f;

    /// <summary>A glass case on a painted base.</summary>
    public static void Counter(this Site site, Vector3 foot, float width, Picture contents, Color color)
    {
        // The obstacle reaches the sum of the three pieces below: 0.7 of base, 0.6 of glass and
        // 0.04 of board make 1.34. The pieces use their own numbers, so changing CounterTop alone
        // moves none of them.
        site.ObstacleAround(foot, new(width, CounterTop, 0.55f));
        site.Use(Finishes.Planks.In(color)).Stand(foot, new(width, 0.7f, 0.55f));
        site.Use(contents).Stand(foot + Vector3.Up * 0.7f, new(width - 0.06f, 0.6f, 0.48f));
        site.Paint(Palette.Whitewash).Stand(foot + Vector3.Up * 1.3f, new(width, 0.04f, 0.55f));
    }

    /// <summary>Trays of fruit, tilted towards +z.</summary>
    public static void FruitStand(this Site site, Vector3 foot, float width)
    {
        var dice = site.DiceAt(foot);
        site.Obstacle(foot, new(width, 0.8f, 0.9f));
        site.Use(Finishes.Planks).Stand(foot, new(width, 0.6f, 0.9f));
        foreach (var x in Shapes.Bays(width, 0.6f))
        {
            // The tilt turns about a point 0.7 up, and the tray starts 0.1 beneath it, so its
            // underside meets the stand's top at 0.6. A tray is 0.54 wide in a 0.6 bay, leaving a
            // narrow gap.
            using (site.Mesh.At(foot + new Vector3(x, 0.7f, 0f), Quaternion.Euler(20f, 0f, 0f)))
                site.Use(Fittings.Produce, Color.Hex(dice.Pick(Fruit)))
                    .Stand(Vector3.Down * 0.1f, new(0.54f, 0.22f, 0.8f));
        }
    }

    /// <summary>
    /// Stacks tyres 0.17 apart though each is 0.18 thick, so they touch. Four reach 0.69, just
    /// within an obstacle of 0.70. The obstacle is registered at any distance, the tyres only when
    /// near.
    /// </summary>
    public static void Tyres(this Site site, Vector3 foot, int count)
    {
        site.Obstacle(foot, new(0.75f, count * 0.17f + 0.02f, 0.7f));
        for (var tyre = 0; tyre < count && site.IsNear; tyre++)
            site.Paint(Palette.Charcoal)
                .Torus(foot + new Vector3(tyre % 2 * 0.05f, 0.09f + tyre * 0.17f, 0f), Vector3.Up, 0.26f, 0.09f, 8, 4);
    }

    /// <summary>
    /// Lays sacks in pairs, one row above another. Integer division picks the row: sack 3 is in row
    /// 1, on the right. An odd count rounds up, so five sacks make three rows.
    /// </summary>
    public static void Sacks(this Site site, Vector3 foot, int count)
    {
        var rows = (count + 1) / 2;
        site.Obstacle(foot, new(count > 1 ? 1f : 0.5f, rows * 0.23f + 0.02f, 0.75f));
        for (var sack = 0; sack < count && site.IsNear; sack++)
            site.Paint(sack % 3 == 0 ? 0xD8BE88u : 0xEEE8D8u)
                .Box(
                    foot + new Vector3(sack % 2 * 0.5f - 0.25f, 0.12f + sack / 2 * 0.23f, 0f),
                    new(0.48f, 0.25f, 0.75f),
                    0.09f
                );
    }

    public static void OilDrum(this Site site, Vector3 foot)
    {
        site.Obstacle(foot, new(0.55f, 0.9f, 0.55f));
        // This test is looser than the one for tyres and sacks, so a drum stays visible further
        // off.
        if (!site.IsFar)
            site.Use(Finishes.Plaster.In(site.DiceAt(foot).Pick([0x2868B8u, 0xC8382Cu, 0x38885Au])))
                .Drum(foot, 0.29f, 0.88f);
    }

    /// <summary>Petrol, sold by the litre from a wooden rack.</summary>
    public static void PetrolRack(this Site site, Vector3 foot)
    {
        if (!site.IsNear)
            return;
        // Both tables share one foot, so the lower top becomes a shelf under the upper. Bottles
        // there end at 0.81, below the next top at 0.95.
        foreach (var height in (float[])[0.45f, 0.95f])
        {
            site.Table(foot, new(0.9f, height, 0.3f), Palette.Red);
            foreach (var x in Shapes.Bays(0.75f, 0.19f))
                site.Paint(0xE8C838)
                    .Turned(
                        foot + new Vector3(x, height, 0f),
                        4,
                        new(0.06f, 0f),
                        new(0.06f, 0.22f),
                        new(0.015f, 0.36f)
                    );
        }
    }

    public static void Parasol(this Site site, Vector3 foot)
    {
        const int gores = 8;
        if (site.IsFar)
            return;
        var dice = site.DiceAt(foot);
        // The two picks are independent, so both may give the same colour and a plain canopy.
        Color[] colors = [dice.Pick(Palette.Bright), dice.Pick(Palette.Bright)];
        var top = foot + Vector3.Up * 2.65f;
        site.Obstacle(obstacles => obstacles.Cone(foot, top, 0.06f, 0.06f, 5));
        site.Paint(Palette.Steel).Rod(foot, top, 0.025f, 3);
        for (var gore = 0; gore < gores; gore++)
        {
            // Each gore spans 45 degrees, with u going round and v going outwards. The drop grows
            // with the square of v, so the cloth curves: 0.125 down halfway out, 0.5 at the rim,
            // which hangs at 2.15. An even number of gores keeps the two colours alternating where
            // the last meets the first.
            site.Sheet(
                Cutouts.Cloth,
                colors[gore % 2],
                (1, 2),
                (u, v) =>
                    top + Vector3.FromYaw((gore + u) * 360f / gores) * (1.35f * v) + Vector3.Down * (0.5f * v * v),
                (_, _) => 0f
            );
        }
    }

    /// <summary>
    /// The shoulder and neck scale with the height while the radii stay fixed. At 0.34 the body
    /// ends near 0.245 and the neck begins near 0.30.
    /// </summary>
    private static void Bottle(Site site, Vector3 foot, uint color, float height) =>
        site.Paint(color)
            .Turned(
                foot,
                6,
                new(0.15f, 0f),
                new(0.15f, height * 0.72f),
                new(0.04f, height * 0.88f),
                new(0.04f, height)
            );
}
