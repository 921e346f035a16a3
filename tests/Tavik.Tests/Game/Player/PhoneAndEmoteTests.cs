/*
 * Checks the phone, the emote wheel, emotes and key hints, and how they share the cursor, the keys
 * and the rider's hands. Tests press keys or start an emote directly, then compare several states
 * at once as a tuple, so that a half-finished switch shows. Elapsed time matters throughout: hints
 * and clips are checked shortly before and after they should end.
 */
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.State.Hud;
using Tavik.Platform.Cameras;
using Tavik.Platform.Input;

namespace Tavik.Tests.Game.Player;

public sealed class PhoneAndEmoteTests : OnFootTest
{
    private static EmoteWheel Wheel => Stage.First<EmoteWheel>()!;

    /// <summary>
    /// The cursor being locked is not enough: the orbit input must be enabled as well before the
    /// mouse turns the camera.
    /// </summary>
    private static bool MouseLooksRound => Devices.Mouse.CursorLocked && Stage.First<OrbitLookInput>()!.Enabled;

    [Fact]
    public void The_phone_brakes_the_bike_and_is_put_away_on_getting_off()
    {
        Hold(1f, Key.W);
        Press(Key.P);
        // W stays held with the phone open, so a speed of 0 shows that the phone outweighs the
        // gas.
        Hold(1.5f, Key.W);
        Assert.Equal((0f, 1f, false), (Bike.Speed, Rider.PhoneBlend, MouseLooksRound));

        Press(Key.E);
        Assert.Equal((false, false, true), (HeldPhone.AnyIsOpen, Input.Locked, MouseLooksRound));

        Until(() => Walker.IsAtLeisure);
        Press(Key.P);
        // With the phone open on foot, Space must not reach the walker as a jump.
        Press(Key.Space);
        Assert.Equal((true, false), (PlayerPhone.Current!.IsOpen, Walker.IsJumping));
    }

    [Fact]
    public void A_phone_opened_over_the_wheel_keeps_the_cursor_until_it_closes()
    {
        Press(Key.B);
        // The phone closes the wheel as it opens; the cursor must stay free through that change
        // and be locked again only when the phone goes.
        Press(Key.P);
        Assert.Equal((false, false), (Wheel.IsOpen, MouseLooksRound));
        Press(Key.P);
        Assert.True(MouseLooksRound);
    }

    [Theory]
    [InlineData(Key.B)]
    [InlineData(Key.P)]
    public void Leaving_the_scene_with_an_overlay_open_leaves_a_free_cursor_and_no_session(Key overlay)
    {
        Press(overlay);
        Assert.True(CursorLock.Suspended);
        Stage.SwitchTo(Scene.Build("Next", () => { }));
        Assert.Equal((false, false), (CursorLock.Suspended, Devices.Mouse.CursorLocked));

        // Locks the cursor again in the next scene, then begins a session, which must free it
        // despite whatever the old scene had open.
        CursorLock.SetLocked(true);
        PhoneSession.Begin();
        Assert.False(Devices.Mouse.CursorLocked);
    }

    [Fact]
    public void Each_hint_of_the_keys_has_its_own_time_which_stands_still_with_the_world()
    {
        Clock.Scale = 0f;
        // These 20 seconds pass with the clock at zero and must not count. With 0.2 seconds from
        // the constructor, the hint is still up at 14.2 and gone at 15.2.
        Seconds(20f);
        Clock.Scale = 1f;
        Seconds(14f);
        Assert.Equal((true, false), Hints());
        Seconds(1f);
        Assert.Equal((false, false), Hints());
        // The walking hint starts its own time here, although the riding hint has already run out.
        StandAt(-1f);
        Assert.Equal((false, true), Hints());

        static (bool Riding, bool Walking) Hints() => (Shows("PetunjukKeyboard"), Shows("PetunjukJalan"));

        static bool Shows(string name) => Stage.First<TouchControls>()!.Owner.FindBelow(name)!.Active;
    }

    [Fact]
    public void Slow_frames_keep_the_hint_of_the_keys_up_no_longer_in_real_time()
    {
        var strip = Stage.First<TouchControls>()!.Owner.FindBelow("PetunjukKeyboard")!;
        // Three times the longest step the world's clock takes in one frame.
        const float SlowFrame = 0.3f;
        // 52 frames of 0.3 are 15.6 real seconds, while a clock held to 0.1 a frame advances only
        // 5.2; a hint timed by that clock would still be showing.
        Frames(52, SlowFrame);
        Assert.False(strip.Active);
    }

    [Fact]
    public void The_key_strip_gives_way_to_the_emote_wheel_and_comes_back_when_it_closes()
    {
        var strip = Stage.First<TouchControls>()!.Owner.FindBelow("PetunjukKeyboard")!;
        Frames();
        Assert.True(strip.Active);
        Press(Key.B);
        Frames();
        Assert.Equal((true, false), (Wheel.IsOpen, strip.Active));
        Press(Key.B);
        Frames();
        Assert.Equal((false, true), (Wheel.IsOpen, strip.Active));
    }

    [Fact]
    public void Digits_choose_among_the_listed_emotes_and_a_bike_emote_ends_with_its_clip()
    {
        Press(Key.B);
        // A digit beyond the listed emotes leaves the wheel open; Digit3 picks index 2, since the
        // list counts from 0.
        Press(Key.Digit8);
        Assert.True(Wheel.IsOpen);
        Press(Key.Digit3);
        Seconds(1.6f);
        Assert.Equal((false, 2, 1f), (Wheel.IsOpen, BikeEmote.Current!.ActiveIndex, Rider.EmoteBlend));
        // The clip ends between 1.6 and 2.05 seconds after the choice, and index and blend must
        // both be reset by then.
        Seconds(0.45f);
        Assert.Equal((-1, 0f), (BikeEmote.Current.ActiveIndex, Rider.EmoteBlend));
    }

    [Theory]
    [InlineData(Key.W, true)]
    [InlineData(Key.F, false)]
    [InlineData(Key.D, false)]
    [InlineData(Key.P, false)]
    public void A_looping_bike_emote_lasts_until_the_hands_are_needed(Key key, bool lasts)
    {
        Assert.True(BikeEmote.Current!.Play(4));
        // Gas alone leaves the hands free for the emote, while F, steering and the phone each end
        // it within these four seconds.
        Hold(4f, key);
        Assert.Equal(lasts, BikeEmote.Current.ActiveIndex == 4);
    }

    [Theory]
    [InlineData(Key.W, "Gerak")]
    [InlineData(Key.Space, "LompatDiam")]
    [InlineData(Key.E, "NaikKiri")]
    public void What_cancels_a_walk_emote_gets_the_body(Key key, string state)
    {
        StandAt(-1f);
        var emote = WalkerEmote.Current!;
        Assert.True(emote.Play(1));
        Seconds(1f);
        Press(key);
        // The new state must be entered within half a second, or 30 frames, so an emote that holds
        // on to the body fails here.
        Until(() => Walker.Animator.HasReached(state, 0f), withinSeconds: 0.5f);
        Assert.Equal((-1, false), (emote.ActiveIndex, Walker.EmoteActive));
    }
}
