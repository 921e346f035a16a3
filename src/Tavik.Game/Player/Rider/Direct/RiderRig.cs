namespace Tavik.Game.Player.Rider.Direct;

/// <summary>
/// The objects that a <see cref="RiderIK"/> poses and reaches for. The rider must already sit on the bike, feet flat,
/// because that is taken as the pose at rest. Whatever is left out is not posed.
/// </summary>
/// <param name="BikeVisual">Leans and pitches with the bike's tricks.</param>
internal sealed record RiderRig(SceneObject BikeVisual, SceneObject HandlebarPivot, RiderSide Left, RiderSide Right)
{
    /// <summary>Moved about in the bike's axes, which its parent must share.</summary>
    public SceneObject? RiderRoot { get; init; }

    public SceneObject? Spine { get; init; }

    public SceneObject? Neck { get; init; }

    public SceneObject? Head { get; init; }
}

/// <summary>The left or the right half of a <see cref="RiderRig"/>.</summary>
internal sealed record RiderSide
{
    /// <summary>A child of the crank.</summary>
    public SceneObject? Pedal { get; init; }

    /// <summary>Where on the handlebar the centre of the fist goes.</summary>
    public SceneObject? Grip { get; init; }

    public SceneObject? Shoulder { get; init; }

    public LimbBones? Arm { get; init; }

    public LimbBones? Leg { get; init; }
}

/// <summary>Thigh, shin and foot, or upper arm, forearm and hand.</summary>
internal sealed record LimbBones(SceneObject Root, SceneObject Mid, SceneObject End)
{
    public float UpperLength => Vector3.Distance(Root.Position, Mid.Position);

    public float LowerLength => Vector3.Distance(Mid.Position, End.Position);

    public float Length => UpperLength + LowerLength;
}
