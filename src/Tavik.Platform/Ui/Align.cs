namespace Tavik.Platform.Ui;

/// <summary>Where a text or a layout's children sit in their rectangle.</summary>
public enum Align
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that lies to the left, or above.</summary>
    public static float Share(this Align align, Axis axis) =>
        (axis == Axis.Horizontal ? (int)align % 3 : (int)align / 3) * 0.5f;
}
