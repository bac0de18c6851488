using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game;

/// <summary>
/// Makes a fresh game: clears the class-wide instances of any previous one, plugs in the simulated advertising
/// networks unless the run is without advertising, and fills the build list.
/// </summary>
public static class GameSession
{
    public const string AppFolder = "snakes-and-ladders";

    public static Engine Create(EngineOptions options, GameConfig? config = null)
    {
        config ??= new GameConfig();
        ClassWide.Track(typeof(GameSession).Assembly);
        ClassWide.Reset();
        var engine = new Engine(options);
        if (!config.NoAds) AdNetworks.AddTo(engine).FailLoads(config.FailingAdLoads);
        GameScenes.Register(engine, config);
        return engine;
    }
}
