/*
 * Builds the view outside the door as a single mesh with its light baked into the vertex colours.
 * Build opens a frame at the foot of the doorway, turned so that +z leads out, and the helpers add
 * ground, buildings, trees and street furniture within it. Plots and vehicles open nested frames,
 * so where a using ends decides what it moves. Once the outer frame is closed, Sunlight tints the
 * result. One seeded Random runs through the road, the plots and the back row, so an extra draw
 * changes what comes after it.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>
/// What is seen through the open door. The room has no sun, so the sunlight is in the vertex colours. It is one mesh
/// that reaches in under the door, since all that lies wholly beyond the wall is hidden when that opens.
/// </summary>
internal static class Street
{
    private const float HalfLength = 30f;
    /// <summary>
    /// Kerbs are distances out from the doorway: pavement up to 3, road from there to 8, grass
    /// beyond.
    /// </summary>
    private const float NearKerb = 3f;
    private const float FarKerb = 8f;

    /// <summary>
    /// Given outside the turned frame, where +z points back into the room, so the house fronts that
    /// face the door are on the sunny side.
    /// </summary>
    private static readonly Vector3 ToSun = new Vector3(-0.5f, 0.65f, 0.55f).Normalized;
    private static readonly Color[] Walls =
    [
        Color.Hex(0xBFE3CC),
        Color.Hex(0xF8CDAA),
        Color.Hex(0xB5D8F0),
        Color.Hex(0xF8E7A6),
    ];

    private static readonly Color[] Awnings = [Red, Teal, Yellow, Blue];

    public static Model Build()
    {
        var (pen, random) = (new MeshBuilder(Surfaces.Luminous), new Random(12));

        // Described as seen from the doorway, with +z leading out.
        using (pen.At(Doorway.Center.WithY(0f), 180f))
        {
            Road(pen, random);
            // Plots stand 6.6 m apart, from x = -21.8 to 24.4. Adding 4 keeps the index from going
            // negative: i = -3 takes Walls[1]. Trees at 3.3 fall halfway between two plots.
            for (var i = -3; i <= 4; i++)
            {
                using var plot = pen.At(new Vector3(i * 6.6f - 2f, 0f, FarKerb + 1f));
                var wall = Walls[(i + 4) % Walls.Length].Shaded(random.Range(0.94f, 1.04f));
                if (i is -1 or 2)
                    Shophouse(pen, wall, Awnings[(i + 4) % Awnings.Length]);
                else
                    House(pen, wall);
                Tree(pen, new(3.3f, 0f, random.Range(1f, 5f)), random);
            }
            BackRow(pen, random);
            Poles(pen);
            // The step equals that of the plots, and n walks through the awning colours in turn.
            for (var (x, n) = (-9.5f, 0); x < HalfLength; x += 6.6f, n++)
                StreetBanner(pen, new(x, 0f, FarKerb + 0.5f), Awnings[n % Awnings.Length]);
            using (pen.At(new Vector3(5.4f, 0f, FarKerb - 0.7f)))
                FoodCart(pen);
            // A turn near 90 degrees points the scooter's length across the street. The two differ
            // by 20 degrees so that they do not stand exactly parallel.
            using (pen.At(new Vector3(-6.2f, 0f, FarKerb + 0.9f), 80f))
                Scooter(pen, Red);
            using (pen.At(new Vector3(-7.6f, 0f, FarKerb + 1f), 100f))
                Scooter(pen, Color.Hex(0xF2F2F0));
        }
        // The tint has to come last, since it works on the vertices that the pen has gathered.
        return pen.Tint(Sunlight).Build("Jalan");
    }

    /// <summary>
    /// Mixes from a cool shade to a warm light by how far a face turns to the sun. A face square to
    /// the sun's direction gets 0.35, and level ground gets 0.35 + 0.66, almost exactly the full
    /// light. Position plays no part, so nothing throws a shadow on anything else.
    /// </summary>
    private static Color Sunlight(Vector3 position, Vector3 normal) =>
        Color.Mix(new(0.62f, 0.7f, 0.8f), new(1.04f, 1.01f, 0.94f), 0.35f + Vector3.Dot(normal, ToSun));

    private static void Road(MeshBuilder pen, Random random)
    {
        // The first strip begins 0.1 inside the doorway's middle, which is the part that reaches
        // in under the door.
        Strip(Color.Hex(0xB9AE9A), -0.1f, NearKerb, -0.012f);
        Strip(Color.Hex(0xA8A29A), NearKerb, FarKerb, -0.012f);
        Strip(Color.Hex(0x86B552), FarKerb, 60f, -0.012f);
        // Slabs form 20 columns and 5 rows: slab 47 is column 7 in row 2, at x = -0.08 and z =
        // 1.57. They are 0.54 wide on a pitch of 0.56, and the strip 8 mm lower shows as the
        // joints.
        for (var slab = 0; slab < 100; slab++)
            pen.Paint(Color.Hex(0xF7E8C8).Shaded(random.Range(0.93f, 1.03f)))
                .Panel(new(slab % 20 * 0.56f - 4f, -0.004f, 0.45f + slab / 20 * 0.56f), new(0.54f), Vector3.Up);
        for (var x = -HalfLength; x < HalfLength; x += 2f)
        {
            // Dashes are 1 m long with 1 m between them. The kerb stone after this one keeps the
            // cream paint, and the charcoal stone fills the other metre of the step.
            pen.Paint(Cream).Panel(new(x, 0f, (NearKerb + FarKerb) / 2f), new(1f, 0.12f), Vector3.Up);
            pen.Box(new(x, 0.07f, FarKerb), new(1f, 0.16f, 0.2f));
            pen.Paint(Charcoal).Box(new(x + 1f, 0.07f, FarKerb), new(1f, 0.16f, 0.2f));
        }

        void Strip(Color color, float from, float to, float y) =>
            pen.Paint(color).Panel(new(0f, y, (from + to) / 2f), new(2f * HalfLength, to - from), Vector3.Up);
    }

    private static void House(MeshBuilder pen, Color wall)
    {
        const int tileRows = 7;
        pen.Paint(wall).Block(new(-2.5f, 0f, 2f), new(2.5f, 2.8f, 7f));
        // The darker bands stand 2 cm proud of the wall, because faces in the same plane would
        // flicker.
        pen.Paint(wall.Shaded(0.7f))
            .Block(new(-2.52f, 2.35f, 1.98f), new(2.52f, 2.8f, 7f))
            .Block(new(-2.52f, 0f, 1.98f), new(2.52f, 0.5f, 7f));
        pen.Paint(Teak).Panel(new(0f, 1.05f, 1.95f), new(0.9f, 2.1f), Vector3.Back);
        pen.Mirrored(side =>
        {
            // Smaller z is nearer the viewer, so the frame at 1.96 lies in front of the wall at 2
            // and the panes at 1.94 in front of the frame.
            side.Paint(Color.White).Panel(new(1.5f, 1.5f, 1.96f), new(1.2f, 1.1f), Vector3.Back);
            foreach (var x in (float[])[1.23f, 1.77f])
                side.Paint(Color.Hex(0x4A6C86)).Panel(new(x, 1.5f, 1.94f), new(0.46f, 0.94f), Vector3.Back);
            // The rail and its pickets start 0.55 from the middle, and the mirrored half does the
            // same, which leaves a gateway 1.1 m wide before the door.
            side.Paint(Color.White).Box(new(1.75f, 0.75f, 0f), new(2.4f, 0.06f, 0.04f));
            for (var x = 0.6f; x < 3f; x += 0.26f)
                side.Panel(new(x, 0.5f, 0f), new(0.11f, 1f), Vector3.Back);
            side.Paint(Leaf).Ellipsoid(new(1.9f, 0.5f, 0.9f), new(0.9f, 0.7f, 0.6f), 6);
        });

        HippedRoof(pen, new(0f, 2.7f, 4.5f), 4.3f, 1.9f, tileRows);
    }

    /// <summary>A square pyramid of tile rows, turned so that its sides face the street.</summary>
    private static void HippedRoof(MeshBuilder pen, Vector3 foot, float reach, float height, int tileRows)
    {
        using var roof = pen.At(foot, 45f);
        for (var row = 0; row < tileRows; row++)
        {
            var (from, to) = ((float)row / tileRows, (row + 1f) / tileRows);
            // A lathe of four sides makes a pyramid, and reach is measured to its corners. A reach
            // of 4.3 puts the eaves 4.3 / 1.414 = 3.04 from the middle, about half a metre past a
            // wall at 2.5. Separate rows let the two tile colours alternate.
            pen.Paint(Color.Hex(row % 2 == 0 ? 0xF08A52u : 0xCF683Cu))
                .Lathe([new(reach * (1f - from), height * from), new(reach * (1f - to), height * to)], 4);
        }
    }

    /// <summary>Two storeys: a shop behind a roller shutter and an awning, shuttered windows over it.</summary>
    private static void Shophouse(MeshBuilder pen, Color wall, Color awning)
    {
        const float storey = 3.2f;
        const float top = 6.2f;
        pen.Paint(wall).Block(new(-2.6f, 0f, 2f), new(2.6f, top, 7f));
        pen.Paint(wall.Shaded(0.7f)).Block(new(-2.62f, 0f, 1.98f), new(2.62f, 0.35f, 7f));
        pen.Paint(Cream).Block(new(-2.7f, top, 1.85f), new(2.7f, top + 0.9f, 2.25f));
        // The sign on the parapet, with lettering as it reads from across the street.
        pen.Paint(awning).Panel(new(0f, top + 0.45f, 1.83f), new(4.4f, 0.62f), Vector3.Back);
        // Bars stand in for lettering that is too far off to read, and every third one is shorter
        // to break up the line.
        for (var (x, i) = (-1.8f, 0); x < 1.9f; x += 0.42f, i++)
            pen.Paint(Cream).Panel(new(x, top + 0.45f, 1.82f), new(0.26f, i % 3 == 2 ? 0.2f : 0.34f), Vector3.Back);

        pen.Paint(Color.Hex(0xA9AFB4)).Panel(new(0f, 1.3f, 1.96f), new(4.2f, 2.6f), Vector3.Back);
        for (var y = 0.15f; y < 2.6f; y += 0.17f)
            pen.Paint(Color.Hex(0x80878E)).Panel(new(0f, y, 1.95f), new(4.2f, 0.035f), Vector3.Back);
        // Ten stripes of 0.52 cover 5.2 m, the width of the front. They slope down 0.55 as they
        // come out towards the street.
        for (var stripe = 0; stripe < 10; stripe++)
            pen.Paint(stripe % 2 == 0 ? awning : Color.White)
                .Beam(
                    new(stripe * 0.52f - 2.34f, storey, 1.95f),
                    new(stripe * 0.52f - 2.34f, storey - 0.55f, 0.9f),
                    new(0.52f, 0.05f)
                );

        pen.Paint(Charcoal).Box(new(0f, storey + 0.05f, 1.9f), new(5.2f, 0.12f, 0.12f));
        pen.Mirrored(side =>
        {
            side.Paint(Color.White).Panel(new(1.3f, 4.6f, 1.96f), new(1f, 1.3f), Vector3.Back);
            side.Paint(Color.Hex(0x4A6C86)).Panel(new(1.3f, 4.6f, 1.94f), new(0.8f, 1.1f), Vector3.Back);
            foreach (var x in (float[])[0.62f, 1.98f])
                side.Paint(Teal.Shaded(0.85f)).Panel(new(x, 4.6f, 1.93f), new(0.36f, 1.2f), Vector3.Back);
        });
        // The bound of 2.41 allows for rounding in the repeated sum, so that the post at 2.4 is
        // not lost.
        for (var x = -2.4f; x <= 2.41f; x += 0.3f)
            pen.Paint(Color.White).Box(new(x, storey + 0.55f, 1.72f), new(0.05f, 0.9f, 0.05f));
        pen.Box(new(0f, storey + 1f, 1.72f), new(4.9f, 0.07f, 0.07f));
        // A water tank on the roof.
        pen.Paint(Color.Hex(0x2F6FA0)).Tube(new(1.9f, top + 0.9f, 5.5f), new(1.9f, top + 1.9f, 5.5f), 0.5f, 8);
    }

    /// <summary>Roofs and upper walls a street further on, which fill the gaps over the front row.</summary>
    private static void BackRow(MeshBuilder pen, Random random)
    {
        // Blocks are 4.8 wide and their centres 5.5 to 7.5 apart, so gaps of 0.7 to 2.7 m remain,
        // and about half of the blocks get a tree beside them. They start at z = 21 or more,
        // behind the front row, which ends at 16.
        for (var x = -HalfLength + 3f; x < HalfLength; x += random.Range(5.5f, 7.5f))
        {
            var (height, z) = (random.Range(2.8f, 6.5f), FarKerb + random.Range(13f, 16f));
            pen.Paint(Walls[random.Next(Walls.Length)].Shaded(random.Range(0.85f, 0.98f)))
                .Block(new(x - 2.4f, 0f, z), new(x + 2.4f, height, z + 5f));
            // The roof's foot is sunk 0.1 into the walls so that no slit shows between them.
            HippedRoof(pen, new(x, height - 0.1f, z + 2.5f), 4.1f, 1.7f, 3);
            if (random.NextSingle() < 0.5f)
                Tree(pen, new(x + 3f, 0f, z - 1.5f), random);
        }
    }

    /// <summary>
    /// A tall bamboo pole that bows over the street with a long cloth hung from its tip, which narrows as it falls
    /// and swings in at its foot.
    /// </summary>
    private static void StreetBanner(MeshBuilder pen, Vector3 foot, Color color)
    {
        const int pieces = 12;
        var (bend, tip) = (foot + new Vector3(0f, 5.5f, 0f), foot + new Vector3(0f, 6.6f, -1.6f));
        pen.Paint(Color.Hex(0xD8C07A)).Tube(Curves.Bend(foot, bend, tip), 0.05f, 6, capped: false);
        // The lower edge of one piece becomes the upper edge of the next, so the cloth has no
        // gaps.
        var (left, right) = Edge(0);
        for (var piece = 0; piece < pieces; piece++)
        {
            var (nextLeft, nextRight) = Edge(piece + 1);
            // Three coloured pieces are followed by three white ones, twice over. The quad is
            // added in both windings so that the cloth can be seen from either side.
            pen.Paint(piece % 6 < 3 ? color : Color.White)
                .Quad(nextLeft, left, right, nextRight)
                .Quad(nextRight, right, left, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }

        (Vector3 Left, Vector3 Right) Edge(int row)
        {
            var t = (float)row / pieces;
            // From top to foot the cloth falls from 6.45 to 1.25 and its half width shrinks from
            // 0.3 to 0.135. Its distance from the pole's line goes from 1.5 to 0.6, slowly at
            // first because t is squared.
            var middle = foot + new Vector3(0.08f * MathF.Sin(t * 5f), 6.45f - 5.2f * t, -1.5f + 0.9f * t * t);
            var half = Vector3.Right * 0.3f * (1f - 0.55f * t);
            return (middle - half, middle + half);
        }
    }

    /// <summary>A parked scooter, side on along its local x.</summary>
    private static void Scooter(MeshBuilder pen, Color body)
    {
        foreach (var x in (float[])[-0.62f, 0.62f])
            pen.Paint(Charcoal).Torus(new(x, 0.27f, 0f), Vector3.Forward, 0.22f, 0.07f, 10, 4);
        pen.Paint(body)
            .Ellipsoid(new(-0.25f, 0.6f, 0f), new(0.55f, 0.28f, 0.22f), 8)
            .Beam(new(0.45f, 0.35f, 0f), new(0.62f, 1.05f, 0f), new(0.24f, 0.3f));
        pen.Paint(Charcoal).Block(new(-0.7f, 0.8f, -0.17f), new(0.05f, 0.9f, 0.17f));
        pen.Paint(Zinc).Beam(new(0.62f, 1.08f, -0.35f), new(0.62f, 1.08f, 0.35f), new(0.04f));
    }

    /// <summary>A shade tree: a forked trunk under a crown of round clumps, the upper ones lit and the lower in shade.</summary>
    private static void Tree(MeshBuilder pen, Vector3 foot, Random random)
    {
        const int clumps = 11;
        // The fork is set at a fixed height and not relative to the foot, so the tree has to stand
        // at y = 0.
        var fork = foot.WithY(2.2f);
        pen.Paint(Teak).Cone(foot, fork, 0.2f, 0.13f, 8, capped: false);
        foreach (var yaw in (float[])[random.Range(0f, 360f), random.Range(0f, 360f)])
            pen.Cone(fork, fork + Vector3.FromYaw(yaw) * 0.8f + Vector3.Up * 1.1f, 0.12f, 0.05f, 6, capped: false);
        for (var clump = 0; clump < clumps; clump++)
        {
            // Runs from 0 for the lowest clump to 1 for the highest. The crown is 1.13 wide in
            // radius at the bottom, widest at 1.6 a little under halfway, and 0.73 at the top.
            var height = (float)clump / (clumps - 1);
            var spread = 1.6f * MathF.Sin(MathF.PI * (0.25f + 0.6f * height));
            var color = Color.Mix(Leaf.Shaded(0.8f), Color.Hex(0x9CCB52), 0.3f * height + 0.5f * random.NextSingle());
            pen.Paint(color)
                .Ellipsoid(
                    foot + Vector3.FromYaw(clump * 137f) * spread + Vector3.Up * (2.9f + 1.6f * height),
                    new Vector3(1f, 0.8f, 1f) * random.Range(0.75f, 1.05f) * (1.1f - 0.3f * height),
                    10
                );
        }
    }

    private static void FoodCart(MeshBuilder pen)
    {
        // A nearly flat grey disc serves as the cart's shade on the road, since the tint casts
        // none.
        pen.Paint(Color.Hex(0x7E7C80)).Ellipsoid(new(0.3f, 0f, 0.1f), new(1.3f, 0.005f, 0.6f));
        pen.Paint(Blue).Block(new(-0.8f, 0.4f, -0.35f), new(0.8f, 1f, 0.35f));
        pen.Paint(Yellow).Block(new(-0.81f, 0.82f, -0.36f), new(0.81f, 0.92f, 0.36f));
        pen.Paint(Color.Hex(0xD8F0F0)).Block(new(-0.74f, 1f, -0.28f), new(0.15f, 1.5f, 0.28f));
        pen.Paint(Zinc).Tube(new(0.48f, 1f, 0f), new(0.48f, 1.3f, 0f), 0.2f, 8);
        pen.Paint(Charcoal).Torus(new(0f, 0.32f, -0.4f), Vector3.Forward, 0.29f, 0.035f, 12, 4);
        pen.Paint(Teak).Mirrored(side => side.Box(new(0.76f, 0.92f, -0.32f), new(0.05f, 1.84f, 0.05f)));
        // Nine stripes of 0.22 make a roof 1.98 wide, whose low edge is the one towards the door.
        for (var stripe = 0; stripe < 9; stripe++)
            pen.Paint(stripe % 2 == 0 ? Red : Color.White)
                .Beam(
                    new(stripe * 0.22f - 0.88f, 1.75f, -0.6f),
                    new(stripe * 0.22f - 0.88f, 2.1f, 0.4f),
                    new(0.22f, 0.1f)
                );
    }

    private static void Poles(MeshBuilder pen)
    {
        const float span = 9f;
        for (var x = -14f; x < HalfLength; x += span)
        {
            var top = new Vector3(x, 5f, FarKerb + 0.4f);
            pen.Paint(Zinc).Tube(top.WithY(0f), top, 0.07f, 5, capped: false);
            // The wire spans exactly one step of the loop, so its far end meets the top of the
            // next pole. The last wire runs on past the end of the street.
            pen.Paint(Charcoal)
                .Tube(
                    Curves.Bend(top, top + new Vector3(span / 2f, -1.2f, 0f), top + Vector3.Right * span),
                    0.015f,
                    3,
                    capped: false
                );
            // Red and white panels are 0.28 high and 0.28 apart, so they meet edge to edge as one
            // flag.
            pen.Paint(Red).Panel(top + new Vector3(0.5f, -2f, 0f), new(0.85f, 0.28f), Vector3.Back);
            pen.Paint(Color.White).Panel(top + new Vector3(0.5f, -2.28f, 0f), new(0.85f, 0.28f), Vector3.Back);
        }
    }
}
