using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>A run of quads that is drawn in one call, with at most one picture.</summary>
internal readonly record struct UiBatch(int FirstVertex, Texture? Picture, bool HasGlyphs, bool IsLarge)
{
    /// <summary>
    /// Both as one batch, or null. A software renderer samples all of a batch's textures for every pixel, so a large
    /// panel is never joined to what needs more of them than it does.
    /// </summary>
    public UiBatch? JoinedWith(UiBatch next)
    {
        var joined = new UiBatch(
            FirstVertex,
            Picture ?? next.Picture,
            HasGlyphs || next.HasGlyphs,
            IsLarge || next.IsLarge
        );
        return CanGoIn(joined) && next.CanGoIn(joined) ? joined : null;
    }

    private bool CanGoIn(UiBatch joined) =>
        IsLarge
            ? Picture == joined.Picture && HasGlyphs == joined.HasGlyphs
            : Picture is null || Picture == joined.Picture;
}
