/*
 * Opens the result panel and fills its two labels from the stored settings, choosing the pair of
 * keys by the kind of match scene.
 */
using SnakesAndLadders.Game.Screens;

namespace SnakesAndLadders.Game.Match;

/// <summary>The result panel: shown two seconds after a win, with the all-time tallies of the mode.</summary>
public sealed partial class DiceRoll
{
    public void _winPanel()
    {
        winPanel.SetActive(true);
        // In a scene of neither kind the panel still opens, but both labels keep the text they
        // had.
        if (MatchScenes.IsComputer(Scenes))
        {
            redWinText.Text = Settings.GetInt(SettingsKeys.Score).ToString();
            blueWinText.Text = Settings.GetInt(SettingsKeys.Score1).ToString();
            Log.Line(Settings.GetInt(SettingsKeys.Score1).ToString());
            Log.Line(Settings.GetInt(SettingsKeys.Score).ToString());
        }
        else if (MatchScenes.IsMultiPlayer(Scenes))
        {
            redWinText.Text = Settings.GetInt(SettingsKeys.Multi).ToString();
            blueWinText.Text = Settings.GetInt(SettingsKeys.Multi1).ToString();
        }
    }
}
