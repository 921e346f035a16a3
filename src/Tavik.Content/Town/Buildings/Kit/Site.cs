using Tavik.Content.Modelling;

namespace Tavik.Content.Town.Buildings;

/// <summary>
/// A piece of ground on which something is modelled: the origin is in its middle and +z points at the street. A design
/// is run once for each <see cref="Closeness"/> from the same seed, so it must never draw from <see cref="Random"/>
/// only when near or only when far; details take their dice from <see cref="DiceAt"/>.
/// </summary>
internal sealed partial class Site(Vector2 size, int seed, Closeness closeness, MeshBuilder mesh)
{
    /// <summary>The height of paving, which clears the terrain without being a step.</summary>
    public const float FloorHeight = 0.04f;

    /// <summary>Any wider, and one level of detail cannot suit the whole of it.</summary>
    private const float WidestWhole = 25f;

    private Matrix4x4 _frame = Matrix4x4.Identity;

    public MeshBuilder Mesh => mesh;

    /// <summary>What stands on it as objects of their own.</summary>
    public List<Placing> Parts { get; } = [];

    public Random Random { get; } = new(seed);

    public float Width => size.X;

    public float Depth => size.Y;

    /// <summary>The x of the side; the other side is at minus this.</summary>
    public float Side => size.X / 2f;

    /// <summary>The z of the street edge; the back is at minus this.</summary>
    public float Front => size.Y / 2f;

    public Rect Whole => Rect.Centered(Vector2.Zero, size);

    public bool IsNear => closeness == Closeness.Near;

    public bool IsFar => closeness == Closeness.Far;

    public T ByCloseness<T>(T near, T middle, T far) =>
        IsNear ? near
        : IsFar ? far
        : middle;

    /// <summary>Dice that are the same for one spot at every closeness.</summary>
    public Random DiceAt(Vector3 spot) => new(seed + (int)Vector3.Dot(_frame.Point(spot), new(7919f, 613f, 104729f)));

    /// <summary>Until the scope is disposed, shapes and solids are described in this frame.</summary>
    public Scope At(Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var frame = Matrix4x4.Place(position, Quaternion.FromYaw(yaw), new(scale));
        Scope scope = new(this, _frame, Mesh.At(frame));
        _frame = frame * _frame;
        return scope;
    }

    /// <summary>Describes a thing about its own foot. On a wide site it becomes an object that is detailed by its own distance.</summary>
    public void Part(Vector3 foot, float yaw, Sight sight, Action<Site> describe)
    {
        using var frame = At(foot, yaw);
        if (Width <= WidestWhole)
            describe(this);
        else if (IsNear)
            Parts.Add(
                new(
                    new("Hiasan", default, DiceAt(default).Next(), sight, describe),
                    _frame.Translation,
                    _frame.Vector(Vector3.Forward).Yaw,
                    Vector3.One
                )
            );
    }

    public MeshBuilder Paint(Color color) => Mesh.Use(Finishes.Plain, color);

    public MeshBuilder Paint(uint rgb) => Paint(Color.Hex(rgb));

    public MeshBuilder Use(Finish finish) => Mesh.Use(finish.Material, finish.Color, finish.TileMetres);

    /// <summary>For round shapes, on which a projected finish would smear: it repeats so many times round and along them.</summary>
    public MeshBuilder Wrap(Finish finish, float round, float along)
    {
        Mesh.Use(finish.Material, finish.Color).UvRect = new(0f, 0f, round, along);
        return Mesh;
    }

    public MeshBuilder Use(Picture picture, Color? tint = null)
    {
        Mesh.Use(picture.Material, tint).UvRect = picture.Area;
        return Mesh;
    }

    /// <summary>Hangs a picture, facing +z, on a surface. From afar it stands further off, or the two would flicker.</summary>
    public void Show(Picture picture, Vector3 centre, Vector2 extent, Color? tint = null) =>
        Use(picture, tint).Panel(centre + Vector3.Forward * ByCloseness(0.015f, 0.04f, 0.14f), extent, Vector3.Forward);

    /// <summary>A picture that reads from both sides.</summary>
    public void ShowBothWays(Picture picture, Vector3 centre, Vector2 extent, Color? tint = null) =>
        Use(picture, tint).Panel(centre, extent, Vector3.Forward).Panel(centre, extent, Vector3.Back);

    /// <summary>A leaf or a cloth over (u, v). Light passes through it, so both sides are lit as if they faced up.</summary>
    /// <param name="freedomAt">From 0, held fast, to 1, fluttering.</param>
    public void Sheet(
        Picture picture,
        Color tint,
        (int Columns, int Rows) grid,
        Func<float, float, Vector3> pointAt,
        Func<float, float, float> freedomAt
    )
    {
        Use(picture);
        for (var row = 0; row <= grid.Rows; row++)
        {
            for (var column = 0; column <= grid.Columns; column++)
            {
                var (u, v) = ((float)column / grid.Columns, (float)row / grid.Rows);
                Mesh.Paint(tint.Shaded(column % 2 == 0 ? 1f : 0.88f).WithAlpha(1f - freedomAt(u, v)));
                var corner = Mesh.Vertex(pointAt(u, v), Vector3.Up, new(u, v));
                if (row > 0 && column > 0)
                    Mesh.BothFaces(corner - grid.Columns - 2, corner - 1, corner, corner - grid.Columns - 1);
            }
        }
    }

    public readonly struct Scope(Site site, Matrix4x4 outer, MeshBuilder.Scope pen) : IDisposable
    {
        public void Dispose()
        {
            site._frame = outer;
            pen.Dispose();
        }
    }
}

internal enum Closeness
{
    Near,
    Middle,
    Far,
}
