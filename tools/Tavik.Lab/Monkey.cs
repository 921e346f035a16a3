/*
 * Drives a booted game with weighted random input for a given number of played minutes, and
 * reports broken rules through `play`. `Play` draws one habit at a time from a bag, tallies the
 * game time it took by scene, and at regular intervals takes a picture and checks the player's
 * place. Two watchers hang on `FramePlayed` meanwhile; the stuck one only raises a flag, which the
 * loop answers between habits. The closing checks shut the engine down and boot again, so they
 * come last. One seeded `Random` serves the draws here, so adding or reordering a draw changes
 * what a seed plays.
 */
using Tavik.Content;
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Map;
using Tavik.Lab.Scenarios.Bikes;
using Tavik.Lab.Scenarios.Garage;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Lab;

/// <summary>
/// Plays at random, and then checks that no harm came of it. The seed also picks the first scene, whether the save is
/// fresh or rich, and whether there is a touch screen.
/// </summary>
internal sealed partial class Monkey(Playthrough play, int seed)
{
    private const float SecondsBetweenChecks = 10f;

    /// <summary>However the dice fall, a run moves on this often, to the scene that it has played least.</summary>
    private const int ChecksBetweenMoves = 12;

    /// <summary>A run this long has moved often enough to play in every scene.</summary>
    private const float MinutesToSeeEveryScene = 5f;

    /// <summary>Longer than any fall that the game allows before it puts the player back.</summary>
    private const float LongestFallSeconds = 6f;

    /// <summary>
    /// Repeats are weights: W fills three of the ten places, so three key changes in ten are for
    /// the pedals.
    /// </summary>
    private static readonly Key[] HeldKeys =
    [
        Key.W,
        Key.W,
        Key.W,
        Key.A,
        Key.D,
        Key.S,
        Key.Space,
        Key.LeftShift,
        Key.Q,
        Key.LeftCtrl,
    ];
    private static readonly Key[] CommandKeys =
    [
        Key.Enter,
        Key.Enter,
        Key.Escape,
        Key.E,
        Key.P,
        Key.B,
        Key.M,
        Key.V,
        Key.C,
        Key.F,
    ];
    /// <summary>
    /// Typed and also left on the clipboard. The list mixes ordinary names with markup, a path, a
    /// lone surrogate, a right-to-left override, a null character and an overlong word.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Budi",
        "GOWESRIANG58",
        " ",
        "<b>",
        "../../x",
        "\ud83d",
        "TAVIK1:AAAA",
        "TAVIK1:Zm9vYmFyYmF6cXV4cXV1eA",
        "\u202EBudi\nSari",
        "GOWES RIANG 58 \u0000",
        new('W', 60),
    ];
    private static readonly (int, int)[] Sizes =
    [
        (1280, 720),
        (1280, 720),
        (1920, 1080),
        (720, 1280),
        (640, 360),
        (1, 1),
    ];

    private readonly Random _random = new(seed);
    private readonly string[] _scenes = [.. GameContent.Definition.Scenes.Keys];
    /// <summary>
    /// Keyed by the current stage's name but looked up by the names in `_scenes`, so the two must
    /// agree, or a played scene counts as unplayed.
    /// </summary>
    private readonly Dictionary<string, double> _secondsIn = [];
    private double _pausedSeconds;

    private string[]? _pictures;

    /// <summary>
    /// Each read draws two new numbers, so the two reads in a drag give different ends.
    /// `NextSingle` stays below 1, so the pixel stays short of the screen's far edges.
    /// </summary>
    private Vector2 AnyPixel => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    public void Play(float minutes)
    {
        play.Host = play.Host with { HasTouchscreen = seed % 5 == 4 };
        // `Abs` takes the remainder, not the seed, so `int.MinValue` cannot overflow it. Seed 9,
        // for example, gets a touch screen (9 % 5 = 4) and a fresh save (9 % 4 = 1). A negative
        // seed has no positive remainder, so it gets neither.
        play.Boot(_scenes[Math.Abs(seed % _scenes.Length)], seed % 4 == 1 ? null : MakeRich);

        (int Weight, string Name, Action Act)[] habits =
        [
            (250, "control clicks", ClickSomeControl),
            (150, "commands", () => play.Tap(_random.Pick(CommandKeys))),
            (120, "held keys", () => play.SetKey(_random.Pick(HeldKeys), _random.Chance(0.55f))),
            (120, "waits", () => play.Seconds(_random.Range(0.05f, 1.5f))),
            (40, "sprints", Sprint),
            (50, "any keys", () => play.Tap(_random.Pick(Enum.GetValues<Key>()))),
            (50, "clicks", () => play.ClickAt(AnyPixel)),
            (50, "drags", () => play.Drag(AnyPixel, AnyPixel, _random.Next(1, 8), (MouseButton)_random.Next(3))),
            (
                30,
                "fingers",
                () => play.Finger(_random.Next(3), AnyPixel, play.Host.HasTouchscreen && _random.Chance(0.6f))
            ),
            (30, "scrolls", () => play.Scroll(_random.Next(-3, 4))),
            (30, "texts", () => play.Type(play.Shell.Clipboard = _random.Pick(Texts))),
            (10, "pictures", OfferSomePicture),
            (12, "warps", GoToSomeMarker),
            (
                10,
                "frame rates",
                () => play.FrameSeconds = _random.Pick([1f / 60f, 1f / 60f, 1f / 144f, 1f / 30f, 0.15f])
            ),
            (6, "resizes", Resize),
            (4, "backgrounds", Engine.SendToBackground),
            (1, "calendar jumps", () => play.Calendar.Now += TimeSpan.FromHours(_random.Next(-30, 60))),
            // The last two are how the monkey moves on.
            (1, "scene changes", () => SceneLoader.Load(LeastPlayedScene(), null, 0.35f)),
            (1, "restarts", () => play.Restart(LeastPlayedScene())),
        ];
        play.FramePlayed += WatchSightAndBodies;
        play.FramePlayed += WatchForStuck;
        // Each habit lies in the bag as often as its weight: of 965 entries 250 are control
        // clicks, about 26%.
        var bag = habits.SelectMany(habit => Enumerable.Repeat(habit, habit.Weight)).ToArray();
        // Taken by position, so a new habit belongs above the last two.
        var moves = habits[^2..];
        Dictionary<string, int> done = [];

        // Five minutes make 30 checks, with a forced move after the 12th and the 24th.
        for (var check = 1; check <= minutes * 60f / SecondsBetweenChecks; check++)
        {
            // Compared with the run's total, so a habit that overruns shortens the next stretch.
            // Some habits, such as changing a held key, play no frames, which is why time is
            // counted and not habits.
            while (play.PlayedSeconds < check * SecondsBetweenChecks)
            {
                // This plays frames of its own, so it runs here and not inside the frame event
                // that found the bike held up.
                RespawnIfHeldUp();
                Do(_random.Pick(bag));
                // A random click or key may ask to quit; the run then restarts and goes on until
                // its time is up.
                if (Engine.QuitRequested)
                    play.Restart();
            }
            play.Picture($"monkey-{check:000}");
            ExpectPlayerInTheWorld();
            if (check % ChecksBetweenMoves == 0)
                Do(_random.Pick(moves));
        }
        play.FramePlayed -= WatchSightAndBodies;
        play.FramePlayed -= WatchForStuck;
        Console.WriteLine(
            $"monkey: {play.FramesPlayed} frames; seconds in {Summary(_secondsIn)}; paused {_pausedSeconds:0} s"
        );
        Console.WriteLine($"monkey: {Summary(done)}");
        ExpectEveryScenePlayed(minutes);
        ExpectSoundSaveAndARide();

        void Do((int, string Name, Action Act) habit)
        {
            // Only time that passes inside a habit is tallied; respawns and the checks' own
            // waiting are left out.
            var before = play.PlayedSeconds;
            habit.Act();
            done[habit.Name] = done.GetValueOrDefault(habit.Name) + 1;
            Tally(play.PlayedSeconds - before);
        }
    }

    // Half of everything, so that the garage shows what is owned beside what is not, and the hunt is well begun.
    private void MakeRich()
    {
        RegularPlayer.Arrange();
        PlayerProfile.AddXp(20_000);
        PlayerWallet.AddCoins(500_000_000);
        // One draw per catalogue item, from the same `Random` as the play: a longer catalogue
        // shifts the draws that follow it.
        foreach (var item in GameCatalog.Items.Items.Where(_ => _random.Chance(0.5f)))
            ItemShop.Buy(item, GameCatalog.Items);
        foreach (var spot in AnomalyHunt.Categories.SelectMany(category => category.spots))
            if (_random.Chance(0.5f))
                AnomalyHunt.Collect(spot.id);
    }

    private static string Summary<T>(Dictionary<string, T> counts) =>
        string.Join(
            ", ",
            counts.OrderBy(count => count.Key, StringComparer.Ordinal).Select(count => $"{count.Key} {count.Value:0}")
        );

    private void Tally(double seconds)
    {
        // Judged after the habit, so a habit that changes the scene gives all its seconds to the
        // scene it ends in. The pause below is judged the same way.
        _secondsIn[Stage.Current.Name] = _secondsIn.GetValueOrDefault(Stage.Current.Name) + seconds;
        if (Clock.Scale == 0f)
            _pausedSeconds += seconds;
    }

    /// <summary>Scene changes and restarts go where the monkey has been least, so that a long run sees every scene.</summary>
    private string LeastPlayedScene() =>
        _scenes.OrderBy(scene => _secondsIn.GetValueOrDefault(scene)).ThenBy(_ => _random.Next()).First();

    private void ExpectEveryScenePlayed(float minutes)
    {
        if (minutes >= MinutesToSeeEveryScene)
            foreach (var scene in _scenes.Where(scene => _secondsIn.GetValueOrDefault(scene) == 0))
                play.Fail($"The monkey never played in \"{scene}\".");
    }

    /// <summary>
    /// The ray starts 3 m up, so that a player sunk slightly into the ground still finds it.
    /// </summary>
    private static bool IsOverGround(SceneObject player) =>
        Casts.Ray(player.Position + Vector3.Up * 3f, Vector3.Down, 500f, out _);

    // Clicks at random places seldom get past a first page.
    private void ClickSomeControl()
    {
        // Keeps a control only if the widget hit at its centre is the control or lies under it,
        // which drops those covered by something else.
        var places = VisibleWidgets
            .All.OfType<Control>()
            .Select(control => (control, pixel: control.LocalToScreen(control.Rect.Center)))
            .Where(place => Pointers.WidgetAt(place.pixel)?.IsUnder(place.control) ?? false)
            .ToList();
        if (places.Count > 0 && !Devices.Mouse.CursorLocked)
            play.ClickAt(_random.Pick(places).pixel);
    }

    private void Sprint()
    {
        // 4 to 29 taps, as the upper bound is exclusive. `HoldFor` ends each with a frame with W
        // up, so they count as separate presses; it also lets go of a W held since earlier.
        for (var taps = _random.Next(4, 30); taps > 0; taps--)
            play.HoldFor(0.12f, Key.W);
    }

    /// <summary>The next pick answers with one of these, from the system's dialog or from the game's own chooser.</summary>
    private void OfferSomePicture()
    {
        var folder = Path.Combine(play.DataFolder, "pilihan");
        // Built once and kept, since creating the link again would throw where it already exists.
        if (_pictures is null)
        {
            Directory.CreateDirectory(Path.Combine(folder, "folder.png"));
            // A picture file that never ends: a reader that waits for its end would hang.
            File.CreateSymbolicLink(Path.Combine(folder, "nol.png"), "/dev/zero");
            File.WriteAllBytes(Path.Combine(folder, "lencana.png"), DecalSamples.BadgePng());
            File.WriteAllBytes(Path.Combine(folder, "terpotong.png"), DecalSamples.BadgePng()[..100]);
            File.WriteAllText(Path.Combine(folder, "tulisan.jpg"), "bukan gambar");
            _pictures = [.. Directory.GetFileSystemEntries(folder), folder + "/x\0.png", "relatif.png", ""];
        }
        play.Shell.NextPick = Task.FromResult<string?>(_random.Pick(_pictures));
        play.Shell.HasPictureDialog = _random.Chance(0.5f);
        play.Shell.PictureFolders = [new("Gambar", folder)];
    }

    private void Resize()
    {
        var (width, height) = _random.Pick(Sizes);
        play.Resize(width, height);
    }

    // Random keys would never ride as far as a race, the gym or a customer.
    private void GoToSomeMarker()
    {
        if (Stage.First<MiniMap>() is not { Pois.Count: > 0 } map || AnyRace.IsActive || Clock.Scale == 0f)
            return;
        // The ray runs from 2 m above the marker to 3 m below it; with no ground in that span the
        // bike stays where it is.
        var above = _random.Pick(map.Pois).World + Vector3.Up * 2f;
        if (
            Stage.First<BikeDismount>() is { IsWalkMode: false } rider
            && BikeController.Player is { IsDown: false }
            && Casts.Ray(above, Vector3.Down, 5f, out var ground)
        )
            rider.WarpBike(ground.Point, _random.Range(0f, 360f));
    }

    private void ExpectPlayerInTheWorld()
    {
        foreach (var lost in Stage.Objects(found => !found.Position.AllFinite).Take(1))
            play.Fail($"\"{lost}\" is at {lost.Position}");
        // A fall is allowed if it ends in time. The wait also ends if the player object goes, as
        // in a scene change. A stopped clock is skipped, for nobody would land. The message holds
        // the position from before the wait.
        if (Stage.First<MiniMap>()?.PlayerTransform is { } player && Clock.Scale > 0f)
            play.Until(
                () => !player.Exists() || IsOverGround(player),
                LongestFallSeconds,
                what: $"ground under {player.Position}"
            );
    }

    private void ExpectSoundSaveAndARide()
    {
        var (coins, xp) = (PlayerWallet.Coins, PlayerProfile.Xp);
        // The habits may have left slow frames or a one-pixel screen, either of which would spoil
        // the ride below.
        play.FrameSeconds = 1f / 60f;
        play.Resize(1280, 720);
        Engine.Shutdown();
        if (!SaveManager.TryParseBytes(Engine.Files.Read(SaveManager.FileName), out var saved))
            throw new ScenarioFailure("The save does not verify.");
        // At least, not equal: the resize played two frames after the figures were read, and they
        // may have grown.
        play.Expect(saved.wallet.coins >= coins && coins >= 0 && saved.wallet.diamonds >= 0 && saved.profile.xp >= xp);

        play.BootInTown();
        play.Seconds(1f);
        var bike = play.Find<BikeController>().Owner;
        var start = bike.Position;
        play.HoldFor(3f, Key.W);
        // Straight-line metres after 3 s of pedalling, so an average of about 1.3 to 13.3 m/s
        // passes.
        play.ExpectBetween(4f, 40f, Vector3.Distance(start, bike.Position));
    }
}
