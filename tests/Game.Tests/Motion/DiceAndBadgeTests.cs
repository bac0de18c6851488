/*
 * Plays a loaded match scene frame by frame and checks what the dice picture and the throw badge
 * show during a roll and after it. Both tests hold the engine's random source on one face, tap the
 * dice button and step until dice.isStop turns false, which they take as the end of the roll.
 * Pictures, texts and alphas are then read a fixed number of steps later, so the Step calls
 * between the assertions belong to what is checked.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Tests.SceneBuilders;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Motion;

[Collection("Game")]
public sealed class DiceAndBadgeTests
{
    /// <summary>
    /// Looked up again on each read through the static TossAnim.toss, so a match scene must be
    /// loaded first.
    /// </summary>
    private static DiceTumble Tumble => TossAnim.toss!.Owner.Require<DiceTumble>();

    [Fact]
    public void While_the_dice_roll_the_picture_tumbles_through_faces_of_its_own_and_the_button_lands_on_the_throw()
    {
        var stage = MatchStage.Load(play: true);
        var dice = stage.Dice;
        stage.Engine.Random.Hold(6);
        Assert.True(stage.Engine.Widgets.Tap(dice.diceBtn.Owner));
        var faces = new HashSet<int>();
        var sprites = new HashSet<object?>();
        float turned = 0f;
        // The condition takes its samples before it tests isStop, and only while the picture is
        // enabled, so a hidden picture adds no face or angle.
        stage.Until(() =>
        {
            if (dice.tossImage.Enabled)
            {
                faces.Add(Tumble.ShownFace);
                sprites.Add(dice.tossImage.Sprite);
                turned = MathF.Max(turned, MathF.Abs(Tumble.Owner.Rotation));
            }
            return !dice.isStop;
        }, "the roll should end");

        // The dice that decide are held on 6; the picture's faces come from elsewhere.
        Assert.True(faces.Count >= 4, $"the dice showed only {faces.Count} faces as they tumbled");
        // Two faces drawn with one sprite would leave fewer sprites than faces.
        Assert.Equal(faces.Count, sprites.Count);
        Assert.True(turned > 90f);
        Assert.Equal(6, dice.RandomDiceNumber);
        Assert.False(dice.tossImage.Enabled);
        Assert.True(dice.diceButton.ActiveSelf);
        Assert.Same(GameArt.DiceFace(6), dice.diceBtn.Image!.Sprite);

        // The picture must be upright one step after the roll, and the button's scale must have
        // left 1 by the second step.
        stage.Engine.Step();
        Assert.Equal(0f, Tumble.Owner.Rotation);
        stage.Engine.Step();
        Assert.NotEqual(1f, dice.diceButton.LocalScale.X);
    }

    [Fact]
    public void The_badge_shows_nothing_before_the_first_throw_says_rolling_while_the_dice_tumble_and_shows_each_throw_once_it_lands()
    {
        var stage = MatchStage.Load(play: true);
        var dice = stage.Dice;
        var throwShown = dice.diceValueText.Owner.Require<AlphaGroup>();
        var rolling = dice.btn1.Find("Rolling")!.Require<AlphaGroup>();
        Assert.Equal("", dice.diceValueText.Text);
        Assert.False(dice.btn1.ActiveInHierarchy);

        stage.Engine.Random.Hold(4);
        Assert.True(stage.Engine.Widgets.Tap(dice.diceBtn.Owner));
        stage.Engine.StepFrames(5);
        Assert.True(dice.btn1.ActiveInHierarchy);
        Assert.Equal("", dice.diceValueText.Text);
        // Compared exactly: of the two groups one is fully hidden and the other fully shown, with
        // no blend left after five frames.
        Assert.Equal((0f, 1f), (throwShown.Alpha, rolling.Alpha));

        stage.Until(() => !dice.isStop, "the first roll should end");
        stage.Engine.Step();
        Assert.Equal("Dice : 4", dice.diceValueText.Text);
        Assert.Equal((1f, 0f), (throwShown.Alpha, rolling.Alpha));

        stage.Until(() => stage.PersonMayThrow, "the second person should get the dice");
        stage.Engine.Random.Hold(2);
        Assert.True(stage.Engine.Widgets.Tap(dice.diceBtn.Owner));
        stage.Engine.StepFrames(5);
        // The text is not asserted here, only that the group holding it is hidden while the second
        // roll runs.
        Assert.Equal((0f, 1f), (throwShown.Alpha, rolling.Alpha));
        stage.Until(() => !dice.isStop, "the second roll should end");
        stage.Engine.Step();
        Assert.Equal("Dice : 2", dice.diceValueText.Text);
        Assert.Equal((1f, 0f), (throwShown.Alpha, rolling.Alpha));
    }
}
