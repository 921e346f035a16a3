/*
 * Plays a courier's order from the phone to the handover, with the state of DeliveryManager as the
 * measure of progress. TakeOrder goes first, because RideToStop and UseRing read the job's target.
 * Those two then serve the seller and the customer in turn, and the caller gets the player off the
 * bike in between.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Map;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Town;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>The steps of a courier's order, by the keys and the mouse.</summary>
internal static class Delivering
{
    public static DeliveryManager Job => DeliveryManager.Instance!;

    extension(Playthrough play)
    {
        public void TakeOrder(string? picture = null)
        {
            play.OpenApp("Vaverov");
            play.Click("CARI ORDER LAIN");
            if (picture is not null)
                play.TidyPicture(picture);
            // The index within the offers also names the row to click: if the third offer has the
            // shortest limit, the click goes to Tawaran2.
            var shortest = Job.Offers.Index().MinBy(offer => offer.Item.timeLimit).Index;
            play.Click("TERIMA", within: $"Tawaran{shortest}");
            play.Seconds(1f);
            play.Expect(Job.State == DeliveryState.ToSeller && !HeldPhone.AnyIsOpen);
        }

        public void RideToStop(string picture)
        {
            var route = play.Find<MiniMap>().Route;
            play.ExpectEqual(Job.SpotOf(Job.Target!).XZ, route[^1]);
            var cyclist = new Cyclist(play);
            // The last point is the stop itself, so it is dropped, and the ride ends 4 short of
            // the point before it.
            var way = Polyline.Rounded([.. route.SkipLast(1)], 6f);
            cyclist.RideByRoad(way.At(way.Length - 22f));
            play.TidyPicture(picture);
            cyclist.RideByRoad(way.At(way.Length - 4f));
            play.StopBike();
        }

        public void UseRing(string action, string? picture = null)
        {
            // Read before the ring is used, since using it moves the job on; the last check wants
            // the very next state.
            var (stop, state) = (Job.Target!, Job.State);
            play.WalkRoundTo(Job.SpotOf(stop), reach: 0.6f);
            play.LookAlong(stop.Yaw + 155f);
            play.ExpectNoText("cincin");
            if (picture is not null)
                play.TidyPicture(picture);

            // The pickup goes by the key, and the handover by the button.
            if (stop.IsSeller)
                play.Tap(Key.F);
            else
            {
                CursorLock.SetLocked(false);
                play.Click("Bentuk", within: "TombolAksi");
                CursorLock.SetLocked(true);
            }
            play.Frames();
            play.ExpectEqual(state + 1, Job.State, action);
        }
    }
}
