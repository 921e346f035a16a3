/*
 * Strings key stances together into clips between standing at the bike's left and sitting on it.
 * Each stance is written as a change to another, so an edit to Seated or Astride reaches those
 * built on it. StepOn and StepOff pass through the same middle stances in opposite order, and
 * HandOver ends or begins each clip in the rider's own pose. Getting on from the right is the
 * left-hand version mirrored.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>Getting on and off the stock bike, from a root at the bike's origin. The far leg swings over the back wheel.</summary>
internal static class Mounting
{
    /// <summary>Over this long a clip melts into the rider's own pose, so that the two can be swapped in plain view.</summary>
    private const float HandoverSeconds = 0.22f;

    /// <summary>
    /// The root is the bike's, so this moves the figure out to the left of it and a little back.
    /// </summary>
    private static readonly Vector3 Beside = new(-0.58f, 0f, -0.2f);

    /// <summary>
    /// Written for the right hand. It is pinned, so it stays on the bar while the trunk moves; the
    /// left grip needs Mirrored, which turns x round.
    /// </summary>
    private static readonly Hand OnGrip = Hand.Pinned(0.265f, 1.025f, 0.215f) with
    {
        Elbow = new(0.7f, -0.6f, -0.4f),
        Palm = Vector3.Down,
        Fingers = Vector3.Forward,
        Curl = 0.75f,
        ThumbCurl = 0.8f,
    };

    // Beside the bike, the left foot bears the weight while the right comes from, or lands at, a place behind it.
    private static readonly Hand LettingGo = OnGrip.Shifted(Vector3.Back * 0.1f) with { Curl = 0.4f, ThumbCurl = 0.4f };

    /// <summary>
    /// Keys that share this place keep the foot from sliding: in StepOn it stands still from 0.46
    /// to 1.06 seconds while the other leg goes over.
    /// </summary>
    private static readonly Foot Support = Foot.At(-0.37f, 0f, -0.1f, splay: 10f);
    private static readonly Foot Trailing = Foot.At(-0.3f, 0f, -0.38f, splay: 12f);
    /// <summary>
    /// About halfway between the left foot's place in Standing, (-0.685, 0, -0.2), and Support, but
    /// raised by 0.055, so that the foot steps across instead of sliding.
    /// </summary>
    private static readonly Foot Stepping = Foot.At(-0.53f, 0.055f, -0.14f, 10f);

    /// <summary>
    /// Static members are set in order, so this must stay below OnGrip.
    /// </summary>
    public static Stance Seated { get; } =
        new Stance
        {
            Hips = RiderMotions.SeatedHips,
            Pelvis = new(12f, 0f, 0f),
            Torso = new(17f, 0f, 0f),
            Gaze = new(4f, 0f, 0f),
        }
            .WithFeet(Foot.At(0.12f, 0.27f, -0.2f, 12f))
            .WithHands(OnGrip);

    private static Stance Astride =>
        Seated with
        {
            Hips = new(-0.1f, 0.88f, -0.25f),
            Pelvis = new(22f, 8f, 6f),
            Torso = new(12f, -8f, -10f),
            LeftFoot = Support with { Pitch = 16f },
            RightFoot = Foot.At(0.3f, 0.52f, -0.5f, 45f, 25f) with { Knee = new(0.6f, 0.3f, 1f) },
        };

    // Swinging over, the knee turns down and away from the frame, so that the leg rises behind the saddle instead of
    // crossing under it; it is already over the back wheel before the foot drops to its pedal.
    private static Stance LegOver =>
        Astride with
        {
            Hips = new(-0.27f, 0.885f, -0.23f),
            Pelvis = new(42f, 30f, 26f),
            Torso = new(4f, -14f, -22f),
            Gaze = new(16f, 14f, 0f),
            RightFoot = Foot.At(0.2f, 0.76f, -0.9f, 85f, 45f) with { Knee = new(0.3f, -1f, 0.1f) },
        };

    /// <summary>
    /// The right foot is off the ground but still on the near side, behind the left one. The hands
    /// come from Seated through Astride, so both hold the grips unless a key replaces them.
    /// </summary>
    private static Stance LegBehind =>
        Astride with
        {
            Hips = new(-0.33f, 0.86f, -0.17f),
            Pelvis = new(36f, 20f, 6f),
            Torso = new(6f, 0f, -12f),
            Gaze = new(18f, 22f, 0f),
            LeftFoot = Support,
            RightFoot = Foot.At(-0.3f, 0.3f, -0.78f, 70f, 15f) with { Knee = new(-0.5f, -1f, 0.1f) },
        };

    /// <summary>
    /// Shifted moves the hips and feet; the hands are free and follow the chest by themselves.
    /// </summary>
    private static Stance Standing => Stance.Standing.Shifted(Beside);

    /// <summary>
    /// The right foot is midway between its place in Standing, (-0.475, 0, -0.2), and Trailing,
    /// lifted by 0.05. The key serves both ways, as the first step in and the last one out.
    /// </summary>
    private static Stance Sidling =>
        Standing with
        {
            Hips = new(-0.555f, 0.868f, -0.21f),
            RightFoot = Foot.At(-0.39f, 0.05f, -0.29f, 12f),
        };

    public static Clip[] All() =>
        [StepOff("TurunKiri"), StepOn("NaikKiri", mirrored: false), StepOn("NaikKanan", mirrored: true)];

    private static Clip StepOn(string name, bool mirrored)
    {
        var reaching = Standing with
        {
            Hips = new(-0.47f, 0.845f, -0.24f),
            Pelvis = new(6f, 10f, 0f),
            Torso = new(6f, 8f, 0f),
            Gaze = new(16f, 30f, 0f),
            LeftFoot = Standing.LeftFoot with { Pitch = 14f },
            RightFoot = Trailing,
            LeftHand = Hand.Free(0.02f, -0.3f, 0.3f),
            RightHand = Hand.Free(0.12f, -0.3f, 0.3f),
        };
        // Mirrored comes before Shifted, because a pinned wrist's x belongs to the root: -0.265 -
        // 0.1 puts the hand at -0.365, outside the left grip. The other order would put it at
        // -0.165, inside the grip.
        var closing = reaching with
        {
            Hips = new(-0.41f, 0.855f, -0.22f),
            LeftFoot = Stepping,
            LeftHand = OnGrip.Mirrored().Shifted(new(-0.1f, 0f, -0.08f)),
        };
        // The right foot keeps Trailing's place with a steeper pitch, so it rolls up before
        // LegBehind lifts it.
        var holding = LegBehind with
        {
            Hips = new(-0.39f, 0.855f, -0.15f),
            Pelvis = new(18f, 18f, 0f),
            LeftFoot = Support,
            RightFoot = Trailing with { Pitch = 35f },
        };
        // The hands are on both grips from holding on, before the right foot leaves the ground at
        // 0.46 seconds.
        var timeline = new Timeline(
            (0f, Standing),
            (0.12f, Sidling),
            (0.24f, reaching),
            (0.35f, closing),
            (0.46f, holding),
            (0.64f, LegBehind),
            (0.84f, LegOver),
            (1.06f, Astride),
            (1.34f, Seated)
        );
        // Mirroring comes after At, which returns both hands pinned, so their x is turned round
        // with the hips and feet. The seated pose at steer 0 is the same on both sides, so one
        // handover suits both clips.
        return new(
            name,
            timeline.Length,
            loops: false,
            time =>
                HandOver(
                    mirrored ? timeline.At(time).Mirrored() : timeline.At(time),
                    secondsFromSeat: timeline.Length - time
                )
        );
    }

    private static Clip StepOff(string name)
    {
        // Both feet are down here, so the next key can lift the left one.
        var down = LegBehind with
        {
            Hips = new(-0.38f, 0.85f, -0.22f),
            Pelvis = new(14f, 10f, 0f),
            Gaze = new(10f, 8f, 0f),
            RightFoot = Trailing,
            LeftFoot = Support,
            LeftHand = LettingGo.Mirrored().Shifted(new(-0.12f, -0.04f, 0f)),
            RightHand = Hand.Free(0.12f, -0.36f, 0.24f),
        };
        var stepping = Standing with
        {
            Hips = new(-0.43f, 0.858f, -0.24f),
            LeftFoot = Stepping,
            RightFoot = Trailing,
            LeftHand = Hand.Free(0.04f, -0.42f, 0.2f),
        };
        // The left foot has landed at its final place, and the right one tips up, ready for
        // Sidling to carry it over.
        var apart = stepping with
        {
            Hips = new(-0.5f, 0.848f, -0.22f),
            LeftFoot = Standing.LeftFoot,
            RightFoot = Trailing with { Pitch = 14f },
            LeftHand = Hand.Hanging,
        };
        var timeline = new Timeline(
            (0f, Seated),
            (0.22f, Astride),
            (0.42f, LegOver),
            (0.6f, LegBehind with { RightHand = LettingGo.Shifted(Vector3.Left * 0.12f) }),
            (0.78f, down),
            (0.9f, stepping),
            (1.02f, apart),
            (1.14f, Sidling),
            (1.28f, Standing)
        );
        return new(name, timeline.Length, loops: false, time => HandOver(timeline.At(time), secondsFromSeat: time));
    }

    private static Pose HandOver(Stance stance, float secondsFromSeat)
    {
        var pose = stance.Solve();
        // The edges are reversed: the weight is 1 at the seat, one half at 0.11 seconds from it,
        // and 0 from 0.22 seconds on.
        pose.BlendTowards(RiderMotions.Seated(steer: 0f), Scalar.SmoothStep(HandoverSeconds, 0f, secondsFromSeat));
        return pose;
    }
}
