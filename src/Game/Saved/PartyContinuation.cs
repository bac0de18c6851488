using System.Text;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Puts a stored party back on a party scene that has just started: its seats sat down without the set-up panel,
/// every token resting on its square (none walks again), the dice showing the last throw, the statistics and the
/// chances as they stood, the pace of play and the dice stream where it was, and the turn with the seat whose
/// throw is next.
/// </summary>
public static class PartyContinuation
{
    public static void Apply(StoredMatch stored, PartyMatch match, PartyStatistics statistics, PartyChances chances, MatchSpeed speed)
    {
        int seats = stored.SeatCount;
        var players = new SeatPlayer[seats];
        Span<int> squares = stackalloc int[seats];
        for (int seat = 0; seat < seats; seat++)
        {
            var kept = stored.Seat(seat);
            players[seat] = kept.Player;
            squares[seat] = kept.Square;
            statistics.Continue(seat, kept.Faces, kept.WaitForOne, kept.Ladders, kept.Snakes, kept.Overshoots);
        }
        speed.Choose(stored.Speed);
        StoredDice.Restore(match.Engine, stored.Dice);
        match.Continue(new PartyLineup(players), new PartyTable(squares, stored.Throws), stored.LastFace, stored.PlayedMilliseconds / 1000.0);
        chances.ShowSettled();
        match.Engine.Log.Line(Line(stored));
    }

    /// <summary>"Continued Party match at throw 12: seat 1 on 34, seat 2 on 0, seat 3 on 18", every seat in turn.</summary>
    private static string Line(StoredMatch stored)
    {
        var line = new StringBuilder($"Continued {stored.Mode.SceneName} match at throw {stored.Throws}: ");
        for (int seat = 0; seat < stored.SeatCount; seat++)
        {
            if (seat > 0) line.Append(", ");
            line.Append($"seat {seat + 1} on {stored.Seat(seat).Square}");
        }
        return line.ToString();
    }
}
