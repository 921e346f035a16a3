using System.Diagnostics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Tavik.Content;
using Tavik.Desktop.Rendering;
using Tavik.Desktop.Windowing;
using Tavik.Game;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Listening;
using Tavik.Platform.Graphics;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Lab;

/// <summary>One run of the real game in a fresh data folder, stepped by a <see cref="Scenario"/> faster than real time.</summary>
internal sealed partial class Playthrough : IDisposable
{
    /// <summary>Past this, the same fault is repeating on every frame.</summary>
    private const int MostFailures = 20;

    /// <summary>
    /// A scene is built on other threads in real time, while frames here come as fast as they can, so a busy machine
    /// would make a load look long in frames. A wait counts no frame played during a load; this bounds the load.
    /// </summary>
    private static readonly TimeSpan LongestLoad = TimeSpan.FromMinutes(3);

    private readonly RunSettings _settings;
    private readonly GlWindow? _window;
    private readonly List<string> _failures = [];
    private readonly List<string> _expectedErrors = [];
    private readonly SoundRecorder? _sound;
    private GameDefinition _game = GameContent.Definition;

    public Playthrough(RunSettings settings)
    {
        _settings = settings;
        if (settings.WithRenderer)
        {
            // An unseen surface cannot grow, so it begins with room for the sizes that scenarios change to.
            var room = settings.Benchmark is null ? 2560 : 0;
            _window = GlWindow.OpenUnseen(Math.Max(room, settings.Size.Width), Math.Max(room, settings.Size.Height));
        }
        Host = new Host
        {
            Files = new DiskFileStore(DataFolder),
            Calendar = Calendar,
            Seed = settings.Seed,
            Shell = Shell,
            Account = new LocalAccount(new DiskFileStore(Path.Combine(DataFolder, "cloud"))),
            Gallery = new LocalGallery(new DiskFileStore(DataFolder)),
            Renderer = _window is null
                ? null
                : new GlRenderer(_window.Gl) { KeepsScreenReadable = settings.PicturesFolder is not null },
            // A benchmark builds scenes alongside its frames, as the program does, to show what that costs them.
            Repeatable = settings.Benchmark is null,
        };
        if (settings.ChecksSound || settings.SoundFile is not null)
            _sound = new SoundRecorder(settings.SoundFile);
        Screen.Resize(settings.Size.Width, settings.Size.Height);
        Log.Written += Record;
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tavik-lab-").FullName;

    public LabCalendar Calendar { get; } = new();

    public ScriptedShell Shell { get; } = new();

    /// <summary>What the next boot is handed; change it first for, say, a touch screen.</summary>
    public Host Host { get; set; }

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>The real time played, over all boots.</summary>
    public double PlayedSeconds { get; private set; }

    public int FramesPlayed { get; private set; }

    /// <summary>Switch it off before booting where a passing vehicle could spoil the scenario by chance.</summary>
    public bool HasTraffic { get; set; } = true;

    /// <summary>Null when nothing is drawn.</summary>
    public GL? Gl => _window?.Gl;

    public IReadOnlyList<string> Failures => _failures;

    /// <summary>Starts the game in one of its scenes, keeping the data folder, and plays the first frame.</summary>
    /// <param name="arrange">Runs before the scene exists: the place to prepare the save.</param>
    public void Boot(string scene, Action? arrange = null) =>
        Boot(GameContent.Definition with { FirstScene = scene }, arrange);

    /// <summary>Starts in the town, as someone who has the tutorial behind them.</summary>
    public void BootInTown(Action? arrange = null) =>
        Boot(SceneNames.Town, (() => PlayerProfile.SetTutorialDone(true)) + arrange);

    /// <summary>Starts the game in a scene of the scenario's own.</summary>
    public void Boot(Action buildScene, Action? arrange = null) =>
        Boot(GameContent.Definition.OpeningIn("Lab", buildScene), arrange);

    public void Boot(GameDefinition game, Action? arrange = null)
    {
        var started = Stopwatch.GetTimestamp();
        _game = game;
        _sound?.Restart();
        Engine.Boot(
            Host with
            {
                HasAudioDevice = Host.HasAudioDevice || _sound is not null,
            },
            game with
            {
                BeforeFirstScene = game.BeforeFirstScene + UseChosenLevel + UseChosenTraffic + arrange,
            }
        );
        Frames();
        _settings.Benchmark?.Loaded(Stopwatch.GetElapsedTime(started));
    }

    /// <summary>Closes the window as a player would, and starts the program again.</summary>
    public void Restart(string? scene = null)
    {
        Engine.Shutdown();
        Boot(_game with { FirstScene = scene ?? _game.FirstScene });
    }

    /// <summary>After every frame that is played, for watchers that look at each one.</summary>
    public event Action? FramePlayed;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            PlayedSeconds += FrameSeconds;
            FramesPlayed++;
            Calendar.Now += TimeSpan.FromSeconds(FrameSeconds);
            if (_settings.Benchmark is { } benchmark)
            {
                benchmark.Step(FrameSeconds, Gl);
            }
            else
            {
                Engine.Simulate(FrameSeconds);
                Engine.EndFrame();
            }
            _sound?.Record(FrameSeconds);
            FramePlayed?.Invoke();
            if (_failures.Count >= MostFailures)
                throw new ScenarioFailure("Too many failures to go on.");
        }
    }

    /// <summary>Plays for some real seconds; <paramref name="eachFrame"/> runs before every frame.</summary>
    public void Seconds(float seconds, Action? eachFrame = null)
    {
        for (var frames = Scalar.RoundToInt(seconds / FrameSeconds); frames > 0; frames--)
        {
            eachFrame?.Invoke();
            Frames();
        }
    }

    /// <summary>Plays until something holds, and returns how long that took. If it never does, the scenario ends.</summary>
    public float Until(
        Func<bool> condition,
        float withinSeconds = 10f,
        Action? eachFrame = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var elapsed = 0f;
        var waited = 0f;
        var loading = new Stopwatch();
        while (!condition())
        {
            if (waited > withinSeconds)
                throw new ScenarioFailure($"Not within {withinSeconds} s: {what}");
            if (loading.Elapsed > LongestLoad)
                throw new ScenarioFailure($"A scene still loads after {LongestLoad.TotalSeconds} s: {what}");
            var wasLoading = SceneLoader.IsLoading;
            if (wasLoading)
                loading.Start();
            eachFrame?.Invoke();
            Frames();
            loading.Stop();
            elapsed += FrameSeconds;
            if (!wasLoading)
                waited += FrameSeconds;
        }
        return elapsed;
    }

    /// <summary>A benchmark forgets the frames so far, which only led up to what it is about.</summary>
    public void MeasureFromHere() => _settings.Benchmark?.Restart();

    /// <summary>A benchmark leaves out whatever follows.</summary>
    public void MeasureUpToHere() => _settings.Benchmark?.Stop();

    /// <summary>A miss fails the scenario, which plays on.</summary>
    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
            Fail($"Expected: {what}");
    }

    public void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "")
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
            Fail($"Expected {what} to be {expected}, but it is {actual}");
    }

    public void ExpectBetween(
        float min,
        float max,
        float actual,
        [CallerArgumentExpression(nameof(actual))] string what = ""
    )
    {
        if (!(actual >= min && actual <= max))
            Fail($"Expected {what} in {min}..{max}, but it is {actual}");
    }

    /// <summary>The next logged error that holds this text is what the scenario is after, and no failure.</summary>
    public void AllowError(string text) => _expectedErrors.Add(text);

    /// <summary>The first component of a type that is playing; without one, the scenario ends.</summary>
    public T Find<T>()
        where T : Component => Stage.First<T>() ?? throw new ScenarioFailure($"There is no {typeof(T).Name}.");

    public void Fail(string message) => _failures.Add($"frame {Clock.FrameCount}: {message}");

    /// <summary>Ends the recording of the sound, and fails the run on what was heard in it.</summary>
    public void StopListening()
    {
        if (_sound is null)
            return;
        _sound.Dispose();
        foreach (var fault in _sound.Faults())
            Fail($"In {_sound.Seconds:0.0} s of sound, {fault}");
        Console.WriteLine(
            $"sound: {_sound.Seconds:0.0} s, peak {20 * Math.Log10(Math.Max(_sound.Peak, 1e-6)):0.0} dBFS"
        );
    }

    public void Dispose()
    {
        Engine.Boot(new Host(), new GameDefinition());
        Log.Written -= Record;
        _sound?.Dispose();
        _window?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private void UseChosenLevel()
    {
        if (_settings.Level is { } level)
            GraphicsQuality.SetLevel(level);
    }

    private void UseChosenTraffic()
    {
        if (!HasTraffic)
            Stage.SceneLoaded += _ => Stage.First<LaluLintasKota>()?.DestroyNow();
    }

    private void Record(Severity severity, string message)
    {
        if (severity == Severity.Warning)
            Console.WriteLine($"warning: {message}");
        if (severity == Severity.Error && !_expectedErrors.Remove(_expectedErrors.Find(message.Contains)!))
            Fail(message);
    }
}
