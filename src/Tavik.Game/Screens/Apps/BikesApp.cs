/*
 * Lists the stored bike slots with a button to switch to each, and brings the player's bike to a
 * player on foot. Build makes the fixed widgets, and Fill then rebuilds the rows from BikeSlots
 * and the bike found on the stage. Tick asks for a refresh only when the call button no longer
 * matches whether the bike can be called. Both button actions go through FreeBike first, so a
 * blocked bike is left alone and the player reads the reason. When they succeed, they end by
 * closing the held phone.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>Switches between the stored bikes, and calls the bike to the player on foot.</summary>
internal sealed class BikesApp : PhoneApp
{
    private const string Hint = "Tambah, hapus, dan rakit slot di Garasi > Modif Sepeda.";
    private const float RowStep = 60f;
    private const float MetresBesideWalker = 1.7f;
    private const float DropHeight = 0.15f;

    private static readonly Color InUse = new(0.24f, 0.22f, 0.12f, 0.95f);

    private Widget _sepedaList = null!;
    private Button _sepedaCallButton = null!;

    /// <summary>
    /// Searches the dismounts on the stage for the one whose owner carries the player tag. It is
    /// null when there is none, and the helpers below accept that null.
    /// </summary>
    private static BikeDismount? PlayerBikeDismount =>
        Stage.All<BikeDismount>().Find(bike => bike.Owner.Tag == BikeController.PlayerTag);

    protected override void Build()
    {
        SplitBanner(SepedaColor, "SEPEDAKU", Dark);
        _sepedaList = Page.Scroll("Daftar").Stretch(bottom: 66, top: 52).Content;
        _sepedaCallButton = Page.Button("", 14, SepedaColor, OnSepedaCall).AlongBottom(34, gap: 28, inset: 10);
        Page.Text("Petunjuk", 10, UpperLeft, Dim, Hint).AlongBottom(24, inset: 12);
    }

    protected override void Fill()
    {
        var bike = PlayerBikeDismount;
        _sepedaList.ClearChildren();
        // Rows start 4 down and repeat every 60, so three slots give 184, and the last row ends at
        // 178.
        _sepedaList.Height = BikeSlots.Count * RowStep + 4f;
        for (var slot = 1; slot <= BikeSlots.Count; slot++)
            AddRow(slot, CatalogOf(bike));
        var canCall = WalkerBesideBikeAllowed(bike);
        _sepedaCallButton.Offer(canCall, SepedaColor).Label.Text = canCall
            ? "PANGGIL SEPEDA"
            : "PANGGIL SEPEDA (SAAT JALAN KAKI)";
    }

    // The player can get off and on with this page open.
    protected override void Tick()
    {
        // The button's own Interactable is the record of what was last shown, so no extra field is
        // needed. Without a player the check gets null and answers false.
        if (_sepedaCallButton.Interactable != WalkerBesideBikeAllowed(BikeController.Player?.Owner.Get<BikeDismount>()))
            Refresh();
    }

    private static List<SavedLoadoutApplier> AppliersOf(BikeDismount? bike) =>
        bike?.Owner.AllBelow<SavedLoadoutApplier>(includeInactive: true) ?? [];

    /// <summary>
    /// Takes the first applier that has a catalog, inactive ones included. Null means no bike or no
    /// catalog, and then no row offers its button.
    /// </summary>
    private static ItemCatalog? CatalogOf(BikeDismount? bike) =>
        AppliersOf(bike).Find(applier => applier.Catalog is not null)?.Catalog;

    /// <summary>
    /// The pattern also fails when the bike or its Walker is null, so true guarantees a walker.
    /// BringBikeToWalker relies on that.
    /// </summary>
    private static bool WalkerBesideBikeAllowed(BikeDismount? bike) =>
        bike is { Walker.IsScripted: false, IsBikeHidden: false };

    /// <summary>
    /// The first match wins. The null test has to lead, since later tests read the bike; a bike
    /// that has fallen during a race reports the race.
    /// </summary>
    private static string? SepedaBlockReason(BikeDismount? bike) =>
        bike is null ? "Sepeda tidak ditemukan di area ini"
        : TutorialManager.Running ? TutorialManager.FinishFirst
        : AnyRace.IsActive ? "Tidak bisa saat balapan"
        : bike.IsBikeHidden ? "Sepeda sedang tidak bisa dipakai"
        : bike.Owner.Require<BikeController>().IsDown ? "Sepeda sedang jatuh"
        : null;

    /// <summary>The player's bike, or null once the player has been told why it must stay as it is.</summary>
    private static BikeDismount? FreeBike()
    {
        var bike = PlayerBikeDismount;
        var reason = SepedaBlockReason(bike);
        HudNotif.Show(reason);
        return reason is null ? bike : null;
    }

    private static void OnSepedaUse(int slot)
    {
        // FreeBike runs first, so a blocked bike never reaches Switch. When Switch returns false,
        // nothing is reloaded and the phone stays open.
        if (FreeBike() is not { } bike || !BikeSlots.Switch(slot, CatalogOf(bike)))
            return;
        // Runs only after the slot has switched. Inactive appliers reload as well, and the
        // controller's stats are refreshed after them.
        AppliersOf(bike).ForEach(applier => applier.ReloadBike());
        bike.Owner.Require<BikeController>().RefreshLoadoutStats();
        // A player who is riding gets the new loadout where they are; only a walker has the bike
        // moved.
        if (WalkerBesideBikeAllowed(bike))
            BringBikeToWalker(bike);
        HudNotif.Show($"{BikeSlots.Name(slot)} dipakai");
        HeldPhone.CloseAny();
    }

    private static void OnSepedaCall()
    {
        if (FreeBike() is not { } bike)
            return;
        // Checked again on the click, because the player may have mounted since the button was
        // last updated.
        if (!WalkerBesideBikeAllowed(bike))
        {
            HudNotif.Show("Hanya bisa saat jalan kaki");
            return;
        }
        BringBikeToWalker(bike);
        HudNotif.Show("Sepeda datang");
        HeldPhone.CloseAny();
    }

    private static void BringBikeToWalker(BikeDismount bike)
    {
        // Both callers have checked WalkerBesideBikeAllowed, so Walker is not null here.
        var walker = bike.Walker!.Owner;
        // The cross product is at right angles to both up and the walker's forward, which puts the
        // spot at the walker's side and not in their path.
        var spot = walker.Position + Vector3.Cross(Vector3.Up, walker.Forward) * MetresBesideWalker;
        // The ray starts 1.5 above the spot and runs 6 down, so it finds ground as far as 4.5
        // below. Without a hit the walker's own height is used.
        var ground =
            Casts.RayPast(bike.Owner, spot + Vector3.Up * 1.5f, Vector3.Down, 6f, alsoOwn: walker)?.Point ?? spot;
        bike.RecallBike(ground + Vector3.Up * DropHeight, walker.Yaw);
    }

    private void AddRow(int slot, ItemCatalog? catalog)
    {
        var isCurrent = slot == BikeSlots.Current;
        var row = _sepedaList
            .Box($"Slot {slot}", isCurrent ? InUse : Tile)
            .At(10, RowStep * (slot - 1) + 4, CardWidth, 54);
        row.Bold("Nama", 14, MiddleLeft, White, BikeSlots.Name(slot).ToUpperInvariant()).At(10, 7, CardWidth - 100, 20);
        row.Text("Rangka", 11, MiddleLeft, Dim, BikeSlots.FrameName(slot, catalog)).At(10, 28, CardWidth - 100, 18);
        var button = row.Button(isCurrent ? "DIPAKAI" : "PAKAI", 12, Accent, () => OnSepedaUse(slot));
        // The slot in use cannot be chosen again, and without a catalog no slot can be chosen.
        button.At(CardWidth - 82, 11, 74, 32).Offer(!isCurrent && catalog is not null);
        if (isCurrent)
            button.Color = Panel;
    }
}
