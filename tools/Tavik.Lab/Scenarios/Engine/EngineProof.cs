/*
 * Runs EngineUi and EnginePhysics on the same playthrough and then lets Reach test the arm's
 * inverse kinematics, with a scene booted anew for each part.
 */
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Platform.Animation;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>Every part of the engine in one run: screens, physics, and a skinned figure reaching among lit shapes.</summary>
internal sealed class EngineProof : Scenario
{
    public override string Name => "engine-proof";

    public override void Play(Playthrough play)
    {
        new EngineUi().Play(play);
        new EnginePhysics().Play(play);
        Reach(play);
    }

    private static void Reach(Playthrough play)
    {
        // The goal lies 0.35 m in front of the figure, which its half turn makes face towards
        // negative Z. At full weight the right hand must be within 2 mm of it after four seconds.
        var goal = new Vector3(-0.3f, 1.45f, -1.85f);
        play.Boot(() =>
        {
            RenderingSets.Street();
            var figure = new SceneObject("Orang")
            {
                Position = new(0f, 0f, -1.5f),
                Rotation = Quaternion.FromYaw(180f),
            };
            PersonModel.Build(figure, WalkerMotions.Set).IkRequested += pass =>
                pass[Limb.RightArm] = new() { Position = goal, PositionWeight = 1f };
        });
        play.MeasureFromHere();
        play.Seconds(4f);
        play.ExpectBetween(
            0f,
            0.002f,
            Vector3.Distance(goal, play.Find<Animator>().Bone(HumanBone.RightHand).Position)
        );
        play.Picture("shapes-and-reaching-figure");
    }
}
