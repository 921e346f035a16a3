using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

/// <summary>Held buttons that turn, zoom and pan the camera, since in the decal editor a drag belongs to the stamp.</summary>
internal sealed class CameraPads : Widget
{
    /// <summary>Degrees a second.</summary>
    private const float NavOrbitSpeed = 70f;

    /// <summary>Camera distances a second.</summary>
    private const float NavPanSpeed = 0.7f;
    private const float NavZoomSpeed = 1.2f;
    private const float NavButton = 60f;
    private const float NavStep = 64f;

    /// <summary>The top left of the middle of a pad's cross.</summary>
    private static readonly Vector2 Middle = new(76f, 98f);
    private static readonly Color NavBackdrop = Color.Black.WithAlpha(0.4f);

    public CameraPads(Widget parent, GarageOrbitCamera camera, Action focus)
        : base("NavKamera", parent)
    {
        var orbit = NewNavBox("NavPutar", "PUTAR KAMERA").Anchor(0f, 0f, 212f, 234f, Margin);
        AddArrows(orbit, step => camera.Orbit(step.X * NavOrbitSpeed, step.Y * NavOrbitSpeed));
        InCross(Image.Icon("IkonPutar", orbit, DecalToolIcons.Rotate, Color.White.WithAlpha(0.35f)), Vector2.Zero);

        var pan = NewNavBox("NavGeser", "GESER KAMERA").Anchor(1f, 0f, 212f, 234f, -16f);
        AddArrows(
            pan,
            step => camera.Pan(step.X * NavPanSpeed * camera.Distance, step.Y * NavPanSpeed * camera.Distance)
        );
        InCross(MakePrimaryButton(pan, "FOKUS", 13, focus), Vector2.Zero);

        var zoom = NewNavBox("NavZoom", "ZOOM").Anchor(0.5f, 0f, 184f, 106f);
        AddZoom("+", x: 12f, -NavZoomSpeed);
        AddZoom("-", x: 96f, NavZoomSpeed);

        void AddZoom(string caption, float x, float speed)
        {
            var button = AddHeldButton(zoom, caption, dt => camera.ZoomBy(speed * dt)).At(x, 34f, 76f, NavButton);
            MakeBoldText(button, "Label", 36, Align.MiddleCenter, text: caption);
        }
    }

    /// <param name="move">Gets the arrow's direction times the frame's seconds.</param>
    private static void AddArrows(Widget box, Action<Vector2> move)
    {
        foreach (var angle in (float[])[90f, 270f, 180f, 0f])
        {
            var direction = Vector2.Round(Vector2.UnitX.Rotated(angle));
            var button = AddHeldButton(box, "Panah", dt => move(direction * dt));
            Image.Icon("Ikon", button, DecalToolIcons.Arrow).Inset(14f).Angle = angle;
            InCross(button, direction);
        }
    }

    private static Button AddHeldButton(Widget box, string name, Action<float> held)
    {
        var button = new Button(name, box, GlassLight).SoftHighlight();
        button.Add(new HoldButton { Held = held });
        return button;
    }

    private static void InCross(Widget widget, Vector2 direction) =>
        widget.At(Middle.X + direction.X * NavStep, Middle.Y - direction.Y * NavStep, NavButton, NavButton);

    private Image NewNavBox(string name, string caption)
    {
        var box = new Image(name, this, NavBackdrop);

        // The backdrop alone is too faint for yellow letters over the lit floor.
        var band = Image.Box("Pita", box, Glass).AlongTop(28f);
        MakeBoldText(band, "Judul", 14, Align.MiddleCenter, Accent, caption);
        return box;
    }
}
