/*
 * Gathers the clips for a player on foot into one MotionSet: the locomotion state, then jumps,
 * mounting and getting up under their clips' own names, then the emotes under state names worked
 * out from their index in Emotes.
 */
using Tavik.Game.Player.Emotes;
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>All that the player can do on foot.</summary>
internal static class WalkerMotions
{
    /// <summary>Each clip is named for the emote wheel.</summary>
    public static Clip[] Emotes { get; } =
    [
        Performances.Once("Lambai", 2.2f, Stance.Standing, Performances.Waving),
        Performances.Looped("Joget", 3.6f, Performances.Dancing),
        Performances.Once("Hore", 2.1f, Stance.Standing, Performances.Cheering),
        Performances.Looped("Tepuk Tangan", 2.8f, Performances.Clapping),
        Performances.Once("Salam", 2.4f, Stance.Standing, Performances.Greeting),
        Performances.Once("Hormat", 2f, Stance.Standing, Performances.Saluting),
        Performances.Looped("Jongkok", 7f, Performances.Squatting),
    ];

    /// <summary>
    /// Has to stay below Emotes, which its initializer reads: static initializers run from top to
    /// bottom, and Select would throw on the null it found otherwise.
    /// </summary>
    public static MotionSet Set { get; } =
        new([
            Locomotion.State,
            .. Jumps
                .All()
                .Concat(Mounting.All())
                .Append(GettingUp.Bake("Bangun"))
                .Select(clip => new MotionState(clip.Name, clip)),
            .. Emotes.Select((clip, index) => new MotionState(EmoteSet.WalkState(index), clip)),
        ]);
}
