namespace Tavik.Platform.Graphics;

/// <summary>
/// Triangles in memory. A triangle faces the side of (p1 - p0) x (p2 - p0), which is clockwise on screen. The optional
/// vertex arrays are empty or as long as <see cref="Positions"/>. Call <see cref="Changed"/> after rewriting any.
/// </summary>
public sealed class Mesh(string name)
{
    private Bounds _bounds;
    private volatile bool _boundsAreKnown;

    public string Name { get; } = name;

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>v runs from the bottom of a texture to its top.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Multiplies the material's colour.</summary>
    public Pixel[] Colors { get; set; } = [];

    public BoneWeights[] Skin { get; set; } = [];

    /// <summary>Per bone, from the mesh's space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>One list of vertex indexes, three a triangle, for each material.</summary>
    public int[][] SubMeshes { get; set; } = [];

    public int TriangleCount => SubMeshes.Sum(indexes => indexes.Length) / 3;

    public Bounds Bounds
    {
        get
        {
            if (!_boundsAreKnown)
                Bounds = Bounds.Around(Positions);
            return _bounds;
        }
        set
        {
            _bounds = value;
            _boundsAreKnown = true;
        }
    }

    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Changed()
    {
        _boundsAreKnown = false;
        Version++;
    }

    /// <summary>A mesh with positions and normals of its own; the other arrays stay shared.</summary>
    public Mesh Copy(string? name = null) =>
        new(name ?? Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = Uvs,
            Colors = Colors,
            Skin = Skin,
            BindPoses = BindPoses,
            SubMeshes = SubMeshes,
        };

    /// <summary>Gives each vertex the mean direction of its triangles, larger ones counting more.</summary>
    public void RecalculateNormals()
    {
        Normals = new Vector3[Positions.Length];
        foreach (var indexes in SubMeshes)
        {
            for (var i = 0; i < indexes.Length; i += 3)
            {
                var (a, b, c) = (indexes[i], indexes[i + 1], indexes[i + 2]);
                var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                Normals[a] += face;
                Normals[b] += face;
                Normals[c] += face;
            }
        }

        // Millimetre triangles have areas that Normalized would take for nothing.
        for (var i = 0; i < Normals.Length; i++)
            Normals[i] = (Normals[i] * 1e6f).Normalized;
        Changed();
    }

    /// <summary>Lets the renderer free its copy.</summary>
    public void Destroy() => IsDestroyed = true;
}

/// <summary>Up to four bones that carry a vertex, with weights that sum to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights);
