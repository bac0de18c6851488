namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// How loud a clip sounds. <see cref="Integrated"/> is the broadcast loudness of ITU-R BS.1770 in LUFS (one
/// channel, weight 1): K-weighted, measured in 400 ms blocks that start every 100 ms, gated absolutely at -70 LUFS
/// and then at 10 LU under the loudness of the blocks that passed. <see cref="SoundingRms"/> is the plain level of
/// the sounding part, kept beside it as a second opinion.
/// </summary>
public static class Loudness
{
    /// <summary>The loudness of silence, or of a clip every block of which the gates drop.</summary>
    public const double Silent = double.NegativeInfinity;

    private const double BlockSeconds = 0.4;
    private const double HopSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double LoudnessOffset = -0.691;
    private const double WindowSeconds = 0.01;
    private const float RmsGate = 0.01f;

    /// <summary>
    /// The integrated loudness of a mono buffer in LUFS. A clip shorter than one block (a click, a step) is measured
    /// as one block of its own length: padding it with silence to 400 ms would call a short sound quieter the
    /// shorter it is, and the mastering would then make it jump out. A partial block at the end of a longer clip is
    /// left out, as the standard's meters do.
    /// </summary>
    public static double Integrated(ReadOnlySpan<float> buffer, int sampleRate)
    {
        if (buffer.Length == 0) return Silent;
        var weighted = new double[buffer.Length];
        var filter = new KWeighting(sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            double output = filter.Process(buffer[i]);
            weighted[i] = output * output;
        }

        int block = (int)Math.Round(sampleRate * BlockSeconds);
        if (buffer.Length < block) return Lufs(Mean(weighted, 0, weighted.Length));

        int hop = (int)Math.Round(sampleRate * HopSeconds);
        var powers = new List<double>();
        for (int start = 0; start + block <= weighted.Length; start += hop)
        {
            powers.Add(Mean(weighted, start, block));
        }
        double absolute = GatedMean(powers, Power(AbsoluteGate));
        if (absolute <= 0) return Silent;
        double relative = GatedMean(powers, Math.Max(Power(AbsoluteGate), absolute * Math.Pow(10, RelativeGate / 10)));
        return Lufs(relative);
    }

    /// <summary>
    /// The RMS over a clip's sounding part only (10 ms windows within 40 dB of its peak), so a short hit with a long
    /// quiet tail is not measured as quieter than it sounds.
    /// </summary>
    public static double SoundingRms(ReadOnlySpan<float> buffer, int sampleRate)
    {
        float peak = 0f;
        foreach (float sample in buffer) peak = Math.Max(peak, Math.Abs(sample));
        int window = Math.Max(1, (int)(sampleRate * WindowSeconds));
        double threshold = peak * RmsGate;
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

    private static double Mean(double[] squares, int start, int length)
    {
        double sum = 0;
        for (int i = start; i < start + length; i++) sum += squares[i];
        return sum / length;
    }

    /// <summary>The mean power of the blocks above <paramref name="gate"/> (a power), or 0 when none is.</summary>
    private static double GatedMean(List<double> powers, double gate)
    {
        double sum = 0;
        int counted = 0;
        foreach (double power in powers)
        {
            if (power <= gate) continue;
            sum += power;
            counted++;
        }
        return counted == 0 ? 0 : sum / counted;
    }

    private static double Power(double lufs) => Math.Pow(10, (lufs - LoudnessOffset) / 10);

    private static double Lufs(double power) => power <= 0 ? Silent : LoudnessOffset + 10 * Math.Log10(power);
}
