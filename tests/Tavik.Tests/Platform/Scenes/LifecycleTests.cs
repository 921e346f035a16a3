/*
 * Checks the order in which components wake, start, run and are destroyed, and how scenes,
 * templates, routines and poses behave around that. Probes made by Make write their calls into the
 * shared _calls list, so one comparison shows the order across objects as well as what did not
 * happen. Boot starts a game in scene A; tests that change scenes then load B and step the frames
 * themselves.
 */
namespace Tavik.Tests.Platform.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_scene_wakes_whole_before_it_starts_and_runs_in_order()
    {
        Boot(
            game: new GameDefinition().OpeningIn(
                "A",
                () =>
                {
                    // The later one is made first, so the expected list can only come from Order,
                    // not from the order of creation.
                    Make("late", order: 5);
                    Make("early", order: -5);
                }
            )
        );
        Frames();

        Assert.Equal(["early wake", "late wake", "early start", "late start", "early frame", "late frame"], _calls);
    }

    [Fact]
    public void A_template_sleeps_under_an_inactive_parent_and_wakes_when_moved_out()
    {
        var holder = new SceneObject("Holder") { Active = false };
        var root = new Template(() =>
        {
            var kept = Make("kept");
            kept.Owner.Add(new Probe("dropped", _calls, 0));
            return kept.Owner;
        }).Create(holder);
        // Index 1 is the probe added second. It goes before it ever woke, and the empty list shows
        // that it is not told of its destruction either.
        root.Components[1].DestroyNow();
        Assert.Empty(_calls);

        root.SetParent(null);
        // Moving it out wakes it within the call, without a frame; its start is still to come.
        Assert.Equal(["kept wake"], _calls);
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_then_replaces_all_but_the_persistent()
    {
        Boot(game: new GameDefinition().OpeningIn("B", () => Make("new")).OpeningIn("A", () => Make("old")));
        var persistent = Make("kept");
        persistent.Owner.KeepAcrossScenes();
        var load = Stage.Load("B")!;
        // Holding the load lets it get as far as ReadyProgress, but nothing of the new scene wakes
        // while the old one plays on.
        load.AllowActivation = false;
        Frames(3);
        Assert.Equal((SceneLoad.ReadyProgress, false), (load.Progress, load.IsDone));
        Assert.DoesNotContain("new wake", _calls);

        // Clearing leaves just the frame of the change to compare: the old probe gets no last
        // frame, and the kept one runs beside the new.
        _calls.Clear();
        load.AllowActivation = true;
        Frames();
        Assert.Equal(["old destroyed", "new wake", "new start", "kept frame", "new frame"], _calls);
        Assert.True(load.IsDone && persistent.Exists());
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_old_one_playing()
    {
        Boot(
            game: new GameDefinition()
                .OpeningIn("B", () => throw new InvalidOperationException("no"))
                .OpeningIn("A", () => { })
        );
        var load = Stage.Load("B")!;
        Frames();

        Assert.Equal((true, "A"), (load.Failed, Stage.Current.Name));
        // RemoveAll both counts the messages and takes them out of Errors, so the expected failure
        // is reported exactly once and does not stay behind.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("Building B")));
    }

    [Fact]
    public void An_exception_is_logged_with_its_object_and_the_frame_goes_on()
    {
        // The probe that throws is made before the sound one, so the latter's frame shows that the
        // loop went on past the exception.
        Make("broken").OnFrame = () => throw new InvalidOperationException("Flat tyre");
        Make("sound");
        Frames();

        Assert.Contains("sound frame", _calls);
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("\"broken\"") && error.Contains("Flat tyre")));
    }

    [Fact]
    public void Stopped_time_holds_game_waits_but_not_real_ones_and_deactivation_ends_routines()
    {
        var host = Make("host");
        var done = new List<string>();
        host.Run(Waiting("game", Wait.Seconds(0.1f)));
        host.Run(Waiting("real", Wait.RealSeconds(0.1f)));
        Clock.Scale = 0f;
        Seconds(0.2f);
        Assert.Equal(["real"], done);

        // Switching off ends the routine that still waits, and switching on does not bring it
        // back. The 0.2 seconds that follow at normal speed would have been enough for its 0.1.
        host.Owner.Active = false;
        host.Owner.Active = true;
        Clock.Scale = 1f;
        Seconds(0.2f);
        Assert.Equal(["real"], done);

        IEnumerable<Wait> Waiting(string name, Wait wait)
        {
            yield return wait;
            done.Add(name);
        }
    }

    [Fact]
    public void World_poses_follow_a_write_at_once_and_survive_reparenting()
    {
        var parent = new SceneObject("Parent") { LocalScale = new(2f), Active = false };
        var child = parent.Child("Child", Vector3.Forward);
        // Reading the pose first gives the child a world position that the parent's change must
        // then make out of date.
        _ = child.Position;
        parent.SetPose(Vector3.Up, Quaternion.Euler(0f, 90f, 0f));
        // The child's offset of 1 forward is doubled by the scale, turned by 90 degrees onto x and
        // raised by 1: (2, 1, 0).
        Assert.True(Vector3.Distance(new(2f, 1f, 0f), child.Position) < 1e-5f);

        child.LocalRotation = Quaternion.Euler(20f, 200f, 330f);
        child.SetParent(null, keepWorldPose: true);
        // The parent turns about the vertical only, so its 90 degrees simply add to the child's
        // 200, and pitch and roll stay.
        Assert.True(Vector3.Distance(new(20f, 290f, 330f), child.Rotation.EulerAngles) < 1e-2f);
        Assert.True(Vector3.Distance(new(2f), child.LocalScale) < 1e-5f);
    }

    private Probe Make(string name, int order = 0) => new SceneObject(name).Add(new Probe(name, _calls, order));

    private sealed class Probe(string name, List<string> calls, int order) : Component
    {
        public Action? OnFrame { get; set; }

        public override int Order => order;

        protected override void Wake() => calls.Add($"{name} wake");

        protected override void Start() => calls.Add($"{name} start");

        protected override void Frame(float dt)
        {
            // The hook runs before the call is recorded, so a probe whose hook throws leaves no
            // frame entry.
            OnFrame?.Invoke();
            calls.Add($"{name} frame");
        }

        protected override void Destroyed() => calls.Add($"{name} destroyed");
    }
}
