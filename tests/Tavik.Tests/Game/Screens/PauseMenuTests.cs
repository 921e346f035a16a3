/*
 * Checks what pausing does to the clock, the sound, the cursor and the keys, in a world where a
 * bike is being ridden. Escape or the pause button opens the menu, and a later Escape steps back
 * out through whatever is open. PauseMenu.IsPaused, Clock.Scale and Mixer.Paused are read
 * together, since they have to change together.
 */
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.Screens.Phone;
using Tavik.Game.State.Cloud;
using Tavik.Platform.Audio;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using Tavik.Tests.Game.Player;
using static Tavik.Tests.Game.Screens.Shown;

namespace Tavik.Tests.Game.Screens;

public sealed class PauseMenuTests : OnFootTest
{
    [Fact]
    public void No_click_captures_the_cursor_while_paused()
    {
        Press(Key.Escape);
        Click("SETELAN");
        ClickAt(new(5f, 300f));
        Assert.False(Devices.Mouse.CursorLocked);

        Click("KEMBALI");
        Click("LANJUTKAN");
        Click("Pause");
        Assert.True(PauseMenu.IsPaused);
        Assert.False(Devices.Mouse.CursorLocked);

        // As when the screen is left out of a picture.
        ((Canvas)Find("JedaCanvas")).Enabled = false;
        ClickAt(new(5f, 300f));
        Assert.False(Devices.Mouse.CursorLocked);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.E)]
    public void Phone_and_dismount_keys_do_nothing_while_paused(Key key)
    {
        Press(Key.Escape);
        Press(key);
        Press(Key.Escape);
        // Leaves time for a key pressed during the pause to take effect late; it must have been
        // dropped, not kept for the resume.
        Seconds(1f);
        Assert.Equal((false, false, false), (PauseMenu.IsPaused, HeldPhone.AnyIsOpen, Dismount.IsWalkMode));
    }

    [Fact]
    public void Escape_closes_the_settings_before_it_resumes()
    {
        // A scale other than 1 shows that resuming brings back the earlier speed and does not
        // simply set 1.
        Clock.Scale = 0.5f;
        Press(Key.Escape);
        Click("SETELAN");
        Press(Key.Escape);
        Assert.Equal((0f, true), (Clock.Scale, Mixer.Paused));
        Assert.Contains("JEDA", Texts);
        Press(Key.Escape);
        Assert.Equal((0.5f, false), (Clock.Scale, Mixer.Paused));
    }

    [Fact]
    public void Escape_cannot_set_the_world_going_under_the_cloud_question()
    {
        CloudSavePopup.Show("Pakai yang mana?", new CloudSavePopup.Choice("OK"));
        Press(Key.Escape);
        // The two presses would normally pause and resume; the clock must stand still after both,
        // because the question is still open.
        Press(Key.Escape);
        Assert.Equal(0f, Clock.Scale);
    }

    [Fact]
    public void Pausing_over_the_phone_puts_it_away_so_that_escape_resumes()
    {
        Press(Key.P);
        Until(() => Stage.First<PhoneUI>()!.IsShown);
        Click("Pause");
        Assert.Equal((true, false), (PauseMenu.IsPaused, Devices.Mouse.CursorLocked));
        // One press must be enough, so the phone may not still be open to use it up.
        Press(Key.Escape);
        Assert.False(PauseMenu.IsPaused);
    }

    [Fact]
    public void A_menu_destroyed_while_paused_leaves_the_world_running()
    {
        // The clock already stands when the menu opens, so bringing back the earlier scale would
        // leave the world stopped; destroying the menu has to end at 1.
        Clock.Scale = 0f;
        Press(Key.Escape);
        Stage.First<PauseMenu>()!.Owner.DestroyNow();
        Assert.Equal((false, 1f, false), (PauseMenu.IsPaused, Clock.Scale, Mixer.Paused));
    }
}
