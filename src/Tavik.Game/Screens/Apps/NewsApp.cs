using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Phone;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>What is new in the game, and what is coming.</summary>
internal sealed class NewsApp : PhoneApp
{
    private const float BodyTop = 48f;

    protected override void Build()
    {
        Banner(PhoneUI.NewsColor, "NEWS");
        var list = Page.Scroll("Daftar").Stretch(top: 52).Content;
        var y = 6f;
        foreach (var item in NewsItem.All)
            y += AddCard(list, item, y) + 6f;
        list.Height = y + 4f;
    }

    /// <returns>The card's height, which follows from its text.</returns>
    private float AddCard(Widget list, NewsItem item, float y)
    {
        var card = list.Box($"Berita {item.Title}", Tile).At(10, y, CardWidth, 0);
        var isSoon = item.Tag == NewsItem.Soon;
        card.Badge(item.Tag, isSoon ? PhoneUI.RaceColor : Accent, isSoon ? White : Dark, 8, 8, 56);
        card.Text("Tanggal", 10, MiddleRight, Dim, item.Date).At(CardWidth - 128, 8, 120, 15);
        card.Bold("Judul", 13, MiddleLeft, White, item.Title).AlongTop(18, gap: 28, inset: 8);
        var body = card.Text("Isi", 11, UpperLeft, Dim, item.Body).Stretch(left: 8, right: 8, top: BodyTop);
        Fonts.ApplyTo(card);
        return card.Height = BodyTop + body.TextHeight + 10f;
    }
}
