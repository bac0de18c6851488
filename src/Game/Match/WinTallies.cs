using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Counting a win into the all-time tally of the mode and side; a scene of another name counts nowhere. A tally
/// is a count, from 0 to <see cref="int.MaxValue"/>: a stored value below 0 reads as 0, and the count stops at
/// the top instead of wrapping round to a negative number.
/// </summary>
public static class WinTallies
{
    /// <summary>The stored tally, within its range.</summary>
    public static int Read(Engine engine, string key) => Math.Max(0, engine.Settings.GetInt(key));

    public static void Count(Engine engine, bool redSide)
    {
        string? key = engine.Scenes.LoadedSceneName switch
        {
            MatchScenes.Computer => redSide ? SettingsKeys.Score : SettingsKeys.Score1,
            MatchScenes.MultiPlayer => redSide ? SettingsKeys.Multi : SettingsKeys.Multi1,
            _ => null,
        };
        if (key == null) return;
        int tally = Read(engine, key);
        engine.Settings.SetInt(key, tally == int.MaxValue ? tally : tally + 1);
    }
}
