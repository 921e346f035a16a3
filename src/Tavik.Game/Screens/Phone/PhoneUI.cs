/*
 * Runs the phone's screen from opening to closing. The first Show builds the canvas with the home
 * page and the apps' pages, and later ones reuse them, as Hide just turns the canvas off. GoTo
 * makes one page visible and suits the wallpaper and the back button to it. While the phone is
 * shown, Frame slides it up, keeps the clock current and treats Escape like the back button.
 */
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Phone;

/// <summary>The screen of the phone in the player's hand: it slides up at the right, with a home page and the apps.</summary>
public sealed partial class PhoneUI : Component
{
    private const float StatusH = 26f;
    private const float BottomH = 50f;
    private const float Inset = 8f;

    private readonly Vector2 _phoneSize = new(270f, 540f);
    private readonly float _rightMargin = 240f;
    private readonly float _slideTime = 0.25f;
    private readonly Dictionary<Page, Widget> _pages = [];

    private Texture? _wallpaper;
    private Canvas? _root;
    /// <summary>
    /// Null until the first Show runs Build, whatever the type says; IsShown is false until then
    /// and guards its use.
    /// </summary>
    private PhoneBody _body = null!;
    private PhoneWallpaper _wallpaperRoot = null!;
    private HomeScreen _home = null!;
    private Button _backButton = null!;
    private Page _page;
    private float _slide;

    public enum Page
    {
        Home,
        Akun,
        Vaverov,
        Musik,
        Toko,
        Race,
        Anomali,
        News,
        Misi,
        Redeem,
        Gym,
        Sepeda,
    }

    public FontSet Fonts { get; } = new();

    /// <summary>In place of the wallpaper of the phone that opens the screen.</summary>
    public Texture? WallpaperOverride { get; init; }

    public bool IsShown => _root is { Active: true };

    /// <summary>The scene's one phone screen. The first wallpaper that it is handed stays.</summary>
    public static PhoneUI GetOrCreate(Texture? wallpaper)
    {
        var screen = Stage.First<PhoneUI>(includeInactive: true) ?? new SceneObject(nameof(PhoneUI)).Add<PhoneUI>();
        // Must be settled before the first Show, since Build reads it once. A null leaves the
        // place open for a later call.
        screen._wallpaper ??= screen.WallpaperOverride ?? wallpaper;
        return screen;
    }

    public void Show()
    {
        _root ??= Build();
        GoTo(Page.Home);
        (_root.Active, _slide) = (true, 0f);
        _home.RewriteClock();
        // Puts the phone at the start of its slide now, since it is already active and would
        // otherwise appear where it last stood.
        PlaceBody();
    }

    public void Hide() => _root?.Active = false;

    /// <summary>The pixels that the phone covers.</summary>
    public bool TryGetScreenRect(out Rect rect)
    {
        rect = IsShown ? _body.ScreenRect : default;
        return IsShown;
    }

    protected override void Frame(float dt)
    {
        if (!IsShown)
            return;
        // The slide takes 0.25 seconds of real time: a frame of 0.05 seconds adds 0.2.
        _slide = MathF.Min(1f, _slide + Clock.RealDelta / _slideTime);
        PlaceBody();
        _home.RefreshClock();
        if (Devices.Keyboard.Pressed(Key.Escape))
            OnBack();
    }

    /// <summary>
    /// There is no wallpaper to release if the phone was never shown.
    /// </summary>
    protected override void Destroyed() => _wallpaperRoot?.Release();

    private Canvas Build()
    {
        var canvas = new Canvas("PhoneCanvas", Owner, CanvasOrder.Phone, takesPointer: true);
        _body = new PhoneBody("HP", canvas).CenterOn(1f, 0.5f, _phoneSize.X, _phoneSize.Y);
        _body.Add<ToastObstacle>();
        var screen = new Image("Layar", _body, WindowBody) { Clips = true }.Inset(Inset);
        _wallpaperRoot = new(screen, _wallpaper);

        var status = screen.Box("BilahStatus", Taskbar).AlongTop(StatusH);
        var clock = status.Bold("Jam", 14, Align.MiddleLeft, White).Stretch(left: 12);
        status.Text("Sinyal", 12, Align.MiddleRight, Dim, "TAVIK 4G").Stretch(right: 12);

        var content = new Widget("Isi", screen).Stretch(bottom: BottomH, top: StatusH);
        _backButton = screen.Button("", 14, Tile, OnBack).AlongBottom(36, gap: 7, inset: 8);
        _pages[Page.Home] = _home = new(content, clock, GoTo);
        foreach (var app in AppInfo.All)
            _pages[app.Page] = app.Install(content, Fonts);
        Fonts.ApplyTo(canvas);
        return canvas;
    }

    private void PlaceBody()
    {
        // The cube makes the phone start fast and settle gently: of the 620 units to rise, 77.5
        // are left at half time.
        var stillToRise = MathF.Pow(1f - _slide, 3f);
        // The body is centred on the right edge, so the 240 run to its centre and leave 105 free
        // beside it.
        _body.Offset = new(-_rightMargin, (-80f - _phoneSize.Y) * stillToRise);
    }

    private void GoTo(Page page)
    {
        _page = page;
        foreach (var (candidate, widget) in _pages)
            widget.Active = candidate == page;
        _wallpaperRoot.Active = page == Page.Home;
        _backButton.Label.Text = page == Page.Home ? "TUTUP HP" : "<  KEMBALI";
    }

    private void OnBack()
    {
        // The button and Escape both end here: an app gives way to the home page, and from there
        // HeldPhone is asked to close the phone.
        if (_page == Page.Home)
            HeldPhone.CloseAny();
        else
            GoTo(Page.Home);
    }
}
