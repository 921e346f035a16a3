using Tavik.Game;

namespace Tavik.Tests.Content;

public sealed class BackgroundBuildTests : EngineTest
{
    /// <summary>The downhill nests the most waits, within loops, in caches that several parts share.</summary>
    [Fact]
    public void The_downhill_builds_on_its_own_few_threads_while_frames_go_on()
    {
        Boot(new Host { Repeatable = false });
        var load = Stage.Load(SceneNames.Downhill)!;

        var deadline = DateTimeOffset.Now + TimeSpan.FromSeconds(90);
        while (!load.IsDone && DateTimeOffset.Now < deadline)
            Frames();

        Assert.Equal((true, false, SceneNames.Downhill), (load.IsDone, load.Failed, Stage.Current.Name));
    }
}
