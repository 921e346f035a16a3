namespace Tavik.Game.Player.Rider.Direct;

/// <summary>A hand that was modelled as a fist: it is only turned onto the bar, and opened when it lets go.</summary>
internal sealed class ClosedHand(SceneObject hand, SceneObject bar) : HandRig(hand, bar)
{
    private readonly SceneObject? _knuckle = hand.FindChild(hand.Name + "Middle1");
    private readonly RestBone[] _fingers = [.. hand.Tree().Skip(1).Select(bone => new RestBone(bone))];

    public override void Pose(float release)
    {
        if (_knuckle is not null)
            Hand.Rotation = Aligned(
                Quaternion.Look(_knuckle.Position - Hand.Position, Hand.Right),
                Quaternion.Look(Bar.Forward, Bar.Right)
            );
        if (release <= 0.001f)
            return;
        foreach (var finger in _fingers)
        {
            var relaxed = finger.Rest.Partly(RelaxedFingerFraction);
            finger.Bone.LocalRotation = Quaternion.Mix(finger.Rest, relaxed, release);
        }
    }
}
