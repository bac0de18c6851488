/*
 * Turns the different callback styles of the two networks into one ordered list of short strings
 * that tests can compare. Load creates the ad for a kind, subscribes, starts the load and returns
 * at once; the caller then steps the engine or delivers the pending notifications. Ads of the
 * first network report through events or a callback, while the second network reports to the probe
 * itself through the two listener interfaces. For that reason its entries carry the placement and
 * the others are bare words.
 */
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Ads.Tests;

/// <summary>Starts one advertisement of a kind on the simulated networks and writes down every notification it hears.</summary>
internal sealed class AdProbe : ILoadListener, IShowListener
{
    public const string Unit = "unit-under-test";
    /// <summary>
    /// Becomes part of the second network's entries, so tests spell it out, as in "loaded video".
    /// </summary>
    public const string Placement = "video";

    /// <summary>
    /// Entries stand in the order heard. Tests compare the whole list, so one more subscription
    /// below changes what they must expect.
    /// </summary>
    public List<string> Heard { get; } = new();
    /// <summary>
    /// Of these four ads only the one matching the loaded kind is set; all stay null for the second
    /// network.
    /// </summary>
    public InterstitialAd? Interstitial { get; private set; }
    public RewardedAd? Rewarded { get; private set; }
    public RewardedInterstitialAd? RewardedInterstitial { get; private set; }
    public BannerView? Banner { get; private set; }

    public static AdRequest Request() => new AdRequest.Builder().Build();

    public static AdProbe Load(AdNetworks ads, string kind)
    {
        var probe = new AdProbe();
        switch (kind)
        {
            case AdKinds.Interstitial:
                var interstitial = probe.Interstitial = ads.Primary.CreateInterstitialAd(Unit);
                interstitial.Loaded += () => probe.Heard.Add("loaded");
                interstitial.FailedToLoad += _ => probe.Heard.Add("failed");
                interstitial.Opening += () => probe.Heard.Add("opening");
                interstitial.Closed += () => probe.Heard.Add("closed");
                interstitial.Load(Request());
                break;
            case AdKinds.Rewarded:
                // Load failure is left unsubscribed here, so a failed rewarded load leaves Heard
                // empty, and AdLoadTests expects exactly that.
                var rewarded = probe.Rewarded = ads.Primary.CreateRewardedAd(Unit);
                rewarded.Loaded += () => probe.Heard.Add("loaded");
                rewarded.UserEarnedReward += r => probe.Heard.Add($"reward {r.Amount} {r.Type}");
                rewarded.Closed += () => probe.Heard.Add("closed");
                rewarded.Load(Request());
                break;
            case AdKinds.RewardedInterstitial:
                // This kind has no ad object until its load ends, so the show events can only be
                // subscribed inside the callback. On failure the ad is null: "failed" is written
                // and the property stays null.
                ads.Primary.LoadRewardedInterstitialAd(Unit, Request(), (ad, error) =>
                {
                    probe.Heard.Add(ad != null ? "loaded" : "failed");
                    probe.RewardedInterstitial = ad;
                    if (ad == null) return;
                    ad.FailedToPresent += _ => probe.Heard.Add("failed to present");
                    ad.Presented += () => probe.Heard.Add("presented");
                    ad.PaidEvent += _ => probe.Heard.Add("paid");
                    ad.Dismissed += () => probe.Heard.Add("dismissed");
                });
                break;
            case AdKinds.Banner:
                var banner = probe.Banner = ads.Primary.CreateBannerView(Unit, AdSize.Banner, AdPosition.Top);
                banner.Loaded += () => probe.Heard.Add("loaded");
                banner.FailedToLoad += _ => probe.Heard.Add("failed");
                banner.Opening += () => probe.Heard.Add("opening");
                banner.Closed += () => probe.Heard.Add("closed");
                banner.Load(Request());
                break;
            case AdKinds.Secondary:
                // A test may have initialised the network with its own identifier; that one is
                // kept. Without any, the load would end in "failed video Initialize".
                if (!ads.Secondary.IsInitialized) ads.Secondary.Initialize("1234567", testMode: true);
                ads.Secondary.Load(Placement, probe);
                break;
            default:
                // An unknown kind throws, since a probe returned with an empty list would look
                // like a load that stayed silent.
                throw new ArgumentException($"No probe for '{kind}'.", nameof(kind));
        }
        return probe;
    }

    public void OnLoaded(string placementId) => Heard.Add($"loaded {placementId}");
    /// <summary>
    /// The message is dropped and the reason is written by its enum name, as in "failed video
    /// NoFill".
    /// </summary>
    public void OnFailedToLoad(string placementId, LoadError reason, string message) => Heard.Add($"failed {placementId} {reason}");
    public void OnShowFailure(string placementId, ShowError reason, string message) => Heard.Add($"show failure {placementId} {reason}");
    public void OnShowStart(string placementId) => Heard.Add($"start {placementId}");
    public void OnShowClick(string placementId) => Heard.Add($"click {placementId}");
    public void OnShowComplete(string placementId, CompletionState state) => Heard.Add($"complete {placementId} {state}");
}
