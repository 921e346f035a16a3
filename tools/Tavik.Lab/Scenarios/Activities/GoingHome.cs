using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Lab.Driving;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>The garage's door is not offered to a player who has just come out of it, but is to one who comes back.</summary>
internal sealed class GoingHome : Scenario
{
    private const string Prompt = "MASUK GARASI";

    public override string Name => "garage-door";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        play.Seconds(1f);
        play.ExpectNoText(Prompt);

        play.RideTo(Landmarks.Arrival.Ahead(16f).Position);
        play.GetOff();
        play.ExpectNoText(Prompt);
        play.WalkRoundTo(Landmarks.Arrival.Position, reach: 2f, run: true);
        play.ExpectText(Prompt);
        play.TidyPicture("garage-door");

        play.Tap(Key.M);
        play.Tap(Key.Enter);
        play.ExpectNoText(Prompt);
        play.Tap(Key.M);
        play.Frames();
        play.Tap(Key.Enter);
        play.Until(() => Stage.Current.Name == SceneNames.Garage);
    }
}
