/*
 * Measures motion clips by sampling poses and comparing bone positions and turns between them. One
 * test plays gaits through an Animator to see whether planted feet slide; the others sample clips
 * or solve stances directly, without a scene. Apart is their common measure of how far two poses
 * differ.
 */
using Tavik.Content.Motions;
using Tavik.Platform.Animation;

namespace Tavik.Tests.Content.People;

public sealed class MotionTests : EngineTest
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Takes the states of the first layer of each set, adds the rider's emotes, and bakes every
    /// gait into a clip so that it can be sampled like the rest.
    /// </summary>
    private static IEnumerable<Clip> AllClips =>
        new[] { WalkerMotions.Set, GarageMotions.Set, BystanderMotions.Courier, BystanderMotions.Spectator }
            .SelectMany(set => set.Layers[0].States)
            .Concat(RiderEmotes.States)
            .Select(state => state.Clip)
            .Concat(Locomotion.Gaits.Select(gait => gait.Bake($"{gait.Speed} m/s")));

    // Blends between two gaits are allowed a little creep; the gaits themselves next to none.
    [Theory]
    [InlineData(1.5f, 0.02f)]
    [InlineData(3.8f, 0.04f)]
    [InlineData(0.4f, 0.08f)]
    [InlineData(1.2f, 0.08f)]
    [InlineData(3.2f, 0.12f)]
    public void A_planted_foot_moves_back_at_the_ground_speed(float speed, float tolerance)
    {
        var root = new SceneObject("Orang");
        var animator = root.Add(new Animator(Skeleton.Build(root), BystanderMotions.Pedestrian));
        animator.SetFloat(Locomotion.SpeedParameter, speed);
        // A step of no time applies the speed just set, so the first position read in the loop
        // belongs to the gait.
        animator.Step(0f);
        var toes = animator.Bone(HumanBone.RightToes);
        var onGround = Skeleton.RestPosition(HumanBone.RightToes).Y + 0.004f;
        List<float> speeds = [];
        for (var frame = 0; frame < 240; frame++)
        {
            var before = toes.Position;
            animator.Step(Step);
            // The root stays put, so a planted foot must travel backwards along Z: at 1.5 m/s by
            // 0.025 m a frame. Both ends of the frame must be near the ground, which leaves out
            // the frames of landing and lifting.
            if (MathF.Max(before.Y, toes.Position.Y) < onGround)
                speeds.Add((before.Z - toes.Position.Z) / Step);
        }

        // Too few planted frames would make the average below mean little, and with none it would
        // throw.
        Assert.True(speeds.Count > 40, $"planted for only {speeds.Count} frames");
        Assert.InRange(speeds.Average() / speed, 1f - tolerance, 1f + tolerance);
    }

    [Fact]
    public void No_clip_jerks_or_sinks_into_the_ground_and_loops_close()
    {
        const float MostTurnInAFrame = 32f;
        List<string> faults = [];
        foreach (var clip in AllClips)
        {
            // Samples run past the end, so the turn across the seam is measured too: a clip of one
            // second gets 63 samples, the last at 62 / 60 of its length.
            var frames = Enumerable
                .Range(0, (int)(clip.Length / Step) + 3)
                .Select(frame => At(clip, frame * Step / clip.Length))
                .ToList();
            foreach (var bone in Enum.GetValues<HumanBone>())
            {
                var turn = frames.Zip(frames.Skip(1), (a, b) => Quaternion.Angle(a[bone], b[bone])).Max();
                var lowest = frames.Min(pose => pose.ModelPosition(bone).Y);
                // Written as a negated pass, so that a turn or height that is not a number is
                // reported as well.
                if (!(turn < MostTurnInAFrame && lowest > -0.01f))
                    faults.Add($"{clip.Name}: {bone} turns {turn:F0} degrees and sinks to {lowest:F3}");
            }
            // Stops just short of 1, so the closing pose is compared with the opening one even
            // where progress wraps round.
            if (clip.Loops && Apart(At(clip, 0f), At(clip, 0.99999f)) > 0.002f)
                faults.Add($"{clip.Name} does not end as it begins");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("TurunKiri", 0f, -1f)]
    [InlineData("NaikKiri", 1f, -1f)]
    [InlineData("NaikKanan", 1f, 1f)]
    public void Mounting_joins_the_riders_pose_to_standing_clear_of_the_bike(string state, float seatedAt, float side)
    {
        var clip = WalkerMotions.Set.Layers[0].Find(state)!.Clip;
        // The standing pose is at the other end of the clip: at 1 when the seated one is at 0, and
        // the reverse.
        var standing = At(clip, 1f - seatedAt);

        Assert.InRange(Apart(At(clip, seatedAt), RiderMotions.Seated(0f)), 0f, 0.001f);
        Assert.InRange(standing.HipsPosition.X * side, 0.5f, 0.7f);
        // Moves the hips back over the origin once their distance to the side is checked, so that
        // Apart compares posture alone.
        standing.HipsPosition = Vector3.Up * standing.HipsPosition.Y;
        Assert.InRange(Apart(standing, Stance.Standing.Solve()), 0f, 0.001f);
    }

    // Spread below the palm, a thumb hangs beside the fingers like a sixth one.
    [Fact]
    public void A_resting_thumb_lies_against_the_index_finger()
    {
        var pose = Stance.Standing.Solve();
        foreach (var side in (float[])[-1f, 1f])
        {
            Vector3 Joint(HumanBone bone) => pose.ModelPosition(Skeleton.OnSide(bone, side));
            var (knuckle, middle) = (Joint(HumanBone.RightIndex1), Joint(HumanBone.RightIndex2));
            // Finds the point of the finger's first segment nearest to the thumb joint, as a share
            // from knuckle to middle joint. Clamping keeps it on the segment when the thumb lies
            // beyond either end.
            var along = Scalar.Clamp01(
                Vector3.Dot(Joint(HumanBone.RightThumb3) - knuckle, middle - knuckle)
                    / (middle - knuckle).LengthSquared()
            );
            var gap = Vector3.Distance(Joint(HumanBone.RightThumb3), Vector3.Lerp(knuckle, middle, along));
            Assert.InRange(gap, 0f, 0.02f);
        }
    }

    /// <summary>
    /// Each call fills a Pose of its own, so callers can keep many side by side or alter one.
    /// </summary>
    private static Pose At(Clip clip, float progress)
    {
        var pose = new Pose();
        clip.Sample(progress, pose);
        return pose;
    }

    /// <summary>
    /// Takes the largest distance over the bones, not the mean, so a single misplaced bone is
    /// enough to fail.
    /// </summary>
    private static float Apart(Pose a, Pose b) =>
        Enum.GetValues<HumanBone>().Max(bone => Vector3.Distance(a.ModelPosition(bone), b.ModelPosition(bone)));
}
