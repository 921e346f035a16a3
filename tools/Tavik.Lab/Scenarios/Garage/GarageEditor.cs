/*
 * Plays one long garage visit through the user interface and then restarts the game to see what
 * the save kept. Play calls its steps in a fixed order, because each one starts on the page,
 * balance and bike that the one before left behind. The steps drive widgets by caption or name,
 * and check the results both on screen and in static game state such as PlayerWallet, SaveManager
 * and the garage's live Loadout. Along the way some choices are applied and others deliberately
 * abandoned. ExpectOnlyWhatWasApplied then compares the reloaded state with literal values, so
 * changing a click or slider share earlier usually means changing a number there.
 */
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Rider;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using static Tavik.Lab.Scenarios.Garage.GarageScreens;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>A visit to the garage by clicks and drags, through every page at three screen sizes, and what it leaves in the save.</summary>
internal sealed class GarageEditor : Scenario
{
    /// <summary>
    /// With the 100,000 bonus and the ad's coins on top, this pays for the 320,000 frame and the
    /// 220,000 rims, yet leaves "Rangka Api" too dear, which BuyAFrame relies on.
    /// </summary>
    private const int StartingCoins = 1_000_000;
    /// <summary>
    /// Finds the button that applies a choice, whatever its label reads at the time: BuyAFrame
    /// clicks it by this name while it shows "BELI".
    /// </summary>
    private const string Apply = "PASANG";
    private const float CameraSeconds = 1f;
    private const float HairAboveHeadBone = 0.25f;

    public override string Name => "garage-editor";

    /// <summary>
    /// Looked up on each use, so after play.Restart it gives the controller of the newly loaded
    /// scene. A reference kept from before would not.
    /// </summary>
    private static GarageController Garage => Stage.First<GarageController>()!;

    /// <summary>
    /// The loadout being edited, including choices not yet applied: PaintAndFitTheFrame reads a
    /// texture from it before clicking Apply. After the restart it shows what came back from the
    /// save.
    /// </summary>
    private static Loadout Live => Garage.Loadout;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, ArrangeThirdDay);
        TakeBonusAndGiveName(play);
        WatchAd(play);

        play.Click("MODIF SEPEDA");
        BuyAFrame(play);
        PaintAndFitTheFrame(play);
        DressTheWheels(play);
        FitTheOtherParts(play);
        KeepSeveralBikes(play);
        // Leaves the bike editor for the menu, where "KARAKTER" is clicked next.
        play.Tap(Key.Escape);

        DressTheCharacter(play);
        WatchTheShowcase(play);
        BrowseTheRaces(play);

        // Taken after the last purchase and before the restart, so the final check compares the
        // reloaded balance with the one in memory here.
        var coins = PlayerWallet.Coins;
        play.Restart();
        ExpectOnlyWhatWasApplied(play, coins);
    }

    private static void ArrangeThirdDay()
    {
        var save = SaveManager.Data;
        save.profile.tutorialDone = true;
        (save.daily.streak, save.daily.loginDate) = (2, GameDay.Yesterday);
        PlayerWallet.Coins = StartingCoins;
    }

    private static void TakeBonusAndGiveName(Playthrough play)
    {
        play.ExpectText("Hari ke-3 dari 7.");
        Look(play, "daily-bonus");

        // Keys typed with the bonus up go into no field out of sight, and the second click of a double click on
        // "AMBIL", where the name popup's "SIMPAN" comes up, takes no name.
        play.Type("Budi");
        var claim = play.Reach(play.Widget<Widget>("AMBIL"));
        play.ClickAt(claim);
        play.ClickAt(claim);
        play.ExpectText("1.100.000");
        play.ExpectText("UBAH NAMA");
        // Shows that neither the typed "Budi" nor the second click got through: no name is set,
        // and the field still holds the profile's present name.
        play.ExpectEqual((false, PlayerProfile.Name), (PlayerProfile.NameIsSet, play.Widget<InputField>("Isian").Text));
        play.Seconds(0.5f);

        // A lone space counts as empty, so "SIMPAN" is refused and the popup stays open for the
        // real name.
        play.TypeInto("Isian", " ");
        play.Click("SIMPAN");
        play.ExpectText("Nama tidak boleh kosong.");
        Look(play, "name");

        // A click beside the box leaves the keys with the field.
        play.ClickAt(new(10f, 10f));
        // The 23 characters typed are cut to 16, "Wulandari Kusuma". The menu shows them in
        // capitals, while the profile keeps the case as typed.
        play.Type("Wulandari Kusumawardani");
        play.Tap(Key.Enter);
        play.ExpectText("WULANDARI KUSUMA");
        play.UntilText("KOIN GRATIS +");
        Look(play, "menu");
        ExpectTheWholeBoardBesideTheNamePlate(play);
    }

    private static void ExpectTheWholeBoardBesideTheNamePlate(Playthrough play) =>
        InEachScreen(
            play,
            screen =>
            {
                Garage.Board!.TryGetFrame(out var centre, out var normal, out var size);
                // Half-extents of the board: the cross product of its normal and world up runs
                // along its width. Height is taken straight along world up, so the corners are
                // right only for a board that stands upright.
                var (across, up) = (
                    Vector3.Cross(normal, Vector3.Up).Normalized * size.X / 2f,
                    Vector3.Up * size.Y / 2f
                );
                // The board is seen at an angle, so its projected corners need not form a
                // rectangle. The rectangle around them is what gets tested against the screen
                // edges and the name plate.
                var board = Rect.Around(
                    Seen(centre - across - up),
                    Seen(centre + across - up),
                    Seen(centre - across + up),
                    Seen(centre + across + up)
                );
                var plate = play.Widget<Widget>("PanelNama").ScreenRect;
                play.Expect(
                    board.X >= 0f && board.Y >= 0f && board.Max.X <= Screen.Size.X && board.Max.Y <= Screen.Size.Y,
                    $"the whole board in view at {screen}"
                );
                play.Expect(plate.Intersection(board).IsEmpty, $"the board clear of the name plate at {screen}");
            }
        );

    private static void ExpectTheRiderBesideTheRaceList(Playthrough play) =>
        InEachScreen(
            play,
            screen =>
            {
                // While the list shows, the character sits on the ride bike, which stands in for the show bike.
                var list = play.Widget<Widget>("PilihRace").ScreenRect;
                var rider = play.Find<RiderHumanoid>().Animator;
                var rideBike = rider.Owner;
                // Climbs to the topmost parent of the rider's animator, then searches down from
                // there for the bike. Garage.BikeRoot, which TopOf uses, would give the show bike
                // instead.
                while (rideBike.Parent is { } above)
                    rideBike = above;
                var bike = rideBike.GetBelow<BikeAppearance>()!;
                foreach (
                    var (what, point) in (ReadOnlySpan<(string, Vector3)>)
                        [
                            ("head", rider.Bone(HumanBone.Head).Position),
                            ("hips", rider.Bone(HumanBone.Hips).Position),
                            ("front tyre", CentreOf(bike, CustomSlot.BanDepan)),
                            ("rear tyre", CentreOf(bike, CustomSlot.BanBelakang)),
                        ]
                )
                {
                    var seen = Seen(point);
                    var onScreen = Rect.Between(Vector2.Zero, Screen.Size).Contains(seen);
                    play.Expect(
                        onScreen && !list.Contains(seen),
                        $"the rider's {what} beside the race list at {screen}"
                    );
                }
            }
        );

    private static Vector3 CentreOf(BikeAppearance bike, CustomSlot part)
    {
        bike.TryGetBounds(part, out var bounds);
        return bounds.Center;
    }

    private static Vector3 TopOf(CustomSlot part)
    {
        Garage.BikeRoot.Require<BikeAppearance>().TryGetBounds(part, out var bounds);
        // The middle of the part's bounds in X and Z, raised to their highest Y.
        return bounds.Center.WithY(bounds.Max.Y);
    }

    private static Vector2 Seen(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();

    private static void WatchAd(Playthrough play)
    {
        var before = PlayerWallet.Coins;
        play.Click("KOIN GRATIS +");
        play.UntilText("TONTON IKLAN");
        Look(play, "free-coins");
        play.Click("TONTON IKLAN");
        // The wallet is credited before the counter on screen catches up. The next checks depend
        // on that gap: 0.6 seconds later the old balance still shows, and the new one must appear
        // within another second.
        play.Until(() => PlayerWallet.Coins == before + CoinAd.Amount);
        play.Seconds(0.6f);
        play.ExpectText(CoinHud.Format(before));
        play.Picture("coins-flying");
        play.UntilText(CoinHud.Format(PlayerWallet.Coins), withinSeconds: 1f);
        play.ExpectText("KOIN LAGI");
    }

    private static void BuyAFrame(Playthrough play)
    {
        var before = PlayerWallet.Coins;
        Look(play, "frame", CameraSeconds);
        play.Click("Rangka Api");
        ExpectApply(play, "KOIN KURANG", enabled: false);
        Look(play, "short-of-coins");
        play.Click("Rangka Hantu");
        ExpectApply(play, "EKSKLUSIF  -  HADIAH ANOMALI", enabled: false);
        Look(play, "exclusive");

        // Changing tab drops a frame that was only tried on, so the live loadout is back on the
        // stock frame.
        play.Click("Stang", within: "Tab");
        play.ExpectEqual("base_rangka_bmx", Live.FrameId);
        play.Click("Rangka", within: "Tab");
        play.Click("Rangka Jengki");
        ExpectApply(play, "BELI", enabled: true);
        // Picking a frame costs nothing. Only the click on Apply takes the 320,000.
        play.ExpectEqual(before, PlayerWallet.Coins);
        play.Click(Apply);
        play.ExpectText(CoinHud.Format(before - 320_000));
        ExpectApply(play, "TERPASANG", enabled: false);
    }

    private static void PaintAndFitTheFrame(Playthrough play)
    {
        play.Click("Batik Biru");
        play.ExpectEqual("Base/Batik_Biru", Live.GetStyle(CustomSlot.Base).textureId);
        Look(play, "texture");

        play.Click("CAT");
        play.Click("Warna");
        // Half way along the hue slider is cyan, which the final check finds saved as 26E6E6.
        play.Slide("Rona", 0.5f);
        play.Click("METALIK");
        Look(play, "paint");

        play.Click("FITMEN");
        play.Slide("CEPER", 0f);
        // Fit sliders run from -100 to 100 across their length, so 0 gives -100 and 0.75 gives 50.
        // Half of the +8 cm end is the +4.0 cm expected below.
        play.Slide("PENDEK", 0.75f);
        play.ExpectText("Rangka belakang +4.0 cm (rentang -6 .. +8 cm)");
        Look(play, "fit-frame");
        play.Click(Apply);

        // Never applied.
        play.Click("STANDAR");
        play.Click("CAT");
        play.Click("HAPUS CAT");
        // The button is live again because the draft now differs from what is fitted. The next
        // step moves to another tab without applying, so the final check must still find the paint
        // and the fits of -100 and 50.
        ExpectApply(play, Apply, enabled: true);
    }

    private static void DressTheWheels(Playthrough play)
    {
        var before = PlayerWallet.Coins;
        play.Click("Velg", within: "Tab");
        play.Click("Velg Palang 5");
        play.Click(Apply);
        // One price covers both wheels: the final list of owned items names a front and a rear
        // rim.
        play.ExpectEqual(before - 220_000, PlayerWallet.Coins);
        Look(play, "rims", CameraSeconds);
        ExpectClearOfTheHeader(play, "the rim", () => TopOf(CustomSlot.VelgDepan));

        // From here to the Apply below only the rear wheel is edited, which is why the final check
        // expects four zeros for the front one.
        play.Click("BELAKANG");
        play.Click("WHEELDOP");
        play.ExpectEqual(0, Garage.DopSize(CustomSlot.VelgBelakang));
        play.Click("KROM");
        // Choosing a finish while the cover has size 0 brings it up at full size, and the slider
        // has to follow.
        play.ExpectEqual(FitRange.Max, Garage.DopSize(CustomSlot.VelgBelakang));
        play.ExpectEqual(1f, play.Widget<Slider>("Slider", "HalamanWheeldop").Value);
        Look(play, "wheel-cover-first-paint");
        // Unlike the fit sliders, this one starts from 0, so 0.8 is saved as 80.
        play.Slide("KECIL", 0.8f);
        play.Click("Warna");
        // The finish is chosen after the colour on purpose, to show that a new finish does not
        // reset the colour.
        play.Click("KROM");
        var cover = Garage.GetStyle(CustomSlot.WheeldopBelakang);
        play.Expect(
            cover is { color: var color, finishId: "krom" } && color == GaragePalette.QuickColors[0],
            "the cover's colour kept under a new finish"
        );
        var swatches = play.Widget<Widget>("Palet", "HalamanWheeldop").Children;
        // Collects the index of each swatch outlined as selected. The pattern [0] below then
        // demands exactly one, the first, matching QuickColors[0].
        var marked = Enumerable
            .Range(0, swatches.Count)
            .Where(i => ((Button)swatches[i]).Outline == GarageKit.SelectionBorder)
            .ToArray();
        play.Expect(marked is [0], "the cover's chosen colour marked, alone among the swatches");
        Look(play, "wheel-cover", CameraSeconds);

        play.Click("FITMEN");
        play.Slide("SEMPIT", 1f);
        play.Click("VELG MENYESUAIKAN");
        Look(play, "fit-wheel");
        // Saves the rear cover along with the width and fill, as nothing has been applied since
        // the rims were bought.
        play.Click(Apply);

        play.Click("Ban", within: "Tab");
        play.Click("KEDUANYA");
        play.Click("Ban Pacul");
        // The tyre and its size are left unapplied. The final check expects a tyre size of 0 and
        // no "Ban Pacul" among the fitted items.
        play.Slide("KECIL", 1f);
        Look(play, "fit-tyre", CameraSeconds);
    }

    private static void FitTheOtherParts(Playthrough play)
    {
        (string Tab, string Slider, float Share, string Reads)[] fits =
        [
            ("Stang", "BELAKANG", 1f, "Rentang: bisa turun"),
            ("Grip", "KELUAR", 0.25f, "Grip keluar 1.5 cm (rentang 3 cm ke tiap arah)"),
            ("Shock", "PENDEK", 1f, "Kaki lebih panjang"),
            ("Gear", "KECIL", 1f, "Ukuran +30%"),
            ("Gear Belakang", "KECIL", 0f, "Ukuran -40%"),
            ("Jok", "TURUN", 1f, "Geser +0.0 cm, miring +12°"),
        ];
        foreach (var (tab, slider, share, reads) in fits)
        {
            play.Click(tab, within: "Tab");
            play.Click("FITMEN");
            // The expected texts follow from the share: 0.25 gives -50, half of the grip's 3 cm
            // range, so 1.5 cm outwards. For the gears, 1 reads +30% and 0 reads -40%.
            play.Slide(slider, share);
            play.ExpectText(reads);
            Look(play, $"fit-{tab.ToLowerInvariant().Replace(' ', '-')}", CameraSeconds);
            play.Click(Apply);
        }

        // The loop ends on "Jok", so this is the seat's paint page, which also has the height
        // slider.
        play.Click("CAT");
        play.Slide("PENDEK", 0.75f);
        // Seat height needs no Apply: the button still reads as fitted after the slide, yet the
        // final check finds 50 in the save.
        ExpectApply(play, "TERPASANG", enabled: false);
        Look(play, "seat-height");

        foreach (var tab in new[] { "Stem", "Crank", "Pedal" })
        {
            play.Click(tab, within: "Tab");
            play.ExpectNoText("FITMEN");
            Look(play, tab.ToLowerInvariant(), CameraSeconds);
        }
    }

    private static void KeepSeveralBikes(Playthrough play)
    {
        play.Click("Rangka", within: "Tab");
        play.Click("+", within: "SlotSepeda");
        play.ExpectText("2/2");
        play.ExpectEqual("base_rangka_bmx", Live.FrameId);
        play.Click("+", within: "SlotSepeda");
        // Stepping forward from the third bike wraps round to the first, which still has the frame
        // bought earlier. The step back below wraps the other way.
        play.Click("›", within: "SlotSepeda");
        play.ExpectText("1/3");
        play.ExpectEqual("base_rangka_jengki", Live.FrameId);

        play.Click("‹", within: "SlotSepeda");
        play.Click("X", within: "SlotSepeda");
        play.ExpectText("Rakitan Sepeda 3 (Rangka BMX) akan hilang");
        Look(play, "delete-bike", CameraSeconds);
        // Escape answers the question with no, so there are still three bikes. Only "HAPUS"
        // deletes one.
        play.Tap(Key.Escape);
        play.ExpectText("3/3");
        play.Click("X", within: "SlotSepeda");
        play.Click("HAPUS");
        play.ExpectText("2/2");
        // Wraps from the second bike to the first. The final checks of parts, fits and styles read
        // the current bike, so the visit must end on this one.
        play.Click("›", within: "SlotSepeda");
    }

    private static void DressTheCharacter(Playthrough play)
    {
        play.Click("KARAKTER");
        play.Click("Jersey Bola");
        play.ExpectText("Baju tidak bisa diganti warna atau texture-nya.");
        Look(play, "shirt", afterSeconds: 7f);
        var head = Garage.CharacterRoot.Require<Animator>().Bone(HumanBone.Head);
        // The head bone lies below the top of the hair, so a fixed height is added. The position
        // is read inside the lambda to follow the animated head at each screen size.
        ExpectClearOfTheHeader(play, "the hair", () => head.Position + Vector3.Up * HairAboveHeadBone);
        play.Click(Apply);

        play.Click("Rambut", within: "Tab");
        play.Click("Cepak");
        play.Click("CAT");
        play.Click("Warna");
        // No finish is picked for the hair; the final check expects the paint to be saved as
        // satin.
        Look(play, "hair", CameraSeconds);
        play.Click(Apply);

        play.Click("Aksesoris", within: "Tab");
        play.Click("Kacamata");
        Look(play, "accessory", CameraSeconds);
        // Leaves with the glasses tried on but not applied, so they must be missing from the
        // fitted items after the restart.
        play.Click("KEMBALI");
    }

    /// <summary>What is being edited shows below the editor's header: the balance, and the bike-slot row under it.</summary>
    private static void ExpectClearOfTheHeader(Playthrough play, string what, Func<Vector3> top) =>
        InEachScreen(
            play,
            screen =>
            {
                // Screen Y grows upwards and ScreenRect.Y is a widget's lower edge, so the minimum
                // is the bottom of the lowest header row showing. Hidden rows are skipped, but at
                // least one must be showing, as Min throws on an empty sequence.
                var header = VisibleWidgets
                    .All.Where(widget => widget.Name is "Saldo" or "SlotSepeda" && widget.ActiveInTree)
                    .Min(widget => widget.ScreenRect.Y);
                var seen = Seen(top());
                play.Expect(seen.Y < header, $"{what} at {seen.Y:0}, below the header at {header:0}, at {screen}");
            }
        );

    private static void WatchTheShowcase(Playthrough play)
    {
        play.Click("CINEMATIK");
        Look(play, "showcase", afterSeconds: 2f);
        play.Tap(Key.Space);
        play.ExpectText("MULAI MAIN");
    }

    private static void BrowseTheRaces(Playthrough play)
    {
        // Uses up the day's wins at the first drag race's length before the list is opened, so
        // that its button reads "HABIS" and cannot be pressed.
        for (var wins = 0; wins < RaceLimits.PerDay; wins++)
            RaceLimits.AddWin(RaceCatalog.Drag[0].length);
        RaceRecords.Submit("dh1_best", 95.5f);

        play.Click("MULAI MAIN");
        Look(play, "modes", afterSeconds: 5f);
        play.Click("RACE");
        play.Expect(!play.Widget<Button>("HABIS").Interactable);
        ExpectTheRiderBesideTheRaceList(play);
        foreach (var tab in new[] { "DRAG", "DOWNHILL", "BALAP LARI", "BALAP LIAR" })
        {
            play.Click(tab);
            Look(play, $"races-{tab.ToLowerInvariant().Replace(' ', '-')}");
        }
        // Escape goes back one level at a time: from the race list to the modes, then to the menu.
        play.Tap(Key.Escape);
        play.ExpectText("ONLINE WORLD");
        play.Tap(Key.Escape);
        play.ExpectText("MULAI MAIN");
    }

    private static void ExpectOnlyWhatWasApplied(Playthrough play, int coins)
    {
        var saved = Live;
        // Today's bonus was claimed before the restart, so it must not be offered again.
        play.ExpectNoText("BONUS LOGIN HARIAN");
        play.ExpectEqual(("Wulandari Kusuma", coins), (PlayerProfile.Name, PlayerWallet.Coins));
        play.ExpectEqual((1, 2), (BikeSlots.Current, BikeSlots.Count));
        // Compared unsorted, so the order of purchase counts: frame, rims, then shirt. The lists
        // below are sorted first.
        play.ExpectEqual(
            "base_rangka_jengki velg_depan_palang5 velg_belakang_palang5 baju_bola",
            string.Join(' ', SaveManager.Data.shop.owned)
        );
        play.ExpectEqual(
            "baju_bola base_rangka_jengki rambut_cepak velg_belakang_palang5 velg_depan_palang5",
            string.Join(' ', saved.Catalog.Items.Where(IsFittedInPlaceOfStock).Select(item => item.id).Order())
        );
        play.ExpectEqual(
            "Base:26E6E6:metalik Rambut:E62626:satin WheeldopBelakang:E62626:krom",
            string.Join(
                ' ',
                SaveManager.Data.loadout.styles.Select(style => $"{style.slot}:{style.color}:{style.finishId}").Order()
            )
        );
        play.ExpectEqual((-100, 50, 100, 100), (saved.ForkFit, saved.RearLength, saved.ShockLeg, saved.StangTilt));
        play.ExpectEqual((-50, 100, 50), (saved.GripFit, saved.SeatTilt, saved.SeatHeight));
        play.ExpectEqual((100, -100), (saved.GearSize(CustomSlot.Gear), saved.GearSize(CustomSlot.GearBelakang)));
        play.ExpectEqual((0, 0, 0, 0), WheelOf(CustomSlot.VelgDepan));
        play.ExpectEqual((0, 100, 1, 80), WheelOf(CustomSlot.VelgBelakang));

        // True for an item that sits in its slot and is not that slot's default, which keeps stock
        // parts out of the list.
        bool IsFittedInPlaceOfStock(ItemData item) =>
            saved.Get(item.slot) == item && saved.Catalog.GetDefault(item.slot) != item;

        (int TyreSize, int Width, int Fill, int Cover) WheelOf(CustomSlot rim) =>
            (saved.WheelSize(Loadout.TireOf(rim)), saved.WheelWidth(rim), saved.WheelFill(rim), saved.GetDopSize(rim));
    }

    private static void ExpectApply(Playthrough play, string caption, bool enabled)
    {
        // The label is matched only by its beginning, so any text after the caption goes
        // unchecked.
        var button = play.Widget<Button>(Apply);
        play.Expect(
            button.Label.Text.StartsWith(caption) && button.Interactable == enabled,
            $"\"{caption}\", not \"{button.Label.Text}\""
        );
    }
}
