/*
 * Models a market hall and the trade in front of it through calls on the Site it is given.
 * Describe derives the roofs, the kiosk block and the pillars from one hall rectangle by growing
 * or shrinking it, then moves the frame to the middle of the hall's front for the porch, traders
 * and vehicles. Kiosks and Trader draw in whatever frame their caller has set.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.PublicPlaces;

/// <summary>An open hall of stalls under a tiered roof, with traders under parasols before it.</summary>
internal static class Market
{
    private const float Eaves = 4f;

    public static void Describe(Site site)
    {
        var hall = Rect.Centered(new(0f, -3f), new(44f, 24f));
        site.Floor(site.Whole, Finishes.Paving.In(0xC4B8A4));
        // The slope is rise over run: this roof starts 1.2 outside the hall and runs 7 inwards, so
        // it ends 5.8 inside at 4 + 7 × 0.42 = 6.94. The plank band stands 5.9 inside and starts
        // at 6.8, just under that edge; change run or slope and the band must follow, or a gap
        // opens.
        site.HipRoof(hall.Grown(1.2f), Eaves, 0.42f, Finishes.Tiles, run: 7f);
        site.Shell(hall.Grown(-5.9f), Eaves + 4f, Finishes.Planks.In(0x5A9A80), bottom: Eaves + 2.8f);
        site.HipRoof(hall.Grown(-4.8f), Eaves + 4f, 0.55f, Finishes.Tiles.In(0xC85A38));
        var kiosks = hall.Grown(-5f);
        site.Shell(kiosks, Eaves, Finishes.Plaster.In(0xF4E2B0));
        site.EachWall(kiosks, (length, _) => Kiosks(site, length));
        site.EachWall(
            hall,
            (length, yaw) =>
            {
                // Neighbouring walls share a corner, so the first end is skipped and the wall next
                // to it supplies that pillar.
                foreach (var x in Shapes.BayEnds(length, 4.9f).Skip(1))
                    site.Pillar(Vector3.Right * x, Eaves, 0.36f, Palette.Whitewash, Finishes.Plaster.In(Palette.Green));
                // The bay around x = 0 stays free as a way in, and the wall at yaw 180 gets no
                // stands.
                foreach (var x in Shapes.Bays(length, 4.9f).Where(x => MathF.Abs(x) > 2f && yaw != 180 && !site.IsFar))
                    site.FruitStand(new(x, Site.FloorHeight, -0.6f), 3f);
            }
        );

        // This frame lasts until the method returns, so all positions below count from the hall's
        // front, not from the site's middle.
        using var front = site.At(hall.FrontMiddle);
        site.GableRoof(new(-5f, -5f, 10f, 9f), Eaves + 1f, 0.62f, Finishes.Tiles, Finishes.Plaster.In(0xF4E2B0));
        site.Signboard(Signs.Market, new(0f, Eaves + 1f, 3.6f), 7.6f);
        foreach (var side in (float[])[-1f, 1f])
        {
            site.Pillar(new(side * 4.2f, 0f, 3.2f), Eaves + 1f, 0.6f, Palette.Whitewash, Finishes.Brick);
            site.Bunting(new(side * 4.2f, 4.6f, 3.5f), new(side * 23f, 3.9f, 1.2f));
            foreach (var x in (float[])[7f, 11f, 15f])
                Trader(site, new(side * x, Site.FloorHeight, site.Random.Range(5.5f, 7.8f)));
        }
        site.Scooters(new(21f, Site.FloorHeight, 7.5f), 7f, 0.85f);
        site.Pedicab(new(-19.5f, Site.FloorHeight, 8f), 20f);
        site.Pedicab(new(-22f, Site.FloorHeight, 8f), 10f);
    }

    private static void Kiosks(Site site, float length)
    {
        foreach (var x in Shapes.Bays(length, 4.8f))
        {
            // One pick supplies both the interior and the sign, so that the goods match the name
            // above them.
            var shop = site.Random.Pick(Signs.Shops);
            site.Show(Fittings.InteriorOf(shop.Trade), new(x, 1.4f, 0f), new(4.2f, 2.7f));
            site.Show(shop.Sign, new(x, 3.3f, 0f), new(4f, 1f));
        }
    }

    private static void Trader(Site site, Vector3 foot)
    {
        site.Parasol(foot + Vector3.Back * 0.6f);
        if (!site.IsFar)
            site.FruitStand(foot, 1.8f);
        site.Sacks(foot + Vector3.Right * 1.5f, 2);
    }
}
