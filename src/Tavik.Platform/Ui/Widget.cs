namespace Tavik.Platform.Ui;

/// <summary>
/// A rectangle in a canvas, in canvas units with y up. A new widget fills its parent; <see cref="Placement"/> has the
/// short ways to put it elsewhere. Later siblings draw over earlier ones. On a screen canvas the world position is in
/// pixels. Move a widget by <see cref="Offset"/> or <see cref="ScreenPosition"/>: its local position follows from them.
/// </summary>
public partial class Widget : SceneObject
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _offset;
    private Vector2 _extent;

    public Widget(string name, SceneObject? parent)
        : base(name, parent)
    {
        Layer = Layers.Ui;
        Place();
    }

    /// <summary>The lower left anchor, as a share of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the widget that is placed, and about which it turns and scales, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>Where the pivot lies from the anchors.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>How much larger the widget is than the span of its anchors: its size, where they coincide.</summary>
    public Vector2 Extent
    {
        get => _extent;
        set => Change(ref _extent, value);
    }

    /// <summary>The rectangle about the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => Extent = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => Extent = _extent with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => Extent = _extent with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The turn about the pivot, in degrees counter-clockwise.</summary>
    public float Angle
    {
        get;
        set
        {
            field = value;
            LocalRotation = Quaternion.AngleAxis(value, Vector3.UnitZ);
        }
    }

    /// <summary>One scale for both axes; <see cref="SceneObject.LocalScale"/> sets them apart.</summary>
    public float Scale
    {
        get => LocalScale.Y;
        set => LocalScale = new(value, value, 1f);
    }

    /// <summary>Fades the widget together with everything below it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Cuts the drawing and the pointer hits of everything below to this rectangle.</summary>
    public bool Clips { get; set; }

    public Canvas? Canvas => this as Canvas ?? (Parent as Widget)?.Canvas;

    /// <summary>The pivot in pixels. It can be set on screen canvases only.</summary>
    public Vector2 ScreenPosition
    {
        get => LocalToScreen(Vector2.Zero);
        set => Offset += ((Parent as Widget)?.ScreenToLocal(value) ?? value) - LocalPosition.AsVector2();
    }

    /// <summary>The upright box round the widget's corners, in pixels.</summary>
    public Rect ScreenRect =>
        Rect.Around(
            LocalToScreen(Rect.Min),
            LocalToScreen(Rect.Max),
            LocalToScreen(new(Rect.Min.X, Rect.Max.Y)),
            LocalToScreen(new(Rect.Max.X, Rect.Min.Y))
        );

    /// <summary>From this widget's plane to its parent's.</summary>
    internal Matrix3x2 ToParent
    {
        get
        {
            var placed = Matrix4x4.Place(LocalPosition, LocalRotation, LocalScale);
            return new(placed.M11, placed.M12, placed.M21, placed.M22, placed.M41, placed.M42);
        }
    }

    private Rect ParentRect => (Parent as Widget)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    /// <summary>A point measured from the pivot, in pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var world = PointToWorld(new(local, 0f));
        return (Canvas?.ViewingCamera?.WorldToScreen(world) ?? world).AsVector2();
    }

    /// <summary>The point under a pixel, measured from the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        if (Canvas?.ViewingCamera is not { } camera)
            return PointToLocal(new(pixel, 0f)).AsVector2();
        var ray = camera.ScreenRay(pixel);
        var (origin, direction) = (PointToLocal(ray.Origin), VectorToLocal(ray.Direction));
        return (direction.Z == 0f ? origin : origin - direction * (origin.Z / direction.Z)).AsVector2();
    }

    /// <summary>Sets the whole placement at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 extent, Vector2 offset)
    {
        (_anchorMin, _anchorMax, _pivot, _extent, _offset) = (anchorMin, anchorMax, pivot, extent, offset);
        Place();
    }

    /// <summary>Runs once a frame while the widget shows, after the layout, with the real time that passed.</summary>
    private protected virtual void Settle(float dt) { }

    private protected override void ParentChanged() => Place();

    internal void SettleTree(float dt)
    {
        Settle(dt);
        foreach (var child in Children)
        {
            if (child is Widget { Active: true } widget and not Ui.Canvas)
                widget.SettleTree(dt);
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Place();
    }

    private void Place()
    {
        // A canvas is placed by the screen or by its own transform.
        if (this is not Ui.Canvas)
        {
            var parent = ParentRect;
            var position = parent.Min + parent.Size * _anchorMin + AnchorSpan * _pivot + _offset;
            if (position != LocalPosition.AsVector2())
                LocalPosition = new(position, 0f);
        }

        var size = AnchorSpan + _extent;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (var child in Children)
            (child as Widget)?.Place();
    }
}
