namespace Tavik.Platform.Graphics;

/// <summary>
/// Triangles in memory. A triangle faces the side of (p1 - p0) x (p2 - p0), which is clockwise on screen. The optional
/// vertex arrays are empty or as long as <see cref="Positions"/>. Call <see cref="Changed"/> after rewriting any.
/// </summary>
public sealed partial class Mesh(string name)
{
    private Vector3[]? _positions = [];
    private Vector3[]? _normals = [];
    private Vector2[]? _uvs = [];
    private Pixel[]? _colors = [];
    private int[][]? _subMeshes = [];
    private Bounds _bounds;
    private volatile bool _boundsAreKnown;

    public string Name { get; } = name;

    public Vector3[] Positions
    {
        get => _positions ?? Unpacked().Positions;
        set => Replace(ref _positions, value);
    }

    public Vector3[] Normals
    {
        get => _normals ?? Unpacked().Normals;
        set => Replace(ref _normals, value);
    }

    /// <summary>v runs from the bottom of a texture to its top.</summary>
    public Vector2[] Uvs
    {
        get => _uvs ?? Unpacked().Uvs;
        set => Replace(ref _uvs, value);
    }

    /// <summary>Multiplies the material's colour.</summary>
    public Pixel[] Colors
    {
        get => _colors ?? Unpacked().Colors;
        set => Replace(ref _colors, value);
    }

    public BoneWeights[] Skin { get; set; } = [];

    /// <summary>Per bone, from the mesh's space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>One list of vertex indexes, three a triangle, for each material.</summary>
    public int[][] SubMeshes
    {
        get => _subMeshes ?? Unpacked().SubMeshes;
        set => Replace(ref _subMeshes, value);
    }

    /// <summary>
    /// Sets one of the arrays, unpacking the rest first: a packed mesh holds them all in one, and a write to one alone
    /// would leave the others to be unpacked over it.
    /// </summary>
    private void Replace<T>(ref T[]? array, T[] value)
    {
        lock (_packing)
        {
            _ = Unpacked();
            array = value;
        }
    }

    public int VertexCount => _packed?.VertexCount ?? Positions.Length;

    public int SubMeshCount => _packed?.IndexCounts.Length ?? SubMeshes.Length;

    public int TriangleCount
    {
        get
        {
            var indexes = 0;
            for (var i = 0; i < SubMeshCount; i++)
                indexes += IndexCount(i);
            return indexes / 3;
        }
    }

    /// <summary>The length of a sub-mesh's list of indexes, which a packed mesh answers as it stands.</summary>
    public int IndexCount(int subMesh) => _packed?.IndexCounts[subMesh] ?? SubMeshes[subMesh].Length;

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
        _ = Unpacked();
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
