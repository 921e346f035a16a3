/*
 * Takes the program from its arguments to its exit code: 0 after a game or the usage text, 2 for a
 * bad command line, 1 for a failed start. Play opens what the game needs in a fixed order, boots
 * the Engine with a Host made from it, and lets RunFrames loop until Engine.QuitRequested is set.
 * Signals end the game through that same flag, so the loop finishes its frame and Engine.Shutdown
 * follows.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tavik.Content;
using Tavik.Desktop.Rendering;
using Tavik.Desktop.Windowing;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Desktop;

internal static class Program
{
    /// <summary>Nothing waits for the screen while the window is minimised.</summary>
    private const int MinimisedFrameRate = 20;

    private static int Main(string[] arguments)
    {
        // Matches only when the option is the sole argument; among others it goes on to
        // Options.Parse.
        if (arguments is [StartupProfile.RecordOption])
            return StartupProfile.Record();
        if (CommandLine.AsksForUsage(arguments))
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        try
        {
            Play(Options.Parse(arguments));
            return 0;
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine($"{exception.Message}\n{Options.Usage}");
            return 2;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Play(Options options)
    {
        NativeHeap.KeepSmall();
        // Nothing is written until the game can run: a start without a display leaves no data folder behind.
        using var existing = DataFolderLock.TakeIfPresent(options.DataFolder);
        using var window = GlWindow.Open(options.Size.Width, options.Size.Height);
        // Taken only when the first attempt gave no lock, and before the profile and the log are
        // given the folder.
        using var created = existing is null ? DataFolderLock.Take(options.DataFolder) : null;
        PrepareAhead(options);
        using var log = new LogFile(options.DataFolder);
        using var audio = AudioDevice.TryOpen();
        var events = new EventPump(window);
        var host = new Host
        {
            Files = new DiskFileStore(options.DataFolder),
            Seed = Environment.TickCount,
            Renderer = new GlRenderer(window.Gl),
            Shell = new DesktopShell(window),
            Account = new LocalAccount(new DiskFileStore(options.CloudFolder)),
            Gallery = new LocalGallery(new DiskFileStore(options.PicturesFolder)),
            Repeatable = false,
            HasAudioDevice = audio is not null,
            HasTouchscreen = EventPump.HasTouchscreen,
        };

        var game = GameContent.Definition;
        // The with expression makes a copy, so the shared definition keeps its own first scene.
        Engine.Boot(host, game with { FirstScene = options.Scene ?? game.FirstScene });
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        try
        {
            RunFrames(window, events);
        }
        finally
        {
            // Runs before the using declarations above are disposed of, so the log, the audio and
            // the window are still open while the engine shuts down, even after an exception.
            Engine.Shutdown();
        }
    }

    /// <summary>Puts the other cores to work on the first frame while this thread opens the log and the audio.</summary>
    private static void PrepareAhead(Options options)
    {
        StartupProfile.Start(options.DataFolder);
        HeadStart.Begin();
        if (options.Scene is null)
            GameContent.PrepareFirstScene();
    }

    /// <summary>A second signal ends the program at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // Read before Quit is called: at the first signal it is still false, so the signal's
        // default action is cancelled. At the next it is true, and the system ends the process.
        signal.Cancel = !Engine.QuitRequested;
        Engine.Quit();
    }

    private static void RunFrames(GlWindow window, EventPump events)
    {
        var lastStart = Stopwatch.GetTimestamp();
        while (!Engine.QuitRequested)
        {
            events.Pump();
            var start = Stopwatch.GetTimestamp();
            // Measured from start to start, so the step includes the last frame's drawing and
            // sleep. The first step is only as long as the first Pump.
            Engine.Simulate((float)Stopwatch.GetElapsedTime(lastStart, start).TotalSeconds);
            lastStart = start;

            // Asked once a frame, so that Draw and Present are either both done or both skipped.
            var minimised = window.IsMinimised;
            if (!minimised)
                Engine.Draw();
            Engine.EndFrame();
            if (!minimised)
                window.Present();
            // Any sooner, and it would take cores from the first frame.
            if (Clock.FrameCount == 1)
                Precompiler.Begin();
            HoldToFrameRate(minimised ? MinimisedFrameRate : Clock.FrameRateCap, start);
        }
    }

    private static void HoldToFrameRate(int framesPerSecond, long frameStart)
    {
        // A cap of zero or less means no limit, and must not reach the division.
        if (framesPerSecond <= 0)
            return;
        // At 20 frames a second the budget is 50 ms: a frame that took 12 sleeps for 38, and one
        // that took 60 doesn't sleep.
        var spare = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }
}
