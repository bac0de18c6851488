namespace SnakesAndLadders.Ads;

/// <summary>Why the first network could not load or present an advertisement.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int InvalidRequest = 1;
    public const int AlreadyShown = 19;
}
