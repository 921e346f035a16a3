using Tavik.Platform.Audio;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;

namespace Tavik.Platform;

/// <summary>Boots a game on a <see cref="Platform.Host"/> and steps it frame by frame, on one thread.</summary>
public static class Engine
{
    private static readonly TimeSpan LongestWaitAtShutdown = TimeSpan.FromSeconds(3);

    /// <summary>The window lost focus or is about to close: the moment to write things down.</summary>
    public static event Action? WentToBackground;

    /// <summary>The last word before the program ends.</summary>
    public static event Action? Quitting;

    public static Host Host { get; private set; } = new();

    /// <summary>The data folder.</summary>
    public static IFileStore Files => Host.Files;

    /// <summary>More frames will come: the game has booted and is not yet quitting.</summary>
    public static bool IsRunning { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the program to close once this frame is over.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Starts afresh. Whatever ran before is dropped as if its process had been killed.</summary>
    public static void Boot(Host host, GameDefinition game)
    {
        Unload();
        Host = host;
        (IsRunning, QuitRequested) = (true, false);
        Clock.Reset();
        Dice.Seed(host.Seed);
        Devices.Reset();
        Mixer.Reset();
        UiSystem.Reset();
        GraphicsState.Reset();
        Preferences.Load();
        Assets.Use(game.Assets);
        Stage.Open(game.Scenes);

        game.ClearStatics?.Invoke();
        game.BeforeFirstScene?.Invoke();
        if (game.FirstScene is { } firstScene)
            Stage.LoadNow(firstScene);
        game.AfterFirstScene?.Invoke();
    }

    /// <summary>One whole frame, which took <paramref name="realSeconds"/> since the one before.</summary>
    public static void Step(float realSeconds)
    {
        Simulate(realSeconds);
        Draw();
        EndFrame();
    }

    public static void SendToBackground() => Raise(WentToBackground);

    /// <summary>Ends the game in good order: to the background, a moment for uploads to finish, then quitting.</summary>
    public static void Shutdown()
    {
        SendToBackground();
        Replies.Finish(LongestWaitAtShutdown);
        IsRunning = false;
        Raise(Quitting);
        Unload();
        Preferences.Flush();
    }

    internal static void Simulate(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Stage.AdvanceLoad();
        Devices.BeginFrame();
        Mixer.Advance(Clock.RealDelta);
        Scheduler.StartNewcomers();
        Replies.Deliver();
        UiSystem.BeginFrame();
        var dt = Clock.FrameDelta;

        Scheduler.Frame.Run(dt);
        Scheduler.ResumeRoutines(atEndOfFrame: false);
        Scheduler.StartNewcomers();

        while (Clock.NextPhysicsStep())
        {
            PhysicsWorld.BeginStep();
            Scheduler.PhysicsStep.Run(Clock.PhysicsDelta);
            PhysicsWorld.Step(Clock.PhysicsDelta);
        }
        PhysicsWorld.ShowBetweenSteps(Clock.PhysicsLead);

        Scheduler.StartNewcomers();
        Scheduler.LateFrame.Run(dt);
        CameraBlender.BlendAll(dt);

        Scheduler.StartNewcomers();
        Scheduler.BeforeDraw.Run(dt);
        Scheduler.DestroyDoomed();
        UiSystem.Settle();
    }

    /// <summary>Lets whatever is laid out round a camera catch up with one that was moved after the frame was played.</summary>
    internal static void FollowCameras() => Scheduler.BeforeDraw.Run(0f);

    internal static void Draw() => Host.Renderer?.DrawFrame();

    internal static void EndFrame()
    {
        Scheduler.ResumeRoutines(atEndOfFrame: true);
        Scheduler.DestroyDoomed();
    }

    private static void Unload()
    {
        (WentToBackground, Quitting) = (null, null);
        Replies.Clear();
        Stage.Close();
        Scheduler.Clear();
        PhysicsWorld.Reset();
    }

    // One listener's failure must not keep the next from saving.
    internal static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
        }
    }
}
