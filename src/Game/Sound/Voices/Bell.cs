using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Small struck bell, glockenspiel-like: an octave and inharmonic partials that ring shorter the higher they are.</summary>
public static class Bell
{
    private static readonly (double Ratio, float Level, double Ring)[] Partials =
    [
        (1.0, 1f, 1.0),
        (2.0, 0.3f, 0.6),
        (2.76, 0.28f, 0.4),
        (5.40, 0.12f, 0.2),
        (8.93, 0.05f, 0.1),
    ];

    /// <param name="ring">Time constant of the fundamental's fall, in seconds.</param>
    /// <param name="length">Longest the note may sound; it still fades to silence by then.</param>
    public static void Play(Mixer mix, double start, double hertz, float gain, double ring, double length)
    {
        int first = Mixer.IndexOf(start);
        foreach (var (ratio, level, ringShare) in Partials)
        {
            double frequency = hertz * ratio;
            if (frequency > Synth.SampleRate * 0.45)
            {
                continue;
            }
            double timeConstant = ring * ringShare;
            var fall = new Decay(timeConstant, Math.Min(length, timeConstant * Math.Log(1000)), attack: 0.001);
            var phase = new Phase();
            int samples = Synth.Samples(fall.Length);
            for (int i = 0; i < samples; i++)
            {
                mix.Add(first + i, gain * level * fall.At(Synth.Seconds(i)) * Wave.Sine(phase.Next(frequency)));
            }
        }
    }
}
