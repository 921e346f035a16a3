using Tavik.Game.Items.Decals;

namespace Tavik.Tests.Game.Items;

public sealed class DecalShapeTests
{
    /// <summary>The top point's tip, in the mask's units from -1 to 1.</summary>
    private const float TipHeight = 0.94f;

    /// <summary>Half the widest that a sharp point may open, as the tangent of its half angle: 25 degrees.</summary>
    private const float SharpestHalfSlope = 0.47f;

    /// <summary>
    /// Below its tip, the star's top point widens in proportion to the depth, as two straight sides meeting at a sharp
    /// corner do. A rounded or bulging point is as wide as it is deep near the tip and narrows its slope further down.
    /// </summary>
    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.12f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_stars_point_has_straight_sides_that_meet_sharply(float depth)
    {
        var mask = DecalShapes.Get(DecalShapes.Names.ToList().IndexOf("Bintang"));
        var half = mask.Width / 2f;
        var row = (int)((TipHeight - depth + 1f) * half);
        var inked = 0;
        for (var x = 0; x < mask.Width; x++)
            inked += mask.Pixels[row * mask.Width + x].A >= 128 ? 1 : 0;

        // The row is sampled at its pixels' middles, a texel off its nominal depth at most.
        var (halfWidth, rowDepth) = (inked / 2f / half, TipHeight - ((row + 0.5f) / half - 1f));
        var texel = 1f / half;
        Assert.InRange(halfWidth, 0f, rowDepth * SharpestHalfSlope + texel);
        Assert.InRange(halfWidth / rowDepth, 0.3f, SharpestHalfSlope + texel / rowDepth);
    }
}
