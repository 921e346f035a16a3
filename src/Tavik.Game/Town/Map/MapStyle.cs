using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>The look that both maps share.</summary>
internal static class MapStyle
{
    public const string PlayerIcon = "penanda";
    public const string BikeIcon = "base";

    public static readonly Color BikeColor = new(0.4f, 0.85f, 1f);
    public static readonly Color Glass = new(0.13f, 0.14f, 0.17f, 0.94f);

    public static readonly Color Edge = new(1f, 1f, 1f, 0.5f);

    /// <summary>A tinted icon at the parent's centre, or a plain square when there is no such icon.</summary>
    public static Widget Marker(string name, Widget parent, string icon, Color color, float size)
    {
        var marker = new Widget(name, parent).Centered(size, size);
        var picture = HudStyle.MakeIcon(marker, icon, size) ?? Image.Box("Ikon", marker, color);
        picture.Color = color;

        // The painted map is as bright as most of the tints.
        picture.Outline = new(HudStyle.Dark.WithAlpha(0.7f), 1f, 1f);
        return marker;
    }
}
