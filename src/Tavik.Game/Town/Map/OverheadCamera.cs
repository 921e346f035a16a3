/*
 * Keeps an orthographic camera above the player, turned to the player's yaw, and renders into a
 * square texture on one frame in three, so Follow has to run every frame.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Map;

/// <summary>Films the world from above the player, heading up, for a scene that has no painted map.</summary>
internal sealed class OverheadCamera
{
    /// <summary>
    /// With the clip planes at 1 and 80 + 60 = 140, the picture takes in what lies from 79 above
    /// the player's position to 60 below it.
    /// </summary>
    private const float Height = 80f;
    private const int Resolution = 256;
    private const int RenderEvery = 3;

    private readonly Camera _camera;

    public OverheadCamera(SceneObject parent, float radius) =>
        _camera = parent
            .Child("KameraPeta")
            .Add(
                new Camera
                {
                    OrthographicSize = radius,
                    NearClip = 1f,
                    FarClip = Height + 60f,
                    Background = new(0.18f, 0.2f, 0.2f),
                    LayerMask = ~(Layers.Mask(Layers.Ui) | Layers.Mask(Layers.Cards)),
                    Target = Picture,
                    DrawOrder = -10,
                }
            );

    public RenderTarget Picture { get; } = new("PetaKecil", Resolution, Resolution);

    public void Follow(SceneObject? player)
    {
        // Frame 6 draws, frames 7 and 8 do not; without a player the camera stays off.
        _camera.Enabled = player is not null && Clock.FrameCount % RenderEvery == 0;
        if (player is not null)
            _camera.Owner.SetPose(player.Position + Vector3.Up * Height, Quaternion.Euler(90f, player.Yaw, 0f));
    }
}
