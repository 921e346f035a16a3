namespace Tavik.Game.Items.Decals;

/// <summary>A stamp's centre and unit axes. <paramref name="Facing"/> points out of the part.</summary>
public readonly record struct StampFrame(Vector3 Center, Vector3 Right, Vector3 Up, Vector3 Facing)
{
    /// <summary>A surface whose normal has this cosine to the vertical faces too far up or down to have an up.</summary>
    private const float Level = 0.95f;

    /// <summary>The frame in the part's own space.</summary>
    /// <param name="bikeAxes">Turns the bike's directions into the part's.</param>
    /// <param name="partScale">Metres to a unit of the part.</param>
    /// <param name="tube">The tube under the anchor, when it sits on one.</param>
    internal static StampFrame Of(in DecalStamp stamp, Quaternion bikeAxes, float partScale, TubeFit? tube = null)
    {
        var normal = stamp.localNormal.Normalized;
        var upright = bikeAxes * Vector3.Up;
        var reference = MathF.Abs(Vector3.Dot(normal, upright)) > Level ? bikeAxes * Vector3.Forward : upright;
        var up = reference.OnPlane(normal).Normalized;
        if (tube is { } fit)
            up = AlongTube(fit.Axis, normal, up);

        var turn = Quaternion.Look(-normal, up) * Quaternion.Euler(stamp.rotation);
        var offset = Vector3.Cross(normal, up) * stamp.offset.X + up * stamp.offset.Y + normal * stamp.offset.Z;
        return new(stamp.localPos + offset / partScale, turn * Vector3.Right, turn * Vector3.Up, turn * Vector3.Back);
    }

    /// <summary>
    /// The upright turned by the least to lie along the tube or square across it: a tube that runs more along the
    /// stamp's width than its height takes the width, so a text reads along a top tube as it does on a down tube.
    /// </summary>
    private static Vector3 AlongTube(Vector3 axis, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(normal, up);
        var (alongRight, alongUp) = (Vector3.Dot(axis, right), Vector3.Dot(axis, up));
        if (MathF.Abs(alongUp) > MathF.Abs(alongRight))
            return alongUp > 0f ? axis : -axis;
        return Vector3.Cross(alongRight >= 0f ? axis : -axis, normal);
    }
}
