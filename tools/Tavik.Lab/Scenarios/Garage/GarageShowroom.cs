using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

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

        // To the bike the character walks off to the desk, away from the camera; into the character's view it walks in.
        foreach (
            var (button, picture, walksIn) in (ReadOnlySpan<(string, string, bool)>)
                [("MODIF SEPEDA", "bike", false), ("KARAKTER", "character", true)]
        )
        {
            play.Click(button);
            var watch = WalkWatch.OnScreen(play);
            Moments(play, $"{screen}-{picture}-walk", 6, 30, watch.Look);
            play.Seconds(3f, watch.Look);
            play.Picture($"{screen}-{picture}");
            play.ExpectBetween(
                float.NegativeInfinity,
                0f,
                watch.WorstCrownOverTop,
                $"pixels of the head above the top of the picture, on {button}"
            );
            if (walksIn)
                play.ExpectBetween(
                    0f,
                    MostSecondsOfBack,
                    watch.SecondsOfBack,
                    $"seconds that the character walks on screen with its back to the camera, on {button}"
                );
            play.Tap(Key.Escape);
            play.Seconds(5f);
        }

        // From the desk, where the PC left the character seated behind its chair, while it is still seated.
        play.Click("KOMPUTER");
        play.Until(() => Garage.Pose!.IsSeated);
        play.Tap(Key.Escape);
        play.Frames(2);
        play.Click("KARAKTER");
        var fromDesk = WalkWatch.OnScreen(play);
        Moments(play, $"{screen}-character-from-desk-walk", 6, 30, fromDesk.Look);
        play.Seconds(3f, fromDesk.Look);
        play.Picture($"{screen}-character-from-desk");
        play.ExpectBetween(
            0f,
            MostSecondsOfBack,
            fromDesk.SecondsOfBack,
            "seconds that the character walks on screen with its back to the camera, from the desk to KARAKTER"
        );
        play.ExpectBetween(
            0f,
            MostSecondsCovered,
            fromDesk.SecondsCovered,
            "seconds that something stands between the camera and the character's legs, from the desk to KARAKTER"
        );
        play.Tap(Key.Escape);
        play.Seconds(5f);

        // Straight from an editor, while the character is still on its way back to the sofa.
        play.Click("KARAKTER");
        play.Seconds(3f);
        play.Tap(Key.Escape);
        play.Seconds(1f);
        var menuShift = Camera.Main!.ProjectionShift;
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
        play.ExpectBetween(
            0f,
            0.001f,
            Vector2.Distance(menuShift, Camera.Main!.ProjectionShift),
            "how far the menu's picture stands from its place beside the panels after the showcase"
        );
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
        ExpectAMouldedCover(play);
    }

    /// <summary>
    /// A moulded cover's face is dished, so most of it is shaded as turned off the axle, and its rolled lip as turned
    /// steeply; a flat disc faces along the axle everywhere and reads as a paper plate.
    /// </summary>
    private static void ExpectAMouldedCover(Playthrough play)
    {
        var cover = Garage
            .BikeRoot.AllBelow<MeshRenderer>()
            .Find(found => found.Owner is { Name: "Wheeldop", ActiveInTree: true });
        if (cover?.Mesh is not { } mesh)
        {
            play.Fail("no wheel cover is shown");
            return;
        }
        float Share(float degrees) =>
            (float)mesh.Normals.Count(normal => MathF.Abs(normal.X) < MathF.Cos(degrees * Scalar.DegToRad))
            / mesh.Normals.Length;
        play.ExpectBetween(0.5f, 1f, Share(2f), "share of the cover's face turned off the axle");
        play.ExpectBetween(0.1f, 1f, Share(20f), "share of the cover's face in its lip, steeply turned");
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

    /// <summary>Turning on the spot shows the back for a moment; a walk away from the camera shows it for seconds.</summary>
    private const float MostSecondsOfBack = 0.35f;

    /// <summary>Stepping past a piece of furniture may hide a leg for a moment, not for the walk.</summary>
    private const float MostSecondsCovered = 0.5f;

    /// <summary>
    /// Watches the character frame by frame: how far its head ever reaches above the top of the picture while its body
    /// is in it, and how long it walks in the picture with its back to the camera. The picture's top is the foot of the
    /// bar with the back button, which hides what is above it; behind the editor's panel nothing is seen.
    /// </summary>
    private sealed class WalkWatch(float frameSeconds, float top, Rect panel)
    {
        /// <summary>From the head's bone to the crown, with the hair.</summary>
        private const float CrownAboveHead = 0.2f;

        /// <summary>More than this many degrees from facing the camera, it is the back that is seen.</summary>
        private const float BackDegrees = 120f;

        private Vector3? _last;

        /// <summary>A watch on the picture that the editor's screen leaves, as it stands now.</summary>
        public static WalkWatch OnScreen(Playthrough play) =>
            new(
                play.FrameSeconds,
                play.Widget<Button>("KEMBALI").ScreenRect.Min.Y,
                play.Widget<Widget>("Editor").ScreenRect
            );

        public float WorstCrownOverTop { get; private set; } = float.NegativeInfinity;

        public float SecondsOfBack { get; private set; }

        /// <summary>How long a box of the room's furniture stood between the camera and a knee or the hips.</summary>
        public float SecondsCovered { get; private set; }

        public void Look()
        {
            var root = Garage.CharacterRoot;
            var camera = Camera.Main!;
            var body = root.Require<Animator>();
            var hips = camera.WorldToScreen(body.Bone(HumanBone.Hips).Position);
            var walked = _last is { } last && Vector3.Distance(last, root.Position) > 1e-4f;
            _last = root.Position;
            if (hips.Z <= 0f || hips.X < 0f || hips.X > Screen.Width || hips.Y < 0f || hips.Y > Screen.Height)
                return;
            var crown = camera.WorldToScreen(body.Bone(HumanBone.Head).Position + Vector3.Up * CrownAboveHead);
            if (!panel.Contains(crown.AsVector2()))
                WorstCrownOverTop = MathF.Max(WorstCrownOverTop, crown.Y - top);
            var facing = root.Rotation * Vector3.Forward;
            var toCamera = (camera.Owner.Position - root.Position).Flat.Normalized;
            if (walked && Vector3.Dot(facing.Flat.Normalized, toCamera) < MathF.Cos(BackDegrees * Scalar.DegToRad))
                SecondsOfBack += frameSeconds;
            if (LegsCovered(camera.Owner.Position, body))
                SecondsCovered += frameSeconds;
        }

        /// <summary>
        /// Whether the box of a mesh other than the character's own lies on the line from the camera to a knee or the
        /// hips, short of it: a box is larger than what it holds, so this errs towards covered.
        /// </summary>
        private static bool LegsCovered(Vector3 eye, Animator body)
        {
            var character = Garage.CharacterRoot;
            foreach (
                var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Hips, HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg]
            )
            {
                var joint = body.Bone(bone).Position;
                var line = new Ray(eye, joint - eye);
                var reach = Vector3.Distance(eye, joint) - LegClearance;
                foreach (var renderer in Stage.All<MeshRenderer>())
                {
                    if (!renderer.Owner.ActiveInTree || renderer.Owner.IsUnder(character))
                        continue;
                    var box = renderer.WorldBounds;
                    if (box.Size.Length() < SmallestCover || box.Contains(eye) || box.Contains(joint))
                        continue;
                    if (box.IsHitBy(line, out var distance) && distance < reach)
                        return true;
                }
            }
            return false;
        }

        /// <summary>Metres before a joint that its own flesh fills, where no other thing stands in front of it.</summary>
        private const float LegClearance = 0.15f;

        /// <summary>Metres across the box of the smallest thing that could hide a leg.</summary>
        private const float SmallestCover = 0.3f;
    }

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
