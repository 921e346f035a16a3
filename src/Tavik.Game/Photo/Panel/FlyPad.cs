/*
 * Builds the on-screen flight controls and reports what they ask for. The constructor makes the
 * buttons through MakeArrow and MakeHold, which both go through MakeButton, and that pairs each
 * button with a direction in one list. Axes sums the directions of the held buttons, and
 * TintHeldButtons recolours the same list. Both read the buttons at the moment of the call, so
 * they have to be called repeatedly to follow the fingers.
 */
using Tavik.Game.Player.Controls;
using Tavik.Game.State.Hud;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>What shows during free flight: a hint, and on a touch screen the buttons to fly with.</summary>
internal sealed class FlyPad : Widget
{
    private const string TouchHint =
        "Geser layar: menoleh\nPanah: maju, mundur, geser\nNAIK/TURUN: tinggi, cubit: maju/mundur";
    private const string KeysHint =
        "Geser mouse: menoleh\nWASD: gerak, Q/E: turun/naik\nShift: cepat, scroll: maju/mundur";

    private readonly List<(TouchControls.HoldButton Button, Vector3 Axis)> _moveButtons = [];

    public FlyPad(Widget parent)
        : base("TerbangBebas", parent)
    {
        // Settled once, when the pad is built: a touchscreen that appears later brings up neither
        // the buttons nor their hint.
        var byTouch = Engine.Host.IsPhone || Devices.Touchscreen.IsPresent;
        var controls = new Widget("KontrolBebas", this) { Active = byTouch }.Anchor(1f, 0f, 0f, 0f);
        // Offsets are from the bottom right corner. The arrows stand 58 from the centre of their
        // cross at (-110, 168). The icon points right when unturned, so forwards takes 90 degrees.
        MakeArrow(controls, "Maju", Vector3.Forward, new(-110f, 226f), angle: 90f);
        MakeArrow(controls, "Mundur", Vector3.Back, new(-110f, 110f), angle: 270f);
        MakeArrow(controls, "Kiri", Vector3.Left, new(-168f, 168f), angle: 180f);
        MakeArrow(controls, "Kanan", Vector3.Right, new(-52f, 168f), angle: 0f);
        MakeHold(controls, "NAIK", Vector3.Up, new(-290f, 196f));
        MakeHold(controls, "TURUN", Vector3.Down, new(-290f, 140f));

        var hint = Image
            .Box("PetunjukBebas", this, HudStyle.Glass.WithAlpha(0.6f))
            .Anchor(1f, 0f, 248f, 52f, -14f, 10f);
        hint.NewText(byTouch ? TouchHint : KeysHint, 11, Align.LowerRight, alpha: 0.8f).Inset(6f).AddShadow();
    }

    /// <summary>In the bottom right corner, or in a tall window over the shutter that stands above the panel.</summary>
    public void Arrange(bool tall)
    {
        if (tall)
            this.Span(0f, SidePanel.TallShare, 1f, 1f, bottom: Shutter.Diagonal + SidePanel.Gap);
        else
            this.Stretch();
    }

    /// <summary>Right, up and forwards, by the buttons that are held.</summary>
    public Vector3 Axes
    {
        get
        {
            // Opposite buttons cancel out. The sum is not brought to length 1: forwards and right
            // together give (1, 0, 1).
            var axes = Vector3.Zero;
            foreach (var (button, axis) in _moveButtons)
                axes += button.Held ? axis : Vector3.Zero;
            return axes;
        }
    }

    public void TintHeldButtons()
    {
        // Arrows have no label and the NAIK and TURUN buttons no icon, hence the null checks;
        // MakeButton gives both kinds a background.
        foreach (var (button, _) in _moveButtons)
        {
            var ink = button.Held ? Dark : Color.White;
            button.Background!.Color = button.Held ? Accent : Glass;
            button.Icon?.Color = ink;
            button.Label?.Color = ink;
        }
    }

    private void MakeArrow(Widget parent, string name, Vector3 axis, Vector2 at, float angle)
    {
        var button = MakeButton(parent, name, axis, at, new(52f));
        button.Icon = HudStyle.MakeIcon(button.Widget, "panah", 26f);
        button.Icon?.Angle = angle;
    }

    private void MakeHold(Widget parent, string text, Vector3 axis, Vector2 at)
    {
        var button = MakeButton(parent, text, axis, at, new(96f, 46f));
        button.Label = button.Widget.NewText(text, 15, Align.MiddleCenter);
    }

    private TouchControls.HoldButton MakeButton(Widget parent, string name, Vector3 axis, Vector2 at, Vector2 size)
    {
        var face = new Image(name, parent, Glass).CenterOn(0f, 0f, size.X, size.Y, at.X, at.Y);
        var button = face.Add(new TouchControls.HoldButton { Background = face });
        // A button left out of this list would neither steer nor light up.
        _moveButtons.Add((button, axis));
        return button;
    }
}
