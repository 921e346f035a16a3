using Tavik.Game.State.Saving;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Cloud;

/// <summary>
/// Mirrors the save to the signed-in account. The two are compared once a run, and nothing is uploaded until they are
/// known to agree or the player has chosen between them.
/// </summary>
internal static partial class CloudSave
{
    public const string SlotName = "tavik-save";

    /// <summary>A preference: the stamp of the cloud copy that this device's save descends from.</summary>
    public const string MarkerKey = "cloud_marker_utc";

    private static CloudSaveSettings _settings = new();
    private static bool _started;
    private static bool _resolved;
    private static bool _uploading;
    private static string _lastUploadedSavedAt = "";
    private static float _nextUploadAt;

    /// <summary>Raised whenever the state is set, even to what it was.</summary>
    public static event Action? Changed;

    public enum CloudState
    {
        Idle,
        Syncing,

        /// <summary>For the player to choose between two saves.</summary>
        Waiting,
        Synced,
        Failed,
    }

    public static CloudState State { get; private set; }

    public static string LastSyncTime { get; private set; } = "";

    public static string StatusText =>
        !IsSignedIn
            ? "Cloud: perlu login Play Games"
            : State switch
            {
                CloudState.Syncing => "Cloud: menyinkronkan...",
                CloudState.Waiting => "Cloud: menunggu pilihanmu",
                CloudState.Synced => $"Cloud: tersimpan {LastSyncTime}",
                CloudState.Failed => "Cloud: gagal, dicoba lagi nanti",
                _ => "Cloud: -",
            };

    private static IAccountService Account => Engine.Host.Account;

    private static bool IsSignedIn => PlayGamesLogin.State == PlayGamesLogin.LoginState.SignedIn;

    private static bool MayUpload => _resolved && !_uploading && !SaveManager.IsRedirected;

    internal static void Init()
    {
        _settings = DataAsset.Load<CloudSaveSettings>("CloudSaveSettings");
        PlayGamesLogin.Changed += StartFirstSync;
        Stage.AddPersistent<CloudSaveRunner>("CloudSaveRunner");
    }

    internal static void Tick()
    {
        StartFirstSync();
        if (MayUpload && Clock.RealTime >= _nextUploadAt)
            UploadIfChanged();
    }

    internal static void OnPause()
    {
        if (!MayUpload)
            return;
        SaveManager.Flush();
        UploadIfChanged();
    }

    /// <summary>
    /// The save was rebuilt or came from its backup, so it may be older than the cloud copy and must not simply replace
    /// it. The marker goes for good, because the next start could not tell.
    /// </summary>
    internal static void DistrustLocalSave()
    {
        Preferences.Delete(MarkerKey);
        Preferences.Flush();
        if (_resolved)
            (_started, _resolved) = (false, false);
    }

    internal static void ResetStatics()
    {
        (_started, _resolved, _uploading, _lastUploadedSavedAt, _nextUploadAt) = (false, false, false, "", 0f);
        (State, LastSyncTime, Changed) = (CloudState.Idle, "", null);
    }

    private static void UploadIfChanged()
    {
        // Reading the stamp can load the save, and find it damaged.
        if (SaveManager.Data.savedAtUtc != _lastUploadedSavedAt && _resolved)
            UploadNow();
    }

    private static void UploadNow()
    {
        (_uploading, _nextUploadAt) = (true, Clock.RealTime + _settings.minUploadIntervalSeconds);
        var bytes = SaveManager.Export();
        var stamp = SaveManager.Data.savedAtUtc;
        var description = Summary(SaveManager.Data);
        OpenSlot(() => Account.Commit(SlotName, bytes, description, Committed), Failed);

        void Committed(ServiceStatus status)
        {
            _uploading = false;
            if (status != ServiceStatus.Success)
                Failed(status.ToString());
            else if (_started)
                Resolve(stamp, stamp);
        }

        static void Failed(string reason)
        {
            _uploading = false;
            Fail($"unggah gagal: {reason}");
        }
    }

    private static void OpenSlot(Action opened, Action<string> failed) =>
        Account.Open(
            SlotName,
            status =>
            {
                if (status == ServiceStatus.Success)
                    opened();
                else
                    failed($"buka slot gagal: {status}");
            }
        );

    private static string Summary(SaveData save) => $"XP {save.profile.xp}, koin {save.wallet.coins}";

    /// <summary>The two agree; the next upload comes when the save's stamp is no longer <paramref name="localStamp"/>.</summary>
    private static void Resolve(string cloudStamp, string localStamp)
    {
        Preferences.SetString(MarkerKey, cloudStamp);
        Preferences.Flush();
        (_lastUploadedSavedAt, _resolved, LastSyncTime) = (localStamp, true, Clock.LocalNow.ToString("HH:mm"));
        SetState(CloudState.Synced);
    }

    private static void Fail(string reason)
    {
        Log.Warning($"CloudSave: {reason}");
        SetState(CloudState.Failed);
    }

    private static void SetState(CloudState state)
    {
        State = state;
        Changed?.Invoke();
    }
}
