namespace Tavik.Game.State.Settings;

/// <summary>Lets a small scene spend its whole shadow map close to the camera.</summary>
internal sealed class SceneShadowDistance : Component
{
    /// <summary>Metres.</summary>
    public float Distance { get; init; } = 8f;
}
