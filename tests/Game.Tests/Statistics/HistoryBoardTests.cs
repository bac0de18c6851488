/*
 * Plays a match to its win in each mode and reads the result panel back, checking the record line
 * against the tallies stored beforehand and the first history row against the match just played.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.GameTestKit;

namespace SnakesAndLadders.Game.Tests.Statistics;

[Collection("Game")]
public sealed class HistoryBoardTests
{
    [Theory]
    [InlineData(MatchMode.ComputerScene, "score", "score1", "Your record against Drex: ", "Last 20 matches against the computer")]
    [InlineData(MatchMode.MultiPlayerScene, "multi", "multi1", "Heroes against Drex: ", "Last 20 two-player matches")]
    public void The_result_panel_shows_the_record_from_the_tallies_and_the_match_just_won_first_in_the_history(string mode, string winsKey,
        string lossesKey, string recordStart, string heading)
    {
        // Unequal tallies expose a swap of wins and losses: from 11 and 8, a red win must read 12
        // and 8, a loss 11 and 9.
        var stage = MatchStage.Played(mode, seed: 6, stored: new() { [winsKey] = 11, [lossesKey] = 8 });
        stage.UntilWon();
        // One step past the win lets the panel fill in its texts.
        stage.Engine.Step();

        var board = stage.Find("History").Require<HistoryBoard>();
        bool redWon = stage.Dice.p == 100;
        Assert.Equal(recordStart + (redWon ? "12 wins, 8 losses" : "11 wins, 9 losses"), board.RecordLine.Text);
        Assert.Equal(heading, board.Heading.Text);
        var first = board.Cells.Take(HistoryBoard.CellsPerRow).Select(c => c.Text).ToArray();
        Assert.Equal(redWon ? "Gorvo" : "Drex", first[0]);
        Assert.Equal(stage.Dice.playerTurnCount.ToString(System.Globalization.CultureInfo.InvariantCulture), first[1]);
        Assert.Matches(@"^\d+:\d\d$", first[2]);
        Assert.Equal("2026-12-06", first[3]);
        // The history began empty, so the cells after the first row must be blank.
        Assert.All(board.Cells.Skip(HistoryBoard.CellsPerRow), c => Assert.Equal("", c.Text));
    }
}
