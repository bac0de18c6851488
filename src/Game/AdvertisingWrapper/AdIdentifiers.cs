namespace SnakesAndLadders.Game.AdvertisingWrapper;

/// <summary>
/// The advertising wrapper's settings: the first network's four ad unit identifiers and the second network's
/// game identifier (decimal digits). The defaults are harmless test values; nothing here is a secret.
/// </summary>
public sealed record AdIdentifiers(
    string BannerUnit,
    string InterstitialUnit,
    string RewardedUnit,
    string RewardedInterstitialUnit,
    string GameId)
{
    public static readonly AdIdentifiers Default = new(
        BannerUnit: "test-banner-unit",
        InterstitialUnit: "test-interstitial-unit",
        RewardedUnit: "test-rewarded-unit",
        RewardedInterstitialUnit: "test-rewarded-interstitial-unit",
        GameId: "1234567");
}
