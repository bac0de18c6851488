using System.Numerics;

namespace SnakesAndLadders.Tests.Support;

/// <summary>Mono samples recorded from a sound server, as levels between -1 and 1, and what can be heard in them.</summary>
public sealed class Recording
{
    public const int Rate = 44100;

    /// <summary>-50 dBFS: the level below which a stretch of the recording counts as silence.</summary>
    private const double AudibleRms = 0.00316;

    private Recording(float[] levels) => Levels = levels;

    public float[] Levels { get; }

    public double Seconds => Levels.Length / (double)Rate;

    /// <summary>The loudest sample, in dB below full scale (negative infinity for silence).</summary>
    public double PeakDb => Decibels(Levels.Length == 0 ? 0 : Levels.Max(Math.Abs));

    public static Recording FromRaw(byte[] bytes)
    {
        var levels = new float[bytes.Length / 2];
        for (int i = 0; i < levels.Length; i++) levels[i] = BitConverter.ToInt16(bytes, i * 2) / (float)short.MaxValue;
        return new Recording(levels);
    }

    /// <summary>
    /// Where the recording holds the start of <paramref name="clip"/> most clearly: the best match of the clip's first
    /// sounding stretch (taken to the recording's rate) against every stretch of the recording, as the share of that
    /// stretch the clip explains (1 when nothing else sounds, 0 when it is not there), and the level it was played
    /// at, in dB against the clip.
    /// </summary>
    public (double Match, double GainDb) Find(short[] clip, int clipRate)
    {
        float[] wave = Head(Resampled(clip, clipRate));
        if (wave.Length == 0 || wave.Length > Levels.Length) return (0, double.NegativeInfinity);
        double waveEnergy = Dot(wave, 0, wave, wave.Length);
        double bestMatch = 0;
        double bestGain = 0;
        // A running sum of the stretch's energy, so each offset costs one dot product.
        double stretchEnergy = Dot(Levels, 0, Levels, wave.Length);
        // Stretches quieter than this hold nothing a listener hears, however well their noise matches.
        double quietest = wave.Length * AudibleRms * AudibleRms;
        for (int offset = 0; offset + wave.Length <= Levels.Length; offset++)
        {
            if (offset > 0)
            {
                float gone = Levels[offset - 1];
                float come = Levels[offset + wave.Length - 1];
                stretchEnergy += come * come - gone * gone;
            }
            if (stretchEnergy < quietest) continue;
            double product = Dot(Levels, offset, wave, wave.Length);
            if (product <= 0) continue;
            double match = product * product / (waveEnergy * stretchEnergy);
            if (match > bestMatch)
            {
                bestMatch = match;
                bestGain = product / waveEnergy;
            }
        }
        return (bestMatch, Decibels(bestGain));
    }

    public static double Decibels(double level) => 20 * Math.Log10(level);

    /// <summary>The clip's first 50 ms from where it begins to sound: its most telling part, and short enough to look for everywhere.</summary>
    private static float[] Head(float[] wave)
    {
        int start = Array.FindIndex(wave, level => Math.Abs(level) > 0.01f);
        if (start < 0) return [];
        return wave[start..Math.Min(wave.Length, start + Rate / 20)];
    }

    private static float[] Resampled(short[] clip, int clipRate)
    {
        int length = (int)((long)clip.Length * Rate / clipRate);
        var wave = new float[length];
        for (int i = 0; i < length; i++)
        {
            double at = i * (double)clipRate / Rate;
            int before = (int)at;
            int after = Math.Min(before + 1, clip.Length - 1);
            double share = at - before;
            wave[i] = (float)((clip[before] * (1 - share) + clip[after] * share) / short.MaxValue);
        }
        return wave;
    }

    private static double Dot(float[] a, int offset, float[] b, int length)
    {
        var sum = Vector<float>.Zero;
        int i = 0;
        var left = a.AsSpan(offset, length);
        var right = b.AsSpan(0, length);
        for (; i + Vector<float>.Count <= length; i += Vector<float>.Count)
        {
            sum += new Vector<float>(left[i..]) * new Vector<float>(right[i..]);
        }
        double total = Vector.Sum(sum);
        for (; i < length; i++) total += left[i] * right[i];
        return total;
    }
}
