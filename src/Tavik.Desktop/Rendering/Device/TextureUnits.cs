namespace Tavik.Desktop.Rendering.Device;

/// <summary>Texture units with a fixed job. A program's other samplers take those from <see cref="FirstFree"/> on.</summary>
internal static class TextureUnits
{
    /// <summary>For making and filling textures, so that doing so in mid-draw disturbs no binding.</summary>
    public const int Upload = 0;
    public const int SunShadows = 1;
    public const int LampShadows = 2;
    public const int Surroundings = 3;
    public const int SceneryShadows = 4;

    /// <summary>The kept scenery of the sun's cascades, read only to lay it into their maps.</summary>
    public const int KeptScenery = 5;
    public const int FirstFree = 6;

    public static int? Of(string sampler) =>
        sampler switch
        {
            "sunShadowMap" => SunShadows,
            "sceneryShadowMap" => SceneryShadows,
            "lampShadowMap" => LampShadows,
            "keptScenery" => KeptScenery,
            "surroundingsMap" => Surroundings,
            _ => null,
        };
}
