/*
 * Checks the pictures, names and colours that follow from the chosen hero by driving a match scene
 * through its buttons. Chosen picks the hero, confirms and waits for the help panel, so a test
 * begins with the help open and closes it before going on to pause and statistics. Hero.PlayingRed
 * turns the index into the expected hero.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Heroes;

/// <summary>A hero wears one colour and one token wherever it appears, whichever hero was chosen.</summary>
[Collection("Game")]
public sealed class HeroLookTests
{
    public static TheoryData<int, string> Choices => new() { { 0, "Gorvo" }, { 1, "Velko" } };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_help_page_shows_the_chosen_heros_token(int hero, string name)
    {
        var stage = Chosen(hero);
        stage.Engine.Step();

        var page = stage.Find("helpPanel").Find("Page0")!.Find("Picture")!.Require<Image>();
        Assert.Same(hero == 1 ? GameArt.HelpEnterOnOneVelko : GameArt.HelpEnterOnOne, page.Sprite);
        Assert.Equal(name, Hero.PlayingRed(hero).Name);
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_statistics_panel_writes_the_chosen_hero_in_its_own_colour_and_drex_in_his(int hero, string name)
    {
        var stage = Chosen(hero);
        stage.Tap("OkButton");
        stage.Tap("PauseButton");
        stage.Engine.Step();
        stage.Tap("StatisticsButton", stage.Find("pauseWindowManu"));
        stage.Engine.Step();

        // Column 0 is the chosen hero, and columns 1 and 3 both wear Drex's colour; column 2 must
        // wear neither red hero's colour, whichever was chosen.
        var names = stage.Panel.ColumnNames;
        Assert.Equal(name, names[0].Text);
        Assert.Equal(Hero.PlayingRed(hero).Colour, names[0].Color);
        Assert.Equal(Hero.Drex.Colour, names[1].Color);
        Assert.Equal(Hero.Drex.Colour, names[3].Color);
        Assert.NotEqual(Hero.Gorvo.Colour, names[2].Color);
        Assert.NotEqual(Hero.Velko.Colour, names[2].Color);
    }

    [Fact]
    public void Each_hero_has_a_colour_of_its_own()
    {
        Color[] colours = [Hero.Gorvo.Colour, Hero.Velko.Colour, Hero.Drex.Colour];

        Assert.Equal(3, colours.Distinct().Count());
        // An index that names no hero, such as 7, falls back to Gorvo.
        Assert.Same(Hero.Gorvo, Hero.PlayingRed(7));
    }

    /// <summary>
    /// Index 0 taps PreviousHero and any other index NextHero; the help opens some time after the
    /// confirmation, hence the wait instead of a single step.
    /// </summary>
    private static MatchStage Chosen(int hero)
    {
        var stage = MatchStage.Load(MatchMode.ComputerScene);
        stage.Tap(hero == 0 ? "PreviousHero" : "NextHero");
        stage.Tap("ConfirmButton");
        stage.Until(() => stage.Dice.helpPanel.ActiveSelf, "the help should open after the start panel");
        return stage;
    }
}
