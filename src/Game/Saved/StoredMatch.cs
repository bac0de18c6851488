using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// A match as it stood after a throw, once the move was over and the turn had passed: enough to play on from
/// there exactly as the match would have gone. Made once and filled again after every throw, so keeping a match
/// makes nothing.
/// </summary>
public sealed class StoredMatch
{
    /// <summary>The most seats a match has.</summary>
    public const int MostSeats = 4;

    private readonly StoredSeat[] _seats = [new(), new(), new(), new()];

    public MatchMode Mode { get; set; } = MatchMode.Computer;

    /// <summary>How many of <see cref="Seat"/> play, in throwing order.</summary>
    public int SeatCount { get; set; }

    /// <summary>The throws evaluated so far.</summary>
    public int Throws { get; set; }

    /// <summary>The seat to throw next: the throws so far, round the table.</summary>
    public int Turn { get; set; }

    /// <summary>The last throw's face, shown on the dice.</summary>
    public int LastFace { get; set; }

    /// <summary>The pace the match was played at.</summary>
    public int Speed { get; set; }

    /// <summary>Where the dice stream stands, so the next throws are the ones the match would have had.</summary>
    public GameRandomState Dice { get; set; }

    /// <summary>Match time since the first throw, in milliseconds, for the result's duration.</summary>
    public int PlayedMilliseconds { get; set; }

    /// <summary>The climb that has gained its seat the most so far, if any seat has climbed.</summary>
    public LadderLuck? Luckiest { get; set; }

    public StoredSeat Seat(int index) => _seats[index];

    public void CopyFrom(StoredMatch other)
    {
        Mode = other.Mode;
        SeatCount = other.SeatCount;
        for (int i = 0; i < MostSeats; i++) _seats[i].CopyFrom(other._seats[i]);
        Throws = other.Throws;
        Turn = other.Turn;
        LastFace = other.LastFace;
        Speed = other.Speed;
        Dice = other.Dice;
        PlayedMilliseconds = other.PlayedMilliseconds;
        Luckiest = other.Luckiest;
    }
}
