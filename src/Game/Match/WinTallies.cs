using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Match;

/// <summary>Counting a win into the all-time tally of the mode and side; a scene of another name counts nowhere.</summary>
public static class WinTallies
{
    public static void Count(Engine engine, bool redSide)
    {
        string? key = engine.Scenes.LoadedSceneName switch
        {
            MatchScenes.Computer => redSide ? SettingsKeys.Score : SettingsKeys.Score1,
            MatchScenes.MultiPlayer => redSide ? SettingsKeys.Multi : SettingsKeys.Multi1,
            _ => null,
        };
        if (key != null) engine.Settings.SetInt(key, engine.Settings.GetInt(key) + 1);
    }
}
