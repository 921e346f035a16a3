/*
 * Builds the shops, office, sheds and fuel station that have a plot to themselves, each method
 * drawing one building through the Site it is handed. Positions are measured from the middle of
 * the plot, with +z towards the street. Kiosk, Workshop, Minimarket and Shed later open a frame at
 * the middle of the front wall, which lasts to the end of the method, so moving a call across that
 * line moves the thing itself. Warehouse and PlantationShed both build on Shed, and FuelStation
 * calls Pump. Variety comes from site.Random, so the order of the draws matters.
 */
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>The trades that have a building to themselves.</summary>
internal static class Businesses
{
    public static void Kiosk(Site site)
    {
        var (random, look) = (site.Random, Look.Humble(site.Random));
        var body = Rect.Centered(new(0f, -0.9f), new(4f, 3.4f));
        site.Floor(site.Whole.Grown(-0.1f), Finishes.Cement);
        site.Shell(body, 2.7f, look.Wall, Finishes.Planks.In(Color.Mix(look.Accent, Color.White, 0.2f)));
        site.GableRoof(body.Grown(0.45f), 2.7f, 0.5f, look.Roof, Finishes.Planks, across: true, overhang: 0.45f);
        // The body's front is at z 0.8, so the bench's 0.4 below is 1.2 on the plot.
        using var front = site.At(body.FrontMiddle);
        site.Show(Fittings.InteriorOf(Trade.Groceries), new(0f, 1.65f, 0.02f), new(3.4f, 1.7f));
        site.Awning(new(0f, 2.7f, 0.4f), 4.4f, 1.2f, random.Pick(Cutouts.Awnings));
        site.Signboard(random.Pick(Signs.Kiosks), new(0f, 3.2f, 0.55f), 3.8f);
        if (site.IsNear)
            site.ShowBothWays(Cutouts.Sachets, new(0.6f, 2f, 0.3f), new(2f, 1f));
        site.Goods(new(1.2f, Site.FloorHeight, 0.7f), Trade.Groceries);
        site.PetrolRack(new(-1.7f, Site.FloorHeight, 1.7f));
        site.Bench(new(-0.8f, Site.FloorHeight, 0.4f), 0f, 1.5f, Palette.Bamboo);
    }

    public static void Workshop(Site site)
    {
        var (random, look) = (site.Random, Look.Humble(site.Random));
        var body = Rect.Centered(new(0f, -2.4f), new(8f, 5.6f));
        var roof = Look.AnyZinc(random);
        site.Floor(site.Whole.Grown(-0.1f), Finishes.Cement.In(0x99938A));
        site.Shell(body, 3.5f, look.Wall, look.Dado);
        site.GableRoof(body.Grown(0.45f), 3.5f, 0.4f, roof, Finishes.Zinc, overhang: 0.45f);
        // Placed before the frame opens, because its rectangle starts at body.Max.Y, which is 0.4
        // on the plot. Its outer edge falls at 0.4 + 3.8 = 4.2, and the signboard below, 3.8 out
        // from the wall, hangs on that same edge.
        site.Canopy(new(-4.2f, body.Max.Y, 8.4f, 3.8f), 2.9f, roof, look.Accent);
        using var front = site.At(body.FrontMiddle);
        site.Show(Fittings.InteriorOf(Trade.Motors), new(1.4f, 1.45f, 0.05f), new(4.4f, 2.8f));
        site.Show(Fittings.RollerDoor, new(-2.4f, 1.45f, 0.05f), new(2.6f, 2.8f), look.Accent);
        site.Signboard(random.Pick(Signs.Workshops), new(0f, 3.45f, 3.8f), 5f);
        site.Scooter(new(1f, Site.FloorHeight, 2f), 70f);
        site.Scooter(new(-1.6f, Site.FloorHeight, 2.6f), 200f);
        site.Tyres(new(3.4f, Site.FloorHeight, 4.3f), 5);
        site.Tyres(new(2.7f, Site.FloorHeight, 4.5f), 2);
        site.OilDrum(new(-3.5f, Site.FloorHeight, 4.3f));
        site.Bench(new(3.5f, Site.FloorHeight, 1.6f), -90f, 1.8f, Palette.Teak);
    }

    public static void Minimarket(Site site)
    {
        const float height = 4.9f;
        // The body keeps 0.5 clear at the back and sides and leaves 5.5 open before it, where the
        // scooters and the cart stand.
        var body = Rect.Between(new(0.5f - site.Side, 0.5f - site.Front), new(site.Side - 0.5f, site.Front - 5.5f));
        site.Floor(site.Whole, Finishes.Paving);
        site.Shell(body, height, Finishes.Plaster, Finishes.Plaster.In(0x1E9A8C));
        site.HipRoof(body.Grown(0.2f), height, 0.25f, Finishes.Zinc);
        site.Scooters(new(-2.5f, Site.FloorHeight, body.Max.Y + 2.6f), 7f);
        site.Cart(new(4.8f, Site.FloorHeight, site.Front - 1.6f), 0f, Menus.Unnamed[3]);
        // The block closes this turned frame before the front one opens. Left open, it would turn
        // and shift the whole shop front with it.
        using (site.At(new(0.6f - site.Side, 0f, site.Front - 1.6f), 90f))
        {
            site.Pillar(default, 5.35f, 0.18f, Palette.Steel);
            site.ShowBothWays(Signs.Minimarket, Vector3.Up * 5.8f, new(3f, 0.9f));
        }

        using var front = site.At(body.FrontMiddle);
        // Boxes are placed by their centres, so this band fills heights 3.25 to 4.75 and comes out
        // 0.9, just where the signboard hangs. The strip below reaches up to 3.275, so that no gap
        // shows between them.
        site.Paint(0xF27E1E).Box(new(0f, 4f, 0.45f), new(body.Width + 0.3f, 1.5f, 0.9f));
        site.Paint(0x1E9A8C).Box(new(0f, 3.15f, 0.5f), new(body.Width + 0.4f, 0.25f, 1f));
        site.Signboard(Signs.Minimarket, new(0f, 4.05f, 0.9f), 5.6f);
        foreach (var x in Shapes.Bays(body.Width - 1f, 4f))
            site.Show(
                MathF.Abs(x) < 1f ? Fittings.Glazing : Fittings.InteriorOf(Trade.Groceries),
                new(x, 1.5f, 0.05f),
                new(3.8f, 2.8f)
            );
        site.Goods(new(5f, Site.FloorHeight, 0.6f), Trade.Groceries);
    }

    /// <summary>A public office, with a pillared porch under a Javanese roof.</summary>
    public static void Office(Site site)
    {
        const float eaves = 3.8f;
        var look = Look.Any(site.Random) with { Dado = Finishes.Stone };
        var body = Rect.Centered(new(0f, -3.8f), new(14.5f, 8f));
        // The porch runs from z -0.1 to 4.5 and so bites 0.3 into the body, whose front is at 0.2.
        // Its roof sits 0.2 below the main eaves.
        var porch = Rect.Centered(new(0f, 2.2f), new(5.6f, 4.6f));
        site.Floor(site.Whole.Grown(-0.2f), Finishes.Paving);
        site.Shell(body, eaves, look.Wall, look.Dado);
        site.SideWindows(body, 2f, look.Joinery);
        site.HipRoof(body.Grown(0.9f), eaves, 0.65f, look.Roof);
        site.JogloRoof(porch.Grown(0.7f), eaves - 0.2f, look.Roof);
        foreach (var corner in porch.Grown(-0.2f).CornersAt(0f))
            site.Pillar(corner, eaves - 0.2f, 0.34f, Palette.Whitewash, Finishes.Stone);
        site.Door(body.FrontMiddle, look.Joinery, 1.8f);
        foreach (var side in (float[])[-1f, 1f])
        {
            // This frame ends with the statement, so the pot after it is placed on the plot. A row
            // 4.8 wide about 4.6 runs from 2.2 to 7, clear of the door and inside the wall's end
            // at 7.25.
            using (site.At(body.FrontMiddle + Vector3.Right * side * 4.6f))
                site.Windows(4.8f, 2.4f, 2f, look.Joinery);
            site.Pot(new(side * 2f, Site.FloorHeight, 4.8f));
        }
        site.Bunting(
            porch.FrontMiddle + new Vector3(-3.4f, 3.4f, 0.7f),
            porch.FrontMiddle + new Vector3(3.4f, 3.4f, 0.7f)
        );
        site.FenceFront(
            0f,
            5f,
            length =>
                site.Railing(length, Finishes.Stone, Palette.Whitewash, Cutouts.Railings[0], Palette.Charcoal, 1.1f)
        );
        site.StandingSign(site.Random.Pick(Signs.Offices), new(5.5f, 2.3f, site.Front - 1.1f), 4.4f);
        site.Flagpole(new(-3.8f, 0f, 6.4f), 7.5f);
        site.Tree(new(-6.8f, 0f, 6f), 0.9f);
        site.Scooters(new(5.6f, Site.FloorHeight, 2.4f), 4f);
    }

    public static void Warehouse(Site site) => Shed(site, Signs.Warehouse);

    public static void Shed(Site site, Picture sign)
    {
        const float eaves = 4.8f;
        var random = site.Random;
        var body = Rect.Between(new(0.8f - site.Side, 0.8f - site.Front), new(site.Side - 0.8f, site.Front - 4f));
        // The list is built before the pick, so AnyZinc is called even when brick or plaster wins.
        // The roof calls it again and need not match a zinc wall.
        var wall = random.Pick([Finishes.Brick, Finishes.Plaster.In(0xE8DCC0), Look.AnyZinc(random)]);
        site.Floor(site.Whole.Grown(-0.2f), Finishes.Cement);
        site.Shell(body, eaves, wall, Finishes.Cement);
        site.SideWindows(body, 3.6f, Joinery.Any(random) with { Window = Fittings.Glazing });
        site.GableRoof(body.Grown(0.55f), eaves, 0.34f, Look.AnyZinc(random), wall);
        using var front = site.At(body.FrontMiddle);
        site.Show(
            Fittings.FoldingDoor,
            new(0f, 1.75f, 0.05f),
            new(5.4f, 3.5f),
            Color.Mix(random.Pick(Palette.Accents), Color.White, 0.25f)
        );
        // The low edge, 3.6, just clears the folding door, which is 3.5 high.
        site.LeanTo(new(-3.4f, 0f, 6.8f, 1.6f), 4f, 3.6f, Finishes.Zinc);
        site.Signboard(sign, new(0f, 4.85f, 0.1f), 5f);
        // Pillars within 3 of the middle are left out, since the door takes up 2.7 either way.
        foreach (var x in Shapes.BayEnds(body.Width, 6.2f).Where(x => MathF.Abs(x) > 3f))
            site.Pillar(Vector3.Right * x, eaves, 0.4f, Palette.Whitewash);
        foreach (var x in Shapes.Bays(body.Width, 3.1f).Where(x => MathF.Abs(x) > 3.5f))
            site.Window(Fittings.Glazing, new(x, 3.2f, 0f), new(1.8f, 0.9f), Color.White);
        site.Sacks(new(4f, Site.FloorHeight, 0.8f), 8);
        site.Sacks(new(5.2f, Site.FloorHeight, 1f), 5);
        site.OilDrum(new(-4f, Site.FloorHeight, 0.6f));
        site.OilDrum(new(-4.7f, Site.FloorHeight, 0.8f));
        site.Scooter(new(-5.2f, Site.FloorHeight, 2.5f), 140f);
    }

    public static void PlantationShed(Site site)
    {
        Shed(site, Signs.Plantation);
        // Shed has closed its front frame on returning, so these are plot positions again, 2 in
        // front of the body.
        foreach (var x in (float[])[-9f, 8.8f])
            site.PalmFruit(new(x, 0f, site.Front - 2f), 1.4f);
    }

    public static void FuelStation(Site site)
    {
        var (canopy, shop) = (Rect.Centered(new(0f, 3f), new(18f, 10f)), Rect.Centered(new(0f, -9f), new(14f, 6f)));
        site.Floor(site.Whole, Finishes.Cement);
        // The slab is 1.1 thick about 5.6, so its underside is at 5.05 and the pillars run a
        // little way into it. The green band is 0.06 larger all round, or its faces would lie in
        // the white ones.
        site.Paint(Palette.Whitewash).Box(canopy.Center.AtHeight(5.6f), canopy.Size.AtHeight(1.1f));
        site.Paint(Palette.Green).Box(canopy.Center.AtHeight(5.75f), canopy.Grown(0.06f).Size.AtHeight(0.5f));
        // The callback runs in the frame of each side in turn, so one position puts a sign on
        // every face.
        site.EachWall(canopy, (_, _) => site.Signboard(Signs.Fuel, new(0f, 5.7f, 0.1f), 5f));
        foreach (var x in (float[])[-5.5f, 0f, 5.5f])
        {
            site.Pillar(new(x, 0f, 3f), 5.1f, 0.5f, Palette.Whitewash, Finishes.Plaster.In(Palette.Green));
            foreach (var z in (float[])[1.4f, 4.6f])
                Pump(site, new(x, Site.FloorHeight, z));
        }
        site.Shell(shop, 3.4f, Finishes.Plaster, Finishes.Plaster.In(Palette.Green));
        site.HipRoof(shop.Grown(0.8f), 3.4f, 0.55f, Finishes.Tiles);
        // The exact test for 0 needs a bay centred on the middle, as three bays of 4 in a width of
        // 12 give.
        foreach (var x in Shapes.Bays(12f, 4f))
            site.Show(
                x == 0f ? Fittings.Glazing : Fittings.InteriorOf(Trade.Groceries),
                shop.FrontMiddle + new Vector3(x, 1.4f, 0.05f),
                new(3.6f, 2.5f)
            );
        site.FenceRest(length => site.GardenWall(length, 1.6f, Finishes.Plaster));
        site.StandingSign(Signs.Fuel, new(-13.5f, 5f, site.Front - 1f), 5f);
        site.Scooter(new(1.3f, Site.FloorHeight, 4.5f), 0f);
        foreach (var x in (float[])[-14f, 14f])
        {
            site.Tree(new(x, 0f, -8f), 1.1f);
            site.Shrub(new(x, 0f, site.Front - 2f), 1f);
        }
    }

    private static void Pump(Site site, Vector3 foot)
    {
        // Set before the return, so that the pump is an obstacle even where it is too far off to
        // be drawn. Its height, 1.9, is that of the two parts below: green up to 0.9, then white
        // from 0.9 to 1.9.
        site.Obstacle(foot, new(0.6f, 1.9f, 1f));
        if (site.IsFar)
            return;
        site.Paint(Palette.Green).Stand(foot, new(0.55f, 0.9f, 1f));
        site.Paint(Palette.Whitewash).Box(foot + Vector3.Up * 1.4f, new(0.6f, 1f, 1.05f), 0.06f);
        // The band is wider than the white box but shallower, so it shows on the two x sides only.
        // The ring is centred at z 0.55, just past the box's end at 0.525, so about half of it is
        // buried and the rest hangs out as a loop.
        site.Paint(Palette.Charcoal)
            .Box(foot + Vector3.Up * 1.5f, new(0.63f, 0.3f, 0.7f))
            .Torus(foot + new Vector3(0f, 1f, 0.55f), Vector3.Right, 0.3f, 0.025f, 8, 3);
    }
}
