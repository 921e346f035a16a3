using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>The stamina gauge's arc, which fills in its own colour from the lower end. Amounts are 0..1.</summary>
internal sealed class ArcGraphic(string name, Widget parent) : Graphic(name, parent)
{
    private const float LeastShown = 0.002f;
    private const int CapWedges = 5;

    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.28f);
    private static readonly Color Track = Color.Black.WithAlpha(0.35f);
    private static readonly Color GhostColor = Color.White.WithAlpha(0.55f);
    private static readonly Color MarkerColor = Color.White.WithAlpha(0.9f);

    public required float Radius { get; init; }

    public required float Thickness { get; init; }

    public required float ShadowExtra { get; init; }

    public required float SpanDegrees { get; init; }

    public required int Side { get; init; }

    public float Value { get; set; }

    public float Ghost { get; set; }

    /// <summary>Where a tick crosses the arc.</summary>
    public float? Threshold { get; set; }

    protected override void Draw(UiMesh mesh)
    {
        Arc(mesh, 0f, 1f, Thickness + ShadowExtra, ShadowColor);
        Arc(mesh, 0f, 1f, Thickness, Track);
        Arc(mesh, Value, Ghost, Thickness, GhostColor);
        Arc(mesh, 0f, Value, Thickness, Color);
        if (Threshold is not { } threshold)
            return;
        var outwards = Dir(AngleAt(threshold));
        mesh.Line(outwards * (Radius - 1.2f * Thickness), outwards * (Radius + 1.2f * Thickness), 1.5f, MarkerColor);
    }

    private static Vector2 Dir(float degrees) => Vector2.UnitX.Rotated(degrees);

    private float AngleAt(float t)
    {
        var degrees = Scalar.Lerp(-0.5f, 0.5f, t) * SpanDegrees;
        return Side > 0 ? degrees : 180f - degrees;
    }

    private void Arc(UiMesh mesh, float from, float to, float width, Color color)
    {
        if (to - from <= LeastShown)
            return;
        mesh.Arc(Vector2.Zero, Radius, width, AngleAt(from), AngleAt(to), color, color);
        Cap(mesh, AngleAt(from), -180f * Side, width, color);
        Cap(mesh, AngleAt(to), 180f * Side, width, color);
    }

    /// <summary>Half a disc only: a whole one would show through the arc, which is see-through.</summary>
    private void Cap(UiMesh mesh, float degrees, float sweep, float width, Color color)
    {
        var centre = Dir(degrees) * Radius;
        for (var i = 0; i < CapWedges; i++)
            mesh.Triangle(centre, Rim(i), Rim(i + 1), color);

        Vector2 Rim(int step) => centre + Dir(degrees + sweep * step / CapWedges) * (width * 0.5f);
    }
}
