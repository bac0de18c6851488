/*
 * Puts tokens on chosen squares through MatchGame, throws a chosen face and measures where the
 * token pictures stand and how large they are drawn. The picture's parent carries the shift and
 * the scale of sharing, so the tests read both there. The first test samples the red picture on
 * each frame while blue arrives; the second checks that both tokens go back to normal once one
 * walks on.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Tests.Motion;

/// <summary>Tokens that come to rest on one square stand side by side, both whole, and step aside smoothly.</summary>
[Collection("Game")]
public sealed class SharedSquareTests
{
    /// <summary>
    /// The unscaled width, taken from one token's art and used for both; multiplied by the parent's
    /// scale it gives the drawn width.
    /// </summary>
    private static readonly float TokenWidth = GameArt.TokenGorvo.BoundsSize.X;

    private static SceneObject Look(MatchGame game, Side side) => game.Token(side).Find(MatchSideBuilder.TokenLookName)!;

    [Theory]
    [InlineData(MatchMode.MultiPlayerScene, 0)]
    [InlineData(MatchMode.ComputerScene, 1)]
    public void Two_tokens_on_one_square_do_not_overlap_and_the_first_steps_aside_as_the_second_arrives(string scene, int hero)
    {
        var game = MatchGame.Start(scene, hero);
        // Red rests on 10 and blue on 8 with the next throw, so a throw of 2 brings blue onto
        // red's square.
        game.Place(Side.Red, 10, next: Side.Blue);
        game.Place(Side.Blue, 8, next: Side.Blue);
        var red = Look(game, Side.Red);
        float alone = red.Position.X;
        Assert.Equal(game.Token(Side.Red).Position.X, alone, 4);

        game.Throw(2);
        var xs = new List<float>();
        // A token that has not started to move also gives two equal samples, so the wait needs
        // xs[^1] != alone as well. Otherwise it could end before red steps aside.
        game.Until(() =>
        {
            xs.Add(red.Position.X);
            return !game.Follower(Side.Blue).Travelling && xs.Count > 1 && MathF.Abs(xs[^1] - xs[^2]) < 1e-6f && xs[^1] != alone;
        }, "the red token should come to rest beside the blue one");
        game.Step(30);

        var blue = Look(game, Side.Blue);
        float drawn = TokenWidth * red.Parent!.LocalScale.X;
        // Two upright squares are clear of each other when the gap along either axis is at least
        // their width, so the larger gap decides.
        float apart = MathF.Max(MathF.Abs(red.Position.X - blue.Position.X), MathF.Abs(red.Position.Y - blue.Position.Y));
        Assert.True(apart >= drawn, $"the tokens stand {apart:0.000} apart, each {drawn:0.000} wide");
        Assert.True(red.Position.X < blue.Position.X, "the red token stands on the left");
        Assert.Equal(SquareCrowd.Scale(TokenWidth), red.Parent.LocalScale.X, 4);
        Assert.Equal(SquareCrowd.Scale(TokenWidth), blue.Parent!.LocalScale.X, 4);

        // Eased: the red token moves over several frames, never most of the way in one.
        float moved = MathF.Abs(xs[^1] - alone);
        // Pairs each sample with the next, so n samples give n - 1 steps.
        var steps = xs.Zip(xs.Skip(1), (a, b) => MathF.Abs(b - a)).ToList();
        Assert.True(steps.Max() < moved * 0.4f, $"the red token jumped {steps.Max():0.000} of {moved:0.000}");
        Assert.True(steps.Count(step => step > 1e-5f) >= 5, "the red token should take several frames to step aside");
    }

    [Fact]
    public void A_token_that_walks_on_takes_its_whole_size_and_its_own_point_again()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 10, next: Side.Blue);
        // Both tokens are put on 10 without a walk, and the 60 steps let the sharing settle before
        // the scale is read.
        game.Place(Side.Blue, 10, next: Side.Red);
        game.Step(60);
        var red = Look(game, Side.Red);
        Assert.True(red.Parent!.LocalScale.X < 1f, "the red token should be drawn smaller beside the blue one");

        game.Throw(3);
        game.Until(() => !game.Follower(Side.Red).Travelling && game.Dice.p == 13, "the red token should walk on to 13");
        game.Step(60);
        Assert.Equal(1f, red.Parent.LocalScale.X, 4);
        Assert.Equal(0f, red.Parent.LocalPosition.X, 4);
        // Blue has not moved, yet it must grow back and return to the centre, since it now has the
        // square to itself.
        Assert.Equal(1f, Look(game, Side.Blue).Parent!.LocalScale.X, 4);
        Assert.Equal(0f, Look(game, Side.Blue).Parent!.LocalPosition.X, 4);
        Assert.True(game.Token(Side.Red).Find(MatchSideBuilder.TokenSpotName)!.Get<SquareSharing>() != null);
    }
}
