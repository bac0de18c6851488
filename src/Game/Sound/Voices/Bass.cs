using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Round plucked bass: a sine with some octave and twelfth so it still reads on small speakers.</summary>
public static class Bass
{
    /// <summary>Seconds a note keeps sounding after it is let go.</summary>
    public const double Release = 0.1;

    private static readonly Envelope Shape = new(Attack: 0.006, Decay: 0.3, Sustain: 0.45, Release);

    public static void Play(Mixer mix, double start, double hertz, double held, float gain)
    {
        int first = Mixer.IndexOf(start);
        int samples = Synth.Samples(Shape.Length(held));
        var phase = new Phase();
        for (int i = 0; i < samples; i++)
        {
            double cycle = phase.Next(hertz);
            float tone = Wave.Sine(cycle) + 0.3f * Wave.Sine(cycle * 2) + 0.08f * Wave.Sine(cycle * 3);
            mix.Add(first + i, gain * Shape.At(Synth.Seconds(i), held) * tone);
        }
    }
}
