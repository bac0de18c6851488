/*
 * Checks how throws pass between red and blue, what each face does to a side that is off the
 * board, and what a press, a roll and a hand-over leave in the widgets, the log and the turn
 * indicators. Each test starts its own match through MatchGame and drives it with chosen faces,
 * presses and frame steps. Red has the first throw, so a test about blue spends a throw on red
 * first. Some checks read statics such as TravelRed.travel, which they do after a match has
 * started.
 */
using SnakesAndLadders.Game.LogText;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class TurnOrderTests
{
    /// <summary>
    /// Red throws at the even indexes of each list and blue at the odd ones. In the second list the
    /// two 6s at indexes 1 and 2 belong to blue and then red, which shows that a 6 earns no second
    /// throw; the runs of 1 show the same.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.MultiPlayerScene, new[] { 3, 5, 1, 1, 6, 2, 1, 4, 6, 6 })]
    [InlineData(MatchMode.MultiPlayerScene, new[] { 1, 6, 6, 1, 1, 1, 2, 3 })]
    [InlineData(MatchMode.ComputerScene, new[] { 1, 1, 4, 6, 2, 2, 5, 1 })]
    public void Throws_alternate_by_the_counter_whatever_the_faces(string scene, int[] faces)
    {
        var game = MatchGame.Start(scene);
        for (int i = 0; i < faces.Length; i++)
        {
            // The face is held before the press, and before the computer's own roll when i is odd,
            // so that the throw draws it.
            game.Engine.Random.Hold(faces[i]);
            if (i % 2 == 0 || scene == MatchMode.MultiPlayerScene)
            {
                game.UntilPersonMayThrow();
                Assert.True(game.Press());
            }
            int count = i + 1;
            game.Until(() => game.Dice.playerTurnCount == count, "the throw should count");
            // playerTurn is true when it is red's turn: false after throw 1, true again after
            // throw 2, and so on with the counter.
            Assert.Equal(count % 2 == 0, game.Dice.playerTurn);
        }
    }

    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue)]
    public void A_one_enters_the_marker_at_once_and_the_token_half_a_second_later(string scene, Side side)
    {
        var game = MatchGame.Start(scene);
        if (side == Side.Blue)
        {
            // A 3 leaves red off the board and hands the turn on, so the 1 that follows is blue's.
            game.Throw(3);
            game.UntilPersonMayThrow();
        }
        game.Throw(1);
        // The half second is measured from here. No frame runs before the next checks, so the
        // marker must already stand on square 1 while the token is still hidden.
        double thrown = game.Engine.Time.Elapsed;

        Assert.Equal(1, game.Square(side));
        Assert.True(game.Marker(side).ActiveSelf);
        Assert.Equal(game.Coordinates(side, 1), game.MarkerAt(side));
        Assert.Equal(0, game.ShownDirectionChild(side));
        Assert.Contains(side == Side.Red ? "p: 1" : "q: 1", game.Log.Lines);
        Assert.False(game.Token(side).ActiveSelf);

        game.Until(() => game.Token(side).ActiveSelf, "the token should appear");
        // Both values are rounded to four decimals, which forgives rounding in the summed frame
        // times but not another delay.
        Assert.Equal(0.5, game.Engine.Time.Elapsed - thrown, 4);
    }

    [Theory]
    [InlineData(Side.Red, 0)]
    [InlineData(Side.Red, 1)]
    [InlineData(Side.Blue, 0)]
    public void An_entry_writes_the_step_onto_square_1_and_then_the_square(Side side, int hero)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene, hero);
        if (side == Side.Blue) game.Throw(3);
        game.Throw(1);
        var (x, y) = game.Coordinates(side, 1);
        // The whole log is compared in order, so an extra line fails as surely as a missing one.
        // Red writes the coordinates before its step p1, blue writes them after its step q1, and
        // both end with the square.
        string[] step = side == Side.Red
            ? ["x" + Text(x), "y" + Text(y), "p1", "p: 1"]
            : ["q1", "x" + Text(x), "y" + Text(y), "q: 1"];
        Assert.Equal(step, game.Log.Lines);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Any_other_face_leaves_a_side_off_the_board_and_passes_the_turn(int face)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Throw(face);
        // p and q hold the squares of red and blue, with 0 for off the board. The other side is
        // also a person here, so the cover over the button is off and the arrow shows as soon as
        // the throw is done.
        Assert.Equal(0, game.Dice.p);
        Assert.False(game.Dice.player1.ActiveSelf);
        Assert.False(game.Dice.imgTransparent.Enabled);
        Assert.True(game.ArrowShown);

        // The turn has passed, so the same face is now blue's throw and must have the same effect
        // on q and player2.
        game.Throw(face);
        Assert.Equal(0, game.Dice.q);
        Assert.False(game.Dice.player2.ActiveSelf);
        Assert.False(game.Dice.imgTransparent.Enabled);
        Assert.True(game.ArrowShown);
    }

    [Fact]
    public void A_red_throw_off_the_board_in_computer_keeps_the_button_locked_for_the_computer()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Throw(4);
        // The next throw is the computer's, so unlike in the two-player match the cover stays on,
        // no arrow shows and a press is refused.
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.False(game.ArrowShown);
        Assert.False(game.Press());
    }

    [Fact]
    public void A_press_locks_the_button_swaps_the_badges_clears_the_arrow_and_arms_every_hand_over()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Throw(3);
        Assert.True(game.ArrowShown);
        var arrow = game.Dice.arrowTurn;
        PathFollower[] followers = [TravelRed.travel!, TravelVelko.travel!, TravelBlue.travel!];
        // The flags are cleared by hand so that the check after the press can pass only if
        // something sets all three again.
        foreach (var follower in followers) follower.HandOver = false;
        // The earlier throw of 3 may have played this clip too, so the test compares with the
        // count before the press.
        int throwSounds = game.Audio.CountOf(game.Dice.audioClip[0].Name);

        Assert.True(game.Press());

        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.True(game.Dice.btn1.ActiveSelf);
        Assert.False(game.Dice.btn2.ActiveSelf);
        Assert.False(Engine.Exists(arrow));
        Assert.All(followers, follower => Assert.True(follower.HandOver));
        Assert.True(TossAnim.toss!.Owner.Require<AnimationController>().IsTriggerPending("isToss"));
        Assert.Equal(throwSounds + 1, game.Audio.CountOf(game.Dice.audioClip[0].Name));
        Assert.Equal((true, true, DiceRoll.RollSeconds), (game.Dice.isStop, game.Dice.diceRollOff, game.Dice.timer));

        // One frame lets the roll that the press armed be updated, after which the toss picture
        // stands in place of the button.
        game.Step();
        Assert.False(game.Dice.diceButton.ActiveSelf);
        Assert.True(game.Dice.tossImage.Enabled);
    }

    [Fact]
    public void The_label_and_the_button_show_the_throw()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Throw(6);
        Assert.Equal("Dice : 6", game.Dice.diceValueText.Text);
        // The finished roll is the reverse of a running one: the button is back, wearing the
        // picture of the face, and the toss picture is off.
        Assert.Same(game.Dice.diceImage6, game.Dice.diceBtn.Image!.Sprite);
        Assert.Equal(6, game.Dice.RandomDiceNumber);
        Assert.True(game.Dice.diceButton.ActiveSelf);
        Assert.False(game.Dice.tossImage.Enabled);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_a_roll()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Engine.Random.Hold(2);
        Assert.True(game.Press());
        game.Engine.Time.TimeScale = 0f;
        // No scaled time passes in these 600 frames, so the roll must neither finish nor count,
        // and the button must stay hidden.
        game.Step(600);
        Assert.True(game.Dice.isStop);
        Assert.Equal(0, game.Dice.playerTurnCount);
        Assert.False(game.Dice.diceButton.ActiveSelf);

        // The same roll goes on from where it was held and counts once, without a second press.
        game.Engine.Time.TimeScale = 1f;
        game.FinishRoll();
        Assert.Equal(1, game.Dice.playerTurnCount);
    }

    [Fact]
    public void Space_and_enter_press_the_dice_button_only_while_it_is_unlocked()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Engine.Random.Hold(3);
        game.Input.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Dice.isStop);
        game.FinishRoll();

        // After red's throw the button stays locked for the computer, so Enter must start no roll
        // and the counter must stay at 1.
        game.Input.PressKey(Key.Enter);
        game.Step();
        Assert.False(game.Dice.isStop);
        Assert.Equal(1, game.Dice.playerTurnCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Indicators_follow_the_hand_overs(int hero)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene, hero);
        // Both red indicators are on at the start, whichever hero was chosen. Once blue hands
        // back, the chosen hero's indicator is on alone: TurnAnimRed for hero 0, TurnAnimRedVelko
        // for hero 1.
        Assert.True(game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.True(game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));

        game.Engine.Random.Hold(3);
        Assert.True(game.Press());
        // The press itself puts the indicators out, before the roll has ended; the next side's
        // comes on when the throw is done.
        Assert.False(game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.False(game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));
        Assert.False(game.Indicator(TurnAnimBlue.turn, "isTurn"));

        game.FinishRoll();
        Assert.True(game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.False(game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.False(game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));

        game.Throw(3);
        Assert.False(game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.Equal(hero == 0, game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.Equal(hero == 1, game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));
    }

    /// <summary>
    /// Goes through LogNumber so that the expected coordinates have the form of the logged ones.
    /// </summary>
    private static string Text(float value) => new LogNumber(value).ToString();
}
