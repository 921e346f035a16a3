using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Loading;

/// <summary>A play scene's way back to the garage, for its door and its pause menu.</summary>
public sealed class ReturnToGarage : Component
{
    private const float FadeSeconds = 0.35f;

    public Font? Font { get; init; }

    public void Back()
    {
        if (SceneLoader.IsLoading)
            return;
        CursorLock.SetLocked(false);
        AdService.TryShowInterstitial();
        SceneLoader.Load(SceneNames.Garage, Font, FadeSeconds);
    }
}
