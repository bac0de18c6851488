/*
 * Plays the match screen through a MatchStage and checks its controls: the dice lock, the hint,
 * the turn arrow, the hero badges, the hero choice, the result panel and its headline. Each test
 * loads a stage of its own, with play: true when it needs a match already under way. It then taps,
 * throws or steps frames and reads the outcome from the DiceRoll controller or from objects found
 * by name.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

[Collection("Game")]
public sealed class MatchHudTests
{
    [Fact]
    public void TheLockOverTheDiceTakesEveryTapWhileItIsOn()
    {
        var stage = MatchStage.Load(play: true);
        var dice = stage.Dice;
        dice.imgTransparent.Enabled = true;
        // A refused tap must also leave isTimer false; once the lock is off, a tap on the same
        // button sets it.
        Assert.False(stage.Engine.Widgets.Tap(dice.diceBtn.Owner));
        Assert.False(dice.isTimer);
        dice.imgTransparent.Enabled = false;
        Assert.True(stage.Engine.Widgets.Tap(dice.diceBtn.Owner));
        Assert.True(dice.isTimer);
    }

    [Fact]
    public void TheHintGivesWayToTheLastThrowAtTheFirstThrow()
    {
        var stage = MatchStage.Load(play: true);
        var dice = stage.Dice;
        Assert.True(dice.btn2.ActiveInHierarchy);
        Assert.False(dice.btn1.ActiveInHierarchy);
        stage.Throw(4);
        Assert.False(dice.btn2.ActiveInHierarchy);
        Assert.True(dice.btn1.ActiveInHierarchy);
        Assert.Same(dice.diceValueText, dice.btn1.FindInChildren<TextLabel>());
        Assert.Equal("Dice : 4", dice.diceValueText.Text);
    }

    [Fact]
    public void TheTurnArrowPlacesItselfOnTheMatchCanvasBesideTheDice()
    {
        var stage = MatchStage.Load(play: true);
        stage.Throw(3);
        stage.Until(() => Engine.Exists(stage.Dice.arrowTurn), "the second person should get the turn arrow");
        var arrow = stage.Dice.arrowTurn.Root!;
        // An arrow left among the roots would stand outside the canvas, so it must have the same
        // parent as the dice button.
        Assert.Same(stage.Dice.diceButton.Parent, arrow.Parent);
        Assert.NotNull(arrow.Parent!.Parent!.Get<Canvas>());
        Assert.DoesNotContain(arrow, stage.Engine.Roots);
    }

    [Theory]
    [InlineData(0, "GorvoBadge", "VelkoBadge")]
    [InlineData(1, "VelkoBadge", "GorvoBadge")]
    public void OnlyThePlayingHerosBadgeShowsAndItGlowsOnItsTurn(int hero, string shown, string unseen)
    {
        var stage = MatchStage.Load(hero: hero, play: true);
        stage.Engine.Step();
        Assert.Equal(1f, stage.Find(shown).Require<AlphaGroup>().Alpha);
        // The unused badge is hidden by alpha 0 alone and stays active, so its visibility cannot
        // be judged by ActiveInHierarchy.
        Assert.Equal(0f, stage.Find(unseen).Require<AlphaGroup>().Alpha);
        Assert.True(stage.Find(unseen).ActiveInHierarchy);
        Assert.True(stage.Find(shown).Find("Glow")!.Require<Image>().Enabled);
        Assert.False(stage.Find("DrexBadge").Find("Glow")!.Require<Image>().Enabled);

        stage.Throw(2);
        stage.Engine.Step();
        Assert.False(stage.Find(shown).Find("Glow")!.Require<Image>().Enabled);
        Assert.True(stage.Find("DrexBadge").Find("Glow")!.Require<Image>().Enabled);
    }

    [Fact]
    public void TheHeroArrowsChooseTheHeroAndPlayConfirmsIt()
    {
        var stage = MatchStage.Load();
        stage.Tap("NextHero");
        Assert.Equal(1, stage.Heroes.selectionIndex);
        stage.Tap("PreviousHero");
        Assert.Equal(0, stage.Heroes.selectionIndex);
        stage.Tap("NextHero");
        stage.Tap("ConfirmButton");
        Assert.False(stage.Dice.CharacterSelection.ActiveSelf);
        Assert.True(stage.Dice.gameStartPanel.ActiveSelf);
        Assert.True(stage.Dice.velkoWin.ActiveSelf);
    }

    [Theory]
    [InlineData("HomeButton", "Home")]
    [InlineData("RetryButton", MatchMode.MultiPlayerScene)]
    public void TheResultPanelLeadsHomeOrToANewMatch(string button, string scene)
    {
        var stage = MatchStage.Load(play: true);
        var first = stage.Dice;
        // The panel is opened by hand, which spares playing a match to its end.
        first.winPanel.SetActive(true);
        Assert.True(stage.Engine.Widgets.Tap(first.winPanel.Find(button)!));
        stage.Engine.Step();
        Assert.Equal(scene, stage.Engine.Scenes.LoadedSceneName);
        // The scene name alone cannot show a reload when the same scene is loaded again, so the
        // old controller must also be gone.
        Assert.False(first.Owner.IsAlive);
    }

    [Fact]
    public void ABlueWinIsHeadedDrexWins()
    {
        var stage = MatchStage.Load(play: true);
        var dice = stage.Dice;
        // With both red headlines switched off, Drex's must be the one that shows after _winPanel.
        dice.gorvoWinText.SetActive(false);
        dice.velkoWinText.SetActive(false);
        dice._winPanel();
        stage.Engine.Step();
        Assert.True(dice.winPanel.Find("DrexHeadline")!.ActiveInHierarchy);
    }

    [Fact]
    public void WaitingForAThrowAllocatesNothing()
    {
        var stage = MatchStage.Load(play: true);
        // The first 30 frames let start-up work and its allocations pass before 120 idle frames
        // are measured.
        stage.Engine.StepFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Engine.StepFrames(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The turn animation must still be on, or the frames measured would not be those of a
        // match waiting for its throw.
        Assert.True(TurnAnimRed.turn!.Owner.Require<AnimationController>().GetBool("isTurn"));
    }
}
