/*
 * Checks when a token walking along spawnPoints counts an arrival, which is read from how often
 * the clip audioClip[5] has played. CurrentIndex is the point the token is heading for, so each
 * test sets the token's position and that index by hand and then steps frames. On the last point
 * the index stays, on an earlier one it moves on, and in both cases resting there must not count
 * again.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Tests.Match;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class PathFollowerTests
{
    [Theory]
    [InlineData(Side.Red, 0f)]
    [InlineData(Side.Blue, 0f)]
    [InlineData(Side.Red, 1f)]
    public void A_token_resting_on_the_last_point_counts_its_arrival_once(Side side, float speedFactor)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var follower = game.Follower(side);
        var token = game.Token(side);
        int last = follower.spawnPoints.Length - 1;
        string step = game.Dice.audioClip[5].Name;
        token.SetActive(true);
        follower.moveSpeed = follower.currentSpeed * speedFactor;
        token.Position = follower.spawnPoints[last].Position;
        follower.CurrentIndex = last;

        // An arrival counted on each frame would give 30 sounds. The index must also stay on the
        // last point, as there is no further one to head for.
        game.Step(30);
        Assert.Equal(1, game.Audio.CountOf(step));
        Assert.Equal(last, follower.CurrentIndex);
        Assert.Equal(follower.spawnPoints[last].Position, token.Position);

        // Heading for another point for one frame makes the last point count as new again. The
        // token is then put back by hand, because with a speed of 1 it may have moved during that
        // frame.
        follower.CurrentIndex = last - 1;
        game.Step();
        follower.CurrentIndex = last;
        token.Position = follower.spawnPoints[last].Position;
        game.Step(30);
        Assert.Equal(2, game.Audio.CountOf(step));
    }

    [Fact]
    public void A_token_resting_on_a_point_while_stopped_counts_one_arrival_and_heads_for_the_next()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var follower = game.Follower(Side.Red);
        var token = game.Token(Side.Red);
        token.SetActive(true);
        // With no speed the token can't leave point 40, though its index goes on to 41; the
        // arrival must still sound only once.
        follower.moveSpeed = 0f;
        token.Position = follower.spawnPoints[40].Position;
        follower.CurrentIndex = 40;

        game.Step(30);
        Assert.Equal(1, game.Audio.CountOf(game.Dice.audioClip[5].Name));
        Assert.Equal(41, follower.CurrentIndex);
        Assert.Equal(follower.spawnPoints[40].Position, token.Position);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_a_walking_token()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var follower = game.Follower(Side.Red);
        var token = game.Token(Side.Red);
        token.SetActive(true);
        token.Position = follower.spawnPoints[40].Position;
        follower.CurrentIndex = 41;
        game.Engine.Time.TimeScale = 0f;
        game.Step(30);
        Assert.Equal(follower.spawnPoints[40].Position, token.Position);
        // A single frame at normal scale moves the token, which shows that only the time scale was
        // holding it.
        game.Engine.Time.TimeScale = 1f;
        game.Step();
        Assert.NotEqual(follower.spawnPoints[40].Position, token.Position);
    }
}
