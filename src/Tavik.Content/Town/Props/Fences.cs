using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>Fences. Each runs along x at z = 0, centred on the origin.</summary>
internal static class Fences
{
    /// <summary>A low wall with pillars, and railings between them.</summary>
    public static void Railing(
        this Site site,
        float length,
        Finish wall,
        Color pillars,
        Picture bars,
        Color iron,
        float height = 1.35f
    )
    {
        const float plinth = 0.5f;
        site.GardenWall(length, plinth, wall);
        site.Obstacle(default, new(length, height, 0.2f));
        site.Bars(length, plinth, height - 0.08f, bars, iron);
        foreach (var x in Shapes.BayEnds(length - 0.32f, site.IsNear ? 2.6f : 99f).Where(_ => !site.IsFar))
        {
            // Round the pillar's cap, which stands out of the railing's own box on either face.
            site.ObstacleAround(new(x, 0f, 0f), new(0.42f, height + 0.07f, 0.42f));
            site.Use(Finishes.Plaster.In(pillars))
                .Stand(new(x, Walls.Footing, 0f), new(0.32f, height - Walls.Footing, 0.32f));
            if (site.IsNear)
                site.Paint(Palette.Whitewash).Stand(new(x, height, 0f), new(0.42f, 0.07f, 0.42f));
        }
    }

    public static void Bars(this Site site, float length, float bottom, float top, Picture bars, Color color)
    {
        if (site.IsFar)
            return;
        var bays = Shapes.Bays(length, 1.8f).ToArray();
        foreach (var x in bays)
            site.ShowBothWays(bars, new(x, (bottom + top) / 2f, 0f), new(length / bays.Length, top - bottom), color);
    }

    public static void GardenWall(this Site site, float length, float height, Finish finish)
    {
        site.Obstacle(default, new(length, height, 0.2f));
        if (site.IsFar)
            return;
        var first = site.Mesh.VertexCount;
        site.Use(finish)
            .Stand(Vector3.Up * Walls.Footing, new(length, height - Walls.Footing, 0.2f))
            .Tint((point, _) => Color.Grey(point.Y < 0f ? 0.6f : 1f), first);
    }

    public static void Pickets(this Site site, float length, Color color)
    {
        // The posts stand a little above the pickets, and the obstacle takes them in.
        const float postTop = 1.2f;
        site.Obstacle(default, new(length, postTop + 0.05f, 0.15f));
        site.Bars(length, -0.05f, 1.1f, Cutouts.Pickets, color);
        foreach (var x in Shapes.BayEnds(length - 0.1f, 1.8f).Where(_ => site.IsNear))
            site.Paint(color.Shaded(0.85f)).Stand(new(x, -0.3f, 0f), new(0.09f, postTop + 0.3f, 0.09f));
    }

    /// <summary>Clipped leaves with bushes along its top, which bulge out of it: the obstacle takes them in.</summary>
    public static void Hedge(this Site site, float length)
    {
        site.Obstacle(default, new(length, 1.2f, 0.9f));
        if (site.IsFar)
            return;
        site.Use(Finishes.Leaves.In(0x6CAC3C))
            .Box(Vector3.Up * 0.35f, new(length, 1.2f, 0.65f), site.IsNear ? 0.16f : 0f);
        foreach (var x in Shapes.Bays(length, 1.5f))
            site.Shrub(new(x, 0.4f, 0f), 0.45f);
    }

    /// <summary>Fences the street edge on both sides of a gateway. The fence is described once for each stretch.</summary>
    public static void FenceFront(this Site site, float gateX, float gateWidth, Action<float> fence)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            var (from, to) = (gateX + side * gateWidth / 2f, side * site.Side);
            using (site.At(new((from + to) / 2f, 0f, site.Front - 0.35f)))
                fence(MathF.Abs(to - from));
        }
    }

    /// <summary>Fences the sides and the back.</summary>
    public static void FenceRest(this Site site, Action<float> fence) =>
        site.EachWall(
            site.Whole.Grown(-0.35f),
            (length, yaw) =>
            {
                if (yaw != 0)
                    fence(length);
            }
        );
}
