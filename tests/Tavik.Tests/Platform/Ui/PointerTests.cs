/*
 * Checks how mouse, touch and keyboard input reaches widgets: who takes a click, how drags and
 * scrolling add up, and who holds the keys. Input is fed to Devices, directly or through helpers,
 * and takes effect when frames run, so what is fed between two frames is seen by the same one.
 * Buttons from NewButton count into _clicks, and a test that expects no click checks that the
 * count stayed at 0.
 */
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Platform.Ui;

public sealed class PointerTests : UiTest
{
    private int _clicks;

    [Fact]
    public void The_topmost_catcher_takes_the_click_however_transparent_it_is()
    {
        var button = NewButton(Root).Centered(100f, 40f);
        _ = new Image("Icon", button, Color.White);
        var above = new Canvas("Above", null, 1, takesPointer: true);
        // The cover cannot be used and cannot be seen, yet it must still stop the click. Its
        // handler adds 100, so a click that wrongly reached it would not pass for one on the
        // button below.
        var cover = new Button("Cover", above, Color.Clear) { Interactable = false }.OnClick(() => _clicks += 100);
        Assert.Equal(0, ClicksAfter(() => { }));
        Assert.Equal(1, ClicksAfter(() => above.Enabled = false));
        // The changes build on each other: this turns the canvas back on but puts it beneath, and
        // the next raises it again with a cover that lets the pointer through.
        Assert.Equal(1, ClicksAfter(() => (above.Enabled, above.SortOrder) = (true, -1)));
        Assert.Equal(1, ClicksAfter(() => (above.SortOrder, cover.IgnoresPointer) = (1, true)));
        Assert.Equal(0, ClicksAfter(() => Devices.Mouse.CursorLocked = true));

        int ClicksAfter(Action change)
        {
            change();
            _clicks = 0;
            Click(button);
            return _clicks;
        }
    }

    /// <summary>
    /// Turned by 45 degrees, with 10 of margin on a half side of 50, the diamond reaches 60 * 1.414
    /// = 84.9 along an axis. So 75 hits, though without the margin it would miss; (48, 48) misses,
    /// though it would lie inside an unturned square; and -45 lies beyond the mask, whose left edge
    /// is 40 from the centre.
    /// </summary>
    [Theory]
    [InlineData(75f, 0f, true)]
    [InlineData(48f, 48f, false)]
    [InlineData(-45f, 0f, false)]
    public void Hits_respect_turns_margins_and_masks(float x, float y, bool hits)
    {
        var mask = new Widget("Mask", Root) { Clips = true }.Centered(200f, 200f, x: 60f);
        var diamond = NewButton(mask).Centered(100f, 100f, x: -60f);
        (diamond.Angle, diamond.HitMargin) = (45f, 10f);
        Click(diamond.ScreenPosition + new Vector2(x, y));
        Assert.Equal(hits ? 1 : 0, _clicks);
    }

    [Fact]
    public void A_release_goes_to_the_pressed_widget_and_a_handler_may_destroy_its_button()
    {
        var button = NewButton(Root).Centered(100f, 40f);
        var releases = 0;
        button.Released += _ => releases++;
        // Letting go at the corner of the screen, far from the button, still raises Released on it
        // but is no click.
        Drag(button.ScreenPosition, Vector2.Zero);
        Assert.Equal((1, 0), (releases, _clicks));

        // The handler destroys the button in the middle of its own click, and the frame afterwards
        // must cope with its absence.
        button.Clicked += button.DestroyNow;
        Click(button);
        Frames();
        Assert.Equal((2, 1), (releases, _clicks));
    }

    /// <summary>
    /// At a low frame rate a quick drag presses, moves and lets go between two frames: what the mouse moved after the
    /// press still drags, from where it was pressed, as far as a slow drag over many frames does.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void A_drag_goes_as_far_however_few_frames_see_it(int frames)
    {
        var pad = new Image("Pad", Root, Color.Clear).Centered(600f, 400f);
        var dragged = Vector2.Zero;
        pad.Dragged += pointer => dragged += pointer.Delta;
        var (from, to) = (pad.ScreenPosition - new Vector2(125f, 0f), pad.ScreenPosition + new Vector2(125f, 10f));
        Move(from);
        Devices.Mouse.Feed(MouseButton.Left, down: true);
        for (var frame = 1; frame <= frames; frame++)
        {
            var at = Vector2.Lerp(from, to, (float)frame / frames);
            Devices.Mouse.FeedMove(at, at - from);
            // No frame runs after the last step, so the final move and the release arrive
            // together. With one frame, the press comes with them too.
            if (frame < frames)
                Frames();
        }
        Devices.Mouse.Feed(MouseButton.Left, down: false);
        Frames(3);
        Assert.Equal(to - from, dragged);
    }

    [Fact]
    public void Enter_presses_the_button_chosen_by_tab_but_not_one_that_was_clicked()
    {
        Click(NewButton(Root).Centered(100f, 40f));
        // Clicking the button does not choose it for the keyboard, so this Enter leaves the count
        // at 1.
        Tap(Key.Enter);
        Assert.Equal(1, _clicks);
        Tap(Key.Tab);
        Tap(Key.Enter);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_strip_scrolls_by_drag_and_wheel_and_settles_back_when_its_content_shrinks()
    {
        var strip = new ScrollView("Strip", Root, Axis.Horizontal) { Inertia = false }.Centered(200f, 60f);
        var bar = strip.AddScrollbar(8f, Color.Black, Color.White, spacing: 2f);
        NewButton(strip.Content);
        strip.Content.Width = 1000f;

        Drag(strip.ScreenPosition, strip.ScreenPosition - new Vector2(80f, 0f));
        // The drag starts on a button but scrolls by 80 and counts no click. The bar's 8 and the
        // spacing of 2 leave 50 of the height of 60.
        Assert.Equal((80f, 0, 50f), (strip.Scroll, _clicks, strip.Viewport.Height));
        Devices.Mouse.FeedWheel(new(0f, -2f));
        Frames();
        // Two notches of the wheel move 60, added to the 80 from the drag.
        Assert.Equal(140f, strip.Scroll);
        // Pulling the handle to the edge of the screen runs past the end, so scrolling stops at
        // 1000 - 200 = 800.
        Drag(bar.Handle.ScreenRect.Center, new(1280f, 0f));
        Assert.Equal(800f, strip.Scroll);

        strip.Content.Width = 150f;
        Frames();
        // Content of 150 fits into 200: the scroll returns to 0, the bar hides and its room goes
        // back to the view.
        Assert.Equal((0f, false, 60f), (strip.Scroll, bar.Active, strip.Viewport.Height));
    }

    /// <summary>Rows 40 high, 2 apart, in a view 100 high: the third row would be cut at the foot.</summary>
    [Fact]
    public void A_list_at_rest_ends_its_view_on_a_whole_row_and_shows_the_rest_as_it_moves()
    {
        var list = new ScrollView("List", Root) { Inertia = false, SnapsToRows = true }.Centered(200f, 100f);
        list.Content.Height = 10f * 42f;
        for (var row = 0; row < 10; row++)
            NewButton(list.Content).AlongTop(40f, gap: row * 42f);
        Frames();
        // The view ends at the third row's start, 2 * 42 = 84. Range is still counted from the
        // full height, 420 - 100, so it does not change as the foot moves.
        Assert.Equal((84f, 320f), (list.Viewport.Height, list.Range));

        // Part way through the third row, the foot rises to the fourth's start.
        Move(list.ScreenPosition);
        Devices.Mouse.FeedWheel(new(0f, -1f));
        Frames(2);
        // Scrolled by 30, the foot would be at 130 in the content, inside the fourth row that
        // starts at 126, so the view shrinks to 126 - 30 = 96.
        Assert.Equal((30f, 96f), (list.Scroll, list.Viewport.Height));
        Drag(list.ScreenPosition, list.ScreenPosition + new Vector2(0f, 400f));
        Frames();
        Assert.Equal((320f, 100f, 320f), (list.Scroll, list.Viewport.Height, list.Range));
    }

    [Fact]
    public void A_slider_jumps_to_the_press_and_tells_only_of_changes()
    {
        var slider = new Slider("Slider", Root, -50f, 50f).Anchor(0f, 0f, 200f, 20f);
        slider.Handle = Image.Box("Handle", slider, Color.White).AlongLeft(10f);
        List<float> told = [];
        slider.Changed += told.Add;

        // A press at 150 of 200 is three quarters of the way from -50 to 50, which is 25. Setting
        // 25 again tells nothing, 900 is held to 50 and told, and SetSilently moves the handle
        // without telling.
        Click(new Vector2(150f, 10f));
        slider.Value = 25f;
        slider.Value = 900f;
        slider.SetSilently(0f);
        Assert.Equal([25f, 50f], told);
        AssertNear(new(95f, 0f, 10f, 20f), slider.Handle.ScreenRect);
    }

    [Fact]
    public void One_finger_holds_the_joystick_while_another_taps_a_button()
    {
        var stick = new Joystick("Stick", Root, 100f, Color.Black, Color.White);
        NewButton(Root).Anchor(0f, 0f, 50f, 50f);
        Touch(1, stick.ScreenPosition, down: true);
        // The same finger, still down, moves far beyond the stick, so its direction is held to
        // length 1. The second finger's tap must not disturb it.
        Touch(1, stick.ScreenPosition + new Vector2(0f, 300f), down: true);
        Touch(2, new(20f), down: true);
        Touch(2, new(20f), down: false);
        Assert.Equal((Vector2.UnitY, 1), (stick.Direction, _clicks));
        Touch(1, Vector2.Zero, down: false);
        Assert.Equal(Vector2.Zero, stick.Direction);

        static void Touch(int id, Vector2 pixel, bool down)
        {
            Devices.Touchscreen.Feed(id, pixel, down);
            Frames();
        }
    }

    [Fact]
    public void A_field_filters_limits_and_edits_whole_characters()
    {
        var field = new InputField("Field", Root, Color.Black, 20)
        {
            Limit = 5,
            Filter = typed => typed == ' ' ? null : typed,
        };
        string? submitted = null;
        field.Submitted += text => submitted = text;
        Click(field);
        Type("a \U0001F6B2c\U0001F6B2");
        // The space is filtered out. The emoji counts as two of the five units, so the text is 4
        // long, and the second one is dropped whole rather than split.
        Assert.Equal("a\U0001F6B2c", field.Text);

        Tap(Key.Left);
        Tap(Key.Backspace);
        Engine.Host.Shell.Clipboard = "x\ny zzz";
        // Backspace has removed the whole emoji, leaving "ac" with the caret between. The paste
        // loses its line break and space, and only x, y and z fit within the limit.
        Tap(Key.LeftCtrl, Key.V);
        Tap(Key.Enter);
        Type("late");
        Assert.Equal(("axyzc", "axyzc", false), (submitted, field.Text, UiSystem.IsTyping));
    }

    [Fact]
    public void Every_letter_typed_after_the_click_that_focuses_a_field_lands_however_they_are_framed()
    {
        var field = new InputField("Field", Root, Color.Black, 20).Centered(300f, 40f);
        Frames();
        // The window drops characters that it is not asked for, so it must be asked before the click.
        Assert.True(Devices.Keyboard.WantsText);

        Devices.Mouse.FeedMove(field.ScreenRect.Center, Vector2.Zero);
        Devices.Mouse.Feed(MouseButton.Left, down: true);
        Devices.Mouse.Feed(MouseButton.Left, down: false);
        // The press, the release and the first letters wait for the same frame, so focus must pass
        // to the field before the text is handed out.
        Devices.Keyboard.FeedText("Sa");
        Frames();
        Type("ri");
        Assert.Equal(("Sari", true), (field.Text, field.IsFocused));

        // A quick Ctrl+A whose Ctrl comes up in the frame that sees the A still selects everything.
        Devices.Keyboard.Feed(Key.LeftCtrl, down: true);
        Frames();
        foreach (
            var (key, down) in new[] { (Key.A, true), (Key.A, false), (Key.LeftCtrl, false), (Key.Backspace, true) }
        )
            Devices.Keyboard.Feed(key, down);
        Devices.Keyboard.FeedText("Budi");
        Frames();
        // Keys must be read in the order they came, with Ctrl as it was at each of them. Had the A
        // been missed, Backspace would have taken one letter and left "SarBudi".
        Assert.Equal("Budi", field.Text);
        Tap(Key.Backspace);

        field.Unfocus();
        field.Active = false;
        Frames();
        // With the only field inactive, the window need no longer be asked for text.
        Assert.False(Devices.Keyboard.WantsText);
    }

    [Fact]
    public void A_dialog_keeps_the_keys_on_its_field_until_another_control_or_something_outside_is_pressed()
    {
        var beside = new Image("Beside", Root, Color.Black).Anchor(0f, 0f, 100f, 100f);
        var veil = new Image("Veil", Root, Color.Black).Centered(600f, 400f);
        var field = new InputField("Field", veil, Color.Black, 20).Centered(300f, 40f, y: 100f);
        field.KeepsKeysWithin = veil;
        var button = NewButton(veil).Centered(100f, 40f, y: -100f);

        Click(field);
        // The centre lies between the field above and the button below, so the press lands on the
        // bare veil and the field keeps the keys.
        Click(veil.ScreenRect.Center);
        Type("Ayu");
        Assert.Equal(("Ayu", true), (field.Text, field.IsFocused));

        Click(button);
        Type("x");
        Assert.Equal(("Ayu", false, 1), (field.Text, field.IsFocused, _clicks));

        field.Focus();
        // This image lies in the corner of the screen, outside the veil, so pressing it takes the
        // keys away.
        Click(beside);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void An_overlay_button_answers_once_and_goes_when_it_is_no_longer_asked_for()
    {
        var tool = new SceneObject("Tool").Add<OverlayTool>();
        // The overlay counts y from the top and the pointer from the bottom: 700 on a screen 720
        // high is 20 from the top, inside the button's 10 to 46.
        Click(new Vector2(20f, 700f));
        Frames();
        Assert.Equal(1, tool.Clicks);
        tool.Enabled = false;
        // The button exists only as long as it is asked for in a frame. Once the disabled tool
        // stops asking, the mouse, which has not moved, is no longer over any UI.
        Frames(2);
        Assert.False(Pointers.MouseIsOverUi);
    }

    private Button NewButton(Widget parent) => new("Button", parent, Color.White, "OK", 14, () => _clicks++);

    private sealed class OverlayTool : Component
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Button both shows the button and answers whether it was clicked, so this has to run in
        /// each frame in which it should be there.
        /// </summary>
        protected override void Frame(float dt) =>
            Clicks += Overlay.Button(new(10f, 10f, 190f, 36f), "POSE", 14) ? 1 : 0;
    }
}
