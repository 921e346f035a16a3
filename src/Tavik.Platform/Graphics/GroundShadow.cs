using Tavik.Platform.Physics;

namespace Tavik.Platform.Graphics;

/// <summary>
/// A soft dark patch on the ground under something that moves, so that it stands on the ground on levels without
/// realtime shadows too. It fades as its object leaves the ground.
/// </summary>
/// <param name="size">Metres across and along the object.</param>
public sealed class GroundShadow(Vector2 size) : Component
{
    private const float Darkness = 0.55f;
    private const float DarknessBesideRealShadows = 0.22f;
    private const float ProbeFrom = 0.6f;
    private const float GoneAtHeight = 3f;
    private const float GoneAtDistance = 45f;
    private const float Lift = 0.025f;

    private static readonly Color Shade = new(0.04f, 0.05f, 0.1f);
    private static readonly Hit[] Hits = new Hit[4];

    private static readonly Mesh Square = new("Ground shadow")
    {
        Positions = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        SubMeshes =
        [
            [0, 1, 2, 0, 2, 3],
        ],
    };

    private static readonly Material Patch = new("Ground shadow")
    {
        Shader = Material.Unlit,
        Blending = Blending.Alpha,
        IsOverlay = true,
        BaseMap = SoftSpot.Texture,
    };

    private MeshRenderer _patch = null!;

    // The patch is an object apart, so that it is never measured or painted as a part of its owner.
    protected override void Wake() =>
        _patch = new SceneObject("Ground shadow") { Layer = Layers.Cards, LocalScale = new(size.X, 1f, size.Y) }.Add(
            new MeshRenderer(Square, Patch) { Enabled = false }
        );

    protected override void BeforeDraw()
    {
        var away = Vector3.Distance(Camera.Main?.Owner.Position ?? Owner.Position, Owner.Position);
        var ground = away < GoneAtDistance ? FindGround() : null;
        _patch.Enabled = ground is not null;
        if (ground is not { } hit)
            return;

        var heading = Quaternion.FromYaw(Owner.Forward.Yaw);
        _patch.Owner.SetPose(hit.Point + hit.Normal * Lift, Quaternion.FromTo(Vector3.Up, hit.Normal) * heading);
        var alpha =
            (RealShadowsFall() ? DarknessBesideRealShadows : Darkness)
            * Scalar.InverseLerp(GoneAtHeight, 0f, hit.Distance - ProbeFrom)
            * Scalar.InverseLerp(GoneAtDistance, GoneAtDistance / 2f, away);
        _patch.Override = new(BaseColor: Shade.WithAlpha(alpha));
    }

    protected override void SwitchedOff() => _patch.Enabled = false;

    protected override void Destroyed() => _patch.Owner.Destroy();

    /// <summary>
    /// Whether a light throws shadows of moving things: the sun within the shadow distance, or a lamp with shadows of
    /// its own. A room lit by lamps without them, as on levels that keep shadows to the sun, gets the full patch.
    /// </summary>
    private static bool RealShadowsFall()
    {
        foreach (var light in Light.Running)
        {
            if (light.Shadows == ShadowKind.None)
                continue;
            if (light.Kind != LightKind.Directional || RenderQuality.HasRealtimeShadows)
                return true;
        }
        return false;
    }

    private Hit? FindGround()
    {
        var count = Casts.RayAll(Owner.Position + Vector3.Up * ProbeFrom, Vector3.Down, ProbeFrom + GoneAtHeight, Hits);
        foreach (var hit in Hits.AsSpan(0, count))
        {
            if (hit.IsScenery && !hit.Owner.IsUnder(Owner))
                return hit;
        }
        return null;
    }
}
