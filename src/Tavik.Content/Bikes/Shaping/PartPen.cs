using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>
/// The modelling kit in a bike builder's terms. Counts of sides and steps are given for the full model; the light one
/// gets fewer, and no hardware.
/// </summary>
internal sealed class PartPen(Material material, BikeDetail detail)
{
    /// <summary>Round a rim and a tyre alike, so that their edges meet.</summary>
    public const int WheelSides = 52;

    /// <summary>A vertex colour that stays dark under any paint.</summary>
    public static readonly Color Dark = Color.Grey(0.22f);

    private static readonly Quaternion AboutAxle = Quaternion.FromTo(Vector3.Up, Vector3.Right);

    public MeshBuilder Mesh { get; } = new(material);

    public bool IsFine => detail == BikeDetail.Full;

    public int Sides(int full) => IsFine ? full : Math.Max(3, full / 2);

    public int Steps(int full) => IsFine ? full : Math.Max(2, full / 2);

    /// <summary>A smooth curve through the points.</summary>
    public Vector3[] Curve(params Vector3[] points) => Curves.Through(points, Steps(5));

    /// <summary>Straight runs with bent corners, as a tube bender makes them.</summary>
    public Vector3[] Bent(float reach, params Vector3[] corners) => Curves.Rounded(corners, reach, Steps(6));

    public void Pipe(Vector3[] path, float radius, int sides = 14) => Mesh.Tube(path, radius, Sides(sides));

    public void Pipe(Vector3 from, Vector3 to, float radius, int sides = 14) => Pipe([from, to], radius, sides);

    /// <summary>A tube whose radii (sideways, and across that) change from end to end.</summary>
    public void Taper(Vector3[] path, Vector2 from, Vector2 to, int sides = 12) =>
        Mesh.Tube(path, along => Vector2.Lerp(from, to, along), Sides(sides));

    /// <summary>A tube between two others of the given radii, with a weld at each end whose radius is above 0.</summary>
    public void Welded(Vector3[] path, float radius, float startOn, float endOn, int sides = 16)
    {
        Pipe(path, radius, sides);
        Weld(path[0], path[1], startOn);
        Weld(path[^1], path[^2], endOn);

        void Weld(Vector3 joint, Vector3 next, float host)
        {
            if (!IsFine || host <= 0f)
                return;
            using var along = Mesh.At(joint, Quaternion.FromTo(Vector3.Up, next - joint));
            var bead = radius + 0.0022f;
            Mesh.Lathe(
                [
                    new(radius, 0f),
                    new(bead, host * 0.6f),
                    new(bead, host + 0.003f),
                    new(radius - 0.0004f, host + 0.008f),
                ],
                sides
            );
        }
    }

    /// <summary>Turns a profile of (radius, x) about an axle. Going to the right it faces out.</summary>
    public void Turned(Vector3 centre, int sides, params Vector2[] profile)
    {
        using (Mesh.At(centre, AboutAxle))
            Mesh.Lathe(profile, Sides(sides));
    }

    /// <summary>A short cylinder with softened edges.</summary>
    public void Barrel(Vector3 from, Vector3 to, float radius, int sides = 16)
    {
        var length = Vector3.Distance(from, to);
        var edge = MathF.Min(0.002f, length * 0.3f);
        if (!IsFine)
        {
            Pipe(from, to, radius, sides);
            return;
        }
        using var along = Mesh.At(from, Quaternion.FromTo(Vector3.Up, to - from));
        Mesh.Lathe(
            [
                new(0f, 0f),
                new(radius - edge, 0f),
                new(radius, edge),
                new(radius, length - edge),
                new(radius - edge, length),
                new(0f, length),
            ],
            sides
        );
    }

    /// <summary>A flat piece seen from the side: an outline of (z, y), centred on x.</summary>
    public void Plate(float x, float thickness, IReadOnlyList<Vector2> outline, float bevel = 0f)
    {
        using (Mesh.At(Vector3.Right * x, yaw: -90f))
            Mesh.Extrude(outline, thickness, IsFine ? bevel : 0f);
    }

    public void Block(Vector3 centre, Vector3 size, float bevel = 0.002f) =>
        Mesh.Box(centre, size, IsFine ? bevel : 0f);

    /// <summary>A bolt head with a dark socket, standing on a surface.</summary>
    public void Bolt(Vector3 at, Vector3 outwards, float radius = 0.004f)
    {
        if (!IsFine)
            return;
        Mesh.Tube(at, at + outwards * radius * 0.8f, radius, sides: 8);
        using (Shaded(Dark))
            Mesh.Tube(at, at + outwards * radius * 0.86f, radius * 0.5f, sides: 6);
    }

    /// <summary>A coil spring between two points.</summary>
    public void Coil(Vector3 from, Vector3 to, float radius, int turns, float wire)
    {
        using var along = Mesh.At(from, Quaternion.FromTo(Vector3.Up, to - from));
        var length = Vector3.Distance(from, to);
        var path = Curves.Sample(
            turns * Sides(10) + 1,
            t => Vector3.FromYaw(360f * turns * t) * radius + Vector3.Up * (length * t)
        );
        Pipe(path, wire, sides: 5);
    }

    /// <summary>Repeats shapes evenly round the x axis.</summary>
    public void Around(int count, Action describe)
    {
        for (var i = 0; i < count; i++)
        {
            using (Mesh.At(Vector3.Zero, Quaternion.AngleAxis(360f * i / count, Vector3.Right)))
                describe();
        }
    }

    public void BothSides(Action describeRight) => Mesh.Mirrored(_ => describeRight());

    /// <summary>Until the scope is disposed, shapes get this vertex colour.</summary>
    public Scope Shaded(Color shade)
    {
        var scope = new Scope(Mesh);
        Mesh.Color = shade;
        return scope;
    }

    /// <summary>Until the scope is disposed, shapes are made of this material.</summary>
    public Scope MadeOf(Material other)
    {
        var scope = new Scope(Mesh);
        Mesh.Material = other;
        return scope;
    }

    public readonly struct Scope(MeshBuilder mesh) : IDisposable
    {
        private readonly (Material, Color) _outer = (mesh.Material, mesh.Color);

        public void Dispose() => (mesh.Material, mesh.Color) = _outer;
    }
}
