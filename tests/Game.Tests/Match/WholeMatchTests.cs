/*
 * Plays matches to the result panel and checks the tallies, the texts, the log and the last sound.
 * One test plays a seeded match from the first throw; the others place a token two or three
 * squares short of the goal and throw the exact number it needs. A win is logged and counted first
 * and the panel follows two seconds later, so checks of the panel's texts wait until it is active.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class WholeMatchTests
{
    /// <summary>
    /// The four counts differ, so a win added to the wrong key or a text read from the wrong key
    /// shows up as a wrong number.
    /// </summary>
    private static readonly Dictionary<string, int> EarlierWins = new()
    {
        [SettingsKeys.Score] = 3,
        [SettingsKeys.Score1] = 5,
        [SettingsKeys.Multi] = 7,
        [SettingsKeys.Multi1] = 2,
    };

    [Theory]
    [InlineData(MatchMode.ComputerScene, 0, 11UL)]
    [InlineData(MatchMode.ComputerScene, 1, 12UL)]
    [InlineData(MatchMode.MultiPlayerScene, 0, 13UL)]
    [InlineData(MatchMode.MultiPlayerScene, 1, 14UL)]
    public void A_whole_match_ends_on_the_result_panel_with_the_winner_counted_once(string scene, int hero, ulong seed)
    {
        // The match gets a copy, so whatever it does with its store, the numbers compared at the
        // end stay as they were.
        var game = MatchGame.Start(scene, hero, new Dictionary<string, int>(EarlierWins), seed: seed);
        bool ended = game.Engine.StepUntil(() =>
        {
            // The stop condition also plays for the people: it presses whenever a person may
            // throw. The computer's throws need no press.
            if (game.PersonMayThrow) game.Press();
            return game.Dice.winPanel.ActiveSelf;
        }, 2_000_000);
        Assert.True(ended, "The match should end.");

        bool redWon = game.Dice.p == DiceRoll.Goal;
        // Of the two comparisons with the goal exactly one must hold, so this refuses both sides
        // on the goal as well as neither.
        Assert.NotEqual(redWon, game.Dice.q == DiceRoll.Goal);
        Assert.Contains(redWon ? "WinRed" : "WinBlue", game.Log.Lines);
        string winner = (scene == MatchMode.ComputerScene, redWon) switch
        {
            (true, true) => SettingsKeys.Score,
            (true, false) => SettingsKeys.Score1,
            (false, true) => SettingsKeys.Multi,
            (false, false) => SettingsKeys.Multi1,
        };
        // If red wins the computer match, 3 becomes 4 while 5, 7 and 2 stay as they are.
        foreach (var (key, before) in EarlierWins)
        {
            Assert.Equal(key == winner ? before + 1 : before, game.Engine.Settings.GetInt(key));
        }

        var settings = game.Engine.Settings;
        var lines = game.Log.Lines.ToList();
        if (scene == MatchMode.ComputerScene)
        {
            Assert.Equal(settings.GetInt(SettingsKeys.Score).ToString(), game.Dice.redWinText.Text);
            Assert.Equal(settings.GetInt(SettingsKeys.Score1).ToString(), game.Dice.blueWinText.Text);
            // The computer match logs the two tallies after the win, blue's before red's. The
            // two-player match ends its log with the win line itself.
            Assert.Equal([settings.GetInt(SettingsKeys.Score1).ToString(), settings.GetInt(SettingsKeys.Score).ToString()], lines[^2..]);
        }
        else
        {
            Assert.Equal(settings.GetInt(SettingsKeys.Multi).ToString(), game.Dice.redWinText.Text);
            Assert.Equal(settings.GetInt(SettingsKeys.Multi1).ToString(), game.Dice.blueWinText.Text);
            Assert.Equal(redWon ? "WinRed" : "WinBlue", lines[^1]);
        }
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.Equal(game.Dice.audioClip[4].Name, game.Audio.Played[^1].Clip);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_blue_win_names_the_hero_who_lost(int hero)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, hero);
        game.Place(Side.Blue, 97, next: Side.Blue);
        game.Throw(3);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the result panel should show");

        Assert.Equal(hero == 0 ? "Gorvo Lose" : "Velko Lose", game.Dice.DrexWin.Text);
        // Both win captions are off because the hero lost, yet gorvoWin or velkoWin is still
        // active according to the hero.
        Assert.False(game.Dice.gorvoWinText.ActiveSelf);
        Assert.False(game.Dice.velkoWinText.ActiveSelf);
        Assert.Equal(hero == 0, game.Dice.gorvoWin.ActiveSelf);
        Assert.Equal(hero == 1, game.Dice.velkoWin.ActiveSelf);
        Assert.Equal("0", game.Dice.redWinText.Text);
        Assert.Equal("1", game.Dice.blueWinText.Text);
    }

    [Fact]
    public void The_result_panel_follows_the_win_by_two_seconds()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        // A red win must leave this text alone, so it is kept for comparison with the text on the
        // finished panel.
        string drexBefore = game.Dice.DrexWin.Text;
        game.Place(Side.Red, 98, next: Side.Red);
        game.Throw(2);
        game.Until(() => game.Log.Lines.Contains("WinRed"), "the red side should win");
        double won = game.Engine.Time.Elapsed;
        // The tally is already raised while the panel is still hidden, so the count does not wait
        // for the two seconds.
        Assert.Equal(1, game.Engine.Settings.GetInt(SettingsKeys.Multi));
        Assert.False(game.Dice.winPanel.ActiveSelf);

        game.Until(() => game.Dice.winPanel.ActiveSelf, "the result panel should show");
        Assert.Equal(2.0, game.Engine.Time.Elapsed - won, 4);
        Assert.Equal(("1", "0"), (game.Dice.redWinText.Text, game.Dice.blueWinText.Text));
        Assert.Equal(drexBefore, game.Dice.DrexWin.Text);
        Assert.True(game.Dice.gorvoWinText.ActiveSelf);
    }
}
