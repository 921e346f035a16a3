namespace Tavik.Platform.Services;

/// <summary>
/// Where full-screen ads come from. Every answer arrives on the main thread in a later frame, or never; an error is a
/// text for the log, and null means success.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The player's consent, as far as it is known, allows ads.</summary>
    bool CanRequestAds { get; }

    void UpdateConsent(Action<string?> done);

    void ShowConsentFormIfRequired(Action<string?> done);

    void Initialise(Action done);

    /// <summary>Answers with an ad or with an error.</summary>
    void Load(string unitId, Action<IAd?, string?> done);
}

/// <summary>A loaded ad, good for one showing.</summary>
public interface IAd
{
    bool CanShow { get; }

    /// <param name="rewardEarned">Called before <paramref name="ended"/>, if the player watched to the end.</param>
    /// <param name="ended">The ad was closed, or with an error could not be shown.</param>
    void Show(Action? rewardEarned, Action<string?> ended);

    void Destroy();
}
