using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>A button of photo mode, lit while what it stands for is chosen.</summary>
internal sealed class Chip : Button
{
    private const int ChipTextSize = 12;
    private const int PillTextSize = 14;
    private const int SmallestText = 8;

    private readonly Color _offColor;

    public Chip(Widget row, string text)
        : this(row, text, ChipOff, ChipTextSize) => Label.ShrinksTo = SmallestText;

    private Chip(Widget parent, string text, Color offColor, int textSize)
        : base(text, parent, offColor, text, textSize) =>
        (_offColor, Label.Bold, PressedTint) = (offColor, true, Color.Grey(0.75f));

    /// <summary>A chip that stands by itself over the picture.</summary>
    public static Chip MakePill(Widget parent, string text)
    {
        var pill = new Chip(parent, text, Glass, PillTextSize);
        pill.Add<ToastObstacle>();
        return pill;
    }

    public void SetOn(bool on) => (Color, Label.Color) = on ? (Accent, Dark) : (_offColor, Color.White);
}
