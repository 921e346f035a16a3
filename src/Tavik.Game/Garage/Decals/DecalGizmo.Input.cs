using Tavik.Game.Items.Decals;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage.Decals;

// Drags of the handles, and taps on the part. Distances are pixels.
internal sealed partial class DecalGizmo
{
    private const float DecalTapMaxSeconds = 0.35f;
    private const float DecalTapMaxPixels = 12f;
    private const float TapSnapRadius = 24f;
    private const float GizmoSnapRadius = 48f;

    /// <summary>Nearer to the centre than this, a drag's start is no measure for a scale.</summary>
    private const float GizmoMinDrag = 8f;

    private Grab? _grab;
    private (Vector2 Pixel, float Time)? _press;

    /// <summary>Brings the selected stamp to a tap on the part. Call it every frame.</summary>
    public void WatchForTaps()
    {
        var (touches, mouse) = (Devices.Touchscreen.Touches, Devices.Mouse);
        var (pixel, pressed, released) =
            touches.Count > 0
                ? (touches[0].Position, touches[0].Began, touches[0].Ended)
                : (mouse.Position, mouse.Pressed(), mouse.Released());
        if (pressed)
            _press = Pointers.WidgetAt(pixel) is null ? (pixel, Clock.RealTime) : null;
        if (!released || _press is not { } press)
            return;

        _press = null;
        var isTap =
            Clock.RealTime - press.Time <= DecalTapMaxSeconds
            && Vector2.Distance(pixel, press.Pixel) <= DecalTapMaxPixels;
        if (isTap && TryMoveTo(pixel, TapSnapRadius))
            _editor.FocusSelectedDecal();
    }

    private bool TryMoveTo(Vector2 pixel, float radius)
    {
        if (
            _editor.Selected is not { } stamp
            || !_editor.Surface!.TryRaycastNear(_camera, pixel, radius, out var point, out var normal)
        )
            return false;
        _editor.Reshape(stamp with { localPos = point, localNormal = normal, offset = Vector3.Zero });
        return true;
    }

    private void Move(Grab grab, Vector2 pixel) => TryMoveTo(pixel - grab.Arm, GizmoSnapRadius);

    private void Turn(Grab grab, Vector2 pixel)
    {
        var turn = (pixel - grab.Box.Center).Angle - grab.Arm.Angle;
        var spin = Scalar.DeltaAngle(0f, grab.Stamp.rotation.Z + (grab.Box.IsSeenFromBehind ? -turn : turn));
        if (_editor.Selected is { } stamp)
            _editor.Reshape(stamp with { rotation = stamp.rotation.WithZ(spin) });
    }

    private void Resize(Grab grab, Vector2 pixel)
    {
        if (grab.Arm.Length() < GizmoMinDrag || _editor.Selected is not { } stamp)
            return;
        var arm = pixel - grab.Box.Center;
        var factors = _editor.ScalesFreely
            ? new Vector2(FactorAlong(grab.Box.RightDirection), FactorAlong(grab.Box.UpDirection))
            : new Vector2(arm.Length() / grab.Arm.Length());
        var size = Vector2.Clamp(
            grab.Stamp.scale.AsVector2() * factors,
            new(DecalSurface.MinSize),
            new(_editor.Surface!.MaxSize)
        );
        _editor.Reshape(stamp with { scale = new(size, stamp.scale.Z) });

        float FactorAlong(Vector2 axis) =>
            MathF.Abs(Vector2.Dot(arm, axis)) / MathF.Max(MathF.Abs(Vector2.Dot(grab.Arm, axis)), GizmoMinDrag);
    }

    /// <summary>How things stood when a handle was pressed; the whole drag is measured against that.</summary>
    private readonly record struct Grab(Vector2 Pixel, ScreenBox Box, DecalStamp Stamp)
    {
        public Vector2 Arm => Pixel - Box.Center;
    }
}
