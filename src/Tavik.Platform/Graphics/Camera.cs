namespace Tavik.Platform.Graphics;

/// <summary>A view along its object's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first running camera on an object tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Half the height of the view in metres, for a view without perspective; otherwise null.</summary>
    public float? OrthographicSize { get; set; }

    public float? AspectOverride { get; set; }

    /// <summary>Magnifies the picture about its centre, before the shift.</summary>
    public Vector2 ProjectionScale { get; set; } = Vector2.One;

    /// <summary>Slides the picture without turning the view; 1 moves the centre to the right or top edge.</summary>
    public Vector2 ProjectionShift { get; set; }

    public int LayerMask { get; set; } = Layers.All;

    /// <summary>A plain colour in place of the sky.</summary>
    public Color? Background { get; set; }

    public float Aspect => AspectOverride ?? Screen.Size.X / Screen.Size.Y;

    /// <summary>World to view space: x right, y up, z metres ahead.</summary>
    public Matrix4x4 View => Matrix4x4.Place(Owner.Position, Owner.Rotation, Vector3.One).Inverse();

    internal static List<Camera> Running { get; } = [];

    /// <summary>x and y in pixels; z is metres ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var viewed = Owner.DirectionToLocal(point - Owner.Position);
        var depth = MathF.Abs(viewed.Z) < 1e-6f ? 1e-6f : viewed.Z;
        var centred = viewed.AsVector2() / HalfViewAt(depth) + ProjectionShift;
        return new((centred + Vector2.One) * 0.5f * Screen.Size, viewed.Z);
    }

    /// <summary>The point seen at a pixel, <paramref name="depth"/> metres ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth)
    {
        var centred = pixel / Screen.Size * 2f - Vector2.One - ProjectionShift;
        return Owner.Position + Owner.DirectionToWorld(new(centred * HalfViewAt(depth), depth));
    }

    /// <summary>The ray through a pixel, from the near plane.</summary>
    public Ray ScreenRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, NearClip);
        return new(origin, ScreenToWorld(pixel, NearClip + 100f) - origin);
    }

    /// <summary>Whether a sphere may show in this view; near the corners it errs towards yes.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var viewed = Owner.DirectionToLocal(center - Owner.Position);
        var reach = HalfViewAt(viewed.Z + radius) * (Vector2.One + Vector2.Abs(ProjectionShift)) + new Vector2(radius);
        return viewed.Z > -radius
            && viewed.Z < FarClip + radius
            && MathF.Abs(viewed.X) <= reach.X
            && MathF.Abs(viewed.Y) <= reach.Y;
    }

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);

    private Vector2 HalfViewAt(float depth)
    {
        var halfHeight = OrthographicSize ?? depth * MathF.Tan(FieldOfView * 0.5f * Scalar.DegToRad);
        return new Vector2(halfHeight * Aspect, halfHeight) / ProjectionScale;
    }
}
