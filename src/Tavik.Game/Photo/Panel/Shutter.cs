using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>The large diamond on the right that takes the photo, or starts and stops the take.</summary>
internal sealed class Shutter : Button
{
    public const float Diagonal = 120f;

    private readonly Image _fill;

    public Shutter(Widget parent)
        : base("Jepret", parent, Color.Clear)
    {
        // Only the diamond is hit, so that a drag can begin beside it.
        CatchesPointer = false;
        Arrange(tall: false);
        Target = _fill = HudStyle.MakeDiamond(this, Diagonal, Color.White, Color.White).Fill;
        (Label.FontSize, Label.Bold) = (16, true);
    }

    /// <summary>
    /// Beside the picture on the right, or in a tall window just over the panel's top right corner: there the framed
    /// picture, narrower than the window, leaves a margin, and the subject in its middle stays clear of the shutter.
    /// </summary>
    public void Arrange(bool tall)
    {
        if (tall)
            this.CenterOn(1f, SidePanel.TallShare, Diagonal, Diagonal, -SidePanel.Gap - Diagonal / 2f, Diagonal / 2f);
        else
            this.CenterOn(1f, 0.5f, Diagonal, Diagonal, -100f, 20f);
    }

    public void Show(string caption, bool isRecording)
    {
        Label.Text = caption;
        (_fill.Color, Label.Color) = isRecording ? (Red, Color.White) : (Color.White, Dark);
    }
}
