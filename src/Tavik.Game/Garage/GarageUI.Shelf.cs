using Tavik.Game.Garage.Editor;
using Tavik.Game.Items;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage;

// A part that takes no paint lays all its cards out on shelves, as a shop window would, in place of one strip
// that left most of the panel to a single sentence.
public sealed partial class GarageUI
{
    private const float ShelfGap = 6f;
    private const float ShelfPadding = 4f;

    /// <summary>A card's height within the strip, less the strip's padding.</summary>
    private const float ShelfRowHeight = 116f;

    private Widget _itemSection = null!;
    private ScrollView _cardsShelf = null!;

    private void BuildShelf()
    {
        _cardsShelf = new ScrollView("Rak", _itemSection, Axis.Vertical, Color.Black.WithAlpha(0.12f))
        {
            PreferredHeight = ShelfRowHeight * 2f + ShelfGap + ShelfPadding * 2f,
            FlexibleHeight = 1f,
            WheelStep = ShelfRowHeight / 2f,
            Active = false,
        };
        _cardsShelf.AddScrollbar(8f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.5f), spacing: 2f);
        (_cardsShelf.Content.Layout, _cardsShelf.Content.FitHeight) = (Stack(ShelfGap, Insets.All(ShelfPadding)), true);
    }

    /// <summary>The cards for the slot, on the strip or, for a part that takes no paint, on shelves.</summary>
    private List<ItemCard> MakeCards(List<ItemData> items, bool onShelves)
    {
        _cardsScroll.Active = !onShelves;
        _cardsShelf.Active = onShelves;
        _itemSection.FlexibleHeight = onShelves ? 1f : null;
        _cardsScroll.Content.ClearChildren();
        _cardsShelf.Content.ClearChildren();
        if (!onShelves)
            return items.ConvertAll(item => new ItemCard(_cardsScroll.Content, item, () => OnCard(item)));

        _panel.LayOut();
        var room = _cardsShelf.Content.Width - ShelfPadding * 2f;
        var perRow = Math.Max(1, (int)((room + ShelfGap) / (ItemCard.CardWidth + ShelfGap)));
        var cards = new List<ItemCard>(items.Count);
        Widget? row = null;
        foreach (var item in items)
        {
            if (cards.Count % perRow == 0)
                row = new Widget("Baris", _cardsShelf.Content)
                {
                    Layout = new RowLayout
                    {
                        Spacing = ShelfGap,
                        ExpandHeight = true,
                        Align = Align.MiddleCenter,
                    },
                }.FixedHeight(ShelfRowHeight);
            cards.Add(new ItemCard(row!, item, () => OnCard(item)));
        }
        return cards;
    }
}
