using Tavik.Platform.Animation;

namespace Tavik.Game.Town.Traffic;

/// <summary>
/// Seats a motorbike's rider on the machine's markers, once; the animator then stays off and costs nothing. A limb
/// without a marker is left to the sitting clip.
/// </summary>
public sealed class MotorRiderPose : Component
{
    private readonly string _state = "Duduk";
    private readonly float _lookHead = 1f;
    private readonly float _lookBody = 0.1f;
    private readonly float _lean = 8f;
    private readonly float _handRotation = 1f;

    /// <summary>Where the hips go, and how they are turned.</summary>
    public SceneObject? Seat { get; init; }

    /// <summary>A point on the road ahead.</summary>
    public SceneObject? Look { get; init; }

    /// <summary>For each limb its grip or footrest, and what its elbow or knee bends towards.</summary>
    public (Limb Limb, SceneObject Goal, SceneObject? Hint)[] Limbs { get; init; } = [];

    public void Apply()
    {
        if (Owner.Get<Animator>() is not { } animator || Seat is null)
            return;
        animator.WhileUnseen = WhileUnseen.Animate;
        animator.IkRequested += Pin;
        animator.Play(_state);
        animator.Step(0f);
        animator.IkRequested -= Pin;
        animator.Enabled = false;
    }

    private void Pin(IkPass pass)
    {
        pass.BodyPosition = Seat!.Position;
        pass.BodyRotation = Seat.Rotation * Quaternion.Euler(_lean, 0f, 0f);
        if (Look is not null)
            pass.Gaze = new(Look.Position, Weight: 1f, _lookBody, _lookHead, Clamp: 0.5f);

        foreach (var (limb, goal, hint) in Limbs)
        {
            pass[limb] = LimbGoal.Full(goal.Position, goal.Rotation, hint?.Position ?? pass[limb].Hint) with
            {
                RotationWeight = limb is Limb.LeftArm or Limb.RightArm ? _handRotation : 1f,
            };
        }
    }
}
