using System.Diagnostics.CodeAnalysis;

namespace SnakesAndLadders.Ads;

/// <summary>A request for an advertisement; the game adds nothing to it.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        [SuppressMessage("Performance", "CA1822:Mark members as static",
            Justification = "The wrapper makes a builder for each request and asks it to build, as with the network's own builder.")]
        public AdRequest Build() => new();
    }
}
