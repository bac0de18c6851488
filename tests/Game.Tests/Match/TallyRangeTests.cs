/*
 * Plays one winning throw of the red side in the computer match on top of a count already held in
 * the settings. Both tests store a tally, place red on 94, throw a 6 and step until the result
 * panel is active, and the texts are read after that point.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>A tally is a count from 0 to the largest integer: it never wraps round and a stored negative reads 0.</summary>
[Collection("Game")]
public sealed class TallyRangeTests
{
    /// <summary>
    /// A win adds one to the stored count read as at least 0: 41 gives 42, -5 counts as 0 and gives
    /// 1, and the largest integer stays where it is.
    /// </summary>
    [Theory]
    [InlineData(41, 42, "42")]
    [InlineData(int.MaxValue - 1, int.MaxValue, "2147483647")]
    [InlineData(int.MaxValue, int.MaxValue, "2147483647")]
    [InlineData(-5, 1, "1")]
    [InlineData(int.MinValue, 1, "1")]
    public void A_win_counts_within_the_range_and_the_panel_shows_the_count(int stored, int after, string shown)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, stored: new() { [SettingsKeys.Score] = stored });
        // 94 and 6 make 100, the winning square, so this single throw decides the match.
        game.Place(Side.Red, 94, next: Side.Red);
        game.Throw(6);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the red side should win");

        Assert.Equal(after, game.Engine.Settings.GetInt(SettingsKeys.Score));
        Assert.Equal(shown, game.Dice.redWinText.Text);
        Assert.Contains(shown, game.Log.Lines);
    }

    [Fact]
    public void A_negative_tally_of_the_other_side_is_shown_as_0()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, stored: new() { [SettingsKeys.Score1] = -7 });
        game.Place(Side.Red, 94, next: Side.Red);
        game.Throw(6);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the red side should win");

        Assert.Equal("0", game.Dice.blueWinText.Text);
        Assert.DoesNotContain("-7", game.Log.Lines);
    }
}
