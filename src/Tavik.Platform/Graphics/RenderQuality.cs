namespace Tavik.Platform.Graphics;

/// <summary>What the renderer may spend. Every value can change between two frames.</summary>
public static class RenderQuality
{
    static RenderQuality() => Reset();

    /// <summary>The size of the world's picture as a share of the screen's. Canvases on the screen stay sharp.</summary>
    public static float RenderScale { get; set; }

    /// <summary>Samples per pixel on the screen: 1, 2 or 4.</summary>
    public static int Msaa { get; set; }

    /// <summary>512 to 4096 texels.</summary>
    public static int ShadowMapSize { get; set; }

    /// <summary>Metres from the camera at which the sun's shadows have faded.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Scales every draw distance and detail level: a coarse picture has no use for fine geometry.</summary>
    public static float DetailBias => MathF.Pow(RenderScale, 1.5f);

    /// <summary>A shadow distance of under a metre switches the sun's cascades off.</summary>
    public static bool HasRealtimeShadows => ShadowDistance >= 1f;

    /// <summary>The lowest levels, on which shaders leave out what they can.</summary>
    public static bool PrefersSimpleShaders => RenderScale < 0.7f;

    internal static void Reset() => (RenderScale, Msaa, ShadowMapSize, ShadowDistance) = (1f, 4, 4096, 40f);
}
