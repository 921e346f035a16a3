namespace Tavik.Content.People;

/// <summary>Places on the head, given as (heading from the nose towards the right ear, elevation) in degrees.</summary>
internal static class Scalp
{
    // Elevations of the natural hairline, from the brow past the temple and the ear to the nape.
    private static readonly Vector2[] Hairline =
    [
        new(0f, 33f),
        new(18f, 33f),
        new(36f, 31f),
        new(56f, 20f),
        new(68f, -6f),
        new(78f, -20f),
        new(86f, -18f),
        new(92f, -3f),
        new(106f, -8f),
        new(124f, -34f),
        new(142f, -44f),
        new(161f, -47f),
        new(180f, -48f),
    ];

    /// <summary>The headings at which the hairline turns, all round the head.</summary>
    public static float[] Headings { get; } =
    [.. Hairline.Select(point => point.X), .. Hairline[1..^1].Reverse().Select(point => -point.X)];

    public static float HairlineAt(float heading)
    {
        heading = MathF.Abs(Scalar.DeltaAngle(0f, heading));
        var next = Math.Max(1, Array.FindIndex(Hairline, point => point.X >= heading));
        var (from, to) = (Hairline[next - 1], Hairline[next]);
        return Scalar.Lerp(from.Y, to.Y, Scalar.InverseLerp(from.X, to.X, heading));
    }

    public static Vector3 Direction(float heading, float elevation) =>
        Quaternion.Euler(-elevation, heading, 0f) * Vector3.Forward;

    /// <summary>The point that stands <paramref name="lift"/> metres off the skull.</summary>
    public static Vector3 At(Vector3 direction, float lift) =>
        HeadModel.Centre + direction * (HeadModel.Radii + new Vector3(lift));

    public static Vector3 At(float heading, float elevation, float lift) => At(Direction(heading, elevation), lift);
}
