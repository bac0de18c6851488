using System.Globalization;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;

namespace SnakesAndLadders.Game.Match;

/// <summary>The result panel: shown two seconds after a win, with the all-time tallies of the mode.</summary>
public sealed partial class DiceRoll
{
    public void _winPanel()
    {
        winPanel.SetActive(true);
        // A scene that is no mode keeps the labels as they are.
        if (MatchMode.Of(Scenes) is not { } mode) return;
        string red = mode.TallyKeys[Sides.Red];
        string blue = mode.TallyKeys[Sides.Blue];
        redWinText.Text = Tally(red);
        blueWinText.Text = Tally(blue);
        if (mode.LogsResultTallies)
        {
            Log.Line($"{WinTallies.Read(Engine, blue)}");
            Log.Line($"{WinTallies.Read(Engine, red)}");
        }
    }

    /// <summary>A stored tally in decimal, read at the moment it is shown.</summary>
    private string Tally(string key) => WinTallies.Read(Engine, key).ToString(CultureInfo.InvariantCulture);
}
