using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>The trees round the camera. Distant pictures of trees give way inside the global <c>_PohonR</c>.</summary>
public sealed class PohonKartu : LatticeField<PohonKartu>
{
    private const int MostSpecies = 8;

    private readonly SpeciesSizes _sizes = new(MostSpecies);

    public PohonKartu()
        : base(CardMeshes.Tree, closestSpacing: 1f, margin: 30f) =>
        (Spacing, _radiusLow, _radiusNormal, _radiusHigh, _radiusMax) = (5f, 60f, 90f, 115f, 140f);

    /// <summary>For each species: its card's width and height in metres, and its smallest and largest scale.</summary>
    public Vector4[] SpSize { get; set; } = new Vector4[MostSpecies];

    protected override bool HasPlants => SpSize.Length > 0;

    protected override void Publish()
    {
        _sizes.Upload(SpSize, Mat);
        ShaderValues.Global["_PohonR"] = DrawnRadius;
    }
}
