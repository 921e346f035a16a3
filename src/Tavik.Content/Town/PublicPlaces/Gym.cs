/*
 * Builds a gym that can be entered: Describe lays the floor, puts up the walls, closes the space
 * above the ceiling and roofs it, then calls Furnish unless the site is far. Walls are drawn in
 * the frame of their edge, with the outer face at z = 0 and the room behind it at negative z. What
 * is drawn and what is solid are set by separate calls, and the two differ on purpose at the
 * windows. The interior uses fixed positions that fit a plot about 18 metres wide. Treadmill,
 * ExerciseBike and Barbell draw around an origin that their callers place.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.PublicPlaces;

/// <summary>The gym, which can be walked into. Its door is in the middle of the front edge.</summary>
internal static class Gym
{
    private const float Ceiling = 4.6f;
    private const float Parapet = 6.4f;
    private const float DoorWidth = 3.6f;
    private const float DoorHeight = 3.2f;
    /// <summary>
    /// Belts and Treadmill both read this, so the published points stay level with the surface that
    /// is drawn.
    /// </summary>
    private const float BeltHeight = 0.16f;

    /// <summary>Enough that a plate reads as round from anywhere in the gym, and from the street.</summary>
    private const int PlateSides = 24;

    private static readonly Color Lime = Color.Hex(0xB8EB38);
    private static readonly Finish Outside = Finishes.Plaster.In(0x4A5A6C);

    /// <summary>The middle of each treadmill's belt, in the plot's space. One runs towards +z, looking at the street.</summary>
    public static Vector3[] Belts { get; } =
    [.. ((float[])[-7f, -4.6f, 4.6f, 7f]).Select(x => new Vector3(x, BeltHeight, 4.6f))];

    public static void Describe(Site site)
    {
        var plan = site.Whole;
        site.Floor(plan, Finishes.Planks.In(0xE8C490));
        site.EachWall(
            plan,
            (length, yaw) =>
            {
                // Yaw 0 is the street side and the only edge with a doorway.
                if (yaw == 0)
                    Facade(site, length);
                else
                    SideWall(site, length, yaw);
            }
        );
        // The slab is 0.3 thick and centred 0.15 above the ceiling, so its lit underside is
        // exactly at Ceiling. It is drawn slightly smaller than the plan, which keeps its rim from
        // showing through the outer walls.
        site.Mesh.Use(Finishes.Glowing, Color.Hex(0xCFCDC6))
            .Box(Vector3.Up * (Ceiling + 0.15f), plan.Grown(-0.05f).Size.AtHeight(0.3f));
        // Fills the space from ceiling to parapet, which is why the solids of the walls can stop
        // at Ceiling.
        site.Solid(plan.Min.AtHeight(Ceiling), plan.Max.AtHeight(Parapet));
        site.HipRoof(plan.Grown(0.3f), Parapet, 0.2f, Finishes.Zinc);
        if (!site.IsFar)
            Furnish(site);
    }

    private static void SideWall(Site site, float length, int yaw)
    {
        site.Wall(length, Walls.Footing, Parapet, Outside);
        site.Solid(new(-length / 2f, -0.5f, -0.25f), new(length / 2f, Ceiling, 0f));
        site.Paint(Lime).Box(Vector3.Up * 4.3f, new(length + 0.1f, 0.3f, 0.1f));
        site.Show(Signs.Gym, Vector3.Up * 2.6f, new(8f, 2f));

        // From here on, the frame stands on the inner face of the wall and is turned round, so +z
        // points into the room. It lasts until the method returns, so anything meant for the
        // outside has to come earlier.
        using var inside = site.At(Vector3.Back * 0.25f, 180f);
        site.Wall(length, 0f, Ceiling, yaw == 180 ? Finishes.Brick : Finishes.Plaster);
        site.Use(Outside).Box(Vector3.Up * 0.45f, new(length, 0.9f, 0.04f));
        site.Paint(Lime).Box(Vector3.Up * 0.95f, new(length, 0.12f, 0.05f));
        // Integer division turns yaw 90 into motto 0 and yaw 270 into motto 1. The back wall, at
        // 180, shows the gym's sign instead.
        site.Show(yaw == 180 ? Signs.Gym : Signs.Mottoes[yaw / 180], Vector3.Up * 3.6f, new(5.2f, 1.3f));
        // Mirrors are 2.1 wide in bays of 2.4 and reach from 1.15 to 2.75, between the lime stripe
        // and the motto.
        foreach (var x in Shapes.Bays(length - 4f, 2.4f))
            site.Show(Fittings.Mirror, new(x, 1.95f, 0.02f), new(2.1f, 1.6f));
    }

    /// <summary>An open doorway between two wide openings with glazing bars, under the sign.</summary>
    private static void Facade(Site site, float length)
    {
        var (edge, jamb) = (length / 2f, DoorWidth / 2f);
        site.Use(Outside).Block(new(-edge, DoorHeight, -0.25f), new(edge, Parapet, 0f));
        site.Solid(new(-edge, DoorHeight, -0.25f), new(edge, Ceiling, 0f));
        foreach (var side in (float[])[-1f, 1f])
        {
            // The solid runs from the door jamb to the corner, windows included, so the doorway is
            // the only way in. For side -1 the first corner has the larger x, so Solid and Block
            // are handed their corners in either order.
            site.Solid(new(side * jamb, -0.5f, -0.25f), new(side * edge, DoorHeight, 0f));
            site.Use(Finishes.Brick)
                .Block(new(side * (jamb + 0.2f), -0.5f, -0.25f), new(side * edge, 0.8f, 0.02f))
                .Block(new(side * (edge - 0.6f), 0.8f, -0.25f), new(side * edge, DoorHeight, 0.02f));
            site.Paint(Lime).Block(new(side * jamb, 0f, -0.3f), new(side * (jamb + 0.45f), DoorHeight, 0.1f));
            // The bars span 2.2 to 8.4, which fits between the jamb and the corner pier only when
            // the front is 18 long. Another width needs a new centre and span here.
            foreach (var x in Shapes.BayEnds(6.2f, 1.55f))
                site.Paint(Palette.Charcoal).Post(new(side * 5.3f + x, 0.8f, -0.1f), DoorHeight - 0.8f, 0.07f);
            // The crossbar names no colour and carries on with the charcoal of the posts, so it
            // has to follow them directly.
            site.Mesh.Box(new(side * 5.3f, 2.6f, -0.1f), new(6.2f, 0.06f, 0.06f));
            // Small, so that its leaves keep out of the forecourt.
            site.Pot(new(side * 2.7f, Site.FloorHeight, 0.3f), largest: 0.3f);
            // The frame also scales by 1.5, so this bar of 1.5 comes out 2.25 long.
            using (site.At(new(side * 6.7f, 5f, 0.2f), 0f, 1.5f))
                Barbell(site, default, 1.5f, Lime);
        }
        // The canopy's underside is level with the door's head, and it reaches 1.1 out from the
        // wall.
        site.Paint(Lime).Box(new(0f, DoorHeight + 0.12f, 0.55f), new(length + 0.2f, 0.24f, 1.1f));
        site.Signboard(Signs.Gym, new(0f, 4.95f, 0.1f), 9.6f);
    }

    /// <summary>
    /// Works in two steps: treadmills and lamps for any site that is not far, everything else only
    /// when near.
    /// </summary>
    private static void Furnish(Site site)
    {
        foreach (var belt in Belts)
        {
            // Treadmill adds the belt's height itself, so its frame has to start on the ground.
            using (site.At(belt.WithY(0f)))
                Treadmill(site);
        }
        foreach (var x in Shapes.Bays(15f, 5f))
        {
            foreach (var z in Shapes.Bays(13f, 4.3f))
                site.Mesh.Use(Finishes.Glowing).Box(new(x, Ceiling - 0.04f, z), new(2f, 0.06f, 0.25f));
        }
        if (!site.IsNear)
            return;

        site.Use(Finishes.Paving.In(0x50545C)).Flat(Rect.Between(new(-8.6f, -7.6f), new(3f, -1.5f)), 0.05f);
        WeightBench(site, new(-6f, 0.05f, -4f));
        WeightBench(site, new(-2.5f, 0.05f, -4f));
        site.Table(new(0.5f, 0.05f, -7.1f), new(3.6f, 0.7f, 0.55f), Palette.Charcoal);
        foreach (var (index, x) in Shapes.Bays(3.3f, 0.47f).Index())
        {
            // Dumbbells are barbells scaled from 0.3 upwards, each a little larger than the last.
            // The index goes straight into the palette, so there must be at least as many colours
            // as bays.
            using (site.At(new(0.5f + x, 0.82f, -7.1f), 90f, 0.3f + index * 0.025f))
                Barbell(site, default, 1f, Palette.Bright[index]);
        }
        for (var mat = 0; mat < 3; mat++)
        {
            // Mats take colours 2 to 4 and balls 5 to 7, so the palette needs eight or more. Both
            // rest at a height of about 0.03 to 0.04.
            site.Paint(Palette.Bright[mat + 2]).Stand(new(4.6f + mat * 1.4f, 0.04f, -3.6f), new(0.85f, 0.025f, 2f));
            site.Paint(Palette.Bright[mat + 5]).Sphere(new(5.2f + mat * 1.1f, 0.42f, -6.8f), 0.38f, 10);
        }
        site.Paint(Palette.Red).Tube(new(7f, 1f, -0.2f), new(7f, 2.3f, -0.2f), 0.24f);
        site.Paint(Palette.Steel).Rod(new(7f, 2.3f, -0.2f), new(7f, Ceiling, -0.2f), 0.015f);
        site.Bench(new(-8.3f, Site.FloorHeight, 0.6f), 90f, 2.2f, Palette.Teak);
        site.Pot(new(-8.2f, Site.FloorHeight, -1f));
        // The bag hangs a metre up, but its obstacle starts at the ground, so nobody can walk
        // underneath.
        site.Obstacle(new(7f, 0f, -0.2f), new(0.5f, 2.3f, 0.5f));
        site.Counter(new(2.6f, Site.FloorHeight, 0.2f), 2.4f, Fittings.InteriorOf(Trade.Medicine), Lime);
        foreach (var x in (float[])[-5.8f, -4.2f, -2.6f])
        {
            using (site.At(new(x, Site.FloorHeight, -0.4f)))
                ExerciseBike(site);
        }
        // Each mat is centred midway between two treadmills, at 4.6 and 7, and covers x from 3.4
        // to 8.2 on its side.
        foreach (var x in (float[])[-5.8f, 5.8f])
            site.Use(Finishes.Paving.In(0x6A7480)).Flat(Rect.Centered(new(x, 4.8f), new(4.8f, 4.4f)), 0.05f);
        // The beams use the ends of the same bays whose middles hold the lamps, so they fall
        // between the lamp rows.
        foreach (var z in Shapes.BayEnds(13f, 4.3f))
            site.Paint(Palette.Charcoal).Box(new(0f, Ceiling - 0.15f, z), new(site.Width - 0.5f, 0.3f, 0.2f));
        site.Bunting(new(-8.7f, 4.2f, 6.5f), new(8.7f, 4.2f, 6.5f));
    }

    private static void Treadmill(Site site)
    {
        site.Floor(Rect.Centered(default, new(0.8f, 2.1f)), Finishes.Plaster.In(0x303236), BeltHeight);
        // Only the console end blocks movement, which leaves the belt free to stand on.
        site.Obstacle(Vector3.Forward * 1.15f, new(0.95f, 1.3f, 0.25f));
        site.Paint(0xC4C8CC)
            .Box(new(0f, 0.16f, 1.15f), new(1.04f, 0.26f, 0.4f), 0.06f)
            .Mirrored(side =>
                side.Box(new(0.47f, 0.11f, 0f), new(0.14f, 0.15f, 2.3f), 0.03f)
                    .Tube(
                        Curves.Rounded(
                            [new(0.47f, 0.2f, 1.2f), new(0.47f, 1.08f, 1f), new(0.47f, 1.02f, 0.3f)],
                            0.15f,
                            3
                        ),
                        0.035f,
                        6
                    )
            );
        // The console rests on a mast over the motor and on a bar between the uprights, and never floats.
        site.Paint(0xC4C8CC).Tube(new(-0.47f, 1.06f, 1.02f), new(0.47f, 1.06f, 1.02f), 0.03f, 6);
        site.Paint(Palette.Charcoal).Beam(new(0f, 0.26f, 1.22f), new(0f, 1.08f, 1.08f), new(0.18f, 0.07f), 0.02f);
        // The console leans its top away from the runner, who looks towards +z, so the screen
        // faces up at them.
        using var console = site.Mesh.At(new(0f, 1.22f, 1.02f), Quaternion.Euler(40f, 0f, 0f));
        site.Paint(Palette.Charcoal).Box(default, new(0.98f, 0.42f, 0.08f), 0.03f);
        // The screen lies 0.005 in front of the console's face; any deeper than 0.04 and the box
        // would hide it.
        site.Mesh.Use(Finishes.Glowing, Lime).Panel(new(0f, 0.03f, -0.045f), new(0.45f, 0.2f), Vector3.Back);
    }

    private static void ExerciseBike(Site site)
    {
        site.Obstacle(default, new(0.5f, 1.1f, 1.2f));
        // The flywheel's guard is two discs with the frame between them.
        site.Paint(Palette.Red)
            .Mirrored(side => side.Tube(new(0.05f, 0.36f, 0.35f), new(0.085f, 0.36f, 0.35f), 0.28f, 20));
        // The axle is longer than the guard is wide, so 0.015 shows on either side.
        site.Paint(Palette.Steel).Tube(new(-0.1f, 0.36f, 0.35f), new(0.1f, 0.36f, 0.35f), 0.05f, 10);
        site.Paint(0xE4E6E8)
            .Tube(new(0f, 0.05f, -0.55f), new(0f, 0.05f, 0.55f), 0.04f, 8)
            .Tube(new(0f, 0.05f, -0.1f), new(0f, 0.9f, -0.35f), 0.036f, 8)
            .Tube(new(0f, 0.05f, 0.5f), new(0f, 1.1f, 0.3f), 0.045f, 8)
            .Tube(new(0f, 0.3f, -0.17f), new(0f, 0.8f, 0.35f), 0.036f, 8);
        // The saddle encloses the top of the seat post at 0.9, and the handlebar passes through
        // the top of the front post at 1.1. Moving a post means moving what it carries.
        site.Paint(Palette.Charcoal)
            .Ellipsoid(new(0f, 0.94f, -0.35f), new(0.11f, 0.05f, 0.16f), 8)
            .Box(new(0f, 0.03f, -0.55f), new(0.55f, 0.06f, 0.08f))
            .Box(new(0f, 0.03f, 0.55f), new(0.55f, 0.06f, 0.08f))
            .Tube(
                [new(-0.24f, 1.2f, 0.55f), new(-0.24f, 1.1f, 0.3f), new(0.24f, 1.1f, 0.3f), new(0.24f, 1.2f, 0.55f)],
                0.022f,
                5
            );
    }

    private static void WeightBench(Site site, Vector3 foot)
    {
        site.Table(foot, new(0.36f, 0.45f, 1.3f), Palette.Red);
        foreach (var x in (float[])[-0.5f, 0.5f])
            site.Pillar(foot + new Vector3(x, 0f, -0.55f), 1.1f, 0.06f, Palette.Steel);
        // The bar's axis lies 1.14 above the foot: posts of 1.1, the bar's radius of 0.03 and a
        // small gap.
        Barbell(site, foot + new Vector3(0f, 1.14f, -0.55f), 1.9f, Palette.Charcoal);
    }

    /// <summary>
    /// Plates are placed inwards from the ends of the bar, so a length of 1.9 puts them at 0.69 to
    /// 0.79 and 0.81 to 0.90, outside the bench's posts at 0.5. A length under 0.52 would make the
    /// two large plates cross in the middle; smaller weights are made by scaling the frame.
    /// </summary>
    private static void Barbell(Site site, Vector3 centre, float length, Color plates)
    {
        using var frame = site.At(centre);
        var end = length / 2f;
        site.Paint(0xD0D4D8).Rod(Vector3.Left * end, Vector3.Right * end, 0.03f, 5);
        site.Paint(plates)
            .Mirrored(side =>
                side.Tube(Vector3.Right * (end - 0.26f), Vector3.Right * (end - 0.16f), 0.25f, PlateSides)
                    .Tube(Vector3.Right * (end - 0.14f), Vector3.Right * (end - 0.05f), 0.18f, PlateSides)
            );
    }
}
