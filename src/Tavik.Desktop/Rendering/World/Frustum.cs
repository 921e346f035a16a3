using System.Runtime.CompilerServices;

namespace Tavik.Desktop.Rendering.World;

/// <summary>The space that a view sees, as planes that face inwards.</summary>
internal readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    /// <param name="openTowardsEye">Leaves out the near plane: what stands before a shadow map still casts into it.</param>
    public Frustum(in Matrix4x4 viewProjection, bool openTowardsEye = false)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        _planes[0] = columns.W + columns.X;
        _planes[1] = columns.W - columns.X;
        _planes[2] = columns.W + columns.Y;
        _planes[3] = columns.W - columns.Y;
        _planes[4] = columns.W - columns.Z;
        _planes[5] = openTowardsEye ? Vector4.UnitW : columns.W + columns.Z;
    }

    /// <summary>May be true for a box just outside an edge, but never false for one that shows.</summary>
    public bool Touches(in Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1f), new Vector4(bounds.Extents, 0f));
        foreach (var plane in _planes)
        {
            if (Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) < 0f)
                return false;
        }
        return true;
    }
}
