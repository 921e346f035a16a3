/*
 * Checks how the local save and its cloud copy are kept in step, and that neither replaces the
 * other without the player's choice when they conflict. Disk holds the local files and Cloud the
 * uploaded ones, so a test can damage, lock or fail either side by itself. A typical test prepares
 * both, signs in or restarts to start a sync, and then reads CloudSave.State, the coins in the
 * cloud copy and the popup text. State carries over a restart only through those two disks.
 */
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Input;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;
using static Tavik.Game.State.Cloud.CloudSave.CloudState;

namespace Tavik.Tests.Game.State;

public sealed class CloudSaveTests : StateTest
{
    private static readonly string Slot = LocalAccount.DataFile(CloudSave.SlotName);

    /// <summary>
    /// Null when no popup is open, so a check of its text also fails if the popup is missing.
    /// </summary>
    private static string? PopupText =>
        Stage.First<CloudSavePopup>()?.Owner.FindBelow("Teks") is Label label ? label.Text : null;

    /// <summary>
    /// Gives -1 when the slot holds no readable save, which keeps a missing or broken copy apart
    /// from a valid one with 0 coins.
    /// </summary>
    private int CloudCoins => SaveManager.TryParseBytes(Cloud.Read(Slot), out var save) ? save.wallet.coins : -1;

    [Fact]
    public void Nothing_is_uploaded_until_the_player_signs_in_and_the_sign_in_is_remembered()
    {
        PlayerWallet.Coins = 10;
        Pass(2f);
        Assert.Equal(
            ("Play Games: belum masuk", "Cloud: perlu login Play Games"),
            (PlayGamesLogin.StatusText, CloudSave.StatusText)
        );
        Assert.Equal(0, Cloud.Writes);

        SignIn();
        Assert.Equal("XP 0, koin 10", Cloud.ReadText(LocalAccount.DescriptionFile(CloudSave.SlotName)));
        Assert.Equal(("Cloud: tersimpan 15:30", "Pemain Lokal"), (CloudSave.StatusText, PlayerProfile.Name));

        var writes = Cloud.Writes;
        // No second SignIn here: reaching Synced shows that the login was remembered, and the
        // equal write count that an unchanged save is not uploaded again.
        RestartAndSync();
        Assert.Equal((Synced, writes), (CloudSave.State, Cloud.Writes));
    }

    [Fact]
    public void Changes_go_up_once_an_interval_at_the_next_start_and_when_the_window_closes()
    {
        SignIn();
        PlayerWallet.Coins = 1;
        // SignIn has just uploaded 0 coins. The change is still local after 170 seconds and is
        // uploaded within the next 10, so the interval is about three minutes.
        Pass(170f);
        Assert.Equal(0, CloudCoins);
        Pass(10f);
        Assert.Equal(1, CloudCoins);

        PlayerWallet.Coins = 2;
        RestartAndSync();
        Assert.Equal(2, CloudCoins);

        // Writing the field directly bypasses PlayerWallet, so MarkDirty has to tell the save
        // manager about the change.
        Saved.wallet.coins = 3;
        SaveManager.MarkDirty();
        Engine.Shutdown();
        Assert.Equal(3, CloudCoins);
    }

    [Fact]
    public void A_failed_upload_is_retried_and_a_slow_one_does_not_keep_the_window_open()
    {
        SignIn();
        PlayerWallet.Coins = 1;
        // The fault strikes partway through the upload, yet the earlier copy with 0 coins must
        // stay readable. After Heal, the next interval tries again without any new change.
        Cloud.Fail(DiskFault.TornWrite, afterOperations: 2);
        Pass(180f);
        Cloud.Heal();
        Assert.Equal((Failed, 0), (CloudSave.State, CloudCoins));
        Pass(180f);
        Assert.Equal((Synced, 1), (CloudSave.State, CloudCoins));

        PlayerWallet.Coins = 2;
        // With a delay of 600 seconds the upload cannot finish during shutdown, so the cloud keeps
        // 1 coin.
        Account.DelaySeconds = 600f;
        Engine.Shutdown();
        Assert.Equal(1, CloudCoins);
    }

    /// <summary>
    /// The cases combine a backup that is older than the cloud copy, or none at all, with a first
    /// run that can or cannot reach the cloud.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_rebuilt_or_restored_save_never_silently_replaces_the_cloud_copy(
        bool keepsBackup,
        bool firstRunIsOffline
    )
    {
        // The cloud gets 5 coins at sign-in and 900 at shutdown. The restored backup therefore
        // matches a state that was once synced, which must not make it pass for the current one.
        PlayerWallet.Coins = 5;
        SignIn();
        PlayerWallet.Coins = 900;
        Engine.Shutdown();
        Disk.ReplaceText(SaveManager.Path, "rusak");
        if (keepsBackup)
            Disk.Write(SaveManager.BackupPath, SaveOfAnotherDevice(coins: 5));
        else
            Disk.Delete(SaveManager.BackupPath);

        if (firstRunIsOffline)
        {
            // The offline run writes a healthy save with one more coin. The doubt about its origin
            // has to outlast that run, or the next start would upload it over the 900.
            Account.StagedStatus = ServiceStatus.Unreachable;
            RestartAndSync();
            PlayerWallet.AddCoins(1);
            Account.StagedStatus = ServiceStatus.Success;
        }
        RestartAndSync();
        Assert.Equal(Waiting, CloudSave.State);
        Engine.Shutdown();
        Assert.Equal(900, CloudCoins);
    }

    [Fact]
    public void A_save_found_damaged_in_mid_run_is_compared_again()
    {
        PlayerWallet.Coins = 900;
        SignIn();
        Disk.Delete(SaveManager.Path);
        Disk.Delete(SaveManager.BackupPath);
        SaveManager.Reload();
        // Longer than the upload interval, so a rebuilt save that still counted as synced would
        // have been uploaded by now.
        Pass(200f);
        Assert.Equal((Waiting, 900), (CloudSave.State, CloudCoins));
    }

    [Fact]
    public void Choosing_this_device_replaces_the_cloud_copy_and_lets_the_world_run_on()
    {
        MeetAnotherDevice();
        Assert.Contains(
            "HP ini: Pemain Lokal\nXP 0, koin 1\n\nCloud: Sari\nXP 50, koin 900\n\nProgres di cloud",
            PopupText
        );
        // The world stands still while the question is open, and the choice sets the scale back to
        // 1.
        Assert.Equal(0f, Clock.Scale);

        Choose("PAKAI HP INI");
        Assert.Equal((Synced, 1, 1f), (CloudSave.State, CloudCoins, Clock.Scale));
    }

    [Fact]
    public void Choosing_the_cloud_keeps_the_local_save_beside_it_and_quits()
    {
        MeetAnotherDevice();
        Choose("PAKAI CLOUD");
        Choose("OK");
        Assert.True(Engine.QuitRequested);
        // The shutdown must neither write the running game's 1 coin over the adopted save nor
        // upload it. The restart then finds 900 on both sides and the old save in the precloud
        // file.
        Engine.Shutdown();

        RestartAndSync();
        Assert.Equal((Synced, 900, 900), (CloudSave.State, PlayerWallet.Coins, CloudCoins));
        Assert.Contains("\"coins\": 1,", Disk.ReadText("save.json.precloud"));
    }

    [Fact]
    public void A_cloud_copy_that_cannot_be_written_here_is_not_reported_as_adopted()
    {
        MeetAnotherDevice();
        // On a full disk the adoption fails and the popup says so. Both copies stay as they were,
        // so the next start asks again.
        Disk.Fail(DiskFault.Full);
        Choose("PAKAI CLOUD");
        Assert.StartsWith("Data cloud tidak bisa dipakai.", PopupText);
        Disk.Heal();
        Engine.Shutdown();

        RestartAndSync();
        Assert.Equal((Waiting, 1, 900), (CloudSave.State, PlayerWallet.Coins, CloudCoins));
    }

    /// <summary>
    /// The checksum is valid, so the copy is accepted as a save and only the cleaning of its values
    /// is tested. The direction mark and the line break go, the name is cut to 32 characters (4 +
    /// 28), and negative totals become 0. The popup and the adopted save must show the same result.
    /// </summary>
    [Fact]
    public void A_cloud_copy_made_by_hand_shows_and_gives_only_what_the_game_could_have_written()
    {
        var save = new SaveData { savedAtUtc = "2026-01-01T00:00:00.0000000Z" };
        (save.profile.name, save.profile.xp) = ("\u202ESari\n" + new string('x', 10_000), -50);
        (save.wallet.coins, save.wallet.diamonds) = (-900, -1);
        save.checksum = SaveChecksum.Of(save);
        Cloud.Write(Slot, System.Text.Encoding.UTF8.GetBytes(Json.Write(save)));
        PlayerWallet.Coins = 1;
        SignIn();
        var held = "Sari" + new string('x', 28);
        Assert.Contains($"\n\nCloud: {held}\nXP 0, koin 0\n\nPakai yang mana?", PopupText);

        Choose("PAKAI CLOUD");
        Choose("OK");
        Engine.Shutdown();
        Restart();
        Assert.Equal((held, 0, 0), (PlayerProfile.Name, PlayerWallet.Coins, PlayerWallet.Diamonds));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("binary")]
    [InlineData("newer")]
    [InlineData("locked")]
    public void A_cloud_copy_that_cannot_be_used_is_left_alone(string kind)
    {
        var good = SaveOfAnotherDevice(coins: 900, version: kind == "newer" ? 2 : 1);
        Cloud.Write(
            Slot,
            kind == "truncated" ? good[..200]
                : kind == "binary" ? [0xFF, 0xFE, 0, 0x80]
                : good
        );
        if (kind == "locked")
            Cloud.Locked.Add(Slot);

        SignIn();
        PlayerWallet.Coins = 1;
        Engine.Shutdown();
        // The single write is the test's own, so neither the sign-in nor the shutdown touched the
        // copy.
        Assert.Equal((Failed, 1), (CloudSave.State, Cloud.Writes));
    }

    private static byte[] SaveOfAnotherDevice(int coins, int version = 1)
    {
        var save = new SaveData { version = version, savedAtUtc = "2026-01-01T00:00:00.0000000Z" };
        (save.profile.name, save.profile.xp, save.wallet.coins) = ("Sari", 50, coins);
        // The checksum is computed last because it has to match the values set above.
        save.checksum = SaveChecksum.Of(save);
        return System.Text.Encoding.UTF8.GetBytes(Json.Write(save));
    }

    /// <summary>
    /// The cloud copy has to be there before the sign-in, whose first sync then finds two differing
    /// saves and opens the popup.
    /// </summary>
    private void MeetAnotherDevice()
    {
        Cloud.Write(Slot, SaveOfAnotherDevice(coins: 900));
        PlayerWallet.Coins = 1;
        SignIn();
    }

    private void SignIn()
    {
        Pass(1f);
        PlayGamesLogin.SignInManual();
        Pass(2f);
    }

    private void RestartAndSync()
    {
        Restart();
        Pass(2f);
    }

    /// <summary>
    /// Fails at once if the popup or the button is missing. Press and release each get half a
    /// second, so the next popup is up before a following Choose looks for it.
    /// </summary>
    private void Choose(string label)
    {
        var button = (Widget)Stage.First<CloudSavePopup>()!.Owner.FindBelow($"Tombol {label}")!;
        Devices.Mouse.FeedMove(button.ScreenRect.Center, Vector2.Zero);
        foreach (var down in new[] { true, false })
        {
            Devices.Mouse.Feed(MouseButton.Left, down);
            Pass(0.5f);
        }
    }
}
