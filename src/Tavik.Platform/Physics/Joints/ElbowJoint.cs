using Jitter2.Dynamics.Constraints;

namespace Tavik.Platform.Physics;

/// <summary>Turns about one axis only, as an elbow or a knee does.</summary>
public sealed class ElbowJoint(Body parent) : Joint(parent)
{
    public required Vector3 Axis { get; init; }

    public required float MinAngle { get; init; }

    public required float MaxAngle { get; init; }

    private protected override void Limit() =>
        Constrain<HingeAngle>().Initialize(Owner.DirectionToWorld(Axis), AngularLimit.FromDegree(MinAngle, MaxAngle));
}
