/*
 * Walks a canvas's widgets from parent to child and writes them as vertices and batches, so that
 * list order is drawing order. AddTree leaves the current transform, clip and tint in fields, then
 * AddGraphic has the graphic draw itself through calls back into this object, and Corner reads
 * those fields for each vertex it adds. Build has to run first, since it sets the canvas and
 * empties both lists.
 */
using System.Runtime.InteropServices;
using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>A canvas flattened into quads, in drawing order. Graphics add their shapes in their own coordinates.</summary>
public sealed partial class UiMesh
{
    /// <summary>In square canvas units.</summary>
    private const float LargeArea = 16000f;

    // No larger, or the shader's distances to the clip lose their precision.
    private static readonly Rect Everywhere = Rect.Centered(Vector2.Zero, new(2e4f));

    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    private Canvas _canvas = null!;
    private Matrix3x2 _toCanvas;
    private Rect _clip;
    private Color _tint;
    private Texture? _picture;

    internal UiMesh() { }

    /// <summary>Four to a quad.</summary>
    internal ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>
    /// A view of the list's own storage, so it must not be held across a Build, which refills that
    /// storage.
    /// </summary>
    internal ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The graphic's axes are the screen's, so its edges need no smoothing.</summary>
    private bool IsUpright => !_canvas.IsInWorld && _toCanvas is { M12: 0f, M21: 0f };

    internal void Build(Canvas canvas)
    {
        _canvas = canvas;
        _vertices.Clear();
        _batches.Clear();
        AddTree(canvas, Matrix3x2.Identity, canvas.IsInWorld ? Everywhere : canvas.Rect, opacity: 1f);
    }

    private void AddTree(Widget widget, Matrix3x2 toCanvas, Rect clip, float opacity)
    {
        opacity *= widget.Opacity;
        // Opacity multiplies down the tree, so nothing below this widget could show either.
        if (opacity <= 0f)
            return;
        if (widget is Graphic graphic)
        {
            (_toCanvas, _clip, _tint) = (toCanvas, clip, graphic.Tint.WithAlpha(graphic.Tint.A * opacity));
            AddGraphic(graphic);
        }

        // Narrowed only after the widget's own graphic is drawn, so a widget clips its children
        // but not itself.
        if (widget.Clips)
            clip = clip.Intersection(widget.Rect.BoxAfter(toCanvas));
        if (clip.IsEmpty)
            return;
        foreach (var child in widget.Children)
        {
            if (child is Widget { Active: true } next and not Canvas)
                AddTree(next, next.ToParent * toCanvas, clip, opacity);
        }
    }

    private void AddGraphic(Graphic graphic)
    {
        var first = _vertices.Count;
        _picture = null;
        graphic.Draw(this);
        var count = _vertices.Count - first;
        if (count == 0)
            return;
        // The batch starts at the first vertex and is given no count. The copies added below land
        // before the next batch starts, so they are drawn with it.
        AddBatch(
            new(first, _picture, graphic is Label, graphic is Image && graphic.Width * graphic.Height > LargeArea)
        );

        // Each call pushes the untouched original to the end again, so the shadow ends up
        // rearmost, then the outline, then the graphic. One quad with both grows from 4 vertices
        // to 8, then to 24.
        if (graphic.Shadow is { } shadow)
            PutBehind(count, shadow.Color, new(shadow.X, shadow.Y));
        if (graphic.Outline is not { } outline)
            return;
        for (var corner = 0; corner < 4; corner++)
            PutBehind(
                count,
                outline.Color,
                new(corner % 2 == 0 ? outline.X : -outline.X, corner < 2 ? outline.Y : -outline.Y)
            );
    }

    /// <summary>Repeats the last vertices, and turns the earlier of the two sets into a silhouette.</summary>
    private void PutBehind(int count, Color color, Vector2 shift)
    {
        // Turned and scaled but not moved, because the vertices are already in canvas units.
        shift = Vector2.TransformNormal(shift, _toCanvas);
        for (int i = _vertices.Count - count, end = _vertices.Count; i < end; i++)
        {
            var vertex = _vertices[i];
            _vertices.Add(vertex);
            // The vertex's alpha already holds the widget's opacity, so the silhouette fades with
            // it: 0.8 behind a vertex at 128 gives about 0.4.
            _vertices[i] = vertex with
            {
                Position = vertex.Position + shift,
                Color = color.WithAlpha(color.A * vertex.Color.A / 255f),
            };
        }
    }

    private void AddBatch(UiBatch batch)
    {
        // Only the last batch may take in the new one, or the drawing order would change.
        if (_batches is [.., var last] && last.JoinedWith(batch) is { } joined)
            _batches[^1] = joined;
        else
            _batches.Add(batch);
    }

    private void Corner(Vector2 position, Vector2 uv, Color color, Ink ink) =>
        _vertices.Add(
            new(
                Vector2.Transform(position, _toCanvas),
                uv,
                new(_clip.Min, _clip.Max.X, _clip.Max.Y),
                color * _tint,
                (float)ink
            )
        );

    private void Rectangle(Rect area, Rect source, Color color, Ink ink)
    {
        // Long lists are mostly out of sight.
        if (area.BoxAfter(_toCanvas).Intersection(_clip).IsEmpty)
            return;
        Corner(area.Min, source.Min, color, ink);
        Corner(new(area.Min.X, area.Max.Y), new(source.Min.X, source.Max.Y), color, ink);
        Corner(area.Max, source.Max, color, ink);
        Corner(new(area.Max.X, area.Min.Y), new(source.Max.X, source.Min.Y), color, ink);
    }
}
