namespace Tavik.Content.People;

/// <summary>
/// A face's texture is the head seen from the front. Its border is bare skin, which all other skin takes its colour
/// from, so that each face brings its own complexion.
/// </summary>
internal static class FaceSheet
{
    public const int Material = 1;

    /// <summary>The side of the square that the picture covers, in metres.</summary>
    public const float Span = 0.22f;

    public const float CentreHeight = 1.485f;

    public static readonly Vector2 BareSkin = new(0.5f, 0.95f);

    // Behind the cheeks the picture is pinned to its bare edges, or the face would show on the back of the head too.
    public static Vector2 Uv(Vector3 point) =>
        point.Z < 0.03f
            ? new(0.5f - Scalar.Sign(point.X) * 0.48f, point.Z < 0f ? BareSkin.Y : Height(point))
            : new(0.5f - point.X / Span, Height(point));

    private static float Height(Vector3 point) => Scalar.Clamp(0.5f + (point.Y - CentreHeight) / Span, 0.02f, 0.98f);
}
