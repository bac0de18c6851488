namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// One match as its thread played it: its record, its throws when a trace is kept, its game time, and the
/// settings it ended with when the run keeps a settings file.
/// </summary>
internal sealed record MatchOutcome(MatchRecord Record, List<ThrowRecord>? Throws, double SimulatedSeconds, IReadOnlyDictionary<string, int>? Settings)
{
    public const string Stuck = "stuck";

    public bool IsStuck => Record.Winner == Stuck;
}
