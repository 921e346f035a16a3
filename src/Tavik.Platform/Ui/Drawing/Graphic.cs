namespace Tavik.Platform.Ui;

/// <summary>A widget that draws something. For a shape of your own, derive from it and override <see cref="Draw"/>.</summary>
public abstract class Graphic(string name, SceneObject? parent) : Widget(name, parent)
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>; unlike <see cref="Widget.Opacity"/> it leaves the children alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>One copy behind the graphic.</summary>
    public Silhouette? Shadow { get; set; }

    /// <summary>Four diagonal copies behind the graphic.</summary>
    public Silhouette? Outline { get; set; }

    /// <summary>Set by the control that this graphic shows the state of.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Adds the shapes, measured from the pivot. It is called for every picture, so it must not allocate.</summary>
    protected internal abstract void Draw(UiMesh mesh);
}
