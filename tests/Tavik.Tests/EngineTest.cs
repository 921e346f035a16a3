using Tavik.Content;
using Tavik.Platform.Graphics;

// The engine is one set of statics, so only one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tavik.Tests;

/// <summary>Boots the game into an empty scene with no window and no disk. An error left in the log fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Log.Written += Record;
        Screen.Resize(1280, 720);
        Boot();
    }

    /// <summary>A test that expects an error removes it from here.</summary>
    protected List<string> Errors { get; } = [];

    protected List<string> Warnings { get; } = [];

    protected static GameDefinition SceneLessGame => GameContent.Definition with { FirstScene = null };

    public virtual void Dispose()
    {
        Engine.Boot(new Host(), new GameDefinition());
        Log.Written -= Record;
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    /// <summary>Boots again; pass <c>Engine.Host</c> to keep the files.</summary>
    protected static void Boot(Host? host = null, GameDefinition? game = null) =>
        Engine.Boot(host ?? new Host(), game ?? SceneLessGame);

    protected static void Frames(int count = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Engine.Step(dt);
    }

    protected static void Seconds(float seconds, int framesPerSecond = 60) =>
        Frames((int)MathF.Round(seconds * framesPerSecond), 1f / framesPerSecond);

    private void Record(Severity severity, string message)
    {
        if (severity != Severity.Info)
            (severity == Severity.Error ? Errors : Warnings).Add(message);
    }
}
