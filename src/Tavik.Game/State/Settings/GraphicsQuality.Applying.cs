/*
 * Pushes the preset in force into the renderer, the cameras and the lights. Apply runs after a
 * change of level; ApplyToNewScene runs at Init and on each scene load, and empties the set of
 * remembered shadow casters first. That set outlives a single Apply, so a light whose shadows one
 * preset removed can get them back from a later one.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.State.Settings;

public static partial class GraphicsQuality
{
    private const float ShadowDistanceWhenOff = 0.5f;

    // Once a preset has taken a light's shadows away, only this remembers that it was placed with them.
    private static readonly HashSet<Light> ShadowCasters = [];

    public static void Apply()
    {
        var preset = Current;
        if (Engine.Host.IsPhone)
            Clock.FrameRateCap = preset.targetFrameRate;
        RenderQuality.RenderScale = preset.renderScale;
        RenderQuality.Msaa = preset.msaa;
        RenderQuality.ShadowMapSize = preset.shadowResolution;
        RenderQuality.ShadowDistance = preset.shadowType == ShadowType.Off ? ShadowDistanceWhenOff : SceneShadowReach();

        foreach (var camera in Stage.All<Camera>(includeInactive: true))
            camera.PostProcessing = preset.postProcessing;
        ApplyToLights(preset);
    }

    private static void ApplyToNewScene()
    {
        ShadowCasters.Clear();
        Apply();
    }

    /// <summary>
    /// A scene's own distance wins over the outdoor one from the asset, and neither goes below 1 m.
    /// </summary>
    private static float SceneShadowReach() =>
        MathF.Max(1f, Stage.First<SceneShadowDistance>()?.Distance ?? Settings.outdoorShadowDistance);

    private static void ApplyToLights(GraphicsPreset preset)
    {
        var shadows = preset.shadowType switch
        {
            ShadowType.Soft => ShadowKind.Soft,
            ShadowType.Hard => ShadowKind.Hard,
            _ => ShadowKind.None,
        };
        // Has to run before the loop, which may switch off the very shadows that mark a light as a
        // caster.
        ShadowCasters.UnionWith(
            Stage.All<Light>(includeInactive: true).Where(light => light.Shadows != ShadowKind.None)
        );
        foreach (var light in ShadowCasters)
        {
            // With shadows off, a sun that is not realtime still keeps the scenery's, which cost next to nothing.
            var isSun = light.Kind == LightKind.Directional;
            if (isSun && !light.IsRealtime && shadows == ShadowKind.None)
                continue;
            light.Shadows = isSun || preset.lightShadows ? shadows : ShadowKind.None;
        }
    }
}
