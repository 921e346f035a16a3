/*
 * Tests the garage's orbit camera by feeding mouse and touch input and reading where the camera
 * ends up. The constructor aims it at a bare target from 1.9 away with yaw and pitch at 0, and the
 * tests start from there. Input takes effect as frames run, so a test feeds a device, lets time
 * pass with Frames or Seconds, and only then asserts.
 */
using Tavik.Content.Modelling;
using Tavik.Game.Garage;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Garage;

public sealed class GarageCameraTests : EngineTest
{
    private static readonly Vector2 Middle = new(640f, 360f);

    private readonly SceneObject _target;
    private readonly GarageOrbitCamera _orbit;

    public GarageCameraTests()
    {
        _target = new("Target");
        var camera = new SceneObject("Camera");
        camera.Add<Camera>();
        _orbit = camera.Add<GarageOrbitCamera>();
        Frames();
        _orbit.SetTarget(_target, Vector3.Up, distance: 1.9f, yaw: 0f, pitch: 0f);
        Frames();
    }

    /// <summary>
    /// One notch multiplies the distance by exp(-0.4), so 1.9 becomes 1.274, and a raw step of 120
    /// gives the same result as 1. Five notches would reach about 0.257, so the near limit decides:
    /// 1.2, or 0.3 with close zoom. Backwards, the limit is 5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1.274f)]
    [InlineData(120f, false, 1.274f)]
    [InlineData(5f, false, 1.2f)]
    [InlineData(5f, true, 0.3f)]
    [InlineData(-9f, false, 5f)]
    public void The_wheel_zooms_within_the_range(float wheel, bool closeZoom, float distance)
    {
        _orbit.SetCloseZoom(closeZoom);
        Devices.Mouse.FeedWheel(new(0f, wheel));
        Frames();
        Assert.Equal(distance, _orbit.Distance, tolerance: 0.001f);
    }

    [Fact]
    public void Fingers_closing_zoom_out()
    {
        // The first pass only sets the starting span; the second, 100 pixels narrower, multiplies
        // the distance by exp(0.6), to about 3.46.
        foreach (var span in new[] { 200f, 100f })
        {
            Devices.Touchscreen.Feed(0, Middle, down: true);
            Devices.Touchscreen.Feed(1, Middle + new Vector2(span, 0f), down: true);
            Frames();
        }
        Assert.Equal(1.9f * MathF.Exp(0.6f), _orbit.Distance, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(false, 25f)]
    [InlineData(true, 0f)]
    public void A_drag_turns_the_view_unless_it_began_on_a_widget(bool onWidget, float yaw)
    {
        var canvas = new Canvas("Canvas", null, 0, takesPointer: true);
        // The press lands on this panel when it is active, and the drag then leaves it, so what
        // decides is where the drag began.
        new Image("Panel", canvas, Color.White) { Active = onWidget }.Centered(20f, 20f);
        Drag(new(100f, 0f));
        Assert.Equal(0f, Scalar.DeltaAngle(yaw, _orbit.Owner.Yaw), tolerance: 0.1f);
    }

    [Fact]
    public void A_limited_view_stops_at_its_edge_and_does_not_zoom()
    {
        // The yaw may go 20 to either side of 350, from 330 to 10, while a drag of 400 pixels
        // would otherwise turn it by about 100 degrees.
        _orbit.LimitView(350f, 20f, 0f, -6f, 8f);
        _orbit.ZoomBy(1f);
        Drag(new(400f, 0f));
        Assert.Equal(10f, _orbit.Owner.Yaw, tolerance: 0.1f);
        Assert.Equal(1.9f, _orbit.Distance);
    }

    [Fact]
    public void The_camera_cannot_be_dragged_into_the_floor()
    {
        // With the orbit point 0.2 up and the camera 0.7 away, an unchecked steep tilt would take
        // it below zero.
        _orbit.SetTarget(_target, Vector3.Up * 0.2f, distance: 0.7f);
        Drag(new(0f, 300f));
        Assert.Equal(0.15f, _orbit.Owner.Position.Y, tolerance: 0.005f);
    }

    [Theory]
    [InlineData(false, -1.1f)]
    [InlineData(true, -1.9f)]
    public void The_camera_stays_in_front_of_furniture_that_is_not_ignored(bool ignored, float z)
    {
        var board = new MeshBuilder(new Material("Wood")).Box(new(0f, 1f, -1.5f), new(1f, 1f, 0.2f));
        var shelf = board.Build("Shelf").Place().Owner;
        // The object passed is the one to overlook: with it the camera keeps its full 1.9, with
        // null it is drawn in front of the board.
        _orbit.SetObstacles(ignored ? shelf : null);
        Seconds(1f);
        Assert.Equal(z, _orbit.Owner.Position.Z, tolerance: 0.01f);
    }

    [Fact]
    public void The_view_shifted_aside_comes_back_after_another_has_had_the_lens()
    {
        _orbit.SetView(new(0.3f, 0f), 1f);
        _orbit.Enabled = false;
        (_orbit.Camera.ProjectionShift, _orbit.Camera.ProjectionScale) = (Vector2.Zero, new(0.6f));
        Frames();
        _orbit.Enabled = true;
        Frames();
        var seen = _orbit.Camera.WorldToScreen(_target.Position + Vector3.Up).AsVector2();
        // A shift of 0.3 counts in half screens: 0.5 + 0.3 / 2 = 0.65 of the width.
        Assert.Equal(Screen.Size.X * 0.65f, seen.X, tolerance: 0.5f);
        Assert.Equal(Screen.Size.Y * 0.5f, seen.Y, tolerance: 0.5f);
    }

    private static void Drag(Vector2 by)
    {
        Devices.Mouse.FeedMove(Middle, Vector2.Zero);
        Devices.Mouse.Feed(MouseButton.Left, down: true);
        Frames();
        Devices.Mouse.FeedMove(Middle + by, by);
        // The button stays down while the view comes to rest.
        Seconds(2f);
    }
}
