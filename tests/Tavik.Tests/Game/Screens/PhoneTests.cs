/*
 * Checks the phone a rider takes out: its home page, several of its apps and what they do to the
 * bike. OpenApp is the usual way in; it presses the key, waits for the phone and clicks the tile
 * by name. The tests that need the player on foot call StandAt before it, and the results are read
 * from the texts on show or from game state such as BikeSlots and RedeemCodes.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Apps;
using Tavik.Game.Screens.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;
using Tavik.Tests.Game.Player;
using static Tavik.Tests.Game.Screens.Shown;

namespace Tavik.Tests.Game.Screens;

public sealed class PhoneTests : OnFootTest
{
    /// <summary>
    /// Each row holds the last hour of one forecast and the first of the next: 9 still gives 28
    /// degrees and 10 gives 32. The evening value from 18 is the same 26 as before 5.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 26, 28)]
    [InlineData(9, 10, 28, 32)]
    [InlineData(14, 15, 32, 30)]
    [InlineData(17, 18, 30, 26)]
    public void The_forecast_turns_on_the_hour(int hour, int nextHour, int before, int after) =>
        Assert.Equal((before, after), (HomeScreen.WeatherAt(hour).Degrees, HomeScreen.WeatherAt(nextHour).Degrees));

    [Theory]
    [InlineData("Vaverov", "Segera Hadir")]
    [InlineData("Gym", "GYM TIDAK ADA DI AREA INI")]
    [InlineData("Race", "Mulai balapan lewat MULAI MAIN > RACE")]
    public void An_app_says_when_its_activity_is_not_in_this_scene(string app, string text)
    {
        OpenApp(app);
        Assert.Contains(text, Texts);
    }

    /// <summary>
    /// Eleven apps in rows of four leave one row short: the grid stands centred on the page, and the short row keeps
    /// its columns, starting under the first, so that no tile stands between two of the row below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_home_grid_stands_centred_and_every_row_keeps_its_columns(int width, int height)
    {
        Screen.Resize(width, height);
        try
        {
            Press(Key.P);
            Until(() => Stage.First<PhoneUI>()!.IsShown);
            Seconds(0.3f);
            var page = Find("Home").ScreenRect;
            // The page may hold other buttons, so tiles are picked out by the names of the apps.
            var tiles = VisibleWidgets
                .All.OfType<Button>()
                .Where(tile => AppInfo.All.Any(app => app.Name == tile.Name));
            // Tiles of one row share their centre's height; rounding keeps tiny differences from
            // splitting a row.
            var rows = tiles.GroupBy(tile => MathF.Round(tile.ScreenRect.Center.Y)).ToList();
            Assert.Equal([4, 4, 3], rows.Select(row => row.Count()).OrderDescending());
            var full = rows.First(row => row.Count() == 4);
            var (left, right) = (full.Min(tile => tile.ScreenRect.Min.X), full.Max(tile => tile.ScreenRect.Max.X));
            // Equal margins left and right, within half a unit, mean that the grid is centred.
            Assert.Equal(left - page.Min.X, page.Max.X - right, 0.5f);
            var columns = full.Select(tile => tile.ScreenRect.Min.X).Order().ToList();
            foreach (var row in rows)
            {
                var starts = row.Select(tile => tile.ScreenRect.Min.X).Order().ToList();
                // Runs over the tiles the row has, so the short row is held against the first
                // three columns; were it centred by itself, its first tile would already fail.
                for (var column = 0; column < starts.Count; column++)
                    Assert.Equal(columns[column], starts[column], 0.5f);
            }
        }
        finally
        {
            Screen.Resize(1280, 720);
        }
    }

    [Fact]
    public void A_called_bike_lands_on_the_ground_to_the_walkers_right()
    {
        // The step's top is at 0.5 and it spans x from 20.95 to 22.45. The bike is expected at x =
        // 21.7 and y = 0.65, 0.15 above that top, so it must be set down on what lies there and
        // not at the level of the walker's ground.
        new SceneObject("Step").Add(new BoxCollider { Center = new(21.7f, 0f, 0f), Size = new(1.5f, 1f, 4f) });
        StandAt(20f);
        OpenApp("Sepeda");
        Click("PANGGIL SEPEDA");
        Assert.Equal(0f, Vector3.Distance(new(21.7f, 0.65f, 0f), Root.Position), 0.05f);
    }

    [Fact]
    public void A_hidden_bike_cannot_be_switched()
    {
        BikeSlots.Add(ItemCatalog.Loaded);
        StandAt(3f);
        Dismount.HideBike();
        OpenApp("Sepeda");
        Click("PAKAI");
        Seconds(0.3f);
        Assert.Contains("Sepeda sedang tidak bisa dipakai", Texts);
        // The refusal must leave the current slot alone and keep the phone open, so that the
        // player can read the reason.
        Assert.Equal((2, true), (BikeSlots.Current, HeldPhone.AnyIsOpen));
    }

    [Theory]
    [InlineData("   ", 0)]
    [InlineData(" gowesriang58 ", 1)]
    public void On_a_touch_screen_a_code_is_typed_in_the_overlay(string typed, int used)
    {
        // Brings up the touch screen's typing overlay on a desktop, where the test runs. A blank
        // entry uses no code and draws no complaint; spaces around a real code do not matter.
        TypingOverlay.ForceOnDesktop = true;
        OpenApp("Redeem");
        Click("Sentuh");
        ((InputField)UiSystem.Focused!).Text = typed;
        Click("OK");
        Assert.Equal(used, RedeemCodes.UsedCount);
        Assert.DoesNotContain("Ketik kodenya dulu.", Texts);
    }

    [Fact]
    public void The_music_page_and_the_gauges_allocate_nothing()
    {
        OpenApp("Musik");
        // Lets the costs of opening the page pass before measuring. The counter covers this thread
        // and never goes down, so the two readings are equal only if nothing at all was allocated
        // in between.
        Seconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1.5f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Waits for the phone to be shown and 0.3 seconds more before the click, so that the tile is
    /// in place. The phone must be closed beforehand.
    /// </summary>
    private static void OpenApp(string name)
    {
        Press(Key.P);
        Until(() => Stage.First<PhoneUI>()!.IsShown);
        Seconds(0.3f);
        Click(name);
    }
}
