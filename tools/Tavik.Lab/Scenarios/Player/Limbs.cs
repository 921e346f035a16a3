using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Where a ragdoll's limbs lie: a limb that a wall stands between and the hips has gone into it.</summary>
internal static class Limbs
{
    /// <summary>A face steeper than this is a wall; flatter ones are the ground and floors, which limbs lie on.</summary>
    private const float LeastWallSteepness = 0.7f;

    private static readonly Hit[] Hits = new Hit[16];

    /// <summary>The first limb below the body that is through a wall from the hips, and the wall; null when none is.</summary>
    public static string? ThroughAWall(SceneObject body, SceneObject hips)
    {
        foreach (var limb in body.AllBelow<Body>())
        {
            var way = limb.Owner.Position - hips.Position;
            if (limb.Owner == hips || way.Length() < 0.01f)
                continue;
            var count = Casts.RayAll(hips.Position, way.Normalized, way.Length(), Hits);
            foreach (var hit in Hits.AsSpan(0, count))
            {
                if (hit.IsScenery && MathF.Abs(hit.Normal.Y) < LeastWallSteepness)
                    return $"\"{limb.Owner.Name}\" lies through \"{hit.Owner}\" at {hit.Point}";
            }
        }
        return null;
    }
}
