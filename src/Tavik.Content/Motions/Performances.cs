/*
 * Describes each act as a function from a phase to a stance, with no state kept between frames.
 * Looped and Once turn such a function into a clip by dividing the time by the length and solving
 * the stance. Many acts start from Leaning and replace parts of it, so a part that is set again,
 * such as Gaze, loses what Leaning gave it. Waves inside an act run a whole number of times per
 * phase, which is what lets a loop close.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>Things that people do on the spot, for emotes and for bystanders. Each repeats when its phase is whole.</summary>
internal static class Performances
{
    /// <summary>
    /// Once eases from the rest to the act over this time, and back over the same time, by sampling
    /// a two-key timeline at the distance to the nearer end of the clip. In a clip of 2 seconds,
    /// 1.9 gives 0.1, about a fifth of the way into the act. A clip shorter than twice this never
    /// reaches the full act.
    /// </summary>
    private const float EaseSeconds = 0.35f;

    /// <summary>
    /// The act sees phase 0 and phase 1 at the two ends of the clip, and these must give the same
    /// stance or the loop will jump.
    /// </summary>
    public static Clip Looped(string name, float seconds, Func<float, Stance> act) =>
        new(name, seconds, loops: true, time => act(time / seconds).Solve());

    /// <summary>Goes from a resting stance into the act and back.</summary>
    public static Clip Once(string name, float seconds, Stance rest, Func<float, Stance> act) =>
        new(
            name,
            seconds,
            loops: false,
            time =>
                new Timeline((0f, rest), (EaseSeconds, act(time / seconds))).At(MathF.Min(time, seconds - time)).Solve()
        );

    /// <summary>The weight on the right leg, or on the left for a negative share.</summary>
    public static Stance Leaning(float share, float dip = 0f) =>
        new()
        {
            Hips = new(0.035f * share, Stance.StandingHips - 0.008f - dip, -0.3f * dip),
            Pelvis = new(60f * dip, 0f, 3.5f * share),
            Torso = new(-2f, 0f, -5f * share),
            Gaze = new(0f, 0f, -3f * share),
        };

    /// <summary>
    /// The share stays between -0.8 and -0.4, so the weight remains on the left leg, opposite the
    /// waving arm.
    /// </summary>
    public static Stance Waving(float phase) =>
        Leaning(-0.6f + 0.2f * Easing.Sin(4f * phase)) with
        {
            RightHand = Gestures.Wave(4f * phase),
            Gaze = new(-3f, 0f, 5f),
        };

    /// <summary>
    /// The weight goes over and back once while the body dips four times, by 0 to 0.01, with two
    /// turns of the clap to each dip.
    /// </summary>
    public static Stance Clapping(float phase) =>
        Leaning(0.7f * Easing.Sin(phase), 0.005f + 0.005f * Easing.Cos(4f * phase))
            .WithHands(Gestures.Clap(8f * phase));

    public static Stance Cheering(float phase)
    {
        // Three jumps to a phase; hips, feet and arms all take their timing from this.
        var beat = 3f * phase;
        var spring = Easing.Cos(beat);
        // The feet leave the ground only while spring is above 0.35. At its peak of 1 this is
        // 0.65, which lifts the figure by 0.091 and pitches the feet by 32.5 degrees.
        var flight = MathF.Max(0f, spring - 0.35f);
        // WithFeet has to come before Shifted. Shifted raises the hips and the feet together;
        // setting the feet afterwards would put them back on the ground in mid-jump.
        return (
            Leaning(0f, 0.04f - 0.05f * spring) with
            {
                Gaze = new(-8f - 6f * spring, 0f, 0f),
                Torso = new(-5f * spring, 0f, 0f),
            }
        )
            .WithFeet(Stance.Standing.RightFoot with { Pitch = 50f * flight })
            .Shifted(Vector3.Up * (0.14f * flight))
            .WithHands(Gestures.Pump(beat));
    }

    /// <summary>
    /// The dip runs from 0 to 0.024 at the same five beats as the pumping arm, so knees and fist
    /// keep time.
    /// </summary>
    public static Stance PunchingTheAir(float phase) =>
        Leaning(0.5f, 0.012f - 0.012f * Easing.Cos(5f * phase)) with
        {
            Torso = new(2f, -8f, 5f),
            RightHand = Gestures.Pump(5f * phase),
            LeftHand = Gestures.OnHip,
        };

    /// <summary>Hands on hips, following something from side to side.</summary>
    public static Stance Watching(float phase) =>
        (
            Leaning(Easing.Sin(phase + 0.2f)) with
            {
                Gaze = new(0f, 32f * MathF.Tanh(2f * Easing.Sin(phase)), 0f),
            }
        ).WithHands(Gestures.OnHip);

    /// <summary>Rocking to a tune that only they can hear.</summary>
    public static Stance Cheerful(float phase)
    {
        // Two sways to a phase against four dips: the body is lowest, by 0.016, as the weight
        // crosses the middle, and highest at either side. The hands swing against each other, one
        // forwards as the other goes back.
        var sway = Easing.Sin(2f * phase);
        return Leaning(sway, 0.008f + 0.008f * Easing.Cos(4f * phase)) with
        {
            Torso = new(-3f, 9f * sway, -5f * sway),
            Gaze = new(-2f + 3f * Easing.Cos(4f * phase - 0.1f), 8f * Easing.Sin(phase), -6f * sway),
            LeftHand = Hand.Hanging.Shifted(new(0.02f, 0.025f, 0.03f + 0.09f * sway)),
            RightHand = Hand.Hanging.Shifted(new(0.02f, 0.025f, 0.03f - 0.09f * sway)),
        };
    }

    /// <summary>The dangdut sway: knees soft, hips rolling, both thumbs stirring the air.</summary>
    public static Stance Dancing(float phase)
    {
        var sway = Easing.Sin(2f * phase);
        // From 0.077 as the hips pass the middle to 0.033 at either side. It stays above 0, so the
        // knees are bent throughout.
        var dip = 0.055f + 0.022f * Easing.Cos(4f * phase);
        // The chest rolls against the pelvis, by 17 degrees to its 9, so the shoulders tip the
        // other way from the hips. The head's small phase offsets make it trail the beat. The heel
        // that comes up is the one the hips have moved away from: the left for a positive sway,
        // the right for a negative one.
        return new()
        {
            Hips = new(0.075f * sway, Stance.StandingHips - dip, 0.02f * Easing.Cos(2f * phase) - 0.02f),
            Pelvis = new(6f, 16f * Easing.Sin(phase), 9f * sway),
            Torso = new(-4f, 6f * Easing.Sin(phase), -17f * sway),
            Gaze = new(
                -6f + 5f * Easing.Cos(4f * phase - 0.15f),
                16f * Easing.Sin(phase),
                -9f * Easing.Sin(2f * phase - 0.08f)
            ),
            LeftFoot = Foot.At(-0.16f, 0f, 0f, 24f * MathF.Max(0f, sway), 16f),
            RightFoot = Foot.At(0.16f, 0f, 0f, 24f * MathF.Max(0f, -sway), 16f),
            LeftHand = Stirring(4f * phase + 0.5f, -Easing.Sin(phase)),
            RightHand = Stirring(4f * phase, Easing.Sin(phase)),
        };

        // The wrist goes round a small ellipse whose centre rises and falls by 0.09. The callers
        // pass turns half a cycle apart and opposite heights, so one hand is up while the other is
        // down.
        static Hand Stirring(float turn, float raised) =>
            Gestures.ThumbUp with
            {
                Wrist = new(
                    0.03f + 0.045f * Easing.Cos(turn),
                    -0.08f + 0.09f * raised + 0.04f * Easing.Sin(turn),
                    0.27f
                ),
                Elbow = new(1f, -1f, -0.2f),
            };
    }

    /// <summary>The roadside squat, heels down and arms over the knees.</summary>
    public static Stance Squatting(float phase) =>
        new Stance
        {
            Hips = new(0f, 0.27f + 0.003f * Easing.Sin(phase), -0.19f),
            Pelvis = new(14f, 0f, 0f),
            Torso = new(30f - 2f * Easing.Sin(2f * phase), 0f, 0f),
            Gaze = new(2f, 24f * MathF.Tanh(2f * Easing.Sin(phase)), 0f),
        }
            .WithFeet(Foot.At(0.15f, 0f, 0f, splay: 22f) with { Knee = new(0.55f, 1f, 1f) })
            .WithHands(
                Hand.Pinned(0.12f, 0.5f, 0.39f) with
                {
                    Elbow = new(1f, -0.6f, 0f),
                    Palm = new(-0.2f, -1f, -0.5f),
                    Fingers = new(-0.3f, -0.6f, 0.5f),
                }
            );

    /// <summary>Palms together, and a bow at the middle of the phase.</summary>
    public static Stance Greeting(float phase)
    {
        // Rises from 0.15 to 0.42, holds at 1 until 0.58, and is back at 0 by 0.85, so the act
        // begins and ends upright.
        var bow = Scalar.SmoothStep(0.15f, 0.42f, phase) - Scalar.SmoothStep(0.58f, 0.85f, phase);
        // The hips move back as the trunk goes forwards, to keep the weight over the feet.
        return new Stance
        {
            Hips = new(0f, Stance.StandingHips - 0.004f * bow, -0.045f * bow),
            Pelvis = new(14f * bow, 0f, 0f),
            Torso = new(12f * bow, 0f, 0f),
            Gaze = new(34f * bow, 0f, 0f),
        }.WithHands(Gestures.Joined);
    }

    /// <summary>
    /// A still stance; the phase is taken only so that it fits where an act is expected.
    /// </summary>
    public static Stance Saluting(float _) =>
        new()
        {
            Torso = new(-5f, 0f, 0f),
            Gaze = new(-4f, 0f, 0f),
            RightHand = Gestures.Salute,
            LeftHand = Hand.Hanging.Fist(),
        };
}
