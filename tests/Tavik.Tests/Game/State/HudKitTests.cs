/*
 * Checks the shared interface parts on a real widget tree: toasts, race result, fonts, coin
 * counter, cursor, typing overlay and scene loader. Each test builds the parts it needs, feeds
 * mouse or keyboard input, lets frames or seconds pass, and compares the labels and screen
 * rectangles. Widgets need those frames before their positions can be read. Toasts go through the
 * static HudNotif.Show, which reaches the HudNotif component that exists at that moment.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Lab.Ui;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using Tavik.Tests.Platform.Ui;

namespace Tavik.Tests.Game.State;

public sealed class HudKitTests : UiTest
{
    [Fact]
    public void Toasts_take_three_seconds_each_in_order_while_time_is_stopped()
    {
        // There is no HudNotif yet, so this message is lost and does not appear later. The empty
        // one below is dropped as well and takes no turn.
        HudNotif.Show("hilang");
        var toasts = new SceneObject("Toasts").Add<HudNotif>();
        var text = (Label)toasts.Owner.FindBelow("Teks")!;
        Clock.Scale = 0f;
        foreach (var message in new[] { "satu", "", "dua" })
            HudNotif.Show(message);

        Seconds(2.7f);
        Assert.Equal("satu", text.Text);
        // The top edge lies 16 below the top of a screen 720 high, as y grows upward.
        Assert.Equal(704f, ((Widget)text.Parent!).ScreenRect.Max.Y, 0.01f);
        Seconds(0.5f);
        Assert.Equal("dua", text.Text);
        Seconds(3f);
        Assert.False(text.ActiveInTree);
    }

    /// <summary>
    /// The toast wants the middle, at 640. A panel ending at 418 leaves it there, one ending at 634
    /// pushes it right, and one starting at 650 pushes it left. One from 440 to 840 leaves too
    /// little room on both sides, so the toast goes below: 20 + 80 + a gap of 6 gives -106.
    /// </summary>
    [Theory]
    [InlineData(0f, 418f, 0f, -16f)]
    [InlineData(0f, 634f, 1f, -16f)]
    [InlineData(650f, 100f, -1f, -16f)]
    [InlineData(440f, 400f, 0f, -106f)]
    public void A_toast_rests_beside_or_under_what_is_in_its_way(float x, float width, float side, float y)
    {
        var toasts = new SceneObject("Toasts").Add<HudNotif>();
        var pill = (Widget)toasts.Owner.FindBelow("Notif")!;
        var panel = new Widget("Panel", Root).At(x, 20f, width, 80f);
        panel.Add<ToastObstacle>();
        HudNotif.Show("Sepeda dikembalikan ke jalan");

        Seconds(0.5f);
        Assert.Equal((side, y), (MathF.Sign(pill.Offset.X), MathF.Round(pill.Offset.Y)));
        Assert.True(pill.ScreenRect.Intersection(panel.ScreenRect).IsEmpty);

        // Once the obstacle is inactive, the toast that is still showing must move back by itself.
        panel.Active = false;
        Seconds(1f);
        Assert.Equal(new(0f, -16f), Vector2.Round(pill.Offset));
    }

    [Theory]
    [InlineData(1280, 720, 340f, 330f)]
    [InlineData(1280, 720, 380f, 600f)]
    [InlineData(720, 1280, 380f, 600f)]
    [InlineData(1920, 1080, 380f, 600f)]
    [InlineData(720, 1280, 340f, 330f)]
    public void A_race_result_keeps_clear_of_the_toasts_that_come_with_it(
        int width,
        int height,
        float columnWidth,
        float columnHeight
    )
    {
        Screen.Resize(width, height);
        var toasts = new SceneObject("Toasts").Add<HudNotif>();
        var pill = (Widget)toasts.Owner.FindBelow("Notif")!;
        var result = new ResultScreen("Hasil", Root, new(columnWidth, columnHeight), Color.White, () => { }, () => { });
        var panel = (Widget)result.Owner.FindBelow("Latar")!;
        result.Show(offersRematch: true);
        HudNotif.Show("+70 XP");

        Seconds(0.5f);
        Assert.True(pill.ScreenRect.Intersection(panel.ScreenRect).IsEmpty, $"{pill.ScreenRect} on {panel.ScreenRect}");
        // Intersecting a rectangle with the screen returns it unchanged only if it lies wholly
        // inside, so this also rules out a panel pushed over the edge to make room.
        Assert.Equal(panel.ScreenRect, panel.ScreenRect.Intersection(Rect.Between(Vector2.Zero, Screen.Size)));
    }

    [Theory]
    [InlineData(1280, 720, "NAIK LEVEL! LV 4  -  Anak Gowes, kelas balap baru terbuka!")]
    [InlineData(1920, 1080, "Misi selesai: Capai kecepatan 30 km/j. Ambil hadiahnya di app Misi.")]
    [InlineData(720, 1280, "Misi selesai: Capai kecepatan 30 km/j. Ambil hadiahnya di app Misi.")]
    [InlineData(1280, 720, "+60 XP")]
    public void A_long_toast_over_a_race_result_reads_whole_between_the_coins_and_the_buttons(
        int width,
        int height,
        string message
    )
    {
        Screen.Resize(width, height);
        var coins = new SceneObject("Coins").Add<CoinHud>();
        var corner = HudStyle.MakeCanvas(new SceneObject("Pojok"), "PojokCanvas", 0, takesPointer: true);
        Widget[] buttons =
        [
            new CornerButton("Jeda", corner, "jeda", 0, () => { }),
            new CornerButton("Ulang", corner, "ulang", 3, () => { }),
        ];
        var toasts = new SceneObject("Toasts").Add<HudNotif>();
        var (pill, text) = ((Widget)toasts.Owner.FindBelow("Notif")!, (Label)toasts.Owner.FindBelow("Teks")!);
        var result = new ResultScreen("Hasil", Root, new(380f, 600f), Color.White, () => { }, () => { });
        result.Show(offersRematch: true);
        Frames();
        HudNotif.Show(message);

        Seconds(0.5f);
        // The toast may overlap none of these, and must still show its whole text inside its own
        // frame and on the screen. A toast that avoided them by shrinking its text box would fail
        // the checks that follow.
        Widget[] kept =
        [
            (Widget)coins.Owner.FindBelow("PanelKoin")!,
            (Widget)coins.Owner.FindBelow("PanelLevel")!,
            (Widget)result.Owner.FindBelow("Latar")!,
            .. buttons,
        ];
        foreach (var widget in kept)
            Assert.True(pill.ScreenRect.Intersection(widget.ScreenRect).IsEmpty, $"{pill.ScreenRect} on {widget.Name}");
        Assert.False(text.IsTruncated);
        Assert.Equal(text.ScreenRect, text.ScreenRect.Intersection(pill.ScreenRect));
        Assert.Equal(pill.ScreenRect, pill.ScreenRect.Intersection(Rect.Between(Vector2.Zero, Screen.Size)));
    }

    /// <summary>
    /// Bold text from size 18 takes the heading font at its full size; smaller bold text, and the
    /// sign in the second case, take the bold body font. The body fonts are set smaller, such as 30
    /// to 26.
    /// </summary>
    [Theory]
    [InlineData(18, true, "GAS", "heading", 18)]
    [InlineData(18, true, "自", "bold", 15)]
    [InlineData(17, true, "GAS", "bold", 14)]
    [InlineData(30, false, "GAS", "body", 26)]
    [InlineData(11, false, "GAS", "body", 10)]
    public void The_font_swap_chooses_by_weight_and_size_and_happens_once(
        int size,
        bool bold,
        string text,
        string face,
        int swappedSize
    )
    {
        // The label is inactive, so the swap has to reach hidden widgets too.
        var label = new Label("Text", Root, size, Align.UpperLeft, text: text) { Bold = bold, Active = false };
        // A second pass must change nothing, or 26 would shrink again.
        for (var i = 0; i < 2; i++)
            GarageFonts.Apply(Root, Font.Heading, Font.Body, Font.BodyBold);
        var expected = face switch
        {
            "heading" => Font.Heading,
            "bold" => Font.BodyBold,
            _ => Font.Body,
        };
        Assert.Equal((expected, swappedSize), (label.Font, label.FontSize));
    }

    [Fact]
    public void A_hold_button_repeats_until_the_pointer_leaves()
    {
        var button = new Button("Zoom", Root, Color.White).Centered(60f, 60f);
        var held = 0f;
        button.Add(new HoldButton { Held = dt => held += dt });
        Move(button.ScreenPosition);
        SetMouse(down: true);
        Seconds(0.5f);
        // The button stays pressed while the pointer leaves, so leaving alone must end the hold.
        // The range allows about two frames beyond the half second.
        Move(Vector2.Zero);
        Seconds(0.5f);
        Assert.InRange(held, 0.5f, 0.54f);
    }

    [Fact]
    public void A_gain_counts_up_from_the_old_balance_and_always_ends_on_the_true_one()
    {
        var hud = new SceneObject("Coins").Add<CoinHud>();
        Frames();
        var amount = (Label)hud.Owner.FindBelow("Jumlah")!;
        // The balance is set before the animation, which counts back from it: 2007 - 1007 gives
        // the starting 1.000. The true amount is reached after 2 seconds.
        PlayerWallet.Coins = 2007;
        hud.AnimateGain(1007);
        Assert.Equal("1.000", amount.Text);
        Seconds(1.35f);
        Assert.Equal("1.100", amount.Text);
        // The balance is the one number that the gain shows.
        Assert.DoesNotContain(VisibleWidgets.All.OfType<Label>(), label => label.PlainText.Contains("1.007"));
        Seconds(0.65f);
        Assert.Equal("2.007", amount.Text);

        // A gain larger than the balance would start at -6993, so the count starts from 0.
        // Switching the object off in mid-count must leave the true balance and the normal colour
        // behind.
        hud.AnimateGain(9000);
        Assert.Equal("0", amount.Text);
        hud.Owner.Active = false;
        hud.Owner.Active = true;
        Assert.Equal(("2.007", Color.White), (amount.Text, amount.Color));
    }

    [Fact]
    public void A_click_on_the_world_captures_the_cursor_and_one_on_a_menu_does_not()
    {
        var menu = new Button("Menu", Root, Color.White).Centered(100f, 100f);
        new SceneObject("Cursor").Add<CursorLock>();
        // Escape frees the cursor first, so that the two clicks can show which of them captures
        // it.
        Tap(Key.Escape);
        Click(menu);
        Assert.False(Devices.Mouse.CursorLocked);
        Click(Vector2.One);
        Assert.True(Devices.Mouse.CursorLocked);

        // While suspended, the component ignores Escape and the cursor stays captured.
        CursorLock.Suspended = true;
        Tap(Key.Escape);
        Assert.True(Devices.Mouse.CursorLocked);
    }

    [Theory]
    [InlineData(Key.Enter, "KODE")]
    [InlineData(Key.Escape, null)]
    public void The_typing_overlay_keeps_its_keys_from_the_game_up_to_the_last(Key last, string? expected)
    {
        string? answer = null;
        TypingOverlay.Show(Font.Body, "KODE REDEEM", "lama", 4, upperCase: true, text => answer = text);
        // Typing replaces the old text, is raised to capitals and stops at 4 characters, so
        // "kodeku" becomes "KODE".
        Type("kodeku");
        Devices.Keyboard.Feed(last, down: true);
        Frames();
        // The game's keyboard is still withheld right after the closing key, or the same Enter or
        // Escape would act in the game too. It is back one step later.
        Assert.Null(TextEntry.Kb);
        Frames();
        Assert.NotNull(TextEntry.Kb);
        Assert.Equal(expected, answer);
    }

    [Theory]
    [InlineData(60, 1.2f)]
    [InlineData(10, 3f)]
    public void The_loader_holds_the_old_scene_until_continued_and_waits_for_steady_frames(
        int framesPerSecond,
        float seconds
    )
    {
        Boot(game: SceneLessGame.OpeningIn("Next", () => { }).OpeningIn("First", () => { }));
        Mixer.Volume = 0.6f;
        // The new scene sets its own volume while loading. The loader must still fade from silence
        // to the 0.6 that it found before.
        Stage.SceneLoaded += _ => Mixer.Volume = 1f;
        // Continuing before anything is preloaded has no effect, and the second Preload does not
        // replace the first: the scene that opens later is Next.
        SceneLoader.Continue(0f);
        SceneLoader.Preload("Next", null);
        SceneLoader.Preload("First", null);
        Seconds(2f);
        Assert.Equal(("First", 0.6f), (Stage.Current.Name, Mixer.Volume));

        SceneLoader.Continue(0.35f);
        Seconds(0.5f, framesPerSecond);
        Assert.Equal(("Next", 0f), (Stage.Current.Name, Mixer.Volume));
        // At 60 frames per second loading is still on after 0.8 seconds and over by 1.4. At 10 it
        // is still on after 2.6 and over by 3.2, because slow frames make the loader wait longer
        // before it gives up on steady ones.
        Seconds(seconds - 0.9f, framesPerSecond);
        Assert.True(SceneLoader.IsLoading && Mixer.Volume < 0.6f);
        Seconds(0.6f, framesPerSecond);
        Assert.Equal(("Next", 0.6f, false), (Stage.Current.Name, Mixer.Volume, SceneLoader.IsLoading));
    }
}
