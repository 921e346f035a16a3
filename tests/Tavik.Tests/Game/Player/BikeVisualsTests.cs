/*
 * Checks the moving parts of the bike's model against the riding state: wheels, crank, pedals,
 * handlebar, and the swing of the rear. Each test holds keys for a while, then reads node
 * transforms or BikeVisuals values. Measurements are mostly taken in the space of a parent node,
 * so that the bike's own travel and heading drop out of them.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Tests.Game.Player;

public sealed class BikeVisualsTests : RiddenBikeTest
{
    private BikeVisuals Visuals => Root.Require<BikeVisuals>();

    [Fact]
    public void Wheels_roll_with_the_speed_and_the_crank_turns_only_under_the_gas()
    {
        Hold(3f, Key.W);
        var (wheel, crank) = TurnsInOneFrame();
        // Speed over radius gives radians a second, then degrees for one of 60 frames: at 5.5 m/s
        // that is 20 rad/s, or about 19.1 degrees. The crank makes 0.22 turns a metre, so about
        // 7.3 degrees.
        Assert.Equal(Bike.Speed / 0.275f * Scalar.RadToDeg / 60f, wheel, 0.1f);
        Assert.Equal(Bike.Speed * 0.22f * 360f / 60f, crank, 0.1f);

        Hold(0.5f);
        (wheel, crank) = TurnsInOneFrame();
        Assert.True(wheel > 10f);
        Assert.Equal(0f, crank, 0.001f);
    }

    [Fact]
    public void Pedals_keep_the_pitch_of_the_soles_and_move_out_with_a_longer_arm()
    {
        // The second shift must replace the first; a leftover 0.5 would throw the radius below far
        // out of its tolerance.
        Visuals.SetPedalRadiusShift(0.5f);
        Visuals.SetPedalRadiusShift(0.01f);
        Hold(1.3f, Key.W);

        foreach (var pedal in Node("Crank").Tree().Where(node => node.Name.StartsWith("step") && node.Active))
        {
            // The axle is taken from the centre of the mesh, and its sideways part is dropped
            // below, which leaves the radius about the crank's axis.
            var axle = Node("Crank")
                .PointToLocal(pedal.PointToWorld(pedal.Require<MeshRenderer>().Mesh!.Bounds.Center));
            // In the model's space an upright pedal has up at (Y 1, Z 0) and gives 0 degrees;
            // equal Y and Z give 45.
            var up = Node("Visual").DirectionToLocal(pedal.Up);
            Assert.Equal(0.216f, axle.WithX(0f).Length(), 0.002f);
            Assert.Equal(
                Rider.PedalPitch(pedal.Name.EndsWith("kanan")),
                MathF.Atan2(up.Z, up.Y) * Scalar.RadToDeg,
                0.1f
            );
        }
    }

    [Fact]
    public void The_bar_turns_about_the_head_tube_and_fork_corrections_do_not_add_up()
    {
        var (pivot, shift, tilt) = (
            Node("HandlebarPivot"),
            new Vector3(0f, 0.01f, 0.02f),
            Quaternion.Euler(5f, 0f, 0f)
        );
        // The same correction is set twice on purpose: if calls added up, the axle would sit at
        // twice the shift.
        Visuals.SetForkCorrection(BikeGeometry.FrontAxle, tilt, shift);
        Visuals.SetForkCorrection(BikeGeometry.FrontAxle, tilt, shift);
        Hold(1f, Key.D);

        // The front axle lies on the steering axis, so steering leaves it where the correction put it.
        var axle = Node("Visual").PointToLocal(Node("FrontWheel").Position);
        Assert.True(Vector3.Distance(BikeGeometry.FrontAxle + shift, axle) < 0.001f);
        // Measured from the tilt, so the 5 degrees of the correction do not count towards the 30
        // of steering.
        Assert.Equal(30f, Quaternion.Angle(tilt, pivot.LocalRotation), 0.1f);
    }

    [Fact]
    public void In_a_pedal_spin_the_foot_pushes_lifts_and_waits_while_the_crank_comes_round()
    {
        Hold(1f);
        Hold(0.1f, Key.X);
        Hold(0f);
        // Push and lift peak at different moments, so the extremes are gathered over all 70
        // frames; the push counts downwards from 0.
        var (furthest, highest) = (0f, 0f);
        for (var frame = 0; frame < 70; frame++)
        {
            Frames();
            (furthest, highest) = (
                MathF.Min(furthest, Visuals.TauntFootAngle),
                MathF.Max(highest, Visuals.TauntFootLift)
            );
        }

        Assert.InRange(furthest, -70f, -66f);
        Assert.InRange(highest, 0.98f, 1f);
        Assert.False(Visuals.TauntSpinning);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, Node("Crank").LocalRotation), 0.001f);
    }

    [Fact]
    public void The_rear_swings_about_the_front_wheel_which_keeps_its_heading()
    {
        Hold(3f, Key.W);
        Hold(0.4f, Key.X);
        // Kept in the root's space before steering begins, so only a sideways slip of the front
        // wheel can show up later.
        var front = Root.PointToLocal(Node("FrontWheel").Position);
        Hold(0.4f, Key.X, Key.D);

        Assert.True(Bike.SwayDeg < -30f);
        Assert.True(Vector3.Distance(front, Root.PointToLocal(Node("FrontWheel").Position)) < 0.02f);
        Assert.InRange(Root.DirectionToLocal(Node("HandlebarPivot").Forward).Yaw, -5f, 5f);
    }

    /// <summary>
    /// Runs one frame and compares rotations before and after. Quaternion.Angle is unsigned and at
    /// most 180 degrees, so this holds only for turns under half a circle a frame.
    /// </summary>
    private (float Wheel, float Crank) TurnsInOneFrame()
    {
        var (wheel, crank) = (Node("RearWheel").LocalRotation, Node("Crank").LocalRotation);
        Frames();
        return (
            Quaternion.Angle(wheel, Node("RearWheel").LocalRotation),
            Quaternion.Angle(crank, Node("Crank").LocalRotation)
        );
    }
}
