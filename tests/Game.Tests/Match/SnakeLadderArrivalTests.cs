/*
 * Follows a token from the throw to its snake or ladder and on to the end of the animation. On
 * arrival the sound plays, the square and CurrentIndex jump to the target, HandOver goes off and
 * the token takes colorHide while an AnimationWalker is alive. When the animation ends the token
 * takes colorShow and the turn passes. The tests wait for each of these stages with Until, and
 * count clips to show that nothing happens twice.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class SnakeLadderArrivalTests
{
    /// <summary>
    /// This and LadderSound are indexes into the dice's audioClip; plays are then counted by the
    /// clip's name.
    /// </summary>
    private const int SnakeSound = 2;
    private const int LadderSound = 3;

    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red, 0, 1, 3, 14, LadderSound)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 1, 1, 3, 14, LadderSound)]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 0, 1, 3, 14, LadderSound)]
    [InlineData(MatchMode.ComputerScene, Side.Red, 0, 96, 3, 78, SnakeSound)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 0, 96, 3, 78, SnakeSound)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue, 1, 96, 3, 78, SnakeSound)]
    public void A_snake_or_ladder_plays_moves_the_square_and_passes_the_turn_when_its_animation_ends(
        string scene, Side side, int hero, int start, int face, int target, int sound)
    {
        var game = MatchGame.Start(scene, hero);
        game.Place(side, start, next: side);
        var follower = game.Follower(side);
        string clip = game.Dice.audioClip[sound].Name;
        game.Throw(face);
        // The throw alone must not play the sound, because the token still has to walk to the
        // square.
        Assert.Equal(0, game.Audio.CountOf(clip));

        game.Until(() => game.Audio.CountOf(clip) == 1, "the snake or ladder should take the token");
        Assert.Equal(target, game.Square(side));
        Assert.Equal(target, follower.CurrentIndex);
        // With HandOver off, the turn is passed by the end of the animation and not by the token's
        // ordinary arrival.
        Assert.False(follower.HandOver);
        Assert.True(AnimationPlaying(game));
        Assert.Equal(follower.colorHide, Renderer(game, side).Material.Color);

        // Drops the lines of the walk, so that what remains was written after the arrival.
        game.Log.Clear();
        game.Until(() => !AnimationPlaying(game), "the animation should end");
        // The prefix "p: " with its space matches neither the step lines, such as "p4", nor the
        // closing "P: 4" of a red move. Only red writes this line, with the target as its number.
        var squareLines = game.Log.Lines.Where(line => line.StartsWith("p: ", StringComparison.Ordinal));
        Assert.Equal(side == Side.Red ? ["p: " + target] : [], squareLines);
        Assert.Equal(follower.colorShow, Renderer(game, side).Material.Color);
        Assert.Equal(1, game.Audio.CountOf(clip));
        // After red's move the computer throws by itself, so no arrow appears. By the time the
        // person may throw again, clip 0 has played twice, once more than where a person is next.
        if (side == Side.Red && scene == MatchMode.ComputerScene)
        {
            Assert.False(game.ArrowShown);
            game.UntilPersonMayThrow();
            Assert.Equal(2, game.Audio.CountOf(game.Dice.audioClip[0].Name));
            return;
        }
        Assert.False(game.Dice.imgTransparent.Enabled);
        Assert.True(game.ArrowShown);
        bool toBlue = side == Side.Red;
        Assert.Equal(toBlue, game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.Equal(!toBlue && hero == 0, game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.Equal(!toBlue && hero == 1, game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));
        // The arrow is kept to compare the object itself: if the turn passed a second time once
        // the token rested, a new arrow or another play of clip 0 would show it.
        var arrow = game.Dice.arrowTurn;
        game.Until(() => game.TokensResting, "the token should come to rest");
        game.Step(30);
        Assert.Equal(arrow, game.Dice.arrowTurn);
        Assert.Equal(1, game.Audio.CountOf(game.Dice.audioClip[0].Name));
    }

    /// <summary>
    /// 60 + 4 = 64, and that snake leads back to 60, so the marker ends where it began. The token
    /// must still walk to 64, be taken by the snake and pass the turn, although start and target
    /// are the same.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue)]
    public void From_60_a_4_takes_the_snake_back_to_60_and_the_turn_still_passes(string scene, Side side)
    {
        var game = MatchGame.Start(scene);
        game.Place(side, 60, next: side);
        var restingAt = game.MarkerAt(side);
        game.Throw(4);
        Assert.Equal(64, game.Square(side));
        Assert.Equal(restingAt, game.MarkerAt(side));

        // The square read 64 after the throw, so seeing 60 again means that the snake has taken
        // the token.
        game.Until(() => game.Square(side) == 60 && game.Follower(side).CurrentIndex == 60, "the snake should take the token");
        game.UntilPersonMayThrow();
        Assert.Equal(1, game.Audio.CountOf(game.Dice.audioClip[SnakeSound].Name));
        Assert.Equal(1, game.ShownDirectionChild(side));
        Assert.Equal(side == Side.Red && scene == MatchMode.ComputerScene ? 2 : 1, game.Audio.CountOf(game.Dice.audioClip[0].Name));
    }

    /// <summary>
    /// Only the square a throw ends on counts: 15 + 3 = 18 passes the snake at 17, 2 + 4 = 6 passes
    /// the ladder at 4, and 61 + 4 = 65 passes the snake at 64.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, 15, 3, 18)]
    [InlineData(Side.Blue, 15, 3, 18)]
    [InlineData(Side.Red, 2, 4, 6)]
    [InlineData(Side.Blue, 61, 4, 65)]
    public void Walking_over_a_snake_head_or_ladder_foot_plays_nothing(Side side, int start, int face, int end)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(side, start, next: side);
        game.Throw(face);
        game.UntilPersonMayThrow();

        Assert.Equal(0, game.Audio.CountOf(game.Dice.audioClip[SnakeSound].Name));
        Assert.Equal(0, game.Audio.CountOf(game.Dice.audioClip[LadderSound].Name));
        Assert.Equal(end, game.Square(side));
        Assert.Equal(end, game.Follower(side).CurrentIndex);
        // HandOver is still on, so the turn went over in the ordinary way and no animation took
        // part.
        Assert.True(game.Follower(side).HandOver);
        Assert.True(game.ArrowShown);
    }

    /// <summary>
    /// The snakes at 17 (13 + 4) and 54 (50 + 4) show child 3 and the ladders at 4 and 51 (48 + 3)
    /// show child 2. The snake from 64 is the exception with child 1, for both sides.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, 60, 4, 60, 1)]
    [InlineData(Side.Blue, 60, 4, 60, 1)]
    [InlineData(Side.Red, 13, 4, 7, 3)]
    [InlineData(Side.Blue, 50, 4, 34, 3)]
    [InlineData(Side.Red, 1, 3, 14, 2)]
    [InlineData(Side.Blue, 48, 3, 67, 2)]
    public void The_snake_from_64_shows_child_1_other_snakes_child_3_and_ladders_child_2(
        Side side, int start, int face, int target, int child)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(side, start, next: side);
        game.Throw(face);
        // HandOver going off marks the moment of arrival; the direction is read then, before any
        // later throw can change it.
        game.Until(() => !game.Follower(side).HandOver, "the snake or ladder should take the token");
        Assert.Equal(target, game.Square(side));
        Assert.Equal(child, game.ShownDirectionChild(side));
    }

    [Fact]
    public void The_end_of_an_animation_changes_nothing_while_none_has_started()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 10, next: Side.Red);
        var follower = (TravelRed)game.Follower(Side.Red);
        // Arrow, cover and hidden colour are set up by hand, so that a change to any of them by
        // the call below would show.
        game.Dice.arrowTurn = game.Engine.Spawn(game.Dice.ArrowTurnIndicate);
        game.Dice.imgTransparent.Enabled = true;
        Renderer(game, Side.Red).Material.Color = follower.colorHide;
        // With both flags off, no animation counts as started, and the call must do nothing.
        follower.isStart = false;
        follower.istrans = false;
        int lines = game.Log.Entries.Count;
        // The task count reveals delayed work that the call might start, which the state read
        // straight afterwards would not show yet.
        int tasks = game.Engine.Tasks.Count;

        follower.A();

        Assert.True(game.ArrowShown);
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.Equal(follower.colorHide, Renderer(game, Side.Red).Material.Color);
        Assert.Equal(lines, game.Log.Entries.Count);
        Assert.Equal(tasks, game.Engine.Tasks.Count);
        Assert.False(game.Indicator(TurnAnimBlue.turn, "isTurn"));
    }

    /// <summary>
    /// Looks below each living root, so a walker counts wherever it sits in the tree, and whichever
    /// side it belongs to.
    /// </summary>
    private static bool AnimationPlaying(MatchGame game) =>
        game.Engine.Roots.Any(root => root.IsAlive && root.FindInChildren<AnimationWalker>() != null);

    /// <summary>
    /// Expects a sprite renderer on the token or below it; without one, the callers fail on null.
    /// </summary>
    private static SpriteRenderer Renderer(MatchGame game, Side side) => game.Token(side).FindInChildren<SpriteRenderer>()!;
}
