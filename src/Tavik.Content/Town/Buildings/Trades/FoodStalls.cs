/*
 * Builds one roadside eating place on a plot, in a form chosen by the menu's kind. Stall is the
 * way in: it lays the floor, hands over to Eatery, Pitch or Tent, then puts a banner and a pot at
 * the front corners, away from the middle. Those three share DiningTable, while Grill serves only
 * the grill tent and HornedRoof only the Padang eatery. The obstacles set here do not depend on
 * the viewing distance, but the finer detail does.
 */
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>Places to eat at the roadside. The seller waits before the middle of the front edge.</summary>
internal static class FoodStalls
{
    public static void Stall(Site site, Menu menu)
    {
        site.Floor(site.Whole.Grown(-0.1f), Finishes.Paving.In(0xC8B8A0));
        // A kind not named in these tests falls to Tent, which itself tells a grill from the rest.
        if (menu.Kind is StallKind.Eatery or StallKind.Padang)
            Eatery(site, menu);
        else if (menu.Kind == StallKind.Cart)
            Pitch(site, menu);
        else
            Tent(site, menu);
        using (site.At(new(site.Side - 0.3f, 0f, site.Front - 0.5f), 170f))
            site.Banner(menu.Color, Palette.Gold);
        site.Pot(new(0.4f - site.Side, Site.FloorHeight, site.Front - 0.5f));
    }

    /// <summary>A hawker's cart under a parasol, with the tables behind it under a striped awning.</summary>
    private static void Pitch(Site site, Menu menu)
    {
        var shelter = Rect.Centered(new(0f, -1.5f), new(6f, 3.2f));
        site.Awning(new(0f, 3.4f, shelter.Y), shelter.Width + 0.3f, shelter.Height, site.Random.Pick(Cutouts.Awnings));
        // The front posts stop at 2.2, under the awning. The back ones go on to 4.7, for they also
        // carry the banner, which fills the height from 3.4, where the awning starts, to 4.7.
        foreach (var corner in shelter.CornersAt(0f))
            site.Pillar(corner, corner.Z > shelter.Center.Y ? 2.2f : 4.7f, 0.08f, Palette.Bamboo);
        site.ShowBothWays(menu.Banner, new(0f, 4.05f, shelter.Y + 0.06f), new(5.2f, 1.3f));
        site.Use(Finishes.Weave).Stand(new(0f, 0f, shelter.Y), new(shelter.Width, 2f, 0.05f));
        site.Obstacle(new(0f, 0f, shelter.Y), new(shelter.Width, 2f, 0.1f));
        using (site.At(new(0.9f, Site.FloorHeight, 2.1f), 0f, 1.15f))
            site.Cart(default, 0f, menu);
        site.Parasol(new(-2.2f, 0f, 1.9f));
        site.Stool(new(-1.7f, Site.FloorHeight, 2.2f), Palette.Red);
        site.Stool(new(-2.6f, Site.FloorHeight, 2.3f), Palette.Red);
        DiningTable(site, new(-1.5f, Site.FloorHeight, -1.3f), menu.Color);
        DiningTable(site, new(1.5f, Site.FloorHeight, -1.3f), menu.Color);
    }

    private static void Tent(Site site, Menu menu)
    {
        const float eaves = 2.9f;
        var plan = Rect.Centered(new(0f, 0.1f), new(6.2f, 5.2f));
        var isGrill = menu.Kind == StallKind.Grill;
        var cover = isGrill
            ? Finishes.Thatch
            : Finishes.Plaster.In(site.Random.Pick([0x2A78D0u, 0xF08A2Au, 0x2A9A78u]));
        site.GableRoof(
            plan.Grown(0.3f),
            eaves,
            isGrill ? 0.7f : 0.45f,
            cover,
            isGrill ? Finishes.Weave : cover,
            overhang: 0.3f
        );
        foreach (var corner in plan.CornersAt(0f))
            site.Pillar(corner, eaves, 0.1f, Palette.Bamboo);
        site.ShowBothWays(menu.Banner, plan.FrontMiddle + new Vector3(0f, eaves - 0.05f, 0.1f), new(4.4f, 1.1f));
        site.EachWall(
            plan,
            (length, yaw) =>
            {
                // Yaw 0 is the street side and stays open. The other three get an obstacle 2 high,
                // even at a grill's sides, where the screen drawn is only 1 high.
                if (yaw == 0)
                    return;
                site.Obstacle(default, new(length, 2f, 0.1f));
                // The sides of a plain tent are the only walls to miss this branch. They show the
                // menu's banner instead, from 0.6 to 2 above the ground.
                if (isGrill || yaw == 180)
                    site.Use(isGrill ? Finishes.Weave : cover)
                        .Stand(default, new(length, yaw == 180 ? 2.2f : 1f, 0.05f));
                else
                    site.ShowBothWays(menu.Banner, Vector3.Up * 1.3f, new(length, 1.4f));
            }
        );

        if (isGrill)
            Grill(site, new(1.6f, 0f, 2.3f));
        else
            site.Counter(new(1.7f, Site.FloorHeight, 2.2f), 2.2f, Fittings.FoodCase, menu.Color);
        DiningTable(site, new(-1.5f, Site.FloorHeight, 1.2f), menu.Color);
        DiningTable(site, new(0.6f, Site.FloorHeight, -1.1f), menu.Color);
        site.Goods(new(-2.2f, Site.FloorHeight, -1.6f), Trade.Groceries);
    }

    private static void Eatery(Site site, Menu menu)
    {
        const float eaves = 2.9f;
        var body = Rect.Centered(new(0f, -1.4f), new(6.4f, 3.8f));
        var (wall, roof) = (Finishes.Planks.In(Color.Mix(menu.Color, Color.White, 0.45f)), Look.Any(site.Random).Roof);
        site.Shell(body, eaves + 0.1f, wall, Finishes.Plaster.In(menu.Color));
        site.Show(Fittings.InteriorOf(Trade.Meals), body.FrontMiddle + new Vector3(0f, 1.75f, 0.02f), new(5.4f, 1.9f));
        site.LeanTo(new(-3.5f, body.Max.Y, 7f, 2.6f), eaves + 0.1f, 2.5f, roof, stopsTheView: false);
        if (menu.Kind == StallKind.Padang)
            HornedRoof(site, body.Center.AtHeight(eaves));
        else
            site.JogloRoof(body.Grown(0.6f), eaves + 0.1f, roof);
        site.Signboard(menu.Banner, new(0f, 3f, 3f), 4f);
        // At z 2.8 the lean-to has come down 0.5 × 2.3 / 2.6 = 0.44 from its 3.0, so posts of 2.55
        // just meet it. If its depth or heights change, these must follow.
        foreach (var x in (float[])[-3.2f, 3.2f])
            site.Pillar(new(x, 0f, 2.8f), 2.55f, 0.14f, menu.Color);
        site.Counter(new(1.6f, Site.FloorHeight, 2.2f), 2.2f, Fittings.FoodCase, menu.Color);
        DiningTable(site, new(-1.7f, Site.FloorHeight, 1.7f), menu.Color);
    }

    /// <summary>Two saddles, one over the other, whose ends sweep up to points.</summary>
    private static void HornedRoof(Site site, Vector3 centre)
    {
        foreach (var (reach, rise) in ((float, float)[])[(4f, 1.7f), (2.4f, 2.5f)])
        {
            // Each pass draws one slope and the gable and horn of one end. The half turn supplies
            // the others.
            foreach (var yaw in (float[])[0f, 180f])
            {
                using var side = site.At(centre, yaw);
                site.Wrap(Finishes.Thatch.In(0x6A5448), 4f, 2f)
                    .Surface(
                        8,
                        2,
                        (u, v) =>
                        {
                            // u runs from end to end, x going from 1 to -1, and v from the eaves
                            // at z 2.3 up to the ridge at z 0. On the larger saddle the ridge is
                            // 1.7 high in the middle and 1.7 + 1.7 = 3.4 at the tips. The cube
                            // keeps the middle nearly flat: halfway out, the ridge has risen only
                            // 0.21.
                            var x = 1f - 2f * u;
                            return new(
                                x * reach * (0.85f + 0.15f * v),
                                v * rise + v * v * 1.7f * MathF.Abs(x * x * x),
                                (1f - v) * 2.3f
                            );
                        }
                    );
                site.Paint(Palette.Red)
                    .Triangle(
                        new(reach * 0.85f, 0f, -2.3f),
                        new(reach * 0.95f, rise + 0.5f, 0f),
                        new(reach * 0.85f, 0f, 2.3f)
                    );
                // The horn starts 0.2 under the tip of the ridge, so that no gap shows where they
                // join.
                site.Paint(Palette.Gold)
                    .Cone(new(reach, rise + 1.5f, 0f), new(reach + 0.1f, rise + 2.4f, 0f), 0.08f, 0.01f, 4);
            }
        }
    }

    private static void Grill(Site site, Vector3 foot)
    {
        site.Table(foot, new(1.9f, 0.75f, 0.5f), Palette.Charcoal);
        site.Paint(Palette.Charcoal).Stand(foot + Vector3.Up * 0.75f, new(1.7f, 0.16f, 0.32f));
        if (!site.IsNear)
            return;
        // The coals lie 0.005 above the top of the box, which is at 0.91, or the two faces would
        // coincide.
        site.Mesh.Use(Finishes.Glowing, Color.Hex(0xFF6A1E))
            .Panel(foot + Vector3.Up * 0.915f, new(1.6f, 0.24f), Vector3.Up);
        foreach (var x in Shapes.Bays(1.5f, 0.11f))
            site.Paint(0x7A3C1A)
                .Rod(foot + new Vector3(x, 0.94f, -0.14f), foot + new Vector3(x, 0.94f, 0.22f), 0.025f, 3);
    }

    private static void DiningTable(Site site, Vector3 foot, Color color)
    {
        site.Table(foot, new(2f, 0.74f, 0.75f), Color.Mix(color, Color.White, 0.3f));
        // Unless the site is near, the filter empties the list and only the table is drawn.
        foreach (var x in Shapes.Bays(1.9f, 0.63f).Where(_ => site.IsNear))
        {
            site.Stool(foot + new Vector3(x, 0f, 0.7f), Palette.Red);
            site.Stool(foot + new Vector3(x, 0f, -0.7f), Palette.Bright[2]);
            // The seat's x takes the place of the height in the key, so that seats at one table
            // can differ in colour. A draw from site.Random here would happen only near by, and
            // would make the choices after it depend on the viewing distance.
            site.Paint(site.DiceAt(foot.WithY(x)).Pick(Palette.Bright))
                .Drum(foot + new Vector3(x, 0.77f, 0f), 0.06f, 0.2f + x * 0.1f, 5);
        }
    }
}
