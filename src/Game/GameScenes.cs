using SnakesAndLadders.Game.Scenes;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game;

/// <summary>The build list: position 0 opens the game, every other scene is loaded by name.</summary>
public static class GameScenes
{
    public static void Register(Engine engine, GameConfig config)
    {
        engine.Scenes.Add(new SceneDefinition("Welcome", WelcomeScene.Build));
    }
}
