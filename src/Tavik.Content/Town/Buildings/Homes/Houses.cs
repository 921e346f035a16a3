/*
 * Describes the two kinds of house with a fenced yard: House, with one of three fronts, and Villa,
 * with two floors and a tower. Both raise the body first, then add the front through Terrace,
 * Veranda or WingAndPorch, and leave the ground and the fence to Yard. The sign hand, -1 or 1, is
 * passed along so that wing or tower and garden share one side while porch or balcony and work
 * space share the other. Rects lie on the ground, with Y as the scene's z and Max.Y as the front.
 */
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>The houses that stand behind a fenced yard. The gate is in the middle, where the slab crosses the drain.</summary>
internal static class Houses
{
    private const float Eaves = 3.15f;
    private const float GateWidth = 2.6f;
    private const float Overhang = 0.7f;

    public static void House(Site site)
    {
        var (random, look) = (site.Random, Look.Any(site.Random));
        var hand = random.Pick([-1f, 1f]);
        var body = Rect.Between(
            new(1.4f - site.Side, 1.6f - site.Front),
            new(site.Side - 1.4f, site.Front - random.Range(6.2f, 7.2f))
        );
        site.Shell(body, Eaves, look.Wall, look.Dado);
        site.SideWindows(body, 1.7f, look.Joinery);
        // Values 2 to 4 share the default, so the wing and porch come up for three of the five
        // outcomes.
        switch (random.Next(5))
        {
            case 0:
                // The roof is drawn 2 m forward before it is grown by the overhang, so it reaches
                // 2.7 m past the front wall and covers the veranda's floor, 2.1 m deep.
                site.JogloRoof(
                    Rect.Between(body.Min, body.Max + new Vector2(0f, 2f)).Grown(Overhang),
                    Eaves,
                    look.Roof
                );
                Veranda(site, body, look);
                break;
            case 1:
                site.GableRoof(body.Grown(0.55f), Eaves + 0.1f, 0.66f, look.Roof, look.Wall, across: true);
                site.LeanTo(new(body.X - 0.4f, body.Max.Y, body.Width + 0.8f, 2.6f), Eaves + 0.1f, 2.55f, look.Roof);
                // The lean-to falls from 3.25 m to 2.55 m over 2.6 m and so is about 2.74 m high
                // at the pillars, 1.9 m out. The default height would push them through it.
                Veranda(site, body, look, 2.65f);
                break;
            default:
                site.HipRoof(body.Grown(Overhang), Eaves, random.Range(0.58f, 0.72f), look.Roof);
                WingAndPorch(site, body, look, hand);
                break;
        }
        Yard(site, look, body, hand);
        site.Aerial(new(body.X + 0.3f, Eaves, body.Center.Y), 4f);
    }

    public static void Villa(Site site)
    {
        const float storey = 3.3f;
        var (random, look) = (site.Random, Look.Any(site.Random));
        var hand = random.Pick([-1f, 1f]);
        var body = Rect.Between(new(2f - site.Side, 1.6f - site.Front), new(site.Side - 2f, site.Front - 8f));
        // The tower straddles the front wall, 1.8 m before and behind it. Its outer side stays 0.1
        // m inside the body's, so that the two walls do not lie in one plane.
        var tower = Rect.Centered(new(hand * (body.Width / 2f - 2.1f), body.Max.Y), new(4f, 3.6f));
        site.Shell(body, 2f * storey, look.Wall, look.Dado);
        site.Shell(
            tower,
            2f * storey + 0.3f,
            random.Pick([
                Finishes.Stone,
                Finishes.Plaster.In(Color.Mix(look.Accent, Color.White, 0.35f)),
                Finishes.Plaster,
            ])
        );
        site.HipRoof(body.Grown(0.9f), 2f * storey, 0.55f, look.Roof);
        // The roof keeps the 0.55 m overhang in front but starts 2.5 m behind the tower, so that
        // it runs back into the main roof. The height adds up as 2.5 + 0.55 = 3.05 m.
        site.GableRoof(
            tower.Grown(0.55f) with
            {
                Y = tower.Y - 2.5f,
                Height = tower.Height + 3.05f,
            },
            2f * storey + 0.3f,
            0.7f,
            look.Roof,
            Finishes.Plaster
        );
        // Width and shift are matched to the tower: for a body 12 m wide and hand 1, the balcony
        // spans -5.9 to 1.9, and the tower begins at 1.9. Change one and the other must follow.
        var balcony = Rect.Centered(new(-hand * 2f, body.Max.Y + 1f), new(body.Width - 4.2f, 2f));
        foreach (var floor in (float[])[0f, storey])
        {
            site.SideWindows(body, floor + 1.7f, look.Joinery);
            site.Window(
                look.Joinery.Window,
                tower.FrontMiddle.WithY(floor + 1.8f),
                new(2.2f, 1.8f),
                look.Joinery.Color
            );
            // The shifted origin ends with each turn of the loop, so the tower's window above is
            // still placed from the plot's own origin. Heights below count from this storey's
            // floor.
            using var wall = site.At(new(balcony.Center.X, floor, body.Max.Y));
            site.Door(new(hand * 1.3f, 0.1f, 0f), look.Joinery, 1.4f);
            site.Window(look.Joinery.Window, new(-hand * 1.3f, 1.7f, 0f), new(1.8f, 1.5f), look.Joinery.Color);
        }
        site.Paint(Palette.Whitewash).Box(balcony.Center.AtHeight(storey - 0.1f), balcony.Size.AtHeight(0.3f));
        // The same slab is given again as a view stop, apart from the visible mesh, so the two
        // boxes must be changed together.
        site.ViewStop(stop => stop.Box(balcony.Center.AtHeight(storey - 0.1f), balcony.Size.AtHeight(0.3f)));
        using (site.At(balcony.FrontMiddle - Vector3.Forward * 0.15f))
        {
            site.Bars(balcony.Width, storey, storey + 1f, random.Pick(Cutouts.Railings), random.Pick(Palette.Ironwork));
            site.Pillar(
                new(-hand * (balcony.Width / 2f - 0.3f), 0f, -0.1f),
                storey - 0.2f,
                0.36f,
                Palette.Whitewash,
                Finishes.Stone
            );
            site.Shrub(new(-hand * 2f, storey, -0.3f), 0.5f, Cutouts.Bougainvillea);
        }
        Terrace(site, balcony);
        Yard(site, look, body, hand);
    }

    /// <summary>Two chairs and a table against the back of a tiled floor, and pots along its front.</summary>
    private static void Terrace(Site site, Rect plan)
    {
        const float height = 0.1f;
        // The dice are taken for this spot, so terraces in different places can differ while the
        // same plan gives the same furniture at each level of detail.
        var dice = site.DiceAt(plan.FrontMiddle);
        site.Floor(plan, Finishes.Paving.In(dice.Pick([0xF4EEE2u, 0xC86A50u, 0xE8D0A0u])), height);
        var seat = new Vector3(plan.Center.X + Scalar.Sign(plan.Center.X) * plan.Width * 0.22f, height, plan.Y + 0.5f);
        site.Bench(seat, 0f, dice.Range(1f, 1.6f), dice.Pick([Palette.Teak, Palette.Bamboo]));
        foreach (
            var x in Shapes.Bays(plan.Width, 1.1f).Where(x => MathF.Abs(plan.Center.X + x) > 1f && dice.Chance(0.6f))
        )
            site.Pot(plan.FrontMiddle + new Vector3(x, Site.FloorHeight, 0.3f));
        if (dice.Chance(0.5f))
            site.Birdcage(plan.FrontMiddle + new Vector3(plan.Width * 0.25f, 2.75f, -0.2f));
    }

    /// <summary>
    /// Takes body in plot coordinates, so Terrace is called before the origin moves to the wall.
    /// The height is that of the pillars and must fit under the roof the caller has chosen.
    /// </summary>
    private static void Veranda(Site site, Rect body, Look look, float height = Eaves)
    {
        Rect floor = new(body.X, body.Max.Y, body.Width, 2.1f);
        Terrace(site, floor);
        using var wall = site.At(body.FrontMiddle);
        site.Door(Vector3.Up * 0.1f, look.Joinery, 1.4f);
        foreach (var side in (float[])[-1f, 1f])
        {
            site.Window(
                look.Joinery.Window,
                new(side * body.Width * 0.3f, 1.65f, 0f),
                new(1.7f, 1.4f),
                look.Joinery.Color
            );
            // The inner pair at 1.3 m frames the door, 1.4 m wide; the outer pair stands just
            // inside the body's corners.
            foreach (var x in (float[])[1.3f, body.Width / 2f - 0.15f])
                site.Pillar(new(side * x, 0f, 1.9f), height, 0.18f, look.Joinery.Color, look.Dado);
        }
    }

    /// <summary>A front room that steps forward under a roof of its own, with the porch in the corner beside it.</summary>
    private static void WingAndPorch(Site site, Rect body, Look look, float hand)
    {
        var (random, width) = (site.Random, body.Width * 0.44f);
        // The outer side stays 5 cm inside the body's side wall. With a body 10 m wide and hand 1,
        // the wing spans 0.55 to 4.95.
        var wing = Rect.Centered(new(hand * (body.Width - width - 0.1f) / 2f, body.Max.Y), new(width, 4.8f));
        // The plain wall is listed twice to make it twice as likely as the tinted one.
        var wall = random.Pick([
            look.Wall,
            look.Wall,
            Finishes.Plaster.In(Color.Mix(look.Wall.Color, look.Accent, 0.45f)),
        ]);
        // The roof reaches 1.4 m behind the wing, so that it joins the main roof without a gap.
        var roof = Rect.Between(wing.Min - new Vector2(0.55f, 1.4f), wing.Max + new Vector2(0.55f));
        site.Shell(wing, Eaves, wall, look.Dado);
        if (random.Chance(0.6f))
            site.GableRoof(roof, Eaves, 0.68f, look.Roof, random.Pick([wall, Finishes.Planks.In(look.Joinery.Color)]));
        else
            site.HipRoof(roof, Eaves + 0.02f, 0.66f, look.Roof);
        site.Window(look.Joinery.Window, wing.FrontMiddle.WithY(1.7f), new(2f, 1.45f), look.Joinery.Color);

        // The porch fills the rest of the front and slips 5 cm under the wing: in the same 10 m
        // example it spans -5 to 0.6.
        var porch = Rect.Centered(new(-hand * width / 2f, body.Max.Y + 1.05f), new(body.Width - width, 2.1f));
        Terrace(site, porch);
        site.LeanTo(porch.Grown(0.3f), Eaves + 0.05f, 2.6f, random.Chance(0.3f) ? Look.AnyZinc(random) : look.Roof);
        site.Pillar(
            porch.FrontMiddle + new Vector3(-hand * (porch.Width / 2f - 0.2f), 0f, -0.15f),
            2.65f,
            0.24f,
            look.Accent,
            Finishes.Stone
        );
        site.Door(new(-hand * 0.4f, 0.1f, body.Max.Y), look.Joinery);
        site.Window(
            look.Joinery.Window,
            new(-hand * body.Width * 0.32f, 1.65f, body.Max.Y),
            new(1.6f, 1.4f),
            look.Joinery.Color
        );
    }

    /// <summary>The garden lies on the side of <paramref name="hand"/>; the other side is for work and parking.</summary>
    private static void Yard(Site site, Look look, Rect body, float hand)
    {
        var random = site.Random;
        var (kerb, garden, work) = (site.Front, hand * (site.Side - 1.9f), -hand * (site.Side - 2.4f));
        var paving = random.Pick([Finishes.Paving, Finishes.Paving.In(0xD09078), Finishes.Cement]);
        // Paving covers the work side and goes on 1.3 m past the middle, which is half of
        // GateWidth, so the whole gateway is paved and the garden side beyond it is left as
        // ground.
        site.Floor(
            Rect.Between(
                new(hand > 0f ? 0.5f - site.Side : -1.3f, body.Max.Y),
                new(hand > 0f ? 1.3f : site.Side - 0.5f, kerb)
            ),
            paving
        );
        Fence(site, look);
        site.YardTree(new(garden, 0f, kerb - 1.9f));
        site.Shrub(new(hand * 2.4f, 0f, kerb - 1.2f), random.Range(0.55f, 0.95f));
        foreach (var side in (float[])[-1f, 1f])
            site.Shrub(
                new(side * (site.Side - 0.8f), 0.5f, body.Center.Y + random.Range(-3f, 2f)),
                random.Range(0.7f, 1f)
            );
        site.Tuft(new(hand * 1.9f, 0f, kerb - 2.6f), 1.1f);
        site.Pot(new(-hand * 1.7f, Site.FloorHeight, kerb - 0.9f));
        if (random.Chance(0.55f))
            site.Flagpole(new(-hand * 1.75f, 0f, kerb - 0.55f), random.Range(3.6f, 4.4f));
        if (random.Chance(0.55f))
            site.WaterTank(new(-hand * (site.Side - 0.9f), 0f, body.Max.Y - 1f), 3.6f);
        else
            site.Dish(new(-hand * (site.Side - 0.8f), 2.2f, body.Max.Y - 1f));
        // Washing and canopy want the same spot, so at most one is placed; the canopy's chance
        // applies only where there is no washing.
        if (random.Chance(0.45f))
            site.Washing(new(work - 1.4f, 0f, kerb - 1.8f), new(work + 1.4f, 0f, kerb - 2.1f));
        else if (random.Chance(0.5f))
            site.Canopy(
                Rect.Centered(new(work, kerb - 2.2f), new(3.4f, 3.2f)),
                2.3f,
                Look.AnyZinc(random),
                Palette.Charcoal
            );
        if (random.Chance(0.6f))
            site.Scooter(new(-hand * 2.2f, Site.FloorHeight, kerb - 3f), 180f + hand * 25f);
    }

    private static void Fence(Site site, Look look)
    {
        var random = site.Random;
        // Chosen before the fence is built, because the callback may run for several stretches and
        // they must all match. The kind also sets the height of a railing: 2 gives 1.25 m and 7
        // gives 1.5 m.
        var (bars, iron, kind) = (random.Pick(Cutouts.Railings), random.Pick(Palette.Ironwork), random.Next(8));
        var pillars = random.Pick([look.Wall.Color, look.Accent, Palette.Whitewash]);
        site.FenceFront(
            0f,
            GateWidth,
            length =>
            {
                if (kind == 0)
                    site.Hedge(length);
                else if (kind == 1)
                    site.Pickets(length, Palette.Whitewash);
                else
                    site.Railing(length, look.Dado, pillars, bars, iron, 1.15f + kind * 0.05f);
            }
        );
        var boundary = random.Pick([Finishes.Brick, Finishes.Stone, look.Dado, look.Wall]);
        site.FenceRest(length =>
        {
            site.GardenWall(length, 1.1f, boundary);
            // The coping rests on top of the wall, so its height must equal the wall's 1.1 m. It
            // is drawn only in the nearest level.
            if (site.IsNear)
                site.Paint(pillars).Stand(Vector3.Up * 1.1f, new(length, 0.08f, 0.3f));
        });
    }
}
