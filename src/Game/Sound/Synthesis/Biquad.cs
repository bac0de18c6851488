namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>Two-pole resonant filter after the usual audio-cookbook formulas, for shaping noise into hisses and clicks.</summary>
public struct Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
        x1 = x2 = y1 = y2 = 0;
    }

    public static Biquad LowPass(double cutoff, double q)
    {
        var (cos, alpha) = Prewarp(cutoff, q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoff, double q)
    {
        var (cos, alpha) = Prewarp(cutoff, q);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a gain of one at the centre, so a narrower band does not get louder.</summary>
    public static Biquad BandPass(double centre, double q)
    {
        var (cos, alpha) = Prewarp(centre, q);
        return new(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float input)
    {
        double output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return (float)output;
    }

    private static (double Cos, double Alpha) Prewarp(double hertz, double q)
    {
        double w = Math.Tau * hertz / Synth.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
