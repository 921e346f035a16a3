namespace Tavik.Content.Vehicles;

/// <summary>The swept forms of the scooter, which the ridden one and the far lighter parked one share.</summary>
/// <param name="RadiiAt">By the share of the way along the spine.</param>
internal sealed record ScooterShape(Vector3[] Spine, Func<float, Vector2> RadiiAt)
{
    public static ScooterShape Tail { get; } =
        new(
            [new(0f, 0.46f, 0.02f), new(0f, 0.52f, -0.25f), new(0f, 0.62f, -0.6f), new(0f, 0.7f, -0.88f)],
            t => new Vector2(0.2f, 0.24f - 0.14f * t) * Plump(t, 0.55f)
        );

    public static ScooterShape Saddle { get; } =
        new(
            [new(0f, 0.68f, 0.04f), new(0f, 0.71f, -0.2f), new(0f, 0.77f, -0.52f), new(0f, 0.79f, -0.8f)],
            t => new Vector2(0.165f, 0.075f) * Plump(t, 0.35f)
        );

    public static ScooterShape LegShield { get; } =
        new(
            [new(0f, 0.24f, 0.36f), new(0f, 0.5f, 0.42f), new(0f, 0.74f, 0.46f), new(0f, 0.98f, 0.37f)],
            t => new Vector2(0.235f, 0.095f) * Plump(t, 0.3f)
        );

    public static ScooterShape Mudguard { get; } =
        new(
            [new(0f, 0.48f, 0.44f), new(0f, 0.55f, 0.64f), new(0f, 0.47f, 0.88f)],
            t => new Vector2(0.085f, 0.04f) * Plump(t, 0.4f)
        );

    /// <summary>1 in the middle of a shape's length, rounding off to <paramref name="ends"/>.</summary>
    private static float Plump(float t, float ends) =>
        Scalar.Lerp(ends, 1f, MathF.Sqrt(MathF.Max(0f, 4f * t * (1f - t))));
}
