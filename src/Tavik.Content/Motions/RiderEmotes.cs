/*
 * Builds each emote from Mounting.Seated by changing the trunk, the gaze and one or both hands, so
 * hips and feet stay as they are on the bike. All pairs a clip with whether it frees both hands,
 * and States wraps the same clips as motion states. It must stay below All, which has to be set
 * first.
 */
using Tavik.Game.Player.Emotes;
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>What the rider does from the waist up. The layer fades in and out, so the clips need no way in of their own.</summary>
internal static class RiderEmotes
{
    /// <summary>Each clip is named for the emote wheel. All take the right hand off the bar.</summary>
    public static (Clip Clip, bool FreesBothHands)[] All { get; } =
    [
        (Act("Lambai", 2.2f, loops: false, phase => OneHanded(Gestures.Wave(4f * phase), look: 22f)), false),
        (
            Act(
                "Jempol",
                1.8f,
                loops: false,
                phase =>
                    OneHanded(
                        Gestures.ThumbUp.Shifted(new(0.12f, 0.16f + 0.025f * Easing.Sin(3f * phase), -0.04f)),
                        look: 18f
                    )
            ),
            false
        ),
        (Act("Semangat", 2f, loops: false, phase => OneHanded(Gestures.Pump(3.5f * phase), look: 0f)), false),
        (
            Act("Hormat", 2f, loops: false, _ => OneHanded(Gestures.Salute, look: 0f) with { Gaze = new(14f, 0f, 0f) }),
            false
        ),
        (Act("Lepas Tangan", 3f, loops: true, Gliding), true),
        (Act("Joget", 3.6f, loops: true, Dancing), true),
    ];

    /// <summary>
    /// The state's name comes from the clip's index, so reordering All changes which clip a state
    /// name plays.
    /// </summary>
    public static MotionState[] States { get; } =
    [.. All.Select((emote, index) => new MotionState(EmoteSet.BikeState(index), emote.Clip))];

    private static Clip Act(string name, float seconds, bool loops, Func<float, Stance> act) =>
        new(name, seconds, loops, time => act(time / seconds).Solve());

    /// <summary>
    /// The left hand stays pinned to its grip while the torso turns, so that arm is solved again to
    /// reach it.
    /// </summary>
    private static Stance OneHanded(Hand right, float look) =>
        Mounting.Seated with
        {
            Torso = new(12f, 12f, 0f),
            Gaze = new(-2f, look, 0f),
            RightHand = right,
        };

    private static Stance Gliding(float phase)
    {
        var bank = Easing.Sin(phase);
        // One hand serves both arms: it is free, so x counts outwards and Mirrored returns it
        // unchanged.
        var wing = Hand.Free(0.49f, 0.03f + 0.035f * Easing.Sin(2f * phase), -0.02f).Open() with
        {
            Elbow = new(0f, -0.5f, -1f),
            Palm = new(0f, -1f, 0.4f),
        };
        return (Mounting.Seated with { Torso = new(-18f, 0f, 8f * bank), Gaze = new(-12f, 0f, 5f * bank) }).WithHands(
            wing
        );
    }

    private static Stance Dancing(float phase)
    {
        var dance = Performances.Dancing(phase);
        // Only the upper body is borrowed from the standing dance. Its bend is cut to 0.6 and
        // tipped back by 8 degrees: a pitch of -4 becomes -10.4, and a roll of 17 becomes 10.2.
        return Mounting.Seated with
        {
            Torso = dance.Torso * 0.6f + new Vector3(-8f, 0f, 0f),
            Gaze = dance.Gaze,
            LeftHand = dance.LeftHand,
            RightHand = dance.RightHand,
        };
    }
}
