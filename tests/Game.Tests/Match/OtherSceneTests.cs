/*
 * Plays a refusal, an ordinary move and a win in MatchGame.OtherScene, and checks mainly that
 * things stay as they were. Because a missing reaction could simply be a late one, the tests for
 * moves and wins first wait for a definite event, the zone's log line or the result panel, and
 * only then read flags, indicators, labels, settings and records.
 */
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>A match scene whose name is no mode: only the turn indicators and the panel react, no win counts and no history is kept.</summary>
[Collection("Game")]
public sealed class OtherSceneTests
{
    [Fact]
    public void A_refused_red_move_neither_asks_the_computer_nor_unlocks()
    {
        var game = MatchGame.Start(MatchGame.OtherScene);
        // 97 + 5 = 102 is past the goal. In the computer match such a red refusal sets isLast, and
        // in the multiplayer match it uncovers the dice; here neither may happen.
        game.Place(Side.Red, 97, next: Side.Red);
        game.Throw(5);
        Assert.Contains(" Red Player Can't run", game.Log.Lines);
        Assert.False(game.Dice.isLast);
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.False(game.ArrowShown);
    }

    [Fact]
    public void The_red_zone_passes_the_turn_only_by_the_indicators()
    {
        var game = MatchGame.Start(MatchGame.OtherScene);
        game.Place(Side.Red, 10, next: Side.Red);
        game.Throw(2);
        game.Until(() => game.Log.Lines.Contains("triggerEnterRed...."), "the token should reach its zone");
        // Gives a delayed throw or unlock 60 more frames to show itself before the checks.
        game.Step(60);

        Assert.False(game.Dice.isStop);
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.False(game.ArrowShown);
        // The turn does move to blue on the indicators, and both red ones, one for each hero, are
        // off, although the dice stay covered.
        Assert.True(game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.False(game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.False(game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));
    }

    [Theory]
    [InlineData(Side.Red, "WinRed")]
    [InlineData(Side.Blue, "WinBlue")]
    public void A_win_counts_nowhere_and_leaves_the_tally_labels_alone(Side side, string winLine)
    {
        // Four different values, none of them zero, so that a raised, reset or swapped count would
        // be noticed.
        var stored = new Dictionary<string, int>
        {
            [SettingsKeys.Score] = 4,
            [SettingsKeys.Score1] = 3,
            [SettingsKeys.Multi] = 2,
            [SettingsKeys.Multi1] = 1,
        };
        // The match gets a copy, so the values compared at the end can't be changed through the
        // match's own settings.
        var game = MatchGame.Start(MatchGame.OtherScene, stored: new Dictionary<string, int>(stored));
        var labels = (game.Dice.redWinText.Text, game.Dice.blueWinText.Text);
        game.Place(side, 98, next: side);
        game.Throw(2);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the result panel should show");

        Assert.Contains(winLine, game.Log.Lines);
        // The win line must also be the last one: nothing is logged after it.
        Assert.Equal(winLine, game.Log.Lines.Last());
        Assert.Equal(labels, (game.Dice.redWinText.Text, game.Dice.blueWinText.Text));
        Assert.True(game.Dice.imgTransparent.Enabled);
        foreach (var (key, value) in stored) Assert.Equal(value, game.Engine.Settings.GetInt(key));
    }

    [Fact]
    public void A_win_shows_no_record_and_keeps_no_history()
    {
        var game = MatchGame.Start(MatchGame.OtherScene);
        game.Place(Side.Red, 98, next: Side.Red);
        game.Throw(2);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the result panel should show");
        // One more frame, so that a board filled just after the panel appears would be caught.
        game.Step();

        var board = game.Find("History").Require<HistoryBoard>();
        Assert.Equal("", board.RecordLine.Text);
        Assert.Equal("", board.Heading.Text);
        Assert.All(board.Cells, cell => Assert.Equal("", cell.Text));
        var records = new MatchRecords(game.Engine.Records);
        // Looks through the history of each mode, so a win filed under the wrong mode would fail
        // too.
        Assert.All(MatchMode.All, mode => Assert.Empty(records.History(mode.History)));
    }
}
