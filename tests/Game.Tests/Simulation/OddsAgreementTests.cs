/*
 * Records every throw of a few simulated matches and checks each against BoardMoves.After, the
 * move rule of the chain. The first test covers both modes and also compares the run's averages
 * with the calculated odds; the second repeats the move check with long steps.
 */
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>The chain against whole matches played on the real match scene.</summary>
[Collection("Game")]
public sealed class OddsAgreementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Simulated_matches_move_throw_by_throw_as_the_chain_says_and_agree_with_its_figures(bool computer)
    {
        var throws = new List<ThrowRecord>();
        var result = MatchSimulation.Run(new SimulationOptions { Mode = computer ? MatchMode.Computer : MatchMode.MultiPlayer, Matches = 12, Seed = 5 }, throws.Add);

        Assert.Null(result.StuckMatch);
        Assert.All(throws, t => Assert.Equal(BoardMoves.After(t.From, t.Face), t.To));
        // The listener must hear each counted throw exactly once.
        Assert.Equal(result.Matches.Sum(m => m.Throws), throws.Count);
        // Throws are numbered from 1 within a match and red begins, so odd ones are red. The sides
        // alternate whatever the face, a six included.
        Assert.All(throws, t => Assert.Equal(t.Throw % 2 == 1 ? "red" : "blue", t.Side));
        // Few matches, so a wide margin: this catches a chain that has the rules wrong, not a small bias.
        var odds = OddsComparison.Of(result);
        Assert.InRange(odds.MeanThrows.Deviations, -5.0, 5.0);
        Assert.InRange(odds.FirstMoverWinRate.Deviations, -5.0, 5.0);
    }

    [Fact]
    public void A_long_step_still_traces_each_throw_as_it_was_thrown()
    {
        var throws = new List<ThrowRecord>();
        // One step of 0.1 spans six of 1/60, so more of a turn falls inside a single step; From,
        // Face and To must still describe the same throw.
        var result = MatchSimulation.Run(new SimulationOptions { Matches = 4, Seed = 6, Step = 0.1, Jobs = 1 }, throws.Add);

        Assert.Null(result.StuckMatch);
        Assert.Equal(result.Matches.Sum(m => m.Throws), throws.Count);
        Assert.All(throws, t => Assert.Equal(BoardMoves.After(t.From, t.Face), t.To));
    }
}
