using Tavik.Platform.Input;

namespace Tavik.Platform.Cameras;

/// <summary>Turns the <see cref="OrbitCamera"/> on its object with the mouse, while the cursor is locked.</summary>
public sealed class OrbitLookInput : Component
{
    private const float DegreesPerPixel = 0.14f;

    /// <summary>
    /// The frames, from the one in which the cursor is locked, whose movement turns nothing: it is the pointer's way to
    /// the click that locked it, and the window's jump of the hidden cursor to its middle, and either would tip the
    /// view at once to a limit of its pitch.
    /// </summary>
    private const int SettlingFrames = 2;

    private int _lockedFrames;

    protected override void Frame(float dt)
    {
        var mouse = Devices.Mouse;
        _lockedFrames = mouse.CursorLocked ? Math.Min(_lockedFrames + 1, SettlingFrames + 1) : 0;
        if (dt <= 0f || _lockedFrames <= SettlingFrames || mouse.Delta == Vector2.Zero)
            return;
        var orbit = Owner.Require<OrbitCamera>();
        orbit.Heading.Turn(mouse.Delta.X * DegreesPerPixel);
        orbit.Pitch.Turn(-mouse.Delta.Y * DegreesPerPixel);
    }
}
