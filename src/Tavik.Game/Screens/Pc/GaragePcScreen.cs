using Tavik.Game.Garage;
using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Cloud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;
using Page = Tavik.Game.Screens.Phone.PhoneUI.Page;

namespace Tavik.Game.Screens.Pc;

/// <summary>The desktop on the garage's monitor, with most of the phone's apps in windows. Its object must be unscaled.</summary>
/// <param name="monitor">The whole monitor with its stand, axis-aligned; the glass is the front of its bounds.</param>
public sealed partial class GaragePcScreen(MeshRenderer? monitor) : Component
{
    internal const float TaskbarHeight = 76f;

    private const float Lift = 0.004f;
    private const float IconSize = 112f;

    /// <summary>
    /// Canvas units across the glass when the window is taller than wide and the monitor stands upright, only as wide
    /// as the window: fewer units, so that the desktop's words keep their size on the screen.
    /// </summary>
    private const float NarrowCanvasWidth = 984f;

    /// <summary>
    /// Desktop icons: how many to a column, the first one's left and top edges, and the steps to the next column and
    /// row. Upright, they spread over the glass's width.
    /// </summary>
    private static readonly IconGrid WideGrid = new(4, 79f, 40f, 190f, 165f);

    private static readonly IconGrid UprightGrid = new(4, 130f, 60f, 300f, 200f);

    /// <summary>The part of the wallpaper that an upright desktop crops from, in shares: the rider and the volcano.</summary>
    private static readonly Rect UprightWallpaper = new(0.45f, 0f, 0.55f, 1f);

    private static readonly Page[] DesktopApps =
    [
        Page.Vaverov,
        Page.Musik,
        Page.Toko,
        Page.Race,
        Page.Anomali,
        Page.News,
        Page.Redeem,
    ];

    /// <summary>How much of the monitor's width is glass; the bezel takes the rest, equally at both sides.</summary>
    internal const float GlassShareOfWidth = 0.917f;

    /// <summary>
    /// The glass, in shares of the monitor's bounds as it stands wide: its size. Upright, the shares of its width and
    /// height change places.
    /// </summary>
    public Vector2 ScreenFraction { get; init; } = new(GlassShareOfWidth, 0.708f);

    /// <summary>How far the glass's centre lies above that of the bounds, in shares of their height as it stands wide.</summary>
    public float ScreenOffsetY { get; init; } = 0.086f;

    private readonly float _canvasWidth = 1280f;
    private readonly FontSet _fonts = new();
    private readonly List<PcWindow> _windows = [];

    private Canvas? _canvasRoot;
    private bool _builtNarrow;
    private (Vector3 Position, Quaternion Rotation, Bounds Bounds)? _standingWide;
    private AccountWindow? _account;
    private Label? _clock;
    private Label? _date;
    private float _nextClock;

    /// <summary>The player asks to change their name.</summary>
    public event Action? LoginRequested;

    public Texture? Wallpaper { get; init; }

    public float WallpaperBrightness { get; init; } = 0.55f;

    public IReadOnlyList<Credit> Credits { get; init; } = [];

    private FlatFace? Glass
    {
        get
        {
            if (monitor?.WorldBounds is not { } bounds)
                return null;
            var (center, normal, size) = FlatFace.Through(bounds);
            var front = center + normal * bounds.Extents;
            var (fraction, ownHeight) = _builtNarrow
                ? (new Vector2(ScreenFraction.Y, ScreenFraction.X), size.X)
                : (ScreenFraction, size.Y);
            return new(front + monitor.Owner.Up * (ownHeight * ScreenOffsetY), normal, size * fraction);
        }
    }

    /// <summary>
    /// Where the glass is, for a camera to frame it, with the monitor standing as the window's shape asks. The normal
    /// points into the room.
    /// </summary>
    public bool TryGetFrame(out Vector3 center, out Vector3 normal, out Vector2 size)
    {
        FitTheWindow();
        (center, normal, size) = Glass ?? new(default, -Vector3.Forward, default);
        return monitor is not null;
    }

    /// <summary>The desktop takes the pointer only while the player sits at it. Leaving closes its windows.</summary>
    public void SetInteractive(bool on)
    {
        _canvasRoot?.TakesPointer = on;
        if (!on)
            CloseWindows();
    }

    public void SetFonts(Font? heading, Font? body, Font? bodyBold)
    {
        _fonts.Set(heading, body, bodyBold);
        _fonts.ApplyTo(_canvasRoot);
    }

    public void RefreshAccount() => _account?.Refresh();

    private static bool WindowIsTall => Screen.Height > Screen.Width;

    protected override void Start()
    {
        if (!Build(WindowIsTall))
            return;
        PlayGamesLogin.Changed += RefreshAccount;
        CloudSave.Changed += RefreshAccount;
    }

    protected override void Frame(float dt)
    {
        FitTheWindow();
        if (Clock.RealTime < _nextClock)
            return;
        _nextClock = Clock.RealTime + 1f;
        _clock?.Write($"{Clock.LocalNow:HH:mm}");
        _date?.Write($"{Clock.LocalNow:dd/MM/yyyy}");
    }

    protected override void Destroyed()
    {
        PlayGamesLogin.Changed -= RefreshAccount;
        CloudSave.Changed -= RefreshAccount;
    }

    private void FitTheWindow()
    {
        if (_canvasRoot is not null && _builtNarrow != WindowIsTall)
            Rebuild();
    }

    /// <summary>
    /// The desktop laid out for a window of the shape it now has, with the same window open, holding what was typed
    /// in it and scrolled as far down.
    /// </summary>
    private void Rebuild()
    {
        var open = _windows.Find(window => window.Active);
        var kept = open?.Keep();
        var takesPointer = _canvasRoot!.TakesPointer;
        // Gone from sight at once; the old pages go at the end of the frame, which is still walking the scene.
        _canvasRoot.Active = false;
        _canvasRoot.Destroy();
        _windows.Clear();
        Build(WindowIsTall);
        _canvasRoot!.TakesPointer = takesPointer;
        if (open is null || _windows.Find(window => window.Title == open.Title) is not { } window)
            return;
        OpenWindow(window);
        window.Restore(kept!);
    }

    private bool Build(bool narrow)
    {
        _builtNarrow = narrow;
        StandFor(upright: narrow);
        if (Glass is not { } glass)
            return false;
        var width = narrow ? NarrowCanvasWidth : _canvasWidth;
        _canvasRoot = glass.AddCanvas("LayarPC", Owner, width / glass.Size.X, Lift);
        BuildWallpaper(_canvasRoot);
        BuildTaskbar(_canvasRoot);
        BuildDesktop(_canvasRoot);
        _fonts.ApplyTo(_canvasRoot);
        _nextClock = 0f;
        return true;
    }

    /// <summary>
    /// In a tall window the monitor turns a quarter on its stand, to stand upright, so that its glass fills the window's
    /// height as well as its width. Its lower edge stays where it was.
    /// </summary>
    private void StandFor(bool upright)
    {
        if (monitor?.Owner is not { } panel)
            return;
        _standingWide ??= (panel.Position, panel.Rotation, monitor.WorldBounds);
        var (position, rotation, bounds) = _standingWide.Value;
        if (upright)
        {
            var face = FlatFace.Through(bounds);
            position += Vector3.Up * ((face.Size.X - face.Size.Y) / 2f);
            rotation = Quaternion.AngleAxis(90f, face.Normal) * rotation;
        }
        panel.SetPose(position, rotation);
    }

    private static Texture GradientSprite(Color top, Color bottom)
    {
        var gradient = Texture.Generate("Gradasi", 2, 64, (_, y) => Color.Mix(bottom, top, y / 63f));
        gradient.Repeats = false;
        return gradient;
    }

    private void BuildWallpaper(Widget desktop)
    {
        if (Wallpaper is not null)
        {
            new Image("Wallpaper", desktop, Color.Grey(WallpaperBrightness), Wallpaper)
            {
                Fit = ImageFit.Cover,
                Source = _builtNarrow ? UprightWallpaper : Rect.Unit,
            };
            return;
        }
        var gradient = GradientSprite(top: new(0.07f, 0.12f, 0.3f), bottom: new(0.3f, 0.1f, 0.4f));
        new Image("Wallpaper", desktop, White, gradient).Bold("Logo", 150, MiddleCenter, Panel, "TAVIK");
    }

    private void BuildTaskbar(Widget desktop)
    {
        var bar = desktop.Box("Taskbar", Taskbar).AlongBottom(TaskbarHeight);
        bar.Bold("Mulai", 34, MiddleLeft, White, "TAVIK").Stretch(left: 30);
        _clock = bar.Bold("Jam", 32, MiddleRight, White).Stretch(right: 190);
        _date = bar.Text("Tanggal", 26, MiddleRight, Dim).Stretch(right: 24);
    }

    private void BuildDesktop(Widget desktop)
    {
        var missions = AppInfo.Of(Page.Misi);
        _account = new(desktop, () => LoginRequested?.Invoke());
        var narrow = _builtNarrow;
        AddShortcut(new SettingsWindow(desktop, narrow), Tile, GarageUI.GearSprite);
        AddShortcut(new CreditsWindow(desktop, Credits), Tile, GarageUI.Icon("kredit"));
        AddShortcut(new AppWindow(desktop, "Misi Harian", missions, _fonts, narrow), Tile, missions.Icon);
        AddShortcut(_account, Tile, GarageUI.Icon("orang"));
        foreach (var app in DesktopApps.Select(AppInfo.Of))
            AddShortcut(new AppWindow(desktop, app.Name, app, _fonts, narrow), app.Color, app.Icon);
    }

    /// <summary>Gives a window the next free place on the desktop, column by column.</summary>
    private void AddShortcut(PcWindow window, Color color, Texture? icon)
    {
        var grid = _builtNarrow ? UprightGrid : WideGrid;
        var (column, row) = Math.DivRem(_windows.Count, grid.Rows);
        _windows.Add(window);
        var tile = _canvasRoot!.AppTile(window.Title, color, icon, IconSize, () => OpenWindow(window));
        tile.At(grid.Left + grid.ColumnStep * column, grid.Top + grid.RowStep * row, IconSize, IconSize);
        var caption = tile.Text("Nama", 28, UpperCenter, White, window.Title).At(-29, IconSize + 8, 170, 40);
        caption.CatchesPointer = true;
        caption.Shadow = new(Color.Black.WithAlpha(0.8f), 1f, -1f);
    }

    private void OpenWindow(PcWindow window)
    {
        CloseWindows();
        window.Open();
    }

    private void CloseWindows() => _windows.ForEach(window => window.Active = false);
}

internal readonly record struct IconGrid(int Rows, float Left, float Top, float ColumnStep, float RowStep);
