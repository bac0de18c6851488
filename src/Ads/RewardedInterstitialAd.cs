namespace SnakesAndLadders.Ads;

/// <summary>
/// A rewarded interstitial of the first network. It exists only once loaded and can be shown once; a later
/// show reports a failure to present instead of a card.
/// </summary>
public sealed class RewardedInterstitialAd
{
    private readonly AdNetworks _networks;
    private bool _shown;

    internal RewardedInterstitialAd(AdNetworks networks, string unitId)
    {
        _networks = networks;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action<AdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<AdValue>? PaidEvent;

    /// <summary>Shows the advertisement; <paramref name="userEarnedReward"/> hears the reward once it has been watched.</summary>
    public void Show(Action<Reward> userEarnedReward)
    {
        if (_shown)
        {
            _networks.Post(() => FailedToPresent?.Invoke(new AdError(AdError.AlreadyShown, "The advertisement has already been shown.")));
            return;
        }
        _shown = true;
        _networks.Presenter.Present(new AdPresentation
        {
            Title = "Rewarded interstitial",
            Source = $"{PrimaryAdNetwork.NetworkName} · {UnitId}",
            Rewarded = true,
            CloseAfter = AdNetworks.RewardedWatchSeconds,
            Opened = () =>
            {
                Presented?.Invoke();
                PaidEvent?.Invoke(PrimaryAdNetwork.TestImpressionValue);
            },
            Watched = () => userEarnedReward(PrimaryAdNetwork.TestReward),
            Closed = _ => Dismissed?.Invoke(),
        });
    }
}
