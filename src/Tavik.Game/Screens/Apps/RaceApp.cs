using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Racing;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The races by kind, with their rewards and the wins left today, the race class, and teleports to the start.</summary>
internal sealed class RaceApp : PhoneApp
{
    private const float KelasRowY = 88f;
    private const float CardStep = 80f;
    private const int TabTextSize = 11;

    /// <summary>Left and right of a tab's name together, in phone units.</summary>
    private const float TabPadding = 8f;

    private static readonly (string Name, Func<RaceListing> List)[] Tabs =
    [
        ("DRAG", RaceListing.Drag),
        ("DOWNHILL", () => RaceListing.Downhill(street: false)),
        ("LARI", RaceListing.Foot),
        ("LIAR", () => RaceListing.Downhill(street: true)),
    ];

    private Image _raceBanner = null!;
    private Button[] _tabButtons = [];
    private RaceClassRow _classes = null!;
    private ScrollView _view = null!;
    private Button? _raceAdButton;
    private int _raceTab;

    private Color Theme => RaceThemes.ForTab(_raceTab);

    private Widget List => _view.Content;

    protected override void Build()
    {
        _raceBanner = Banner(Theme, "RACE");
        _tabButtons = [.. Tabs.Select((tab, i) => Page.Button(tab.Name, TabTextSize, Tile, () => Open(i)))];
        PlaceTabs();
        _classes = new(Page, KelasRowY, Refresh);
        _view = Page.Scroll("Daftar").Stretch(top: KelasRowY + 29f + RaceClassRow.InfoHeight + 3f);
    }

    /// <summary>Each tab as wide as its name needs, and the room left shared out evenly.</summary>
    private void PlaceTabs()
    {
        const float gap = 4f;
        var needs = _tabButtons.Select(button => button.Label.TextWidth + TabPadding).ToArray();
        var spare = (CardWidth - gap * (Tabs.Length - 1) - needs.Sum()) / Tabs.Length;
        var x = 10f;
        for (var i = 0; i < _tabButtons.Length; i++)
        {
            var width = needs[i] + spare;
            _tabButtons[i].At(x, 54, width, 28);
            x += width + gap;
        }
    }

    protected override void Fill()
    {
        _classes.Refresh();
        _raceBanner.Color = Theme;
        for (var i = 0; i < _tabButtons.Length; i++)
            _tabButtons[i].Paint(i == _raceTab ? Theme : Tile, i == _raceTab ? Dark : Dim);

        List.ClearChildren();
        var y = AddRaces(Tabs[_raceTab].List());
        _raceAdButton = RaceLimits.AnyExhausted
            ? List.Button("", 11, Accent, ResetQuotas).At(10, y, CardWidth, 28)
            : null;
        List.Height = _raceAdButton is null ? y : y + 32f;
        Tick();
    }

    protected override void Tick()
    {
        if (_raceAdButton is null)
            return;
        var wait = RaceLimits.AdResetWaitSeconds;
        _raceAdButton.Offer(RewardedAds.Available && wait <= 0 && !RewardedAds.Busy).Label.Text =
            !RewardedAds.Available ? RewardedAds.UnavailableCaption
            : wait <= 0 ? "RESET SEMUA JATAH (IKLAN)"
            : $"RESET LAGI DALAM {RaceLimits.FormatCooldown(wait)}";
    }

    private static string RaceQuotaSuffix(float key) =>
        !RaceLimits.Enabled ? ""
        : RaceLimits.Remaining(key) is var left and > 0 ? $"  -  sisa menang {left}/{RaceLimits.PerDay}"
        : "  -  jatah menang habis";

    private void Open(int tab)
    {
        (_raceTab, _view.Scroll) = (tab, 0f);
        Refresh();
    }

    private float AddRaces(RaceListing listing)
    {
        foreach (var (index, race) in listing.Races.Index())
            AddCard(race, CardStep * index);
        var y = CardStep * listing.Races.Count;
        if (listing.Note is null)
            return y + 4f;
        List.Text("Catatan", 11, UpperCenter, Dim, listing.Note).At(10, y + 4, CardWidth, 18);
        return y + 26f;
    }

    private void AddCard(RaceListing.Race race, float y)
    {
        var card = List.Box(race.Name, Tile).At(10, y, CardWidth, 74);
        var reward = $"+{CoinHud.Format(race.Reward)} koin{RaceQuotaSuffix(race.QuotaKey)}";
        card.Stripe(Theme, "GarisTema");
        card.Bold("Jarak", 18, MiddleLeft, White, $"{race.Length:0} M").At(12, 4, 90, 26);
        card.Text("Nama", 11, MiddleLeft, Dim, race.Details).At(12, 34, CardWidth - 18, 14);
        card.Bold("Hadiah", 11, MiddleLeft, Accent, reward).At(12, 52, CardWidth - 18, 14);
        if (race.Teleport is not { } teleport)
            return;
        var button = card.Button(race.IsClosed ? "HABIS" : "TELEPORT", 10, Theme).At(CardWidth - 72, 7, 66, 22);
        button.Offer(!race.IsClosed, Theme).Clicked += () =>
        {
            if (teleport())
                HeldPhone.CloseAny();
        };
    }

    private void ResetQuotas()
    {
        if (!RaceLimits.AdResetReady)
            return;
        RewardedAds.Show(earned =>
        {
            if (!earned)
                return;
            RaceLimits.ResetAll();
            if (IsRunning)
                Refresh();
        });
    }
}
