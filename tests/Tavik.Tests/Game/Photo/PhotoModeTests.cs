/*
 * Plays photo mode inside a running game, with keys, mouse and panel buttons, and checks when it
 * may open, what it does to the camera and the world, and what it puts back. Enter presses V, the
 * key that also leaves, and waits for the opening to settle; ClickAll does the same for panel
 * buttons. Much of what is checked is state shared by the whole game, such as the clock's scale,
 * the input lock, the mixer, the graphics level and the blended grade. Tests that change it first
 * do so before entering, so that leaving has something to restore.
 */
using Tavik.Game.Photo;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races.Intro;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Map;
using Tavik.Platform.Audio;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Storage;
using Tavik.Tests.Game.Screens;
using Tavik.Tests.Game.Town;

namespace Tavik.Tests.Game.Photo;

public sealed class PhotoModeTests : ActivityTest
{
    /// <summary>
    /// Lies to the right of the panel; an X of 150 lies over it.
    /// </summary>
    private static readonly Vector2 OverPicture = new(800f, 500f);

    private static PhotoMode Mode => Stage.First<PhotoMode>()!;

    private static SceneObject Eye => Camera.Main!.Owner;

    /// <summary>
    /// Camera distances are measured from this point, one unit above the bike's root.
    /// </summary>
    private Vector3 Pivot => Root.Position + Vector3.Up;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gameplay_keys_do_nothing(bool onFoot)
    {
        if (onFoot)
            StepTo(1f);
        // The ghost is placed within reach, so Enter would find it if gameplay keys still worked.
        // The last press, after leaving, proves that it could be found all along.
        var ghost = new SceneObject("Hantu") { Position = Vector3.Forward }.Add(new AnomalySpot("halloween_1"));
        Place(new AnomalyFinder());
        Enter();

        foreach (var key in new[] { Key.E, Key.P, Key.B, Key.M, Key.Enter, Key.C, Key.Space })
        {
            Press(key);
            // Checked after each key, because a later key might close what an earlier one had
            // opened.
            Assert.False(HeldPhone.AnyIsOpen || Stage.First<EmoteWheel>()!.IsOpen || MiniMap.IsFullOpen || ghost.Found);
            Assert.True(PhotoMode.IsActive && !Devices.Mouse.CursorLocked);
        }
        // The four seconds after leaving give any action held back from the earlier keys time to
        // show itself.
        Press(Key.V);
        Seconds(4f);
        Assert.Equal(onFoot, Dismount.IsWalkMode);

        Press(Key.Enter);
        Assert.True(ghost.Found);
    }

    [Theory]
    [InlineData(Key.M, "Tidak bisa sekarang")]
    [InlineData(Key.Escape, "Tidak bisa sekarang")]
    [InlineData(Key.P, "Tutup HP dulu")]
    public void It_does_not_open_over_another_screen_and_only_its_button_says_why(Key opensScreen, string refusal)
    {
        // The V key is refused silently here, while Toggle, called below as the button would, has
        // to give the reason.
        Press(opensScreen);
        Enter();
        Assert.False(PhotoMode.IsActive || Sees(refusal));

        Mode.Toggle();
        // The same key is pressed again to put the other screen away. The mode must still be
        // closed half a second later, so a refused request is not kept for then.
        Press(opensScreen);
        Seconds(0.5f);
        Assert.True(!PhotoMode.IsActive && Sees(refusal));
    }

    [Fact]
    public void It_waits_for_the_end_of_a_races_intro()
    {
        var intro = new RaceIntro(new("Balapan"), "DRAG", Color.White);
        intro.Begin("100 m");
        Frames();
        Enter();
        Assert.False(PhotoMode.IsActive);

        // Without a blend back the intro is over at once, so the next attempt must succeed.
        intro.End(blendBack: false);
        Frames();
        Enter();
        Assert.True(PhotoMode.IsActive);
    }

    [Fact]
    public void It_does_not_hide_a_question_about_the_cloud_save()
    {
        CloudSavePopup.Show("Pilih save", new CloudSavePopup.Choice("OK"));
        Enter();
        Assert.False(PhotoMode.IsActive);
    }

    [Fact]
    public void From_first_person_it_starts_behind_the_rider()
    {
        Press(Key.C);
        Seconds(1f);
        Enter();
        Seconds(1f);
        // The projection on the bike's forward direction is positive when the eye is behind the
        // pivot.
        Assert.InRange(Vector3.Dot(Pivot - Eye.Position, Root.Forward), 2f, 4f);
    }

    [Fact]
    public void A_scene_without_a_camera_blender_is_left_as_it_is()
    {
        // The refusal has to come before the clock is stopped, or the game would stay frozen with
        // no mode to leave.
        Stage.First<CameraBlender>()!.DestroyNow();
        Enter();
        Assert.True(Sees("Mode foto tidak tersedia di scene ini") && !PhotoMode.IsActive && Clock.Scale == 1f);
    }

    /// <summary>
    /// A slowed clock returns to its 0.5, but one that stood at 0 goes to 1, so leaving does not
    /// keep the world frozen. A lock set before entering must outlast the mode.
    /// </summary>
    [Theory]
    [InlineData(Key.V, 0.5f, 0.5f, false)]
    [InlineData(Key.Escape, 0f, 1f, true)]
    public void Leaving_puts_everything_back(Key leaves, float timeScale, float timeScaleAfter, bool lockedByAnother)
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Potato);
        Press(Key.C);
        (Clock.Scale, Input.Locked) = (timeScale, lockedByAnother);
        var view = Root.Require<BikeViewToggle>();

        Enter();
        Assert.True(Input.Locked && !view.IsFirstPerson);
        ClickAll("FILTER", "HITAM PUTIH", "GRAFIS", "RENDAH");
        // The chosen filter needs post-processing, which must be off again after leaving.
        Assert.True(Camera.Main!.PostProcessing);
        Press(leaves);

        Assert.Equal((timeScaleAfter, lockedByAnother), (Clock.Scale, Input.Locked));
        Assert.False(Mixer.Paused || PauseMenu.IsPaused || Camera.Main.PostProcessing);
        Assert.True(Devices.Mouse.CursorLocked && view.IsFirstPerson);
        Assert.Equal(new ColorGrade(), GradingVolume.Blended);
        Assert.Equal(GraphicsLevel.Potato, GraphicsQuality.Level);
        // The fallback of -1 keeps a missing entry from passing for a stored level.
        Assert.Equal((int)GraphicsLevel.Potato, Preferences.GetInt(GraphicsQuality.LevelKey, -1));
    }

    [Fact]
    public void Being_destroyed_while_open_lets_the_world_go_on()
    {
        var level = GraphicsQuality.Level;
        Enter();
        // Toggle is not called here, so the teardown alone has to release the clock, the sound and
        // the input.
        Mode.Owner.DestroyNow();
        Assert.Equal((1f, level), (Clock.Scale, GraphicsQuality.Level));
        Assert.False(PhotoMode.IsActive || Mixer.Paused || Input.Locked);
    }

    /// <summary>
    /// One wheel step multiplies the distance by exp(-0.12), about 0.887. Over the panel the share
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(800f, 0.887f)]
    [InlineData(150f, 1f)]
    public void The_wheel_zooms_over_the_picture_but_not_over_the_panel(float mouseX, float share)
    {
        Enter();
        var before = Vector3.Distance(Eye.Position, Pivot);
        // The movement is zero, so the pointer changes place without turning the camera.
        Devices.Mouse.FeedMove(OverPicture with { X = mouseX }, Vector2.Zero);
        Devices.Mouse.FeedWheel(Vector2.UnitY);
        Seconds(0.6f);
        Assert.Equal(share, Vector3.Distance(Eye.Position, Pivot) / before, 0.005f);
    }

    [Fact]
    public void The_camera_keeps_out_of_the_ground_and_of_walls_also_when_it_takes_flight()
    {
        Enter();
        Hold(3f, Key.Q, Key.S);
        Hold(0.6f);
        // The keys push the camera down for three seconds, yet it must stop just above the ground
        // at 0.
        Assert.InRange(Eye.Position.Y, 0.149f, 0.25f);

        Hold(0.4f, Key.E);
        // The wall is 2 deep around Z = -3, so its near face is at -2 and the eye rests 0.2 before
        // it.
        new SceneObject("Tembok").Add(new BoxCollider { Center = new(0f, 0f, -3f), Size = new(20f, 20f, 2f) });
        Hold(0.6f);
        Assert.Equal(-1.8f, Eye.Position.Z, 0.02f);

        // Free flight has to start where the wall has pushed the eye, and not at the orbit's full
        // distance beyond it.
        ClickAll("TERBANG BEBAS");
        Assert.Equal(-1.8f, Eye.Position.Z, 0.02f);
    }

    [Fact]
    public void The_bike_is_hidden_with_its_shadow_and_without_its_rider_and_only_what_was_shown_comes_back()
    {
        Enter();
        var shown = Root.AllBelow<MeshRenderer>().FindAll(part => part.Enabled);
        var (spare, shadow) = (shown.First(part => !part.Owner.IsUnder(Rider.Owner)), Root.GetBelow<GroundShadow>()!);
        // Switched off before hiding but still in the list, this part shows whether everything is
        // simply turned on afterwards.
        spare.Enabled = false;

        ClickAll("SEPEDA");
        Assert.All(shown, part => Assert.Equal(part.Owner.IsUnder(Rider.Owner), part.Enabled));
        Assert.False(shadow.Enabled);

        Press(Key.V);
        Assert.All(shown, part => Assert.Equal(part != spare, part.Enabled));
        Assert.True(shadow.Enabled);
    }

    [Fact]
    public void An_open_panel_allocates_nothing()
    {
        Enter();
        ClickAll("BLUR LATAR", "TERBANG BEBAS");
        // Counting starts after the panel, blur and flight have had time to settle, so one-time
        // allocations are left out. Only this thread is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Enter()
    {
        Press(Key.V);
        Seconds(0.6f);
    }

    private static void ClickAll(params string[] texts)
    {
        // No frame passes between the clicks, so each label must be clickable as soon as the one
        // before it was clicked.
        foreach (var text in texts)
            Shown.Click(text);
        Seconds(0.6f);
    }
}
