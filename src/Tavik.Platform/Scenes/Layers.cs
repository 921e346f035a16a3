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

    /// <summary>
    /// Shapes that only the third-person view meets, and only when it asks for them: the cloth of an awning and the sheet
    /// of a lean-to, which riders and walkers pass under and no probe for the ground may stand on, and the narrow gaps
    /// beside a building that the view would look out of at a grazing angle. Nothing drawn lies on it.
    /// </summary>
    public const int ViewOnly = 9;

    /// <summary>Every layer that bodies, people, probes and cameras' pictures meet: all but <see cref="ViewOnly"/>.</summary>
    public const int All = ~(1 << ViewOnly);

    /// <summary>Everything that hides what lies behind it from the view, <see cref="ViewOnly"/> too.</summary>
    public const int Sight = ~0;

    public static int Mask(int layer) => 1 << layer;

    /// <summary>Every layer of <see cref="All"/> but this one.</summary>
    public static int AllBut(int layer) => All & ~Mask(layer);

    public static bool InMask(int layer, int mask) => (mask & Mask(layer)) != 0;
}
