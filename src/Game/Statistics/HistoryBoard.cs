using System.Globalization;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// The result panel's record and history: the mode's all-time record in one line, from the win tallies ("Your
/// record against Drex: 12 wins, 9 losses"), and the mode's last twenty results, newest first. Filled as the
/// panel shows, when the match just won is already in both.
/// </summary>
public sealed class HistoryBoard : Behaviour
{
    /// <summary>Cells of a row: winner, throws, time, date.</summary>
    public const int CellsPerRow = 4;

    public required TextLabel RecordLine { get; init; }
    public required TextLabel Heading { get; init; }

    /// <summary>Row after row, newest first: cell [row * <see cref="CellsPerRow"/> + cell].</summary>
    public required TextLabel[] Cells { get; init; }

    /// <summary>The winner's colour by <see cref="MatchWinner"/>.</summary>
    public required Color[] WinnerColours { get; init; }

    protected override void OnSceneStart() => Fill();

    public void Fill()
    {
        string mode = Scenes.LoadedSceneName;
        bool computer = mode == MatchScenes.Computer;
        int wins = Settings.GetInt(computer ? SettingsKeys.Score : SettingsKeys.Multi);
        int losses = Settings.GetInt(computer ? SettingsKeys.Score1 : SettingsKeys.Multi1);
        RecordLine.Text = (computer ? "Your record against Drex: " : "Heroes against Drex: ") + StatisticsTexts.WinsAndLosses(wins, losses);
        Heading.Text = computer ? "Last 20 matches against the computer" : "Last 20 two-player matches";

        var history = new MatchRecords(Engine.Records).History(mode);
        int rows = Cells.Length / CellsPerRow;
        for (int row = 0; row < rows; row++)
        {
            var cells = new ArraySegment<TextLabel>(Cells, row * CellsPerRow, CellsPerRow);
            if (row >= history.Count)
            {
                foreach (var cell in cells) cell.Text = "";
                continue;
            }
            var entry = history[row];
            cells[0].Text = StatisticsTexts.Name(entry.Winner);
            cells[0].Color = WinnerColours[(int)entry.Winner];
            cells[1].Text = entry.Throws.ToString(CultureInfo.InvariantCulture);
            cells[2].Text = StatisticsTexts.Duration(entry.Seconds);
            cells[3].Text = StatisticsTexts.Date(entry.Date);
        }
    }
}
