namespace Tavik.Game.Items.Decals;

/// <summary>A stamp's centre and unit axes. <paramref name="Facing"/> points out of the part.</summary>
public readonly record struct StampFrame(Vector3 Center, Vector3 Right, Vector3 Up, Vector3 Facing)
{
    /// <summary>A surface whose normal has this cosine to the vertical faces too far up or down to have an up.</summary>
    private const float Level = 0.95f;

    /// <summary>The frame in the part's own space.</summary>
    /// <param name="bikeAxes">Turns the bike's directions into the part's.</param>
    /// <param name="partScale">Metres to a unit of the part.</param>
    /// <remarks>
    /// A stamp's spin counts from the bike's upright laid into the surface, wherever it sits, so that a stored design and
    /// a share code keep their look on every part and in every version.
    /// </remarks>
    internal static StampFrame Of(in DecalStamp stamp, Quaternion bikeAxes, float partScale)
    {
        var normal = stamp.localNormal.Normalized;
        var up = Upright(normal, bikeAxes);
        var turn = Quaternion.Look(-normal, up) * Quaternion.Euler(stamp.rotation);
        var offset = Vector3.Cross(normal, up) * stamp.offset.X + up * stamp.offset.Y + normal * stamp.offset.Z;
        return new(stamp.localPos + offset / partScale, turn * Vector3.Right, turn * Vector3.Up, turn * Vector3.Back);
    }

    /// <summary>
    /// The spin, in degrees, that lays an unturned stamp along a tube or square across it, whichever is the lesser turn:
    /// a tube that runs more along the stamp's width than its height takes the width, so a text reads along a top tube
    /// as it does on a down tube.
    /// </summary>
    /// <param name="axis">The tube's direction, square to the normal.</param>
    internal static float SpinAlong(Vector3 axis, Vector3 localNormal, Quaternion bikeAxes)
    {
        var normal = localNormal.Normalized;
        var up = Upright(normal, bikeAxes);
        var right = Vector3.Cross(normal, up);
        var (alongRight, alongUp) = (Vector3.Dot(axis, right), Vector3.Dot(axis, up));
        var goal =
            MathF.Abs(alongUp) > MathF.Abs(alongRight)
                ? (alongUp > 0f ? axis : -axis)
                : Vector3.Cross(alongRight >= 0f ? axis : -axis, normal);

        // The spin turns about the stamp's own forward, which points into the part.
        return Vector3.SignedAngle(up, goal, -normal);
    }

    /// <summary>The bike's upright laid into the surface; its forward where the surface faces up or down.</summary>
    private static Vector3 Upright(Vector3 normal, Quaternion bikeAxes)
    {
        var upright = bikeAxes * Vector3.Up;
        var reference = MathF.Abs(Vector3.Dot(normal, upright)) > Level ? bikeAxes * Vector3.Forward : upright;
        return reference.OnPlane(normal).Normalized;
    }
}
