using SkiaSharp;
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Garage.Shell;

/// <summary>Paints the shade that furniture throws on a wall or the floor, so that it needs no shadow map.</summary>
internal static class ContactShade
{
    private static readonly SKColor Shade = new(30, 20, 24);

    /// <summary>What is close throws a sharp shade, and what is further off a wide and faint one.</summary>
    private static readonly (float Reach, float Blur, float Darkness)[] Passes =
    [
        (0.13f, 0.014f, 0.42f),
        (0.8f, 0.085f, 0.45f),
    ];

    /// <param name="furniture">In world space.</param>
    /// <param name="drop">How far a shade slides down for each metre between the side and what throws it.</param>
    public static void Paint(Painter painter, Side side, IReadOnlyList<Model> furniture, float drop)
    {
        foreach (var (reach, blur, darkness) in Passes)
        {
            using var softening = SKImageFilter.CreateBlur(blur, blur);
            using var layer = new SKPaint { ImageFilter = softening, Color = Shade.WithAlpha((byte)(255 * darkness)) };
            using var solid = new SKPaint { Color = Shade };
            painter.Canvas.SaveLayer(layer);
            foreach (var piece in furniture)
            {
                if (Silhouette(piece.Mesh, side, reach, drop) is [_, ..] corners)
                    painter.Canvas.DrawVertices(SKVertexMode.Triangles, corners, null, solid);
            }
            painter.Canvas.Restore();
        }
    }

    private static SKPoint[] Silhouette(Mesh mesh, Side side, float reach, float drop)
    {
        var toSide = side.ToWorld.Inverse();
        if (mesh.Bounds.Transformed(toSide).Max.Z < -reach)
            return [];
        var points = Array.ConvertAll(mesh.Positions, position => toSide.Point(position));
        List<SKPoint> corners = [];
        foreach (var indexes in mesh.SubMeshes)
        {
            for (var i = 0; i < indexes.Length; i += 3)
            {
                var (a, b, c) = (points[indexes[i]], points[indexes[i + 1]], points[indexes[i + 2]]);
                if (MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) > -reach)
                    corners.AddRange(OnPaper(a), OnPaper(b), OnPaper(c));
            }
        }
        return [.. corners];

        SKPoint OnPaper(Vector3 point) => new(point.X, side.Size.Y - point.Y - point.Z * drop);
    }
}
