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

    private const float PadWidth = 212f;
    private const float PadHeight = 234f;
    private const float ZoomWidth = 184f;
    private const float ZoomHeight = 106f;

    /// <summary>
    /// A portrait window has no room beside or under the bike, so the pads stand smaller in a row at the foot of the
    /// editor's panel, under its stamp list, and leave the whole view to the bike.
    /// </summary>
    private const float PortraitScale = 0.75f;

    /// <summary>What the pads take of the foot of a portrait panel, with the gap over them.</summary>
    public const float PortraitHeight = PadHeight * PortraitScale + Margin;

    /// <summary>The top left of the middle of a pad's cross.</summary>
    private static readonly Vector2 Middle = new(76f, 98f);
    private static readonly Color NavBackdrop = Color.Black.WithAlpha(0.4f);

    /// <summary>How much of the view's bottom the pads take; in portrait they stand under it, in the panel.</summary>
    public static float HeightAtBottom(bool portrait) => portrait ? 0f : PadHeight;

    private readonly Image _decalNavLeft;
    private readonly Image _decalNavRight;
    private readonly Image _decalNavZoom;

    public CameraPads(Widget parent, GarageController garage, Action focus)
        : base("NavKamera", parent)
    {
        _decalNavLeft = NewNavBox("NavPutar", "PUTAR KAMERA").Anchor(0f, 0f, PadWidth, PadHeight, Margin);
        AddArrows(_decalNavLeft, step => garage.OrbitView(step.X * NavOrbitSpeed, step.Y * NavOrbitSpeed));
        var turnIcon = Image.Icon("IkonPutar", _decalNavLeft, DecalToolIcons.Rotate, Color.White.WithAlpha(0.35f));
        InCross(turnIcon, Vector2.Zero);

        _decalNavRight = NewNavBox("NavGeser", "GESER KAMERA");
        AddArrows(_decalNavRight, step => garage.PanView(step.X * NavPanSpeed, step.Y * NavPanSpeed));
        InCross(MakePrimaryButton(_decalNavRight, "FOKUS", 16, focus), Vector2.Zero);

        _decalNavZoom = NewNavBox("NavZoom", "ZOOM");
        AddNavZoom("+", x: 12f, direction: -1f);
        AddNavZoom("-", x: 96f, direction: 1f);
        Arrange(portrait: false);

        void AddNavZoom(string caption, float x, float direction)
        {
            var held = AddHeldButton(_decalNavZoom, caption, dt => garage.ZoomView(direction * NavZoomSpeed * dt));
            MakeBoldText(held.At(x, 34f, 76f, NavButton), "Label", 36, Align.MiddleCenter, text: caption);
        }
    }

    /// <summary>In a row along the bottom of the area that they are given, the zoom between the other two.</summary>
    public void Arrange(bool portrait)
    {
        var scale = portrait ? PortraitScale : 1f;
        foreach (var pad in (ReadOnlySpan<Image>)[_decalNavLeft, _decalNavRight, _decalNavZoom])
            pad.Scale = scale;
        _decalNavRight.Anchor(1f, 0f, PadWidth, PadHeight, -16f);
        _decalNavZoom.Anchor(0.5f, 0f, ZoomWidth, ZoomHeight);
    }

    /// <param name="move">Gets the arrow's direction times the frame's seconds.</param>
    private static void AddArrows(Widget box, Action<Vector2> move)
    {
        foreach (var angle in (float[])[90f, 270f, 180f, 0f])
            AddNavArrow(box, angle, move);
    }

    /// <summary>An arrow at the end of the cross that its angle points to, from right (0) round against the clock.</summary>
    private static void AddNavArrow(Widget box, float angle, Action<Vector2> move)
    {
        var direction = Vector2.Round(Vector2.UnitX.Rotated(angle));
        var button = AddHeldButton(box, "Panah", dt => move(direction * dt));
        Image.Icon("Ikon", button, DecalToolIcons.Arrow).Inset(14f).Angle = angle;
        InCross(button, direction);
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
        MakeBoldText(band, "Judul", 16, Align.MiddleCenter, Accent, caption);
        return box;
    }
}
