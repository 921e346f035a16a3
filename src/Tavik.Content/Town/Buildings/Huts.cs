/*
 * Describes small open shelters and a beached boat. WatchHut, PaddyHut and Pavilion each lay out a
 * plan, have Platform raise the floor and posts, and put a roof over it, so the eaves given to
 * Platform must suit that roof. Lookout sets a Pavilion as a part on a paved plot with a sign and
 * a bench. Boat is drawn from formulas instead, with Hull giving the points of its skin.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>Open shelters of wood and bamboo, and the fishermen's boats.</summary>
internal static class Huts
{
    /// <summary>Where the night watch sits, with the slit drum that raises the alarm.</summary>
    public static void WatchHut(Site site)
    {
        var plan = Rect.Centered(new(0f, -0.2f), new(2.7f, 2.5f));
        Platform(site, plan, 0.55f, 2.6f, Finishes.Weave);
        site.JogloRoof(plan.Grown(0.6f), 2.6f, Finishes.Tiles);
        site.Signboard(Signs.WatchHut, plan.FrontMiddle + new Vector3(0f, 2.2f, 0.1f), 2.2f);
        // The drum hangs 0.2 m beyond the floor's side, still under the roof, which reaches 0.6 m
        // out. Its cord ends at 2.6 m, the height of the eaves.
        site.Paint(Palette.Red).Drum(plan.FrontMiddle + new Vector3(1.55f, 1.3f, 0.2f), 0.11f, 0.8f, 6);
        site.Paint(Palette.Charcoal)
            .Box(plan.FrontMiddle + new Vector3(1.55f, 1.7f, 0.29f), new(0.04f, 0.5f, 0.06f))
            .Rod(
                plan.FrontMiddle + new Vector3(1.55f, 2.1f, 0.2f),
                plan.FrontMiddle + new Vector3(1.55f, 2.6f, 0.2f),
                0.012f,
                3
            );
        site.Flagpole(new(-1.8f, 0f, 1.7f), 4.5f);
    }

    public static void PaddyHut(Site site)
    {
        var plan = Rect.Centered(default, new(2.8f, 2.6f));
        Platform(site, plan, 1f, 2.9f, Finishes.Weave);
        // The posts rise 0.2 m above the roof's eaves, since the eaves hang 0.7 m outside them and
        // the thatch is higher over the posts.
        site.GableRoof(plan.Grown(0.7f), 2.7f, 0.8f, Finishes.Thatch, Finishes.Weave, across: site.Random.Chance(0.5f));
        site.Scarecrow(new(-3f, 0f, 3f));
    }

    public static void Pavilion(Site site)
    {
        var plan = Rect.Centered(default, new(5f));
        Platform(site, plan, 0.3f, 3f, Finishes.Planks);
        site.JogloRoof(plan.Grown(1f), 3f, Finishes.Tiles);
    }

    public static void Lookout(Site site)
    {
        site.Floor(site.Whole.Grown(-0.5f), Finishes.Stone.In(0xD8CCB8));
        // Pavilion becomes a design of its own with its own viewing distances, and is not modelled
        // into this site's mesh.
        site.Part(Vector3.Back, 0f, Sight.Building, Pavilion);
        site.StandingSign(Signs.Lookout, new(3.6f, 1.8f, site.Front - 0.8f), 3f);
        site.Bench(new(-4f, Site.FloorHeight, 0f), 90f, 1.8f, Palette.Teak);
        site.Flagpole(new(-4f, 0f, 3.6f), 7f);
        site.Shrub(new(4.4f, 0f, 0f), 0.9f, Cutouts.Bougainvillea);
    }

    /// <summary>A jukung: a narrow painted hull between two bamboo floats.</summary>
    public static void Boat(Site site)
    {
        var random = site.Random;
        Color[] strakes = [random.Pick(Palette.Bright[..3]), Palette.Whitewash, random.Pick(Palette.Bright[2..6])];
        var (stations, sail) = (site.ByCloseness(18, 8, 4), random.Chance(0.45f));
        // A boat on the beach is seen from a step away: its hull must curve, and its floats be round.
        var (rows, sides) = (site.ByCloseness(3, 1, 1), site.ByCloseness(8, 5, 4));
        site.Obstacle(default, new(1f, 1f, 6.4f));
        site.Mesh.Mirrored(side =>
        {
            // Each strake covers a third of the hull's height, the lowest first: strake 1 runs
            // from 1/3 to 2/3. Neighbours share the same edge points, so no gap opens between the
            // colours.
            foreach (var (strake, color) in strakes.Index())
                site.Paint(color).Surface(stations, rows, (u, v) => Hull(u, (strake + v) / strakes.Length));
            // The inside slopes from the rim down to the middle line at 0.45 of the hull's height,
            // closing the boat when seen from above.
            site.Paint(Palette.Teak)
                .Surface(stations, 1, (u, v) => Vector3.Lerp(Hull(u, 1f), Hull(u, 0.45f).WithX(0f), v));
            site.Paint(Palette.Whitewash)
                .Tube(Curves.Bend(new(2.1f, 0.1f, -2.4f), new(2.1f, 0f, 1.6f), new(2.1f, 0.4f, 3f), 6), 0.08f, sides);
            foreach (var z in (float[])[-1.4f, 1.4f])
                site.Paint(strakes[0])
                    .Tube(
                        Curves.Bend(new(0f, 0.85f, z), new(1.7f, 1.25f, z), new(2.1f, 0.1f, z), 4),
                        0.05f,
                        sides,
                        capped: false
                    );
        });
        site.Paint(Palette.Bamboo).Rod(new(0f, 0.4f, 1.4f), new(0f, sail ? 5.2f : 2.6f, 0.6f), 0.04f);
        // Four stripes fan out from one point low on the mast, since v = 0 gives the same foot for
        // all of them. The sail lies outside the mirrored part because it bellies to one side
        // only.
        for (var stripe = 0; stripe < 4 && sail; stripe++)
        {
            site.Sheet(
                Cutouts.Cloth,
                strakes[stripe % 2],
                (1, 2),
                (u, v) =>
                {
                    var across = (stripe + u) / 4f;
                    var head = Vector3.Lerp(new(0f, 5.2f, 0.6f), new(0f, 1.9f, -2.8f), across);
                    // The belly is nothing at the foot and along both outer edges, and greatest in
                    // the middle of the head: at across = 0.5 and v = 1 it is 0.4 m.
                    return Vector3.Lerp(new(0f, 1.1f, 1.3f), head, v)
                        + Vector3.Right * (0.4f * v * MathF.Sin(across * MathF.PI));
                },
                (_, v) => v * 0.2f
            );
        }
    }

    /// <summary>
    /// Gives a point on the right half of the hull, with along from 0 to 1 over the length and up
    /// from 0 at the keel to 1 at the rim; a negative up would break the square root. The width
    /// shrinks to nothing at both tips, where the fourth power lifts the ends and leaves the middle
    /// nearly level. Midships the rim is at (0.45, 0.8, 0), and at the far tip at (0, 1.6, 3.6).
    /// </summary>
    private static Vector3 Hull(float along, float up)
    {
        var end = 2f * along - 1f;
        var sheer = end * end * end * end;
        return new(
            0.45f * (1f - end * end) * MathF.Sqrt(up),
            -0.1f + up * 0.9f + sheer * (0.35f + 0.45f * up),
            end * (3f + 0.6f * up)
        );
    }

    /// <summary>A raised floor between four posts, with a low wall on three sides.</summary>
    private static void Platform(Site site, Rect plan, float deck, float eaves, Finish wall)
    {
        site.Obstacle(plan.Center.AtHeight(-0.5f), plan.Size.AtHeight(deck + 1.2f));
        site.Use(Finishes.Planks.In(Palette.Bamboo)).Box(plan.Center.AtHeight(deck), plan.Size.AtHeight(0.14f));
        // Posts start 0.8 m below the ground and are that much longer, so their tops come out
        // exactly at the eaves.
        foreach (var corner in plan.Grown(-0.05f).CornersAt(-0.8f))
            site.Paint(Palette.Teak).Post(corner, eaves + 0.8f, 0.14f);
        site.EachWall(
            plan.Grown(-0.05f),
            (length, yaw) =>
            {
                // The side with yaw 0 is left out, which keeps the shelter open there.
                if (yaw != 0 && !site.IsFar)
                    site.Use(wall).Stand(Vector3.Up * deck, new(length, 0.75f, 0.05f));
            }
        );
    }
}
