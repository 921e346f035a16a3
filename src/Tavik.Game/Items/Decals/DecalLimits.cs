using Tavik.Game.State;

namespace Tavik.Game.Items.Decals;

/// <summary>
/// What the decal editor lets a stamp be. A stamp read from a share code is held to the code's own bounds; one read
/// from a save is held to what the editor can make, which has no such bounds on offset and size, so only what no
/// part could show is brought back.
/// </summary>
internal static class DecalLimits
{
    public const float MaxTilt = 80f;
    public const int MaxTextLength = 18;

    /// <summary>How far from unit length a normal may be before it is made so.</summary>
    private const float UnitTolerance = 1e-3f;

    /// <summary>Longer than any id that the livery store gives a picture.</summary>
    private const int MaxImageIdLength = 64;

    public static readonly Vector3 MaxOffset = new(0.5f, 0.5f, 0.1f);
    public static readonly Vector3 MinScale = new(DecalSurface.MinSize);
    public static readonly Vector3 MaxScale = new(1f, 1f, 0.2f);

    /// <summary>
    /// Metres, far beyond any part: duplicating a stamp shifts it each time without a limit, and the gizmo sizes it up
    /// to the part's longest side, so a save holds offsets and sizes only to this.
    /// </summary>
    private const float MaxSavedReach = 100f;

    /// <summary>Degrees into -180..180; an angle within that stays exactly as it is.</summary>
    public static float Spin(float degrees) =>
        degrees is >= -180f and <= 180f ? degrees : Scalar.Repeat(degrees + 180f, 360f) - 180f;

    public static float Tilt(float degrees) => Math.Clamp(degrees, -MaxTilt, MaxTilt);

    public static Vector3 Offset(Vector3 offset) => Vector3.Clamp(offset, -MaxOffset, MaxOffset);

    public static Vector3 Scale(Vector3 scale) => Vector3.Clamp(scale, MinScale, MaxScale);

    /// <summary>A saved stamp within what the editor can make, or null for one that cannot be drawn at all.</summary>
    public static DecalStamp? Held(DecalStamp stamp)
    {
        if (!IsFinite(stamp.localPos) || !IsFinite(stamp.localNormal) || stamp.localNormal.LengthSquared() <= 1e-6f)
            return null;
        var color = stamp.color;
        stamp.color = new(Unit(color.R), Unit(color.G), Unit(color.B), Unit(color.A, fallback: 1f));
        // A normal that the editor wrote is left bit for bit as it is, or the part would bake a different picture.
        if (MathF.Abs(stamp.localNormal.LengthSquared() - 1f) > UnitTolerance)
            stamp.localNormal = stamp.localNormal.Normalized;
        stamp.offset = Vector3.Clamp(Finite(stamp.offset, Vector3.Zero), new(-MaxSavedReach), new(MaxSavedReach));
        var rotation = Finite(stamp.rotation, Vector3.Zero);
        stamp.rotation = new(Tilt(rotation.X), Tilt(rotation.Y), Spin(rotation.Z));
        stamp.scale = Vector3.Clamp(Finite(stamp.scale, MinScale), MinScale, new(MaxSavedReach));
        stamp.shape = DecalShapes.Clamp(stamp.shape);
        stamp.font = DecalFonts.Clamp(stamp.font);
        stamp.text = TypedText.Clean(stamp.text, MaxTextLength);
        if (stamp.imageId.Length > MaxImageIdLength)
            stamp.imageId = DecalStamp.EmptyImage;
        return stamp;
    }

    private static bool IsFinite(Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    private static Vector3 Finite(Vector3 vector, Vector3 fallback) =>
        new(
            float.IsFinite(vector.X) ? vector.X : fallback.X,
            float.IsFinite(vector.Y) ? vector.Y : fallback.Y,
            float.IsFinite(vector.Z) ? vector.Z : fallback.Z
        );

    private static float Unit(float channel, float fallback = 0f) =>
        float.IsFinite(channel) ? Math.Clamp(channel, 0f, 1f) : fallback;
}
