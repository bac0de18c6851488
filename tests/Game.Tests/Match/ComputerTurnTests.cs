/*
 * Checks that the computer's roll starts half a second after red is done, for four ways of being
 * done. Each case drives red to its end, then the clock is read and frames run until RollStarted
 * sees the new roll.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class ComputerTurnTests
{
    public enum After
    {
        RedThrowOffTheBoard,
        RefusedRedMove,
        RedStopZone,
        RedLadderAnimation,
    }

    [Theory]
    [InlineData(After.RedThrowOffTheBoard)]
    [InlineData(After.RefusedRedMove)]
    [InlineData(After.RedStopZone)]
    [InlineData(After.RedLadderAnimation)]
    public void The_computer_throws_half_a_second_after_the_red_side_is_done(After trigger)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        switch (trigger)
        {
            case After.RedThrowOffTheBoard:
                game.Throw(3);
                break;
            // 97 + 5 would be 102, past square 100, so the move is refused.
            case After.RefusedRedMove:
                game.Place(Side.Red, 97, next: Side.Red);
                game.Throw(5);
                game.Until(() => game.Log.Lines.Contains("isLastTrue"), "the refusal should ask for the computer");
                break;
            case After.RedStopZone:
                game.Place(Side.Red, 10, next: Side.Red);
                game.Throw(2);
                game.Until(() => game.Log.Lines.Contains("triggerEnterRed...."), "the token should reach its zone");
                break;
            // 1 + 3 lands on 4, the foot of the ladder to 14, so red is done only when that ride
            // ends.
            case After.RedLadderAnimation:
                game.Place(Side.Red, 1, next: Side.Red);
                game.Throw(3);
                game.Until(() => game.Log.Lines.Contains("p: 14"), "the ladder animation should end");
                break;
        }
        double done = game.Engine.Time.Elapsed;
        Assert.False(RollStarted(game));

        game.Until(() => RollStarted(game), "the computer should throw");
        Assert.Equal(0.5, game.Engine.Time.Elapsed - done, 4);
        Assert.True(game.Dice.imgTransparent.Enabled);
    }

    /// <summary>
    /// A timer still at its full length marks the start of a roll; isStop alone would also be true
    /// later in it.
    /// </summary>
    private static bool RollStarted(MatchGame game) => game.Dice.isStop && game.Dice.timer == DiceRoll.RollSeconds;
}
