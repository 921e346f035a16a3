using Tavik.Platform.Services;

namespace Tavik.Game.State.Cloud;

/// <summary>The player's sign-in to the account that holds the cloud copy.</summary>
internal static class PlayGamesLogin
{
    /// <summary>Raised whenever the state is set, even to what it was.</summary>
    public static event Action? Changed;

    public enum LoginState
    {
        Unavailable,
        Pending,
        SignedIn,
        Failed,
    }

    public static LoginState State { get; private set; }

    /// <summary>Empty when unknown.</summary>
    public static string PlayerName { get; private set; } = "";

    public static string StatusText =>
        State switch
        {
            LoginState.Pending => "Play Games: menghubungkan...",
            LoginState.Failed => "Play Games: belum masuk",
            LoginState.SignedIn => PlayerName.Length > 0 ? $"Play Games: {PlayerName}" : "Play Games: masuk",
            _ => "Play Games: tidak tersedia",
        };

    public static void SignInManual()
    {
        if (State is not (LoginState.SignedIn or LoginState.Pending))
            SignIn(interactive: true);
    }

    internal static void AutoSignIn() => SignIn(interactive: false);

    internal static void ResetStatics() => (State, PlayerName, Changed) = (LoginState.Unavailable, "", null);

    private static void SignIn(bool interactive)
    {
        Set(LoginState.Pending);
        try
        {
            Engine.Host.Account.SignIn(interactive, Finished);
        }
        catch (Exception exception)
        {
            var call = interactive ? "ManuallyAuthenticate" : "Authenticate";
            Log.Warning($"PlayGamesLogin: {call} gagal dipanggil: {exception.Message}");
            Set(LoginState.Failed);
        }
    }

    private static void Finished(ServiceStatus status)
    {
        if (status == ServiceStatus.Success)
        {
            Set(LoginState.SignedIn, ReadPlayerName());
            return;
        }
        Log.Info($"PlayGamesLogin: sign-in tidak berhasil ({status})");
        Set(LoginState.Failed);
    }

    private static string ReadPlayerName()
    {
        try
        {
            return Engine.Host.Account.PlayerName;
        }
        catch (Exception exception)
        {
            Log.Warning($"PlayGamesLogin: gagal baca nama pemain: {exception.Message}");
            return "";
        }
    }

    private static void Set(LoginState state, string playerName = "")
    {
        (State, PlayerName) = (state, playerName);
        Changed?.Invoke();
    }
}
