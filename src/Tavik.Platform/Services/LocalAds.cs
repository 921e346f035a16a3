namespace Tavik.Platform.Services;

/// <summary>Ads with no network behind them: each is a short card marked as a simulation. The switches stage failures.</summary>
public sealed class LocalAds : IAdNetwork
{
    private const string StagedError = "simulasi gagal";

    /// <summary>Real seconds that a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.6f;

    public bool ConsentIsRefused { get; set; }

    public bool LoadsFail { get; set; }

    public bool ShowsFail { get; set; }

    /// <summary>Ads close before their reward is earned.</summary>
    public bool AdsAreSkipped { get; set; }

    public bool CanRequestAds { get; private set; }

    public void UpdateConsent(Action<string?> done) => Replies.Post(0f, () => done(null));

    // Nothing about the player leaves the machine, so there is no form to show.
    public void ShowConsentFormIfRequired(Action<string?> done)
    {
        CanRequestAds = !ConsentIsRefused;
        Replies.Post(0f, () => done(null));
    }

    public void Initialise(Action done) => Replies.Post(0f, done);

    public void Load(string unitId, Action<IAd?, string?> done) =>
        Replies.Post(LoadSeconds, LoadsFail ? () => done(null, StagedError) : () => done(new Ad(this), null));

    private sealed class Ad(LocalAds network) : IAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(Action? rewardEarned, Action<string?> ended)
        {
            if (!CanShow || network.ShowsFail)
                Replies.Post(0f, () => ended(StagedError));
            else
                SimulatedAdCard.Show(pays: rewardEarned is not null, Closed);
            CanShow = false;

            void Closed()
            {
                if (!network.AdsAreSkipped)
                    rewardEarned?.Invoke();
                ended(null);
            }
        }

        public void Destroy() => CanShow = false;
    }
}
