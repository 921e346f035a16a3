using Tavik.Game.State.Saving;
using Tavik.Lab;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game;

/// <summary>A machine whose disk, calendar and services the test controls, and which can be restarted.</summary>
public abstract class StateTest : EngineTest
{
    private const string ToastPrefix = "[Notif] ";

    private readonly LabCalendar _calendar = new();
    private readonly AssetLibrary _assets = new(SceneLessGame.Assets);

    protected StateTest()
    {
        Log.Written += RecordToast;
        Account = new(Cloud);
        Restart();
    }

    protected FaultyDisk Disk { get; set; } = new();

    protected FaultyDisk Cloud { get; } = new();

    protected LocalAccount Account { get; }

    protected LocalAds Ads { get; } = new();

    protected List<string> Toasts { get; } = [];

    protected static SaveData Saved => SaveManager.Data;

    protected DateTimeOffset Now
    {
        get => _calendar.Now;
        set => _calendar.Now = value;
    }

    public override void Dispose()
    {
        Log.Written -= RecordToast;
        base.Dispose();
    }

    /// <summary>As after the process was killed: nothing is flushed first.</summary>
    protected void Restart(Func<Host, Host>? change = null)
    {
        Now += TimeSpan.FromSeconds(1);
        var host = new Host
        {
            Files = Disk,
            Calendar = _calendar,
            Account = Account,
            Ads = Ads,
        };
        var game = SceneLessGame.OpeningIn("Empty", static () => { }) with { Assets = _assets };
        Boot(change?.Invoke(host) ?? host, game);
    }

    protected void RestartWithAsset<T>(string path, T asset)
        where T : class
    {
        _assets.Add(path, () => asset);
        Restart();
    }

    /// <summary>Plays in tenths of a second, with the calendar keeping up.</summary>
    protected void Pass(float seconds)
    {
        for (var frames = Scalar.RoundToInt(seconds * 10f); frames > 0; frames--)
        {
            Now += TimeSpan.FromSeconds(0.1);
            Frames(1, 0.1f);
        }
    }

    // With no toast component in the scene, toasts go to the log.
    private void RecordToast(Severity severity, string message)
    {
        if (message.StartsWith(ToastPrefix))
            Toasts.Add(message[ToastPrefix.Length..message.LastIndexOf(" (")]);
    }
}
