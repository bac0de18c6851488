using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Brass-like voice: a harmonic series that gets brighter as the note swells, a small scoop up into pitch and a late vibrato.</summary>
public static class Brass
{
    private const int MostHarmonics = 10;

    // Brightness follows loudness slowly, so the harmonic balance is only worked out every millisecond or so.
    private const int TiltInterval = 64;

    private static readonly Envelope Shape = new(Attack: 0.025, Decay: 0.2, Sustain: 0.7, Release: 0.2);

    public static void Play(Mixer mix, double start, double hertz, double held, float gain)
    {
        int harmonics = Math.Clamp((int)(Synth.SampleRate * 0.45 / hertz), 1, MostHarmonics);
        var weights = new float[harmonics];
        int first = Mixer.IndexOf(start);
        int samples = Synth.Samples(Shape.Length(held));
        var phase = new Phase();
        for (int i = 0; i < samples; i++)
        {
            double t = Synth.Seconds(i);
            float level = Shape.At(t, held);
            if (i % TiltInterval == 0)
            {
                Balance(weights, tilt: 2.4f - 1.3f * level);
            }
            // Players land slightly flat and lip up; vibrato only comes in once the note has settled.
            double scoop = 1 - 0.015 * Math.Exp(-t / 0.03);
            double vibrato = 1 + 0.004 * Math.Clamp((t - 0.25) / 0.2, 0, 1) * Math.Sin(Math.Tau * 5.5 * t);
            double angle = phase.Next(hertz * scoop * vibrato) * Math.Tau;
            mix.Add(first + i, gain * level * HarmonicSum(weights, angle));
        }
    }

    /// <summary>Weights falling as 1/h^tilt, scaled to sum to one so brightening does not change the loudness.</summary>
    private static void Balance(float[] weights, float tilt)
    {
        float total = 0f;
        for (int h = 0; h < weights.Length; h++)
        {
            weights[h] = MathF.Pow(h + 1, -tilt);
            total += weights[h];
        }
        for (int h = 0; h < weights.Length; h++)
        {
            weights[h] /= total;
        }
    }

    // sin((h+1)x) = 2 cos(x) sin(hx) - sin((h-1)x): one sine and one cosine give every harmonic.
    private static float HarmonicSum(float[] weights, double angle)
    {
        float twiceCos = 2f * (float)Math.Cos(angle);
        float previous = 0f;
        float current = (float)Math.Sin(angle);
        float sum = 0f;
        foreach (float weight in weights)
        {
            sum += weight * current;
            (previous, current) = (current, twiceCos * current - previous);
        }
        return sum;
    }
}
