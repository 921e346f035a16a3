using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>A place on a line that a <see cref="CrossSection"/> is drawn along.</summary>
/// <param name="Outward">Square to the line, and to its right.</param>
/// <param name="Along">Metres along the line, for the texture.</param>
/// <param name="Raised">At 0, what rises above the line lies flat: the ramp at the end of a pavement.</param>
internal readonly record struct Station(Vector3 Point, Vector2 Outward, float Along, float Raised = 1f);

/// <summary>The shape of a strip from left to right: metres outward, metres up, and the texture's u.</summary>
internal sealed class CrossSection(params (float Out, float Up, float U)[] points)
{
    private const float Buried = -Road.Thickness - 0.02f;

    // Every step is a ramp that a bike rolls over.
    public static readonly CrossSection Pavement = Textured(
            (0f, 0f),
            (0.17f, Roadside.Pavement.Rise),
            (2.8f, Roadside.Pavement.Rise),
            (3.2f, Buried)
        )
        .Shaded(0.72f, 1f, 0.9f, 0.75f);

    public static readonly CrossSection Drain = Textured(
            (0f, 0f),
            (0.9f, 0f),
            (0.99f, 0.055f),
            (1.14f, 0.055f),
            (1.35f, -0.04f),
            (1.56f, 0.055f),
            (1.71f, 0.055f),
            (1.92f, Buried)
        )
        .Shaded(1f, 0.92f, 1f, 0.85f, 0.5f, 0.85f, 1f, 0.85f);

    public static readonly CrossSection FarDrain = Textured((0f, 0f), (1.92f, 0f));

    /// <summary>
    /// The slab that bridges the drain before a gate. It takes the bare cement that the drain's texture has beyond
    /// its outer rim, rather than a sliver of the shoulder, which would streak across the whole slab.
    /// </summary>
    public static readonly CrossSection Culvert = new CrossSection(
        (0.7f, 0f, BareCementU(0f)),
        (0.97f, 0.065f, BareCementU(0.27f)),
        (1.75f, 0.065f, BareCementU(1.05f)),
        (2.4f, Buried, BareCementU(1.7f))
    ).Shaded(0.78f, 1f, 1f, 0.85f);

    public static readonly CrossSection Verge = new(
        (0f, 0f, 0.7f),
        (0.8f, 0f, 0.1f),
        (Roadside.Verge.Width, 0f, -0.6f),
        (5.4f, Roadside.Verge.HeightAt(5.4f), -0.2f)
    );

    /// <summary>Two worn ruts, with a little grass between them.</summary>
    public static readonly CrossSection DirtTrack = new(
        (-2f, 0f, 0.7f),
        (-0.8f, 0f, 1f),
        (0f, 0f, 0.06f),
        (0.8f, 0f, 1f),
        (2f, 0f, 0.7f)
    );

    /// <summary>How much light each point's vertices take, as a share: less in creases, which the sky hardly reaches.</summary>
    private float[]? _light;

    public static CrossSection Flat(float from, float to) => new((from, 0f, 0f), (to, 0f, 0f));

    /// <summary>The same strip, its vertex colours darkened point by point, so that it keeps its depth unlit.</summary>
    public CrossSection Shaded(params float[] light) => new(points) { _light = light };

    public void Sweep(MeshBuilder builder, Station from, Station to)
    {
        var paint = builder.Color;
        for (var i = 1; i < points.Length; i++)
        {
            var (left, right) = (points[i - 1], points[i]);
            var tilt = new Vector2(left.Up - right.Up, right.Out - left.Out).Normalized;
            builder.Face(Vertex(from, i - 1), Vertex(to, i - 1), Vertex(to, i), Vertex(from, i));

            int Vertex(Station at, int index)
            {
                var (point, light) = (points[index], _light?[index] ?? 1f);
                builder.Color = paint * new Color(light, light, light);
                return builder.Vertex(
                    at.Point + (at.Outward * point.Out).AtHeight(point.Up > 0f ? point.Up * at.Raised : point.Up),
                    (at.Outward * tilt.X).AtHeight(tilt.Y),
                    new(point.U, at.Along / RoadMaterials.RoadsideMetres)
                );
            }
        }
        builder.Color = paint;
    }

    public void Sweep(ChunkedModel model, IReadOnlyList<Station> line)
    {
        for (var i = 1; i < line.Count; i++)
            Sweep(model.At((line[i - 1].Point + line[i].Point).XZ / 2f), line[i - 1], line[i]);
    }

    /// <summary>Metres across a slab, from its front edge, on the drain texture's plain cement, a little squeezed.</summary>
    private static float BareCementU(float across) =>
        (RoadMaterials.DrainBareCementFrom + across * 0.7f) / RoadMaterials.RoadsideMetres;

    private static CrossSection Textured(params (float Out, float Up)[] points) =>
        new([
            .. points.Select(point => (point.Out, point.Up, 0.004f + 0.99f * point.Out / RoadMaterials.RoadsideMetres)),
        ]);
}
