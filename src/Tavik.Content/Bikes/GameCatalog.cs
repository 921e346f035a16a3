using Tavik.Content.People;
using Tavik.Game.Items;

namespace Tavik.Content.Bikes;

/// <summary>The one catalog of everything that can be worn or fitted.</summary>
internal static class GameCatalog
{
    public static ItemCatalog Items { get; } =
        new([.. PersonItems.All, .. BikeParts.Offers.Select(PartIcons.WithIcon)]);

    /// <summary>Draws the shop's textures and icons on a worker, so that no tab of the editor has to wait for its own.</summary>
    internal static void BeginPainting() =>
        Work.Start(() =>
        {
            PartTextureLibrary.PaintShared();
            // The editor opens on the frames.
            foreach (var item in Items.Items.OrderBy(item => item.slot != CustomSlot.Base))
                _ = item.icon?.Value;
        });
}
