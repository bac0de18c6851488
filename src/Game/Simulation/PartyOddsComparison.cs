/*
 * Sets the wins counted in a party run against exact chances that depend only on the number of
 * seats. Of does the arithmetic, and the two writers only format the lists it filled. Those lists
 * run in parallel: one index means the same seat in each. When no match finished, the measured
 * figures are NaN, which both writers replace.
 */
using System.Globalization;
using System.Text.Json;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Each party seat's exact chance to win from the start beside the share of the finished simulated matches it
/// won, with that share's standard error.
/// </summary>
public sealed record PartyOddsComparison(IReadOnlyList<SeatPlayer> Seats, IReadOnlyList<int> Wins, IReadOnlyList<ComparedFigure> WinRates)
{
    public static PartyOddsComparison Of(SimulationResult result, IReadOnlyList<SeatPlayer> seats)
    {
        var exact = PartyOdds.FromStart(seats.Count);
        // Stuck matches have no winning seat, so they stay out of the divisor; counting them would
        // make the shares add up to less than one.
        int finished = result.Matches.Count(m => m.Winner != MatchOutcome.Stuck);
        var wins = new int[seats.Count];
        var rates = new ComparedFigure[seats.Count];
        for (int seat = 0; seat < seats.Count; seat++)
        {
            string name = SimulationOptions.SeatName(seat);
            // Winners are compared as strings, so this must be the same SeatName text the match
            // recorded.
            wins[seat] = result.Matches.Count(m => m.Winner == name);
            double rate = finished > 0 ? wins[seat] / (double)finished : double.NaN;
            // Binomial standard error: 25 wins in 100 finished matches give sqrt(0.25 * 0.75 /
            // 100), about 0.0433. A seat that won none or all of them gets 0.
            rates[seat] = new ComparedFigure(exact[seat], rate, finished > 0 ? Math.Sqrt(rate * (1.0 - rate) / finished) : double.NaN);
        }
        return new PartyOddsComparison(seats, wins, rates);
    }

    public void WriteText(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"seats: {string.Join(", ", Seats.Select((player, seat) => $"{SimulationOptions.SeatName(seat)} {PartyLineup.HeroName(seat)} ({Describe(player)})"))}");
        output.WriteLine($"wins: {string.Join(", ", Wins.Select((wins, seat) => $"{SimulationOptions.SeatName(seat)} {wins}"))}");
        output.WriteLine("exact chance to win beside the measured share (± one standard error):");
        for (int seat = 0; seat < WinRates.Count; seat++)
        {
            var figure = WinRates[seat];
            // The deviation is tested apart from the share, so a finite share can be printed
            // without the SE suffix.
            string measured = !double.IsFinite(figure.Measured) ? "too few finished matches to measure"
                : string.Create(c, $"measured {figure.Measured:0.0000} ± {figure.StandardError:0.0000}")
                    + (double.IsFinite(figure.Deviations) ? string.Create(c, $" ({figure.Deviations:+0.0;-0.0;0.0} SE)") : "");
            output.WriteLine(string.Create(c, $"  {SimulationOptions.SeatName(seat)} {PartyLineup.HeroName(seat)}: exact {figure.Exact:0.0000}, {measured}"));
        }
    }

    /// <summary>
    /// Writes a named array, so the caller must already have an object open on the writer.
    /// </summary>
    public void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartArray("seats");
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            var figure = WinRates[seat];
            json.WriteStartObject();
            json.WriteString("seat", SimulationOptions.SeatName(seat));
            json.WriteString("hero", PartyLineup.HeroName(seat));
            json.WriteString("player", Seats[seat] == SeatPlayer.Computer ? "computer" : "person");
            json.WriteNumber("wins", Wins[seat]);
            json.WriteNumber("exactWinRate", figure.Exact);
            NumberOrNull(json, "measuredWinRate", figure.Measured);
            NumberOrNull(json, "standardError", figure.StandardError);
            NumberOrNull(json, "deviationsFromExact", figure.Deviations);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static string Describe(SeatPlayer player) => player == SeatPlayer.Computer ? "computer" : "person";

    /// <summary>
    /// Utf8JsonWriter throws on NaN and infinity, which JSON cannot hold, so such a value becomes
    /// null and the property stays present.
    /// </summary>
    private static void NumberOrNull(Utf8JsonWriter json, string name, double value)
    {
        if (double.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteNull(name);
    }
}
