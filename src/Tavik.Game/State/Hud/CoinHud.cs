using Tavik.Game.State.Progress;
using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>The coin balance and the level with its XP bar, at the top left beside the minimap.</summary>
public sealed partial class CoinHud : Component
{
    public const float CoinPanelHeight = 46f;
    public const float LevelPanelHeight = 30f;
    public const float LevelGap = 4f;
    public const float PanelHeight = CoinPanelHeight + LevelGap + LevelPanelHeight;

    private const string CoinIcon = "koin";
    private const float IconSize = 28.52f;
    private const float GapToMiniMap = 14f;
    private const float CheckSeconds = 0.25f;

    private static readonly Vector2 CornerWithoutMiniMap = new(188f, -24f);

    private readonly float _width = 230f;
    private readonly Color _background = HudStyle.Glass;

    private Canvas _canvas = null!;
    private Widget _icon = null!;
    private Label _amount = null!;
    private Label _level = null!;
    private Image _levelBar = null!;
    private int _shownCoins = -1;
    private int _shownLevel = -1;
    private float _nextCheck;

    public static Color Gold => HudStyle.Accent;

    public static CoinHud? Instance { get; private set; }

    public Font? NumberFont { get; init; }

    private bool IsBuilt => _amount is not null;

    /// <summary>The right edge of the block once it is built, from the left of the screen in canvas units.</summary>
    public float Right { get; private set; }

    /// <summary>The foot of the block once it is built, from the top of the screen.</summary>
    public float Foot { get; private set; }

    /// <summary>The way every screen writes an amount: 1.250.000.</summary>
    public static string Format(int coins) => coins.ToString("N0", Indonesian.Numbers);

    /// <summary>Where there is little room: 150K, 1.5JT.</summary>
    public static string ShortCoins(int coins) =>
        coins < 1_000_000 ? $"{coins / 1000}K" : $"{coins / 1_000_000f:0.#}JT";

    public void Refresh()
    {
        if (!IsBuilt)
            return;
        RefreshLevel();
        if (_shownCoins != PlayerWallet.Coins)
            ShowCoins(PlayerWallet.Coins);
    }

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        var area = HudStyle.MakeCanvas(Owner, "KoinCanvas", CanvasOrder.Coins, takesPointer: false);
        _canvas = area.Canvas!;
        var corner = Stage.First<MiniMap>() is { } map
            ? map.FrameOffset + new Vector2(map.FrameSize + GapToMiniMap, 0f)
            : CornerWithoutMiniMap;
        (Right, Foot) = (corner.X + _width, PanelHeight - corner.Y);
        BuildCoinPanel(Panel("PanelKoin", 0f, CoinPanelHeight));
        BuildLevelPanel(Panel("PanelLevel", CoinPanelHeight + LevelGap, LevelPanelHeight));
        Refresh();

        Image Panel(string name, float down, float height)
        {
            var panel = Image.Box(name, area, _background).At(corner.X, down - corner.Y, _width, height);
            panel.Add<ToastObstacle>();
            return panel;
        }
    }

    protected override void Frame(float dt)
    {
        if (IsAnimating || Clock.RealTime < _nextCheck)
            return;
        _nextCheck = Clock.RealTime + CheckSeconds;
        Refresh();
    }

    // Deactivation ends the routine, which would leave the balance half counted.
    protected override void SwitchedOff()
    {
        if (_animation is not null && !IsDestroyed)
            EndAnimation();
    }

    protected override void Destroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void BuildCoinPanel(Widget panel)
    {
        _icon = new Widget("Ikon", panel).CenterOn(0f, 0.5f, IconSize, IconSize, x: 26.26f);
        HudStyle.MakeIcon(_icon, CoinIcon, IconSize);
        _amount = Number("Jumlah", panel, 24, Align.MiddleRight, Color.White).Stretch(left: 48.52f, right: 14f);
        (_amount.Wraps, _amount.ShrinksTo) = (true, 14);
    }

    private void BuildLevelPanel(Widget panel)
    {
        _level = Number("Level", panel, 20, Align.MiddleLeft, Gold).AlongLeft(78f, gap: 12f);
        var track = Image.Box("BarXp", panel, Color.White.WithAlpha(0.18f));
        track.Span(0f, 0.5f, 1f, 0.5f, left: 94f, bottom: -4f, right: 14f, top: -4f);
        _levelBar = new("Isi", track, Gold, HudStyle.Box) { Fill = 0f };
    }

    private Label Number(string name, Widget parent, int size, Align align, Color color) =>
        new Label(name, parent, size, align, color)
        {
            Font = HudStyle.FontOr(NumberFont),
            Overflows = true,
        }.AddShadow();

    private void ShowCoins(int coins) => (_shownCoins, _amount.Text) = (coins, Format(coins));

    private void RefreshLevel()
    {
        PlayerProfile.LevelProgress(out var level, out var into, out var need);
        if (level != _shownLevel)
            (_shownLevel, _level.Text) = (level, level >= Progression.MaxLevel ? "LV MAX" : $"LV {level}");
        _levelBar.Fill = need > 0 ? Scalar.Clamp01((float)into / need) : 1f;
    }
}
