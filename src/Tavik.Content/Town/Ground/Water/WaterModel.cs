using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Ground;

/// <summary>
/// The surfaces of the sea and the river, which their shader sets moving. A vertex's u is metres from the shore, and its
/// v metres along the river.
/// </summary>
internal static class WaterModel
{
    private const float SeaCell = 28f;

    /// <summary>
    /// Metres beyond the river's half-width where its u is 0. The banks meet the surface some way out from here, and
    /// the water has faded out by then, so that the straight edges of the ground's cells do not show in its outline.
    /// </summary>
    private const float Shore = -0.9f;

    public static IEnumerable<SceneryPiece> Pieces() => [new("Air", Sea()), new("Air", River())];

    private static Material Water(string name, uint shallow, uint deep, float surf, float current)
    {
        Material material = new(name) { Shader = "town-water", Blending = Blending.Alpha };
        material.Values["_Detail"] = LandMaterials.Detail;
        material.Values["_Shallow"] = Color.Hex(shallow);
        material.Values["_Deep"] = Color.Hex(deep);
        material.Values["_Surf"] = surf;
        material.Values["_Current"] = current;
        return material;
    }

    private static Model Sea()
    {
        MeshBuilder builder = new(Water("Laut", 0x4FC9BC, 0x1668A0, surf: 1f, current: 0f));
        var xs = GridLines(TownFrame.Land.X, -336f);
        var zs = GridLines(TownFrame.Land.Y, -144f);
        var offshore = new float[xs.Length * zs.Length];
        for (var i = 0; i < offshore.Length; i++)
        {
            var point = new Vector2(xs[i % xs.Length], zs[i / xs.Length]);
            offshore[i] = Geography.Coast.Nearest(point).Offset;
            builder.Vertex(point.AtHeight(Geography.SeaLevel + 0.08f), Vector3.Up, new(offshore[i], 0f));
        }

        for (var i = 0; i < offshore.Length - xs.Length; i++)
        {
            int[] corners = [i, i + xs.Length, i + xs.Length + 1, i + 1];
            if (i % xs.Length < xs.Length - 1 && corners.Any(corner => offshore[corner] > -8f))
                builder.Face(corners[0], corners[1], corners[2], corners[3]);
        }
        return builder.Build("Laut");
    }

    /// <summary>Close together where the player can come, and ever farther apart out to sea.</summary>
    private static float[] GridLines(float edge, float last) =>
        [
            .. ((float[])[2600f, 1300f, 640f, 320f, 160f, 64f]).Select(beyond => edge - beyond),
            .. Polyline.Steps(edge, last, SeaCell),
        ];

    private static Model River()
    {
        const float halfWidth = Geography.RiverHalfWidth + 2.5f;
        MeshBuilder builder = new(Water("Sungai", 0x8A9A62, 0x357F78, surf: 0f, current: 0.9f));
        var river = Geography.River;
        foreach (var along in Polyline.Steps(0f, river.Length, 10f))
        {
            // It thins away in its mouth, where the sea takes over.
            builder.Paint(Color.White.WithAlpha(Scalar.InverseLerp(-14f, 4f, Geography.Inland(river.At(along)))));
            foreach (var offset in (float[])[-halfWidth, 0f, halfWidth])
            {
                var point = river.At(along, offset);
                var level = MathF.Max(Geography.RiverLevel(point), Geography.SeaLevel + 0.1f);
                builder.Vertex(
                    point.AtHeight(level),
                    Vector3.Up,
                    new(Geography.RiverHalfWidth + Shore - MathF.Abs(offset), along)
                );
            }

            for (var left = builder.VertexCount - 6; left >= 0 && left < builder.VertexCount - 4; left++)
                builder.Face(left, left + 3, left + 4, left + 1);
        }
        return builder.Build("Sungai");
    }
}
