using System.Runtime.CompilerServices;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>
/// Where each texel of a decal canvas lies on its mesh. The texels are grouped in small patches, so that a stamp looks
/// only at those near it.
/// </summary>
internal sealed class SurfaceMap
{
    public const int Side = 1024;
    public const int PatchSide = 16;

    /// <summary>Filtering reads this far past the edge of a piece, where bare paint would show as a seam.</summary>
    private const int BleedTexels = 2;

    // Held weakly: a map is large, but two bikes that show the same part at once should not both pay for it.
    private static readonly ConditionalWeakTable<Mesh, WeakReference<SurfaceMap>> Shared = [];

    private SurfaceMap(Mesh mesh)
    {
        var raster = new Raster(mesh);
        raster.Bleed();
        (Patches, TexelSize) = ([.. raster.Patches()], raster.TexelSize);
    }

    public Patch[] Patches { get; }

    /// <summary>The mean width of a texel, in the mesh's units.</summary>
    public float TexelSize { get; }

    /// <summary>Any thread may ask; while another draws the same map, it waits for that one.</summary>
    public static SurfaceMap Of(Mesh mesh)
    {
        var known = Shared.GetValue(mesh, static _ => new(null!));
        lock (known)
        {
            if (!known.TryGetTarget(out var map))
                known.SetTarget(map = new(mesh));
            return map;
        }
    }

    /// <param name="Index">Its place among the canvas's pixels.</param>
    public readonly record struct Texel(int Index, Vector3 Position, Vector3 Normal);

    /// <param name="Normals">The box round its texels' normals.</param>
    public readonly record struct Patch(Texel[] Texels, Bounds Bounds, Bounds Normals);

    /// <summary>The mesh drawn flat, by its texture coordinates.</summary>
    private sealed class Raster
    {
        private const int Uncovered = -1;

        private readonly Mesh _mesh;
        private readonly List<Face> _faces = [];
        private readonly int[] _faceAt = new int[Side * Side];

        public Raster(Mesh mesh)
        {
            _mesh = mesh;
            Array.Fill(_faceAt, Uncovered);
            var (onMesh, onCanvas) = (0f, 0f);
            foreach (var corners in mesh.SubMeshes.SelectMany(indexes => indexes.Chunk(3)))
            {
                var (a, b, c) = (corners[0], corners[1], corners[2]);
                var (first, second, third) = (mesh.Uvs[a] * Side, mesh.Uvs[b] * Side, mesh.Uvs[c] * Side);
                var (along, across) = (second - first, third - first);
                if (!Matrix3x2.Invert(new(along.X, along.Y, across.X, across.Y, first.X, first.Y), out var toShares))
                    continue;
                _faces.Add(new(a, b, c, toShares));
                Cover(Rect.Around(first, second, third, first), _faces.Count - 1);
                onCanvas += MathF.Abs(Vector2.Cross(along, across));
                onMesh += Vector3
                    .Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a])
                    .Length();
            }
            TexelSize = onCanvas > 0f ? MathF.Sqrt(onMesh / onCanvas) : 0f;
        }

        public float TexelSize { get; }

        /// <summary>Gives the texels round each piece to the faces at its edge.</summary>
        public void Bleed()
        {
            List<(int Index, int Face)> rim = [];
            for (var step = 0; step < BleedTexels; step++)
            {
                rim.Clear();
                for (var i = Side; i < _faceAt.Length - Side; i++)
                {
                    if (_faceAt[i] != Uncovered)
                        continue;
                    var face = Math.Max(
                        Math.Max(_faceAt[i - 1], _faceAt[i + 1]),
                        Math.Max(_faceAt[i - Side], _faceAt[i + Side])
                    );
                    if (face != Uncovered)
                        rim.Add((i, face));
                }
                foreach (var (index, face) in rim)
                    _faceAt[index] = face;
            }
        }

        public IEnumerable<Patch> Patches()
        {
            const int Across = Side / PatchSide;

            var texels = new Texel[PatchSide * PatchSide];
            var (positions, normals) = (new Vector3[texels.Length], new Vector3[texels.Length]);
            for (var patch = 0; patch < Across * Across; patch++)
            {
                var count = 0;
                for (var i = 0; i < texels.Length; i++)
                {
                    var (x, y) = (
                        patch % Across * PatchSide + i % PatchSide,
                        patch / Across * PatchSide + i / PatchSide
                    );
                    if (_faceAt[y * Side + x] == Uncovered)
                        continue;
                    texels[count] = TexelAt(x, y);
                    (_, positions[count], normals[count]) = texels[count];
                    count++;
                }
                if (count > 0)
                    yield return new(
                        texels[..count],
                        Bounds.Around(positions.AsSpan(0, count)),
                        Bounds.Around(normals.AsSpan(0, count))
                    );
            }
        }

        private void Cover(Rect area, int faceIndex)
        {
            var face = _faces[faceIndex];
            for (var y = Math.Max(0, (int)area.Min.Y); y < MathF.Min(Side, area.Max.Y); y++)
            {
                for (var x = Math.Max(0, (int)area.Min.X); x < MathF.Min(Side, area.Max.X); x++)
                {
                    if (face.WeightsAt(x, y) is { X: >= 0f, Y: >= 0f, Z: >= 0f })
                        _faceAt[y * Side + x] = faceIndex;
                }
            }
        }

        private Texel TexelAt(int x, int y)
        {
            var face = _faces[_faceAt[y * Side + x]];

            // A texel beside its face takes a point of the edge.
            var weights = Vector3.MaxNative(face.WeightsAt(x, y), Vector3.Zero);
            weights /= Vector3.Sum(weights);
            return new(
                y * Side + x,
                face.Blend(_mesh.Positions, weights),
                face.Blend(_mesh.Normals, weights).Normalized
            );
        }
    }

    /// <param name="ToShares">From the canvas to the weights of the corners B and C.</param>
    private readonly record struct Face(int A, int B, int C, Matrix3x2 ToShares)
    {
        public Vector3 WeightsAt(int x, int y)
        {
            var shares = Vector2.Transform(new(x + 0.5f, y + 0.5f), ToShares);
            return new(1f - shares.X - shares.Y, shares.X, shares.Y);
        }

        public Vector3 Blend(Vector3[] values, Vector3 weights) =>
            values[A] * weights.X + values[B] * weights.Y + values[C] * weights.Z;
    }
}
