/*
 * Checks the bubble that explains a throw which moves nothing: its wording, growth, fading and
 * place on the screen. The tests set up a position with MatchGame, throw a chosen face and read
 * the ThrowNotice object found in the scene. Whether it is visible is judged by its group's alpha,
 * together with Showing where the notice must be gone. Time is advanced by whole frames, so the
 * timing checks depend on the frame length.
 */
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>A throw that moves nothing says why, beside the dice, for a little over a second or until the next throw.</summary>
[Collection("Game")]
public sealed class ThrowNoticeTests
{
    /// <summary>
    /// The number named is 100 less the square, and each face overshoots it: from 97 a 5 would
    /// reach 102, so 3 is asked for. Blue's text carries the name Drex, red's has none.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red, 97, 5, "Needs exactly 3 to finish")]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 96, 5, "Needs exactly 4 to finish")]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 96, 6, "Drex needs exactly 4 to finish")]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue, 98, 3, "Drex needs exactly 2 to finish")]
    public void A_throw_past_the_goal_says_the_number_it_needs(string scene, Side side, int square, int face, string expected)
    {
        var game = MatchGame.Start(scene);
        game.Place(side, square, next: side);
        game.Throw(face);
        Assert.Equal(expected, Text(game));
        Assert.Equal(1f, Group(game).Alpha);
    }

    [Fact]
    public void A_side_off_the_board_needs_a_1_and_so_does_drex()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Throw(4);
        Assert.Equal("Needs a 1 to start", Text(game));
        Assert.Equal(1f, Group(game).Alpha);

        // Waits for the second throw to be over; before that the text would still be the one for
        // red's throw.
        game.Until(() => game.Dice.playerTurnCount == 2 && !game.Dice.isStop, "the computer should throw");
        Assert.Equal("Drex needs a 1 to start", Text(game));
        Assert.Equal(1f, Group(game).Alpha);
    }

    [Fact]
    public void The_notice_grows_out_of_the_badge_it_covers_and_settles_at_its_own_size_on_even_lines()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 98, next: Side.Red);
        game.Throw(3);
        var notice = Notice(game);
        Assert.True(notice.Text.Balanced, "the reason should be laid out on even lines");
        float first = notice.Owner.LocalScale.X;
        // Read straight after the throw, when the bubble must still be visibly smaller than its
        // final size.
        Assert.InRange(first, ThrowNotice.GrowFrom, 0.9f);

        var scales = new List<float> { first };
        // The growing time in frames at sixty a second, rounded up, with one frame to spare.
        int frames = (int)MathF.Ceiling(ThrowNotice.GrowSeconds * 60f) + 1;
        for (int frame = 0; frame < frames; frame++)
        {
            game.Step();
            scales.Add(notice.Owner.LocalScale.X);
        }
        Assert.Equal(1f, scales[^1], 4);
        Assert.True(scales.Zip(scales.Skip(1)).All(pair => MathF.Abs(pair.Second - pair.First) < 0.2f), "the bubble should grow in steps, not jump");
        // The scale may overshoot its final size by up to 12 percent before it settles at 1.
        Assert.InRange(scales.Max(), 1f, 1.12f);
        Assert.Equal(1f, Group(game).Alpha);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_throw_that_moves_a_token_says_nothing(int face)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        // With a 1 red is left off the board and enters; with a 3 it walks from square 10 to 13.
        if (face != 1) game.Place(Side.Red, 10, next: Side.Red);
        game.Throw(face);
        Assert.False(Notice(game).Showing);
        Assert.Equal(0f, Group(game).Alpha);
    }

    [Fact]
    public void The_notice_fades_after_about_a_second_and_a_half_and_waits_while_paused()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Throw(2);
        game.Engine.Time.TimeScale = 0f;
        // Ten seconds' worth of frames with the time scale at 0 must not use up any of the
        // notice's time.
        game.Step(600);
        Assert.Equal(1f, Group(game).Alpha);
        game.Engine.Time.TimeScale = 1f;

        // Counted from the end of the pause at sixty frames a second: full after 72 frames (1.2
        // seconds), partly faded after 81 (1.35) and gone after 91 (about 1.52).
        game.Step(72);
        Assert.Equal(1f, Group(game).Alpha);
        game.Step(9);
        Assert.InRange(Group(game).Alpha, 0.01f, 0.99f);
        game.Step(10);
        Assert.Equal(0f, Group(game).Alpha);
        Assert.False(Notice(game).Showing);
    }

    [Fact]
    public void The_notice_goes_at_the_next_throw()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Throw(5);
        Assert.True(Notice(game).Showing);
        game.Engine.Random.Hold(3);
        // Pressed and followed by a single frame, so the notice must go when the roll begins and
        // not when its result is known.
        Assert.True(game.Press());
        game.Step();
        Assert.False(Notice(game).Showing);
        Assert.Equal(0f, Group(game).Alpha);
    }

    [Fact]
    public void The_notice_covers_neither_the_dice_nor_the_board()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        var notice = Notice(game).Owner.Require<LayoutRect>().OnCanvas;
        var dice = game.Dice.diceButton.Require<LayoutRect>().OnCanvas;
        // Lying wholly to the right or wholly to the left of the dice is enough; height is not
        // compared.
        Assert.True(notice.Min.X >= dice.Max.X || notice.Max.X <= dice.Min.X, $"the notice {notice} overlaps the dice {dice}");

        var camera = game.Engine.MainCamera!;
        float viewBottom = camera.Owner.Position.Y - camera.OrthographicSize;
        // Turns the board's lower edge from world units into canvas units: its height above the
        // view's bottom as a share of the view, which is twice the orthographic size, times the
        // canvas height. With a size of 5, an edge 2 units above the bottom lies at a fifth of the
        // canvas height.
        float boardBottom = (BoardLayout.Bottom - viewBottom) / (2f * camera.OrthographicSize) * Canvas.ReferenceSize.Y;
        Assert.True(notice.Max.Y < boardBottom, $"the notice reaches {notice.Max.Y}, the board starts at {boardBottom}");
    }

    private static ThrowNotice Notice(MatchGame game) => game.Find("ThrowNotice").Require<ThrowNotice>();

    private static string Text(MatchGame game) => Notice(game).Text.Text;

    private static AlphaGroup Group(MatchGame game) => Notice(game).Group;
}
