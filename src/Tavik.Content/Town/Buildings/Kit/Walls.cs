namespace Tavik.Content.Town.Buildings;

/// <summary>Walls and their openings. A wall is described in a frame where it lies along x, at z = 0, and faces +z.</summary>
internal static class Walls
{
    /// <summary>Walls reach this far down, for ground that is not quite level.</summary>
    public const float Footing = -0.6f;

    /// <summary>How much wider than its shaft a pillar's head and pedestal are drawn.</summary>
    private const float HeadOverhang = 0.12f;

    private const float PedestalOverhang = 0.14f;

    /// <summary>A head above a rider's own is passed under, and is no wider to the collider than the shaft.</summary>
    private const float RiderHeight = 1.9f;

    /// <summary>Stained at the foot and shaded under the eaves.</summary>
    public static void Wall(this Site site, float length, float bottom, float top, Finish finish)
    {
        var splash = MathF.Min(MathF.Max(bottom, 0f) + 0.8f, (bottom + top) / 2f);
        var shade = MathF.Max(top - 1f, splash + 0.01f);
        (float Y, float Light)[] rows = site.IsFar
            ? [(bottom, 0.92f), (top, 0.92f)]
            : [(bottom, bottom <= 0f ? 0.5f : 0.9f), (splash, 1f), (shade, 1f), (top, 0.8f)];
        var mesh = site.Use(finish);
        foreach (var (y, light) in rows)
        {
            mesh.Paint(finish.Color * new Color(light, light, light * light * 0.3f + light * 0.7f));
            var left = mesh.Vertex(new(length / 2f, y, 0f), Vector3.Forward);
            mesh.Vertex(new(-length / 2f, y, 0f), Vector3.Forward);
            if (y > bottom)
                mesh.Face(left - 2, left, left + 1, left - 1);
        }
    }

    /// <summary>Describes each wall of a plan, given its length and its turn: 0 is the front and 180 the back.</summary>
    public static void EachWall(this Site site, Rect plan, Action<float, int> describe)
    {
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            var middle = plan.Center + Vector3.FromYaw(yaw).XZ * plan.Size / 2f;
            using (site.At(middle.AtHeight(0f), yaw))
                describe(yaw % 180 == 0 ? plan.Width : plan.Height, yaw);
        }
    }

    /// <summary>Four solid walls, with a band of another finish along their foot if one is given.</summary>
    public static void Shell(
        this Site site,
        Rect plan,
        float top,
        Finish finish,
        Finish? dado = null,
        float bottom = Footing
    )
    {
        site.EachWall(plan, (length, _) => site.Wall(length, bottom, top, finish));
        site.Solid(plan.Min.AtHeight(bottom), plan.Max.AtHeight(top));
        if (dado is not null && !site.IsFar)
            site.Use(dado).Stand(plan.Center.AtHeight(bottom), plan.Grown(0.04f).Size.AtHeight(0.75f - bottom));
    }

    /// <summary>A window with a sill, under a hood that keeps the rain off.</summary>
    public static void Window(this Site site, Picture picture, Vector3 centre, Vector2 size, Color trim)
    {
        site.Show(picture, centre, size, trim);
        if (!site.IsNear)
            return;
        var half = Vector3.Up * (size.Y / 2f + 0.04f);
        site.Paint(Palette.Whitewash)
            .Box(centre - half, new(size.X + 0.16f, 0.07f, 0.2f))
            .Box(centre + half, new(size.X + 0.3f, 0.07f, 0.5f));
    }

    /// <summary>A row of windows along a wall.</summary>
    public static void Windows(this Site site, float length, float bay, float y, Joinery joinery)
    {
        foreach (var x in Shapes.Bays(length, bay))
            site.Window(joinery.Window, new(x, y, 0f), new(1.45f, 1.45f), joinery.Color);
    }

    /// <summary>Plainer windows in the side and back walls, which are seldom seen from close by.</summary>
    public static void SideWindows(this Site site, Rect plan, float y, Joinery joinery)
    {
        if (site.IsFar)
            return;
        site.EachWall(
            plan,
            (length, yaw) =>
            {
                foreach (var x in Shapes.Bays(length, 3.4f).Where(_ => yaw != 0))
                    site.Show(joinery.Window, new(x, y, 0f), new(1.2f, 1.3f), joinery.Color);
            }
        );
    }

    /// <summary>A door with a pierced vent over it.</summary>
    public static void Door(this Site site, Vector3 foot, Joinery joinery, float width = 1.1f)
    {
        site.Show(joinery.Door, foot + new Vector3(0f, 1.1f, 0.04f), new(width, 2.2f), joinery.Color);
        if (site.IsNear)
            site.Show(Fittings.Vent, foot + Vector3.Up * 2.4f, new(width, 0.28f));
    }

    /// <summary>A lettered board with some thickness, as high as its picture's shape asks.</summary>
    public static void Signboard(this Site site, Picture sign, Vector3 centre, float width)
    {
        Vector2 size = new(width, width / sign.Aspect);
        site.Show(sign, centre + Vector3.Forward * 0.06f, size);
        if (!site.IsFar)
            site.Paint(0x55565A).Box(centre, new(size + new Vector2(0.08f), 0.12f));
    }

    /// <summary>A board on two legs.</summary>
    public static void StandingSign(this Site site, Picture sign, Vector3 centre, float width)
    {
        site.Signboard(sign, centre, width);
        foreach (var x in Shapes.BayEnds(width * 0.8f, width))
        {
            var foot = new Vector3(centre.X + x, -0.3f, centre.Z - 0.1f);
            site.Paint(0x55565A).Post(foot, centre.Y + 0.3f, 0.07f + width * 0.012f);
            site.Obstacle(foot, new(0.15f, 2f, 0.15f));
        }
    }

    /// <summary>A square pillar with a foot and a head.</summary>
    public static void Pillar(
        this Site site,
        Vector3 foot,
        float height,
        float width,
        Color color,
        Finish? pedestal = null
    )
    {
        // Round the pedestal and the head, which stand out of the shaft.
        var widest =
            width
            + (
                pedestal is not null ? PedestalOverhang
                : height < RiderHeight ? HeadOverhang
                : 0f
            );
        site.ObstacleAround(foot, new(widest, height, widest));
        if (site.IsFar)
            return;
        site.Paint(color).Post(foot, height, width);
        if (!site.IsNear)
            return;
        site.Mesh.Box(foot + Vector3.Up * (height - 0.08f), new(width + HeadOverhang, 0.16f, width + HeadOverhang));
        if (pedestal is not null)
            site.Use(pedestal).Stand(foot, new(width + PedestalOverhang, 0.85f, width + PedestalOverhang));
    }
}

/// <summary>The windows and doors of one building.</summary>
internal sealed record Joinery(Picture Window, Picture Door, Color Color)
{
    public static Joinery Any(Random random) =>
        new(random.Pick(Fittings.Windows), random.Pick(Fittings.Doors), random.Pick(Palette.Woodwork));
}
