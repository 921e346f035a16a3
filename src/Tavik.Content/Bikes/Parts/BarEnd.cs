using Tavik.Game.Items.Appearance;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The straight end of a handlebar's right half, where its grip goes; from the stem's clamp.</summary>
/// <param name="Middle">The middle of the grip, and of the rider's fist.</param>
internal sealed record BarEnd(string GripVariant, Vector3 Middle, Vector3 Outwards)
{
    public const float GripLength = 0.115f;

    public static readonly BarEnd Stock = new(
        BikeAppearance.MainGripVariant,
        new(0.245f, 0.135f, -0.055f),
        new(1f, 0.03f, -0.14f)
    );
    public static readonly BarEnd Swept = new("Kumis", new(0.265f, 0.08f, -0.05f), new(1f, -0.02f, -0.55f));
    public static readonly BarEnd Low = new("Datar", new(0.265f, 0.04f, -0.025f), new(1f, 0.05f, -0.12f));
    public static readonly BarEnd High = new("Tinggi", new(0.25f, 0.26f, -0.085f), new(1f, -0.14f, -0.3f));

    public static BarEnd[] All => [Stock, Swept, Low, High];

    public Vector3 Tip => Along(GripLength * 0.5f - 0.003f);

    /// <summary>The point so far outwards from the middle of the grip.</summary>
    public Vector3 Along(float metres) => Middle + Outwards.Normalized * metres;
}
