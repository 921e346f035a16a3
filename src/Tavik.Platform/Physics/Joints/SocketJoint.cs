using Jitter2.Dynamics.Constraints;

namespace Tavik.Platform.Physics;

/// <summary>Twists about its axis and swings within an oval cone round it, as a hip or a shoulder does.</summary>
public sealed class SocketJoint(Body parent) : Joint(parent)
{
    public required Vector3 Axis { get; init; }

    public required Vector3 SwingAxis { get; init; }

    /// <summary>The largest twist, either way.</summary>
    public required float Twist { get; init; }

    /// <summary>The largest swing about <see cref="SwingAxis"/>.</summary>
    public required float Swing { get; init; }

    /// <summary>The largest swing about the third axis.</summary>
    public required float SideSwing { get; init; }

    private protected override void Limit()
    {
        var axis = Owner.DirectionToWorld(Axis);
        Constrain<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(-Twist, Twist));

        // Turning about the third axis is what tilts the limb towards the swing axis.
        Constrain<EllipticalConeLimit>()
            .Initialize(
                axis,
                Owner.DirectionToWorld(SwingAxis),
                AngularLimit.FromDegree(0f, SideSwing),
                AngularLimit.FromDegree(0f, Swing)
            );
    }
}
