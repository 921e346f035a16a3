using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Cloud;

// A first sync that fails leaves the cloud alone until the next start.
internal static partial class CloudSave
{
    private static void StartFirstSync()
    {
        if (_started || _uploading || !IsSignedIn || SaveManager.IsRedirected)
            return;
        _started = true;
        SetState(CloudState.Syncing);
        OpenSlot(() => Account.Read(SlotName, CloudCopyRead), Fail);
    }

    private static void CloudCopyRead(ServiceStatus status, byte[] bytes)
    {
        if (status != ServiceStatus.Success)
            Fail($"baca gagal: {status}");
        else if (bytes.Length == 0)
            UploadNow();
        else if (!SaveManager.TryParseBytes(bytes, out var cloud))
            Fail("isi cloud rusak, tidak dipakai.");
        else if (cloud.version > SaveData.CurrentVersion)
            Fail("cloud dari versi game lebih baru.");
        else
            Reconcile(SaveManager.Data, cloud, bytes);
    }

    private static void Reconcile(SaveData local, SaveData cloud, byte[] cloudBytes)
    {
        var descendsFromCloud =
            Preferences.GetString(MarkerKey) is { Length: > 0 } marker && marker == cloud.savedAtUtc;
        if (descendsFromCloud && local.savedAtUtc != cloud.savedAtUtc)
            UploadNow();
        else if (
            descendsFromCloud || (local.profile.xp == cloud.profile.xp && local.wallet.coins == cloud.wallet.coins)
        )
            Resolve(cloud.savedAtUtc, cloud.savedAtUtc);
        else
        {
            SetState(CloudState.Waiting);
            CloudSavePopup.Show(
                Question(local, cloud),
                new("PAKAI HP INI", UploadNow),
                new("PAKAI CLOUD", () => Adopt(cloudBytes, cloud.savedAtUtc))
            );
        }
    }

    private static string Question(SaveData local, SaveData cloud)
    {
        var hint =
            cloud.profile.xp > local.profile.xp ? "Progres di cloud lebih besar. Disarankan PAKAI CLOUD.\n"
            : local.profile.xp > cloud.profile.xp ? "Progres di HP ini lebih besar.\n"
            : "";
        return "Data di HP ini dan di cloud berbeda.\n\n"
            + $"HP ini: {PlayerProfile.DisplayNameOf(local.profile.name)}\n{Summary(local)}\n\n"
            + $"Cloud: {PlayerProfile.DisplayNameOf(cloud.profile.name)}\n{Summary(cloud)}\n\n"
            + $"{hint}Pakai yang mana? Yang tidak dipilih akan tertimpa.";
    }

    private static void Adopt(byte[] cloudBytes, string cloudStamp)
    {
        KeepCopyOfLocalSave();
        if (!SaveManager.Import(cloudBytes))
        {
            SetState(CloudState.Failed);
            CloudSavePopup.Show(
                "Data cloud tidak bisa dipakai. Data di HP ini tidak diubah.",
                new CloudSavePopup.Choice("OK")
            );
            return;
        }

        Resolve(cloudStamp, SaveManager.Data.savedAtUtc);
        // Whatever is playing still holds pieces of the old save.
        CloudSavePopup.Show(
            "Data cloud dipakai. Game akan ditutup, buka lagi untuk memuat datanya.",
            new CloudSavePopup.Choice("OK", Engine.Quit)
        );
    }

    private static void KeepCopyOfLocalSave()
    {
        SaveManager.Flush();
        try
        {
            if (Engine.Files.Exists(SaveManager.Path))
                Engine.Files.Replace(SaveManager.Path + ".precloud", Engine.Files.Read(SaveManager.Path));
        }
        catch (IOException exception)
        {
            Log.Warning($"CloudSave: gagal membuat cadangan .precloud: {exception.Message}");
        }
    }
}
