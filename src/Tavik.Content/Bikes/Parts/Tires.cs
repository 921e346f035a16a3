using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The tyres. They take no paint, so walls, stripes and tread are all vertex colours on one rubber.</summary>
internal static class Tires
{
    private const uint Black = 0x2B2B2E;

    private static readonly Material Rubber = new("Karet Ban") { Smoothness = 0.3f };

    public static PartOffer[] Offers { get; } =
    [
        .. Pair(
            "standar",
            "Ban Standar",
            0,
            new(HalfWidth: 0.027f, Wall: 0xC79A5B, Tread: Black) { Blocks = new(52, 0.002f, [-34f, 0f, 34f], 0.78f) }
        ),
        .. Pair(
            "pacul",
            "Ban Pacul",
            90_000,
            new(0.028f, 0x38383C, Black) { Blocks = new(30, 0.007f, [-56f, -19f, 19f, 56f], 0.45f) },
            accel: 2f
        ),
        .. Pair("balon", "Ban Balon", 240_000, new(0.035f, 0xF4F0E4, Black) { Grooves = true }, speed: 1f, accel: 1f),
        .. Pair(
            "warna",
            "Ban Merah",
            520_000,
            new(0.029f, Black, 0xD92B2B) { Blocks = new(40, 0.003f, [-24f, 24f], 0.7f) },
            speed: 2f,
            accel: 2f
        ),
        .. Pair("cacing", "Ban Cacing", 1_100_000, new(0.0185f, 0x1E8BF0, Black), speed: 4f, accel: 1f),
    ];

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
            new(name, Rubber, casing.Describe) { Mapping = null },
            speed,
            accel
        );

    /// <param name="Rows">Where each row lies, in degrees round the casing from its crown.</param>
    /// <param name="Fill">The share of its row that the blocks cover.</param>
    private sealed record TreadBlocks(int Count, float Height, float[] Rows, float Fill);

    private sealed record Casing(float HalfWidth, uint Wall, uint Tread)
    {
        private const int Segments = 50;

        // In degrees round the casing from its crown.
        private const float Shoulder = 66f;
        private const float Bead = 140f;

        public TreadBlocks? Blocks { get; init; }

        public bool Grooves { get; init; }

        public void Describe(PartPen pen)
        {
            var blocks = pen.IsFine ? Blocks : null;
            var crown = TireRadius - (blocks?.Height ?? 0f);

            pen.Mesh.Color = Color.Hex(Wall);
            var wall = Curves.Sample(pen.Steps(5), t => Section(float.Lerp(Shoulder, Bead, t), crown));
            wall[^1].Y = 0.0135f;
            pen.BothSides(() => pen.Turned(Vector3.Zero, Segments, wall));

            pen.Mesh.Color = Color.Hex(Tread).Shaded(blocks is null ? 1f : 0.7f);
            pen.Turned(Vector3.Zero, Segments, TreadProfile(pen, crown));

            pen.Mesh.Color = Color.Hex(Tread);
            for (var row = 0; row < blocks?.Rows.Length; row++)
            {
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
