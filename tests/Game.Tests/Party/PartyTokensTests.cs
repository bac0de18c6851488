/*
 * Opens the party scene with four seats, rests some of the tokens on square 27 and steps 60 frames
 * while noting where the first picture is. The settled pictures are then checked against
 * SquareCrowd for scale, spread and overlap, and the noted path for how gradually the first one
 * moved. Last, that token is sent on towards square 28 to see its picture return to full size and
 * to its own point.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Tests.Screens;

namespace SnakesAndLadders.Game.Tests.Party;

/// <summary>The party's tokens on one square, in the real scene: side by side as the two sides' tokens, all whole.</summary>
[Collection("Game")]
public sealed class PartyTokensTests
{
    private static readonly float TokenWidth = GameArt.TokenGorvo.BoundsSize.X;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Tokens_resting_on_one_square_ease_apart_and_none_covers_another(int sharing)
    {
        var run = ScreensRun.Create(new Dictionary<string, int> { [SettingsKeys.PartySeats] = 4 }).Open(MatchMode.PartyScene);
        run.Tap(PartySetUp.StartButtonName);
        var tokens = run.Behaviour<PartyTokens>();
        for (int seat = 0; seat < 4; seat++)
        {
            tokens.Appear(seat);
            // Seats that do not share get squares of their own, 42 and 43 when two share, so they
            // must keep their full size.
            tokens.Rest(seat, seat < sharing ? 27 : 40 + seat);
        }
        var first = tokens.Looks[0].Owner;
        var path = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            run.Step();
            path.Add(first.Position.X);
        }

        var centre = BoardLayout.SquareCentre(27);
        for (int a = 0; a < sharing; a++)
        {
            var look = tokens.Looks[a].Owner;
            Assert.True(look.ActiveInHierarchy, $"seat {a} should show");
            Assert.Equal(SquareCrowd.Spot(a, sharing, TokenWidth).Scale, look.LocalScale.X, 4);
            Assert.InRange(look.Position.X, centre.X - BoardLayout.SquareSize * SquareCrowd.Spread / 2f, centre.X + BoardLayout.SquareSize * SquareCrowd.Spread / 2f);
            Assert.InRange(look.Position.Y, centre.Y - BoardLayout.SquareSize * SquareCrowd.Spread / 2f, centre.Y + BoardLayout.SquareSize * SquareCrowd.Spread / 2f);
            for (int b = a + 1; b < sharing; b++)
            {
                var other = tokens.Looks[b].Owner;
                // The larger of the two gaps is enough, because upright boxes of equal size do not
                // overlap once they are a full width apart along either axis.
                float reach = MathF.Max(MathF.Abs(look.Position.X - other.Position.X), MathF.Abs(look.Position.Y - other.Position.Y));
                Assert.True(reach >= TokenWidth * look.LocalScale.X, $"seats {a} and {b} of {sharing} stand {reach:0.000} apart");
            }
        }
        for (int seat = sharing; seat < 4; seat++) Assert.Equal(1f, tokens.Looks[seat].Owner.LocalScale.X, 4);

        // Eased, as the two sides' tokens: several frames, none most of the way.
        float moved = MathF.Abs(path[^1] - centre.X);
        // The square's centre is put in front of the path so that the first frame's step counts
        // too. A picture that jumped at once would otherwise show no movement at all.
        var steps = path.Prepend(centre.X).Zip(path, (a, b) => MathF.Abs(b - a)).ToList();
        Assert.True(steps.Max() < moved * 0.4f, $"the first token jumped {steps.Max():0.000} of {moved:0.000}");
        // The small threshold leaves out frames in which the picture has already come to rest.
        Assert.True(steps.Count(step => step > 1e-5f) >= 5, "the first token should take several frames to step aside");

        // On its way again, the first token takes its whole size and its own point back.
        tokens.Between(0, 27, 28, 0.05f);
        for (int frame = 0; frame < 60; frame++) run.Step();
        Assert.Equal(1f, first.LocalScale.X, 4);
        Assert.Equal(0f, first.LocalPosition.Length(), 4);
    }
}
