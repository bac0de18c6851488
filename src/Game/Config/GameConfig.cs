using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Game.Saved;

namespace SnakesAndLadders.Game.Config;

/// <summary>How a run is set up beyond the engine itself.</summary>
public sealed class GameConfig
{
    /// <summary>Run without advertising: no simulated networks and no wrapper.</summary>
    public bool NoAds { get; init; }

    /// <summary>
    /// Advertisement kinds whose loads fail, for tests ("interstitial", "rewarded", "banner", ...); a run without
    /// advertising has nothing to fail.
    /// </summary>
    public IReadOnlyCollection<string> FailingAdLoads { get; init; } = [];

    /// <summary>The advertising wrapper's ad unit and game identifiers.</summary>
    public AdIdentifiers AdIdentifiers { get; init; } = AdIdentifiers.Default;

    /// <summary>Where a match left half-way waits to be continued; without one no match is kept.</summary>
    public MatchShelf? Shelf { get; init; }

    /// <summary>How online play reaches a game server; none in a run that cannot play online.</summary>
    public IOnlineConnector? Online { get; init; }

    /// <summary>The game server online play uses.</summary>
    public Uri OnlineServer { get; init; } = DefaultServer;

    public static readonly Uri DefaultServer = new("http://127.0.0.1:5170");
}
