using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound;

/// <summary>
/// What a clip measures on real speakers: its peak in dB below full scale, its loudness in LUFS
/// (<see cref="Loudness.Integrated"/>) and its sounding RMS in dB below full scale, its DC offset, the largest step
/// between neighbouring samples and the step across the loop point (last sample to first).
/// </summary>
public sealed record SoundLevels(string Name, double PeakDb, double Lufs, double RmsDb, double DcOffset, int LargestStep, int LoopStep)
{
    public static SoundLevels Of(SoundClip clip)
    {
        short[] samples = clip.Samples;
        var levels = new float[samples.Length];
        int peak = 0;
        double sum = 0;
        int largestStep = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            levels[i] = samples[i] / (float)short.MaxValue;
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
            sum += levels[i];
            if (i > 0) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        return new SoundLevels(
            clip.Name,
            Loudness.Decibels(peak / (double)short.MaxValue),
            Loudness.Integrated(levels, clip.SampleRate),
            Loudness.Decibels(Loudness.SoundingRms(levels, clip.SampleRate)),
            samples.Length == 0 ? 0 : sum / samples.Length,
            largestStep,
            samples.Length > 1 ? Math.Abs(samples[0] - samples[^1]) : 0);
    }
}
