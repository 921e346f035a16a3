using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>
/// The sun's shadows, in cascades: a small fine map round the rider and larger coarse ones down the street. Each covers
/// a ball of fixed size that moves by whole texels, so that edges do not crawl when the camera moves or turns.
/// </summary>
internal sealed class SunShadows(ShadowMaps maps, KeptScenery kept)
{
    /// <summary>Things smaller than this many texels of a cascade cast no shadow there: it would be a flickering speck.</summary>
    public const float SmallestCasterTexels = 3f;

    private const int LargestSingleMap = 1024;

    // A ball that holds a wide view out to some reach: its centre and radius as shares of that reach.
    private const float BallAhead = 0.5f;
    private const float BallRadius = 0.88f;

    private static readonly float[] TwoReaches = [0.2f, 1f];
    private static readonly float[] ThreeReaches = [0.14f, 0.38f, 1f];

    private readonly Plan[] _plans = new Plan[ThreeReaches.Length];

    public void ForgetScene() => kept.ForgetScene();

    /// <param name="keepsScenery">Lets the static scenery's depth be kept from frame to frame; for the one view that is drawn every frame.</param>
    public void Paint(Light? sun, in Viewpoint viewpoint, ref ViewBlock view, ref ShaderVariant pass, bool keepsScenery)
    {
        var distance = RenderQuality.ShadowDistance;
        if (sun is null or { Shadows: ShadowKind.None } || !RenderQuality.HasRealtimeShadows)
            return;

        // Large maps are better spent on one more cascade.
        var (size, reaches) =
            RenderQuality.ShadowMapSize > LargestSingleMap
                ? (RenderQuality.ShadowMapSize / 2, ThreeReaches)
                : (RenderQuality.ShadowMapSize, TwoReaches);
        maps.Reserve(size, reaches.Length);
        keepsScenery &= size <= KeptScenery.LargestCascade;
        (view.SunShadowTexel, view.ShadowDistance) = (1f / size, distance);

        var hasSceneryMap = (pass.Features & ShaderFeatures.SceneryShadows) != 0;
        var zone = new CascadeZone(
            new Frustum(viewpoint.ViewProjection),
            viewpoint.Eye.Y,
            view.ToSun,
            default,
            default
        );
        // The squares of the kept maps are copied in before any caster is drawn into a cascade: a copy waits for
        // whatever is being drawn into either stack. In a frame that draws a kept map anew, they are laid by draws.
        for (var i = 0; i < reaches.Length; i++)
        {
            var reach = reaches[i] * distance;
            var radius = reach * BallRadius;
            var texel = 2f * radius / size;
            var ahead = viewpoint.Eye + viewpoint.Forward * reach * BallAhead;
            var centre = Vector3.Round(view.WorldToSun.Point(ahead) / texel) * texel;
            var casters = hasSceneryMap && i == reaches.Length - 1 ? Casters.AllButScenery : Casters.All;
            var window =
                keepsScenery && casters == Casters.All && i < KeptScenery.MostCascades
                    ? kept.Serve(i, centre, radius, size, zone with { Ball = new(ahead, radius) }, view)
                    : null;
            var (depth, depthRange) = (centre.Z, radius);
            if (window is { } held)
                (depth, depthRange, casters) = (held.Depth, held.DepthRange, Casters.AllButStillScenery);
            zone = zone with { Inner = zone.Ball, Ball = new(ahead, radius) };
            view.Cascades[i] = new(centre, 1f / radius);
            view.CascadeDepths[i] = new((centre.Z - depth) / radius, radius / depthRange, 0f, 0f);

            var toMap =
                view.WorldToSun
                * Matrix4x4.CreateTranslation(-(centre with { Z = depth }))
                * Matrix4x4.CreateScale(1f / radius, 1f / radius, 1f / depthRange);
            var filter = new CasterFilter(casters, texel * SmallestCasterTexels)
            {
                Zone = zone,
                // Even the rider's own shadow cannot tell a light model from the full one, at any cascade's texels.
                LightBeyond = 0f,
            };
            var under = window is { } square ? kept.SquareOf(i, square) : (Square?)null;
            var isLaid = under is not null && !kept.IsDrawingThisFrame && maps.CanCopy;
            if (under is { } copied && isLaid)
                maps.Copy(i, copied);
            _plans[i] = new(toMap, filter, isLaid ? null : under, isLaid);
        }
        for (var i = 0; i < reaches.Length; i++)
        {
            var (toMap, filter, under, isLaid) = _plans[i];
            maps.Paint(i, view with { ViewProjection = toMap }, filter, under: under, isLaid: isLaid);
        }

        var softness = sun.Shadows == ShadowKind.Soft ? ShaderFeatures.SoftShadows : ShaderFeatures.None;
        pass = pass with { Cascades = reaches.Length, Features = pass.Features | softness };
    }

    /// <summary>How a cascade is drawn: what it sees, which casters, and what lies under them.</summary>
    /// <param name="Under">A square of a kept map to lay by a draw, where it could not be copied.</param>
    /// <param name="IsLaid">The kept map's square is in place already.</param>
    private readonly record struct Plan(Matrix4x4 ToMap, CasterFilter Filter, Square? Under, bool IsLaid);
}
