/*
 * Checks what a match leaves behind: the faces thrown, the wait for a 1, the luckiest ladder and
 * the history of results. Matches played on a MatchStage are compared both with the stage's live
 * Statistics and with a MatchRecords opened on the engine's records. The history tests skip the
 * game and call AddResult and then Save on a store, reopening it through new objects to see what
 * was kept. The last two hand over damaged data, first single values without sense and then a file
 * that cannot be parsed.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Statistics;

[Collection("Game")]
public sealed class MatchStatisticsTests
{
    [Theory]
    [InlineData(MatchMode.ComputerScene, MatchMode.MultiPlayerScene)]
    [InlineData(MatchMode.MultiPlayerScene, MatchMode.ComputerScene)]
    public void A_match_counts_each_sides_faces_and_adds_its_result_to_its_modes_history(string mode, string otherMode)
    {
        var stage = MatchStage.Played(mode, seed: 4);
        // Six counters for each side, at side * 6 + face - 1: a 3 thrown by the second side lands
        // in 6 + 3 - 1 = 8.
        var seen = new int[2 * 6];
        int counted = 0;
        double firstThrow = 0;
        stage.Until(() =>
        {
            var dice = stage.Dice;
            // The count changes once for each throw, so a face that stays readable over later
            // steps is not tallied again.
            if (dice.playerTurnCount != counted)
            {
                counted = dice.playerTurnCount;
                if (counted == 1) firstThrow = stage.Engine.Time.Elapsed;
                // The count has already gone up, so odd means the first side: throw 1 is red's,
                // throw 2 blue's.
                seen[(counted % 2 == 1 ? 0 : 6) + dice.RandomDiceNumber - 1]++;
            }
            return dice.winPanel.ActiveSelf;
        }, "a side should win");

        var statistics = stage.Statistics;
        var records = new MatchRecords(stage.Engine.Records);
        for (int side = 0; side < 2; side++)
        {
            for (int face = 1; face <= 6; face++)
            {
                Assert.Equal(seen[side * 6 + face - 1], statistics.Faces(side, face));
                // The records can equal this one match because the stage's records started empty.
                Assert.Equal(seen[side * 6 + face - 1], records.Faces(side, face));
            }
        }
        var entry = Assert.Single(records.History(MatchMode.TryFind(mode)!.History));
        Assert.Equal(stage.Dice.q == 100 ? MatchWinner.Drex : MatchWinner.Gorvo, entry.Winner);
        Assert.Equal(stage.Dice.playerTurnCount, entry.Throws);
        // Elapsed is read once the panel is up, while the entry's time may end up to three seconds
        // sooner.
        Assert.InRange(entry.Seconds, stage.Engine.Time.Elapsed - firstThrow - 3.0, stage.Engine.Time.Elapsed - firstThrow);
        Assert.Equal(MatchStage.Day, entry.Date);
        // The result must go to the history of its own mode alone.
        Assert.Empty(records.History(MatchMode.TryFind(otherMode)!.History));
        Assert.True(statistics.HasEntered(stage.Dice.q == 100 ? 1 : 0));
        Assert.True(records.LongestWaitForOne(0) >= statistics.WaitForOne(0) && records.LongestWaitForOne(1) >= statistics.WaitForOne(1));
    }

    [Fact]
    public void The_wait_for_a_1_counts_the_throws_up_to_the_entering_one_and_the_record_keeps_the_longest()
    {
        var stage = MatchStage.Pressed();
        // Throws alternate, so red gets 3, 5, 4 and 1 and enters on its fourth throw, while blue
        // gets 6, 2 and 3 and is still waiting.
        foreach (int face in new[] { 3, 6, 5, 2, 4, 3, 1 }) stage.Throw(face);

        var statistics = stage.Statistics;
        Assert.True(statistics.HasEntered(0));
        Assert.Equal(4, statistics.WaitForOne(0));
        Assert.False(statistics.HasEntered(1));
        Assert.Equal(3, statistics.WaitForOne(1));
        var records = new MatchRecords(stage.Engine.Records);
        Assert.Equal(4, records.LongestWaitForOne(0));
        // Blue's wait of three is still open, so it has not reached the record.
        Assert.Equal(0, records.LongestWaitForOne(1));
    }

    [Fact]
    public void A_throw_onto_a_ladder_foot_is_the_luckiest_climb_with_the_chance_before_and_at_the_top()
    {
        var stage = MatchStage.Pressed();
        // Red enters on square 1, blue's 2 leaves it outside, and red's 3 takes it to square 4,
        // the foot of the ladder.
        foreach (int face in new[] { 1, 2, 3 }) stage.Throw(face);
        stage.Until(() => stage.Dice.p == 14, "the red side should climb from 4 to 14");

        // IsType also fails on null, so this proves that a climb was noted.
        var luck = Assert.IsType<Game.Statistics.LadderLuck>(stage.Statistics.Luckiest);
        var chain = Game.Odds.OddsChain.Board;
        Assert.Equal((0, 4, 14), (luck.Side, luck.Foot, luck.Top));
        // Before the throw red is the mover on 1, with blue not yet entered.
        Assert.Equal(chain.MoverWins(1, 0), luck.ChanceBefore, 12);
        // After the climb blue is the mover, so red's chance is one less blue's.
        Assert.Equal(1.0 - chain.MoverWins(0, 14), luck.ChanceAfter, 12);
        Assert.True(luck.Gain > 0.0);
    }

    [Fact]
    public void The_history_keeps_the_last_20_results_newest_first()
    {
        var store = new MemorySettingsStore();
        var records = new MatchRecords(new StoredRecords(store, new DevLog()));
        // 45 matches go round the 20 places more than twice, so the order must hold across the
        // wrap.
        for (int match = 1; match <= 45; match++)
        {
            records.AddResult(MatchMode.Computer.History, new HistoryEntry((MatchWinner)(match % 3), match, match * 10, new DateOnly(2026, 1, 1).AddDays(match)));
        }
        records.Save();

        var reopened = new MatchRecords(new StoredRecords(store, new DevLog()));
        var history = reopened.History(MatchMode.Computer.History);
        // Matches 26 to 45 remain, and the newest comes first.
        Assert.Equal(Enumerable.Range(26, 20).Reverse(), history.Select(e => e.Throws));
        // Match 45 gives 45 % 3 = 0, which is Gorvo, and 45 days after 1 January is 15 February.
        Assert.Equal(new HistoryEntry(MatchWinner.Gorvo, 45, 450, new DateOnly(2026, 2, 15)), history[0]);
        // Four values for each entry (winner, throws, seconds and date) and one count make 81
        // keys, so replaced matches leave none behind.
        Assert.Equal(20 * 4 + 1, store.Load(new DevLog()).Keys.Count(k => k.StartsWith("history.Computer.", StringComparison.Ordinal)));
        Assert.Empty(reopened.History(MatchMode.MultiPlayer.History));
        // A scene that is no mode has no history to keep.
        Assert.Null(MatchMode.TryFind("Practice"));
    }

    [Fact]
    public void Entries_a_damaged_file_left_without_sense_are_skipped_and_the_rest_kept()
    {
        var store = new MemorySettingsStore();
        var records = new MatchRecords(new StoredRecords(store, new DevLog()));
        for (int match = 1; match <= 3; match++) records.AddResult(MatchMode.MultiPlayer.History, new HistoryEntry(MatchWinner.Drex, match, 5, MatchStage.Day));
        records.Save();
        var values = store.Load(new DevLog());
        // Slots 0, 1 and 2 hold the matches with 1, 2 and 3 throws. A winner of 7 spoils the
        // first, and a date with month 13 and day 40 the second, so only the third can be read.
        values["history.MultiPlayer.0.winner"] = 7;
        values["history.MultiPlayer.1.date"] = 20261340;
        values["faces.red.2"] = -5;

        var damaged = new MatchRecords(new StoredRecords(new MemorySettingsStore(values), new DevLog()));
        Assert.Equal([3], damaged.History(MatchMode.MultiPlayer.History).Select(e => e.Throws));
        // A negative count reads as zero.
        Assert.Equal(0, damaged.Faces(0, 2));
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_as_the_settings_are_and_the_next_match_starts_a_new_history()
    {
        string folder = Directory.CreateTempSubdirectory("records").FullName;
        try
        {
            string path = Path.Combine(folder, "settings.records.json");
            // The text stops after a colon, so it is not valid JSON and nothing in it can be kept.
            File.WriteAllText(path, "{\"history.Computer.count\": 3, \"history.Computer.0.throws\": ");
            var stage = MatchStage.Played(MatchMode.ComputerScene, seed: 2, records: new JsonFileSettingsStore(path));
            // The match still opens: the damage costs one warning, and the bad file stays beside
            // the new one under another name.
            Assert.Single(stage.Log.Warnings);
            Assert.True(File.Exists(path + ".corrupt"));
            stage.UntilWon();

            var reread = new MatchRecords(new StoredRecords(new JsonFileSettingsStore(path), new DevLog()));
            // A single entry shows that the count of 3 in the broken file was not carried over.
            Assert.Single(reread.History(MatchMode.Computer.History));
            // Over both sides the faces add up to the number of throws, so each throw was saved
            // exactly once.
            Assert.Equal(stage.Dice.playerTurnCount, Enumerable.Range(1, 6).Sum(face => reread.Faces(0, face) + reread.Faces(1, face)));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
