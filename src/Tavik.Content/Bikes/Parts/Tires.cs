/*
 * Lists the tyres that the shop sells and models their shape. Each design is a Casing: its Rubber
 * is called when Offers is filled, while Describe is only handed on and runs once for each level
 * of detail, when PartShape first needs that model. Describe draws two side walls, the tread
 * between them and then the blocks, and places them all with Section, so that the pieces meet. The
 * texture rectangle on the pen's mesh is shared state: each piece uses the one set last.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The tyres. They take no paint, and each has one texture: its side wall, edged in the tread's colour.</summary>
internal static class Tires
{
    private const uint Black = 0x2B2B2E;

    public static PartOffer[] Offers { get; } =
    [
        .. Pair(
            "standar",
            "Ban Standar",
            0,
            new(HalfWidth: 0.027f, Wall: 0xB08A58, Tread: Black, "LINTAS JALAN", Ink: 0x3A2A1A)
            {
                Blocks = new(46, 0.002f, [-34f, 0f, 34f], 0.78f),
            }
        ),
        .. Pair(
            "pacul",
            "Ban Pacul",
            90_000,
            new(0.028f, 0x38383C, Black, "CAKAR BUMI", 0xFFD23C)
            {
                Blocks = new(30, 0.007f, [-56f, -19f, 19f, 56f], 0.45f),
            },
            accel: 2f
        ),
        .. Pair(
            "balon",
            "Ban Balon",
            240_000,
            new(0.035f, 0xF4F0E4, Black, "SANTAI SORE", 0xB9B09A) { Grooves = true },
            speed: 1f,
            accel: 1f
        ),
        .. Pair(
            "warna",
            "Ban Merah",
            520_000,
            new(0.029f, Black, 0xD92B2B, "CABE RAWIT", 0xF4F0E4) { Blocks = new(40, 0.003f, [-17f, 17f], 0.7f) },
            speed: 2f,
            accel: 2f
        ),
        .. Pair(
            "cacing",
            "Ban Cacing",
            1_100_000,
            new(0.0185f, 0x1E8BF0, Black, "KILAT 100", 0xFFFFFF),
            speed: 4f,
            accel: 1f
        ),
    ];

    /// <summary>
    /// Both wheels' offers share one PartShape, so its models are built once for the pair. Mapping
    /// must be null, as the default would replace the coordinates that Describe aims at the
    /// picture.
    /// </summary>
    private static PartOffer[] Pair(
        string id,
        string name,
        int price,
        Casing casing,
        float speed = 0f,
        float accel = 0f
    ) =>
        PartOffer.Twins(
            CustomSlot.BanDepan,
            id,
            name,
            price,
            new(name, casing.Rubber(), casing.Describe) { Mapping = null },
            speed,
            accel
        );

    /// <param name="Rows">Where each row lies, in degrees round the casing from its crown.</param>
    /// <param name="Fill">The share of its row that the blocks cover.</param>
    private sealed record TreadBlocks(int Count, float Height, float[] Rows, float Fill);

    private sealed record Casing(float HalfWidth, uint Wall, uint Tread, string Brand, uint Ink)
    {
        // In degrees round the casing from its crown.
        private const float Shoulder = 66f;
        private const float Bead = 140f;

        /// <summary>
        /// A width of -2 lays the picture round the wheel twice, as it shows half a wall, and a
        /// height of -1 runs it from the tread's edge to the rim.
        /// </summary>
        private static readonly Rect TwiceRoundTheWall = new(0f, 1f, -2f, -1f);
        /// <summary>
        /// Without width or height, every vertex lands on one point, inside a strip of the tread's
        /// colour.
        /// </summary>
        private static readonly Rect TreadColor = new(0f, 0.95f, 0f, 0f);

        public TreadBlocks? Blocks { get; init; }

        public bool Grooves { get; init; }

        public Material Rubber() =>
            new("Karet Ban") { BaseMap = Liveries.SideWall(Wall, Tread, Brand, Ink), Smoothness = 0.3f };

        public void Describe(PartPen pen)
        {
            var blocks = pen.IsFine ? Blocks : null;
            // The casing shrinks by the height of the blocks, so that a block at the crown ends at
            // TireRadius. The light model has no blocks and keeps the full radius.
            var crown = TireRadius - (blocks?.Height ?? 0f);

            var wall = Curves.Sample(pen.Steps(5), t => Section(float.Lerp(Shoulder, Bead, t), crown));
            // By Section alone, x here would be 0.0119 for the narrowest tyre and 0.0225 for the
            // widest. A fixed value ends them all at the same place on the rim.
            wall[^1].Y = 0.0135f;

            // The left wall is the right one turned round: in a mirror its lettering would read backwards.
            pen.Mesh.UvRect = TwiceRoundTheWall;
            pen.Turned(Vector3.Zero, PartPen.WheelSides, wall);
            using (pen.Mesh.At(Vector3.Zero, yaw: 180f))
                pen.Turned(Vector3.Zero, PartPen.WheelSides, wall);

            pen.Mesh.UvRect = TreadColor;
            using (pen.Shaded(Color.Grey(blocks is null ? 1f : 0.7f)))
                pen.Turned(Vector3.Zero, PartPen.WheelSides, TreadProfile(pen, crown));

            for (var row = 0; row < blocks?.Rows.Length; row++)
            {
                // Each row is turned half a block's pitch further than the last: with 30 blocks
                // the pitch is 12 degrees, and the rows start at 0, 6, 12 and 18.
                using var staggered = pen.Mesh.At(
                    Vector3.Zero,
                    Quaternion.AngleAxis(180f * row / blocks.Count, Vector3.Right)
                );
                pen.Around(blocks.Count, () => Block(pen.Mesh, blocks, blocks.Rows[row], crown));
            }
        }

        /// <summary>A point of the casing's cross-section, as (radius, x).</summary>
        private Vector2 Section(float degrees, float crown)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
            // 1 at the crown and 0 at the bead, where the radius is RimRadius; about 0.43 at 90
            // degrees, where the casing is widest.
            var outwards = Scalar.InverseLerp(MathF.Cos(Bead * Scalar.DegToRad), 1f, cos);
            return new(float.Lerp(RimRadius, crown, outwards), HalfWidth * sin);
        }

        private Vector2[] TreadProfile(PartPen pen, float crown)
        {
            var grooved = Grooves && pen.IsFine;
            var profile = Curves.Sample(
                grooved ? 17 : pen.Steps(7),
                t => Section(float.Lerp(-Shoulder, Shoulder, t), crown)
            );
            // Lowers points 3, 6, 10 and 13 of the 17, which lie evenly about the middle one, 8; X
            // is the radius here. Another number of points needs other steps.
            for (var i = 3; grooved && i < profile.Length - 2; i += i == 6 ? 4 : 3)
                profile[i].X -= 0.0035f;
            return profile;
        }

        /// <summary>A block that narrows towards its top, without the underside that nobody sees.</summary>
        private void Block(MeshBuilder mesh, TreadBlocks blocks, float degrees, float crown)
        {
            const float Sunk = 0.002f;

            var foot = Section(degrees, crown);
            using var onCasing = mesh.At(new(foot.Y, foot.X, 0f), Quaternion.AngleAxis(-degrees, Vector3.Forward));
            // Half the block's width: 0.42 of the arc between two rows, so that blocks fill 84% of
            // it. The first gap serves for every row, so a tread needs at least two rows.
            var across = HalfWidth * (blocks.Rows[1] - blocks.Rows[0]) * Scalar.DegToRad * 0.42f;
            var half = new Vector3(across, 0f, MathF.PI * crown / blocks.Count * blocks.Fill);
            Vector3[] corners = [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f)];
            var bottom = Array.ConvertAll(corners, corner => (corner * half).WithY(-Sunk));
            var top = Array.ConvertAll(corners, corner => (corner * half * 0.85f).WithY(blocks.Height));
            mesh.Quad(top[0], top[1], top[2], top[3]);
            for (var side = 0; side < 4; side++)
                mesh.Quad(bottom[(side + 1) % 4], top[(side + 1) % 4], top[side], bottom[side]);
        }
    }
}
