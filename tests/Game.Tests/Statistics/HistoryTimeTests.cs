/*
 * Follows the two times of a history entry, Seconds in game time and the optional PlayedSeconds,
 * from a match through MatchRecords to the result panel. One test plays at each speed and compares
 * both times with the frames counted, one writes, fills and reopens a store by hand, and one shows
 * an older entry beside a new match. Older entries are made by writing the history keys without a
 * played time, and this must be done before the records are opened. Each test has its own store.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Statistics;

/// <summary>
/// The history's time is the time a match was played, which no speed changes; the matches an older file kept only
/// in game time are read as they were written and marked as game time.
/// </summary>
[Collection("Game")]
public sealed class HistoryTimeTests
{
    [Theory]
    [InlineData(MatchSpeed.Normal)]
    [InlineData(MatchSpeed.Fast)]
    [InlineData(MatchSpeed.Fastest)]
    public void A_match_keeps_the_seconds_it_was_played_at_every_speed_beside_its_game_seconds(int speed)
    {
        var stage = MatchStage.Played(MatchMode.ComputerScene, seed: 4, stored: new Dictionary<string, int> { [SettingsKeys.Speed] = speed });
        int frames = 0;
        int counted = 0;
        stage.Until(() =>
        {
            // This is a flag, not a tally: it turns 1 at the first throw, and frames are counted
            // from that step on.
            if (stage.Dice.playerTurnCount > 0 && counted == 0) counted = 1;
            if (counted > 0) frames++;
            return stage.Dice.winPanel.ActiveSelf;
        }, "a side should win");

        var entry = Assert.Single(new MatchRecords(stage.Engine.Records).History(MatchMode.Computer.History));
        int lived = (int)Math.Round(frames * MatchStage.FrameSeconds);
        Assert.NotNull(entry.PlayedSeconds);
        // The frames run on until the win panel shows, so the stored time may be up to three
        // seconds shorter, but at most one longer.
        Assert.InRange(entry.PlayedSeconds!.Value, lived - 3, lived + 1);
        // Game time runs speed times as fast: for a speed value of 2 and 30 seconds played,
        // Seconds must lie between 54 and 66.
        Assert.InRange(entry.Seconds, speed * entry.PlayedSeconds.Value - speed * 3, speed * entry.PlayedSeconds.Value + speed * 3);
    }

    [Fact]
    public void An_older_file_without_the_time_played_is_read_as_it_was_written_and_a_reused_slot_forgets_the_time_before()
    {
        // One entry in slot 0 with no played time; its date is packed as year, month and day, so
        // 20261205 is 5 December 2026.
        var store = new MemorySettingsStore(new Dictionary<string, int>
        {
            ["history.Computer.count"] = 1,
            ["history.Computer.0.winner"] = (int)MatchWinner.Drex,
            ["history.Computer.0.throws"] = 57,
            ["history.Computer.0.seconds"] = 114,
            ["history.Computer.0.date"] = 20261205,
        });
        var records = new MatchRecords(new StoredRecords(store, new DevLog()));
        // The expected entry leaves PlayedSeconds null: a missing time must not turn into 0 or be
        // worked out from the 114 game seconds.
        Assert.Equal([new HistoryEntry(MatchWinner.Drex, 57, 114, new DateOnly(2026, 12, 5))], records.History(MatchMode.Computer.History));

        records.AddResult(MatchMode.Computer.History, new HistoryEntry(MatchWinner.Gorvo, 40, 116, MatchStage.Day, PlayedSeconds: 29));
        Assert.Equal(new HistoryEntry(MatchWinner.Gorvo, 40, 116, MatchStage.Day, 29), records.History(MatchMode.Computer.History)[0]);
        // Twenty more: the last one takes the slot of the match played in 29 seconds.
        for (int match = 1; match < MatchRecords.HistoryLength; match++)
        {
            records.AddResult(MatchMode.Computer.History, new HistoryEntry(MatchWinner.Gorvo, match, 10, MatchStage.Day, PlayedSeconds: 10));
        }
        // Slot 1 held the 29 seconds, and the nineteen matches of the loop took slots 2 to 19 and
        // then 0. This entry has no played time, so a leftover 29 would show up as its own.
        records.AddResult(MatchMode.Computer.History, new HistoryEntry(MatchWinner.Velko, 33, 60, MatchStage.Day));
        records.Save();

        // Fresh objects over the same store make sure the entries are read back from what was
        // saved, not from memory.
        var history = new MatchRecords(new StoredRecords(store, new DevLog())).History(MatchMode.Computer.History);
        Assert.Equal(new HistoryEntry(MatchWinner.Velko, 33, 60, MatchStage.Day), history[0]);
        Assert.All(history.Skip(1), entry => Assert.Equal(10, entry.PlayedSeconds));
    }

    [Fact]
    public void The_result_panel_shows_the_time_played_and_marks_a_time_kept_only_in_game_time()
    {
        var records = new MemorySettingsStore(new Dictionary<string, int>
        {
            ["history.Computer.count"] = 1,
            ["history.Computer.0.winner"] = (int)MatchWinner.Drex,
            ["history.Computer.0.throws"] = 57,
            ["history.Computer.0.seconds"] = 114,
            ["history.Computer.0.date"] = 20261205,
        });
        // The history comes in through its own store, apart from the settings that hold the speed.
        var stage = MatchStage.Played(MatchMode.ComputerScene, seed: 4, records: records,
            stored: new Dictionary<string, int> { [SettingsKeys.Speed] = MatchSpeed.Fastest });
        stage.UntilWon();
        // Cell names give row and column: row 1 is the older match, now second, and column 2 is
        // the time.
        stage.Until(() => stage.Find("Cell1.2").Require<Runtime.Widgets.TextLabel>().Text != "", "the history should show");

        var entry = new MatchRecords(stage.Engine.Records).History(MatchMode.Computer.History)[0];
        Assert.Equal(StatisticsTexts.Duration(entry.PlayedSeconds!.Value), Text(stage, "Cell0.2"));
        // 114 seconds read as 1:54, with the mark because no played time was stored.
        Assert.Equal("1:54" + HistoryBoard.GameTimeMark, Text(stage, "Cell1.2"));
        // One marked row is enough to add the note to the heading.
        Assert.Equal(MatchMode.Computer.HistoryHeading + HistoryBoard.GameTimeNote, Text(stage, "HistoryHeading"));
    }

    private static string Text(MatchStage stage, string name) => stage.Find(name).Require<Runtime.Widgets.TextLabel>().Text;
}
