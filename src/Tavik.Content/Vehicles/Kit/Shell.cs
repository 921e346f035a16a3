using Tavik.Content.Modelling;

namespace Tavik.Content.Vehicles.Kit;

/// <summary>The body's outline in plan at one height: a rounded box between two z.</summary>
internal readonly record struct Level(float Y, float Front, float Rear, float HalfWidth);

/// <summary>A line up the right half of a <see cref="Shell"/>.</summary>
/// <param name="End">1 on the nose, -1 on the tail.</param>
/// <param name="Round">0 in the middle of that end, 1 where its corner begins, 2 on the flank.</param>
/// <param name="Z">Its place along the flank, if it is on one.</param>
internal readonly record struct Meridian(float End, float Round, float? Z = null)
{
    public static Meridian Flank(float z) => new(1f, 2f, z);
}

/// <summary>A rounded body, skinned over its levels from the sills up, with windows and wheel arches.</summary>
internal sealed partial class Shell(params Level[] levels)
{
    public const float Nose = 1f;
    public const float Tail = -1f;

    /// <summary>How far round each corner the windscreen and the rear window reach.</summary>
    private const float ScreenWrap = 1.5f;
    private const float BowDegrees = 12f;
    private const int ArchSteps = 8;

    /// <summary>The level that the windows stand on; they reach up to the next.</summary>
    public required int Belt { get; init; }

    /// <summary>The side windows along z, front first. The pillars between them are black.</summary>
    public required (float From, float To)[] Windows { get; init; }

    public float Corner { get; init; } = 0.24f;

    /// <summary>How far the middle of each end stands out from its corners.</summary>
    public float Bow { get; init; } = 0.08f;

    /// <summary>The window, on the kerb side, that is an open door down to the sill.</summary>
    public int? OpenDoor { get; init; }

    public float BeltY => levels[Belt].Y;

    public float EavesY => levels[Belt + 1].Y;

    public float SillY => levels[1].Y;

    public Vector3 PointAt(Meridian meridian, float y) => Point(meridian, RowAt(y));

    public void Build(Workshop shop, Chassis chassis)
    {
        foreach (var side in (float[])[1f, -1f])
        {
            using var panels = shop.Panels.At(default, scale: new(side, 1f, 1f));
            using var trim = shop.Glass.At(default, scale: new(side, 1f, 1f));
            for (var row = 0; row < levels.Length - 1; row++)
                BuildRow(shop, chassis, row, isKerbSide: side < 0f);
        }
    }

    private static IEnumerable<Meridian> Around(float end, IEnumerable<float> rounds) =>
        rounds.Select(round => new Meridian(end, round));

    private static float[] Rounds(Workshop shop) =>
        shop.IsNear ? [0f, 0.5f, 1f, 1.25f, ScreenWrap, 1.75f, 2f] : [0f, ScreenWrap, 2f];

    private void BuildRow(Workshop shop, Chassis chassis, int row, bool isKerbSide)
    {
        var isCut = shop.IsNear && levels[row].Y < chassis.WheelRadius + chassis.ArchRadius;
        Meridian[] ring =
        [
            .. Around(Nose, Rounds(shop)),
            .. Stations(shop, chassis, row, isCut).OrderDescending().Select(Meridian.Flank),
            .. Around(Tail, Rounds(shop).Reverse()),
        ];
        foreach (var (from, to) in ring.Zip(ring.Skip(1)))
        {
            var z = (from.Z + to.Z) / 2f;
            var window = Array.FindIndex(Windows, span => z < span.From && z > span.To);
            if (shop.IsNear && isKerbSide && window == OpenDoor && row >= 1 && row <= Belt)
                continue;

            var pen = row == 0 ? shop.Trim(Workshop.Plastic) : shop.Panels;
            if (row == Belt && (window >= 0 || MathF.Max(from.Round, to.Round) <= ScreenWrap))
                pen = shop.Glass;
            else if (row == Belt && z < Windows[0].From && z > Windows[^1].To)
                pen = shop.Panels.Paint(Color.Grey(0.12f));

            Quad(pen, Knot(from, row), Knot(from, row + 1), Knot(to, row + 1), Knot(to, row));
            shop.Panels.Paint(Color.White);
        }

        Stitch Knot(Meridian meridian, float at) =>
            StitchAt(meridian, isCut && meridian.Z is { } z ? MathF.Max(at, RowAt(chassis.ArchHeight(z))) : at);
    }

    private IEnumerable<float> Stations(Workshop shop, Chassis chassis, int row, bool isCut)
    {
        var pillars = row == Belt || (shop.IsNear && row < Belt) ? Windows : [];
        var edges = pillars.SelectMany(span => (float[])[span.From, span.To]);
        float[] arch = [1.002f, .. Curves.Sample(ArchSteps + 1, t => MathF.Cos(t * MathF.PI) * 0.999f), -1.002f];
        return edges.Concat(
            chassis.Axles.Where(_ => isCut).SelectMany(axle => arch.Select(share => axle + share * chassis.ArchRadius))
        );
    }

    /// <summary>A height as a level's index, with a fraction between two.</summary>
    private float RowAt(float y)
    {
        var row = Math.Clamp(Array.FindLastIndex(levels, level => level.Y <= y), 0, levels.Length - 2);
        return row + Scalar.InverseLerp(levels[row].Y, levels[row + 1].Y, y);
    }

    private Vector3 Point(Meridian meridian, float row) => Between(row, level => PointOn(levels[level], meridian));

    private Vector3 Between(float row, Func<int, Vector3> ofLevel)
    {
        var below = Math.Min((int)row, levels.Length - 2);
        return Vector3.Lerp(ofLevel(below), ofLevel(below + 1), row - below);
    }

    private Vector3 PointOn(Level level, Meridian meridian)
    {
        var radius = MathF.Min(Corner, level.HalfWidth);
        if (meridian.Z is { } z)
            return new(
                level.HalfWidth,
                level.Y,
                Scalar.Clamp(z, level.Rear + Bow + radius, level.Front - Bow - radius)
            );

        var across = MathF.Min(meridian.Round, 1f);
        var (sin, cos) = MathF.SinCos((meridian.Round - across) * MathF.PI / 2f);
        var inset = Bow * across * across + radius * (1f - cos);
        var tip = meridian.End == Nose ? level.Front : level.Rear;
        return new((level.HalfWidth - radius) * across + radius * sin, level.Y, tip - meridian.End * inset);
    }

    private Vector3 NormalOn(int level, Meridian meridian)
    {
        meridian = meridian with { Z = null };
        var turn =
            meridian.Round <= 1f ? meridian.Round * BowDegrees : Scalar.Lerp(BowDegrees, 90f, meridian.Round - 1f);
        var outward = Vector3.FromYaw(turn) * new Vector3(1f, 0f, meridian.End);
        return level == levels.Length - 1 ? Vector3.Up : (OfRow(Math.Max(0, level - 1)) + OfRow(level)).Normalized;

        Vector3 OfRow(int row)
        {
            var rise = PointOn(levels[row + 1], meridian) - PointOn(levels[row], meridian);
            return (outward * rise.Y - Vector3.Up * Vector3.Dot(rise, outward)).Normalized;
        }
    }

    private Stitch StitchAt(Meridian meridian, float row) =>
        new(Point(meridian, row), Between(row, level => NormalOn(level, meridian)).Normalized);

    /// <summary>Faces the way its normals do, and leaves out a half that has shrunk to a line.</summary>
    private static void Quad(MeshBuilder pen, params Stitch[] corners)
    {
        var indexes = Array.ConvertAll(corners, corner => pen.Vertex(corner.Point, corner.Normal, corner.Uv));
        foreach (var second in (int[])[1, 2])
        {
            var (a, b, c) = (corners[0], corners[second], corners[second + 1]);
            var facing = Vector3.Dot(
                Vector3.Cross(b.Point - a.Point, c.Point - a.Point),
                a.Normal + b.Normal + c.Normal
            );
            if (MathF.Abs(facing) > 1e-6f)
                pen.Face(
                    indexes[0],
                    indexes[facing > 0f ? second : second + 1],
                    indexes[facing > 0f ? second + 1 : second]
                );
        }
    }

    private readonly record struct Stitch(Vector3 Point, Vector3 Normal, Vector2 Uv = default);
}
