using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Saved;

/// <summary>One seat of a match left half-way: who plays it, with which hero, where it stands and what it has thrown.</summary>
public sealed class StoredSeat
{
    /// <summary>The seat's hero, numbered as the records number the winners: 0 Gorvo, 1 Velko, 2 Drex, 3 Tumo.</summary>
    public int Hero { get; set; }

    public SeatPlayer Player { get; set; }

    /// <summary>The square, 0 while the seat is off the board.</summary>
    public int Square { get; set; }

    /// <summary>Where the token rests: inside its landing marker's zone, short of the square's point, as its walk left it.</summary>
    public float TokenX { get; set; }

    public float TokenY { get; set; }

    /// <summary>Which direction child of the landing marker shows: the last step's, or the snake's or ladder's.</summary>
    public int Marker { get; set; }

    /// <summary>How often the seat has thrown each face this match, face 1 first.</summary>
    public int[] Faces { get; } = new int[BoardMoves.Faces];

    /// <summary>The throws the seat needed for its 1, or has spent waiting so far.</summary>
    public int WaitForOne { get; set; }

    /// <summary>The ladders the seat has climbed, the snakes it has met and its throws that would have passed square 100: a party's result counts them.</summary>
    public int Ladders { get; set; }

    public int Snakes { get; set; }

    public int Overshoots { get; set; }

    public bool OnBoard => Square > 0;

    public int Throws
    {
        get
        {
            int sum = 0;
            foreach (int count in Faces) sum += count;
            return sum;
        }
    }

    public void CopyFrom(StoredSeat other)
    {
        Hero = other.Hero;
        Player = other.Player;
        Square = other.Square;
        TokenX = other.TokenX;
        TokenY = other.TokenY;
        Marker = other.Marker;
        other.Faces.CopyTo(Faces, 0);
        WaitForOne = other.WaitForOne;
        Ladders = other.Ladders;
        Snakes = other.Snakes;
        Overshoots = other.Overshoots;
    }
}
