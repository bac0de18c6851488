using SnakesAndLadders.Game.Sound.Synthesis;
namespace SnakesAndLadders.Game.Sound.Voices;

/// <summary>Plucked string by the Karplus-Strong method: a burst of noise circulating in a tuned delay line, mellowing each pass.</summary>
public static class Pluck
{
    private const double Attack = 0.001;
    private const double TailFade = 0.03;

    /// <param name="ring">Seconds for the string to fall to about a third.</param>
    /// <param name="brightness">Cutoff of the initial noise burst in hertz; lower is a softer, rounder pluck.</param>
    public static void Play(Mixer mix, double start, double hertz, float gain, double ring, double length, double brightness, uint seed)
    {
        // The averaging step adds half a sample of delay, so the line is shortened to keep the note in tune.
        int period = Math.Max(2, (int)Math.Round(Synth.SampleRate / hertz - 0.5));
        float[] line = Excitation(period, brightness, seed);
        float damping = (float)Math.Exp(-period / (ring * Synth.SampleRate));

        int first = Mixer.IndexOf(start);
        int samples = Synth.Samples(length);
        int rise = Synth.Samples(Attack);
        int fade = Synth.Samples(TailFade);
        int position = 0;
        for (int i = 0; i < samples; i++)
        {
            int next = position + 1 == period ? 0 : position + 1;
            float output = line[position];
            line[position] = damping * 0.5f * (line[position] + line[next]);
            position = next;
            float edge = Math.Min(1f, Math.Min((i + 1) / (float)rise, (samples - i) / (float)fade));
            mix.Add(first + i, gain * edge * output);
        }
    }

    private static float[] Excitation(int period, double brightness, uint seed)
    {
        var noise = new Noise(seed);
        var soften = Biquad.LowPass(brightness, 0.7);
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = noise.Next();
        }
        // Filtering round the line twice carries the filter over the seam, so the burst has no jump where it wraps.
        for (int i = 0; i < 2 * period; i++)
        {
            float smoothed = soften.Process(line[i % period]);
            if (i >= period)
            {
                line[i - period] = smoothed;
            }
        }
        // An offset left in the burst would circulate as a slowly dying step under the note.
        float mean = line.Average();
        float loudest = 0f;
        for (int i = 0; i < period; i++)
        {
            line[i] -= mean;
            loudest = Math.Max(loudest, Math.Abs(line[i]));
        }
        for (int i = 0; i < period; i++)
        {
            line[i] /= loudest;
        }
        return line;
    }
}
