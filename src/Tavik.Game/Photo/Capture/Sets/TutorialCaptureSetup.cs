/*
 * Fills a recorder's shot list with the numbered lesson shots, all laid out from the player's
 * position and heading. Build empties the list, reads that pose once, and calls the four Add
 * groups in the order of the shot numbers. Each shot comes from Add, which sets the bike on the
 * lane; the chained calls then give it speed, taps, a stamina curve and a camera.
 */
using Tavik.Game.Player.Bike;
using Shot = Tavik.Game.Photo.Capture.TrailerCapture.Shot;

namespace Tavik.Game.Photo.Capture.Sets;

/// <summary>
/// The shots that illustrate the riding lessons: holding the gas, tapping it, running out of energy and getting it
/// back. They need a straight road along the player's heading, from 60 m behind to 55 m ahead.
/// </summary>
internal sealed class TutorialCaptureSetup
{
    /// <summary>The bike runs 2 m to the left of the line through the player.</summary>
    private const float Lane = -2f;

    /// <summary>
    /// Negative distances lie behind the player. Only the closing shot starts elsewhere.
    /// </summary>
    private const float RunUp = -55f;
    private const float DropHeight = 0.08f;
    /// <summary>
    /// The ray starts 5 m above the player's height and ends 15 m below it, so nothing higher than
    /// that start, such as a roof, can be taken for the road.
    /// </summary>
    private const float ProbeHeight = 5f;
    private const float ProbeLength = 20f;

    private readonly TrailerCapture _cap;
    private readonly Vector3 _basePos;
    private readonly Quaternion _heading;
    private readonly float _yaw;

    private TutorialCaptureSetup(TrailerCapture capture, SceneObject player) =>
        (_cap, _basePos, _yaw, _heading) = (capture, player.Position, player.Yaw, Quaternion.FromYaw(player.Yaw));

    /// <summary>Replaces the recorder's shots; without a player there are none.</summary>
    public static void Build(TrailerCapture capture)
    {
        capture.Shots.Clear();
        if (Stage.FindByTag(BikeController.PlayerTag) is not { } player)
            return;
        TutorialCaptureSetup set = new(capture, player);
        set.AddOpening();
        set.AddTapping();
        set.AddEnergy();
        set.AddClosing();
    }

    private void AddOpening()
    {
        Add("01_intro", 5.3f).Follow(new(2.2f, 1.3f, 3f), new(1.6f, 1.2f, 2.3f), 1f, (45f, 45f));
        Add("02_intro", 4.5f).Follow(new(-1.6f, 1.4f, -3f), new(-1f, 1.3f, -2.2f), 1f, (45f, 45f));
        Add("03_tahan", 5.45f).Driven(0f).Follow(new(-1.8f, 1.5f, -3.6f), new(-2.3f, 1.4f, -3.2f), 1f, (50f, 50f));
    }

    private void AddTapping()
    {
        // The three tapping shots hand their stamina on, 1 to 0.85 to 0.7 to 0.55, so a change to
        // one end needs the same change in its neighbour. The sprint starts afresh at 0.98.
        Add("04_tap_a", 5.25f)
            .Driven(6f)
            .Tapping()
            .Stamina(1f, 0.85f)
            .Follow(new(-1.4f, 1f, -3.2f), new(-1.8f, 0.9f, -2.6f), 0.9f, (52f, 64f));
        Add("05_tap_b", 5.5f)
            .Driven(8f)
            .Tapping()
            .Stamina(0.85f, 0.7f)
            .Follow(new(-1.9f, 0.9f, 2.4f), new(-1.8f, 0.9f, -1.4f), 0.9f, (50f, 58f));
        Add("06_tap_c", 5f)
            .Driven(8f)
            .Tapping()
            .Stamina(0.7f, 0.55f)
            .Follow(new(-1.1f, 1.15f, 5.2f), new(-1.3f, 1.15f, 4.2f), 0.9f, (50f, 58f));
        Add("07_sprint", 6f)
            .Driven(0f)
            .Tapping(from: 0.7f)
            .Stamina(0.98f, 0.8f)
            .Follow(new(-1.5f, 1.8f, -3.2f), new(-2f, 1.5f, -4.2f), 0.9f, (50f, 60f));
    }

    private void AddEnergy()
    {
        // Each of these four shots starts with the stamina and the camera point at which the one
        // before ended, so the gauge reads on across the cuts.
        CloseOnGauge(Add("08_energi", 7.9f).Driven(8f).Tapping().Stamina(0.9f, 0f), new(1f, -1.8f), new(1f, -1.6f));
        CloseOnGauge(Add("09_habis", 4.6f).Driven(8f).Stamina(0f, 0.05f), new(1f, -1.6f), new(1.1f, -1.8f));
        CloseOnGauge(Add("10_isi_a", 5.1f).Driven(7f).Stamina(0.05f, 0.36f), new(1.1f, -1.8f), new(1f, -1.7f));
        CloseOnGauge(Add("11_isi_b", 5.4f).Driven(7f).Stamina(0.36f, 0.8f), new(1f, -1.7f), new(1f, -1.9f));

        static void CloseOnGauge(Shot shot, Vector2 from, Vector2 to) =>
            shot.Follow(from.AtHeight(1f), to.AtHeight(1f), 0.8f, (50f, 50f));
    }

    private void AddClosing()
    {
        Add("12_tap_lagi", 5.1f)
            .Driven(7f)
            .Tapping(from: 0.3f)
            .Stamina(0.8f, 0.5f)
            .Follow(new(-1.5f, 1.1f, -3f), new(-2.2f, 1.2f, -4f), 0.9f, (50f, 66f));
        // The camera stays 18 m ahead of the player and only rises, while the bike starts 20 m
        // behind and rides towards it. At 3.4 m to the left it stands 1.4 m outside the bike's
        // lane.
        Add("13_penutup", 7.3f, distance: -20f)
            .Driven(9f)
            .Tapping()
            .Stamina(0.6f, 0.3f)
            .Track(Ahead(18f, -3.4f, 0.9f), Ahead(18f, -3.4f, 1.3f), 0.9f, (50f, 40f));
    }

    private Shot Add(string name, float duration, float distance = RunUp) =>
        _cap.AddBikeAt(name, duration, GroundAt(distance, Lane) + Vector3.Up * DropHeight, _yaw);

    /// <summary>
    /// The height is measured from the road on the centre line, even though the point itself lies
    /// to one side.
    /// </summary>
    private Vector3 Ahead(float distance, float side, float height) =>
        GroundAt(distance, 0f) + _heading * new Vector3(side, height, 0f);

    private Vector3 GroundAt(float distance, float side)
    {
        var above = _basePos + _heading * new Vector3(side, ProbeHeight, distance);
        // Where the ray finds nothing, the player's own height stands in for the road's.
        return above.WithY(ShotFraming.GroundBelow(above, ProbeLength) ?? _basePos.Y);
    }
}
