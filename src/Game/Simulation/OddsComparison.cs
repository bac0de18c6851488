/*
 * Checks simulated play against theory by setting sample statistics beside the figures of
 * OddsChain.Board. Of does all the computing and marks what the sample is too small to give as
 * NaN. WriteText and WriteJson then turn those NaN values into words or nulls, so they need no
 * match count of their own.
 */
using System.Globalization;
using System.Text.Json;
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// The chain's exact figures for a whole match beside those measured over the finished simulated matches, each
/// measured figure with its standard error: the mean number of throws, their standard deviation, and how often
/// the side that throws first (always red) wins.
/// </summary>
public sealed record OddsComparison(ComparedFigure MeanThrows, ComparedFigure ThrowsStandardDeviation, ComparedFigure FirstMoverWinRate)
{
    public static OddsComparison Of(SimulationResult result)
    {
        var chain = OddsChain.Board;
        // A stuck match has no winner and its throws were cut off at the limit, so counting it
        // would distort the mean and the win rate.
        var finished = result.Matches.Where(m => m.Winner is "red" or "blue").ToArray();
        int n = finished.Length;
        double mean = n > 0 ? finished.Average(m => (double)m.Throws) : double.NaN;
        double deviation = double.NaN;
        double deviationError = double.NaN;
        if (n > 1)
        {
            double second = finished.Sum(m => Math.Pow(m.Throws - mean, 2)) / n;
            double fourth = finished.Sum(m => Math.Pow(m.Throws - mean, 4)) / n;
            // The moments divide by n, while this rescales to the sample deviation with n - 1.
            // Throws of 10, 20 and 30 give second 66.7 and deviation 10, so the mean's error is 10
            // / √3 = 5.77.
            deviation = Math.Sqrt(second * n / (n - 1));
            // The spread of a sample's variance is (m4 - s^4) / n; the deviation's is half that over s.
            deviationError = deviation > 0.0 ? Math.Sqrt(Math.Max(0.0, fourth - second * second) / n) / (2.0 * deviation) : 0.0;
        }
        double rate = n > 0 ? finished.Count(m => m.Winner == "red") / (double)n : double.NaN;
        // The win rate's error is the binomial one: 60 red wins in 100 give √(0.6 × 0.4 / 100),
        // about 0.049.
        return new OddsComparison(
            new ComparedFigure(chain.FromStart.Mean, mean, n > 1 ? deviation / Math.Sqrt(n) : double.NaN),
            new ComparedFigure(chain.FromStart.StandardDeviation, deviation, deviationError),
            new ComparedFigure(chain.MoverWins(BoardMoves.Start, BoardMoves.Start), rate, n > 0 ? Math.Sqrt(rate * (1.0 - rate) / n) : double.NaN));
    }

    public void WriteText(TextWriter output)
    {
        output.WriteLine("exact odds beside the measured ones (± one standard error):");
        Line(output, "throws per match, mean", MeanThrows, "0.00");
        Line(output, "throws per match, standard deviation", ThrowsStandardDeviation, "0.00");
        Line(output, "first mover's win rate", FirstMoverWinRate, "0.0000");
    }

    /// <summary>
    /// Writes a named property, so the writer must already be inside an open object.
    /// </summary>
    public void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject("odds");
        Figure(json, "meanThrows", MeanThrows);
        Figure(json, "throwsStandardDeviation", ThrowsStandardDeviation);
        Figure(json, "firstMoverWinRate", FirstMoverWinRate);
        json.WriteEndObject();
    }

    private static void Line(TextWriter output, string name, ComparedFigure figure, string format)
    {
        var c = CultureInfo.InvariantCulture;
        // One finished match has a mean but no error, and no deviation at all; an error of 0
        // prints without the SE part, because Deviations is then NaN.
        string measured = !double.IsFinite(figure.Measured) ? "too few finished matches to measure"
            : !double.IsFinite(figure.StandardError) ? $"measured {figure.Measured.ToString(format, c)}, too few matches for its error"
            : $"measured {figure.Measured.ToString(format, c)} ± {figure.StandardError.ToString(format, c)}"
                + (double.IsFinite(figure.Deviations) ? string.Create(c, $" ({figure.Deviations:+0.0;-0.0;0.0} SE)") : "");
        output.WriteLine($"  {name}: exact {figure.Exact.ToString(format, c)}, {measured}");
    }

    private static void Figure(Utf8JsonWriter json, string name, ComparedFigure figure)
    {
        json.WriteStartObject(name);
        json.WriteNumber("exact", figure.Exact);
        NumberOrNull(json, "measured", figure.Measured);
        NumberOrNull(json, "standardError", figure.StandardError);
        NumberOrNull(json, "deviationsFromExact", figure.Deviations);
        json.WriteEndObject();
    }

    /// <summary>
    /// Utf8JsonWriter throws on NaN and infinity, which JSON numbers cannot express, so these
    /// become null and the property stays present.
    /// </summary>
    private static void NumberOrNull(Utf8JsonWriter json, string name, double value)
    {
        if (double.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteNull(name);
    }
}
