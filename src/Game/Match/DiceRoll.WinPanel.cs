using System.Globalization;
using SnakesAndLadders.Game.Screens;

namespace SnakesAndLadders.Game.Match;

/// <summary>The result panel: shown two seconds after a win, with the all-time tallies of the mode.</summary>
public sealed partial class DiceRoll
{
    public void _winPanel()
    {
        winPanel.SetActive(true);
        if (MatchScenes.IsComputer(Scenes))
        {
            redWinText.Text = Tally(SettingsKeys.Score);
            blueWinText.Text = Tally(SettingsKeys.Score1);
            Log.Line($"{WinTallies.Read(Engine, SettingsKeys.Score1)}");
            Log.Line($"{WinTallies.Read(Engine, SettingsKeys.Score)}");
        }
        else if (MatchScenes.IsMultiPlayer(Scenes))
        {
            redWinText.Text = Tally(SettingsKeys.Multi);
            blueWinText.Text = Tally(SettingsKeys.Multi1);
        }
    }

    /// <summary>A stored tally in decimal, read at the moment it is shown.</summary>
    private string Tally(string key) => WinTallies.Read(Engine, key).ToString(CultureInfo.InvariantCulture);
}
