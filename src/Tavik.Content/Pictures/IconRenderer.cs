/*
 * Turns a mesh into a small picture with plain arrays for depth and colour. Render moves the
 * vertices into the viewer's frame, scales them to the picture and fills each triangle into both
 * buffers, which share one index and hold four samples a pixel. The dark edge comes after the last
 * triangle because it reads the finished depths, and PixelAt then folds the samples into encoded
 * colours. Render makes a new renderer for each icon, so no samples carry over.
 */
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Pictures;

/// <summary>Where an icon's subject is seen from, in degrees. Heading 0 is in front of it, and 90 on its right.</summary>
internal readonly record struct IconView(float Heading, float Elevation, float Roll = 0f);

/// <summary>
/// Draws a model as an item's icon, on the processor: in studio light, filling a transparent picture, with a thin dark
/// edge so that white and chrome still read on a light card.
/// </summary>
internal sealed class IconRenderer(int width, int height)
{
    /// <summary>
    /// In pixels. It keeps the border samples empty, so Fill can write without clipping and Outline
    /// finds nothing when a neighbour lies across a row's end.
    /// </summary>
    private const int Margin = 5;

    /// <summary>Samples along each side of a pixel.</summary>
    private const int Fineness = 2;

    private static readonly (int Width, int Height) ItemIconSize = (240, 168);
    private static readonly Vector3 ToLamp = new Vector3(-0.4f, 0.7f, -0.6f).Normalized;
    private static readonly Vector4 Edge = new(0.03f, 0.03f, 0.04f, 1f);

    private readonly float[] _depth = new float[width * height * Fineness * Fineness];

    /// <summary>In linear light; alpha is 1 where something is drawn and 0 elsewhere.</summary>
    private readonly Vector4[] _samples = new Vector4[width * height * Fineness * Fineness];

    private int Columns => width * Fineness;

    private int Rows => height * Fineness;

    /// <param name="shown">Leaves out every triangle with a corner for which this is false, in the model's space.</param>
    public static Texture Render(
        string name,
        Model model,
        IconView view,
        Predicate<Vector3>? shown = null,
        (int Width, int Height)? size = null
    )
    {
        var (width, height) = size ?? ItemIconSize;
        var renderer = new IconRenderer(width, height);
        var mesh = model.Mesh;
        // Inverting the viewer's rotation brings model space into a frame where a smaller z is
        // nearer. The half turn makes heading 0 look back at the model's front.
        var toView = Quaternion.Euler(view.Elevation, view.Heading + 180f, view.Roll).Inverted;
        var isShown = Array.ConvertAll(mesh.Positions, point => shown?.Invoke(point) ?? true);
        var points = Array.ConvertAll(mesh.Positions, point => toView * point);
        var normals = Array.ConvertAll(mesh.Normals, normal => toView * normal);
        // Only shown points are measured, so a single part fills the picture. Hidden ones may land
        // outside it, but no triangle that uses them is filled.
        renderer.FitToPicture(points, Bounds.Around([.. points.Where((_, i) => isShown[i])]));

        // Left at zero, the depths would reject everything behind the subject's centre.
        Array.Fill(renderer._depth, float.MaxValue);
        foreach (var (indexes, material) in mesh.SubMeshes.Zip(model.Materials))
        {
            foreach (var corners in indexes.Chunk(3).Where(corners => corners.All(corner => isShown[corner])))
                renderer.Fill(
                    points,
                    corners,
                    weights =>
                        Shade(
                            material,
                            BaseColor(mesh, material, corners, weights),
                            Blend(normals, corners, weights).Normalized
                        )
                );
        }
        renderer.Outline();
        var icon = Texture.Generate(name, width, height, renderer.PixelAt);
        icon.Repeats = false;
        return icon;
    }

    private void FitToPicture(Vector3[] points, Bounds subject)
    {
        // The tighter side decides, so proportions hold. At 240 by 168, a subject 2 wide and 1
        // high gets min(230 / 2, 158 / 1) = 115 pixels a unit, or 230 samples: 460 of the 480
        // columns, with 5 pixels free at either end.
        var scale = Fineness * MathF.Min((width - 2 * Margin) / subject.Size.X, (height - 2 * Margin) / subject.Size.Y);
        for (var i = 0; i < points.Length; i++)
            points[i] = (points[i] - subject.Center) * scale + new Vector3(Columns, Rows, 0f) * 0.5f;
    }

    private static Vector3 Blend(Vector3[] values, int[] corners, Vector3 weights) =>
        values[corners[0]] * weights.X + values[corners[1]] * weights.Y + values[corners[2]] * weights.Z;

    private static Vector3 BaseColor(Mesh mesh, Material material, int[] corners, Vector3 weights)
    {
        var (uv, tint) = (Vector2.Zero, Vector4.Zero);
        for (var i = 0; i < 3; i++)
        {
            uv += mesh.Uvs.Length > 0 ? mesh.Uvs[corners[i]] * weights[i] : default;
            tint += (mesh.Colors.Length > 0 ? (Color)mesh.Colors[corners[i]] : Color.White).ToVector() * weights[i];
        }

        var color = material.BaseColor * Color.FromVector(tint);
        if (material.BaseMap is { } map)
            color *= map[Texel(uv.X, map.Width), Texel(uv.Y, map.Height)];
        return color.ToLinear().AsVector3();

        // Wraps, then takes one texel without smoothing: -0.25 on a map 256 wide becomes 0.75,
        // hence texel 192.
        static int Texel(float place, int size) => Math.Min(size - 1, (int)(Scalar.Repeat(place, 1f) * size));
    }

    private static Vector3 Shade(Material material, Vector3 color, Vector3 normal)
    {
        if (material.Shader == Material.Unlit)
            return color;

        var mirrored = Vector3.Reflect(Vector3.Forward, normal);
        var daylight = 0.3f + 0.12f * normal.Y + 0.75f * MathF.Max(0f, Vector3.Dot(normal, ToLamp));

        // A bright ceiling over a dark floor, whose horizon is the sharper the smoother the surface.
        var room = Scalar.SmoothLerp(0.07f, 0.85f, 0.55f + mirrored.Y / (2.4f - 2f * material.Smoothness));
        var sharpness = 2f + 40f * material.Smoothness * material.Smoothness;
        var glint = MathF.Pow(MathF.Max(0f, Vector3.Dot(mirrored, ToLamp)), sharpness) * material.Smoothness;

        // Paint lays uncoloured reflections over its daylight; metal drops the daylight and tints
        // the reflections with its own colour. The sums can pass 1, which Fill clamps.
        var paint = color * daylight + new Vector3((0.035f * room + 0.6f * glint) * material.Smoothness);
        var metal = color * (room + glint);
        return Vector3.Lerp(paint, metal, material.Metallic) + material.Emission.ToLinear().AsVector3();
    }

    private void Fill(Vector3[] points, int[] corners, Func<Vector3, Vector3> shadeAt)
    {
        var (a, b, c) = (
            points[corners[0]].AsVector2(),
            points[corners[1]].AsVector2(),
            points[corners[2]].AsVector2()
        );
        // Twice the signed area. Dividing by it makes the weights inside positive for either
        // winding, so triangles facing away are filled too and depth alone sorts them out.
        var area = Vector2.Cross(b - a, c - a);
        if (area == 0f)
            return;

        var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                // Each corner's share is the area opposite it. For (0, 0), (4, 0) and (0, 4), the
                // sample at (0.5, 0.5) gets 12, 2 and 2 out of 16: 0.75, 0.125 and 0.125.
                var weights =
                    new Vector3(
                        Vector2.Cross(b - at, c - at),
                        Vector2.Cross(c - at, a - at),
                        Vector2.Cross(a - at, b - at)
                    ) / area;
                if (Vector3.LessThanAny(weights, Vector3.Zero))
                    continue;
                var (sample, depth) = (y * Columns + x, Blend(points, corners, weights).Z);
                if (depth >= _depth[sample])
                    continue;
                _depth[sample] = depth;
                _samples[sample] = new(Vector3.Min(shadeAt(weights), Vector3.One), 1f);
            }
        }
    }

    private void Outline()
    {
        // The first and last rows are left out, as they lack a neighbour above or below. Only
        // colours are written, not depths, so an edge sample never counts as drawn and the line
        // stays one sample thick.
        for (var sample = Columns; sample < _depth.Length - Columns; sample++)
        {
            if (
                !IsDrawn(sample)
                && (
                    IsDrawn(sample - 1) || IsDrawn(sample + 1) || IsDrawn(sample - Columns) || IsDrawn(sample + Columns)
                )
            )
                _samples[sample] = Edge;
        }

        bool IsDrawn(int sample) => _depth[sample] < float.MaxValue;
    }

    private Color PixelAt(int x, int y)
    {
        // Colour is averaged over the covered samples alone, so empty ones thin the alpha without
        // darkening. Three covered samples of light 0.5 sum to 1.5; 1.5 / 3 encodes to about 0.73,
        // with alpha 0.75.
        var sum = Vector4.Zero;
        for (var i = 0; i < Fineness * Fineness; i++)
            sum += _samples[(y * Fineness + i / Fineness) * Columns + x * Fineness + i % Fineness];
        return sum.W == 0f
            ? Color.Clear
            : new(Encoded(sum.X), Encoded(sum.Y), Encoded(sum.Z), sum.W / (Fineness * Fineness));

        float Encoded(float light) => MathF.Pow(light / sum.W, 1f / 2.2f);
    }
}
