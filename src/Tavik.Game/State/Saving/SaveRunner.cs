namespace Tavik.Game.State.Saving;

/// <summary>Writes a dirty save when its delay is over, and before the game is left.</summary>
internal sealed class SaveRunner : Component
{
    private static SaveRunner? _instance;

    public static void Ensure() => _instance ??= Stage.AddPersistent<SaveRunner>("SaveRunner");

    public static void ResetStatics() => _instance = null;

    protected override void Wake()
    {
        Engine.WentToBackground += SaveManager.Flush;
        Engine.Quitting += SaveManager.Flush;
    }

    protected override void Frame(float dt) => SaveManager.Tick();
}
