namespace Tavik.Game.Items.Decals;

/// <summary>A stamp's centre and unit axes. <paramref name="Facing"/> points out of the part.</summary>
public readonly record struct StampFrame(Vector3 Center, Vector3 Right, Vector3 Up, Vector3 Facing)
{
    /// <summary>A surface whose normal has this cosine to the vertical faces too far up or down to have an up.</summary>
    private const float Level = 0.95f;

    /// <summary>The frame in the part's own space.</summary>
    /// <param name="bikeAxes">Turns the bike's directions into the part's.</param>
    /// <param name="partScale">Metres to a unit of the part.</param>
    internal static StampFrame Of(in DecalStamp stamp, Quaternion bikeAxes, float partScale)
    {
        var normal = stamp.localNormal.Normalized;
        var upright = bikeAxes * Vector3.Up;
        var reference = MathF.Abs(Vector3.Dot(normal, upright)) > Level ? bikeAxes * Vector3.Forward : upright;
        var up = reference.OnPlane(normal).Normalized;

        var turn = Quaternion.Look(-normal, up) * Quaternion.Euler(stamp.rotation);
        var offset = Vector3.Cross(normal, up) * stamp.offset.X + up * stamp.offset.Y + normal * stamp.offset.Z;
        return new(stamp.localPos + offset / partScale, turn * Vector3.Right, turn * Vector3.Up, turn * Vector3.Back);
    }
}
