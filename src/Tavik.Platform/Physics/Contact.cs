namespace Tavik.Platform.Physics;

/// <summary>A point at which a body touched something during a physics step.</summary>
/// <param name="Normal">Points towards the body that is told.</param>
/// <param name="RelativeVelocity">That body's velocity less the other's, from before the touch changed either.</param>
/// <param name="IsNew">
/// The two colliders did not touch in the step before. Of a pair's points, the one that opposes the motion most is
/// told first, and only that one is new.
/// </param>
public readonly record struct Contact(
    Collider Other,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity,
    bool IsNew
);
