using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Platform.Cameras;

public sealed class CameraTests : EngineTest
{
    private readonly SceneObject _target;
    private readonly Camera _camera;

    public CameraTests()
    {
        _target = new("Target");
        _camera = new SceneObject("Camera").Add<Camera>();
        _camera.Owner.Add<CameraBlender>();
        new SceneObject("Orbit").Add(new OrbitCamera { Follow = _target });
        Frames();
    }

    [Fact]
    public void Uneven_frames_do_not_shake_a_steadily_moving_target_on_screen()
    {
        var distances = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            var dt = frame % 3 == 0 ? 0.05f : 0.007f;
            _target.Position += Vector3.Forward * 9f * dt;
            Frames(1, dt);
            distances.Add(_camera.WorldToScreen(_target.Position).Z);
        }
        Assert.Equal(distances.Skip(100).Min(), distances.Skip(100).Max(), 0.001f);
    }

    /// <summary>
    /// The box, 3 m wide, begins 1.5 m behind the target, and the view would be 3.1 m away. A prop that hides the
    /// target for longer than a moment, and any car in the way of a target at rest, sends the view round to the side,
    /// where the way out is clear and the target is seen from the whole distance.
    /// </summary>
    [Theory]
    [InlineData(1f, 6f, false)]
    [InlineData(2f, 6f, false)]
    [InlineData(4f, 6f, false)]
    [InlineData(4f, 6f, true)]
    [InlineData(1f, 6f, true)]
    [InlineData(1.8f, 2.4f, true)]
    [InlineData(2f, 2.3f, false)]
    public void The_view_never_sits_in_a_parked_prop_nor_stays_behind_one_or_a_car(
        float depth,
        float height,
        bool moves
    )
    {
        AddBox(depth, height, moves);
        Seconds(3f);
        var camera = _camera.Owner.Position;
        Assert.Equal(3.1f, Vector3.Distance(camera, _target.Position + Vector3.Up * 0.3f), 0.05f);
        Assert.Equal(0.89f, camera.Y, 0.05f);
        Assert.True(SeesTarget());
    }

    /// <summary>A post that the view sweeps past is looked past for that moment, as ducking for each would make it twitch.</summary>
    [Fact]
    public void A_parked_prop_is_looked_past_for_a_moment()
    {
        AddBox(depth: 1f, height: 6f, moves: false);
        Seconds(0.3f);
        Assert.Equal(3.1f, Vector3.Distance(_camera.Owner.Position, _target.Position + Vector3.Up * 0.3f), 0.05f);
        Assert.False(SeesTarget());
    }

    /// <summary>
    /// A garden wall 2.5 m behind the target, whose top at 0.6 m is under the line to the chest but over the line to the
    /// legs: the view comes in front of it rather than show the chest alone.
    /// </summary>
    [Fact]
    public void A_low_wall_that_covers_the_legs_is_not_looked_over_for_long()
    {
        new SceneObject("Pagar") { Layer = Layers.Props, Position = new(0f, -0.3f, -2.5f) }.Add(
            new BoxCollider { Size = new(4f, 1.8f, 0.2f) }
        );
        Seconds(3f);
        var camera = _camera.Owner.Position;
        var legs = _target.Position + Vector3.Down * 0.6f - camera;
        Assert.False(Casts.Ray(camera, legs.Normalized, legs.Length(), out _));
        Assert.True(SeesTarget());
    }

    private void AddBox(float depth, float height, bool moves)
    {
        var prop = new SceneObject("Becak")
        {
            Layer = Layers.Props,
            Position = new(0f, height / 2f - 1.2f, -1.5f - depth / 2f),
        };
        prop.Add(new BoxCollider { Size = new(3f, height, depth) });
        if (moves)
            prop.Add(new Body { IsKinematic = true });
    }

    private bool SeesTarget()
    {
        var camera = _camera.Owner.Position;
        var sight = _target.Position + Vector3.Up * 0.3f - camera;
        return !Casts.Ray(camera, sight.Normalized, sight.Length(), out _);
    }

    /// <summary>The view would be 0.89 m up; it keeps 1.1 m over the ground, as when it trails a rider up a ramp.</summary>
    [Theory]
    [InlineData(-0.5f, 0.89f)]
    [InlineData(0f, 1.1f)]
    [InlineData(0.4f, 1.5f)]
    public void The_view_rises_to_keep_clear_of_the_ground_below_it(float groundTop, float cameraHeight)
    {
        new SceneObject("Deck") { Position = new(0f, groundTop - 0.5f, -3f) }.Add(
            new BoxCollider { Size = new(4f, 1f, 4f) }
        );
        Seconds(2f);
        var camera = _camera.Owner.Position;
        Assert.Equal(cameraHeight, camera.Y, 0.03f);
        Assert.Equal(3.1f, Vector3.Distance(camera, _target.Position + Vector3.Up * 0.3f), 0.05f);
    }

    /// <summary>A rider leaving a take-off at 20 m/s climbs about 3 m/s.</summary>
    [Fact]
    public void Up_a_take_off_the_view_rises_and_the_rider_sinks_in_the_picture()
    {
        var (levelHeight, levelOnScreen) = RideFor(climb: 0f);
        var (climbHeight, climbOnScreen) = RideFor(climb: 3f);
        Assert.True(climbHeight > levelHeight + 0.2f, $"{climbHeight} m over the rider, {levelHeight} m on the level");
        Assert.True(
            climbOnScreen < levelOnScreen,
            $"rider {climbOnScreen} up the screen, {levelOnScreen} on the level"
        );

        (float Height, float OnScreen) RideFor(float climb)
        {
            for (var frame = 0; frame < 120; frame++)
            {
                _target.Position += new Vector3(0f, climb, -20f) / 60f;
                Frames();
            }
            var camera = _camera.Owner.Position;
            return (camera.Y - _target.Position.Y, _camera.WorldToScreen(_target.Position).Y / Screen.Size.Y);
        }
    }

    [Fact]
    public void The_view_rises_over_a_head_that_it_would_sit_in()
    {
        var rival = new SceneObject("Rival") { Position = new(0.3f, -0.6f, -3f) };
        rival.Add<ViewKeepOut>();
        Seconds(2f);
        var camera = _camera.Owner.Position;
        Assert.True(Vector3.Distance(camera, rival.Position + Vector3.Up * 1.35f) >= 1.3f);
        Assert.InRange(camera.Y, 1.2f, 2.4f);
        Assert.Equal(3.1f, Vector3.Distance(camera, _target.Position + Vector3.Up * 0.3f), 0.05f);

        rival.Position += Vector3.Right * 4f;
        Seconds(2f);
        Assert.Equal(0.89f, _camera.Owner.Position.Y, 0.03f);
    }

    [Fact]
    public void A_higher_camera_is_blended_to_even_in_stopped_time_when_asked()
    {
        var start = _camera.Owner.Position;
        var rig = new SceneObject("Rig") { Position = start + Vector3.Up };
        rig.Add(new VirtualCamera { Priority = 200 });
        Clock.Scale = 0f;
        Seconds(1f);
        Assert.Equal(start, _camera.Owner.Position);

        _camera.Owner.Require<CameraBlender>().UsesRealTime = true;
        Seconds(0.25f);
        Assert.Equal(start.Y + 0.5f, _camera.Owner.Position.Y, 0.01f);
    }

    /// <summary>
    /// A cover that only the view meets hangs 0.66 m over the pivot, as an awning does over a walker's chest, and the
    /// player has tipped the view down: it sinks to pass under the cover's edge, keeps its whole distance, and nothing
    /// stands between it and the target.
    /// </summary>
    [Fact]
    public void Under_an_awning_the_view_looks_out_from_below_its_edge()
    {
        var cover = new SceneObject("Naungan") { Layer = Layers.ViewOnly, Position = new(0f, 1f, 0f) };
        cover.Add(new BoxCollider { Size = new(8f, 0.08f, 8f) });
        Assert.False(Casts.Ray(new(0f, 3f, 0f), Vector3.Down, 5f, out _), "a ray for the ground meets the cover");
        var orbit = Stage.First<OrbitCamera>()!;
        orbit.Pitch.Value = 40f;
        Seconds(2f);
        var camera = _camera.Owner.Position;
        var pivot = _target.Position + Vector3.Up * 0.3f;
        Assert.Equal(3.1f, Vector3.Distance(camera, pivot), 0.05f);
        Assert.InRange(camera.Y, -1f, 0.96f - 0.22f);
        var sight = pivot - camera;
        Assert.False(Casts.Ray(camera, sight.Normalized, sight.Length(), out _, Layers.Sight));
    }

    /// <summary>
    /// A thrown rider lies 0.1 m from a shop's shutter, nearer than the view's clearance, and the view is turned to look
    /// from the shop's side: it never goes through the shutter, and swings round to where it sees the rider.
    /// </summary>
    [Fact]
    public void A_wall_that_the_target_lies_against_is_never_looked_through()
    {
        var shutter = new SceneObject("Rolling") { Position = new(0f, 1f, 0.1f + 0.25f) };
        shutter.Add(new BoxCollider { Size = new(12f, 4f, 0.5f) });
        var orbit = Stage.First<OrbitCamera>()!;
        orbit.Heading.Value = 180f;
        Seconds(3f);
        var camera = _camera.Owner.Position;
        Assert.True(camera.Z < 0f, $"the view at {camera} is in or behind the shutter");
        Assert.True(SeesTarget());
    }

    /// <summary>
    /// The pointer's way to the click that locks the cursor, and the jump of the hidden cursor to the window's middle
    /// that follows, turn nothing; after them a move to the side turns the heading alone.
    /// </summary>
    [Fact]
    public void Locking_the_cursor_does_not_tip_the_view_and_a_sideways_move_keeps_its_pitch()
    {
        var orbit = Stage.First<OrbitCamera>()!;
        orbit.Owner.Add<OrbitLookInput>();
        var (heading, pitch) = (orbit.Heading.Value, orbit.Pitch.Value);
        var mouse = Devices.Mouse;
        mouse.FeedMove(new(640f, 100f), new(20f, -260f));
        mouse.CursorLocked = true;
        Frames(1);
        mouse.FeedMove(default, new(0f, 240f));
        Frames(1);
        Assert.Equal((heading, pitch), (orbit.Heading.Value, orbit.Pitch.Value));

        mouse.FeedMove(default, new(100f, 0f));
        Frames(1);
        Assert.Equal(heading + 14f, orbit.Heading.Value, 0.01f);
        Assert.Equal(pitch, orbit.Pitch.Value);
        mouse.CursorLocked = false;
    }
}
