using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>One look at the world: a camera's, or one face of a reflection's.</summary>
internal readonly record struct Viewpoint(Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>Tangent of half the usual field of view, for which content states its distances.</summary>
    private const float UsualHalfView = 0.577f;

    public Vector3 Eye { get; } = View.Inverse().Translation;

    public Vector3 Forward => new(View.M13, View.M23, View.M33);

    public Matrix4x4 ViewProjection { get; private init; } = View * Projection;

    /// <summary>Triangles wind the other way round in it.</summary>
    public bool IsMirrored => View.GetDeterminant() * Projection.M11 * Projection.M22 < 0f;

    public bool IsOrthographic => Projection.M34 == 0f;

    public int LayerMask { get; init; } = Layers.All;

    /// <summary>A plain colour in place of the sky.</summary>
    public Color? Background { get; init; }

    public bool HasShadows { get; init; }

    /// <summary>Whatever lies wholly within this many metres of the eye is left out.</summary>
    public float Clearance { get; init; }

    public static Viewpoint Of(Camera camera)
    {
        var (view, halfView) = (camera.View, camera.HalfViewAt(1f));
        var projection = camera.OrthographicSize is null
            ? Projections.Perspective(halfView, camera.NearClip, camera.FarClip, camera.ProjectionShift)
            : Projections.Orthographic(halfView, camera.NearClip, camera.FarClip, camera.ProjectionShift);
        var clipped = camera.ClipPlane is { } plane
            ? Projections.ClippedBy(projection, Plane.Transform(plane, view))
            : projection;
        return new(view, projection)
        {
            ViewProjection = view * clipped,
            LayerMask = camera.LayerMask,
            Background = camera.Background,
            HasShadows = camera.ClipPlane is null && camera.OrthographicSize is null,
        };
    }

    /// <summary>How far off something looks: a long lens brings it closer, and without perspective all is equally far.</summary>
    public float ApparentDistance(float metres)
    {
        var zoom = MathF.Abs(Projection.M22) * UsualHalfView;
        return IsOrthographic ? 1f / zoom : metres / MathF.Max(zoom, 1f);
    }
}
