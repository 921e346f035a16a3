/*
 * Checks the command line in the constructor, before a scene is booted, except for the shot names,
 * which can only be matched once a recorder's shots are loaded. Play then prepares the garage's or
 * the town's recorder, applies the options and records, with Watch called during the run to show
 * progress and pass an interruption on. Afterwards it compares the save with its earlier bytes and
 * reports how the run ended.
 */
using System.Runtime.InteropServices;
using Tavik.Desktop;
using Tavik.Game.Photo.Capture;
using Tavik.Game.Photo.Capture.Sets;
using Tavik.Game.State.Saving;

namespace Tavik.Lab.Capture;

/// <summary>Runs one of the game's recorders from the command line, and prints its progress and its report.</summary>
internal sealed class CaptureCommand
{
    /// <summary>With longer frames the game slows down rather than take longer steps.</summary>
    private const int LeastFps = 10;

    private const int MostFps = 240;

    private readonly string _subject;
    private readonly string _setName = "";
    private readonly string? _folder;
    private readonly string[] _shotNames;
    private readonly (int Width, int Height)? _size;
    private readonly int? _fps;
    private readonly int _drawEvery;
    private readonly float _sunElevation;
    private readonly bool _png;
    /// <summary>
    /// Set by the signal's handler, which runs on a thread other than the recording loop's, hence
    /// volatile.
    /// </summary>
    private volatile bool _interrupted;
    /// <summary>
    /// The frame last reported; if still null after a run, no frame was seen.
    /// </summary>
    private ShotFrame? _shown;

    /// <exception cref="UsageException"/>
    public CaptureCommand(CommandLine line)
    {
        _subject = OneOf(["trailer", "tutorial", "garage"], line.Word("trailer, tutorial or garage"), "recorder");
        if (_subject == "trailer")
            _setName = OneOf(TikTokCaptureSetup.SetNames, line.Word("a set's name"), "set");
        // The garage leaves --sun unread, so there it is still on the line when ExpectEnd is
        // reached.
        if (_subject != "garage")
            _sunElevation = line.Number<float>("--sun") ?? 0f;
        (DryRun, _png) = (line.Flag("--dry-run"), line.Flag("--png"));
        (_folder, _size) = (line.Text("--out"), line.Size("--size"));
        (_fps, _drawEvery) = (line.Number<int>("--fps"), line.Number<int>("--draw-every") ?? 1);
        _shotNames = line.Text("--shots")?.Split(',') ?? [];
        line.ExpectEnd();

        // An omitted --fps is null, which matches neither pattern and passes; 10 and 240 pass too.
        if (_fps is < LeastFps or > MostFps)
            throw new UsageException($"--fps needs a number from {LeastFps} to {MostFps}.");
        if (_drawEvery < 1)
            throw new UsageException("--draw-every needs a number from 1 up.");
        if (_sunElevation is < 0f or > 90f)
            throw new UsageException("--sun needs degrees from 0 to 90.");
        // Without --size both sides are null and equal, so only a given size such as 540x960 is
        // refused.
        if (_subject == "garage" && _size?.Width != _size?.Height)
            throw new UsageException("The garage's frames are square: give a size such as 540x540.");
    }

    public bool DryRun { get; }

    public void Play(Playthrough play)
    {
        using var signal = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        FrameRecorder recorder = _subject == "garage" ? PrepareGarage(play) : PrepareTown(play);
        (recorder.DryRun, recorder.SaveJpg, recorder.DrawEvery) = (DryRun, !_png, _drawEvery);
        recorder.Fps = _fps ?? recorder.Fps;
        recorder.OutputRoot = Path.GetFullPath(_folder ?? recorder.Folder);

        // Saving first brings the file up to the present state, so that the bytes read next are a
        // fair baseline for the comparison after the run.
        SaveManager.Save();
        var save = play.Host.Files.Read(SaveManager.FileName);
        play.Record(recorder, () => Watch(recorder));
        TikTokCaptureSetup.Info.Concat(recorder.Report).ToList().ForEach(Console.WriteLine);

        // However the run ended, what the shots won or spent went to a copy.
        if (!save.AsSpan().SequenceEqual(play.Host.Files.Read(SaveManager.FileName)))
            play.Fail("The run changed the player's save.");
        // Asked first, so a run stopped before its first frame counts as interrupted rather than
        // empty.
        if (_interrupted)
            play.Fail("Interrupted.");
        else if (_shown is null)
            play.Fail("Nothing was recorded.");
        else if (!DryRun)
            Console.WriteLine($"The frames are in {recorder.OutputRoot}");
    }

    private static string OneOf(IReadOnlyList<string> known, string name, string kind) =>
        known.Contains(name)
            ? name
            : throw new UsageException($"There is no {kind} \"{name}\". The {kind}s are {string.Join(", ", known)}.");

    private GarageCapture PrepareGarage(Playthrough play)
    {
        var capture = play.Garage();
        KeepChosen(capture.Shots, shot => shot.name);
        capture.Size = _size?.Width ?? capture.Size;
        return capture;
    }

    private TrailerCapture PrepareTown(Playthrough play)
    {
        var capture = _subject == "trailer" ? play.Trailer(_setName) : play.Tutorial();
        KeepChosen(capture.Shots, shot => shot.name);
        (capture.Size, capture.SunElevation) = (_size ?? capture.Size, _sunElevation);
        return capture;
    }

    /// <summary>
    /// Filters the list in place: shots keep their own order, whatever the order in --shots, and
    /// repeated names count once. With shots a, b and c, --shots c,a leaves a and c; without names
    /// all stay, and an unknown name throws a UsageException.
    /// </summary>
    private void KeepChosen<T>(List<T> shots, Func<T, string> nameOf)
    {
        var known = shots.Select(nameOf).ToList();
        var chosen = _shotNames.Select(name => OneOf(known, name, "shot")).ToHashSet();
        shots.RemoveAll(shot => chosen.Count > 0 && !chosen.Contains(nameOf(shot)));
    }

    /// <summary>A second signal ends the program at once.</summary>
    private void Interrupt(PosixSignalContext signal) => (signal.Cancel, _interrupted) = (!_interrupted, true);

    private void Watch(FrameRecorder recorder)
    {
        if (recorder.Progress is { } frame && frame != _shown)
            ShowProgress(frame);
        recorder.Enabled = !_interrupted;
    }

    // A terminal has one line a shot, which counts up; a log gets that line once.
    private void ShowProgress(ShotFrame frame)
    {
        _shown = frame;
        var text = $"{frame.Shot}: frame {frame.Index + 1} of {frame.Count}";
        // The index counts from 0, so the last of 120 frames has index 119; it ends the line that
        // the earlier frames kept overwriting.
        if (frame.Index + 1 == frame.Count)
            Console.Error.WriteLine(text);
        else if (!Console.IsErrorRedirected)
            Console.Error.Write($"{text}\r");
    }
}
