using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Mounting;

// The clips were made for one bike. The hands are led to the grips that this one has, and the feet are kept out of
// the ground, into which a lower saddle would take them.
public sealed partial class BikeDismount
{
    // A hand within the first distance of the clip's grip holds on, and beyond the second it is free.
    private const float HoldingWithin = 0.05f;
    private const float FreeBeyond = 0.4f;

    /// <summary>The two wrists of the seated clip, in the walker's frame.</summary>
    private (Vector3 Left, Vector3 Right) _clipGrips;

    private void FitClipsToBike(PlayerWalker walker)
    {
        walker.PoseAt(StepOffState, 0f);
        _clipGrips = (Wrist(HumanBone.LeftHand), Wrist(HumanBone.RightHand));
        walker.PoseAt(PlayerWalker.MoveState, 0f);
        walker.Animator.IkRequested += FitLimbs;

        Vector3 Wrist(HumanBone hand) => walker.Owner.PointToLocal(walker.Animator.Bone(hand).Position);
    }

    private void FitLimbs(IkPass pass)
    {
        if (_state is not (State.Dismounting or State.Mounting) || !Walker!.IsScripted)
            return;
        HoldGrip(pass, Limb.LeftArm, _clipGrips.Left);
        HoldGrip(pass, Limb.RightArm, _clipGrips.Right);
        KeepAboveGround(ref pass[Limb.LeftLeg], HumanBone.LeftToes);
        KeepAboveGround(ref pass[Limb.RightLeg], HumanBone.RightToes);
    }

    private void KeepAboveGround(ref LimbGoal foot, HumanBone toes)
    {
        var heel = foot.Position.Y - Skeleton.AnkleHeight;
        var ball = Walker!.Animator.Bone(toes).Position.Y - Skeleton.RestPosition(toes).Y;
        var sunk = GroundHeight(foot.Position) - MathF.Min(heel, ball);
        if (sunk > 0f)
            (foot.Position.Y, foot.PositionWeight, foot.RotationWeight) = (foot.Position.Y + sunk, 1f, 1f);
    }

    private void HoldGrip(IkPass pass, Limb arm, Vector3 clipGrip)
    {
        if (_rider!.WristOnGrip(arm) is not var (position, rotation))
            return;
        ref var goal = ref pass[arm];
        var offGrip = Vector3.Distance(goal.Position, Walker!.Owner.PointToWorld(clipGrip));
        goal.PositionWeight = goal.RotationWeight = Scalar.Smooth(
            Scalar.InverseLerp(FreeBeyond, HoldingWithin, offGrip)
        );
        (goal.Position, goal.Rotation) = (position, rotation);
    }
}
