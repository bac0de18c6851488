using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game.Match;

/// <summary>The two match scenes; every rule that differs between the modes asks which one is loaded.</summary>
public static class MatchScenes
{
    public const string Computer = "Computer";
    public const string MultiPlayer = "MultiPlayer";

    public static bool IsComputer(SceneDirector scenes) => scenes.LoadedSceneName == Computer;

    public static bool IsMultiPlayer(SceneDirector scenes) => scenes.LoadedSceneName == MultiPlayer;
}
