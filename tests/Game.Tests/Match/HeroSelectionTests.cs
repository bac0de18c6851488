/*
 * Checks the hero screen: which hero it opens on, how Select switches the shown model, and what
 * Confirm sets going. Tests pass play: false because MatchGame.Start would otherwise select,
 * confirm and close the help itself. Select leaves the settings alone; Confirm writes the choice
 * and opens the start panel, which later gives way to the help.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class HeroSelectionTests
{
    /// <summary>
    /// The null case stores no setting at all, and the screen then opens on hero 0 as if 0 had been
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_hero_screen_opens_on_the_stored_hero(int? stored, int shown)
    {
        var settings = stored is int hero ? new Dictionary<string, int> { [SettingsKeys.PreferedModel] = hero } : null;
        var game = MatchGame.Start(MatchMode.ComputerScene, stored: settings, play: false);
        Assert.Equal(shown, game.Heroes.selectionIndex);
        Assert.Equal([shown == 0, shown == 1], game.Heroes.models.Select(m => m.ActiveSelf));
    }

    /// <summary>
    /// The values lie on either side of the valid indices 0 and 1; the screen falls back to 0 and
    /// logs a single warning instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-3)]
    public void A_damaged_stored_hero_opens_on_gorvo_with_a_warning(int stored)
    {
        var settings = new Dictionary<string, int> { [SettingsKeys.PreferedModel] = stored };
        var game = MatchGame.Start(MatchMode.ComputerScene, stored: settings, play: false);
        Assert.Equal(0, game.Heroes.selectionIndex);
        Assert.Equal([true, false], game.Heroes.models.Select(m => m.ActiveSelf));
        Assert.Single(game.Log.Warnings);
    }

    /// <summary>
    /// Index 0 is already on screen, while -1 and 2 lie just outside the valid range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void Select_ignores_the_hero_on_screen_and_indices_out_of_range(int index)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, play: false);
        game.Heroes.Select(index);
        Assert.Equal(0, game.Heroes.selectionIndex);
        Assert.Equal([true, false], game.Heroes.models.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Selecting_stores_nothing_until_the_hero_is_confirmed()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, play: false);
        game.Heroes.Select(1);
        Assert.Equal([false, true], game.Heroes.models.Select(m => m.ActiveSelf));
        // The key must be absent, not merely 0, to show that Select wrote nothing.
        Assert.False(game.Engine.Settings.HasKey(SettingsKeys.PreferedModel));

        game.Heroes.Confirm();
        Assert.Equal(1, game.Engine.Settings.GetInt(SettingsKeys.PreferedModel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Confirming_opens_the_start_panel_and_the_help_panel_one_second_later(int hero)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, play: false);
        var dice = game.Dice;
        game.Heroes.Select(hero);
        game.Heroes.Confirm();

        Assert.False(dice.CharacterSelection.ActiveSelf);
        Assert.True(dice.gameStartPanel.ActiveSelf);
        Assert.Equal(hero == 0, dice.gorvoWinText.ActiveSelf);
        Assert.Equal(hero == 0, dice.gorvoWin.ActiveSelf);
        Assert.Equal(hero == 1, dice.velkoWinText.ActiveSelf);
        Assert.Equal(hero == 1, dice.velkoWin.ActiveSelf);

        // The delay is 60 frames: after 59 the start panel still stands, and the next frame swaps
        // it for the help.
        game.Step(59);
        Assert.True(dice.gameStartPanel.ActiveSelf);
        Assert.False(dice.helpPanel.ActiveSelf);
        Assert.False(game.Indicator(TurnAnimRed.turn, "isTurn"));

        game.Step();
        Assert.False(dice.gameStartPanel.ActiveSelf);
        Assert.True(dice.helpPanel.ActiveSelf);
        // Both red indicators are switched on, whichever hero was confirmed.
        Assert.True(game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.True(game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));

        dice.OkButton();
        Assert.False(dice.helpPanel.ActiveSelf);
    }
}
