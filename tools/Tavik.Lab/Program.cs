/*
 * Runs the lab's command line: the first word picks a command, whose method reads its own options
 * and returns the exit code. The commands that play (run, bench, monkey and capture) all end in
 * Play, which owns one Playthrough, hands it to a script and turns what went wrong into printed
 * failures. The data-folder commands boot the engine directly on a folder that the user names,
 * under a lock. Bad usage leaves as UsageException and gives 2, while a failed run or a
 * StartupException gives 1.
 */
using Tavik.Content;
using Tavik.Desktop;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.State.Settings;
using Tavik.Lab.Capture;
using Tavik.Lab.Listening;
using Tavik.Platform.Storage;

namespace Tavik.Lab;

internal static class Program
{
    private const string Usage = """
        usage: ./lab.sh list [--short]
               ./lab.sh run NAME [--seed N] [--pictures DIR [--only TEXT]] [--level LEVEL] [--size WxH] [--sound FILE]
               ./lab.sh bench NAME [--level LEVEL] [--headless] [--draw-every N] [--memory-every N] [--check]
               ./lab.sh monkey [--seed N] [--minutes M] [--pictures DIR] [--sound FILE]
               ./lab.sh spectrogram WAV PNG
               ./lab.sh skip-tutorial DATA-DIR
               ./lab.sh earn DATA-DIR [--seed N]
               ./lab.sh capture trailer A|A2|R|B|C|all [--sun DEGREES] [CAPTURE OPTIONS]
               ./lab.sh capture tutorial [--sun DEGREES] [CAPTURE OPTIONS]
               ./lab.sh capture garage [CAPTURE OPTIONS]
        capture options: [--dry-run] [--out DIR] [--shots NAME,NAME] [--size WxH] [--fps N] [--draw-every N] [--png]
        """;

    /// <summary>Where an earner that nobody killed stops.</summary>
    private const int EarningsBeforeRest = 20_000;

    private static int Main(string[] arguments)
    {
        NativeHeap.KeepSmall();
        if (CommandLine.AsksForUsage(arguments))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        try
        {
            // Parsing happens inside the try, so a complaint about the arguments ends in the usage
            // text and exit code 2 instead of a crash.
            var line = new CommandLine(arguments);
            return line.Word("a command") switch
            {
                "list" => List(line),
                "run" => Run(line),
                "bench" => Bench(line),
                "monkey" => RunMonkey(line),
                "capture" => Capture(line),
                "skip-tutorial" => SkipTutorial(line),
                "earn" => Earn(line),
                "spectrogram" => DrawSpectrogram(line),
                var other => throw new UsageException($"Unknown command \"{other}\"."),
            };
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine($"{exception.Message}\n{Usage}");
            return 2;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// Prints one name per line in ordinal order, as Scenario.All is sorted. With --short, a
    /// scenario is left out when its IsLong is true.
    /// </summary>
    private static int List(CommandLine line)
    {
        var onlyShort = line.Flag("--short");
        line.ExpectEnd();
        foreach (var scenario in Scenario.All.Where(scenario => !onlyShort || !scenario.IsLong))
            Console.WriteLine(scenario.Name);
        return 0;
    }

    /// <summary>
    /// Plays one scenario as a test. Benchmark stays null here, so Playthrough steps the engine
    /// itself and asks the host to be repeatable.
    /// </summary>
    private static int Run(CommandLine line)
    {
        var scenario = ChosenScenario(line);
        var pictures = line.Text("--pictures");
        // The shared options come first and this command's own are laid over them. A renderer is
        // made for pictures or when the scenario needs one; otherwise nothing is drawn.
        var settings = CommonSettings(line) with
        {
            PicturesFolder = pictures,
            PictureFilter = line.Text("--only") ?? "",
            WithRenderer = pictures is not null || scenario.NeedsRenderer,
            ChecksSound = scenario.ChecksSound,
        };
        // Comes after the last option is read and before the playthrough is made, so a bad
        // argument costs no boot.
        line.ExpectEnd();
        return Play(scenario.Name, settings, scenario.Play);
    }

    /// <summary>
    /// Plays one scenario with its frames measured. Setting Benchmark also makes the host
    /// unrepeatable and opens the window at just the chosen size.
    /// </summary>
    private static int Bench(CommandLine line)
    {
        var scenario = ChosenScenario(line);
        // Drawing is clamped to at least every frame, so 0 or -3 becomes 1. The memory interval is
        // passed on as given, with 0 when it is absent.
        var benchmark = new Benchmark(
            Math.Max(1, line.Number<int>("--draw-every") ?? 1),
            line.Number<int>("--memory-every") ?? 0
        );
        var settings = CommonSettings(line) with { WithRenderer = !line.Flag("--headless"), Benchmark = benchmark };
        var check = line.Flag("--check");
        line.ExpectEnd();

        // The code is compiled first, as it is in the program by the time that a player leaves the garage.
        HeadStart.Begin();
        // Joining each thread keeps compilation from running alongside the measured frames and
        // competing with them for the processor.
        foreach (var thread in Precompiler.Begin())
            thread.Join();
        var exitCode = Play(scenario.Name, settings, scenario.Play);
        // Limits are looked at only with --check; otherwise the empty list lets the exit code of
        // the play stand.
        var excesses = check ? benchmark.Excesses() : [];
        foreach (var excess in excesses)
            Console.WriteLine($"{scenario.Name}: {excess}");
        Console.WriteLine(benchmark.ToJson());
        // An excess fails the command even if the scenario itself passed.
        return excesses.Count > 0 ? 1 : exitCode;
    }

    private static int RunMonkey(CommandLine line)
    {
        var minutes = line.Number<float>("--minutes") ?? 1f;
        var pictures = line.Text("--pictures");
        var settings = CommonSettings(line) with { PicturesFolder = pictures, WithRenderer = pictures is not null };
        line.ExpectEnd();
        // The monkey and the host share one seed, so the seed printed with a failure sets up both
        // again.
        return Play("monkey", settings, play => new Monkey(play, settings.Seed).Play(minutes));
    }

    /// <summary>Marks the tutorial done in a data folder's save, which its checksum keeps from being done by hand.</summary>
    private static int SkipTutorial(CommandLine line)
    {
        var folder = line.Word("a data folder");
        line.ExpectEnd();
        using var held = DataFolderLock.Take(folder);
        var host = new Host { Files = new DiskFileStore(folder) };
        // With no first scene the engine boots without building the town or garage; only the save
        // is needed here.
        Engine.Boot(host, GameContent.Definition with { FirstScene = null });
        PlayerProfile.SetTutorialDone(true);
        Engine.Shutdown();
        // Read after the shutdown: data still dirty by then did not reach the folder, and the
        // exception makes Main return 1.
        return SaveManager.IsDirty ? throw new StartupException("The save could not be written there.") : 0;
    }

    /// <summary>
    /// Buys and earns in a data folder, as the program would, until it is killed; after each purchase or reward it
    /// prints what the save holds.
    /// </summary>
    private static int Earn(CommandLine line)
    {
        var folder = line.Word("a data folder");
        var seed = line.Number<int>("--seed") ?? 1;
        line.ExpectEnd();
        // The game may be playing on this folder: its save would then be written over by the stale one of either.
        using var held = DataFolderLock.Take(folder);
        LabCalendar calendar = new();
        var host = new Host
        {
            Files = new DiskFileStore(folder),
            Calendar = calendar,
            Seed = seed,
            Repeatable = false,
        };
        // Opens in an empty scene, since only the save and its holdings matter and nothing has to
        // be built.
        var game = GameContent.Definition.OpeningIn("Lab", static () => { });
        Engine.Boot(
            host,
            game with
            {
                BeforeFirstScene = game.BeforeFirstScene + (() => PlayerProfile.SetTutorialDone(true)),
            }
        );
        // Each line is a label, a tab and the holdings. This first one gives the state before the
        // earner has done anything.
        Console.WriteLine($"booted\t{Holdings.Now.ToLine()}");

        // Two generators start from the same seed but are drawn from separately, so the number of
        // frames between steps does not disturb the earner's choices.
        Earner earner = new(seed);
        Random frames = new(seed);
        for (var step = 0; step < EarningsBeforeRest; step++)
        {
            var what = earner.Next();
            Console.WriteLine($"{what}\t{Holdings.Now.ToLine()}");
            // Next(3) gives 0, 1 or 2 frames. On a 0 the next purchase or reward follows with no
            // frame between, so a kill can land on differently spaced steps.
            for (var frame = frames.Next(3); frame > 0; frame--)
            {
                calendar.Now += TimeSpan.FromSeconds(1.0 / 60.0);
                Engine.Simulate(1f / 60f);
                Engine.EndFrame();
            }
        }
        Engine.Shutdown();
        return 0;
    }

    private static int DrawSpectrogram(CommandLine line)
    {
        var (wav, png) = (line.Word("a WAV file"), line.Word("a PNG file"));
        line.ExpectEnd();
        Spectrogram.Draw(WavFile.Read(wav), png);
        return 0;
    }

    /// <summary>
    /// A dry run gets no renderer. Other settings keep their defaults, so the seed is 1, and the
    /// command reads its options from the line in its constructor.
    /// </summary>
    private static int Capture(CommandLine line)
    {
        CaptureCommand command = new(line);
        return Play("capture", new() { WithRenderer = !command.DryRun }, command.Play);
    }

    /// <summary>
    /// The name must match exactly, case included. An unknown one is a usage error, raised before
    /// anything boots.
    /// </summary>
    private static Scenario ChosenScenario(CommandLine line)
    {
        var name = line.Word("a scenario's name");
        return Scenario.All.FirstOrDefault(scenario => scenario.Name == name)
            ?? throw new UsageException($"There is no scenario \"{name}\".");
    }

    /// <summary>
    /// Falls back to the defaults of RunSettings, so seed 1 and 1280x720 are written down in one
    /// place. A missing level stays null, which leaves the choice to the game.
    /// </summary>
    private static RunSettings CommonSettings(CommandLine line)
    {
        var defaults = new RunSettings();
        return new()
        {
            Seed = line.Number<int>("--seed") ?? defaults.Seed,
            Size = line.Size("--size") ?? defaults.Size,
            Level = line.Text("--level") is { } level ? ParseLevel(level) : null,
            SoundFile = line.Text("--sound"),
        };
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "99" would parse; IsDefined turns away a value that
    /// is no level.
    /// </summary>
    private static GraphicsLevel ParseLevel(string name) =>
        Enum.TryParse(name, ignoreCase: true, out GraphicsLevel level) && Enum.IsDefined(level)
            ? level
            : throw new UsageException(
                $"There is no level \"{name}\". The levels are {string.Join(", ", Enum.GetNames<GraphicsLevel>())}."
            );

    /// <summary>
    /// Plays a script in a new Playthrough, prints its failures and a verdict, and returns 0 or 1.
    /// The constructor runs outside the try, so a StartupException from it reaches Main, while one
    /// from the script counts as a failure.
    /// </summary>
    private static int Play(string name, RunSettings settings, Action<Playthrough> script)
    {
        using var play = new Playthrough(settings);
        try
        {
            script(play);
        }
        catch (Exception exception) when (exception is not UsageException)
        {
            // A ScenarioFailure is an expected way to end, so only the scenario's own stack lines
            // are kept. Other exceptions are recorded whole, as their cause may lie in the game.
            play.Fail(
                exception is ScenarioFailure ? $"{exception.Message}\n{ScenarioLines(exception)}" : exception.ToString()
            );
            play.Picture("failure");
        }
        // Must come before the failures are printed and counted, because faults heard in the sound
        // are added to them here.
        play.StopListening();

        foreach (var failure in play.Failures)
            Console.WriteLine($"{name}: {failure}");
        Console.WriteLine($"{name}: {(play.Failures.Count == 0 ? "passed" : $"FAILED with seed {settings.Seed}")}");
        return play.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Keeps the stack lines that name the Scenarios namespace and drops those of helpers and the
    /// engine. A missing trace gives an empty text.
    /// </summary>
    private static string ScenarioLines(Exception exception) =>
        string.Join('\n', (exception.StackTrace ?? "").Split('\n').Where(line => line.Contains(".Scenarios.")));
}
