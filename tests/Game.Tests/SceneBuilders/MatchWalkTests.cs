/*
 * Plays fixed dice faces through the match scene and checks where and how fast the tokens walk.
 * One test times the single steps of a red move; the other plays a whole match in which red wins,
 * working out each square with Expected and comparing it with the match's own number and the
 * token's position. Each throw must be followed by AwaitRest before positions are read, because a
 * token is still walking when the throw counts.
 */
using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.GameTestKit;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>Tokens walking the real scene's paths and stopping in the real zones, move after move.</summary>
[Collection("Game")]
public sealed class MatchWalkTests
{
    // Red: ladders at 4, 20, 40, 63, 51 and 72; the snake from 64 taken on the way through its tail at 60 and
    // then from 60 itself; the snake from 87; row changes; a throw refused at 97; the win.
    private static readonly int[] RedFaces = [1, 3, 6, 2, 5, 4, 1, 2, 6, 6, 4, 5, 6, 3, 2, 1, 5, 6, 4, 3];

    // Blue: a miss, the entry, ladders at 4 and 9, snakes from 17 and 54 (twice).
    private static readonly int[] BlueFaces = [2, 1, 3, 3, 2, 6, 4, 6, 6, 1, 5, 6, 2, 3, 4, 2, 1, 2, 3];

    [Fact]
    public void AStepTakesAFifthOfASecond()
    {
        var stage = MatchStage.Load(play: true);
        stage.Throw(1);
        // Red enters on a 1, then blue misses with a 2, which brings the turn back to red standing
        // on square 1.
        stage.Until(() => stage.PersonMayThrow, "the red side should enter");
        stage.Throw(2);
        stage.Until(() => stage.PersonMayThrow, "the blue side should have thrown");
        stage.Throw(6);

        var follower = TravelRed.travel!;
        var arrivals = new List<long>();
        int index = follower.redCurrentPosition;
        stage.Until(() =>
        {
            // The arrival is noted before the test for square 7, so the last square counts too:
            // squares 2 to 7 give six arrivals and hence five intervals.
            if (follower.redCurrentPosition != index) arrivals.Add(stage.Engine.Time.FrameCount);
            index = follower.redCurrentPosition;
            return index == 7;
        }, "the token should walk to square 7");
        var steps = arrivals.Zip(arrivals.Skip(1), (a, b) => (b - a) * MatchStage.FrameSeconds).ToArray();
        Assert.Equal(5, steps.Length);
        Assert.All(steps, seconds => Assert.InRange(seconds, 0.18, 0.22));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryMoveStopsTheTokenInItsZoneOnTheSquareThatTheMatchNames(int hero)
    {
        var stage = MatchStage.Load(hero: hero, play: true);
        Assert.Equal(hero, stage.Heroes.selectionIndex);
        int red = 0;
        int blue = 0;
        // Red has twenty faces and blue nineteen: the twentieth red throw must win and leave the
        // loop before blue's list is read past its end.
        for (int turn = 0; turn < RedFaces.Length; turn++)
        {
            red = Expected(red, RedFaces[turn]);
            stage.Throw(RedFaces[turn]);
            if (red == 100) break;
            AwaitRest(stage);
            AssertResting(stage.RedFollower, stage.Dice.p, red);

            blue = Expected(blue, BlueFaces[turn]);
            stage.Throw(BlueFaces[turn]);
            AwaitRest(stage);
            AssertResting(stage.BlueFollower, stage.Dice.q, blue);
        }

        Assert.Equal(100, red);
        stage.Until(() => stage.Dice.winPanel.ActiveSelf, "the result should show after the red win");
        Assert.Equal(100, stage.RedFollower.CurrentIndex);
        Assert.Equal(1, stage.Engine.Settings.GetInt(SettingsKeys.Multi));
        Assert.Equal("1", stage.Dice.redWinText.Text);
        Assert.Equal("0", stage.Dice.blueWinText.Text);
    }

    /// <summary>The rules in brief: enter on a 1, refuse a throw past 100, follow a snake or ladder to its end.</summary>
    private static int Expected(int square, int face)
    {
        if (square == 0) return face == 1 ? 1 : 0;
        // From 97 a 5 would reach 102, so the token stays on 97; a 3 reaches exactly 100 and is
        // allowed.
        if (square + face > 100) return square;
        int landed = square + face;
        // Only one link is followed; its target is not looked up again.
        return SnakeLadderTable.TryFindSource(landed, out var link) ? link.Target : landed;
    }

    private static void AwaitRest(MatchStage stage) =>
        stage.Until(() => stage.PersonMayThrow && Resting(stage.RedFollower) && Resting(stage.BlueFollower), "the turn should pass");

    /// <summary>
    /// A hidden token counts as resting, otherwise a side that has not yet entered would block the
    /// wait.
    /// </summary>
    private static bool Resting(PathFollower follower) => !follower.Owner.ActiveSelf || follower.moveSpeed == 0f;

    private static void AssertResting(PathFollower follower, int square, int expected)
    {
        Assert.Equal(expected, square);
        if (expected == 0)
        {
            Assert.False(follower.Owner.ActiveSelf);
            return;
        }
        Assert.Equal(expected, follower.CurrentIndex);
        // The token stops where its reach meets the zone, not on the square's centre, so a
        // distance of zero fails as well as one beyond both reaches together.
        float away = Vector2.Distance(Flat(follower.Owner.Position), Flat(follower.spawnPoints[expected].Position));
        Assert.InRange(away, 1e-5f, MatchWorld.TokenReach + MatchWorld.ZoneReach);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
