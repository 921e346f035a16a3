/*
 * Lists the races of one tab at a time and passes the chosen one to the start callback. The
 * constructor builds the heading, the tabs and an empty scroll view, so RefreshRaceList has to run
 * before any card shows; a tab button calls it as well. Each refresh throws the old cards away and
 * asks the tab's function in Tabs for fresh offers, which BuildRaceCard turns into cards with the
 * current quotas and prizes.
 */
using Tavik.Game.Races.Downhill;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Modes;

/// <summary>Every race as a card, under a tab for each kind.</summary>
internal sealed class RaceList : Image
{
    /// <summary>Of a narrow screen's height, from the bottom: room for four cards, and the rider stands above.</summary>
    public const float PortraitShare = 0.55f;

    private const float RacePanelWidth = 450f;
    private const float RaceCardHeight = 112f;
    private const float RaceCardGap = 8f;
    /// <summary>
    /// The position of the drag entry in Tabs; the two must change together.
    /// </summary>
    private const int DragTab = 0;

    private static readonly Color SpentColor = new(0.35f, 0.36f, 0.4f);

    /// <summary>
    /// The position here is the tab's number, which the tab buttons, RefreshRaceList and
    /// RaceThemes.ForTab share. The races are functions, so records and quota keys are read anew at
    /// each refresh.
    /// </summary>
    private static readonly (string Name, Func<IEnumerable<RaceOffer>> Races)[] Tabs =
    [
        ("DRAG", static () => RaceCatalog.Drag.Select(RaceOffer.Drag)),
        ("DOWNHILL", static () => Tracks(inTown: false)),
        ("BALAP LARI", static () => RaceCatalog.Foot.Select(RaceOffer.Foot)),
        ("BALAP LIAR", static () => Tracks(inTown: true)),
    ];

    private readonly Action<Widget> _styleFonts;
    private readonly Action<RaceOffer> _start;
    private readonly List<Button> _tabButtons = [];
    private readonly ScrollView _list;

    public RaceList(Widget parent, Action<Widget> styleFonts, Action<RaceOffer> start)
        : base("PilihRace", parent, Glass)
    {
        (_styleFonts, _start) = (styleFonts, start);
        Place(portrait: false);
        MakeBoldText(this, "Judul", 34, Align.MiddleLeft, text: "RACE").At(20f, 14f, 300f, 46f);
        MakeText(this, "Keterangan", 16, Align.MiddleLeft, Dim, "Pilih lintasan balapan").At(20f, 58f, 400f, 24f);
        // Four tabs fill the wide panel: the last starts at 20 + 3 * 103.5 = 330.5 and ends at
        // 430, which leaves 20 of the 450 at the right. A fifth would not fit.
        foreach (var (index, tab) in Tabs.Index())
            _tabButtons.Add(
                MakeButton(this, tab.Name, 13, () => RefreshRaceList(index)).At(20f + 103.5f * index, 92f, 99.5f, 38f)
            );

        _list = new ScrollView("Daftar", this).Stretch(14f, 14f, 14f, 140f);
        (_list.Content.Layout, _list.Content.FitHeight) = (Stack(RaceCardGap), true);
    }

    /// <summary>Beside the rider on a wide screen, under it on a narrow one.</summary>
    public void Place(bool portrait)
    {
        if (portrait)
            this.Span(0f, 0f, 1f, PortraitShare, Margin, Margin, Margin);
        else
            this.AlongRight(RacePanelWidth, gap: Margin, inset: Margin);
    }

    public void RefreshRaceList(int tab)
    {
        var theme = RaceThemes.ForTab(tab);
        foreach (var (index, button) in _tabButtons.Index())
            button.ShowSelected(index == tab);
        // After the loop, because ShowSelected has just given the chosen tab the accent colour.
        // Its dark caption stays.
        _tabButtons[tab].Color = theme;

        _list.Content.ClearChildren();
        _list.Scroll = 0f;
        // Listed once, so that the cards and the count below come from the same offers.
        var races = Tabs[tab].Races().ToList();
        foreach (var race in races)
            BuildRaceCard(race, theme);
        // Only an empty drag tab says so; another kind without races just leaves the list blank.
        if (races.Count == 0 && tab == DragTab)
            MakeText(_list.Content, "Kosong", 17, Align.MiddleCenter, Dim, "Belum ada balapan drag.").FixedHeight(60f);
        // Last, when the new cards exist: labels made by this refresh have not been styled yet.
        _styleFonts(_list);
    }

    private static IEnumerable<RaceOffer> Tracks(bool inTown) =>
        DownhillCatalog.Tracks.Where(track => track.inScene == inTown).Select(RaceOffer.Track);

    /// <summary>
    /// Added straight after the prize, hence the leading spaces. With 2 of 3 wins left it gives "
    /// -  sisa menang 2/3", and nothing while limits are off.
    /// </summary>
    private static string QuotaText(float key) =>
        !RaceLimits.Enabled ? ""
        : RaceLimits.Exhausted(key) ? "  -  jatah menang habis"
        : $"  -  sisa menang {RaceLimits.Remaining(key)}/{RaceLimits.PerDay}";

    private void BuildRaceCard(RaceOffer race, Color theme)
    {
        var card = new Image($"Drag {race.Name}", _list.Content, GlassLight).FixedHeight(RaceCardHeight);
        var details = $"{race.Name} - {race.Opponents} lawan{race.Extra}";
        var prize = $"+{CoinHud.Format(Progression.ScaleCoins(race.Reward))} koin{QuotaText(race.QuotaKey)}";
        Box("Garis", card, theme).AlongLeft(6f);
        MakeBoldText(card, "Jarak", 34, Align.MiddleLeft, text: $"{race.Length:0} M").At(16f, 8f, 200f, 44f);
        MakeText(card, "Nama", 16, Align.MiddleLeft, Dim, details).AlongTop(22f, gap: 56f, inset: 16f);
        MakeBoldText(card, "Hadiah", 17, Align.MiddleLeft, Accent, prize).AlongTop(24f, gap: 82f, inset: 16f);

        var spent = RaceLimits.Exhausted(race.QuotaKey);
        var start = MakePrimaryButton(card, spent ? "HABIS" : "MULAI", 18, () => _start(race));
        start.Anchor(1f, 1f, 104f, 40f, -12f, -12f).SetEnabled(!spent);
        // Must follow SetEnabled, which sets the button's colour too. The caption keeps the colour
        // from there: dark on the theme, dim on a spent race.
        start.Color = spent ? SpentColor : theme;
    }
}
