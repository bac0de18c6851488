/*
 * Checks the statistics panel end to end, reading its labels after real matches on a MatchStage.
 * One test holds the dice on chosen faces, so each text can be worked out by hand. The other
 * starts from stored tallies and lets a simulated person finish a match. Both reach the panel by
 * tapping a button named StatisticsButton, once in the pause window and once in the win panel.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Statistics;

/// <summary>
/// The stage reaches the match through statics such as DiceRoll.diceRoll, and xUnit runs tests of
/// one collection one after another.
/// </summary>
[Collection("Game")]
public sealed class StatisticsPanelTests
{
    [Fact]
    public void The_pause_window_opens_the_panel_with_this_matchs_faces_and_the_verdict_and_close_shuts_it()
    {
        var stage = MatchStage.Pressed();
        // Turns alternate from red, and the 6 earns blue no extra throw.
        foreach (int face in new[] { 3, 6, 5, 1, 1, 4 }) stage.Throw(face);
        stage.Tap("PauseButton");
        stage.Engine.Step();
        stage.Tap("StatisticsButton", stage.Find("pauseWindowManu"));
        stage.Engine.Step();

        var panel = stage.Panel;
        Assert.True(panel.IsOpen);
        Assert.Equal(["Gorvo", "Drex", "Heroes", "Drex"], panel.ColumnNames.Select(l => l.Text));
        // Red threw 3, 5, 1; blue 6, 1, 4.
        Assert.Equal(["1", "0", "1", "0", "1", "0"], Column(panel, 0));
        Assert.Equal(["1", "0", "0", "1", "0", "1"], Column(panel, 1));
        // All-time equals this match because the stage's records start empty.
        Assert.Equal(Column(panel, 0), Column(panel, 2));
        Assert.Equal(["3", "3", "3", "3"], panel.Totals.Select(l => l.Text));
        Assert.Equal("Too few throws to tell yet", panel.Verdict.Text);
        // Both sides together give 2, 0, 1, 1, 1, 1 against one expected each: chi-square 2 with
        // five degrees of freedom, so p is about 0.85.
        Assert.Equal("p = 0.85 over 6 throws of both sides, all time", panel.VerdictDetail.Text);
        // Red's three throws hold no six; blue has thrown twice since its six.
        Assert.Equal("Gorvo 3 throws · Drex 2 throws · longest ever 3 throws", panel.Waits.Text);
        Assert.Equal("No ladder climbed yet this match", panel.Ladder.Text);

        stage.Tap("CloseStatistics");
        Assert.False(panel.IsOpen);
        Assert.True(stage.Find("PauseCanvas").ActiveSelf);
    }

    [Fact]
    public void All_time_counts_come_from_the_records_and_a_loaded_history_of_throws_is_called_loaded()
    {
        // With 400 sixes in 600 throws, 100 expected, one match cannot hide the bias.
        var records = new Runtime.Settings.MemorySettingsStore(new Dictionary<string, int>
        {
            ["faces.red.6"] = 400,
            ["faces.red.1"] = 100,
            ["faces.blue.3"] = 100,
        });
        var stage = MatchStage.Played(MatchMode.ComputerScene, seed: 5, records: records);
        stage.UntilWon();
        stage.Tap("StatisticsButton", stage.Dice.winPanel);

        var panel = stage.Panel;
        Assert.True(panel.IsOpen);
        var allTime = new MatchRecords(stage.Engine.Records);
        // Index 17 is the six in the third column.
        Assert.Equal(allTime.Faces(0, 6).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), panel.Counts[2 * 6 + 5].Text);
        Assert.Equal("These dice look loaded", panel.Verdict.Text);
        Assert.Equal(panel.LoadedColour, panel.Verdict.Color);
        Assert.StartsWith("p < 0.0001 over ", panel.VerdictDetail.Text);
    }

    private static IEnumerable<string> Column(StatisticsPanel panel, int column) =>
        Enumerable.Range(0, 6).Select(face => panel.Counts[column * 6 + face].Text);
}
