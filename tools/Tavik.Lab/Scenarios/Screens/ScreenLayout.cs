using Tavik.Game;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.Screens.Pc;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Lab.Scenarios.Photo;
using Tavik.Lab.Scenarios.Races;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>
/// Every kind of screen that play reaches, each at the sizes that the game supports, checked for what would keep a
/// player from seeing or reading it (<see cref="LayoutAudit"/>).
/// </summary>
internal sealed class ScreenLayout : Scenario
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (2560, 1440), (720, 1280)];

    /// <summary>Every window of the garage PC: its own, and the phone's pages that it shows.</summary>
    private static readonly string[] PcWindows =
    [
        "Setelan",
        "Credits",
        "Misi Harian",
        "Akun",
        "Vaverov",
        "Musik",
        "Toko",
        "Race",
        "Anomali",
        "News",
        "Redeem",
    ];

    private const string HalfTypedCode = "GOWES";

    /// <summary>For a toast to make way when the window changes shape; four sizes take less than it shows for.</summary>
    private const float ToastSettleSeconds = 0.4f;

    /// <summary>The garage camera's move to a screen.</summary>
    private const float CameraSeconds = 2.5f;

    public override string Name => "screen-layout";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        InTheTutorial(play);
        play.BootAsRacer(() => ScreenActions.BeRegular(level: 7));
        AtStarts(play);
        PausedInCountdown(play);
        InFirstPerson(play);
        OnThePhone(play);
        InPhotoMode(play);
        OnTheEmoteWheel(play);
        AtThePc(play);
        play.Resize(1280, 720);
    }

    /// <summary>A first visit's lesson, which shares the top row with the minimap and the corner buttons.</summary>
    private static void InTheTutorial(Playthrough play)
    {
        play.Boot(SceneNames.Town, () => PlayerProfile.SetTutorialDone(false));
        play.Until(() => TutorialManager.Running, withinSeconds: 1f);
        play.Seconds(0.6f);
        play.Tap(Key.Space);
        play.Seconds(0.5f);
        LookAtEverySize(play, "tutorial-lesson");
    }

    private static void AtStarts(Playthrough play)
    {
        LookAtEverySize(play, "town-start", onThePlayer: true, atEachSize: () => ExpectTheKeyStrip(play));
        play.Tap(Key.C);
        play.Seconds(0.7f);
        LookAtEverySize(play, "town-first-person", onThePlayer: true, atEachSize: () => ExpectTheKeyStrip(play));
        play.Tap(Key.C);
        play.Seconds(0.7f);
        var drag = play.Find<DragRace>();
        play.GoToStart(drag, category: 0);
        play.Seconds(1f);
        LookAtEverySize(play, "drag-start", onThePlayer: true);
        var foot = play.Find<FootRace>();
        play.GoToStart(foot, category: 0);
        play.Seconds(1f);
        LookAtEverySize(play, "foot-start", onThePlayer: true);
        foreach (var (track, name) in (ReadOnlySpan<(int, string)>)[(0, "downhill-start"), (1, "street-start")])
        {
            play.GoToEntrance(DownhillCatalog.Tracks[track]);
            play.Seconds(1f);
            LookAtEverySize(play, name, onThePlayer: true);
        }
    }

    /// <summary>The keys of a first ride are up, so that the rule on the player's figure holds them to it.</summary>
    private static void ExpectTheKeyStrip(Playthrough play) =>
        play.Expect(VisibleWidgets.All.Any(widget => widget.Name == "PetunjukKeyboard"), "the key strip up");

    private static void PausedInCountdown(Playthrough play)
    {
        var drag = play.Find<DragRace>();
        play.GoToStart(drag, category: 0);
        play.Tap(Key.Enter);
        play.SkipIntro(drag);
        play.Seconds(0.3f);
        play.Tap(Key.Escape);
        play.Frames(2);
        LookAtEverySize(play, "paused-in-countdown");
        play.Click("KELUAR BALAPAN", within: "LayarJeda");
        play.Until(() => drag.Current == RaceState.Idle);
    }

    /// <summary>The speed stands clear of the handlebar.</summary>
    private static void InFirstPerson(Playthrough play)
    {
        play.Tap(Key.C);
        play.Seconds(0.7f);
        LookAtEverySize(play, "first-person", onThePlayer: true);
        play.Tap(Key.C);
        play.Seconds(0.7f);
    }

    private static void OnThePhone(Playthrough play)
    {
        play.OpenApp("Race");
        LookAtEverySize(play, "phone-race");
        play.ToHomeScreen();
        LookAtEverySize(play, "phone-home");
        play.Tap(Key.P);
        play.Seconds(0.5f);
    }

    private static void InPhotoMode(Playthrough play)
    {
        play.EnterPhotoMode();
        LookAtEverySize(play, "photo-panel");
        // The toast of a photo comes to rest beside the panel, at every size.
        play.Click("JEPRET");
        play.UntilText("Foto tersimpan");
        LookAtEverySize(play, "photo-taken", ToastSettleSeconds);
        play.Seconds(3f);
        play.Click("PANEL");
        LookAtEverySize(play, "photo-without-panel");
        play.Click("PANEL");
        play.Tap(Key.Escape);
        play.Seconds(0.5f);
    }

    private static void OnTheEmoteWheel(Playthrough play)
    {
        play.Tap(Key.B);
        play.Frames(2);
        LookAtEverySize(play, "emote-wheel");
        play.Tap(Key.B);
        play.Seconds(0.3f);
    }

    private static void AtThePc(Playthrough play)
    {
        play.Boot(SceneNames.Garage, () => ScreenActions.BeRegular(level: 7));
        play.Seconds(1f);
        play.Click("NANTI");
        play.Click("KOMPUTER");
        play.Seconds(CameraSeconds);
        LookAtEverySize(play, "pc-desktop", CameraSeconds, () => ExpectTheGlassFramed(play));
        foreach (var window in PcWindows)
        {
            if (play.Texts().Contains("X"))
                play.Click("X", within: "LayarPC");
            play.Click(window, within: "LayarPC");
            // The desktop is built anew for each shape: a code half typed goes over to the new one.
            if (window == "Redeem")
            {
                play.Click("Kolom", within: "LayarPC");
                play.Type(HalfTypedCode);
            }
            LookAtEverySize(
                play,
                $"pc-{window.ToLowerInvariant().Replace(' ', '-')}",
                CameraSeconds,
                window == "Redeem" ? () => play.ExpectText(HalfTypedCode) : null
            );
        }
    }

    /// <summary>
    /// The monitor fills most of the view, whole: in a tall window it stands upright, its glass nearly as wide as the
    /// window and most of its height, and at every shape the bezel's sides are in sight.
    /// </summary>
    private static void ExpectTheGlassFramed(Playthrough play)
    {
        play.Expect(
            Stage.First<GaragePcScreen>()!.TryGetFrame(out var centre, out var normal, out var size),
            "a glass"
        );
        var across = Vector3.Cross(Vector3.Up, normal).Normalized;
        var glass = OnScreen(
            centre - across * (size.X / 2f) - Vector3.Up * (size.Y / 2f),
            centre + across * (size.X / 2f) + Vector3.Up * (size.Y / 2f)
        );
        var panel = Stage.Find("Monitor")!.Require<MeshRenderer>().WorldBounds;
        var bezel = OnScreen(panel.Min, panel.Max);
        if (Screen.Height > Screen.Width)
        {
            play.ExpectBetween(0.8f, 0.9f, glass.Width / Screen.Width, "the glass's share of the width");
            play.ExpectBetween(0.7f, 0.9f, glass.Height / Screen.Height, "the glass's share of the height");
        }
        play.ExpectBetween(0f, Screen.Width, bezel.Min.X, "the bezel's left side");
        play.ExpectBetween(0f, Screen.Width, bezel.Max.X, "the bezel's right side");

        static Rect OnScreen(Vector3 a, Vector3 b)
        {
            var (one, other) = (Camera.Main!.WorldToScreen(a).AsVector2(), Camera.Main!.WorldToScreen(b).AsVector2());
            return Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));
        }
    }

    /// <param name="settleSeconds">For a camera that eases to a new framing when the window changes shape.</param>
    /// <param name="onThePlayer">Whether the view follows the player, whose figure the HUD must then leave in sight.</param>
    private static void LookAtEverySize(
        Playthrough play,
        string name,
        float settleSeconds = 0f,
        Action? atEachSize = null,
        bool onThePlayer = false
    )
    {
        var faults = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            play.Resize(width, height);
            play.Frames(3);
            play.Seconds(settleSeconds);
            faults.AddRange(
                LayoutAudit
                    .Faults(
                        [HudNotif.CanvasName],
                        withBoards: true,
                        LayoutAudit.SmallestEverydayText,
                        withFigure: onThePlayer
                    )
                    .Select(fault => $"\n  at {width}x{height}: {fault}")
            );
            play.Picture($"{name}-{width}x{height}");
            atEachSize?.Invoke();
        }
        play.Resize(1280, 720);
        play.Seconds(settleSeconds);

        // One failure for each screen, or the same fault at every size would crowd out the other screens.
        if (faults.Count > 0)
            play.Fail($"{name}:{string.Concat(faults.Distinct())}");
    }
}
