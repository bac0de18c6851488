namespace SnakesAndLadders.Ads;

/// <summary>A rewarded advertisement of the first network: watched to the end, it reports the reward it grants.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetworks networks, string unitId) : base(networks, AdKinds.Rewarded, unitId)
    {
    }

    public event Action? Loaded;
    public event Action? Closed;
    public event Action<Reward>? UserEarnedReward;

    private protected override void LoadFinished(AdError? error)
    {
        if (error == null) Loaded?.Invoke();
    }

    private protected override AdPresentation Presentation() => new()
    {
        Title = "Rewarded video",
        Source = $"{PrimaryAdNetwork.NetworkName} · {UnitId}",
        Rewarded = true,
        CloseAfter = AdNetworks.RewardedWatchSeconds,
        Watched = () => UserEarnedReward?.Invoke(PrimaryAdNetwork.TestReward),
        Closed = _ => Closed?.Invoke(),
    };
}
