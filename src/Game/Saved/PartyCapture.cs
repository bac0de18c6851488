using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Reads a party into a <see cref="StoredMatch"/>, its seats in seat order, in two parts as the two sides' match is
/// read: the dice in the frame a throw counts, when they have drawn its face and draw nothing until the next roll,
/// and the rest once the board has settled. Neither makes anything.
/// </summary>
public static class PartyCapture
{
    /// <summary>The throw that has just counted: where the dice stream stands and the face on the dice.</summary>
    public static void Throw(StoredMatch into, PartyThrow played, Engine engine)
    {
        into.Dice = StoredDice.Capture(engine);
        into.LastFace = played.Face;
    }

    /// <summary>The settled party: its seats, squares, turn, statistics, pace and time played.</summary>
    public static void Board(StoredMatch into, PartyMatch match, PartyStatistics statistics, MatchSpeed speed, double now)
    {
        var table = match.Table;
        into.Mode = MatchMode.Party;
        into.SeatCount = table.Seats;
        into.Throws = table.Throws;
        into.Turn = table.ToThrow;
        into.Speed = speed.Chosen;
        into.PlayedMilliseconds = (int)Math.Clamp(Math.Round((now - match.FirstThrowAt) * 1000.0), 0, int.MaxValue);
        into.Luckiest = null;
        for (int seat = 0; seat < table.Seats; seat++)
        {
            var stored = into.Seat(seat);
            int square = table.Square(seat);
            stored.Hero = (int)PartyLineup.Hero(seat);
            stored.Player = match.Lineup.Player(seat);
            stored.Square = square;
            // A resting token stands on its square's point; sharing moves only its picture.
            var point = BoardLayout.SquareCentre(square);
            (stored.TokenX, stored.TokenY) = (point.X, point.Y);
            stored.Marker = 0;
            for (int face = 1; face <= BoardMoves.Faces; face++) stored.Faces[face - 1] = statistics.FaceCount(seat, face);
            stored.WaitForOne = statistics.WaitForOne(seat);
            stored.Ladders = statistics.Ladders(seat);
            stored.Snakes = statistics.Snakes(seat);
            stored.Overshoots = statistics.Overshoots(seat);
        }
    }
}
