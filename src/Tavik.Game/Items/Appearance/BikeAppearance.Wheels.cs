/*
 * Turns each wheel's size and width factors into reshaped meshes and a pose for the bike's visual
 * node. RefreshWheelWarp measures the authored radii of the shown tyres and rims, notes them per
 * slot in _wheelRadii, and hands the mesh warps a function that moves each vertex. ApplyWheelFit
 * reads those radii to lift and pitch the bike, so it has to run after the warp. Only authored
 * radii are stored; fitted ones are worked out from the current factors whenever they are asked
 * for.
 */
using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// The sizes of tyres and rims, and the lift that keeps resized tyres on the ground.
public sealed partial class BikeAppearance
{
    /// <summary>Inside this share of a rim's radius lie hub and spokes; outside it, the band that can stretch.</summary>
    private const float RimRingStart = 0.75f;
    private const float ThinnestRimRing = 1.02f;
    /// <summary>
    /// A share of the authored wall thickness, not a length.
    /// </summary>
    private const float ThinnestTireWall = 0.3f;
    /// <summary>
    /// In metres. At or below this the bike is lifted level, as a short base would turn a small
    /// difference into a steep pitch.
    /// </summary>
    private const float ShortestPitchingWheelbase = 0.3f;

    private readonly MeshWarps<(bool, int, int, int, int)> _wheelWarps = new();
    /// <summary>
    /// Keyed by source mesh, so that the vertices of a mesh are scanned once, however often the fit
    /// changes.
    /// </summary>
    private readonly Dictionary<Mesh, Ring> _measuredRings = [];
    private readonly Dictionary<CustomSlot, Ring> _wheelRadii = [];

    /// <summary>
    /// The axle runs along X, so distance from it ignores X.
    /// </summary>
    private static float Radius(Vector3 point) => point.WithX(0f).Length();

    /// <summary>The point at another distance from the axle, with its place along the axle scaled.</summary>
    private static Vector3 Resized(Vector3 point, float radius, float widthFactor) =>
        (point.WithX(0f).Normalized * radius).WithX(point.X * widthFactor);

    private static Func<Vector3, Vector3> ShapeTire(Ring authored, WheelFit fit)
    {
        var fitted = fit.Tire(authored);
        // ShapeRim widens a filling rim to the tyre's width at its edge, so the bead has to match
        // that instead of the rim's own width.
        var beadWidth = fit.RimFills ? fit.TireWidth : fit.RimWidth;
        return point =>
        {
            var outwards = Scalar.InverseLerp(authored.Inner, authored.Outer, Radius(point));
            var radius = Scalar.Lerp(fitted.Inner, fitted.Outer, outwards);
            return Resized(point, radius, Scalar.Lerp(beadWidth, fit.TireWidth, outwards));
        };
    }

    /// <summary>Hub and spokes take the rim's size, and the band stretches from there to meet the tyre.</summary>
    private static Func<Vector3, Vector3> ShapeRim(Ring authored, WheelFit fit, float targetOuter)
    {
        var ringStart = authored.Outer * RimRingStart;
        var bandInner = ringStart * fit.RimSize;
        // Keeps the band from collapsing or turning inside out when the tyre's inner edge lies
        // within the scaled spokes.
        var bandOuter = MathF.Max(targetOuter, bandInner * ThinnestRimRing);
        return point =>
        {
            var radius = Radius(point);
            var outwards = Scalar.InverseLerp(ringStart, authored.Outer, radius);
            // Both branches give bandInner at ringStart, so the mesh does not tear there. With an
            // outer radius of 0.4 and a rim size of 1.1, the band starts at 0.3 and moves to 0.33.
            radius = radius <= ringStart ? radius * fit.RimSize : Scalar.Lerp(bandInner, bandOuter, outwards);
            return Resized(point, radius, Scalar.Lerp(fit.RimWidth, fit.TireWidth, outwards));
        };
    }

    private WheelFit FitOfWheel(CustomSlot tire) =>
        new(
            VelgFills(tire),
            WheelSizeFactor(RimOf(tire)),
            WheelWidthFactor(RimOf(tire)),
            WheelSizeFactor(tire),
            WheelWidthFactor(tire)
        );

    private void RefreshWheelWarp()
    {
        foreach (var tire in (ReadOnlySpan<CustomSlot>)[CustomSlot.BanDepan, CustomSlot.BanBelakang])
        {
            var fit = FitOfWheel(tire);
            // Tyres go before rims, because WarpRim stretches to the inner radius that measuring
            // the tyre makes known.
            foreach (var renderer in RenderersOf(tire))
                WarpTire(renderer, tire, fit);
            foreach (var renderer in RenderersOf(RimOf(tire)))
                WarpRim(renderer, tire, fit);
        }
    }

    private void WarpTire(MeshRenderer renderer, CustomSlot tire, WheelFit fit)
    {
        // Measuring comes first even when the size is unchanged, since the rim and the lift read
        // the noted radii.
        if (Measure(renderer, tire) is not { } ring)
            return;
        if (fit.KeepsAuthoredSize)
            _wheelWarps.ShowSource(renderer);
        else
            _wheelWarps.Show(renderer, fit.Key, LocalMatrix(renderer.Owner), ShapeTire(ring, fit));
    }

    private void WarpRim(MeshRenderer renderer, CustomSlot tire, WheelFit fit)
    {
        if (!fit.RimFills)
        {
            _wheelWarps.ShowSource(renderer);
        }
        else if (Measure(renderer, RimOf(tire)) is { } ring)
        {
            // With no measured tyre to meet, the rim just scales as a whole.
            var outer = TireRadii(tire)?.Inner ?? ring.Outer * fit.RimSize;
            _wheelWarps.Show(renderer, fit.Key, LocalMatrix(renderer.Owner), ShapeRim(ring, fit, outer));
        }
    }

    /// <summary>Notes the authored radii of a rim or tyre as its slot's. Null for one that is not showing.</summary>
    private Ring? Measure(MeshRenderer renderer, CustomSlot slot)
    {
        // Measures the source and not the warped copy, or fits would build on each other. The
        // pattern also turns away a mesh without vertices, on which Min would throw.
        if (!IsShown(renderer.Owner) || _wheelWarps.SourceOf(renderer) is not { Positions: [_, ..] } source)
            return null;

        if (!_measuredRings.TryGetValue(source, out var ring))
        {
            var toWheel = LocalMatrix(renderer.Owner);
            var radii = Array.ConvertAll(source.Positions, point => Radius(toWheel.Point(point)));
            _measuredRings[source] = ring = new(radii.Min(), radii.Max());
        }
        return _wheelRadii[slot] = ring;
    }

    /// <summary>A tyre's radii as fitted, once it has been measured.</summary>
    private Ring? TireRadii(CustomSlot tire) =>
        _wheelRadii.TryGetValue(tire, out var authored) ? FitOfWheel(tire).Tire(authored) : null;

    private float RimOuterRadius(CustomSlot rim)
    {
        if (VelgFills(rim) && TireRadii(Loadout.TireOf(rim)) is { } tire)
            return tire.Inner;
        return (_wheelRadii.TryGetValue(rim, out var ring) ? ring.Outer : BaseRimRadius(rim)) * WheelSizeFactor(rim);
    }

    /// <summary>The largest radius among a slot's variants, going by their bounds.</summary>
    private float BaseRimRadius(CustomSlot slot)
    {
        var largest = 0f;
        foreach (var target in _targets.GetValueOrDefault(slot, []))
        {
            var extents = (_wheelWarps.SourceOf(target.Renderer)?.Bounds.Extents ?? default) * target.Rest.Scale;
            // The mask leaves out the axle's direction, so a wide hub does not count as radius.
            // Abs is needed because turned axes can come out negative.
            var across = Vector3.Abs(extents * target.ToLocalAxes(new(0f, 1f, 1f)));
            largest = MathF.Max(largest, MathF.Max(across.X, MathF.Max(across.Y, across.Z)));
        }
        return largest;
    }

    /// <summary>
    /// How far the tyre's outer edge moves out, negative when it shrinks. Until the tyre is
    /// measured, the bounds stand in for its radius.
    /// </summary>
    private float TireOuterDelta(CustomSlot tire) =>
        TireRadii(tire) is { } fitted
            ? fitted.Outer - _wheelRadii[tire].Outer
            : (WheelSizeFactor(tire) - 1f) * BaseRimRadius(tire);

    private void ApplyWheelFit()
    {
        var (front, rear) = (TireOuterDelta(CustomSlot.BanDepan), TireOuterDelta(CustomSlot.BanBelakang));
        var (lift, pitch) = LiftAndPitch(front, rear);
        if (_visuals is not null)
            _visuals.SetWheelFit(lift, (front + rear) * 0.5f, pitch);
        else if (_visualNode is { } visual)
            visual.Node.SetLocalPose(visual.Position + Vector3.Up * lift, visual.Rotation * Pitch(pitch));
    }

    private (float Lift, float Pitch) LiftAndPitch(float frontGrowth, float rearGrowth)
    {
        // The larger growth lifts a level bike enough for both tyres.
        var level = (MathF.Max(frontGrowth, rearGrowth), 0f);
        if (_visualNode?.Node is not { } visual || _frontWheelNode is null || _rearNode is null)
            return level;

        var frontZ = visual.PointToLocal(_frontWheelNode.Position).Z;
        var wheelbase = frontZ - visual.PointToLocal(_rearNode.Node.Position).Z;
        if (Scalar.Approximately(frontGrowth, rearGrowth) || wheelbase <= ShortestPitchingWheelbase)
            return level;

        // Growth of 0.05 in front and 0.01 behind over a wheelbase of 1 gives about 0.04 radians.
        // With the front wheel at Z 0.5 the lift is about 0.03, which the pitch raises to 0.05 in
        // front and lowers to 0.01 behind. The sign flips because Pitch counts front down as
        // positive.
        var noseUp = MathF.Atan2(frontGrowth - rearGrowth, wheelbase);
        return (frontGrowth - frontZ * MathF.Sin(noseUp), -noseUp * Scalar.RadToDeg);
    }

    /// <summary>The least and the greatest distance from the axle.</summary>
    private readonly record struct Ring(float Inner, float Outer);

    /// <summary>One wheel's size and width factors.</summary>
    private readonly record struct WheelFit(
        bool RimFills,
        float RimSize,
        float RimWidth,
        float TireSize,
        float TireWidth
    )
    {
        public (bool, int, int, int, int) Key =>
            (
                RimFills,
                BikeAppearance.Key(RimSize),
                BikeAppearance.Key(RimWidth),
                BikeAppearance.Key(TireSize),
                BikeAppearance.Key(TireWidth)
            );

        /// <summary>
        /// With all four at 1, Tire returns the authored ring whether or not the rim fills, so no
        /// copy is needed.
        /// </summary>
        public bool KeepsAuthoredSize => (RimSize, RimWidth, TireSize, TireWidth) == (1f, 1f, 1f, 1f);

        /// <summary>Unless the rim closes the gap, the tyre's inner edge follows the rim and its wall thins or fattens.</summary>
        public Ring Tire(Ring authored)
        {
            if (RimFills)
                return new(authored.Inner * TireSize, authored.Outer * TireSize);

            var inner = authored.Inner * RimSize;
            // A ring from 0.25 to 0.35 on a rim of size 1.3 starts at 0.325. An unscaled outer
            // edge of 0.35 would leave too thin a wall, so it moves to 0.355.
            var thinnest = inner + ThinnestTireWall * (authored.Outer - authored.Inner);
            return new(inner, MathF.Max(authored.Outer * TireSize, thinnest));
        }
    }
}
