using Tavik.Content.Modelling;

namespace Tavik.Content.Town.Buildings;

// What can be bumped into and stood on: far coarser than what is drawn. Only the near run's solids are kept.
internal sealed partial class Site
{
    /// <summary>Metres cut off the edges of an obstacle's box; a thin one loses no more than a third of its depth.</summary>
    private const float ObstacleBevel = 0.12f;

    /// <summary>Stops riders and the camera.</summary>
    public MeshBuilder Masonry { get; } = new(Finishes.Plain);

    /// <summary>Stops riders, but not the camera or a probe for the ground.</summary>
    public MeshBuilder Obstacles { get; } = new(Finishes.Plain);

    public MeshBuilder Ground { get; } = new(Finishes.Plain);

    /// <summary>
    /// Stops the third-person view alone: riders and walkers pass under an awning's cloth, and nobody stands on it.
    /// </summary>
    public MeshBuilder ViewStops { get; } = new(Finishes.Plain);

    public void Solid(Vector3 from, Vector3 to)
    {
        if (!IsNear)
            return;
        using (Masonry.At(_frame))
            Masonry.Block(from, to);
    }

    /// <summary>Like <see cref="Solid(Vector3, Vector3)"/>, for a shape that a box would fit badly.</summary>
    public void Solid(Action<MeshBuilder> model)
    {
        if (!IsNear)
            return;
        using (Masonry.At(_frame))
            model(Masonry);
    }

    /// <summary>A shape that only the third-person view meets, described in the site's present frame.</summary>
    public void ViewStop(Action<MeshBuilder> model)
    {
        if (!IsNear)
            return;
        using (ViewStops.At(_frame))
            model(ViewStops);
    }

    /// <summary>
    /// A box whose edges are cut off, so that a bike that backs out of a corner with its bars turned slides off
    /// the edge rather than catching on it.
    /// </summary>
    public void Obstacle(Vector3 foot, Vector3 extent)
    {
        if (!IsNear)
            return;
        using (Obstacles.At(_frame))
            Obstacles.Box(
                foot + Vector3.Up * (extent.Y / 2f),
                extent,
                bevel: MathF.Min(ObstacleBevel, MathF.Min(extent.X, extent.Z) / 3f)
            );
    }

    /// <summary>
    /// The bevelled box that holds a square-cornered thing of this extent whole: grown by the bevel, so that the cut
    /// edges pass outside the thing's corners, where a bike stopped against them would stand inside what is drawn.
    /// </summary>
    public void ObstacleAround(Vector3 foot, Vector3 extent)
    {
        // A box of half-width h cut by b holds a corner at h - b / 2 along each side, and its top edges are cut as much;
        // a thin one's bevel is a third of it.
        var thinnest = MathF.Min(extent.X, extent.Z);
        var grown = thinnest + ObstacleBevel >= 3f * ObstacleBevel ? ObstacleBevel : thinnest / 2f;
        Obstacle(foot, extent + new Vector3(grown));
    }

    /// <summary>Like the box of <see cref="Obstacle(Vector3, Vector3)"/>, for a shape that a box would fit badly.</summary>
    public void Obstacle(Action<MeshBuilder> model)
    {
        if (!IsNear)
            return;
        using (Obstacles.At(_frame))
            model(Obstacles);
    }

    /// <summary>Paving that carries walkers and riders, with ramped edges so that no wheel catches on it.</summary>
    public void Floor(Rect plan, Finish finish, float height = FloorHeight)
    {
        const float drop = 0.25f;
        var (top, foot) = (plan.CornersAt(height), plan.Grown(0.45f).CornersAt(height - drop));
        using (Ground.At(_frame))
            Ground.Quad(top[0], top[1], top[2], top[3]).Skirt(foot, top);
        if (IsFar && plan.Width * plan.Height < 300f)
            return;
        Use(finish).Quad(top[0], top[1], top[2], top[3]);
        if (!IsFar)
            Mesh.Paint(finish.Color.Shaded(0.8f)).Skirt(plan.Grown(0.12f).CornersAt(height - 2f * drop), top);
    }
}
