namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>One-pole smoothing filter: a cheap gentle low-pass, and as high-pass whatever the low-pass removes.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(double cutoff) => Tune(cutoff);

    /// <summary>Moves the cutoff while keeping the filter's memory, for sweeping a tone's brightness.</summary>
    public void Tune(double cutoff) => coefficient = (float)(1 - Math.Exp(-Math.Tau * cutoff / Synth.SampleRate));

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
