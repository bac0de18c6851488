namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>Running oscillator phase in cycles; stepping it per sample lets pitch glide or wobble without jumps.</summary>
public struct Phase
{
    private double cycles;

    /// <summary>The current phase in [0, 1), then one sample forward at the given frequency.</summary>
    public double Next(double hertz)
    {
        double current = cycles;
        cycles += hertz / Synth.SampleRate;
        cycles -= Math.Floor(cycles);
        return current;
    }
}
