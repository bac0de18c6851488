/*
 * Compares the stored speed setting, which is the player's choice, with the pace the engine clock
 * really runs at. The two can differ while the hero screen, the help or the pause window is up,
 * where the pace stays 1, and while Shift is held on a move, which raises the pace without storing
 * anything. After a key press or a closed window, a frame is stepped before the pace is read.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>The pace of play: stored under "Speed", chosen on the pause window or with F, and Fastest while Shift is held on a move.</summary>
[Collection("Game")]
public sealed class MatchSpeedTests
{
    /// <summary>
    /// The accepted speeds are 1, 2 and 4; a stored 3 or -4 plays at 1 but, as the last check
    /// shows, stays in the settings unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(3, 1)]
    [InlineData(-4, 1)]
    public void The_stored_speed_sets_the_pace_once_play_begins(int? stored, int pace)
    {
        var values = stored is int speed ? new Dictionary<string, int> { [SettingsKeys.Speed] = speed } : null;
        var game = MatchGame.Start(MatchMode.MultiPlayerScene, stored: values, play: false);
        game.Step();
        Assert.Equal(1, game.Engine.Time.Pace);

        game.Heroes.Confirm();
        game.Until(() => game.Dice.helpPanel.ActiveSelf, "the help should open");
        Assert.Equal(1, game.Engine.Time.Pace);
        game.Dice.OkButton();
        game.Step();
        Assert.Equal(pace, game.Engine.Time.Pace);
        Assert.Equal(stored, game.Engine.Settings.HasKey(SettingsKeys.Speed) ? game.Engine.Settings.GetInt(SettingsKeys.Speed) : null);
    }

    [Fact]
    public void F_goes_from_normal_to_fast_to_fastest_and_back_and_is_stored_each_time()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        // With nothing stored the game starts at Normal, so the first press gives Fast and the
        // third wraps round to Normal, where the badge is empty.
        foreach (int expected in new[] { MatchSpeed.Fast, MatchSpeed.Fastest, MatchSpeed.Normal })
        {
            game.Input.PressKey(Key.F);
            game.Step();
            Assert.Equal(expected, game.Engine.Settings.GetInt(SettingsKeys.Speed));
            Assert.Equal(expected, game.Engine.Time.Pace);
        }
        Assert.Equal("", game.Find("SpeedBadge").Require<TextLabel>().Text);
    }

    [Fact]
    public void The_pause_window_chooses_the_speed_shows_the_choice_and_plays_at_normal_pace_while_open()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        var paused = game.Find("PauseButton").Require<Paused>();
        // OnPause works as a toggle: this call opens the window and the second one below closes
        // it.
        paused.OnPause();
        game.Step();
        Assert.True(game.Engine.Widgets.Tap(game.Find("FastestSpeed")));
        game.Step();

        Assert.Equal(MatchSpeed.Fastest, game.Engine.Settings.GetInt(SettingsKeys.Speed));
        var choice = game.Find("pauseWindowManu").Require<SpeedChoice>();
        Assert.Same(choice.Chosen, game.Find("FastestSpeed").Require<Image>().Sprite);
        Assert.Same(choice.Plain, game.Find("NormalSpeed").Require<Image>().Sprite);
        // The choice is already stored and shown, but the clock takes it up only once the window
        // is closed.
        Assert.Equal(1, game.Engine.Time.Pace);
        Assert.Equal("Fastest\n×4", game.Find("SpeedBadge").Require<TextLabel>().Text);

        paused.OnPause();
        game.Step();
        Assert.Equal(MatchSpeed.Fastest, game.Engine.Time.Pace);
    }

    [Fact]
    public void Holding_shift_plays_at_fastest_only_while_a_token_moves()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 10, next: Side.Red);
        game.Input.ShiftHeld = true;
        // Place has let the token come to rest, so Shift has no move to speed up yet.
        game.Step();
        Assert.Equal(MatchSpeed.Normal, game.Engine.Time.Pace);

        game.Throw(3);
        // Throw stops at the frame that counts the roll, so one more is stepped for the pace to
        // follow the moving token.
        game.Step();
        Assert.True(game.Follower(Side.Red).Travelling);
        Assert.Equal(MatchSpeed.Fastest, game.Engine.Time.Pace);
        game.Until(() => !game.Follower(Side.Red).Travelling, "the token should arrive");
        game.Step();
        Assert.Equal(MatchSpeed.Normal, game.Engine.Time.Pace);
        // Shift is a passing override and must leave no stored speed behind.
        Assert.False(game.Engine.Settings.HasKey(SettingsKeys.Speed));
    }
}
