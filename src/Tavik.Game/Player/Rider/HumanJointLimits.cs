/*
 * Holds a lower and an upper bound per muscle and clamps muscle values to them. Assigning the
 * ranges rebuilds both bound arrays, which share the order of Muscles.All, and clamping then reads
 * only those arrays. A new instance allows -1..1 throughout until ranges are assigned or the human
 * ones are loaded.
 */
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

/// <summary>Keeps a pose within what a body can do. A muscle without a row is held to -1..1.</summary>
public sealed class HumanJointLimits
{
    /// <summary>
    /// Matched against the end of a muscle's full name, so one row can serve several muscles; the
    /// first match wins.
    /// </summary>
    private static readonly MuscleRange[] HumanRangesByEnding =
    [
        new("Lower Leg Stretch", -0.79f, 1f),
        new("Forearm Stretch", -0.84f, 1f),
        new("Upper Leg Front-Back", -0.92f, 1f),
        new("Lower Leg Twist In-Out", -0.33f, 0.33f),
        new("Upper Leg Twist In-Out", -0.7f, 0.7f),
        new("Foot Up-Down", -0.78f, 0.62f),
        new("Hand In-Out", -0.75f, 0.75f),
        new("Spine Twist Left-Right", -0.25f, 0.25f),
        new("Chest Twist Left-Right", -0.6f, 0.6f),
        new("Stretched", -1.5f, 1f),
    ];

    private readonly float[] _min = new float[Muscles.All.Count];
    private readonly float[] _max = new float[Muscles.All.Count];
    private IReadOnlyList<MuscleRange> _ranges = [];

    /// <summary>
    /// Goes through the setter, because arrays left at zero would clamp every muscle to 0.
    /// </summary>
    public HumanJointLimits() => Ranges = [];

    /// <summary>Rows that name no muscle are ignored.</summary>
    public IReadOnlyList<MuscleRange> Ranges
    {
        get => _ranges;
        set
        {
            _ranges = value;
            // Refilled first, so that no bound from the previous list survives.
            Array.Fill(_min, -1f);
            Array.Fill(_max, 1f);
            foreach (var (muscle, min, max) in value)
            {
                if (Muscles.IndexOf(muscle) is >= 0 and var index)
                    (_min[index], _max[index]) = (MathF.Min(min, max), MathF.Max(min, max));
            }
        }
    }

    public void ResetToHuman() => Ranges = [.. Muscles.All.Select(muscle => HumanRange(muscle.Name))];

    /// <summary>Clamps values that are ordered as <see cref="Muscles.All"/>, and returns how many changed.</summary>
    public int Clamp(Span<float> muscles)
    {
        var changed = 0;
        for (var i = 0; i < Math.Min(muscles.Length, _min.Length); i++)
        {
            var clamped = Scalar.Clamp(muscles[i], _min[i], _max[i]);
            if (clamped != muscles[i])
                changed++;
            muscles[i] = clamped;
        }
        return changed;
    }

    private static MuscleRange HumanRange(string muscle) =>
        Array.Find(HumanRangesByEnding, range => muscle.EndsWith(range.Muscle)) is { } found
            ? found with
            {
                Muscle = muscle,
            }
            : new(muscle, -1f, 1f);

    public sealed record MuscleRange(string Muscle, float Min, float Max);
}
