using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>An image that answers <see cref="Widget.Clicked"/>, with a centred caption if it wants one.</summary>
public class Button : Control
{
    private const int DefaultCaptionSize = 14;
    private const float FocusRingWidth = 2f;

    private Label? _label;

    public Button(string name, SceneObject? parent, Color color, Texture? sprite = null)
        : base(name, parent, color, sprite) { }

    public Button(string name, SceneObject? parent, Color color, string caption, int size, Action? onClick = null)
        : base(name, parent, color)
    {
        (Label.Text, Label.FontSize) = (caption, size);
        Clicked += onClick;
    }

    /// <summary>The caption, white and filling the button; it is made when first asked for.</summary>
    public Label Label => _label ??= new("Label", this, DefaultCaptionSize, Align.MiddleCenter);

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    protected internal override void Draw(UiMesh mesh)
    {
        base.Draw(mesh);
        if (UiSystem.Focused != this)
            return;
        var ring = Rect.Grown(FocusRingWidth);
        mesh.Box(ring with { Width = FocusRingWidth }, Color.White);
        mesh.Box(ring with { Height = FocusRingWidth }, Color.White);
        mesh.Box(ring with { X = Rect.Max.X, Width = FocusRingWidth }, Color.White);
        mesh.Box(ring with { Y = Rect.Max.Y, Height = FocusRingWidth }, Color.White);
    }
}
