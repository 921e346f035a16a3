namespace Tavik.Platform.Cameras;

/// <summary>
/// A point of view that draws nothing itself: its object's pose and a lens. The <see cref="CameraBlender"/> shows the
/// running one of highest priority; of equals, the one switched on last.
/// </summary>
public class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>Null keeps the scene camera's own.</summary>
    public float? FarClip { get; set; }

    internal static List<VirtualCamera> Running { get; } = [];

    /// <summary>Moves the object to where the view is this frame; called after every late frame.</summary>
    internal virtual void Aim(float dt) { }

    protected override void SwitchedOn() => Running.Add(this);

    protected override void SwitchedOff() => Running.Remove(this);
}
