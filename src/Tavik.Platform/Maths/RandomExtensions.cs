/*
 * Builds random picks on NextSingle, which lies in 0..1 without reaching 1, so Chance(0) never
 * succeeds and Chance(1) always does.
 */
namespace Tavik.Platform.Maths;

public static class RandomExtensions
{
    extension(Random random)
    {
        public float Range(float min, float max) => min + (max - min) * random.NextSingle();

        public bool Chance(float probability) => random.NextSingle() < probability;

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    }
}
