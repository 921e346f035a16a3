/*
 * Fits the crank, chain and pedals to the chosen frame and crank arms. InitChain records the rest
 * geometry, after the rear node has been found; ApplyBottomBracket then moves the crank and makes
 * the chain follow, and ApplyCrankArm slides the pedals along their arms. Tilted reads the frame's
 * current tilt and rear length, so those must be set before ApplyBottomBracket.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// The fit of the bottom bracket, the chain and the pedals.
public sealed partial class BikeAppearance
{
    /// <summary>
    /// The arm length that the pedals' rest positions stand for: a crank of this radius moves them
    /// by 0.
    /// </summary>
    public const float DefaultCrankArmRadius = 0.206f;

    private const float ShortestChain = 0.01f;

    private RestPose? _crankNode;
    private RestPose? _chain;
    private Vector3 _rearAxle;
    private Vector3 _chainDir;
    private float _chainLength;
    private int _chainLengthAxis;
    private PedalOrigin[]? _pedalOrigins;

    private static PedalOrigin? PedalOriginOf(SceneObject node, SceneObject crank)
    {
        // A pedal mesh is measured by the centre of its bounds, a foot point by its own position,
        // both in the crank's space.
        var isStep = node.Name.StartsWith("step", StringComparison.Ordinal);
        Vector3 spindle;
        if (isStep && node.Get<MeshRenderer>() is { } renderer)
            spindle = crank.PointToLocal(renderer.WorldBounds.Center);
        else if (node.Name is "PedalL" or "PedalR")
            spindle = node.LocalPosition;
        else
            return null;

        // Only the part across the crank's X axis counts; under 1 mm it gives no usable direction.
        var arm = spindle.WithX(0f);
        return arm.LengthSquared() < 1e-6f ? null : new(node, node.LocalPosition, arm.Normalized, isStep);
    }

    private void InitChain()
    {
        _crankNode = FindDeep("Crank");
        if (_crankNode is null || _rearNode is null)
            return;

        // Set before the chain is looked for, because Tilted turns the frame about this point even
        // when there is no chain.
        _rearAxle = InParentSpace(_crankNode.Node, _rearNode.Node.Position);
        var span = (_crankNode.Position - _rearAxle).WithX(0f);
        (_chainDir, _chainLength) = (span.Normalized, span.Length());
        // Crank and chain positions are compared directly, so both must share a parent.
        if (FindDeep("Rantai") is not { } chain || chain.Node.Parent != _crankNode.Node.Parent)
            return;
        // The stretch is divided by this length later.
        if (_chainLength < ShortestChain)
            return;

        _chain = chain;
        // The chain's direction in its own axes: (0.1, 0.05, 0.99) picks axis 2 as the one to
        // scale.
        var along = Vector3.Abs(chain.Rotation.Inverted * _chainDir);
        _chainLengthAxis = Enumerable.Range(0, 3).MaxBy(axis => along[axis]);
    }

    /// <summary>The chain swings about the rear axle and stretches to reach the crank wherever the frame has it.</summary>
    private void ApplyBottomBracket()
    {
        if (_crankNode is not { } crank)
            return;

        var position = Tilted(crank.Position + (Fitted(CustomSlot.Base)?.bottomBracketOffset ?? Vector3.Zero));
        crank.Node.LocalPosition = position;
        if (_chain is not { } chain)
            return;

        var span = (position - _rearAxle).WithX(0f);
        var swing = Quaternion.FromTo(_chainDir, span.Normalized);
        var stretch = span.Length() / _chainLength;
        var origin = chain.Position - _rearAxle;
        // Only the offset along the chain grows: at a stretch of 1.05, 0.20 becomes 0.21 and the
        // sideways part stays.
        origin += origin.Along(_chainDir) * (stretch - 1f);
        chain.Node.SetLocalPose(_rearAxle + swing * origin, swing * chain.Rotation);

        // Starts from the rest scale, so repeated calls do not pile up.
        var scale = chain.Scale;
        scale[_chainLengthAxis] *= stretch;
        chain.Node.LocalScale = scale;
    }

    private void ApplyCrankArm()
    {
        if (_crankNode?.Node is not { } crank)
            return;

        // Measured once, before any pedal is moved, or an earlier shift would be counted again.
        _pedalOrigins ??= [.. crank.Children.Select(child => PedalOriginOf(child, crank)).OfType<PedalOrigin>()];
        // A radius of 0.175 gives -0.031, which draws the pedals 31 mm inwards; no radius puts
        // them back at rest.
        var delta = Fitted(CustomSlot.Crank) is { crankArmRadius: > 0f } arms
            ? arms.crankArmRadius - DefaultCrankArmRadius
            : 0f;

        // The animator moves the pedal meshes every frame, so with one they are left to it.
        foreach (var pedal in _pedalOrigins.Where(pedal => !pedal.IsStep || _visuals is null))
            pedal.Node.LocalPosition = pedal.Position + pedal.Dir * delta;
        _visuals?.SetPedalRadiusShift(delta);
    }

    /// <param name="Dir">Outwards along its crank arm.</param>
    /// <param name="IsStep">A pedal's mesh, and not the point that the rider's foot aims for.</param>
    private sealed record PedalOrigin(SceneObject Node, Vector3 Position, Vector3 Dir, bool IsStep);
}
