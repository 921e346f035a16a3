/*
 * Poses one person by hand from clips and lays the results out in sheets. Strips gives each clip a
 * row and Show samples it, writes the pose and returns the camera for that cell. The person and
 * the bike are shared by the sheets, so the order of the calls decides what stands in the picture.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Motions;
using Tavik.Platform.Animation;

namespace Tavik.Lab.Scenarios.People;

/// <summary>Every clip as a strip of frames, to be judged by eye.</summary>
internal sealed class MotionSheet : Scenario
{
    private const int Frames = 8;

    public override string Name => "motion-sheet";

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        var person = Studio.AddPerson(WalkerMotions.Set);
        var states = WalkerMotions.Set.Layers[0].States;
        // Clips come in the order of the set, not of the prefixes. A prefix takes in longer names
        // too: "Naik" also matches a state that starts with "NaikKiri".
        Clip[] Named(params string[] starts) =>
            [.. states.Where(state => starts.Any(state.Name.StartsWith)).Select(state => state.Clip)];

        Strips("gaits", 80f, [.. Locomotion.Gaits[1..].Select(gait => gait.Bake("Langkah"))]);
        Strips("jumps", 65f, Named("Lompat"));
        Strips("landings", 60f, Named("MendaratDiam", "MendaratSedang", "MendaratKeras", "Bangun"));
        // Stands in the yard from here until it is switched off below, for the mounting strips and
        // the rider's emotes.
        var bike = new SceneObject("Sepeda");
        BikeModel.Build(bike, BikeDetail.Full);
        Strips("mounting", -65f, Named("Naik", "Turun"));
        Strips("mounting-from-behind", 200f, Named("NaikKiri", "Turun"));
        Strips("rider-emotes", 35f, [.. RiderEmotes.All.Select(emote => emote.Clip)]);
        bike.Active = false;
        Strips("emotes", 20f, WalkerMotions.Emotes);
        Strips("bystanders", -20f, BystanderMotions.SpectatorClips);
        Clip[] seats =
        [
            .. GarageMotions
                .Set.Layers[0]
                .States.Skip(1)
                .Concat(BystanderMotions.MotorbikeRider.Layers[0].States)
                .Select(state => state.Clip),
        ];
        // Four views of each clip's first moment, at headings -45, 0, 45 and 90. Cell 6 is the
        // second clip at 45 degrees.
        play.Sheet(
            "seats",
            4 * seats.Length,
            4,
            cell => Show(seats[cell / 4], 0f, 45f * (cell % 4 - 1), height: 1.7f),
            400,
            440
        );

        // A clip that ends is shown up to its very end: frame 7 is at 7 / 7 = 1. A looping one
        // stops at 7 / 8.6, about 0.81, since its end would repeat its start.
        void Strips(string name, float heading, Clip[] clips) =>
            play.Sheet(
                name,
                Frames * clips.Length,
                Frames,
                cell =>
                    Show(
                        clips[cell / Frames],
                        cell % Frames / (clips[cell / Frames].Loops ? Frames + 0.6f : Frames - 1f),
                        heading,
                        height: 2f
                    ),
                cellWidth: 240,
                cellHeight: 290
            );

        Viewpoint Show(Clip clip, float progress, float heading, float height)
        {
            var pose = new Pose();
            clip.Sample(progress, pose);
            person.WritePose(pose);
            play.Expect(float.IsFinite(pose.ModelPosition(HumanBone.RightHand).Y), $"{clip.Name} is a pose throughout");
            // The view follows the hips sideways but keeps a fixed height, 0.9 metres for a view
            // of 2, so that a jump or a crouch shows as movement in the frame.
            return Studio.View(pose.HipsPosition.WithY(0.45f * height), height, heading);
        }
    }
}
