/*
 * Checks how progress is written, kept in a backup, recovered and reported when the disk
 * misbehaves. Setting coins writes at once, while jumps and distance only mark the save dirty for
 * a write that comes at two-second intervals. A write turns the previous good main file into the
 * backup, so SaveTwice leaves 2 coins in the main file and 1 in the backup, and the coin count
 * tells which file was loaded. Tests inject faults into Disk, call Restart or Reload to load
 * again, and inspect the files through CoinsIn.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tavik.Game.Items.Decals;
using Tavik.Game.State.Ads;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.State;

public sealed class SaveTests : StateTest
{
    private const string Main = "save.json";
    private const string Backup = "save.json.bak";

    /// <summary>
    /// Each entry turns a good save into a damaged one. The replacements rely on the exact spacing
    /// of the written JSON and on the 2 coins of SaveTwice; if either changes they alter nothing,
    /// and the test then loads 2 coins instead of 1. Raised coins are still valid JSON, so the
    /// checksum has to catch them.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["empty"] = _ => "",
        ["truncated"] = text => text[..(text.Length / 2)],
        ["garbled"] = text => string.Concat(text.Select((letter, i) => i % 97 == 0 ? '\0' : letter)),
        ["null"] = _ => "null",
        ["an array"] = _ => "[1, 2]",
        ["nested deeply"] = _ => "{\"x\":" + new string('[', 100_000),
        ["coins raised"] = text => text.Replace("\"coins\": 2", "\"coins\": 999"),
        ["coins overflowing"] = text => text.Replace("\"coins\": 2", "\"coins\": 99999999999"),
        ["coins as text"] = text => text.Replace("\"coins\": 2", "\"coins\": \"2\""),
        ["half a character"] = text => text.Replace("\"name\": \"\"", "\"name\": \"\\ud800\""),
        ["half a character in a key"] = text => text.Replace("\"name\"", "\"\\ud800\""),
        ["huge float"] = text => text.Replace("\"topSpeedKmh\": 0", "\"topSpeedKmh\": 1e999"),
        ["null records"] = _ => """{"wallet":null,"checksum":null,"decals":{"slots":[null,{"stamps":[null]}]}}""",
        ["no checksum"] = text => text.Replace("\"checksum\"", "\"other\""),
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [InlineData(DiskFault.Crash)]
    [InlineData(DiskFault.TornWrite)]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.Hiccup)]
    public void Whichever_operation_of_a_write_fails_the_old_or_the_new_progress_remains(DiskFault fault)
    {
        // With a damaged main file the write starts from the backup's 1 coin, so a failed write
        // must leave 1 rather than 2.
        foreach (var mainIsDamaged in new[] { false, true })
        {
            var operation = 0;
            // The fault moves one disk operation later in each round. The loop ends when the write
            // finishes before the fault is reached.
            for (; FailsDuringWrite(fault, operation, mainIsDamaged); operation++)
            {
                // This has to be read before Restart, which loads the save anew and loses the
                // answer.
                var wasWritten = !SaveManager.IsDirty;
                Restart();
                Assert.Equal(
                    wasWritten ? 3
                        : mainIsDamaged ? 1
                        : 2,
                    PlayerWallet.Coins
                );
                // CoinsIn gives -1 for an unreadable file, so this also proves that the backup
                // stays valid after a fault at any step.
                Assert.InRange(CoinsIn(Backup), 1, 2);
            }
            // Without this the test would pass even if no fault had ever struck.
            Assert.True(operation > 0);
        }
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_save_gives_way_to_its_backup_and_never_replaces_it(string damage)
    {
        SaveTwice();
        var damaged = Damages[damage](Disk.ReadText(Main));
        Disk.ReplaceText(Main, damaged);

        Restart();
        Assert.Equal(1, PlayerWallet.Coins);
        Assert.Equal(["SaveManager: file utama rusak, memakai cadangan."], Warnings);

        // The first write after a recovery moves the damaged text aside unchanged and leaves the
        // backup at 1. Making the damaged file the new backup would destroy the last good copy.
        PlayerWallet.Coins = 5;
        Assert.Equal((5, 1, damaged), (CoinsIn(Main), CoinsIn(Backup), Disk.ReadText(Main + ".damaged")));
    }

    /// <summary>
    /// A damaged backup behind a good main file is not mentioned, because nothing was lost. With
    /// both damaged the game starts from 0 coins.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "Simpanan terakhir rusak, memakai cadangan.")]
    [InlineData(true, true, "Simpanan rusak dan disimpan terpisah; mulai dari awal.")]
    [InlineData(false, true, "")]
    public void The_first_screen_tells_the_player_once_what_became_of_a_damaged_save(
        bool mainIsDamaged,
        bool backupIsDamaged,
        string told
    )
    {
        SaveTwice();
        if (mainIsDamaged)
            Disk.ReplaceText(Main, "rusak");
        if (backupIsDamaged)
            Disk.ReplaceText(Backup, "rusak");
        Restart();
        Assert.Equal(
            mainIsDamaged && !backupIsDamaged ? 1
                : mainIsDamaged ? 0
                : 2,
            PlayerWallet.Coins
        );

        Assert.Equal(told, ToastOfTheFirstScreen());
        // A second screen in the same run stays silent, and so does the first screen after a good
        // save and a restart.
        Assert.Equal("", ToastOfTheFirstScreen());
        PlayerWallet.Coins = 5;
        Restart();
        Assert.Equal("", ToastOfTheFirstScreen());
        Assert.Equal((mainIsDamaged, false), (Disk.Exists(Main + ".damaged"), Disk.Exists(Backup + ".damaged")));
    }

    [Fact]
    public void A_newer_file_that_could_not_be_read_for_a_moment_is_kept_beside_its_backup()
    {
        SaveTwice();
        // The locked file is whole and newer than the backup, but cannot be read at start-up, so
        // the backup's 1 coin is loaded.
        Disk.Locked.Add(Main);
        Restart();
        Assert.Equal(1, PlayerWallet.Coins);

        Disk.Locked.Clear();
        PlayerWallet.Coins = 7;
        // The file with 2 coins was never read, so it is set aside instead of being overwritten or
        // taken as the backup.
        Assert.Equal((7, 1, 2), (CoinsIn(Main), CoinsIn(Backup), CoinsIn(Main + ".damaged")));
    }

    [Fact]
    public void Files_that_cannot_be_read_are_set_aside_and_never_written_over()
    {
        SaveTwice();
        Disk.Locked.UnionWith([Main, Backup]);
        // The disk also refuses changes during start-up, so the files can be set aside only later,
        // at the first write that works.
        Disk.Fail(DiskFault.Crash);
        Restart();
        Assert.Equal(0, PlayerWallet.Coins);

        Disk.Heal();
        Disk.Locked.Clear();
        PlayerWallet.Coins = 7;
        Assert.Equal((2, 1, false), (CoinsIn(Main + ".damaged"), CoinsIn(Backup), Disk.Exists(Backup + ".damaged")));

        // The backup that was left in place now stands in for the damaged main file.
        Disk.ReplaceText(Main, "rusak");
        SaveManager.Reload();
        Assert.Equal(1, PlayerWallet.Coins);
        PlayerWallet.Coins = 8;
        // The name .damaged is already taken by the file with 2 coins, so the next damaged file
        // gets a number and both survive.
        Assert.Equal((2, "rusak"), (CoinsIn(Main + ".damaged"), Disk.ReadText(Main + ".damaged2")));
    }

    [Fact]
    public void A_failed_write_is_tried_again_every_two_seconds_until_it_succeeds()
    {
        PlayerWallet.Coins = 1;
        Disk.Fail(DiskFault.Full);
        PlayerWallet.Coins = 2;
        Pass(5f);
        // One warning comes from the immediate write and two from the retries at 2 and 4 seconds.
        Assert.Equal(3, Warnings.Count);

        Disk.Heal();
        // The next retry falls at 6 seconds, within these two.
        Pass(2f);
        Assert.Equal(2, CoinsIn(Main));
    }

    [Theory]
    [InlineData(DiskFault.Full, true, "Progres belum tersimpan: penyimpanan penuh.")]
    [InlineData(DiskFault.Full, false, "Progres belum tersimpan: penyimpanan penuh.")]
    [InlineData(DiskFault.Crash, true, "Progres belum tersimpan: penyimpanan tidak bisa ditulis.")]
    [InlineData(DiskFault.Crash, false, "Progres belum tersimpan: penyimpanan tidak bisa ditulis.")]
    public void The_player_is_told_once_that_progress_is_not_kept_and_once_that_it_is_again(
        DiskFault fault,
        bool atOnce,
        string told
    )
    {
        PlayerWallet.Coins = 1;
        Disk.Fail(fault);
        // Coins fail in an immediate write and distance in a delayed one; both must lead to the
        // same single message.
        if (atOnce)
            PlayerWallet.Coins = 2;
        else
            PlayerProfile.AddDistance(10f);
        // Several retries fail in these seven seconds, yet the player sees one toast.
        Pass(7f);
        Assert.Equal([told], Toasts);

        Disk.Heal();
        Pass(3f);
        PlayerWallet.Coins = 3;
        Pass(3f);
        Assert.Equal([told, "Progres tersimpan lagi."], Toasts);
    }

    [Fact]
    public void On_a_failing_disk_export_gives_the_current_progress_and_import_changes_nothing()
    {
        PlayerWallet.Coins = 1;
        var earlier = SaveManager.Export();
        Disk.Fail(DiskFault.Full);
        PlayerWallet.Coins = 2;

        // Export builds on the progress in memory, not on the file, which still holds 1 coin. Its
        // time stamp is the one in memory too.
        Assert.True(SaveManager.TryParseBytes(SaveManager.Export(), out var exported));
        Assert.Equal((2, Saved.savedAtUtc), (exported.wallet.coins, exported.savedAtUtc));
        // Import must report failure and keep the 2 coins, since the imported save could not be
        // written.
        Assert.False(SaveManager.Import(earlier));
        Assert.Equal(2, PlayerWallet.Coins);
    }

    [Fact]
    public void Constant_changes_cost_one_write_every_two_seconds_and_the_last_is_written_at_quit()
    {
        _ = Saved;
        // Stopped game time must not stop the saving.
        Clock.Scale = 0f;
        HashSet<string> stamps = [];
        for (var frame = 0; frame < 70; frame++)
        {
            PlayerProfile.AddJump();
            Pass(0.1f);
            stamps.Add(Saved.savedAtUtc);
        }
        // 70 frames of 0.1 s make 7 seconds, with writes at 2, 4 and 6. Together with the stamp
        // from before the first of them that makes four.
        Assert.Equal(1 + 3, stamps.Count);

        // This adds the 71st jump while the game is quitting, so the last write has to come after
        // such handlers.
        Engine.Quitting += PlayerProfile.AddJump;
        Engine.Shutdown();
        Restart();
        Assert.Equal(71, Saved.stats.jumps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_write_on_its_own_thread_loses_nothing(bool fails)
    {
        Restart(host => host with { Repeatable = false });
        PlayerWallet.Coins = 1;
        PlayerProfile.AddJump();
        if (fails)
            Disk.Fail(DiskFault.Hiccup);
        // The loop may end while the write is still running on its thread, which is the moment the
        // next step needs.
        while (SaveManager.IsDirty)
            Pass(0.1f);

        // Neither a purchase nor leaving the game may overtake the write that is under way.
        if (fails)
            Engine.Shutdown();
        else
            PlayerWallet.Coins = 2;
        Restart();
        Assert.Equal((1, fails ? 1 : 2, fails ? 1 : 0), (Saved.stats.jumps, PlayerWallet.Coins, Warnings.Count));
    }

    [Fact]
    public void A_file_damaged_between_two_writes_does_not_become_the_backup()
    {
        SaveTwice();
        // The main file is checked again before it becomes the backup. Without that check the
        // backup would hold a bad checksum and CoinsIn would return -1.
        Disk.ReplaceText(Main, Damages["coins raised"](Disk.ReadText(Main)));
        PlayerWallet.Coins = 3;
        Assert.Equal((3, 1), (CoinsIn(Main), CoinsIn(Backup)));
    }

    [Fact]
    public void Reporting_progress_between_writes_allocates_nothing()
    {
        PlayerProfile.SetTutorialDone(true);
        // Lets the pending write finish, so that none falls into the measured part.
        Pass(3f);
        // The first round pays for one-time costs such as compiling and filling caches; the second
        // is measured.
        Report();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Report();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void Report()
        {
            PlayerProfile.AddDistance(1f);
            TrainingStats.Add(0.1f);
            DailyMissions.Report(MissionKind.TopSpeed, 5);
            _ = (RaceLimits.Exhausted(100f), RaceLimits.AnyExhausted, CoinAd.Ready, DailyMissions.IsComplete(0));
            Frames();
        }
    }

    [Fact]
    public void A_file_from_before_the_later_fields_still_verifies()
    {
        // Fixed for good: if this checksum has to change, so does that of every player's save.
        const string Old = """
            {"version":1,"savedAtUtc":"2025-03-01T08:15:30.1234567Z","checksum":"",
            "profile":{"name":"Sari","loggedIn":true,"xp":120},"wallet":{"coins":500,"diamonds":0},
            "stats":{"distanceMeters":12.5,"topSpeedKmh":0,"jumps":0,"races":0,"playTimeSeconds":0},
            "loadout":{"version":1,"equipped":[],"styles":[
            {"slot":"Base","textureId":"","hasColor":true,"color":"FF0000","finishId":"dof"}]},
            "settings":{"muted":false}}
            """;
        // The checksum must depend on the known values and not on the text: ToString lays the JSON
        // out anew, an unknown field is added, and a byte order mark precedes it all.
        var file = JsonNode.Parse(Old)!;
        (file["checksum"], file["unknown"]) = ("c8e2cfe59a44adf6", 1);

        Assert.True(
            SaveManager.TryParseBytes(
                [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(file.ToString())],
                out var save
            )
        );
        Assert.Equal("Sari", save.profile.name);
    }

    [Fact]
    public void Awkward_values_survive_their_own_checksum()
    {
        // Half a surrogate pair, NaN, negative zero and a tiny float can each change on the way
        // through JSON. If the checksum were taken over values that read back differently, the
        // save would be rejected as damaged after the restart.
        Saved.profile.name = "Ç\"\\ 🚲\ud800";
        Saved.stats.distanceMeters = float.NaN;
        DecalStamp stamp = new()
        {
            text = "a",
            localNormal = Vector3.Up,
            offset = new(0.1f, -0f, 1e-30f),
            scale = new(0.1f),
        };
        Saved.decals.slots.Add(new() { stamps = [stamp] });
        SaveManager.Save();

        Restart();
        Assert.Equal(new Vector3(0.1f, 0f, 1e-30f), Saved.decals.slots[0].stamps[0].offset);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_first_run_takes_over_the_old_storage_and_a_stand_in_file_leaves_the_save_alone()
    {
        Preferences.SetString("nama_pemain", "Budi");
        Preferences.SetInt("koin", 900);
        Preferences.SetInt("suara_mati", 1);
        Disk.ReplaceText("kustomisasi.json", """{"seatHeight":12}""");
        // Reading the name is what first loads the save, so the old values can still be set up
        // after the constructor's Restart.
        Assert.Equal(("Budi", true, 12), (PlayerProfile.Name, Saved.settings.muted, Saved.loadout.seatHeight));
        // The takeover costs a single write, so there is no earlier file to become a backup.
        Assert.False(Disk.Exists(Backup));

        SaveManager.UsePathForTests("other.json");
        PlayerWallet.Coins = 1;
        Assert.Equal((0, 900), (Saved.loadout.seatHeight, CoinsIn(Main)));
        SaveManager.UsePathForTests(null);
        Assert.Equal(900, PlayerWallet.Coins);
    }

    /// <summary>What the toasts of a screen that opens now show first; "" when they show nothing.</summary>
    private static string ToastOfTheFirstScreen()
    {
        var toasts = new SceneObject("Toasts").Add<HudNotif>();
        Frames(2);
        var text = (Label)toasts.Owner.FindBelow("Teks")!;
        // The label can keep text while hidden, so its text counts only when it is active.
        var shown = text.ActiveInTree ? text.Text : "";
        toasts.Owner.DestroyNow();
        return shown;
    }

    private static void SaveTwice()
    {
        // Each assignment writes at once, and the second write turns the first file into the
        // backup.
        PlayerWallet.Coins = 1;
        PlayerWallet.Coins = 2;
    }

    private bool FailsDuringWrite(DiskFault fault, int operation, bool mainIsDamaged)
    {
        // A new disk for each round keeps files of earlier rounds from deciding the result.
        Disk = new();
        Restart();
        SaveTwice();
        if (mainIsDamaged)
            Disk.ReplaceText(Main, "{");
        // Makes the manager load the files as they now are, so that a damaged main file is known
        // before the write under test.
        SaveManager.Reload();

        Disk.Fail(fault, operation);
        PlayerWallet.Coins = 3;
        // The checks that follow need a working disk; HasFailed still tells afterwards whether the
        // fault struck.
        Disk.Heal();
        return Disk.HasFailed;
    }

    /// <summary>
    /// Parsing also verifies the checksum, so -1 stands for a file the game would refuse.
    /// </summary>
    private int CoinsIn(string path) =>
        SaveManager.TryParseBytes(Disk.Read(path), out var save) ? save.wallet.coins : -1;
}
