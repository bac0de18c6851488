/*
 * Checks a sound clip whose samples come from a delegate: the length follows from the promised
 * count and rate alone, while the samples are made on first read and must match that count.
 */
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Runtime.Tests.Audio;

public sealed class SoundClipTests
{
    [Fact]
    public void A_clip_made_on_demand_knows_its_length_at_once_and_is_synthesized_once()
    {
        int made = 0;
        var clip = new SoundClip("tick", 100, 50, () =>
        {
            Interlocked.Increment(ref made);
            return new short[50];
        });

        // 50 samples at 100 a second make 0.5 s, known before the delegate has run.
        Assert.Equal(0.5f, clip.Duration);
        Assert.False(clip.IsMade);
        Parallel.For(0, 8, _ => Assert.Equal(50, clip.Samples.Length));
        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void A_clip_synthesized_to_another_length_than_it_promised_is_refused_by_name()
    {
        var clip = new SoundClip("drone", 100, 50, () => new short[49]);

        var refused = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("drone", refused.Message);
        Assert.False(clip.IsMade);
    }
}
