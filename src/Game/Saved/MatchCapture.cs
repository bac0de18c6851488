using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Reads the match into a <see cref="StoredMatch"/>, the red side as seat 0 and the blue side as seat 1, in two
/// parts: the throw in the frame it counts, when the dice have drawn their last face for it (the turn may pass
/// and the next roll begin before the board settles, after a snake or ladder ride), and the board once it has
/// settled. Neither makes anything.
/// </summary>
public static class MatchCapture
{
    private const int Drex = (int)MatchWinner.Drex;

    /// <summary>The throw that has just counted: the dice, the statistics and whose turn follows.</summary>
    public static void Throw(StoredMatch into, MatchMode mode, DiceRoll dice, MatchStatistics statistics)
    {
        var engine = dice.Engine;
        into.Mode = mode;
        into.SeatCount = Sides.Count;
        into.Throws = dice.playerTurnCount;
        into.Turn = dice.playerTurnCount % Sides.Count;
        into.LastFace = dice.RandomDiceNumber;
        into.Dice = StoredDice.Capture(engine);
        into.PlayedMilliseconds = (int)Math.Clamp(Math.Round(statistics.SecondsSinceFirstThrow * 1000.0), 0, int.MaxValue);
        into.Luckiest = statistics.Luckiest;
        int hero = CharacterSelections.HeroIndex;
        Thrown(into.Seat(Sides.Red), hero, mode.Seats[Sides.Red], statistics, Sides.Red);
        Thrown(into.Seat(Sides.Blue), Drex, mode.Seats[Sides.Blue], statistics, Sides.Blue);
    }

    /// <summary>The settled board: squares, tokens and landing markers, and the pace of play.</summary>
    public static void Board(StoredMatch into, DiceRoll dice, MatchSpeed speed)
    {
        into.Speed = speed.Chosen;
        int hero = CharacterSelections.HeroIndex;
        OnBoard(into.Seat(Sides.Red), dice.p, MatchBoardObjects.RedToken(dice, hero), MatchBoardObjects.RedMarker(dice, hero));
        OnBoard(into.Seat(Sides.Blue), dice.q, dice.playerBlue, dice.player2);
    }

    private static void Thrown(StoredSeat seat, int hero, SeatPlayer player, MatchStatistics statistics, int side)
    {
        seat.Hero = hero;
        seat.Player = player;
        for (int face = 1; face <= BoardMoves.Faces; face++) seat.Faces[face - 1] = statistics.Faces(side, face);
        seat.WaitForOne = statistics.WaitForOne(side);
    }

    private static void OnBoard(StoredSeat seat, int square, SceneObject token, SceneObject marker)
    {
        seat.Square = square;
        seat.TokenX = token.Position.X;
        seat.TokenY = token.Position.Y;
        seat.Marker = MatchBoardObjects.ShownDirection(marker);
    }
}
