namespace Tavik.Platform.Ui;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0f, float Bottom = 0f, float Right = 0f, float Top = 0f)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Sides(float horizontal, float vertical = 0f) =>
        new(horizontal, vertical, horizontal, vertical);

    /// <summary>The inset where a layout begins: left, or top.</summary>
    internal float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Bottom + Top;
}
