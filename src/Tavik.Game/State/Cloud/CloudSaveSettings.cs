namespace Tavik.Game.State.Cloud;

internal sealed class CloudSaveSettings
{
    /// <summary>Between two uploads during play. Leaving the game uploads at once.</summary>
    public float minUploadIntervalSeconds = 180f;
}
