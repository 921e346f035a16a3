using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>The guide route on a map: a blue line with a white outline.</summary>
internal sealed class RouteLine(Widget map) : Graphic("Rute", map)
{
    private const float RouteWidth = 5f;
    private const float RouteEdgeWidth = 9f;

    private static readonly Color RouteColor = new(0.26f, 0.52f, 0.96f);
    private static readonly Color RouteEdge = new(1f, 1f, 1f, 0.95f);

    /// <summary>From the map's centre.</summary>
    public List<Vector2> Points { get; } = [];

    /// <summary>Undoes the map's zoom, so that the line is always as wide on screen.</summary>
    public float WidthScale { get; set; } = 1f;

    protected override void Draw(UiMesh mesh)
    {
        DrawLegs(mesh, RouteEdgeWidth * WidthScale, RouteEdge);
        DrawLegs(mesh, RouteWidth * WidthScale, RouteColor);
    }

    private void DrawLegs(UiMesh mesh, float width, Color color)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            // Each leg overhangs its ends, so that the joints close.
            var overhang = (Points[i] - Points[i - 1]).Normalized * width / 2f;
            mesh.Line(Points[i - 1] - overhang, Points[i] + overhang, width, color);
        }
    }
}
