/*
 * Drives matches on a MatchStage and compares the chances bar with figures taken directly from the
 * odds chain. The bar has two values to keep apart: Target jumps to the new chance once the board
 * has settled, and Shown eases towards it over many frames. Scripted tests therefore throw, wait
 * for MatchSettling.IsSettled, step once more, and only then expect a new Target. The remaining
 * tests cover the pause window's toggle, its stored setting and the hero's colour.
 */
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Statistics;

[Collection("Game")]
public sealed class ChancesBarTests
{
    private static readonly OddsChain Chain = OddsChain.Board;

    [Theory]
    [InlineData(MatchMode.ComputerScene, 3UL)]
    [InlineData(MatchMode.MultiPlayerScene, 8UL)]
    public void Whenever_the_dice_are_thrown_the_bar_holds_the_chains_figure_for_the_match_as_it_stands(string mode, ulong seed)
    {
        var stage = MatchStage.Played(mode, seed);
        var bar = stage.Bar;
        int checkedThrows = 0;
        // Holds diceRollOff from the step before, so a throw is checked once, on the step where
        // the flag rises, and not on each step it stays up.
        bool rolling = false;
        stage.Until(() =>
        {
            var dice = stage.Dice;
            if (dice.diceRollOff && !rolling)
            {
                // The throw that starts now was asked for by a settled board: the bar must have caught up with it.
                Assert.Equal(Chain.RedWins(dice.p, dice.q, redToThrow: dice.playerTurnCount % 2 == 0), bar.Target, 12);
                checkedThrows++;
            }
            rolling = dice.diceRollOff;
            return dice.winPanel.ActiveSelf;
        }, "a side should win");

        // Without this the test could pass with its inner check skipped, since a flag that never
        // rose would compare nothing.
        Assert.Equal(stage.Dice.playerTurnCount, checkedThrows);
        Assert.Equal(stage.Dice.p == 100 ? 1.0 : 0.0, bar.Target);
        // Shown is still easing when the win panel appears, so it gets 300 frames to reach the end
        // value.
        stage.Engine.StepFrames(300);
        Assert.Equal(bar.Target, bar.Shown, 6);
        var texts = (bar.RedText.Text, bar.BlueText.Text);
        Assert.Equal(stage.Dice.p == 100 ? ("100%", "0%") : ("0%", "100%"), texts);
    }

    [Fact]
    public void The_bar_moves_when_the_token_has_landed_not_when_the_throw_counts_and_eases_there()
    {
        var stage = MatchStage.Pressed();
        var bar = stage.Bar;
        double opening = Chain.RedWins(0, 0, redToThrow: true);
        Assert.Equal(opening, bar.Target, 12);
        Assert.Equal("50%", bar.RedText.Text);

        stage.Throw(1);
        Assert.Equal(1, stage.Dice.p);
        // The throw has counted but the token is still walking, so the bar must keep the opening
        // figure.
        Assert.Equal(opening, bar.Target, 12);
        stage.Until(() => MatchSettling.IsSettled(stage.Dice), "the token should walk onto square 1");
        // The wait stops at the first settled step; one more step lets the bar take that board in.
        stage.Engine.Step();
        double entered = Chain.RedWins(1, 0, redToThrow: false);
        Assert.Equal(entered, bar.Target, 12);
        // Right after Target changes, Shown must still be visibly behind it; a bar that jumped
        // would fail here.
        Assert.NotEqual(entered, bar.Shown, 3);
        stage.Engine.StepFrames(240);
        Assert.Equal(entered, bar.Shown, 6);
        Assert.Equal(StatisticsTexts.Percent(entered), bar.RedText.Text);
        Assert.Equal(bar.RedFill.FillAmount, bar.Shown);
    }

    [Fact]
    public void A_ride_moves_the_bar_when_it_ends()
    {
        var stage = MatchStage.Pressed();
        // Throws alternate, so red enters with the 1, blue's 2 does not bring it in, and red's 3
        // goes from 1 to 4, the foot of the ladder to 14.
        stage.Throw(1);
        stage.Throw(2);
        stage.Throw(3);
        stage.Until(() => stage.Dice.p == 14, "the ladder from 4 should take the red side up");
        // The last settled board had red on 1, blue not yet entered and red to throw, and that
        // figure must stay during the ride.
        double beforeRide = Chain.RedWins(1, 0, redToThrow: true);
        Assert.Equal(beforeRide, stage.Bar.Target, 12);
        stage.Until(() => MatchSettling.IsSettled(stage.Dice), "the ride should end");
        stage.Engine.Step();
        Assert.Equal(Chain.RedWins(14, 0, redToThrow: false), stage.Bar.Target, 12);
    }

    [Fact]
    public void The_pause_window_hides_the_bar_and_the_choice_is_stored()
    {
        var stage = MatchStage.Pressed();
        var caption = stage.Find("ChancesToggle").Find("Caption")!.Require<TextLabel>();
        stage.Tap("PauseButton");
        stage.Engine.Step();
        Assert.Equal(ChancesToggle.HideCaption, caption.Text);

        stage.Tap("ChancesToggle");
        stage.Engine.Step();
        // The setting stores 1 for hidden and 0 for shown.
        Assert.Equal(1, stage.Engine.Settings.GetInt(ChancesSetting.Key));
        Assert.False(stage.Bar.Bar.ActiveSelf);
        Assert.Equal(ChancesToggle.ShowCaption, caption.Text);
        // Pausing and toggling must not count as a win, so both win tallies stay at zero.
        Assert.Equal(0, stage.Engine.Settings.GetInt("score") + stage.Engine.Settings.GetInt("multi"));

        stage.Tap("ChancesToggle");
        stage.Engine.Step();
        Assert.Equal(0, stage.Engine.Settings.GetInt(ChancesSetting.Key));
        Assert.True(stage.Bar.Bar.ActiveSelf);
    }

    [Fact]
    public void The_red_part_takes_the_colour_of_the_hero_chosen()
    {
        var stage = MatchStage.Opened();
        var heroes = CharacterSelections.character!;
        heroes.Select(1);
        stage.Engine.Step();
        Assert.Equal(Hero.Velko.Colour, stage.Bar.RedFill.Color);
        // Going back to the first hero shows that the colour follows each choice, not just the
        // first change.
        heroes.Select(0);
        stage.Engine.Step();
        Assert.Equal(Hero.Gorvo.Colour, stage.Bar.RedFill.Color);
    }

    [Fact]
    public void A_stored_choice_to_hide_the_bar_holds_from_the_start_of_the_match()
    {
        // The setting is handed over with the stage, so no tap is involved and the bar must read
        // it by itself.
        var stage = MatchStage.Played(MatchMode.ComputerScene, stored: new() { [ChancesSetting.Key] = 1 });
        stage.Engine.StepFrames(2);
        Assert.False(stage.Bar.Bar.ActiveSelf);
    }
}
