namespace SnakesAndLadders.Runtime.Ads;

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
