using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>What a headless run of whole matches is asked to do.</summary>
public sealed record SimulationOptions
{
    public MatchMode Mode { get; init; } = MatchMode.Computer;

    public int Matches { get; init; } = 1;
    public int Hero { get; init; }
    public ulong Seed { get; init; } = 1;
    public double Step { get; init; } = 1.0 / 60.0;

    /// <summary>How many matches are played at once, each on its own thread; the results do not depend on it.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>A settings file to play with and to add the run's tallies to; null means settings in memory only.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>How long the run waits at its end for a game that holds the settings file to let it go.</summary>
    public TimeSpan SettingsLockWait { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Where the game's log goes, settings warnings included; by default nowhere.</summary>
    public DevLog? Log { get; init; }

    /// <summary>A match that needs more throws than this is stuck.</summary>
    public int MaxThrowsPerMatch { get; init; } = 3000;

    /// <summary>A match that goes this many game seconds without a throw is stuck too; a throw comes every second or two.</summary>
    public double MaxSecondsWithoutThrow { get; init; } = 600;

    /// <summary>Who plays each seat of a party, two to four; the two sides' modes seat their own.</summary>
    public IReadOnlyList<SeatPlayer> PartySeats { get; init; } = MatchMode.Party.Seats;

    public string SceneName => Mode.SceneName;

    private static readonly string[] SeatNames = ["seat1", "seat2", "seat3", "seat4"];

    /// <summary>A party seat's name in the records, the trace and the summary: "seat1" to "seat4".</summary>
    public static string SeatName(int seat) => SeatNames[seat];
}
