using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>The colours and the smallest widgets of photo mode's screen.</summary>
internal static class PhotoKit
{
    public static readonly Color Accent = HudStyle.Accent;
    public static readonly Color Dark = HudStyle.Dark;
    public static readonly Color Glass = HudStyle.Slate;
    public static readonly Color ChipOff = new(0.24f, 0.25f, 0.3f);
    public static readonly Color Red = new(0.9f, 0.16f, 0.16f);

    /// <summary>A white text that may run over its rectangle.</summary>
    public static Label NewText(this Widget parent, string text, int size, Align align, float alpha = 1f) =>
        new("Teks", parent, size, align, Color.White.WithAlpha(alpha), text) { Overflows = true };

    public static Label NewTitle(this Widget parent, string text, int size, Align align = Align.MiddleCenter)
    {
        var title = parent.NewText(text, size, align);
        title.Bold = true;
        return title;
    }
}
