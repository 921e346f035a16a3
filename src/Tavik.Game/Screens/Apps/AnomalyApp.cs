/*
 * Lists the hunt's categories, or the spots of one category, in a single scroll view. The id in
 * _anomaliOpen decides which: tapping a ready category stores its id, the back button stores null,
 * and both go through Open, which asks for a refresh. Fill empties the list and builds the chosen
 * page anew, and each page builder returns the height it used, which sizes the scrolled content.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.Town.Anomalies;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The hunt's categories, and within one the hints and the photos of what has been found.</summary>
internal sealed class AnomalyApp : PhoneApp
{
    /// <summary>Room for a tagline of two lines, which the narrow phone needs.</summary>
    private const float CardHeight = 82f;

    /// <summary>
    /// Clears the detail page's header, whose button and title end at 34.
    /// </summary>
    private const float FirstCard = 42f;

    private const string Hint =
        "Cari anomali di kota (KotaMini), dekati lalu tekan AMBIL. Kumpulkan semua dalam satu kategori untuk hadiah.";

    private Label _anomaliSummary = null!;
    private ScrollView _anomaliView = null!;
    /// <summary>
    /// Null shows the category list. The id is kept rather than the category, which Fill looks up
    /// again each time.
    /// </summary>
    private string? _anomaliOpen;

    private Widget List => _anomaliView.Content;

    protected override void Build()
    {
        _anomaliSummary = SplitBanner(AnomaliColor, "ANOMALI", White);
        _anomaliView = Page.Scroll("Isi").Stretch(top: 52);
    }

    protected override void Fill()
    {
        _anomaliSummary.Text = $"{AnomalyHunt.TotalFound} / {AnomalyHunt.TotalSpots} ditemukan";
        List.ClearChildren();
        // An id that matches no ready category falls back to the list. The builder runs before the
        // height is set, as its return value plus a margin of 6 is that height; the scroll
        // position goes back to 0 on every fill.
        var open = AnomalyHunt.Categories.FirstOrDefault(category => category.ready && category.id == _anomaliOpen);
        (List.Height, _anomaliView.Scroll) = ((open is null ? BuildAnomaliList() : BuildAnomaliDetail(open)) + 6f, 0f);
    }

    private static string Count(AnomalyHunt.Category category) =>
        $"{AnomalyHunt.FoundIn(category)} / {category.spots.Count}";

    private void Open(string? categoryId)
    {
        _anomaliOpen = categoryId;
        Refresh();
    }

    private float BuildAnomaliList()
    {
        List.Text("Petunjuk", 11, UpperLeft, Dim, Hint).AlongTop(42, gap: 2, inset: 12);
        // The hint above reaches down to 44, past FirstCard, so the cards start at 50.
        var y = FirstCard + 8f;
        foreach (var category in AnomalyHunt.Categories)
        {
            AddCategory(category, y);
            y += CardHeight + 6f;
        }
        // Includes the gap after the last card: three categories give 50 + 3 × 88 = 314.
        return y;
    }

    private void AddCategory(AnomalyHunt.Category category, float y)
    {
        var ready = category.ready;
        // A category that is not ready gets a plain box, so there is nothing to tap and Open never
        // receives its id from here.
        var card = ready ? List.Button("", 11, Tile, () => Open(category.id)) : List.Box("", Tile);
        card.At(10, y, CardWidth, CardHeight).Name = $"Kartu {category.id}";
        var icon = card.Box("Ikon", ready ? AnomaliColor : Groove).At(8, (CardHeight - 46f) / 2f, 46, 46);
        // The empty title is checked first because taking one character from it would throw.
        icon.Bold(
            "Huruf",
            26,
            MiddleCenter,
            ready ? White : Dim,
            ready && category.title != "" ? category.title[..1] : "?"
        );
        // Ends at CardWidth - 90, just short of the widest badge, which starts at CardWidth - 88.
        card.Bold("Judul", 14, MiddleLeft, ready ? White : Dim, category.title).At(64, 8, CardWidth - 154, 20);
        card.Text("Slogan", 12, UpperLeft, Dim, category.tagline).At(64, 29, CardWidth - 74, 32);
        if (!ready)
        {
            card.Badge("COMING SOON", RaceColor, White, CardWidth - 88, 8, 80);
            return;
        }

        // The cast comes before the division, so 3 of 8 gives 0.375 and not 0. The divisor is at
        // least 1, so a category without spots shows an empty bar instead of dividing zero by
        // zero.
        var share = (float)AnomalyHunt.FoundIn(category) / Math.Max(1, category.spots.Count);
        new ProgressBar("BarLatar", card, Groove, AnomaliColor, share).At(64, 66, CardWidth - 132, 7);
        card.Bold("Jumlah", 12, MiddleRight, White, Count(category)).At(CardWidth - 68, 61, 60, 18);
        if (AnomalyHunt.IsClaimed(category))
            card.Badge("SELESAI", Accent, Dark, CardWidth - 64, 8, 56);
    }

    /// <summary>
    /// Spot cards are 62 high and 68 apart. With five spots y ends at 382, the reward box runs from
    /// 386 to 450, and 454 is returned.
    /// </summary>
    private float BuildAnomaliDetail(AnomalyHunt.Category category)
    {
        List.Button("<  KATEGORI", 11, Tile, () => Open(null)).At(10, 6, 92, 28);
        List.Bold("Judul", 13, MiddleRight, White, $"{category.title}   {Count(category)}").At(106, 6, Width - 118, 28);
        var y = FirstCard;
        foreach (var spot in category.spots)
        {
            AddSpot(spot, y);
            y += 68f;
        }

        var claimed = AnomalyHunt.IsClaimed(category);
        var reward = List.Box("Hadiah", Tile).At(10, y + 4, CardWidth, 64);
        var heading = claimed ? "HADIAH SUDAH DITERIMA" : "HADIAH KALAU SEMUA TERKUMPUL";
        reward.Text("Judul", 11, UpperLeft, Dim, heading).AlongTop(16, gap: 8, inset: 10);
        reward
            .Bold("Isi", 13, UpperLeft, claimed ? Dim : Accent, AnomalyHunt.RewardText(category))
            .Stretch(10, 4, 10, 24);
        return y + 72f;
    }

    /// <summary>
    /// Until the spot is found, its name and picture stay hidden and the hint is shown; afterwards
    /// the hint gives way to a note that it has been found.
    /// </summary>
    private void AddSpot(AnomalyHunt.Spot spot, float y)
    {
        var found = AnomalyHunt.IsFound(spot.id);
        var ink = found ? White : Dim;
        var card = List.Box($"Anomali {spot.id}", Tile).At(10, y, CardWidth, 62);
        var frame = card.Box("Foto", found ? AnomaliColor : Groove).At(8, 7, 48, 48);
        // The spot's id doubles as the file name of its photo. A found spot whose photo does not
        // load shows "OK" on the coloured frame instead.
        if (found && Assets.Load<Texture>(AnomalyHunt.PhotoFolder + spot.id) is { } photo)
            (frame.Sprite, frame.Color, frame.Fit) = (photo, White, ImageFit.Inside);
        else
            frame.Bold("Isi", 18, MiddleCenter, ink, found ? "OK" : "?");
        card.Bold("Nama", 13, MiddleLeft, ink, found ? spot.name : "???").At(64, 6, CardWidth - 74, 18);
        card.Text("Petunjuk", 11, UpperLeft, Dim, found ? "Sudah ditemukan." : spot.hint)
            .At(64, 25, CardWidth - 74, 35);
    }
}
