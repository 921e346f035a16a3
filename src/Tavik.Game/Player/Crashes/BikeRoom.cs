using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Crashes;

/// <summary>
/// The room that a bike's frame and wheels take up, in the bike's own space. A thrown body passes through its bike, so
/// that it is never caught on it in the air, but once down it slides out of this room rather than lie inside the frame.
/// </summary>
internal static class BikeRoom
{
    private static readonly Vector3 Centre = new(0f, 0.5f, 0f);

    /// <summary>Half the wheelbase and a tyre each way, the handlebar's half width, and the height of the saddle.</summary>
    private static readonly Vector3 HalfSize = new(0.3f, 0.5f, 0.8f);

    /// <summary>The level speed, in metres a second, at which a limb inside the room slides out of it.</summary>
    private const float EaseOutSpeed = 1.2f;

    private const float LeastAway = 0.05f;

    public static bool Holds(SceneObject bike, Vector3 point) =>
        Vector3.Abs(bike.PointToLocal(point) - Centre) is var inside
        && inside.X < HalfSize.X
        && inside.Y < HalfSize.Y
        && inside.Z < HalfSize.Z;

    /// <summary>Gives every limb that lies inside the bike a level push out of it, sideways from the frame.</summary>
    public static void EaseOut(HumanoidRagdoll ragdoll, SceneObject bike)
    {
        var along = bike.Forward.Flat.Normalized;
        foreach (var part in ragdoll.Parts)
        {
            if (part is not Body body || !Holds(bike, body.Owner.Position))
                continue;
            var away = (body.Owner.Position - bike.PointToWorld(Centre)).Flat;
            away -= along * Vector3.Dot(away, along);
            away = away.Length() > LeastAway ? away.Normalized : Vector3.Cross(Vector3.Up, along);
            var outward = Vector3.Dot(body.Velocity, away);
            if (outward < EaseOutSpeed)
                body.Velocity += away * (EaseOutSpeed - outward);
        }
    }
}
