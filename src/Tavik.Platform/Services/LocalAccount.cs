using Tavik.Platform.Storage;

namespace Tavik.Platform.Services;

/// <summary>
/// An account on this machine, signed out until the player asks. Its cloud is a folder apart from the save, which
/// another program may be keeping in step with other machines.
/// </summary>
public sealed class LocalAccount(IFileStore cloud) : IAccountService
{
    private const string SignedInKey = "akun_lokal_masuk";

    /// <summary>Real seconds that each answer takes.</summary>
    public float DelaySeconds { get; set; } = 0.1f;

    /// <summary>Anything but success stages that failure for every request.</summary>
    public ServiceStatus StagedStatus { get; set; }

    public string PlayerName => IsSignedIn ? "Pemain Lokal" : "";

    private static bool IsSignedIn => Preferences.GetInt(SignedInKey) == 1;

    public static string DataFile(string slot) => slot + ".json";

    public static string DescriptionFile(string slot) => slot + ".txt";

    public void SignIn(bool interactive, Action<ServiceStatus> done)
    {
        if (interactive && StagedStatus == ServiceStatus.Success)
        {
            Preferences.SetInt(SignedInKey, 1);
            Preferences.Flush();
        }
        Request(work: null, done);
    }

    public void Open(string slot, Action<ServiceStatus> done) => Request(work: null, done);

    public void Read(string slot, Action<ServiceStatus, byte[]> done)
    {
        byte[] bytes = [];
        Request(
            () => bytes = cloud.Exists(DataFile(slot)) ? cloud.Read(DataFile(slot)) : [],
            status => done(status, bytes)
        );
    }

    public void Commit(string slot, byte[] bytes, string description, Action<ServiceStatus> done)
    {
        Request(Write, done);

        // The data goes last, so that a commit which reports failure has left it as it was.
        void Write()
        {
            cloud.ReplaceText(DescriptionFile(slot), description);
            cloud.Replace(DataFile(slot), bytes);
        }
    }

    private void Request(Action? work, Action<ServiceStatus> done)
    {
        var status = StagedStatus == ServiceStatus.Success && !IsSignedIn ? ServiceStatus.NotSignedIn : StagedStatus;
        Replies.Post(DelaySeconds, status == ServiceStatus.Success ? TryWork : null, () => done(status));

        void TryWork()
        {
            try
            {
                work?.Invoke();
            }
            catch (IOException exception)
            {
                Log.Warning($"LocalAccount: {exception.Message}");
                status = ServiceStatus.StorageError;
            }
        }
    }
}
