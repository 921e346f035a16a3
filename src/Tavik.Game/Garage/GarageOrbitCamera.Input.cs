/*
 * Turns mouse and touch input into orbit and zoom targets, which the camera eases towards in
 * LateFrame. Each frame reads the mouse only when nothing touches the screen. The drag flag and
 * the last pinch span carry a gesture from one frame to the next.
 */
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage;

public sealed partial class GarageOrbitCamera
{
    private readonly float _rotateSpeed = 0.25f;
    private readonly float _scrollZoomPerNotch = 0.4f;
    private readonly float _pinchZoom = 0.006f;

    /// <summary>Some devices report the wheel in these units, which shows in values of ten and more.</summary>
    private const float RawUnitsPerNotch = 120f;

    private bool _dragging;
    private float? _pinchSpan;

    /// <summary>Whether drags and pinches move the view. The wheel always does.</summary>
    public bool TouchNavigation { get; set; } = true;

    protected override void Frame(float dt)
    {
        var touches = Devices.Touchscreen.Touches;
        var lastSpan = _pinchSpan;
        // Only Pinch sets it again, so a pinch resumed after a break starts from a fresh span and
        // the zoom does not jump.
        _pinchSpan = null;
        _dragging &= TouchNavigation;

        if (touches.Count == 0)
            FollowMouse(Devices.Mouse);
        else if (TouchNavigation && touches.Count == 1)
            FollowFinger(touches[0]);
        else if (TouchNavigation)
            Pinch(lastSpan, Vector2.Distance(touches[0].Position, touches[1].Position));
    }

    private void FollowMouse(Mouse mouse)
    {
        if (mouse.Pressed())
            _dragging = TouchNavigation && !Pointers.MouseIsOverUi;
        _dragging &= mouse.Held();
        if (_dragging)
            Rotate(mouse.Delta);

        // A wheel value of 120 counts as one notch, 0.4 in the exponent, which takes a distance of
        // 3 m to about 2 m.
        var wheel = mouse.Wheel.Y;
        if (wheel != 0f && !Pointers.MouseIsOverUi)
            ZoomBy(-(MathF.Abs(wheel) < 10f ? wheel : wheel / RawUnitsPerNotch) * _scrollZoomPerNotch);
    }

    private void FollowFinger(Touch touch)
    {
        if (touch.Began)
            _dragging = Pointers.WidgetAt(touch.Position) is null;
        if (_dragging)
            Rotate(touch.Delta);
    }

    /// <summary>
    /// Ends the drag too, so a finger left over from a pinch turns nothing until a new touch
    /// begins.
    /// </summary>
    private void Pinch(float? lastSpan, float span)
    {
        (_dragging, _pinchSpan) = (false, span);
        if (lastSpan is { } last)
            ZoomBy((last - span) * _pinchZoom);
    }

    private void Rotate(Vector2 pixels) => Orbit(pixels.X * _rotateSpeed, -pixels.Y * _rotateSpeed);
}
