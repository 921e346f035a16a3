using Tavik.Content.Bikes;
using Tavik.Game.Items.Appearance;
using Tavik.Lab.Scenarios.People;

namespace Tavik.Lab.Scenarios.Bikes;

/// <summary>
/// The garage's heaviest drags, done once in every frame so that <c>./lab.sh bench</c> times them in its simulation
/// figures. Everything happens on the main thread, so those times are the processor's.
/// </summary>
internal abstract class DressingBench : Scenario
{
    private const int Frames = 300;

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        var bike = BikeModel.Build(new SceneObject("Sepeda")).Appearance;
        var work = Prepare(play, bike);
        new SceneObject("Tangan").Add(new EveryFrame(work));
        play.Frames(Frames);
    }

    /// <summary>Sets the bike up, and gives what is to be done in every frame.</summary>
    protected abstract Action Prepare(Playthrough play, BikeAppearance bike);

    private sealed class EveryFrame(Action work) : Component
    {
        protected override void Frame(float dt) => work();
    }
}
