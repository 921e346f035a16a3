namespace Tavik.Platform.Maths;

/// <summary>
/// The game's shared random source, seeded at boot so that a run can be repeated. It belongs to the main thread:
/// content, which is built elsewhere, seeds a <see cref="Random"/> of its own.
/// </summary>
public static class Dice
{
    private static Random _source = new(0);

    /// <summary>A value in 0..1.</summary>
    public static float Value => _source.NextSingle();

    public static float Range(float min, float max) => _source.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end > min ? _source.Next(min, end) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => _source.Pick(items);

    internal static void Seed(int seed) => _source = new Random(seed);
}
