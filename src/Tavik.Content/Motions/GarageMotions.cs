using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>The player at home. The root stays on the floor: under the hips at the desk, and at the feet on the sofa.</summary>
internal static class GarageMotions
{
    /// <summary>The top of the desk chair's seat.</summary>
    public const float ChairHeight = 0.45f;

    /// <summary>The top of the sofa's cushion.</summary>
    public const float SofaHeight = 0.42f;

    private const float HipsAboveSeat = 0.095f;

    /// <summary>How far behind the feet the hips come to rest.</summary>
    private const float SofaDepth = 0.44f;

    public static MotionSet Set { get; } =
        new([
            Locomotion.State,
            new("Duduk", Performances.Looped("Duduk", 4f, AtTheDesk)),
            new("Santai", Clip.Still("Santai", Lounging().Shifted(Vector3.Back * SofaDepth).Solve())) { Speed = 0f },
        ]);

    private static Stance AtTheDesk(float phase) =>
        new Stance
        {
            Hips = new(0f, ChairHeight + HipsAboveSeat, 0f),
            Pelvis = new(-4f, 0f, 0f),
            Torso = new(17f - 1.5f * Easing.Sin(phase), 0f, 0f),
            Gaze = new(4f, 4f * Easing.Sin(phase + 0.2f), 0f),
            LeftFoot = Foot.At(-0.13f, 0f, 0.4f) with { Knee = new(0.2f, 1f, 1f) },
            RightFoot = Foot.At(0.13f, 0f, 0.27f, 14f + 5f * Easing.Sin(6f * phase)) with { Knee = new(0.2f, 1f, 1f) },
        }.WithHands(
            Hand.Pinned(0.14f, 0.66f, 0.27f) with
            {
                Elbow = new(0.5f, -0.6f, -1f),
                Palm = Vector3.Down,
                Fingers = new(-0.1f, 0f, 1f),
            }
        );

    // Legs crossed, chin on the left hand, and the phone in the right.
    private static Stance Lounging() =>
        new()
        {
            Hips = new(0f, SofaHeight + HipsAboveSeat, 0f),
            Pelvis = new(-22f, 0f, 0f),
            Torso = new(20f, 0f, 3f),
            Gaze = new(15f, 16f, 7f),
            LeftFoot = Foot.At(-0.05f, 0f, 0.46f) with { Knee = new(0f, 1f, 1f) },
            RightFoot = Foot.At(-0.19f, 0.15f, 0.53f, 20f, -18f) with { Knee = new(0.25f, 1f, 0.6f) },
            LeftHand = Hand.Free(-0.1f, -0.025f, 0.15f) with
            {
                Elbow = new(0.1f, -1f, 0.4f),
                Palm = new(-0.3f, 0f, -1f),
                Fingers = new(-0.3f, 1f, -0.1f),
                Curl = 0.85f,
                ThumbCurl = 0.5f,
            },
            RightHand = Hand.Free(0.02f, -0.16f, 0.29f) with
            {
                Elbow = new(0.4f, -1f, -0.4f),
                Palm = new(-0.5f, 0.5f, -0.7f),
                Fingers = new(-0.15f, 0.85f, 0.55f),
                Curl = 0.12f,
                ThumbCurl = 0.4f,
            },
        };
}
