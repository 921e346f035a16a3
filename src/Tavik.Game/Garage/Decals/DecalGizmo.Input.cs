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

    /// <summary>A stamp shown at less than this share of the size asked for has reached the width of its tube.</summary>
    private const float FittedShare = 0.99f;

    private const string AsWideAsTheTube = "Sudah selebar pipanya";
    private const string AsWideAsTheTubeUseFree = "Sudah selebar pipanya. Pakai BEBAS untuk memanjangkan";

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
        if (isTap)
            DecalTap(pixel);
    }

    /// <summary>Takes the selected stamp to the part under a pixel, or near it, and the camera's look-at point along.</summary>
    private void DecalTap(Vector2 pixel)
    {
        if (TryMoveTo(pixel, TapSnapRadius))
            _editor.FocusSelectedDecal();
    }

    private bool TryMoveTo(Vector2 pixel, float radius)
    {
        if (
            _editor.Selected is not { } stamp
            || !_editor.Surface!.TryRaycastNear(_camera, pixel, radius, out var point, out var normal)
        )
            return false;
        _editor.Reshape(_editor.Surface!.MovedTo(stamp, point, normal));
        return true;
    }

    private void Move(Grab grab, Vector2 pixel) => TryMoveTo(pixel - grab.Arm, GizmoSnapRadius);

    /// <summary>By as far as the pointer has gone round the centre since the handle was taken.</summary>
    private void Turn(Grab grab, Vector2 pixel)
    {
        var turn = Scalar.DeltaAngle(grab.Arm.Angle, (pixel - grab.Box.Center).Angle);
        var spin = Scalar.DeltaAngle(0f, grab.Stamp.rotation.Z + (grab.Box.IsSeenFromBehind ? -turn : turn));
        if (_editor.Selected is { } stamp)
            _editor.Reshape(stamp with { rotation = stamp.rotation.WithZ(spin) });
    }

    /// <summary>
    /// Scales from the size that the stamp shows at, so that the grabbed corner follows the pointer pixel for pixel; a
    /// stamp is stored at no more than it shows, or a drag inwards would first have to use up what a thin tube hides.
    /// </summary>
    private void Resize(Grab grab, Vector2 pixel)
    {
        if (grab.Arm.Length() < GizmoMinDrag || _editor.Selected is not { } stamp)
            return;
        var (box, arm) = (grab.Box, pixel - grab.Box.Center);
        var factors = _editor.ScalesFreely
            ? new Vector2(FactorAlong(box.RightDirection, box.StampRight), FactorAlong(box.UpDirection, box.StampUp))
            : new Vector2(1f + (arm.Length() - grab.Arm.Length()) / Lever(box.StampCorner(grab.Arm)));
        var surface = _editor.Surface!;
        var wanted = Vector2.Clamp(grab.Shown * factors, new(DecalSurface.MinSize), new(surface.MaxSize));
        var shown = surface.ShownSize(stamp with { scale = new(wanted, stamp.scale.Z) });
        _editor.Reshape(stamp with { scale = new(shown, stamp.scale.Z) });
        if (shown.X < wanted.X * FittedShare || shown.Y < wanted.Y * FittedShare)
            _editor.ShowHint(_editor.ScalesFreely ? AsWideAsTheTube : AsWideAsTheTubeUseFree);

        float FactorAlong(Vector2 axis, Vector2 half) =>
            1f + (MathF.Abs(Vector2.Dot(arm, axis)) - MathF.Abs(Vector2.Dot(grab.Arm, axis))) / Lever(half);
    }

    /// <summary>Pixels from the centre to an edge or corner; a stamp seen edge-on is not scaled by leaps.</summary>
    private static float Lever(Vector2 half) => MathF.Max(half.Length(), GizmoMinDrag);

    /// <summary>How things stood when a handle was pressed; the whole drag is measured against that.</summary>
    /// <param name="Shown">The stamp's width and height as it showed, in metres.</param>
    private readonly record struct Grab(Vector2 Pixel, ScreenBox Box, DecalStamp Stamp, Vector2 Shown)
    {
        public Vector2 Arm => Pixel - Box.Center;
    }
}
