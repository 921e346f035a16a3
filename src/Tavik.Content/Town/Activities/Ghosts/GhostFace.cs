using Tavik.Content.Modelling;
using static Tavik.Content.Town.Activities.Ghosts.GhostKit;

namespace Tavik.Content.Town.Activities.Ghosts;

/// <summary>Draws features onto the front of an egg-shaped head. Places are metres right of and above its centre.</summary>
internal sealed class GhostFace(MeshBuilder pen, Vector3 centre, Vector3 radii)
{
    private const float Layer = 0.004f;

    public GhostFace Head(Color skin)
    {
        pen.Use(Body, skin).Ellipsoid(centre, radii, 20);
        return this;
    }

    /// <summary>Big glossy eyes, in a ring of another colour if one is given.</summary>
    public GhostFace Eyes(float x, float y, float size, Color? ring = null, Color? iris = null)
    {
        foreach (var side in (float[])[-x, x])
        {
            if (ring is { } color)
                Spot(new(side, y), new(size * 1.5f, size * 1.62f), color, layer: 1);
            Spot(new(side, y), new(size, size * 1.2f), iris ?? Ink, layer: 2);
            Spot(new(side + size * 0.32f, y + size * 0.45f), new(size * 0.36f), Color.White, layer: 3, glows: true);
            Spot(new(side - size * 0.36f, y - size * 0.5f), new(size * 0.16f), Color.White, layer: 3, glows: true);
        }
        return this;
    }

    public GhostFace Cheeks(float x, float y, float size = 0.04f)
    {
        foreach (var side in (float[])[-x, x])
            Spot(new(side, y), new(size, size * 0.6f), Color.Hex(0xFF93A8), layer: 1);
        return this;
    }

    /// <summary>A drawn line from one place to another, which sags by some metres in the middle.</summary>
    public GhostFace Line(Vector2 from, Vector2 to, float sag = 0f, float thickness = 0.008f, Color? color = null)
    {
        var path = Curves.Sample(7, t => On(Vector2.Lerp(from, to, t) - Vector2.UnitY * sag * 4f * t * (1f - t), 1));
        pen.Use(Body, color ?? Ink).Tube(path, thickness, sides: 5);
        return this;
    }

    public GhostFace Smile(float y, float halfWidth, float sag) => Line(new(-halfWidth, y), new(halfWidth, y), sag);

    /// <summary>A laughing mouth that hangs from its upper lip at <paramref name="y"/>.</summary>
    public GhostFace Laugh(float y, float halfWidth, float depth)
    {
        var lower = Curves.Sample(
            9,
            t => new Vector2(halfWidth, 0f).Rotated(-180f * t) * new Vector2(1f, depth / halfWidth)
        );
        Shape(
            new(0f, y - depth * 0.4f),
            [.. lower.Select(point => point with { Y = point.Y + depth * 0.4f })],
            Color.Hex(0x4A1224)
        );
        return Spot(new(0f, y - depth * 0.7f), new(halfWidth * 0.5f, depth * 0.26f), Color.Hex(0xFF6F86), layer: 2);
    }

    /// <summary>Two pointed teeth; a negative length makes tusks of them.</summary>
    public GhostFace Fangs(float x, float y, float length)
    {
        pen.Use(Body, Color.White);
        foreach (var side in (float[])[-x, x])
            pen.Cone(On(new(side, y), 2), On(new(side * 1.08f, y - length), 5), MathF.Abs(length) * 0.33f, 0f, 6);
        return this;
    }

    public GhostFace Spot(Vector2 at, Vector2 size, Color color, int layer, bool glows = false) =>
        Shape(at, Curves.Sample(15, t => Vector2.UnitX.Rotated(-360f * t) * size)[..^1], color, layer, glows);

    /// <summary>A patch of colour that follows the head. Every corner must be in sight of <paramref name="at"/>.</summary>
    public GhostFace Shape(Vector2 at, Vector2[] corners, Color color, int layer = 1, bool glows = false)
    {
        pen.Use(glows ? Glow : Body, color);
        var outline = Outlines.Clockwise(corners);
        var first = pen.VertexCount;
        foreach (var point in outline.Prepend(Vector2.Zero))
            pen.Vertex(On(at + point, layer), (On(at + point, 0) - centre) / (radii * radii));
        for (var i = 0; i < outline.Length; i++)
            pen.Face(first, first + 1 + (i + 1) % outline.Length, first + 1 + i);
        return this;
    }

    private Vector3 On(Vector2 place, int layer)
    {
        var share = place / new Vector2(radii.X, radii.Y);
        var depth = radii.Z * MathF.Sqrt(MathF.Max(0f, 1f - share.LengthSquared()));
        return centre + new Vector3(place, depth + layer * Layer * 1.6f);
    }
}
