using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Roads;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Game.Races.Tutorial.TutorialStep;

namespace Tavik.Lab.Scenarios.Races;

/// <summary>A fresh save through all nine lessons, with the mistakes that a new player makes, to the won race.</summary>
internal sealed class TutorialScenario : Scenario
{
    public override string Name => "tutorial";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.Boot(SceneNames.Town);
        // Getting off as the town appears must not leave the lesson on foot without anybody on foot.
        play.Tap(Key.E);
        play.Until(() => TutorialManager.Running, withinSeconds: 1f);
        PassGateBySpace(play);
        play.Restart();
        PlayLessons(play);

        // The lesson's race paid and taught, but took none of the day's wins.
        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        play.Expect(coins > 0 && xp > 0, "a paid win");
        play.Restart();
        play.Seconds(0.5f);
        play.Expect(PlayerProfile.TutorialDone && !TutorialManager.Running && !play.Find<BikeDismount>().IsWalkMode);
        play.ExpectEqual(
            (coins, xp, 0),
            (PlayerWallet.Coins, PlayerProfile.Xp, RaceLimits.Used(RaceCatalog.Drag[0].length))
        );
    }

    /// <summary>From arriving in town to its streets being open.</summary>
    /// <param name="clickTheButton">Pass the lesson on energy by its button, as a new player does, rather than by Enter.</param>
    public static void PlayLessons(Playthrough play, bool clickTheButton = false)
    {
        var tutorial = play.Find<TutorialManager>();
        PassGate(play);
        LearnOnFoot(play, tutorial);
        LearnToRide(play, tutorial, clickTheButton);
        Race(play, tutorial);

        play.UntilText("TUTORIAL SELESAI!");
        play.Seconds(1f);
        Show(play, "closing");
        play.Click("LANJUT");
        play.UntilText("Selamat bermain!");
        play.Expect(!TutorialManager.Running && Stage.First<CoinHud>() is not null && Devices.Mouse.CursorLocked);
    }

    private static void Show(Playthrough play, string picture)
    {
        play.ExpectTidyText();
        ExpectTheCornerButtonsClear();
        play.Picture("tutorial-" + picture);

        // The lesson lies in the top row, where the corner buttons would show through it.
        void ExpectTheCornerButtonsClear()
        {
            var shown = VisibleWidgets.All.ToList();
            var respawn = shown.FirstOrDefault(widget => widget.Name == "Respawn");
            var lesson = shown.Where(widget =>
                widget.Name is "Panel" or "PetunjukBalap" && widget.Canvas?.Name == "TutorialCanvas"
            );
            foreach (var panel in respawn is null ? [] : lesson)
                play.Expect(
                    panel.ScreenRect.Intersection(respawn!.ScreenRect).IsEmpty,
                    $"{panel.Name} lies over the respawn button"
                );
        }
    }

    private static void PassGateBySpace(Playthrough play)
    {
        play.Seconds(0.6f);
        play.Tap(Key.Space);
        play.ExpectNoText("KLIK / ENTER UNTUK MULAI");
        play.Expect(!play.Walker.IsJumping);
    }

    private static void PassGate(Playthrough play)
    {
        play.Until(() => Clock.Scale == 0f);
        Show(play, "gate");
        ExpectTheGateCentred(play);

        // Enter under the pause menu must not set the world going.
        play.Tap(Key.Escape);
        play.Tap(Key.Enter);
        play.Expect(PauseMenu.IsPaused && Clock.Scale == 0f);
        play.Tap(Key.Escape);
        play.ClickAt(Screen.Size / 2f);
        play.ExpectEqual(1f, Clock.Scale);
    }

    /// <summary>The gate's lines stand at the middle of the screen, and its hint pulses from faint to whole.</summary>
    private static void ExpectTheGateCentred(Playthrough play)
    {
        const string Gate = "TutorialMulai";
        var scale = play.Widget<Label>("Judul", within: Gate).ScreenRect.Height / 90f;
        foreach (var (name, above) in new[] { ("Judul", 40f), ("Keterangan", -10f), ("Sentuh", -80f) })
        {
            var centre = play.Widget<Label>(name, within: Gate).ScreenRect.Center;
            play.ExpectBetween(-1f, 1f, (centre.X - Screen.Size.X / 2f) / scale, $"{name} off the middle");
            play.ExpectBetween(above - 1f, above + 1f, (centre.Y - Screen.Size.Y / 2f) / scale, $"{name} height");
        }

        var hint = play.Widget<Label>("Sentuh", within: Gate);
        var (faintest, fullest) = (1f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            play.Frames();
            (faintest, fullest) = (MathF.Min(faintest, hint.Alpha), MathF.Max(fullest, hint.Alpha));
        }
        play.ExpectBetween(0.1f, 0.15f, faintest);
        play.ExpectBetween(0.95f, 1f, fullest);
    }

    /// <summary>
    /// A new player who does what the cards ask reaches the saddle soon: they walk, run and jump straight ahead, which
    /// takes them across the forecourt to the bike, in view all the while.
    /// </summary>
    private const float MostSecondsToTheSaddle = 15f;

    /// <summary>From a card's change to a new player's keys following it.</summary>
    private const float ReactionSeconds = 0.5f;

    /// <summary>From the walker to the bike, where the lessons on foot have left them: as good as at it.</summary>
    private const float MostMetresLeftToTheBike = 4f;

    /// <summary>
    /// And no nearer than this, past the reach from which the bike is mounted: the card that sends the player to the
    /// bike shows for a moment of its own, with the bike ahead, rather than giving way as it comes.
    /// </summary>
    private const float LeastMetresLeftToTheBike = 2.5f;

    /// <summary>From the jump's card giving way to the walker standing again where the jump took him.</summary>
    private const float LandingSeconds = 1f;

    /// <summary>
    /// The bike stands this far in from the asphalt's edge at most: nearer the street's middle, a car in the near lane
    /// brushes past it and the player getting on it.
    /// </summary>
    private const float MostMetresIntoTheStreet = 0.3f;

    /// <summary>And this far out past the edge at most, so that it still stands on the kerb's top, not in the gutter.</summary>
    private const float MostMetresPastTheEdge = 0.5f;

    private static void ExpectTheBikeAtTheKerb(Playthrough play, SceneObject bike)
    {
        var (road, _, offset) = TownLayout.Shared.Network.Nearest(bike.Position.XZ);
        play.ExpectBetween(
            road.HalfWidth - MostMetresIntoTheStreet,
            road.HalfWidth + MostMetresPastTheEdge,
            MathF.Abs(offset),
            "metres from the street's middle to the parked bike"
        );
    }

    private static void LearnOnFoot(Playthrough play, TutorialManager tutorial)
    {
        var bike = play.Find<BikeController>().Owner;
        var firstCard = Clock.Time;
        play.Tap(Key.E);
        play.ExpectEqual(Gerak, tutorial.Step);

        // Straight ahead, by the keys alone, each held until its card gives way to the next, and a moment after.
        play.Hold(Key.W);
        play.Seconds(1.5f);
        ExpectInThePicture(play, bike, "the parked bike in the picture while walking");
        Show(play, "walk");
        play.Until(() => tutorial.Step != Gerak, withinSeconds: 8f);
        play.ExpectEqual(Lari, tutorial.Step);
        play.Seconds(ReactionSeconds);
        play.Hold(Key.LeftShift);
        play.Seconds(0.6f);
        Show(play, "run");
        play.Until(() => tutorial.Step != Lari, withinSeconds: 5f);
        play.Seconds(ReactionSeconds);
        play.Release(Key.W, Key.LeftShift);
        play.ExpectEqual(Lompat, tutorial.Step);
        Show(play, "jump");
        play.Tap(Key.Space);
        play.Until(() => tutorial.Step is KeSepeda or Naik, withinSeconds: 2f);
        play.Seconds(LandingSeconds);
        ExpectTheBikeAtTheKerb(play, bike);
        play.ExpectBetween(
            LeastMetresLeftToTheBike,
            MostMetresLeftToTheBike,
            (bike.Position - play.Walker.Owner.Position).Flat.Length(),
            "metres from the walker to the bike once the lessons on foot are done"
        );
        play.ExpectEqual(KeSepeda, tutorial.Step, "the card that sends the player to the bike, once on foot");
        ExpectInThePicture(play, bike, "the parked bike in the picture as its card comes");
        play.Expect(!play.Find<BikeController>().IsDown, "the parked bike still standing as the player reaches it");
        Show(play, "to-the-bike");
        ExpectTheDiamondOverTheBikeInView(play, bike);

        if (tutorial.Step == KeSepeda)
            play.WalkTo(bike.Position - bike.Right * 1.1f);
        play.ExpectEqual(Naik, tutorial.Step);
        ExpectTheLabelJustOverTheBike(play, bike);
        Show(play, "mount");
        play.Tap(Key.E);
        play.Until(() => !play.Find<BikeDismount>().IsWalkMode, withinSeconds: 4f);
        play.ExpectBetween(
            0f,
            MostSecondsToTheSaddle,
            Clock.Time - firstCard,
            "seconds from the first card on foot to the saddle"
        );
        Console.WriteLine($"tutorial: {Clock.Time - firstCard:0.0} s from the first card on foot to the saddle");
    }

    /// <summary>Its middle within the picture, well in from the edges, in front of the view.</summary>
    private static void ExpectInThePicture(Playthrough play, SceneObject thing, string what)
    {
        var seen = Camera.Main!.WorldToScreen(thing.Position + Vector3.Up * 0.5f);
        var inside = Rect.Between(Screen.Size * 0.05f, Screen.Size * 0.95f);
        play.Expect(seen.Z > 0f && inside.Contains(seen.AsVector2()), what);
    }

    /// <summary>Turned round to face it, the view shows the bike with the diamond over it, not flung to an edge.</summary>
    private static void ExpectTheDiamondOverTheBikeInView(Playthrough play, SceneObject bike)
    {
        var view = Stage.First<OrbitCamera>()!;
        view.Heading.Value = (bike.Position - play.Walker.Owner.Position).Yaw;
        play.Seconds(0.5f);
        var seen = Camera.Main!.WorldToScreen(bike.Position);
        play.Expect(seen.Z > 0f, "the bike ahead of the view");
        var off = MathF.Abs(play.Widget<Widget>("Tujuan").ScreenRect.Center.X - seen.X) / (Screen.Size.Y / 720f);
        play.ExpectBetween(0f, 40f, off, "pixels across between the bike and its diamond");
        play.Picture("tutorial-facing-the-bike");
    }

    /// <summary>From beside the bike, the diamond's label sits on its top, rather than on whatever stands behind it.</summary>
    private static void ExpectTheLabelJustOverTheBike(Playthrough play, SceneObject bike)
    {
        var box = bike.AllBelow<MeshRenderer>()
            .Where(part => part.Enabled && !part.ShadowOnly)
            .Select(part => part.WorldBounds)
            .Aggregate((all, part) => all.Including(part));
        var top = Camera.Main!.WorldToScreen(new(box.Center.X, box.Max.Y, box.Center.Z));
        var gap = (play.Widget<Label>("Jarak").ScreenRect.Min.Y - top.Y) / (Screen.Size.Y / 720f);
        play.ExpectBetween(0f, 30f, gap, "pixels between the bike's top and the foot of its label");
    }

    private static void LearnToRide(Playthrough play, TutorialManager tutorial, bool clickTheButton)
    {
        var bike = play.Find<BikeController>();
        var (from, parkedFacing) = (bike.Owner.Position, bike.Owner.Forward.Flat.Normalized);
        Vector3 Ahead(float metres) => from + parkedFacing * metres;

        play.RideAlong([Ahead(32f)], stop: false);
        play.ExpectEqual(Gowes, tutorial.Step);
        play.ExpectText("JANGAN DITAHAN!");
        Show(play, "do-not-hold");
        play.RideAlong([Ahead(110f)], boost: true, until: () => tutorial.Step == Energi);
        play.ExpectEqual(Energi, tutorial.Step);
        ReadTheCardRolling(play, bike);
        play.StopBike();

        play.GetOff();
        play.Seconds(0.2f);
        play.Expect(tutorial.Step is KeSepeda or Naik);
        // A click on the world gives the view the cursor, as a player does to look round.
        play.ClickAt(Screen.Size * new Vector2(0.5f, 0.62f));
        play.Expect(Devices.Mouse.CursorLocked, "the cursor captured by a click on the world");
        play.GetOn();
        play.Frames(2);
        play.ExpectEqual(Energi, tutorial.Step);

        // Enter under the phone is the phone's.
        play.Tap(Key.P);
        play.Until(() => HeldPhone.AnyIsOpen);
        play.Tap(Key.Enter);
        play.ExpectEqual(Energi, tutorial.Step);
        play.Tap(Key.P);
        play.Until(() => !HeldPhone.AnyIsOpen);

        // A captured cursor points at nothing, so the lesson lends it to its button.
        play.Expect(!Devices.Mouse.CursorLocked, "the cursor let go while the lesson's button shows");
        if (clickTheButton)
            play.Click("MENGERTI");
        else
            play.Tap(Key.Enter);
        play.ExpectEqual(KeBalap, tutorial.Step);
        play.Frames(2);
        if (clickTheButton)
        {
            // Who clicked goes on pointing, at the respawn diamond say, until a click on the world.
            play.Expect(!Devices.Mouse.CursorLocked, "the cursor left to the hand that clicked the button");
            play.ClickAt(Screen.Size * new Vector2(0.5f, 0.62f));
        }
        play.Expect(Devices.Mouse.CursorLocked, "the cursor back with the view once the button has gone");
        ExpectTheRaceAhead(play, bike, from);
    }

    /// <summary>Metres off the middle of the road at which the bike still has its wheels on the 7 m of asphalt.</summary>
    private const float OnTheRoad = 3.2f;

    /// <summary>
    /// The card on energy asks to be read, and comes at speed: a player who lets go of the keys to read it rolls on
    /// down the street they were riding, and stays on it.
    /// </summary>
    private static void ReadTheCardRolling(Playthrough play, BikeController bike)
    {
        var router = new RoadRouter(TownTexts.RoadGraph, TownFrame.Map.Width, TownFrame.Map.Height);
        play.ExpectBetween(4f, 20f, bike.Speed, "metres a second as the card on energy comes");
        var offRoad = 0f;
        play.Seconds(0.5f);
        Show(play, "energy");
        play.Seconds(4f, () => offRoad = MathF.Max(offRoad, router.DistanceToRoad(bike.Owner.Position.XZ)));
        play.ExpectBetween(0f, OnTheRoad, offRoad, "metres off the road's middle, rolling on while reading");
        play.Expect(!bike.IsDown, "still riding after reading");
    }

    /// <summary>
    /// Riding off as the cards ask, straight ahead, takes the player towards the race: when its card comes, the start
    /// lies ahead, and nearer than the bike stood.
    /// </summary>
    private static void ExpectTheRaceAhead(Playthrough play, BikeController bike, Vector3 parked)
    {
        play.Expect(play.Find<DragRace>().TryGetRouteStart(100f, out var start));
        var way = (start - bike.Owner.Position).Flat;
        play.ExpectBetween(
            0f,
            45f,
            MathF.Abs(Scalar.DeltaAngle(bike.Owner.Forward.Yaw, way.Yaw)),
            "degrees between the bike's heading and the race start as its card comes"
        );
        play.ExpectBetween(
            20f,
            500f,
            (start - parked).Flat.Length() - way.Length(),
            "metres nearer the start than the parked bike"
        );
    }

    private static void Race(Playthrough play, TutorialManager tutorial)
    {
        var race = play.Find<DragRace>();
        play.Seconds(1f);
        Show(play, "to-the-race");
        FollowTheArrow(play, race);
        Show(play, "at-the-start");

        play.StartQuickly(race);
        play.ExpectCrowdOffTheRoad(race);
        play.Seconds(1f);
        Show(play, "tap-faster");
        play.ExpectText("CEPAT BERULANG-ULANG");

        // Tapping an empty bike gains nothing, and the lesson on energy has said to hold the gas then.
        play.Find<BikeController>().ForceStamina(0f, exhausted: true);
        play.Frames(2);
        play.ExpectNoText("CEPAT BERULANG-ULANG");
        play.Until(() => race.Current == RaceState.Finished, withinSeconds: 100f);
        play.UntilText("SELESAI");
        play.Click("SELESAI");
        play.UntilText("Belum menang. ");
        play.Expect(tutorial.Step == KeBalap && !PlayerProfile.TutorialDone);

        RideToStart(play, race);
        play.StartQuickly(race);
        play.RideRace(race);
        play.Expect(PlayerProfile.TutorialDone && PlayerWallet.Coins > 0);
        // Only this frame, so that the lessons' closing toasts come when they always have.
        play.ExpectCrowdClearOfTheView(0f, "on the win");
        play.Picture("tutorial-won");
        play.UntilText("SELESAI");
        play.Click("SELESAI");
    }

    /// <summary>
    /// Looking back from where the lesson begins, the start lies behind: the diamond waits at the bottom edge, off the
    /// rider, with the arrow pointing back. Then it rides the map's way to the diamond, as the card asks, and keeps to
    /// the roads all the way, while the diamond stands over the start whenever the start is in the picture, and the
    /// arrow always points at the diamond, or out past it to where the start lies.
    /// </summary>
    private static void FollowTheArrow(Playthrough play, DragRace race)
    {
        const float Leg = 10f;
        const float RoadReach = 6f;
        const float BendReach = 4f;
        const int PictureFrame = 20;
        var router = new RoadRouter(TownTexts.RoadGraph, TownFrame.Map.Width, TownFrame.Map.Height);
        var bike = play.Find<BikeController>().Owner;
        var map = play.Find<MiniMap>();
        play.Expect(race.TryGetRouteStart(100f, out var start));
        var camera = Camera.Main!;
        var scale = Screen.Size.Y / 720f;
        // Looked back, the start lies behind the view.
        var view = Stage.First<OrbitCamera>()!;
        var heading = view.Heading.Value;
        view.Heading.Value = (bike.Position - start).Yaw;
        play.Seconds(0.2f);
        play.Expect(camera.WorldToScreen(start).Z < 0f, "the start behind the view, looking back");
        var (diamond, arrow) = (play.Widget<Widget>("Tujuan"), play.Widget<Widget>("Panah"));
        var rider = camera.WorldToScreen(bike.Position + Vector3.Up);
        play.ExpectBetween(
            120f,
            Screen.Size.X,
            MathF.Abs(diamond.ScreenRect.Center.X - rider.X) / scale,
            "pixels between the rider and the diamond of a start behind"
        );
        play.ExpectBetween(-1f, -0.3f, MathF.Sin(arrow.Angle * Scalar.DegToRad), "the arrow pointing down, back");
        view.Heading.Value = heading;

        var (offRoad, legs, farthest, seen, frames) = (0f, 0, 0f, 0, 0);
        var (apart, astray) = (0f, 0f);
        var middle = Rect.Between(Screen.Size * 0.3f, Screen.Size * 0.7f);
        play.Seconds(0.6f);
        while (race.PromptRect is null)
        {
            play.Expect(++legs < 120, "the way led nowhere");
            var from = bike.Position;
            var way = (map.Route.Count > 0 ? RoadRouter.NextBend(map.Route, from.XZ, BendReach) : start.XZ) - from.XZ;
            play.RideAlong(
                [(from.XZ + way.Normalized * MathF.Min(way.Length(), Leg)).AtHeight(from.Y)],
                stop: false,
                until: () => race.PromptRect is not null || Vector2.Distance(bike.Position.XZ, from.XZ) > Leg / 2f,
                eachFrame: () =>
                {
                    offRoad = MathF.Max(offRoad, router.DistanceToRoad(bike.Position.XZ));
                    if (++frames == PictureFrame)
                        play.Picture("tutorial-following");
                    if (diamond.ActiveInTree && arrow.ActiveInTree)
                    {
                        var (gap, turn) = ArrowFromDiamond(arrow, diamond);
                        (apart, astray) = (MathF.Max(apart, gap / scale), MathF.Max(astray, turn));
                    }
                    var over = camera.WorldToScreen(start + Vector3.Up * 2.5f);
                    if (over.Z <= 0f || !middle.Contains(over.AsVector2()) || !diamond.ActiveInTree)
                        return;
                    seen++;
                    var off = Vector2.Distance(diamond.ScreenRect.Center, over.AsVector2()) / scale;
                    farthest = MathF.Max(farthest, off);
                }
            );
        }
        play.StopBike();
        play.ExpectBetween(0f, RoadReach, offRoad, "metres off the road's middle, following the map's way");
        play.ExpectBetween(0f, 170f, apart, "pixels between the arrow and the diamond");
        play.ExpectBetween(0f, 20f, astray, "degrees between the arrow and the line through it and the diamond");
        // A tall window sees the start, which lies round the last corner, only once the prompt has stopped the ride.
        play.Expect(seen > 0 || Screen.Size.X < Screen.Size.Y, "the start in the picture on the way there");
        // The diamond is placed before the view moves in a frame, so while the rider turns it trails by a frame.
        play.ExpectBetween(0f, 80f, farthest, "pixels between the diamond and the point over the start");
    }

    /// <summary>
    /// How far apart the arrow and the diamond stand, and how far in degrees the arrow turns from the line through the
    /// two: it points down at the diamond, or out past a diamond at the edge, and never at anything else.
    /// </summary>
    private static (float Gap, float Turn) ArrowFromDiamond(Widget arrow, Widget diamond)
    {
        var between = diamond.ScreenRect.Center - arrow.ScreenRect.Center;
        var line = MathF.Atan2(between.Y, between.X) * Scalar.RadToDeg;
        var turn = MathF.Abs(Scalar.DeltaAngle(line, arrow.Angle));
        return (between.Length(), MathF.Min(turn, 180f - turn));
    }

    private static void RideToStart(Playthrough play, DragRace race)
    {
        play.Seconds(0.6f);
        if (race.PromptRect is null)
            play.RideAlong(
                [.. play.Find<MiniMap>().Route.Select(point => point.AtHeight(0f))],
                until: () => race.PromptRect is not null
            );
        play.StopBike();
    }
}
