/*
 * Holds a preset for each fixed graphics level, built on Plain, with the dearer levels overriding
 * single fields. GraphicsQuality loads it at Init and calls Get for the level in force; normal
 * also becomes the custom preset when no usable one is stored.
 */
namespace Tavik.Game.State.Settings;

/// <summary>The preset of each graphics level. These defaults suit phones; the asset replaces whole presets.</summary>
public sealed class PerformanceSettings
{
    /// <summary>
    /// Keep presets within GraphicsPreset.IsInRange: one copied into the custom settings is checked
    /// when read back, and dropped if a value is outside.
    /// </summary>
    public GraphicsPreset potato = Plain(renderScale: 0.5f, shadowResolution: 512);
    public GraphicsPreset low = Plain(renderScale: 0.65f, shadowResolution: 512);
    public GraphicsPreset normal = Plain(renderScale: 0.8f, shadowResolution: 1024);
    public GraphicsPreset high = Plain(renderScale: 1f, shadowResolution: 1024);
    public GraphicsPreset premium = Plain(renderScale: 1f, shadowResolution: 1024) with
    {
        msaa = 2,
        shadowType = ShadowType.Soft,
    };
    public GraphicsPreset max = Plain(renderScale: 1f, shadowResolution: 4096) with
    {
        msaa = 4,
        shadowType = ShadowType.Soft,
        lightShadows = true,
        postProcessing = true,
        targetFrameRate = 60,
    };

    /// <summary>Metres, for scenes without a <see cref="SceneShadowDistance"/>.</summary>
    public float outdoorShadowDistance = 40f;
    public GraphicsLevel mobileDefault = GraphicsLevel.Normal;

    public GraphicsPreset Get(GraphicsLevel level) =>
        level switch
        {
            GraphicsLevel.Potato => potato,
            GraphicsLevel.Low => low,
            GraphicsLevel.High => high,
            GraphicsLevel.Premium => premium,
            GraphicsLevel.Max => max,
            _ => normal,
        };

    /// <summary>
    /// Fields not set here stay zero: shadows off, no post-processing, and npcSet false, so NPC
    /// counts come from the level's factor.
    /// </summary>
    private static GraphicsPreset Plain(float renderScale, int shadowResolution) =>
        new()
        {
            renderScale = renderScale,
            msaa = 1,
            shadowResolution = shadowResolution,
            targetFrameRate = 30,
        };
}
