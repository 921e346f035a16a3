/*
 * Checks RiderIK on one rig after another, by riding through a fixed series of moments and taking
 * a picture after each. For each rig kind, Ride boots the test ground and has BuildBike make a
 * bike whose person is posed once, frozen, and then renamed and rearranged by NameBones to suit
 * the kind. Side gathers the bones and bike parts into _rig, which both the solver and the later
 * checks read. The moments depend on each other, since keys held in one are still down in the
 * next.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Scenes;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Rider.Direct;
using Tavik.Platform.Animation;
using Tavik.Platform.Input;
using static Tavik.Game.Player.Rider.Direct.RiderIK;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Rides with <see cref="RiderIK"/>, on the game's person with its bones named and arranged as each rig kind has them.</summary>
internal sealed class SecondSolver : Scenario
{
    /// <summary>
    /// From the grip to the wrist in the handlebar's own axes: 2.8 cm up and 7.5 cm back. The
    /// solver and the check share it, so a change here moves both.
    /// </summary>
    private static readonly Vector3 Wrist = new(0f, 0.028f, -0.075f);
    /// <summary>
    /// From the pedal to the ankle, in the axes of the bike's visual and not of the turning pedal.
    /// </summary>
    private static readonly Vector3 Ankle = new(0f, 0.087f, -0.08f);

    /// <summary>
    /// Replaced by BuildBike on each boot, so it refers to the bones of the current kind.
    /// </summary>
    private RiderRig _rig = null!;

    public override string Name => "ride-second-solver";

    public override void Play(Playthrough play)
    {
        foreach (var kind in Enum.GetValues<RigKind>())
            Ride(play, kind);
    }

    /// <summary>
    /// Takes a side of -1 for left or 1 for right. It changes names and parents of live bones, so
    /// it has to run after the pose is written and before Side collects the bones.
    /// </summary>
    private static void NameBones(Animator person, RigKind kind, float side)
    {
        SceneObject Bone(HumanBone left) => person.Bone(Skeleton.OnSide(left, side));
        var hand = Bone(LeftHand);
        if (kind == RigKind.Mixamo)
        {
            // This kind of hand has its x axis across the knuckles, where ours has it along the fingers.
            var turned = new SceneObject("Hand", hand.Parent);
            // The new hand takes the old one's place under the forearm, turned by 90 degrees
            // outwards from the side's sign. This must happen before the old hand moves below it,
            // while both local poses still have the same parent.
            turned.SetLocalPose(hand.LocalPosition, hand.LocalRotation * Quaternion.FromYaw(90f * side));
            turned.Child("HandMiddle1").Position = Bone(LeftMiddle1).Position;
            // Keeping the world pose leaves the visible hand where it was, although its new parent
            // is turned.
            hand.SetParent(turned, keepWorldPose: true);
            return;
        }

        var suffix = side < 0f ? ".L" : ".R";
        hand.Name = "hand" + suffix;
        hand.Child("palm.01" + suffix, Bone(LeftIndex1).LocalPosition);
        hand.Child("palm.04" + suffix, Bone(LeftLittle1).LocalPosition);
        foreach (var (chain, name) in new[] { "thumb", "f_index", "f_middle", "f_ring", "f_pinky" }.Index())
        {
            for (var joint = 0; joint < 3; joint++)
            {
                // Relies on the enum listing thumb, index, middle, ring and little finger in turn,
                // three joints each. Chain 2 with joint 1 is LeftThumb1 + 7, the middle finger's
                // second bone, named f_middle.02 with the suffix. Clearing the rotation also
                // undoes the curl from the seated pose.
                var bone = Bone(LeftThumb1 + chain * 3 + joint);
                (bone.Name, bone.LocalRotation) = ($"{name}.0{joint + 1}{suffix}", Quaternion.Identity);
            }
            // The last joint gets a tip as far beyond it as it lies from the joint before, which
            // gives the bone a length and a direction.
            var last = Bone(LeftThumb3 + chain * 3);
            last.Child("tip", last.LocalPosition);
        }
    }

    private static RiderSide Side(Animator person, SceneObject bike, float side)
    {
        SceneObject Bone(HumanBone left) => person.Bone(Skeleton.OnSide(left, side));
        // The arm ends in the forearm's first child and not in the hand bone by name, because
        // NameBones may have put a turned hand in between.
        return new()
        {
            Pedal = bike.FindBelow(side < 0f ? "PedalL" : "PedalR"),
            Grip = bike.FindBelow(side < 0f ? "tangan kiri" : "tangan kanan"),
            Shoulder = Bone(LeftShoulder),
            Arm = new(Bone(LeftUpperArm), Bone(LeftLowerArm), Bone(LeftLowerArm).Children[0]),
            Leg = new(Bone(LeftUpperLeg), Bone(LeftLowerLeg), Bone(LeftFoot)),
        };
    }

    private void BuildBike(RigKind kind)
    {
        var bike = BikeTemplates.Chassis("Sepeda");
        var model = BikeModel.Build(bike);
        bike.Add(new BikeVisuals(model.Visual));
        var person = PersonModel.Build(model.RiderSocket.Child("Rider"), RiderMotions.Set());
        bike.Add(
            new SavedLoadoutApplier
            {
                Catalog = GameCatalog.Items,
                Appearance = person.Owner.Get<CharacterAppearance>(),
                Bike = model.Appearance,
            }
        );

        var seated = RiderMotions.Seated(0f);
        // The fingers are curled in the pose before it is written, as the animator is switched off
        // straight afterwards.
        foreach (var side in new[] { -1f, 1f })
            Muscles.CurlHand(seated, side, new(-0.9f, -1.2f, -1f), new(-1.2f, -0.6f, -0.6f));
        person.WritePose(seated);
        // From here on the animator must not write poses, or it would overwrite the bones that
        // RiderIK moves and the changes made below.
        person.Enabled = false;
        person.Bone(LeftFoot).Rotation = person.Bone(RightFoot).Rotation = Quaternion.Identity;
        NameBones(person, kind, -1f);
        NameBones(person, kind, 1f);

        // Splits the spine in two: the new bone sits halfway to the chest, and the chest moves
        // below it without shifting in the world.
        var middleSpine = person.Bone(Spine).Child("spine.002", person.Bone(Chest).LocalPosition / 2f);
        person.Bone(Chest).SetParent(middleSpine, keepWorldPose: true);
        person.Bone(Chest).Name = "spine.003";

        _rig = new(model.Visual, model.HandlebarPivot, Side(person, bike, -1f), Side(person, bike, 1f))
        {
            RiderRoot = person.Owner,
            Spine = person.Bone(Spine),
            Neck = person.Bone(Neck),
            Head = person.Bone(Head),
        };
        bike.Add(
            new RiderIK(kind, _rig)
            {
                WristOffset = Wrist,
                AnkleOffset = Ankle,
                ReleaseLookSideHand = true,
            }
        );
        RideRig.AddCameras(bike);
    }

    private void Ride(Playthrough play, RigKind kind)
    {
        play.Boot(() =>
        {
            TestGround.Build();
            BuildBike(kind);
        });
        var rider = play.Find<RiderIK>();
        // Played strictly in this order. W goes down in the second moment and stays down until the
        // last one releases it.
        Action[] moments =
        [
            () =>
            {
                play.Seconds(2f);
                play.ExpectBetween(8.9f, 9f, rider.BikeRollOffset);
            },
            () =>
            {
                play.Hold(Key.W);
                play.Seconds(1.5f);
                // The check runs throughout this half second and not just at its end, so a slip
                // during part of a pedal turn is caught too.
                play.Seconds(0.5f, ExpectHandsAndFeetInPlace);
            },
            () =>
            {
                play.Seconds(4f);
                play.Expect(rider.IsPedaling && rider.StandingBlend > 0.9f);
            },
            () => play.HoldFor(0.7f, Key.D),
            () =>
            {
                play.Hold(Key.R);
                play.Seconds(1.5f);
                play.Expect(rider.Owner.Require<BikeController>().IsWheelie);
            },
            () =>
            {
                play.Release(Key.R);
                play.Seconds(1f);
                // The height is taken a second after the wheelie ends, as the measure for the
                // crouch. The second reading follows directly on the release of F, before the body
                // can rise much.
                var standing = _rig.RiderRoot!.LocalPosition.Y;
                play.HoldFor(1.2f, Key.F);
                play.ExpectBetween(0.1f, 0.15f, standing - _rig.RiderRoot.LocalPosition.Y, "the crouch for a jump");
            },
            () =>
            {
                play.Seconds(1.5f);
                play.HoldFor(1f, Key.Space);
            },
            () =>
            {
                play.Release(Key.W);
                play.Hold(Key.S);
                play.Seconds(5f);
                play.Expect(rider.ReversePhase > 0f && rider.StandingBlend < 0.1f);
                // A wrist that holds on is about 8 cm from its grip, the length of the Wrist
                // offset, so 20 cm or more shows that the left hand has let go.
                play.ExpectBetween(
                    0.2f,
                    1f,
                    Vector3.Distance(_rig.Left.Grip!.Position, _rig.Left.Arm!.End.Position),
                    "the released hand's distance from its grip"
                );
            },
        ];
        play.Sheet(
            $"{kind}-moments",
            moments.Length,
            4,
            index =>
            {
                // The moment is played first and the view taken after it, so the camera stands by
                // the bike's new place.
                moments[index]();
                return new Viewpoint(
                    rider.Owner.PointToWorld(new(-2.3f, 1.3f, 1.3f)),
                    rider.Owner.PointToWorld(Vector3.Up * 0.85f)
                );
            },
            420,
            420
        );
        // The right hand is pictured because the left one is off its grip at this point.
        var grip = _rig.Right.Grip!.Position;
        play.Picture($"{kind}-hand", new(grip + rider.Owner.DirectionToWorld(new(0.3f, 0.15f, 0.35f)), grip));

        void ExpectHandsAndFeetInPlace()
        {
            foreach (var side in new[] { _rig.Left, _rig.Right })
            {
                // The offset turns with the handlebar, so the expected wrist follows the steering.
                // Hands may be 2 cm off and feet 3 cm.
                var wrist = side.Grip!.Position + _rig.HandlebarPivot.VectorToWorld(Wrist);
                var ankle = side.Pedal!.Position + _rig.BikeVisual.VectorToWorld(Ankle);
                play.ExpectBetween(0f, 0.02f, Vector3.Distance(wrist, side.Arm!.End.Position));
                play.ExpectBetween(0f, 0.03f, Vector3.Distance(ankle, side.Leg!.End.Position));
            }
        }
    }
}
