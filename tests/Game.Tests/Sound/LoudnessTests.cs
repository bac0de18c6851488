using SnakesAndLadders.Game.Sound.Synthesis;

namespace SnakesAndLadders.Game.Tests.Sound;

/// <summary>The loudness meter against signals whose broadcast loudness is known.</summary>
public class LoudnessTests
{
    private const int Rate = Synth.SampleRate;

    [Theory]
    // The standard's own reference: a full-scale 997 Hz sine in one channel reads -3.01 LUFS.
    [InlineData(997, 0.0, -3.01)]
    // A sine whose RMS is -23 dBFS (peaks at -20 dBFS) reads -23 LUFS: at 1 kHz the weighting adds nothing.
    [InlineData(1000, -20.0, -23.01)]
    [InlineData(997, -40.0, -43.01)]
    public void A_mid_sine_reads_its_RMS_level_less_the_standards_offset(double hertz, double peakDb, double expected)
    {
        Assert.InRange(Loudness.Integrated(Sine(hertz, peakDb, seconds: 5), Rate), expected - 0.05, expected + 0.05);
    }

    [Theory]
    // The shelf lifts the treble by about 4 dB (3.4 more than at 1 kHz, which it already lifts by 0.7); the
    // high-pass takes a little off 100 Hz and all but mutes the deepest bass.
    [InlineData(10000, 3.0, 3.7)]
    [InlineData(100, -2.3, -1.3)]
    [InlineData(20, -16.0, -10.0)]
    public void The_weighting_hears_treble_more_and_deep_bass_less_than_1kHz(double hertz, double lowest, double highest)
    {
        double reference = Loudness.Integrated(Sine(997, -20, seconds: 3), Rate);

        Assert.InRange(Loudness.Integrated(Sine(hertz, -20, seconds: 3), Rate) - reference, lowest, highest);
    }

    [Fact]
    public void Silence_and_sound_under_the_absolute_gate_read_silent()
    {
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[Rate * 2], Rate));
        Assert.Equal(Loudness.Silent, Loudness.Integrated(Sine(997, -75, seconds: 2), Rate));
        Assert.Equal(Loudness.Silent, Loudness.Integrated([], Rate));
    }

    [Fact]
    public void Silence_around_a_sound_does_not_make_it_quieter()
    {
        float[] tone = Sine(997, -20, seconds: 2);
        var padded = new float[Rate * 6];
        tone.CopyTo(padded, Rate * 2);

        double alone = Loudness.Integrated(tone, Rate);

        // Ungated, four seconds of silence would take 4.8 LU off; only the blocks across the tone's edges count, partly.
        Assert.InRange(Loudness.Integrated(padded, Rate), alone - 0.8, alone + 0.01);
    }

    [Fact]
    public void The_relative_gate_leaves_out_a_tail_more_than_ten_LU_under_the_loud_part()
    {
        float[] loud = Sine(997, -20, seconds: 2);
        float[] quiet = Sine(997, -45, seconds: 8);
        float[] both = [.. loud, .. quiet];

        // Without the relative gate the long quiet tail would pull the reading down by about 6 LU.
        Assert.InRange(Loudness.Integrated(both, Rate), -23.6, -22.8);
    }

    [Fact]
    public void A_tail_within_ten_LU_counts_towards_the_reading()
    {
        float[] loud = Sine(997, -20, seconds: 2);
        float[] softer = Sine(997, -26, seconds: 2);

        // The mean power of -23 and -29 LUFS halves: about -25.0 LUFS.
        Assert.InRange(Loudness.Integrated([.. loud, .. softer], Rate), -25.3, -24.7);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.2)]
    [InlineData(0.39)]
    public void A_clip_shorter_than_one_block_is_measured_over_its_own_length(double seconds)
    {
        Assert.InRange(Loudness.Integrated(Sine(997, -20, seconds), Rate), -23.3, -22.7);
    }

    private static float[] Sine(double hertz, double peakDb, double seconds)
    {
        var samples = new float[(int)(Rate * seconds)];
        double amplitude = Math.Pow(10, peakDb / 20);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(amplitude * Math.Sin(Math.Tau * hertz * i / Rate));
        }
        return samples;
    }
}
