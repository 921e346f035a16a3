namespace Tavik.Platform.Animation;

/// <summary>An arm or a leg: two bones with a hinge between them, ending in a hand or a foot.</summary>
public enum Limb
{
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}

public static class LimbExtensions
{
    extension(Limb limb)
    {
        /// <summary>The left arm for a side below 0, else the right.</summary>
        public static Limb Arm(float side) => side < 0f ? Limb.LeftArm : Limb.RightArm;

        public static Limb Leg(float side) => side < 0f ? Limb.LeftLeg : Limb.RightLeg;

        public bool IsArm => limb <= Limb.RightArm;

        public int Side => limb is Limb.LeftArm or Limb.LeftLeg ? -1 : 1;

        public HumanBone Upper =>
            Skeleton.OnSide(limb.IsArm ? HumanBone.RightUpperArm : HumanBone.RightUpperLeg, limb.Side);

        public HumanBone Lower => limb.Upper + 1;

        /// <summary>The hand or the foot.</summary>
        public HumanBone End => limb.Upper + 2;

        /// <summary>From the shoulder to the wrist, or from the hip joint to the ankle, when straight.</summary>
        public float Length => Skeleton.Offset(limb.Lower).Length() + Skeleton.Offset(limb.End).Length();

        /// <summary>The axis of the elbow or the knee in the upper bone's frame; a positive turn flexes.</summary>
        public Vector3 Hinge => limb.IsArm ? Vector3.Down * limb.Side : Vector3.Right;

        /// <summary>
        /// The end bone's rotation for a goal rotation of identity: the sole flat and the toes forward, or the palm
        /// down and the fingers forward.
        /// </summary>
        public Quaternion GoalToBone => limb.IsArm ? Quaternion.FromYaw(-90f * limb.Side) : Quaternion.Identity;
    }
}
