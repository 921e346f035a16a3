using System.Text;
using System.Text.RegularExpressions;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>What a shader is compiled for. Each flag is a define: <see cref="BaseMap"/> is BASE_MAP.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    BaseMap = 1 << 1,
    GlossMap = 1 << 2,
    Glossy = 1 << 3,
    Unlit = 1 << 4,
    Cutout = 1 << 5,
    Blended = 1 << 6,
    Additive = 1 << 7,
    TwoSided = 1 << 8,
    ShadowCaster = 1 << 9,
    SoftShadows = 1 << 10,
    SceneryShadows = 1 << 11,

    /// <summary>A low graphics level, on which a shader should leave out what it can.</summary>
    Simple = 1 << 12,
    Bloom = 1 << 13,
    Blur = 1 << 14,
    Aberration = 1 << 15,
    Glyphs = 1 << 16,
    SmoothEdges = 1 << 17,

    /// <summary>A full-screen pass whose source has the target's size, so that it reads pixels as they stand.</summary>
    PixelForPixel = 1 << 18,
    Grain = 1 << 19,

    /// <summary>The gloss map tells where printed stamps are cut, which the colour and finish keep sharp.</summary>
    InkEdges = 1 << 20,

    /// <summary>The sky has no rain cloud in it.</summary>
    ClearSky = 1 << 21,
}

/// <summary>Everything that tells apart the programs made from one shader file.</summary>
/// <param name="ShadowedLamps">So many of the lamps, from the first on, have shadow maps.</param>
internal readonly record struct ShaderVariant(
    ShaderFeatures Features,
    int Cascades = 0,
    int Lamps = 0,
    int ShadowedLamps = 0
)
{
    public string Defines()
    {
        var text = new StringBuilder($"#define CASCADES {Cascades}\n#define LAMPS {Lamps}\n");
        text.Append($"#define SHADOWED_LAMPS {ShadowedLamps}\n");
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
        {
            if ((Features & feature) != 0)
                text.Append($"#define {Regex.Replace($"{feature}", "(?<=.)[A-Z]", "_$0").ToUpperInvariant()}\n");
        }
        return text.ToString();
    }
}
