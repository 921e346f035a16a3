/*
 * Keeps furniture from standing between the camera and its look-at point. SetObstacles stores the
 * boxes, ClearDistance finds how far back along the view ray the camera may sit, and EaseTo
 * smooths that distance over the frames.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Garage;

public sealed partial class GarageOrbitCamera
{
    private readonly float _avoidMargin = 0.3f;
    private readonly float _avoidMinDistance = 0.5f;
    private readonly float _avoidMinSize = 0.6f;
    private readonly float _avoidPullSpeed = 40f;
    private readonly float _avoidReleaseSpeed = 3f;

    private Bounds[] _obstacles = [];
    private float? _effectiveDistance;

    /// <summary>Takes the boxes of the scene's large meshes as they stand now, but for those below some objects.</summary>
    public void SetObstacles(params SceneObject?[] ignored) =>
        _obstacles = [
            .. Stage
                .All<MeshRenderer>()
                .Where(renderer => renderer.Enabled && !Array.Exists(ignored, renderer.Owner.IsUnder))
                .Select(renderer => renderer.WorldBounds)
                .Where(box => box.Size.Length() >= _avoidMinSize),
        ];

    private float ClearDistance(Ray backwards)
    {
        var clear = _curDistance;
        foreach (var box in _obstacles)
        {
            // A box around the look-at point is skipped, as it would block the view from all
            // sides. A hit at 2 m allows 1.7 m, one at 0.6 m still 0.5 m.
            if (!box.Contains(backwards.Origin) && box.IsHitBy(backwards, out var distance))
                clear = MathF.Min(clear, MathF.Max(distance - _avoidMargin, _avoidMinDistance));
        }
        return clear;
    }

    /// <summary>
    /// Pulls in fast and lets out slowly. The first call has nothing to ease from and returns the
    /// clear distance unchanged.
    /// </summary>
    private float EaseTo(float clear, float dt)
    {
        var from = _effectiveDistance ?? clear;
        var eased = Scalar.Lerp(from, clear, Scalar.Damping(clear < from ? _avoidPullSpeed : _avoidReleaseSpeed, dt));
        _effectiveDistance = eased;
        return eased;
    }
}
