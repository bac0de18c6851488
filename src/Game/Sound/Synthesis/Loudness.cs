namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// How loud a clip sounds: the RMS over its sounding part only (10 ms windows within 40 dB of its peak), so a short
/// hit with a long quiet tail is not measured as quieter than it sounds.
/// </summary>
public static class Loudness
{
    private const double WindowSeconds = 0.01;
    private const float Gate = 0.01f;

    public static double SoundingRms(ReadOnlySpan<float> buffer, int sampleRate)
    {
        float peak = 0f;
        foreach (float sample in buffer) peak = Math.Max(peak, Math.Abs(sample));
        int window = Math.Max(1, (int)(sampleRate * WindowSeconds));
        double threshold = peak * Gate;
        double energy = 0;
        long counted = 0;
        for (int start = 0; start < buffer.Length; start += window)
        {
            var part = buffer.Slice(start, Math.Min(window, buffer.Length - start));
            double partEnergy = 0;
            foreach (float sample in part) partEnergy += (double)sample * sample;
            if (Math.Sqrt(partEnergy / part.Length) < threshold) continue;
            energy += partEnergy;
            counted += part.Length;
        }
        return counted == 0 ? 0 : Math.Sqrt(energy / counted);
    }

    public static double Decibels(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);
}
