/*
 * Pins the steps between floating-point synthesis and 16-bit samples: PCM conversion, the soft
 * limiter and what the mixer does with sound past its end. Each test feeds in a few chosen values
 * and needs no engine.
 */
using SnakesAndLadders.Game.Sound.Synthesis;

namespace SnakesAndLadders.Game.Tests.Sound;

public class MasteringTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(-3f, -32767)]
    public void Pcm_conversion_clamps_instead_of_wrapping(float input, short expected)
    {
        // The lower limit is -32767 and not short.MinValue, so both ends lie equally far from
        // zero.
        Assert.Equal(expected, Mastering.ToPcm([input])[0]);
    }

    [Fact]
    public void Soft_limiter_passes_quiet_samples_and_bends_loud_ones_below_the_ceiling()
    {
        float[] input = [0.3f, -0.79f, 0.85f, 1f, -2f, 40f];
        // SoftLimit changes the array in place, so the clone keeps the input for the comparisons.
        float[] limited = (float[])input.Clone();

        Mastering.SoftLimit(limited, knee: 0.8f, ceiling: 0.98f);

        Assert.Equal(input[..2], limited[..2]);
        Assert.All(limited, sample => Assert.True(Math.Abs(sample) <= 0.98f));
        Assert.All(limited.Zip(input), pair => Assert.Equal(Math.Sign(pair.Second), Math.Sign(pair.First)));
        Assert.True(limited[2] < limited[3] && limited[3] < limited[5], "louder input must stay louder");
    }

    [Fact]
    public void Looping_mixer_wraps_what_rings_past_the_end_onto_the_start()
    {
        var looping = new Mixer(0.001, loop: true);
        var oneShot = new Mixer(0.001);
        int end = looping.Buffer.Length;

        looping.Add(end + 3, 0.25f);
        oneShot.Add(end + 3, 0.25f);

        // Position end + 3 wraps to index 3 in the looping mixer, while the one-shot mixer drops
        // it.
        Assert.Equal(0.25f, looping.Buffer[3]);
        Assert.All(oneShot.Buffer, sample => Assert.Equal(0f, sample));
    }
}
