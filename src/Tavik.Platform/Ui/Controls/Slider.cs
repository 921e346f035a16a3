namespace Tavik.Platform.Ui;

/// <summary>
/// A value chosen from left to right. The slider itself is transparent: give it a track of your own, then a handle and
/// perhaps a bar. Each of those two travels across its own parent.
/// </summary>
public sealed class Slider : Control
{
    private float _value;

    public Slider(string name, SceneObject? parent, float min = 0f, float max = 1f)
        : base(name, parent, Color.Clear)
    {
        (Min, Max, _value, DragsAtOnce) = (min, max, min, true);
        Pressed += Follow;
        Dragged += Follow;
    }

    /// <summary>The value changed, by the player's hand or through <see cref="Value"/>.</summary>
    public event Action<float>? Changed;

    public float Min { get; }

    public float Max { get; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Centred on the value, and tinted by the slider's state. Give it its size first, as by <c>AlongLeft</c>.</summary>
    public Graphic? Handle
    {
        get;
        set
        {
            Target = field = value;
            PlaceParts();
        }
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public Widget? Bar
    {
        get;
        set
        {
            field = value;
            PlaceParts();
        }
    }

    /// <summary>The widget across which the value runs.</summary>
    internal Widget Travel => (Handle ?? Bar)?.Parent as Widget ?? this;

    public void SetSilently(float value)
    {
        _value = Scalar.Clamp(value, Min, Max);
        PlaceParts();
    }

    private void Follow(Pointer pointer)
    {
        var travel = Travel;
        Value = Scalar.Lerp(
            Min,
            Max,
            Scalar.InverseLerp(travel.Rect.Min.X, travel.Rect.Max.X, travel.ScreenToLocal(pointer.Position).X)
        );
    }

    private void PlaceParts()
    {
        var share = Scalar.InverseLerp(Min, Max, _value);
        Bar?.AnchorMax = Bar.AnchorMax with { X = share };
        Handle?.Set(
            Handle.AnchorMin with
            {
                X = share,
            },
            Handle.AnchorMax with
            {
                X = share,
            },
            Handle.Pivot with
            {
                X = 0.5f,
            },
            Handle.Extent,
            Handle.Offset with
            {
                X = 0f,
            }
        );
    }
}
