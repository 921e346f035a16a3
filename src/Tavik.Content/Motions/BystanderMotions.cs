using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>What the people of the town do. Each state is named like its clip.</summary>
internal static class BystanderMotions
{
    public static MotionSet Pedestrian { get; } = new([Locomotion.State]);

    /// <summary>Those who hand over and receive parcels.</summary>
    public static MotionSet Courier { get; } =
        SetOf(
            Performances.Looped("1-Happy guy-NR", 4f, Performances.Cheerful),
            Performances.Looped("5-Guy who waves-NR", 2.2f, Performances.Waving)
        );

    public static Clip[] SpectatorClips { get; } =
    [
        Performances.Looped("Menonton", 6f, Performances.Watching),
        Performances.Looped("Bertepuk", 2.8f, Performances.Clapping),
        Performances.Looped("Bersorak", 2.1f, Performances.Cheering),
        Performances.Looped("Menyemangati", 3f, Performances.PunchingTheAir),
        Performances.Looped("Melambai", 2.4f, phase => Performances.Waving(phase).Mirrored()),
        Performances.Looped("Bergoyang", 4f, Performances.Cheerful),
    ];

    public static MotionSet Spectator { get; } = SetOf(SpectatorClips);

    /// <summary>Upright on a scooter; the seat, the grips and the footrests then draw the body to them.</summary>
    public static MotionSet MotorbikeRider { get; } =
        SetOf(
            Clip.Still(
                "Duduk",
                new Stance { Torso = new(9f, 0f, 0f) }
                    .WithFeet(Foot.At(0.15f, 0.33f, 0.36f) with { Knee = new(0.2f, 1f, 1f) })
                    .WithHands(
                        Hand.Pinned(0.27f, 1.1f, 0.43f) with
                        {
                            Elbow = new(0.6f, -1f, -0.3f),
                            Palm = Vector3.Down,
                            Curl = 0.75f,
                            ThumbCurl = 0.8f,
                        }
                    )
                    .Solve()
            )
        );

    private static MotionSet SetOf(params Clip[] clips) =>
        new([.. clips.Select(clip => new MotionState(clip.Name, clip))]);
}
