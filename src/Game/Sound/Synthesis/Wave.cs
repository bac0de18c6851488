namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>One-cycle waveforms read at a phase in cycles; each is zero at phase 0 so a note begins without a step.</summary>
public static class Wave
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * Math.Tau));

    public static float Triangle(double phase)
    {
        double shifted = phase + 0.25;
        return (float)(1.0 - 4.0 * Math.Abs(shifted - Math.Floor(shifted) - 0.5));
    }

    /// <summary>
    /// A square with rounded edges, made by saturating a sine so it stays free of harsh aliasing.
    /// Hardness near 1 is almost a sine, 5 and above almost a square.
    /// </summary>
    public static float SoftSquare(double phase, float hardness) => MathF.Tanh(hardness * Sine(phase)) / MathF.Tanh(hardness);
}
