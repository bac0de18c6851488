using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Counting a win into the all-time tally of the mode and side (<see cref="MatchMode.TallyKeys"/>); a scene that
/// is no mode counts nowhere. A tally is a count, from 0 to <see cref="int.MaxValue"/>: a stored value below 0
/// reads as 0, and the count stops at the top instead of wrapping round to a negative number.
/// </summary>
public static class WinTallies
{
    /// <summary>The stored tally, within its range.</summary>
    public static int Read(Engine engine, string key) => Math.Max(0, engine.Settings.GetInt(key));

    public static void Count(Engine engine, bool redSide)
    {
        if (MatchMode.Of(engine.Scenes) is not { } mode) return;
        string key = mode.TallyKeys[redSide ? Sides.Red : Sides.Blue];
        int tally = Read(engine, key);
        engine.Settings.SetInt(key, tally == int.MaxValue ? tally : tally + 1);
    }
}
