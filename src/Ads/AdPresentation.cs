namespace SnakesAndLadders.Ads;

/// <summary>
/// One showing of a full-screen advertisement, as a network hands it to the card: what the card says, when it
/// may close, and which notifications the network owes for each thing the player does with it.
/// </summary>
internal sealed class AdPresentation
{
    public required string Title { get; init; }
    public required string Source { get; init; }

    /// <summary>Rewarded kinds are watched: their progress runs until <see cref="CloseAfter"/>, then they count as watched.</summary>
    public bool Rewarded { get; init; }

    /// <summary>Seconds of showing before the close button appears.</summary>
    public double CloseAfter { get; init; }

    public Action? Opened { get; init; }
    public Action? Watched { get; init; }
    public Action? Clicked { get; init; }

    /// <summary>The card went away; the argument tells whether a rewarded kind was watched to the end.</summary>
    public required Action<bool> Closed { get; init; }
}
