/*
 * Fits the handlebar, stems, grips and hand targets to the loadout, working from recorded rest
 * poses so that repeated calls do not add up. InitStang needs the fork node and records those
 * poses; ApplyStangFit slides the recorded nodes along the fork's axis, then ApplyStangTilt turns
 * and spreads what the stem holds. ApplyGripHandPoints is called by RefreshGripWarp after the
 * grips' own slide, because it reads the mesh that the grip holds by then.
 */
using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// The fit of the handlebar group (bars, stems, grips) and of the rider's hand targets.
public sealed partial class BikeAppearance
{
    private readonly float _stangTiltMax = 30f;
    private readonly float _stangScale = 1.1f;
    private readonly Vector3 _gripHandOffset = new(0.0181f, 0.0311f, -0.0522f);

    private RestPose[] _stangNodes = [];
    private RestPose[] _handPoints = [];
    private SceneObject? _handNode;

    /// <summary>From a grip's middle to the right hand's target, in the grip's space; mirrored for the left.</summary>
    public Vector3 GripHandOffset
    {
        init => _gripHandOffset = value;
    }

    /// <summary>
    /// A positive base scale on the fitted bar replaces the default, and the loadout's value acts
    /// as a percentage on top: 1.1 with a value of 10 gives 1.1 * 1.1 = 1.21.
    /// </summary>
    private float StangScaleNow =>
        (Fitted(CustomSlot.Stang) is { stangBaseScale: > 0f } bar ? bar.stangBaseScale : _stangScale)
        * (1f + Ranged(_loadout?.StangScale, 1f));

    /// <summary>How far the stem can slide down before it meets the head tube; false when a part is not measured.</summary>
    public bool TryGetStangFitRange(out float down)
    {
        down = 0f;
        if (Fitted(CustomSlot.Base) is not { headTubeLength: > 0f } frame)
            return false;
        if (Fitted(CustomSlot.Shock) is not { clampBottom: > 0f } shock)
            return false;

        // Longer legs lift the clamp and so add room: a clamp at 0.50 with 0.02 of extra leg, over
        // a head tube ending at 0.49, leaves 0.03. An overlap gives 0, not a negative range.
        down = MathF.Max(0f, shock.clampBottom + ShockDelta - (_headBottomNow + frame.headTubeLength));
        return true;
    }

    private void InitStang()
    {
        if (_forkNode?.Node is not { } fork)
            return;

        _handNode = fork.FindBelow("stang");
        _handPoints = [.. _handNode?.Children.Select(point => new RestPose(point)) ?? []];

        SceneObject?[] found =
        [
            .. RenderersOf(CustomSlot.Stang).Select(renderer => renderer.Owner),
            .. fork.Tree().Where(IsClamp),
            .. RenderersOf(CustomSlot.Grip).Select(renderer => renderer.Owner),
            _handNode,
            fork.FindBelow("grip.001"),
        ];
        // The candidates may hold nulls and repeats, which are dropped here.
        var members = found.OfType<SceneObject>().Distinct().ToList();
        // A node below another member already moves with it; keeping both would shift it twice.
        _stangNodes =
        [
            .. from node in members
            where !members.Exists(other => other != node && node.IsUnder(other))
            select new RestPose(node),
        ];
    }

    private void ApplyStangFit(Loadout loadout)
    {
        if (_forkNode?.Node is not { } fork)
            return;

        // For an unmeasured part this leaves 0, so the loadout's slide vanishes and the bar only
        // follows the change in leg length.
        TryGetStangFitRange(out var down);
        var fitVector = ForkAxis * (Ranged(loadout.StangFit, down) + ShockDelta);
        var bar = Fitted(CustomSlot.Stang);
        foreach (var member in _stangNodes)
        {
            var node = member.Node;
            // The slide is given in the fork's space, but a local position is measured in the
            // parent's, which can differ from node to node.
            var rise = node.Parent!.DirectionToLocal(fork.DirectionToWorld(fitVector));
            node.SetLocalPose(member.Position + rise, member.Rotation);
            if (node != _handNode)
                continue;

            // Only the hand node is scaled here; ApplyMaterialsAndScales scales the bar and grips.
            // The extra width acts on x alone.
            var width = bar is { handWidthScale: > 0f } ? bar.handWidthScale : 1f;
            node.LocalPosition += bar?.handShift ?? Vector3.Zero;
            node.LocalScale = member.Scale * new Vector3(width, 1f, 1f) * StangScaleNow;
        }
        // Must follow the loop, since the tilt starts from the positions just slid.
        ApplyStangTilt(fork, fitVector, Ranged(loadout.StangTilt, _stangTiltMax));
    }

    /// <summary>Bar, grips and hands turn and grow about the point where the stem holds the bar.</summary>
    private void ApplyStangTilt(SceneObject fork, Vector3 fitVector, float tilt)
    {
        // Depends on the stem's visibility being up to date. With no stem shown, nothing turns or
        // spreads.
        var stem = Array.Find(_stangNodes, member => IsClamp(member.Node) && IsShown(member.Node));
        if (stem?.Node.Get<MeshRenderer>() is not { } clamp)
            return;

        // The bar's own pivot is a rest position, so the slide is added; the clamp has already
        // been slid, so its bounds need no correction.
        var worldPivot = BarPivot() is { } own ? fork.PointToWorld(fitVector + own) : clamp.WorldBounds.Center;
        var turn = Pitch(tilt);
        foreach (var member in _stangNodes.Where(member => !IsClamp(member.Node)))
        {
            var pivot = InParentSpace(member.Node, worldPivot);
            // Distances from the pivot grow by the same factor as the parts, which keeps the grips
            // on the bar's ends: 0.30 becomes 0.363 at a scale of 1.21.
            var position = pivot + turn * ((member.Node.LocalPosition - pivot) * StangScaleNow);
            member.Node.SetLocalPose(position, turn * member.Rotation);
        }
    }

    /// <summary>The fitted bar's own pivot at rest, in the fork node's space, if it has one.</summary>
    private Vector3? BarPivot() =>
        Fitted(CustomSlot.Stang) is { } bar && bar.barPivot.LengthSquared() >= Negligible
            ? Array.Find(_stangNodes, member => member.Node.Name == bar.objectName)?.ToParent.Point(bar.barPivot)
            : null;

    private RestPose? StangNodeOf(MeshRenderer renderer) =>
        Array.Find(_stangNodes, member => member.Node == renderer.Owner);

    /// <summary>Puts each hand on the middle of its grip; without grips, where the bar item has it.</summary>
    private void ApplyGripHandPoints(MeshRenderer? grip)
    {
        foreach (var hand in _handPoints)
        {
            var side = Scalar.Sign(hand.Position.X);
            if (grip is not null && GripMiddle(grip, side) is { } middle)
                hand.Node.Position = grip.Owner.PointToWorld(middle + _gripHandOffset.WithX(_gripHandOffset.X * side));
            else
                hand.Node.LocalPosition = hand.Position;
        }
    }

    private Vector3? GripMiddle(MeshRenderer grip, float side)
    {
        if (Fitted(CustomSlot.Grip) is not { none: false } || grip.Mesh is null || StangNodeOf(grip) is not { } rest)
            return null;

        var toFork = rest.ToParent;
        // Sides are told apart in the fork's space, but the points stay in the grip's own. A point
        // at exactly x = 0 falls on the negative side.
        var points = Array.FindAll(grip.Mesh.Positions, point => toFork.Point(point).X > 0f == side > 0f);
        return points.Length > 0 ? Mean(points) : null;
    }

    /// <summary>
    /// Needs at least one point, as it divides by the count; GripMiddle and GripAxis check that
    /// first.
    /// </summary>
    private static Vector3 Mean(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
            sum += point;
        return sum / points.Length;
    }
}
