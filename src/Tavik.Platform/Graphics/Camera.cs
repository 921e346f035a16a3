namespace Tavik.Platform.Graphics;

/// <summary>A view along its object's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private Matrix4x4? _mirroredView;

    /// <summary>A camera is about to be drawn: the moment to set <see cref="ShaderValues.Global"/> for it.</summary>
    public static event Action<Camera>? AboutToDraw;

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

    /// <summary>Cameras are drawn from the lowest to the highest.</summary>
    public int DrawOrder { get; set; }

    /// <summary>Where the picture goes in place of the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Whether the <see cref="GradingVolume"/>s apply.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>Softens the stairs on edges in a finished picture that had no multisampling.</summary>
    public bool SmoothsEdges { get; set; } = true;

    /// <summary>
    /// Draws the canvases in the world over the finished picture, at its full size, so that neither a low render scale
    /// nor bloom blurs their text. It costs a copy of the depth buffer.
    /// </summary>
    public bool KeepsCanvasesSharp { get; set; }

    /// <summary>For a camera made a mirror by <see cref="Mirror"/>: nothing behind this plane is drawn.</summary>
    public Plane? ClipPlane { get; private set; }

    public float Aspect =>
        AspectOverride ?? (Target is null ? Screen.Size.X / Screen.Size.Y : (float)Target.Width / Target.Height);

    /// <summary>World to view space: x right, y up, z metres ahead.</summary>
    public Matrix4x4 View => _mirroredView ?? Matrix4x4.Place(Owner.Position, Owner.Rotation, Vector3.One).Inverse();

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

    /// <summary>Draws the view at once, even while switched off. Without a renderer the target stays black.</summary>
    public void Render(RenderTarget target)
    {
        var usual = Target;
        Target = target;
        Engine.Host.Renderer?.DrawCamera(this, target);
        Target = usual;
    }

    /// <summary>
    /// Takes the lens, layers and background of another camera, and shows what that one sees reflected in a plane.
    /// The picture is upside down. Whatever lies less than <paramref name="clipOffset"/> above the plane is cut away.
    /// </summary>
    public void Mirror(Camera source, Vector3 point, Vector3 normal, float clipOffset)
    {
        (FieldOfView, NearClip, FarClip) = (source.FieldOfView, source.NearClip, source.FarClip);
        (OrthographicSize, AspectOverride) = (source.OrthographicSize, source.Aspect);
        (LayerMask, Background, SmoothsEdges) = (source.LayerMask, source.Background, false);
        var upsideDown = new Vector2(1f, -1f);
        (ProjectionScale, ProjectionShift) = (source.ProjectionScale * upsideDown, source.ProjectionShift * upsideDown);

        var height = Vector3.Dot(normal, point);
        var reflection = Matrix4x4.CreateReflection(new Plane(normal, -height));
        _mirroredView = reflection * source.View;
        ClipPlane = new Plane(normal, -height - clipOffset);
        var rotation = Quaternion.Look(reflection.Vector(source.Owner.Forward), reflection.Vector(source.Owner.Up));
        Owner.SetPose(reflection.Point(source.Owner.Position), rotation);
    }

    internal static void ForgetListeners() => AboutToDraw = null;

    internal void AnnounceDraw() => AboutToDraw?.Invoke(this);

    /// <summary>Half the width and height of what is seen that far ahead; negative along a flipped axis.</summary>
    internal Vector2 HalfViewAt(float depth)
    {
        var halfHeight = OrthographicSize ?? depth * MathF.Tan(FieldOfView * 0.5f * Scalar.DegToRad);
        return new Vector2(halfHeight * Aspect, halfHeight) / ProjectionScale;
    }

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
