namespace SnakesAndLadders.Game.Sound;

/// <summary>Brass-like voice: a harmonic series that gets brighter as the note swells, a small scoop up into pitch and a late vibrato.</summary>
public static class Brass
{
    private const int MostHarmonics = 10;
    private static readonly Envelope Shape = new(Attack: 0.025, Decay: 0.2, Sustain: 0.7, Release: 0.2);

    public static void Play(Mixer mix, double start, double hertz, double held, float gain)
    {
        int harmonics = Math.Clamp((int)(Synth.SampleRate * 0.45 / hertz), 1, MostHarmonics);
        int first = mix.IndexOf(start);
        int samples = Synth.Samples(Shape.Length(held));
        var phase = new Phase();
        for (int i = 0; i < samples; i++)
        {
            double t = Synth.Seconds(i);
            float level = Shape.At(t, held);
            // Players land slightly flat and lip up; vibrato only comes in once the note has settled.
            double scoop = 1 - 0.015 * Math.Exp(-t / 0.03);
            double vibrato = 1 + 0.004 * Math.Clamp((t - 0.25) / 0.2, 0, 1) * Math.Sin(Math.Tau * 5.5 * t);
            double cycle = phase.Next(hertz * scoop * vibrato);
            float tilt = 2.4f - 1.3f * level;
            float sum = 0f;
            float weights = 0f;
            for (int h = 1; h <= harmonics; h++)
            {
                float weight = MathF.Pow(h, -tilt);
                sum += weight * Wave.Sine(cycle * h);
                weights += weight;
            }
            mix.Add(first + i, gain * level * sum / weights);
        }
    }
}
