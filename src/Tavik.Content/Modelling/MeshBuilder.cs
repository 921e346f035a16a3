using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Modelling;

/// <summary>
/// The modelling kit. Like a pen, it has a current material, colour, place and texture mapping, and every shape is
/// added with those. Corners go clockwise as seen from outside. Each material becomes one sub-mesh.
/// </summary>
internal sealed partial class MeshBuilder(Material material)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Pixel> _colors = [];
    private readonly OrderedDictionary<Material, List<int>> _subMeshes = [];
    private readonly Stack<List<int>> _spareIndexes = [];
    private Placement _placement = new(Matrix4x4.Identity);

    public Material Material { get; set; } = material;

    /// <summary>The vertex colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The part of the texture that a shape's own 0..1 coordinates cover: a cell of an atlas, or many repeats.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    /// <summary>When set, the texture is projected onto each face instead, and repeats at this many metres.</summary>
    public float? TileMetres { get; set; }

    /// <summary>Note it before adding shapes, to <see cref="Tint"/> only those.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Takes up a material with the plain texture mapping, and a colour or else white.</summary>
    public MeshBuilder Use(Material material, Color? color = null, float? tileMetres = null)
    {
        (Material, Color, UvRect, TileMetres) = (material, color ?? Color.White, Rect.Unit, tileMetres);
        return this;
    }

    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Until the scope is disposed, shapes are described in this frame, itself relative to the current one.</summary>
    public Scope At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        At(Matrix4x4.Place(position, rotation ?? Quaternion.Identity, scale ?? Vector3.One));

    public Scope At(Vector3 position, float yaw) => At(position, Quaternion.FromYaw(yaw));

    public Scope At(Matrix4x4 frame)
    {
        var scope = new Scope(this);
        _placement = new(frame * _placement.Points);
        return scope;
    }

    /// <summary>Adds the shapes as described, and again mirrored in x.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> describe)
    {
        describe(this);
        using (At(Matrix4x4.CreateScale(-1f, 1f, 1f)))
            describe(this);
        return this;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        position = _placement.Points.Point(position);
        normal = _placement.Normals.Vector(normal).Normalized;
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(TileMetres is { } tile ? Projected(position, normal) / tile : UvRect.Min + uv * UvRect.Size);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    /// <summary>A triangle between vertices already added.</summary>
    public void Face(int a, int b, int c)
    {
        if (!_subMeshes.TryGetValue(Material, out var indexes))
            _subMeshes[Material] = indexes = _spareIndexes.TryPop(out var spare) ? spare : [];
        var (second, third) = _placement.Mirrors ? (c, b) : (b, c);
        indexes.Add(a);
        indexes.Add(second);
        indexes.Add(third);
    }

    public void Face(int a, int b, int c, int d)
    {
        Face(a, b, c);
        Face(a, c, d);
    }

    /// <summary>Adds a finished model in the current frame, with its own materials, tinted by the current colour.</summary>
    public MeshBuilder Add(Model model)
    {
        var (mesh, first, pen, tint) = (model.Mesh, VertexCount, Material, Color);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Vertex(mesh.Positions[i], mesh.Normals[i]);
            _uvs[^1] = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default;
            _colors[^1] = mesh.Colors.Length > 0 ? tint * mesh.Colors[i] : tint;
        }
        foreach (var (indexes, material) in mesh.SubMeshes.Zip(model.Materials))
        {
            Material = material;
            for (var i = 0; i < indexes.Length; i += 3)
                Face(first + indexes[i], first + indexes[i + 1], first + indexes[i + 2]);
        }
        Material = pen;
        return this;
    }

    /// <summary>Multiplies vertex colours by a function of position and normal, both in the model's space.</summary>
    public MeshBuilder Tint(Func<Vector3, Vector3, Color> tintAt, int firstVertex = 0)
    {
        for (var i = firstVertex; i < VertexCount; i++)
            _colors[i] = tintAt(_positions[i], _normals[i]) * _colors[i];
        return this;
    }

    /// <summary>Forgets every shape but keeps the memory, for modelling many things in a row.</summary>
    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        foreach (var indexes in _subMeshes.Values)
        {
            indexes.Clear();
            _spareIndexes.Push(indexes);
        }
        _subMeshes.Clear();
        return this;
    }

    /// <summary>
    /// The mesh comes packed, where a renderer will read it: its arrays die young, before a collection has to copy
    /// them along while its scene is built in the background, and those who read them unpack them.
    /// </summary>
    public Model Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = [.. _colors],
            SubMeshes = [.. _subMeshes.Values.Select(indexes => indexes.ToArray())],
            Bounds = Bounds.Around(CollectionsMarshal.AsSpan(_positions)),
        };
        if (Engine.Host.Renderer is not null)
            mesh.Pack();
        return new(mesh, [.. _subMeshes.Keys]);
    }

    /// <summary>Level faces read the plan; on all others u runs level and v runs up the slope.</summary>
    private static Vector2 Projected(Vector3 position, Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > 0.98f)
            return position.XZ;
        var across = Vector3.Cross(normal, Vector3.Up).Normalized;
        return new(Vector3.Dot(position, across), Vector3.Dot(position, Vector3.Cross(across, normal)));
    }

    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        private readonly Placement _outer = builder._placement;

        public void Dispose() => builder._placement = _outer;
    }

    private readonly struct Placement(Matrix4x4 points)
    {
        public Matrix4x4 Points { get; } = points;
        public Matrix4x4 Normals { get; } = Matrix4x4.Transpose(points.Inverse());
        public bool Mirrors { get; } = points.GetDeterminant() < 0f;
    }
}
