/*
 * Puts a bike and its rider through a list of tricks by simulated key presses, checking speeds,
 * angles and poses and taking pictures on the way. Play boots the test ground, fills the fields
 * that the other methods share, and hands the tricks to Try one after another. Try returns the
 * bike to the start, lets it settle, resets the RiderWatch, runs the trick and judges the worst
 * gaps noted meanwhile. The catalog round comes last and goes through Try as well, so its bikes
 * meet the same limits.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Everything that a rider can do on level ground, by the keys, and then every frame and bar of the catalog.</summary>
internal sealed class RideTricks : Scenario
{
    /// <summary>A fist this far off still closes round its grip.</summary>
    private const float GripSlack = 0.01f;
    /// <summary>
    /// In metres, against RiderWatch.FootGap, which stays 0 while the bike is slower than 1 or the
    /// rider has a foot down.
    /// </summary>
    private const float PedalSlack = 0.015f;
    private const int FramesPerTap = 10;

    /// <summary>
    /// Far behind the lanes, on the empty part of the field: 180 m before the obstacles begin and
    /// 50 m from the edge.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0f, -150f);

    private Playthrough _play = null!;
    private BikeController _bike = null!;
    private RiderHumanoid _rider = null!;
    private RiderWatch _watch = null!;

    public override string Name => "ride-tricks";

    public override bool ChecksSound => true;

    private BikeStats Stats => _bike.Stats!;

    public override void Play(Playthrough play)
    {
        _play = play;
        _bike = TestGround.Ride(play, Start);
        Stage.Find("Koin")!.Active = false;
        _rider = play.Find<RiderHumanoid>();
        _watch = _bike.Owner.Add<RiderWatch>();
        TestGround.OutwaitKeyHint(play, "PetunjukKeyboard");

        // The method names label the failure messages through Try, so an entry should stay a named
        // method and not become a lambda.
        Action[] tricks = [Rest, Pedal, Turn, Boost, Brake, Reverse, Drift, Wheelie, RearLift, Jump, FirstPerson];
        foreach (var trick in tricks)
            Try(trick.Method.Name, trick);
        RideTheCatalog();
    }

    /// <summary>
    /// The reset comes after the bike has settled, so that frames from the move back to the start
    /// do not count against the trick. The keys are let go before the checks, which lets a trick
    /// end with keys still down. F is not in that list: a trick that holds it must release it.
    /// </summary>
    private void Try(string what, Action trick)
    {
        _bike.Place(Start, Quaternion.Identity);
        _play.Seconds(1.5f);
        _watch.Reset();
        trick();
        _play.Release(Key.W, Key.S, Key.A, Key.D, Key.R, Key.X, Key.Space);
        _play.ExpectBetween(0f, GripSlack, _watch.HandGap, $"the gap from fist to grip ({what})");
        _play.ExpectBetween(0f, PedalSlack, _watch.FootGap, $"the gap from foot to pedal ({what})");
        _play.Expect(_watch.ElbowDrop >= RiderWatch.LeastElbowDrop, $"the elbows hang below the shoulders ({what})");
        _play.Expect(_watch.GripLead >= RiderWatch.LeastGripLead, $"the grips are ahead of the body ({what})");
    }

    private void Rest()
    {
        _play.ExpectBetween(8.8f, 9f, _rider.BikeRollOffset);
        // The field lies at height 0, so the ankle's height less AnkleHeight is the gap between
        // the left sole and the ground.
        _play.ExpectBetween(-0.01f, 0.02f, _rider.Animator.Bone(HumanBone.LeftFoot).Position.Y - Skeleton.AnkleHeight);
        _play.Picture("rest");
        // Bearings of -45, -135, -225 and -315 degrees, which are the four corners round the bike.
        _play.Sheet("rest-around", 4, 4, turn => From(-90f * turn - 45f), cellHeight: 400);
        _play.Sheet("fist", 4, 4, turn => AtGrip(60f * turn - 30f), cellHeight: 400);
        _play.Sheet("thumb", 4, 4, view => UnderGrip(view), cellHeight: 400);

        _play.HoldFor(0.1f, Key.X);
        _play.Strip("pedal-spin", 8, 6, () => From(90f));
        _play.ExpectEqual(1, _bike.TauntCount);
    }

    private void Pedal()
    {
        _play.Hold(Key.W);
        _play.Strip("push-off", 12, 7, () => From(-90f));
        _play.Expect(_rider.IsPedaling);
        _play.Until(() => _bike.Speed > Stats.maxSpeed - 0.05f, 2f);
        _play.Seconds(3f);
        _play.ExpectBetween(0.95f, 1f, _rider.StandingBlend);
        _play.MeasureFromHere();
        Strips("standing", framesApart: 5);

        // Coasting brings the rider back to the saddle. W then goes down again so that the strip
        // catches seated pedalling before the rider stands up.
        _play.Release(Key.W);
        _play.Until(() => _rider.StandingBlend < 0.02f, 6f);
        _play.Hold(Key.W);
        _play.Strip("seated-side", 8, 5, () => From(90f));
    }

    private void Turn()
    {
        SpeedUpTo(4f);
        _play.Hold(Key.D);
        _play.Strip("turn-right", 4, 10, () => From(0f));
        _play.Picture("turn");
        _play.Seconds(2f);
        _play.Release(Key.D);
        _play.Hold(Key.A);
        _play.Strip("turn-left", 8, 8, () => From(0f));
        // A stays down while the bike rolls to a halt, so the bars are still turned in the four
        // views that follow. Try lets go of it.
        _play.Release(Key.W);
        _play.Until(() => _bike.Speed < 0.1f);
        _play.Seconds(1f);
        _play.Sheet("full-lock", 4, 4, turn => From(90f * turn), cellHeight: 400);
    }

    private void Boost()
    {
        var topSpeed = 0f;
        var seconds = _play.Until(() => _bike.Stamina < 0.5f, eachFrame: TapGas);
        _play.Picture("boost");
        _play.Expect(Particles("WindFx") > 0);
        _play.Sheet("boost-side", 8, 4, _ => TapOn(), cellHeight: 400);
        // Until counts just its own frames. The sheet in between played 8 cells of 4 frames, and
        // these 32 are added by hand, so the numbers must change along with the sheet and TapOn.
        seconds += 8 * 4 * _play.FrameSeconds + _play.Until(() => _bike.IsExhausted, eachFrame: TapGas);

        // The time in which a full stamina of 1 drains away. At a drain of 0.25 a second it would
        // be 4 s, and 4 to 4.5 s would pass.
        var lasts = 1f / Stats.staminaDrainPerSecond;
        _play.ExpectBetween(lasts, lasts + 0.5f, seconds);
        _play.ExpectBetween(Stats.maxSpeed * 1.3f, Stats.maxSpeed * (1f + Stats.mashBoostFactor), topSpeed);

        void TapGas()
        {
            // W is down while the frame count ends in 0 to 4 and up from 5 to 9. Counting by the
            // global clock keeps the rhythm unbroken from Until to the sheet and back.
            _play.SetKey(Key.W, Clock.FrameCount % FramesPerTap < FramesPerTap / 2);
            topSpeed = MathF.Max(topSpeed, _bike.Speed);
        }

        // Plays four frames of tapping before it gives the view; without the taps the gas would
        // stay as it was between two pictures.
        Viewpoint TapOn()
        {
            _play.Seconds(4 * _play.FrameSeconds, TapGas);
            return From(90f);
        }
    }

    private void Brake()
    {
        SpeedUpTo(Stats.maxSpeed - 0.01f);
        _play.Release(Key.W);
        _play.Hold(Key.Space);
        var seconds = _play.Until(() => _bike.Speed < 0.05f);
        // Stopping from top speed should take speed divided by deceleration: 7 at a rate of 10
        // would be 0.7 s. The slack covers whole frames and the small remainders at both ends.
        _play.ExpectBetween(-0.06f, 0.06f, seconds - Stats.maxSpeed / Stats.brakeDecel);
        _play.Strip("foot-down", 8, 8, () => From(-50f));
    }

    private void Reverse()
    {
        _play.Hold(Key.S);
        _play.Seconds(2f);
        // Speed is negative when rolling backwards, so adding the reverse limit should give about
        // zero.
        _play.ExpectBetween(-0.01f, 0.01f, _bike.Speed + Stats.maxReverseSpeed);
        _play.ExpectBetween(-0.1f, 0.1f, _rider.BikeRollOffset);
        // The rider looks back over the left shoulder. The bike still faces yaw 0, so the head's
        // world yaw can be read directly; DeltaAngle turns 290 into -70.
        _play.ExpectBetween(-85f, -60f, Scalar.DeltaAngle(0f, _rider.Animator.Bone(HumanBone.Head).Yaw));
        _play.Strip("reverse", 8, 5, () => From(-90f));
    }

    private void Drift()
    {
        SpeedUpTo(6.5f);
        _play.Hold(Key.Space, Key.D);
        _play.Strip("drift", 8, 7, () => From(150f));
        _play.Picture("drift-behind");
        _play.Expect(_bike.IsDrifting);
        _play.ExpectBetween(15f, Stats.driftMaxSlipDeg + 1f, _bike.DriftSlipDeg);
    }

    private void Wheelie()
    {
        SpeedUpTo(4f);
        _play.Hold(Key.R);
        _play.Strip("wheelie", 8, 8, () => From(90f));
        _play.ExpectBetween(-1.5f, 1.5f, NoseUp() - Stats.wheeliePitchDeg);
        _play.Picture("wheelie-behind");
        _play.Release(Key.R);
        _play.Until(() => !_bike.IsWheelie, 0.5f);
        _play.Strip("wheelie-dust", 4, 5, () => From(110f));
        _play.Expect(Particles("DustFx") > 0);
    }

    private void RearLift()
    {
        SpeedUpTo(6.9f);
        _play.Release(Key.W);
        _play.Hold(Key.X);
        _play.Strip("rear-lift", 4, 8, () => From(90f));
        // Here the nose points down, so NoseUp is negative and the pitch is added, where Wheelie
        // subtracts it.
        _play.ExpectBetween(-1.5f, 1.5f, NoseUp() + Stats.trickPitchDeg);
        _play.Hold(Key.D);
        _play.Strip("rear-swing", 4, 7, () => From(160f));
        // The swing to the right gives a negative sway. With a yaw of 30 and a fast factor of 1.5
        // the range would be -45 to -24.
        _play.ExpectBetween(-Stats.trickYawDeg * Stats.trickYawFastFactor, -Stats.trickYawDeg * 0.8f, _bike.SwayDeg);
        _play.Release(Key.X, Key.D);
        _play.Until(() => !_bike.IsTricking, 3f);
    }

    private void Jump()
    {
        SpeedUpTo(5f);
        _play.Hold(Key.F);
        _play.Strip("jump-charge", 4, 15, () => From(90f));
        _play.ExpectEqual(1f, _bike.JumpCharge);
        _play.Release(Key.F);
        var height = 0f;
        _play.Strip(
            "jump",
            12,
            5,
            () =>
            {
                // The peak is sampled when the strip asks for a view, so it can fall slightly
                // short of the true top of the jump.
                height = MathF.Max(height, _bike.Owner.Position.Y);
                return From(90f);
            }
        );
        _play.ExpectBetween(0.85f, 1.1f, height);
        _play.Expect(_bike.IsGrounded);
    }

    private void FirstPerson()
    {
        _play.Tap(Key.C);
        SpeedUpTo(4f);
        _play.Expect(_play.Find<BikeViewToggle>().IsFirstPerson);
        _play.Picture("first-person");
        _play.Seconds(4f);
        _play.Strip("first-person-standing", 4, 10);
        Key[] moves = [Key.D, Key.R, Key.F, Key.X];
        _play.Sheet(
            "first-person-tricks",
            moves.Length,
            2,
            move =>
            {
                // Letting go of all four keys and waiting 1.5 s keeps one move from running into
                // the next. W stays down throughout.
                _play.Release(moves);
                _play.Seconds(1.5f);
                _play.Hold(moves[move]);
                _play.Seconds(0.6f);
                return null;
            },
            640,
            360
        );
        _play.Release([Key.W, .. moves]);
        _play.Seconds(5f);
        _play.Picture("first-person-tricks-over");
        // Toggles the view back, since the catalog round follows on the same bike.
        _play.Tap(Key.C);
    }

    private void RideTheCatalog()
    {
        foreach (var slot in (CustomSlot[])[CustomSlot.Base, CustomSlot.Stang, CustomSlot.Jok, CustomSlot.Crank])
        {
            var items = GameCatalog.Items.GetItems(slot);
            // Two cells to an item: the even one fits it and rides seated, the odd one rides on
            // standing. Cell 5 is the third item, standing. The odd cell relies on the loadout
            // bound in the cell before, so the order matters.
            _play.Sheet(
                $"catalog-{slot}",
                2 * items.Count,
                4,
                cell => cell % 2 == 0 ? Fit(items[cell / 2]) : Ride(items[cell / 2]),
                cellHeight: 400
            );
        }

        Viewpoint Fit(ItemData item)
        {
            // A new loadout for each item, so that nothing equipped in an earlier cell carries
            // over.
            var loadout = new Loadout(GameCatalog.Items);
            loadout.Equip(item);
            _bike.Owner.Require<BikeAppearance>().Bind(loadout);
            Try($"{item.id}, seated", () => SpeedUpTo(5f));
            return From(90f);
        }

        Viewpoint Ride(ItemData item)
        {
            Try(
                $"{item.id}, standing",
                () =>
                {
                    SpeedUpTo(6.9f);
                    _play.Seconds(2f);
                    _play.HoldFor(0.7f, Key.A);
                    _play.HoldFor(0.7f, Key.D);
                    _play.Seconds(0.6f);
                }
            );
            return From(65f);
        }
    }

    /// <summary>
    /// Leaves W down on return; the caller or Try releases it. The target must lie within reach of
    /// plain pedalling, which is why Brake asks for slightly less than maxSpeed.
    /// </summary>
    private void SpeedUpTo(float speed)
    {
        _play.Hold(Key.W);
        _play.Until(() => _bike.Speed >= speed);
    }

    private void Strips(string name, int framesApart)
    {
        _play.Strip($"{name}-side", 8, framesApart, () => From(90f));
        _play.Strip($"{name}-front", 8, framesApart, () => From(0f));
        _play.Strip($"{name}-player", 8, framesApart);
    }

    private int Particles(string emitter) => _bike.Owner.FindBelow(emitter)!.Require<ParticleEmitter>().LiveCount;

    /// <summary>
    /// The height of the unit forward vector is the sine of the pitch: 0.5 means 30 degrees up, and
    /// a negative value means nose down.
    /// </summary>
    private float NoseUp() => MathF.Asin(_bike.Owner.Forward.Y) * Scalar.RadToDeg;

    /// <summary>
    /// Callers wrap this in a lambda so that the view is worked out anew for each picture, from
    /// where the bike has got to by then.
    /// </summary>
    private Viewpoint From(float bearing) => _watch.From(bearing);

    /// <summary>From the stem's side, from below, from ahead and from behind: where the thumb closes the fist.</summary>
    private Viewpoint UnderGrip(int view)
    {
        var (fist, bike) = (_rider.FistCenter(1), _bike.Owner);
        // The fist is the right one, so minus Right looks out from the stem. Rest asks for exactly
        // four views, one for each offset.
        Vector3[] offsets =
        [
            -bike.Right * 0.4f + bike.Up * 0.05f - bike.Forward * 0.1f,
            -bike.Right * 0.3f - bike.Up * 0.2f,
            bike.Forward * 0.35f - bike.Up * 0.15f,
            -bike.Forward * 0.35f + bike.Up * 0.3f - bike.Right * 0.1f,
        ];
        return new(fist + offsets[view], fist, 30f);
    }

    /// <summary>
    /// The bearing is a world yaw and does not turn with the bike, which serves Rest because Try
    /// has just placed the bike at yaw 0.
    /// </summary>
    private Viewpoint AtGrip(float bearing)
    {
        var fist = _rider.FistCenter(1);
        return new(fist + Vector3.FromYaw(bearing) * 0.6f + Vector3.Up * 0.15f, fist, 30f);
    }
}
