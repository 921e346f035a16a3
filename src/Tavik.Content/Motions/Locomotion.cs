/*
 * Holds the measures of five gaits and a standing loop, and joins them in one motion state. State
 * puts the idle clip at speed 0 and each baked gait at its own Speed, so that number is also the
 * gait's place in the blend. Static members are set from top to bottom, so Walk and Run must stay
 * above Gaits, and Gaits above State.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>Standing, walking and running, as one state that blends over the ground speed.</summary>
internal static class Locomotion
{
    public const string StateName = "Gerak";
    public const string SpeedParameter = "Speed";

    /// <summary>
    /// Both the clip's length and the divisor of its time, so that one loop takes the phase from 0
    /// to 1.
    /// </summary>
    private const float IdleSeconds = 3.6f;

    public static readonly Gait Walk = new(Speed: 1.5f, Period: 0.88f, Contact: 0.57f)
    {
        Hips = 0.875f,
        Bounce = -0.03f,
        StepHeight = 0.05f,
        Strike = 20f,
        PushOff = 48f,
        Lean = 3f,
        Twist = 7f,
        ArmSwing = 22f,
        ElbowBend = 24f,
    };

    /// <summary>
    /// Speed times Period is 1.32 for Walk and 2.508 here. Averaging those strides and the periods
    /// gives 1.914 over 0.77, or about 2.49, though the speed halfway is 2.65; closer neighbours in
    /// Gaits make that gap smaller.
    /// </summary>
    public static readonly Gait Run = new(Speed: 3.8f, Period: 0.66f, Contact: 0.29f)
    {
        Hips = 0.82f,
        Bounce = 0.058f,
        Reach = 0.38f,
        StepHeight = 0.26f,
        Strike = 8f,
        PushOff = 58f,
        Lean = 15f,
        Twist = 9f,
        ArmSwing = 40f,
        ElbowBend = 88f,
    };

    // Without the gaits in between, a blend's stride and its tempo would not multiply to its speed, and feet would slide.
    public static readonly Gait[] Gaits =
    [
        new(Speed: 0.3f, Period: 1.4f, Contact: 0.66f)
        {
            Hips = 0.876f,
            Bounce = -0.005f,
            StepHeight = 0.03f,
            Strike = 7f,
            PushOff = 16f,
            Twist = 2f,
            ArmSwing = 5f,
            ElbowBend = 18f,
        },
        new(Speed: 0.85f, Period: 1.12f, Contact: 0.61f)
        {
            Hips = 0.876f,
            Bounce = -0.017f,
            StepHeight = 0.04f,
            Strike = 15f,
            PushOff = 36f,
            Lean = 1.5f,
            Twist = 5f,
            ArmSwing = 14f,
            ElbowBend = 20f,
        },
        Walk,
        new(Speed: 2.5f, Period: 0.72f, Contact: 0.37f)
        {
            Hips = 0.832f,
            Bounce = 0.04f,
            Reach = 0.39f,
            StepHeight = 0.15f,
            Strike = 10f,
            PushOff = 52f,
            Lean = 10f,
            Twist = 7f,
            ArmSwing = 28f,
            ElbowBend = 80f,
        },
        Run,
    ];

    public static MotionState State { get; } =
        new(
            StateName,
            SpeedParameter,
            [
                (0f, new("Diam", IdleSeconds, loops: true, time => Idle(time / IdleSeconds).Solve())),
                .. Gaits.Select(gait => (gait.Speed, gait.Bake("Langkah"))),
            ]
        );

    /// <summary>One slow breath and one shift of weight.</summary>
    public static Stance Idle(float phase)
    {
        // The sway runs 0.3 of a cycle ahead of the breath, so the two do not peak together.
        var (breath, sway) = (Easing.Sin(phase), Easing.Sin(phase + 0.3f));
        // The feet keep their default places while the hips drift, so they stay planted. The hips
        // remain 0.0006 to 0.0018 below StandingHips. The hands differ a little, which keeps the
        // figure from looking like its own mirror image.
        return new()
        {
            Hips = new(0.008f * sway, Stance.StandingHips - 0.0012f + 0.0006f * breath, 0f),
            Pelvis = new(1f, 0f, 0.8f * sway),
            Torso = new(-1.5f - 1.6f * breath, 1.2f * Easing.Cos(phase), -1.2f * sway),
            Gaze = new(-0.8f * Easing.Sin(phase - 0.1f), 2.5f * Easing.Sin(phase + 0.1f), 0.8f * sway),
            LeftHand = Hand.Hanging.Shifted(new(0.004f * breath, 0f, 0.012f - 0.012f * breath)),
            RightHand = Hand.Hanging.Shifted(new(0.004f * breath, 0.003f, 0.02f - 0.012f * breath)),
        };
    }
}
