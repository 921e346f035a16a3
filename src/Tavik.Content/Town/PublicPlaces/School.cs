/*
 * Lays out a school yard with a ball court, three wings of classrooms, a flagpole, fences and a
 * gateway. Describe sets a frame for each wing and lets Wing build it from a number of rooms and
 * storeys, in local coordinates with the building behind z = 0 and the gallery before it. Storey
 * and Classroom set the size of the wings, and the signboard on the long wing is placed by Storey
 * as well.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.PublicPlaces;

/// <summary>The high school: classrooms on three sides of the yard where the flag is raised.</summary>
internal static class School
{
    private const float Storey = 3.6f;
    private const float Classroom = 8f;

    private static readonly Joinery Joinery = new(Fittings.Windows[1], Fittings.Doors[0], Color.Hex(0x7CA8D0));
    private static readonly Finish Wall = Finishes.Plaster.In(0xFCF0CC);
    private static readonly Finish Dado = Finishes.Plaster.In(0x5C88B4);

    public static void Describe(Site site)
    {
        site.Floor(Rect.Between(new(-22f, -8f), new(22f, 27f)), Finishes.Paving);
        site.Floor(Rect.Between(new(-4f, 27f), new(4f, site.Front)), Finishes.Paving.In(0xD8906C));
        Court(site, Rect.Centered(new(0f, 6f), new(26f, 14f)));
        using (site.At(new(0f, 0f, -10f)))
            Wing(site, rooms: 8, storeys: 2);
        // The side wings are turned a quarter in opposite directions, so that their galleries face
        // each other across the yard.
        using (site.At(new(-33f, 0f, 6f), 90f))
            Wing(site, rooms: 3, storeys: 1);
        using (site.At(new(30f, 0f, 12f), -90f))
            Wing(site, rooms: 4, storeys: 2);

        // The long wing's front is at z = -10 and its gallery is 2.2 deep, so the gallery ends at
        // -7.8 and the board hangs just before the upper parapet.
        site.Signboard(Signs.School, new(0f, Storey + 0.7f, -7.6f), 8f);
        site.Flagpole(new(0f, 0f, 17f), 11f);
        site.Use(Finishes.Stone).Stand(new(0f, 0f, 17f), new(1.2f, 0.5f, 1.2f));
        // This must keep the place and size of the stone base drawn above it.
        site.Obstacle(new(0f, 0f, 17f), new(1.2f, 0.5f, 1.2f));
        site.FenceFront(
            0f,
            9f,
            length => site.Railing(length, Dado, Palette.Whitewash, Cutouts.Railings[0], Palette.Whitewash, 1.6f)
        );
        site.FenceRest(length => site.GardenWall(length, 1.8f, Wall));
        using (site.At(new(0f, 0f, site.Front - 0.9f)))
            Gateways.Arch(site, 8f, Signs.School, Dado);
        site.Scooters(new(14f, 0f, 31f), 12f, 0.8f);
        foreach (var x in (float[])[-40f, -18f, -9f, 24f, 40f])
            site.Tree(new(x, 0f, 32.5f), 1.2f, x == -18f ? Cutouts.FlameBlossom : null);
        foreach (var x in Shapes.Bays(80f, 13f))
            site.Tree(new(x, 0f, -29f), 1.5f);
    }

    /// <summary>A row of classrooms behind a gallery, whose front wall lies along x.</summary>
    private static void Wing(Site site, int rooms, int storeys)
    {
        const float gallery = 2.2f;
        var (length, top) = (rooms * Classroom, storeys * Storey);
        Rect plan = new(-length / 2f, -8f, length, 8f);
        site.Shell(plan, top, Wall, Dado);
        // Adding the gallery's depth to the plan stretches the roof forward only, over the gallery
        // and its pillars.
        site.HipRoof((plan with { Height = plan.Height + gallery }).Grown(0.8f), top, 0.56f, Finishes.Tiles);
        site.Floor(new(plan.X, 0f, length, gallery), Finishes.Paving.In(0xF4EEE2), 0.07f);
        // The 0.4 taken off keeps the end pillars 0.2 inside the wing's ends. There are two bays
        // to a classroom.
        foreach (var x in Shapes.BayEnds(length - 0.4f, Classroom / 2f))
        {
            site.Pillar(new(x, 0f, gallery - 0.2f), top, 0.3f, Palette.Whitewash, Dado);
            site.Pot(new(x + 0.6f, Site.FloorHeight, gallery + 0.3f));
        }
        // Stopping a metre short of the top keeps rounding in the repeated sum from adding a
        // storey: with two storeys the top is 7.2, and the floors are 0 and 3.6.
        for (var floor = 0f; floor < top - 1f; floor += Storey)
        {
            site.SideWindows(plan, floor + 2f, Joinery);
            // The ground floor already has its paving; upper floors need a parapet and a slab to
            // walk on.
            if (floor > 0f)
                site.Use(Dado)
                    .Box(new(0f, floor + 0.4f, gallery - 0.05f), new(length, 1.1f, 0.14f))
                    .Box(new(0f, floor, gallery / 2f), new(length, 0.2f, gallery - 0.1f));
            foreach (var x in Shapes.Bays(length, Classroom))
            {
                // Within a bay reaching 4 to either side, the windows cover -3.45 to -1.15 and
                // -0.75 to 1.55, and the door 2.25 to 3.55. A change to Classroom or to one of
                // these widths must keep them apart.
                site.Door(new(x + 2.9f, floor + 0.07f, 0.02f), Joinery, 1.3f);
                foreach (var offset in (float[])[-2.3f, 0.4f])
                    site.Show(Joinery.Window, new(x + offset, floor + 2f, 0f), new(2.3f, 1.4f), Joinery.Color);
            }
        }
    }

    private static void Court(Site site, Rect court)
    {
        if (site.IsFar)
            return;
        site.Use(Finishes.Plaster.In(0x4A9A74)).Flat(court, 0.06f);
        // The rectangle's edges are treated as walls, which gives each boundary line a frame with
        // the court on its negative z side. The paint lies at 0.075, above the court's 0.06, so
        // that the two don't flicker.
        site.EachWall(
            court.Grown(-0.5f),
            (length, yaw) =>
            {
                site.Paint(Color.White).Flat(Rect.Centered(default, new(length, 0.12f)), 0.075f);
                // Edges at yaw 0 and 180 are the long sides; only the two short ends go on to get
                // a hoop.
                if (yaw % 180 == 0)
                    return;
                site.Paint(0xC8583C).Flat(new(-2.2f, -5.4f, 4.4f, 5.3f), 0.075f);
                site.Pillar(Vector3.Forward * 0.3f, 3.4f, 0.16f, Dado.Color);
                site.Paint(Color.White).Box(new(0f, 3.4f, 0.15f), new(1.8f, 1.1f, 0.06f));
                // The board's inner face is at 0.15 - 0.03 = 0.12, and the ring reaches from its
                // centre at -0.13 back to 0.11, so it seems to hang on the board.
                site.Paint(Palette.Red).Torus(new(0f, 3.05f, -0.13f), Vector3.Up, 0.24f, 0.02f, 8, 3);
            }
        );
    }
}
