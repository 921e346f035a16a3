/*
 * Builds a row of shophouses on one plot, in units 4.8 wide. Terrace paves the front, then opens a
 * frame for each unit at the middle of its shop front, with z 0 at the wall, +z towards the street
 * and -z indoors. Body, ShopFront, UpperFloor for each storey and Top all count on that frame;
 * EndWall works in the frame of a side wall. No draw from site.Random here sits behind a test of
 * distance, so the distance does not shift the choices that follow. PierFaces finds the piers from
 * the same constants that Pier builds with.
 */
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>Terraces of shops with homes over them. Each unit has its own owner, colours and trade.</summary>
internal static class Shophouses
{
    public const float UnitWidth = 4.8f;

    private const float ShopHeight = 3.5f;
    private const float Storey = 3.2f;
    /// <summary>
    /// The shop fronts stand this far in from the plot's front edge, so whatever comes out further
    /// than 1.3 in a unit's frame overhangs that edge.
    /// </summary>
    private const float Apron = 1.3f;
    /// <summary>
    /// The piers end this far behind the shop front, and there the side shelves begin, running back
    /// to RoomDepth.
    /// </summary>
    private const float Recess = 1f;
    private const float RoomDepth = 3f;
    private const float PierWidth = 0.32f;
    private const float PilasterWidth = 0.3f;
    /// <summary>
    /// With half of PilasterWidth this puts the pilaster's face at 0.13, ahead of the pier's own at
    /// 0.1. PierFaces takes the pilaster to be foremost, so the pier must not come out past it.
    /// </summary>
    private const float PilasterZ = -0.02f;

    /// <summary>From the middle of a shop front to the middle of either of its piers.</summary>
    private const float PierX = UnitWidth / 2f - 0.17f;

    /// <summary>Where each pier turns its face to the street, in the space of a terrace of this size.</summary>
    public static IEnumerable<Vector3> PierFaces(Vector2 size) =>
        Shapes
            .Bays(size.X, UnitWidth)
            .SelectMany(x => (float[])[x - PierX, x + PierX])
            .Select(x => new Vector3(x, 0f, size.Y / 2f - Apron + PilasterZ + PilasterWidth / 2f));

    /// <param name="firstShop">Its place in the list of shops, which the terraces work through in turn.</param>
    public static void Terrace(Site site, int firstShop)
    {
        site.Floor(
            site.Whole with
            {
                Y = site.Front - Apron - RoomDepth,
                Height = Apron + RoomDepth + 0.1f,
            },
            Finishes.Paving.In(0xDCD2C0)
        );
        // Every unit is drawn 4.8 wide about its centre, so the plot's width should be a whole
        // number of units.
        foreach (var (index, x) in Shapes.Bays(site.Width, UnitWidth).Index())
        {
            using var unit = site.At(new(x, 0f, site.Front - Apron));
            // The remainder takes the list round to its start again. firstShop must not be
            // negative.
            var (shop, look) = (Signs.Shops[(firstShop + index) % Signs.Shops.Length], Look.Any(site.Random));
            // One house in five has two upper floors, so the top lies between 6.7 and 7.2, or
            // between 9.9 and 10.4.
            var top = ShopHeight + Storey * (site.Random.Chance(0.2f) ? 2f : 1f) + site.Random.Range(0f, 0.5f);
            Body(site, look, top);
            ShopFront(site, shop, look);
            // Stopping 1 short of the top keeps the random extra, up to 0.5, from being taken for
            // another storey: with a top of 6.9 a floor starts at 3.5 but none at 6.7.
            for (var floor = ShopHeight; floor < top - 1f; floor += Storey)
                UpperFloor(site, look, floor);
            Top(site, look, top);
        }

        site.EachWall(
            site.Whole with
            {
                Height = site.Depth - Apron,
            },
            (length, yaw) =>
            {
                // Yaws 0 and 180 are the front and back, so only the two ends of the terrace get a
                // poster, and only they draw one.
                if (yaw % 180 != 0)
                    EndWall(site, length, site.Random.Pick(Signs.Posters), site.Random.Pick(Palette.Accents));
            }
        );
    }

    /// <summary>
    /// Holds only in a unit's frame, where the shop front is z 0 and Apron - Depth falls on the
    /// plot's back edge.
    /// </summary>
    private static Rect Plan(Site site) =>
        Rect.Between(new(-UnitWidth / 2f, Apron - site.Depth), new(UnitWidth / 2f, 0f));

    private static void Body(Site site, Look look, float top)
    {
        var plan = Plan(site);
        // The two solids leave out the shop room: one fills the house behind z -3, the other what
        // lies above 3.0. A single block would take in the room as well.
        site.Solid(plan.Min.AtHeight(-0.5f), new(plan.Max.X, top, -RoomDepth));
        site.Solid(new(plan.X, ShopHeight - 0.5f, -RoomDepth), plan.Max.AtHeight(top));
        // The front wall starts at 3.0, a little below the top of the 3.1 opening, so that the two
        // overlap. The other walls go down to the footing.
        site.EachWall(
            plan,
            (length, yaw) => site.Wall(length, yaw == 0 ? ShopHeight - 0.5f : Walls.Footing, top, look.Wall)
        );
        site.SideWindows(plan, ShopHeight + 1.8f, look.Joinery);
        foreach (var side in (float[])[-1f, 1f])
            Pier(site, side * PierX, top, look);
        if (!site.IsFar)
            site.Paint(Palette.Whitewash)
                .Panel(new(0f, ShopHeight - 0.5f, -RoomDepth / 2f), new(UnitWidth, RoomDepth), Vector3.Down);
    }

    /// <summary>
    /// The pier between two shop fronts, with the pilaster that runs up the face of the house. Its obstacle holds the
    /// pilaster's front and the cut corners of its box pass outside the drawn ones, or a bike stopped against it would
    /// stand with its tyre inside the pier.
    /// </summary>
    internal static void Pier(Site site, float x, float top, Look look)
    {
        Vector3 foot = new(x, -0.3f, -Recess / 2f + 0.05f);
        var (pier, pilaster) = (
            Rect.Centered(foot.XZ, new(PierWidth, Recess + 0.1f)),
            Rect.Centered(new(x, PilasterZ), new(PilasterWidth))
        );
        // The pier runs from z -1 to 0.1 and the pilaster from -0.17 to 0.13, so the obstacle
        // covers -1 to 0.13.
        var front = MathF.Max(pier.Max.Y, pilaster.Max.Y);
        site.ObstacleAround(new(x, foot.Y, (pier.Min.Y + front) / 2f), new(PierWidth, ShopHeight, front - pier.Min.Y));
        // This carries the pier back as the wall between two rooms. Like the obstacle, it comes
        // before the return, so it is there at any distance.
        site.Solid(new(x - PierWidth / 2f, -0.5f, -RoomDepth), new(x + PierWidth / 2f, ShopHeight, -Recess));
        if (site.IsFar)
            return;
        site.Use(look.Wall).Skirt(pier.CornersAt(foot.Y), pier.CornersAt(foot.Y + ShopHeight));
        // The post starts at -0.3, so the added 0.3 brings its end level with the top of the
        // house.
        site.Paint(Color.Mix(look.Wall.Color, Palette.Whitewash, 0.6f))
            .Post(new(x, foot.Y, PilasterZ), top + 0.3f, PilasterWidth);
    }

    private static void ShopFront(Site site, Shop shop, Look look)
    {
        var random = site.Random;
        Vector2 opening = new(UnitWidth, ShopHeight - 0.4f);
        var shutter = random.Pick([Fittings.RollerDoor, Fittings.FoldingDoor]);
        var paint = Color.Mix(random.Pick(Palette.Accents), Color.White, 0.3f);
        if (random.Chance(0.16f))
        {
            site.Show(shutter, new(0f, opening.Y / 2f, -0.3f), opening - new Vector2(0.1f, 0f), paint);
            // A closed door is as much the wall as the masonry round it, to the view as to a rider.
            site.Solid(new(-UnitWidth / 2f, -0.5f, -0.7f), new(UnitWidth / 2f, 3f, -0.3f));
        }
        else
        {
            Room(site, Fittings.InteriorOf(shop.Trade), opening);
            if (!site.IsFar)
                site.Show(Fittings.RollerDoor, new(0f, 2.8f, -0.3f), new(UnitWidth - 0.1f, 0.5f), paint);
            // One lot stands inside the room and the other out on the apron. A closed shop gets
            // neither.
            site.Goods(new(-0.9f, Site.FloorHeight, -1.1f), shop.Trade);
            site.Goods(new(1.2f, Site.FloorHeight, 0.35f), shop.Trade);
            if (shop.Trade == Trade.Groceries && site.IsNear)
                site.ShowBothWays(Cutouts.Sachets, new(-0.9f, 2.1f, -0.2f), new(2f, 1f));
        }

        site.Signboard(shop.Sign, new(0f, ShopHeight + 0.25f, 0.16f), UnitWidth - 0.5f);
        if (random.Chance(0.6f))
            site.Awning(new(0f, ShopHeight - 0.32f, 0.1f), UnitWidth - 0.2f, 1.5f, random.Pick(Cutouts.Awnings));
        else
            site.LeanTo(
                new(0.05f - UnitWidth / 2f, 0f, UnitWidth - 0.1f, 1.5f),
                ShopHeight - 0.3f,
                2.75f,
                random.Pick([look.Roof, Look.AnyZinc(random)])
            );
        if (random.Chance(0.5f))
            site.Scooter(new(-1.2f, Site.FloorHeight, 0.6f), 110f);
        else
            site.Pot(new(-2.1f, Site.FloorHeight, 0.5f));
        // The second chance is drawn only when the first fails: 45 houses in 100 get a sign, 0.55
        // × 0.6 = 33 a flagpole and 22 nothing.
        if (random.Chance(0.45f))
            HangingSign(site, shop.Sign);
        else if (random.Chance(0.6f))
            site.Flagpole(new(2.3f, 0f, Apron - 0.15f), 4.6f);
    }

    /// <summary>Shelves line the sides as well as the back, for it is the sides that a rider sees in passing.</summary>
    private static void Room(Site site, Picture shelves, Vector2 opening)
    {
        var middle = Vector3.Up * (opening.Y / 2f);
        // From afar this one picture, brought up to -0.2, stands for the whole room.
        site.Show(shelves, middle.WithZ(site.IsFar ? -0.2f : -RoomDepth), opening - new Vector2(0.1f, 0f));
        if (site.IsFar)
            return;

        var length = RoomDepth - Recess;
        // The sides are 2 deep against an opening of 4.8, so they take 2 / 4.8, about 0.42, of the
        // picture's width. The whole picture would look squeezed.
        var end = shelves with { Area = shelves.Area with { Width = shelves.Area.Width * length / opening.X } };
        foreach (var side in (float[])[-1f, 1f])
            site.Use(end, Color.Grey(0.88f))
                .Panel(
                    new(side * (UnitWidth / 2f - PierWidth), middle.Y, -Recess - length / 2f),
                    new(length, opening.Y),
                    Vector3.Left * side
                );
    }

    /// <summary>It stands out from the wall, so that it can be read along the street.</summary>
    private static void HangingSign(Site site, Picture sign)
    {
        if (site.IsFar)
            return;
        // The quarter turn points +x back at the wall. The rod's 1.25 on that side equals the
        // frame's distance from the wall, so it just reaches it, while the sign stops 0.15 short.
        using var frame = site.At(new(UnitWidth / 2f - 0.2f, ShopHeight + 1.5f, 1.25f), 90f);
        site.ShowBothWays(sign, default, new(2.2f, 0.7f));
        site.Paint(Palette.Charcoal).Rod(new(-1.15f, 0.38f, 0f), new(1.25f, 0.38f, 0f), 0.03f, 3);
    }

    private static void UpperFloor(Site site, Look look, float floor)
    {
        var random = site.Random;
        // All three are drawn at once, so a floor without a balcony takes as many draws as one
        // with it.
        var (kind, bars, iron) = (random.Next(3), random.Pick(Cutouts.Railings), random.Pick(Palette.Ironwork));
        if (kind == 0)
        {
            site.Window(look.Joinery.Window, new(0f, floor + 1.85f, 0f), new(2.6f, 1.4f), look.Joinery.Color);
            if (site.IsNear)
                site.Use(Fittings.AirConditioner).Box(new(-1.75f, floor + 2.3f, 0.16f), new(0.7f, 0.5f, 0.3f));
            return;
        }

        site.Windows(UnitWidth - 0.6f, 2f, floor + 1.85f, look.Joinery);
        if (kind == 1 || site.IsFar)
            return;
        site.Paint(look.Accent).Box(new(0f, floor + 0.9f, 0.3f), new(UnitWidth - 0.6f, 0.1f, 0.6f));
        using (site.At(Vector3.Forward * 0.56f))
            site.Bars(UnitWidth - 0.6f, floor + 0.9f, floor + 1.5f, bars, iron);
        // The shrub stands on the upper face of the balcony slab, which is 0.1 thick about 0.9.
        site.Shrub(new(1.3f, floor + 0.95f, 0.3f), 0.38f);
    }

    private static void Top(Site site, Look look, float top)
    {
        var (random, plan) = (site.Random, Plan(site));
        // Both 2 and 3 fall to the default, so half the houses get a parapet.
        switch (random.Next(4))
        {
            case 0:
                site.GableRoof(plan.Grown(0.3f), top, 0.7f, look.Roof, look.Wall, overhang: 0.3f);
                break;
            case 1:
                site.GableRoof(
                    plan with
                    {
                        Y = plan.Y - 0.6f,
                        Height = plan.Height + 1.4f,
                    },
                    top,
                    0.48f,
                    look.Roof,
                    look.Wall,
                    across: true,
                    overhang: 0.01f
                );
                break;
            default:
                Parapet(site, look, top, isStepped: random.Chance(0.6f));
                // The roof is cut short at the front by 0.3, the parapet's thickness, and so ends
                // against its back.
                site.GableRoof(
                    plan with
                    {
                        Height = plan.Height - 0.3f,
                    },
                    top,
                    0.3f,
                    random.Pick([look.Roof, Look.AnyZinc(random)]),
                    look.Wall,
                    overhang: 0.01f
                );
                if (random.Chance(0.4f))
                    site.WaterTank(new(1f, top, -2.5f), 1.2f);
                break;
        }
    }

    private static void Parapet(Site site, Look look, float top, bool isStepped)
    {
        // The steps are 4.8, 3.2 and 1.6 wide and 0.75, 1.1 and 1.45 high, one inside another.
        // Each is 0.02 thicker than the last, so that their faces do not coincide. From afar only
        // the first is drawn.
        for (var step = 0; step < (isStepped && !site.IsFar ? 3 : 1); step++)
        {
            var (width, height) = (UnitWidth - step * 1.6f, 0.75f + step * 0.35f);
            site.Use(look.Wall).Stand(new(0f, top, -0.15f), new(width, height, 0.3f + step * 0.02f));
            if (site.IsNear)
                site.Paint(look.Accent).Box(new(0f, top + height, -0.15f), new(width + 0.04f, 0.1f, 0.46f));
        }
        if (site.IsFar)
            return;
        site.Paint(Palette.Whitewash).Box(new(0f, top, 0.1f), new(UnitWidth, 0.16f, 0.4f));
        site.Show(Fittings.Vent, new(0f, top + 0.42f, 0.02f), new(1.3f, 0.32f));
    }

    /// <summary>End walls are let to advertisers, who paint them.</summary>
    private static void EndWall(Site site, float length, Picture poster, Color dado)
    {
        site.Show(poster, new(0f, 2.3f, 0.02f), new(5.2f, 2.6f));
        if (site.IsFar)
            return;
        site.Use(Finishes.Plaster.In(dado)).Stand(Vector3.Up * Walls.Footing, new(length, 1.4f, 0.06f));
        site.Paint(Palette.Whitewash).Box(Vector3.Up * (ShopHeight + 0.4f), new(length, 0.18f, 0.14f));
        if (!site.IsNear)
            return;
        // These places are fixed and do not follow length: the pipe at 4.9 needs a wall at least
        // 9.8 long. It ends at 6.7, the lowest top a house can have, so it never stands above the
        // wall.
        site.Paint(Palette.Steel).Rod(new(4.9f, 0f, 0.08f), new(4.9f, ShopHeight + Storey, 0.08f), 0.05f);
        site.Use(Fittings.AirConditioner).Box(new(-4f, 3.2f, 0.16f), new(0.8f, 0.55f, 0.3f));
    }
}
