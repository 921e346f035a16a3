/*
 * Puts each frame in the catalogue through four extreme fits, and each fit through standing,
 * pedalling, sprinting and remounting. One contact sheet per frame drives this: asking for a cell
 * runs its stage, which checks the pose and returns the viewpoint for the picture. The stages
 * share one bike and two watchers and must run in order, as each takes over the motion or pose
 * that the last one left. Only Stand changes the fit and puts the bike back at the start.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Rider;
using Tavik.Lab.Driving;
using Tavik.Platform.Animation;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>The garage's sliders at their ends, on every frame: stood on, ridden, left and mounted again.</summary>
internal sealed class RideFits : Scenario
{
    private const float GripSlack = 0.015f;

    /// <summary>With the saddle at its highest and furthest back, even pointed toes only just touch.</summary>
    private const float PedalSlack = 0.03f;
    /// <summary>
    /// The furthest, in metres, that a watched bone may go in one frame; anything above counts as a
    /// jump.
    /// </summary>
    private const float LongestSmoothMove = 0.13f;

    private static readonly Vector3 Start = new(0f, 0f, -150f);

    /// <summary>
    /// The first two fits move saddle, front and wheels to the same end together. The other two set
    /// saddle and front against each other and take the reach to its ends.
    /// </summary>
    private static readonly Fit[] Extremes =
    [
        new("tall", Seat: 100, Front: 100, Reach: 0, Wheels: 100),
        new("low", Seat: -100, Front: -100, Reach: 0, Wheels: -100),
        new("racer", Seat: 100, Front: -100, Reach: 100, Wheels: 0),
        new("chopper", Seat: -100, Front: 100, Reach: -100, Wheels: 0),
    ];

    /// <summary>
    /// Kept in fields so that a stage needs only its fit as an argument.
    /// </summary>
    private Playthrough _play = null!;
    private BikeController _bike = null!;
    private RiderWatch _rider = null!;
    private BodyWatch _body = null!;

    public override string Name => "ride-fits";

    public override void Play(Playthrough play)
    {
        _play = play;
        _bike = TestGround.Ride(play, Start);
        Stage.Find("Koin")!.Active = false;
        (_rider, _body) = (_bike.Owner.Add<RiderWatch>(), _bike.Owner.Add<BodyWatch>());
        foreach (var frame in GameCatalog.Items.GetItems(CustomSlot.Base))
        {
            // Rows are fits and columns are stages: cell 6 is fit 6 / 4 = 1, "low", at stage 6 % 4
            // = 2, Sprint. Stand alone needs the frame, so it is wrapped to capture it.
            Func<Fit, Viewpoint>[] stages = [fit => Stand(frame, fit), Pedal, Sprint, Remount];
            play.Sheet(
                frame.id,
                Extremes.Length * stages.Length,
                stages.Length,
                cell => stages[cell % stages.Length](Extremes[cell / stages.Length]),
                cellHeight: 400
            );
        }
    }

    private Viewpoint Stand(ItemData frame, Fit fit)
    {
        // Remount leaves the player halfway onto the bike, where the walker may still be the body
        // on show. The new fit waits until the rider is back.
        _play.Until(() => _body.Body == _play.Find<RiderHumanoid>().Animator);
        _bike.Owner.Require<BikeAppearance>().Bind(fit.On(frame));
        _bike.Place(Start, Quaternion.Identity);
        _play.Seconds(1.4f);
        // Resetting after the pose has settled keeps the change of fit and the move to the start
        // out of the readings.
        _rider.Reset();
        _play.Seconds(0.1f);
        ExpectElbowsHang($"at a stop, {frame.id} {fit.Name}");
        var sole = _body.Body.Bone(HumanBone.LeftToes).Position.Y;
        _play.ExpectBetween(0f, 0.05f, sole, $"the height of the planted toes ({frame.id} {fit.Name})");
        return From(-60f);
    }

    /// <summary>
    /// Sets off from Stand's standstill, and clears the readings first so that they cover the
    /// pedalling alone.
    /// </summary>
    private Viewpoint Pedal(Fit fit)
    {
        _rider.Reset();
        _play.HoldFor(2.2f, Key.W);
        ExpectInTouch($"seated, {fit.Name}");
        return From(90f);
    }

    /// <summary>
    /// Carries on from Pedal without a stop and steers both ways, so that hands and feet are also
    /// tested in turns. The readings were already cleared by Pedal's closing check.
    /// </summary>
    private Viewpoint Sprint(Fit fit)
    {
        _play.HoldFor(2f, Key.W);
        _play.HoldFor(0.6f, Key.W, Key.D);
        _play.HoldFor(0.9f, Key.W, Key.A);
        _play.HoldFor(0.5f, Key.W);
        ExpectInTouch($"standing, {fit.Name}");
        return From(70f);
    }

    private Viewpoint Remount(Fit fit)
    {
        _play.StopBike();
        _play.Seconds(1f);
        // Cleared only once the bike has stood still, so the longest move covers getting off and
        // on. The watcher compares positions across the change between rider and walker, so a jump
        // at the swap counts too.
        _body.Reset();
        _play.GetOff();
        _play.GetOn();
        _play.Seconds(0.5f);
        _play.ExpectBetween(0f, LongestSmoothMove, _body.LongestMove, $"the longest move off and on ({fit.Name})");

        // The second time, the mount is caught 1.05 seconds after the key, for a picture with the
        // left foot in the air. It is left unfinished, which Stand allows for.
        _play.GetOff();
        _play.Tap(Key.E);
        _play.Seconds(1.05f);
        _play.Expect(_body.Body.Bone(HumanBone.LeftToes).Position.Y > 0f, $"a foot above the ground ({fit.Name})");
        return From(-60f);
    }

    /// <summary>
    /// Judges what the watcher gathered since its last reset, then resets it so that the next stage
    /// starts clean.
    /// </summary>
    private void ExpectInTouch(string when)
    {
        _play.ExpectBetween(0f, GripSlack, _rider.HandGap, $"the gap from fist to grip ({when})");
        _play.ExpectBetween(0f, PedalSlack, _rider.FootGap, $"the gap from foot to pedal ({when})");
        ExpectElbowsHang(when);
        _play.Expect(_rider.GripLead >= RiderWatch.LeastGripLead, $"the grips are ahead of the body ({when})");
        _rider.Reset();
    }

    // Under a tall or near bar, an arm folded that far could wing its elbow out behind the back, at shoulder height.
    private void ExpectElbowsHang(string when) =>
        _play.Expect(_rider.ElbowDrop >= RiderWatch.LeastElbowDrop, $"the elbows hang below the shoulders ({when})");

    private Viewpoint From(float bearing) => _rider.From(bearing);

    /// <summary>Slider values for the saddle's height, the front's height, the way to the bar and the wheels' size.</summary>
    private sealed record Fit(string Name, int Seat, int Front, int Reach, int Wheels)
    {
        /// <summary>
        /// Builds a new loadout on each call, so no slider value carries over from another fit. One
        /// Front value feeds the fork, shock and stang sliders together.
        /// </summary>
        public Loadout On(ItemData frame)
        {
            var loadout = new Loadout(GameCatalog.Items);
            loadout.Equip(frame);
            loadout.SetSeatHeight(Seat);
            // The reach is split in two with opposite signs: for "racer", 100 becomes a seat shift
            // of -100 here and a stang tilt of 100 below.
            loadout.SetSeatShift(-Reach);
            loadout.SetForkFit(Front);
            loadout.SetShockLeg(Front);
            loadout.SetStangFit(Front);
            loadout.SetStangScale(Front);
            loadout.SetStangTilt(Reach);
            foreach (var slot in Enum.GetValues<CustomSlot>().Where(Loadout.IsWheelSlot))
                loadout.SetWheelSize(slot, Wheels);
            return loadout;
        }
    }
}
