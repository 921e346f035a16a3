namespace Tavik.Desktop.Rendering.World;

/// <summary>
/// Where one of the sun's cascades is read: in view, within its ball and outside that of the finer one before it. Things
/// stand on the ground, near the eye's height, so it can be told where their shadows fall: most people and vehicles need
/// drawing into one cascade only, and the houses behind the camera into none.
/// </summary>
/// <param name="Ball">Centre in the world, and radius.</param>
/// <param name="Inner">Likewise; zero for the first cascade.</param>
internal readonly record struct CascadeZone(Frustum View, float EyeHeight, Vector3 ToSun, Vector4 Ball, Vector4 Inner)
{
    /// <summary>How far below both a thing and the eye its shadow is looked for: down a slope, or under a jump.</summary>
    private const float Drop = 2.5f;

    private const float LowestSun = 0.1f;

    /// <summary>shadows.glsl hands over to the next cascade a little inside a ball's rim.</summary>
    private const float ReadShare = 0.96f;

    public bool MayShowShadowOf(in Bounds bounds)
    {
        var ground = MathF.Min(bounds.Min.Y, EyeHeight) - Drop;
        var thrown = -ToSun * ((bounds.Max.Y - ground) / MathF.Max(ToSun.Y, LowestSun));
        var swept = Bounds.FromCenter(bounds.Center + thrown / 2f, bounds.Size + Vector3.Abs(thrown));
        var (centre, innerCentre) = (Ball.AsVector3(), Inner.AsVector3());
        var farthest = MathF.Max(
            Vector3.Distance(bounds.Center, innerCentre),
            Vector3.Distance(bounds.Center + thrown, innerCentre)
        );
        return View.Touches(swept)
            && Vector3.Distance(swept.ClosestPoint(centre), centre) < Ball.W
            && farthest + bounds.Extents.Length() > Inner.W * ReadShare;
    }
}
