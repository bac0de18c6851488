using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>How the simulated person plays.</summary>
public sealed record PersonPlan
{
    /// <summary>The hero chosen on the hero panel: 0 Gorvo, 1 Velko.</summary>
    public int Hero { get; init; }

    /// <summary>The mode picked on the mode screen.</summary>
    public MatchMode Mode { get; init; } = MatchMode.Computer;

    /// <summary>Unscaled seconds between seeing something to press and pressing it.</summary>
    public double ReactionSeconds { get; init; } = 0.6;

    public AfterMatch AfterMatch { get; init; } = AfterMatch.Stay;

    /// <summary>Who plays each seat of a party, chosen on its set-up panel: two to four seats.</summary>
    public IReadOnlyList<SeatPlayer> PartySeats { get; init; } = MatchMode.Party.Seats;
}
