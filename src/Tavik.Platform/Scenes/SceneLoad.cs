using Tavik.Platform.Graphics;

namespace Tavik.Platform.Scenes;

/// <summary>A scene being built on a worker thread while the current one plays on.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stands once the scene is built and only waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    private const float TypicalSeconds = 1.5f;

    private readonly Thread _worker;
    private readonly BuildThreads _threads = new("Building", BuildThreads.BackgroundShare);
    private Scene? _built;
    private Exception? _failure;
    private float _elapsed;

    internal SceneLoad(string name, Action build)
    {
        _worker = new Thread(() =>
        {
            // Run here, on the building thread, and yet as work of its own threads, so that what it starts stays there.
            new Task(() => Build(name, build)).RunSynchronously(_threads);
            _threads.Retire();
        })
        {
            IsBackground = true,
            Name = $"Building {name}",
        };
        _worker.Start();
    }

    /// <summary>While false, the built scene is held back and nothing in it wakes.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>How the building competes with the scene that is playing.</summary>
    public ThreadPriority Priority
    {
        get;
        set
        {
            field = value;
            if (value > ThreadPriority.Normal)
                _threads.Hurry();
            try
            {
                _worker.Priority = value;
            }
            catch (ThreadStateException)
            {
                // The building has finished, so there is nothing left to hurry or hold back.
            }
        }
    } = ThreadPriority.Normal;

    /// <summary>An estimate that rises to <see cref="ReadyProgress"/>, and is 1 when done.</summary>
    public float Progress { get; private set; }

    /// <summary>The new scene has replaced the old one, or has <see cref="Failed"/>.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The scene could not be built. The reason is in the log, and the old scene plays on.</summary>
    public bool Failed => IsDone && _failure is not null;

    internal bool IsBuilding => _worker.IsAlive;

    internal void Abandon() => Finish();

    /// <summary>True when done.</summary>
    internal bool Advance()
    {
        if (Engine.Host.Repeatable)
            Finish();
        if (_worker.IsAlive)
        {
            _elapsed += Clock.RealDelta;
            Progress = (ReadyProgress - 0.01f) * Scalar.Damping(1f / TypicalSeconds, _elapsed);
            return false;
        }

        Progress = ReadyProgress;
        if (!AllowActivation)
            return false;
        if (_built is { } scene)
            Stage.SwitchTo(scene);
        else
            Log.Error($"{_worker.Name} failed: {_failure}");
        (_built, Progress, IsDone) = (null, 1f, true);
        return true;
    }

    private void Build(string name, Action build)
    {
        try
        {
            _built = Scene.Build(name, build);
            StillScenery.Pack(_built.RootList);
        }
        catch (Exception exception)
        {
            _failure = exception;
        }
    }

    private void Finish()
    {
        _threads.Hurry();
        _worker.Join();
    }
}
