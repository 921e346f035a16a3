using Tavik.Platform.Input;

namespace Tavik.Platform.Cameras;

/// <summary>Turns the <see cref="OrbitCamera"/> on its object with the mouse, while the cursor is locked.</summary>
public sealed class OrbitLookInput : Component
{
    private const float DegreesPerPixel = 0.14f;

    protected override void Frame(float dt)
    {
        var mouse = Devices.Mouse;
        if (dt <= 0f || !mouse.CursorLocked || mouse.Delta == Vector2.Zero)
            return;
        var orbit = Owner.Require<OrbitCamera>();
        orbit.Heading.Turn(mouse.Delta.X * DegreesPerPixel);
        orbit.Pitch.Turn(-mouse.Delta.Y * DegreesPerPixel);
    }
}
