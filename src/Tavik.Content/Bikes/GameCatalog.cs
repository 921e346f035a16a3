using Tavik.Content.People;
using Tavik.Game.Items;

namespace Tavik.Content.Bikes;

/// <summary>The one catalog of everything that can be worn or fitted.</summary>
public static class GameCatalog
{
    public static ItemCatalog Items { get; } =
        new([.. PersonItems.All, .. BikeParts.Offers.Select(PartIcons.WithIcon)]);
}
