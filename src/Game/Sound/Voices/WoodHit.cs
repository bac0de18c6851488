using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>A strike on a small wooden body: a filtered noise transient plus a few quickly damped resonant modes.</summary>
public static class WoodHit
{
    // Modes of a small block sit well apart and the higher ones die first, which is what makes it sound like wood.
    private static readonly (double Ratio, float Level, double RingShare)[] Modes =
    [
        (1.0, 1f, 1.0),
        (2.32, 0.45f, 0.6),
        (4.25, 0.18f, 0.35),
    ];

    // The body sounds a little sharp at the instant of impact and settles within a few milliseconds.
    private const double ImpactSharpening = 0.12;
    private const double ImpactSettle = 0.004;
    private const double ClickTimeConstant = 0.0015;

    /// <param name="ring">Time constant of the lowest mode, in seconds.</param>
    /// <param name="click">Level of the noise transient relative to the body.</param>
    public static void Play(Mixer mix, double start, double hertz, float gain, double ring, float click, uint seed)
    {
        int first = Mixer.IndexOf(start);
        foreach (var (ratio, level, ringShare) in Modes)
        {
            double frequency = hertz * ratio;
            if (frequency > Synth.SampleRate * 0.45)
            {
                continue;
            }
            var fall = new Decay(ring * ringShare, attack: 0.0003);
            var phase = new Phase();
            int samples = Synth.Samples(fall.Length);
            for (int i = 0; i < samples; i++)
            {
                double t = Synth.Seconds(i);
                double pitch = frequency * (1 + ImpactSharpening * Math.Exp(-t / ImpactSettle));
                mix.Add(first + i, gain * level * fall.At(t) * Wave.Sine(phase.Next(pitch)));
            }
        }
        Transient(mix, first, hertz * 3, gain * click, seed);
    }

    private static void Transient(Mixer mix, int first, double centre, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(Math.Min(centre, Synth.SampleRate * 0.4), 1.2);
        var fall = new Decay(ClickTimeConstant, attack: 0.0002);
        int samples = Synth.Samples(fall.Length);
        for (int i = 0; i < samples; i++)
        {
            mix.Add(first + i, gain * fall.At(Synth.Seconds(i)) * band.Process(noise.Next()));
        }
    }
}
