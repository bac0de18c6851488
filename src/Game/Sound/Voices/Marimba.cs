using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Mallet on a wooden bar: a warm fundamental plus the bar's bright upper partials, which die away fast.</summary>
public static class Marimba
{
    /// <summary>Seconds after which even the lowest note has rung out.</summary>
    public const double LongestRing = 1.2;

    // A tuned bar's partials sit near 4 and 10 times the fundamental, not on the harmonic series.
    private static readonly (double Ratio, float Level, double TimeConstant)[] Partials =
    [
        (1.0, 1f, 0.28),
        (3.93, 0.22f, 0.05),
        (9.2, 0.05f, 0.012),
    ];

    public static void Play(Mixer mix, double start, double hertz, float gain)
    {
        int first = Mixer.IndexOf(start);
        foreach (var (ratio, level, timeConstant) in Partials)
        {
            double frequency = hertz * ratio;
            if (frequency > Synth.SampleRate * 0.45)
            {
                continue;
            }
            var ring = new Decay(timeConstant, Math.Min(LongestRing, timeConstant * Math.Log(1000)), attack: 0.0015);
            var phase = new Phase();
            int length = Synth.Samples(ring.Length);
            for (int i = 0; i < length; i++)
            {
                mix.Add(first + i, gain * level * ring.At(Synth.Seconds(i)) * Wave.Sine(phase.Next(frequency)));
            }
        }
    }
}
