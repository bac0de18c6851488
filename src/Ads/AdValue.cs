namespace SnakesAndLadders.Ads;

/// <summary>The revenue of one impression, reported by the paid-event notification.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
