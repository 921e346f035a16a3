using Tavik.Game.State.Hud;

namespace Tavik.Game.Garage.Kit;

/// <summary>The colours of every garage page.</summary>
internal static class GaragePalette
{
    /// <summary>Panels, and buttons that stand on the room itself.</summary>
    public static Color Glass => HudStyle.Glass;

    /// <summary>Buttons on a panel.</summary>
    public static Color GlassLight { get; } = new(0.13f, 0.14f, 0.17f, 0.88f);

    /// <summary>Primary and selected buttons.</summary>
    public static Color Accent => HudStyle.Accent;

    /// <summary>Text and icons on <see cref="Accent"/>.</summary>
    public static Color Dark => HudStyle.Dark;

    /// <summary>Secondary text.</summary>
    public static Color Dim { get; } = new(0.7f, 0.72f, 0.78f);

    /// <summary>A primary button that cannot be pressed.</summary>
    public static Color Disabled { get; } = new(0.32f, 0.33f, 0.37f);

    /// <summary>A locked card, or an ordinary button that cannot be pressed.</summary>
    public static Color Sunken { get; } = new(0.07f, 0.07f, 0.09f, 0.95f);

    public static Color SlotDanger { get; } = new(0.85f, 0.2f, 0.18f);

    public static Color SectionColor { get; } = new(0f, 0f, 0f, 0.22f);

    public static Color StatGain { get; } = new(0.35f, 0.85f, 0.45f);

    /// <summary>Also error texts.</summary>
    public static Color StatLoss { get; } = new(0.95f, 0.38f, 0.32f);

    public static IReadOnlyList<Color> QuickColors { get; } =
    [
        new(0.9f, 0.15f, 0.15f),
        new(0.98f, 0.5f, 0.1f),
        new(1f, 0.82f, 0.1f),
        new(0.2f, 0.7f, 0.3f),
        new(0.15f, 0.5f, 0.95f),
        new(0.55f, 0.25f, 0.85f),
        Color.White,
        new(0.08f, 0.08f, 0.1f),
    ];
}
