namespace SnakesAndLadders.Game.Simulation;

/// <summary>What the simulated person does once a match has ended.</summary>
public enum AfterMatch
{
    /// <summary>Stays on the result panel.</summary>
    Stay,

    /// <summary>Presses the result panel's Home button.</summary>
    Home,

    /// <summary>Presses the result panel's Retry button.</summary>
    Retry,
}
