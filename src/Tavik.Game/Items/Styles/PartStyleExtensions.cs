namespace Tavik.Game.Items.Styles;

internal static class PartStyleExtensions
{
    /// <summary>Hair and every bike part but the tyres can be painted or textured.</summary>
    public static bool SupportsStyle(this CustomSlot slot) =>
        slot == CustomSlot.Rambut || (slot.IsBikeSlot() && slot is not (CustomSlot.BanDepan or CustomSlot.BanBelakang));
}
