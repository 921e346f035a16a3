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
        Rehearse(play, capture, shots: 13, Watch);
        play.ExpectEqual("a07_turun", string.Join(' ', onFoot));
        play.ExpectEqual("a03_race", string.Join(' ', racing));
        play.Expect(TikTokCaptureSetup.Info.Count == 1, "that every bike frame could be shown");

        void Watch(ShotFrame frame)
        {
            if (dismount.IsWalkMode)
                onFoot.Add(frame.Shot);
            if (AnyRace.IsActive)
                racing.Add(frame.Shot);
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
