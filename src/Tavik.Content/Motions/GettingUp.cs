/*
 * Bakes a clip from key stances, each made from the one before with only the changed parts
 * replaced. A limb that is not named therefore stays where it was, and an edit to an early stance
 * carries into the later ones. The timeline at the end gives each stance its second.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>From lying face down, over all fours and one knee, to standing.</summary>
internal static class GettingUp
{
    public static Clip Bake(string name)
    {
        // The pelvis is pitched by 90 degrees when lying, so its forward axis points at the floor,
        // and this knee direction with it. The pitch turns the foot about its ball, which keeps
        // the toes on the ground.
        var tucked = Foot.At(0.11f, 0f, -0.93f, pitch: 78f, splay: 0f) with { Knee = new(0.1f, 0f, 1f) };
        var planted = Foot.At(0.105f, 0f, -0.22f, splay: 9f) with { Knee = new(0.2f, 1f, 1f) };
        var onGround = Hand.Pinned(0.27f, 0.035f, 0.26f).Open() with
        {
            Elbow = new(0.6f, 0.5f, -1f),
            Palm = Vector3.Down,
            Fingers = Vector3.Forward,
        };
        var onKnee = Hand.Pinned(0.15f, 0.56f, -0.1f) with
        {
            Elbow = new(1f, 0f, -0.6f),
            Palm = Vector3.Down,
            Fingers = new(-0.4f, -0.3f, 0.8f),
        };

        var lying = new Stance
        {
            Hips = new(0f, 0.12f, 0f),
            Pelvis = new(90f, 0f, 0f),
            Torso = new(-6f, 0f, 0f),
            Gaze = new(72f, 0f, 0f),
        }
            .WithFeet(tucked)
            .WithHands(onGround);
        var pushing = lying with
        {
            Hips = new(0f, 0.22f, -0.04f),
            Pelvis = new(70f, 0f, 0f),
            Torso = new(-14f, 0f, 0f),
            Gaze = new(50f, 0f, 0f),
        };
        var allFours = lying with
        {
            Hips = new(0f, 0.44f, -0.24f),
            Pelvis = new(82f, 0f, 0f),
            Torso = new(10f, 0f, 0f),
            Gaze = new(62f, 0f, 0f),
        };
        // The hands leave the floor here, the right one higher because it goes on to the knee.
        var stepping = allFours with
        {
            Hips = new(-0.02f, 0.48f, -0.33f),
            Pelvis = new(58f, -6f, 0f),
            Gaze = new(42f, 0f, 0f),
            RightFoot = planted with { Place = new(0.16f, 0.04f, -0.5f), Pitch = 45f },
            LeftHand = onGround.Mirrored().Shifted(new(0f, 0.14f, -0.1f)),
            RightHand = onGround.Shifted(new(0f, 0.26f, -0.16f)),
        };
        var kneeling = stepping with
        {
            Hips = new(0f, 0.49f, -0.4f),
            Pelvis = new(24f, -6f, 0f),
            Torso = new(16f, 0f, 0f),
            Gaze = new(20f, 0f, 0f),
            RightFoot = planted,
            LeftHand = Hand.Free(0.1f, -0.42f, 0.2f),
            RightHand = onKnee,
        };
        var rising = kneeling with
        {
            Hips = new(0.04f, 0.74f, -0.33f),
            Pelvis = new(22f, -3f, 0f),
            Torso = new(10f, 0f, 0f),
            Gaze = new(12f, 0f, 0f),
            LeftFoot = Foot.At(-0.11f, 0.07f, -0.7f, 50f),
            RightHand = Hand.Free(0.08f, -0.42f, 0.14f),
        };
        // Standing moves back by 0.22 to the planted foot, so the body rises over that foot and
        // ends behind the clip's origin.
        var standing = Stance.Standing.Shifted(Vector3.Forward * planted.Place.Z);
        // The two equal keys hold the body down for 0.2 seconds before it pushes.
        return new Timeline(
            (0f, lying),
            (0.2f, lying),
            (0.5f, pushing),
            (0.8f, allFours),
            (1.02f, stepping),
            (1.24f, kneeling),
            (1.54f, rising),
            (1.8f, standing with { Torso = new(5f, 0f, 0f) }),
            (1.95f, standing)
        ).Once(name);
    }
}
