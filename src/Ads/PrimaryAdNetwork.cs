namespace SnakesAndLadders.Ads;

/// <summary>
/// The first advertising network: banners, interstitials, rewarded advertisements and rewarded interstitials,
/// each addressed by an ad unit identifier. Loads do not wait for initialisation.
/// </summary>
public sealed class PrimaryAdNetwork
{
    public const string NetworkName = "Primary network";

    /// <summary>What every watched rewarded kind of this network grants.</summary>
    public static readonly Reward TestReward = new("coins", 10);

    public static readonly AdValue TestImpressionValue = new(0, "USD");

    private readonly AdNetworks _networks;

    internal PrimaryAdNetwork(AdNetworks networks) => _networks = networks;

    public bool IsInitialized { get; private set; }

    /// <summary>Initialises the network; <paramref name="onComplete"/> runs during the next frame.</summary>
    public void Initialize(Action onComplete)
    {
        _networks.Post(() =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public RewardedAd CreateRewardedAd(string unitId) => new(_networks, unitId);

    public InterstitialAd CreateInterstitialAd(string unitId) => new(_networks, unitId);

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new(_networks, unitId, size, position);

    /// <summary>Loads a rewarded interstitial; <paramref name="completion"/> receives it, or the reason it could not load.</summary>
    public void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        _networks.StartLoad(AdKinds.RewardedInterstitial, unitId, error =>
        {
            if (error == null) completion(new RewardedInterstitialAd(_networks, unitId), null);
            else completion(null, error);
        });
    }
}
