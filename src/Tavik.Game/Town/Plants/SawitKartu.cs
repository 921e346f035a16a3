using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>The oil palms round the camera. Distant pictures of palms give way inside the global <c>_SawitR</c>.</summary>
public sealed class SawitKartu : LatticeField<SawitKartu>
{
    public SawitKartu()
        : base(CardMeshes.OilPalm, closestSpacing: 1f, margin: 24f) =>
        (Spacing, _radiusLow, _radiusNormal, _radiusHigh, _radiusMax) = (9f, 90f, 125f, 155f, 185f);

    protected override void Publish() => ShaderValues.Global["_SawitR"] = DrawnRadius;
}
