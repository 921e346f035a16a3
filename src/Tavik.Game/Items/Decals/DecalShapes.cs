using Tavik.Platform.Graphics;
using static Tavik.Game.Items.Decals.DistanceShapes;

namespace Tavik.Game.Items.Decals;

/// <summary>The shapes that a stamp can take, as white masks. Saves and share codes hold their indexes.</summary>
internal static class DecalShapes
{
    public const int Square = 2;
    public const int Size = 256;

    /// <summary>How far a shape reaches from its centre; the rest is a clear margin.</summary>
    private const float Reach = 0.94f;

    private static readonly (string Name, Func<Vector2, float> Distance)[] Shapes =
    [
        ("Lingkaran", point => point.Length() - Reach),
        ("Cincin", point => Ring(point, 0.7332f, 0.2068f)),
        ("Kotak", point => Box(point, Reach, Reach)),
        ("Segitiga", point => Triangle(point, new(0f, Reach), new(-0.893f, -0.752f), new(0.893f, -0.752f))),
        ("Bintang", Star),
        ("Wajik", point => (MathF.Abs(point.X) + MathF.Abs(point.Y) - Reach) * 0.7071f),
        ("Garis", point => Box(point, Reach, 0.1692f)),
        ("Silang", point => Union(Box(point, Reach, 0.2256f), Box(point, 0.2256f, Reach))),
    ];

    private static readonly Lazy<Texture>[] Masks = Array.ConvertAll(
        Shapes,
        shape => new Lazy<Texture>(() => Draw("Decal_" + shape.Name, Size, shape.Distance))
    );

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Shapes, shape => shape.Name);

    public static int Count => Shapes.Length;

    public static int Clamp(int index) => Math.Clamp(index, 0, Count - 1);

    public static Texture Get(int index) => Masks[Clamp(index)].Value;

    /// <summary>Of the star's valleys from its centre, as a share of its points' reach: a little stouter than a drawn pentagram, for a thin tube.</summary>
    private const float StarValley = 0.42f;

    /// <summary>
    /// Five points on straight edges, measured exactly: folded into the half of one point, a pixel lies against the one
    /// edge from the tip to the valley. So a tip stays a sharp corner however large the stamp is drawn, where a distance
    /// that only rose with the angle bulged the edges and blunted the tips.
    /// </summary>
    private static float Star(Vector2 point)
    {
        const float HalfPoint = MathF.PI / 5f;
        var angle = Scalar.Repeat(MathF.Atan2(point.X, point.Y), 2f * HalfPoint);
        angle = MathF.Min(angle, 2f * HalfPoint - angle);
        var folded = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * point.Length();
        var (tip, valley) = (
            new Vector2(0f, Reach),
            new Vector2(MathF.Sin(HalfPoint), MathF.Cos(HalfPoint)) * (Reach * StarValley)
        );
        var share = Scalar.Clamp01(Vector2.Dot(folded - tip, valley - tip) / Vector2.DistanceSquared(tip, valley));
        var away = Vector2.Distance(folded, Vector2.Mix(tip, valley, share));
        // The centre, and so the inside, lies on the right of the edge run from the tip to the valley.
        return Vector2.Cross(folded - tip, valley - tip) < 0f ? away : -away;
    }
}
