/*
 * Checks how a walker moves along its spawn points and what it does at the end of a pass: it
 * clears the start flag of one path follower, chosen by whose throw is being walked, and turns
 * back to its first point. The Walker helper builds a bare ride inside a running match and steps
 * one frame. The two Started helpers hide that red and blue followers keep their flag under
 * different names.
 */
using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class AnimationWalkerTests
{
    /// <summary>
    /// The values are indices into the followers array of the test below, so their order must match
    /// the order there.
    /// </summary>
    public enum Ender
    {
        Gorvo,
        Velko,
        Blue,
    }

    /// <summary>
    /// On a blue throw Blue's flag falls whichever walker runs; on a red throw the walker's type
    /// picks between Gorvo and Velko.
    /// </summary>
    [Theory]
    [InlineData(false, false, Ender.Gorvo)]
    [InlineData(true, false, Ender.Velko)]
    [InlineData(false, true, Ender.Blue)]
    [InlineData(true, true, Ender.Blue)]
    public void The_end_of_a_pass_ends_the_animation_of_the_side_whose_throw_is_walked(bool velkoWalker, bool blueThrow, Ender ender)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        PathFollower[] followers = [TravelRed.travel!, TravelVelko.travel!, TravelBlue.travel!];
        foreach (var follower in followers) Started(follower, true);
        game.Dice.playerTurn = blueThrow;

        var walker = Walker(game, velkoWalker, new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f));
        game.Until(() => followers.Any(f => !Started(f)), "the pass should end");

        // Just one flag may have fallen: for Ender.Velko, index 1, the expected list is true,
        // false, true.
        Assert.Equal(followers.Select((_, i) => i != (int)ender), followers.Select(Started));
        Assert.Equal(0, walker.CurrentPosition);
    }

    [Fact]
    public void A_walker_calls_the_end_before_it_moves_and_then_heads_back_for_its_first_point()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var red = TravelRed.travel!;
        var walker = Walker(game, velko: false, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0f, 0f));
        Started(red, true);
        game.Until(() => !Started(red), "the pass should end");

        Assert.Equal(0, walker.CurrentPosition);
        // The frame that ends the pass also takes one step back from the end point at 0.5, so the
        // rider is a single step short of it.
        Assert.Equal(0.5f - walker.moveSpeed * (float)MatchGame.FrameSeconds, walker.Owner.Position.X, 5);
    }

    [Fact]
    public void A_walker_moves_at_its_speed_and_lands_exactly_on_a_point_in_reach()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var walker = Walker(game, velko: false, new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f));
        float step = walker.moveSpeed * (float)MatchGame.FrameSeconds;
        Assert.Equal(1, walker.CurrentPosition);
        Assert.Equal(step, walker.Owner.Position.Y, 5);
        game.Step();
        Assert.Equal(2 * step, walker.Owner.Position.Y, 5);
        // Exact equality can be waited for because a point within one step is landed on, not
        // overshot.
        game.Until(() => walker.Owner.Position.Y == 1f, "the walker should land on its point");
        Assert.Equal(0f, walker.Owner.Position.X);
    }

    /// <summary>A bare animation object with two path points, walked at 6 units a second; its first frame has run.</summary>
    private static AnimationWalker Walker(MatchGame game, bool velko, Vector3 from, Vector3 to)
    {
        var root = game.Engine.CreateObject("Ride");
        var start = root.CreateChild("Point0");
        start.LocalPosition = from;
        var end = root.CreateChild("Point1");
        end.LocalPosition = to;
        SceneObject[] points = [start, end];
        AnimationWalker walker = velko
            ? new global::SnakesAndLadders.Game.Match.Travel1 { spawnPoints = points, currentSpeed = 6f }
            : new global::SnakesAndLadders.Game.Match.Travel { spawnPoints = points, currentSpeed = 6f };
        root.CreateChild("Rider").Add(walker);
        // This frame already moves the rider, so callers receive a walker heading for point 1 and
        // one step along.
        game.Step();
        return walker;
    }

    private static bool Started(PathFollower follower) => follower switch
    {
        RedPathFollower red => red.isStart,
        TravelBlue blue => blue.isStart1,
        _ => throw new ArgumentOutOfRangeException(nameof(follower)),
    };

    private static void Started(PathFollower follower, bool value)
    {
        if (follower is RedPathFollower red) red.isStart = value;
        else if (follower is TravelBlue blue) blue.isStart1 = value;
    }
}
