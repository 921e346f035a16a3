namespace Tavik.Content.Town.Buildings;

/// <summary>Roofs. Their plans include the overhang.</summary>
internal static class Roofs
{
    private static readonly Color Soffit = Color.Hex(0xB9A58C);

    /// <param name="pitch">Metres of rise for each metre inward.</param>
    /// <param name="run">Stops this far inward, for another tier to stand on; otherwise it closes in a ridge.</param>
    public static void HipRoof(this Site site, Rect plan, float eaves, float pitch, Finish cover, float? run = null)
    {
        var inward = run ?? MathF.Min(plan.Width, plan.Height) / 2f - 0.02f;
        var (lower, upper) = (plan.CornersAt(eaves), plan.Grown(-inward).CornersAt(eaves + inward * pitch));
        for (var i = 0; i < 4; i++)
            Slope(site, cover, lower[(i + 1) % 4], upper[(i + 1) % 4], upper[i], lower[i]);
        site.Paint(Soffit).Panel(plan.Center.AtHeight(eaves - 0.05f), plan.Size, Vector3.Down);
        if (site.IsFar)
            return;

        site.Paint(Palette.Whitewash).Skirt(plan.CornersAt(eaves - 0.16f), lower);
        site.Paint(RidgeColor(cover));
        for (var i = 0; i < 4; i++)
            site.Mesh.Rod(lower[i], upper[i], 0.1f);
        if (run is null)
            Ridge(site, upper[0], upper[2], cover);
    }

    /// <summary>The roof of a Javanese hall: a low skirt round a steep crown.</summary>
    public static void JogloRoof(this Site site, Rect plan, float eaves, Finish cover)
    {
        const float skirtPitch = 0.42f;
        var run = MathF.Min(plan.Width, plan.Height) * 0.3f;
        site.HipRoof(plan, eaves, skirtPitch, cover, run);
        site.HipRoof(plan.Grown(0.1f - run), eaves + run * skirtPitch, 1.35f, cover);
    }

    /// <summary>Two slopes whose ridge runs along z, or along x when <paramref name="across"/>.</summary>
    public static void GableRoof(
        this Site site,
        Rect plan,
        float eaves,
        float pitch,
        Finish cover,
        Finish gable,
        bool across = false,
        float overhang = 0.55f
    )
    {
        using var frame = site.At(plan.Center.AtHeight(eaves), across ? 90f : 0f);
        var half = (across ? new Vector2(plan.Height, plan.Width) : plan.Size) / 2f;
        var rise = half.X * pitch;
        foreach (var yaw in (float[])[0f, 180f])
        {
            using var side = site.At(default, yaw);
            var (eave, peak) = (new Vector3(half.X, 0f, half.Y), new Vector3(0f, rise, half.Y));
            Sheet(site, cover, eave.WithZ(-half.Y), peak.WithZ(-half.Y), peak, eave);
            var z = half.Y - overhang;
            site.Use(gable).Triangle(new(half.X - 0.1f, 0f, z), new(0f, rise - 0.05f, z), new(0.1f - half.X, 0f, z));
            if (!site.IsNear)
                continue;
            site.Show(Fittings.Vent, new(0f, rise * 0.35f, z), new Vector2(0.6f, 0.22f) * MathF.Min(rise, 1.5f));
            site.Paint(Palette.Whitewash)
                .Beam(eave, peak, new(0.06f, 0.2f))
                .Beam(eave.WithX(-half.X), peak, new(0.06f, 0.2f));
        }
        if (!site.IsFar)
            Ridge(site, new(0f, rise, -half.Y), new(0f, rise, half.Y), cover);
    }

    /// <summary>One slope that falls towards +z.</summary>
    /// <param name="stopsTheView">
    /// The view passes under the sheet and never looks down through it. Over a stall's tables, where a walker backs
    /// up to the counter, it is left open: the view then rises over the walker's head rather than come to his face.
    /// </param>
    public static void LeanTo(this Site site, Rect plan, float high, float low, Finish cover, bool stopsTheView = true)
    {
        var corners = plan.CornersAt(low);
        Sheet(site, cover, corners[2], corners[3].WithY(high), corners[0].WithY(high), corners[1]);
        if (stopsTheView)
            ViewSheet(site, plan.BackMiddle.WithY(high), plan.FrontMiddle.WithY(low), plan.Width);
        if (site.IsNear)
            site.Paint(cover.Color.Shaded(0.6f)).Beam(corners[1], corners[2], new(0.05f, 0.1f));
    }

    /// <summary>Striped cloth that slopes out from a wall and ends in a scalloped fringe.</summary>
    public static void Awning(this Site site, Vector3 top, float width, float reach, Picture cloth)
    {
        var hem = top + new Vector3(0f, -reach * 0.38f, reach);
        ViewSheet(site, top, hem, width);
        site.Sheet(cloth, Color.White, (1, 1), (u, v) => Vector3.Lerp(hem, top, v) + Across(u), (_, _) => 0f);
        if (!site.IsFar)
            site.Sheet(
                Cutouts.FringeOf(cloth),
                Color.Grey(0.92f),
                (1, 1),
                (u, v) => hem + Across(u) + Vector3.Down * (0.28f * (1f - v)),
                (_, v) => 0.15f * (1f - v)
            );

        Vector3 Across(float u) => Vector3.Right * ((0.5f - u) * width);
    }

    /// <summary>A roof on thin posts, open all round.</summary>
    public static void Canopy(this Site site, Rect plan, float height, Finish cover, Color posts)
    {
        site.LeanTo(plan, height + 0.12f * plan.Height, height, cover);
        foreach (var corner in plan.Grown(-0.15f).CornersAt(0f))
            site.Pillar(corner, height + 0.12f * (plan.Max.Y - corner.Z) - 0.02f, 0.08f, posts);
    }

    /// <summary>
    /// A thin slab along a sloping sheet, from the middle of its upper edge to the middle of its lower one, that only the
    /// view meets: from under the sheet it looks out from below its edge, never down through it from above.
    /// </summary>
    private static void ViewSheet(Site site, Vector3 upper, Vector3 lower, float width)
    {
        const float thickness = 0.08f;
        var slope = lower - upper;
        var (fall, run) = (-slope.Y, slope.Flat.Length());
        var tilt = MathF.Atan2(fall, run) * Scalar.RadToDeg;
        site.ViewStop(stop =>
        {
            using (stop.At((upper + lower) / 2f, Quaternion.Euler(tilt, slope.Yaw, 0f)))
                stop.Box(default, new(width, thickness, slope.Length()));
        });
    }

    private static Color RidgeColor(Finish cover) => Color.Mix(cover.Color.Shaded(0.8f), Palette.Whitewash, 0.22f);

    private static void Ridge(Site site, Vector3 from, Vector3 to, Finish cover)
    {
        site.Paint(RidgeColor(cover)).Rod(from, to, 0.13f);
        if (!site.IsNear || cover.Material != Finishes.Tiles.Material)
            return;
        var outward = (to - from).Normalized * 0.3f;
        site.Mesh.Cone(from, from - outward + Vector3.Up * 0.42f, 0.15f, 0.01f, 4, capped: false)
            .Cone(to, to + outward + Vector3.Up * 0.42f, 0.15f, 0.01f, 4, capped: false);
    }

    private static void Sheet(
        Site site,
        Finish cover,
        Vector3 eaveLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 eaveRight
    )
    {
        Slope(site, cover, eaveLeft, topLeft, topRight, eaveRight);
        site.Use(cover).Paint(cover.Color.Shaded(0.7f)).Quad(eaveRight, topRight, topLeft, eaveLeft);
    }

    /// <summary>Bleached towards the ridge, and dark where the rain runs off.</summary>
    private static void Slope(
        Site site,
        Finish cover,
        Vector3 eaveLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 eaveRight
    )
    {
        var first = site.Mesh.VertexCount;
        site.Use(cover).Quad(eaveLeft, topLeft, topRight, eaveRight);
        var corner = 0;
        site.Mesh.Tint((_, _) => Color.Grey(corner++ is 1 or 2 ? 1f : 0.84f), first);
    }
}
