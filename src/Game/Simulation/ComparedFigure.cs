namespace SnakesAndLadders.Game.Simulation;

/// <summary>A figure of the board as the chain gives it exactly and as the simulated matches measured it.</summary>
public readonly record struct ComparedFigure(double Exact, double Measured, double StandardError)
{
    /// <summary>How many standard errors the measurement lies from the exact figure; not a number when the error is unknown or 0.</summary>
    public double Deviations => StandardError > 0.0 ? (Measured - Exact) / StandardError : double.NaN;
}
