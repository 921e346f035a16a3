/*
 * Fills a recorder's shot list with staged scenes of the bike, the race, a ghost and the gym.
 * Build empties the list, lets the constructor fix the reference points, then runs the Add methods
 * of the chosen set, whose order is the order of the list. Every bike goes through Base, which
 * sets it on the ground and leaves the choice of frame to the shot's onStart. Info is static:
 * Build clears it, the constructor writes its first line, and Equip may add to it later.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Drag;
using Tavik.Game.Town.Anomalies;
using static Tavik.Game.Photo.Capture.TrailerCapture;

namespace Tavik.Game.Photo.Capture.Sets;

/// <summary>
/// Short showcase shots of the town. A: the frames and a race start; A2: the same without its opening; R: the race
/// start from behind; B: a ghost and the gym; C: getting off, and tricks.
/// </summary>
internal sealed class TikTokCaptureSetup
{
    /// <summary>
    /// Base uses this frame unless told otherwise. AddFramesAndRace keeps it out of the short clips
    /// because it gets a longer one of its own.
    /// </summary>
    private const string FlameFrame = "base_rangka_api";
    private const string FilmedAnomaly = "halloween_4";
    private const int MostOtherFrames = 4;
    private const float ShowcaseYaw = 250f;
    private const float DropHeight = 0.1f;
    private const float ProbeHeight = 60f;
    private const float ProbeLength = 200f;

    /// <summary>Whatever lies this far above a point is a roof over it, not its ground.</summary>
    private const float Headroom = 3f;

    /// <summary>
    /// Only a rough height: GroundAt looks for a floor below 13 (10 + Headroom) and keeps 10 if it
    /// finds none.
    /// </summary>
    private const float GymLevel = 10f;

    /// <summary>Even a light throttle soon reaches top speed, so a slow ride has to let go of it.</summary>
    private const float EaseOffSeconds = 0.5f;

    private readonly TrailerCapture _cap;
    private readonly Vector3 _spawn;
    private readonly Vector3 _raceStart;
    private readonly Vector3 _raceDirection = Vector3.Forward;

    private TikTokCaptureSetup(TrailerCapture capture, SceneObject player)
    {
        _cap = capture;
        // Both points start as the ground below the player. Without a race, or when it gives no
        // location, the start stays there and the direction stays forward.
        _raceStart = _spawn = GroundAt(player.Position);
        if (Stage.First<DragRace>() is { } race && race.TryGetLocation(0, out var start, out var way, out _, out _))
            (_raceStart, _raceDirection) = (start, way);
        Info.Add($"race start={Describe(_raceStart)} yaw={RaceYaw:0} spawn={Describe(_spawn)}");
    }

    /// <summary>
    /// "all" leaves out R, which is a second view of the race start in A.
    /// </summary>
    public static IReadOnlyList<string> SetNames { get; } = ["A", "A2", "R", "B", "C", "all"];

    /// <summary>The reference points of the last build, and the items that could not be shown since.</summary>
    public static List<string> Info { get; } = [];

    private static SavedLoadoutApplier? Applier =>
        Stage.FindByTag(BikeController.PlayerTag)?.GetBelow<SavedLoadoutApplier>(includeInactive: true);

    private static List<ItemData> BaseItems => Applier?.Catalog?.GetItems(CustomSlot.Base) ?? [];

    private float RaceYaw => _raceDirection.Yaw;

    /// <summary>Replaces the recorder's shots; for an unknown set, or without a player, there are none.</summary>
    public static void Build(TrailerCapture capture, string setName)
    {
        capture.Shots.Clear();
        Info.Clear();
        if (Stage.FindByTag(BikeController.PlayerTag) is not { } player)
            return;

        TikTokCaptureSetup set = new(capture, player);
        if (setName is "A" or "all")
            set.AddHook();
        if (setName is "A" or "A2" or "all")
            set.AddFramesAndRace();
        if (setName is "R")
            set.AddRaceFromBehind();
        if (setName is "B" or "all")
            set.AddPlaces();
        if (setName is "C" or "all")
            set.AddTricks();
    }

    /// <summary>Shows the player's saved bike with another item on it, which is not saved.</summary>
    public static bool Equip(string itemId)
    {
        if (Applier is not { Catalog: { } catalog } applier)
            return false;
        if (catalog.Find(itemId) is not { } item)
            return Refuse($"item tidak ada: {itemId}");
        if (applier.Bike is not { } bike)
            return Refuse("BikeAppearance tidak ketemu");

        // The loadout is finished before Bind shows it. The base slot's style is cleared because
        // it belongs to the saved frame and would otherwise be carried over to this one.
        var loadout = Loadout.FromSave(catalog);
        loadout.Equip(item);
        loadout.ClearStyle(CustomSlot.Base);
        bike.Bind(loadout);
        return true;

        static bool Refuse(string reason)
        {
            Info.Add(reason);
            return false;
        }
    }

    /// <summary>The frames that a shot can show, each as "id=name".</summary>
    public static List<string> BaseItemIds() => BaseItems.ConvertAll(item => $"{item.id}={item.displayName}");

    internal static void ResetStatics() => Info.Clear();

    /// <summary>
    /// For a point at height 10 the ray falls from 70 to -130, passes a surface at 14 as a roof and
    /// takes one at 10.2. With no hit the point keeps its own height.
    /// </summary>
    private static Vector3 GroundAt(Vector3 point) =>
        point.WithY(
            ShotFraming.GroundBelow(point + Vector3.Up * ProbeHeight, ProbeLength, point.Y + Headroom) ?? point.Y
        );

    private void AddHook() =>
        Base("a01_hook", 3.4f, AlongRace(-25f), RaceYaw)
            .Driven(6f)
            .Follow(new(-1.7f, 1.2f, -3.7f), new(-2.3f, 1.1f, -3f), 1f, (52f, 58f));

    private void AddFramesAndRace()
    {
        // Takes the last four of the other frames, last first: out of six, part1 shows the sixth
        // and part4 the third.
        var otherFrames = BaseItems.Where(item => item.id != FlameFrame).Reverse().Take(MostOtherFrames);
        foreach (var (index, frame) in otherFrames.Index())
            Base($"a02_part{index + 1}", 0.9f, _spawn, ShowcaseYaw, frame.id)
                .Orbit(_spawn, (158f, 172f), radius: 2.9f, height: 0.8f, lookHeight: 0.75f, fov: 42f);
        Base("a02_part_api", 2f, _spawn, ShowcaseYaw)
            .Orbit(_spawn, (158f, 200f), radius: 2.7f, height: 0.8f, lookHeight: 0.75f, fov: 42f);
        RaceStart("a03_race", 8.5f)
            .Track(AlongRace(6f, right: 5.5f, up: 1.3f), AlongRace(34f, right: 5.5f, up: 1.4f), 0.9f, (46f, 52f));
    }

    private void AddRaceFromBehind() =>
        RaceStart("a03_race2", 8f).Follow(new(4.2f, 2.5f, -4.6f), new(4.8f, 2.2f, -3.4f), 0.9f, (50f, 56f));

    private void AddPlaces()
    {
        foreach (var spot in Stage.All<AnomalySpot>(includeInactive: true).Where(spot => spot.id == FilmedAnomaly))
            AddGhost(spot);

        Base("a05_gym_luar", 4f, new(-211f, GymLevel, 169.5f), 270f)
            .Survey(new(-204f, 11.5f, 178f), new(-208f, 11.3f, 174f), target: new(-221f, 11.6f, 171f), (56f, 50f));
        var entering = Base("a06_gym_masuk", 2.6f, new(-207f, GymLevel, 170f), 270f)
            .Driven(2.5f, throttle: 0.3f)
            .Follow(new(-1.8f, 1.4f, -4.4f), new(-2.4f, 1.5f, -3.4f), 0.8f, (54f, 58f))
            .Cue(EaseOffSeconds, CueType.Throttle, 0f);
        // Follow overwrites lookOffset, so the shift has to come after it; the 0.8 upwards is
        // kept.
        entering.lookOffset += Vector3.Left * 3f;
    }

    private void AddGhost(AnomalySpot spot)
    {
        spot.Visual?.Active = true;
        var center = (spot.Visual ?? spot.Owner).Position + Vector3.Up * 0.2f;
        // The bike stands on bearing 240 from the centre and faces 60, the opposite way, so it
        // looks at the ghost. The camera aims 1.6 out on the same bearing, between the two.
        Base("a04_hantu", 4.5f, Around(240f, 4.2f), 60f)
            .Survey(Around(150f, 5.2f, up: 1.3f), Around(205f, 4.6f, up: 1.1f), target: Around(240f, 1.6f), (52f, 46f));

        Vector3 Around(float bearing, float distance, float up = 0f) =>
            center + Vector3.FromYaw(bearing) * distance + Vector3.Up * up;
    }

    private void AddTricks()
    {
        Base("a07_turun", 5f, AlongRace(-6f), RaceYaw)
            .Driven(3.5f, throttle: 0.5f)
            .Follow(new(2.4f, 1.3f, -2.2f), new(2.8f, 1.2f, 1.2f), 1f, (50f, 50f))
            .Cue(EaseOffSeconds, CueType.Throttle, 0f)
            .Cue(1.2f, CueType.Drive, 0f)
            .Cue(1.6f, CueType.MountToggle);

        // Orbit joins the points at the two bearings by a straight line, so 330 to 20 is a move
        // across 50 degrees, not back through 310.
        var squeaking = Base("a08_cit", 3f, _spawn, ShowcaseYaw)
            .Driven(0f, throttle: 0f)
            .Orbit(_spawn, (330f, 20f), radius: 2.2f, height: 0.95f, lookHeight: 0.85f, fov: 46f);
        // Eight taps of the brake, the first at 0.5 s and the last at 2.6 s, each held for 0.12 s.
        // The last is released at 2.72 s, inside the 3 s shot.
        foreach (var time in Enumerable.Range(0, 8).Select(pulse => 0.5f + 0.3f * pulse))
            squeaking.Cue(time, CueType.FrontBrake, 1f).Cue(time + 0.12f, CueType.FrontBrake, 0f);

        var rearing = Base("a09_wheelie", 3f, AlongRace(-18f), RaceYaw)
            .Driven(5f, throttle: 0.8f)
            .Follow(new(2.6f, 1.1f, -2.4f), new(3f, 1.1f, 0.6f), 1f, (50f, 54f));
        rearing.wheelie = true;
    }

    private Shot RaceStart(string name, float duration) =>
        Base(name, duration, _raceStart, RaceYaw).Cue(0.2f, CueType.StartRace);

    private Shot Base(string name, float duration, Vector3 point, float yaw, string frameId = FlameFrame)
    {
        var shot = _cap.AddBikeAt(name, duration, GroundAt(point) + Vector3.Up * DropHeight, yaw);
        // Deferred, because equipping while the list is built would leave the bike with the last
        // shot's frame. An item that is refused leaves its reason in Info.
        shot.onStart = () => Equip(frameId);
        return shot;
    }

    /// <summary>
    /// Turns an offset of right, up and ahead to the race's heading. Height counts from the race
    /// start, not from the ground at the new place; Base looks that up for the bike.
    /// </summary>
    private Vector3 AlongRace(float ahead, float right = 0f, float up = 0f) =>
        _raceStart + Quaternion.FromYaw(RaceYaw) * new Vector3(right, up, ahead);
}
