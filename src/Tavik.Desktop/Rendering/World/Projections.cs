namespace Tavik.Desktop.Rendering.World;

/// <summary>From view space, with z metres ahead, to OpenGL's clip space, where depth runs from -1 to 1.</summary>
internal static class Projections
{
    /// <param name="halfView">Half the width and height that is seen one metre ahead.</param>
    /// <param name="far">May be infinite.</param>
    public static Matrix4x4 Perspective(Vector2 halfView, float near, float far, Vector2 shift = default)
    {
        var depthScale = float.IsFinite(far) ? (far + near) / (far - near) : 1f;
        return new Matrix4x4
        {
            M11 = 1f / halfView.X,
            M22 = 1f / halfView.Y,
            Z = new(shift, depthScale, 1f),
            M43 = -near * (depthScale + 1f),
        };
    }

    public static Matrix4x4 Orthographic(Vector2 halfView, float near, float far, Vector2 shift = default) =>
        new()
        {
            M11 = 1f / halfView.X,
            M22 = 1f / halfView.Y,
            M33 = 2f / (far - near),
            W = new(shift, -(far + near) / (far - near), 1f),
        };

    /// <summary>Tilts the near plane onto a plane in view space, so that nothing behind that plane is drawn.</summary>
    public static Matrix4x4 ClippedBy(Matrix4x4 projection, Plane plane)
    {
        var inClipSpace = Plane.Transform(plane, projection).Normal;
        var farCorner = new Vector4(Scalar.Sign(inClipSpace.X), Scalar.Sign(inClipSpace.Y), 1f, 1f);
        var reach = Plane.Dot(plane, Vector4.Transform(farCorner, projection.Inverse()));

        var columns = Matrix4x4.Transpose(projection);
        columns.Z = new Vector4(plane.Normal, plane.D) * (2f / reach) - columns.W;
        return Matrix4x4.Transpose(columns);
    }
}
