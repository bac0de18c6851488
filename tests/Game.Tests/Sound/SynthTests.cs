/*
 * Checks the parts that sounds are built from: seeded noise, the four-stage envelope and the decay
 * curve. The two curves are read at sample times through Synth.Samples and Synth.Seconds, so their
 * ends are tested where a clip would meet them.
 */
using SnakesAndLadders.Game.Sound.Synthesis;

namespace SnakesAndLadders.Game.Tests.Sound;

public class SynthTests
{
    [Fact]
    public void Noise_repeats_exactly_for_a_seed_and_stays_in_range()
    {
        var first = new Noise(42);
        var second = new Noise(42);
        var other = new Noise(43);
        float[] a = [.. Enumerable.Range(0, 1000).Select(_ => first.Next())];
        float[] b = [.. Enumerable.Range(0, 1000).Select(_ => second.Next())];
        float[] c = [.. Enumerable.Range(0, 1000).Select(_ => other.Next())];

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, sample => Assert.InRange(sample, -1f, 1f));
        Assert.InRange(a.Average(), -0.1, 0.1);
    }

    /// <summary>
    /// The third case lets go after 0.1 s, halfway through its 0.2 s attack, so the release has to
    /// start from the level reached by then.
    /// </summary>
    [Theory]
    [InlineData(0.01, 0.1, 0.5, 0.2, 0.3)]
    [InlineData(0.0, 0.0, 1.0, 0.0, 0.1)]
    [InlineData(0.2, 0.3, 0.0, 0.1, 0.1)]
    public void Envelope_rises_from_and_falls_back_to_silence_without_jumps(double attack, double decay, double sustain, double release, double held)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        // Ten samples beyond the full length make sure the last level lies after the release,
        // where it must be exactly 0.
        int samples = Synth.Samples(envelope.Length(held)) + 10;
        float[] levels = [.. Enumerable.Range(0, samples).Select(i => envelope.At(Synth.Seconds(i), held))];
        float largestStep = levels.Zip(levels.Skip(1), (x, y) => Math.Abs(y - x)).Max();

        Assert.Equal(0f, envelope.At(-0.01, held));
        Assert.Equal(0f, levels[^1]);
        Assert.All(levels, level => Assert.InRange(level, 0f, 1f));
        // Zero-length stages are allowed to switch at once; any real stage must change by small steps.
        Assert.True(attack == 0 || release == 0 || largestStep < 0.01f, $"envelope jumped by {largestStep}");
    }

    [Theory]
    [InlineData(0.02, null)]
    [InlineData(0.1, 0.05)]
    public void Decay_ends_exactly_at_silence_even_when_cut_short(double timeConstant, double? length)
    {
        var decay = new Decay(timeConstant, length);
        int last = Synth.Samples(decay.Length) - 1;

        // A plain exponential with a time constant of 0.1 s would still stand near 0.61 after 0.05
        // s, so the shortened case passes only if the curve is also brought down to zero at its
        // cut.
        Assert.True(decay.At(Synth.Seconds(last)) < 0.002f);
        Assert.Equal(0f, decay.At(decay.Length));
        Assert.InRange(decay.At(0.001), 0.9f, 1f);
    }
}
