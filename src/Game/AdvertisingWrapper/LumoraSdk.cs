/*
 * Requests the advertisements of two networks and decides which full-screen one a call shows.
 * Starting the scene registers the wrapper and requests all kinds, and the networks' answers come
 * back later as events, a callback or listener calls that set the fields the availability checks
 * read. Showing never loads by itself: closing an interstitial or a primary rewarded video, or
 * completing a secondary one, requests its replacement. The registered wrapper and the two primary
 * full-screen advertisements sit in static fields, so they are shared by wrappers on the same
 * thread, while the other state belongs to the object.
 */
using SnakesAndLadders.Ads;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.AdvertisingWrapper;

/// <summary>
/// The game's only contact with advertising. It preloads every kind of advertisement at its scene's start, keeps
/// the interstitial and both rewarded videos loaded as they are used up, and shows one full-screen advertisement
/// per <see cref="adsCall"/> in a fixed priority: interstitial, else a rewarded video, else the rewarded
/// interstitial. It survives scene changes; no game rule depends on it, and no reward reaches the game.
/// </summary>
public sealed class LumoraSdk : Behaviour, ILoadListener, IShowListener
{
    private readonly string secondaryRewardedId = "Rewarded_Android";
    /// <summary>
    /// The secondary network gives no advertisement object to ask, so this flag stands in for one:
    /// OnLoaded sets it and OnShowComplete clears it.
    /// </summary>
    public bool isSecondaryRewardedLoaded;
    /// <summary>
    /// Thread-static, so each thread starts with null and sees only its own wrapper. An initialiser
    /// here would run on one thread only.
    /// </summary>
    [ClassWide, ThreadStatic] public static LumoraSdk? instance;
    /// <summary>
    /// Null until adLoadCallback receives a loaded advertisement, which lets the show method do
    /// nothing before then.
    /// </summary>
    private RewardedInterstitialAd? rewardedInterstitialAd;
    private BannerView? bannerView;
    [ClassWide, ThreadStatic] public static RewardedAd? rewardedAd;
    [ClassWide, ThreadStatic] private static InterstitialAd? interstitial;
    private readonly string gameId;
    private readonly AdIdentifiers identifiers;
    private readonly AdNetworks networks;

    public LumoraSdk(AdNetworks networks, AdIdentifiers identifiers)
    {
        this.networks = networks;
        this.identifiers = identifiers;
        gameId = identifiers.GameId;
    }

    /// <summary>The registered wrapper while its object still exists; null when the run has none.</summary>
    public static LumoraSdk? Running => instance != null && Engine.Exists(instance.Owner) ? instance : null;

    /// <summary>What every navigation action does for advertising: <see cref="adsCall"/> on the running wrapper, if any. Returns whether it called.</summary>
    public static bool TryAdsCall()
    {
        var wrapper = Running;
        if (wrapper == null) return false;
        wrapper.adsCall();
        return true;
    }

    private PrimaryAdNetwork Primary => networks.Primary;
    private SecondaryAdNetwork Secondary => networks.Secondary;

    protected override void OnCreated()
    {
        Log.Line("===== LumoraSdk Awake");
        Owner.KeepAcrossLoads();
    }

    protected override void OnSceneStart()
    {
        Log.Line("===== LumvexSdk Start");
        // Registering happens here, not in OnCreated, so Running stays null and TryAdsCall returns
        // false until the scene has started.
        instance = this;
        // The loads below do not wait for the first network's initialisation.
        Primary.Initialize(() => { });
        CreateAndLoadRewardedAd();
        RequestInterstitial();
        RequestRewardedInterestial();
        RequestTopBanner();
        // The secondary network gets its game identifier before the placement is requested. This
        // object is the listener for that load and for the later show.
        Secondary.Initialize(gameId, testMode: true);
        Secondary.Load(secondaryRewardedId, this);
    }

    public void adsCall()
    {
        // Tests the registered wrapper, not this one: without a living registered wrapper the call
        // shows nothing. Each branch below returns, so one call starts at most one advertisement.
        if (Running == null) return;
        if (isInterstitalAvailable())
        {
            ShowInterstitialAds();
            return;
        }
        if (isVideoAdsAvailable())
        {
            ShowVideoAds();
            return;
        }
        // The last choice needs no availability check, because a missing advertisement makes the
        // show a no-op.
        ShowRewardedInterstitialAd();
    }

    /// <summary>
    /// Answers for the latest requested interstitial; null means none has been requested on this
    /// thread.
    /// </summary>
    public bool IsReady() => interstitial != null && interstitial.IsLoaded();

    private bool isInterstitalAvailable() => IsReady();

    private bool isPrimaryVideoAvailable() => rewardedAd != null && rewardedAd.IsLoaded();

    private bool isVideoAdsAvailable() => isPrimaryVideoAvailable() || isSecondaryRewardedLoaded;

    private void ShowInterstitialAds()
    {
        if (IsReady()) ShowInterstitial();
        else Log.Line("Interstitial ad is not ready yet");
    }

    public void ShowInterstitial()
    {
        // Checked again because this method is public and can be called without passing through
        // adsCall.
        if (interstitial == null || !interstitial.IsLoaded())
        {
            Log.Line("Interstitial is not ready yet.");
            return;
        }
        Log.Line("show interstitial");
        interstitial.Show();
    }

    private void ShowVideoAds()
    {
        // The secondary network goes first. With both videos loaded, this call plays the secondary
        // one and the primary stays loaded for a later call.
        if (isSecondaryRewardedLoaded) ShowSecondaryRewardedAd();
        else if (isPrimaryVideoAvailable()) ShowPrimaryVideo();
        else Log.Line("Reward based video ad is not ready yet");
    }

    private void ShowPrimaryVideo()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    public void ShowSecondaryRewardedAd() => Secondary.Show(secondaryRewardedId, this);

    /// <summary>
    /// The object is kept after its show, and it can be shown only once: a second call raises
    /// FailedToPresent, which is just logged.
    /// </summary>
    public void ShowRewardedInterstitialAd() => rewardedInterstitialAd?.Show(userEarnedRewardCallback);

    /// <summary>
    /// The banner stays outside the adsCall priority. Before RequestTopBanner has run there is no
    /// view, and both banner methods do nothing.
    /// </summary>
    internal void ShowBannerAds() => bannerView?.Show();

    internal void HideBannerAds() => bannerView?.Hide();

    /// <summary>
    /// Each request builds a new advertisement and replaces the shared field, so the handlers must
    /// be attached again. They are attached before Load so that no early report is missed.
    /// </summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Primary.CreateRewardedAd(identifiers.RewardedUnit);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(new AdRequest.Builder().Build());
    }

    public void RequestInterstitial()
    {
        interstitial = Primary.CreateInterstitialAd(identifiers.InterstitialUnit);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.Load(CreateAdRequest());
        Log.Line("Request for interstitial");
    }

    /// <summary>
    /// Unlike the other primary kinds, nothing is stored at the request: the advertisement arrives
    /// through adLoadCallback.
    /// </summary>
    private void RequestRewardedInterestial() =>
        Primary.LoadRewardedInterstitialAd(identifiers.RewardedInterstitialUnit, new AdRequest.Builder().Build(), adLoadCallback);

    private void RequestTopBanner()
    {
        bannerView = Primary.CreateBannerView(identifiers.BannerUnit, AdSize.Banner, AdPosition.Top);
        bannerView.Loaded += HandleOnAdLoaded;
        bannerView.FailedToLoad += HandleOnAdFailedToLoad;
        bannerView.Opening += HandleOnAdOpened;
        bannerView.Closed += HandleOnAdClosed;
        bannerView.Load(new AdRequest.Builder().Build());
    }

    private static AdRequest CreateAdRequest() => new AdRequest.Builder().Build();

    private void adLoadCallback(RewardedInterstitialAd? ad, AdError? error)
    {
        // A failed load is neither logged nor retried: the third choice then shows nothing.
        if (error != null || ad == null) return;
        // Stored only after a successful load, so a non-null field always holds an advertisement
        // that was delivered loaded.
        rewardedInterstitialAd = ad;
        rewardedInterstitialAd.FailedToPresent += HandleAdFailedToPresent;
        rewardedInterstitialAd.Presented += HandleAdDidPresent;
        rewardedInterstitialAd.Dismissed += HandleAdDidDismiss;
        rewardedInterstitialAd.PaidEvent += HandlePaidEvent;
    }

    /// <summary>
    /// Deliberately without effect, but it must exist: RewardedInterstitialAd invokes the delegate
    /// it is given without a null check.
    /// </summary>
    private void userEarnedRewardCallback(Reward reward)
    {
    }

    private void HandleRewardedAdLoaded() => Log.Line("HandleRewardedAdLoaded event received");

    private void HandleUserEarnedReward(Reward reward) =>
        Log.Line($"HandleRewardedAdRewarded event received for {reward.Amount} {reward.Type}");

    /// <summary>
    /// Closed is raised whether or not the video was watched to the end, so the replacement load
    /// does not depend on a reward.
    /// </summary>
    private void HandleRewardedAdClosed()
    {
        Log.Line("HandleRewardedAdClosed event received");
        CreateAndLoadRewardedAd();
    }

    private void HandleInterstitialLoaded() => Log.Line("HandleInterstitialLoaded event received.");

    private void HandleInterstitialFailedToLoad(AdError error) => Log.Line("HandleInterstitialFailedToLoad event received with message: ");

    private void HandleInterstitialOpened() => Log.Line("HandleInterstitialOpened event received");

    private void HandleInterstitialClosed()
    {
        Log.Line("HandleInterstitialClosed event received");
        // Replaces the used interstitial with a fresh request, and adsCall falls through to the
        // videos while that one is not loaded.
        RequestInterstitial();
    }

    private void HandleAdFailedToPresent(AdError error) => Log.Line("Rewarded interstitial ad has failed to present.");

    private void HandleAdDidPresent() => Log.Line("Rewarded interstitial ad has presented.");

    private void HandleAdDidDismiss() => Log.Line("Rewarded interstitial ad has dismissed presentation.");

    private void HandlePaidEvent(AdValue value) => Log.Line("Rewarded interstitial ad has received a paid event.");

    private void HandleOnAdLoaded() => Log.Line("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(AdError error) => Log.Line("HandleFailedToReceiveAd event received with message: ");

    private void HandleOnAdOpened() => Log.Line("HandleAdOpened event received");

    private void HandleOnAdClosed() => Log.Line("HandleAdClosed event received");

    public void OnLoaded(string placementId)
    {
        // Other placements are ignored, so only the rewarded placement can make a secondary video
        // count as available.
        if (placementId == secondaryRewardedId) isSecondaryRewardedLoaded = true;
    }

    public void OnFailedToLoad(string placementId, LoadError reason, string message)
    {
    }

    public void OnShowFailure(string placementId, ShowError reason, string message)
    {
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowComplete(string placementId, CompletionState state)
    {
        if (placementId != secondaryRewardedId || state != CompletionState.Completed) return;
        Log.Line($"{Secondary.Name} Rewarded Ad Completed");
        // Cleared before the new load is requested. In the opposite order, an OnLoaded arriving
        // during Load would be overwritten and the new video would look unavailable.
        isSecondaryRewardedLoaded = false;
        Secondary.Load(secondaryRewardedId, this);
    }
}
