using Tavik.Game.Photo.Capture;
using Tavik.Game.Photo.Capture.Sets;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races;
using Tavik.Game.State.Saving;
using Tavik.Lab.Capture;

namespace Tavik.Lab.Scenarios.Photo;

/// <summary>Rehearses every shot set, so that nothing built later stands in a camera's or the bike's way.</summary>
internal sealed class CaptureDryRun : Scenario
{
    /// <summary>A bike that a shot drops onto its mark has landed by then.</summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>Faster than this, in metres a second, a standing bike is on its way out of the picture.</summary>
    private const float Rolling = 0.5f;

    public override string Name => "capture-dry-run";

    public override void Play(Playthrough play)
    {
        RehearseTrailer(play);
        Rehearse(play, play.Trailer("R"), shots: 1);
        Rehearse(play, play.Tutorial(), shots: 13);
        Rehearse(play, play.Garage(), shots: 6);
    }

    private static void RehearseTrailer(Playthrough play)
    {
        var capture = play.Trailer("all");
        var dismount = play.Find<BikeDismount>();
        HashSet<string> onFoot = [];
        HashSet<string> racing = [];
        Dictionary<string, string> rolling = [];
        var standing = capture
            .Shots.Where(shot =>
                !shot.driveBike && !shot.cues.Exists(cue => cue.type == TrailerCapture.CueType.StartRace)
            )
            .Select(shot => shot.name)
            .ToHashSet();
        Rehearse(play, capture, shots: 13, Watch);
        play.ExpectEqual("a07_turun", string.Join(' ', onFoot));
        play.ExpectEqual("a03_race", string.Join(' ', racing));

        // Each shot starts from its own marks: a bike that it stands somewhere stays there, whatever came before.
        play.ExpectEqual("", string.Join(' ', rolling.Values), "the standing shots whose bike rolls away");
        play.Expect(TikTokCaptureSetup.Info.Count == 1, "that every bike frame could be shown");

        void Watch(ShotFrame frame)
        {
            if (dismount.IsWalkMode)
                onFoot.Add(frame.Shot);
            if (AnyRace.IsActive)
                racing.Add(frame.Shot);
            // By the time that the last frame of a shot is watched, the next shot has set off.
            var filmed = frame.Seconds >= SettleSeconds && frame.Index < frame.Count - 1;
            if (standing.Contains(frame.Shot) && filmed && BikeController.Player!.Speed > Rolling)
                rolling.TryAdd(
                    frame.Shot,
                    $"{frame.Shot} ({BikeController.Player.Speed:0.0} m/s at {frame.Seconds:0.0} s)"
                );
        }
    }

    private static void Rehearse(Playthrough play, FrameRecorder recorder, int shots, Action<ShotFrame>? watch = null)
    {
        SaveManager.Save();
        var save = play.Host.Files.Read(SaveManager.FileName);
        HashSet<string> crashes = [];
        (recorder.DryRun, recorder.OutputRoot) = (true, Path.Combine(play.DataFolder, "frames"));
        play.Record(recorder, Watch);

        play.ExpectEqual(shots, recorder.Report.Count(line => line.EndsWith("(bersih)")));
        foreach (var line in recorder.Report.Where(line => line.Contains("(pertama: ") || line.StartsWith("CUE gagal")))
            play.Fail(line);
        play.ExpectEqual("", string.Join(' ', crashes), "the shots with a crash");
        play.Expect(!AnyRace.IsActive);
        play.Expect(save.SequenceEqual(play.Host.Files.Read(SaveManager.FileName)), "the save to be untouched");

        void Watch()
        {
            if (recorder.Progress is not { } frame)
                return;
            watch?.Invoke(frame);
            if (BikeController.Player is { IsDown: true })
                crashes.Add(frame.Shot);
        }
    }
}
