/*
 * Reshapes meshes point by point where moving or scaling a whole node would not do. Each refresh
 * method turns its fit values into a key, shows the source mesh when the fit is neutral, and
 * otherwise asks its MeshWarps for the mesh of that key, passing a matrix into the space where the
 * points are moved and a function that moves one point. Most skip hidden renderers, so visibility
 * has to be settled before they run. RefreshGripWarp also places the rider's hands, and
 * DestroyWarps releases the sets.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// Fits that change a part's shape: the rear end, the seat post, the chain, the grips and the fork's legs.
public sealed partial class BikeAppearance
{
    // The stays stretch between these two distances ahead of the rear axle.
    private const float RearBlendStart = 0.27f;
    /// <summary>
    /// Smaller than the start because the shift grows towards the rear: none at 0.27 or more ahead
    /// of the axle, half at 0.15, all of it from 0.03 backwards.
    /// </summary>
    private const float RearBlendEnd = 0.03f;

    // The post and the chain stretch between these shares of their lengths.
    private const float PostBlendStart = 0.25f;
    private const float PostBlendEnd = 0.45f;
    private const float ChainBlendStart = 0.15f;
    private const float ChainBlendEnd = 0.85f;

    /// <summary>
    /// Points closer to the centre plane than this belong to neither grip.
    /// </summary>
    private const float CentrePlaneMargin = 0.0001f;
    private const float LeastLegChange = 0.00001f;
    private const float UnmeasuredCrownStop = 0.33f;

    /// <summary>
    /// Both gears at factor 1 and no rear shift, that is (10000, 10000, 0).
    /// </summary>
    private static readonly (int, int, int) NeutralChainKey = (Key(1f), Key(1f), 0);

    /// <summary>
    /// Height above the front axle, along the fork's axis, below which the legs keep their shape.
    /// </summary>
    private readonly float _legBandBottom = 0.07f;
    private readonly float _crownThickness = 0.045f;

    private readonly MeshWarps<int> _frameWarps = new();
    private readonly MeshWarps<int> _postWarps = new();
    private readonly MeshWarps<int> _gripWarps = new();
    private readonly MeshWarps<(int, int, int)> _chainWarp = new();
    /// <summary>
    /// Keyed by the unrounded leg change and crown stop, unlike the other sets here.
    /// </summary>
    private readonly MeshWarps<(float, float)> _shockWarps = new("_Kaki");

    /// <summary>Rounds to a tenth of a millimetre, so that float noise rebuilds no mesh.</summary>
    private static int Key(float value) => Scalar.RoundToInt(value * 10000f);

    private static Matrix4x4 LocalMatrix(SceneObject node) =>
        Matrix4x4.Place(node.LocalPosition, node.LocalRotation, node.LocalScale);

    /// <summary>The direction from a grip's inner end to its outer end.</summary>
    private static Vector3 GripAxis(Mesh grips, Matrix4x4 toFork, float side)
    {
        const int FewestPoints = 9;
        const int EndPercent = 15;

        var points = grips
            .Positions.Select(point => toFork.Point(point))
            .Where(point => point.X * side > CentrePlaneMargin)
            .OrderBy(point => point.X * side)
            .ToArray();
        if (points.Length < FewestPoints)
            return Vector3.Right * side;

        // At least three points an end, so nine points give 3 and 200 give 30. Averaging them
        // keeps a single stray vertex from tilting the axis.
        var end = Math.Max(3, points.Length * EndPercent / 100);
        var axis = Mean(points.AsSpan(^end)) - Mean(points.AsSpan(..end));
        return axis.LengthSquared() > 1e-8f ? axis.Normalized : Vector3.Right * side;
    }

    /// <summary>
    /// A new set of warps has to be added here too, or its meshes are left out of the cleanup.
    /// </summary>
    private void DestroyWarps()
    {
        _frameWarps.Destroy();
        _postWarps.Destroy();
        _gripWarps.Destroy();
        _chainWarp.Destroy();
        _shockWarps.Destroy();
        _wheelWarps.Destroy();
    }

    private void RefreshFrameWarp()
    {
        if (_frameNode is not { } frame)
            return;

        var key = Key(_rearDelta);
        // Direct children only, since the matrix below climbs just one level before the frame's
        // own rest pose.
        foreach (var renderer in frame.Node.Children.Select(child => child.Get<MeshRenderer>()).OfType<MeshRenderer>())
        {
            if (key == 0)
                _frameWarps.ShowSource(renderer);
            else if (IsShown(renderer.Owner))
                _frameWarps.Show(renderer, key, LocalMatrix(renderer.Owner) * frame.ToParent, StretchStays);
        }

        Vector3 StretchStays(Vector3 point) =>
            point
            + Vector3.Back * (_rearDelta * Scalar.SmoothStep(RearBlendStart, RearBlendEnd, point.Z - _rearAxle.Z));
    }

    private void RefreshPostWarp(RestPose post, float extra)
    {
        var key = Key(extra);
        // The seat tube's direction, turned into the post's own space, where the points are moved.
        var up = (post.Rotation.Inverted * SeatTubeDirection).Normalized;
        // Hidden posts are warped as well, so one shown later already has the right length.
        foreach (var renderer in post.Node.AllBelow<MeshRenderer>(includeInactive: true))
        {
            // Min and Max in Stretch throw on an empty array, hence the check for at least one
            // point.
            if (key == 0)
                _postWarps.ShowSource(renderer);
            else if (!_postWarps.Shows(renderer, key) && _postWarps.SourceOf(renderer) is { Positions: [_, ..] } source)
                Stretch(renderer, source);
        }

        void Stretch(MeshRenderer renderer, Mesh source)
        {
            var toPost = renderer.Owner.LocalToWorld * post.Node.WorldToLocal;
            var heights = Array.ConvertAll(source.Positions, point => Vector3.Dot(up, toPost.Point(point)));
            // The blend follows each mesh's own extent: for heights from 0 to 0.4, points up to
            // 0.10 stay and those from 0.18 move by the full extra.
            var from = Scalar.Lerp(heights.Min(), heights.Max(), PostBlendStart);
            var to = Scalar.Lerp(heights.Min(), heights.Max(), PostBlendEnd);
            _postWarps.Show(
                renderer,
                key,
                toPost,
                point => point + up * (extra * Scalar.SmoothStep(from, to, Vector3.Dot(up, point)))
            );
        }
    }

    private void RefreshChainWarp()
    {
        if (_chain?.Node.Get<MeshRenderer>() is not { } renderer || _crankNode is not { } crank)
            return;

        var (front, rear) = (GearSizeFactor(CustomSlot.Gear), GearSizeFactor(CustomSlot.GearBelakang));
        var key = (Key(front), Key(rear), Key(_rearDelta));
        if (key == NeutralChainKey)
            _chainWarp.ShowSource(renderer);
        else
            _chainWarp.Show(renderer, key, _chain.ToParent, FollowGears);

        // Each loop grows about its own axle, and that fades out towards the other.
        Vector3 FollowGears(Vector3 point)
        {
            // 0 at the rear axle and 1 one chain length towards the front, clamped for the links
            // that loop beyond either.
            var along = Scalar.Clamp01(Vector3.Dot(point - _rearAxle, _chainDir) / _chainLength);
            // Halfway along, both gears count half. At the crank only the front one does: with a
            // factor of 1.2, a point 0.05 from its centre moves out by 0.01.
            var growth =
                (point - crank.Position) * ((front - 1f) * along) + (point - _rearAxle) * ((rear - 1f) * (1f - along));
            var back = _rearDelta * (1f - Scalar.SmoothStep(ChainBlendStart, ChainBlendEnd, along));
            // Growth leaves x alone, so bigger gears do not widen the chain.
            return point + growth.WithX(0f) + Vector3.Back * back;
        }
    }

    private void RefreshGripWarp()
    {
        var offset = GripOffsetMeters;
        var key = Key(offset);
        // The first visible grip carries the hands; if there is none, they return to their rest
        // positions.
        MeshRenderer? held = null;
        foreach (var renderer in RenderersOf(CustomSlot.Grip))
        {
            var shown = IsShown(renderer.Owner);
            if (shown)
                held ??= renderer;

            if (key == 0)
                _gripWarps.ShowSource(renderer);
            else if (shown && !_gripWarps.Shows(renderer, key))
                SlideGrips(renderer, offset);
        }
        // Comes after the slide, so that the hands land on the grips where they now are.
        ApplyGripHandPoints(held);
    }

    /// <summary>A positive offset slides both grips inwards, each along its own axis.</summary>
    private void SlideGrips(MeshRenderer renderer, float offset)
    {
        if (StangNodeOf(renderer)?.ToParent is not { } toFork || _gripWarps.SourceOf(renderer) is not { } source)
            return;

        // Measured on the source mesh, not the one on show, so successive slides do not build on
        // each other.
        var (axisLeft, axisRight) = (GripAxis(source, toFork, -1f), GripAxis(source, toFork, 1f));
        _gripWarps.Show(renderer, Key(offset), toFork, Slide);

        Vector3 Slide(Vector3 point) =>
            point.X switch
            {
                > CentrePlaneMargin => point - axisRight * offset,
                < -CentrePlaneMargin => point - axisLeft * offset,
                _ => point,
            };
    }

    // Runs every frame, so it has no query or closure of its own.
    private void RefreshShockWarp()
    {
        var delta = ShockDelta;
        var crown = Fitted(CustomSlot.Shock) is { crownStop: > 0f } shock ? shock.crownStop : UnmeasuredCrownStop;
        foreach (var part in _parts)
        {
            if (part.Slot != CustomSlot.Shock)
                continue;
            foreach (var renderer in part.AllRenderers)
            {
                // Both branches are cheap once the right mesh is on show; StretchLegs runs only
                // when the key changes.
                if (MathF.Abs(delta) < LeastLegChange)
                    _shockWarps.ShowSource(renderer);
                else if (IsShown(renderer.Owner) && !_shockWarps.Shows(renderer, (delta, crown)))
                    StretchLegs(renderer, delta, crown);
            }
        }
    }

    /// <summary>The dropouts stay, the crown and all above it move, and the legs between stretch evenly.</summary>
    private void StretchLegs(MeshRenderer renderer, float delta, float crown)
    {
        // Keeps the divisor below away from zero when the crown sits close to the band's bottom.
        const float ShortestBand = 0.02f;
        const float LeastStretch = 0.05f;

        if (_forkNode?.Node is not { } fork || _frontWheelNode is null)
            return;

        // Heights are taken from the front wheel's position, brought into the fork's space.
        var (axis, axle) = (ForkAxis, fork.PointToLocal(_frontWheelNode.Position));
        var bandTop = crown - _crownThickness;
        var band = MathF.Max(ShortestBand, bandTop - _legBandBottom);
        // With a crown stop of 0.33 the band is 0.285 - 0.07 = 0.215, so legs 0.08 longer stretch
        // by 0.295 / 0.215, about 1.37. The lower limit keeps strong shortening from folding the
        // legs over.
        var stretch = MathF.Max(LeastStretch, (band + delta) / band);
        _shockWarps.Show(renderer, (delta, crown), renderer.Owner.LocalToWorld * fork.WorldToLocal, Stretch);

        Vector3 Stretch(Vector3 point)
        {
            var height = Vector3.Dot(point - axle, axis);
            // Halfway up that band, at 0.1775, the rise is 0.372 * 0.1075, about 0.04, which is
            // half of the 0.08.
            var rise = height >= bandTop ? delta : (stretch - 1f) * MathF.Max(0f, height - _legBandBottom);
            return point + axis * rise;
        }
    }
}
