/*
 * Tries the physics on the stairs and slope of TestGround. Tumble throws a ragdoll down the stairs
 * twice, in a newly booted scene each time, and Play expects the hips to end at the same point, so
 * the simulation has to be repeatable. Walk then drives a CharacterMover up to the landing and
 * down to the ground again. Both start from BootWithPerson and place the person relative to Foot.
 */
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Scenes;
using Tavik.Game.Player.Crashes;
using Tavik.Lab.Scenarios.Player;
using Tavik.Platform.Animation;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>A character mover over stairs and a slope, and a ragdoll that tumbles down the stairs and comes to rest.</summary>
internal sealed class EnginePhysics : Scenario
{
    private const float Pace = 1.5f;
    private const float Landing = TestGround.StairCount * TestGround.StairRise;

    private static readonly Vector3 Foot = TestGround.StairsLane + new Vector3(3f, 0f, TestGround.ObstacleZ);

    public override string Name => "engine-physics";

    public override void Play(Playthrough play)
    {
        var firstRest = Tumble(play, "ragdoll");
        play.ExpectEqual(firstRest, Tumble(play, "ragdoll-again"));
        Walk(play);
    }

    private static Animator BootWithPerson(Playthrough play, Vector3 position, float yaw)
    {
        play.Boot(() =>
        {
            TestGround.Build();
            var person = new SceneObject("Orang") { Position = position, Rotation = Quaternion.FromYaw(yaw) };
            PersonModel.Build(person, WalkerMotions.Set);
            RideRig.AddCameras(person);
        });
        var animator = play.Find<Animator>();
        animator.SetFloat("Speed", Pace);
        play.Seconds(0.3f);
        return animator;
    }

    private static Viewpoint Beside(Vector3 subject) => new(subject + new Vector3(3.2f, 0.8f, -0.6f), subject);

    private static Vector3 Tumble(Playthrough play, string picture)
    {
        var animator = BootWithPerson(play, Foot + new Vector3(0f, Landing, 1.7f), yaw: 180f);
        // The animator stops before the ragdoll is built, so that the two do not pose the same
        // bones.
        animator.Enabled = false;
        var ragdoll = new HumanoidRagdoll(animator, Vector3.Back);
        ragdoll.Build(60f);
        ragdoll.Throw(new(0f, 0f, -1.6f), Vector3.Left * 20f);
        play.MeasureFromHere();
        play.Strip(picture, 8, 9, () => Beside(ragdoll.Hips.Position));
        play.Seconds(4f);

        // Read before two more seconds pass: hips that move over 3 cm in that time are not at
        // rest.
        var rest = ragdoll.Hips.Position;
        play.Seconds(2f);
        play.Picture(picture + "-at-rest", new(rest + new Vector3(1.2f, 1.8f, -1.4f), rest));
        play.ExpectBetween(0f, 0.03f, Vector3.Distance(rest, ragdoll.Hips.Position));
        // No limb may sink more than 2 cm below the ground or lie wholly above the landing.
        foreach (var limb in ragdoll.Parts.OfType<Collider>())
            play.ExpectBetween(-0.02f, Landing, limb.Bounds.Min.Y);
        // A bone more than 1.5 cm from its offset in the skeleton means that a joint was pulled
        // apart.
        foreach (var bone in (HumanBone[])[HumanBone.Head, HumanBone.LeftLowerArm, HumanBone.RightLowerLeg])
            play.ExpectBetween(0f, 0.015f, Vector3.Distance(Skeleton.Offset(bone), animator.Bone(bone).LocalPosition));
        return ragdoll.Hips.Position;
    }

    private static void Walk(Playthrough play)
    {
        var person = BootWithPerson(play, Foot + Vector3.Back, yaw: 0f).Owner;
        var mover = person.Add(
            new CharacterMover
            {
                Center = Vector3.Up * Skeleton.Height / 2f,
                Height = Skeleton.Height,
                Radius = 0.25f,
            }
        );
        var highest = 0f;
        play.Sheet(
            "steps-and-slope",
            8,
            4,
            _ =>
            {
                play.Seconds(0.7f, Stride);
                return Beside(person.Position + Vector3.Up * 0.7f);
            }
        );
        play.ExpectBetween(Landing - 0.01f, Landing + 0.01f, highest);
        play.ExpectBetween(0f, 0.01f, person.Position.Y);
        // Eight pictures of 0.7 s make 5.6 s, which at 1.5 m/s is 8.4 m. The start lies 1 m before
        // Foot, so about 7.4 m remain.
        play.ExpectBetween(7f, 7.5f, person.Position.Z - Foot.Z);

        void Stride()
        {
            // The 2 m/s downwards press the mover to the ground, so that it stays grounded on the
            // way down too.
            mover.Move(new Vector3(0f, -2f, Pace) * play.FrameSeconds);
            highest = MathF.Max(highest, person.Position.Y);
            play.Expect(mover.IsGrounded);
        }
    }
}
