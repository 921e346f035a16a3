/*
 * Checks the garage computer the way a player uses it: widgets are clicked by name and the texts
 * then on show are read back. SitAtPc is the way in for the tests; it builds a monitor with a
 * camera before it and returns a GaragePcScreen that already takes clicks. Race wins, the tutorial
 * flag and the time live outside that screen, so tests set them before a window opens, or change
 * them while it is open to see it follow. Tests that resize the window put 1280 by 720 back in a
 * finally block.
 */
using Tavik.Content.Modelling;
using Tavik.Game.Screens.Pc;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;
using Tavik.Platform.Ui;
using static Tavik.Tests.Game.Screens.Shown;

namespace Tavik.Tests.Game.Screens;

public sealed class GaragePcTests : StateTest
{
    [Theory]
    [InlineData(0f, 2f, 0f, -1f)]
    [InlineData(0f, -2f, 0f, 1f)]
    [InlineData(-3f, 0f, 1f, 0f)]
    public void The_desktop_lies_on_the_glass_and_faces_the_room(float x, float z, float normalX, float normalZ)
    {
        // The monitor looks back at the origin, so the normal is the reverse of the way to the
        // place: at z = 2 the glass faces -1 along z.
        var (place, facing) = (new Vector3(x, 1f, z), new Vector3(normalX, 0f, normalZ));
        var pc = SitAtPc(place);
        var desktop = Find("LayarPC");
        Assert.True(pc.TryGetFrame(out var center, out var normal, out _));
        Assert.Equal((facing, new Vector2(1280f, 741f)), (normal, desktop.Size));
        // The 0.05 is half the depth of the 0.1 box that SitAtPc builds, which puts the glass on
        // its front face; the frame's centre also sits 0.0387 above the middle of the box. The
        // desktop then floats 0.004 before the glass.
        Assert.Equal(0f, Vector3.Distance(place + facing * 0.05f + Vector3.Up * 0.0387f, center), 0.0001f);
        Assert.Equal(0f, Vector3.Distance(center + facing * 0.004f, desktop.Position), 0.0001f);

        Click("Toko");
        Assert.Contains("Segera Hadir", Texts);
        // Once the computer is no longer interactive the notice from the first click must be gone,
        // and a further click must not bring it back.
        pc.SetInteractive(false);
        Click("Toko");
        Assert.DoesNotContain("Segera Hadir", Texts);
    }

    /// <summary>
    /// In a tall window the monitor stands upright, no wider than the window: the desktop takes fewer units across the
    /// glass, so its words keep their size on the screen, and the open window stays open through the change and back.
    /// </summary>
    [Fact]
    public void A_tall_window_lays_the_desktop_out_anew_with_the_open_window_kept()
    {
        var pc = SitAtPc();
        Click("Race");
        try
        {
            foreach (
                var (width, height, desktop) in (ReadOnlySpan<(int, int, Vector2)>)
                    [(720, 1280, new(984f, 1699f)), (1280, 720, new(1280f, 741f))]
            )
            {
                Screen.Resize(width, height);
                // The new layout is looked at after two frames, not straight after the resize. The
                // glass must take the desktop's proportions, here 1699 / 984 = 1.727 upright and
                // 741 / 1280 = 0.579 lying, or the words would be stretched.
                Frames(2);
                Assert.Equal(desktop, Find("LayarPC").Size);
                Assert.True(pc.TryGetFrame(out _, out _, out var glass));
                Assert.Equal(desktop.Y / desktop.X, glass.Y / glass.X, 0.002f);
                Assert.Contains("DOWNHILL", Texts);
            }
        }
        finally
        {
            // Runs after a failed assert too, so that the tall window does not outlive this test.
            Screen.Resize(1280, 720);
        }
    }

    [Fact]
    public void The_race_window_shows_a_class_unlocked_since_it_was_last_open()
    {
        SitAtPc();
        Click("Race");
        Assert.Contains("LV 6", Texts);
        Click("X");
        // The experience is added while the window is closed, so reopening it has to read the
        // level again rather than show the rows of the first visit.
        PlayerProfile.AddXp(1000);
        Click("Race");
        Assert.DoesNotContain("LV 6", Texts);
    }

    [Fact]
    public void The_open_race_window_counts_down_to_the_next_reset()
    {
        RaceLimits.ResetAll();
        SpendQuota();
        SitAtPc();
        Click("Race");
        Assert.Contains($"RESET LAGI DALAM {RaceLimits.FormatCooldown(RaceLimits.AdResetWaitSeconds)}", Texts);
        // One second beyond the wait, so the reset is surely due when its button is clicked; the
        // window has stayed open all the while and must have replaced the countdown by itself.
        Pass(RaceLimits.AdResetWaitSeconds + 1f);
        Click("RESET SEMUA JATAH (IKLAN)");
        Pass(8f);
        Assert.False(RaceLimits.AnyExhausted);
        Assert.DoesNotContain(Texts, text => text.Contains("RESET"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_race_list_scrolls_only_when_it_is_too_long(int races, bool scrolls)
    {
        // With two dollar signs the single braces are plain JSON and the double ones are filled
        // in: n = 3 gives the name R3 and the length 300.
        var entries = Enumerable.Range(1, races).Select(n => $$"""{ "name": "R{{n}}", "length": {{n * 100}} }""");
        RestartWithAsset("RaceLokasi/daftar", $$"""{ "drag": [{{string.Join(',', entries)}}] }""");
        // The reset button looked up at the end of the test is on show because the wins are used
        // up.
        SpendQuota();
        SitAtPc();
        Click("Race");
        var list = (ScrollView)Find("Daftar");
        // Pushes the list far beyond its end; after three seconds a short list must have come back
        // to 0, while a long one rests somewhere below its top.
        list.Scroll = 1000f;
        Pass(3f);
        Assert.Equal(scrolls, list.Scroll > 0f);
        Assert.True(Find("RESET SEMUA JATAH (IKLAN)").ScreenRect.Y >= list.ScreenRect.Y);
    }

    [Theory]
    [InlineData(" https://example.org/a b?c=1 ", "https://example.org/a%20b?c=1")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("calc.exe & https://example.org", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("  ", null)]
    public void A_credit_opens_web_addresses_only(string link, string? opened)
    {
        // Records the links it is asked to open, so the test can read them back without starting a
        // browser.
        var shell = new ScriptedShell();
        Restart(host => host with { Shell = shell });
        SitAtPc(credit: new("DEVELOPER", "Sari", "TIKTOK", link));
        Click("Credits");
        // A link that is refused changes the button's own caption, so the caption to click depends
        // on the expected result. The address must be a web address as a whole: one that merely
        // contains https further on is refused, while spaces around a good one are dropped.
        Click(opened is null ? "BELUM DIISI" : "TIKTOK");
        // SingleOrDefault gives null when nothing was opened and throws when more than one link
        // was, so a double opening fails as well.
        Assert.Equal(opened, shell.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    /// <summary>
    /// The desktop is built anew at a change of shape; a half-typed code must not go with the old one, and the keys
    /// stay in its field.
    /// </summary>
    [Fact]
    public void A_code_half_typed_stays_in_its_field_through_a_change_of_shape()
    {
        SitAtPc();
        Click("Redeem");
        Click("Kolom");
        ((InputField)UiSystem.Focused!).Text = "GOWES";
        try
        {
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
            {
                Screen.Resize(width, height);
                Frames(2);
                // The field is looked up again after each resize, since a reference from before
                // would point into the desktop that was replaced.
                var field = (InputField)Find("Kolom");
                Assert.Equal(("GOWES", true), (field.Text, field.IsFocused));
            }
        }
        finally
        {
            Screen.Resize(1280, 720);
        }
    }

    [Fact]
    public void Muting_is_on_the_disk_at_once()
    {
        SitAtPc();
        Click("Setelan");
        // The mute button is found by its place, as the first button in the scrolled content;
        // putting another button before it would make this test press the wrong one.
        var window = Find("Jendela Setelan").Children.OfType<ScrollView>().Single().Content;
        ClickAt(window.Children.OfType<Button>().First().ScreenRect.Center);
        // Nothing asks for a save between the click and the restart, so the setting can be read
        // back only if the click itself wrote it.
        Restart();
        Assert.True(Saved.settings.muted);
    }

    [Fact]
    public void Missions_unlock_and_turn_over_at_midnight_while_their_window_is_open()
    {
        SitAtPc();
        Click("Misi Harian");
        Assert.DoesNotContain("MISI HARI INI", Texts);
        PlayerProfile.SetTutorialDone(true);
        // The window is not reopened; it has 0.6 seconds to notice the change on its own, here and
        // after midnight.
        Pass(0.6f);
        Click("AMBIL BONUS HARI KE-1  +50.000");
        // Moves the time by just what is left of the day, so the bonus claimed a moment ago is
        // followed by that of day 2.
        Now += TimeSpan.FromSeconds(DailyMissions.SecondsUntilReset);
        Pass(0.6f);
        Assert.Contains("AMBIL BONUS HARI KE-2  +75.000", Texts);
    }

    /// <summary>
    /// Uses up the day's wins, PerDay of them, so that the race window offers its reset.
    /// </summary>
    private static void SpendQuota()
    {
        PlayerProfile.SetTutorialDone(true);
        for (var win = 0; win < RaceLimits.PerDay; win++)
            RaceLimits.AddWin(100f);
    }

    /// <summary>
    /// Sets up the monitor, two units from the origin along z unless a place is given, and a camera
    /// looking at it. Without a credit the list of credits is empty.
    /// </summary>
    private static GaragePcScreen SitAtPc(Vector3? place = null, Credit? credit = null)
    {
        var position = place ?? new(0f, 1f, 2f);
        // Forward points away from the origin, so stepping back along it by 0.6 puts the camera on
        // the room's side; with the default place it stands at z = 1.4 and looks at the glass at
        // about z = 1.95.
        var monitor = new SceneObject("Monitor") { Position = position, Rotation = Quaternion.Look(position.Flat) };
        var camera = new SceneObject("Kamera") { Tag = Camera.MainTag };
        camera.SetPose(position - monitor.Forward * 0.6f, monitor.Rotation);
        camera.Add<Camera>();

        var model = new MeshBuilder(new Material("Monitor")).Box(Vector3.Zero, new(0.6f, 0.45f, 0.1f)).Build("Monitor");
        var renderer = monitor.Add(new MeshRenderer(model.Mesh));
        var pc = monitor.Add(new GaragePcScreen(renderer) { Credits = credit is null ? [] : [credit] });
        // Frames run before the screen is made interactive, so that the component has started by
        // then and the tests can click at once.
        Frames();
        pc.SetInteractive(true);
        return pc;
    }
}
