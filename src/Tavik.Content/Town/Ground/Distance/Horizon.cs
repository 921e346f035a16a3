/*
 * Builds the scenery around the town as two pieces: one mesh of ridges and volcanoes, and one of
 * rolling land. The mountains are grids bent into shape by noise, placed by bearing and distance
 * from the origin and then tinted by position. The land is a flat grid of cells around
 * TownFrame.Land whose heights come from CountryHeight, with the cells inside the town or out at
 * sea left out. Noise and Random are seeded, so the result is the same at each build.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>What lies beyond the map: wooded country, then ridges, and two volcanoes. It is open only towards the sea.</summary>
internal static class Horizon
{
    /// <summary>
    /// Degrees, the middle of the gap that AddRidge leaves open.
    /// </summary>
    private const float SeaBearing = 228f;
    private const float CountryCell = 96f;
    /// <summary>
    /// Cells added on each side of the town's land: 9 of 96 m reach 864 m out.
    /// </summary>
    private const int CountryCells = 9;
    private const float CanopyMetres = 210f;

    private static readonly Color Forest = Color.Hex(0x3C6B38);
    private static readonly Color Fields = Color.Hex(0x7FA04E);
    private static readonly Color Scree = Color.Hex(0x8A7468);

    public static IEnumerable<SceneryPiece> Pieces() => [Mountains(), new("Cakrawala", Country())];

    /// <summary>They stand in a ring of at least 1500 m about the origin, with their feet at sea level.</summary>
    public static SceneryPiece Mountains()
    {
        MeshBuilder mountains = new(new("Gunung") { Shader = "town-horizon" });
        // AddRidge uses its seed and the one after it, so seeds must lie at least two apart for
        // ridges to differ in all their noise.
        AddRidge(mountains, distance: 2300f, height: 300f, seed: 41);
        AddRidge(mountains, distance: 3500f, height: 640f, seed: 44);

        // The street from the garage door points at the first; the second closes the view down the main road.
        AddVolcano(mountains, bearing: 343f, distance: 5200f, radius: 3100f, height: 1500f, seed: 47);
        AddVolcano(mountains, bearing: 99f, distance: 6600f, radius: 3900f, height: 1450f, seed: 48);
        return new("Cakrawala", mountains.Build("Gunung"));
    }

    private static void AddRidge(MeshBuilder builder, float distance, float height, int seed)
    {
        const float openToSea = 42f;
        // Tint recolours from this vertex on, which leaves the shapes already in the shared
        // builder as they are.
        var first = builder.VertexCount;
        builder.Surface(
            130,
            2,
            (u, v) =>
            {
                // Runs from 228 + 42 = 270 degrees round to 546, which is 186, so the gap spans
                // 186 to 270.
                var bearing = SeaBearing + float.Lerp(openToSea, 360f - openToSea, u);
                // The power pushes middling noise down, so that a few peaks stand out: noise of
                // 0.5 gives a crest of about 0.58 of the height, noise of 1 gives 1.45. The noise
                // must not be negative, or Pow returns NaN.
                var crest = 0.15f + 1.3f * MathF.Pow(Noise.Layered(u * 13f, 0f, 4, seed), 1.6f);
                var spurs = 260f * (Noise.Smooth(u * 55f, v * 1.3f, seed + 1) - 0.5f);
                // Lowers the ridge over the last ninth at each end, about 31 degrees of bearing,
                // so that it does not stop in a cliff.
                var endsInSea = Scalar.Smooth(MathF.Min(u, 1f - u) * 9f);
                // The foot, at v 0, lies 650 m nearer than the crest and 15 m under sea level,
                // which hides its lower edge.
                return Vector3.FromYaw(bearing) * (distance - 650f * (1f - v) + spurs)
                    + Vector3.Up * (height * crest * endsInSea * v - 15f);
            }
        );
        builder.Tint(
            (point, _) => Color.Mix(Forest, Fields, 3f * (Noise.Smooth(point.X / 200f, point.Z / 200f, seed) - 0.5f)),
            first
        );
    }

    private static void AddVolcano(
        MeshBuilder builder,
        float bearing,
        float distance,
        float radius,
        float height,
        int seed
    )
    {
        var first = builder.VertexCount;
        var foot = Vector3.FromYaw(bearing) * distance;

        // Only the side that faces the town is made.
        builder.Surface(
            60,
            8,
            (u, v) =>
            {
                var gullies = 0.25f - 2f * MathF.Abs(Noise.Smooth(u * 11f, v * 1.4f, seed) - 0.5f);
                // Makes the slope hollow, steeper towards the top: halfway up the cone has already
                // narrowed to about 0.37 of its radius, and it ends at 0.045, a rim of about 140 m
                // for a radius of 3100.
                var spread = float.Lerp(0.045f, 1f, MathF.Pow(1f - v, 1.55f)) * (1f + 0.2f * gullies);
                var top = height * v * (1f + 0.03f * gullies * v);
                return foot
                    + Vector3.FromYaw(bearing + float.Lerp(285f, 75f, u)) * (radius * spread)
                    + Vector3.Up * (top - 15f);
            }
        );
        builder.Tint(
            (point, _) =>
            {
                var altitude = point.Y / height + 0.3f * (Noise.Smooth(point.X / 130f, point.Z / 130f, seed) - 0.5f);
                // Fields give way to forest by a quarter of the height, and scree sets in at 0.52
                // and is complete at 0.72; the noise shifts these lines by up to 0.15.
                return Color.Mix(Color.Mix(Fields, Forest, altitude * 4f), Scree, (altitude - 0.52f) * 5f);
            },
            first
        );
    }

    /// <summary>A coarse ring of land that begins just under the terrain's edge.</summary>
    private static Model Country()
    {
        MeshBuilder builder = new(new("Hutan Jauh") { BaseMap = PaintCanopy(new(12)) });
        var corner = TownFrame.Land.Min - new Vector2(CountryCells * CountryCell);
        // Counts vertices, not cells, hence the extra 1. The cast below drops any part of a cell.
        var size = TownFrame.Land.Size / CountryCell + new Vector2(2 * CountryCells + 1);
        var (columns, rows) = ((int)size.X, (int)size.Y);
        for (var i = 0; i < columns * rows; i++)
        {
            var point = corner + new Vector2(i % columns, i / columns) * CountryCell;
            builder.Paint(new(0.85f + 0.15f * Noise.Hash(i, 0), 1f, 0.85f));
            // Each point adds its vertex even where no face will use it, so that i is also the
            // vertex's index in the builder. The normal is overwritten by RecalculateNormals
            // below.
            builder.Vertex(point.AtHeight(CountryHeight(point)), Vector3.Up, point / CanopyMetres);

            var middle = point - new Vector2(CountryCell / 2f);
            // Offset is positive out at sea, so cells up to one cell off the coast are kept and
            // the land runs on under the water.
            var isLand = Geography.Coast.Nearest(middle).Offset < CountryCell;
            // A face joins this vertex to three earlier ones, which the first column and first row
            // lack.
            if (i % columns > 0 && i > columns && isLand && !TownFrame.Land.Contains(middle))
                builder.Face(i - columns - 1, i - 1, i, i - columns);
        }

        var model = builder.Build("Pedesaan");
        model.Mesh.RecalculateNormals();
        return model;
    }

    public static Texture PaintCanopy(Random random)
    {
        const int size = 256;
        return Painter
            .Paint(
                "Canopy",
                size,
                size,
                painter =>
                    painter
                        .Wash(Forest)
                        .Scatter(
                            random,
                            900,
                            size,
                            9f,
                            () =>
                            {
                                // Drawn outside the returned lambda, so one crown keeps its size
                                // and colour however often it is painted.
                                var (radius, leaf) = (
                                    random.Range(3f, 7f),
                                    Color.Mix(Forest, Fields, random.Range(0.1f, 0.7f))
                                );
                                return (x, y) =>
                                    painter
                                        .Circle(x + 1f, y + 1f, radius, Forest.Shaded(0.85f))
                                        .Circle(x, y, radius * 0.85f, leaf);
                            }
                        )
            )
            .Weathered(blotches: 3, stain: 0.25f, grain: 0f);
    }

    private static float CountryHeight(Vector2 point)
    {
        var inland = -Geography.Coast.Nearest(point).Offset;
        // The beach climbs 1 m in 30 up to half a metre, and the same slope carries on below zero
        // out at sea.
        if (inland < Geography.BeachWidth)
            return MathF.Min(inland / 30f, 0.5f);
        var beyond = -TownFrame.DepthIn(TownFrame.Land, point);
        // The height of the town's land at the nearest point of its edge, less 2 m to keep this
        // coarse mesh beneath the terrain where they meet. Over the next 260 m it passes into the
        // rolling hills.
        var edge = Geography.LandHeight(Vector2.Clamp(point, TownFrame.Land.Min, TownFrame.Land.Max)) - 2f;
        var rolling = 8f + 85f * Noise.Smooth(point.X / 330f, point.Y / 330f, seed: 40) * Scalar.Smooth(inland / 500f);
        return Scalar.SmoothLerp(edge, rolling, beyond / 260f);
    }
}
