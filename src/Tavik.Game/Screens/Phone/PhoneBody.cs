/*
 * Draws the phone's case as two filled rounded shapes, a dark one over a slightly larger one whose
 * edge stays visible as the rim.
 */
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Phone;

/// <summary>The case round the phone's screen, with rounded corners, a metal rim and its side keys.</summary>
internal sealed class PhoneBody : Graphic
{
    private const float CornerRadius = 18f;
    private const float RimWidth = 1.5f;

    private static readonly Color Frame = new(0.02f, 0.02f, 0.03f);
    private static readonly Color Rim = new(0.36f, 0.38f, 0.44f);

    public PhoneBody(string name, Widget parent)
        : base(name, parent) => CatchesPointer = true;

    protected override void Draw(UiMesh mesh)
    {
        // The keys begin at the rectangle's right edge and stick out 3 beyond it.
        mesh.Box(new(Rect.Max.X, Rect.Max.Y - 150f, 3f, 64f), Rim);
        mesh.Box(new(Rect.Max.X, Rect.Max.Y - 210f, 3f, 36f), Rim);
        Rounded(mesh, CornerRadius, Rim);
        Rounded(mesh, CornerRadius - RimWidth, Frame);
    }

    private void Rounded(UiMesh mesh, float radius, Color color)
    {
        // Shrunk by CornerRadius for both shapes, so that they share their corner centres and the
        // rim is equally wide all round.
        var core = Rect.Grown(-CornerRadius);
        mesh.Box(new(core.X - radius, core.Y, core.Width + 2f * radius, core.Height), color);
        mesh.Box(new(core.X, core.Y - radius, core.Width, core.Height + 2f * radius), color);
        // Corner i turns from 90 * i degrees, so this order matters; 3 degrees more at either end
        // overlap the boxes.
        ReadOnlySpan<Vector2> corners = [core.Max, new(core.X, core.Max.Y), core.Min, new(core.Max.X, core.Y)];
        for (var i = 0; i < corners.Length; i++)
            mesh.Arc(corners[i], radius * 0.5f, radius, 90f * i - 3f, 90f * i + 93f, color, color);
    }
}
