using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game;

/// <summary>
/// The build list: the splash opens the game at position 0 and loads position 1; every other scene goes by name.
/// After the mode screen comes one match scene per mode, in the order of <see cref="MatchMode.All"/>, then the
/// online screen.
/// </summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Home = "Home";
    public const string Mode = "Mode";

    /// <summary>The build list's names, in its order, known without making a game.</summary>
    public static readonly IReadOnlyList<string> Names = [Splash, Home, Mode, .. MatchMode.All.Select(mode => mode.SceneName), MatchMode.OnlineScene];

    /// <summary>
    /// The pictures only the splash shows. The splash opens the game and never comes back, so once it has given way
    /// to another scene nothing shows them again.
    /// </summary>
    public static IReadOnlyList<Picture> SplashOnlyPictures() => [GameArt.SplashBackdrop.Picture, GameArt.SplashEmblem.Picture];

    public static void Register(Engine engine, GameConfig config)
    {
        engine.Scenes.Add(new SceneDefinition(Splash, e => SplashScene.Build(e, config)));
        engine.Scenes.Add(new SceneDefinition(Home, e => HomeScene.Build(e, config.Shelf)));
        engine.Scenes.Add(new SceneDefinition(Mode, ModeScene.Build));
        foreach (var mode in MatchMode.All) engine.Scenes.Add(new SceneDefinition(mode.SceneName, Builder(mode.Table, config)));
        engine.Scenes.Add(new SceneDefinition(MatchMode.OnlineScene, e => OnlineScene.Build(e, config)));
    }

    private static Action<Engine> Builder(MatchTable table, GameConfig config) => table switch
    {
        MatchTable.TwoSides => e => MatchScene.Build(e, config.Shelf),
        MatchTable.Party => e => PartyScene.Build(e, config.Shelf),
        _ => throw new ArgumentOutOfRangeException(nameof(table), table, "No scene plays this table."),
    };
}
