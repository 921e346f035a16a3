namespace Tavik.Platform.Scenes;

/// <summary>The layers that mean something, and masks over them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Plant cards and puddles, which the mirror camera leaves out.</summary>
    public const int Cards = 2;

    public const int Ui = 5;

    /// <summary>Solid, but no ground: vehicles, props and water.</summary>
    public const int Props = 8;

    public const int All = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static bool InMask(int layer, int mask) => (mask & Mask(layer)) != 0;
}
