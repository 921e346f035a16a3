/*
 * Tests the walker on foot: pace, landings, jumps, scripted driving, foot placement, sounds and
 * the camera. Most tests stand the walker clear of the bike, then steer it by keys, by WalkInput
 * or by SetDrive, and let time pass before they read its state. Keys and drive persist between
 * calls, so the order of the steps within a test matters.
 */
using System.Globalization;
using Tavik.Content.People;
using Tavik.Game.Player.Walker;
using Tavik.Lab.Ui;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class WalkerTests : OnFootTest
{
    [Fact]
    public void With_sprint_on_the_stick_gives_a_walk_or_the_full_run_and_holds_the_run_a_little_longer()
    {
        // The steps run on from one another. Under sprint the walk is 3 times the stick, as 0.45
        // gives 1.35, and at 0.5 the full run of 3.8 sets in. Coming from the run, 0.43 still
        // holds it, and 0.41 drops back to 3 * 0.41 = 1.23. Without sprint the factor is 1.5.
        StandAt(5f);
        (bool Sprint, float Stick, float Speed)[] steps =
        [
            (false, 0.01f, 0f),
            (false, 0.6f, 0.9f),
            (true, 0.45f, 1.35f),
            (true, 0.5f, 3.8f),
            (true, 0.43f, 3.8f),
            (true, 0.41f, 1.23f),
        ];
        foreach (var (sprint, stick, speed) in steps)
        {
            (WalkInput.Sprint, WalkInput.Move) = (sprint, Vector2.UnitY * stick);
            Seconds(0.4f);
            Assert.Equal(speed, Walker.Speed, 0.001f);
        }
    }

    [Theory]
    [InlineData(1f, "MendaratDiam", false)]
    [InlineData(3f, "MendaratSedang", true)]
    [InlineData(20f, "MendaratKeras", true)]
    public void A_fall_lands_by_its_impact_and_a_heavy_landing_holds_the_walker(float height, string state, bool held)
    {
        StandAt(5f, height);
        var impact = 0f;
        // Subscribed before the fall ends, since the landing is announced by this event and the
        // wait below depends on it.
        Walker.Landed += speed => impact = speed;
        Until(() => impact > 0f);
        Seconds(0.1f);
        Assert.Equal(state, Walker.Animator.State!.Name);
        Assert.InRange(impact, 4f, 12f);

        // A held walker must ignore the jump key, while the light landing from 1 m lets it
        // through.
        Press(Key.Space);
        Assert.Equal(!held, Walker.IsJumping);
        Seconds(2f);
        Assert.True(Walker.Animator.HasReached(PlayerWalker.MoveState, 0f));
    }

    [Fact]
    public void A_driven_walker_ignores_the_keys_jumps_on_request_and_hurries_its_clip()
    {
        StandAt(5f);
        // The drive points along X with a large upward part, which must neither lift the walker
        // nor change its speed. At 14 m/s² it reaches 7 m/s in half a second. W would move it
        // along Z, so Z shows whether the keys got through.
        Walker.SetDrive(new(1f, 5f, 0f), speed: 7f, acceleration: 14f);
        Hold(1f, Key.W, Key.Space);
        Assert.Equal((7f, 1.7f, false), (Walker.Speed, Walker.Animator.Speed, Walker.IsJumping));
        Assert.Equal(0f, Walker.Owner.Position.Z, 0.001f);

        var jumps = 0;
        Walker.JumpStarted += () => jumps++;
        Walker.RequestJump();
        Seconds(0.3f);
        // Comes while the first jump is still in the air, so it must not count.
        Walker.RequestJump();
        Seconds(1f);
        Assert.Equal(1, jumps);

        Walker.ClearDrive();
        Assert.Equal(1f, Walker.Animator.Speed);
    }

    /// <summary>The readout shows the pace over the ground, and nothing for a walker who walks into a wall.</summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void The_speed_readout_on_foot_is_the_speed_over_the_ground(bool walled, int kmh)
    {
        // The near face of the wall is at z = 1, a metre ahead of the walker, who is stopped by it
        // long before the two seconds are over.
        if (walled)
            Scenery.Box(new(5f, 1f, 1.2f), new(4f, 2f, 0.4f));
        StandAt(5f);
        Hold(2f, Key.W);
        var readout = VisibleWidgets.All.OfType<Label>().Single(label => label.Name == "Angka");
        Assert.Equal(kmh.ToString(CultureInfo.InvariantCulture), readout.PlainText);
    }

    [Fact]
    public void Standing_on_a_kerb_puts_each_foot_on_its_own_ground()
    {
        // The kerb spans x from 5 to 7 with its top at 0.12, so a walker at x = 5 has the left
        // foot on the floor and the right one on the kerb.
        Scenery.Box(new(6f, 0.06f, 0f), new(2f, 0.12f, 4f));
        StandAt(5f, 0.13f);
        Seconds(0.5f);
        Assert.Equal(Skeleton.AnkleHeight, Walker.Animator.Bone(HumanBone.LeftFoot).Position.Y, 0.015f);
        Assert.Equal(Skeleton.AnkleHeight + 0.12f, Walker.Animator.Bone(HumanBone.RightFoot).Position.Y, 0.015f);
    }

    [Fact]
    public void Footsteps_take_the_sounds_of_the_ground_and_never_repeat_one()
    {
        // This ground begins at z = 3, so the first steps fall on the floor and the last on the
        // other surface.
        Scenery.Box(new(5f, 0f, 13f), new(4f, 0.02f, 20f)).Name = "Medan 3";
        StandAt(5f);
        List<string> heard = [];
        Walker.Owner.Require<WalkerAudio>().Played += sound => heard.Add(sound.Name);
        Hold(5f, Key.W);
        Assert.InRange(heard.Count, 9, 13);
        Assert.Contains("Aspal", heard[0]);
        Assert.Contains("Tanah", heard[^1]);
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Running_allocates_nothing()
    {
        StandAt(5f);
        Walker.Owner.Require<WalkerAudio>().Enabled = false;
        // Hold allocates for its own key lookups, so the keys go down before the count starts and
        // Seconds alone runs within it. The first two seconds also get the walker up to speed.
        Hold(2f, Key.W, Key.LeftShift);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Getting_up_with_no_ground_below_does_not_lift_the_walker()
    {
        // 500 m to the side there is no floor, so a search for ground on getting up finds nothing
        // and must leave the height as it is.
        StandAt(500f);
        Walker.StartRagdoll(Vector3.Zero, Vector3.Forward, Vector3.Zero);
        Until(() => Walker.IsScripted);
        var height = Walker.Owner.Position.Y;
        Seconds(1f);
        Assert.Equal(height, Walker.Owner.Position.Y);
    }

    [Fact]
    public void The_camera_swings_behind_the_bike_again_whichever_walker_leaves_last()
    {
        var heading = Stage.First<OrbitCamera>()!.Heading;
        StandAt(-1f);
        // With two walkers about, mounting removes one and the rival goes last. The camera must
        // recentre then too, and not just when the player's own walker is the last to leave.
        var rival = WalkerModel.Player.Create(Vector3.Right * 9f, Quaternion.Identity);
        Assert.False(heading.Recenters);
        Press(Key.E);
        Until(() => !Dismount.IsWalkMode);
        rival.DestroyNow();
        Assert.True(heading.Recenters);
    }
}
