/*
 * Lets position, bone influence and tint be averaged as one value, which is how subdivision and
 * the caps of a Sculpt make new points.
 */
namespace Tavik.Content.People;

/// <summary>A point of a <see cref="Sculpt"/>. The tint multiplies the material, to darken creases and roots.</summary>
internal readonly record struct SculptPoint(Vector3 Position, Influence Influence, Color Tint)
{
    public SculptPoint(Vector3 position, Influence influence = default, float shade = 1f)
        : this(position, influence, Color.Grey(shade)) { }

    /// <summary>
    /// A sum is only a step towards an average: two white tints add up to 2 until a factor of a
    /// half brings them back.
    /// </summary>
    public static SculptPoint operator +(SculptPoint a, SculptPoint b) =>
        new(
            a.Position + b.Position,
            a.Influence + b.Influence,
            Color.FromVector(a.Tint.ToVector() + b.Tint.ToVector())
        );

    public static SculptPoint operator *(SculptPoint point, float factor) =>
        new(point.Position * factor, point.Influence * factor, Color.FromVector(point.Tint.ToVector() * factor));

    /// <summary>
    /// Needs at least one point, as Aggregate without a seed throws on an empty collection.
    /// </summary>
    public static SculptPoint Mean(IReadOnlyCollection<SculptPoint> points) =>
        points.Aggregate((sum, point) => sum + point) * (1f / points.Count);
}
