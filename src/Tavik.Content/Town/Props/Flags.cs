using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Town.Props;

/// <summary>The red and white that dresses the town for August.</summary>
internal static class Flags
{
    public static void Flagpole(this Site site, Vector3 foot, float height = 4f)
    {
        if (site.IsFar && height < 6f)
            return;
        var (top, fly) = (foot + Vector3.Up * height, 0.6f + height * 0.13f);
        var thickness = 0.012f + height * 0.004f;
        site.Paint(Palette.Whitewash).Rod(foot, top + Vector3.Up * 0.1f, thickness);

        // Up to the cloth, so that a view kept out of it never sits just behind the pole or in the flag.
        site.Obstacle(foot, new(4f * thickness, height, 4f * thickness));
        site.Sheet(
            Cutouts.Flag,
            Color.White,
            (site.IsNear ? 4 : 1, 1),
            (u, v) => top + new Vector3(u * 0.9f, (v - 1f) * 0.66f - u * u * 0.25f, 0.07f * MathF.Sin(u * 8f)) * fly,
            (u, _) => u * 0.8f
        );
    }

    /// <summary>
    /// An umbul-umbul: a tall strip of cloth on a bamboo that bows under it, towards +x. Solid, it stops riders at its
    /// pole and the view at its cloth, which hangs from above head height: where it stands, the bow and the cloth must
    /// keep over the ground beside the pole, clear of the carriageway and of where people walk.
    /// </summary>
    public static void Banner(this Site site, Color color, Color second, bool isSolid = true)
    {
        const int bands = 3;
        const float clothFrom = 0.3f;
        var rows = site.ByCloseness(3, 2, 1);
        site.Paint(Palette.Bamboo).Tube(Curves.Sample(3 * rows + 1, Pole), 0.028f, 3, capped: false);
        if (isSolid)
            site.Obstacle(obstacles => obstacles.Tube(Curves.Sample(7, Pole), 0.05f, 5));
        for (var band = 0; band < bands; band++)
        {
            var from = clothFrom + band * (1f - clothFrom) / bands;
            site.Sheet(
                Cutouts.Cloth,
                band == 1 ? second : color,
                (1, rows),
                (u, v) => Cloth(from + v * (1f - clothFrom) / bands, u),
                (u, _) => u * 0.55f
            );
            if (isSolid)
                site.Obstacle(obstacles => BandBox(obstacles, from, from + (1f - clothFrom) / bands));
        }

        static Vector3 Pole(float along) =>
            new(1.1f * MathF.Pow(along, 4f), 6.2f * along - 0.6f * MathF.Pow(along, 6f) - 0.3f, 0f);

        static Vector3 Cloth(float along, float across) =>
            Pole(along) + new Vector3(0.6f, -0.25f * along, 0f) * (across * (1.05f - MathF.Pow(along, 4f)));

        // A thin box round one band of cloth, which the view keeps out of as it would a sign.
        static void BandBox(MeshBuilder obstacles, float from, float to)
        {
            var (low, high) = (Vector3.Min(Cloth(from, 1f), Pole(from)), Vector3.Max(Cloth(to, 1f), Pole(to)));
            (low, high) = (Vector3.Min(low, Cloth(to, 1f)), Vector3.Max(high, Cloth(from, 1f)));
            obstacles.Box((low + high) / 2f, new(high.X - low.X, high.Y - low.Y, 0.06f));
        }
    }

    /// <summary>A sagging string of pennants.</summary>
    public static void Bunting(this Site site, Vector3 from, Vector3 to)
    {
        if (site.IsFar)
            return;
        var length = Vector3.Distance(from, to);
        var pieces = Scalar.CeilToInt(length / 1.4f);
        for (var piece = 0; piece < pieces; piece++)
        {
            site.Sheet(
                Cutouts.Pennants,
                Color.White,
                (1, 1),
                (u, v) => Sagging(from, to, (piece + u) / pieces, length * 0.05f) + Vector3.Down * (0.38f * (1f - v)),
                (_, v) => 0.45f - 0.35f * v
            );
        }
    }

    public static Vector3 Sagging(Vector3 from, Vector3 to, float along, float sag) =>
        Vector3.Lerp(from, to, along) + Vector3.Down * (4f * sag * along * (1f - along));

    /// <summary>High over the origin, with a long tail.</summary>
    public static void Kite(Site site, Color color)
    {
        Vector3 foot = new(0f, 24f, 14f);
        site.Sheet(
            Cutouts.Kite,
            color,
            (1, 1),
            (u, v) => foot + new Vector3((u - 0.5f) * 1.5f + v * 0.4f, v * 1.6f, -v * 0.7f),
            (_, _) => 1f
        );
        site.Sheet(
            Cutouts.Cloth,
            color,
            (1, 5),
            (u, v) => foot + new Vector3((u - 0.5f) * 0.16f + 0.3f * MathF.Sin(v * 7f), -v * 3f, v * 2f),
            (_, _) => 1f
        );
    }
}
