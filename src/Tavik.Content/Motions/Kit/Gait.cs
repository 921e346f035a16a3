using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>
/// A walk or a run on the spot, whose planted foot moves back at exactly <paramref name="Speed"/>. Every gait has its
/// right foot in mid-stance at phase 0, so any two blend in step.
/// </summary>
/// <param name="Period">The seconds of two steps.</param>
/// <param name="Contact">The share of the period that each foot is on the ground; under a half is a run.</param>
internal sealed record Gait(float Speed, float Period, float Contact)
{
    private const float FrameRate = 60f;

    /// <summary>The height of the hips over the planted foot.</summary>
    public required float Hips { get; init; }

    /// <summary>How much higher they are between steps: a walker sinks there and a runner flies.</summary>
    public required float Bounce { get; init; }

    /// <summary>The share of a footprint's travel that lies ahead of the hips.</summary>
    public float Reach { get; init; } = 0.43f;

    public required float StepHeight { get; init; }

    /// <summary>How far the toes are up as the foot lands.</summary>
    public required float Strike { get; init; }

    /// <summary>How far the heel is up as the foot leaves.</summary>
    public required float PushOff { get; init; }

    public float Lean { get; init; }

    /// <summary>How far the pelvis turns with each stride; the shoulders turn against it.</summary>
    public required float Twist { get; init; }

    /// <summary>How far the upper arms swing each way.</summary>
    public required float ArmSwing { get; init; }

    public required float ElbowBend { get; init; }

    private bool IsRun => Contact < 0.5f;

    public Clip Bake(string name) => new(name, Period, loops: true, time => At(time / Period).Solve(), FrameRate);

    public Stance At(float phase)
    {
        var (overRight, leftAhead) = (Easing.Cos(phase), Easing.Sin(phase));
        var betweenSteps = 0.5f - 0.5f * Easing.Cos(2f * phase);
        return new()
        {
            Hips = new(overRight * (IsRun ? 0.008f : 0.016f), Hips + Bounce * betweenSteps, 0f),
            Pelvis = new(Lean * 0.7f, Twist * leftAhead, 2.5f * overRight),
            Torso = new(
                Lean * 0.3f + 1.5f * Easing.Cos(2f * phase - 0.2f),
                -2.1f * Twist * leftAhead,
                -3.5f * overRight
            ),
            Gaze = new(Lean * 0.25f + 0.8f * Easing.Cos(2f * phase - 0.35f), -0.15f * Twist * leftAhead, 0f),
            RightFoot = RightFootAt(phase),
            LeftFoot = RightFootAt(phase + 0.5f).Mirrored(),
            RightHand = RightHandAt(phase),
            LeftHand = RightHandAt(phase + 0.5f),
        };
    }

    private Foot RightFootAt(float phase)
    {
        var track = IsRun ? 0.062f : 0.078f;
        var travel = Speed * Period * Contact;
        var (front, back) = (travel * Reach, travel * (Reach - 1f));
        var sinceLanding = Scalar.Repeat(phase + Contact / 2f, 1f);
        if (sinceLanding <= Contact)
        {
            var planted = sinceLanding / Contact;
            var heelRise = Scalar.InverseLerp(IsRun ? 0.35f : 0.5f, 1f, planted);
            var pitch = PushOff * heelRise * heelRise - Strike * (1f - Scalar.SmoothStep(0f, 0.22f, planted));
            return Foot.At(track, 0f, float.Lerp(front, back, planted), pitch);
        }

        // The foot leaves and lands still drifting backwards, so that neither is a jerk.
        var swung = (sinceLanding - Contact) / (1f - Contact);
        var drift = -Speed * Period * (1f - Contact);
        var ahead = Easing.Hermite(back, drift * (IsRun ? 0.55f : 0.6f), front, drift * (IsRun ? 0.4f : 0.3f), swung);
        var lift = StepHeight * MathF.Pow(MathF.Max(0f, float.SinPi(MathF.Pow(swung, 0.8f))), 1.25f);
        return Foot.At(track, lift, ahead, Easing.Hermite(PushOff, PushOff * (IsRun ? 4f : 1.6f), -Strike, 0f, swung));
    }

    private Hand RightHandAt(float phase)
    {
        var swing = Easing.Sin(phase - 0.02f);
        var upper = ArmSwing * (swing - (IsRun ? 0.38f : 0.2f));
        var lower = upper + ElbowBend + (IsRun ? 14f : ArmSwing * 0.5f) * Easing.Sin(phase - 0.08f);
        var wrist =
            Hanging(upper) * Skeleton.Offset(HumanBone.RightLowerArm).Length()
            + Hanging(lower) * Skeleton.Offset(HumanBone.RightHand).Length();
        return new(wrist.WithX(IsRun ? 0.025f - 0.06f * swing : 0.07f - 0.012f * swing), IsPinned: false)
        {
            Elbow = new(0.4f, -0.4f, -1f),
            Palm = new(-1f, IsRun ? -0.2f : 0f, -0.15f),
            Curl = IsRun ? 0.8f : 0.3f,
            ThumbCurl = IsRun ? 0.8f : 0.3f,
        };

        static Vector3 Hanging(float forward) => Quaternion.Euler(-forward, 0f, 0f) * Vector3.Down * 0.985f;
    }
}
