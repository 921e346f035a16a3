namespace Tavik.Platform.Graphics;

/// <summary>Colour effects for every camera that has post-processing on, while this runs.</summary>
/// <param name="adjust">Given the grade of the volumes below, returns it <c>with</c> the values that this one sets.</param>
/// <param name="priority">A volume is laid over those of lower priority.</param>
public sealed class GradingVolume(Func<ColorGrade, ColorGrade> adjust, int priority = 0) : Component
{
    private static readonly List<GradingVolume> LowestFirst = [];

    /// <summary>What the running volumes come to, whether or not a camera shows it.</summary>
    public static ColorGrade Blended
    {
        get
        {
            var grade = new ColorGrade();
            foreach (var volume in LowestFirst)
                grade = volume.Adjust(grade);
            return grade;
        }
    }

    public int Priority { get; } = priority;

    private Func<ColorGrade, ColorGrade> Adjust { get; } = adjust;

    protected override void SwitchedOn() =>
        LowestFirst.Insert(LowestFirst.FindLastIndex(other => other.Priority <= Priority) + 1, this);

    protected override void SwitchedOff() => LowestFirst.Remove(this);
}
