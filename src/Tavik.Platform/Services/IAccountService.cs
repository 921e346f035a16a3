namespace Tavik.Platform.Services;

public enum ServiceStatus
{
    Success,
    Canceled,
    NotSignedIn,
    Unreachable,
    StorageError,
}

/// <summary>The player's account and its named cloud slots. Answers arrive on the main thread, in a later frame.</summary>
public interface IAccountService
{
    /// <summary>Empty until signed in.</summary>
    string PlayerName { get; }

    /// <param name="interactive">The player asked for it; otherwise only an earlier sign-in is taken up again.</param>
    void SignIn(bool interactive, Action<ServiceStatus> done);

    /// <summary>Comes before each read or commit of a slot.</summary>
    void Open(string slot, Action<ServiceStatus> done);

    /// <summary>A slot that was never written has no bytes.</summary>
    void Read(string slot, Action<ServiceStatus, byte[]> done);

    void Commit(string slot, byte[] bytes, string description, Action<ServiceStatus> done);
}
