using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage.Popups;

/// <summary>A box in the middle of a veil that stops the pointer. It starts closed.</summary>
internal abstract class Popup : Image
{
    protected const float Padding = 28f;

    private const float ButtonHeight = 60f;

    protected Popup(string name, Widget parent, float width, float height)
        : base(name, parent, Color.Black.WithAlpha(0.6f))
    {
        Active = false;
        Card = new Image("Kotak", this, new(0.06f, 0.07f, 0.09f, 0.98f)).Centered(width, height);
    }

    protected Widget Card { get; }

    public void Close() => Active = false;

    protected Label AddTitle(string text = "") =>
        MakeBoldText(Card, "Judul", 28, Align.MiddleLeft, text: text).AlongTop(48f, gap: 20f, inset: Padding);

    /// <param name="onClick">What the button does in place of closing the popup.</param>
    protected void AddCloseButton(string caption, int size, float width, Action? onClick = null) =>
        MakeButton(Card, caption, size, onClick ?? Close).Anchor(0f, 0f, width, ButtonHeight, Padding, Padding);

    protected Button AddActionButton(string caption, int size, float width, Action onClick) =>
        MakePrimaryButton(Card, caption, size, onClick).Anchor(1f, 0f, width, ButtonHeight, -Padding, Padding);
}
