using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>Gapura: the gates at the mouths of lanes. Only their piers are solid, so that probes find the road below.</summary>
internal static class Gateways
{
    private const float Headroom = 5f;

    /// <summary>Two piers <paramref name="span"/> apart along x, and a sign under a small roof between them.</summary>
    public static void Arch(Site site, float span, Picture sign, Finish masonry)
    {
        foreach (var x in (float[])[-span / 2f, span / 2f])
        {
            Vector3 foot = new(x, -0.5f, 0f);
            // As tall as the pier, which hid the rider from a view that sat behind its top.
            site.Obstacle(foot, new(0.7f, Headroom + 1.8f, 0.7f));
            site.Use(Finishes.Plaster).Post(foot, Headroom + 1.8f, 0.5f);
            site.Use(masonry)
                .Stand(foot, new(0.76f, 2.1f, 0.76f))
                .Box(foot.WithY(Headroom - 0.6f), new(0.62f, 0.9f, 0.62f));
            site.Paint(Palette.Gold).Box(foot.WithY(1.65f), new(0.84f, 0.12f, 0.84f));
            site.Flagpole(foot.WithY(Headroom + 1.3f), 2.2f);
        }
        var width = MathF.Min(span - 0.5f, 5.6f);
        site.Use(masonry).Box(Vector3.Up * (Headroom + 0.65f), new(span, 1.3f, 0.2f));
        foreach (var yaw in (float[])[0f, 180f])
        {
            using (site.At(default, yaw))
                site.Show(sign, new(0f, Headroom + 0.6f, 0.1f), new(width, 1.15f));
        }
        site.HipRoof(Rect.Centered(default, new(span + 1.4f, 1.5f)), Headroom + 1.4f, 0.75f, Finishes.Tiles);
        site.Bunting(new(-span / 2f, Headroom, 0f), new(span / 2f, Headroom, 0f));
    }

    /// <summary>Half of a split gate: a brick tower in shrinking tiers, cut sheer on the side of the path.</summary>
    public static void SplitGatePier(Site site, Vector3 foot)
    {
        var (outward, y) = (Scalar.Sign(foot.X), -0.3f);
        for (var tier = 0; tier < 5; tier++)
        {
            Vector3 size = new(1.7f - tier * 0.32f, tier == 0 ? 2.1f : 0.62f, 1.3f - tier * 0.22f);
            var middle = foot + new Vector3(outward * (size.X / 2f - 0.45f), y, 0f);
            site.Use(Finishes.Brick).Stand(middle, size);
            site.Obstacle(middle, size);
            y += size.Y;
            if (!site.IsFar)
                site.Paint(0xA85634)
                    .Box(
                        middle.WithY(y) + Vector3.Right * outward * 0.08f,
                        size.WithY(0.12f) + new Vector3(0.18f, 0f, 0.3f)
                    );
        }
    }
}
