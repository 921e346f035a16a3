namespace Tavik.Game.Town.Plants;

/// <summary>Clumps of grass round the camera; none on the two lowest graphics levels.</summary>
public sealed class RumputKartu : LatticeField<RumputKartu>
{
    private const int MostVariants = 4;

    private readonly SpeciesSizes _sizes = new(MostVariants);

    public RumputKartu()
        : base(CardMeshes.Grass, closestSpacing: 0.5f, margin: 12f) =>
        (Spacing, _radiusNormal, _radiusHigh, _radiusMax, _fadeWidth) = (3f, 30f, 45f, 60f, 15f);

    /// <summary>For each variant: its card's width and height in metres, and its smallest and largest scale.</summary>
    public Vector4[] SpSize { get; set; } = new Vector4[2];

    protected override bool HasPlants => SpSize.Length > 0;

    protected override void Publish() => _sizes.Upload(SpSize, Mat);
}
