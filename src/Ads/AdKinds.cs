namespace SnakesAndLadders.Ads;

/// <summary>The kinds of advertisement the simulated networks load; tests and options name them to make loads fail.</summary>
public static class AdKinds
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string RewardedInterstitial = "rewarded-interstitial";
    public const string Banner = "banner";
    public const string Secondary = "secondary";

    public static readonly IReadOnlyList<string> All = [Interstitial, Rewarded, RewardedInterstitial, Banner, Secondary];

    public static bool IsKnown(string kind) => All.Contains(kind, StringComparer.Ordinal);
}
