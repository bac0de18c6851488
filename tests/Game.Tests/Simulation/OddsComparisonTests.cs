/*
 * Checks the comparison of measured match figures with the exact odds, and how the text and JSON
 * reports present it. Results are made by hand through the Result helper, so no match is played
 * and the expected figures can be worked out on paper. The exact side comes from OddsChain.Board.
 */
using System.Text;
using System.Text.Json;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Game.Tests.Simulation;

public sealed class OddsComparisonTests
{
    /// <summary>
    /// Numbers the matches from 1 in the order given; the winner and the throws are the values that
    /// vary, and the rest are fixed fillers.
    /// </summary>
    private static SimulationResult Result(params (string Winner, int Throws)[] matches) =>
        new([.. matches.Select((m, i) => new MatchRecord(i + 1, m.Winner, m.Throws, 0))], 0, 0, 1, null, 1, 0, 0, default, 0);

    [Fact]
    public void Measured_figures_come_with_their_standard_errors_beside_the_exact_ones()
    {
        // The stuck match is left out, or its 3001 throws would lift the mean from 90 to 817.75.
        // The squared differences 100, 0 and 100 over 3 - 1 give a deviation of 10, and so a
        // standard error of 10/√3. Red, the first mover, won 2 of 3, with variance 2/3 × 1/3 =
        // 2/9.
        var odds = OddsComparison.Of(Result(("red", 80), ("blue", 90), ("red", 100), ("stuck", 3001)));

        Assert.Equal(OddsChain.Board.FromStart.Mean, odds.MeanThrows.Exact);
        Assert.Equal(90.0, odds.MeanThrows.Measured, 12);
        Assert.Equal(10.0 / Math.Sqrt(3), odds.MeanThrows.StandardError, 12);
        Assert.Equal(10.0, odds.ThrowsStandardDeviation.Measured, 12);
        Assert.Equal(OddsChain.Board.MoverWins(0, 0), odds.FirstMoverWinRate.Exact);
        Assert.Equal(2.0 / 3, odds.FirstMoverWinRate.Measured, 12);
        Assert.Equal(Math.Sqrt(2.0 / 9 / 3), odds.FirstMoverWinRate.StandardError, 12);
        Assert.Equal((90.0 - odds.MeanThrows.Exact) / odds.MeanThrows.StandardError, odds.MeanThrows.Deviations, 12);
    }

    [Fact]
    public void The_text_and_json_summaries_carry_the_comparison()
    {
        var result = Result(("red", 80), ("blue", 90), ("red", 100));
        var options = new SimulationOptions { Matches = 3 };
        var text = new StringWriter();
        SimulationReport.WriteText(result, options, text);
        using var json = new MemoryStream();
        SimulationReport.WriteJson(result, options, json);

        // The text is rounded: 10/√3 prints as 5.77, and (90 - 85.84) / 5.77 ≈ 0.72 as +0.7.
        Assert.Contains("throws per match, mean: exact 85.84, measured 90.00 ± 5.77 (+0.7 SE)", text.ToString());
        using var document = JsonDocument.Parse(Encoding.UTF8.GetString(json.ToArray()));
        var odds = document.RootElement.GetProperty("odds");
        Assert.Equal(90.0, odds.GetProperty("meanThrows").GetProperty("measured").GetDouble(), 12);
        Assert.Equal(OddsChain.Board.FromStart.StandardDeviation, odds.GetProperty("throwsStandardDeviation").GetProperty("exact").GetDouble());
        Assert.True(odds.GetProperty("firstMoverWinRate").TryGetProperty("standardError", out _));
    }

    [Fact]
    public void Without_finished_matches_nothing_is_measured_and_the_json_says_null()
    {
        var odds = OddsComparison.Of(Result());
        Assert.False(double.IsFinite(odds.MeanThrows.Measured));
        using var json = new MemoryStream();
        SimulationReport.WriteJson(Result(), new SimulationOptions(), json);
        using var document = JsonDocument.Parse(Encoding.UTF8.GetString(json.ToArray()));
        // JSON has no number for NaN or infinity, so a figure that is not finite has to be written
        // as null.
        Assert.Equal(JsonValueKind.Null, document.RootElement.GetProperty("odds").GetProperty("meanThrows").GetProperty("measured").ValueKind);
    }
}
