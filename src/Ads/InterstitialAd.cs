/*
 * Adds the interstitial's events and card text to FullScreenAd, which keeps the load state. The
 * base calls LoadFinished when a load ends and Presentation when a loaded advertisement is shown.
 */
namespace SnakesAndLadders.Ads;

/// <summary>A full-screen advertisement of the first network that the player closes after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetworks networks, string unitId) : base(networks, AdKinds.Interstitial, unitId)
    {
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    private protected override void LoadFinished(AdError? error)
    {
        if (error == null) Loaded?.Invoke();
        else FailedToLoad?.Invoke(error);
    }

    /// <summary>
    /// The lambdas read the events when the card calls them, so a handler added after Show is still
    /// heard. Closed ignores its argument because nothing is watched for a reward here.
    /// </summary>
    private protected override AdPresentation Presentation() => new()
    {
        Title = "Interstitial",
        Source = $"{PrimaryAdNetwork.NetworkName} · {UnitId}",
        CloseAfter = AdNetworks.InterstitialCloseSeconds,
        Opened = () => Opening?.Invoke(),
        Closed = _ => Closed?.Invoke(),
    };
}
