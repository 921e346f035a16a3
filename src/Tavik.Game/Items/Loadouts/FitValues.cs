namespace Tavik.Game.Items.Loadouts;

/// <summary>The ranges of fit values. Only the bike's appearance knows what they are in metres and degrees.</summary>
internal static class FitRange
{
    public const int Max = 100;
    public const int MinStangScale = -30;
    public const int MaxStangScale = 25;

    public static int Signed(int value) => Math.Clamp(value, -Max, Max);

    public static int Positive(int value) => Math.Clamp(value, 0, Max);
}

public readonly record struct StangFitValue(int Fit, int Tilt, int Scale)
{
    public StangFitValue Clamped() =>
        new(
            Math.Clamp(Fit, -FitRange.Max, 0),
            FitRange.Signed(Tilt),
            Math.Clamp(Scale, FitRange.MinStangScale, FitRange.MaxStangScale)
        );
}

/// <summary>For a rim or a tyre; the fill is 0 or 1, and is kept on the tyre.</summary>
public readonly record struct WheelFitValue(int Size, int Width, int Fill)
{
    public WheelFitValue Clamped() => new(FitRange.Signed(Size), FitRange.Signed(Width), Fill == 0 ? 0 : 1);
}

public readonly record struct SeatFitValue(int Post, int Shift, int Tilt)
{
    public SeatFitValue Clamped() => new(FitRange.Positive(Post), FitRange.Signed(Shift), FitRange.Signed(Tilt));
}
