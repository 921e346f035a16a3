using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>Which of the sun's shadow maps the pixels of one draw read.</summary>
internal enum SunMaps
{
    Both,

    /// <summary>Every pixel lies well inside the cascade before the last, where the scenery's map has no say.</summary>
    CascadesOnly,

    /// <summary>Every pixel lies beyond the shadow distance, where the cascades have faded.</summary>
    SceneryOnly,
}

/// <summary>
/// Where the sun's cascades and the scenery's map each decide a pixel's shadow, as shadows.glsl blends them. A software
/// renderer reads every map that a shader samples, even where the blend then throws the read away, and those reads were
/// about a third of the solid surfaces' time in the town at <c>High</c>. A draw that lies wholly on one side of the
/// hand-over is given a shader that reads only the map that decides there, which changes none of its pixels.
/// </summary>
internal readonly record struct SunReach
{
    /// <summary>
    /// The share of the next to last cascade's radius within which the scenery's map is not blended in at all: the
    /// shader starts the blend at 0.8, and has it whole from 0.97 out.
    /// </summary>
    private const float SceneryStarts = 0.79f;

    private readonly Vector3 _eye;
    private readonly float _shadowDistance;
    private readonly Vector3 _handOverCentre;
    private readonly float _handOverRadius;
    private readonly float _handOverEnd;
    private readonly bool _isSplit;

    /// <summary>The reach of the shadows that <paramref name="pass"/> reads, as <paramref name="view"/> places the cascades.</summary>
    public SunReach(in ViewBlock view, ShaderVariant pass)
    {
        _isSplit = pass.Cascades >= 2 && (pass.Features & ShaderFeatures.SceneryShadows) != 0;
        if (!_isSplit)
            return;
        var handOver = view.Cascades[pass.Cascades - 2];
        var sunToWorld = Matrix4x4.Transpose(view.WorldToSun);
        (_eye, _shadowDistance) = (view.Eye, view.ShadowDistance);
        _handOverCentre = sunToWorld.Point(handOver.AsVector3());
        (_handOverRadius, _handOverEnd) = (SceneryStarts / handOver.W, 1f / handOver.W);
    }

    public SunMaps Of(in Bounds bounds)
    {
        if (!_isSplit)
            return SunMaps.Both;
        var farthest = Vector3.Max(
            Vector3.Abs(bounds.Min - _handOverCentre),
            Vector3.Abs(bounds.Max - _handOverCentre)
        );
        if (farthest.Length() < _handOverRadius)
            return SunMaps.CascadesOnly;
        var isPastCascades =
            Vector3.Distance(bounds.ClosestPoint(_eye), _eye) > _shadowDistance
            && Vector3.Distance(bounds.ClosestPoint(_handOverCentre), _handOverCentre) > _handOverEnd;
        return isPastCascades ? SunMaps.SceneryOnly : SunMaps.Both;
    }
}
