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

    private static float Star(Vector2 point)
    {
        const float HalfPoint = MathF.PI / 5f;
        var fromPoint = Scalar.Repeat(MathF.Atan2(point.X, point.Y) + HalfPoint, 2f * HalfPoint) - HalfPoint;
        return (point.Length() - Reach + 0.5452f * MathF.Min(1f, MathF.Abs(fromPoint) / HalfPoint)) * 0.75f;
    }
}
