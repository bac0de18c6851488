using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Soft chord pad: two slightly detuned triangles through a low-pass, swelling in and out gently.</summary>
public static class Pad
{
    private const double Detune = 1.0015;
    private const double Cutoff = 1400;
    /// <summary>Seconds a note keeps sounding after it is let go.</summary>
    public const double Release = 0.6;

    private static readonly Envelope Shape = new(Attack: 0.15, Decay: 0.8, Sustain: 0.6, Release);

    public static void Play(Mixer mix, double start, double hertz, double held, float gain)
    {
        int first = Mixer.IndexOf(start);
        int samples = Synth.Samples(Shape.Length(held));
        var upper = new Phase();
        var lower = new Phase();
        var soften = new OnePole(Cutoff);
        for (int i = 0; i < samples; i++)
        {
            // Unequal weights keep the slow beating between the two from ever cancelling the note.
            float tone = 0.6f * Wave.Triangle(upper.Next(hertz * Detune)) + 0.4f * Wave.Triangle(lower.Next(hertz / Detune));
            mix.Add(first + i, gain * Shape.At(Synth.Seconds(i), held) * soften.LowPass(tone));
        }
    }
}
