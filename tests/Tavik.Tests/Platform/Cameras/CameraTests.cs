using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;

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
}
