/*
 * Plays four courier orders in one town session, then restarts and compares the wallet, tier and
 * history with what was seen. Each delivery takes an order, picks it up, hands it over and returns
 * the Result that ReadResult reads once the job is idle. The orders build on each other: the first
 * brings the promotion, and the next ones start from wherever the last left the rider.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Map;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.People;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;
using static Tavik.Lab.Scenarios.Activities.Delivering;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>Four orders from the phone: one ridden all the way, a damaged, a late and a cancelled one.</summary>
internal sealed class CourierJob : Scenario
{
    /// <summary>
    /// Deliveries written into the save beforehand. The fifth brings level 2, and three real ones
    /// make the final count 7.
    /// </summary>
    private const int EarlierDeliveries = 4;

    /// <summary>
    /// Set first thing in Play, as all the helpers below go through it.
    /// </summary>
    private Playthrough _play = null!;

    public override string Name => "courier-job";

    public override void Play(Playthrough play)
    {
        _play = play;
        play.FrameSeconds = 1f / 30f;
        play.HasTraffic = false;
        play.BootInTown(OneDeliveryShortOfPromotion);
        // Operands are evaluated from left to right, so the wallet is read before the first ride
        // and the three totals are added in the order they are earned.
        var coins = PlayerWallet.Coins + RideWholeOrder().total + DeliverDamaged().total + DeliverLate().total;
        CancelOrder();

        // Restart does not run the arranging step again, so the count of 7 must come from the save
        // and not from a second preparation.
        play.Restart();
        play.ExpectEqual(coins, PlayerWallet.Coins);
        play.ExpectEqual((EarlierDeliveries + 3, "Mitra Reguler"), (VaverovStats.Count, VaverovStats.Tier));
        // Newest first: late, damaged, whole. The pattern wants exactly three entries, so a record
        // of the cancelled order would fail it.
        play.Expect(VaverovStats.History is [{ late: true }, { late: false, stars: < 5 }, { stars: 5 }]);
        play.OpenApp("Vaverov");
        play.TidyPicture("record");
    }

    /// <summary>
    /// Runs before the first scene is built, so the town starts with these numbers: 4 deliveries
    /// and 16 stars.
    /// </summary>
    private static void OneDeliveryShortOfPromotion()
    {
        (SaveManager.Data.vaverov.count, SaveManager.Data.vaverov.stars) = (EarlierDeliveries, 4 * EarlierDeliveries);
    }

    private DeliveryManager.Result RideWholeOrder()
    {
        new Cyclist(_play).StartAt(Landmarks.GymDoor.Ahead(14f).Position.XZ, Landmarks.GymDoor.Yaw);
        _play.TakeOrder("offers");
        _play.RideToStop("to-seller");
        _play.ExpectText("Turun dari sepeda (E) di cincin oranye");
        // Pressing F while still on the bike must not collect the order, so the state is checked
        // again after a pause.
        _play.Tap(Key.F);
        _play.Seconds(1.5f);
        _play.ExpectEqual(DeliveryState.ToSeller, Job.State);
        _play.GetOff();
        _play.UseRing("AMBIL", "pickup");
        PictureBag("bag-on-foot");

        _play.WalkBackToBike();
        _play.RideToStop("to-customer");
        PictureBag("bag-on-bike");
        _play.GetOff();
        _play.UseRing("SERAHKAN", "handover");
        _play.ExpectText("LEVEL NAIK  LV 2  Mitra Reguler");
        _play.Expect(Job.LastResult is { stars: 5, timeBonus: > 0, condition: 100f });
        return ReadResult("paid");
    }

    private DeliveryManager.Result DeliverDamaged()
    {
        _play.TakeOrder();
        PickUp();
        _play.WalkBackToBike();

        var wall = Landmarks.GymDoor.Position + Vector3.Forward * 5f;
        var cyclist = new Cyclist(_play);
        // Starts 17 m out and turned round by 180 degrees, to ride back at the wall. The ride ends
        // as soon as the condition drops below 100.
        cyclist.StartAt(wall.XZ + Landmarks.GymDoor.Facing * 17f, Landmarks.GymDoor.Yaw + 180f);
        _play.RideAlong([wall - Vector3.Right * 5f], boost: true, stop: false, until: () => Job.Condition < 100f);
        _play.Seconds(1.2f);
        _play.ExpectText("MAKANAN TUMPAH -");
        _play.TidyPicture("spilt");
        _play.ExpectBetween(45f, 75f, Job.Condition);
        // The fall has to play out first: the bike must be up, and the rider either not walking or
        // free to act, before the hand-over can be walked.
        _play.Until(
            () => !cyclist.Bike.IsDown && _play.Find<BikeDismount>() is { Walker: null or { IsAtLeisure: true } },
            15f
        );

        HandOver();
        _play.ExpectText($"Bonus kondisi ({Scalar.RoundToInt(Job.Condition)}%)");
        return ReadResult("paid-damaged");
    }

    private DeliveryManager.Result DeliverLate()
    {
        _play.TakeOrder();
        PickUp();
        // Waits out the whole limit and 12 s more, with 3 s to spare before the wait gives up. The
        // clock then counts upward and shows +00:12.
        _play.WaitFor(() => Job.TimeLeft < -12f, Job.TimeLimit + 15f);
        _play.ExpectText("+00:12");
        HandOver("late");
        _play.ExpectText("x0.6");
        _play.Expect(Job.LastResult is { late: true, timeBonus: 0, stars: < 5 });
        return ReadResult("paid-late");
    }

    private void CancelOrder()
    {
        _play.TakeOrder();
        _play.OpenApp("Vaverov");
        _play.TidyPicture("running-order");
        _play.Click("BATALKAN");
        ExpectNothingLeft();
    }

    private void PickUp()
    {
        _play.GetOffNear(Job.SpotOf(Job.Target!));
        _play.UseRing("AMBIL");
    }

    private void HandOver(string? picture = null)
    {
        _play.GetOffNear(Job.SpotOf(Job.Target!));
        _play.UseRing("SERAHKAN", picture);
    }

    /// <summary>
    /// Takes three views round the bag, at 40, 95 and 150 degrees from the rider's yaw. Without a
    /// bag in the stage the scenario ends, as there is nothing to frame.
    /// </summary>
    private void PictureBag(string name)
    {
        _play.Seconds(1f);
        var bag = Stage.Find("TasPesanan") ?? throw new ScenarioFailure("No bag is shown.");
        var yaw = _play.Find<BikeDismount>().Avatar.Yaw;
        _play.Sheet(name, 3, columns: 3, i => Studio.View(bag.Position, 1.1f, yaw + 40f + 55f * i), cellHeight: 400);
    }

    /// <summary>
    /// Pauses for the result panel, then waits for the job to go idle. LastResult is read again
    /// after that, so it has to outlast the return to idle.
    /// </summary>
    private DeliveryManager.Result ReadResult(string picture)
    {
        _play.Seconds(2.5f);
        _play.ExpectText("+" + CoinHud.Format(Job.LastResult.total));
        _play.TidyPicture(picture);
        _play.Until(() => Job.State == DeliveryState.Idle);
        ExpectNothingLeft();
        return Job.LastResult;
    }

    /// <summary>
    /// Shared by finished and cancelled orders: three offers are back, the map has no route, and
    /// the job's owner has no active child but its HUD.
    /// </summary>
    private void ExpectNothingLeft()
    {
        // An advert may be due now.
        _play.Seconds(3f);
        _play.Expect(Job is { State: DeliveryState.Idle, Offers.Count: 3 });
        _play.ExpectEqual(0, _play.Find<MiniMap>().Route.Count);
        _play.ExpectNoText("PESANAN");
        _play.Expect(!Job.Owner.Children.Any(child => child.Active && child.Name != "AntarHud"));
    }
}
