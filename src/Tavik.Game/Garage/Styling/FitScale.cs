using static Tavik.Game.Items.Loadouts.FitRange;

namespace Tavik.Game.Garage.Styling;

/// <summary>Turns a slider's position into a fit value and back. Close to standard, which is 0, the slider snaps.</summary>
/// <param name="SnapRange">How close that is, as a share of the slider.</param>
internal sealed record FitScale(int Low, int High, float SnapRange = 0.025f)
{
    public static FitScale Centred { get; } = new(-Max, Max);

    /// <summary>A handlebar starts at the top of the fork, and can only be lowered.</summary>
    public static FitScale BarHeight { get; } = new(-Max, 0);

    public static FitScale BarSize { get; } = new(MinStangScale, MaxStangScale, SnapRange: 0f);

    public float Standard => PositionOf(0);

    public float PositionOf(int value) => Scalar.InverseLerp(Low, High, value);

    public int ValueAt(float position) =>
        MathF.Abs(position - Standard) < SnapRange ? 0 : Scalar.RoundToInt(Scalar.Lerp(Low, High, position));
}
