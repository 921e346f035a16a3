using Tavik.Content.Bikes.Shaping;

namespace Tavik.Content.Bikes.Parts;

/// <summary>
/// The side stand, bolted under the left chainstay behind the bottom bracket. Its leg runs along +z from the bolt; it
/// lies folded along the stay while the bike is ridden, and swings down to the ground when the bike is parked.
/// </summary>
internal static class Kickstand
{
    /// <summary>The bolt that the leg turns about.</summary>
    public static readonly Vector3 Mount = new(-0.045f, 0.262f, -0.2f);

    /// <summary>Where the foot stands when the leg is down, beside and behind the bolt, in the bike's upright frame.</summary>
    public static readonly Vector3 Foot = new(-0.17f, 0.021f, -0.26f);

    public static float Length { get; } = Vector3.Distance(Mount, Foot);

    /// <summary>Back along the stay, a little outward so that it clears the tyre.</summary>
    public static Quaternion Folded { get; } = Quaternion.Look(new(-0.06f, 0.03f, -1f), Vector3.Left);

    public static Quaternion Down { get; } = Quaternion.Look(Foot - Mount, Vector3.Left);

    public static PartShape Shape { get; } = new("Standar", PartMaterials.Alloy, Describe) { Mapping = null };

    private static void Describe(PartPen pen)
    {
        pen.Block(Vector3.Zero, new(0.02f, 0.028f, 0.04f));
        pen.Pipe(Vector3.Zero, Vector3.Forward * (Length - 0.006f), 0.008f, sides: 10);
        using (pen.Shaded(PartPen.Dark))
            pen.Block(Vector3.Forward * (Length - 0.004f), new(0.028f, 0.034f, 0.008f));
    }
}
