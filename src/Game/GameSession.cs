using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game;

/// <summary>How a run is set up beyond the engine itself.</summary>
public sealed class GameConfig
{
    /// <summary>Run without the advertising wrapper.</summary>
    public bool NoAds { get; init; }

    /// <summary>Advertisement kinds whose loads fail, for tests ("interstitial", "rewarded", "banner", ...).</summary>
    public IReadOnlyCollection<string> FailingAdLoads { get; init; } = [];

    /// <summary>The advertising wrapper's ad unit and game identifiers.</summary>
    public AdIdentifiers AdIdentifiers { get; init; } = AdIdentifiers.Default;
}

/// <summary>Makes a fresh game: clears the class-wide instances of any previous one and fills the build list.</summary>
public static class GameSession
{
    public const string AppFolder = "snakes-and-ladders";

    public static Engine Create(EngineOptions options, GameConfig? config = null)
    {
        config ??= new GameConfig();
        ClassWide.Track(typeof(GameSession).Assembly);
        ClassWide.Reset();
        var engine = new Engine(options);
        engine.Ads.FailLoads(config.FailingAdLoads);
        GameScenes.Register(engine, config);
        return engine;
    }
}
