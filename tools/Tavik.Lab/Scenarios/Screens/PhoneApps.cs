/*
 * Walks through the phone's apps in a single run of the town, first from the bike and, after
 * GetOff, on foot, comparing what the pages show with the game's own state. Arrange prepares the
 * progress that the expected numbers rest on, such as three found anomalies, two finished missions
 * and a used-up drag quota. Coins, the current bike, the song and the claimed missions carry over
 * from step to step, so the order matters. OpenApp raises the phone or goes back to its home
 * screen, so a step may start with the phone in hand or put away.
 */
using Tavik.Game;
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Music;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Anomalies;
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Gym;
using Tavik.Lab.Driving;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>Every app of the phone and its main action, from the saddle and on foot.</summary>
internal sealed class PhoneApps : Scenario
{
    public override string Name => "phone-apps";

    /// <summary>
    /// The walk on foot takes other values than the ride: slot 2 after slot 1, mission 2 after
    /// mission 1, a second code after the first. Asking for slot 1 again, for one, would pass the
    /// check on the current bike without any switch.
    /// </summary>
    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.Boot(SceneNames.Town, Arrange);
        play.Seconds(1f);
        ReadPages(play);
        BrowseAnomalies(play);
        ChangeMusic(play);
        ClaimRewards(play);
        RedeemCode(play, "gowesriang58", "redeem");
        GuideToGym(play);
        SwitchBike(play, 1, "bikes-riding");
        TakeOrder(play, "courier");
        ChooseClassAndResetQuotas(play);
        foreach (var tab in new[] { "DOWNHILL", "LIAR", "DRAG" })
            Teleport(play, tab, play.Find<DragRace>());

        play.GetOff();
        ReadPagesOnFoot(play);
        RedeemCode(play, "sepeda77jayakita", "redeem-on-foot");
        TakeOrder(play, "courier-on-foot");
        Teleport(play, "LARI", play.Find<FootRace>());
        RecallBike(play);
        SwitchBike(play, 2, "bikes-on-foot");
        LeaveByEscape(play);
    }

    private static void Arrange()
    {
        ScreenActions.BeRegular(level: 13);
        BikeSlots.Add(ItemCatalog.Loaded);
        BikeSlots.Add(ItemCatalog.Loaded);
        // Three of the first category's ten spots, which the anomaly pages must count as "3 / 10
        // ditemukan".
        foreach (var spot in AnomalyHunt.Categories[0].spots.Take(3))
            AnomalyHunt.Collect(spot.id);
        // The late delivery is the one that the order history is checked for: it must read "Bu
        // Ratna (telat)", with the underscore shown as a space.
        VaverovStats.Record("Bu_Ratna", 18_500, stars: 3, late: true);
        VaverovStats.Record("PakDarmo", 124_000, stars: 4, late: false);
        // Uses up the day's wins at one drag length, so that the race page has "jatah menang
        // habis" to show and the reset has something to clear.
        for (var win = 0; win < RaceLimits.PerDay; win++)
            RaceLimits.AddWin(RaceCatalog.Drag[1].length);

        // One mission for each way of holding the phone.
        var second = DailyMissions.Definition(1)!;
        DailyMissions.Report(second.kind, second.target);
    }

    private static void ReadPages(Playthrough play)
    {
        play.ToHomeScreen();
        play.ExpectPage("home", "Senin, 17 Agu");
        play.OpenApp("Akun");
        play.ExpectPage("account", "SARI WULANDARI");
        play.OpenApp("Toko");
        play.ExpectPage("shop", "Segera Hadir");
        play.OpenApp("News");
        play.ExpectPage("news", "Mode Story");
        play.ScrollToEnd("Mode Story");
        play.ExpectPage("news-end", "Rangka dan gear bikin ngebut");
    }

    /// <summary>The apps that the walk below does not use, each opened once more with the phone in a walker's hand.</summary>
    private static void ReadPagesOnFoot(Playthrough play)
    {
        var music = MusicPlayer.Instance;
        play.OpenApp("Akun");
        play.ExpectPage("account-on-foot", "STATISTIK");
        play.OpenApp("Toko");
        play.ExpectText("Segera Hadir");
        play.OpenApp("News");
        play.ExpectText("Mode Story");
        play.OpenApp("Anomali");
        play.ExpectPage("anomalies-on-foot", "3 / 10 ditemukan");
        play.OpenApp("Musik");
        // Songs count from zero in the player and from one on the page, so index 0 reads "Lagu 1".
        // ChangeMusic left the player at index 2, so this click has to change the song.
        play.Click(music.Title(0), within: "DaftarLagu");
        play.ExpectEqual(0, music.Index);
        play.ExpectPage("music-on-foot", $"Lagu 1 dari {music.Count}");

        // Taken before the claim, so the balance must grow by exactly this one reward.
        // Definition(1) is the mission that the page calls "Misi 2".
        var due = PlayerWallet.Coins + DailyMissions.Definition(1)!.reward;
        play.OpenApp("Misi");
        play.Click("AMBIL", within: "Misi 2");
        play.ExpectEqual(due, PlayerWallet.Coins);
        play.Seconds(0.6f);
        play.ExpectPage("missions-on-foot", "SELESAI");

        play.OpenApp("Gym");
        play.Click("PETUNJUK KE GYM");
        play.Expect(play.Find<GymGuide>().IsOn);
        play.Click("BATAL PETUNJUK");
        play.Expect(!play.Find<GymGuide>().IsOn);
    }

    private static void BrowseAnomalies(Playthrough play)
    {
        play.OpenApp("Anomali");
        play.ExpectPage("anomalies", "3 / 10 ditemukan");
        play.Click("Halloween");
        play.ExpectPage("anomaly-spots", "Sudah ditemukan.");
        // Reopened from the home screen, the app must still be inside the chosen category: the
        // next step looks for the "<  KATEGORI" button there.
        play.OpenApp("Anomali");
        play.ScrollToEnd("<  KATEGORI");
        play.ExpectPage("anomaly-reward", "HADIAH KALAU SEMUA TERKUMPUL");
        play.Click("<  KATEGORI");
        play.ExpectText("COMING SOON");
    }

    private static void ChangeMusic(Playthrough play)
    {
        var music = MusicPlayer.Instance;
        play.OpenApp("Musik");
        play.Click(music.Title(1), within: "DaftarLagu");
        // The title picks index 1 and this steps on to index 2, which the page shows as "Lagu 3".
        play.Click(">|");
        play.Click("+");
        // Long enough for the clock to read "0:02", with most of a second to spare before it would
        // turn to "0:03".
        play.Seconds(2.2f);
        play.ExpectEqual((2, 0.2f, true), (music.Index, music.Volume, music.IsPlaying));
        play.ExpectText("0:02");
        play.ExpectPage("music", $"Lagu 3 dari {music.Count}");
        play.Click("II");
        play.Expect(!music.IsOn);
    }

    private static void ClaimRewards(Playthrough play)
    {
        // Both rewards are added up before either is claimed, so one look at the balance covers
        // the two: the coins so far, 50.000 for the first day and the reward of mission 0.
        var due = PlayerWallet.Coins + DailyMissions.LoginReward(1) + DailyMissions.Definition(0)!.reward;
        play.OpenApp("Misi");
        play.ExpectPage("missions", "AMBIL BONUS HARI KE-1  +50.000");
        play.Click("AMBIL BONUS");
        play.Click("AMBIL", within: "Misi 1");
        play.ExpectEqual(due, PlayerWallet.Coins);
        play.Seconds(0.6f);
        play.ExpectPage("missions-claimed", "SUDAH DIAMBIL - kembali besok");
    }

    private static void RedeemCode(Playthrough play, string code, string picture)
    {
        // Taken before the wrong code goes in, so the final balance also shows that the refusal
        // paid nothing.
        var due = PlayerWallet.Coins + 10_000_000;
        play.OpenApp("Redeem");
        play.TypeInto("Kolom", "salah");
        play.Click("KLAIM");
        play.ExpectText("SALAH");
        play.ExpectPage($"{picture}-refused", "Kode tidak ditemukan.");

        // The phone key must be a letter like any other while typing.
        play.TypeInto("Kolom", code);
        play.Tap(Key.P);
        play.Tap(Key.Enter);
        play.ExpectEqual(due, PlayerWallet.Coins);
        play.ExpectPage(picture, "Berhasil! 10.000.000 koin");
    }

    private static void GuideToGym(Playthrough play)
    {
        play.OpenApp("Gym");
        play.ExpectPage("gym", "LATIHAN STAMINA");
        play.Click("PETUNJUK KE GYM");
        play.Expect(play.Find<GymGuide>().IsOn);
        play.ExpectPage("gym-guiding", "BATAL PETUNJUK");
        // Ends with the guide off, so that the same check on foot finds "PETUNJUK KE GYM" on the
        // button again.
        play.Click("BATAL PETUNJUK");
        play.Expect(!play.Find<GymGuide>().IsOn);
    }

    private static void SwitchBike(Playthrough play, int slot, string picture)
    {
        play.OpenApp("Sepeda");
        play.ExpectPage(picture, "DIPAKAI");
        play.Click("PAKAI", within: $"Slot {slot}");
        play.ExpectEqual(slot, BikeSlots.Current);
        // Choosing a bike must put the phone away by itself; no key is pressed for it.
        ExpectPutAway(play);
    }

    private static void TakeOrder(Playthrough play, string picture)
    {
        var job = play.Find<DeliveryManager>();
        play.OpenApp("Vaverov");
        play.Click("CARI ORDER LAIN");
        play.Click("TERIMA");
        play.ExpectEqual(DeliveryState.ToSeller, job.State);
        ExpectPutAway(play);

        // Accepting the order put the phone away, so the app is opened again to see the order
        // under way.
        play.OpenApp("Vaverov");
        play.ExpectPage($"{picture}-under-way", "ORDER AKTIF");
        // Cancelling leaves the phone up on the list of offers. It also returns the job to Idle,
        // so the second call, on foot, starts without an order.
        play.Click("BATALKAN");
        play.ExpectEqual(DeliveryState.Idle, job.State);
        play.ExpectPage($"{picture}-offers", "ORDER MASUK");
        play.ScrollToEnd("ORDER MASUK");
        play.ExpectPage($"{picture}-history", "Bu Ratna (telat)");
    }

    private static void ChooseClassAndResetQuotas(Playthrough play)
    {
        play.OpenApp("Race");
        play.Click("LV 19");
        play.ExpectText("Kelas C: hadiah x");
        play.Click("D");
        play.ExpectEqual(2, Progression.SelectedClass);
        play.ExpectPage("race-drag", "jatah menang habis");
        play.Click("RESET SEMUA JATAH (IKLAN)");
        // The quota is not expected back at once, as the button's label announces an ad (IKLAN);
        // hence the wait on the text rather than a fixed time.
        play.Until(() => !play.Sees("jatah menang habis"));
        // The drag page is the one already seen with its quota used up; these are the other tabs,
        // which must offer their full four wins.
        foreach (var tab in new[] { "DOWNHILL", "LARI", "LIAR" })
        {
            play.Click(tab, within: "HP");
            play.ExpectPage($"race-{tab.ToLowerInvariant()}", "sisa menang 4/4");
        }
    }

    private static void Teleport(Playthrough play, string tab, TownRace race)
    {
        // The start prompt on screen before the jump, or null if there is none. Play passes the
        // same DragRace for three tabs in a row, so a prompt left from the previous start could
        // pass for a new one; the old text therefore has to be gone as well.
        var offered = play.Texts().Find(text => text.StartsWith("MULAI "));
        play.OpenApp("Race");
        play.Click(tab, within: "HP");
        play.Click("TELEPORT");
        ExpectPutAway(play);
        play.Seconds(3f);
        play.Expect(
            race.PromptRect is not null && (offered is null || !play.Sees(offered)),
            $"the prompt of a {tab} race"
        );
    }

    private static void RecallBike(Playthrough play)
    {
        var (bike, walker) = (play.Find<BikeController>().Owner, play.Walker.Owner);
        play.OpenApp("Sepeda");
        play.Click("PANGGIL SEPEDA");
        ExpectPutAway(play);
        // The bike belongs 1.7 units to the walker's right; the 0.3 allows for it settling a
        // little off that point.
        play.Expect(
            Vector3.Distance(bike.Position, walker.Position + walker.Right * 1.7f) < 0.3f,
            "the bike beside the walker"
        );
        play.Picture("bike-recalled");
    }

    private static void LeaveByEscape(Playthrough play)
    {
        play.OpenApp("News");
        // The first Escape leads from the app to the home screen, the second puts the phone away.
        // Neither may reach the pause menu, whose "JEDA" would then show.
        play.Tap(Key.Escape);
        play.ExpectPage("home-on-foot", "TUTUP HP");
        play.Tap(Key.Escape);
        ExpectPutAway(play);
        play.ExpectNoText("JEDA");
    }

    /// <summary>
    /// Shared by the steps that end with the phone down. Half a second lets it go down, and the
    /// mouse is checked too, since a closed phone with a free cursor would leave the player unable
    /// to go on as before.
    /// </summary>
    private static void ExpectPutAway(Playthrough play)
    {
        play.Seconds(0.5f);
        play.Expect(
            !HeldPhone.AnyIsOpen && Devices.Mouse.CursorLocked,
            "the phone put away and the mouse captured again"
        );
    }
}
