/*
 * Boots the garage with a prepared save and walks through it in a fixed order: the menu, the PC,
 * the editors, the showcase and last the room itself. The stages share one running scene, so each
 * begins in the state that the one before leaves. SitAtThePc also sets the window size that the
 * later stages run in, and WatchTheShowcase hands over to LookAround while a second showcase keeps
 * the menu away.
 */
using Tavik.Content.Garage;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>The room from every side, the character on its furniture, and the showcase. It is the garage's benchmark.</summary>
internal sealed class GarageTour : Scenario
{
    /// <summary>
    /// The order counts: the last size stays on after the loop in SitAtThePc, so the rest of the
    /// tour runs at 1280 by 720.
    /// </summary>
    private static readonly (string Name, int Width, int Height)[] Windows =
    [
        ("portrait", 720, 1280),
        ("720", 1280, 720),
    ];

    public override string Name => "garage-tour";

    public override bool ChecksSound => true;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        var garage = play.Find<GarageController>();
        play.Seconds(1f);

        play.Picture("menu");

        SitAtThePc(play, garage);
        VisitTheEditors(play);
        WatchTheShowcase(play, garage);
    }

    private static void SitAtThePc(Playthrough play, GarageController garage)
    {
        var character = garage.CharacterRoot;
        var sofa = character.Position;
        foreach (var (picture, width, height) in Windows)
        {
            Screen.Resize(width, height);
            // On the second pass the character still sits at the PC, so it has to leave before the
            // button can seat it again.
            play.Tap(Key.Escape);
            play.Click("KOMPUTER");
            play.Until(() => garage.Pose!.IsSeated);
            play.Seconds(1f);
            play.Picture($"pc-{picture}");
            var head = character.Require<Animator>().Bone(HumanBone.Head).Position;
            // Measured along Z alone: the camera has to be 0.2 to 1 metre from the head, on its
            // positive side.
            play.ExpectBetween(0.2f, 1f, garage.OrbitCamera.Owner.Position.Z - head.Z);
        }
        var seat = character.Position;
        play.Picture("desk", new(seat + new Vector3(-1.3f, 1.2f, -0.7f), seat + new Vector3(0f, 0.75f, 0.2f)));

        play.Tap(Key.Escape);
        play.Strip("desk-to-sofa", 12, 22, () => new(new(0.5f, 1.3f, -1.8f), new(0.7f, 0.8f, 1f), 60f));
        play.Seconds(1f);
        // Back within a millimetre of where it sat before the first visit to the PC, so no drift
        // builds up over the two sittings.
        play.ExpectBetween(0f, 0.001f, Vector3.Distance(sofa, character.Position));
    }

    private static void VisitTheEditors(Playthrough play)
    {
        foreach (
            var (button, picture) in (ReadOnlySpan<(string, string)>)
                [("KARAKTER", "character"), ("MODIF SEPEDA", "bike")]
        )
        {
            play.Click(button);
            play.Seconds(4f);
            play.Picture(picture);
            play.Tap(Key.Escape);
        }
        play.Seconds(5f);
    }

    private static void WatchTheShowcase(Playthrough play, GarageController garage)
    {
        var (showcase, camera) = (play.Find<GarageCinematic>(), garage.OrbitCamera.Owner);
        // Drawn in by the near clip distance, so that a camera which passes the test keeps that
        // far from the walls and does not cut them open.
        var indoors = GaragePlan.Room.Padded(-Camera.Main!.NearClip);
        play.MeasureFromHere();
        play.Seconds(10f);
        play.Click("CINEMATIK");
        play.Seconds(0.6f);
        play.Sheet(
            "showcase",
            12,
            3,
            _ =>
            {
                // The test runs throughout the wait, not just when the picture is taken. Twelve
                // cells of 2.1 seconds after the first 0.6 come to 25.8 seconds.
                play.Seconds(2.1f, () => play.Expect(indoors.Contains(camera.Position)));
                return null;
            },
            640,
            360
        );
        // With the 25.8 seconds already gone, this holds the showcase to a length of about 26.2 to
        // 26.6 seconds.
        play.ExpectBetween(0.4f, 0.8f, play.Until(() => !showcase.IsPlaying));

        // With the menu out of the way, the room itself.
        play.Click("CINEMATIK");
        play.Seconds(1f);
        play.Widget<Platform.Ui.Widget>("Sinematik").Active = false;
        LookAround(play, garage.CharacterRoot.Position);
        play.Tap(Key.Space);
        play.Expect(!showcase.IsPlaying);
    }

    private static void LookAround(Playthrough play, Vector3 sofa)
    {
        // Six views, at yaws 0 to 300. Each eye stands 0.4 metres back from the room's middle,
        // against its own direction, and looks through it.
        var middle = GaragePlan.Room.Center.WithY(1.3f);
        for (var yaw = 0; yaw < 360; yaw += 60)
            play.Picture(
                $"room-{yaw:000}",
                new(middle - Vector3.FromYaw(yaw) * 0.4f, middle + Vector3.FromYaw(yaw), 60f)
            );
        play.Picture("sofa", new(sofa + new Vector3(1.3f, 1f, -1.2f), sofa + new Vector3(0f, 0.65f, 0.3f)));
    }
}
