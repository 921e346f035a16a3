/*
 * Checks that work which blocks on other work still finishes when a build has few threads to run
 * on. The first test runs a nested build on a BuildThreads of one thread and records which
 * scheduler its parts saw. The second loads a scene whose builder nests waits in the same way,
 * while frames go on. Both give up after Patience, so a deadlock shows up as a failed assertion
 * where the wait is watched.
 */
namespace Tavik.Tests.Platform.Scenes;

public sealed class BuildThreadsTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task Work_that_waits_on_work_it_started_finishes_with_one_thread_and_stays_on_its_threads()
    {
        BuildThreads threads = new("Test", 1);
        List<TaskScheduler> seen = [];
        // As a scene's content does: a shared cache filled by a parallel loop, whose parts start and await more work.
        Lazy<int> cache = new(() =>
        {
            var sum = 0;
            Work.For(
                0,
                16,
                i =>
                {
                    lock (seen)
                        seen.Add(TaskScheduler.Current);
                    // Each turn blocks on a task that itself blocks on another. The sum of 0 to 15
                    // is 120.
                    Interlocked.Add(ref sum, Work.Start(() => Work.Start(() => i).Result).Result);
                }
            );
            return sum;
        });
        Task<int> build = new(() =>
        {
            var parts = Enumerable.Range(0, 8).Select(_ => Work.Start(() => cache.Value)).ToArray();
            // Taken by the one thread, this part blocks on an async method whose next steps need another thread.
            var blocking = Work.Start(() =>
                Work.Start(async () =>
                {
                    var first = await Work.Start(() => cache.Value);
                    lock (seen)
                        seen.Add(TaskScheduler.Current);
                    return first + await Work.Start(() => 1);
                }).Result
            );
            // Spinning only watches the task. Waiting on it could run it on this very thread, and
            // the one worker would not be put to the test.
            var finished = SpinWait.SpinUntil(() => blocking.IsCompleted, Patience);
            return finished ? parts.Sum(part => part.Result) + blocking.Result : -1;
        });

        build.RunSynchronously(threads);
        threads.Retire();

        // Eight parts give 120 each and the blocking part gives 120 + 1, in all 1081. A build that
        // timed out gives -1.
        Assert.Equal(8 * 120 + 121, await build.WaitAsync(Patience));
        Assert.Equal([threads], seen.Distinct());
        // Sixteen entries from the loop and one from the async method: more would mean that the
        // cache was filled twice.
        Assert.Equal(17, seen.Count);
    }

    [Fact]
    public void A_scene_built_alongside_the_frames_that_nests_its_waits_is_let_in()
    {
        Boot(
            new Host { Repeatable = false },
            new GameDefinition()
                .OpeningIn(
                    "B",
                    () =>
                    {
                        var inner = Work.Start(() => Work.Start(() => 2).Result);
                        Work.For(0, 32, _ => Work.Start(() => 1).Wait());
                        // The name carries the nested result out of the build, so finding "Built
                        // 2" shows that the waits gave the right value.
                        new SceneObject($"Built {inner.Result}");
                    }
                )
                .OpeningIn("A", () => { })
        );
        var load = Stage.Load("B")!;

        var deadline = DateTimeOffset.Now + Patience;
        // How many frames the build spans is not known beforehand, so frames run until it is done
        // or real time runs out.
        while (!load.IsDone && DateTimeOffset.Now < deadline)
            Frames();

        Assert.Equal((true, false, "B"), (load.IsDone, load.Failed, Stage.Current.Name));
        Assert.NotNull(Stage.Find("Built 2"));
    }
}
