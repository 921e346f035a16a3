/*
 * Builds the airborne and landing clips, anew on every call of All. Both kinds of take-off end in
 * Descending, and the falling loops move around that same stance, so a fall can follow a take-off
 * without a large change of pose. Most landings begin in a slight crouch with the arms still in
 * Balancing, while the running one begins inside the run itself.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>Take-offs, falls and landings. The walker's root does the rising and the falling.</summary>
internal static class Jumps
{
    /// <summary>
    /// Has to stay above Descending, which reads it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly Hand Balancing = Hand.Free(0.34f, -0.16f, 0.14f) with
    {
        Elbow = new(0.2f, -1f, -0.7f),
        Palm = new(-0.3f, -1f, 0.2f),
        Curl = 0.15f,
    };
    private static readonly Hand Swung = Hand.Free(0.1f, 0.04f, 0.3f).Fist() with
    {
        Elbow = new(0.5f, -1f, -0.2f),
        Palm = new(-1f, 0f, 0f),
    };
    private static readonly Hand Trailing = Hand.Free(0.15f, -0.33f, -0.2f).Fist() with
    {
        Elbow = new(0.4f, 0.2f, -1f),
    };

    private static readonly Stance Descending = new Stance
    {
        Pelvis = new(4f, 0f, 0f),
        Torso = new(5f, 0f, 0f),
        Gaze = new(10f, 0f, 0f),
        LeftFoot = Foot.At(-0.11f, 0.06f, 0.1f, 12f),
        RightFoot = Foot.At(0.11f, 0.1f, -0.1f, 32f),
    }.WithHands(Balancing);

    public static Clip[] All() =>
        [
            FromStanding("LompatDiam"),
            Leap("LompatJalan", Locomotion.Walk, split: 0.7f),
            Leap("LompatLari", Locomotion.Run, split: 1f),
            Falling("LompatJatuh", seconds: 0.9f, panic: 0.2f),
            Falling("LompatJatuhBesar", seconds: 0.7f, panic: 1f),
            Landing("MendaratDiam", seconds: 0.42f, depth: 0.13f, Stance.Standing),
            Landing("MendaratJalan", seconds: 0.36f, depth: 0.12f, Stance.Standing with { Pelvis = new(4f, 0f, 0f) }),
            RunningLanding("MendaratLari"),
            Landing("MendaratSedang", seconds: 0.7f, depth: 0.3f, Stance.Standing),
            HardLanding("MendaratKeras"),
        ];

    private static Clip FromStanding(string name)
    {
        var pushing = new Stance
        {
            Hips = new(0f, 0.9f, 0f),
            Torso = new(-4f, 0f, 0f),
            Gaze = new(-8f, 0f, 0f),
        }
            .WithFeet(Foot.At(0.09f, 0f, -0.03f, 25f))
            .WithHands(Hand.Free(0.1f, -0.34f, 0.24f));
        var tucked = new Stance
        {
            Torso = new(9f, 0f, 0f),
            LeftFoot = Foot.At(-0.11f, 0.27f, 0.04f, 28f),
            RightFoot = Foot.At(0.11f, 0.2f, -0.1f, 42f),
        }.WithHands(Swung.Shifted(new(0.14f, 0.06f, -0.08f)));
        // The arms swing up first, with the body unchanged until 0.1 seconds, and only then do the
        // legs tuck.
        return new Timeline((0f, pushing), (0.1f, pushing.WithHands(Swung)), (0.32f, tucked), (0.5f, Descending)).Once(
            name
        );
    }

    private static Clip Leap(string name, Gait gait, float split)
    {
        // The left leg and the right arm go forward together. The pelvis and the torso turn
        // against each other, with the same signs that a gait uses when its left foot is ahead.
        var flying = new Stance
        {
            Pelvis = new(8f * split, 8f, 0f),
            Torso = new(2f, -20f * split, 0f),
            LeftFoot = Foot.At(-0.08f, 0.36f * split, 0.26f * split, 10f),
            RightFoot = Foot.At(0.08f, 0.2f * split, -0.5f * split, 75f),
            LeftHand = Trailing,
            RightHand = Swung,
        };
        var reaching = flying with
        {
            LeftFoot = Foot.At(-0.09f, 0.2f * split, 0.36f * split, -5f),
            RightFoot = Foot.At(0.09f, 0.28f * split, -0.36f * split, 80f),
        };
        // A gait has its right foot in mid-stance at phase 0, so 0.12 is shortly after that, and
        // the right leg is the one that trails.
        return new Timeline((0f, gait.At(0.12f)), (0.15f, flying), (0.34f, reaching), (0.55f, Descending)).Once(name);
    }

    // The arms circle and the legs tread the air, half a turn apart.
    private static Clip Falling(string name, float seconds, float panic) =>
        new(
            name,
            seconds,
            loops: true,
            time =>
            {
                // One loop is one whole cycle, so the last frame meets the first.
                var phase = time / seconds;
                // Each arm circles in step with the opposite leg. The feet are lifted by 0.1 and
                // circle by 0.09, both times panic, so they do not sink below their height in
                // Descending.
                return (
                    Descending with
                    {
                        Torso = new(5f + 6f * panic, 7f * panic * Easing.Sin(phase), 0f),
                        Gaze = new(8f + 14f * panic, 0f, 0f),
                        LeftFoot = Descending.LeftFoot.Shifted(Circle(phase, 0.09f) + Vector3.Up * (0.1f * panic)),
                        RightFoot = Descending.RightFoot.Shifted(
                            Circle(phase + 0.5f, 0.09f) + Vector3.Up * (0.1f * panic)
                        ),
                        LeftHand = Flailing(phase + 0.5f),
                        RightHand = Flailing(phase),
                    }
                ).Solve();

                // An ellipse, half as long again fore and aft as it is high. With a panic of 0.2
                // the feet move only 0.018 up and down, and with 1 they move 0.09.
                Vector3 Circle(float turn, float radius) =>
                    new Vector3(0f, Easing.Cos(turn), 1.5f * Easing.Sin(turn)) * (radius * panic);

                Hand Flailing(float turn) =>
                    Balancing.Shifted(Circle(turn, 0.12f) + new Vector3(0.04f, 0.3f, -0.08f) * panic);
            }
        );

    /// <summary>
    /// Everything grows in proportion to the depth. At 0.3 the hips are 0.3 lower and 0.108 further
    /// back, and the pelvis leans 25.5 degrees; moving the hips back balances the lean.
    /// </summary>
    private static Stance Crouch(float depth) =>
        new Stance
        {
            Hips = new(0f, Stance.StandingHips - depth, -0.36f * depth),
            Pelvis = new(85f * depth, 0f, 0f),
            Torso = new(55f * depth, 0f, 0f),
            Gaze = new(60f * depth, 0f, 0f),
        }.WithHands(Hand.Free(0.2f, -0.36f, 0.2f) with { Palm = new(-0.7f, -0.6f, 0f) });

    /// <summary>
    /// The lowest point comes at about a quarter of the time, so the drop is quick and the recovery
    /// slow: a landing of 0.7 seconds is deepest at 0.182.
    /// </summary>
    private static Clip Landing(string name, float seconds, float depth, Stance after) =>
        new Timeline((0f, Crouch(0.04f).WithHands(Balancing)), (seconds * 0.26f, Crouch(depth)), (seconds, after)).Once(
            name
        );

    // One deep stride, in step with the ground: on both feet at once, a runner would skid.
    private static Clip RunningLanding(string name)
    {
        // The left foot runs half a cycle after the right, so at phase 0.5 the left is in
        // mid-stance and the right is swinging.
        const float rightFootDown = 0.5f;
        return new Timeline(
            Stride(0f, dip: 0f),
            Stride(0.05f, dip: 0.05f),
            Stride(0.1f, dip: 0.08f),
            Stride(0.15f, dip: 0.06f),
            Stride(0.2f, dip: 0.03f),
            Stride(0.26f, dip: 0.02f),
            (0.42f, Stance.Standing with { Hips = new(0f, 0.85f, 0f), Pelvis = new(10f, 0f, 0f) })
        ).Once(name);

        static (float, Stance) Stride(float seconds, float dip)
        {
            // The phase advances at the run's own pace, which keeps the planted foot moving back
            // at the run's speed. The dip lowers only the hips, so the knees take it up and the
            // feet stay on their path.
            var stance = Locomotion.Run.At(rightFootDown + seconds / Locomotion.Run.Period);
            return (seconds, stance with { Hips = stance.Hips + Vector3.Down * dip });
        }
    }

    private static Clip HardLanding(string name)
    {
        // The feet start from those of Standing, so they keep their places when the body gets up.
        // The right hand is pinned near the floor and stays there through the next key.
        var down = Crouch(0.48f) with
        {
            Pelvis = new(48f, 0f, 0f),
            Torso = new(30f, -14f, 0f),
            Gaze = new(48f, 0f, 0f),
            RightFoot = Stance.Standing.RightFoot with { Pitch = 22f, Knee = new(0.9f, 0.6f, 1f) },
            LeftFoot = Stance.Standing.LeftFoot with { Knee = new(0.5f, 0.6f, 1f) },
            RightHand = Hand.Pinned(0.1f, 0.045f, 0.32f).Open() with { Palm = Vector3.Down, Fingers = Vector3.Forward },
            LeftHand = Hand.Free(0.28f, -0.3f, -0.1f),
        };
        var lookingUp = down with { Hips = down.Hips + Vector3.Up * 0.02f, Gaze = new(22f, 0f, 0f) };
        // The crouch at 0.78 lets go of the floor before the body straightens.
        return new Timeline(
            (0f, Crouch(0.08f).WithHands(Balancing)),
            (0.14f, down),
            (0.48f, lookingUp),
            (0.78f, Crouch(0.2f)),
            (1.1f, Stance.Standing)
        ).Once(name);
    }
}
