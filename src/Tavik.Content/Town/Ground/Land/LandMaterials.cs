using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>The materials of the open land. Their shaders map them by world position, so meshes join without a seam.</summary>
internal static class LandMaterials
{
    private const int DetailSize = 512;

    private static readonly Lazy<Texture> PaintedDetail = new(PaintDetail);
    private static readonly Lazy<Material> MadeGround = new(() => GroundFor(TownMaps.Shared.Ground, TownMaps.Area));
    private static readonly Lazy<Material> MadeRice = new(MakeRice);

    /// <summary>Grass, soil and sand as the ground map has them; a vertex's u, from -1 to 1, makes it lusher or barer.</summary>
    public static Material Ground => MadeGround.Value;

    /// <summary>
    /// A rice field. A vertex's u and v are the metres from its field's west and south dykes, which are painted where
    /// they are not modelled; its colour shades the field, and its alpha is the field's ripeness.
    /// </summary>
    public static Material Rice => MadeRice.Value;

    /// <summary>Greys about a half: grass blades in red, stony soil in green, soft blotches in blue.</summary>
    public static Texture Detail => PaintedDetail.Value;

    /// <summary>Like <see cref="Ground"/>, for other land than the town's.</summary>
    public static Material GroundFor(Texture groundMap, Rect area) => Make("Medan", "town-ground", groundMap, area);

    private static Material Make(string name, string shader, Texture groundMap, Rect area)
    {
        Material material = new(name) { Shader = shader };
        material.Values["_Detail"] = Detail;
        material.Values["_GroundMap"] = groundMap;
        material.Values["_Area"] = new Vector4(area.Min, area.Width, area.Height);
        return material;
    }

    private static Material MakeRice()
    {
        var rice = Make("Sawah", "town-paddy", TownMaps.Shared.Ground, TownMaps.Area);
        rice.Values["_FieldSize"] = new Vector2(Terraces.FieldLength, Terraces.RowWidth);
        rice.Values["_PaintedDykes"] = new Vector2(TerraceModel.WithoutDykesFrom, TerraceModel.DykeHeight);
        return rice;
    }

    private static Texture PaintDetail()
    {
        var (grass, soil) = (PaintGrass(new(1)), PaintSoil(new(2)));
        const int blotches = 8;
        var detail = Texture.Generate(
            "Land detail",
            DetailSize,
            DetailSize,
            (x, y) =>
                new(
                    grass[x, y].R / 255f,
                    soil[x, y].R / 255f,
                    Noise.Layered(
                        (float)x * blotches / DetailSize,
                        (float)y * blotches / DetailSize,
                        3,
                        seed: 32,
                        period: blotches
                    )
                )
        );
        detail.IsData = true;
        return detail;
    }

    private static Texture PaintGrass(Random random) =>
        Painter.Paint(
            "Grass",
            DetailSize,
            DetailSize,
            painter =>
                painter
                    .Wash(Color.Grey(0.36f))
                    .Scatter(
                        random,
                        4600,
                        DetailSize,
                        22f,
                        () =>
                        {
                            var (tone, turn, length) = (
                                random.Range(0.27f, 0.76f),
                                random.Range(0f, 360f),
                                random.Range(6f, 14f)
                            );
                            return (x, y) =>
                                painter.At(
                                    x,
                                    y,
                                    p => p.Path("M0 0L-.45-.8L-.04-.3L.05-1L.14-.3L.5-.7L.15 0Z", Color.Grey(tone)),
                                    turn,
                                    length * 1.3f
                                );
                        }
                    )
        );

    private static Texture PaintSoil(Random random) =>
        Painter
            .Paint(
                "Soil",
                DetailSize,
                DetailSize,
                painter =>
                    painter
                        .Wash(Color.Grey(0.5f))
                        .Scatter(
                            random,
                            520,
                            DetailSize,
                            8f,
                            () =>
                            {
                                var (radius, tone) = (
                                    1f + 4f * MathF.Pow(random.NextSingle(), 3f),
                                    random.Range(0.5f, 0.85f)
                                );
                                return (x, y) =>
                                    painter
                                        .Oval(x + 1f, y + 1f, radius * 1.3f, radius, Color.Grey(0.25f))
                                        .Oval(x, y, radius * 1.3f, radius, Color.Grey(tone));
                            }
                        )
            )
            .Weathered(blotches: 12, stain: 0.3f, grain: 0.16f);
}
