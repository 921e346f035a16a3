/*
 * Drives a kinematic van through the origin and checks what becomes of a ridden bike, a parked one
 * and a walker. Each run-over test places its figures, launches the van and hands over to
 * PlayOutAboveGround, which steps the frames, watches that nothing sinks or flies off, and reports
 * whether the bike fell. The last test needs no van: it topples the bike while the player is
 * getting on.
 */
using Tavik.Game.Player.Crashes;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Player;

/// <summary>A van that brakes for nobody meets the player at the origin, coming from a bearing.</summary>
public sealed class RunOverTests : OnFootTest
{
    private static SceneObject? Followed => Stage.First<OrbitCamera>()!.Follow;

    [Theory]
    [InlineData(0f, 9f, true)]
    [InlineData(0f, 5f, false)]
    [InlineData(40f, 9f, true)]
    [InlineData(90f, 9f, false)]
    [InlineData(180f, 9f, false)]
    public void A_rider_is_thrown_only_by_a_hard_hit_from_ahead_and_rides_on(float bearing, float speed, bool thrown)
    {
        Van.DriveThrough(bearing, speed);
        Assert.Equal(thrown, PlayOutAboveGround(Rider.Animator));
        Assert.True(Rider.Owner.IsUnder(Root) && Followed!.IsUnder(Root));
        Assert.InRange(Root.Up.Y, 0.99f, 1.001f);

        // The ride must be under control again after the hit, so a second on the gas has to bring
        // normal speed.
        Hold(1f, Key.W);
        Assert.InRange(Bike.Speed, 2f, 4f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    public void A_parked_bike_is_knocked_about_without_its_owner_and_stands_again(float bearing, bool falls)
    {
        // Well clear of the van, whose path ends 6 m from the origin.
        StandAt(8f, z: 8f);
        Van.DriveThrough(bearing, 9f);
        Assert.Equal(falls, PlayOutAboveGround(Rider.Animator));
        Assert.Equal((false, Walker.CameraTarget), (Rider.Enabled, Followed));
        Assert.InRange(Root.Up.Y, 0.99f, 1.001f);
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(12f, 0.8f)]
    public void A_walker_is_pushed_along_or_aside_and_keeps_to_the_ground(float speed, float offCentre)
    {
        StandAt(offCentre);
        // Takes the bike out of the way, so that the van meets the walker alone. At 0.8 m off
        // centre the walker is still just inside the van's half width of 0.85 m.
        Dismount.WarpBike(Vector3.Right * 30f, 0f);
        Van.DriveThrough(0f, speed);
        PlayOutAboveGround(Walker.Animator);
        Assert.True(Walker.IsAtLeisure);
        Assert.Equal(0f, Walker.Owner.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    public void A_bike_that_is_knocked_over_is_not_mounted(float secondsIn)
    {
        StandAt(-1f);
        Press(Key.E);
        // The bike falls this long after the key press, early or late in the mounting, and either
        // way the player must end up on foot.
        Seconds(secondsIn);
        Root.Require<BikeCrash>().TriggerBikeFall(1f);
        Seconds(2f);
        Assert.True(Dismount.IsWalkMode && Walker.IsAtLeisure);
    }

    /// <summary>Whether the bike went down meanwhile.</summary>
    private bool PlayOutAboveGround(Animator body)
    {
        // Latched, because the bike may be up again by the last frame, as the assertion below
        // demands.
        var fell = false;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            Frames();
            fell |= Bike.IsDown;
            Assert.InRange(Bike.FrontWheelPoint!.Position.Y, 0f, 3f);
            Assert.InRange(body.Bone(HumanBone.Hips).Position.Y, 0f, 4f);
        }
        Assert.False(Bike.IsDown);
        return fell;
    }

    private sealed class Van(float speed) : Component
    {
        /// <summary>
        /// The van starts 6 m out and faces the origin, so 12 m take it through and 6 m beyond: at
        /// 9 m/s that is about 1.3 s.
        /// </summary>
        private float _metresLeft = 12f;

        public static void DriveThrough(float bearing, float speed)
        {
            var van = new SceneObject("Van") { Layer = Layers.Props };
            van.SetPose(Vector3.FromYaw(bearing) * 6f, Quaternion.FromYaw(bearing + 180f));
            van.Add(new Body { IsKinematic = true });
            van.Add(new BoxCollider { Center = Vector3.Up, Size = new(1.7f, 1.7f, 4f) });
            van.Add(new Van(speed));
        }

        protected override void PhysicsStep(float dt)
        {
            _metresLeft -= speed * dt;
            Owner.Require<Body>().MoveTo(Owner.Position + Owner.Forward * speed * dt, Owner.Rotation);
            // Takes the van out of play once its distance is used up, so it cannot hit anything
            // twice.
            Owner.Active = _metresLeft > 0f;
        }
    }
}
