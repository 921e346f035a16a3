namespace Tavik.Platform.Ui;

/// <summary>
/// A clipped window on a longer <see cref="Content"/>, moved by dragging and by the wheel. Give the content a height
/// (or width), or a layout and <see cref="Widget.FitHeight"/>.
/// </summary>
public sealed class ScrollView : Image
{
    /// <summary>The rate at which a fling dies away, per second.</summary>
    private const float Friction = 2f;

    private const float RestSpeed = 4f;
    private const float SpeedSmoothing = 15f;

    /// <summary>In canvas units: a row that reaches this little past the foot is not cut.</summary>
    private const float AtStop = 0.25f;

    private Scrollbar? _bar;
    private float? _barRoom;
    private float _speed;
    private float _draggedThisFrame;
    private bool _isDragged;
    private float _barInset;
    private float _footTrim;

    public ScrollView(string name, SceneObject? parent, Axis axis = Axis.Vertical, Color color = default)
        : base(name, parent, color)
    {
        Axis = axis;
        Viewport = new("Viewport", this) { Clips = true };
        Content = new("Content", Viewport);
        if (axis == Axis.Vertical)
            Content.AlongTop(0f);
        else
            Content.AlongLeft(0f);

        Dragged += Drag;
        DragEnded += _ => _isDragged = false;
        Scrolled += Turn;
    }

    public Axis Axis { get; }

    public Widget Viewport { get; }

    public Widget Content { get; }

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 30f;

    public bool Inertia { get; set; } = true;

    /// <summary>
    /// Whether, at rest, the view ends after a whole row of the content's children rather than across one: the row that
    /// it would cut hides until the list moves.
    /// </summary>
    public bool SnapsToRows { get; set; }

    /// <summary>How far the content has moved from its start; it is held within <see cref="Range"/> every frame.</summary>
    public float Scroll
    {
        get => Forwards(Content.Offset);
        set
        {
            Content.Offset =
                Axis == Axis.Vertical ? Content.Offset with { Y = value } : Content.Offset with { X = -value };
            _speed = 0f;
        }
    }

    /// <summary>As far as the content moves; a foot raised to end on a whole row does not lengthen it.</summary>
    public float Range => MathF.Max(0f, (Content.Size - Viewport.Size)[(int)Axis] - _footTrim);

    /// <summary>
    /// Adds a bar along the right or bottom edge, which hides while everything fits. With a spacing the viewport makes
    /// room for the bar while it shows; without one the bar lies over the content.
    /// </summary>
    public Scrollbar AddScrollbar(float thickness, Color track, Color handle, float? spacing = null)
    {
        _barRoom = thickness + spacing;
        _bar = new(this, track, handle) { Active = false };
        return Axis == Axis.Vertical ? _bar.AlongRight(thickness) : _bar.AlongBottom(thickness);
    }

    /// <summary>The share of a movement of the content that brings later parts of it into view.</summary>
    internal float Forwards(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;

    private protected override void Settle(float dt)
    {
        ShowBarIfNeeded();
        var speed = _isDragged ? FlingSpeed(dt) : _speed * MathF.Exp(-Friction * dt);
        var wanted = Scroll + (_isDragged ? 0f : speed * dt);
        var before = Scroll;
        Scroll = Scalar.Clamp(wanted, 0f, Range);
        _speed = Inertia && Scroll == wanted && MathF.Abs(speed) > RestSpeed ? speed : 0f;
        _draggedThisFrame = 0f;
        if (SnapsToRows && !_isDragged && _speed == 0f && Scroll == before)
            EndOnWholeRow();
        else
            SetFootTrim(0f);
    }

    /// <summary>At rest, the view's foot rises to the start of the row that it would cut, which hides till the list moves.</summary>
    private void EndOnWholeRow()
    {
        var foot = Scroll + Viewport.Size[(int)Axis] + _footTrim;
        var wholeTo = foot;
        foreach (var child in Content.Children)
        {
            if (child is Widget { Active: true } row && RowStart(row) < foot - AtStop && RowEnd(row) > foot + AtStop)
                wholeTo = MathF.Min(wholeTo, RowStart(row));
        }
        SetFootTrim(wholeTo > Scroll ? foot - wholeTo : 0f);
    }

    /// <summary>How far into the content a row begins and ends, along the axis. Rows are neither turned nor scaled.</summary>
    private float RowStart(Widget row) =>
        Axis == Axis.Vertical
            ? Content.Rect.Max.Y - (row.LocalPosition.Y + row.Rect.Max.Y)
            : row.LocalPosition.X + row.Rect.Min.X - Content.Rect.Min.X;

    private float RowEnd(Widget row) =>
        Axis == Axis.Vertical
            ? Content.Rect.Max.Y - (row.LocalPosition.Y + row.Rect.Min.Y)
            : row.LocalPosition.X + row.Rect.Max.X - Content.Rect.Min.X;

    private float FlingSpeed(float dt) =>
        dt > 0f ? Scalar.Lerp(_speed, _draggedThisFrame / dt, Scalar.Damping(SpeedSmoothing, dt)) : _speed;

    private void ShowBarIfNeeded()
    {
        var needed = Range > 0.01f;
        if (_bar is null || _bar.Active == needed)
            return;
        _bar.Active = needed;
        if (_barRoom is not { } room)
            return;
        _barInset = needed ? room : 0f;
        PlaceViewport();
    }

    private void SetFootTrim(float trim)
    {
        if (MathF.Abs(trim - _footTrim) < 0.01f)
            return;
        _footTrim = trim;
        PlaceViewport();
    }

    private void PlaceViewport()
    {
        var (across, along) = (_barInset, _footTrim);
        if (Axis == Axis.Vertical)
            Viewport.Stretch(bottom: along, right: across);
        else
            Viewport.Stretch(bottom: across, right: along);
        Viewport.LayOut();
    }

    private void Drag(Pointer pointer)
    {
        var moved = Forwards(ScreenToLocal(pointer.Position) - ScreenToLocal(pointer.Position - pointer.Delta));
        var speed = _speed;
        Scroll += moved;
        (_speed, _isDragged) = (speed, true);
        _draggedThisFrame += moved;
    }

    private void Turn(Pointer pointer) =>
        Scroll += (Axis == Axis.Horizontal ? pointer.Wheel.X - pointer.Wheel.Y : -pointer.Wheel.Y) * WheelStep;
}
