namespace Tavik.Game.State.Ads;

internal interface IRewardedAdProvider
{
    bool Ready { get; }

    bool Loading { get; }

    void Preload();

    /// <summary>Loads an ad first if need be, and reports once whether the reward was earned.</summary>
    void Show(Action<bool> done);
}
