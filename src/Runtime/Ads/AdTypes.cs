namespace SnakesAndLadders.Runtime.Ads;

/// <summary>Why the first network could not load or present an advertisement.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int InvalidRequest = 1;
    public const int AlreadyShown = 19;
}

/// <summary>What a watched rewarded advertisement grants, as the network reports it.</summary>
public sealed record Reward(string Type, double Amount);

/// <summary>The revenue of one impression, reported by the paid-event notification.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);

/// <summary>A banner's size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The network's standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}

public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>A request for an advertisement; the game adds nothing to it.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
