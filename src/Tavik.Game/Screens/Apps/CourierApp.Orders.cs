/*
 * Draws the order part of the courier page: the offers with their buttons, or the card of the
 * order under way. AddOffers and AddActiveOrder each return the y below what they placed, and Fill
 * uses it for the next section or the list's height. Button actions are wrapped in AndFollow,
 * which runs Tick straight after the job has changed. UpdateVaverovLive rewrites the label that
 * AddActiveOrder created, and does nothing while there is none.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Courier;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

internal sealed partial class CourierApp
{
    private static readonly Color CancelColor = new(0.55f, 0.2f, 0.2f, 0.95f);

    /// <summary>A button's action. The page follows at once, so that a second click cannot reach an offer that has gone.</summary>
    private Action AndFollow(Action action) =>
        () =>
        {
            action();
            Tick();
        };

    /// <summary>
    /// The heading sits at 142 and the first card at 164. Two offers put the search button at 324
    /// and return 362; with no offers the note takes 30, so the button is at 194 and 232 is
    /// returned.
    /// </summary>
    private float AddOffers(DeliveryManager job)
    {
        _vaverovList.Bold("JudulOrder", 11, MiddleLeft, Dim, "ORDER MASUK").AlongTop(18, gap: BelowProfile, inset: 12);
        var y = BelowProfile + 22f;
        if (job.Offers.Count == 0)
        {
            _vaverovList
                .Text("Kosong", 12, UpperCenter, Dim, "Belum ada order di sekitarmu.")
                .AlongTop(24, gap: y, inset: 14);
            y += 30f;
        }
        // Each card is 72 tall, and the step of 80 leaves a gap of 8.
        for (var index = 0; index < job.Offers.Count; index++, y += 80f)
            AddOffer(job, index, y);
        _vaverovList
            .Button("CARI ORDER LAIN", 12, Tile, AndFollow(job.RefreshOffers))
            .Paint(Tile, Dim)
            .AlongTop(28, y, 8);
        return y + 38f;
    }

    private void AddOffer(DeliveryManager job, int index, float y)
    {
        var offer = job.Offers[index];
        // The cast drops the fraction, so a limit of 125.9 seconds reads 2:05.
        var (limit, textWidth) = ((int)offer.timeLimit, Width - 128f);
        var route = $"{Scalar.RoundToInt(offer.legMeters)} m  |  batas {limit / 60}:{limit % 60:00}";
        var card = _vaverovList.Box($"Tawaran{index}", Tile).AlongTop(72, gap: y, inset: 8);
        card.Stripe(VaverovColor);
        card.Bold("Ambil", 13, MiddleLeft, White, DeliveryManager.PrettyName(offer.sellerName))
            .At(12, 6, Width - 112, 18);
        card.Text("Antar", 12, MiddleLeft, Dim, $"ke {DeliveryManager.PrettyName(offer.customerName)}")
            .At(12, 23, Width - 40, 14);
        card.Text("Rute", 11, MiddleLeft, Dim, route).At(12, 44, textWidth, 16);
        card.Bold("Ongkos", 13, MiddleRight, StarGold, $"+{CoinHud.Format(offer.fare)}").At(Width - 114, 6, 90, 18);
        // The action captures this call's own index, so each button keeps its offer. The index is
        // a position in job.Offers, which is why the cards must be rebuilt when the offers change.
        card.Button("TERIMA", 12, VaverovColor, AndFollow(() => job.Accept(index))).At(Width - 114, 39, 90, 26);
    }

    private float AddActiveOrder(DeliveryManager job)
    {
        // Every state but ToSeller is drawn as the trip to the customer, so call this only for the
        // two states that Fill lets through.
        var (stage, ring, action) =
            job.State == DeliveryState.ToSeller
                ? ($"Ambil di {DeliveryManager.PrettyName(job.SellerName)}", "oranye", "AMBIL.")
                : ($"Antar ke {DeliveryManager.PrettyName(job.CustomerName)}", "hijau", "SERAHKAN.");
        var hint = $"Ikuti penanda di peta, turun dari sepeda (E) di cincin {ring}, lalu tekan {action}";
        var card = _vaverovList.Box("OrderAktif", Tile).AlongTop(168, gap: BelowProfile, inset: 8);
        card.Stripe(VaverovColor);
        card.Bold("Judul", 11, MiddleLeft, VaverovColor, "ORDER AKTIF").AlongTop(16, gap: 6, inset: 12);
        card.Bold("Tahap", 14, UpperLeft, White, stage).AlongTop(20, gap: 24, inset: 12);
        card.Text("Petunjuk", 11, UpperLeft, Dim, hint).AlongTop(42, gap: 44, inset: 12);
        // Kept in the field so that Tick can rewrite these three lines without rebuilding the
        // card. It has no text until UpdateVaverovLive runs below.
        _vaverovLive = card.Text("Hidup", 12, UpperLeft, White).AlongTop(44, gap: 90, inset: 12);
        card.Button("BATALKAN", 12, CancelColor, AndFollow(job.Cancel)).AlongTop(24, gap: 138, inset: 12);
        UpdateVaverovLive(job);
        // The card starts at 142 and is 168 tall, so the returned 320 leaves 10 beneath it.
        return BelowProfile + 178f;
    }

    private void UpdateVaverovLive(DeliveryManager job)
    {
        // The sign picks the prefix and the absolute value gives the digits: -75.4 becomes
        // "TERLAMBAT +01:15".
        var (late, seconds) = (job.TimeLeft < 0f ? "TERLAMBAT +" : "", (int)MathF.Abs(job.TimeLeft));
        _vaverovLive?.Write(
            $"Jarak   {Scalar.RoundToInt(job.TargetDistance)} m\n"
                + $"Waktu   {late}{seconds / 60:00}:{seconds % 60:00}\n"
                + $"Makanan   {Scalar.RoundToInt(job.Condition)}%"
        );
    }
}
