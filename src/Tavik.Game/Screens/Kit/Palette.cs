using Tavik.Game.State.Hud;

namespace Tavik.Game.Screens.Kit;

/// <summary>The colours that the phone, the garage PC and their apps share.</summary>
internal static class Palette
{
    public static readonly Color White = Color.White;
    public static readonly Color Accent = HudStyle.Accent;
    public static readonly Color Dark = HudStyle.Dark;
    public static readonly Color Dim = new(0.7f, 0.72f, 0.78f);
    public static readonly Color Taskbar = new(0.05f, 0.06f, 0.09f, 0.95f);
    public static readonly Color Tile = new(0.16f, 0.18f, 0.25f, 0.95f);
    public static readonly Color WindowBody = new(0.1f, 0.11f, 0.15f);
    public static readonly Color WindowBar = new(0.17f, 0.18f, 0.24f);
    public static readonly Color Green = new(0.25f, 0.8f, 0.4f);
    public static readonly Color Grey = new(0.55f, 0.57f, 0.62f);
    public static readonly Color StarGold = new(1f, 0.8f, 0.18f);

    /// <summary>A switch that is off, or a choice that is not taken.</summary>
    public static readonly Color Off = new(0.28f, 0.3f, 0.36f);

    public static readonly Color Panel = White.WithAlpha(0.07f);

    /// <summary>The empty part of a bar on a <see cref="Tile"/>.</summary>
    public static readonly Color Groove = White.WithAlpha(0.12f);
}
