/*
 * Builds the phone's home page once and rewrites its time, date and weather when the minute
 * changes. PhoneUI hands in the status bar's label and the function that opens a page, so the time
 * written here stays current above an open app too. PhoneUI calls RewriteClock when it shows the
 * phone, and then RefreshClock in each frame while the phone is shown.
 */
using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Phone;

/// <summary>The phone's first page: the time, the weather and the grid of apps.</summary>
internal sealed class HomeScreen : Widget
{
    private const int Columns = 4;
    private const float TileSize = 48f;
    private const float TileGap = 12f;
    private const float RowStep = 86f;

    private readonly Label _statusClock;
    private readonly Label _widgetTime;
    private readonly Label _widgetDate;
    private readonly Label _widgetTemp;
    private readonly Label _widgetCondition;
    /// <summary>
    /// Starts at 0, and a phone reopened later may meet the same minute of another hour.
    /// RefreshClock alone would then leave empty or old texts, so RewriteClock must run on showing.
    /// </summary>
    private int _lastMinute;

    public HomeScreen(Widget parent, Label statusClock, Action<PhoneUI.Page> open)
        : base("Home", parent)
    {
        _statusClock = statusClock;
        var clock = this.Box("WidgetJam", Taskbar).AlongTop(84, gap: 10, inset: 10);
        _widgetTime = clock.Bold("Waktu", 40, MiddleLeft, White).Stretch(left: 14, bottom: 18);
        _widgetDate = clock.Text("Tanggal", 14, MiddleLeft, Dim).Span(0f, 0f, 1f, 0.32f, left: 14, top: -2);

        var weather = this.Box("WidgetCuaca", Taskbar).AlongTop(64, gap: 102, inset: 10);
        _widgetTemp = weather.Bold("Suhu", 30, MiddleLeft, White).Span(0f, 0f, 0.45f, 1f, left: 14);
        _widgetCondition = weather.Text("Kondisi", 15, LowerLeft, White).Span(0.45f, 0.5f, 1f, 1f, right: 8, top: 2);
        weather.Text("Tempat", 12, UpperLeft, Dim, "Kampung Tavik").Span(0.45f, 0f, 1f, 0.5f, bottom: 4);

        // The app at index 5 gets row 1 and column 1.
        foreach (var (index, app) in AppInfo.All.Index())
            AddApp(app, index / Columns, index % Columns, () => open(app.Page));
    }

    /// <summary>The phone's forecast knows nothing but the hour.</summary>
    public static (int Degrees, string Condition) WeatherAt(int hour) =>
        hour switch
        {
            < 5 or >= 18 => (26, "Cerah, malam"),
            < 10 => (28, "Cerah"),
            < 15 => (32, "Cerah berawan"),
            _ => (30, "Berawan"),
        };

    public void RefreshClock()
    {
        if (Clock.LocalNow.Minute != _lastMinute)
            RewriteClock();
    }

    public void RewriteClock()
    {
        var now = Clock.LocalNow;
        var (degrees, condition) = WeatherAt(now.Hour);
        // Comes from the same reading as the texts, so a minute that ends meanwhile is still
        // noticed.
        _lastMinute = now.Minute;
        _statusClock.Text = _widgetTime.Text = $"{now:HH:mm}";
        _widgetDate.Text = now.ToString("dddd, d MMM", Indonesian.Dates);
        (_widgetTemp.Text, _widgetCondition.Text) = ($"{degrees}°C", condition);
    }

    /// <summary>
    /// Rows count from the bottom, where the thumb is. Every row keeps the grid's columns, so a row short of apps starts
    /// under the first column as the full rows do, as on a phone's own home screen.
    /// </summary>
    private void AddApp(AppInfo app, int row, int column, Action open)
    {
        // At a width of 254 the grid takes 4 * 48 + 3 * 12 = 228, which leaves 13 at either side;
        // the columns start at 13, 73, 133 and 193.
        var x = (Width - Columns * TileSize - (Columns - 1) * TileGap) * 0.5f + (TileSize + TileGap) * column;
        // At a height of 448 the rows start at 364, 278 and 192; a fourth, at 106, would lie over
        // the weather box, which ends at 166.
        var y = Height - 84f - RowStep * row;
        var tile = this.AppTile(app.Name, app.Color, app.Icon, TileSize, open).At(x, y, TileSize, TileSize);
        var plate = new Image($"Pelat {app.Name}", tile, Color.Black.WithAlpha(0.5f)).At(-4, TileSize + 4, 56, 18);
        plate.Text("Nama", 12, MiddleCenter, White, app.Name);
    }
}
