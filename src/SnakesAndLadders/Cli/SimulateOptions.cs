using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Cli;

/// <summary>How the headless simulation is set up.</summary>
public sealed record SimulateOptions
{
    public const double DefaultStep = 1.0 / 60.0;

    /// <summary>The shortest step; at a microsecond a single match takes hours.</summary>
    public const double ShortestStep = 0.001;

    public MatchMode Mode { get; init; } = MatchMode.Computer;
    public int Matches { get; init; } = 1;

    /// <summary>The red side's hero: 0 Gorvo, 1 Velko.</summary>
    public int Hero { get; init; }

    public ulong? Seed { get; init; }

    /// <summary>Game seconds per simulated frame.</summary>
    public double Step { get; init; } = DefaultStep;

    /// <summary>How many matches are played at once.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>A file that receives one JSON line per evaluated throw and per finished match.</summary>
    public string? TracePath { get; init; }

    public bool Json { get; init; }

    /// <summary>How many seats a party has, 2 to 4; null for the party's first choice of four.</summary>
    public int? Seats { get; init; }

    /// <summary>How many of a party's seats the computer plays: the last ones; null for the party's first choice.</summary>
    public int? Computers { get; init; }

    /// <summary>Who plays each seat of the party: people first, then the computers.</summary>
    public IReadOnlyList<SeatPlayer> PartySeats
    {
        get
        {
            int seats = Seats ?? MatchMode.Party.Seats.Count;
            int computers = Computers ?? (Seats == null ? MatchMode.Party.Seats.Count(seat => seat == SeatPlayer.Computer) : seats / 2);
            return [.. Enumerable.Range(0, seats).Select(seat => seat < seats - computers ? SeatPlayer.Person : SeatPlayer.Computer)];
        }
    }

    /// <summary>A settings file to play with; without it the tallies go to a temporary file of the simulation's own.</summary>
    public string? SettingsPath { get; init; }
}
