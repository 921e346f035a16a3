using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>The large diamond on the right that takes the photo, or starts and stops the take.</summary>
internal sealed class Shutter : Button
{
    private const float Diagonal = 120f;

    private readonly Image _fill;

    public Shutter(Widget parent)
        : base("Jepret", parent, Color.Clear)
    {
        // Only the diamond is hit, so that a drag can begin beside it.
        CatchesPointer = false;
        this.CenterOn(1f, 0.5f, Diagonal, Diagonal, -100f, 20f);
        Target = _fill = HudStyle.MakeDiamond(this, Diagonal, Color.White, Color.White).Fill;
        (Label.FontSize, Label.Bold) = (16, true);
    }

    public void Show(string caption, bool isRecording)
    {
        Label.Text = caption;
        (_fill.Color, Label.Color) = isRecording ? (Red, Color.White) : (Color.White, Dark);
    }
}
