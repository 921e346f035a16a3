using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

/// <summary>The weather knows a surface by the words in its material's name.</summary>
internal static class MaterialNames
{
    public static bool IsNamedWith(this Material material, params string[] words) =>
        words.Any(word => word.Length > 0 && material.Name.Contains(word));
}
