using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// The garage as a showroom, in every window shape: the character in the frame of each view and while it walks, a new
/// stamp, the panels, a small gain and a wheel cover.
/// </summary>
internal sealed class GarageShowroom : Scenario
{
    private static readonly (string Name, int Width, int Height)[] Screens =
    [
        ("720", 1280, 720),
        ("1440", 2560, 1440),
        ("portrait", 720, 1280),
    ];

    /// <summary>The camera's first turn from the menu towards the play view, which may sweep past the character.</summary>
    private const int FramesToTurn = 15;

    public override string Name => "garage-showroom";

    public override bool IsLong => true;

    private static GarageController Garage => Stage.First<GarageController>()!;

    public override void Play(Playthrough play)
    {
        foreach (var (name, width, height) in Screens)
        {
            play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
            play.Resize(width, height);
            play.Seconds(1f);
            SeeThePeople(play, name);
            SeeTheEditors(play, name);
        }
    }

    private static void SeeThePeople(Playthrough play, string screen)
    {
        play.Click("MULAI MAIN");
        play.Frames(FramesToTurn);
        Moments(play, $"{screen}-play-start", 6, 12, () => ExpectInView(play, "rising from the sofa in the play view"));
        play.Seconds(1f);
        play.Picture($"{screen}-play");
        play.Tap(Key.Escape);
        play.Seconds(4f);

        foreach (
            var (button, picture) in (ReadOnlySpan<(string, string)>)
                [("MODIF SEPEDA", "bike"), ("KARAKTER", "character")]
        )
        {
            play.Click(button);
            Moments(play, $"{screen}-{picture}-walk", 6, 30);
            play.Seconds(3f);
            play.Picture($"{screen}-{picture}");
            play.Tap(Key.Escape);
            play.Seconds(5f);
        }

        // Straight from an editor, while the character is still on its way back to the sofa.
        play.Click("KARAKTER");
        play.Seconds(3f);
        play.Tap(Key.Escape);
        play.Seconds(1f);
        play.Click("CINEMATIK");
        play.Frames(2);
        var settled = Garage.CharacterRoot.Position;
        Moments(play, $"{screen}-showcase-start", 6, 25);
        play.ExpectBetween(
            0f,
            0.01f,
            Vector3.Distance(settled, Garage.CharacterRoot.Position),
            "the character's walk in the first shot"
        );
        play.Tap(Key.Space);
        play.Seconds(2f);
    }

    private static void SeeTheEditors(Playthrough play, string screen)
    {
        play.Click("KARAKTER");
        play.Seconds(4f);
        play.Picture($"{screen}-baju");
        play.Tap(Key.Escape);
        play.Seconds(3f);

        play.Click("MODIF SEPEDA");
        play.Seconds(3f);
        play.Click("Grip", within: "Tab");
        play.Click("Grip Wafel");
        play.Seconds(1.5f);
        play.Picture($"{screen}-small-gain");

        play.Click("Rangka", within: "Tab");
        play.Click("DECAL");
        play.Seconds(1.5f);
        play.Picture($"{screen}-decal-panel");
        play.Click("TAMBAH BARU");
        play.Click("+ TAMBAHKAN");
        play.Seconds(1.5f);
        play.Picture($"{screen}-decal-new");
        play.Click("SELESAI");
        play.Seconds(1f);

        play.Click("Velg", within: "Tab");
        play.Click("WHEELDOP");
        play.Slide("KECIL", 1f);
        play.Seconds(1.5f);
        play.Picture($"{screen}-wheel-cover");
    }

    /// <summary>Plays on, and lays moments that are some frames apart on one picture, each the whole screen.</summary>
    private static void Moments(Playthrough play, string name, int count, int framesApart, Action? eachFrame = null) =>
        play.Sheet(
            name,
            count,
            3,
            _ =>
            {
                play.Seconds(framesApart * play.FrameSeconds, eachFrame);
                return null;
            },
            Screen.Width / 3,
            Screen.Height / 3
        );

    /// <summary>The character's head is on the screen, and its feet are not beyond the screen's sides.</summary>
    private static void ExpectInView(Playthrough play, string what)
    {
        var body = Garage.CharacterRoot.Require<Animator>();
        foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Head, HumanBone.LeftFoot, HumanBone.RightFoot])
        {
            var seen = Camera.Main!.WorldToScreen(body.Bone(bone).Position);
            var upright = bone != HumanBone.Head || (seen.Y > 0f && seen.Y < Screen.Height);
            play.Expect(
                seen.X > 0f && seen.X < Screen.Width && upright,
                $"{bone} {what}, at {seen} on a screen of {Screen.Width} x {Screen.Height}"
            );
        }
    }
}
