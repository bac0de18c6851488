using System.Globalization;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// The result panel's record and history: the mode's all-time record in one line, from the win tallies ("Your
/// record against Drex: 12 wins, 9 losses"), and the mode's last twenty results, newest first. Filled as the
/// panel shows, when the match just won is already in both; in a scene that is no mode it stays empty. A match's
/// time is the time it was played; a match an older file kept only in game time is marked and the heading says so.
/// </summary>
public sealed class HistoryBoard : Behaviour
{
    /// <summary>Cells of a row: winner, throws, time, date.</summary>
    public const int CellsPerRow = 4;

    /// <summary>Follows a time kept only in game time, which the faster speeds make longer than it was played.</summary>
    public const string GameTimeMark = "*";

    /// <summary>Added to the heading when a row shows a time kept only in game time.</summary>
    public const string GameTimeNote = "   * game time";

    public required TextLabel RecordLine { get; init; }
    public required TextLabel Heading { get; init; }

    /// <summary>Row after row, newest first: cell [row * <see cref="CellsPerRow"/> + cell].</summary>
    public required TextLabel[] Cells { get; init; }

    /// <summary>The winner's colour by <see cref="MatchWinner"/>.</summary>
    public required Color[] WinnerColours { get; init; }

    protected override void OnSceneStart() => Fill();

    /// <summary>Two sides' wins and losses, or each hero's party wins.</summary>
    private string Record(MatchMode mode) => mode.Table switch
    {
        MatchTable.TwoSides => StatisticsTexts.WinsAndLosses(Settings.GetInt(mode.TallyKeys[Sides.Red]), Settings.GetInt(mode.TallyKeys[Sides.Blue])),
        MatchTable.Party => StatisticsTexts.HeroWins(mode.TallyKeys.Select(Settings.GetInt).ToArray()),
        _ => throw new InvalidOperationException($"the record of a {mode.Table} table is not known"),
    };

    public void Fill()
    {
        var mode = MatchMode.Of(Scenes);
        IReadOnlyList<HistoryEntry> history = [];
        if (mode == null)
        {
            RecordLine.Text = "";
            Heading.Text = "";
        }
        else
        {
            RecordLine.Text = mode.RecordLabel + Record(mode);
            Heading.Text = mode.HistoryHeading;
            history = new MatchRecords(Engine.Records).History(mode.History);
        }
        int rows = Cells.Length / CellsPerRow;
        bool gameTimeShown = false;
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
            if (entry.PlayedSeconds is int played) cells[2].Text = StatisticsTexts.Duration(played);
            else
            {
                cells[2].Text = StatisticsTexts.Duration(entry.Seconds) + GameTimeMark;
                gameTimeShown = true;
            }
            cells[3].Text = StatisticsTexts.Date(entry.Date);
        }
        if (gameTimeShown) Heading.Text += GameTimeNote;
    }
}
