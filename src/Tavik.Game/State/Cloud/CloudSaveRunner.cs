namespace Tavik.Game.State.Cloud;

/// <summary>Gives <see cref="CloudSave"/> its chances to upload.</summary>
internal sealed class CloudSaveRunner : Component
{
    protected override void Wake() => Engine.WentToBackground += CloudSave.OnPause;

    protected override void Frame(float dt) => CloudSave.Tick();
}
