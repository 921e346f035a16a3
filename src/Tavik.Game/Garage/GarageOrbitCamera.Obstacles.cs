using Tavik.Platform.Graphics;

namespace Tavik.Game.Garage;

public sealed partial class GarageOrbitCamera
{
    private const float AvoidMargin = 0.3f;
    private const float AvoidMinDistance = 0.5f;
    private const float AvoidMinSize = 0.6f;
    private const float AvoidPullSpeed = 40f;
    private const float AvoidReleaseSpeed = 3f;

    private Bounds[] _obstacles = [];
    private float? _effectiveDistance;

    /// <summary>Takes the boxes of the scene's large meshes as they stand now, but for those below some objects.</summary>
    public void SetObstacles(params SceneObject?[] ignored) =>
        _obstacles = [
            .. Stage
                .All<MeshRenderer>()
                .Where(renderer => renderer.Enabled && !Array.Exists(ignored, renderer.Owner.IsUnder))
                .Select(renderer => renderer.WorldBounds)
                .Where(box => box.Size.Length() >= AvoidMinSize),
        ];

    private float ClearDistance(Ray backwards)
    {
        var clear = _curDistance;
        foreach (var box in _obstacles)
        {
            if (!box.Contains(backwards.Origin) && box.IsHitBy(backwards, out var distance))
                clear = MathF.Min(clear, MathF.Max(distance - AvoidMargin, AvoidMinDistance));
        }
        return clear;
    }

    private float EaseTo(float clear, float dt)
    {
        var from = _effectiveDistance ?? clear;
        var eased = Scalar.Lerp(from, clear, Scalar.Damping(clear < from ? AvoidPullSpeed : AvoidReleaseSpeed, dt));
        _effectiveDistance = eased;
        return eased;
    }
}
