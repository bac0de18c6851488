/*
 * Checks what a single throw does to a side's square, marker, direction child and log. Most tests
 * start a match through MatchGame, place one side with the turn on it, throw a chosen face and
 * compare the state afterwards; a few call the move and direction methods of the dice directly.
 * Square and marker are checked separately because they part on a snake or ladder: the square
 * stays on the foot or head while the marker already stands on the target. The log tests compare
 * all lines in order, with RedStep and BlueStep building the expected lines from the match's own
 * coordinates.
 */
using SnakesAndLadders.Game.LogText;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>
/// The game keeps its current dice and turn indicators in statics such as TurnAnimBlue.turn. xUnit
/// runs classes of one collection one after another, so two matches never share those statics at
/// the same time.
/// </summary>
[Collection("Game")]
public sealed class MoveTests
{
    /// <summary>
    /// The rows lie on both sides of the limit: 94 + 6 and 96 + 4 make exactly 100 and are
    /// accepted, while 96 + 5 = 101 is already refused. Each accepted row ends on 100, which is why
    /// the accepted branch can compare the marker with the coordinates of that square.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red, 94, 6, false)]
    [InlineData(MatchMode.ComputerScene, Side.Red, 96, 4, false)]
    [InlineData(MatchMode.ComputerScene, Side.Red, 96, 5, true)]
    [InlineData(MatchMode.ComputerScene, Side.Red, 98, 3, true)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 96, 5, true)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 97, 6, true)]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 94, 6, false)]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 97, 4, true)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue, 96, 6, true)]
    public void A_throw_past_the_goal_is_refused_and_the_turn_passes(string scene, Side side, int start, int face, bool refused)
    {
        var game = MatchGame.Start(scene);
        game.Place(side, start, next: side);
        // Marker and child are read before the throw, since a refusal is proved by finding both
        // unchanged.
        var markerBefore = game.MarkerAt(side);
        int childBefore = game.ShownDirectionChild(side);

        game.Throw(face);

        if (!refused)
        {
            Assert.Equal(start + face, game.Square(side));
            Assert.Equal(game.Coordinates(side, 100), game.MarkerAt(side));
            return;
        }
        Assert.Equal(start, game.Square(side));
        Assert.Equal(markerBefore, game.MarkerAt(side));
        Assert.Equal(childBefore, game.ShownDirectionChild(side));
        // The dice hold the marker's coordinates a second time, in x and y for red and bx and by
        // for blue. After a refusal they must still agree with the marker.
        Assert.Equal(markerBefore, side == Side.Red ? (game.Dice.x, game.Dice.y) : (game.Dice.bx, game.Dice.by));
        // The whole line must match, including the leading space that only the red text has.
        Assert.Contains(side == Side.Red ? " Red Player Can't run" : "blue player Can't run", game.Log.Lines);
        // A refused blue throw gives the turn to red, who is a person in both scenes, so the dice
        // are uncovered and the arrow is out.
        if (side == Side.Blue)
        {
            Assert.False(game.Dice.imgTransparent.Enabled);
            Assert.True(game.ArrowShown);
        }
        else if (scene == MatchMode.MultiPlayerScene)
        {
            Assert.False(game.Dice.imgTransparent.Enabled);
            Assert.True(game.ArrowShown);
        }
        else
        {
            // Here the computer is next, so the cover stays on and isLast carries the turn over to
            // the next frame. One step uses it up: it writes isLastTrue and resets the flag. The
            // log is emptied first so that the comparison sees that frame alone.
            Assert.True(game.Dice.imgTransparent.Enabled);
            Assert.True(game.Dice.isLast);
            game.Log.Clear();
            game.Step();
            Assert.Equal(["isLastTrue"], game.Log.Lines);
            Assert.False(game.Dice.isLast);
        }
    }

    /// <summary>
    /// The return value is the new square, or the start itself when the throw is refused: 94 + 6
    /// gives 100, but 95 + 6 = 101 gives 95 again.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, 94, 6, 100)]
    [InlineData(Side.Red, 95, 6, 95)]
    [InlineData(Side.Red, 96, 4, 100)]
    [InlineData(Side.Red, 96, 5, 96)]
    [InlineData(Side.Blue, 94, 6, 100)]
    [InlineData(Side.Blue, 95, 6, 95)]
    [InlineData(Side.Blue, 96, 5, 96)]
    public void Only_an_exact_throw_reaches_the_goal(Side side, int start, int face, int end)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var marker = game.Marker(side);
        // Shows a known child beforehand, so the refused rows can check that it is still the one
        // shown.
        DiceRoll.ShowDirectionChild(marker, 3);
        var markerBefore = game.MarkerAt(side);
        // Both coordinates go in by reference. A refused move must hand back these starting values
        // untouched, and an accepted one overwrites them with the coordinates of the square
        // reached.
        float x = 1.25f, y = -0.5f;
        int result = side == Side.Red
            ? game.Dice.PlayerMoveRed_1(ref x, ref y, start, face, marker)
            : game.Dice.PlayerMoveBlue_2(ref x, ref y, start, face, marker);
        Assert.Equal(end, result);
        if (end == start)
        {
            Assert.Equal((1.25f, -0.5f), (x, y));
            Assert.Equal(markerBefore, game.MarkerAt(side));
            Assert.Equal(3, game.ShownDirectionChild(side));
        }
        else
        {
            Assert.Equal(game.Coordinates(side, end), (x, y));
            Assert.Equal(game.Coordinates(side, end), game.MarkerAt(side));
        }
    }

    /// <summary>
    /// From 1 a 3 ends on 4, whose ladder leads to 14: the square reads 4 while the marker stands
    /// on 14. The square follows only when the token arrives there, which SnakeLadderArrivalTests
    /// covers.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, 1, 3, 4, 14)]
    [InlineData(Side.Blue, 1, 3, 4, 14)]
    [InlineData(Side.Red, 96, 3, 99, 78)]
    [InlineData(Side.Blue, 96, 3, 99, 78)]
    [InlineData(Side.Red, 13, 4, 17, 7)]
    public void A_move_onto_a_snake_or_ladder_keeps_the_square_and_puts_the_marker_on_the_target(
        Side side, int start, int face, int source, int target)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(side, start, next: side);
        game.Throw(face);
        Assert.Equal(source, game.Square(side));
        Assert.Equal(game.Coordinates(side, target), game.MarkerAt(side));
    }

    /// <summary>
    /// Only the step onto the final square decides the child. From 8 a 3 walks 9, 10, 11 and ends
    /// with child 2, the same as the single step from 10 to 11; the step from 19 to 20 gives child
    /// 1 and the one from 89 to 90 gives child 0.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, 8, 3, 2)]
    [InlineData(Side.Red, 10, 1, 2)]
    [InlineData(Side.Red, 19, 1, 1)]
    [InlineData(Side.Red, 89, 1, 0)]
    [InlineData(Side.Blue, 8, 3, 2)]
    [InlineData(Side.Blue, 19, 1, 1)]
    [InlineData(Side.Blue, 89, 1, 0)]
    public void The_marker_shows_the_direction_of_the_last_step(Side side, int start, int face, int child)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(side, start, next: side);
        // No row expects child 3, so a throw that left the direction alone would fail.
        DiceRoll.ShowDirectionChild(game.Marker(side), 3);
        game.Throw(face);
        Assert.Equal(child, game.ShownDirectionChild(side));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    [InlineData(-40)]
    public void Squares_off_the_rule_leave_the_direction_children_alone(int square)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var marker = game.Dice.player1;
        // A mixed pattern, with several children on and one off: code that showed one child,
        // showed them all or hid them all would disturb it.
        marker.GetChild(0).SetActive(true);
        marker.GetChild(1).SetActive(true);
        marker.GetChild(2).SetActive(false);
        marker.GetChild(3).SetActive(true);
        game.Dice.Colliders(square, marker);
        Assert.Equal([true, true, false, true], marker.Children.Take(4).Select(c => c.ActiveSelf));
    }

    /// <summary>
    /// From 1 a 2 steps on 2 and 3, so the log holds three lines for each and then "P: 3", seven in
    /// all. The starting square writes nothing.
    /// </summary>
    [Fact]
    public void A_red_move_writes_three_lines_a_square_then_its_square()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Place(Side.Red, 1, next: Side.Red);
        game.Throw(2);
        Assert.Equal(
            [.. RedStep(game, 2), .. RedStep(game, 3), "P: 3"],
            game.Log.Lines);
    }

    /// <summary>
    /// Blue puts the square before its coordinates and adds no closing line, so the same throw
    /// gives six lines where red has seven.
    /// </summary>
    [Fact]
    public void A_blue_move_writes_its_square_first()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Place(Side.Blue, 1, next: Side.Blue);
        game.Throw(2);
        Assert.Equal([.. BlueStep(game, 2), .. BlueStep(game, 3)], game.Log.Lines);
    }

    /// <summary>
    /// The order matters: the steps to 4, the square reached, the coordinates of 14, then the
    /// ladder's line, which names the target 14 and not the foot 4.
    /// </summary>
    [Fact]
    public void A_red_ladder_writes_the_target_and_the_ladder()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 1, next: Side.Red);
        game.Throw(3);
        var (x14, y14) = game.Coordinates(Side.Red, 14);
        Assert.Equal(
            [.. RedStep(game, 2), .. RedStep(game, 3), .. RedStep(game, 4), "P: 4", "x" + Text(x14), "y" + Text(y14), " jump 14 Block "],
            game.Log.Lines);
    }

    [Fact]
    public void The_blue_ladder_at_four_writes_three_more_lines_than_the_others()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Blue, 1, next: Side.Blue);
        game.Throw(3);
        var (x14, y14) = game.Coordinates(Side.Blue, 14);
        Assert.Equal(
            [.. BlueStep(game, 2), .. BlueStep(game, 3), .. BlueStep(game, 4), "p4", "x" + Text(x14), "y" + Text(y14), " jump 14 Block "],
            game.Log.Lines);

        // The second ladder is reached by 6 + 3 = 9 and leads to 31. It writes only its jump line,
        // without the square and the target's coordinates that the ladder at 4 adds. A new match
        // keeps the first throw's lines out of the comparison.
        var other = MatchGame.Start(MatchMode.MultiPlayerScene);
        other.Place(Side.Blue, 6, next: Side.Blue);
        other.Throw(3);
        Assert.Equal([.. BlueStep(other, 7), .. BlueStep(other, 8), .. BlueStep(other, 9), " jump 31 Block "], other.Log.Lines);
    }

    /// <summary>
    /// A snake's line names its head, 17, whereas a ladder's line names its target. Red also writes
    /// the square reached and the coordinates of 7.
    /// </summary>
    [Fact]
    public void Snakes_write_the_target_for_red_and_only_the_snake_for_blue()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 16, next: Side.Red);
        game.Throw(1);
        var (x7, y7) = game.Coordinates(Side.Red, 7);
        Assert.Equal([.. RedStep(game, 17), "P: 17", "x" + Text(x7), "y" + Text(y7), " 17 block snakeBite "], game.Log.Lines);

        // The same match goes on, yet only blue's lines are expected, so this relies on Place or
        // Throw emptying the log.
        game.Place(Side.Blue, 16, next: Side.Blue);
        game.Throw(1);
        Assert.Equal([.. BlueStep(game, 17), " 17 block snakeBite "], game.Log.Lines);
    }

    /// <summary>
    /// Expected lines for one red step: coordinates first, then the square after a "p" with no
    /// space. The closing line of a red move uses "P: " instead.
    /// </summary>
    private static string[] RedStep(MatchGame game, int square)
    {
        var (x, y) = game.Coordinates(Side.Red, square);
        return ["x" + Text(x), "y" + Text(y), "p" + square];
    }

    private static string[] BlueStep(MatchGame game, int square)
    {
        var (x, y) = game.Coordinates(Side.Blue, square);
        return ["q" + square, "x" + Text(x), "y" + Text(y)];
    }

    /// <summary>
    /// Formats through LogNumber and not through float's own ToString, so the expected text has the
    /// number format of the log.
    /// </summary>
    private static string Text(float value) => new LogNumber(value).ToString();
}
